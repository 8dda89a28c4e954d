namespace Umbrawake.Engine;

/// <summary>Keeps the label on its object showing a term in the current language.</summary>
public sealed class LocalizedText : Component
{
    /// <summary>Raised after the label has been written.</summary>
    public event Action? Localized;

    /// <summary>Without a term the label is left alone.</summary>
    [Authored, Term]
    public string Term
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Localize();
        }
    } = "";

    protected override void OnEnable()
    {
        Localization.LanguageChanged += Localize;
        Localize();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= Localize;

    private void Localize()
    {
        if (Term.Length > 0)
        {
            Require<ITextLabel>().Text = Localization.Translate(Term) ?? Term;
            Localized?.Invoke();
        }
    }
}
