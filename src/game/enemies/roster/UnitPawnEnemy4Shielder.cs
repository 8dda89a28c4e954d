namespace Umbrawake.Enemies;

/// <summary>Advances behind a shield, and shakes the ground when it falls.</summary>
public sealed class UnitPawnEnemy4Shielder : UnitPawn
{
    /// <summary>Camera shake that its death clip calls as its body hits the ground.</summary>
    [Authored] private CameraShakeProperties? _shakeOnDeath;
    /// <summary>Camera shake that its death clip calls first, as it sinks.</summary>
    [Authored] private CameraShakeProperties? _shakeOnDeathEarly;
    /// <summary>Its shielded hurtbox, which guards only while it is not stunned.</summary>
    [Authored] private DamageReceiverEnemyShield _damageReceiverShielder = null!;

    public override void SetStunned(bool state)
    {
        base.SetStunned(state);
        _damageReceiverShielder.IsStunned = state;
    }

    public void OnAnimationCallbackShakeOnDeathEarly() => _shakeOnDeathEarly?.Apply(IsFlipX);

    public void OnAnimationCallbackShakeOnDeath() => _shakeOnDeath?.Apply(IsFlipX);
}
