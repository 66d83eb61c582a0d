using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// A shader by name, a render queue, a main texture and colour, and named floats, colours, vectors and textures
/// that read back. A material belongs to its object: copying an object gives the copy its own material. Changing
/// the shader keeps the queue. Content writes one as a map of its shader, queue, texture and colour:
/// <c>{ Shader: particle, RenderQueue: 3200, MainTexture: zones/harbour/motes#0 }</c>.
/// </summary>
public sealed class Material : ICopyOnInstantiate
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    /// <summary>The vector whose x and y shift the main texture's coordinates; none leaves them as the mesh gives them.</summary>
    public const string MainTextureOffsetName = "_MainTexOffset";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    public Material()
        : this(ShaderNames.Default)
    {
    }

    public Material(string shader)
    {
        Shader = shader;
    }

    public string Name { get; set; } = "";

    /// <summary>The shader by name (<see cref="ShaderNames"/>).</summary>
    public string Shader;

    public int RenderQueue = RenderQueues.Transparent;

    /// <summary>Null samples white.</summary>
    public Texture? MainTexture;

    public Color Color = Color.White;

    /// <summary>Moves on every change of a named property, so the host knows when to rebuild what it derived.</summary>
    public int PropertyVersion { get; private set; }

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, Texture?> Textures => _textures;

    public void SetFloat(string name, float value)
    {
        if (!_floats.TryGetValue(name, out float old) || !old.Equals(value))
        {
            _floats[name] = value;
            PropertyVersion++;
        }
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out float v) ? v : 0f;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    /// <summary>"_Color" is the main colour.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorName)
        {
            Color = value;
            return;
        }

        if (!_colors.TryGetValue(name, out Color old) || old != value)
        {
            _colors[name] = value;
            PropertyVersion++;
        }
    }

    public Color GetColor(string name)
    {
        if (name == ColorName)
        {
            return Color;
        }

        return _colors.TryGetValue(name, out Color v) ? v : Color.Clear;
    }

    public void SetVector(string name, Vector4 value)
    {
        if (!_vectors.TryGetValue(name, out Vector4 old) || !old.Equals(value))
        {
            _vectors[name] = value;
            PropertyVersion++;
        }
    }

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out Vector4 v) ? v : Vector4.Zero;

    /// <summary>"_MainTex" is the main texture.</summary>
    public void SetTexture(string name, Texture? value)
    {
        if (name == MainTextureName)
        {
            MainTexture = value;
            return;
        }

        if (!_textures.TryGetValue(name, out Texture? old) || !ReferenceEquals(old, value))
        {
            _textures[name] = value;
            PropertyVersion++;
        }
    }

    public Texture? GetTexture(string name)
    {
        if (name == MainTextureName)
        {
            return MainTexture;
        }

        return _textures.TryGetValue(name, out Texture? v) ? v : null;
    }

    /// <summary>A material with the same shader, queue, textures, colour and properties.</summary>
    public Material Clone()
    {
        var m = new Material(Shader) { Name = Name, RenderQueue = RenderQueue, MainTexture = MainTexture, Color = Color };
        CopyInto(_floats, m._floats);
        CopyInto(_colors, m._colors);
        CopyInto(_vectors, m._vectors);
        CopyInto(_textures, m._textures);
        return m;
    }

    object ICopyOnInstantiate.Duplicate() => Clone();

    /// <summary>Whether two draws with these materials look the same in every respect but their geometry.</summary>
    public static bool SharesState(Material a, Material b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        return a.Shader == b.Shader
            && a.RenderQueue == b.RenderQueue
            && ReferenceEquals(a.MainTexture, b.MainTexture)
            && a.Color.Equals(b.Color)
            && SameNamed(a, b);
    }

    /// <summary>Whether the named properties match: two materials with none share them without a look inside.</summary>
    private static bool SameNamed(Material a, Material b)
    {
        int named = NamedCount(a);
        return named == NamedCount(b)
            && (named == 0
                || (SameEntries(a._floats, b._floats)
                    && SameEntries(a._colors, b._colors)
                    && SameEntries(a._vectors, b._vectors)
                    && SameTextures(a._textures, b._textures)));
    }

    private static int NamedCount(Material m) => m._floats.Count + m._colors.Count + m._vectors.Count + m._textures.Count;

    private static void CopyInto<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (KeyValuePair<string, T> kv in from)
        {
            to[kv.Key] = kv.Value;
        }
    }

    private static bool SameEntries<T>(Dictionary<string, T> a, Dictionary<string, T> b)
        where T : struct, IEquatable<T>
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        foreach (KeyValuePair<string, T> kv in a)
        {
            if (!b.TryGetValue(kv.Key, out T other) || !kv.Value.Equals(other))
            {
                return false;
            }
        }

        return true;
    }

    private static bool SameTextures(Dictionary<string, Texture?> a, Dictionary<string, Texture?> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        foreach (KeyValuePair<string, Texture?> kv in a)
        {
            if (!b.TryGetValue(kv.Key, out Texture? other) || !ReferenceEquals(kv.Value, other))
            {
                return false;
            }
        }

        return true;
    }
}
