namespace Umbrawake.Engine;

/// <summary>What a host with a window supplies to have frames drawn.</summary>
public interface IGraphicsDevice
{
    /// <summary>True when the processor does the drawing, which makes every pixel dear.</summary>
    bool IsSoftware { get; }

    void Draw(DrawList list, in DrawPass pass);

    Picture Read(RenderTexture source);

    void Release(Texture texture);

    /// <summary>What the device's copies of textures take.</summary>
    long TextureBytes { get; }
}

/// <summary>Where and how one list of quads is drawn.</summary>
/// <param name="Target">None for the window.</param>
/// <param name="Width">The width in pixels of the part of the target that is used, from its bottom left.</param>
/// <param name="Height">The height of that part.</param>
/// <param name="View">The part of the world that it shows.</param>
/// <param name="Clear">None keeps what is there.</param>
/// <param name="Smooth">Whether the seams between texels are filtered, as they must be at a fractional scale.</param>
public readonly record struct DrawPass(RenderTexture? Target, int Width, int Height, Rect View, Color? Clear, bool Smooth);
