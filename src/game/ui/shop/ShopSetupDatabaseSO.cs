namespace UmbrawakeUI;

/// <summary>All shops.</summary>
public sealed class ShopSetupDatabaseSO : DataAsset
{
    public ShopSetupSO[] ShopDataDefaults = [];

    public ShopSetupSO? GetShopDataDefault(string shopID) => Array.Find(ShopDataDefaults, shop => shop.ShopID == shopID);
}
