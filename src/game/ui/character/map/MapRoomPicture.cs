using System.Runtime.CompilerServices;

namespace UmbrawakeUI;

/// <summary>The open space of one chunk on the map, from the chunk's lower left corner, with a line along its walls.</summary>
public sealed class MapRoomPicture : UiGraphic
{
    private readonly List<Rect> _walls = [];
    private readonly List<Rect> _spaces = [];
    private readonly List<Rect> _platforms = [];

    /// <summary>Colour of the walls in the room's picture.</summary>
    [Authored] private Color _wallColor = Color.White;
    /// <summary>Colour of the platforms in it.</summary>
    [Authored] private Color _platformColor = Color.White;

    private Rect _bounds;

    /// <summary>Fills the picture with what <see cref="Measure"/> found, at that many map units to a cell.</summary>
    internal void Show(Outline outline, float cellSize)
    {
        _bounds = new Rect(0f, 0f, outline.Width * cellSize, outline.Height * cellSize);
        foreach (CellBlock run in outline.Spaces)
        {
            // A wall is what shows of a slightly larger space; at the chunk's edge that leaves the openings open.
            var space = new Rect(run.X * cellSize, run.Y * cellSize, run.Width * cellSize, cellSize);
            _spaces.Add(space);
            _walls.Add(space.Grown(Vector2.One).Intersection(_bounds));
        }
        foreach (CellBlock ledge in outline.Ledges)
            _platforms.Add(new Rect(ledge.X * cellSize, ((ledge.Y + 1) * cellSize) - 1f, ledge.Width * cellSize, 1f));
    }

    /// <summary>The runs of open cells in each row of a chunk, and its one-way ledges, in cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Outline Measure(ChunkGrid grid)
    {
        List<CellBlock> spaces = [];
        for (int y = 0; y < grid.Height; y++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                int start = x;
                while (x < grid.Width && !grid.IsSolid(x, y))
                    x++;
                if (x > start)
                    spaces.Add(new CellBlock(start, y, x - start, 1));
            }
        }
        return new Outline(grid.Width, grid.Height, spaces, grid.Blocks(ChunkGrid.Platform, tallest: 1));
    }

    internal sealed record Outline(int Width, int Height, List<CellBlock> Spaces, List<CellBlock> Ledges);

    protected override void Draw(DrawList list, Rect area, Color color)
    {
        if (list.Shows(_bounds))
        {
            Fill(list, _walls, _wallColor.WithAlpha(color.A));
            Fill(list, _spaces, color);
            Fill(list, _platforms, _platformColor.WithAlpha(color.A));
        }
    }

    private static void Fill(DrawList list, List<Rect> areas, Color color)
    {
        foreach (Rect area in areas)
            list.Fill(area, color);
    }
}
