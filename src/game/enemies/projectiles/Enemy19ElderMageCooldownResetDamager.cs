namespace Umbrawake.Enemies;

/// <summary>Makes a hitbox put the hero in ichor debt, which keeps him from casting until he has repaid it.</summary>
public sealed class Enemy19ElderMageCooldownResetDamager : Component
{
    /// <summary>Hitbox whose hits on the hero put his ichor in debt.</summary>
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    /// <summary>Ichor that each hit on the hero puts under debt, out of the gauge's 1000; never more than he holds.</summary>
    [Authored] private int _addManaDebt = 200;

    protected override void OnCreate() => _damagingTrigger.OnHitSomething += OnHit;

    protected override void OnDestroy() => _damagingTrigger.OnHitSomething -= OnHit;

    private void OnHit(DamagingTrigger trigger, DamageReceiver receiver, int damage, bool wasKillingBlow)
    {
        if (receiver.UnitPawn is PlayerPawn)
            PlayerInventory.AddManaDebt(_addManaDebt);
    }
}
