/*
 * Holds decoded pixels and moves them between files and memory. ReadSize looks at a file's header
 * alone, while Read decodes all of it and Write encodes the pixels as PNG. Crop copies a rectangle
 * into a picture with an array of its own.
 */
using System.Buffers.Binary;
using StbImageSharp;
using StbImageWriteSharp;

namespace Umbrawake.Engine;

/// <summary>Pixels in main memory: RGBA, four bytes each, the top row first.</summary>
public sealed record Picture(int Width, int Height, byte[] Pixels)
{
    public const int BytesPerPixel = 4;

    /// <summary>
    /// Signature 8 bytes, chunk length 4, chunk type 4, then width at 16 and height at 20, 4 bytes
    /// each: 24.
    /// </summary>
    private const int HeaderLength = 24;

    internal static Picture WhitePixel => new(1, 1, [255, 255, 255, 255]);

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    /// <summary>Reads only the size of a PNG file, which is all that a run without a window needs.</summary>
    public static (int Width, int Height) ReadSize(string file)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        using FileStream stream = File.OpenRead(file);
        if (stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength || !header.StartsWith(Signature))
            throw new InvalidDataException($"{file} is not a PNG picture");
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    public static Picture Read(string file)
    {
        // Outside the try, so that a missing file keeps its own exception rather than being called
        // damaged.
        byte[] bytes = File.ReadAllBytes(file);
        try
        {
            ImageResult image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Picture(image.Width, image.Height, image.Data);
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            throw new InvalidDataException($"{file} is damaged: {problem.Message}", problem);
        }
    }

    public void Write(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using FileStream stream = File.Create(file);
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }

    public Picture Crop(int x, int y, int width, int height)
    {
        int stride = width * BytesPerPixel;
        byte[] pixels = new byte[stride * height];
        // Source rows lie Width pixels apart, so each is copied by itself: with Width 10, a crop
        // from x 2, y 1 starts at byte (1 * 10 + 2) * 4 = 48. The rectangle must lie within the
        // picture.
        for (int row = 0; row < height; row++)
            Pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel, stride).CopyTo(pixels.AsSpan(row * stride));
        return new Picture(width, height, pixels);
    }
}
