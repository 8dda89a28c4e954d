using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>A corner of a quad, as the graphics device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    /// <summary>In pixels of the target, from its bottom left.</summary>
    public Vector2 Position;

    /// <summary>In pixels of the texture.</summary>
    public Vector2 Texel;

    /// <summary>The least and greatest corner of the sprite in its texture, which shaders keep within.</summary>
    public Vector4 Frame;

    /// <summary>Premultiplied RGBA, red in the lowest byte.</summary>
    public uint Color;
}
