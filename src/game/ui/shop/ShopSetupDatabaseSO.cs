namespace UmbrawakeUI;

/// <summary>All shops.</summary>
public sealed class ShopSetupDatabaseSO : DataAsset
{
    /// <summary>Every shop as it is at the start of a game.</summary>
    public ShopSetupSO[] ShopDataDefaults = [];

    public ShopSetupSO? GetShopDataDefault(string shopID) => Array.Find(ShopDataDefaults, shop => shop.ShopID == shopID);
}
