namespace Umbrawake.Engine;

/// <summary>A place where a solid collider touches another. The normal points away from the other one.</summary>
public readonly record struct Collision(Collider Other, Vector2 Point, Vector2 Normal)
{
    public Rigidbody? OtherBody => Other.Body;
}
