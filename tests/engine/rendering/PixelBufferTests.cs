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
    public void A_file_that_is_cut_short_is_named()
    {
        File.WriteAllBytes(_file, File.ReadAllBytes(_file)[..500]);

        Assert.Contains(_file, Assert.Throws<InvalidDataException>(() => PixelBuffer.Read(_file)).Message);
    }
}
