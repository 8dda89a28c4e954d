namespace Umbrawake.Baker;

/// <summary>The pixels that a shape covers, each with its distance from the edge, from which the bevel is shaded.</summary>
public sealed class Relief
{
    private const int Margin = 2;
    private const float Diagonal = 1.414f;

    // A blur of about 0.7 pixels, as the weight of each neighbour on one axis.
    private const float BlurSide = 0.21f;

    private static readonly Vector2 TowardsLight = Vector2.Normalize(new Vector2(0.55f, 0.83f));

    private readonly float[] _depth;

    /// <summary>Measures the part of the shape that lies within reach of the picture.</summary>
    public Relief(Shape shape, Picture within)
    {
        const int Reach = 12;
        Left = Math.Max((int)MathF.Floor(shape.Min.X), within.Left - Reach) - Margin;
        Bottom = Math.Max((int)MathF.Floor(shape.Min.Y), within.Bottom - Reach) - Margin;
        Width = Math.Max(0, Math.Min((int)MathF.Ceiling(shape.Max.X), within.Right + Reach) + Margin - Left);
        Height = Math.Max(0, Math.Min((int)MathF.Ceiling(shape.Max.Y), within.Top + Reach) + Margin - Bottom);
        _depth = new float[Width * Height];
        for (int row = Margin; row < Height - Margin; row++)
        {
            for (int column = Margin; column < Width - Margin; column++)
            {
                bool covered = shape.Distance(new Vector2(Left + column + 0.5f, Bottom + row + 0.5f)) <= 0f;
                _depth[(row * Width) + column] = covered ? float.MaxValue : 0f;
            }
        }
        Spread(0, _depth.Length, 1);
        Spread(_depth.Length - 1, -1, -1);
        Deepest = _depth.DefaultIfEmpty().Max();
    }

    public int Left { get; }
    public int Bottom { get; }
    public int Width { get; }
    public int Height { get; }
    public float Deepest { get; }

    /// <summary>1 on the rim, more inside, 0 outside.</summary>
    public float Depth(int x, int y) =>
        (uint)(x - Left) < (uint)Width && (uint)(y - Bottom) < (uint)Height ? _depth[((y - Bottom) * Width) + x - Left] : 0f;

    public bool Covers(int x, int y) => Depth(x, y) > 0f;

    public bool Touches(int x, int y) => Covers(x - 1, y) || Covers(x + 1, y) || Covers(x, y - 1) || Covers(x, y + 1);

    /// <summary>0 at the lowest covered row and 1 at the highest.</summary>
    public float Altitude(int y) => (y - Bottom - Margin) / Math.Max(1f, Height - (2f * Margin) - 1f);

    /// <summary>How steeply a bevel of the given width faces the light: about -0.6 to 0.6.</summary>
    public float Slope(int x, int y, float bevel)
    {
        if (Depth(x, y) > bevel + 3f)
            return 0f;
        var downhill =
            new Vector2(Blurred(x - 1, y, bevel) - Blurred(x + 1, y, bevel), Blurred(x, y - 1, bevel) - Blurred(x, y + 1, bevel));
        return Vector2.Dot(downhill / 2f, TowardsLight);
    }

    private float Blurred(int x, int y, float bevel)
    {
        float sum = 0f;
        for (int up = -1; up <= 1; up++)
        {
            for (int across = -1; across <= 1; across++)
                sum += Weight(up) * Weight(across) * MathF.Sqrt(Math.Min(Depth(x + across, y + up), bevel));
        }
        return sum;

        static float Weight(int offset) => offset == 0 ? 1f - (2f * BlurSide) : BlurSide;
    }

    /// <summary>One pass of a chamfer distance transform. The empty margin keeps every neighbour in range.</summary>
    private void Spread(int first, int end, int step)
    {
        int row = step * Width;
        for (int index = first; index != end; index += step)
        {
            if (_depth[index] > 0f)
            {
                float straight = Math.Min(_depth[index - step], _depth[index - row]) + 1f;
                float slanted = Math.Min(_depth[index - row - 1], _depth[index - row + 1]) + Diagonal;
                _depth[index] = Math.Min(_depth[index], Math.Min(straight, slanted));
            }
        }
    }
}
