#pragma warning disable CS8981 // The base library keeps its established lower-case name.

namespace Quellbrin.Game.Foundation;

public static partial class libdef
{
    /// <summary>The kerning bit of the font-node options.</summary>
    public const int KerningFlag = 4;

    /// <summary>The advance of every glyph in unkerned layout, in layout pixels.</summary>
    public const float PlainAdvance = 24f;

    /// <summary>Where line <paramref name="lineNo"/> of a text lies, between its line breaks: from start up to end; empty past the last line.</summary>
    public static void LineSpan(string text, int lineNo, out int start, out int end)
    {
        start = lineNo < 0 ? text.Length : 0;
        end = text.Length;
        for (int line = 0; line < lineNo; line++)
        {
            int next = text.IndexOf('\n', start);
            if (next < 0)
            {
                start = text.Length;
                return;
            }

            start = next + 1;
        }

        int stop = text.IndexOf('\n', start);
        if (stop >= 0)
        {
            end = stop;
        }
    }

    /// <summary>The width of line <paramref name="lineNo"/> in font <paramref name="fontId"/>; glyphs the font lacks add nothing.</summary>
    public static float CalcStringEnterWidth(int fontId, string? text, int lineNo, int flag, float kerning)
    {
        if (text is null)
        {
            return 0f;
        }

        bool kerned = (flag & KerningFlag) != 0;
        float width = 0f;
        char previous = '\0';
        bool first = true;
        LineSpan(text, lineNo, out int start, out int end);
        for (int i = start; i < end; i++)
        {
            char c = text[i];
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
        float width = 0f;
        LineSpan(text, lineNo, out int start, out int end);
        for (int i = start; i < end; i++)
        {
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
