using static Umbrawake.Foundation.Constants.Localization;
using static Umbrawake.Foundation.Constants.Progression;

namespace UmbrawakeUI;

/// <summary>What a shop says of the selected item: what it is, its price, and whether the hero can pay.</summary>
public sealed class ShopItemDetails : Component
{
    private const string kCostTextTemplate = "UI/ShopPanel/PriceLabel";
    private const string kHaveTextTexmplateAfford = "UI/ShopPanel/OwnCanAfford";
    private const string kHaveTextTexmplateCantAfford = "UI/ShopPanel/OwnCannotAfford";
    private const string AlreadyOwnedTerm = "UI/ShopPanel/AlreadyOwned";

    /// <summary>Part shown while an item is selected.</summary>
    [Authored] private SceneObject _content = null!;
    /// <summary>Icon of the item.</summary>
    [Authored] private UiImage _iconImage = null!;
    /// <summary>Name of the item.</summary>
    [Authored] private UiText _nameText = null!;
    /// <summary>Description of the item.</summary>
    [Authored] private UiText _descriptionText = null!;
    /// <summary>Price of the item.</summary>
    [Authored] private UiText _costText = null!;
    /// <summary>What the hero has of the currency when buying, worded by whether he can afford it or owns it already.</summary>
    [Authored] private UiText _haveText = null!;

    public void Show(PlayerItemBaseSO? item, EShopItemExchangeType exchangeType)
    {
        _content.SetActive(item is not null);
        if (item is null)
            return;

        bool isBuying = exchangeType == EShopItemExchangeType.Buy;
        Price price = isBuying ? item.BuyPrice : item.SellPrice;
        string currency = CurrencyTerms[price.IsGlands ? ECurrencyTermType.GlandPlural : ECurrencyTermType.BonePowder];
        _iconImage.Sprite = item.Icon;
        _nameText.Write(item.NameLocalized);
        _descriptionText.Write(item.DescriptionLocalized);
        _costText.Write(kCostTextTemplate.ToLocalizedFormat(currency.ToLocalized(), price.Amount));
        _haveText.Write(isBuying ? HaveTerm(item).ToLocalizedFormat(price.Funds) : "");
    }

    private static string HaveTerm(PlayerItemBaseSO item) => !item.HasRoomForMore
        ? AlreadyOwnedTerm
        : item.BuyPrice.IsAffordable ? kHaveTextTexmplateAfford : kHaveTextTexmplateCantAfford;
}
