using Silk.NET.OpenGL;
using Texture = Umbrawake.Engine.Texture;

namespace Umbrawake.Desktop;

/// <summary>The device's copies of textures, made when first used, and the frame buffers of those that are drawn into.</summary>
internal sealed unsafe class GlTextures(GL gl)
{
    private readonly Dictionary<Texture, Entry> _entries = [];
    private readonly uint[] _samplers =
    [
        CreateSampler(gl, GLEnum.Nearest, GLEnum.ClampToEdge),
        CreateSampler(gl, GLEnum.Linear, GLEnum.ClampToEdge),
        CreateSampler(gl, GLEnum.Nearest, GLEnum.Repeat),
        CreateSampler(gl, GLEnum.Linear, GLEnum.Repeat),
    ];

    /// <summary>What the textures take, as allocated, whether or not every pixel has been written.</summary>
    public long Bytes { get; private set; }

    public void Bind(Texture texture, int unit, bool smooth)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Entry entry = Find(texture);
        gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
        gl.BindSampler((uint)unit, _samplers[(texture.Repeats ? 2 : 0) + (smooth ? 1 : 0)]);
        while (entry.PatchesUploaded < texture.PatchCount)
            Upload(texture.GetPatch(entry.PatchesUploaded++));
    }

    /// <summary>
    /// Makes room for a texture with the context that is current on this thread, which may be another that shares this
    /// one's objects, and leaves its pictures to be uploaded when it is bound. It is not kept until it is adopted.
    /// </summary>
    public uint Create(Texture texture)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, 0);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            GLEnum.Rgba, GLEnum.UnsignedByte, null);
        return handle;
    }

    public void Adopt(Texture texture, uint handle)
    {
        _entries[texture] = new Entry { Handle = handle };
        Bytes += BytesOf(texture);
    }

    /// <summary>The frame buffer that draws into a texture, or the window's.</summary>
    public uint FrameBufferOf(RenderTexture? target)
    {
        if (target is null)
            return 0;
        Entry entry = Find(target);
        if (entry.FrameBuffer == 0)
        {
            entry.FrameBuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(GLEnum.Framebuffer, entry.FrameBuffer);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, entry.Handle, 0);
        }
        return entry.FrameBuffer;
    }

    /// <summary>
    /// Gives the bound frame buffer, that of the target, a stencil if it lacks one. Few targets are ever masked, and a
    /// stencil is as large as the picture that it belongs to.
    /// </summary>
    public void NeedStencil(RenderTexture? target)
    {
        if (target is null || Find(target) is not { Stencil: 0 } entry)
            return;
        entry.Stencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, entry.Stencil);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.Depth24Stencil8, (uint)target.Width, (uint)target.Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, entry.Stencil);
    }

    public void Release(Texture texture)
    {
        if (_entries.Remove(texture, out Entry? entry))
        {
            gl.DeleteFramebuffer(entry.FrameBuffer);
            gl.DeleteRenderbuffer(entry.Stencil);
            gl.DeleteTexture(entry.Handle);
            Bytes -= BytesOf(texture);
        }
    }

    private static uint CreateSampler(GL gl, GLEnum filter, GLEnum wrap)
    {
        uint sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)filter);
        gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)filter);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)wrap);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)wrap);
        return sampler;
    }

    private Entry Find(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out Entry? entry))
        {
            _entries[texture] = entry = new Entry { Handle = Create(texture) };
            Bytes += BytesOf(texture);
        }
        return entry;
    }

    private static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * Picture.BytesPerPixel;

    private void Upload(Texture.Patch patch)
    {
        using PixelBuffer picture = patch.Take();
        fixed (byte* pixels = picture.Pixels)
        {
            gl.TexSubImage2D(
                GLEnum.Texture2D, 0, patch.X, patch.Y, (uint)picture.Width, (uint)picture.Height,
                GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        }
    }

    private sealed class Entry
    {
        public uint Handle;
        public uint FrameBuffer;
        public uint Stencil;
        public int PatchesUploaded;
    }
}
