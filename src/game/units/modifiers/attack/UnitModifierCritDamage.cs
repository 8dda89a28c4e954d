namespace Umbrawake.Units;

/// <summary>Scales the damage of the unit's critical hits.</summary>
public sealed class UnitModifierCritDamage : UnitModifierBase
{
    public float CritDamageMultiplier = 1f;
}
