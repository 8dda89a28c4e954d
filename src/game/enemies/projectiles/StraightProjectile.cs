namespace Umbrawake.Enemies;

/// <summary>Flies level at a constant speed until it meets something or its time is up.</summary>
public abstract class StraightProjectile : ProjectileBase
{
    /// <summary>Body of the shot, held to its speed and level every physics step.</summary>
    [Authored] protected Rigidbody _rb = null!;

    private Vector2 _velocity;

    /// <summary>The whole object is mirrored, so that its hitbox pushes the way it flies.</summary>
    protected void Launch(float speed, float lifeTime, bool isFlip)
    {
        float side = isFlip ? -1f : 1f;
        Owner.Destroy(lifeTime);
        Owner.LocalScale = Owner.LocalScale.WithX(Owner.LocalScale.X * side);
        _rb.Velocity = _velocity = new Vector2(speed * side, 0f);
    }

    protected override void OnPhysicsStep() => _rb.AddImpulse(_velocity - _rb.Velocity);

    protected override void OnCollisionEnter(Collision collision) => DestroyThis();
}
