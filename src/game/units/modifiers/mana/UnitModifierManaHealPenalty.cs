namespace Umbrawake.Units;

/// <summary>Scales how much maximum mana the clone loses by healing.</summary>
public sealed class UnitModifierManaHealPenalty : UnitModifierBase
{
    /// <summary>Factor on the ichor that each heal locks away from the gauge.</summary>
    public float ManaHealPenaltyMultiplier = 1f;
}
