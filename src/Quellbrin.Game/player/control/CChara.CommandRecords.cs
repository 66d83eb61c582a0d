using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The records of commands (input sequences naming an action) and combo entries (follow-up attacks).</summary>
public partial class CChara
{
    public enum eCMDSTEPTYPE
    {
        /// <summary>Completes on the frame the pad condition holds.</summary>
        PUSH = 0,

        /// <summary>Completes once the condition has held without a break for the step's time.</summary>
        PRESS = 1,
    }

    public enum eCMDCONDTYPE
    {
        GROUND = 0,
        FLOAT = 1,
        ALLWAY = 2,
    }

    /// <summary>One step of a command: a pad word, the bits under test and the bits wanted.</summary>
    public sealed class CCommandStep
    {
        public eCMDSTEPTYPE m_Type;
        public ePADTYPE m_PadType;
        public ePAD m_Element;

        /// <summary>Bits wanted among the element; none means no element bit may be present.</summary>
        public ePAD m_Pad;

        /// <summary>The hold time of a press, or how long a push may wait (0 waits for ever).</summary>
        public float m_Time;

        public CSoundManager.eID m_SeId = CSoundManager.eID.NONE;
        public string? m_EftNodeName;
        public CEffectManager.eEFTID m_EftId = CEffectManager.eEFTID.NONE;

        public bool IsHold(ePAD word) => m_Pad != ePAD.NONE ? (word & m_Pad & m_Element) != 0 : (word & m_Element) == 0;
    }

    /// <summary>An input sequence followed one step at a time, and the action it names.</summary>
    public sealed class CCommand
    {
        public readonly List<CCommandStep> m_StepList = [];
        public eACT m_ActNo = eACT.NONE;

        /// <summary>The action used in the air by an always-command.</summary>
        public eACT m_ActNo2;

        public int m_Step;
        public float m_Time;
        public bool m_bAutoDir;
        public eCMDCONDTYPE m_Condition = eCMDCONDTYPE.GROUND;
        public bool m_bBoost;
        public bool m_bBeforCancel;
        public bool m_bExceed;
        public bool m_bSpCancel;

        public CCommandStep AddStep(eCMDSTEPTYPE type, ePADTYPE padType, ePAD element, ePAD pad, float time)
        {
            var step = new CCommandStep { m_Type = type, m_PadType = padType, m_Element = element, m_Pad = pad, m_Time = time };
            m_StepList.Add(step);
            return step;
        }

        public void Clear()
        {
            m_Step = 0;
            m_Time = 0f;
        }

        public bool IsCondition(CChara chara) => m_Condition switch
        {
            eCMDCONDTYPE.ALLWAY => true,
            eCMDCONDTYPE.FLOAT => chara.IsFloatState(),
            _ => !chara.IsFloatState(),
        };
    }

    /// <summary>A follow-up attack: a button (with a lever) pressed in one of the listed actions queues the entry's action.</summary>
    public sealed class CComboCommand
    {
        public ePAD m_Lever;
        public ePAD m_Button;

        /// <summary>Frames after the attack window's end before the combo may start, and after which it may not; -1 unbounded.</summary>
        public int m_Cancel;

        public int m_Delayl;
        public bool m_bLeverDir;
        public bool m_bAutoDir;
        public bool m_bFloat;
        public readonly List<eACT> m_ConnectActList = [];
        public eACT m_ActNo;

        public void AddConnectAct(eACT act) => m_ConnectActList.Add(act);

        public bool CheckConnectAct(eACT act) => m_ConnectActList.Contains(act);
    }

    /// <summary>Airborne, as the command conditions and combos read it.</summary>
    public bool IsFloatState() => tstPRGFLG(PRG_FLAG.FLOAT) != 0;
}
