using Silk.NET.OpenGL;
using Shader = Umbrawake.Engine.Shader;
using Texture = Umbrawake.Engine.Texture;

namespace Umbrawake.Desktop;

/// <summary>Draws the engine's batches with OpenGL 3.3.</summary>
internal sealed unsafe class GlDevice(GL gl) : IGraphicsDevice
{
    /// <summary>A shader that declares this and is given no texture for it sees what has been drawn so far.</summary>
    private const string SceneSoFar = "_CameraBuffer";

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly GlTextures _textures = new(gl);
    private readonly GlQuadBuffer _quads = new(gl);
    private readonly Dictionary<(Shader, bool), GlProgram> _programs = [];
    private RenderTexture? _sceneCopy;
    private Task? _readying;
    private Action? _takeBack;

    public bool IsSoftware { get; } = SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);

    public void Draw(DrawList list, in DrawPass pass)
    {
        Settle();
        DrawNow(list, pass);
    }

    /// <summary>Makes room for the shared atlas page and warms the device on this thread.</summary>
    public void Ready(Texture page)
    {
        _textures.Adopt(page, _textures.Create(page));
        Warm();
    }

    /// <summary>
    /// Readies the device on other threads, which have the context until the device is first used here. Both steps are the
    /// rasteriser's work alone, 100 to 130 ms of it, so the game's thread boots the game and builds its first frame
    /// meanwhile. The page's room, most of it the system handing over 64 MB a page at a time, is made beside the warming with
    /// a second context that shares the first one's objects.
    /// </summary>
    /// <param name="page">The shared atlas page.</param>
    /// <param name="enter">Makes the context current on the thread that calls it.</param>
    /// <param name="leave">Makes it current nowhere.</param>
    /// <param name="openHelper">
    /// Makes a context that shares the first one's objects current on the thread that calls it, and gives what destroys it;
    /// none if there can be no such context.
    /// </param>
    public void ReadyAside(Texture page, Action enter, Action leave, Func<Action?> openHelper)
    {
        leave();
        _takeBack = enter;
        _readying = Task.Run(() =>
        {
            enter();
            if (openHelper() is not { } closeHelper)
            {
                // A context that could not be made may have left none current.
                enter();
                Holding(() => Ready(page), leave);
                return;
            }

            // The helper's being current here has left the context free for the warming.
            Task warming = Task.Run(() =>
            {
                enter();
                Holding(Warm, leave);
            });
            uint room = 0;
            Holding(() =>
            {
                room = _textures.Create(page);
                gl.Finish();
            }, closeHelper);
            warming.GetAwaiter().GetResult();
            _textures.Adopt(page, room);
        });
    }

    /// <summary>Waits for what was handed to another thread, and takes the context back.</summary>
    public void Settle()
    {
        if (_readying is not { } readying)
            return;
        _readying = null;
        readying.GetAwaiter().GetResult();
        _takeBack!();
        StartTimes.Mark("readied");
    }

    private void DrawNow(DrawList list, in DrawPass pass)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _textures.FrameBufferOf(pass.Target));
        gl.Viewport(0, 0, (uint)pass.Width, (uint)pass.Height);
        gl.Disable(EnableCap.ScissorTest);
        if (pass.Clear is { } clear)
        {
            gl.ClearColor(clear.R * clear.A, clear.G * clear.A, clear.B * clear.A, clear.A);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        if (list.Batches.IsEmpty)
            return;

        _quads.Upload(list.Vertices);
        bool stencilIsClear = false;
        foreach (ref readonly Batch batch in list.Batches)
        {
            if (batch.Masking != EMaskInteraction.None && !stencilIsClear)
            {
                _textures.NeedStencil(pass.Target);
                gl.Disable(EnableCap.ScissorTest);
                gl.Clear(ClearBufferMask.StencilBufferBit);
                stencilIsClear = true;
            }
            SetProgram(batch, list, pass);
            SetBlend(batch.Material.Blend);
            SetMasking(batch.Masking);
            SetClip(batch.Clip, pass.Width / list.Viewport.Width);
            _quads.Draw(batch.FirstQuad, batch.QuadCount);
        }
    }

    /// <summary>
    /// Draws plain sprites out of sight in the ways that a first frame draws them: a software rasteriser compiles code of its
    /// own for each way of drawing when it is first drawn, which took the first frame 30 ms. What they leave in the window is
    /// cleared by the frame.
    /// </summary>
    private void Warm()
    {
        var whole = new Rect(0f, 0f, 1f, 1f);
        var picture = new RenderTexture(1, 1);
        var target = new RenderTexture(1, 1);
        Material opaque = Material.Default.Clone();
        opaque.Blend = EBlend.Opaque;
        var list = new DrawList();
        foreach ((RenderTexture? into, bool smooth, Material material) in WarmPasses(target, opaque))
        {
            list.Begin(1, 1);
            list.SetMaterial(material);
            list.Quad(picture, whole, whole, Color.Clear);
            DrawNow(list, new DrawPass(into, 1, 1, whole, Clear: null, smooth));
        }
        _textures.Release(picture);
        _textures.Release(target);
    }

    private static void Holding(Action work, Action release)
    {
        try
        {
            work();
        }
        finally
        {
            release();
        }
    }

    // A room is drawn sharp into the world's picture, which is drawn smooth into the window, with the interface over it.
    private static (RenderTexture? Into, bool Smooth, Material Material)[] WarmPasses(RenderTexture target, Material opaque) =>
        [(target, false, Material.Default), (null, true, opaque), (null, true, Material.Default), (null, false, Material.Default)];

    public Picture Read(RenderTexture source)
    {
        Settle();
        int stride = source.Width * Picture.BytesPerPixel;
        byte[] bottomUp = new byte[stride * source.Height];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _textures.FrameBufferOf(source));
        gl.ReadPixels<byte>(0, 0, (uint)source.Width, (uint)source.Height, GLEnum.Rgba, GLEnum.UnsignedByte, bottomUp.AsSpan());

        byte[] pixels = new byte[bottomUp.Length];
        for (int row = 0; row < source.Height; row++)
            bottomUp.AsSpan(row * stride, stride).CopyTo(pixels.AsSpan((source.Height - 1 - row) * stride));
        return new Picture(source.Width, source.Height, pixels);
    }

    public void Release(Texture texture)
    {
        Settle();
        _textures.Release(texture);
    }

    public long TextureBytes => _textures.Bytes;

    private GlProgram ProgramOf(Shader shader, bool smooth)
    {
        if (!_programs.TryGetValue((shader, smooth), out GlProgram? program))
        {
            // A broken shader is reported once, and its sprites are drawn plainly.
            program = GlProgram.Compile(gl, shader, smooth)
                ?? (shader != Shader.Sprite ? ProgramOf(Shader.Sprite, smooth) : throw new NoDisplayException());
            _programs[(shader, smooth)] = program;
        }
        return program;
    }

    private void SetProgram(in Batch batch, DrawList list, in DrawPass pass)
    {
        GlProgram program = ProgramOf(batch.Material.Shader, pass.Smooth);
        gl.UseProgram(program.Handle);
        int unit = 0;
        foreach (GlProgram.Uniform uniform in program.Uniforms)
        {
            ShaderProperties.Entry entry = default;
            bool isSet = batch.Overrides?.TryGet(uniform.Name, out entry) == true
                || batch.Material.Properties.TryGet(uniform.Name, out entry);
            if (uniform.IsTexture)
            {
                _textures.Bind(entry.Reference as Texture ?? EngineTexture(uniform.Name, batch, pass, unit), unit, pass.Smooth);
                uniform.Set(gl, new Vector4(unit++, 0f, 0f, 0f));
            }
            else if (entry.Reference is Vector4[] values)
            {
                uniform.Set(gl, values);
            }
            else
            {
                uniform.Set(gl, isSet ? entry.Value : EngineValue(uniform, batch, list, pass));
            }
        }
    }

    private static Vector4 EngineValue(GlProgram.Uniform uniform, in Batch batch, DrawList list, in DrawPass pass) =>
        uniform.Name switch
        {
            "_MainTexSize" => new Vector4(batch.Texture.Width, batch.Texture.Height, 0f, 0f),
            "_ListSize" => new Vector4(list.Viewport.Width, list.Viewport.Height, 0f, 0f),
            "_TargetSize" => new Vector4(pass.Width, pass.Height, 0f, 0f),
            "_View" => new Vector4(pass.View.X, pass.View.Y, pass.View.Width, pass.View.Height),
            "_Time" => new Vector4(Graphics.ShaderTime, 0f, 0f, 0f),
            _ => uniform.Initial,
        };

    private Texture EngineTexture(string name, in Batch batch, in DrawPass pass, int unit) => name switch
    {
        "_MainTex" => batch.Texture,
        SceneSoFar => CopyScene(pass, unit),
        _ => Texture.White,
    };

    private RenderTexture CopyScene(in DrawPass pass, int unit)
    {
        if (_sceneCopy is null || _sceneCopy.Width != pass.Width || _sceneCopy.Height != pass.Height)
        {
            _sceneCopy?.Dispose();
            _sceneCopy = new RenderTexture(pass.Width, pass.Height);
        }
        _textures.Bind(_sceneCopy, unit, pass.Smooth);
        gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)pass.Width, (uint)pass.Height);
        return _sceneCopy;
    }

    private void SetBlend(EBlend blend)
    {
        Switch(EnableCap.Blend, blend != EBlend.Opaque);
        gl.BlendFunc(
            blend is EBlend.Brighten or EBlend.Multiply ? BlendingFactor.DstColor : BlendingFactor.One,
            blend is EBlend.Brighten ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
    }

    private void SetMasking(EMaskInteraction masking)
    {
        if (Switch(EnableCap.StencilTest, masking != EMaskInteraction.None))
        {
            bool defines = masking == EMaskInteraction.Defines;
            GLEnum test = defines ? GLEnum.Always : masking == EMaskInteraction.VisibleInside ? GLEnum.Equal : GLEnum.Notequal;
            gl.StencilFunc(test, 1, byte.MaxValue);
            gl.StencilOp(StencilOp.Keep, StencilOp.Keep, defines ? StencilOp.Replace : StencilOp.Keep);
        }
    }

    private void SetClip(Rect? clip, float scale)
    {
        Switch(EnableCap.ScissorTest, clip is not null);
        if (clip is { } area)
        {
            Vector4 edges = Vector4.Round(new Vector4(area.X, area.Y, area.MaxX, area.MaxY) * scale);
            gl.Scissor((int)edges.X, (int)edges.Y, (uint)(edges.Z - edges.X), (uint)(edges.W - edges.Y));
        }
    }

    private bool Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
        return on;
    }
}
