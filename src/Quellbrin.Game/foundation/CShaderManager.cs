using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Foundation;

/// <summary>The shader table: the eleven shaders by number.</summary>
public partial class CShaderManager
{
    /// <summary>The host shader of a number; the default one for a number out of range.</summary>
    [Unbuilt]
    public static string GetShader(eSHADER type) => type switch
    {
        eSHADER.DEFAULT_ADD => ShaderNames.Additive,
        eSHADER.DEFAULT_DOUBLE => ShaderNames.Double,
        eSHADER.DEFAULT_SUB => ShaderNames.Subtractive,
        eSHADER.DEFAULT_DOUBLE_MULTIPLY_LV => ShaderNames.DoubleMultiplyLevel,
        eSHADER.DEFAULT_DOUBLEBLURE => ShaderNames.DoubleBlur,
        eSHADER.DEFAULT_SILHOUETTE => ShaderNames.Silhouette,
        eSHADER.DEFAULT_NONE_DEPTH => ShaderNames.NoDepth,
        eSHADER.DEFAULT_DOUBLE_SOFT => ShaderNames.DoubleSoft,
        eSHADER.DEFAULT_DOUBLE_TONECURVE => ShaderNames.DoubleToneCurve,
        eSHADER.UI_DEFAULT_SILHOUETTE => ShaderNames.UiSilhouette,
        _ => ShaderNames.Default,
    };
}
