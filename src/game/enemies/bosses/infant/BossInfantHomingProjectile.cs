namespace Umbrawake.Enemies;

/// <summary>A large shot that waits at its place above the Infant, then turns after the hero until it has flown past him.</summary>
public sealed class BossInfantHomingProjectile : ProjectileBase
{
    private const float FollowPull = 5f;
    private const float LingerSeconds = 0.5f;

    /// <summary>Speed in units a second once thrown.</summary>
    [Authored] private float _speed = 1f;

    /// <summary>Degrees a second.</summary>
    [Authored] private float _maxTurnRate = 10f;

    /// <summary>Whether it stops homing for good once it has flown past its target.</summary>
    [Authored] private bool _ableToLoseLock = true;
    /// <summary>Seconds before it is gone, thrown or not.</summary>
    [Authored] private float _lifeTime = 15f;
    /// <summary>Its body.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>Its solid shape, on only once thrown.</summary>
    [Authored] private Collider _physicsCollider = null!;
    /// <summary>What hurts the hero, on only once thrown.</summary>
    [Authored] private SceneObject _damager = null!;
    /// <summary>What lets the hero strike it down, on only once thrown.</summary>
    [Authored] private ProjectileDamageReceiver _projectileDamageReceiver = null!;
    /// <summary>What is left where it bursts, if anything.</summary>
    [Authored] private SceneObject? _spawnOnDestroy;
    /// <summary>The picture hidden while it bursts.</summary>
    [Authored] private SpriteRenderer? _rendererDisableOnDestroy;

    private float _spawnTime;
    private float _dieTime;
    private SceneObject? _followTransform;
    private bool _onPlayer;
    private bool _lostTrack;

    public bool IsFired => _onPlayer;
    public bool HasLostTrack => _lostTrack;
    public Vector2 Velocity => _rb.Velocity;

    public void Init(SceneObject follow)
    {
        _followTransform = follow;
        (_spawnTime, _dieTime) = (Clock.Game.Time, Clock.Game.Time + _lifeTime);
        _projectileDamageReceiver.Owner.SetActive(false);
        _physicsCollider.Enabled = false;
        _damager.SetActive(false);
    }

    public void ShootTo(SceneObject target)
    {
        _projectileDamageReceiver.Owner.SetActive(true);
        (_followTransform, _onPlayer) = (target, true);
        _rb.Velocity = (target.Position - Position).Normalized() * _speed;
        _physicsCollider.Enabled = true;
        _damager.SetActive(true);
    }

    public override void DestroyThis()
    {
        if (!Enabled)
            return;

        Enabled = false;
        _damager.SetActive(false);
        _physicsCollider.Enabled = false;
        (_rb.Velocity, _rb.IsSimulated) = (Vector2.Zero, false);
        Owner.Destroy(LingerSeconds);
        if (_spawnOnDestroy.Exists())
            _spawnOnDestroy.CreateCopy(Position, null, 0f);
        _rendererDisableOnDestroy?.Enabled = false;
    }

    protected override void OnPhysicsStep()
    {
        if (_followTransform.Exists())
        {
            Vector2 way = _followTransform.Position - Position;
            if (!_onPlayer)
            {
                _rb.Velocity = way * FollowPull;
            }
            else
            {
                _lostTrack |= _ableToLoseLock && Vector2.Dot(way, _rb.Velocity) < 0f;
                if (!_lostTrack)
                {
                    Vector2 turned = MathUtil.RotateTowards(_rb.Velocity, way, _maxTurnRate * Clock.PhysicsStep, 0f);
                    _rb.Velocity = turned.Normalized() * _speed;
                }
            }
        }
        if (Clock.Game.Time > _dieTime)
            Owner.Destroy();
    }

    protected override void OnCollisionEnter(Collision collision) => DestroyThis();
}
