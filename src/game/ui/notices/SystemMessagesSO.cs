namespace UmbrawakeUI;

/// <summary>The texts and currency icons of the system messages.</summary>
public sealed class SystemMessagesSO : DataAsset
{
    /// <summary>Term of each kind of message.</summary>
    [Authored] private MsgPair[] _list = [];
    /// <summary>Icon of messages about bone powder.</summary>
    [Authored] private Sprite? _iconBP;
    /// <summary>Icon of messages about glands.</summary>
    [Authored] private Sprite? _iconGland;

    public enum EMessageTemplate
    {
        None = 0,
        BPAdded = 1,
        GlandsAdded = 2,
        ItemAdded = 3,
        MapPlayerMaxLimit = 4,
        NoGraveInProximity = 5,
        NoEnemyInProximity = 6,
        GameSaved = 7,
        SpellLearned = 12,
        MoonhungerOn = 13,
        MoonhungerOff = 14,
        ItemRemoved = 15,
        MapAreaDiscovered = 16,
        SpellFindDarkMirror = 17,
        SaveFailed = 18,
    }

    public Sprite? IconBP => _iconBP;

    public Sprite? IconGland => _iconGland;

    /// <summary>The term of a template.</summary>
    public string? GetText(EMessageTemplate template) => Array.Find(_list, pair => pair.Template == template)?.Text;

    public string? GetTextFormatted(EMessageTemplate template, params object[] arguments) =>
        GetText(template)?.ToLocalizedFormat(arguments);

    public sealed class MsgPair
    {
        /// <summary>Kind of message.</summary>
        public EMessageTemplate Template;
        /// <summary>Term of its text, with gaps for what it names.</summary>
        [Term] public string Text = "";
    }
}
