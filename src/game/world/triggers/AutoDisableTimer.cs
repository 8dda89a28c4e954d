namespace Umbrawake.World;

/// <summary>Switches its object off after a while.</summary>
public sealed class AutoDisableTimer : AutoTimer
{
    protected override void OnDue() => Owner.SetActive(false);
}
