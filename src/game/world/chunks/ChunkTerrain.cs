/*
 * Gives the place's scene its colliders and edge markers, all positioned from the root at the
 * chunk's lower left. Solid cells share one outline collider, platform cells become thin one-way
 * boxes, and the upper corners that EdgeAt accepts get a step or ledge template.
 */
namespace Umbrawake.World;

/// <summary>Derives from a chunk's grid what the hero stands on and holds on to.</summary>
internal static class ChunkTerrain
{
    private const float CellSize = ChunkLayout.CellSize;
    private const float PlatformThickness = 0.08f;

    public static void Build(ChunkLayout chunk, SceneObject root, ObjectBuilder builder)
    {
        SceneObject ground = SceneObject.Create("Ground", root);
        ground.Layer = Layers.IndexOf(Constants.Physics.LayerNames.Ground);
        ground.Add(new OutlineCollider
        {
            Loops = [.. chunk.Grid.Outlines().Select(loop => loop.Select(corner => (Vector2)corner * CellSize).ToArray())],
        });

        // One row at most, so that platforms stacked in touching rows each keep a surface of their
        // own.
        foreach (CellBlock run in chunk.Grid.Blocks(ChunkGrid.Platform, tallest: 1))
        {
            SceneObject platform = SceneObject.Create("Platform", root);
            platform.Layer = Layers.IndexOf(Constants.Physics.LayerNames.GroundJumpable);
            // The box hangs from the cells' upper edge: a run of four from cell (2, 5) is centred
            // on column 4 with its top at row 6.
            platform.LocalPosition =
                (new Vector2(run.X + (run.Width / 2f), run.Y + 1) * CellSize) - new Vector2(0f, PlatformThickness / 2f);
            platform.Add(new BoxCollider { Size = new Vector2(run.Width * CellSize, PlatformThickness), IsOneWay = true });
        }

        SceneObject edges = SceneObject.Create("Edges", root);
        foreach ((int x, int y) in chunk.Grid.Cells)
        {
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                if (EdgeAt(chunk.Grid, x, y, side) is { } kind)
                {
                    // The template's side is opposite to the corner's: the right corner takes the
                    // "left" one.
                    string template = (kind, side > 0) switch
                    {
                        ("step", true) => "places/edges/step-left",
                        ("step", false) => "places/edges/step-right",
                        (_, true) => "places/edges/ledge-left",
                        (_, false) => "places/edges/ledge-right",
                    };
                    builder.Add(edges, null, chunk.File.WithText(template)).LocalPosition =
                        new Vector2(x + Math.Max(side, 0), y + 1) * CellSize;
                }
            }
        }
    }

    /// <summary>What a cell's upper corner is to a hero who comes from that side: a step, a ledge or nothing.</summary>
    private static string? EdgeAt(ChunkGrid grid, int x, int y, int side)
    {
        // The cell needs two free cells above it and one beside those. Past the grid's edge the
        // outermost cell repeats, so a solid cell there has a solid neighbour and gives no corner
        // on that side.
        bool hasRoomOnTop = !grid.IsSolid(x, y + 1) && !grid.IsSolid(x, y + 2) && !grid.IsSolid(x + side, y + 1);
        if (!grid.IsSolid(x, y) || !hasRoomOnTop || grid.IsSolid(x + side, y) || grid[x + side, y] == ChunkGrid.Platform)
            return null;
        // Footing one cell down makes it a step; a deeper drop makes it a ledge.
        return grid.IsSolid(x + side, y - 1) || grid[x + side, y - 1] == ChunkGrid.Platform ? "step" : "ledge";
    }
}
