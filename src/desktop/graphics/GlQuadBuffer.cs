/*
 * Streams quads to OpenGL through one vertex array that the constructor binds and leaves bound.
 * Upload replaces the vertices, and Draw then draws a range of those quads, so Upload must come
 * first. The methods bind nothing again and rely on the constructor's bindings staying in place.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Umbrawake.Desktop;

/// <summary>The vertex and index buffers that every list of quads is streamed through.</summary>
internal sealed unsafe class GlQuadBuffer
{
    private const int IndicesPerQuad = 6;

    private readonly GL _gl;
    private int _quadCapacity;

    public GlQuadBuffer(GL gl)
    {
        _gl = gl;
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        Describe(0, nameof(Vertex.Position), 2, GLEnum.Float);
        Describe(1, nameof(Vertex.Texel), 2, GLEnum.Float);
        Describe(2, nameof(Vertex.Frame), 4, GLEnum.Float);
        Describe(3, nameof(Vertex.Color), 4, GLEnum.UnsignedByte);
    }

    private static ReadOnlySpan<uint> TwoTriangles => [0, 1, 2, 0, 2, 3];

    public void Upload(ReadOnlySpan<Vertex> vertices)
    {
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        int quads = vertices.Length / DrawList.VerticesPerQuad;
        if (quads <= _quadCapacity)
            return;
        // Indices depend on a quad's number alone, so they are rebuilt just when a list outgrows
        // them: 100 quads make room for 4096, and 5000 for 10000.
        _quadCapacity = Math.Max(quads * 2, 4096);
        uint[] indices = new uint[_quadCapacity * IndicesPerQuad];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / IndicesPerQuad * DrawList.VerticesPerQuad) + TwoTriangles[i % IndicesPerQuad];
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    /// <summary>
    /// The offset is in bytes: quad 3 starts at 3 * 6 * 4 = 72.
    /// </summary>
    public void Draw(int firstQuad, int count) => _gl.DrawElements(
        PrimitiveType.Triangles, (uint)(count * IndicesPerQuad), DrawElementsType.UnsignedInt,
        (void*)(firstQuad * IndicesPerQuad * sizeof(uint)));

    /// <summary>
    /// The attribute keeps the array buffer bound at this moment, so the buffer must be bound
    /// before. Bytes are normalized, so a colour's 255 reaches the shader as 1.0.
    /// </summary>
    private void Describe(uint index, string field, int components, GLEnum type)
    {
        _gl.EnableVertexAttribArray(index);
        _gl.VertexAttribPointer(
            index, components, type, type == GLEnum.UnsignedByte, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }
}
