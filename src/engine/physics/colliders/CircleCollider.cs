/*
 * Yields one corner grown by the radius, or no piece at zero or less, which keeps it unplaced.
 */
namespace Umbrawake.Engine;

/// <summary>A circle around its offset.</summary>
public sealed class CircleCollider : Collider
{
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override void Describe(List<Convex> pieces)
    {
        if (Radius > 0f)
            pieces.Add(new Convex([Vector2.Zero], Radius));
    }
}
