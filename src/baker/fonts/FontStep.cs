/*
 * Turns strips of '#' grids into one outlined sprite per letter. Draw gathers all the letters in
 * one dictionary of pixel lists, first those read from strips and then those composed from a
 * letter and an accent mark, and only then paints them. Accents need that order, since they look
 * their plain letter up in the same dictionary. Pixel positions count from the letter's left edge
 * and the baseline, so descenders have negative y.
 */
namespace Umbrawake.Baker;

/// <summary>
/// Bakes a font face from strips of letters drawn side by side. Every letter becomes a sprite named after it, as tall as a
/// line and outlined in ink, so that text can be tinted and still reads on any background.
/// </summary>
public sealed class FontStep : PictureStep
{
    public override string Suffix => ".font.yaml";

    public override SpriteSheet Draw(BakeJob job)
    {
        ContentNode root = job.Root.AllowOnly("ascent", "descent", "capHeight", "shades", "strips", "accents");
        int capHeight = root.Require("capHeight").AsInt();
        var letters = new Dictionary<char, Int2[]>();
        foreach (ContentEntry strip in root.Require("strips").Entries)
            ReadStrip(strip, capHeight, letters);
        foreach (ContentNode accent in root["accents"]?.Items ?? [])
            AddAccented(accent, letters);

        var palette = new Palette(job);
        Rgba[] shades = [.. root.Require("shades").Items.Select(shade => palette.Ramp(shade.Text, shade)[0])];
        // Shades run from the cap line down to the baseline. With a capHeight of 7 and three
        // shades, y = 6 gives 0 * 3 / 7 = 0 and y = 0 gives 6 * 3 / 7 = 2. The clamp gives accents
        // above the caps the first shade and descenders the last.
        int ascent = root.Require("ascent").AsInt();
        int descent = root.Require("descent").AsInt();
        Rgba ShadeAt(int y) => shades[Math.Clamp((capHeight - 1 - y) * shades.Length / capHeight, 0, shades.Length - 1)];

        var sheet = new SpriteSheet();
        foreach ((char letter, Int2[] pixels) in letters)
        {
            // One pixel on every side is kept for the outline. Letter pixels may use y from
            // -descent to ascent - 1, and what lies beyond the picture is dropped without an
            // error, because Picture ignores writes outside itself.
            var picture = new Picture(-1, -descent - 1, WidthOf(pixels) + 2, ascent + descent + 2);
            Paint(picture, pixels, ShadeAt);
            sheet.Add(new SpriteSheet.Entry(letter.ToString(), picture));
        }
        return sheet;
    }

    /// <summary>
    /// Blank columns at the left count and those at the right do not. Max throws on an empty array,
    /// so a letter needs at least one '#'.
    /// </summary>
    private static int WidthOf(Int2[] pixels) => pixels.Max(pixel => pixel.X) + 1;

    // Pixels count from the letter's left edge and up from the baseline.
    private static Int2[] ReadGrid(IEnumerable<string> rows, int top) =>
        [.. rows.SelectMany((row, y) => row.Index().Where(dot => dot.Item == '#').Select(dot => new Int2(dot.Index, top - y)))];

    private static void ReadStrip(ContentEntry strip, int capHeight, Dictionary<char, Int2[]> letters)
    {
        // A single blank parts the letters of a row, so the key "abc" needs three groups in each
        // row. The first row lies at capHeight - 1; with a capHeight of 7 the eighth row is y =
        // -1, the first below the baseline.
        string[][] rows = [.. strip.Value.Text.TrimEnd().Split('\n').Select(row => row.Split(' '))];
        if (rows.Any(row => row.Length != strip.Key.Length))
            throw strip.Value.Error($"every row needs {strip.Key.Length} letters with one blank between them");
        foreach ((int column, char letter) in strip.Key.Index())
            letters[letter] = ReadGrid(rows.Select(row => row[column]), capHeight - 1);
    }

    private static void AddAccented(ContentNode accent, Dictionary<char, Int2[]> letters)
    {
        accent.AllowOnly("mark", "on", "makes");
        string[] rows = accent.Require("mark").Text.Split(' ');
        Int2[] mark = ReadGrid(rows, rows.Length - 1);
        // Letters pair up by position, and Zip stops at the shorter text. A result goes back into
        // the dictionary, so a later accent can build on it.
        foreach ((char plain, char accented) in accent.Require("on").Text.Zip(accent.Require("makes").Text))
        {
            Int2[] body = letters.GetValueOrDefault(plain) ?? throw accent.Error($"no strip has the letter '{plain}'");
            // Centres the mark, with an odd pixel going to the right: a body 4 wide and a mark 3
            // wide give (4 - 3 + 1) / 2 = 1. A mark wider than the body starts at the left edge,
            // never before it.
            int x = Math.Max(0, (WidthOf(body) - WidthOf(mark) + 1) / 2);
            // The 2 leaves one free row: a body whose top pixel is at y = 6 gets its mark from y =
            // 8.
            int y = body.Max(pixel => pixel.Y) + 2;
            letters[accented] = [.. body, .. mark.Select(pixel => new Int2(pixel.X + x, pixel.Y + y))];
        }
    }

    private static void Paint(Picture picture, Int2[] pixels, Func<int, Rgba> shadeAt)
    {
        // The ink goes down for all pixels before any shade does, or the outline of one pixel
        // would cover its neighbour. The extra diagonal makes the outline heavier at the lower
        // right.
        foreach ((int x, int y) in pixels)
            picture[x - 1, y] = picture[x + 1, y] = picture[x, y + 1] = picture[x, y - 1] = picture[x + 1, y - 1] = Rgba.Ink;
        foreach ((int x, int y) in pixels)
            picture[x, y] = shadeAt(y);
    }
}
