namespace Umbrawake.Units;

/// <summary>Makes a successful parry heal.</summary>
public sealed class UnitModifierPlayerParryHeal : UnitModifierBase
{
    public int HealAmount = 20;
}
