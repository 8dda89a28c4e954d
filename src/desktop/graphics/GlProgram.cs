/*
 * Compiles and links one shader into an OpenGL program and keeps its active uniforms, so that a
 * caller can go through them and give each a value. Compile joins the shared vertex source and
 * prelude to the shader's own source through Attach, and builds the object once linking has
 * succeeded. Each Uniform remembers the value last sent and skips equal ones; its setters write to
 * the program in use, so UseProgram must come first.
 */
using Silk.NET.OpenGL;
using Shader = Umbrawake.Engine.Shader;

namespace Umbrawake.Desktop;

/// <summary>A compiled shader with the uniforms that it declares.</summary>
internal sealed unsafe class GlProgram
{
    private static readonly string VertexSource = Shader.ReadBuiltIn("vertex.glsl");
    private static readonly string Prelude = Shader.ReadBuiltIn("prelude.glsl");

    private GlProgram(GL gl, uint handle)
    {
        Handle = handle;
        gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms, out int count);
        Uniforms = new Uniform[count];
        for (uint i = 0; i < count; i++)
        {
            // OpenGL reports an array uniform as "name[0]"; the suffix is cut so that the name
            // matches the one that materials use.
            string name = gl.GetActiveUniform(handle, i, out _, out UniformType type).Replace("[0]", "");
            int location = gl.GetUniformLocation(handle, name);
            Vector4 initial = default;
            // Read straight after linking, this is the initializer in the source, or zero without
            // one. A vec2 fills X and Y and leaves the rest zero.
            gl.GetUniform(handle, location, (float*)&initial);
            Uniforms[i] = new Uniform(name, location, type, initial);
        }
    }

    public uint Handle { get; }

    public Uniform[] Uniforms { get; }

    /// <summary>Compiles a shader, or logs what is wrong with it and returns none.</summary>
    public static GlProgram? Compile(GL gl, Shader shader, bool smooth)
    {
        string header = "#version 330 core\n" + (smooth ? "#define SMOOTH\n" : "");
        uint program = gl.CreateProgram();
        string problems = Attach(gl, program, ShaderType.VertexShader, header + VertexSource)
            + Attach(gl, program, ShaderType.FragmentShader, $"{header}{Prelude}\n#line 1\n{shader.Source}");
        gl.LinkProgram(program);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked != 0)
            return new GlProgram(gl, program);
        Log.Error($"{shader.File}: the shader does not compile: {problems}{gl.GetProgramInfoLog(program)}");
        gl.DeleteProgram(program);
        return null;
    }

    private static string Attach(GL gl, uint program, ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        string problems = gl.GetShaderInfoLog(shader);
        gl.AttachShader(program, shader);
        // An attached shader is merely marked here and goes when its program does. A failed
        // compilation is not tested in this method: it makes the link fail, and Compile then logs
        // the returned text.
        gl.DeleteShader(shader);
        return problems;
    }

    /// <summary>A uniform with the value that the source gives it, which holds wherever no material says otherwise.</summary>
    public sealed class Uniform(string name, int location, UniformType type, Vector4 initial)
    {
        private Vector4 _current = initial;

        public string Name => name;

        public int Location => location;

        public bool IsTexture => type == UniformType.Sampler2D;

        public Vector4 Initial { get; } = initial;

        public void Set(GL gl, Vector4 value)
        {
            if (value == _current)
                return;
            _current = value;
            switch (type)
            {
                case UniformType.Float: gl.Uniform1(location, value.X); break;
                case UniformType.FloatVec2: gl.Uniform2(location, value.X, value.Y); break;
                case UniformType.FloatVec3: gl.Uniform3(location, value.X, value.Y, value.Z); break;
                case UniformType.FloatVec4: gl.Uniform4(location, value.X, value.Y, value.Z, value.W); break;
                // Samplers and integers take X as a whole number, so a texture's unit 2 arrives as
                // 2f and is sent as 2.
                default: gl.Uniform1(location, (int)value.X); break;
            }
        }

        public void Set(GL gl, Vector4[] values)
        {
            // NaN equals nothing, itself included, so the next single value is sent even if it
            // matches the one from before the array.
            _current = new Vector4(float.NaN);
            fixed (Vector4* first = values)
            {
                gl.Uniform4(location, (uint)values.Length, (float*)first);
            }
        }
    }
}
