namespace Umbrawake.Enemies;

/// <summary>The head's spit: it hovers at a hold point until it is shot, and can be struck down once it flies.</summary>
public sealed class BossLaiosSpitProjectile : ProjectileBase
{
    private const float FollowStiffness = 5f;
    private const float StopLinger = 0.5f;

    /// <summary>Speed in units a second once let go.</summary>
    [Authored] private float _speed = 5f;
    /// <summary>Seconds before it is gone, counted from its gathering at the head, not from its letting go.</summary>
    [Authored] private float _lifeTime = 10f;
    /// <summary>Its body, drawn after its hold point until it is let go.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>Its solid shape, on only once let go.</summary>
    [Authored] private Collider _physicsCollider = null!;
    /// <summary>What hurts the hero, on only once let go.</summary>
    [Authored] private SceneObject _damager = null!;
    /// <summary>What lets the hero strike it down, on only once let go.</summary>
    [Authored] private ProjectileDamageReceiver? _projectileDamageReceiver;

    private float _spawnTime;
    private float _dieTime = float.PositiveInfinity;
    private SceneObject? _followTransform;
    private bool _stopped;

    public bool IsFlying => _followTransform is null && !_stopped;

    public void Init(SceneObject followTransform)
    {
        _followTransform = followTransform;
        _spawnTime = Clock.Game.Time;
        _dieTime = _spawnTime + _lifeTime;
        _projectileDamageReceiver?.Owner.SetActive(false);
    }

    public void ShootTo(Vector2 targetPos, float offsetAngle)
    {
        _projectileDamageReceiver?.Owner.SetActive(true);
        _followTransform = null;
        Vector2 direction = targetPos - Position;
        if (offsetAngle != 0f)
            direction = Vector2.Transform(direction, Matrix3x2.CreateRotation(offsetAngle * MathF.PI / 180f));
        _rb.Velocity = direction.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(direction) * _speed;
        _physicsCollider.Enabled = true;
        _damager.SetActive(true);
    }

    public override void DestroyThis()
    {
        if (_stopped)
            return;

        _stopped = true;
        _followTransform = null;
        _damager.SetActive(false);
        _physicsCollider.Enabled = false;
        _rb.Velocity = Vector2.Zero;
        _rb.IsSimulated = false;
        Owner.Destroy(StopLinger);
    }

    protected override void OnPhysicsStep()
    {
        if (_followTransform.Exists())
            _rb.Velocity = (_followTransform.Position - _rb.Position) * FollowStiffness;
        if (Clock.Game.Time > _dieTime)
            Owner.Destroy();
    }

    protected override void OnCollisionEnter(Collision collision) => DestroyThis();
}
