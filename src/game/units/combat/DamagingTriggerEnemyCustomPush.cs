namespace Umbrawake.Units;

/// <summary>A hitbox that drags its victim to a point in front of the attacker.</summary>
public sealed class DamagingTriggerEnemyCustomPush : DamagingTrigger
{
    /// <summary>Distance in units in front of the unit to which a hit pulls the victim.</summary>
    [Authored] private float _customPushDistanceFromUnit = 1f;

    protected override float? PullDistance => _customPushDistanceFromUnit;
}
