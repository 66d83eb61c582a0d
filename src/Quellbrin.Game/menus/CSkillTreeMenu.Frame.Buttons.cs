using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>The camera modes, the zoom and back buttons, and the helpers the two menu types share.</summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>Frames that the view holds still while the camera mode changes.</summary>
    private const float CamModeHoldFrames = 16f;

    private static readonly Color UnknownNodeColorNormal = new(0.59f, 0.59f, 0.59f, 0.5f);
    private static readonly Color UnknownNodeColorZoomOut = new(0.59f, 0.59f, 0.59f, 0.3f);

    /// <summary>Stores the camera mode; nodes not yet learned show fainter when zoomed out.</summary>
    public void SetCamMode(eCAMMODE mode)
    {
        m_CamMode = mode;
        m_UnknownNodeColor = mode == eCAMMODE.NORMAL ? UnknownNodeColorNormal : UnknownNodeColorZoomOut;
    }

    /// <summary>Writes the help line of the running menu type; its plate shows only while there is something to read.</summary>
    public void SetHelp(string text)
    {
        SetTextValue(m_MenuType == eMENUTYPE.SET ? StInfoTextSkillTree : StInfoText, text);
        m_HelpPlate?.SetActive(text.Length > 0);
    }

    /// <summary>Shows the zoom-out, copy, remove-link and journal buttons by the last four flags; the first is not used.</summary>
    public void SetButtonInteractable(bool flag0, bool flag1, bool flag2, bool flag3, bool flag4)
    {
        if (CGameManager.IsEnablePadControl())
        {
            return;
        }

        SetButtonShown(eBUTTON.ZOOMOUT, flag1);
        SetButtonShown(eBUTTON.COPY, flag2);
        SetButtonShown(eBUTTON.REMOVELINK, flag3);
        SetButtonShown(eBUTTON.JOURNAL, flag4);
    }

    /// <summary>The set skills cost more than the character's capacity (both in hundredths).</summary>
    public bool IsCapaOver() => CGameManager.CharaData.m_Capa < CGameManager.SkillData.CalcTotalCost();

    /// <summary>First tap: the view draws back. Second tap, zoomed out: the level-up policy panel opens.</summary>
    public void OnClick_ZoomOut()
    {
        if (m_MenuType != eMENUTYPE.SET)
        {
            return;
        }

        if (m_CamMode == eCAMMODE.NORMAL)
        {
            ShowSetButtons();
            SetCamMode(eCAMMODE.ZOOMOUT);
            m_TreeNodeManager?.SetTreeNodeTextVisibility(false);
            HoldView(CamModeHoldFrames);
            SetPanelTouch(ePANEL.BUTTON, false);
        }
        else
        {
            SetPanelTouch(ePANEL.BUTTON, false);
            SetPanelTouch(ePANEL.CONTENT, false);
            m_MenuType = eMENUTYPE.LVPOLICY;
            m_SubStep = 0;
            m_InnerStep = 0;
        }

        CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
    }

    /// <summary>Zoomed out, the view comes back in; over the policy panel, the panel closes.</summary>
    public void OnClick_ZoomIn()
    {
        if (m_MenuType == eMENUTYPE.LVPOLICY)
        {
            LVPOLICY_Close();
            return;
        }

        if (m_CamMode != eCAMMODE.ZOOMOUT)
        {
            return;
        }

        SetTextString(ButtonZoomOutText, CStringParam.eSTRING.SKILLTREE_BUTTON_ZOOMOUT);
        SetButtonInteractable(true, true, true, true, false);
        SetCamMode(eCAMMODE.NORMAL);
        m_TreeNodeManager?.SetTreeNodeTextVisibility(true);
        HoldView(CamModeHoldFrames);
        SetPanelTouch(ePANEL.BUTTON, false);
        CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
    }

    /// <summary>Back: closes the policy panel, or asks to switch skills off when over capacity, or leaves.</summary>
    public void OnClick_Back()
    {
        if (IsPanelShown(ePANEL.MODE) && m_MenuType == eMENUTYPE.LVPOLICY)
        {
            OnClick_ZoomIn();
            return;
        }

        SetTreeTouch(false);
        SetPanelTouch(ePANEL.MODE, false);
        if (IsCapaOver())
        {
            m_SubStep = eSTEP.CAPAOVER;
            m_InnerStep = 0;
            return;
        }

        SetStep(eSTEP.EXIT);
        CSoundManager.PlaySE(CSoundManager.eID.CANCEL, Vector3.Zero);
    }

    /// <summary>The back key acts as the back button while the menu is in its main step; an open dialog takes it first.</summary>
    private void UpdateBackKey()
    {
        if (m_Step == eSTEP.MAIN && !CGIndCommonDialog.IsRuning() && InputState.Current.TryConsumeBack())
        {
            OnClick_Back();
        }
    }
}
