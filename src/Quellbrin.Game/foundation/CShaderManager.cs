using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Foundation;

/// <summary>The game's shaders by number, for the figure batches and the dynamic meshes.</summary>
public sealed partial class CShaderManager : Singleton<CShaderManager>
{
    /// <summary>The shaders in number order; the scene may name others.</summary>
    public string[] m_ShaderAsset =
    [
        ShaderNames.Default, ShaderNames.Additive, ShaderNames.Double, ShaderNames.Subtractive, ShaderNames.DoubleMultiplyLevel,
        ShaderNames.DoubleBlur, ShaderNames.Silhouette, ShaderNames.NoDepth, ShaderNames.DoubleSoft, ShaderNames.DoubleToneCurve,
        ShaderNames.UiSilhouette,
    ];

    public static string GetShader(eSHADER type) => Instance?.m_ShaderAsset[(int)type] ?? ShaderNames.Default;
}
