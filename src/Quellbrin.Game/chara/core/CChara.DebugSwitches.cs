using System.Text;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The developers' display switches of the characters, set from the debug menu, and the overlay they show in the
/// interface pass: each character's flags, status effects and AI, and the player's use counters.
/// </summary>
public partial class CChara
{
    /// <summary>Each character prints its state.</summary>
    public static bool ms_DebugPrint;

    /// <summary>The characters' hit and body volumes are shown; nothing draws them yet beyond the switch.</summary>
    public static bool ms_DebugColl;

    /// <summary>The player's weapon use counters are printed.</summary>
    public static bool ms_DebugCountTblPrint;

    private const float DebugRowPitch = 22f;

    protected override void OnGui()
    {
        if (ms_DebugPrint)
        {
            RenderGUI();
            int r = RenderDebugFlag();
            for (int slot = 0; slot < AddEffSlotNum; slot++)
            {
                ref sAddEffectDesc desc = ref m_AddEffectDescArray[slot];
                if (desc.m_DamageAddEffect != CEquipData.eADDEFF.NONE)
                {
                    DebugRow(r++, desc.m_DamageAddEffect + ":" + desc.m_DamageAddEffectCounter);
                }
            }

            DebugRow(r++, "BetweenNum:" + m_AI.m_BetweenNum);
            if (ms_DebugCountTblPrint)
            {
                RenderCountTbl(r);
            }
        }
        else if (ms_DebugCountTblPrint)
        {
            RenderCountTbl(0);
        }
    }

    /// <summary>A class's own lines of its AI state, while the debug print is on.</summary>
    public virtual void RenderGUI()
    {
    }

    /// <summary>Three rows from 4 × this character's place among the enabled ones: its code and state, then its two other flag words; returns the next free row.</summary>
    public int RenderDebugFlag()
    {
        int b = 4 * CCharaManager.GetListIdx(this);
        RenderDebugLabel(b, m_BaseParam.m_Code + ":" + m_PrevDmgCounter + ":" + m_AI.m_Act + ":" + FlagNames((uint)m_Flag, typeof(FLAG)));
        RenderDebugLabel(b + 1, FlagNames((uint)m_PrgFlag, typeof(PRG_FLAG)));
        RenderDebugLabel(b + 2, FlagNames((uint)m_NotFlag, typeof(NOT_FLAG)));
        return b + 3;
    }

    /// <summary>A line with a one-pixel drop shadow, at row <paramref name="idx"/> of 16 pixels.</summary>
    public static void RenderDebugLabel(int idx, string str)
    {
        ImmediateGui.Label(new Rect(1f, (16f * idx) + 1f, 640f, 32f), str, Color.Black);
        ImmediateGui.Label(new Rect(0f, 16f * idx, 640f, 32f), str, Color.White);
    }

    /// <summary>The player's 24 use counters from row <paramref name="idx"/>; any other character prints nothing.</summary>
    public int RenderCountTbl(int idx)
    {
        if (m_Id != 0)
        {
            return idx;
        }

        for (int i = 0; i < (int)CCharaData.eCOUNTLIST.NUM; i++)
        {
            var counter = (CCharaData.eCOUNTLIST)i;
            DebugRow(idx + i, counter + ":" + (m_Param?.GetCountTbl(counter) ?? 0));
        }

        return idx + (int)CCharaData.eCOUNTLIST.NUM;
    }

    private static void DebugRow(int row, string text) => ImmediateGui.Label(new Rect(0f, DebugRowPitch * row, 640f, 32f), text);

    /// <summary>The names of the set bits of a flag word, joined by "|".</summary>
    private static string FlagNames(uint word, Type flags)
    {
        var text = new StringBuilder();
        for (int bit = 0; bit < 32; bit++)
        {
            uint mask = 1u << bit;
            if ((word & mask) == 0)
            {
                continue;
            }

            if (text.Length > 0)
            {
                text.Append('|');
            }

            text.Append(Enum.GetName(flags, (int)mask) ?? mask.ToString());
        }

        return text.ToString();
    }
}
