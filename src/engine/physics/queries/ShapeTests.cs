/*
 * Overlap measures gaps along edge normals and goes on to corner distances only where those leave
 * it open. Cast treats the moving shape as a point: it outlines the corner differences, then
 * CastAtEdge and CastAtCircle send a ray from the origin at that outline grown by both radii. The
 * ref distance comes in as the limit and shrinks with hits, so a caller can pass it through
 * several targets and keep the nearest.
 */
namespace Umbrawake.Engine;

/// <summary>Exact overlap and cast tests between convex shapes. They leave no garbage.</summary>
internal static class ShapeTests
{
    // Keeps a cast from slipping between two edges that share a corner, or past a surface that it starts on.
    private const float Tolerance = 1e-4f;

    /// <summary>Shapes that only touch do not overlap.</summary>
    public static bool Overlap(in Convex a, in Convex b)
    {
        if (!a.BoundsMeet(b.Min, b.Max))
            return false;

        float reach = a.Radius + b.Radius;
        float gap = MathF.Max(WidestGap(a, b), WidestGap(b, a));
        if (gap >= reach)
            return false;
        // Two single corners have no edges, so their gap stays at float.MinValue and proves
        // nothing; the count sends them on to the distances.
        if (gap < 0f && a.Count + b.Count > 3)
            return true;
        // Near a corner the edge gap falls short of the true distance. A circle of radius 1 at
        // (1.9, 1.9) is 0.9 beyond the edges of a box that ends at (1, 1), but 1.27 from its
        // corner, so they do not overlap.
        return AnyCornerWithin(a, b, reach) || AnyCornerWithin(b, a, reach);
    }

    /// <summary>Moves a shape along a unit direction until it meets another, which it must not overlap at the start.</summary>
    public static bool Cast(in Convex moving, Vector2 direction, in Convex target, ref float distance, ref Vector2 normal)
    {
        // The shapes meet where a ray from the origin enters the hull of the differences of their corners.
        Span<Vector2> differences = stackalloc Vector2[moving.Count * target.Count];
        for (int i = 0; i < differences.Length; i++)
            differences[i] = target[i % target.Count] - moving[i / target.Count];

        // Twice the points, since each half of the hull may hold them all before it drops its
        // last.
        Span<Vector2> room = stackalloc Vector2[differences.Length * 2];
        // A single moving corner only shifts the target, whose corners are already in hull order.
        Span<Vector2> hull = moving.Count == 1 ? differences : Hull(differences, room);
        float radius = moving.Radius + target.Radius;
        bool isHit = false;
        for (int i = 0; i < hull.Length; i++)
        {
            isHit |= CastAtEdge(direction, hull[i], hull[(i + 1) % hull.Length], radius, ref distance, ref normal);
            isHit |= radius > 0f && CastAtCircle(direction, hull[i], radius, ref distance, ref normal);
        }
        return isHit;
    }

    private static float WidestGap(in Convex edges, in Convex other)
    {
        float widest = float.MinValue;
        for (int i = 0; i < edges.Count; i++)
        {
            Vector2 outward = Convex.Outward(edges[i], edges.After(i));
            // A single corner's edge leads back to itself and has no direction to measure along.
            if (outward != Vector2.Zero)
                widest = MathF.Max(widest, other.LeastAlong(outward, edges[i]));
        }
        return widest;
    }

    private static bool AnyCornerWithin(in Convex corners, in Convex other, float reach)
    {
        for (int i = 0; i < corners.Count; i++)
        {
            if (Vector2.DistanceSquared(corners[i], other.NearestOnEdges(corners[i])) < reach * reach)
                return true;
        }
        return false;
    }

    private static bool CastAtEdge(
        Vector2 direction, Vector2 from, Vector2 to, float radius, ref float distance, ref Vector2 normal)
    {
        Vector2 outward = Convex.Outward(from, to);
        float approach = Vector2.Dot(outward, direction);
        // Only an edge that the ray runs against can be entered; parallel and far edges are passed
        // over.
        if (approach > -Tolerance)
            return false;

        // For a left edge at x = 2, direction (1, 0) and radius 0.5 this is (-2 + 0.5) / -1 = 1.5.
        float travelled = (Vector2.Dot(outward, from) + radius) / approach;
        float length = Vector2.Distance(from, to);
        float along = Vector2.Dot(direction * travelled - from, to - from) / length;
        if (travelled < -Tolerance || travelled > distance || along < -Tolerance || along > length + Tolerance)
            return false;

        (distance, normal) = (MathF.Max(travelled, 0f), outward);
        return true;
    }

    private static bool CastAtCircle(Vector2 direction, Vector2 center, float radius, ref float distance, ref Vector2 normal)
    {
        float aside = Convex.Cross(direction, center);
        if (MathF.Abs(aside) > radius)
            return false;

        // Steps back half a chord from the middle: direction (1, 0), center (10, 3) and radius 5
        // give 10 - 4 = 6.
        float travelled = Vector2.Dot(direction, center) - MathF.Sqrt(radius * radius - aside * aside);
        if (travelled < 0f || travelled >= distance)
            return false;

        (distance, normal) = (travelled, (direction * travelled - center).Normalized());
        return true;
    }

    /// <summary>The anticlockwise convex hull, by Andrew's monotone chain.</summary>
    private static Span<Vector2> Hull(Span<Vector2> points, Span<Vector2> hull)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        int count = 0;
        // The first pass builds the lower side from left to right, the second the upper side back
        // again.
        for (int half = 0; half < 2; half++)
        {
            int start = count;
            foreach (Vector2 point in points)
            {
                // Drops points that turn right or lie straight on, but none from before start,
                // which belong to the finished half.
                while (count >= start + 2 && Convex.Cross(hull[count - 1] - hull[count - 2], point - hull[count - 2]) <= 0f)
                    count--;
                hull[count++] = point;
            }
            // Each half ends on the point that the other begins with.
            count--;
            points.Reverse();
        }
        return hull[..count];
    }
}
