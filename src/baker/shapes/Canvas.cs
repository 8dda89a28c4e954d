/*
 * Paints shapes, lines and ready pictures into one picture, pixel by pixel. Fill, Line and Stamp
 * pass their pixels to Plot, which applies the paint's rules, blends the colour and updates the
 * flags in _solid. Fill reads those flags to shade what lies beneath a new shape, and Outline
 * reads them to place the ink. Outline should come after the painting, as it sees only what has
 * been marked by then.
 */
namespace Umbrawake.Baker;

/// <summary>A picture being painted back to front, which remembers which pixels want an ink outline.</summary>
public sealed class Canvas(Picture picture)
{
    private const float MidTone = 1.45f;
    private const float TonesPerSlope = 2.6f;
    private const float ContactShade = 0.45f;
    private const int GlowBands = 7;

    /// <summary>
    /// Kept apart from the picture's alpha, because bare paint leaves colour without asking for an
    /// outline.
    /// </summary>
    private readonly bool[] _solid = new bool[picture.Width * picture.Height];

    public Picture Picture { get; } = picture;

    public void Fill(Shape shape, Paint paint)
    {
        var relief = new Relief(shape, Picture);
        for (int y = relief.Bottom; y < relief.Bottom + relief.Height; y++)
        {
            for (int x = relief.Left; x < relief.Left + relief.Width; x++)
            {
                // Covered pixels are painted. Solid ones that the shape merely touches are
                // darkened as a contact shadow, unless the paint is soft.
                if (relief.Covers(x, y))
                    Plot(x, y, paint.Cuts ? default : Shade(shape, relief, paint, x, y), paint);
                else if (!paint.Soft && IsSolid(x, y) && relief.Touches(x, y))
                    Picture[x, y] = Picture[x, y].Times(ContactShade);
            }
        }
    }

    public void Plot(int x, int y, Rgba colour, Paint paint)
    {
        // Fade drops whole pixels in a dither pattern instead of thinning the colour, which is
        // what Alpha does below.
        if (!Picture.Contains(x, y) || (paint.Inside && Picture[x, y].A == 0) || paint.Fade > Noise.Dither(x, y))
            return;
        int index = Picture.IndexOf(x, y);
        // Clearing the flag together with the colour lets Outline ink the rim of the hole.
        if (paint.Cuts)
        {
            (Picture[x, y], _solid[index]) = (default, false);
            return;
        }
        Picture.Blend(x, y, colour.Faded(paint.Alpha));
        // Paint only ever sets the flag, so bare paint over a solid pixel leaves it solid.
        _solid[index] |= !paint.Bare && !paint.Inside;
    }

    /// <summary>Draws a line one pixel wide between the pixels that hold the two points.</summary>
    public void Line(Vector2 from, Vector2 to, Paint paint)
    {
        // Starts from the colour next to the last: with four colours and tone 0 that is index 2.
        Rgba colour = Tone(paint.Ramp, paint.Ramp.Length - 2 + paint.Tone);
        // The small nudge keeps a coordinate such as 2.999 from falling into the pixel before it.
        from = new Vector2(MathF.Floor(from.X + 0.01f), MathF.Floor(from.Y + 0.01f));
        to = new Vector2(MathF.Floor(to.X + 0.01f), MathF.Floor(to.Y + 0.01f));
        // One step for each pixel of the longer axis leaves no gaps. Equal points give zero steps,
        // and the Max below then avoids dividing by zero while one pixel is still drawn.
        float steps = Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
        for (int step = 0; step <= steps; step++)
        {
            Vector2 point = Vector2.Lerp(from, to, step / Math.Max(steps, 1f));
            Plot((int)MathF.Floor(point.X + 0.5f), (int)MathF.Floor(point.Y + 0.5f), colour, paint);
        }
    }

    /// <summary>Copies a ready picture in, turned and scaled by the frame, without filtering.</summary>
    public void Stamp(Picture stamp, Matrix3x2 frame, Paint paint)
    {
        Shape area = Shape.Box(new Vector2(stamp.Left, stamp.Bottom), new Vector2(stamp.Right, stamp.Top), 0f).Transformed(frame);
        // A frame that flattens the stamp has no inverse, and nothing is drawn.
        if (!Matrix3x2.Invert(frame, out Matrix3x2 inverse))
            return;
        for (int y = (int)MathF.Floor(area.Min.Y) - 1; y <= area.Max.Y; y++)
        {
            for (int x = (int)MathF.Floor(area.Min.X) - 1; x <= area.Max.X; x++)
            {
                // Going from target back to source leaves no holes when the stamp is enlarged. At
                // half size a centre of 0.5 would land exactly on the source border 1.0; 0.501
                // lands clearly inside a pixel.
                Vector2 source = Vector2.Transform(new Vector2(x + 0.501f, y + 0.501f), inverse);
                if (stamp[(int)MathF.Floor(source.X), (int)MathF.Floor(source.Y)] is { A: > 0 } colour)
                    Plot(x, y, colour, paint);
            }
        }
    }

    public void Outline(Rgba ink)
    {
        for (int y = Picture.Bottom; y < Picture.Top; y++)
        {
            for (int x = Picture.Left; x < Picture.Right; x++)
            {
                // Ink is not marked as solid, so the outline stays one pixel wide instead of
                // spreading as the scan goes on. Opaque pixels of bare paint keep their colour.
                if (Picture[x, y].A < 255 && !IsSolid(x, y)
                    && (IsSolid(x - 1, y) || IsSolid(x + 1, y) || IsSolid(x, y - 1) || IsSolid(x, y + 1)))
                {
                    Picture[x, y] = ink;
                }
            }
        }
    }

    /// <summary>
    /// Rounds to the nearest colour, so 1.45 gives index 1; tones beyond the ramp take its end
    /// colours.
    /// </summary>
    public static Rgba Tone(Rgba[] ramp, float tone) => ramp[Math.Clamp((int)MathF.Floor(tone + 0.5f), 0, ramp.Length - 1)];

    /// <summary>
    /// Places outside count as not solid, so Outline can ask for neighbours beyond the border.
    /// </summary>
    private bool IsSolid(int x, int y) => Picture.Contains(x, y) && _solid[Picture.IndexOf(x, y)];

    private static Rgba Shade(Shape shape, Relief relief, Paint paint, int x, int y)
    {
        Rgba[] ramp = paint.Ramp;
        float tone = paint.Tone + (paint.Texture?.Invoke(x, y) ?? 0f);
        switch (paint.Shading)
        {
            case EShading.Hot:
                // Runs from 0 at depth 1 to 1 at the deepest pixel. The lower limit of 0.5 avoids
                // dividing by zero in thin shapes.
                float heat = (relief.Depth(x, y) - 1f) / Math.Max(relief.Deepest - 1f, 0.5f);
                return Tone(ramp, tone + float.Lerp(ramp.Length / 4f, ramp.Length - 0.6f, heat));
            case EShading.Gradient:
                return Tone(ramp, tone + ((1f - relief.Altitude(y)) * (ramp.Length - 1)) + Noise.Dither(x, y) - 0.5f);
            case EShading.Glow:
                // Compares the pixel's distance with that at the middle of the shape's bounds,
                // where the glow is fullest.
                float nearness = Math.Clamp(
                    -shape.Distance(new Vector2(x + 0.5f, y + 0.5f)) / -shape.Distance((shape.Min + shape.Max) / 2f), 0f, 1f);
                return Tone(ramp, ramp.Length - 2 + paint.Tone)
                    .Faded(Noise.Banded(MathF.Pow(nearness, 1.7f) * (1f + tone - paint.Tone), GlowBands, x, y));
            default:
                float slope = paint.Bevel > 0f && ramp.Length > 1 ? relief.Slope(x, y, paint.Bevel) : 0f;
                // The middle tone grows with the ramp: four colours give 1.45 and seven give 2.9,
                // before the slope lightens or darkens it.
                return Tone(ramp, tone + (MidTone * (ramp.Length - 1) / 3f) + (TonesPerSlope * slope));
        }
    }
}
