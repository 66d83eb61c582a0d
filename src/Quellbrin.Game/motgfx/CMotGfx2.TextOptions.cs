using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>The live options of text and number nodes.</summary>
public sealed partial class CMotGfx2
{
    /// <summary>The live text of a text node: glyph indices and extra advances, one a character.</summary>
    public struct sFontNodeOption
    {
        [Flags]
        public enum eFLAG
        {
            CENTERING = 1,
            RIGHT = 2,
            KERNING = 4,
            SHADOW = 8,
        }

        public int m_DataIndex;
        public string m_String;
        public Color m_Color;
        public int[] m_FontIndexList;
        public float[] m_KerningList;

        public void Setup(CMotGfx2 mg, int dataIdx)
        {
            m_DataIndex = dataIdx;
            ref readonly CMotGfxData.sFontNodeOption d = ref mg.m_Data!.m_FontNodeOption[dataIdx];
            m_String = d.m_String ?? "";
            m_Color = d.m_Color;
            MakeFontIndexList(mg);
        }

        public void MakeFontIndexList(CMotGfx2 mg)
        {
            ref readonly CMotGfxData.sFontNodeOption d = ref mg.m_Data!.m_FontNodeOption[m_DataIndex];
            CMotGfxBase.MakeFontIndexList(d.m_FontId, d.m_Flag, m_String, ref m_FontIndexList, ref m_KerningList);
        }
    }

    /// <summary>The live text of a number node: the atlas index of each character in the reference bank.</summary>
    public struct sASCIINodeOption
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

        public int m_DataIndex;
        public string m_String;
        public Color m_Color;
        public List<int> m_AtlasIndexList;
        public string m_BaseNameStartCode;

        public void Setup(CMotGfx2 mg, int dataIdx)
        {
            m_DataIndex = dataIdx;
            ref readonly CMotGfxData.sASCIINodeOption d = ref mg.m_Data!.m_ASCIINodeOption[dataIdx];
            m_String = d.m_String ?? "";
            m_Color = d.m_Color;
            m_BaseNameStartCode = d.m_BaseName + "_" + d.m_StartCode;
            MakeAtlasIndexList(mg);
        }

        public void MakeAtlasIndexList(CMotGfx2 mg)
        {
            m_AtlasIndexList ??= [];
            mg.MakeAsciiIndexList(m_AtlasIndexList, mg.m_Data!.m_ASCIINodeOption[m_DataIndex].m_BaseName, m_String);
        }

        /// <summary>With zero padding, the last digit of the text; otherwise, or without digits, the last index.</summary>
        public readonly int CalcZeroPaddingEnd(CMotGfx2 mg) => CMotGfxBase.CalcZeroPaddingEnd(mg.m_Data!.m_ASCIINodeOption[m_DataIndex].m_Flag, m_String);
    }
}
