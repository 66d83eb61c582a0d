using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// The glyph layout of text and number nodes, the same for both kinds of figure: line starts by alignment, kerned
/// or fixed advances, drop shadows, and dimmed leading zeros.
/// </summary>
public abstract partial class CMotGfxBase
{
    // The bits of the text and number options that the layout reads; the first kind's options carry the same values.
    private const int FontCentering = (int)CMotGfx2.sFontNodeOption.eFLAG.CENTERING;
    private const int FontRight = (int)CMotGfx2.sFontNodeOption.eFLAG.RIGHT;
    private const int FontKerning = (int)CMotGfx2.sFontNodeOption.eFLAG.KERNING;
    private const int FontShadow = (int)CMotGfx2.sFontNodeOption.eFLAG.SHADOW;
    private const int AsciiCentering = (int)CMotGfx2.sASCIINodeOption.eFLAG.CENTERING;
    private const int AsciiRight = (int)CMotGfx2.sASCIINodeOption.eFLAG.RIGHT;
    private const int AsciiShadow = (int)CMotGfx2.sASCIINodeOption.eFLAG.SHADOW;
    private const int AsciiZeroPadding = (int)CMotGfx2.sASCIINodeOption.eFLAG.ZEROPADDING;
    private const int AsciiEvenSpace = (int)CMotGfx2.sASCIINodeOption.eFLAG.EVENSPACE;

    /// <summary>Scratch of <see cref="MakeAsciiCode"/>; main thread only.</summary>
    private static readonly StringBuilder m_StrBuilder = new(128);

    /// <summary>One text node's option as the layout reads it.</summary>
    protected readonly ref struct FontRun(int fontId, int flag, string text, int[] indexList, float[] kerningList)
    {
        public readonly int FontId = fontId;
        public readonly int Flag = flag;
        public readonly string Text = text;
        public readonly int[] IndexList = indexList;
        public readonly float[] KerningList = kerningList;
        public Color Color { get; init; }
        public Color ShadowColor { get; init; }
        public float XOffset { get; init; }
        public float YOffset { get; init; }
        public Vector2 ShadowOffset { get; init; }
    }

    /// <summary>One number node's option as the layout reads it; its images lie in one bank.</summary>
    protected readonly ref struct AsciiRun(int flag, string text, List<int> atlasIndexList, IReadOnlyList<CMotGfxData.sTextureAtlasBnk.sTextureAtlas> bank)
    {
        public readonly int Flag = flag;
        public readonly string Text = text;
        public readonly List<int> AtlasIndexList = atlasIndexList;
        public readonly IReadOnlyList<CMotGfxData.sTextureAtlasBnk.sTextureAtlas> Bank = bank;
        public Color Color { get; init; }
        public Color ShadowColor { get; init; }
        public Color ZeroPaddingColor { get; init; }
        public float OffsetX { get; init; }
        public float OffsetY { get; init; }
        public Vector2 ShadowOffset { get; init; }
    }

    /// <summary>baseName + "_" + code, in the shared builder: the atlas name of one number glyph.</summary>
    public static string MakeAsciiCode(string baseName, char code)
    {
        m_StrBuilder.Clear();
        m_StrBuilder.Append(baseName).Append('_').Append(code);
        return m_StrBuilder.ToString();
    }

    /// <summary>The image index of each character of a number text, its image named base name + "_" + character; -1 where there is none.</summary>
    internal void MakeAsciiIndexList(List<int> list, string baseName, string text)
    {
        list.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            list.Add(AsciiImageIndex(MakeAsciiCode(baseName, text[i])));
        }
    }

    /// <summary>A number glyph's image index as this kind's number layout reads it from the reference image's bank; -1 when absent.</summary>
    protected abstract int AsciiImageIndex(string name);

    /// <summary>
    /// Glyph indices and pitch terms of a text, one a character, into lists resized to fit: two private-use codes
    /// are swapped for the glyphs they stand for, a missing glyph falls back to the localised stand-in character, and
    /// the pitch is the kerning of the pair ending here (0 at a line start), or the fixed advance without kerning.
    /// </summary>
    protected static void MakeFontIndexList(int fontId, int flag, string text, ref int[] indexList, ref float[] kerningList)
    {
        if (indexList is null || indexList.Length != text.Length)
        {
            indexList = new int[text.Length];
            kerningList = new float[text.Length];
        }

        bool kerning = (flag & FontKerning) != 0;
        char prev = '\n';
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i] switch
            {
                '\uE020' => '\uE00E',
                '\uE021' => '\uE00D',
                char other => other,
            };
            int glyph = CFontManager.GetFontIndex(fontId, c);
            if (glyph == -1 && FallbackCharacter() is char fallback)
            {
                glyph = CFontManager.GetFontIndex(fontId, fallback);
            }

            indexList[i] = glyph;
            kerningList[i] = !kerning ? libdef.PlainAdvance : prev == '\n' ? 0f : CFontManager.GetFontKerningAMount(fontId, prev, c);
            prev = c;
        }
    }

    /// <summary>The first character of the localised stand-in text, drawn for characters the font lacks.</summary>
    private static char? FallbackCharacter() =>
        CGameManager.StringParam is { } strings && strings.GetString(CStringParam.eSTRING.DUMY_FONT) is { Length: > 0 } s ? s[0] : null;

    /// <summary>With zero padding, the last digit of the text; otherwise, or without digits, the last index.</summary>
    public static int CalcZeroPaddingEnd(int flag, string text)
    {
        if ((flag & AsciiZeroPadding) != 0)
        {
            for (int i = text.Length - 1; i >= 0; i--)
            {
                if (text[i] is >= '0' and <= '9')
                {
                    return i;
                }
            }
        }

        return text.Length - 1;
    }

    /// <summary>Pushes a text's glyphs, shadow first, into b's batch under the node's flags.</summary>
    protected static void PushFontRun(CMotGfxBase b, in Matrix4x4 w, Vector2 pivot, Color nodeColor, int nodeFlag, in FontRun run)
    {
        string s = run.Text;
        int line = 0;
        float penX = FontLineStart(run, line) + pivot.X;
        float penY = pivot.Y;
        b.FlushDrawMesh(b, CMotGfx2.eNODETYPE.FONT, (CMotGfx2.eNODEFLAG)nodeFlag, -1, run.FontId);
        Color text = nodeColor * run.Color;
        Color shadow = nodeColor * run.ShadowColor;
        bool hasShadow = (run.Flag & FontShadow) != 0;
        bool kerning = (run.Flag & FontKerning) != 0;
        for (int n = 0; n < s.Length; n++)
        {
            if (s[n] == '\n')
            {
                line++;
                penX = FontLineStart(run, line) + pivot.X;
                penY += run.YOffset;
                continue;
            }

            CFontParamData g = CFontManager.GetFontParamFromIdx(run.FontId, run.IndexList[n]);
            if (g.m_Id == -1)
            {
                continue;
            }

            if (hasShadow)
            {
                PushGlyph(b, w, g, penX + g.m_Offset.X + run.ShadowOffset.X, penY + g.m_Offset.Y + run.ShadowOffset.Y, shadow);
            }

            PushGlyph(b, w, g, penX + g.m_Offset.X, penY + g.m_Offset.Y, text);
            penX += run.XOffset + run.KerningList[n] + (kerning ? g.m_XAdvance : 0f);
        }
    }

    private static float FontLineStart(in FontRun run, int line)
    {
        if ((run.Flag & (FontCentering | FontRight)) == 0)
        {
            return 0f;
        }

        float width = libdef.CalcStringEnterWidthFromIndexList(run.FontId, run.Text, run.IndexList, run.KerningList, line, run.Flag, run.XOffset);
        return (run.Flag & FontCentering) != 0 ? -width / 2f : -width;
    }

    private static void PushGlyph(CMotGfxBase b, in Matrix4x4 w, in CFontParamData g, float x, float y, Color color)
    {
        b.ReserveMesh(4, 6);
        b.SetNormalPrimTrianglesIdx();
        b.m_MeshPushIdxCount += 6;
        float u0 = g.m_UV.X, u1 = g.m_UV.X + g.m_XY.X, v0 = 1f - g.m_UV.Y, v1 = 1f - (g.m_UV.Y + g.m_XY.Y);
        b.PushVertex(w.MultiplyPoint3x4(new Vector3(x, y, 0f)), new Vector2(u0, v0), color);
        b.PushVertex(w.MultiplyPoint3x4(new Vector3(x + g.m_Size.X, y, 0f)), new Vector2(u1, v0), color);
        b.PushVertex(w.MultiplyPoint3x4(new Vector3(x, y + g.m_Size.Y, 0f)), new Vector2(u0, v1), color);
        b.PushVertex(w.MultiplyPoint3x4(new Vector3(x + g.m_Size.X, y + g.m_Size.Y, 0f)), new Vector2(u1, v1), color);
    }

    /// <summary>
    /// Pushes a number text's images into b's batch (flushed to the reference image's bank by the caller): spaces
    /// advance by spaceSize, characters without an image are skipped, leading zeros are dimmed with zero padding.
    /// </summary>
    protected static void PushAsciiRun(CMotGfxBase b, in Matrix4x4 w, Vector2 pivot, Color nodeColor, float spaceSize, in AsciiRun run)
    {
        string s = run.Text;
        int line = 0;
        float penX = AsciiLineStart(run, spaceSize, line) + pivot.X;
        float penY = pivot.Y;
        bool padding = (run.Flag & AsciiZeroPadding) != 0;
        bool hasShadow = (run.Flag & AsciiShadow) != 0;
        bool even = (run.Flag & AsciiEvenSpace) != 0;
        int zeroEnd = CalcZeroPaddingEnd(run.Flag, s);
        bool seen = false;
        for (int n = 0; n < s.Length; n++)
        {
            char c = s[n];
            if (c == '\n')
            {
                line++;
                penX = AsciiLineStart(run, spaceSize, line) + pivot.X;
                penY += run.OffsetY;
                continue;
            }

            if (c == ' ')
            {
                penX += spaceSize;
                continue;
            }

            int idx = run.AtlasIndexList[n];
            if ((uint)idx >= (uint)run.Bank.Count || !run.Bank[idx].m_bVaild)
            {
                continue;
            }

            CMotGfxData.sTextureAtlasBnk.sTextureAtlas glyph = run.Bank[idx];
            if (padding && !seen)
            {
                seen = c != '0' || n == zeroEnd;
            }

            Color color = nodeColor * run.Color;
            if (padding && !seen)
            {
                color *= run.ZeroPaddingColor;
            }

            if (hasShadow)
            {
                PushQuad(b, w, glyph, new Vector2(penX + run.ShadowOffset.X, penY + run.ShadowOffset.Y), color * run.ShadowColor);
            }

            PushQuad(b, w, glyph, new Vector2(penX, penY), color);
            penX += run.OffsetX + (even ? spaceSize : glyph.m_Size.X);
        }
    }

    private static float AsciiLineStart(in AsciiRun run, float spaceSize, int line)
    {
        bool centre = (run.Flag & AsciiCentering) != 0;
        if (!centre && (run.Flag & AsciiRight) == 0)
        {
            return 0f;
        }

        float len = AsciiLineWidth(run.Flag, run.Text, run.AtlasIndexList, run.Bank, spaceSize, line);
        int count = libdef.CalcStringEnter(run.Text, line);
        return centre ? -len / 2f - run.OffsetX * (count - 1) / 2f : -len - run.OffsetX * (count - 1);
    }

    /// <summary>The width of one line of a number text, its images taken by index from one bank; the spacing is not in it.</summary>
    protected static float AsciiLineWidth(int flag, string s, List<int> atlasIndexList, IReadOnlyList<CMotGfxData.sTextureAtlasBnk.sTextureAtlas> bank, float spaceSize, int lineNo)
    {
        bool even = (flag & AsciiEvenSpace) != 0;
        float width = 0f;
        libdef.LineSpan(s, lineNo, out int start, out int end);
        for (int n = start; n < end; n++)
        {
            int idx = atlasIndexList[n];
            if (s[n] == ' ')
            {
                width += spaceSize;
            }
            else if ((uint)idx < (uint)bank.Count && bank[idx].m_bVaild)
            {
                width += even ? spaceSize : bank[idx].m_Size.X;
            }
        }

        return width;
    }

    /// <summary>Characters of room for a text; an unset capacity takes the text's length, in the shared asset.</summary>
    protected static int TextRoom(ref int buffNum, string? text)
    {
        if (text is null)
        {
            return buffNum;
        }

        if (buffNum == 0)
        {
            buffNum = text.Length;
        }

        return Math.Max(buffNum, text.Length);
    }

    /// <summary>A copy of the text, cut to the option's room unless this figure is list-drawn.</summary>
    protected string CutToRoom(string what, string nodeName, string text, int buffNum)
    {
        if (m_bListDrawChild || text.Length <= buffNum)
        {
            return new string(text);
        }

        Log.Error(what + " Buff Over(" + nodeName + "," + text + "):" + GameObject.Name + "(" + text.Length + "/" + buffNum + ")");
        return text[..buffNum];
    }
}
