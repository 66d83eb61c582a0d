using Quellbrin.Engine.Rendering;

namespace Quellbrin.Desktop.Rendering;

/// <summary>How a shader's colour meets what is behind it.</summary>
internal enum BlendKind
{
    /// <summary>Over what is behind, by alpha.</summary>
    Alpha,

    /// <summary>Added to what is behind, weighted by alpha.</summary>
    Additive,

    /// <summary>Taken from what is behind, weighted by alpha.</summary>
    Subtractive,

    /// <summary>What is behind multiplied by the colour.</summary>
    Multiply,
}

/// <summary>A shader's fragment program, its fixed state and the material properties it reads.</summary>
/// <param name="Fragment">The file in the shader folder.</param>
/// <param name="DepthTest">False draws over everything.</param>
/// <param name="Floats">Material floats it reads; an unset one is 0.</param>
/// <param name="Textures">Material textures it reads besides the main one; an unset one is white.</param>
internal readonly record struct ShaderState(string Fragment, BlendKind Blend, bool DepthTest, string[] Floats, string[] Textures)
{
    public ShaderState(string fragment, BlendKind blend, bool depthTest)
        : this(fragment, blend, depthTest, [], [])
    {
    }
}

/// <summary>Every shader name the engine hands out, with the program and the blend it draws with.</summary>
internal static class ShaderStates
{
    public const string VertexFile = "mesh.vert";

    public static readonly IReadOnlyDictionary<string, ShaderState> All = new Dictionary<string, ShaderState>(StringComparer.Ordinal)
    {
        [ShaderNames.Default] = new("default.frag", BlendKind.Alpha, true),
        [ShaderNames.Additive] = new("default.frag", BlendKind.Additive, true),
        [ShaderNames.Double] = new("double.frag", BlendKind.Alpha, true),
        [ShaderNames.Subtractive] = new("default.frag", BlendKind.Subtractive, true),
        [ShaderNames.DoubleMultiplyLevel] = new("double-multiply-level.frag", BlendKind.Multiply, true, ["_Level"], []),
        [ShaderNames.DoubleBlur] = new("double-blur.frag", BlendKind.Alpha, true, ["_Rate"], []),
        [ShaderNames.Silhouette] = new("silhouette.frag", BlendKind.Alpha, true),
        [ShaderNames.NoDepth] = new("default.frag", BlendKind.Alpha, false),
        [ShaderNames.DoubleSoft] = new("double-soft.frag", BlendKind.Alpha, true),
        [ShaderNames.DoubleToneCurve] = new("double-tone-curve.frag", BlendKind.Alpha, true, ["_Slider"], ["_ToneCurveTex"]),
        [ShaderNames.UiSilhouette] = new("silhouette.frag", BlendKind.Alpha, false),
        [ShaderNames.Ui] = new("default.frag", BlendKind.Alpha, false),
        [ShaderNames.UiText] = new("ui-text.frag", BlendKind.Alpha, false),
        [ShaderNames.Particle] = new("default.frag", BlendKind.Alpha, true),
        [ShaderNames.ParticleAdditive] = new("default.frag", BlendKind.Additive, true),
    };
}
