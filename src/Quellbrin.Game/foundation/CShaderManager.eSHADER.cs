/*
 * Numbers the shaders for CShaderManager.GetShader, which uses a value as an index into
 * m_ShaderAsset, so both lists must keep the same order. NUM is the count, not a shader.
 */
namespace Quellbrin.Game.Foundation;

public partial class CShaderManager
{
    /// <summary>Shaders that meshes and figures are drawn with.</summary>
    public enum eSHADER
    {
        DEFAULT = 0,
        DEFAULT_ADD = 1,
        DEFAULT_DOUBLE = 2,
        DEFAULT_SUB = 3,
        DEFAULT_DOUBLE_MULTIPLY_LV = 4,
        DEFAULT_DOUBLEBLURE = 5,
        DEFAULT_SILHOUETTE = 6,
        DEFAULT_NONE_DEPTH = 7,
        DEFAULT_DOUBLE_SOFT = 8,
        DEFAULT_DOUBLE_TONECURVE = 9,
        UI_DEFAULT_SILHOUETTE = 10,
        NUM = 11,
    }
}
