namespace Umbrawake.Player;

/// <summary>The gauntlet's grab, which drags its victim to a point in front of the hero.</summary>
public sealed class DamagingTriggerPlayerCustomPush : DamagingTriggerPlayer
{
    /// <summary>Distance in units in front of him to which a hit pulls the victim.</summary>
    [Authored] private float _customPushDistanceFromPlayer = 1f;

    protected override float? PullDistance => _customPushDistanceFromPlayer;
}
