using System.Runtime.CompilerServices;

namespace Umbrawake.Engine;

/// <summary>
/// Every shape's building block: up to eight anticlockwise corners, grown by a radius. One corner makes a point or a circle,
/// two make a segment or a capsule.
/// </summary>
internal struct Convex
{
    public const int MaxCorners = 8;

    private Corners _corners;

    public Convex(ReadOnlySpan<Vector2> corners, float radius = 0f)
    {
        corners.CopyTo(_corners);
        (Count, Radius) = (corners.Length, radius);
        if (Count > 2 && Cross(corners[1] - corners[0], corners[2] - corners[1]) < 0f)
            ((Span<Vector2>)_corners)[..Count].Reverse();

        (Vector2 min, Vector2 max) = (corners[0], corners[0]);
        foreach (Vector2 corner in corners)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        (Min, Max) = (min - new Vector2(radius), max + new Vector2(radius));
    }

    public int Count { get; }
    public float Radius { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public readonly Vector2 Center => (Min + Max) / 2f;

    public readonly Vector2 this[int corner] => _corners[corner];

    public static Convex Box(Vector2 center, Vector2 size, float degrees = 0f)
    {
        Vector2 across = new Vector2(size.X / 2f, 0f).Rotated(degrees);
        Vector2 up = new Vector2(0f, size.Y / 2f).Rotated(degrees);
        return new Convex([center - across - up, center + across - up, center + across + up, center - across + up]);
    }

    public readonly bool IsSameAs(in Convex other)
    {
        if (Count != other.Count || Radius != other.Radius)
            return false;
        for (int i = 0; i < Count; i++)
        {
            if (_corners[i] != other._corners[i])
                return false;
        }
        return true;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The unit vector that points out of an anticlockwise outline's edge.</summary>
    public static Vector2 Outward(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized();

    /// <summary>The corner after the given one.</summary>
    public readonly Vector2 After(int corner) => _corners[corner + 1 == Count ? 0 : corner + 1];

    public readonly bool BoundsMeet(Vector2 min, Vector2 max) =>
        Min.X <= max.X && min.X <= Max.X && Min.Y <= max.Y && min.Y <= Max.Y;

    /// <summary>Round parts stay round: they grow by the larger of the two scales.</summary>
    public readonly Convex Transformed(in Matrix3x2 matrix)
    {
        Corners moved = default;
        for (int i = 0; i < Count; i++)
            moved[i] = Vector2.Transform(_corners[i], matrix);
        float scale = Radius == 0f
            ? 0f
            : MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        return new Convex(moved[..Count], Radius * scale);
    }

    /// <summary>The shape with its outline drawn in on every side, but never down to nothing.</summary>
    public readonly Convex Inset(float amount)
    {
        const float MostOfThickness = 0.4f;
        if (Count < 3)
            return new Convex(_corners[..Count], Radius - MathF.Min(amount, Radius * MostOfThickness));

        for (int i = 0; i < Count; i++)
            amount = MathF.Min(amount, -LeastAlong(Outward(this[i], After(i)), this[i]) * MostOfThickness);

        Corners drawnIn = default;
        for (int i = 0; i < Count; i++)
        {
            Vector2 before = Outward(this[i == 0 ? Count - 1 : i - 1], this[i]);
            Vector2 after = Outward(this[i], After(i));
            drawnIn[i] = this[i] - (before + after) * (amount / (1f + Vector2.Dot(before, after)));
        }
        return new Convex(drawnIn[..Count]);
    }

    /// <summary>The largest circle around the middle that the shape contains.</summary>
    public readonly Convex InnerCircle()
    {
        Vector2 middle = Vector2.Zero;
        for (int i = 0; i < Count; i++)
            middle += _corners[i] / Count;
        return new Convex([middle], Vector2.Distance(middle, NearestOnEdges(middle)) + Radius);
    }

    /// <summary>How far along a direction, counted from a point, the hindmost corner lies.</summary>
    public readonly float LeastAlong(Vector2 direction, Vector2 from)
    {
        float least = float.MaxValue;
        for (int i = 0; i < Count; i++)
            least = MathF.Min(least, Vector2.Dot(direction, _corners[i] - from));
        return least;
    }

    /// <summary>The point on the lines between the corners that is nearest to another.</summary>
    public readonly Vector2 NearestOnEdges(Vector2 point)
    {
        Vector2 nearest = _corners[0];
        for (int i = 0; i < Count; i++)
        {
            Vector2 edge = After(i) - this[i];
            float along = edge.IsZero() ? 0f : MathUtil.Clamp01(Vector2.Dot(point - this[i], edge) / edge.LengthSquared());
            Vector2 candidate = this[i] + edge * along;
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(nearest, point))
                nearest = candidate;
        }
        return nearest;
    }

    [InlineArray(MaxCorners)]
    private struct Corners
    {
        private Vector2 _first;
    }
}
