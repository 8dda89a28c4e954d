namespace UmbrawakeUI;

/// <summary>The card of one special weapon on offer; holding it takes the weapon.</summary>
public sealed class SpecialPickButton : Component
{
    /// <summary>Button that is held to take the weapon.</summary>
    [Authored] private ButtonExpanded _button = null!;
    /// <summary>Large picture of the weapon.</summary>
    [Authored] private UiImage _icon = null!;
    /// <summary>Name of the weapon and of the affliction that it builds up.</summary>
    [Authored] private UiText _weaponBuildupName = null!;
    /// <summary>Description of the weapon.</summary>
    [Authored] private UiText _weaponDescription = null!;
    /// <summary>Bonus that taking this offer grants.</summary>
    [Authored] private UnitModifierBase? _bonusModifier;
    /// <summary>Note about the bonus shown on later choices.</summary>
    [Authored] private SceneObject _bonusInfoTextRegular = null!;
    /// <summary>Note about the bonus shown on the first choice.</summary>
    [Authored] private SceneObject _bonusInfoTextFirst = null!;
    /// <summary>Term that joins the weapon's name and its affliction's name.</summary>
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
