namespace Umbrawake.Units;

/// <summary>Heals the unit by a share of the damage it deals.</summary>
public sealed class UnitModifierVampirism : UnitModifierBase
{
    /// <summary>Share of the damage dealt that heals the carrier.</summary>
    public float VampirismMultiplier;
}
