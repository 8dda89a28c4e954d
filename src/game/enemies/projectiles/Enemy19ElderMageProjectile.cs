namespace Umbrawake.Enemies;

/// <summary>An orb that waits by its caster, and once it is shot homes on its target until it has flown past.</summary>
public sealed class Enemy19ElderMageProjectile : ProjectileBase
{
    private const float DockPull = 5f;
    private const float LingerSeconds = 0.5f;

    /// <summary>Speed in units a second at which it flies once shot.</summary>
    [Authored] private float _speed = 1f;

    /// <summary>Degrees a second.</summary>
    [Authored] private float _maxTurnRate = 10f;

    /// <summary>Whether it stops homing for good once its target is behind it, and flies straight on.</summary>
    [Authored] private bool _ableToLoseLock = true;
    /// <summary>Seconds from its raising until it vanishes, whether it has been shot or not.</summary>
    [Authored] private float _lifeTime = 15f;
    /// <summary>Body of the orb, pulled to its dock while it waits.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>Its solid body against the level, on only once it is shot: it breaks on what it meets.</summary>
    [Authored] private Collider _physicsCollider = null!;
    /// <summary>Its hitbox, on only once it is shot.</summary>
    [Authored] private SceneObject _damager = null!;
    /// <summary>Hurtbox by which the hero can strike it out of the air once it is shot.</summary>
    [Authored] private ProjectileDamageReceiver _projectileDamageReceiver = null!;
    /// <summary>Sound of the orb forming.</summary>
    [Authored, SoundId] private string _spawnSoundID = "";
    /// <summary>Sound looped while it flies at its target.</summary>
    [Authored, SoundId] private string _loopSoundID = "";
    /// <summary>Sound of the orb breaking.</summary>
    [Authored, SoundId] private string _deathSoundID = "";

    private float _dieTime;
    private SceneObject? _followTransform;
    private bool _onPlayer;
    private bool _lostTrack;
    private SoundLoop _loopSound;

    public void Init(SceneObject followTransform)
    {
        (_followTransform, _dieTime) = (followTransform, Clock.Game.Time + _lifeTime);
        _projectileDamageReceiver.Owner.SetActive(false);
        SetArmed(false);
        Audio.PlayAt(_spawnSoundID, Position);
    }

    public void ShootTo(SceneObject followTransform)
    {
        (_followTransform, _onPlayer) = (followTransform, true);
        _rb.Velocity = (followTransform.Position - Position).Normalized() * _speed;
        _projectileDamageReceiver.Owner.SetActive(true);
        SetArmed(true);
    }

    public override void DestroyThis()
    {
        Enabled = false;
        SetArmed(false);
        (_rb.Velocity, _rb.IsSimulated) = (Vector2.Zero, false);
        Audio.PlayAt(_deathSoundID, Position);
        Owner.GetInChildren<ProjectileBurst>()?.Play();
        Owner.Destroy(LingerSeconds);
    }

    protected override void OnPhysicsStep()
    {
        if (!_followTransform.Exists() || Clock.Game.Time > _dieTime)
        {
            Owner.Destroy();
            return;
        }

        Vector2 way = _followTransform.Position - Position;
        if (!_onPlayer)
        {
            _rb.Velocity = way * DockPull;
            return;
        }

        _lostTrack |= _ableToLoseLock && Vector2.Dot(way, _rb.Velocity) < 0f;
        float turn = _maxTurnRate * Clock.PhysicsStep;
        if (!_lostTrack)
            _rb.Velocity = MathUtil.RotateTowards(_rb.Velocity, way.Normalized() * _speed, turn, _speed);
    }

    protected override void OnCollisionEnter(Collision collision) => DestroyThis();

    private void SetArmed(bool isArmed)
    {
        _physicsCollider.Enabled = isArmed;
        _damager.SetActive(isArmed);
        _loopSound.Set(isArmed, _loopSoundID, Owner);
    }
}
