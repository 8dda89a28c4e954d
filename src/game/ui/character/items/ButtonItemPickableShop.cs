namespace UmbrawakeUI;

/// <summary>The button of an item for sale, which shows the stock instead of what the player owns.</summary>
public sealed class ButtonItemPickableShop : ButtonItemPickable
{
    public void InitAsShopItem(PlayerItemBaseSO item, int amount, bool holdDisabled)
    {
        Init(item, pickable: false, clickable: true, showCount: false);
        ShowCount(amount);
        ButtonExpanded.SetHoldDisabled(holdDisabled);
    }
}
