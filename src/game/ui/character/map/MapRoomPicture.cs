using System.Runtime.CompilerServices;

namespace UmbrawakeUI;

/// <summary>The open space of one chunk on the map, from the chunk's lower left corner, with a line along its walls.</summary>
public sealed class MapRoomPicture : UiGraphic
{
    private readonly List<Rect> _walls = [];
    private readonly List<Rect> _spaces = [];
    private readonly List<Rect> _platforms = [];

    [Authored] private Color _wallColor = Color.White;
    [Authored] private Color _platformColor = Color.White;

    private Rect _bounds;

    // It runs over every cell of a room when a menu first opens. Left to be compiled quickly, the first long loop has it
    // compiled again, in that frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Trace(ChunkGrid grid, float cellSize)
    {
        _bounds = new Rect(0f, 0f, grid.Width * cellSize, grid.Height * cellSize);
        for (int y = 0; y < grid.Height; y++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                int start = x;
                while (x < grid.Width && !grid.IsSolid(x, y))
                    x++;
                if (x > start)
                {
                    // A wall is what shows of a slightly larger space; at the chunk's edge that leaves the openings open.
                    var space = new Rect(start * cellSize, y * cellSize, (x - start) * cellSize, cellSize);
                    _spaces.Add(space);
                    _walls.Add(space.Grown(Vector2.One).Intersection(_bounds));
                }
            }
        }
        _platforms.AddRange(grid.Blocks(ChunkGrid.Platform, tallest: 1)
            .Select(ledge => new Rect(ledge.X * cellSize, ((ledge.Y + 1) * cellSize) - 1f, ledge.Width * cellSize, 1f)));
    }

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
