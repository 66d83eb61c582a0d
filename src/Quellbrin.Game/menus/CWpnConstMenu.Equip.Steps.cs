/*
 * Runs the equipment screen as a two-level state machine: m_SubStep picks the method that
 * WEAPONEQUIPMENT_Update calls, and m_InnerStep tells that method how far it has come. INIT opens
 * the panels and passes to MAIN once their animations end; EQUIPHAVESELECT swaps the slot panel
 * and the figure for the piece list. Closing that list leads back into INIT at its second inner
 * step, so the slot panel reopens without the whole screen being set up again. EXIT closes the
 * panels and returns to the top menu.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using InventoryRow = Quellbrin.Game.Menus.CWpnConstMenu_ScrollListItem_Inventory;
using Slot = Quellbrin.Game.Chara.CCharaData.eEQUIPMENTSLOT;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The equipment screen's sub-steps: opening beside the preview figure, the slot list, the choice of a piece for a
/// slot and the way back, each refusal with its message.
/// </summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Inner steps of the equipment screen's sub-steps beyond INIT and MAIN.</summary>
    private const eSTEP EquipInnerWaitOpen = (eSTEP)1;
    /// <summary>
    /// Shares its value with the EXIT sub-step but is held in m_InnerStep, while
    /// WEAPONEQUIPMENT_Update tests m_SubStep; the list can therefore close without the screen
    /// being left.
    /// </summary>
    private const eSTEP EquipInnerClosing = eSTEP.EXIT;

    /// <summary>Where the preview figure stands beside the slot list.</summary>
    private static readonly Vector3 PreviewStandPos = new(1f, 0f, 0f);

    /// <summary>
    /// Reused by each StandPreviewFigure call instead of a new list, and emptied after use so that
    /// it keeps no reference to the figure's bodies.
    /// </summary>
    private static readonly List<Rigidbody> s_BodyScratch = [];

    private void WEAPONEQUIPMENT_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                WEAPONEQUIPMENT_SubStep_INIT();
                break;
            case eSTEP.EQUIPHAVESELECT:
                WEAPONEQUIPMENT_SubStep_EQUIPHAVESELECT();
                break;
            case eSTEP.EQUIPERROR:
                WEAPONEQUIPMENT_SubStep_EQUIPERROR();
                break;
            case eSTEP.CURRENTSKILLERROR:
                WEAPONEQUIPMENT_SubStep_CURRENTSKILLERROR();
                break;
            case eSTEP.NOTSPACEERROR:
                WEAPONEQUIPMENT_SubStep_NOTSPACEERROR();
                break;
            case eSTEP.AVATABODYTAKEOFFERROR:
                WEAPONEQUIPMENT_SubStep_AVATABODYTAKEOFFERROR();
                break;
            case eSTEP.EXCEEDUNITTAKEOFFDIALOG:
                WEAPONEQUIPMENT_SubStep_EXCEEDUNITTAKEOFFDIALOG();
                break;
            case eSTEP.EQUIPSHARE:
                WEAPONEQUIPMENT_SubStep_SHARE();
                break;
            case eSTEP.MAIN:
                WEAPONEQUIPMENT_SubStep_MAIN();
                break;
            case eSTEP.EXIT:
                WEAPONEQUIPMENT_SubStep_EXIT();
                break;
        }
    }

    private void WEAPONEQUIPMENT_SubStep_INIT()
    {
        // A first entry starts at INIT and sets up the whole screen; a return from the piece list
        // starts at EquipInnerWaitOpen and only shows the slot panel. Both paths leave
        // ShowSlotList with the inner step at MAIN, so the wait for the animations begins with the
        // next update.
        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                OpenEquipScreen();
                ShowSlotList();
                break;
            case EquipInnerWaitOpen:
                ShowSlotList();
                break;
            // While either animation still runs no case matches and the update does nothing, so
            // the button hints and the MAIN sub-step come only after both panels have opened.
            case eSTEP.MAIN when IsAnimEnd(m_EquipAnimator) && IsAnimEnd(m_StatusAnimator):
                SetInfoButton(IsDualWeaponLearned()
                    ? CStringParam.eSTRING.INFO_BUTTON_WEAPONEQUIP_0_1
                    : CStringParam.eSTRING.INFO_BUTTON_WEAPONEQUIP_0);
                SetSubStep(eSTEP.MAIN, eSTEP.INIT);
                break;
        }
    }

    private static bool IsDualWeaponLearned() => CGameManager.SkillData.IsLearnSkillType(CSkillParamData.eTYPE.DUALWEAPON);

    /// <summary>Opens the status and picture panels and stands the preview figure up on weapon set 1.</summary>
    private void OpenEquipScreen()
    {
        m_StatusPage = eSTATUSPAGE.STATUS0;
        m_ListCursor = 0;
        m_StatusBaseObject?.SetActive(true);
        m_ImageBaseObject?.SetActive(true);
        SetStatusButtonCanvasGroupBlocksRaycasts(false);
        m_StatusAnimator?.SetTrigger(animator.open());
        m_ImageAnimator?.SetTrigger(animator.open());
        SetLowerStatusTitle(eLOWERSTATUS.EFFECT);
        // Must come before StandPreviewFigure, which reads the set through CurrentWeaponSet and
        // passes it to ChangeWeaponSlot. The value belongs to the saved character, so Place and
        // TakeOff then work on set 0 too.
        CGameManager.CharaData.m_CurrentWeaponSlot = 0;
        WEAPONEQUIPMENT_UpdateSlotNo();
        StandPreviewFigure();
        InventoryRow.SetActive(m_WeaponSlotChange, IsDualWeaponLearned());
    }

    private static void StandPreviewFigure()
    {
        CCharaHelper.SetCharaColl(PlayerCharaId, false);
        CCharaHelper.SetDefaultKamae(PlayerCharaId, PreviewStandPos, 0f, false);
        CCharaHelper.SetMotGfxViewClip(PlayerCharaId, false);
        if (CChara.GetObjectFromId(PlayerCharaId) is { } chara)
        {
            // The figure's own speeds and the velocity of each of its rigid bodies are cleared, so
            // that no movement from before the menu carries on in the preview.
            chara.ResetSpdAll();
            s_BodyScratch.Clear();
            chara.GameObject.GetComponentsInChildren(s_BodyScratch, true);
            foreach (Rigidbody body in s_BodyScratch)
            {
                body.Velocity = Vector3.Zero;
            }

            s_BodyScratch.Clear();
            chara.ChangeWeaponSlot(CurrentWeaponSet);
        }

        // Shown last, after collision, stance, speeds and weapon set are settled, so the figure
        // does not appear in a half-prepared state.
        CCharaHelper.SetActive(PlayerCharaId, true);
    }

    /// <summary>The slot panel, opened on the first entry and on every return from the piece list.</summary>
    private void ShowSlotList()
    {
        m_EquipBaseObject?.SetActive(true);
        m_EquipAnimator?.SetTrigger(animator.open());
        InventoryRow.SetActive(ImageNoImageText, false);
        InventoryRow.SetActive(ImageWeaponImage, false);
        WEAPONEQUIPMENT_UpdateEquipMentList();
        // The saved character is passed for both arguments because no piece is being tried on at
        // this point.
        WEAPONEQUIPMENT_SetCharactorParameterPreview(CGameManager.CharaData, CGameManager.CharaData);
        WEAPONEQUIPMENT_UpdateEquipEffList();
        m_InnerStep = eSTEP.MAIN;
    }

    /// <summary>The slot list waits for taps; its panels take touches again in the frame after one acted.</summary>
    private void WEAPONEQUIPMENT_SubStep_MAIN()
    {
        // A true result ends the update here, so the panels' touches are not turned back on in
        // that update.
        if (CheckTutorial())
        {
            return;
        }

        // The slot panel's switch is tested for both panels, and they are turned on together; with
        // touches already on, nothing is written.
        if (!TakesTouches(m_EquipCanvasGroup))
        {
            SetTouches(m_EquipCanvasGroup, true);
            SetTouches(m_StatusCanvasGroup, true);
        }
    }

    private void WEAPONEQUIPMENT_SubStep_EQUIPHAVESELECT()
    {
        // The usual path is INIT, EquipInnerWaitOpen, MAIN. EquipInnerWaitOpen here means waiting
        // for the list's opening animation, unlike in the INIT sub-step, where it marks the return
        // from this list.
        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                OpenPieceList();
                m_InnerStep = EquipInnerWaitOpen;
                break;
            case EquipInnerWaitOpen when IsAnimEnd(m_ItemAnimator):
                SetInfoButton(CStringParam.eSTRING.INFO_BUTTON_WEAPONEQUIP_1);
                m_InnerStep = eSTEP.MAIN;
                break;
            case eSTEP.MAIN when !TakesTouches(m_ItemCanvasGroup):
                SetPieceListTouches(true);
                break;
            case EquipInnerClosing:
                ClosePieceList();
                break;
        }
    }

    /// <summary>The pieces that fit the chosen slot, with the preview of the first, in place of the slot panel and the figure.</summary>
    private void OpenPieceList()
    {
        if (m_ItemCategoryDropdown is { } dropdown)
        {
            // The flag is down while the dropdown goes back to 0, so that code testing it can tell
            // this reset from a choice made by the player.
            m_bOnCategoryValueChanged = false;
            dropdown.Value = 0;
            m_bOnCategoryValueChanged = true;
        }

        // The category must be back at 0 before the list is made, to agree with the dropdown's
        // first tab.
        m_EquipCategory = 0;
        WEAPONEQUIPMENT_MakeHaveEquipList();
        UpdateHaveEquipList(false, true);
        UpdateHaveEquipParam(true);
        // The slot panel and the figure make room for the list; ClosePieceList brings the figure
        // back and ShowSlotList the panel.
        m_EquipBaseObject?.SetActive(false);
        CCharaHelper.SetActive(PlayerCharaId, false);
        m_ItemBaseObject?.SetActive(true);
        InventoryRow.SetActive(ItemListInfoText, false);
        InventoryRow.SetActive(m_ItemHaveWeaponButton, false);
        m_ItemAnimator?.SetTrigger(animator.open());
        SetPieceTabs();
        // Row 0 goes through the same handler as a tapped row, after the list and the tabs have
        // been made for the chosen slot.
        OnClick_HaveEquipList(0);
        (m_ItemScrollList?.GetItem(0) as InventoryRow)?.m_Button?.Select();
    }

    /// <summary>The hands offer every weapon kind; each other slot offers all and its own kind.</summary>
    private void SetPieceTabs()
    {
        (eEQUIPLISTCATEGORY tab, CStringParam.eSTRING name) = (Slot)m_EquipmentSlot switch
        {
            Slot.ARMOR => (eEQUIPLISTCATEGORY.ARMOR, CStringParam.eSTRING.WPNCONST_CATEGORY_ARMOR),
            Slot.ACCES1 or Slot.ACCES2 => (eEQUIPLISTCATEGORY.ACCES, CStringParam.eSTRING.WPNCONST_CATEGORY_ACCES),
            Slot.AVATARBODY => (eEQUIPLISTCATEGORY.AVATERBODY, CStringParam.eSTRING.WPNCONST_CATEGORY_AVATERBODY),
            Slot.AVATARACCES1 or Slot.AVATARACCES2 => (eEQUIPLISTCATEGORY.AVATERACCES, CStringParam.eSTRING.WPNCONST_CATEGORY_AVATERACCES),
            Slot.EXCEED => (eEQUIPLISTCATEGORY.EXCEED, CStringParam.eSTRING.WPNCONST_CATEGORY_EXCEED),
            _ => (eEQUIPLISTCATEGORY.ALL, CStringParam.eSTRING.NONE),
        };
        // ALL comes only from the default arm, which the two hands reach; their tabs need no entry
        // of their own. The armour slot, for example, goes past this with ARMOR and its category
        // text.
        if (tab == eEQUIPLISTCATEGORY.ALL)
        {
            SetTabMax(m_ItemCategoryDropdown, TabsWeapons, "");
            return;
        }

        SetTabMax(m_ItemCategoryDropdown, TabsAllAndOne, CStringParam.Text(name));
        m_EquipCategoryTabList.Add(tab);
    }

    /// <summary>Waits for the new parts to load, then shows the figure again in its new gear until the list has closed.</summary>
    private void ClosePieceList()
    {
        // Nothing is shown while a load is pending: the inner step stays as it is, so the next
        // update asks again.
        if (CSceneLoader.GetNum() > 0)
        {
            return;
        }

        CCharaHelper.SetActive(PlayerCharaId, true);
        // These lines run again in each update until the list's animation ends, which keeps the
        // figure in its stance without a weapon motion. Without a controlled character the stance
        // is skipped, but the way back still goes on.
        if (CChara.GetControlChara() is { } control)
        {
            CCharaHelper.SetLayer(PlayerCharaId, PreviewLayer);
            control.SetupMotion((int)CCharaData.eEQUIPWEAPONTYPE.NONE);
            control.ActNoReq(CChara.eACT.KAMAE);
        }

        if (IsAnimEnd(m_ItemAnimator))
        {
            // Entering INIT at its second inner step skips OpenEquipScreen, so the list cursor,
            // the status page and the weapon set in use are not reset.
            SetSubStep(eSTEP.INIT, EquipInnerWaitOpen);
        }
    }

    /// <summary>Closes the screen's panels and hides the figure, then goes back to the top menu.</summary>
    private void WEAPONEQUIPMENT_SubStep_EXIT()
    {
        // The first update only starts the closing animations and returns, so their end is tested
        // no earlier than the next update.
        if (m_InnerStep == eSTEP.INIT)
        {
            m_EquipAnimator?.SetTrigger(animator.close());
            m_StatusAnimator?.SetTrigger(animator.close());
            m_ImageAnimator?.SetTrigger(animator.close());
            m_InnerStep = eSTEP.MAIN;
            return;
        }

        // The slot and status animations decide when the screen is done; the picture panel is
        // hidden along with them. The roots must stay active until then, or the closing would not
        // be seen.
        if (IsAnimEnd(m_EquipAnimator) && IsAnimEnd(m_StatusAnimator))
        {
            m_EquipBaseObject?.SetActive(false);
            m_StatusBaseObject?.SetActive(false);
            m_ImageBaseObject?.SetActive(false);
            CCharaHelper.SetActive(PlayerCharaId, false);
            SetMenuType(eMENUTYPE.TOP);
        }
    }
}
