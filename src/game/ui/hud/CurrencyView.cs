namespace UmbrawakeUI;

/// <summary>The bone powder and gland counters, with an arrow on the one that the save point reinforces.</summary>
public sealed class CurrencyView : UIView
{
    /// <summary>Bone powder carried.</summary>
    [Authored] private UiText _bonePowderText = null!;
    /// <summary>Arrow shown while the bone-powder reinforcement holds.</summary>
    [Authored] private SceneObject _bonePowderArrow = null!;
    /// <summary>Glands carried.</summary>
    [Authored] private UiText _glandsText = null!;
    /// <summary>Arrow shown while the gland reinforcement holds.</summary>
    [Authored] private SceneObject _glandsArrow = null!;
    /// <summary>Glands' row, hidden until the lessons have shown glands.</summary>
    [Authored] private SceneObject _glandsParent = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        _bonePowderText.Write(PlayerInventory.GoldCurrent);
        _glandsText.Write(PlayerInventory.GlandsCurrent);
        _glandsParent.SetActive(TutorialController.Instance.CurrencyGlandsVisible);
        OnReinforcementChanged(PlayerInventory.ReinforcementTypeCurrent);
        PlayerInventory.OnGoldCurrentChanged += OnGoldChanged;
        PlayerInventory.OnGlandsCurrentChanged += OnGlandsChanged;
        PlayerInventory.OnReinforcementUpdated += OnReinforcementChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PlayerInventory.OnGoldCurrentChanged -= OnGoldChanged;
        PlayerInventory.OnGlandsCurrentChanged -= OnGlandsChanged;
        PlayerInventory.OnReinforcementUpdated -= OnReinforcementChanged;
    }

    private void OnGoldChanged(int amount) => _bonePowderText.Write(amount);

    private void OnGlandsChanged(int previous, int amount) => _glandsText.Write(amount);

    private void OnReinforcementChanged(WorldData.EReinforcementType type)
    {
        _bonePowderArrow.SetActive(type == WorldData.EReinforcementType.BonePowder);
        _glandsArrow.SetActive(type == WorldData.EReinforcementType.Gland);
    }
}
