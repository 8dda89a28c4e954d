namespace Umbrawake.Units;

/// <summary>Lengthens the timed modifiers on its carrier.</summary>
public sealed class UnitModifierPlayerBuffDuration : UnitModifierBase
{
    public float BuffDurationAdd;

    public override string InfoScreenValue => AsPercentage(BuffDurationAdd);
}
