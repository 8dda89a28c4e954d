using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>
/// Premultiplied pixels on their way to the device. They lie outside the collected heap, which would stay swollen long after
/// a backdrop had passed through it.
/// </summary>
public sealed unsafe class PixelBuffer(int width, int height) : IDisposable
{
    private byte* _pixels = (byte*)NativeMemory.Alloc((nuint)checked(width * height * Picture.BytesPerPixel));

    ~PixelBuffer() => NativeMemory.Free(_pixels);

    public int Width => width;

    public int Height => height;

    public Span<byte> Pixels =>
        _pixels is null ? throw new ObjectDisposedException(nameof(PixelBuffer))
            : new Span<byte>(_pixels, width * height * Picture.BytesPerPixel);

    public static PixelBuffer Of(Picture picture)
    {
        var buffer = new PixelBuffer(picture.Width, picture.Height);
        picture.Pixels.CopyTo(buffer.Pixels);
        Premultiply(buffer.Pixels);
        return buffer;
    }

    /// <exception cref="InvalidDataException">The file is damaged; the message names it.</exception>
    public static PixelBuffer Read(string file)
    {
        if (PlainPng.TryRead(file) is not { } buffer)
            return Of(Picture.Read(file));
        Premultiply(buffer.Pixels);
        return buffer;
    }

    /// <summary>A copy of a rectangle of them, from the top left.</summary>
    public PixelBuffer Crop(int x, int y, int cropWidth, int cropHeight)
    {
        var part = new PixelBuffer(cropWidth, cropHeight);
        int stride = cropWidth * Picture.BytesPerPixel;
        for (int row = 0; row < cropHeight; row++)
            Pixels.Slice(((y + row) * width + x) * Picture.BytesPerPixel, stride).CopyTo(part.Pixels.Slice(row * stride));
        return part;
    }

    public void Dispose()
    {
        NativeMemory.Free(_pixels);
        _pixels = null;
        GC.SuppressFinalize(this);
    }

    // Multiplying colour by alpha keeps filtering from leaving a dark fringe.
    private static void Premultiply(Span<byte> pixels)
    {
        for (int i = 0; i < pixels.Length; i += Picture.BytesPerPixel)
        {
            int alpha = pixels[i + 3];
            if (alpha < byte.MaxValue)
            {
                pixels[i] = (byte)(pixels[i] * alpha / byte.MaxValue);
                pixels[i + 1] = (byte)(pixels[i + 1] * alpha / byte.MaxValue);
                pixels[i + 2] = (byte)(pixels[i + 2] * alpha / byte.MaxValue);
            }
        }
    }
}
