/*
 * Compiles a shader into a linked program and skips the uniform uploads that its caches show to be
 * unneeded. Compile builds both stages from one text, and on success the private constructor sorts
 * the active uniforms into samplers, values from the material or the globals, and the three that
 * belong to a single draw. Give then compares what it was last given with the new call and uploads
 * the difference. The caches mirror the program's own state, so a uniform set elsewhere would
 * leave them stale.
 */
using Silk.NET.OpenGL;

namespace Tesk.Desktop;

/// <summary>One variant of a shader, compiled, with the values that it was last given.</summary>
internal sealed unsafe class GlProgram
{
    private readonly GL _gl;
    private readonly Uniform[] _values;
    private readonly int _toWorld;
    private readonly int _tint;
    private readonly int _uvRect;
    /// <summary>
    /// Starts with null sources, so the first Give uploads every value.
    /// </summary>
    private (ShaderValues? Own, int OwnVersion, ShaderValues? Globals, int GlobalsVersion) _given;
    private Vector4? _givenTint;
    private Rect? _givenUv;

    private GlProgram(GL gl, uint handle)
    {
        _gl = gl;
        Handle = handle;
        // Setting the samplers' units below acts on the program in use.
        gl.UseProgram(handle);
        Uniform[] all = [.. Enumerable.Range(0, gl.GetProgram(handle, GLEnum.ActiveUniforms)).Select(Describe)];
        Samplers = [.. all.Where(uniform => uniform.IsSampler).Select(uniform => uniform.Name)];
        _values = [.. all.Where(uniform => !uniform.IsSampler && uniform.Name is not ("u_toWorld" or "u_tint" or "u_uvRect"))];
        (_toWorld, _tint, _uvRect) = (Locate("u_toWorld"), Locate("u_tint"), Locate("u_uvRect"));
        // Units follow the order of Samplers and are set once: the second name reads unit 1, so a
        // texture must be bound at its name's index.
        foreach (var (unit, name) in Samplers.Index())
        {
            gl.Uniform1(Locate(name), unit);
        }
    }

    public uint Handle { get; }

    /// <summary>The names of its textures, by unit.</summary>
    public string[] Samplers { get; }

    /// <summary>Null, with the compiler's words in the log, when it does not compile.</summary>
    public static GlProgram? Compile(GL gl, Engine.Shader shader, IEnumerable<string> definitions)
    {
        string header = string.Concat(definitions.Select(word => $"#define {word}\n"));
        uint handle = gl.CreateProgram();
        try
        {
            string problems = AddStage(ShaderType.VertexShader, "VERTEX") + AddStage(ShaderType.FragmentShader, "FRAGMENT");
            gl.LinkProgram(handle);
            if (gl.GetProgram(handle, GLEnum.LinkStatus) != 0)
            {
                return new GlProgram(gl, handle);
            }

            Log.Error($"The shader '{shader.Name}' does not compile: {problems}{gl.GetProgramInfoLog(handle)}");
        }
        catch (FileNotFoundException missing)
        {
            Log.Error($"The shader '{shader.Name}' does not compile: {missing.Message}");
        }

        // A failed link and a missing file both come here, so the program object is deleted either
        // way.
        gl.DeleteProgram(handle);
        return null;

        string AddStage(ShaderType type, string word)
        {
            // GLSL wants #version ahead of everything else, so the definitions follow it. The
            // stage's word lets one text serve both stages.
            string text = $"#version 330 core\n#define {word}\n{header}{shader.Expanded}";
            uint stage = gl.CreateShader(type);
            gl.ShaderSource(stage, text);
            gl.CompileShader(stage);
            gl.AttachShader(handle, stage);
            // An attached shader is only marked for deletion, so its log can still be read, and it
            // goes when the program does.
            gl.DeleteShader(stage);
            return gl.GetShaderInfoLog(stage);
        }
    }

    /// <summary>Sets the uniforms that differ from the last draw's. The program must be in use.</summary>
    public void Give(in DrawCall call, ShaderValues globals)
    {
        ShaderValues own = call.Material.Values;
        // The objects are compared as well as their versions, since two materials may share a
        // version number.
        if (_given != (own, own.Version, globals, globals.Version))
        {
            _given = (own, own.Version, globals, globals.Version);
            foreach (Uniform uniform in _values)
            {
                Give(uniform, own.Has(uniform.Name) ? own : globals);
            }
        }

        Matrix4x4 toWorld = call.ToWorld;
        // Sent untransposed: the rows of the row-vector matrix land as GLSL columns, so the shader
        // multiplies matrix by column vector.
        _gl.UniformMatrix4(_toWorld, 1, false, &toWorld.M11);
        if (_givenTint != call.Tint)
        {
            _gl.Uniform4(_tint, (_givenTint = call.Tint).Value);
        }

        if (_givenUv != call.Uv)
        {
            _givenUv = call.Uv;
            _gl.Uniform4(_uvRect, call.Uv.X, call.Uv.Y, call.Uv.Width, call.Uv.Height);
        }
    }

    private void Give(Uniform uniform, ShaderValues values)
    {
        if (uniform.Type == UniformType.FloatMat4)
        {
            values.TryGet(uniform.Name, out Matrix4x4 matrix);
            _gl.UniformMatrix4(uniform.Location, 1, false, &matrix.M11);
            return;
        }

        // A value that is not set falls back to white for the material's colour and to zero for
        // others.
        Vector4 value = values.TryGet(uniform.Name, out Vector4 set) ? set : uniform.Name == Material.ColorName
            ? Vector4.One
            : Vector4.Zero;
        switch (uniform.Type)
        {
            case UniformType.Float: _gl.Uniform1(uniform.Location, value.X); break;
            case UniformType.FloatVec2: _gl.Uniform2(uniform.Location, value.AsVector2()); break;
            case UniformType.FloatVec3: _gl.Uniform3(uniform.Location, value.AsVector3()); break;
            case UniformType.FloatVec4: _gl.Uniform4(uniform.Location, value); break;
            // The remaining types take X cut to a whole number, so 2.7 gives 2.
            default: _gl.Uniform1(uniform.Location, (int)value.X); break;
        }
    }

    private int Locate(string name) => _gl.GetUniformLocation(Handle, name);

    private Uniform Describe(int index)
    {
        string name = _gl.GetActiveUniform(Handle, (uint)index, out _, out UniformType type);
        return new Uniform(name, type, Locate(name));
    }

    private sealed record Uniform(string Name, UniformType Type, int Location)
    {
        public bool IsSampler => Type is UniformType.Sampler2D or UniformType.Sampler2DShadow;
    }
}
