namespace Umbrawake.Units;

/// <summary>Scales how fast the unit's attacks play.</summary>
public sealed class UnitModifierAttackSpeed : UnitModifierBase
{
    /// <summary>Factor on the speed of the carrier's attack clips.</summary>
    public float Multiplier = 1f;
}
