namespace Umbrawake.Units;

/// <summary>Scales and raises the chance that the unit's hits are critical.</summary>
public sealed class UnitModifierCritChance : UnitModifierBase
{
    /// <summary>Factor on the chance of a critical hit.</summary>
    public float ChanceMultiplier = 1f;
    /// <summary>Chance of a critical hit added, as a share of 1.</summary>
    public float ChanceAdd;

    public override string InfoScreenValue => AsPercentage(ChanceAdd);
}
