namespace Umbrawake.Units;

/// <summary>Lengthens the buildups that the player inflicts.</summary>
public sealed class UnitModifierPlayerBuildupDuration : UnitModifierBase
{
    public float BuildupDurationMultiplier = 1f;

    public override string InfoScreenValue => AsPercentage(BuildupDurationMultiplier - 1f);
}
