namespace Umbrawake.World;

/// <summary>Something that lies in a level until the player holds use on it.</summary>
public abstract class Pickup : Component
{
    /// <summary>Area in which the hero holds use to take it.</summary>
    [Authored] private PlayerTrigger? _trigger;

    /// <summary>Whether this save has no more use for it.</summary>
    protected abstract bool IsSpent { get; }

    protected abstract void Collect();

    protected override void OnCreate()
    {
        _trigger ??= Require<PlayerTrigger>();
        _trigger.OnHoldPerformed += OnHoldPerformed;
        if (IsSpent)
            Owner.Destroy();
    }

    protected override void OnDestroy() => _trigger?.OnHoldPerformed -= OnHoldPerformed;

    private void OnHoldPerformed(PlayerTrigger trigger, PlayerController player)
    {
        trigger.OnHoldPerformed -= OnHoldPerformed;
        Collect();
        Owner.Destroy();
    }
}
