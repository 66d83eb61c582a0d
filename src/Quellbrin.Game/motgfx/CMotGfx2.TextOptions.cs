using System.Text;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>The live options of text and number nodes.</summary>
public sealed partial class CMotGfx2
{
    /// <summary>Scratch of <see cref="MakeAsciiCode"/>; main thread only.</summary>
    private static readonly StringBuilder m_StrBuilder = new(128);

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
            if (m_FontIndexList is null || m_FontIndexList.Length != m_String.Length)
            {
                m_FontIndexList = new int[m_String.Length];
                m_KerningList = new float[m_String.Length];
            }

            ref readonly CMotGfxData.sFontNodeOption d = ref mg.m_Data!.m_FontNodeOption[m_DataIndex];
            bool kerning = (d.m_Flag & (int)eFLAG.KERNING) != 0;
            char prev = '\n';
            for (int i = 0; i < m_String.Length; i++)
            {
                char c = m_String[i] switch
                {
                    '\uE020' => '\uE00E',
                    '\uE021' => '\uE00D',
                    char other => other,
                };
                int glyph = CFontManager.GetFontIndex(d.m_FontId, c);
                if (glyph == -1 && FallbackCharacter() is char fallback)
                {
                    glyph = CFontManager.GetFontIndex(d.m_FontId, fallback);
                }

                m_FontIndexList[i] = glyph;
                m_KerningList[i] = !kerning ? libdef.PlainAdvance : prev == '\n' ? 0f : CFontManager.GetFontKerningAMount(d.m_FontId, prev, c);
                prev = c;
            }
        }

        /// <summary>The first character of the localised stand-in text, drawn for characters the font lacks.</summary>
        private static char? FallbackCharacter() =>
            CGameManager.StringParam is { } strings && strings.GetString(CStringParam.eSTRING.DUMY_FONT) is { Length: > 0 } s ? s[0] : null;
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
            m_AtlasIndexList.Clear();
            string baseName = mg.m_Data!.m_ASCIINodeOption[m_DataIndex].m_BaseName;
            for (int i = 0; i < m_String.Length; i++)
            {
                m_AtlasIndexList.Add(mg.GetAtlasIndexFromName(MakeAsciiCode(baseName, m_String[i])));
            }
        }

        /// <summary>With zero padding, the last digit of the text; otherwise, or without digits, the last index.</summary>
        public readonly int CalcZeroPaddingEnd(CMotGfx2 mg)
        {
            if ((mg.m_Data!.m_ASCIINodeOption[m_DataIndex].m_Flag & (int)eFLAG.ZEROPADDING) != 0)
            {
                for (int i = m_String.Length - 1; i >= 0; i--)
                {
                    if (m_String[i] is >= '0' and <= '9')
                    {
                        return i;
                    }
                }
            }

            return m_String.Length - 1;
        }
    }

    /// <summary>baseName + "_" + code, in the shared builder.</summary>
    public static string MakeAsciiCode(string baseName, char code)
    {
        m_StrBuilder.Clear();
        m_StrBuilder.Append(baseName).Append('_').Append(code);
        return m_StrBuilder.ToString();
    }
}
