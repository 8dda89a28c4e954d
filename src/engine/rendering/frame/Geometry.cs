namespace Umbrawake.Engine;

/// <summary>The rectangle arithmetic of drawing.</summary>
public static class Geometry
{
    /// <summary>The upright box around a transformed rectangle.</summary>
    public static Rect Enclose(Rect rect, in Matrix3x2 transform)
    {
        var half = rect.Size / 2f;
        Vector2 centre = Vector2.Transform(rect.Center, transform);
        Vector2 reach = Vector2.Abs(new Vector2(transform.M11, transform.M12) * half.X)
            + Vector2.Abs(new Vector2(transform.M21, transform.M22) * half.Y);
        return Rect.FromCenter(centre, reach * 2f);
    }

    /// <summary>The upright box around some points.</summary>
    public static Rect Enclose(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return default;
        (Vector2 least, Vector2 greatest) = (points[0], points[0]);
        foreach (Vector2 point in points)
        {
            least = Vector2.Min(least, point);
            greatest = Vector2.Max(greatest, point);
        }
        return Rect.FromCorners(least, greatest);
    }

    /// <summary>The part of a rectangle that is given in fractions of it.</summary>
    public static Rect Portion(Rect whole, Rect fractions) =>
        new(whole.Min + fractions.Min * whole.Size, fractions.Size * whole.Size);

    /// <summary>The unit vector to the left of a segment; zero for a segment of no length.</summary>
    public static Vector2 Normal(Vector2 from, Vector2 to) => new Vector2(from.Y - to.Y, to.X - from.X).Normalized();
}
