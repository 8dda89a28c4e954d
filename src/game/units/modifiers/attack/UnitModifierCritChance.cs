namespace Umbrawake.Units;

/// <summary>Scales and raises the chance that the unit's hits are critical.</summary>
public sealed class UnitModifierCritChance : UnitModifierBase
{
    public float ChanceMultiplier = 1f;
    public float ChanceAdd;

    public override string InfoScreenValue => AsPercentage(ChanceAdd);
}
