using Umbrawake.World;

namespace Umbrawake.Baker;

/// <summary>
/// A chunk's grid with its place and materials. Patterns go by world position, so neighbours meet without a seam.
/// </summary>
internal sealed class Site(ChunkGrid grid, Int2 corner, ContentNode style, Palette palette)
{
    public const int Cell = ChunkGrid.CellPixels;

    public ChunkGrid Grid { get; } = grid;
    public Int2 Corner { get; } = corner;
    public ContentNode Style { get; } = style;
    public Surface Masonry { get; } = new(style.Require("masonry"), palette);
    public Surface Rock { get; } = new(style.Require("rock"), palette);
    public Surface Wall { get; } = new(style.Require("wall"), palette);

    /// <summary>The dark that terrain fades to inside.</summary>
    public Rgba Deep { get; } = palette.Ramp(style.Require("deep").Text, style.Require("deep"))[0];

    public Picture NewPicture() => new(0, 0, Grid.Width * Cell, Grid.Height * Cell);

    public Int2 InWorld(int x, int y) => new(x + (Corner.X * Cell), y + (Corner.Y * Cell));

    /// <summary>The cells within reach of one that pass a test.</summary>
    public static Int2[] Around(Int2 cell, int reach, Func<int, int, bool> test) =>
    [
        .. from y in Enumerable.Range(cell.Y - reach, (2 * reach) + 1)
           from x in Enumerable.Range(cell.X - reach, (2 * reach) + 1)
           where test(x, y)
           select new Int2(x, y),
    ];

    /// <summary>The way from a pixel to the nearest of some cells; very long when there are none.</summary>
    public static Vector2 ToNearest(int x, int y, Int2[] cells)
    {
        var point = new Vector2(x + 0.5f, y + 0.5f);
        var nearest = new Vector2(0f, 9999f);
        foreach (Vector2 cell in cells)
        {
            Vector2 way = Vector2.Clamp(point, cell * Cell, (cell + Vector2.One) * Cell) - point;
            nearest = way.LengthSquared() < nearest.LengthSquared() ? way : nearest;
        }
        return nearest;
    }

    public static void PaintCell(Picture picture, Int2 cell, Func<int, int, Rgba> colourAt)
    {
        for (int y = cell.Y * Cell; y < (cell.Y + 1) * Cell; y++)
        {
            for (int x = cell.X * Cell; x < (cell.X + 1) * Cell; x++)
                picture[x, y] = colourAt(x, y);
        }
    }
}
