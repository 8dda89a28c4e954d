namespace Umbrawake.Enemies;

/// <summary>Flies straight at a point. It turns solid only near that, so it does not catch on ledges on its way.</summary>
public abstract class AimedProjectile : ProjectileBase
{
    [Authored] protected float _speed = 2f;
    [Authored] protected Rigidbody _rb = null!;
    [Authored] protected DamagingTrigger _damagingTrigger = null!;

    /// <summary>Turned to point along the flight, if there is one.</summary>
    [Authored] private SceneObject? _rendererTransform;

    [Authored] private Collider _collisionCollider = null!;
    [Authored] private float _collisionEnableDistanceFromTarget = 0.24f;

    private Vector2 _targetPosition;

    protected void FlyAt(Vector2 target)
    {
        _targetPosition = target;
        _collisionCollider.Enabled = false;
        _rb.Velocity = (target - Position).Normalized() * _speed;
        _rendererTransform?.Rotation = _rb.Velocity.Angle();
    }

    /// <summary>Leaves it harmless where it is.</summary>
    protected void Halt()
    {
        _damagingTrigger.Enabled = false;
        (_rb.Velocity, _rb.IsSimulated) = (Vector2.Zero, false);
    }

    protected override void OnPhysicsStep()
    {
        if (Vector2.Distance(Position, _targetPosition) < _collisionEnableDistanceFromTarget)
            _collisionCollider.Enabled = true;
    }
}
