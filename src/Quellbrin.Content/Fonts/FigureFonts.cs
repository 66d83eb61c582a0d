using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Text;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Fonts;

/// <summary>
/// The two bitmap fonts of the figures' texts, cut from the interface font: font 0 its regular glyphs and font 1
/// its bold ones, sharing its atlas. The font manager's scene names them: the texture "fonts/figure", the glyph
/// tables "fonts/figure0" and "fonts/figure1" and the kerning tables of the same names.
/// </summary>
public static class FigureFonts
{
    public const string TextureName = "fonts/figure";

    public static string TableName(int fontId) => TextureName + fontId;

    public static void Register(AssetStore store, Font font)
    {
        store.Add(TextureName, font.Texture);
        var kerning = new CFontKerningParam { m_Param = Kerning(font) };
        for (int id = 0; id < CFontManager.FontNum; id++)
        {
            ReadOnlySpan<Glyph> glyphs = id == 1 && font.BoldGlyphs.Length > 0 ? font.BoldGlyphs : font.Glyphs;
            store.Add(TableName(id), Table(font, glyphs));
            store.Add(TableName(id), kerning);
        }
    }

    /// <summary>
    /// Glyph records by rising code: texture coordinates from the atlas's top left, sizes in pixels, and the quad's
    /// top-left corner measured from a pen at the top of the line, so that every line's baseline lies at the ascent.
    /// </summary>
    public static CFontParam Table(Font font, ReadOnlySpan<Glyph> glyphs)
    {
        float w = font.AtlasWidth, h = font.AtlasHeight;
        var records = new CFontParamData[glyphs.Length];
        for (int i = 0; i < glyphs.Length; i++)
        {
            Glyph g = glyphs[i];
            records[i] = new CFontParamData
            {
                m_Id = g.Code,
                m_UV = new Vector2(g.AtlasX / w, g.AtlasY / h),
                m_XY = new Vector2(g.Width / w, g.Height / h),
                m_Size = new Vector2(g.Width, g.Height),
                m_Offset = new Vector2(g.BearingX, font.Ascent - g.BearingY),
                m_XAdvance = g.Advance,
            };
        }

        Array.Sort(records, static (a, b) => a.m_Id.CompareTo(b.m_Id));
        return new CFontParam { m_Param = records };
    }

    private static CFontKerningParamData[] Kerning(Font font)
    {
        ReadOnlySpan<KerningPair> pairs = font.Kerning;
        var records = new CFontKerningParamData[pairs.Length];
        for (int i = 0; i < pairs.Length; i++)
        {
            records[i] = new CFontKerningParamData { m_First = pairs[i].First, m_Second = pairs[i].Second, m_AMount = pairs[i].Amount };
        }

        return records;
    }
}
