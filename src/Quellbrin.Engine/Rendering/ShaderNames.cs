namespace Quellbrin.Engine.Rendering;

/// <summary>
/// The shaders the host provides, by name. The "double" ones compute texture x colour x 2 on all four channels, so
/// 0.5 is neutral and opaque and tints exceed 1. A draw without a texture samples white.
/// </summary>
public static class ShaderNames
{
    /// <summary>Texture x vertex colour x material colour, blended by alpha.</summary>
    public const string Default = "default";

    /// <summary>Added to what is behind, weighted by alpha.</summary>
    public const string Additive = "additive";

    /// <summary>Texture x colour x 2, blended by alpha.</summary>
    public const string Double = "double";

    /// <summary>Taken away from what is behind, weighted by alpha.</summary>
    public const string Subtractive = "subtractive";

    /// <summary>The double colour multiplied into what is behind, by the float "_Level".</summary>
    public const string DoubleMultiplyLevel = "double-multiply-level";

    /// <summary>The double colour smeared sideways by the float "_Rate".</summary>
    public const string DoubleBlur = "double-blur";

    /// <summary>The shape in the material colour alone, by the texture's alpha.</summary>
    public const string Silhouette = "silhouette";

    /// <summary>The default look, drawn over everything: no depth test.</summary>
    public const string NoDepth = "no-depth";

    /// <summary>The double colour with the alpha edge softened.</summary>
    public const string DoubleSoft = "double-soft";

    /// <summary>The double colour passed through the tone curve texture "_ToneCurveTex", mixed in by "_Slider".</summary>
    public const string DoubleToneCurve = "double-tone-curve";

    /// <summary>The silhouette for interface images.</summary>
    public const string UiSilhouette = "ui-silhouette";

    /// <summary>Interface images: texture x vertex colour x material colour, no depth.</summary>
    public const string Ui = "ui";

    /// <summary>Interface text: the texture's alpha as coverage, in the vertex colour.</summary>
    public const string UiText = "ui-text";

    /// <summary>Particles blended by alpha; texture x vertex colour x material colour x 2 like the double shaders.</summary>
    public const string Particle = "particle";

    /// <summary>Particles added to what is behind.</summary>
    public const string ParticleAdditive = "particle-additive";

    /// <summary>
    /// Whether draws with the shader test depth and, in an opaque queue, write it. The interface's shaders and
    /// <see cref="NoDepth"/> draw over everything; an unknown shader is not drawn at all.
    /// </summary>
    public static bool TestsDepth(string shader) => shader switch
    {
        Default or Additive or Double or Subtractive or DoubleMultiplyLevel or DoubleBlur or Silhouette or DoubleSoft
            or DoubleToneCurve or Particle or ParticleAdditive => true,
        _ => false,
    };

    /// <summary>
    /// Whether a draw with the shader in an opaque queue replaces what is behind it: the shaders blended by alpha are
    /// drawn there without blending, so that their colour and alpha are written as they are.
    /// </summary>
    public static bool ReplacesWhenOpaque(string shader) => shader switch
    {
        Default or Double or DoubleBlur or Silhouette or DoubleSoft or DoubleToneCurve or Particle => true,
        _ => false,
    };
}
