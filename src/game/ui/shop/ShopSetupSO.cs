namespace UmbrawakeUI;

/// <summary>A vendor's stock as it is before the player's first visit.</summary>
public sealed class ShopSetupSO : DataAsset
{
    public string ShopID = "";
    [NameTerm(typeof(Constants.Localization.EShopNames))] public Constants.Localization.EShopNames VendorName;
    public ShopEntry[] ShopEntries = [];

    public void OpenShop(Action? onShopClosed = null) => ScreenUIController.Instance.ShowShop(ShopID, onShopClosed);

    public sealed class ShopEntry
    {
        public PlayerItemBaseSO Item = null!;
        public bool VendorCanBuy;
        public bool VendorCanSell;
        public int OwnedAmount;

        /// <summary>A flag that must be true for the entry to show; empty for none.</summary>
        [GlobalFlag] public string FlagCheckAvailable = "";
    }
}
