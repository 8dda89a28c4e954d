namespace Umbrawake.Engine;

/// <summary>Straight lines between points, which count from the pivot of the rectangle.</summary>
public sealed class UiLines : UiGraphic
{
    private readonly List<(Vector2 From, Vector2 To, Color Color)> _lines = [];

    [Authored] public float Thickness { get; set; } = 2f;

    public void Add(Vector2 from, Vector2 to, Color color) => _lines.Add((from, to, color));

    public void Clear() => _lines.Clear();

    protected internal override void Draw(DrawList list, Rect area, Color color)
    {
        foreach ((Vector2 from, Vector2 to, Color own) in _lines)
            list.Line(from, to, Thickness, own * color);
    }
}
