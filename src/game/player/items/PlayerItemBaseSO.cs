namespace Umbrawake.Player;

/// <summary>Something that the hero can own. Items are shared and never change; the inventory counts them.</summary>
public class PlayerItemBaseSO : DataAsset
{
    /// <summary>The term of the name that the player sees, which is not the name of the asset.</summary>
    [Term] public new string Name = "";
    [Term] public string Description = "";
    public Sprite? Icon;
    public EPlayerItemCategory Category;
    public bool Stackable;
    public Constants.Progression.ECurrencyType ShopCurrencyType;
    public int ShopBuyPrice;
    public int ShopSellPrice;

    [Authored] private string _guid = "";

    /// <summary>The page of the inventory on which an item is shown.</summary>
    public enum EPlayerItemCategory { Hidden, Spell, StoryItem, Amulet, Consumable, Weapon }

    /// <summary>What saves know the item by, so it must never change.</summary>
    public string ItemGUID => _guid;

    public Price BuyPrice => new(ShopCurrencyType, ShopBuyPrice);

    public Price SellPrice => new(ShopCurrencyType, ShopSellPrice);

    /// <summary>False for what does not stack and is already owned.</summary>
    public bool HasRoomForMore => Stackable || !PlayerInventory.IsItemOwned(this);

    public bool CanBeBought => HasRoomForMore && BuyPrice.IsAffordable;

    public string NameLocalized => Name.ToLocalized();

    public string DescriptionLocalized => Description.ToLocalized();
}
