namespace UmbrawakeUI;

/// <summary>The card of one bravery bonus on offer.</summary>
public sealed class BraveryBonusPickButton : Component
{
    private const string k_bonusUnavailableNameTerm = "UI/BraveryPanel/BonusUnavailable";

    /// <summary>Name of the bonus offered.</summary>
    [Authored] private UiText _bonusName = null!;
    /// <summary>Description and figure of the bonus.</summary>
    [Authored] private UiText _bonusDescription = null!;
    /// <summary>Icon of the bonus.</summary>
    [Authored] private UiImage _bonusIcon = null!;
    /// <summary>Button that takes the bonus.</summary>
    [Authored] private UiButton _button = null!;

    public event Action<BraveryBonusPickButton>? OnPressed;

    public UiButton Button => _button;

    /// <summary>The bonus's place in the catalogue.</summary>
    public int Index { get; private set; }

    public UnitModifierBase? Modifier { get; private set; }

    public void Init(int index)
    {
        Index = index;
        Modifier = AssetDatabaseSO.Instance.CloningSystemSettings.BraveryBonusEffects.ElementAtOrDefault(index)?.Effect;
        _button.Interactable = _bonusIcon.Enabled = Modifier is not null;
        _bonusIcon.Sprite = Modifier?.Icon;
        _bonusName.Write((Modifier?.Name ?? k_bonusUnavailableNameTerm).ToLocalized());
        _bonusDescription.Write(
            Modifier is { } bonus ? $"{bonus.InfoScreenDescription?.ToLocalized()} {bonus.InfoScreenValue}".TrimEnd() : "");
    }

    protected override void OnCreate() => _button.Clicked += () => OnPressed?.Invoke(this);
}
