#pragma warning disable CS8981 // The base library keeps its established lower-case name.

namespace Quellbrin.Game.Foundation;

public static partial class libdef
{
    /// <summary>The kerning bit of the font-node options.</summary>
    public const int KerningFlag = 4;

    /// <summary>The advance of every glyph in unkerned layout, in layout pixels.</summary>
    public const float PlainAdvance = 24f;

    /// <summary>The width of line <paramref name="lineNo"/> in font <paramref name="fontId"/>; glyphs the font lacks add nothing.</summary>
    public static float CalcStringEnterWidth(int fontId, string? text, int lineNo, int flag, float kerning)
    {
        if (text is null)
        {
            return 0f;
        }

        bool kerned = (flag & KerningFlag) != 0;
        int line = 0;
        float width = 0f;
        char previous = '\0';
        bool first = true;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                if (line == lineNo)
                {
                    break;
                }

                line++;
                continue;
            }

            if (line != lineNo)
            {
                continue;
            }

            CFontParamData glyph = CFontManager.GetFontParam(fontId, c);
            if (glyph.m_Id == -1)
            {
                continue;
            }

            if (!kerned)
            {
                width += PlainAdvance + kerning;
            }
            else
            {
                width += glyph.m_XAdvance + (first ? kerning : CFontManager.GetFontKerningAMount(fontId, previous, c));
            }

            previous = c;
            first = false;
        }

        return width;
    }

    /// <summary>The same measure from glyph indices and per-character kerning found once per string change.</summary>
    public static float CalcStringEnterWidthFromIndexList(int fontId, string? text, int[] indexList, float[] kerningList, int lineNo, int flag, float kerning)
    {
        if (text is null)
        {
            return 0f;
        }

        bool kerned = (flag & KerningFlag) != 0;
        int line = 0;
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                if (line == lineNo)
                {
                    break;
                }

                line++;
                continue;
            }

            if (line != lineNo)
            {
                continue;
            }

            CFontParamData glyph = CFontManager.GetFontParamFromIdx(fontId, indexList[i]);
            if (glyph.m_Id == -1)
            {
                continue;
            }

            width += kerned ? glyph.m_XAdvance + kerning + kerningList[i] : PlainAdvance + kerning;
        }

        return width;
    }
}
