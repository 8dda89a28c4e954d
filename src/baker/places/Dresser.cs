/*
 * Finds the places in a chunk's grid that call for decoration and draws the style's matching part
 * at each. Dress collects everything in two painters, one for the back layer and one for the
 * front, and finishes each onto its picture at the end. Draw gives every part the same set of
 * variables about its surroundings, so the formulas in the style decide what appears. Chance comes
 * from noise by world position, which makes every bake of the same chunk alike.
 */
using Umbrawake.World;

namespace Umbrawake.Baker;

/// <summary>
/// Draws a style's parts wherever the grid calls for them: windows, pillars, platforms, and what grows or lies about.
/// </summary>
internal sealed class Dresser(Site site, Kit kit)
{
    /// <summary>
    /// How many cells "room" looks ahead, and so its upper limit.
    /// </summary>
    private const int FurthestLook = 16;

    private readonly ChunkGrid _grid = site.Grid;

    public void Dress(Picture back, Picture front)
    {
        Painter behind = new(kit), before = new(kit);
        // Windows, pillars and platform backs go to the same painter in this order, from the
        // furthest back to the nearest.
        _grid.Blocks(ChunkGrid.Window).ForEach(block => Draw(behind, "window", block, 0));
        Pillars().ForEach(block => Draw(behind, "pillar", block, 0));
        foreach (CellBlock block in _grid.Blocks(ChunkGrid.Platform, tallest: 1))
        {
            Draw(behind, "platform-back", block, 1);
            Draw(before, "platform", block, 1);
        }
        // Solid cells carry nothing themselves; an open cell gets a floor if the one below is
        // solid and a ceiling if the one above is. In a passage one cell high it gets both.
        foreach ((int x, int y) in _grid.Cells.Where(cell => !_grid.IsSolid(cell.X, cell.Y)))
        {
            var cell = new CellBlock(x, y, 1, 1);
            if (_grid.IsSolid(x, y - 1))
            {
                Draw(behind, "floor-back", cell, 0);
                Draw(before, "floor", cell, 0);
            }
            if (_grid.IsSolid(x, y + 1))
            {
                Draw(behind, "ceiling-back", cell, 1);
                Draw(before, "ceiling", cell, 1);
            }
        }
        // The back is outlined in the style's deep colour and the front in ink.
        behind.Finish(site.Deep, site.Style, back);
        before.Finish(Rgba.Ink, site.Style, front);
    }

    /// <summary>A pillar goes on behind the platforms that cross it.</summary>
    private List<CellBlock> Pillars()
    {
        List<CellBlock> pillars = [];
        foreach (CellBlock block in _grid.Blocks(ChunkGrid.Pillar))
        {
            // Looks for a pillar that ends one cell below this block in the same column. Only
            // pillars already in the list are found, so the lower one has to come first from
            // Blocks.
            int below = pillars.FindIndex(other => other.X == block.X && other.Y + other.Height + 1 == block.Y);
            // The crossed platform's cell counts too: a pillar of 3 cells, the platform and 2 more
            // cells make a height of 3 + 1 + 2 = 6. The longer pillar can then be joined to a
            // further block above.
            if (below >= 0 && _grid[block.X, block.Y - 1] == ChunkGrid.Platform)
                pillars[below] = pillars[below] with { Height = pillars[below].Height + 1 + block.Height };
            else
                pillars.Add(block);
        }
        return pillars;
    }

    /// <summary>The part's origin is the middle of the block's lower edge, or with a rise of 1 of its upper edge.</summary>
    private void Draw(Painter painter, string part, CellBlock block, int rise)
    {
        Int2 world = site.Corner + new Int2(block.X, block.Y);
        // The direction from the surface into the open: up for all parts but ceilings, so block.Y
        // - away is the row that the part is fixed to.
        int away = part.StartsWith("ceiling", StringComparison.Ordinal) ? -1 : 1, right = block.X + block.Width;

        // These parts do not move, so as the only frame they have f, t and p at 0.
        Variables variables = ArtStep.FrameVariables(0, 1);
        // A whole number from 0 to 9999. The last arguments 41, 42 and 43 keep seed, chance and
        // patch independent of each other.
        variables["seed"] = MathF.Floor(10000f * Noise.Hash(world.X, world.Y, 41));
        variables["width"] = block.Width * Site.Cell;
        variables["height"] = block.Height * Site.Cell;
        variables["chance"] = Noise.Hash(world.X, world.Y, 42);
        // Changes gradually along a row, as 2.7 cells make one unit of noise, but rows one cell
        // apart are unrelated, since a whole y falls exactly on the noise's grid.
        variables["patch"] = Noise.Smooth(world.X / 2.7f, world.Y, 43);
        // The clear distance in pixels, counted from the block's own cell: if the first solid cell
        // is three steps away, steps 0, 1 and 2 count and the room is 3 cells.
        variables["room"] = Site.Cell * Enumerable.Range(0, FurthestLook)
            .TakeWhile(step => !_grid.IsSolid(block.X, block.Y + (step * away))).Count();
        variables["natural"] = Truth(_grid[block.X, block.Y - away] == ChunkGrid.Rock);
        variables["indoors"] = Truth(!site.Grid.IsOpen(block.X, block.Y));
        variables["wall_left"] = Truth(_grid.IsSolid(block.X - 1, block.Y));
        variables["wall_right"] = Truth(_grid.IsSolid(right, block.Y));
        // Holds where the supporting row ends beside the block. The chunk's left and right edges
        // count as a brink whatever lies there.
        variables["brink"] = Truth(!_grid.IsSolid(block.X - 1, block.Y - away) || !_grid.IsSolid(right, block.Y - away)
            || block.X == 0 || right == _grid.Width);

        // A block at (3, 2) of one cell has its origin at (3.5, 2) cells, or at (3.5, 3) with a
        // rise of 1.
        var origin = new Vector2(block.X + (block.Width / 2f), block.Y + (rise * block.Height)) * Site.Cell;
        painter.Draw(kit.Part(part, site.Style), new Pen(Matrix3x2.CreateTranslation(origin), variables));

        static float Truth(bool holds) => holds ? 1f : 0f;
    }
}
