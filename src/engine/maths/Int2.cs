namespace Umbrawake.Engine;

/// <summary>A pair of whole numbers: a cell, a size in pixels or a range.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static implicit operator Vector2(Int2 pair) => new(pair.X, pair.Y);

    [ContentConverter]
    private static Int2 Read(ContentNode node, ContentReader reader)
    {
        IReadOnlyList<ContentNode> items = node.AsList(2, 2);
        return new Int2(items[0].AsInt(), items[1].AsInt());
    }
}
