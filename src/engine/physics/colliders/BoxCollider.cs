/*
 * Yields a single box piece around zero, or none unless both sides are positive, which keeps it
 * out of the world.
 */
namespace Umbrawake.Engine;

/// <summary>A rectangle around its offset.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    private protected override void Describe(List<Convex> pieces)
    {
        if (Size.X > 0f && Size.Y > 0f)
            pieces.Add(Convex.Box(Vector2.Zero, Size));
    }
}
