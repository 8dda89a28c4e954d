namespace Umbrawake.World;

/// <summary>
/// A hazard that the hero does not stay in: each time it hurts him and he lives, he is put back on the last safe ground,
/// as after a fall onto spikes, so that one slip costs a blow and not the walk back from the mirror.
/// </summary>
public sealed class HazardPit : Component
{
    /// <summary>Hitbox of the pit; a hit that does not kill the hero puts him back on the last safe ground.</summary>
    [Authored] private DamagingTrigger _damager = null!;

    protected override void OnEnable() => _damager.OnHitSomething += OnHitSomething;

    protected override void OnDisable() => _damager.OnHitSomething -= OnHitSomething;

    private static void OnHitSomething(DamagingTrigger trigger, DamageReceiver receiver, int damage, bool wasKillingBlow)
    {
        if (!wasKillingBlow && receiver.UnitPawn.IfExists()?.Owner.Get<PlayerController>() is { IsDead: false } player)
            player.ReturnToSafeGround();
    }
}
