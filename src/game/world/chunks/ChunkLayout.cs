namespace Umbrawake.World;

/// <summary>Where a chunk lies and what its file says: all that streaming and the map need, without loading its scenes.</summary>
internal sealed class ChunkLayout
{
    public const string FileEnding = ".chunk.yaml";
    public const string FunctionalSuffix = "_Functional";
    public const float CellSize = ChunkGrid.CellPixels / Sprite.PixelsPerUnit;

    /// <summary>
    /// The corner of the world's cell (0, 0). It puts a grid line at y -81.2546, the floor that the Infant stands on.
    /// </summary>
    public static readonly Vector2 WorldOrigin = new(0f, 0.0254f);

    // More than the hero can move between two ticks of streaming.
    private static readonly Vector2 StreamingStep = new(2.5f, 3f);

    // Rooms that give no place stand in a column of their own, far enough apart never to be loaded together.
    private const int UnplacedColumn = 400;
    private const int UnplacedGap = 50;

    private static IReadOnlyList<ChunkLayout>? _all;
    private static int _generation;

    private ChunkLayout(string path, Int2 fallbackCorner)
    {
        File = ContentFiles.Parse(path).AllowOnly("at", "style", "area", "reload", "grid", "legend", "scenery", "objects");
        Name = ContentFiles.Stem(path);
        Grid = new ChunkGrid(File.Require("grid"));
        Corner = File["at"]?.AsList(2, 2) is [var x, var y] ? new Int2(x.AsInt(), y.AsInt()) : fallbackCorner;
        Bounds = new Rect(WorldOrigin + ((Vector2)Corner * CellSize), new Vector2(Grid.Width, Grid.Height) * CellSize);
        MapArea = File["area"]?.AsInt();
        Info = new SceneDatabaseSO.SceneInfo
        {
            SceneName = Name,
            SceneNameFunctional = Name + FunctionalSuffix,
            IsCollision = true,
            IsToForceReload = File["reload"]?.AsBool() ?? false,
            SceneBounds = SceneBounds.Around(Bounds, StreamingStep),
            Start = PlaceOf(ChunkGrid.Start),
        };
    }

    /// <summary>Every chunk whose file can be read. The faults of the others are reported when their scenes are built.</summary>
    /// <remarks>Read again after a content reload.</remarks>
    public static IReadOnlyList<ChunkLayout> All => _all is not null && _generation == Assets.Generation ? _all : ReadAll();

    public string Name { get; }
    public ContentNode File { get; }
    public ChunkGrid Grid { get; }

    /// <summary>The world's cell at the chunk's lower left.</summary>
    public Int2 Corner { get; }

    public Rect Bounds { get; }

    /// <summary>The index of the map area that shows the chunk, if any does.</summary>
    public int? MapArea { get; }

    public SceneDatabaseSO.SceneInfo Info { get; }

    public static ChunkLayout? Find(string name) => All.FirstOrDefault(chunk => chunk.Name == name);

    /// <exception cref="ContentException">The file is faulty.</exception>
    public static ChunkLayout Of(ContentNode file) => Find(ContentFiles.Stem(file.File)) ?? new ChunkLayout(file.File, default);

    /// <summary>Where a thing in a cell stands, from the chunk's corner: the middle of the cell's lower edge.</summary>
    public static Vector2 Foot(Vector2 cell) => (cell + new Vector2(0.5f, 0f)) * CellSize;

    /// <summary>Where the first cell with that character stands in the world.</summary>
    public Vector2? PlaceOf(char letter) => Grid.Blocks(letter) is [var block, ..]
        ? Bounds.Min + Foot(new Vector2(block.X, block.Y))
        : null;

    public static bool HasWallBehind(Vector2 point)
    {
        Vector2 cells = (point - WorldOrigin) / CellSize;
        var cell = new Int2((int)MathF.Floor(cells.X), (int)MathF.Floor(cells.Y));
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Covers(cell))
            {
                (ChunkGrid grid, int x, int y) = (All[i].Grid, cell.X - All[i].Corner.X, cell.Y - All[i].Corner.Y);
                return grid.IsSolid(x, y) || (grid[x, y] != ChunkGrid.Window && !grid.IsOpen(x, y));
            }
        }
        return false;
    }

    public bool Covers(Int2 worldCell) => Grid.Contains(worldCell.X - Corner.X, worldCell.Y - Corner.Y);

    private static List<ChunkLayout> ReadAll()
    {
        List<ChunkLayout> chunks = [];
        int generation = Assets.Generation;
        int nextRow = 0;
        foreach (string path in ContentFiles.EndingIn(FileEnding))
        {
            try
            {
                var chunk = new ChunkLayout(path, new Int2(UnplacedColumn, nextRow));
                nextRow += chunk.File["at"] is null ? chunk.Grid.Height + UnplacedGap : 0;
                chunks.Add(chunk);
            }
            catch (ContentException error)
            {
                Log.Warning($"ChunkLayout::ReadAll() - leaving out {error.Message}");
            }
        }
        (_all, _generation) = (chunks, generation);
        return chunks;
    }

    [ResetOnBoot]
    private static void Reset() => (_all, _generation) = (null, 0);
}
