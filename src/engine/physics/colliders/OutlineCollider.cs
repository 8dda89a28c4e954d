namespace Umbrawake.Engine;

/// <summary>Terrain: closed outlines with solid ground inside. An outline within another is a hole in it.</summary>
public sealed class OutlineCollider : Collider
{
    /// <summary>Each loop's corners, in either order and without repeating the first.</summary>
    [Authored]
    public Vector2[][] Loops { get; set => Change(ref field, value); } = [];

    private protected override void Describe(List<Convex> pieces)
    {
        foreach (Vector2[] loop in Loops)
        {
            for (int i = 0; i < loop.Length; i++)
                pieces.Add(new Convex([loop[i], loop[(i + 1) % loop.Length]]));
        }
    }

    // A point is inside when a line from it to the right crosses an odd number of edges.
    private protected override bool Encloses(Vector2 point)
    {
        bool isInside = false;
        foreach (ref readonly Convex edge in Pieces)
        {
            if (point.Y < edge.Min.Y || point.Y >= edge.Max.Y)
                continue;

            float along = (point.Y - edge[0].Y) / (edge[1].Y - edge[0].Y);
            isInside ^= point.X < edge[0].X + (edge[1].X - edge[0].X) * along;
        }
        return isInside;
    }
}
