using System.Buffers.Binary;
using System.IO.Compression;

namespace Umbrawake.Engine;

/// <summary>
/// Decodes the kind of PNG that the baker writes (8-bit RGBA, not interlaced) row by row into its final place. The general
/// decoder holds a picture three times over while it works.
/// </summary>
internal static class PlainPng
{
    private const int Step = Picture.BytesPerPixel;
    private const int SignatureLength = 8;
    private const int FormatOffset = 24;
    private const int ChecksumLength = 4;

    private enum EFilter { None, Left, Up, Average, Paeth }

    /// <summary>Bit depth, colour type, compression, filtering and interlacing.</summary>
    private static ReadOnlySpan<byte> PlainFormat => [8, 6, 0, 0, 0];

    /// <summary>The pixels with straight alpha; none if the file is a PNG of another kind.</summary>
    public static PixelBuffer? TryRead(string file)
    {
        (int width, int height) = Picture.ReadSize(file);
        byte[] bytes = File.ReadAllBytes(file);
        if (!bytes.AsSpan(FormatOffset).StartsWith(PlainFormat))
            return null;

        var buffer = new PixelBuffer(width, height);
        try
        {
            using var rows = new ZLibStream(new MemoryStream(bytes, 0, GatherData(bytes)), CompressionMode.Decompress);
            ReadOnlySpan<byte> above = new byte[width * Step];
            for (int y = 0; y < height; y++)
            {
                Span<byte> row = buffer.Pixels.Slice(y * above.Length, above.Length);
                var filter = (EFilter)rows.ReadByte();
                rows.ReadExactly(row);
                Unfilter(filter, row, above);
                above = row;
            }
            return buffer;
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or ArgumentOutOfRangeException)
        {
            buffer.Dispose();
            throw new InvalidDataException($"{file} is damaged: {problem.Message}", problem);
        }
    }

    /// <summary>Moves the contents of the data chunks together at the start of the file's bytes, and tells their length.</summary>
    private static int GatherData(Span<byte> bytes)
    {
        int gathered = 0;
        for (Span<byte> rest = bytes[SignatureLength..]; !rest[4..].StartsWith("IEND"u8);)
        {
            Span<byte> contents = rest.Slice(8, BinaryPrimitives.ReadInt32BigEndian(rest));
            if (rest[4..].StartsWith("IDAT"u8))
            {
                contents.CopyTo(bytes[gathered..]);
                gathered += contents.Length;
            }
            rest = rest[(8 + contents.Length + ChecksumLength)..];
        }
        return gathered;
    }

    private static void Unfilter(EFilter filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        if (filter == EFilter.None)
            return;

        for (int i = 0; i < row.Length; i++)
        {
            int left = i < Step ? 0 : row[i - Step];
            row[i] += (byte)(filter switch
            {
                EFilter.Left => left,
                EFilter.Up => above[i],
                EFilter.Average => (left + above[i]) / 2,
                EFilter.Paeth => Paeth(left, above[i], i < Step ? 0 : above[i - Step]),
                _ => throw new InvalidDataException("a row has an unknown filter"),
            });
        }
    }

    private static int Paeth(int left, int up, int corner)
    {
        (int fromLeft, int fromUp) = (Math.Abs(up - corner), Math.Abs(left - corner));
        int fromCorner = Math.Abs(left + up - 2 * corner);
        return fromLeft <= fromUp && fromLeft <= fromCorner ? left : fromUp <= fromCorner ? up : corner;
    }
}
