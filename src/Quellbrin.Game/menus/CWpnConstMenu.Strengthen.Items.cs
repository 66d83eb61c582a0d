using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;
using HaveItem = Quellbrin.Game.Foundation.CItemInvntory.CItemInvntoryList.CHaveItemData;

namespace Quellbrin.Game.Menus;

/// <summary>The strengthen mode's item selection: the picks, their experience and cost, and the confirmation.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Tabs of the item list: every item, strengthening items, materials.</summary>
    private const int ItemTabMax = 3;
    private const int ItemTabStrengthen = 1;

    private static readonly CItemParamData.eUSETYPE[] ItemTabUseTypes =
        [CItemParamData.eUSETYPE.NONE, CItemParamData.eUSETYPE.STRENGTHEN, CItemParamData.eUSETYPE.MATERIAL];

    /// <summary>Frames that the experience counter takes to reach a new total.</summary>
    private const float AddExpFrames = 16f;

    /// <summary>The level part of the cost per squared level: plain, with an element, with an added effect.</summary>
    private const int LevelCostBase = 100, LevelCostElement = 30, LevelCostAddEffect = 70;

    /// <summary>What each picked unit adds to the cost.</summary>
    private const int UnitCost = 100;

    private static readonly Color LevelRiseColor = new(0.3f, 1f, 0.3f, 1f);

    private const string CostFormat8 = "{0:D8}@";

    /// <summary>The piece as the counted experience would leave it, for the picture panel; reused every frame.</summary>
    private readonly CEquipData m_ExpPreview = new();

    /// <summary>The item tab shown: 0 every item, 1 strengthening items, 2 materials.</summary>
    private int m_ItemCategory;

    /// <summary>Frames of the experience counter, 0 to 16.</summary>
    private float m_AddExpTime;

    /// <summary>How many bonuses the last strengthening applied; their item ids are in <see cref="m_AddParamList"/>.</summary>
    private int m_AddParamCnt;

    /// <summary>The last strengthening gained a level; the piece is now at its level cap.</summary>
    private bool m_bLvUp, m_bLvMax;

    private void WEAPONSTRENGTHEN_SubStep_STRENGTHENITEMSELECT()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                STRENGTHENITEMSELECT_Open();
                break;
            case InnerReturn when IsAnimEnd(m_StrongAnimator):
                SetInfoButton(S.INFO_BUTTON_WEAPONSTR_1);
                SetTouches(m_StrongCanvasGroup, true);
                m_InnerStep = InnerMain;
                break;
            case InnerMain:
                if (m_AddExpTime < AddExpFrames)
                {
                    StepAddExpCounter();
                }

                break;
            case InnerClose when !CGIndCommonDialog.IsRuning():
                STRENGTHENITEMSELECT_Answered();
                break;
            case InnerMoneyDialog when !CGIndCommonDialog.IsRuning():
                SetTouches(m_StrongCanvasGroup, true);
                SetTouches(m_StatusCanvasGroup, true);
                m_InnerStep = InnerMain;
                break;
        }
    }

    /// <summary>The item list opens on the strengthening items, with no picks.</summary>
    private void STRENGTHENITEMSELECT_Open()
    {
        CEquipData? piece = StrengthenPiece;
        m_ItemInvntoryList2.MakeList(CItemParamData.eUSETYPE.NONE, OnlyAddParams(piece), NoAddParams(piece));
        SetTabMax(m_StrongCategoryDropdown, ItemTabMax, T(S.NONE));
        m_bOnStrongCategoryValueChanged = false;
        if (m_StrongCategoryDropdown is { } dropdown)
        {
            dropdown.Value = ItemTabStrengthen;
        }

        m_bOnStrongCategoryValueChanged = true;
        m_ItemCategory = ItemTabStrengthen;
        WEAPONSTRENGTHEN_SubStep_STRENGTHENITEMSELECT_MakeList(m_ItemCategory);
        CGIndHelper.SetText(StrongListTitleText, T(S.WPNCONST_MATERIAL_LIST_NAME));
        m_ItemBaseObject?.SetActive(false);
        m_StrongBaseObject?.SetActive(true);
        StrongListInfoText?.GameObject.SetActive(false);
        m_StrongAnimator?.SetTrigger(animator.open());
        WEAPONSTRENGTHEN_UpdateHaveMatSelectList(true);
        WEAPONSTRENGTHEN_UpdateAddExp();
        m_AddExpTime = AddExpFrames;
        m_InnerStep = InnerReturn;
    }

    /// <summary>A piece at its level cap gains only from added parameters.</summary>
    private static bool OnlyAddParams(CEquipData? piece) => piece is not null && piece.IsLvMax();

    /// <summary>Added parameters fit only a weapon with a free effect slot.</summary>
    private static bool NoAddParams(CEquipData? piece) => piece is null || !piece.IsWeapon() || piece.IsAddEffectMax();

    private void WEAPONSTRENGTHEN_SubStep_STRENGTHENITEMSELECT_MakeList(int type)
    {
        CEquipData? piece = StrengthenPiece;
        m_ItemInvntoryList.MakeList(ItemTabUseTypes[Math.Clamp(type, 0, ItemTabUseTypes.Length - 1)], OnlyAddParams(piece), NoAddParams(piece));
        WEAPONSTRENGTHEN_CopyItemInvntoryList(m_ItemInvntoryList2, m_ItemInvntoryList);
        m_ListCursor = 0;
        m_PrevListCursor = 0;
    }

    /// <summary>Each entry of dst takes the picks of the entry of src with the same item and variant.</summary>
    internal static void WEAPONSTRENGTHEN_CopyItemInvntoryList(CItemInvntory.CItemInvntoryList src, CItemInvntory.CItemInvntoryList dst)
    {
        foreach (HaveItem item in src.m_List)
        {
            WEAPONSTRENGTHEN_CopyItemInvntoryList(item, dst);
        }
    }

    internal static void WEAPONSTRENGTHEN_CopyItemInvntoryList(HaveItem srcItem, CItemInvntory.CItemInvntoryList dst)
    {
        foreach (HaveItem item in dst.m_List)
        {
            if (item.m_Id == srcItem.m_Id && item.m_Element == srcItem.m_Element)
            {
                item.m_SelectNum = srcItem.m_SelectNum;
                return;
            }
        }
    }

    private void WEAPONSTRENGTHEN_UpdateHaveMatSelectList(bool bCreate)
    {
        UpdateHaveMatSelectList(m_StrongScrollList, CWpnConstMenu_ScrollListItem_Inventory.eType.Count, bCreate);
        int cost = WEAPONGSTRENGTHEN_CalcSelectItemMoney();
        CGIndHelper.SetText(StrongEnText, Fmt(CostFormat8, cost));
        if (StrongEnText is { } text)
        {
            text.Color = CGameManager.GameData.IsPay(cost) ? Color.White : ShortMaterialColor;
        }
    }

    /// <summary>The experience of all picks.</summary>
    private int WEAPONSTRENGTHEN_CalcSelectItemExp()
    {
        if (StrengthenPiece is null)
        {
            return 0;
        }

        int exp = 0;
        foreach (HaveItem item in m_ItemInvntoryList2.m_List)
        {
            if (item.m_SelectNum > 0)
            {
                exp += CGameManager.ItemParam.Get(item.m_Id).m_Exp * item.m_SelectNum;
            }
        }

        return exp;
    }

    /// <summary>The cost: the squares of the levels passed through, weighted by the piece's effects, and a fee per unit.</summary>
    private int WEAPONGSTRENGTHEN_CalcSelectItemMoney() =>
        StrengthenPiece is { } piece ? CalcStrengthenMoney(piece, m_AddExp, GetSelectItemNum()) : 0;

    internal static int CalcStrengthenMoney(CEquipData piece, int addExp, int units)
    {
        var after = new CEquipData();
        after.Copy(piece);
        after.m_Exp += addExp;
        after.UpdateLvUp();
        int weight = LevelCostBase + (piece.GetElement() != 0 ? LevelCostElement : 0) + (piece.GetAddEffect() != 0 ? LevelCostAddEffect : 0);
        int squares = 0;
        for (int k = piece.m_Lv; k <= Math.Max(piece.m_Lv, after.m_Lv - 1); k++)
        {
            squares += k * k;
        }

        return weight * squares + UnitCost * units;
    }

    private int GetSelectItemNum()
    {
        int sum = 0;
        foreach (HaveItem item in m_ItemInvntoryList2.m_List)
        {
            sum += Math.Max(item.m_SelectNum, 0);
        }

        return sum;
    }

    private bool IsSelectItemMaterial()
    {
        foreach (HaveItem item in m_ItemInvntoryList2.m_List)
        {
            if (item.m_SelectNum > 0 && CGameManager.ItemParam.Get(item.m_Id).m_ItemUseType == (int)CItemParamData.eUSETYPE.MATERIAL)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>After a change of the picks: the counter restarts towards the new experience, and the status shows the piece after it.</summary>
    private void WEAPONSTRENGTHEN_SetupAddExp()
    {
        m_AddOldExp = m_AddNowExp;
        m_AddExp = WEAPONSTRENGTHEN_CalcSelectItemExp();
        m_AddExpTime = 0f;
        if (StrengthenPiece is not { } piece)
        {
            return;
        }

        var after = new CEquipData();
        after.Copy(piece);
        after.m_Exp += m_AddExp;
        after.UpdateLvUp();
        UpdateEquipDataStatus(piece, after);
        UpdateLvString(after, after.m_Lv > piece.m_Lv ? LevelRiseColor : Color.White);
    }

    private void StepAddExpCounter()
    {
        m_AddExpTime = Math.Clamp(m_AddExpTime + libdef.GetDeltaTimeCount(), 0f, AddExpFrames);
        m_AddNowExp = libdef.InterBrk(m_AddOldExp, m_AddExp, m_AddExpTime, AddExpFrames);
        WEAPONSTRENGTHEN_UpdateAddExp();
    }

    /// <summary>The experience text and gauge of the picture panel, with the counted experience added.</summary>
    private void WEAPONSTRENGTHEN_UpdateAddExp()
    {
        if (StrengthenPiece is not { } piece)
        {
            return;
        }

        // The counted experience is shown as the piece would hold it: past a level's need it is the next level's.
        m_ExpPreview.Copy(piece);
        m_ExpPreview.m_Exp += m_AddNowExp;
        m_ExpPreview.UpdateLvUp();
        bool atCap = m_ExpPreview.IsLvMax();
        SetExpGroup(m_ExpPreview.m_Exp, atCap ? 0 : m_ExpPreview.CalcNextExp(), atCap);
    }

    private void OnClick_ItemListPlusButton_WEAPONSTRENGTHEN(int n) => ChangeStrengthenPick(n, +1);

    private void OnClick_ItemListMinusButton_WEAPONSTRENGTHEN(int n) => ChangeStrengthenPick(n, -1);

    /// <summary>Plus climbs to the owned count and wraps to none; minus goes down and wraps to all. Locked items do not change.</summary>
    private void ChangeStrengthenPick(int n, int step)
    {
        if (m_SubStep != eSTEP.STRENGTHENITEMSELECT || m_InnerStep != InnerMain || n < 0 || n >= m_ItemInvntoryList.GetNum())
        {
            return;
        }

        PlaySE(CSoundManager.eID.CURSOR);
        HaveItem item = m_ItemInvntoryList.GetData(n);
        if (CGameManager.ItemData.GetLockFlag(item.m_Id))
        {
            return;
        }

        item.m_SelectNum = WrapPick(item.m_SelectNum, item.GetNum(), step);
        WEAPONSTRENGTHEN_CopyItemInvntoryList(item, m_ItemInvntoryList2);
        WEAPONSTRENGTHEN_SetupAddExp();
        WEAPONSTRENGTHEN_UpdateHaveMatSelectList(false);
    }

    /// <summary>One step of a pick count between none and all owned, wrapping at both ends.</summary>
    internal static int WrapPick(int pick, int owned, int step)
    {
        if (step > 0)
        {
            return pick < owned ? pick + 1 : 0;
        }

        return pick > 0 ? pick - 1 : owned;
    }

    private void STRENGTHENITEMSELECT_OnClickOk()
    {
        if (m_InnerStep != InnerMain || GetSelectItemNum() <= 0)
        {
            return;
        }

        SetTouches(m_StrongCanvasGroup, false);
        SetTouches(m_StatusCanvasGroup, false);
        int cost = WEAPONGSTRENGTHEN_CalcSelectItemMoney();
        if (CGameManager.GameData.IsPay(cost))
        {
            bool material = IsSelectItemMaterial();
            string title = T(material ? S.WPNCONST_STRENGTHEN_DIALOG_TITLE2 : S.WPNCONST_STRENGTHEN_DIALOG_TITLE);
            string body = T(material ? S.WPNCONST_STRENGTHEN_DIALOG_BODY2 : S.WPNCONST_STRENGTHEN_DIALOG_BODY);
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, title, body + cost.ToString(CultureInfo.InvariantCulture));
            m_InnerStep = InnerClose;
        }
        else
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, T(S.WPNCONST_MONEYOVER_DIALOG_TITLE), T(S.WPNCONST_MONEYOVER_DIALOG_BODY));
            m_InnerStep = InnerMoneyDialog;
        }
    }

    private void STRENGTHENITEMSELECT_OnClickBack()
    {
        if (m_InnerStep != InnerMain)
        {
            return;
        }

        SetTouches(m_StrongCanvasGroup, false);
        SetTouches(m_StatusCanvasGroup, false);
        m_AddExp = 0;
        m_AddOldExp = 0;
        m_AddNowExp = 0;
        m_StrongBaseObject?.SetActive(false);
        SetSubStep(eSTEP.INIT, InnerReturn);
        PlaySE(CSoundManager.eID.CANCEL);
    }

    /// <summary>The strong panel's dropdown: another item tab, the picks of the other tabs kept.</summary>
    public void OnStrongCategoryValueChanged(int value)
    {
        if (!m_bOnStrongCategoryValueChanged)
        {
            return;
        }

        m_ItemCategory = value;
        WEAPONSTRENGTHEN_SubStep_STRENGTHENITEMSELECT_MakeList(m_ItemCategory);
        WEAPONSTRENGTHEN_UpdateHaveMatSelectList(true);
        PlaySE(CSoundManager.eID.OK);
    }

    /// <summary>The confirmation has closed: YES strengthens and reports, anything else goes back to the picks.</summary>
    private void STRENGTHENITEMSELECT_Answered()
    {
        if (CGIndCommonDialog.GetResult() != (int)CGIndCommonDialog.eRESULT.YES)
        {
            SetTouches(m_StrongCanvasGroup, true);
            SetTouches(m_StatusCanvasGroup, true);
            m_InnerStep = InnerMain;
            return;
        }

        WEAPONSTRENGTHEN_Strengthen();
        ShowPicksUsedUp();
        UpdateHaveEquipParam(false);
        if (StrengthenPiece is { } piece)
        {
            UpdateEquipDataStatus(piece, null);
        }

        WEAPONSTRENGTHEN_UpdateAddExp();
        if (m_bLvUp)
        {
            SetSubStep(eSTEP.LVUP, InnerEnter);
        }
        else if (m_AddParamCnt > 0)
        {
            SetSubStep(eSTEP.LVUP, InnerSecondDialog);
        }
        else
        {
            m_StrongBaseObject?.SetActive(false);
            SetSubStep(eSTEP.INIT, InnerReturn);
            PlaySE(CSoundManager.eID.OK);
        }
    }

    /// <summary>The item rows stay in sight behind the report: they show the units used up and no picks.</summary>
    private void ShowPicksUsedUp()
    {
        foreach (HaveItem item in m_ItemInvntoryList.m_List)
        {
            item.m_SelectNum = 0;
        }

        UpdateHaveMatSelectList(m_StrongScrollList, CWpnConstMenu_ScrollListItem_Inventory.eType.Count, false);
    }
}
