namespace Umbrawake.Player;

/// <summary>An item that is used up from the inventory screen.</summary>
public class PlayerItemConsumable : PlayerItemBaseSO
{
    public PlayerItemConsumable() => Category = EPlayerItemCategory.Consumable;

    public virtual void UseConsumable()
    {
    }

    public virtual bool GetIsUsable() => true;
}
