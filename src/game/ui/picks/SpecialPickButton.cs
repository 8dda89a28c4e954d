namespace UmbrawakeUI;

/// <summary>The card of one special weapon on offer; holding it takes the weapon.</summary>
public sealed class SpecialPickButton : Component
{
    [Authored] private ButtonExpanded _button = null!;
    [Authored] private UiImage _icon = null!;
    [Authored] private UiText _weaponBuildupName = null!;
    [Authored] private UiText _weaponDescription = null!;
    [Authored] private UnitModifierBase? _bonusModifier;
    [Authored] private SceneObject _bonusInfoTextRegular = null!;
    [Authored] private SceneObject _bonusInfoTextFirst = null!;
    [Authored, Term] private string _formatWeaponInfo = "UI/SpecialGenerationPanel/WeaponInfo";

    public event Action<SpecialPickButton>? OnPressed;
    public event Action<SpecialPickButton>? OnSelected;

    public PlayerItemWeapon? Item { get; private set; }

    public UnitModifierBase? BonusModifier => _bonusModifier;

    /// <summary>Shows a weapon; without one the card is taken away.</summary>
    public void Init(PlayerItemWeapon? weapon, bool firstPick)
    {
        Item = weapon;
        Owner.SetActive(weapon is not null);
        if (weapon is null)
            return;
        _icon.Sprite = weapon.IconBig;
        _weaponBuildupName.Write(_formatWeaponInfo.ToLocalizedFormat(weapon.NameLocalized, weapon.BuildupName.ToLocalized()));
        _weaponDescription.Write(weapon.DescriptionLocalized);
        _bonusInfoTextFirst.SetActive(firstPick);
        _bonusInfoTextRegular.SetActive(!firstPick);
    }

    public void Select() => _button.Select();

    protected override void OnCreate()
    {
        _button.OnSelected += () => OnSelected?.Invoke(this);
        _button.OnHoldCompleted += () => OnPressed?.Invoke(this);
    }
}
