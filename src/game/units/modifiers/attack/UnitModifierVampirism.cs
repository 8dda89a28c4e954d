namespace Umbrawake.Units;

/// <summary>Heals the unit by a share of the damage it deals.</summary>
public sealed class UnitModifierVampirism : UnitModifierBase
{
    public float VampirismMultiplier;
}
