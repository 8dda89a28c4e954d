namespace Umbrawake.Enemies;

/// <summary>Flies straight at a point. It turns solid only near that, so it does not catch on ledges on its way.</summary>
public abstract class AimedProjectile : ProjectileBase
{
    /// <summary>Speed of its flight in units a second.</summary>
    [Authored] protected float _speed = 2f;
    /// <summary>Body that carries it along its flight.</summary>
    [Authored] protected Rigidbody _rb = null!;
    /// <summary>Hitbox of the shot, switched off once it comes to rest.</summary>
    [Authored] protected DamagingTrigger _damagingTrigger = null!;

    /// <summary>Turned to point along the flight, if there is one.</summary>
    [Authored] private SceneObject? _rendererTransform;

    /// <summary>Its solid body against the level, switched on only near the point that it flies at.</summary>
    [Authored] private Collider _collisionCollider = null!;
    /// <summary>Distance in units from the point aimed at within which it turns solid.</summary>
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
