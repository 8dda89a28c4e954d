namespace Umbrawake.Player;

/// <summary>Restores mana, and may repay debt.</summary>
public sealed class PlayerItemConsumableMana : PlayerItemConsumable
{
    [Authored] private int _mana;
    [Authored] private bool _affectDebt;

    public override void UseConsumable() => PlayerInventory.ModifyMana(_mana, _affectDebt);

    public override bool GetIsUsable() => PlayerInventory.ManaDebtAvailable < PlayerInventory.ManaMaxAvailable;
}
