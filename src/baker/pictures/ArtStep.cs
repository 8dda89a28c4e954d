/*
 * Turns each entry under "sprites" into one sprite, a run of animation frames or a set of square
 * pieces. Draw loads the source with its bases, builds one Kit for all its sprites and lets
 * AddSprite choose between the three. DrawSprite settles the outline, the area and the pivot of a
 * frame and leaves the drawing to a Painter. Each sprite is drawn inside its own job.Try, and
 * PictureStep.Bake calls job.StopIfFaulty before it writes the sheet.
 */
namespace Umbrawake.Baker;

/// <summary>Bakes props, icons, effects and backdrops from shapes and letter grids.</summary>
public sealed class ArtStep : PictureStep
{
    public const string Extension = ".art.yaml";

    private const int PieceSide = 32;

    public override string Suffix => Extension;

    public override SpriteSheet Draw(BakeJob job)
    {
        ContentNode source =
            job.WithBases(job.Root, Extension).AllowOnly([.. Kit.Keys, "base", "sprites", "outline", "pieces"]);
        Kit kit = new Kit(job).Add(source);
        var sheet = new SpriteSheet();
        foreach ((string name, ContentNode node) in source.Section("sprites"))
            job.Try(() => AddSprite(sheet, name, kit.Part(name, node), kit, source));
        return sheet;
    }

    private static void AddSprite(SpriteSheet sheet, string name, Drawing drawing, Kit kit, ContentNode source)
    {
        // A sprite listed under "pieces" is drawn as frame 0 only, and its numbers count pieces,
        // not frames.
        if (source["pieces"]?.Items.Any(listed => listed.Text == name) == true)
        {
            AddInPieces(sheet, DrawSprite(name, drawing, 0, kit, source["outline"]));
            return;
        }
        // A "frames" setting makes names numbered even when it asks for one frame, so that sprite
        // is "name.0" and not "name".
        bool animated = drawing.Setting("frames") is not null || drawing.Grids.Length > 1;
        // All frames are drawn before the first is added, so a frame that throws leaves no half
        // animation in the sheet.
        SpriteSheet.Entry[] frames = [.. Enumerable.Range(0, drawing.Frames)
            .Select(frame => DrawSprite(animated ? $"{name}.{frame}" : name, drawing, frame, kit, source["outline"]))];
        foreach (SpriteSheet.Entry frame in frames)
            sheet.Add(frame);
    }

    /// <summary>The variables that tell a formula which frame it is in.</summary>
    public static Variables FrameVariables(int frame, int frames) => new()
    {
        ["f"] = frame,
        ["t"] = frame / (float)frames,
        ["p"] = frame / Math.Max(frames - 1f, 1f),
        ["i"] = 0f,
        ["u"] = 0f,
    };

    private static SpriteSheet.Entry DrawSprite(string name, Drawing drawing, int frame, Kit kit, ContentNode? fileOutline)
    {
        Picture? grid = drawing.Grid(frame, kit.Palette);
        // The sprite's own outline beats the file's. With neither, shapes are outlined in ink and
        // grids are left as drawn; "none" turns the outline off, and any other word gives the
        // first tone of that ramp.
        ContentNode? outline = drawing.Setting("outline") ?? fileOutline;
        Rgba? ink = outline is null ? (grid is null ? Rgba.Ink : null)
            : outline.Text == "none" ? null
            : kit.Palette.Ramp(outline.Text, outline)[0];

        // A grid is drawn about its pivot; a sprite with a size is drawn from its lower left corner.
        (Picture? fixedArea, Vector2 pivot) = (null, Vector2.Zero);
        // A sprite that is only a grid keeps the grid's full size, clear margins included, so all
        // its frames match. The rim makes room for the outline: a 16 x 16 grid with its pivot at
        // (8, 0) gets an 18 x 18 area from (-9, -1). The pivot stays zero because the grid already
        // lies around it. With neither a bare grid nor a size, fixedArea stays null.
        if (grid is not null && drawing.Lines.Length == 0)
        {
            Vector2 corner = -drawing.Pivot(grid.Width, grid.Height);
            int rim = ink is null ? 0 : 1;
            fixedArea = new Picture((int)corner.X - rim, (int)corner.Y - rim, grid.Width + (2 * rim), grid.Height + (2 * rim));
        }
        else if (drawing.Setting("size")?.Numbers(2) is [float width, float height])
        {
            (fixedArea, pivot) = (new Picture(0, 0, (int)width, (int)height), drawing.Pivot((int)width, (int)height));
        }

        // Formulas see the frame through their variables: frame 2 of 4 has t = 0.5, which never
        // reaches 1 and so suits loops, and p = 2/3, which is 1 in the last frame.
        var painter = new Painter(kit);
        painter.Draw(drawing, new Pen(Matrix3x2.Identity, FrameVariables(frame, drawing.Frames)));
        return new SpriteSheet.Entry(
            name, painter.Finish(ink, drawing.Node, fixedArea), pivot, ReadBorder(drawing.Setting("border")));
    }

    /// <summary>Cuts a large picture into squares about one pivot. Empty ones are dropped, and the sheet stores like ones once.</summary>
    private static void AddInPieces(SpriteSheet sheet, SpriteSheet.Entry whole)
    {
        (Picture picture, int count) = (whole.Picture, 0);
        // Rows go from the bottom up and pieces from left to right. The count rises only when a
        // piece is added, so the numbers have no gaps and do not tell a place. The place survives
        // because Crop keeps the coordinates and every piece takes the pivot of the whole.
        for (int y = picture.Bottom; y < picture.Top; y += PieceSide)
        {
            for (int x = picture.Left; x < picture.Right; x += PieceSide)
            {
                // The last column and row may be smaller: a width of 70 is cut into 32, 32 and 6.
                Picture piece = picture.Crop(x, y, Math.Min(PieceSide, picture.Right - x), Math.Min(PieceSide, picture.Top - y));

                // The first and the last always stay, so that the pieces tell the size of the whole.
                bool isLast = piece.Right == picture.Right && piece.Top == picture.Top;
                if (count == 0 || isLast || piece.Bytes.ContainsAnyExcept((byte)0))
                    sheet.Add(new SpriteSheet.Entry($"{whole.Name}.{count++}", piece, whole.Pivot));
            }
        }
    }

    /// <summary>
    /// One number serves all four sides; otherwise four are read, in the order of Entry's border.
    /// Fractions are cut off.
    /// </summary>
    private static int[]? ReadBorder(ContentNode? border) => border is null ? null
        : border.Words().Length == 1 ? [.. Enumerable.Repeat((int)border.Numbers(1)[0], 4)]
        : [.. border.Numbers(4).Select(side => (int)side)];
}
