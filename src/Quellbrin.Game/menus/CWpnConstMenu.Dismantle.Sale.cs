/*
 * Runs the mode that turns picked materials into money, as a small state machine on m_SubStep,
 * with m_InnerStep as the stage within a step. INIT builds the list and opens the panel, MAIN
 * accepts picks, and OK leads through a question to the sale, a result message and INIT again. The
 * picks live in m_SelectNum of the entries of m_ItemInvntoryList, so the price shown, the question
 * and the sale all read the same numbers. Button handlers act just in MAIN. Touches are switched
 * off on leaving MAIN and back on by its update.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;
using HaveItem = Quellbrin.Game.Foundation.CItemInvntory.CItemInvntoryList.CHaveItemData;

namespace Quellbrin.Game.Menus;

/// <summary>The material sale mode: any number of owned items are sold for money, variants at their surcharged price.</summary>
public sealed partial class CWpnConstMenu
{
    private static readonly StringFormat1 SaleAskText = new(S.WPNCONST_MATDISMANTLE_DIALOG_BODY);
    private static readonly StringFormat1 SaleUnitsText = new(S.WPNCONST_MATDISMANTLE_RESULT_BODY_0);
    private static readonly StringFormat1 SaleMoneyText = new(S.WPNCONST_MATDISMANTLE_RESULT_BODY_1);

    /// <summary>Units sold and money received by the last sale.</summary>
    private int m_MatDismatleResult_Num, m_MatDismatleResult_Money;

    private void MATDISMANTLE_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                MATDISMANTLE_SubStep_INIT();
                break;
            case eSTEP.DISMANTLECHECK:
                MATDISMANTLE_SubStep_CHECK();
                break;
            case eSTEP.DISMANTLERESULT:
                MATDISMANTLE_SubStep_RESULT();
                break;
            case eSTEP.MAIN:
                MATDISMANTLE_SubStep_MAIN();
                break;
            case eSTEP.EXIT:
                MATDISMANTLE_SubStep_EXIT();
                break;
        }
    }

    private void MATDISMANTLE_SubStep_INIT()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                // The list has to exist before the refresh below, which totals its picks and draws
                // its rows.
                m_ItemInvntoryList.MakeList(CItemParamData.eUSETYPE.NONE, false, false);
                m_ListCursor = 0;
                CGIndHelper.SetText(BuyListTitleText, T(S.WPNCONST_MATERIAL_LIST_NAME));
                CGIndHelper.SetText(BuyListInfoText, T(S.WPNCONST_MATDISMANTLE_INFO));
                // The mode borrows the buy panel, whose category dropdown has no use here because
                // one list holds everything on offer.
                m_BuyCategoryDropdown?.GameObject.SetActive(false);
                m_BuyBaseObject?.SetActive(true);
                m_BuyAnimator?.SetTrigger(animator.open());
                MATDISMANTLE_UpdateHaveMatSelectList(true);
                m_InnerStep = InnerMain;
                break;
            // Until the opening animation ends no case matches, so the step just waits and is
            // tried again on the next update.
            case InnerMain when IsAnimEnd(m_BuyAnimator):
                SetInfoButton(S.INFO_BUTTON_WEAPONMATDISP_0);
                SetSubStep(eSTEP.MAIN, InnerEnter);
                break;
        }
    }

    private void MATDISMANTLE_SubStep_MAIN()
    {
        // While the tutorial check returns true, touches stay as they were left, which is off
        // after a button has led out of MAIN.
        if (CheckTutorial())
        {
            return;
        }

        // Turning touches on here covers every way into MAIN, including a declined question, so
        // the steps that lead back need not do it.
        if (!TakesTouches(m_BuyCanvasGroup))
        {
            SetTouches(m_BuyCanvasGroup, true);
        }
    }

    private void MATDISMANTLE_SubStep_EXIT()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                m_BuyAnimator?.SetTrigger(animator.close());
                m_InnerStep = InnerMain;
                break;
            // The panel is hidden after its closing animation has ended; hiding it at once would
            // cut the animation short.
            case InnerMain when IsAnimEnd(m_BuyAnimator):
                m_BuyBaseObject?.SetActive(false);
                SetMenuType(eMENUTYPE.TOP);
                break;
        }
    }

    /// <summary>What the picks sell for: per entry, the variant's unit price times the picks, truncated.</summary>
    internal static int MATDISMANTLE_CalcTotalMoney(CItemInvntory.CItemInvntoryList list)
    {
        int total = 0;
        foreach (HaveItem item in list.m_List)
        {
            // Entries without picks are skipped, which saves the parameter lookup and adds nothing
            // to the total.
            if (item.m_SelectNum > 0)
            {
                float unit = (CItemInvntory.Element2AddMoneyRate(item.m_Element) + 1f) * CGameManager.ItemParam.Get(item.m_Id).m_SelMoney;
                // Truncation comes after multiplying by the picks, not per unit. With a rate of
                // 0.5 and a base price of 15 the unit is 22.5, so 3 picks give 67.5 and add 67,
                // where truncating each unit first would give 66.
                total += (int)(unit * item.m_SelectNum);
            }
        }

        return total;
    }

    private int MATDISMANTLE_CalcTotalMoney() => MATDISMANTLE_CalcTotalMoney(m_ItemInvntoryList);

    private void MATDISMANTLE_UpdateHaveMatSelectList(bool bCreate)
    {
        // The money text is worked out anew from the picks at each refresh, so it cannot drift
        // from what the sale will pay.
        CGIndHelper.SetText(BuyEnText, Fmt(CostFormat8, MATDISMANTLE_CalcTotalMoney()));
        UpdateHaveMatSelectList(m_BuyScrollList, CWpnConstMenu_ScrollListItem_Inventory.eType.Count_DrawPrice, bCreate);
    }

    private void OnClick_ItemListPlusButton_MATERIALDISMANTLE(int n) => ChangeSalePick(n, +1);

    private void OnClick_ItemListMinusButton_MATERIALDISMANTLE(int n) => ChangeSalePick(n, -1);

    private void ChangeSalePick(int n, int step)
    {
        // The index comes from a row button and is checked against the current list before GetData
        // uses it.
        if (m_SubStep != eSTEP.MAIN || n < 0 || n >= m_ItemInvntoryList.GetNum())
        {
            return;
        }

        HaveItem item = m_ItemInvntoryList.GetData(n);
        // The lock is looked up by item id alone, without the element, so it holds for all
        // variants of that item. A locked entry keeps its pick, yet the cursor sound still plays.
        if (!CGameManager.ItemData.GetLockFlag(item.m_Id))
        {
            item.m_SelectNum = WrapPick(item.m_SelectNum, item.GetNum(), step);
            MATDISMANTLE_UpdateHaveMatSelectList(false);
        }

        PlaySE(CSoundManager.eID.CURSOR);
    }

    private void OnClick_ItemListOk_MATERIALDISMANTLE()
    {
        // A total of zero stops here too, so neither an empty selection nor picks worth nothing
        // reach the question.
        if (m_SubStep != eSTEP.MAIN || m_ItemInvntoryList.GetNum() == 0 || MATDISMANTLE_CalcTotalMoney() <= 0)
        {
            return;
        }

        SetTouches(m_BuyCanvasGroup, false);
        SetSubStep(eSTEP.DISMANTLECHECK, InnerEnter);
    }

    private void OnClick_ItemListBack_MATERIALDISMANTLE()
    {
        if (m_SubStep != eSTEP.MAIN)
        {
            return;
        }

        SetTouches(m_BuyCanvasGroup, false);
        SetSubStep(eSTEP.EXIT, InnerEnter);
        PlaySE(CSoundManager.eID.OK);
    }

    private void MATDISMANTLE_SubStep_CHECK()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                // The question names the number of units, while the money remains readable on the
                // panel behind it.
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, T(S.WPNCONST_MATDISMANTLE_DIALOG_TITLE),
                    SaleAskText.Format(m_ItemInvntoryList.GetTotalSelectNum()));
                CGIndCommonDialog.SetOkSe(CSoundManager.eID.DISMANTLE);
                m_InnerStep = InnerMain;
                break;
            case InnerMain when !CGIndCommonDialog.IsRuning():
                // Any answer but YES goes back to MAIN, not INIT, so the list is not rebuilt and
                // the picks are kept.
                SetSubStep(CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES ? eSTEP.DISMANTLERESULT : eSTEP.MAIN, InnerEnter);
                break;
        }
    }

    private void MATDISMANTLE_SubStep_RESULT()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                // The inner step moves on right after the sale, so one YES sells exactly once
                // however long the message stays open.
                MatDismantle();
                m_InnerStep = InnerMain;
                break;
            case InnerMain:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, T(S.WPNCONST_MATDISMANTLE_RESULT_TITLE),
                    SaleUnitsText.Format(m_MatDismatleResult_Num) + " " + SaleMoneyText.Format(m_MatDismatleResult_Money));
                m_InnerStep = InnerClose;
                break;
            case InnerClose when !CGIndCommonDialog.IsRuning():
                // Going through INIT rebuilds the list from what is left and refreshes the money
                // text from the new entries.
                SetSubStep(eSTEP.INIT, InnerEnter);
                break;
        }
    }

    /// <summary>Sells the picks: the money comes in and the units go out.</summary>
    private void MatDismantle()
    {
        // Both totals are stored before any unit leaves, because the result message is opened on a
        // later update and reads them from these fields.
        m_MatDismatleResult_Num = m_ItemInvntoryList.GetTotalSelectNum();
        m_MatDismatleResult_Money = MATDISMANTLE_CalcTotalMoney();
        CGameManager.GameData.AddMoney(m_MatDismatleResult_Money);
        UpdateMoney();
        foreach (HaveItem item in m_ItemInvntoryList.m_List)
        {
            if (item.m_SelectNum > 0)
            {
                // A negative count takes units out. Id and element together name the variant, so
                // the units removed are of the kind that was priced.
                CGameManager.ItemData.AddItem(item.m_Id, item.m_Element, -item.m_SelectNum);
            }
        }

        m_bDirty = true;
    }
}
