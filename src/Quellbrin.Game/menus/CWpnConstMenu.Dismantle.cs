/*
 * Breaks one chosen piece of equipment into random scrap, driven by m_SubStep and, within a step,
 * m_InnerStep. INIT shows the piece list, MAIN takes input, and OK leads either to a refusal for
 * the last exceed unit or to a yes/no question. A YES runs Dismantle once, which fills
 * m_DismantleItemList, and the result step then walks that list with one dialog per entry before
 * returning to INIT. The chosen piece is held by the list cursor, so the selection must stay put
 * from OK until Dismantle has run; touches are off during that time.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>The weapon dismantle mode: a piece from the inventory is broken up into scrap, one draw per material kind of its row.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>The scrap that a dismantle gives, each equally likely.</summary>
    private static readonly int[] ScrapItemIds = [900, 901, 902];

    private static readonly StringFormat1 DismantleAskText = new(S.WPNCONST_DISMANTLE_DIALOG_MESSAGE);
    private static readonly StringFormat1 DismantleItemText = new(S.WPNCONST_DISMANTLE_RESULT_DIALOG_BODY_0);
    private static readonly StringFormat1 DismantleCountText = new(S.WPNCONST_DISMANTLE_RESULT_DIALOG_BODY_1);

    /// <summary>The next entry of <see cref="m_DismantleItemList"/> to report.</summary>
    private int m_DismantleStep;

    private void WEAPONDISMANTLE_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                WEAPONDISMANTLE_SubStep_INIT();
                break;
            case eSTEP.DISMANTLECHECK:
                WEAPONDISMANTLE_SubStep_CHECK();
                break;
            case eSTEP.DISMANTLERESULT:
                WEAPONDISMANTLE_SubStep_RESULT();
                break;
            case eSTEP.DISMANTLEEXCEED:
                WEAPONDISMANTLE_SubStep_DISMANTLEEXCEED();
                break;
            case eSTEP.MAIN:
                WEAPONDISMANTLE_SubStep_MAIN();
                break;
            case eSTEP.EXIT:
                ExitListPanels();
                break;
        }
    }

    private void WEAPONDISMANTLE_SubStep_INIT()
    {
        switch (m_InnerStep)
        {
            // A fresh entry resets the category tab and the status page. InnerReturn below skips
            // that, so after a dismantle the player stays on the tab and page in use.
            case InnerEnter:
                ResetItemCategory();
                SetTabMax(m_ItemCategoryDropdown, (int)eEQUIPLISTCATEGORY.NUM, T(S.NONE));
                m_StatusPage = eSTATUSPAGE.STATUS0;
                WEAPONDISMANTLE_ShowPieceList();
                break;
            case InnerReturn:
                WEAPONDISMANTLE_ShowPieceList();
                break;
            // Input waits for all three panels, since each has an opening animation of its own.
            case InnerMain when IsAnimEnd(m_ItemAnimator) && IsAnimEnd(m_ImageAnimator) && IsAnimEnd(m_StatusAnimator):
                SetInfoButton(S.INFO_BUTTON_WEAPONDISP_0);
                SetSubStep(eSTEP.MAIN, InnerEnter);
                break;
        }
    }

    /// <summary>The inventory's pieces (worn ones are never offered), the first one chosen.</summary>
    private void WEAPONDISMANTLE_ShowPieceList()
    {
        // The list is made before the rows and values are refreshed from it; after a dismantle
        // this is also what drops the piece that is gone.
        MakeHaveEquipList(false, false, false);
        UpdateHaveEquipList(false, true);
        UpdateHaveEquipParam(false);
        CGIndHelper.SetText(ItemListTitleText, T(S.WPNCONST_WEAPON_LIST_NAME));
        CGIndHelper.SetText(ImageWeaponText0, "");
        m_ItemBaseObject?.SetActive(true);
        m_ImageBaseObject?.SetActive(true);
        m_StatusBaseObject?.SetActive(true);
        m_ItemCategoryDropdown?.GameObject.SetActive(true);
        ItemListInfoText?.GameObject.SetActive(false);
        m_ItemHaveWeaponButton?.GameObject.SetActive(false);
        SetStatusButtonCanvasGroupBlocksRaycasts(false);
        ImageWeaponImage?.GameObject.SetActive(false);
        m_ItemAnimator?.SetTrigger(animator.open());
        m_ImageAnimator?.SetTrigger(animator.open());
        m_StatusAnimator?.SetTrigger(animator.open());
        SetLowerStatusTitle(eLOWERSTATUS.EFFECT);
        // The first row goes through the click handler, so the opening choice follows the same
        // path as a tap, and the scroll list is then set to match.
        OnClick_HaveEquipList(0);
        SelectListRow(m_ItemScrollList, 0);
        // Both ways into this method end in the same wait for the animations.
        m_InnerStep = InnerMain;
    }

    private void WEAPONDISMANTLE_SubStep_MAIN()
    {
        // While the tutorial check returns true, the list does not take touches back.
        if (CheckTutorial())
        {
            return;
        }

        TakePieceListTouches();
    }

    /// <summary>The piece chosen for dismantling, none with an empty list.</summary>
    private CEquipData? DismantlePiece => StrengthenPiece;

    private void OnClick_ItemListOk_WEAPONDISMANTLE()
    {
        // With an empty list there is no piece, so OK does nothing and touches stay on.
        if (m_SubStep != eSTEP.MAIN || DismantlePiece is not { } piece)
        {
            return;
        }

        // Touches go off before the step changes, so the choice cannot move under the question;
        // MAIN takes them back if the player declines.
        SetPieceListTouches(false);
        // For example, with no exceed unit worn and one in the inventory, that one is refused;
        // with two in the inventory, or one worn, the question follows as usual.
        SetSubStep(IsLastExceedUnit(piece) ? eSTEP.DISMANTLEEXCEED : eSTEP.DISMANTLECHECK, InnerEnter);
    }

    /// <summary>The only exceed unit of the inventory while none is worn: the player would be left without one.</summary>
    private static bool IsLastExceedUnit(CEquipData piece) =>
        !CGameManager.CharaData.IsEquipExceed()
        && piece.GetEquipType() == CEquipParamData.eEQUIPTYEP.EXCEED
        && CGameManager.EquipData.GetExceedUnitNum() == 1;

    private void WEAPONDISMANTLE_SubStep_CHECK()
    {
        switch (m_InnerStep)
        {
            case InnerEnter when DismantlePiece is { } piece:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, T(S.WPNCONST_DISMANTLE_DIALOG_TITLE), DismantleAskText.Format(piece.GetName(true, false)));
                CGIndCommonDialog.SetOkSe(CSoundManager.eID.DISMANTLE);
                m_InnerStep = InnerMain;
                break;
            case InnerMain when !CGIndCommonDialog.IsRuning():
                // Any answer but YES returns to MAIN with the list and the choice untouched.
                SetSubStep(CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES ? eSTEP.DISMANTLERESULT : eSTEP.MAIN, InnerEnter);
                break;
        }
    }

    private void WEAPONDISMANTLE_SubStep_RESULT()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                // The piece is broken up before the first dialog opens, and the inner step moves
                // on at once, so waiting on the dialogs cannot repeat it.
                Dismantle();
                m_DismantleStep = 0;
                m_InnerStep = InnerMain;
                break;
            case InnerMain:
                // Reading an entry without a count check relies on DrawScrap making at least one
                // draw, which leaves at least one entry in the list.
                OpenDismantleResult(m_DismantleItemList[m_DismantleStep]);
                m_DismantleStep++;
                m_InnerStep = InnerClose;
                break;
            case InnerClose when !CGIndCommonDialog.IsRuning():
                // The index has already moved past the entry just shown. With two entries it is 1
                // after the first dialog, so the step loops, and 2 after the second, which ends
                // the report.
                if (m_DismantleStep >= m_DismantleItemList.Count)
                {
                    SetSubStep(eSTEP.INIT, InnerReturn);
                }
                else
                {
                    m_InnerStep = InnerMain;
                }

                break;
        }
    }

    /// <summary>One dialog for each kind of scrap gained: its name and how many.</summary>
    private static void OpenDismantleResult(CHaveItemElement gained)
    {
        // Japanese joins the name and the count without a space; the other languages get one
        // between them.
        string gap = CGameManager.ConfigData.m_Language == CConfigData.eLANGUAGE.JP ? "" : " ";
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, T(S.WPNCONST_DISMANTLE_RESULT_DIALOG_TITLE),
            DismantleItemText.Format(CGameManager.ItemParam.GetName(gained.m_ItemId)) + gap + DismantleCountText.Format(gained.m_SelectNum));
    }

    private void WEAPONDISMANTLE_SubStep_DISMANTLEEXCEED()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                // The refusal is a plain message with no answer to read, and closing it leads back
                // to MAIN with the piece still in the inventory.
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, T(S.WPNCONST_DISMANTLE_EXCEED_TITLE), T(S.WPNCONST_DISMANTLE_EXCEED_BODY));
                m_InnerStep = InnerMain;
                break;
            case InnerMain when !CGIndCommonDialog.IsRuning():
                SetSubStep(eSTEP.MAIN, InnerEnter);
                break;
        }
    }

    /// <summary>Breaks up the chosen piece: its slot is freed and scrap is added, counted by kind in <see cref="m_DismantleItemList"/>.</summary>
    private void Dismantle()
    {
        if (DismantlePiece is not { } piece)
        {
            return;
        }

        // The scrap is drawn while the piece still fills its slot, because the number of draws
        // comes from its base id; the slot is cleared afterwards.
        DrawScrap(piece.m_BaseEquipId, m_DismantleItemList, GameObject.World.Random);
        m_EquipInvntoryList.ClearEquipInvntory(m_HaveItemListCursor);
        m_bDirty = true;
    }

    /// <summary>One scrap draw per material kind of the row, at least one; each draw goes into the inventory and the tally.</summary>
    internal static void DrawScrap(int equipId, List<CHaveItemElement> tally, RandomSource random)
    {
        // The tally is reused between dismantles, so entries left from the last one would be
        // reported again without this.
        tally.Clear();
        // A row with 4 material kinds gives 4 draws, and a row with none still gives 1, so no
        // piece breaks up into nothing.
        int draws = Math.Max(CGameManager.EquipParam.GetBuildMaterialNum(equipId), 1);
        for (int i = 0; i < draws; i++)
        {
            int id = ScrapItemIds[random.Range(0, ScrapItemIds.Length)];
            // Units enter the inventory one at a time as they are drawn; the tally serves the
            // report and is not added again later.
            CGameManager.ItemData.AddItem(id, (int)CItemInvntory.eITEMELEMENT.NONE, 1);
            // Draws of the same id share one entry. Drawing 900, 902, 900, 901 leaves 900 with 2,
            // 902 with 1 and 901 with 1, so four draws are reported in three dialogs, in the order
            // the kinds first came up.
            CHaveItemElement? entry = tally.Find(e => e.m_ItemId == id);
            if (entry is null)
            {
                tally.Add(new CHaveItemElement { m_ItemId = id, m_SelectNum = 1 });
            }
            else
            {
                entry.m_SelectNum++;
            }
        }
    }
}
