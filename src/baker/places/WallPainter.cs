/*
 * Builds the picture of the wall behind the terrain, leaving pixels transparent where it has
 * fallen away. For each cell near some wall, Paint collects the ground, sky and light sources
 * around it once, and ColourAt measures each pixel against those lists. HasFallen first decides
 * whether the pixel's stone is still there; then distance to light, noise and closeness to ground
 * set the shade. Answers about open cells are kept in a dictionary that the whole run shares.
 */
using Umbrawake.World;

namespace Umbrawake.Baker;

/// <summary>
/// Paints the back wall: dim, broken off where the sky begins, and sinking into the dark far from floors and openings.
/// </summary>
internal sealed class WallPainter(Site site)
{
    private const int LightReachCells = 5;
    private const int ShadeBands = 4;
    private const float DarkestShade = 0.75f;
    private const float BrokenPixels = 20f;
    private const float ContactShadowPixels = 7f;

    private readonly ChunkGrid _grid = site.Grid;
    private readonly Dictionary<Int2, bool> _open = [];

    public Picture Paint()
    {
        Picture picture = site.NewPicture();
        // An open cell beside the wall is still visited, because stones centred in the wall may
        // reach into it.
        foreach (Int2 cell in _grid.Cells.Where(cell => Site.Around(cell, 1, (x, y) => !IsOpen(x, y)).Length > 0))
        {
            Int2[] ground = Site.Around(cell, 1, _grid.IsSolid);
            Int2[] sky = Site.Around(cell, 2, (x, y) => IsOpen(x, y) && !_grid.IsSolid(x, y));
            Int2[] light = Site.Around(cell, LightReachCells, (x, y) => _grid[x, y] == ChunkGrid.Window || IsFloor(x, y));
            // Nine solid cells hide the wall completely. A solid cell with a gap beside it is
            // painted, since TerrainPainter leaves worn edge pixels transparent.
            if (ground.Length < 9)
                Site.PaintCell(picture, cell, (x, y) => ColourAt(x, y, ground, sky, light));
        }
        return picture;
    }

    /// <summary>Towards the sky the wall breaks off in whole stones.</summary>
    private bool HasFallen(Rect stone, Int2[] sky)
    {
        // The stone lies in world pixels but the sky cells are measured in chunk pixels, hence the
        // subtraction. Testing the centre instead of the pixel lets a stone fall as a whole.
        Vector2 centre = stone.Center - site.InWorld(0, 0);
        float broken = 1f + (BrokenPixels * Noise.Smooth(stone.X / 30f, stone.Y / 22f, 31));
        return Site.ToNearest((int)centre.X, (int)centre.Y, sky).Length() < broken;
    }

    private bool IsFloor(int x, int y) =>
        !_grid.IsSolid(x, y) && (_grid.IsSolid(x, y - 1) || _grid[x, y - 1] == ChunkGrid.Platform);

    /// <summary>
    /// Neighbouring cells ask about the same places again and again, so the first answer is stored.
    /// This holds only while the grid stays unchanged.
    /// </summary>
    private bool IsOpen(int x, int y) =>
        _open.TryGetValue(new Int2(x, y), out bool open) ? open : _open[new Int2(x, y)] = site.Grid.IsOpen(x, y);

    private Rgba ColourAt(int x, int y, Int2[] ground, Int2[] sky, Int2[] light)
    {
        Int2 world = site.InWorld(x, y);
        Surface wall = site.Wall;

        if (sky.Length > 0 && HasFallen(Textures.BrickAt(world.X, world.Y, wall.Cell), sky))
            return default;

        float pattern = wall.Pattern(world);
        // With no light in reach the distance is huge and gloom stops at 1.
        float gloom = Math.Min(1f, Site.ToNearest(x, y, light).Length() / (LightReachCells * Site.Cell));
        float shade = (0.75f * gloom) + (0.8f * (Noise.Rough(world.X / 90f, world.Y / 46f, 34) - 0.42f)) - (0.08f * pattern)
            + (Site.ToNearest(x, y, ground).Length() < ContactShadowPixels ? 0.3f : 0f);
        // Shade moves in steps of a quarter: 0.6 becomes 2.4, rounds to 2 and gives 0.5.
        return wall.Colour(1.6f + pattern)
            .Towards(site.Deep, Math.Clamp(MathF.Round(shade * ShadeBands) / ShadeBands, 0f, DarkestShade));
    }
}
