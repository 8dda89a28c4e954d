namespace Umbrawake.Engine;

/// <summary>A band along some points: what lines and trails have in common.</summary>
public abstract class RibbonRenderer : Renderer
{
    /// <summary>Stretched along the whole band; without one the band is plain.</summary>
    [Authored] public Sprite? Sprite { get; set; }

    [Authored] public float Width { get; set; } = 0.02f;

    /// <summary>A factor on the width, from the first point (0) to the last (1).</summary>
    [Authored] public Curve WidthCurve { get; set; } = Curve.One;

    /// <summary>The colour from the first point to the last.</summary>
    [Authored] public Gradient Gradient { get; set; } = Gradient.White;

    protected internal override Rect LocalBounds => Geometry.Enclose(Path).Grown(new Vector2(Width));

    protected abstract ReadOnlySpan<Vector2> Path { get; }

    protected internal override void Draw(DrawList list)
    {
        ReadOnlySpan<Vector2> path = Path;
        for (int i = 1; i < path.Length; i++)
        {
            (DrawList.Corner fromLeft, DrawList.Corner fromRight) = EdgesAt(path, i - 1);
            (DrawList.Corner toLeft, DrawList.Corner toRight) = EdgesAt(path, i);
            list.Quad(Sprite ?? Sprite.White, fromRight, toRight, toLeft, fromLeft);
        }
    }

    private (DrawList.Corner Left, DrawList.Corner Right) EdgesAt(ReadOnlySpan<Vector2> path, int index)
    {
        float along = (float)index / (path.Length - 1);
        Vector2 normal = Geometry.Normal(path[Math.Max(index - 1, 0)], path[Math.Min(index + 1, path.Length - 1)]);
        Vector2 side = normal * (Width * WidthCurve.Evaluate(along) / 2f);
        Color color = Gradient.Evaluate(along) * Color;
        return (new(path[index] + side, new Vector2(along, 0f), color), new(path[index] - side, new Vector2(along, 1f), color));
    }
}
