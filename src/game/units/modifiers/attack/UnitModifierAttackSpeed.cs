namespace Umbrawake.Units;

/// <summary>Scales how fast the unit's attacks play.</summary>
public sealed class UnitModifierAttackSpeed : UnitModifierBase
{
    public float Multiplier = 1f;
}
