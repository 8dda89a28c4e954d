/*
 * Holds the pixels that the baking steps draw on, copy from and save. Callers use plane
 * coordinates with y up, while the array keeps the top row first as PNG wants it; IndexOf is the
 * one place that converts between them. Crop and Trimmed make new pictures that keep the plane
 * coordinates of what they copy, so a pivot stays valid after cutting. Writing through the indexer
 * replaces a pixel, while Blend and Draw lay colours over what is there.
 */
using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace Umbrawake.Baker;

/// <summary>A rectangle of pixels somewhere on an endless plane whose y axis points up.</summary>
public sealed class Picture(int left, int bottom, int width, int height)
{
    /// <summary>
    /// A new picture is all zero bytes, which is clear. Callers that test Bytes for emptiness
    /// depend on this.
    /// </summary>
    private readonly Rgba[] _pixels = new Rgba[width * height];

    public int Left { get; } = left;
    public int Bottom { get; } = bottom;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Right => Left + Width;
    public int Top => Bottom + Height;

    public bool IsOpaque => Array.TrueForAll(_pixels, pixel => pixel.A == 255);

    /// <summary>The pixels, top row first.</summary>
    public ReadOnlySpan<byte> Bytes => MemoryMarshal.AsBytes(_pixels.AsSpan());

    /// <summary>Outside the picture everything is clear and writing does nothing.</summary>
    public Rgba this[int x, int y]
    {
        get => Contains(x, y) ? _pixels[IndexOf(x, y)] : default;
        set
        {
            if (Contains(x, y))
                _pixels[IndexOf(x, y)] = value;
        }
    }

    /// <summary>
    /// A coordinate below the edge turns into a huge unsigned number, so one comparison checks both
    /// ends: with Left = 0, x = -1 becomes 4294967295.
    /// </summary>
    public bool Contains(int x, int y) => (uint)(x - Left) < (uint)Width && (uint)(y - Bottom) < (uint)Height;

    /// <summary>
    /// Does not check its range, so ask Contains first. In a picture 4 wide and 3 high at (0, 0),
    /// the point (1, 2) has index 1 and (1, 0) has index 9.
    /// </summary>
    public int IndexOf(int x, int y) => ((Top - 1 - y) * Width) + x - Left;

    public void Blend(int x, int y, Rgba colour)
    {
        // A clear colour leaves the pixel's bytes untouched, even if its red, green or blue is not
        // zero.
        if (colour.A > 0)
            this[x, y] = colour.Over(this[x, y]);
    }

    /// <summary>Draws another picture with its origin at (x, y).</summary>
    public void Draw(Picture other, int x, int y, int zoom = 1)
    {
        // The zoom also scales the other picture's own offset, but x and y are taken as given, so
        // the caller scales those. With Left = -3, zoom = 2 and x = 10, drawing starts at column
        // 4, and each source pixel fills a 2 x 2 square.
        for (int row = 0; row < other.Height * zoom; row++)
        {
            for (int column = 0; column < other.Width * zoom; column++)
            {
                Rgba colour = other[other.Left + (column / zoom), other.Bottom + (row / zoom)];
                Blend(x + (other.Left * zoom) + column, y + (other.Bottom * zoom) + row, colour);
            }
        }
    }

    public void Fill(Rgba colour) => Array.Fill(_pixels, colour);

    /// <summary>
    /// The area may reach past this picture; what lies outside comes out clear.
    /// </summary>
    public Picture Crop(int left, int bottom, int width, int height)
    {
        var part = new Picture(left, bottom, width, height);
        for (int y = bottom; y < part.Top; y++)
        {
            for (int x = left; x < part.Right; x++)
                part[x, y] = this[x, y];
        }
        return part;
    }

    /// <summary>The smallest part that holds everything drawn; one clear pixel when nothing is.</summary>
    public Picture Trimmed()
    {
        // The bounds start inside out, so the first drawn pixel sets all four, and right < left
        // holds only if none was found. The single pixel returned then lies at (0, 0), wherever
        // this picture was.
        int left = Right, right = Left - 1, bottom = Top, top = Bottom - 1;
        for (int y = Bottom; y < Top; y++)
        {
            for (int x = Left; x < Right; x++)
            {
                // Only alpha counts, so a pixel with colour but no alpha is trimmed away.
                if (_pixels[IndexOf(x, y)].A > 0)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (bottom, top) = (Math.Min(bottom, y), Math.Max(top, y));
                }
            }
        }
        return right < left ? new Picture(0, 0, 1, 1) : Crop(left, bottom, right - left + 1, top - bottom + 1);
    }

    public byte[] ToPng()
    {
        using var stream = new MemoryStream();
        // Works without reordering because the array is already top row first and Rgba holds its
        // four bytes in this order.
        new ImageWriter().WritePng(Bytes.ToArray(), Width, Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
