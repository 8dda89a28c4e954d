namespace UmbrawakeUI;

/// <summary>A vendor's stock as it is before the player's first visit.</summary>
public sealed class ShopSetupSO : DataAsset
{
    /// <summary>Id by which events open the shop and the save keeps its stock.</summary>
    public string ShopID = "";
    /// <summary>Name of the vendor over the shop.</summary>
    [NameTerm(typeof(Constants.Localization.EShopNames))] public Constants.Localization.EShopNames VendorName;
    /// <summary>Items that the shop deals in.</summary>
    public ShopEntry[] ShopEntries = [];

    public void OpenShop(Action? onShopClosed = null) => ScreenUIController.Instance.ShowShop(ShopID, onShopClosed);

    public sealed class ShopEntry
    {
        /// <summary>Item dealt in.</summary>
        public PlayerItemBaseSO Item = null!;
        /// <summary>Whether the vendor buys it from the hero.</summary>
        public bool VendorCanBuy;
        /// <summary>Whether the vendor sells it to the hero.</summary>
        public bool VendorCanSell;
        /// <summary>How many of it the vendor has at the start.</summary>
        public int OwnedAmount;

        /// <summary>A flag that must be true for the entry to show; empty for none.</summary>
        [GlobalFlag] public string FlagCheckAvailable = "";
    }
}
