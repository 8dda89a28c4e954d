namespace Umbrawake.World;

/// <summary>Where a chunk's backdrop can be seen, so that it is not drawn behind walls and ground.</summary>
internal sealed class ChunkOpenings : Component
{
    // The back wall breaks off this far from open air.
    private const int RaggedCells = 2;

    // An opening at the chunk's edge goes on further than any view reaches.
    private const int EndlessCells = 100;

    /// <summary>Areas of the world that together cover the chunk's open air and its windows.</summary>
    public Rect[] Areas { get; private init; } = [];

    public static ChunkOpenings Of(ChunkLayout chunk)
    {
        ChunkGrid grid = chunk.Grid;
        Rect[] areas =
        [
            .. grid.Blocks(cell => grid[cell.X, cell.Y] == ChunkGrid.Window).Select(block => InWorld(chunk, block, 0)),
            .. grid.Blocks(cell => grid.IsOpen(cell.X, cell.Y)).Select(block => InWorld(chunk, block, RaggedCells)),
        ];
        return new ChunkOpenings { Areas = areas };
    }

    private static Rect InWorld(ChunkLayout chunk, CellBlock block, int margin)
    {
        (int right, int top) = (block.X + block.Width, block.Y + block.Height);
        var least = new Vector2(block.X - Reach(block.X == 0), block.Y - Reach(block.Y == 0));
        var most = new Vector2(right + Reach(right == chunk.Grid.Width), top + Reach(top == chunk.Grid.Height));
        return Rect.FromCorners(least * ChunkLayout.CellSize, most * ChunkLayout.CellSize).Moved(chunk.Bounds.Min);

        int Reach(bool isAtEdge) => isAtEdge ? EndlessCells : margin;
    }
}
