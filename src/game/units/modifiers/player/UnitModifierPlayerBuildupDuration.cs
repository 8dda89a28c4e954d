namespace Umbrawake.Units;

/// <summary>Lengthens the buildups that the player inflicts.</summary>
public sealed class UnitModifierPlayerBuildupDuration : UnitModifierBase
{
    /// <summary>Factor on the duration of the afflictions that his weapons build up.</summary>
    public float BuildupDurationMultiplier = 1f;

    public override string InfoScreenValue => AsPercentage(BuildupDurationMultiplier - 1f);
}
