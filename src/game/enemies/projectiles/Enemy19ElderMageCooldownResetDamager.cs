namespace Umbrawake.Enemies;

/// <summary>Makes a hitbox put the hero in ichor debt, which keeps him from casting until he has repaid it.</summary>
public sealed class Enemy19ElderMageCooldownResetDamager : Component
{
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    [Authored] private int _addManaDebt = 200;

    protected override void OnCreate() => _damagingTrigger.OnHitSomething += OnHit;

    protected override void OnDestroy() => _damagingTrigger.OnHitSomething -= OnHit;

    private void OnHit(DamagingTrigger trigger, DamageReceiver receiver, int damage, bool wasKillingBlow)
    {
        if (receiver.UnitPawn is PlayerPawn)
            PlayerInventory.AddManaDebt(_addManaDebt);
    }
}
