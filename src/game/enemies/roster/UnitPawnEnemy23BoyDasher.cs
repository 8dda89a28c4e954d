namespace Umbrawake.Enemies;

/// <summary>A flyer that flings itself head first at where its quarry stands.</summary>
public sealed class UnitPawnEnemy23BoyDasher : UnitPawnAirborne
{
    private const string k_dashEnded = "onAttackFinished";
    private const float UpAngle = 90f;

    /// <summary>Speed in units a second of its fling at where its quarry stood.</summary>
    [Authored] private float _dashSpeed;
    /// <summary>Most seconds that a fling lasts before it gives up, unbroken.</summary>
    [Authored] private float _maxDashDuration = 3f;
    /// <summary>Particles about it, which stop when it dies.</summary>
    [Authored] private ParticleEmitter? _particles;
    /// <summary>Whether it breaks where its fling ends: on what it meets, or once past the point it flung itself at.</summary>
    [Authored] private bool _dieOnCollision;
    /// <summary>Sound looped while it lives.</summary>
    [Authored, SoundId] private string _idleSoundId = "";
    /// <summary>Sound that a clip plays as it makes ready to fling itself.</summary>
    [Authored, SoundId] private string _prepareSoundId = "";
    /// <summary>Sound of its fling.</summary>
    [Authored, SoundId] private string _throwSoundId = "";
    /// <summary>Sound of its death, as it breaks.</summary>
    [Authored, SoundId] private string _dieSoundId = "";

    private SoundLoop _idleSound;
    private bool _overridePhysics;
    private float _dashEndTime;
    private Vector2 _dashVelocity;
    private Vector2 _dashTargetPosition;
    private float _lastDashDistance;

    public void OnAnimationEventPlayPrepareSound() => Audio.PlayAt(_prepareSoundId, Position);

    public void OnAnimationCallbackDashToPlayer()
    {
        if (Target is not { } target)
        {
            _healthEntity.Die(0);
            return;
        }

        _dashTargetPosition = target.Position;
        _dashVelocity = (_dashTargetPosition - Position).Normalized() * _dashSpeed;
        (_overridePhysics, _lastDashDistance, _dashEndTime) = (true, float.MaxValue, Clock.Physics.Time + _maxDashDuration);
        _spriteRenderer.Owner.Rotation = _dashVelocity.Angle() - UpAngle;
        Audio.PlayAt(_throwSoundId, Position);
    }

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        _particles?.Emitting = false;
        Audio.PlayAt(_dieSoundId, Position);
        _idleSound.Stop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _idleSound.Set(!IsDead, _idleSoundId, Owner);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _idleSound.Stop();
    }

    protected override void FixedUpdateAir()
    {
        if (!_overridePhysics)
        {
            base.FixedUpdateAir();
            return;
        }

        _rigidBody2d.Velocity = _dashVelocity;
        float distance = Vector2.Distance(Position, _dashTargetPosition);
        if (distance >= _lastDashDistance)
            Crash();
        else if (Clock.Physics.Time > _dashEndTime)
            AbortDash();
        _lastDashDistance = distance;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_overridePhysics)
            Crash();
    }

    private void Crash()
    {
        AbortDash();
        if (_dieOnCollision)
            _healthEntity.Die(0);
    }

    private void AbortDash()
    {
        (_overridePhysics, _dashTargetPosition) = (false, Vector2.Zero);

        // It stays where it ended, within reach, instead of drifting back to where it last hovered.
        SetTargetMove(Position);

        // The trigger lapses, so that a dash cut short by a stun cannot end the next one.
        _unitAnimatorController.TriggerOnce(k_dashEnded);
        _spriteRenderer.Owner.Rotation = 0f;
    }
}
