namespace Umbrawake.World;

/// <summary>Destroys its object after a while.</summary>
public sealed class AutoDestroyTimer : AutoTimer
{
    protected override void OnDue() => Owner.Destroy();
}
