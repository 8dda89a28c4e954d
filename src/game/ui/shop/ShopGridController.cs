using static Umbrawake.Foundation.Constants.Progression;

namespace UmbrawakeUI;

/// <summary>The grid of a shop's tab.</summary>
public sealed class ShopGridController : Component
{
    [Authored] private ButtonItemPickableGroup _buttonGroup = null!;
    [Authored] private SceneObject _contentParent = null!;
    [Authored] private ButtonItemPickableShop _buttonTemplate = null!;
    [Authored] private SceneObject _emptyNotice = null!;
    [Authored] private Color _refusedColor = Color.White;

    private readonly List<ButtonItemPickableShop> _buttons = [];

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
            _buttons.Add(button);
            _buttonGroup.Register(button);
        }
        _emptyNotice.SetActive(_buttons.Count == 0);
        (_buttons.Find(button => button.Item == selected) ?? _buttons.FirstOrDefault())?.SelectButton();
    }

    public void Clear()
    {
        foreach (ButtonItemPickableShop button in _buttons)
        {
            _buttonGroup.Unregister(button);
            button.Owner.SetActive(false);
            button.Owner.Destroy();
        }
        _buttons.Clear();
    }
}
