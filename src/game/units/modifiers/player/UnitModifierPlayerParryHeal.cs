namespace Umbrawake.Units;

/// <summary>Makes a successful parry heal.</summary>
public sealed class UnitModifierPlayerParryHeal : UnitModifierBase
{
    /// <summary>Health restored by each successful parry.</summary>
    public int HealAmount = 20;
}
