/*
 * Cuts a polygon into triangles to fill it, then lays the edge sprite along its outline.
 * Triangulate yields indices into Points, which Draw works out on first use and keeps in
 * _triangles until Points is assigned again. Turn gives the sign by which Triangulate tells
 * outward corners from inward ones.
 */
namespace Umbrawake.Engine;

/// <summary>A polygon filled with a repeating picture or a plain colour, with a sprite repeated along its outline.</summary>
public sealed class ShapeRenderer : Renderer
{
    private int[]? _triangles;

    [Authored]
    public Vector2[] Points
    {
        get;
        // Only assignment drops the kept triangles; writing to an element of the array leaves them
        // as they were.
        set => (field, _triangles) = (value, null);
    } = [];

    [Authored] public Texture? Fill { get; set; }

    [Authored] public Sprite? Edge { get; set; }

    protected internal override Rect LocalBounds => Geometry.Enclose(Points).Grown(new Vector2(Edge?.Bounds.Height ?? 0f));

    protected internal override void Draw(DrawList list)
    {
        _triangles ??= Triangulate(Points);
        Texture fill = Fill ?? Texture.White;
        for (int i = 0; i < _triangles.Length; i += 3)
            list.Triangle(fill, Points[_triangles[i]], Points[_triangles[i + 1]], Points[_triangles[i + 2]], Color);
        for (int i = 0; Edge is not null && i < Points.Length; i++)
            list.Strip(Edge, Points[i], Points[(i + 1) % Points.Length], Color);
    }

    /// <summary>Cuts off one corner after another that has no other corner inside it. Three indices a triangle.</summary>
    internal static int[] Triangulate(Vector2[] points)
    {
        List<int> ring = [.. Enumerable.Range(0, points.Length)];
        // The sum is twice the signed area. A negative one, such as -1 for (0, 0), (0, 1), (1, 0),
        // means the opposite winding, so the ring is reversed to let outward corners turn
        // positive.
        if (ring.Sum(i => Turn(Vector2.Zero, points[i], points[(i + 1) % points.Length])) < 0f)
            ring.Reverse();

        var triangles = new List<int>();
        for (int i = 0; ring.Count >= 3 && i < ring.Count; i++)
        {
            int[] corner = [ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]];
            (Vector2 a, Vector2 b, Vector2 c) = (points[corner[0]], points[corner[1]], points[corner[2]]);
            bool IsInside(int other) =>
                Turn(a, b, points[other]) >= 0f && Turn(b, c, points[other]) >= 0f && Turn(c, a, points[other]) >= 0f;
            if (Turn(a, b, c) >= 0f && !ring.Except(corner).Any(IsInside))
            {
                triangles.AddRange(corner);
                ring.RemoveAt(i);
                // A cut can free a corner already passed over, so the search starts again; a whole
                // pass without a cut ends it.
                i = -1;
            }
        }
        return [.. triangles];
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
