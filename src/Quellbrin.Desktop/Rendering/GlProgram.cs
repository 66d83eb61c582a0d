using Raylib_cs;
using Quellbrin.Engine;
using EngineMatrix = Quellbrin.Engine.Maths.Matrix4x4;

namespace Quellbrin.Desktop.Rendering;

/// <summary>One linked GLSL program and the locations of its uniforms by name, looked up once.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    private GlProgram(Shader shader, string name)
    {
        _shader = shader;
        Name = name;
    }

    public string Name { get; }

    public uint Id => _shader.Id;

    /// <summary>Compiles a program; a failed compile is logged and gives null.</summary>
    public static GlProgram? Compile(string name, string vertexSource, string fragmentSource)
    {
        Shader shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error("The shader '" + name + "' did not compile; see the graphics log above.");
            return null;
        }

        return new GlProgram(shader, name);
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    /// <summary>The uniform's location, or -1 when the program has none of that name.</summary>
    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(_shader, name);
            _locations[name] = loc;
        }

        return loc;
    }

    public void Set(string name, float value)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
        }
    }

    public void Set(string name, int value)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);
        }
    }

    public void Set(string name, float x, float y)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            float* v = stackalloc float[2] { x, y };
            Rlgl.SetUniform(loc, v, (int)ShaderUniformDataType.Vec2, 1);
        }
    }

    public void Set(string name, float x, float y, float z)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            float* v = stackalloc float[3] { x, y, z };
            Rlgl.SetUniform(loc, v, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    public void Set(string name, float x, float y, float z, float w)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            float* v = stackalloc float[4] { x, y, z, w };
            Rlgl.SetUniform(loc, v, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    /// <summary>A matrix of the engine's column-vector convention, as GL reads it.</summary>
    public void Set(string name, in EngineMatrix m)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            Rlgl.SetUniformMatrix(loc, ToRaylib(m));
        }
    }

    /// <summary>Binds a texture to a unit and points the sampler at it.</summary>
    public void SetTexture(string name, int unit, uint textureId)
    {
        int loc = Location(name);
        if (loc < 0)
        {
            return;
        }

        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textureId);
        Rlgl.SetUniform(loc, &unit, (int)ShaderUniformDataType.Sampler2D, 1);
    }

    /// <summary>
    /// The library's matrix type keeps rows in its fields and the library reads them as rows of a column-vector
    /// matrix, so the engine's Mrc go across unchanged.
    /// </summary>
    public static System.Numerics.Matrix4x4 ToRaylib(in EngineMatrix m) => new(
        m.M00, m.M01, m.M02, m.M03,
        m.M10, m.M11, m.M12, m.M13,
        m.M20, m.M21, m.M22, m.M23,
        m.M30, m.M31, m.M32, m.M33);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
