/*
 * Splits a polygon into convex pieces by clipping ears. Describe first puts the points in
 * anticlockwise order, because Turn and IsEar read a positive cross product as a convex corner. It
 * then removes one corner per pass until the rest is convex and fits in one piece. Fewer than
 * three points give no piece.
 */
namespace Umbrawake.Engine;

/// <summary>Any polygon whose edges do not cross, with its points in either order.</summary>
public sealed class PolygonCollider : Collider
{
    private const float LeastArea = 1e-6f;

    [Authored]
    public Vector2[] Points { get; set => Change(ref field, value); } = [];

    // Cuts off one corner after another as a triangle, until what is left is a single convex piece.
    private protected override void Describe(List<Convex> pieces)
    {
        List<Vector2> left = [.. Points];
        // The sum is twice the signed area: (0, 0), (0, 1), (1, 0) gives -1, so it is clockwise
        // and gets reversed.
        if (Enumerable.Range(0, left.Count).Sum(i => Convex.Cross(left[i], left[(i + 1) % left.Count])) < 0f)
            left.Reverse();

        while (left.Count >= 3)
        {
            IEnumerable<int> corners = Enumerable.Range(0, left.Count);
            if (left.Count <= Convex.MaxCorners && corners.All(i => Turn(left, i) > LeastArea))
            {
                pieces.Add(new Convex([.. left]));
                return;
            }

            // Nearly flat corners go too, without leaving a triangle. If no corner qualifies this
            // gives 0, so each pass still removes a corner and the loop ends.
            int ear = corners.FirstOrDefault(i => MathF.Abs(Turn(left, i)) <= LeastArea || IsEar(left, i));
            if (Turn(left, ear) > LeastArea)
                pieces.Add(TriangleAt(left, ear));
            left.RemoveAt(ear);
        }
    }

    private static Vector2 Before(List<Vector2> points, int i) => points[(i + points.Count - 1) % points.Count];

    private static Vector2 After(List<Vector2> points, int i) => points[(i + 1) % points.Count];

    private static float Turn(List<Vector2> points, int i) =>
        Convex.Cross(points[i] - Before(points, i), After(points, i) - points[i]);

    private static Convex TriangleAt(List<Vector2> points, int i) => new([Before(points, i), points[i], After(points, i)]);

    private static bool IsEar(List<Vector2> points, int i)
    {
        (Vector2 a, Vector2 b, Vector2 c) = (Before(points, i), points[i], After(points, i));
        // Except compares by value, so a repeat of a, b or c does not block the ear, while another
        // point on its border does.
        return Turn(points, i) > 0f && !points.Except([a, b, c]).Any(point =>
            Convex.Cross(b - a, point - a) >= 0f && Convex.Cross(c - b, point - b) >= 0f && Convex.Cross(a - c, point - c) >= 0f);
    }
}
