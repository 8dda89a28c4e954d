namespace Umbrawake.Engine;

/// <summary>A texture that a camera draws into. Unlike other textures it holds its bottom row first.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height), IDisposable
{
    public void Dispose() => Graphics.Device?.Release(this);
}
