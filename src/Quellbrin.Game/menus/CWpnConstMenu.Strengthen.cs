/*
 * Runs the strengthen mode as a step machine: WEAPONSTRENGTHEN_Update picks a handler by
 * m_SubStep, and m_InnerStep orders the stages within INIT. INIT opens the panels, fills the piece
 * list and waits for the animations before it hands over to MAIN. There OK moves on to
 * STRENGTHENITEMSELECT and Back leaves through ExitCommon; during item selection both clicks go to
 * that sub-step's own handlers instead. StrengthenPiece reads the current piece from the shared
 * list and m_HaveItemListCursor.
 */
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The strengthen mode: the player chooses an owned piece, feeds it items for experience and, with added-parameter
/// items, stat bonuses in its free effect slots, and pays by the levels that the piece passes through.
/// </summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Tabs of the piece list in this mode: all, the five weapon kinds, exceed units and armour.</summary>
    private const int StrengthenTabMax = 8;

    /// <summary>
    /// Must run only while this mode is active: STRENGTHENITEMSELECT is 400 and LVUP is 401, values
    /// that other modes use under other names for their own sub-steps.
    /// </summary>
    private void WEAPONSTRENGTHEN_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                WEAPONSTRENGTHEN_SubStep_INIT();
                break;
            case eSTEP.STRENGTHENITEMSELECT:
                WEAPONSTRENGTHEN_SubStep_STRENGTHENITEMSELECT();
                break;
            case eSTEP.LVUP:
                WEAPONSTRENGTHEN_SubStep_LVUP();
                break;
            case eSTEP.MAIN:
                WEAPONSTRENGTHEN_SubStep_MAIN();
                break;
            case eSTEP.EXIT:
                WEAPONSTRENGTHEN_SubStep_EXIT();
                break;
        }
    }

    private void WEAPONSTRENGTHEN_SubStep_INIT()
    {
        switch (m_InnerStep)
        {
            // A fresh entry resets the category and status page and opens the picture and status
            // panels; InnerReturn skips all that and only shows the piece list again.
            case InnerEnter:
                ResetItemCategory();
                m_StatusPage = eSTATUSPAGE.STATUS0;
                MakeHaveEquipList(true, true, false);
                m_ImageBaseObject?.SetActive(true);
                m_StatusBaseObject?.SetActive(true);
                ItemListInfoText?.GameObject.SetActive(false);
                m_ItemHaveWeaponButton?.GameObject.SetActive(false);
                SetStatusButtonCanvasGroupBlocksRaycasts(false);
                m_ImageLvObject?.SetActive(true);
                m_ImageAnimator?.SetTrigger(animator.open());
                m_StatusAnimator?.SetTrigger(animator.open());
                SetLowerStatusTitle(eLOWERSTATUS.EFFECT);
                WEAPONSTRENGTHEN_ShowPieceList();
                break;
            case InnerReturn:
                WEAPONSTRENGTHEN_ShowPieceList();
                break;
            // Reached from both stages above, since WEAPONSTRENGTHEN_ShowPieceList sets InnerMain.
            // All three animations must have ended, so MAIN does not start on panels that are
            // still moving.
            case InnerMain when IsAnimEnd(m_ItemAnimator) && IsAnimEnd(m_ImageAnimator) && IsAnimEnd(m_StatusAnimator):
                SetInfoButton(S.INFO_BUTTON_WEAPONSTR_0);
                SetSubStep(eSTEP.MAIN, InnerEnter);
                break;
        }
    }

    /// <summary>The list of pieces that can still gain something, the first one chosen.</summary>
    private void WEAPONSTRENGTHEN_ShowPieceList()
    {
        m_StrongBaseObject?.SetActive(false);
        m_ItemBaseObject?.SetActive(true);
        m_ItemCategoryDropdown?.GameObject.SetActive(true);
        m_ItemAnimator?.SetTrigger(animator.open());
        SetTabMax(m_ItemCategoryDropdown, StrengthenTabMax, T(S.NONE));
        UpdateHaveEquipList(true, true);
        UpdateHaveEquipParam(false);
        CGIndHelper.SetText(ItemListTitleText, T(S.WPNCONST_WEAPON_LIST_NAME));
        CGIndHelper.SetText(ImageWeaponText0, "");
        // The choice comes after UpdateHaveEquipList so that row 0 refers to the refreshed list;
        // the click handler is called directly, then the row is selected in the scroll list.
        OnClick_HaveEquipList(0);
        SelectListRow(m_ItemScrollList, 0);
        m_InnerStep = InnerMain;
    }

    private void WEAPONSTRENGTHEN_SubStep_MAIN()
    {
        // While the tutorial check holds, the rest of the step is skipped, and the next update
        // tries again.
        if (CheckTutorial())
        {
            return;
        }

        TakePieceListTouches();
    }

    private void WEAPONSTRENGTHEN_SubStep_EXIT() => ExitListPanels();

    private void OnClick_ItemListOk_WEAPONSTRENGTHEN()
    {
        if (m_SubStep == eSTEP.STRENGTHENITEMSELECT)
        {
            STRENGTHENITEMSELECT_OnClickOk();
            return;
        }

        // A tap during INIT or LVUP is dropped, and an empty list offers no piece to carry into
        // item selection.
        if (m_SubStep != eSTEP.MAIN || m_EquipInvntoryList.GetNum() == 0)
        {
            return;
        }

        // Touches on the list go off before the step changes, so the chosen piece stays put during
        // the switch.
        SetPieceListTouches(false);
        SetSubStep(eSTEP.STRENGTHENITEMSELECT, InnerEnter);
        PlaySE(CSoundManager.eID.OK);
    }

    /// <summary>
    /// In any sub-step other than item selection and MAIN, such as INIT or LVUP, Back does nothing.
    /// </summary>
    private void OnClick_ItemListBack_WEAPONSTRENGTHEN()
    {
        if (m_SubStep == eSTEP.STRENGTHENITEMSELECT)
        {
            STRENGTHENITEMSELECT_OnClickBack();
        }
        else if (m_SubStep == eSTEP.MAIN)
        {
            ExitCommon();
        }
    }

    /// <summary>The piece being strengthened, none with an empty list.</summary>
    private CEquipData? StrengthenPiece =>
        m_HaveItemListCursor >= 0 && m_HaveItemListCursor < m_EquipInvntoryList.GetNum() ? m_EquipInvntoryList.GetEquipData(m_HaveItemListCursor) : null;
}
