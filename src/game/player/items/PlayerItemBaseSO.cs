namespace Umbrawake.Player;

/// <summary>Something that the hero can own. Items are shared and never change; the inventory counts them.</summary>
public class PlayerItemBaseSO : DataAsset
{
    /// <summary>The term of the name that the player sees, which is not the name of the asset.</summary>
    [Term] public new string Name = "";
    /// <summary>Term of the item's description in shops and the inventory.</summary>
    [Term] public string Description = "";
    /// <summary>Picture of the item in the inventory, shops and the heads-up display.</summary>
    public Sprite? Icon;
    /// <summary>Tab of the inventory that the item belongs to; hidden items are not shown.</summary>
    public EPlayerItemCategory Category;
    /// <summary>Whether several of the item share a slot and show a count.</summary>
    public bool Stackable;
    /// <summary>Currency in which shops buy and sell the item.</summary>
    public Constants.Progression.ECurrencyType ShopCurrencyType;
    /// <summary>Price that a shop asks for the item.</summary>
    public int ShopBuyPrice;
    /// <summary>Price that a shop pays for the item.</summary>
    public int ShopSellPrice;

    /// <summary>Id by which saves, shops and pickups name the item; it must never change once released.</summary>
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
