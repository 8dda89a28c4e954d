namespace Umbrawake.Units;

/// <summary>Lets a projectile be struck out of the air.</summary>
public sealed class ProjectileDamageReceiver : Component
{
    /// <summary>Hurtbox of the projectile, by which the hero's blows can cut it.</summary>
    [Authored] private DamageReceiver _damageReceiver = null!;
    /// <summary>Projectile destroyed when it is hit.</summary>
    [Authored] private ProjectileBase _targetProjectile = null!;

    protected override void OnEnable() => _damageReceiver.OnDamageReceived += OnDamageReceived;

    protected override void OnDisable() => _damageReceiver.OnDamageReceived -= OnDamageReceived;

    private void OnDamageReceived(int damage, DamagingTrigger sender)
    {
        Enabled = false;
        _targetProjectile.DestroyThis();
    }
}
