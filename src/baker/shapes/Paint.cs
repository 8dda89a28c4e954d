namespace Umbrawake.Baker;

/// <summary>How a shape is filled, and how it meets what is already drawn.</summary>
public sealed record Paint(Rgba[] Ramp)
{
    public EShading Shading { get; init; }

    /// <summary>Steps up or down the ramp.</summary>
    public float Tone { get; init; }

    /// <summary>Width of the bevel in pixels; with 0 the shape is flat.</summary>
    public float Bevel { get; init; } = 4f;

    public float Alpha { get; init; } = 1f;

    /// <summary>The share of pixels that is dithered away.</summary>
    public float Fade { get; init; }

    /// <summary>Further steps along the ramp at each pixel.</summary>
    public Func<int, int, float>? Texture { get; init; }

    /// <summary>Erases instead of drawing.</summary>
    public bool Cuts { get; init; }

    /// <summary>Stays on what is already drawn.</summary>
    public bool Inside { get; init; }

    /// <summary>Casts no dark line on what it covers.</summary>
    public bool Soft { get; init; }

    /// <summary>Gets no ink outline.</summary>
    public bool Bare { get; init; }
}

public enum EShading
{
    /// <summary>A solid thing lit from the upper front.</summary>
    Bevel,

    /// <summary>Its own light: brightest at the core.</summary>
    Hot,

    /// <summary>A dithered run through the ramp, from the top down.</summary>
    Gradient,

    /// <summary>One colour that thins out in bands towards the edge.</summary>
    Glow,
}
