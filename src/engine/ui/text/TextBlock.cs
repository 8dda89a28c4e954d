/*
 * Shapes a label's text into glyphs, breaks them into lines and draws them. Set comes first, as it
 * fills the tokens and glyphs and measures the text unwrapped; Wrap then breaks it for a width,
 * and Draw paints the lines of the latest break. Tokens and glyphs match one to one by index, and
 * a line is only a range of those indices, so wrapping anew does not shape anything again.
 */
using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>A rich text broken into lines. It is set again only when the text, the style or the width changes.</summary>
internal sealed class TextBlock
{
    private readonly List<TextToken> _tokens = [];
    private readonly List<Glyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private (string? Text, FontFace? Face, IconSet? Icons, float Scale) _source;
    /// <summary>
    /// NaN equals no width, so no break is taken as done before the first one.
    /// </summary>
    private float _brokenAt = float.NaN;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float NaturalWidth { get; private set; }

    public Vector2 Size { get; private set; }

    public int LineCount => _lines.Count;

    public void Set(ITextLabel label)
    {
        FontAsset font = label.Font ?? FontAsset.Current;
        (string text, FontFace face, IconSet? icons) = (label.Text, font[label.Face], label.Icons ?? font.Icons);
        float scale = label.FontSize / FontAsset.NativeSize;
        if (_source == (text, face, icons, scale))
            return;

        _source = (text, face, icons, scale);
        RichText.Parse(text, _tokens);
        _glyphs.Clear();
        foreach (TextToken token in _tokens)
            _glyphs.Add(Shape(token, face, icons, scale));
        // Breaking without a limit makes Size.X the width of the longest line, which Wrap needs
        // for comparison.
        BreakLines(float.MaxValue);
        NaturalWidth = Size.X;
    }

    public void Wrap(float width)
    {
        // All widths with room for the longest line count as one, so resizing a roomy label does
        // not break its lines again.
        width = width >= NaturalWidth ? float.MaxValue : width;
        if (width != _brokenAt)
            BreakLines(width);
    }

    public void Draw(DrawList list, Rect area, EAnchor align, Color color, Color boldColor)
    {
        Vector2 point = align.Point();
        // Rounded down to whole units, as is the indent of each line, to keep letters on the pixel
        // grid.
        float top = area.Max.Y - MathF.Floor((area.Height - Size.Y) * (1f - point.Y));
        foreach (Line line in _lines)
        {
            var pen = new Vector2(area.Min.X + MathF.Floor((area.Width - line.Width) * point.X), top - line.Ascent);
            for (int i = line.Start; i < line.End; i++)
            {
                Glyph glyph = _glyphs[i];
                if (glyph.Sprite is not null)
                {
                    TextToken token = _tokens[i];
                    // A colour tag wins over bold, and bold over the label's colour. The alpha is
                    // the label's in each case, so pictures and tagged words fade with it.
                    Color ink = token.Icon is not null ? Color.White : token.Color ?? (token.Bold ? boldColor : color);
                    list.Sprite(glyph.Sprite, new Rect(pen + glyph.Offset, glyph.Size), ink.WithAlpha(color.A));
                }
                pen.X += glyph.Advance;
            }
            top -= line.Ascent + line.Descent;
        }
    }

    /// <summary>
    /// The size in a tag multiplies the label's own scale: 20 doubles it, while 14, 4 or no size
    /// leave it as it is.
    /// </summary>
    private static Glyph Shape(TextToken token, FontFace face, IconSet? icons, float scale)
    {
        // Inline sizes go by whole multiples, since pixel letters of two grains in one line look broken.
        scale *= MathF.Max(1f, MathF.Round(token.Size / FontAsset.NativeSize));
        float ascent = face.Ascent * scale;
        float descent = face.Descent * scale;

        if (token.Icon is not null && icons?.Find(token.Icon) is { } icon)
        {
            Vector2 size = icon.Size * scale;
            // Centres the picture on the capitals: one 12 high beside capitals of 7 hangs
            // ceil(2.5) = 3 below the baseline and rises 9 above it. The line grows only where
            // that exceeds the face's own ascent or descent.
            float drop = MathF.Ceiling((size.Y - (face.CapHeight * scale)) / 2f);
            (ascent, descent) = (MathF.Max(ascent, size.Y - drop), MathF.Max(descent, drop));
            return new Glyph(icon, new Vector2(0f, -drop), size, size.X + scale, ascent, descent);
        }
        // A letter with neither a sprite nor a question mark to replace it leaves a gap as wide as
        // a space.
        if (char.IsWhiteSpace(token.Letter) || face.Find(token.Letter) is not { } letter)
            return new Glyph(null, default, default, token.Letter == '\n' ? 0f : face.SpaceWidth * scale, ascent, descent);
        // Shifts the sprite from the baseline to its bottom left corner. The outline sticks out to
        // the left, over that of the letter before.
        Vector2 offset = new Vector2(-FontFace.Outline, -face.Descent - FontFace.Outline) * scale;
        return new Glyph(letter, offset, letter.Size * scale, face.AdvanceOf(letter) * scale, ascent, descent);
    }

    /// <summary>
    /// Takes glyphs until one passes the width, then goes back to the last space. With letters of
    /// 6, a space of 4 and a width of 20, "ab cd" reaches 22 at c, so the line ends before the
    /// space, which is dropped, and c is measured again from 0.
    /// </summary>
    private void BreakLines(float width)
    {
        _brokenAt = width;
        _lines.Clear();
        Size = Vector2.Zero;

        int start = 0;
        int lastSpace = -1;
        float x = 0f;
        for (int i = 0; i < _glyphs.Count; i++)
        {
            TextToken token = _tokens[i];
            // A space inside nobr is no place to break. An ordinary space never starts a new line
            // by running over the edge; the next letter does.
            bool isSpace = token is { Letter: ' ', NoBreak: false };
            x += _glyphs[i].Advance;
            if (token.Letter == '\n')
            {
                // The line break belongs to the line it ends, which gives an empty line its
                // height.
                AddLine(start, i + 1);
            }
            else if (x > width && !isSpace && i > start)
            {
                // A word that is wider than the whole line has to be cut where it stands.
                AddLine(start, lastSpace >= start ? lastSpace : i);
                i = lastSpace >= start ? lastSpace : i - 1;
            }
            else
            {
                lastSpace = isSpace ? i : lastSpace;
                continue;
            }
            start = i + 1;
            x = 0f;
        }
        // Text that ends in a line break gets no further empty line.
        if (start < _glyphs.Count)
            AddLine(start, _glyphs.Count);
    }

    private void AddLine(int start, int end)
    {
        var line = new Line(start, end, 0f, 0f, 0f);
        foreach (Glyph glyph in CollectionsMarshal.AsSpan(_glyphs)[start..end])
        {
            line.Width += glyph.Advance;
            line.Ascent = MathF.Max(line.Ascent, glyph.Ascent);
            line.Descent = MathF.Max(line.Descent, glyph.Descent);
        }
        _lines.Add(line);
        // The width is rounded up because UiRect rounds to the nearest unit: a line of 41.3 would
        // get 41 and wrap, but 42 holds it.
        Size = new Vector2(MathF.Max(Size.X, MathF.Ceiling(line.Width)), Size.Y + line.Ascent + line.Descent);
    }

    private readonly record struct Glyph(
        Sprite? Sprite, Vector2 Offset, Vector2 Size, float Advance, float Ascent, float Descent);

    private record struct Line(int Start, int End, float Width, float Ascent, float Descent);
}
