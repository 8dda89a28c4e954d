namespace Umbrawake.Units;

/// <summary>Lengthens the timed modifiers on its carrier.</summary>
public sealed class UnitModifierPlayerBuffDuration : UnitModifierBase
{
    /// <summary>Share of 1 added to the duration of buffs.</summary>
    public float BuffDurationAdd;

    public override string InfoScreenValue => AsPercentage(BuffDurationAdd);
}
