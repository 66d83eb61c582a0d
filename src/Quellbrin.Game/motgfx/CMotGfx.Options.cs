using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.MotGfx;

/// <summary>The option records of rectangle, text and number nodes, matched to their nodes by name.</summary>
public sealed partial class CMotGfx
{
    public List<CRectNodeOption> m_RectNodeOptionList = [];
    public List<CFontNodeOption> m_FontNodeOptionList = [];
    public List<CASCIINodeOption> m_ASCIINodeOptionList = [];

    /// <summary>For each node, in node order, its option record or null; made at creation.</summary>
    [Runtime] public List<CNodeOption?> m_NodeOptionList = [];

    /// <summary>What a node adds to its drawing, found by the node's name.</summary>
    public class CNodeOption : IAuthoredData
    {
        public string m_NodeName = "";

        public virtual bool IsVaild() => false;
    }

    /// <summary>A flat coloured rectangle, in layout pixels.</summary>
    public sealed class CRectNodeOption : CNodeOption
    {
        public Rect m_Rect = new(0f, 0f, 100f, 100f);
    }

    /// <summary>A text in one of the two bitmap fonts, with its glyph indices and pitch terms.</summary>
    public sealed class CFontNodeOption : CNodeOption
    {
        [Flags]
        public enum eFLAG
        {
            CENTERING = 1,
            RIGHT = 2,
            KERNING = 4,
            SHADOW = 8,
        }

        public int m_Flag = (int)eFLAG.KERNING;
        public int m_FontId;

        /// <summary>Characters of room; 0 takes the text's length when the batch is sized.</summary>
        public int m_BuffNum;
        public string m_String = "DefaultString";
        public Color m_Color = Color.White;
        public float m_XOffset;
        public float m_YOffset = 32f;
        public float m_ShadowOffsetX = 3f;
        public float m_ShadowOffsetY = 3f;
        public Color m_ShadowColor = new(0f, 0f, 0f, 0.5f);
        [Runtime] public int[] m_FontIndexList = [];
        [Runtime] public float[] m_KerningList = [];

        /// <summary>Rebuilds the glyph index and pitch term of every character.</summary>
        public void MakeFontIndexList(CMotGfx mg) => CMotGfxBase.MakeFontIndexList(m_FontId, m_Flag, m_String, ref m_FontIndexList, ref m_KerningList);
    }

    /// <summary>A number text made of atlas images named base name + "_" + character.</summary>
    public sealed class CASCIINodeOption : CNodeOption
    {
        [Flags]
        public enum eFLAG
        {
            CENTERING = 1,
            RIGHT = 2,
            SHADOW = 4,
            ZEROPADDING = 8,
            EVENSPACE = 16,
        }

        public int m_Flag;
        public int m_BuffNum;

        /// <summary>The character whose image gives the width of a space and the bank of every image.</summary>
        public string m_StartCode = "0";
        public string m_BaseName = "ascii_16x16";
        public string m_String = "123456789";
        public Color m_Color = Color.White;
        public float m_OffsetX;
        public float m_OffsetY = 24f;
        public float m_ShadowOffsetX = 3f;
        public float m_ShadowOffsetY = 3f;
        public Color m_ShadowColor = new(0f, 0f, 0f, 0.5f);
        public Color m_ZeroPaddingColor = new(1f, 1f, 1f, 0.5f);
        [Runtime] public List<int> m_AtlasIndexList = [];
        [Runtime] public string m_BaseNameStartCode = "";

        /// <summary>Each character's image index within its bank, -1 when it has none.</summary>
        public void MakeAtlasIndexList(CMotGfx mg) => mg.MakeAsciiIndexList(m_AtlasIndexList, m_BaseName, m_String);

        public int CalcZeroPaddingEnd() => CMotGfxBase.CalcZeroPaddingEnd(m_Flag, m_String);
    }

    /// <summary>The first option record of the node's type that carries its name; null for other types or none.</summary>
    public CNodeOption? GetNodeOptionParam(CMotGfxNode node) => node.m_Type switch
    {
        CMotGfx2.eNODETYPE.RECT => FindOption(m_RectNodeOptionList, node.m_Name),
        CMotGfx2.eNODETYPE.FONT => FindOption(m_FontNodeOptionList, node.m_Name),
        CMotGfx2.eNODETYPE.ASCII => FindOption(m_ASCIINodeOptionList, node.m_Name),
        _ => null,
    };

    private static T? FindOption<T>(List<T> list, string name)
        where T : CNodeOption
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].m_NodeName == name)
            {
                return list[i];
            }
        }

        return null;
    }
}
