/*
 * Builds a chunk's picture of solid ground cell by cell. Paint gathers the air near each solid
 * cell and splits it into air above floors and air at the sides or below. ColourAt measures a
 * pixel's distance to both groups, and these distances decide where the edge is cut, inked, lit
 * and darkened. Distances and grid lookups use the chunk's own pixels, while patterns and noise
 * use world pixels, so the two must not be mixed.
 */
using Umbrawake.World;

namespace Umbrawake.Baker;

/// <summary>Paints solid ground: brightest along what can be stood on, worn at its other edges, and dark within.</summary>
internal sealed class TerrainPainter(Site site)
{
    private const float FloorLightDepth = 72f;
    private const float WallLightDepth = 46f;
    private const int ShadeBands = 5;

    private readonly ChunkGrid _grid = site.Grid;

    public Picture Paint()
    {
        Picture picture = site.NewPicture();
        foreach (Int2 cell in _grid.Cells.Where(cell => _grid.IsSolid(cell.X, cell.Y)))
        {
            Int2[] air = Site.Around(cell, 3, (x, y) => !_grid.IsSolid(x, y));
            // Y grows upwards. Air higher than the cell counts here only when it rests directly on
            // solid ground; other air higher up is in neither list.
            Int2[] airAbove = [.. air.Where(other => other.Y > cell.Y && _grid.IsSolid(other.X, other.Y - 1))];
            Int2[] airBeside = [.. air.Where(other => other.Y <= cell.Y)];
            Site.PaintCell(picture, cell, (x, y) => air.Length == 0 ? site.Deep : ColourAt(x, y, airAbove, airBeside));
        }
        return picture;
    }

    private Rgba ColourAt(int x, int y, Int2[] airAbove, Int2[] airBeside)
    {
        Int2 world = site.InWorld(x, y);
        Surface surface = SurfaceAt(x, y, world);
        Vector2 toSide = Site.ToNearest(x, y, airBeside);
        float belowFloor = Site.ToNearest(x, y, airAbove).Length(), pattern = surface.Pattern(world);

        // Floors stay true to their colliders; walls and ceilings are gnawed, most of all at the joints.
        float gnawed = surface.Roughness * (Noise.Smooth(world.X / 11f, world.Y / 9f, 21) + (pattern < -1.2f ? 0.5f : 0f));
        // Wear grows from nothing at the floor to its full amount ten pixels down, so five pixels
        // below a floor half of it applies.
        float inside = toSide.Length() - (gnawed * Math.Min(1f, belowFloor / 10f));
        if (inside < 0f)
            return default;
        if (inside < 1f)
            return Rgba.Ink;

        // The way points from the pixel to the air, so a negative Y means an underside. Undersides
        // get no bright rim, and those far below a floor are dimmed.
        float rim = inside < 2f && toSide.Y > -0.5f ? 0.9f : toSide.Y < -0.5f && belowFloor > FloorLightDepth ? -0.5f : 0f;
        float tone = belowFloor < 1f ? 4f : belowFloor < 2f ? 3f : pattern + rim + (belowFloor < surface.Cell.Y ? 2.3f : 1.8f);
        // The smaller value wins, so being close to either kind of edge keeps a pixel light.
        float depth = Math.Min(belowFloor / FloorLightDepth, 0.12f + (inside / WallLightDepth));
        float shade =
            (depth * (0.85f + (0.5f * Noise.Rough(world.X / 26f, world.Y / 10f, 23)))) - (0.1f * pattern * depth) - 0.1f;
        return surface.Colour(tone).Towards(site.Deep, Math.Clamp(MathF.Round(shade * ShadeBands) / ShadeBands, 0f, 1f));
    }

    /// <summary>Where rock meets masonry the border wanders from course to course.</summary>
    private Surface SurfaceAt(int x, int y, Int2 world)
    {
        // The hash sees only the number of the course, so the pixels of one course shift together.
        int wander = (int)(24f * (Noise.Hash((int)MathF.Floor(world.Y / site.Masonry.Cell.Y), 0, 22) - 0.5f));
        // A shifted column that lands in air is dropped for the pixel's own, as air would
        // otherwise count as masonry.
        int column = _grid.IsSolid((x + wander) / Site.Cell, y / Site.Cell) ? (x + wander) / Site.Cell : x / Site.Cell;
        return _grid[column, y / Site.Cell] == ChunkGrid.Rock ? site.Rock : site.Masonry;
    }
}
