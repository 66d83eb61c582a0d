using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Foundation;

/// <summary>The two bitmap fonts: their textures, glyph tables and kerning pairs.</summary>
public sealed partial class CFontManager
{
    /// <summary>The glyph's index in the font's table, or -1.</summary>
    [Unbuilt]
    public static int GetFontIndex(int id, char code) => -1;

    /// <summary>The glyph record at an index; the record with id -1 and zeros for -1.</summary>
    [Unbuilt]
    public static CFontParamData GetFontParamFromIdx(int id, int idx) => new() { m_Id = -1 };

    /// <summary>The extra advance of a pair, in layout pixels; 0 without such a pair.</summary>
    [Unbuilt]
    public static float GetFontKerningAMount(int id, char code0, char code1) => 0f;

    /// <summary>The font's atlas texture, null while the font has none.</summary>
    [Unbuilt]
    public static Texture? GetFontTexture(int id) => null;
}

/// <summary>One glyph: texture origin and extent (top-left origin), quad size and offset, and advance, in layout pixels.</summary>
public struct CFontParamData
{
    public int m_Id;
    public Vector2 m_UV;
    public Vector2 m_XY;
    public Vector2 m_Size;
    public Vector2 m_Offset;
    public float m_XAdvance;
}
