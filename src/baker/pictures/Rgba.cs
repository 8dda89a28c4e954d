using System.Globalization;

namespace Umbrawake.Baker;

/// <summary>One pixel with straight alpha, laid out as a PNG stores it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Ink = new(0x07, 0x07, 0x0f);

    public static bool TryParse(string hex, out Rgba colour)
    {
        colour = default;
        if (hex.Length != 6 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;
        colour = new Rgba((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public Rgba Times(float factor) => new(Byte(R * factor), Byte(G * factor), Byte(B * factor), A);

    public Rgba Faded(float opacity) => this with { A = Byte(A * opacity) };

    /// <summary>Moves the colour towards another and keeps the alpha.</summary>
    public Rgba Towards(Rgba other, float amount) =>
        new(Byte(float.Lerp(R, other.R, amount)), Byte(float.Lerp(G, other.G, amount)), Byte(float.Lerp(B, other.B, amount)), A);

    /// <summary>This colour under a lamp: mostly reflected, so that texture survives, and a little added as haze.</summary>
    public Rgba LitBy(Rgba lamp, float strength)
    {
        float gain = strength * (0.16f + ((R + G + B) / 300f));
        return new Rgba(Byte(R + (lamp.R * gain)), Byte(G + (lamp.G * gain)), Byte(B + (lamp.B * gain)), A);
    }

    public Rgba Over(Rgba below)
    {
        if (A == 255 || below.A == 0)
            return this;
        float alpha = A + (below.A * (1f - (A / 255f)));
        return below.Towards(this, A / alpha) with { A = Byte(alpha) };
    }

    private static byte Byte(float value) => (byte)Math.Clamp(value + 0.5f, 0f, 255f);
}
