using static Umbrawake.Foundation.Constants.Progression;

namespace UmbrawakeUI;

/// <summary>The grid of a shop's tab.</summary>
public sealed class ShopGridController : Component
{
    /// <summary>Buttons of the grid, for selection.</summary>
    [Authored] private ButtonItemPickableGroup _buttonGroup = null!;
    /// <summary>Object beneath which the buttons go.</summary>
    [Authored] private SceneObject _contentParent = null!;
    /// <summary>Button made for each item.</summary>
    [Authored] private ButtonItemPickableShop _buttonTemplate = null!;
    /// <summary>Notice shown when there is nothing to trade.</summary>
    [Authored] private SceneObject _emptyNotice = null!;
    /// <summary>Colour of an item that cannot be bought.</summary>
    [Authored] private Color _refusedColor = Color.White;

    public event Action<ButtonItemPickable>? OnButtonSelected
    {
        add => _buttonGroup.OnButtonItemSelected += value;
        remove => _buttonGroup.OnButtonItemSelected -= value;
    }

    public event Action<ButtonItemPickable>? OnButtonClicked
    {
        add => _buttonGroup.OnButtonItemClicked += value;
        remove => _buttonGroup.OnButtonItemClicked -= value;
    }

    /// <summary>Builds the grid afresh, and selects the given item if it is still there, or else the first.</summary>
    public void Populate(
        IEnumerable<ShopController.VisibleItem> items, EShopItemExchangeType category, PlayerItemBaseSO? selected)
    {
        Clear();
        foreach ((PlayerItemBaseSO item, int amount) in items)
        {
            ButtonItemPickableShop button = _buttonTemplate.CreateCopy(_contentParent);
            bool isRefused = category == EShopItemExchangeType.Buy && !item.CanBeBought;
            button.Owner.Name = item.ItemGUID;
            button.InitAsShopItem(item, amount, holdDisabled: isRefused);
            button.ButtonExpanded.Target?.Color = isRefused ? _refusedColor : Color.White;
            _buttonGroup.Register(button);
        }
        _emptyNotice.SetActive(_buttonGroup.Buttons.Count == 0);
        (_buttonGroup.ButtonOf(selected) ?? _buttonGroup.Buttons.FirstOrDefault())?.SelectButton();
    }

    public void Clear() => _buttonGroup.DiscardAll();
}
