using System.Globalization;
using System.Text;

namespace Quellbrin.Game.Flow;

/// <summary>The string helpers: joining texts in one shared builder, and swapping the button glyphs of a text.</summary>
public sealed partial class CGameManager
{
    /// <summary>The first private-use glyph of each button set; the two sets lie 17 apart.</summary>
    private const char FirstGlyph = '\uE000';
    private const int GlyphSetSize = 17;

    private static readonly StringBuilder m_StrBuilder = new(128);

    /// <summary>Which button-glyph set texts use: -1 none, 0 or 1.</summary>
    public int m_StringButtonType = -1;

    public static string MakeString(string str0, string str1)
    {
        m_StrBuilder.Clear();
        return m_StrBuilder.Append(str0).Append(str1).ToString();
    }

    public static string MakeString1(string str, int num)
    {
        m_StrBuilder.Clear();
        return m_StrBuilder.Append(str).Append(num.ToString(CultureInfo.InvariantCulture)).ToString();
    }

    /// <summary>Swaps the button glyphs of a text into the set in use; set -1 leaves the text as it is.</summary>
    public string _ConvertStringParam(string baseString)
    {
        if (m_StringButtonType is not (0 or 1))
        {
            return baseString;
        }

        m_StrBuilder.Clear();
        foreach (char c in baseString)
        {
            int offset = c - FirstGlyph;
            m_StrBuilder.Append(m_StringButtonType switch
            {
                0 when offset is >= 0 and < GlyphSetSize => (char)(c + GlyphSetSize),
                1 when offset is >= GlyphSetSize and < GlyphSetSize * 2 => (char)(c - GlyphSetSize),
                _ => c,
            });
        }

        return m_StrBuilder.ToString();
    }
}
