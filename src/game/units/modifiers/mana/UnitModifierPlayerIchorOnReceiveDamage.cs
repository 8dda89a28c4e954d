namespace Umbrawake.Units;

/// <summary>Turns the damage that the player takes into mana.</summary>
public sealed class UnitModifierPlayerIchorOnReceiveDamage : UnitModifierBase
{
    /// <summary>Ichor gained for each point of damage taken.</summary>
    public float IchorPerDamageCoeficient = 1f;

    public void OnDamageReceived(int damage)
    {
        int mana = (int)MathF.Round(IchorPerDamageCoeficient * damage);
        if (mana != 0)
            PlayerInventory.ModifyMana(mana, true);
    }
}
