namespace Umbrawake.Engine;

/// <summary>The cells of a tilemap, with (0, 0) at the bottom left. Copies of a tilemap share their grid.</summary>
public sealed class TileGrid(int width, int height)
{
    // A room's grids are built while it streams in and kept while it is loaded: tints, which are rare, get an array only
    // once one is set, so that a grid takes a third of the memory.
    private readonly Sprite?[] _sprites = new Sprite?[width * height];
    private Color[]? _tints;
    private Int2 _filledMin = new(int.MaxValue, int.MaxValue);
    private Int2 _filledMax = new(int.MinValue, int.MinValue);

    public int Width => width;

    public int Height => height;

    /// <summary>How far the largest sprite reaches from its pivot, in world units.</summary>
    internal float Reach { get; private set; }

    /// <summary>The cells that have ever held a sprite, in cells from the bottom left; an empty grid has none.</summary>
    internal Rect FilledCells => _filledMax.X < _filledMin.X ? default
        : new Rect(_filledMin.X, _filledMin.Y, _filledMax.X - _filledMin.X + 1, _filledMax.Y - _filledMin.Y + 1);

    public Tile this[int x, int y] => new(_sprites[y * width + x], _tints?[y * width + x] ?? Color.White);

    public void Set(int x, int y, Sprite? sprite, Color? tint = null)
    {
        _sprites[y * width + x] = sprite;
        if (tint is { } given && given != Color.White && _tints is null)
            Array.Fill(_tints = new Color[_sprites.Length], Color.White);
        _tints?[y * width + x] = tint ?? Color.White;
        if (sprite is not null)
        {
            _filledMin = new Int2(Math.Min(_filledMin.X, x), Math.Min(_filledMin.Y, y));
            _filledMax = new Int2(Math.Max(_filledMax.X, x), Math.Max(_filledMax.Y, y));
            Vector2 reach = Vector2.Max(-sprite.Bounds.Min, sprite.Bounds.Max);
            Reach = MathF.Max(Reach, MathF.Max(reach.X, reach.Y));
        }
    }

    /// <summary>Reads <c>legend</c>, from letter to sprite, and <c>rows</c>, top first. Dots and blanks are empty.</summary>
    [ContentConverter]
    private static TileGrid Read(ContentNode node, ContentReader reader)
    {
        node.AllowOnly("legend", "rows");
        var legend = node.Require("legend").Entries.ToDictionary(entry => entry.Key, entry => reader.Read<Sprite>(entry.Value));
        IReadOnlyList<ContentNode> rows = node.Require("rows").AsList(1, int.MaxValue);
        var grid = new TileGrid(rows.Max(row => row.Text.Length), rows.Count);
        foreach ((int line, ContentNode row) in rows.Index())
        {
            foreach ((int x, char letter) in row.Text.Index().Where(cell => cell.Item is not ('.' or ' ')))
            {
                Sprite sprite = legend.GetValueOrDefault($"{letter}") ?? throw row.Error($"the legend has no '{letter}'");
                grid.Set(x, rows.Count - 1 - line, sprite);
            }
        }
        return grid;
    }

    public readonly record struct Tile(Sprite? Sprite, Color Tint);
}
