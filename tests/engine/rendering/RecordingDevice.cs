namespace Umbrawake.Tests;

/// <summary>Stands in for the graphics card, and keeps what the world's pass of the latest frame held.</summary>
internal sealed class RecordingDevice : IGraphicsDevice, IDisposable
{
    public RecordingDevice() => Graphics.Device = this;

    public bool IsSoftware { get; set; } = true;

    public long TextureBytes => 0;

    public bool Records { get; set; } = true;

    public Batch[] Batches { get; private set; } = [];

    public Vertex[][] Quads { get; private set; } = [];

    public void Draw(DrawList list, in DrawPass pass)
    {
        if (Records && list.Snaps)
            (Batches, Quads) = (list.Batches.ToArray(), [.. list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad)]);
    }

    public Picture Read(RenderTexture source) => throw new NotSupportedException();

    public void Release(Texture texture)
    {
    }

    public void Dispose() => Graphics.Device = null;
}
