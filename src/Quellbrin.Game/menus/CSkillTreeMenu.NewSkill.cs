using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The new-skill sequence at the start of a visit: the view travels to each skill learned since the last visit, opens
/// it with an effect and clears its new mark, then pulls back to the far view.
/// </summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>Frames in the sequence before a tap may skip it.</summary>
    private const float NewSkillSkipAfter = 60f;

    /// <summary>Frames a skill's effect holds before the next skill; the first boost skill holds longer, ahead of its tutorial.</summary>
    private const float NewSkillHold = 25f, FirstBoostSkillHold = 40f;

    /// <summary>Frames the view is held when the sequence ends.</summary>
    private const float NewSkillExitHold = 16f;

    /// <summary>Inner steps of the sequence: travelling to the skill, then holding on its effect.</summary>
    private const eSTEP NewSkillTravel = (eSTEP)100, NewSkillHolding = (eSTEP)200;

    /// <summary>Whether some skill has been learned since the last visit.</summary>
    private static bool IsNewSkillGet()
    {
        CSkillData skill = CGameManager.SkillData;
        int num = Math.Min(CGameManager.SkillParam.GetNum(), CSkillData.SKILL_MAX);
        for (int i = 0; i < num; i++)
        {
            if (skill.GetNewLearnFlag(i))
            {
                return true;
            }
        }

        return false;
    }

    private void SET_SubStep_NEWSKILL()
    {
        if (CheckTutorial())
        {
            return;
        }

        if (IsNewSkillSkip())
        {
            SkipNewSkills();
            return;
        }

        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                NewSkillNext();
                break;
            case NewSkillTravel:
                NewSkillArrive();
                break;
            case NewSkillHolding:
                NewSkillHold_Update();
                break;
        }

        m_NewSkillDemoTime += libdef.GetDeltaTimeCount();
    }

    /// <summary>Once the first boost tutorial has been seen, a tap after the first second skips the sequence.</summary>
    private bool IsNewSkillSkip() =>
        CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_1) && m_NewSkillDemoTime >= NewSkillSkipAfter
        && (CInputManager.IsPadTrigger(ePAD.TOUCH) || CInputManager.IsPadTrigger(CInputManager.GetOK()));

    /// <summary>Reveals every skill still marked new and clears its mark; the view stops where it is.</summary>
    private void SkipNewSkills()
    {
        CSkillData skill = CGameManager.SkillData;
        CSkillParamData[] rows = CGameManager.SkillParam.m_Param;
        for (int i = 0; i < rows.Length && i < CSkillData.SKILL_MAX; i++)
        {
            if (skill.GetNewLearnFlag(i))
            {
                m_TreeNodeManager?.SetTreeNodeText(rows[i].m_Id, true);
                skill.SetNewLearnFlag(i, false);
            }
        }

        m_AnimTime = m_AnimTimeMax;
        m_BgAnimStartPos = m_BgAnimEndPos;
        m_CursorMoveType = eCURSORMOVETYPE.PAD;
    }

    /// <summary>Sends the view to the first skill still marked new, or ends the sequence.</summary>
    private void NewSkillNext()
    {
        CSkillData skill = CGameManager.SkillData;
        CSkillParamData[] rows = CGameManager.SkillParam.m_Param;
        for (int i = 0; i < rows.Length && i < CSkillData.SKILL_MAX; i++)
        {
            if (!skill.GetNewLearnFlag(i))
            {
                continue;
            }

            m_NewSkillGetIdx = i;
            m_NewSkillGetId = rows[i].m_Id;
            SetCursorMoveAnim(m_NewSkillGetId, true, LinkTravelFrames);
            m_InnerStep = NewSkillTravel;
            SetCamMode(eCAMMODE.NORMAL);
            m_TreeNodeManager?.SetTreeNodeTextVisibility(true);
            m_NewSkillCounter = 0f;
            return;
        }

        SET_SubStep_NEWSKILL_Exit();
    }

    /// <summary>When the view has arrived, the skill opens with its effect and loses its new mark.</summary>
    private void NewSkillArrive()
    {
        if (!AnimUpdate())
        {
            UpdateTreeNodeScroll();
            return;
        }

        if (PanelBase(ePANEL.CHIPOPEN) is { } chip && m_TreeNodeManager?.GetNode(m_NewSkillGetId) is { } node)
        {
            chip.SetActive(true);
            chip.Transform.Position = node.Transform.Position;
        }

        SetPanelTrigger(ePANEL.CHIPOPEN, animator.open());
        CSoundManager.PlaySE(CSoundManager.eID.SKILLSET, Vector3.Zero);
        m_TreeNodeManager?.SetTreeNodeText(m_NewSkillGetId, true);
        CGameManager.SkillData.SetNewLearnFlag(m_NewSkillGetIdx, false);
        m_InnerStep = NewSkillHolding;
    }

    /// <summary>Holds on the effect; the first boost skill before its tutorial holds longer and makes the boost tutorials due.</summary>
    private void NewSkillHold_Update()
    {
        m_NewSkillCounter += libdef.GetDeltaTimeCount();
        if (m_NewSkillCounter < NewSkillHold)
        {
            return;
        }

        bool firstBoost = !m_bTutorialSkillBoost && !CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_1)
            && CGameManager.SkillParam.m_Param[m_NewSkillGetIdx].m_Category == (int)CSkillParamData.eCATEGORY.STATUSBOOST;
        if (!firstBoost)
        {
            m_InnerStep = eSTEP.INIT;
        }
        else if (m_NewSkillCounter >= FirstBoostSkillHold)
        {
            m_bTutorialSkillBoost = true;
            m_InnerStep = eSTEP.INIT;
        }
    }

    /// <summary>Ends the sequence in the far view with the set mode's buttons.</summary>
    private void SET_SubStep_NEWSKILL_Exit()
    {
        SetCamMode(eCAMMODE.ZOOMOUT);
        m_TreeNodeManager?.SetTreeNodeTextVisibility(false);
        HoldView(NewSkillExitHold);
        ShowSetButtons();
        SetScrollTouch(true);
        m_SubStep = eSTEP.MAIN;
        m_InnerStep = eSTEP.INIT;
        CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
    }
}
