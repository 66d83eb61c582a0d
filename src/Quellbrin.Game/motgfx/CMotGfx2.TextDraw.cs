using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>Text in a bitmap font and numbers made of atlas images, and the setters of their text and colour.</summary>
public sealed partial class CMotGfx2
{
    private void DrawFont(int i, CMotGfx2 b)
    {
        if (m_FontNodeOptionList is not { } fonts)
        {
            return;
        }

        ref sMotGfxNode node = ref m_NodeList[i];
        ref sFontNodeOption live = ref fonts[node.m_OpParamIndex];
        ref readonly CMotGfxData.sFontNodeOption d = ref m_Data!.m_FontNodeOption[live.m_DataIndex];
        int f = d.m_FontId;
        if (CFontManager.GetTexture(f) is null)
        {
            return;
        }

        Vector2 pivot = m_Data.m_NodeArray[i].m_Pivot;
        string s = live.m_String;
        int line = 0;
        float penX = FontLineStart(live, d, line) + pivot.X;
        float penY = pivot.Y;
        b.FlushDrawMesh(b, eNODETYPE.FONT, (eNODEFLAG)node.m_Param.m_Flag, -1, f);
        Color text = node.m_Param.m_Color * live.m_Color;
        Color shadow = node.m_Param.m_Color * d.m_ShadowColor;
        bool hasShadow = (d.m_Flag & (int)sFontNodeOption.eFLAG.SHADOW) != 0;
        bool kerning = (d.m_Flag & (int)sFontNodeOption.eFLAG.KERNING) != 0;
        for (int n = 0; n < s.Length; n++)
        {
            if (s[n] == '\n')
            {
                line++;
                penX = FontLineStart(live, d, line) + pivot.X;
                penY += d.m_YOffset;
                continue;
            }

            CFontParamData g = CFontManager.GetFontParamFromIdx(f, live.m_FontIndexList[n]);
            if (g.m_Id == -1)
            {
                continue;
            }

            if (hasShadow)
            {
                PushGlyph(b, node.m_WorldMtx, g, penX + g.m_Offset.X + d.m_ShadowOffsetX, penY + g.m_Offset.Y + d.m_ShadowOffsetY, shadow);
            }

            PushGlyph(b, node.m_WorldMtx, g, penX + g.m_Offset.X, penY + g.m_Offset.Y, text);
            penX += d.m_XOffset + live.m_KerningList[n] + (kerning ? g.m_XAdvance : 0f);
        }
    }

    private static float FontLineStart(in sFontNodeOption live, in CMotGfxData.sFontNodeOption d, int line)
    {
        if ((d.m_Flag & (int)(sFontNodeOption.eFLAG.CENTERING | sFontNodeOption.eFLAG.RIGHT)) == 0)
        {
            return 0f;
        }

        float width = libdef.CalcStringEnterWidthFromIndexList(d.m_FontId, live.m_String, live.m_FontIndexList, live.m_KerningList, line, d.m_Flag, d.m_XOffset);
        return (d.m_Flag & (int)sFontNodeOption.eFLAG.CENTERING) != 0 ? -width / 2f : -width;
    }

    private static void PushGlyph(CMotGfx2 b, in Matrix4x4 w, in CFontParamData g, float x, float y, Color color)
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

    private void DrawAscii(int i, CMotGfx2 b)
    {
        if (m_ASCIINodeOptionList is not { } asciis)
        {
            return;
        }

        ref sMotGfxNode node = ref m_NodeList[i];
        ref sASCIINodeOption live = ref asciis[node.m_OpParamIndex];
        ref readonly CMotGfxData.sASCIINodeOption d = ref m_Data!.m_ASCIINodeOption[live.m_DataIndex];
        CMotGfxData.sTextureAtlasBnk.sTextureAtlas reference = GetAtlasFromName(live.m_BaseNameStartCode, out int bank);
        if (!reference.m_bVaild)
        {
            Log.Error(d.m_BaseName + "に使うStartCode[" + d.m_StartCode + "]のアトラスが存在しません。");
            return;
        }

        b.FlushDrawMesh(b, eNODETYPE.ASCII, (eNODEFLAG)node.m_Param.m_Flag, bank, -1);
        int zeroEnd = live.CalcZeroPaddingEnd(this);
        float spaceSize = reference.m_Size.X;
        Vector2 pivot = m_Data.m_NodeArray[i].m_Pivot;
        string s = live.m_String;
        int line = 0;
        float penX = AsciiLineStart(live, d, bank, spaceSize, line) + pivot.X;
        float penY = pivot.Y;
        bool padding = (d.m_Flag & (int)sASCIINodeOption.eFLAG.ZEROPADDING) != 0;
        bool hasShadow = (d.m_Flag & (int)sASCIINodeOption.eFLAG.SHADOW) != 0;
        bool even = (d.m_Flag & (int)sASCIINodeOption.eFLAG.EVENSPACE) != 0;
        bool seen = false;
        CMotGfxData.sTextureAtlasBnk.sTextureAtlas[] atlases = m_Data.m_TextureAtlasBnk[bank].m_TextureAtlasArray;
        for (int n = 0; n < s.Length; n++)
        {
            char c = s[n];
            if (c == '\n')
            {
                line++;
                penX = AsciiLineStart(live, d, bank, spaceSize, line) + pivot.X;
                penY += d.m_OffsetY;
                continue;
            }

            if (c == ' ')
            {
                penX += spaceSize;
                continue;
            }

            int idx = live.m_AtlasIndexList[n];
            if ((uint)idx >= (uint)atlases.Length || !atlases[idx].m_bVaild)
            {
                continue;
            }

            ref readonly CMotGfxData.sTextureAtlasBnk.sTextureAtlas glyph = ref atlases[idx];
            if (padding && !seen)
            {
                seen = c != '0' || n == zeroEnd;
            }

            Color color = node.m_Param.m_Color * live.m_Color;
            if (padding && !seen)
            {
                color *= d.m_ZeroPaddingColor;
            }

            if (hasShadow)
            {
                PushQuad(b, node.m_WorldMtx, glyph, new Vector2(penX + d.m_ShadowOffsetX, penY + d.m_ShadowOffsetY), color * d.m_ShadowColor);
            }

            PushQuad(b, node.m_WorldMtx, glyph, new Vector2(penX, penY), color);
            penX += d.m_OffsetX + (even ? spaceSize : glyph.m_Size.X);
        }
    }

    private float AsciiLineStart(in sASCIINodeOption live, in CMotGfxData.sASCIINodeOption d, int bank, float spaceSize, int line)
    {
        bool centre = (d.m_Flag & (int)sASCIINodeOption.eFLAG.CENTERING) != 0;
        if (!centre && (d.m_Flag & (int)sASCIINodeOption.eFLAG.RIGHT) == 0)
        {
            return 0f;
        }

        float len = CalcAsciiStringLengthSize(live, bank, spaceSize, line);
        int count = libdef.CalcStringEnter(live.m_String, line);
        return centre ? -len / 2f - d.m_OffsetX * (count - 1) / 2f : -len - d.m_OffsetX * (count - 1);
    }

    /// <summary>The width of one line of a number text, measured in the bank of its reference image.</summary>
    private float CalcAsciiStringLengthSize(in sASCIINodeOption live, int bank, float spaceSize, int lineNo)
    {
        bool even = (m_Data!.m_ASCIINodeOption[live.m_DataIndex].m_Flag & (int)sASCIINodeOption.eFLAG.EVENSPACE) != 0;
        CMotGfxData.sTextureAtlasBnk.sTextureAtlas[] atlases = m_Data.m_TextureAtlasBnk[bank].m_TextureAtlasArray;
        string s = live.m_String;
        float width = 0f;
        int line = 0;
        for (int n = 0; n < s.Length; n++)
        {
            if (s[n] == '\n')
            {
                line++;
                continue;
            }

            if (line != lineNo)
            {
                continue;
            }

            int idx = live.m_AtlasIndexList[n];
            if (s[n] == ' ')
            {
                width += spaceSize;
            }
            else if ((uint)idx < (uint)atlases.Length && atlases[idx].m_bVaild)
            {
                width += even ? spaceSize : atlases[idx].m_Size.X;
            }
        }

        return width;
    }

    public void SetFontNodeString(string nodeName, string text)
    {
        if (TextNode(nodeName, eNODETYPE.FONT, "SetFontNodeString:", "はeNODETYPE.FONTではありません") is not int i || m_FontNodeOptionList is not { } fonts)
        {
            return;
        }

        ref sFontNodeOption live = ref fonts[m_NodeList[i].m_OpParamIndex];
        live.m_String = CutToRoom("SetFontNodeString", nodeName, text, m_Data!.m_FontNodeOption[live.m_DataIndex].m_BuffNum);
        live.MakeFontIndexList(this);
    }

    public void SetAsciiNodeString(string nodeName, string text)
    {
        if (TextNode(nodeName, eNODETYPE.ASCII, "SetAsciiNodeString:", "にはeNODETYPE.ASCIIではありません") is not int i || m_ASCIINodeOptionList is not { } asciis)
        {
            return;
        }

        ref sASCIINodeOption live = ref asciis[m_NodeList[i].m_OpParamIndex];
        live.m_String = CutToRoom("SetAsciiNodeString", nodeName, text, m_Data!.m_ASCIINodeOption[live.m_DataIndex].m_BuffNum);
        live.MakeAtlasIndexList(this);
    }

    public void SetFontNodeColor(string nodeName, Color color)
    {
        if (TextNode(nodeName, eNODETYPE.FONT, "SetFontNodeColor:", "はeNODETYPE.FONTではありません") is int i && m_FontNodeOptionList is { } fonts)
        {
            fonts[m_NodeList[i].m_OpParamIndex].m_Color = color;
            fonts[m_NodeList[i].m_OpParamIndex].MakeFontIndexList(this);
        }
    }

    public void SetAsciiNodeColor(string nodeName, Color color)
    {
        if (TextNode(nodeName, eNODETYPE.ASCII, "SetAsciiNodeColor:", "にはeNODETYPE.ASCIIではありません") is int i && m_ASCIINodeOptionList is { } asciis)
        {
            asciis[m_NodeList[i].m_OpParamIndex].m_Color = color;
        }
    }

    private int? TextNode(string nodeName, eNODETYPE type, string what, string wrongType)
    {
        int i = GetNodeIndexFromName(nodeName, libdef.MakeHash(nodeName));
        if (i < 0)
        {
            Log.Error(what + nodeName + "は存在しません");
            return null;
        }

        if (m_NodeList[i].m_Type != type)
        {
            Log.Error(what + nodeName + wrongType);
            return null;
        }

        return i;
    }

    /// <summary>A copy of the text, cut to the option's room unless this figure is list-drawn.</summary>
    private string CutToRoom(string what, string nodeName, string text, int buffNum)
    {
        if (m_bListDrawChild || text.Length <= buffNum)
        {
            return new string(text);
        }

        Log.Error(what + " Buff Over(" + nodeName + "," + text + "):" + GameObject.Name + "(" + text.Length + "/" + buffNum + ")");
        return text[..buffNum];
    }
}
