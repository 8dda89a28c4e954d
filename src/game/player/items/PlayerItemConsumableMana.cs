namespace Umbrawake.Player;

/// <summary>Restores mana, and may repay debt.</summary>
public sealed class PlayerItemConsumableMana : PlayerItemConsumable
{
    /// <summary>Ichor given when it is used, out of the gauge's 1000.</summary>
    [Authored] private int _mana;
    /// <summary>Whether the ichor also pays off ichor debt.</summary>
    [Authored] private bool _affectDebt;

    public override void UseConsumable() => PlayerInventory.ModifyMana(_mana, _affectDebt);

    public override bool GetIsUsable() => PlayerInventory.ManaDebtAvailable < PlayerInventory.ManaMaxAvailable;
}
