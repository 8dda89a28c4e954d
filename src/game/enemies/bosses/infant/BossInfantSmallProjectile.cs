namespace Umbrawake.Enemies;

/// <summary>A small shot that circles its point by the Infant until it is fired, and then flies straight.</summary>
public sealed class BossInfantSmallProjectile : ProjectileBase
{
    private const float FollowPull = 5f;
    private const float LingerSeconds = 0.5f;
    private const float ShortestAim = 0.00001f;

    /// <summary>Speed in units a second once thrown.</summary>
    [Authored] private float _speed = 1f;
    /// <summary>Seconds before it is gone once thrown.</summary>
    [Authored] private float _lifeTime = 3f;
    /// <summary>Its body.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>Its solid shape, on only once thrown.</summary>
    [Authored] private Collider _physicsCollider = null!;
    /// <summary>What hurts the hero, on only once thrown.</summary>
    [Authored] private SceneObject _damager = null!;
    /// <summary>What lets the hero strike it down.</summary>
    [Authored] private ProjectileDamageReceiver _projectileDamageReceiver = null!;

    private float _spawnTime;
    private float _dieTime;
    private SceneObject? _followTransform;

    public bool IsFired => _followTransform is null && _spawnTime > 0f;
    public Vector2 Velocity => _rb.Velocity;

    public void Init(SceneObject follow)
    {
        _followTransform = follow;
        (_spawnTime, _dieTime) = (Clock.Game.Time, Clock.Game.Time + _lifeTime);
        _projectileDamageReceiver.Owner.SetActive(false);
        _physicsCollider.Enabled = false;
        _damager.SetActive(false);
    }

    public void ShootTo(Vector2 target, float offsetAngle)
    {
        _projectileDamageReceiver.Owner.SetActive(true);
        _followTransform = null;
        Vector2 direction = target - Position;
        if (offsetAngle != 0f)
            direction = direction.Rotated(offsetAngle);
        direction = direction.Length() <= ShortestAim ? Vector2.Zero : direction.Normalized();
        _rb.Velocity = direction * _speed;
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
        Owner.GetInChildren<ProjectileBurst>()?.Play();
        Owner.Destroy(LingerSeconds);
    }

    protected override void OnPhysicsStep()
    {
        if (_followTransform.Exists())
            _rb.Velocity = (_followTransform.Position - Position) * FollowPull;
        if (Clock.Game.Time > _dieTime)
            Owner.Destroy();
    }

    protected override void OnCollisionEnter(Collision collision) => DestroyThis();
}
