/*
 * Paints a chunk as two layers and cuts them into pieces for a sprite sheet. Paint reads the style
 * and the grid, has the wall and terrain painters make a layer each, and lets a Dresser draw
 * details onto both. Draw then walks the layers piece by piece and leaves out the back wherever
 * the front hides it. Preview takes the same layers but shows them whole, one over the other.
 */
using Umbrawake.World;

namespace Umbrawake.Baker;

/// <summary>Paints a chunk's grid in its style: a back layer of walls and a front layer of terrain, cut into pieces.</summary>
public sealed class ChunkStep : PictureStep
{
    private const string StyleEnding = ".style.yaml";
    private const int PieceSide = ChunkGrid.PieceCells * ChunkGrid.CellPixels;

    // Pieces overlap by a pixel, or rounding opens hairlines between chunks through which the sky shows.
    private const int Lap = 1;

    private static readonly string[] StyleKeys = [.. Kit.Keys, "base", "masonry", "rock", "wall", "deep", "backdrop", "legend"];

    public override string Suffix => ".chunk.yaml";

    public override SpriteSheet Draw(BakeJob job)
    {
        (Picture back, Picture front, Rgba deep) = Paint(job);
        var sheet = new SpriteSheet();
        // One cell of the style's deep colour, with the same lap as the pieces.
        var deepCell = new Picture(0, 0, ChunkGrid.CellPixels + Lap, ChunkGrid.CellPixels + Lap);
        deepCell.Fill(deep);
        sheet.Add(new SpriteSheet.Entry("deep", deepCell));
        // Starting from 0 relies on both layers having their lower left corner at (0, 0) and the
        // same size.
        for (int y = 0; y < front.Height; y += PieceSide)
        {
            for (int x = 0; x < front.Width; x += PieceSide)
            {
                // The front piece is added as a side effect of the test. The back piece follows
                // unless the front is opaque throughout, so a front with a single clear pixel
                // still gets one.
                if (!AddPiece(sheet, "front", front, x, y))
                    AddPiece(sheet, "back", back, x, y);
            }
        }
        return sheet;
    }

    /// <summary>
    /// The filters have no effect here, as there are no names to choose from.
    /// </summary>
    public override Picture Preview(BakeJob job, string[] filters)
    {
        (Picture back, Picture front, _) = Paint(job);
        var page = new Picture(0, 0, front.Width, front.Height);
        page.Fill(ContactSheet.Paper);
        page.Draw(back, 0, 0);
        page.Draw(front, 0, 0);
        return page;
    }

    private static (Picture Back, Picture Front, Rgba Deep) Paint(BakeJob job)
    {
        ContentNode style = job.WithBases(job.ReadNamed(job.Root.Require("style"), StyleEnding), StyleEnding)
            .AllowOnly(StyleKeys);
        Kit kit = new Kit(job).Add(style);
        var grid = new ChunkGrid(job.Root.Require("grid"));
        // The chunk's corner in world cells, (0, 0) without "at". Dresser adds it to a cell's
        // place before asking for noise, so the details depend on where the chunk lies.
        Vector2 corner = job.Root["at"]?.AsVector2() ?? Vector2.Zero;
        var site = new Site(grid, new Int2((int)corner.X, (int)corner.Y), style, kit.Palette);

        // Both layers must be finished before the Dresser runs, because it draws on top of them.
        Picture back = new WallPainter(site).Paint(), front = new TerrainPainter(site).Paint();
        new Dresser(site, kit).Dress(back, front);
        return (back, front, site.Deep);
    }

    /// <summary>Adds a piece unless it is empty, and tells whether it hides all that is behind it.</summary>
    private static bool AddPiece(SpriteSheet sheet, string layer, Picture picture, int x, int y)
    {
        // The lap is added on the right and the top only, where the next piece begins.
        var piece = new Picture(x, y, Math.Min(PieceSide, picture.Right - x) + Lap, Math.Min(PieceSide, picture.Top - y) + Lap);
        for (int row = y; row < piece.Top; row++)
        {
            // Inside the picture the lap copies the neighbour's first column or row. At the outer
            // edge there is no neighbour, so the clamp repeats the last one instead of leaving a
            // clear line.
            for (int column = x; column < piece.Right; column++)
                piece[column, row] = picture[Math.Min(column, picture.Right - 1), Math.Min(row, picture.Top - 1)];
        }
        if (piece.Bytes.ContainsAnyExcept((byte)0))
        {
            // Trimming keeps the plane coordinates, and the pivot is the corner of the untrimmed
            // piece, so the piece can still be placed by its grid position.
            sheet.Add(new SpriteSheet.Entry(
                ChunkGrid.PieceName(layer, x / PieceSide, y / PieceSide), piece.Trimmed(), new Vector2(x, y)));
        }
        // Asks the untrimmed piece: a trimmed one could be opaque while the margin it lost was
        // clear.
        return piece.IsOpaque;
    }
}
