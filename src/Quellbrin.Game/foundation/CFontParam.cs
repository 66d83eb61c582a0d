using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Foundation;

/// <summary>One glyph of a bitmap font; an id of -1 marks a missing glyph.</summary>
public struct CFontParamData
{
    /// <summary>The character code.</summary>
    public int m_Id;

    /// <summary>The glyph's top-left corner in texture coordinates, from the top left.</summary>
    public Vector2 m_UV;

    /// <summary>The glyph's width and height in texture coordinates.</summary>
    public Vector2 m_XY;

    /// <summary>The quad's size in layout pixels.</summary>
    public Vector2 m_Size;

    /// <summary>The quad's top-left corner from the pen.</summary>
    public Vector2 m_Offset;
    public float m_XAdvance;

    public static CFontParamData Missing => new() { m_Id = -1 };
}

/// <summary>A font's glyphs, sorted by character code with no duplicates.</summary>
public sealed class CFontParam
{
    public CFontParamData[] m_Param = [];
}

public struct CFontKerningParamData
{
    public int m_First;
    public int m_Second;

    /// <summary>Layout pixels added between the pair.</summary>
    public float m_AMount;
}

/// <summary>A font's kerning pairs, in any order.</summary>
public sealed class CFontKerningParam
{
    public CFontKerningParamData[] m_Param = [];
}
