namespace Umbrawake.Units;

/// <summary>Lets a projectile be struck out of the air.</summary>
public sealed class ProjectileDamageReceiver : Component
{
    [Authored] private DamageReceiver _damageReceiver = null!;
    [Authored] private ProjectileBase _targetProjectile = null!;

    protected override void OnEnable() => _damageReceiver.OnDamageReceived += OnDamageReceived;

    protected override void OnDisable() => _damageReceiver.OnDamageReceived -= OnDamageReceived;

    private void OnDamageReceived(int damage, DamagingTrigger sender)
    {
        Enabled = false;
        _targetProjectile.DestroyThis();
    }
}
