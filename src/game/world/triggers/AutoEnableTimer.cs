namespace Umbrawake.World;

/// <summary>Switches another object on after a while.</summary>
public sealed class AutoEnableTimer : AutoTimer
{
    /// <summary>Object switched on when the time is up.</summary>
    [Authored] private SceneObject? _target;

    protected override void OnDue() => _target.IfExists()?.SetActive(true);
}
