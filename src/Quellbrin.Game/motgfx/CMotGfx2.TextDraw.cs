/*
 * Draws text and number nodes by joining two records: the live option, holding the current string,
 * colour and index lists, and the asset's option, holding font, flags, offsets and shadow. Drawing
 * only reads the live option, so a setter's change shows when the node is next drawn. The string
 * setters store the text first and then rebuild the index lists from it. Setters find their node
 * by name through TextNode, and Setup must have built the live lists beforehand.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>Text in a bitmap font and numbers made of atlas images, and the setters of their text and colour.</summary>
public sealed partial class CMotGfx2
{
    private void DrawFont(int i, CMotGfx2 b)
    {
        // The list is null when the asset has no font options.
        if (m_FontNodeOptionList is not { } fonts)
        {
            return;
        }

        ref sMotGfxNode node = ref m_NodeList[i];
        // Live options are numbered in node order, asset options in asset order. The second font
        // node may have m_OpParamIndex 1 while its m_DataIndex is 0, so the two indices are not
        // interchangeable.
        ref sFontNodeOption live = ref fonts[node.m_OpParamIndex];
        ref readonly CMotGfxData.sFontNodeOption d = ref m_Data!.m_FontNodeOption[live.m_DataIndex];
        if (CFontManager.GetTexture(d.m_FontId) is null)
        {
            return;
        }

        var run = new FontRun(d.m_FontId, d.m_Flag, live.m_String, live.m_FontIndexList, live.m_KerningList)
        {
            Color = live.m_Color,
            ShadowColor = d.m_ShadowColor,
            XOffset = d.m_XOffset,
            YOffset = d.m_YOffset,
            ShadowOffset = new Vector2(d.m_ShadowOffsetX, d.m_ShadowOffsetY),
        };
        PushFontRun(b, node.m_WorldMtx, m_Data.m_NodeArray[i].m_Pivot, node.m_Param.m_Color, node.m_Param.m_Flag, run);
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
        // The start code's image, looked up as base name, underscore and start code, supplies both
        // the bank for the whole run and the reference width passed on below.
        CMotGfxData.sTextureAtlasBnk.sTextureAtlas reference = GetAtlasFromName(live.m_BaseNameStartCode, out int bank);
        if (!reference.m_bVaild)
        {
            Log.Error(d.m_BaseName + "に使うStartCode[" + d.m_StartCode + "]のアトラスが存在しません。");
            return;
        }

        // Must precede the push: it hands b the node type, flags and bank that the run's geometry
        // belongs to.
        b.FlushDrawMesh(b, eNODETYPE.ASCII, (eNODEFLAG)node.m_Param.m_Flag, bank, -1);
        var run = new AsciiRun(d.m_Flag, live.m_String, live.m_AtlasIndexList, m_Data.m_TextureAtlasBnk[bank].m_TextureAtlasArray)
        {
            Color = live.m_Color,
            ShadowColor = d.m_ShadowColor,
            ZeroPaddingColor = d.m_ZeroPaddingColor,
            OffsetX = d.m_OffsetX,
            OffsetY = d.m_OffsetY,
            ShadowOffset = new Vector2(d.m_ShadowOffsetX, d.m_ShadowOffsetY),
        };
        PushAsciiRun(b, node.m_WorldMtx, m_Data.m_NodeArray[i].m_Pivot, node.m_Param.m_Color, reference.m_Size.X, run);
    }

    public void SetFontNodeString(string nodeName, string text)
    {
        if (TextNode(nodeName, eNODETYPE.FONT, "SetFontNodeString:", "はeNODETYPE.FONTではありません") is not int i || m_FontNodeOptionList is not { } fonts)
        {
            return;
        }

        // Taken by ref because the options are structs; a copy would lose the new text.
        ref sFontNodeOption live = ref fonts[m_NodeList[i].m_OpParamIndex];
        // The string is cut before the lists are built, so that they match the stored text
        // character for character.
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
            // The index list depends on base name and text alone, so a colour change leaves it
            // valid.
            asciis[m_NodeList[i].m_OpParamIndex].m_Color = color;
        }
    }

    /// <summary>
    /// Returns null on failure because 0 is a valid node index.
    /// </summary>
    private int? TextNode(string nodeName, eNODETYPE type, string what, string wrongType)
    {
        int i = GetNodeIndexFromName(nodeName, libdef.MakeHash(nodeName));
        if (i < 0)
        {
            Log.Error(what + nodeName + "は存在しません");
            return null;
        }

        // m_OpParamIndex points into the list of the node's own type, so a wrong type would reach
        // another node's option.
        if (m_NodeList[i].m_Type != type)
        {
            Log.Error(what + nodeName + wrongType);
            return null;
        }

        return i;
    }
}
