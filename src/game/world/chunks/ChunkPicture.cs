using System.Globalization;

namespace Umbrawake.World;

/// <summary>Shows a chunk's baked terrain and back wall, and holds their pixels only while the view is near them.</summary>
internal sealed class ChunkPicture : Component
{
    private const string PlainTiles = "places/plain";

    // How far solid edges are continued into the nothing beyond the world: more than half a wide view.
    private const int SurroundCells = 18;

    // Beyond the edges of the view, in units. The pixels are read once the view comes within the first, which is more than
    // a dash or a fall covers while they are read, and let go once it is beyond the second, so that a view that wavers
    // there does not read them again and again.
    private static readonly Vector2 ReadingReach = new(1.5f, 2f);
    private static readonly Vector2 HoldingReach = new(2.5f, 3f);

    private readonly List<Renderer> _renderers = [];
    private SpriteSheet? _sheet;
    private Rect _drawn;
    private bool _isHeld;

    public static void Build(ChunkLayout chunk, SceneObject root)
    {
        string path = chunk.File.File[..^ChunkLayout.FileEnding.Length];
        if (!SpriteSheet.Exists(path))
        {
            AddPlain(chunk, root);
            return;
        }
        SpriteSheet sheet = SpriteSheet.LoadApart(path);
        var picture = root.Add(new ChunkPicture { _sheet = sheet });
        picture._renderers.Add(AddPieces(chunk.Grid, sheet, "back", root, ESortingLayer.BackWall));
        picture._renderers.Add(AddPieces(chunk.Grid, sheet, "front", root, ESortingLayer.Terrain));
        picture._renderers.Add(AddSurround(chunk, sheet["deep"], root));
    }

    protected override void OnEnable()
    {
        _drawn = default;
        foreach (Renderer renderer in _renderers)
        {
            if (renderer.Bounds is { Width: > 0f, Height: > 0f } bounds)
                _drawn = _drawn.Width > 0f ? _drawn.Union(bounds) : bounds;
        }
        FollowView();
    }

    protected override void OnLateUpdate() => FollowView();

    protected override void OnDisable()
    {
        _sheet?.Release();
        _isHeld = false;
    }

    private void FollowView()
    {
        if (_sheet is null || Camera.Main is not { } camera)
            return;
        Rect view = camera.View;
        if (!_isHeld && _drawn.Overlaps(view.Grown(ReadingReach)))
        {
            _sheet.Prefetch();
            _isHeld = true;
        }
        else if (_isHeld && !_drawn.Overlaps(view.Grown(HoldingReach)))
        {
            _sheet.Release();
            _isHeld = false;
        }
    }

    private static TilemapRenderer AddPieces(ChunkGrid grid, SpriteSheet sheet, string name, SceneObject root, ESortingLayer layer)
    {
        const int Side = ChunkGrid.PieceCells;
        var tiles = new TileGrid((grid.Width + Side - 1) / Side, (grid.Height + Side - 1) / Side);
        Fill(tiles, (x, y) =>
        {
            // Without a string for each of the room's pieces.
            Span<char> piece = stackalloc char[name.Length + 24];
            return piece.TryWrite(CultureInfo.InvariantCulture, $"{name}-{x}-{y}", out int length) ? sheet.Find(piece[..length]) : null;
        });
        TilemapRenderer pieces = AddTiles(root, name, tiles, layer);
        pieces.CellSize *= Side;
        return pieces;
    }

    private static TilemapRenderer AddSurround(ChunkLayout chunk, Sprite deep, SceneObject root)
    {
        Rect reach = chunk.Bounds.Grown(new Vector2(SurroundCells * ChunkLayout.CellSize));
        ChunkLayout[] near = [.. ChunkLayout.All.Where(other => other.Bounds.Overlaps(reach))];
        var tiles = new TileGrid(chunk.Grid.Width + (2 * SurroundCells), chunk.Grid.Height + (2 * SurroundCells));
        Fill(tiles, (x, y) =>
        {
            var cell = new Int2(x - SurroundCells, y - SurroundCells);
            return chunk.Grid.IsSolid(cell.X, cell.Y) && !IsCovered(near, chunk.Corner + cell) ? deep : null;
        });
        TilemapRenderer surround = AddTiles(root, "surround", tiles, ESortingLayer.Terrain);
        surround.Owner.LocalPosition = new Vector2(-SurroundCells * ChunkLayout.CellSize);
        return surround;
    }

    // Asked for each cell of a room and its surround, while the room is built.
    private static bool IsCovered(ChunkLayout[] chunks, Int2 worldCell)
    {
        foreach (ChunkLayout chunk in chunks)
        {
            if (chunk.Covers(worldCell))
                return true;
        }
        return false;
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
