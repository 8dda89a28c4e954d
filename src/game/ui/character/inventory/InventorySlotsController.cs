namespace UmbrawakeUI;

/// <summary>A row of slots in the inventory: the item buttons beneath its object, in slot order.</summary>
public abstract class InventorySlotsController : Component
{
    /// <summary>Buttons of the slots, for selection.</summary>
    [Authored] private ButtonItemPickableGroup _buttonGroup = null!;

    /// <summary>Shown while one of these slots is wanted.</summary>
    [Authored] private SceneObject? _highlight;

    public event Action<ButtonItemPickable, int>? OnSlotPicked;
    public event Action<ButtonItemPickable>? OnSlotSelected;

    protected List<ButtonItemPickable> Buttons { get; private set; } = [];

    protected virtual bool IsPickable => true;

    /// <summary>Shows what is equipped now.</summary>
    public void Init()
    {
        foreach ((int slot, ButtonItemPickable button) in Buttons.Index())
            button.Init(ItemIn(slot), IsPickable, clickable: false, showCount: false);
    }

    public void SetButtonsInteractable(bool state, bool highlightVisible = false)
    {
        _buttonGroup.SetButtonsInteractable(state);
        _highlight?.SetActive(highlightVisible);
    }

    public void SelectFirst() => _buttonGroup.SelectFirst();

    public void ResetPickedButtons() => _buttonGroup.ResetPickedButtons();

    protected abstract PlayerItemBaseSO? ItemIn(int slot);

    protected override void OnCreate()
    {
        Buttons = Owner.GetAllInChildren<ButtonItemPickable>(includeInactive: true);
        Buttons.ForEach(_buttonGroup.Register);
        _buttonGroup.OnButtonItemPicked += button => OnSlotPicked?.Invoke(button, _buttonGroup.GetButtonIndex(button));
        _buttonGroup.OnButtonItemSelected += button => OnSlotSelected?.Invoke(button);
    }
}

/// <summary>The spell slots, left of the grid.</summary>
public sealed class InventorySpellSlotsController : InventorySlotsController
{
    public void SetNavigationRight(UiSelectable? target) => Buttons[^1].ButtonExpanded.Navigation = new() { Right = target };

    protected override PlayerItemBaseSO? ItemIn(int slot) => PlayerInventory.SpellsEquipped[slot];
}

/// <summary>The amulet slots, right of the grid.</summary>
public sealed class InventoryAmuletSlotsController : InventorySlotsController
{
    public void SetNavigationLeft(UiSelectable? target) => Buttons[0].ButtonExpanded.Navigation = new() { Left = target };

    protected override PlayerItemBaseSO? ItemIn(int slot) => PlayerInventory.AmuletsEquipped[slot];
}

/// <summary>The special weapon, above the grid. It can be looked at but not changed.</summary>
public sealed class InventoryWeaponSlotController : InventorySlotsController
{
    protected override bool IsPickable => false;

    public void SetNavigationDown(UiSelectable? target) => Buttons[0].ButtonExpanded.Navigation = new() { Down = target };

    protected override PlayerItemBaseSO? ItemIn(int slot) => PlayerInventory.CloneWeapon;
}
