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

    // A shop is first opened in play. LINQ would have code compiled then for a list of these records, a plain loop none.
    public static ShopDataRaw ConvertDefaultToRaw(ShopSetupSO setup)
    {
        var raw = new ShopDataRaw { VendorName = setup.VendorName, ShopEntries = new(setup.ShopEntries.Length) };
        foreach (ShopSetupSO.ShopEntry entry in setup.ShopEntries)
        {
            raw.ShopEntries.Add(new ShopEntryRaw(
                entry.Item.ItemGUID, entry.VendorCanSell, entry.VendorCanBuy, entry.OwnedAmount, entry.FlagCheckAvailable));
        }
        return raw;
    }

    /// <summary>Every shop that has a state, by its id.</summary>
    internal IEnumerable<KeyValuePair<string, ShopDataRaw>> All => _shopDatasRaw;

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
