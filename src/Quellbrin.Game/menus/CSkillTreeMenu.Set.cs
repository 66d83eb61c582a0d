using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The set mode: the tree of the current skill set, where a tap on a node opens its pop-up, and the status panel's
/// arrows change the skill set and the weapon slot.
/// </summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>Frames the view takes to reach a tapped node.</summary>
    private const float NodeFocusFrames = 10f;

    /// <summary>Runs the set mode's sub-step.</summary>
    private void SET_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                SET_SubStep_INIT();
                break;
            case eSTEP.MAIN:
                SET_SubStep_MAIN();
                break;
            case eSTEP.REMOVELINK:
                SET_SubStep_REMOVELINK();
                break;
            case eSTEP.REMOVEALLLINK:
                SET_SubStep_REMOVEALLLINK();
                break;
            case eSTEP.NEWSKILLGET:
                SET_SubStep_NEWSKILL();
                break;
            case eSTEP.CAPAOVER:
                SET_SubStep_CAPAOVER();
                break;
            case eSTEP.REMOVEALLLINK2:
                SET_SubStep_REMOVEALLLINK2();
                break;
            case eSTEP.COPY:
                SET_SubStep_COPY();
                break;
            case eSTEP.NODEBUTTON:
                SET_SubStep_NODEBUTTON();
                break;
        }
    }

    /// <summary>Opens the panels on the first visit of the mode, then shows the new skills or goes straight to the tree.</summary>
    private void SET_SubStep_INIT()
    {
        if (!m_bOpenInit)
        {
            ShowPanel(ePANEL.STATUS, true);
            ShowPanel(ePANEL.BUTTON, true);
            ShowPanel(ePANEL.MODE, false);
            SetPanelTrigger(ePANEL.COMMON, animator.open());
            SetPanelTrigger(ePANEL.STATUS, animator.open());
            SetPanelTrigger(ePANEL.BUTTON, animator.open());
            SetPanelTouch(ePANEL.STATUS, true);
            OnClick_SkillNodeButton0();
            OnClick_SkillNodeButton0();
        }

        if (IsNewSkillGet())
        {
            m_SubStep = eSTEP.NEWSKILLGET;
        }
        else
        {
            ShowSetButtons();
            SetScrollTouch(true);
            m_SubStep = eSTEP.MAIN;
        }

        m_InnerStep = eSTEP.INIT;
    }

    /// <summary>The set mode's buttons: the style label on the zoom-out button, and every button but the journal's.</summary>
    private void ShowSetButtons()
    {
        SetTextString(ButtonZoomOutText, CStringParam.eSTRING.SKILLTREE_BUTTON_STYLE);
        SetButtonInteractable(true, true, true, true, false);
    }

    private void SET_SubStep_MAIN()
    {
        if (CGIndJournalMenu.CheckJournal())
        {
            return;
        }

        if (m_InnerStep == eSTEP.INIT)
        {
            StInfoTextSkillTree?.GameObject.SetActive(true);
            StInfoText?.GameObject.SetActive(false);
            m_InnerStep = eSTEP.MAIN;
        }

        if (m_CursorMoveType == eCURSORMOVETYPE.ANIM)
        {
            AnimUpdate();
        }
        else if (m_CamMode == eCAMMODE.NORMAL)
        {
            UpdateCamModeNormal();
        }
        else
        {
            UpdateCamModeZoomOut();
        }

        RenderEditSkillLinkLine();
    }

    /// <summary>Close view: tutorials first; then, unless a link waits for its target, the tree and the buttons take touches.</summary>
    private void UpdateCamModeNormal()
    {
        if (CheckTutorial() || m_Mode != eMODE.ONOFF)
        {
            return;
        }

        RestoreTreeTouch();
    }

    /// <summary>Far view: tutorials first; then the tree and the buttons take touches, in link mode too.</summary>
    private void UpdateCamModeZoomOut()
    {
        if (CheckTutorial())
        {
            return;
        }

        RestoreTreeTouch();
    }

    private void RestoreTreeTouch()
    {
        if (!IsNodeContentTouch())
        {
            SetNodeContentTouch(true);
        }

        if (!IsPanelTouch(ePANEL.BUTTON))
        {
            SetPanelTouch(ePANEL.BUTTON, true);
        }

        if (!IsPanelTouch(ePANEL.CONTENT))
        {
            SetPanelTouch(ePANEL.CONTENT, true);
            SetScrollTouch(true);
        }
    }

    /// <summary>A node was tapped: in link mode it may be the target; else its pop-up opens once the view has reached it.</summary>
    public void OnNodeButton(int skillId)
    {
        m_CurrentSkillId = skillId;
        UpdateSkillHelp();
        if (m_Mode == eMODE.LINK)
        {
            if (SetLinkSkill())
            {
                SetPanelTouch(ePANEL.BUTTON, true);
            }

            return;
        }

        SetupNodePopup(skillId);
        SetTreeTouch(false);
        SetCursorMoveAnim(skillId, false, NodeFocusFrames);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        m_SubStep = eSTEP.NODEBUTTON;
        m_InnerStep = eSTEP.INIT;
    }

    private void SET_SubStep_NODEBUTTON()
    {
        switch (m_InnerStep)
        {
            case eSTEP.INIT when AnimUpdate():
                SetPanelTrigger(ePANEL.NODEBUTTON, animator.open());
                ShowPanel(ePANEL.NODEBUTTON, true);
                m_InnerStep = NodePopupOpening;
                break;
            case NodePopupOpening when IsPanelAnimEnd(ePANEL.NODEBUTTON):
                SetPanelTouch(ePANEL.NODEBUTTON, true);
                break;
        }
    }

    /// <summary>The node pop-up's inner step while it opens; it takes touches once its animation has ended.</summary>
    private const eSTEP NodePopupOpening = (eSTEP)1;
}
