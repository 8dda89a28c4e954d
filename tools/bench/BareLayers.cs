/*
 * Draws eight blended, textured layers over the whole window with plain GL calls and times them.
 * The constructor builds the program and the texture in the GL context that is current, so an
 * instance serves that context alone. TimeFrame can then be called again and again: it sets the
 * target, blending and bindings itself, since other drawing in the context may have changed them.
 */
using System.Diagnostics;
using SDL;
using Silk.NET.OpenGL;

namespace Umbrawake.Bench;

/// <summary>The yardstick for drawing: eight textured layers blended over the window, with none of the engine's help.</summary>
internal sealed class BareLayers
{
    private const int Layers = 8;
    private const int TextureSize = 256;

    /// <summary>
    /// Needs no vertex data: ids 0 to 3 give uv (0,0), (1,0), (0,1) and (1,1), which scale to the
    /// window's corners, so a strip of four covers it.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        out vec2 uv;
        void main() { uv = vec2(gl_VertexID & 1, gl_VertexID >> 1); gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D layer;
        in vec2 uv;
        out vec4 colour;
        void main() { colour = texture(layer, uv); }
        """;

    private readonly GL _gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
    private readonly uint _program;
    private readonly uint _texture;

    public BareLayers()
    {
        _program = _gl.CreateProgram();
        Attach(ShaderType.VertexShader, VertexSource);
        Attach(ShaderType.FragmentShader, FragmentSource);
        _gl.LinkProgram(_program);

        byte[] pixels = new byte[TextureSize * TextureSize * Picture.BytesPerPixel];
        new Random(0).NextBytes(pixels);
        _gl.BindTexture(GLEnum.Texture2D, _texture = _gl.GenTexture());
        // Only level 0 is uploaded, while the default minifying filter wants mipmaps; without this
        // the texture would be incomplete.
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Nearest);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Nearest);
        _gl.TexImage2D<byte>(
            GLEnum.Texture2D, 0, InternalFormat.Rgba8, TextureSize, TextureSize, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    /// <summary>Draws and shows one frame of it, and tells the milliseconds that took.</summary>
    public double TimeFrame()
    {
        long began = Stopwatch.GetTimestamp();
        _gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)Screen.WindowWidth, (uint)Screen.WindowHeight);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.StencilTest);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.UseProgram(_program);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(GLEnum.Texture2D, _texture);
        // A sampler object left on unit 0 would override the texture's own filters.
        _gl.BindSampler(0, 0);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        for (int i = 0; i < Layers; i++)
            _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        MeteredGame.Present();

        double milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        // The error is read after the clock, so it adds nothing to the time. A program that failed
        // to link shows here too, since UseProgram then raises an error.
        return _gl.GetError() == GLEnum.NoError ? milliseconds : throw new BenchException("The bare layers were not drawn.");
    }

    private void Attach(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
    }
}
