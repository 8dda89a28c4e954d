namespace Umbrawake.World;

/// <summary>Shows a chunk's baked terrain and back wall, and holds their pixels only while the chunk is switched on.</summary>
internal sealed class ChunkPicture : Component
{
    private const string PlainTiles = "places/plain";

    // How far solid edges are continued into the nothing beyond the world: more than half a wide view.
    private const int SurroundCells = 18;

    private SpriteSheet? _sheet;

    public static void Build(ChunkLayout chunk, SceneObject root)
    {
        string path = chunk.File.File[..^ChunkLayout.FileEnding.Length];
        if (!SpriteSheet.Exists(path))
        {
            AddPlain(chunk, root);
            return;
        }
        SpriteSheet sheet = SpriteSheet.LoadApart(path);
        root.Add(new ChunkPicture { _sheet = sheet });
        AddPieces(chunk.Grid, sheet, "back", root, ESortingLayer.BackWall);
        AddPieces(chunk.Grid, sheet, "front", root, ESortingLayer.Terrain);
        AddSurround(chunk, sheet["deep"], root);
    }

    protected override void OnEnable() => _sheet?.Prefetch();

    protected override void OnDisable() => _sheet?.Release();

    private static void AddPieces(ChunkGrid grid, SpriteSheet sheet, string name, SceneObject root, ESortingLayer layer)
    {
        const int Side = ChunkGrid.PieceCells;
        var tiles = new TileGrid((grid.Width + Side - 1) / Side, (grid.Height + Side - 1) / Side);
        Fill(tiles, (x, y) => sheet.Find(ChunkGrid.PieceName(name, x, y)));
        AddTiles(root, name, tiles, layer).CellSize *= Side;
    }

    private static void AddSurround(ChunkLayout chunk, Sprite deep, SceneObject root)
    {
        Rect reach = chunk.Bounds.Grown(new Vector2(SurroundCells * ChunkLayout.CellSize));
        ChunkLayout[] near = [.. ChunkLayout.All.Where(other => other.Bounds.Overlaps(reach))];
        var tiles = new TileGrid(chunk.Grid.Width + (2 * SurroundCells), chunk.Grid.Height + (2 * SurroundCells));
        Fill(tiles, (x, y) =>
        {
            var cell = new Int2(x - SurroundCells, y - SurroundCells);
            return chunk.Grid.IsSolid(cell.X, cell.Y) && !near.Any(other => other.Covers(chunk.Corner + cell)) ? deep : null;
        });
        AddTiles(root, "surround", tiles, ESortingLayer.Terrain).Owner.LocalPosition =
            new Vector2(-SurroundCells * ChunkLayout.CellSize);
    }

    /// <summary>Practice rooms lie outside the content folder and are not baked, so they are laid with plain tiles.</summary>
    private static void AddPlain(ChunkLayout chunk, SceneObject root)
    {
        (ChunkGrid grid, SpriteSheet sheet) = (chunk.Grid, SpriteSheet.Load(PlainTiles));
        var tiles = new TileGrid(grid.Width, grid.Height);
        Fill(tiles, (x, y) => grid[x, y] == ChunkGrid.Platform ? sheet["platform"]
            : grid.IsSolid(x, y) ? sheet[grid.IsSolid(x, y + 1) ? "block" : "top"]
            : null);
        AddTiles(root, "front", tiles, ESortingLayer.Terrain);
    }

    private static void Fill(TileGrid tiles, Func<int, int, Sprite?> spriteAt)
    {
        for (int y = 0; y < tiles.Height; y++)
        {
            for (int x = 0; x < tiles.Width; x++)
                tiles.Set(x, y, spriteAt(x, y));
        }
    }

    private static TilemapRenderer AddTiles(SceneObject root, string name, TileGrid tiles, ESortingLayer layer) =>
        SceneObject.Create(name, root).Add(
            new TilemapRenderer { Grid = tiles, CellSize = ChunkLayout.CellSize, Anchor = Vector2.Zero, SortingLayer = layer });
}
