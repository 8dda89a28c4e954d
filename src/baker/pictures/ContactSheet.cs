/*
 * Arranges labelled strips of pictures in rows on one page and enlarges the result. AddMotions
 * groups a sheet's sprites by the name before the first dot and hands each group to AddStrip,
 * which only records pictures and places. Finish measures those records and draws them, so it
 * comes after all the strips. The page hangs down from y = 0: _x is the next free column, _rowTop
 * the upper edge of the row, and _bottom the lowest point used so far.
 */
namespace Umbrawake.Baker;

/// <summary>Lays strips of sprites out for looking at, each under its name and standing on its pivot's line.</summary>
public sealed class ContactSheet(string[] filters)
{
    private const int PageWidth = 640;
    private const int Gap = 4;
    private const int LabelHeight = 8;
    private const int LetterWidth = 4;
    /// <summary>
    /// The position of a letter here is its index in Glyphs, so both must change together.
    /// </summary>
    private const string Letters = "abcdefghijklmnopqrstuvwxyz0123456789-";

    // Five rows of three pixels for each letter, one octal digit a row.
    private static readonly string[] Glyphs =
        ("25755 65656 34443 65556 74647 74644 34553 55755 72227 11152 55655 44447 57755 65555 "
        + "25552 65644 25573 65655 34216 72222 55557 55552 55775 55255 55222 71247 75557 26227 61247 61216 55711 74616 34757 "
        + "71222 75757 75716 00700").Split(' ');

    public static readonly Rgba Paper = new(0x27, 0x30, 0x4a);
    private static readonly Rgba Pencil = new(0x75, 0x91, 0xab);

    private readonly List<(Picture Picture, int X, int Y)> _placed = [];
    private int _x = Gap, _rowTop, _bottom;

    public ContactSheet AddMotions(SpriteSheet sheet)
    {
        foreach (IGrouping<string, SpriteSheet.Entry> motion in sheet.Entries.GroupBy(entry => entry.Name.Split('.')[0]))
            AddStrip(motion.Key, [.. motion.Select(entry => entry.Picture)]);
        return this;
    }

    public void AddStrip(string name, Picture[] frames)
    {
        if (frames.Length == 0 || (filters.Length > 0 && !filters.Any(name.StartsWith)))
            return;
        // The frames share one height, from the highest top to the lowest bottom, and one y, so
        // their pivot lines stay level even when their sizes differ.
        int top = frames.Max(frame => frame.Top), height = top - frames.Min(frame => frame.Bottom);
        int width = Math.Max(frames.Sum(frame => frame.Width + Gap), name.Length * LetterWidth);
        // Moves the whole strip to a new row if it does not fit. A strip wider than the page still
        // breaks between frames, through the call inside the loop.
        MakeRoom(width);
        int end = _x + Math.Min(width, name.Length * LetterWidth);
        _placed.Add((Label(name), _x, _rowTop - LabelHeight));
        foreach (Picture frame in frames)
        {
            MakeRoom(frame.Width);
            // Puts the highest frame's upper edge two pixels below the label: with _rowTop = 0 and
            // top = 30 the origin is at y = -40 and the edge at -10.
            _placed.Add((frame, _x - frame.Left, _rowTop - LabelHeight - 2 - top));
            _bottom = Math.Min(_bottom, _rowTop - LabelHeight - 2 - height);
            _x += frame.Width + Gap;
        }
        // The next strip must clear the label as well as the frames. A name of 8 letters takes 32
        // pixels, so above one frame of 16 it sets the start of the next strip.
        _x = Math.Max(_x, end) + (2 * Gap);
    }

    public Picture Finish()
    {
        int width = _placed.Select(item => item.X + item.Picture.Right).DefaultIfEmpty().Max() + Gap, height = Gap - _bottom;
        // A page 640 wide and 700 high gets min(3, 3) = 3. The lower limit of 1 means that a
        // larger page is never shrunk. An empty sheet gives a page of 4 x 4, so neither division
        // meets a zero.
        int zoom = Math.Clamp(Math.Min(1920 / width, 2400 / height), 1, 6);
        var page = new Picture(0, -height * zoom, width * zoom, height * zoom);
        page.Fill(Paper);
        foreach ((Picture picture, int x, int y) in _placed)
            page.Draw(picture, x * zoom, y * zoom, zoom);
        return page;
    }

    private void MakeRoom(int width)
    {
        // At the start of a row nothing moves, or a picture wider than the page would open new
        // rows in vain.
        if (_x > Gap && _x + width > PageWidth)
            (_x, _rowTop) = (Gap, _bottom);
    }

    private static Picture Label(string text)
    {
        var label = new Picture(0, 0, text.Length * LetterWidth, 5);
        for (int x = 0; x < label.Width; x++)
        {
            // A character that is not in Letters gives -1 and leaves a blank of full width.
            int letter = Letters.IndexOf(char.ToLowerInvariant(text[x / LetterWidth]));
            // The digit's bits 4, 2 and 1 are the columns from left to right, so 5 lights the
            // outer two. In the fourth column 4 >> 3 is 0, which leaves the space between letters.
            for (int row = 0; row < label.Height && letter >= 0; row++)
                label[x, 4 - row] = ((Glyphs[letter][row] - '0') & (4 >> (x % LetterWidth))) != 0 ? Pencil : default;
        }
        return label;
    }
}
