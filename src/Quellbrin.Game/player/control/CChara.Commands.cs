using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Commands and combos matched from the pad.</summary>
public partial class CChara
{
    /// <summary>Frames a matched command stays available to the action choice.</summary>
    public const float CommandKeepFrames = 16f;

    /// <summary>An attack window end that switches both combo time bounds off.</summary>
    private const float ComboUnbounded = -1f;

    public readonly List<CCommand> m_CommandList = [];
    public eACT m_CommandActNo = eACT.NONE;
    public eACT m_CommandActNo2 = eACT.NONE;
    public bool m_bCommandAutoDir;
    public eCMDCONDTYPE m_CommandCondition;
    public bool m_bCommandBoost;
    public bool m_bCommandBeforCancel;
    public bool m_bCommandExceed;
    public bool m_bSpCancel;
    public float m_CommandKeepTime;

    public readonly List<CComboCommand> m_ComboCommboList = [];
    public eACT m_ComboActNo = eACT.NONE;
    public int m_ComboCancel;
    public int m_ComboDelay;
    public bool m_bComboFloat;
    public bool m_bComboLeverDir;
    public bool m_bComboAutoDir;

    public CCommand AddCommand(eACT actno, bool bautodir, eCMDCONDTYPE condition, bool bboost, bool bbeforcancel, bool bexceed)
    {
        var command = new CCommand
        {
            m_ActNo = actno,
            m_bAutoDir = bautodir,
            m_Condition = condition,
            m_bBoost = bboost,
            m_bBeforCancel = bbeforcancel,
            m_bExceed = bexceed,
        };
        m_CommandList.Add(command);
        return command;
    }

    public CComboCommand AddComboCommand(ePAD lever, ePAD button, int cancel, int delay, eACT actno, bool leverdir, bool autodir, bool bfloat)
    {
        var combo = new CComboCommand
        {
            m_Lever = lever,
            m_Button = button,
            m_Cancel = cancel,
            m_Delayl = delay,
            m_ActNo = actno,
            m_bLeverDir = leverdir,
            m_bAutoDir = autodir,
            m_bFloat = bfloat,
        };
        m_ComboCommboList.Add(combo);
        return combo;
    }

    /// <summary>Empties the matched-command slot and every command's progress.</summary>
    public void ClearCommand()
    {
        m_CommandActNo = m_CommandActNo2 = eACT.NONE;
        m_bCommandAutoDir = m_bCommandBeforCancel = false;
        m_CommandKeepTime = 0f;
        for (int i = 0; i < m_CommandList.Count; i++)
        {
            m_CommandList[i].Clear();
        }
    }

    /// <summary>Forgets an action's commands, so that a charge in progress cannot fire after the action it names.</summary>
    public void ClearCommandFromActNo(eACT actno)
    {
        if (actno == m_CommandActNo || actno == m_CommandActNo2)
        {
            ClearCommand();
        }

        for (int i = 0; i < m_CommandList.Count; i++)
        {
            if (m_CommandList[i].m_ActNo == actno)
            {
                m_CommandList[i].Clear();
            }
        }
    }

    public void ClearCombo() => m_ComboActNo = eACT.NONE;

    /// <summary>Whether the queued combo may start now: the attack has let go, and the time lies within the entry's window.</summary>
    public bool IsComboWindow()
    {
        if (tstPRGFLG(PRG_FLAG.ATTACKEND) == 0 || tstNOTFLG(NOT_FLAG.COMBO) != 0 || IsFloatState() != m_bComboFloat)
        {
            return false;
        }

        if (m_AttackTimeEnd == ComboUnbounded)
        {
            return true;
        }

        return (m_ComboCancel == -1 || m_ActionTime >= m_AttackTimeEnd + m_ComboCancel)
            && (m_ComboDelay == -1 || m_ActionTime <= m_AttackTimeEnd + m_ComboDelay);
    }

    /// <summary>Ages the matched slot, then moves every command on by the pad; the last one completed wins the slot.</summary>
    private void UpdateCommand()
    {
        float dt = libdef.GetDeltaTimeCount();
        if (m_CommandActNo != eACT.NONE)
        {
            m_CommandKeepTime -= dt;
            if (m_CommandKeepTime <= 0f)
            {
                m_CommandActNo = eACT.NONE;
            }
        }

        for (int i = 0; i < m_CommandList.Count; i++)
        {
            MatchCommand(m_CommandList[i], dt);
        }
    }

    /// <summary>Tests the command's steps in turn while they complete within this frame.</summary>
    private void MatchCommand(CCommand command, float dt)
    {
        while (command.m_Step < command.m_StepList.Count)
        {
            CCommandStep step = command.m_StepList[command.m_Step];
            if (!IsStepComplete(command, step, dt))
            {
                return;
            }

            CompleteStep(step);
            command.m_Step++;
            command.m_Time = 0f;
        }

        if (command.IsCondition(this))
        {
            StoreCommand(command);
        }

        command.Clear();
    }

    /// <summary>Whether the step completes this frame; a broken press or a push that waited too long resets the command.</summary>
    private bool IsStepComplete(CCommand command, CCommandStep step, float dt)
    {
        bool hold = step.IsHold(GetPadData(step.m_PadType));
        if (step.m_Type == eCMDSTEPTYPE.PRESS)
        {
            if (!hold)
            {
                command.Clear();
                return false;
            }

            command.m_Time += dt;
            return command.m_Time >= step.m_Time;
        }

        if (hold)
        {
            return true;
        }

        if (step.m_Time != 0f)
        {
            command.m_Time += dt;
            if (command.m_Time >= step.m_Time)
            {
                command.Clear();
            }
        }

        return false;
    }

    /// <summary>The step's sound at the character, and its effect linked to its node of the body figure.</summary>
    private void CompleteStep(CCommandStep step)
    {
        if (step.m_SeId != CSoundManager.eID.NONE)
        {
            PlaySE(step.m_SeId, false);
        }

        if (step.m_EftId == CEffectManager.eEFTID.NONE)
        {
            return;
        }

        Vector3 pos = GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodePos(step.m_EftNodeName ?? string.Empty) ?? Transform.Position;
        CEffectManager.Create(step.m_EftId, pos, Transform.Rotation)?
            .SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, step.m_EftNodeName, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
    }

    private void StoreCommand(CCommand command)
    {
        m_CommandActNo = command.m_ActNo;
        m_CommandActNo2 = command.m_ActNo2;
        m_bCommandAutoDir = command.m_bAutoDir;
        m_CommandCondition = command.m_Condition;
        m_bCommandBoost = command.m_bBoost;
        m_bCommandBeforCancel = command.m_bBeforCancel;
        m_bCommandExceed = command.m_bExceed;
        m_bSpCancel = command.m_bSpCancel;
        m_CommandKeepTime = CommandKeepFrames;
    }

    /// <summary>Queues the first entry whose lever, buttons and chain-from action match; with none the queue stays.</summary>
    private void UpdateCombo()
    {
        for (int i = 0; i < m_ComboCommboList.Count; i++)
        {
            CComboCommand c = m_ComboCommboList[i];
            if ((c.m_Lever == ePAD.NONE || (m_Pad.normal & c.m_Lever) != 0) && (m_Pad.trigger & c.m_Button) == c.m_Button
                && c.CheckConnectAct(m_ActNo))
            {
                m_ComboCancel = c.m_Cancel;
                m_ComboDelay = c.m_Delayl;
                m_ComboActNo = c.m_ActNo;
                m_bComboLeverDir = c.m_bLeverDir;
                m_bComboAutoDir = c.m_bAutoDir;
                m_bComboFloat = c.m_bFloat;
                return;
            }
        }
    }

    /// <summary>The class's commands; the base has none.</summary>
    protected virtual void SetupCommand() => m_CommandList.Clear();

    /// <summary>The class's combo entries; the base has none.</summary>
    protected virtual void SetupCommboCommand() => m_ComboCommboList.Clear();
}
