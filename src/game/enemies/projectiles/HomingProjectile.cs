namespace Umbrawake.Enemies;

/// <summary>
/// A shot that hovers at a dock until it is thrown, then turns after its target at a bounded rate until it has flown past it.
/// The Elder Mage's orb and the Infant's great tear are two of them.
/// </summary>
public abstract class HomingProjectile : ProjectileBase
{
    private const float DockPull = 5f;
    protected const float LingerSeconds = 0.5f;

    /// <summary>Speed in units a second once thrown.</summary>
    [Authored] protected float _speed = 1f;

    /// <summary>Degrees a second.</summary>
    [Authored] protected float _maxTurnRate = 10f;

    /// <summary>Whether it stops homing for good once its target is behind it, and flies straight on.</summary>
    [Authored] protected bool _ableToLoseLock = true;
    /// <summary>Seconds from its raising until it vanishes, whether it has been thrown or not.</summary>
    [Authored] protected float _lifeTime = 15f;
    /// <summary>Its body, pulled to its dock while it waits.</summary>
    [Authored] protected Rigidbody _rb = null!;
    /// <summary>Its solid body against the level, on only once thrown: it breaks on what it meets.</summary>
    [Authored] protected Collider _physicsCollider = null!;
    /// <summary>Its hitbox, on only once thrown.</summary>
    [Authored] protected SceneObject _damager = null!;
    /// <summary>Hurtbox by which the hero can strike it out of the air once it is thrown.</summary>
    [Authored] protected ProjectileDamageReceiver _projectileDamageReceiver = null!;

    private float _dieTime;
    private SceneObject? _followTransform;
    private bool _onPlayer;
    private bool _lostTrack;

    public bool IsFired => _onPlayer;
    public bool HasLostTrack => _lostTrack;
    public Vector2 Velocity => _rb.Velocity;

    /// <summary>Whether it goes at once when what it follows is gone, rather than flying on as it was.</summary>
    protected abstract bool EndsWithWhatItFollows { get; }

    public void Init(SceneObject dock)
    {
        (_followTransform, _dieTime) = (dock, Clock.Game.Time + _lifeTime);
        _projectileDamageReceiver.Owner.SetActive(false);
        SetArmed(false);
        OnRaised();
    }

    public void ShootTo(SceneObject target)
    {
        (_followTransform, _onPlayer) = (target, true);
        _rb.Velocity = (target.Position - Position).Normalized() * _speed;
        _projectileDamageReceiver.Owner.SetActive(true);
        SetArmed(true);
    }

    protected virtual void OnRaised()
    {
    }

    /// <summary>The way to the target that it steers along once thrown.</summary>
    protected virtual Vector2 Bend(Vector2 way) => way;

    protected virtual void SetArmed(bool isArmed)
    {
        _physicsCollider.Enabled = isArmed;
        _damager.SetActive(isArmed);
    }

    protected override void OnPhysicsStep()
    {
        bool isFollowing = _followTransform.Exists();
        if ((!isFollowing && EndsWithWhatItFollows) || Clock.Game.Time > _dieTime)
        {
            Owner.Destroy();
            return;
        }
        if (!isFollowing)
            return;

        Vector2 way = _followTransform!.Position - Position;
        if (!_onPlayer)
        {
            _rb.Velocity = way * DockPull;
            return;
        }

        way = Bend(way);

        _lostTrack |= _ableToLoseLock && Vector2.Dot(way, _rb.Velocity) < 0f;
        if (!_lostTrack)
            _rb.Velocity = MathUtil.RotateTowards(_rb.Velocity, way.Normalized() * _speed, _maxTurnRate * Clock.PhysicsStep, _speed);
    }

    protected override void OnCollisionEnter(Collision collision) => DestroyThis();
}
