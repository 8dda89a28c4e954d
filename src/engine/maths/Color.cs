/*
 * Keeps a colour as four floats and makes it from bytes, hex text or a content node. TryParse
 * brings both hex forms to one 32-bit rrggbbaa number and hands its bytes to FromBytes, while Lerp
 * goes through Vector4 to blend the channels together.
 */
using System.Globalization;

namespace Umbrawake.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads <c>rrggbb</c> or <c>rrggbbaa</c>, with or without a leading <c>#</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // What a failed parse gives back: all zero, alpha included, as default skips the
        // constructor's alpha of 1.
        color = default;
        if (text.StartsWith('#'))
            text = text[1..];
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        // Makes room for an opaque alpha: ff8000 becomes ff8000ff.
        if (text.Length == 6)
            bits = bits << 8 | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        // Alpha blends separately and does not weight the other channels.
        var blend = Vector4.Lerp(from.ToVector(), to.ToVector(), MathUtil.Clamp01(t));
        return new Color(blend.X, blend.Y, blend.Z, blend.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    [ContentConverter]
    private static Color Read(ContentNode node, ContentReader reader) => node.AsColor();
}
