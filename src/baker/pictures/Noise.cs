namespace Umbrawake.Baker;

/// <summary>Repeatable randomness by position, and ordered dithering. All results lie in 0..1.</summary>
public static class Noise
{
    private static readonly byte[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    public static float Hash(int x, int y = 0, int seed = 0)
    {
        uint bits = ((uint)x * 374761393u) + ((uint)y * 668265263u) + ((uint)seed * 2246822519u) + 0x9e3779b9u;
        bits = (bits ^ (bits >> 15)) * 2246822519u;
        bits = (bits ^ (bits >> 13)) * 3266489917u;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Rolling hills, about one to a unit.</summary>
    public static float Smooth(float x, float y, int seed = 0)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        float across = Ease(x - column), up = Ease(y - row);
        return float.Lerp(
            float.Lerp(Hash(column, row, seed), Hash(column + 1, row, seed), across),
            float.Lerp(Hash(column, row + 1, seed), Hash(column + 1, row + 1, seed), across),
            up);
    }

    /// <summary>Hills with finer hills on them.</summary>
    public static float Rough(float x, float y, int seed = 0) =>
        (Smooth(x, y, seed) * 0.57f) + (Smooth(x * 2.1f, y * 2.1f, seed + 1) * 0.29f)
            + (Smooth(x * 4.3f, y * 4.3f, seed + 2) * 0.14f);

    /// <summary>The threshold of a pixel in a 4 x 4 ordered dither.</summary>
    public static float Dither(int x, int y) => (Bayer[((y & 3) * 4) + (x & 3)] + 0.5f) / 16f;

    /// <summary>Rounds a value to a number of flat bands whose borders are dithered.</summary>
    public static float Banded(float value, int bands, int x, int y) =>
        Math.Clamp(MathF.Floor((value * bands) + 0.5f + ((Dither(x, y) - 0.5f) * 0.7f)) / bands, 0f, 1f);

    public static float Ease(float amount) => amount * amount * (3f - (2f * amount));
}
