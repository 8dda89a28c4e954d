namespace Umbrawake.Engine;

/// <summary>An upright rectangle given by its minimum corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly float MaxX => X + Width;
    public readonly float MaxY => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(MaxX, MaxY);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    /// <summary>The minimum edges count as inside, the maximum edges do not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    /// <summary>Rectangles that only touch along an edge do not overlap.</summary>
    public readonly bool Overlaps(Rect other) => MaxX > other.X && other.MaxX > X && MaxY > other.Y && other.MaxY > Y;

    /// <summary>The rectangle with a margin added on every side.</summary>
    public readonly Rect Grown(Vector2 margin) => new(Min - margin, Size + margin * 2f);

    public readonly Rect Moved(Vector2 offset) => new(Min + offset, Size);

    public readonly Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The shared area; its size is zero along an axis where there is none.</summary>
    public readonly Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    [ContentConverter]
    private static Rect Read(ContentNode node, ContentReader reader)
    {
        float[] numbers = node.AsFloats(4, 4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}
