using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The level-up policy panel over the tree: five ways for the stats to grow with the level, the chosen one marked by its
/// brain and frame, the status panel showing what it gives.
/// </summary>
public sealed partial class CSkillTreeMenu
{
    private static readonly int s_Open2 = Animator.ParameterId("open2");

    /// <summary>Runs the policy panel's sub-step; the capacity dialog is shared with the set mode.</summary>
    private void LVPOLICY_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                LVPOLICY_SubStep_INIT();
                break;
            case eSTEP.MAIN:
                LVPOLICY_SubStep_MAIN();
                break;
            case eSTEP.EXIT:
                LVPOLICY_SubStep_EXIT();
                break;
            case eSTEP.CAPAOVER:
                SET_SubStep_CAPAOVER();
                break;
        }
    }

    private void LVPOLICY_SubStep_INIT()
    {
        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                ShowPanel(ePANEL.MODE, true);
                SetPanelTrigger(ePANEL.MODE, s_Open2);
                SetHelp(PolicyHelp((int)CGameManager.CharaData.m_LvPolicy));
                LVPOLICY_UpdateBrain();
                SetButtonInteractable(false, false, false, false, true);
                m_InnerStep = eSTEP.MAIN;
                break;
            case eSTEP.MAIN when IsPanelAnimEnd(ePANEL.MODE):
                StInfoTextSkillTree?.GameObject.SetActive(false);
                StInfoText?.GameObject.SetActive(true);
                m_bOpenInit = true;
                SetPanelTouch(ePANEL.STATUS, true);
                m_SubStep = eSTEP.MAIN;
                m_InnerStep = eSTEP.INIT;
                break;
        }
    }

    private void LVPOLICY_SubStep_MAIN()
    {
        if (CheckTutorial())
        {
            return;
        }

        if (!IsPanelTouch(ePANEL.BUTTON))
        {
            SetPanelTouch(ePANEL.MODE, true);
            SetPanelTouch(ePANEL.BUTTON, true);
        }
    }

    private void LVPOLICY_SubStep_EXIT()
    {
        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                SetPanelTrigger(ePANEL.MODE, animator.close());
                m_InnerStep = eSTEP.MAIN;
                break;
            case eSTEP.MAIN when IsPanelAnimEnd(ePANEL.MODE):
                ShowPanel(ePANEL.MODE, false);
                m_MenuType = eMENUTYPE.SET;
                m_SubStep = eSTEP.INIT;
                m_InnerStep = eSTEP.INIT;
                break;
        }
    }

    /// <summary>Closes the panel: the status panel shows the record's own policy again, and the set mode comes back.</summary>
    private void LVPOLICY_Close()
    {
        m_TmpLvPolicyNo = (int)CGameManager.CharaData.m_LvPolicy;
        UpdateCharactorParameter();
        SetHelp("");
        CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
        SetPanelTouch(ePANEL.MODE, false);
        SetPanelTouch(ePANEL.BUTTON, false);
        m_SubStep = eSTEP.EXIT;
        m_InnerStep = eSTEP.INIT;
    }

    /// <summary>The brain and the frame mark the record's policy alone.</summary>
    private void LVPOLICY_UpdateBrain()
    {
        int current = (int)CGameManager.CharaData.m_LvPolicy;
        for (int n = 0; n < LvPolicyNum; n++)
        {
            GetModeBrainAddImage(n)?.GameObject.SetActive(n == current);
            GetModeFrameAddImage(n)?.GameObject.SetActive(n == current);
        }
    }

    /// <summary>The label inside the chosen policy's button turns black, the others white.</summary>
    private void SetFrameButtonColor(int n)
    {
        for (int i = 0; i < LvPolicyNum; i++)
        {
            if (GetModeFrameText(i) is { } label)
            {
                label.Color = i == n ? Color.Black : Color.White;
            }
        }
    }

    /// <summary>A policy button: a new policy regrows the record's stats at once and marks the visit for saving.</summary>
    public void OnClick_BrainButton(int n)
    {
        SetFrameButtonColor(n);
        CCharaData chara = CGameManager.CharaData;
        if (n != (int)chara.m_LvPolicy)
        {
            m_TmpLvPolicyNo = -1;
            chara.m_LvPolicy = (CCharaData.eLVPOLICY)n;
            CChara.UpdateLvUp(chara);
            UpdateCharactorParameter();
            LVPOLICY_UpdateBrain();
            CSoundManager.PlaySE(CSoundManager.eID.SKILLSET, Vector3.Zero);
            SetHelp(PolicyHelp(n));
            m_bDirty = true;
        }

        LVPOLICY_UpdateBrain();
    }

    /// <summary>The journal button: the journal opens at its list; the next main frame gives the panels their touches back.</summary>
    public void OnClick_Journal()
    {
        SetPanelTouch(ePANEL.MODE, false);
        SetPanelTouch(ePANEL.BUTTON, false);
        CGIndJournalMenu.OpenJournl();
    }

    private static string PolicyHelp(int policy) => CStringParam.Text(CStringParam.eSTRING.SKILLTREE_LVPOLICY_HELP_01 + policy);
}
