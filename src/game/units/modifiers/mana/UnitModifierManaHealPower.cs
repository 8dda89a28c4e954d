namespace Umbrawake.Units;

/// <summary>Scales the health that the player's heal restores.</summary>
public sealed class UnitModifierManaHealPower : UnitModifierBase
{
    /// <summary>Factor on the health that his heals restore.</summary>
    public float ManaHealPowerMultiplier = 1f;

    public override string InfoScreenValue => AsPercentage(ManaHealPowerMultiplier - 1f);
}
