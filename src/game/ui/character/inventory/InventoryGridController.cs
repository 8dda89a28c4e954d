namespace UmbrawakeUI;

/// <summary>The grid of the items that the player owns in one category.</summary>
public sealed class InventoryGridController : Component
{
    private const int k_itemsInLine = 6;

    /// <summary>Buttons of the grid, for selection.</summary>
    [Authored] private ButtonItemPickableGroup _buttonGroup = null!;
    /// <summary>Object beneath which the buttons go.</summary>
    [Authored] private SceneObject _contentParent = null!;
    /// <summary>Button made for each item.</summary>
    [Authored] private ButtonItemPickable _buttonTemplate = null!;
    /// <summary>Scrollbar of the grid.</summary>
    [Authored] private UiScrollbar _scrollBar = null!;

    public event Action<ButtonItemPickable>? OnItemPicked;
    public event Action<ButtonItemPickable>? OnItemSelected;
    public event Action<ButtonItemPickable>? OnItemClicked;

    /// <summary>The last of a consumable was used, and its button has gone, with the selection on it.</summary>
    public event Action? OnItemUsedUp;

    public bool IsEmpty => Buttons.Count == 0;

    private IReadOnlyList<ButtonItemPickable> Buttons => _buttonGroup.Buttons;

    public void ClearContents() => _buttonGroup.DiscardAll();

    public void PopulateTable(PlayerItemBaseSO.EPlayerItemCategory category)
    {
        foreach (PlayerItemBaseSO item in PlayerInventory.ItemsOwning.Keys.Where(item => item.Category == category))
        {
            ButtonItemPickable button = _buttonTemplate.CreateCopy(_contentParent);
            button.Owner.Name = item.ItemGUID;
            Fill(button, item);
            _buttonGroup.Register(button);
        }
        _scrollBar.Value = 1f;
    }

    /// <summary>The button that the selection reaches when it enters the grid from a side.</summary>
    public UiSelectable? GetTargetNavigation(Constants.EDirection2D direction)
    {
        int middleRow = Buttons.Count / (2 * k_itemsInLine) * k_itemsInLine;
        int index = direction switch
        {
            Constants.EDirection2D.Left => middleRow,
            Constants.EDirection2D.Right => middleRow + k_itemsInLine - 1,
            Constants.EDirection2D.Up => k_itemsInLine / 2,
            Constants.EDirection2D.Down => Buttons.Count / 2,
            _ => -1,
        };
        return Buttons.ElementAtOrDefault(Math.Min(index, Buttons.Count - 1))?.ButtonExpanded;
    }

    public void SetButtonsInteractable(bool state) => _buttonGroup.SetButtonsInteractable(state);

    public void ResetPickedButtons() => _buttonGroup.ResetPickedButtons();

    public void SelectFirst() => _buttonGroup.SelectFirst();

    public void RemoveButton(ButtonItemPickable button) => _buttonGroup.Discard(button);

    protected override void OnCreate()
    {
        _buttonGroup.OnButtonItemPicked += button => OnItemPicked?.Invoke(button);
        _buttonGroup.OnButtonItemSelected += OnButtonSelected;
        _buttonGroup.OnButtonItemClicked += button => OnItemClicked?.Invoke(button);
        PlayerInventory.OnConsumableUsed += OnConsumableUsed;
    }

    protected override void OnDestroy() => PlayerInventory.OnConsumableUsed -= OnConsumableUsed;

    private static void Fill(ButtonItemPickable button, PlayerItemBaseSO item) => button.Init(
        item, pickable: item is PlayerItemSpell or PlayerItemWeapon or PlayerItemAmulet, clickable: item is PlayerItemConsumable, true);

    /// <summary>Scrolls by the row of the selection, from the first row at the top to the last at the end.</summary>
    private void OnButtonSelected(ButtonItemPickable button)
    {
        int row = _buttonGroup.GetButtonIndex(button) / k_itemsInLine;
        int lastRow = (Buttons.Count - 1) / k_itemsInLine;

        // A single row has nowhere to scroll to, and is shown from the top.
        float x = lastRow > 0 ? 1f - ((float)row / lastRow) : 1f;
        float y = x < 0f ? -0.1f : (1.2f * MathF.Min(x, 1f)) - 0.1f;
        _scrollBar.Value = MathUtil.Clamp01(y);
        OnItemSelected?.Invoke(button);
    }

    private void OnConsumableUsed(PlayerItemConsumable item)
    {
        if (_buttonGroup.ButtonOf(item) is not { } used)
            return;

        if (PlayerInventory.IsItemOwned(item))
        {
            Fill(used, item);
        }
        else
        {
            RemoveButton(used);
            OnItemUsedUp?.Invoke();
        }
    }
}
