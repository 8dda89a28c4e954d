namespace Umbrawake.Engine;

/// <summary>Where a cast met a collider. One that starts inside it has distance 0 and a normal against its direction.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Rigidbody? Body => Collider.Body;
}
