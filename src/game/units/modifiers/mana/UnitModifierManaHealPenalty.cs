namespace Umbrawake.Units;

/// <summary>Scales how much maximum mana the clone loses by healing.</summary>
public sealed class UnitModifierManaHealPenalty : UnitModifierBase
{
    public float ManaHealPenaltyMultiplier = 1f;
}
