/*
 * Serves glyph metrics and kerning for two bitmap fonts from arrays that share one font id as
 * index. A character code passes through GetFontIndex to BinarySearch, and the resulting index
 * through GetFontParamFromIdx to a glyph record. With no instance or an empty slot, the lookups
 * answer null, -1, the Missing glyph or 0 instead of throwing.
 */
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Foundation;

/// <summary>The two bitmap fonts of the figures' text: atlas, sorted glyph table and kerning pairs of each.</summary>
public sealed class CFontManager : Singleton<CFontManager>
{
    public const int FontNum = 2;

    public Texture?[] m_FontTexture = new Texture?[FontNum];
    public CFontParam?[] m_FontParam = new CFontParam?[FontNum];
    public CFontKerningParam?[] m_FontKerningParam = new CFontKerningParam?[FontNum];

    public static Texture? GetTexture(int id) => Instance?.m_FontTexture[id];

    public static int GetFontIndex(int id, char code) => BinarySearch(Instance?.m_FontParam[id], code);

    public static CFontParamData GetFontParam(int id, char code) => GetFontParamFromIdx(id, GetFontIndex(id, code));

    public static CFontParamData GetFontParamFromIdx(int id, int idx)
    {
        CFontParam? table = Instance?.m_FontParam[id];
        // The -1 of a failed search ends here as the Missing glyph, so callers test m_Id for -1.
        return table is null || idx < 0 || idx >= table.m_Param.Length ? CFontParamData.Missing : table.m_Param[idx];
    }

    /// <summary>The first pair's amount; 0 for a font without pairs or a pair not listed.</summary>
    public static float GetFontKerningAMount(int id, char code0, char code1)
    {
        CFontKerningParam? table = Instance?.m_FontKerningParam[id];
        if (table is null)
        {
            return 0f;
        }

        // Pairs come in no fixed order, so this scans from the start and the cost grows with the
        // table.
        foreach (CFontKerningParamData pair in table.m_Param)
        {
            if (pair.m_First == code0 && pair.m_Second == code1)
            {
                return pair.m_AMount;
            }
        }

        return 0f;
    }

    /// <summary>The index of the glyph with the code, or -1.</summary>
    public static int BinarySearch(CFontParam? fontParam, int code)
    {
        if (fontParam is null || fontParam.m_Param.Length == 0)
        {
            return -1;
        }

        CFontParamData[] glyphs = fontParam.m_Param;
        int lo = 0;
        int hi = glyphs.Length - 1;
        // Needs glyphs in ascending code order. With codes 65, 66, 70 and a search for 67, mid 1
        // holds 66, so lo becomes 2; mid 2 holds 70, lo equals mid, and the result is -1.
        while (true)
        {
            int mid = (lo + hi) / 2;
            int id = glyphs[mid].m_Id;
            if (id == code)
            {
                return mid;
            }

            if (id < code)
            {
                if (mid >= hi)
                {
                    return -1;
                }

                lo = mid + 1;
            }
            else
            {
                if (lo >= mid)
                {
                    return -1;
                }

                hi = mid - 1;
            }
        }
    }
}
