/*
 * Computes surface patterns from coordinates alone: Named looks a pattern up once, and the
 * function it returns is then run for single pixels. ReadTexture hands in coordinates rounded down
 * to whole numbers, so a test such as "less than 1" picks out one row or column. Results are added
 * to the tone, negative ones for joints and shadows, positive ones for lit edges. Noise gives the
 * variation, and Wrap repeats the regular patterns.
 */
namespace Umbrawake.Baker;

/// <summary>Surface patterns. Each gives the steps along a ramp at a pixel, for cells of a given size.</summary>
public static class Textures
{
    private static readonly Dictionary<string, (Pattern Pattern, Vector2 Cell)> ByName = new()
    {
        ["bricks"] = (Bricks, new Vector2(16, 8)),
        ["rock"] = (Rock, new Vector2(18, 12)),
        ["planks"] = (Planks, new Vector2(6, 40)),
        ["plates"] = (Plates, new Vector2(16, 16)),
        ["scales"] = (Scales, new Vector2(4, 3)),
        ["folds"] = ((x, y, cell) => 2f * (Noise.Smooth(x / cell.X, y / cell.Y, 5) - 0.5f), new Vector2(2, 16)),
        ["stripes"] = ((_, y, cell) => Wrap(y, cell.Y) < 1f ? -1f : 0f, new Vector2(3, 3)),
        ["clouds"] = (Clouds, new Vector2(12, 12)),
    };

    private delegate float Pattern(float x, float y, Vector2 cell);

    /// <summary>
    /// The name is looked up at once, so an unknown one fails when the line is read and not at the
    /// first pixel. Without a cell the pattern's own size is used.
    /// </summary>
    public static Func<float, float, float> Named(string name, Vector2? cell, ContentNode where) =>
        ByName.TryGetValue(name, out (Pattern Pattern, Vector2 Cell) texture)
            ? (x, y) => texture.Pattern(x, y, cell ?? texture.Cell)
            : throw where.Unknown("texture", name, ByName.Keys);

    /// <summary>Blotches, as of wear or dirt.</summary>
    public static float Grain(float x, float y) => 3f * (Noise.Rough(x / 5f, y / 3.2f, 11) - 0.5f);

    /// <summary>The block of the "bricks" pattern that a pixel belongs to.</summary>
    public static Rect BrickAt(float x, float y, Vector2 cell)
    {
        int course = (int)MathF.Floor(y / cell.Y);
        // Each course moves half a block against the one below, plus some unevenness. Rounding
        // down keeps the joints on whole pixels.
        float shift = MathF.Floor(cell.X * ((course * 0.5f) + (0.3f * Noise.Hash(course, 0, 1))));
        int brick = (int)MathF.Floor((x + shift) / cell.X);
        // Joints are pushed to the right of the regular grid, so the first guess may be one block
        // too far. With a cell of 16, no shift and joint 1 pushed to 22, x = 18 is guessed as
        // block 1 but belongs to block 0.
        brick -= x < Joint(brick) ? 1 : 0;
        return new Rect(Joint(brick), course * cell.Y, Joint(brick + 1) - Joint(brick), cell.Y);

        float Joint(int index) => MathF.Floor(cell.X * (index + (0.45f * Noise.Hash(index, course, 4)))) - shift;
    }

    private static float Clouds(float x, float y, Vector2 cell) => 3f * (Noise.Rough(x / cell.X, y / cell.Y, 9) - 0.5f);

    /// <summary>Courses of uneven blocks with lit upper edges, chipped corners and worn faces.</summary>
    private static float Bricks(float x, float y, Vector2 cell)
    {
        Rect stone = BrickAt(x, y, cell);
        (int brick, int course) = ((int)stone.X, (int)stone.Y);
        float fromLeft = x - stone.X, fromRight = stone.MaxX - x, up = y - stone.Y;
        // Adding the distances to the nearest side and the nearest level edge makes the chips
        // slant across the corners.
        float fromCorner = Math.Min(fromLeft, fromRight) + Math.Min(up, cell.Y - up);
        if (fromLeft < 1f || up < 1f || fromCorner < cell.Y * 0.3f * Noise.Smooth(x / 7f, y / 7f, 2))
            return -1.6f;
        // The first match wins, so the lit top row runs the full width of the stone. Column and
        // row 0 are already joints, which leaves column and row 1 for the shadow.
        float edge = up >= cell.Y - 1f ? 0.9f : fromRight <= 1f ? 0.45f : up < 2f || fromLeft < 2f ? -0.45f : 0f;
        // The stone's own corner shifts and seeds the noise, so wear does not run on across a
        // joint.
        float wear = Noise.Rough((x / 9f) + (brick * 7f), y / 4.5f, course);
        return edge + (0.75f * (Noise.Hash(brick, course, 3) - 0.5f)) + (wear > 0.64f ? 0.45f : wear < 0.33f ? -0.5f : 0f);
    }

    /// <summary>Boulders: the cells around scattered points, each lit on its upper side.</summary>
    private static float Rock(float x, float y, Vector2 cell)
    {
        var point = new Vector2(x / cell.X, y / cell.Y);
        (float nearest, float second, float shade) = (9f, 9f, 0f);
        for (int index = 0; index < 9; index++)
        {
            int column = (int)MathF.Floor(point.X) + (index % 3) - 1, row = (int)MathF.Floor(point.Y) + (index / 3) - 1;
            Vector2 offset = point - new Vector2(column + Noise.Hash(column, row, 1), row + Noise.Hash(column, row, 2));
            float distance = offset.Length();
            // Must come before the nearest is replaced, because the old nearest may become the
            // second. From 0.5 and 0.9, a distance of 0.3 leaves 0.3 and 0.5.
            second = Math.Min(second, Math.Max(distance, nearest));
            if (distance < nearest)
            {
                (nearest, shade) =
                    (distance, (1.3f * offset.Y) + (0.5f * offset.X) + (0.6f * (Noise.Hash(column, row, 3) - 0.5f)));
            }
        }
        // Near the border between two boulders both distances are almost equal, so a small gap
        // marks the joint. With a cell height of 12 that is a gap under 0.1.
        return (second - nearest) * cell.Y < 1.2f ? -1.6f : shade + (0.35f * Grain(x, y));
    }

    private static float Planks(float x, float y, Vector2 cell)
    {
        int plank = (int)MathF.Floor(x / cell.X);
        // Noise changes fast across the plank and slowly along it, which draws long streaks. The
        // plank's number is the seed, so they stop at the joint.
        return Wrap(x, cell.X) < 1f
            ? -1.5f
            : (1.3f * (Noise.Smooth(x * 0.9f, y * 4f / cell.Y, plank) - 0.5f)) + (0.4f * (Noise.Hash(plank) - 0.5f));
    }

    private static float Plates(float x, float y, Vector2 cell)
    {
        int across = (int)Wrap(x, cell.X), up = (int)Wrap(y, cell.Y);
        bool rivetColumn = across == 3 || across == (int)cell.X - 3;
        // With a cell of 16, row and column 0 are joints and row 15 is lit. Rivets sit in columns
        // 3 and 13 at rows 3 and 12, with a shadow one row below.
        return across == 0 || up == 0 ? -1.5f
            : up == (int)cell.Y - 1 ? 0.8f
            : rivetColumn && (up == 3 || up == (int)cell.Y - 4) ? 1.3f
            : rivetColumn && (up == 2 || up == (int)cell.Y - 5) ? -1f
            : 0.3f * Grain(x, y);
    }

    private static float Scales(float x, float y, Vector2 cell)
    {
        float across = Wrap(x + (MathF.Floor(y / cell.Y) * cell.X / 2f), cell.X) / cell.X;
        // The dark part is highest at the sides and vanishes in the middle, so the light part
        // narrows to a tip at the bottom.
        return Wrap(y, cell.Y) / cell.Y < 1.6f * Math.Abs(across - 0.5f) ? -0.7f : 0.3f;
    }

    /// <summary>
    /// Rounding down keeps the result from 0 up to the size for negative values too: -1 with a size
    /// of 3 gives 2, where a plain remainder gives -1.
    /// </summary>
    private static float Wrap(float value, float size) => value - (size * MathF.Floor(value / size));
}
