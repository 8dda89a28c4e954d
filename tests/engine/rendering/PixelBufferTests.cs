/*
 * Checks the fast reading of PNG files into a PixelBuffer against Picture.Read, whose result
 * serves as the reference. The constructor writes a picture of 64 by 64 to a temporary file, and
 * each test reads that file as it is, with its data split up, or cut short. Dispose deletes it.
 */
namespace Umbrawake.Tests;

public sealed class PixelBufferTests : IDisposable
{
    private const int Side = 64;

    private readonly string _file = Path.GetTempFileName();

    public PixelBufferTests()
    {
        // Bands of slopes and noise, so that the encoder has a use for its different row filters.
        var random = new Random(1);
        byte[] pixels = new byte[Side * Side * Picture.BytesPerPixel];
        for (int i = 0; i < pixels.Length; i++)
        {
            (int y, int x) = Math.DivRem(i, Side * Picture.BytesPerPixel);
            // Here x counts bytes in the row, not pixels, and each band is 16 rows high. The cast
            // keeps the low eight bits, so at y 16 and x 0 the 1120 becomes 96.
            pixels[i] = (byte)((y / 16) switch { 0 => random.Next(), 1 => x + y * 70, 2 => x * x, _ => x * y / 9 + random.Next(4) });
        }
        new Picture(Side, Side, pixels).Write(_file);
    }

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_picture_is_decoded_just_as_the_general_decoder_does_it()
    {
        using PixelBuffer expected = PixelBuffer.Of(Picture.Read(_file)), read = PixelBuffer.Read(_file);

        Assert.Equal(expected.Pixels.ToArray(), read.Pixels.ToArray());
    }

    [Fact]
    public void Data_split_over_several_chunks_among_others_is_read_whole()
    {
        using PixelBuffer expected = PixelBuffer.Of(Picture.Read(_file));
        // The reference is decoded by now, which matters because the file is overwritten below.
        byte[] bytes = File.ReadAllBytes(_file);
        // A chunk begins with its length, four bytes before its type. Just the first data chunk is
        // taken, so the encoder must have put all the data in one.
        int dataAt = bytes.AsSpan().IndexOf("IDAT"u8) - 4;
        int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(dataAt));
        byte[] data = bytes[(dataAt + 8)..(dataAt + 8 + length)];

        // A comment before the data, and the data in three chunks of uneven length. Checksums are not read, so none is made.
        using (var stream = new MemoryStream())
        {
            stream.Write(bytes.AsSpan(0, dataAt));
            WriteChunk(stream, "tEXt"u8, "Comment\0made by hand"u8);
            WriteChunk(stream, "IDAT"u8, data.AsSpan(0, 7));
            // With a length of 1001 the pieces are 7, 500 and 494 bytes.
            WriteChunk(stream, "IDAT"u8, data.AsSpan(7, length / 2));
            WriteChunk(stream, "IDAT"u8, data.AsSpan(7 + (length / 2)));
            WriteChunk(stream, "IEND"u8, []);
            File.WriteAllBytes(_file, stream.ToArray());
        }
        using PixelBuffer read = PixelBuffer.Read(_file);

        Assert.Equal(expected.Pixels.ToArray(), read.Pixels.ToArray());
    }

    [Fact]
    public void A_file_that_is_cut_short_is_named()
    {
        // The first band alone is 4096 random bytes, which hardly compress, so the cut falls
        // within the pixel data.
        File.WriteAllBytes(_file, File.ReadAllBytes(_file)[..500]);

        Assert.Contains(_file, Assert.Throws<InvalidDataException>(() => PixelBuffer.Read(_file)).Message);
    }

    private static void WriteChunk(Stream stream, ReadOnlySpan<byte> type, ReadOnlySpan<byte> contents)
    {
        Span<byte> length = stackalloc byte[4];
        // The length is big-endian and covers the contents, not the type or the checksum.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, contents.Length);
        stream.Write(length);
        stream.Write(type);
        stream.Write(contents);
        stream.Write([0, 0, 0, 0]);
    }
}
