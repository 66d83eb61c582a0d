/*
 * Names values fixed by the OpenGL standard, passed as plain integers, so the compiler cannot tell
 * a blend factor from a filter mode.
 */
namespace Quellbrin.Desktop.Rendering;

/// <summary>The few OpenGL enumeration values that the renderer hands to rlgl.</summary>
internal static class GlConstants
{
    public const int Float = 0x1406;
    public const int Lines = 0x0001;
    /// <summary>
    /// Blend factors share small numbers with draw modes: One and Lines are both 1, and only the
    /// receiving parameter tells them apart.
    /// </summary>
    public const int Zero = 0;
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int DstColor = 0x0306;
    public const int FuncAdd = 0x8006;
    public const int FuncReverseSubtract = 0x800B;
    public const int TextureMagFilter = 0x2800;
    public const int TextureMinFilter = 0x2801;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
}
