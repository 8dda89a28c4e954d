/*
 * Reading and changing the purse both hang on one test, IsGlands, so every currency other than
 * Gland is handled as gold, and Pay and Receive differ only in the sign they hand to Add.
 */
using static Umbrawake.Foundation.Constants.Progression;

namespace Umbrawake.Player;

/// <summary>An amount of one of the two currencies.</summary>
public readonly record struct Price(ECurrencyType Currency, int Amount)
{
    /// <summary>How much of this currency the hero has.</summary>
    public int Funds => IsGlands ? PlayerInventory.GlandsCurrent : PlayerInventory.GoldCurrent;

    public bool IsAffordable => Funds >= Amount;

    public bool IsGlands => Currency == ECurrencyType.Gland;

    public static Price Glands(int amount) => new(ECurrencyType.Gland, amount);

    public static Price BonePowder(int amount) => new(ECurrencyType.BonePowder, amount);

    /// <summary>
    /// Subtracts without asking IsAffordable, so the caller has to check that first.
    /// </summary>
    public void Pay() => Add(-Amount);

    public void Receive() => Add(Amount);

    private void Add(int change)
    {
        if (IsGlands)
            PlayerInventory.AddGlands(change);
        else
            PlayerInventory.AddGoldCurrentInstance(change);
    }
}
