using static Umbrawake.Foundation.Constants.Progression;
using ESound = Umbrawake.Presentation.AudioUIDictionarySO.ESoundType;

namespace UmbrawakeUI;

/// <summary>A vendor's screen, with a tab for buying and one for selling. The stock lives in the save.</summary>
public sealed class ShopController : ModalPanel
{
    private const string kHeaderTextTemplate = "UI/ShopPanel/Header";

    /// <summary>Glyph of the key that switches between buying and selling, to the left.</summary>
    [Authored] private KeyImagePlatformSpecific _categoryLeftKeyImage = null!;
    /// <summary>Glyph of the key that switches between buying and selling, to the right.</summary>
    [Authored] private KeyImagePlatformSpecific _categoryRightKeyImage = null!;
    /// <summary>Tab of buying.</summary>
    [Authored] private UiToggle _buyToggle = null!;
    /// <summary>Tab of selling.</summary>
    [Authored] private UiToggle _sellToggle = null!;
    /// <summary>Grid of the items on offer.</summary>
    [Authored] private ShopGridController _gridController = null!;
    /// <summary>Details of the selected item.</summary>
    [Authored] private ShopItemDetails _itemDetails = null!;
    /// <summary>Vendor's name over the shop.</summary>
    [Authored] private UiText _headerText = null!;
    /// <summary>Interface sound of switching the tab.</summary>
    [Authored] private ESound _categorySound = ESound.CategorySwitch;
    /// <summary>Interface sound of buying an item.</summary>
    [Authored] private ESound _buyGenericSound = ESound.ItemPickup;
    /// <summary>Interface sound of buying an amulet.</summary>
    [Authored] private ESound _buyAmuletSound = ESound.ShopBuyAmulet;

    /// <summary>In the order of the vendors' names.</summary>
    [Authored] private SceneObject[] _portraits = [];

    private Action? _onShopClosed;
    private EShopItemExchangeType _selectedCategory;
    private ShopDatas.ShopDataRaw _shopData = null!;

    private bool IsBuying => _selectedCategory == EShopItemExchangeType.Buy;

    /// <summary>Opens a shop. The callback runs when it closes, or at once if there is no such shop.</summary>
    public void Show(string shopID, Action? onShopClosed)
    {
        if (SavesHandler.ActiveSave.ShopsData.GetShopDataRaw(shopID) is not { } shop)
        {
            Log.Warning($"No shop with ID: {shopID}");
            onShopClosed?.Invoke();
            return;
        }
        _shopData = shop;
        _onShopClosed = onShopClosed;
        string vendor = Constants.Localization.ShopNameTerms[shop.VendorName].ToLocalized();
        _headerText.Write(kHeaderTextTemplate.ToLocalizedFormat(vendor));
        for (int i = 0; i < _portraits.Length; i++)
            _portraits[i].SetActive(i == (int)shop.VendorName);
        Show();
        SetCategory(EShopItemExchangeType.Buy);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gridController.OnButtonSelected += button => _itemDetails.Show(button.Item, _selectedCategory);
        _gridController.OnButtonClicked += OnButtonClicked;
        _buyToggle.Clicked += () => SetCategory(EShopItemExchangeType.Buy);
        _sellToggle.Clicked += () => SetCategory(EShopItemExchangeType.Sell);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MenuInput.OnCategoryLeftPressed += OnCategoryLeft;
        MenuInput.OnCategoryRightPressed += OnCategoryRight;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MenuInput.OnCategoryLeftPressed -= OnCategoryLeft;
        MenuInput.OnCategoryRightPressed -= OnCategoryRight;
        _gridController.Clear();

        Action? onClosed = _onShopClosed;
        _onShopClosed = null;
        if (!Owner.IsBeingDestroyed)
            onClosed?.Invoke();
    }

    private static bool IsAvailable(ShopDatas.ShopEntryRaw entry) =>
        string.IsNullOrEmpty(entry.FlagCheckAvailable)
        || SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(entry.FlagCheckAvailable);

    private void OnCategoryLeft() => SwitchCategory(_categoryLeftKeyImage);

    private void OnCategoryRight() => SwitchCategory(_categoryRightKeyImage);

    private void SwitchCategory(KeyImagePlatformSpecific key)
    {
        if (TakesInput)
        {
            UISoundPlayer.PlayUISound(_categorySound);
            key.AnimateHighlight();
            SetCategory(IsBuying ? EShopItemExchangeType.Sell : EShopItemExchangeType.Buy);
        }
    }

    private void SetCategory(EShopItemExchangeType category)
    {
        _selectedCategory = category;
        _buyToggle.IsOn = IsBuying;
        _sellToggle.IsOn = !IsBuying;
        Refresh(keepSelected: null);
    }

    private void Refresh(PlayerItemBaseSO? keepSelected)
    {
        _itemDetails.Show(null, _selectedCategory);
        _gridController.Populate(VisibleItems(), _selectedCategory, keepSelected);
    }

    private IEnumerable<VisibleItem> VisibleItems()
    {
        foreach (ShopDatas.ShopEntryRaw entry in _shopData.ShopEntries.Where(IsAvailable))
        {
            if ((IsBuying ? entry.VendorCanSell : entry.VendorCanBuy)
                && AssetDatabaseSO.Instance.ItemList.Find(entry.ItemGUID) is { } item
                && (IsBuying ? entry.OwnedAmount : PlayerInventory.GetItemAmount(item)) is > 0 and int amount)
            {
                yield return new VisibleItem(item, amount);
            }
        }
    }

    private void OnButtonClicked(ButtonItemPickable button)
    {
        if (!IsViewActive || button.Item is not { } item || (IsBuying && !item.CanBeBought))
            return;

        int index = _shopData.ShopEntries.FindIndex(entry => entry.ItemGUID == item.ItemGUID);
        ShopDatas.ShopEntryRaw entry = _shopData.ShopEntries[index];
        _shopData.ShopEntries[index] = entry with { OwnedAmount = entry.OwnedAmount + (IsBuying ? -1 : 1) };
        UISoundPlayer.PlayUISound(item is PlayerItemAmulet ? _buyAmuletSound : _buyGenericSound);
        if (IsBuying)
        {
            PlayerInventory.AddItemToInventory(item);
            item.BuyPrice.Pay();
        }
        else
        {
            Sell(item);
        }
        if (Owner.IsLive)
            Refresh(keepSelected: item);
    }

    private void Sell(PlayerItemBaseSO item)
    {
        PlayerInventory.RemoveItemFromInventory(item);
        item.SellPrice.Receive();
        if (item is PlayerItemContactCard { FlagSetOnSold: not "" } card)
            SavesHandler.ActiveSave.GlobalFlags.SetFlag(card.FlagSetOnSold, true);
        if (item is PlayerItemContactCard { ShouldCloseShopOnSold: true })
            Hide();
    }

    /// <summary>An item with the vendor's stock of it, or on the selling tab the hero's.</summary>
    public readonly record struct VisibleItem(PlayerItemBaseSO Item, int Amount);
}
