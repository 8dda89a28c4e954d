/*
 * Joins the item grid, the equipment slots and the detail view to the player's input. OnCreate
 * builds the tab table and subscribes to the grid and slots; OnEnable fills them and starts
 * listening for input, and OnDisable empties the grid and stops listening. A tab change runs
 * through SwitchTo into SetCategory, which rebuilds the grid and rewires the navigation into it.
 * Two fields are shared by these paths: _state, which is None when no pick is in progress, and
 * _buttonSelected, whose item is described and can be unequipped.
 */
using EItemCategory = Umbrawake.Player.PlayerItemBaseSO.EPlayerItemCategory;
using ESound = Umbrawake.Presentation.AudioUIDictionarySO.ESoundType;

namespace UmbrawakeUI;

/// <summary>The inventory tab. Spells and amulets are equipped by picking an item and a slot, in either order.</summary>
public sealed partial class InventoryController : UIView
{
    private const float TutorialPopupDelay = 0.5f;

    /// <summary>Grid of the items of the open tab.</summary>
    [Authored] private InventoryGridController _inventoryGridController = null!;
    /// <summary>Slots of the two equipped spells.</summary>
    [Authored] private InventorySpellSlotsController _inventorySpellSlotsController = null!;
    /// <summary>Slot of the special weapon.</summary>
    [Authored] private InventoryWeaponSlotController _inventoryWeaponSlotController = null!;
    /// <summary>Slots of the worn amulets.</summary>
    [Authored] private InventoryAmuletSlotsController _inventoryAmuletSlotsController = null!;
    /// <summary>Name and description of the selected item.</summary>
    [Authored] private InventoryItemDetailView _inventoryItemDetailView = null!;
    /// <summary>Glyph of the key that moves one tab to the left.</summary>
    [Authored] private KeyImagePlatformSpecific _categoryLeftKeyImage = null!;
    /// <summary>Glyph of the key that moves one tab to the right.</summary>
    [Authored] private KeyImagePlatformSpecific _categoryRightKeyImage = null!;
    /// <summary>Tab of the spells.</summary>
    [Authored] private UiToggle _spellsToggle = null!;
    /// <summary>Tab of the amulets.</summary>
    [Authored] private UiToggle _amuletsToggle = null!;
    /// <summary>Tab of the story's items.</summary>
    [Authored] private UiToggle _storyToggle = null!;
    /// <summary>Hint of taking off, shown while an equipped item is selected.</summary>
    [Authored] private SceneObject _unequipHint = null!;
    /// <summary>Interface sound of switching tabs.</summary>
    [Authored] private ESound _categorySound = ESound.CategorySwitch;

    /// <summary>
    /// Empty until OnCreate fills it, so SetCategory can't run earlier. The order of the entries is
    /// the order in which Step walks the tabs.
    /// </summary>
    private (ECategory Category, EItemCategory Items, UiToggle Header)[] _tabs = [];
    /// <summary>
    /// Not reset in OnDisable, so the menu reopens on the tab that was last shown.
    /// </summary>
    private ECategory _selectedCategory = ECategory.Spells;
    private ButtonItemPickable? _buttonSelected;

    public enum ECategory
    {
        None = 0,
        Spells = 1,
        Amulets = 2,
        Story = 4,
    }

    private InventoryGridController Grid => _inventoryGridController;

    private InventorySpellSlotsController Spells => _inventorySpellSlotsController;

    private InventoryAmuletSlotsController Amulets => _inventoryAmuletSlotsController;

    /// <summary>
    /// Gives -1 for a category without an entry, such as None, and indexing _tabs with that throws.
    /// </summary>
    private int TabIndex => Array.FindIndex(_tabs, tab => tab.Category == _selectedCategory);

    public void SetCategory(ECategory category)
    {
        _selectedCategory = category;
        _tabs[TabIndex].Header.IsOn = true;
        // PopulateTable only appends, so the old buttons must go first or both categories would be
        // listed.
        Grid.ClearContents();
        Grid.PopulateTable(_tabs[TabIndex].Items);
        // Comes last because the navigation targets are buttons of the grid just built.
        WireGridEdges();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _tabs =
        [
            (ECategory.Spells, EItemCategory.Spell, _spellsToggle),
            (ECategory.Amulets, EItemCategory.Amulet, _amuletsToggle),
            (ECategory.Story, EItemCategory.StoryItem, _storyToggle),
        ];
        foreach ((ECategory category, _, UiToggle header) in _tabs)
            header.Clicked += () => SwitchTo(category);

        Grid.OnItemPicked += OnGridItemPicked;
        Grid.OnItemClicked += OnGridItemClicked;
        Grid.OnItemSelected += OnButtonSelected;
        Grid.OnItemUsedUp += OnItemUsedUp;
        Spells.OnSlotPicked += OnSpellSlotPicked;
        Spells.OnSlotSelected += OnButtonSelected;
        Amulets.OnSlotPicked += OnAmuletSlotPicked;
        Amulets.OnSlotSelected += OnButtonSelected;
        // Only selection is wired here, as the weapon slot's buttons are not pickable and so raise
        // no pick.
        _inventoryWeaponSlotController.OnSlotSelected += OnButtonSelected;
    }

    protected override void OnStart()
    {
        if (TutorialController.Instance.InventoryFirstTimeOpened)
            return;

        TutorialController.Instance.InventoryFirstTimeOpened = true;
        ScreenUIController screen = ScreenUIController.Instance;
        // SelectFirst is handed to the popup as a callback, so the selection is not placed by this
        // method itself.
        screen.DisableInputTemporarily(TutorialPopupDelay, () => screen.TutorialUIController.ShowPopupInventory(SelectFirst));
    }

    protected override void OnEnable()
    {
        UiEvents.Select(null);
        Spells.Init();
        Amulets.Init();
        _inventoryWeaponSlotController.Init();
        SetCategory(_selectedCategory);
        SetState(EState.None);

        // These three subscriptions mirror the removals in OnDisable; one left out there would be
        // added again at the next opening and handled twice.
        PlayerInputNewUI input = PlayerInputNewUI.Instance;
        input.OnSubCategoryLeftPressed += OnSubCategoryLeft;
        input.OnSubCategoryRightPressed += OnSubCategoryRight;
        input.OnAlternatePressed += OnAlternateInput;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _state = EState.None;
        // The selected button may belong to the grid that is cleared next, so the reference is
        // dropped rather than kept to a destroyed button.
        _buttonSelected = null;
        Grid.ClearContents();

        PlayerInputNewUI input = PlayerInputNewUI.Instance;
        input.OnSubCategoryLeftPressed -= OnSubCategoryLeft;
        input.OnSubCategoryRightPressed -= OnSubCategoryRight;
        input.OnAlternatePressed -= OnAlternateInput;
    }

    /// <summary>
    /// Only spends the item. The grid hears of it through PlayerInventory.OnConsumableUsed, then
    /// refreshes the count or removes the button and raises OnItemUsedUp.
    /// </summary>
    private static void OnGridItemClicked(ButtonItemPickable button)
    {
        if (button.Item is PlayerItemConsumable consumable && consumable.GetIsUsable())
            PlayerInventory.UseConsumable(consumable);
    }

    private void OnItemUsedUp()
    {
        // Removing a button shifts the indices behind it and may remove a navigation target, so
        // the edges are wired again before the selection moves.
        WireGridEdges();
        SelectFirst();
    }

    private void WireGridEdges()
    {
        // The direction names the side of the grid being entered, so the spell slots on its left
        // ask for Left. With 14 items in rows of 6, Left gives index 6, Right 11 and Up 3; an
        // empty grid gives null.
        Spells.SetNavigationRight(Grid.GetTargetNavigation(Constants.EDirection2D.Left));
        Amulets.SetNavigationLeft(Grid.GetTargetNavigation(Constants.EDirection2D.Right));
        _inventoryWeaponSlotController.SetNavigationDown(Grid.GetTargetNavigation(Constants.EDirection2D.Up));
    }

    // An empty grid hands the selection to a slot, so that there is always something to move from.
    private void SelectFirst()
    {
        if (Grid.IsEmpty)
            (_selectedCategory == ECategory.Amulets ? Amulets : (InventorySlotsController)Spells).SelectFirst();
        else
            Grid.SelectFirst();
    }

    private void OnSubCategoryLeft() => Step(-1, _categoryLeftKeyImage);

    private void OnSubCategoryRight() => Step(1, _categoryRightKeyImage);

    private void Step(int direction, KeyImagePlatformSpecific key)
    {
        if (CharacterMenuController.TakesInput)
        {
            key.AnimateHighlight();
            // Adding the length keeps the remainder from going negative: from tab 0 of 3, a step
            // left gives (0 - 1 + 3) % 3 = 2, and from tab 2 a step right gives 6 % 3 = 0.
            SwitchTo(_tabs[(TabIndex + direction + _tabs.Length) % _tabs.Length].Category);
        }
    }

    // A pick in progress ends here, since the button that was picked goes with the old grid.
    private void SwitchTo(ECategory category)
    {
        UISoundPlayer.PlayUISound(_categorySound);
        // Set directly before the rebuild, so that a selection raised meanwhile is described as
        // outside a pick; SetState follows once the new buttons exist.
        _state = EState.None;
        SetCategory(category);
        SetState(EState.None);
    }

    /// <summary>
    /// Grid and slots both report here. Deselection is not reported, so the field keeps the last
    /// button selected.
    /// </summary>
    private void OnButtonSelected(ButtonItemPickable button)
    {
        _buttonSelected = button;
        DescribeSelection();
    }

    private void DescribeSelection()
    {
        _inventoryItemDetailView.Init(_buttonSelected?.Item);
        _unequipHint.SetActive(_state == EState.None && InventoryItemDetailView.IsEquipped(_buttonSelected?.Item));
    }

    private void OnAlternateInput()
    {
        // Read before the slots are refreshed below, because the selected button may be a slot
        // whose item changes with that refresh.
        PlayerItemBaseSO? item = _buttonSelected?.Item;
        if (_state != EState.None || !CharacterMenuController.TakesInput || !InventoryItemDetailView.IsEquipped(item))
            return;

        // The item is of one kind at most, so one of these two casts yields null and only the
        // matching call receives the item.
        PlayerInventory.UnequipSpell(item as PlayerItemSpell);
        PlayerInventory.UnequipAmulet(item as PlayerItemAmulet);
        UISoundPlayer.PlayUISound(item is PlayerItemSpell ? _spellPickSound : _amuletPickSound);
        Spells.Init();
        Amulets.Init();
        // A selected slot now shows its new content, while a selected grid button keeps its item;
        // either way the description and hint must be worked out again.
        DescribeSelection();
    }
}
