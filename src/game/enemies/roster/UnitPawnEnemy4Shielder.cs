namespace Umbrawake.Enemies;

/// <summary>Advances behind a shield, and shakes the ground when it falls.</summary>
public sealed class UnitPawnEnemy4Shielder : UnitPawn
{
    [Authored] private CameraShakeProperties? _shakeOnDeath;
    [Authored] private CameraShakeProperties? _shakeOnDeathEarly;
    [Authored] private DamageReceiverEnemyShield _damageReceiverShielder = null!;

    public override void SetStunned(bool state)
    {
        base.SetStunned(state);
        _damageReceiverShielder.IsStunned = state;
    }

    public void OnAnimationCallbackShakeOnDeathEarly() => _shakeOnDeathEarly?.Apply(IsFlipX);

    public void OnAnimationCallbackShakeOnDeath() => _shakeOnDeath?.Apply(IsFlipX);
}
