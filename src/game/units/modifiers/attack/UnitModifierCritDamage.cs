namespace Umbrawake.Units;

/// <summary>Scales the damage of the unit's critical hits.</summary>
public sealed class UnitModifierCritDamage : UnitModifierBase
{
    /// <summary>Factor on the damage of critical hits.</summary>
    public float CritDamageMultiplier = 1f;
}
