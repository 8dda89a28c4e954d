using Newtonsoft.Json;

namespace SaveSystem;

/// <summary>The stock of every shop that the player has opened.</summary>
public sealed class ShopDatas
{
    [JsonProperty] private readonly ShopDataRawDictionary _shopDatasRaw = [];

    /// <summary>The state of a shop, which begins as a copy of its setup; null when there is no such shop.</summary>
    public ShopDataRaw? GetShopDataRaw(string shopID)
    {
        if (!_shopDatasRaw.TryGetValue(shopID, out ShopDataRaw? raw)
            && AssetDatabaseSO.Instance.ShopSetups.GetShopDataDefault(shopID) is { } setup)
        {
            _shopDatasRaw[shopID] = raw = ConvertDefaultToRaw(setup);
        }
        return raw;
    }

    public static ShopDataRaw ConvertDefaultToRaw(ShopSetupSO setup) => new()
    {
        VendorName = setup.VendorName,
        ShopEntries = [.. setup.ShopEntries.Select(entry => new ShopEntryRaw(
            entry.Item.ItemGUID, entry.VendorCanSell, entry.VendorCanBuy, entry.OwnedAmount, entry.FlagCheckAvailable))],
    };

    public void SetShopDataRaw(string shopID, ShopDataRaw raw) => _shopDatasRaw[shopID] = raw;

    public sealed class ShopDataRawDictionary : OrderedDictionary<string, ShopDataRaw>;

    public sealed class ShopDataRaw
    {
        public Constants.Localization.EShopNames VendorName;
        public List<ShopEntryRaw> ShopEntries = [];
    }

    public record struct ShopEntryRaw(
        string ItemGUID, bool VendorCanSell, bool VendorCanBuy, int OwnedAmount, string? FlagCheckAvailable);
}
