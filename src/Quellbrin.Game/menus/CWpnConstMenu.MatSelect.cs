using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The picking of a build's materials, one kind to a page: the player assigns the required count of the kind from
/// the element variants that they own, and after the last page the build asks for confirmation.
/// </summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Frames that a gauge and the cost counters take to follow a change of the picks.</summary>
    private const float PickAnimFrames = 16f;

    private static readonly StringFormat1 MatSelectPageText = new(S.WPNCONST_MATSELECT_HELP1);
    private static readonly StringFormat1 MatSelectCountText = new(S.WPNCONST_MATSELECT_HELP2);

    /// <summary>Rows of the page: a picked variant, the others once the page is complete.</summary>
    private static readonly Color PickedRowColor = new(178f / 255f, 14f / 255f, 44f / 255f, 1f);
    private static readonly Color DoneRowColor = new(1f, 1f, 1f, 0.5f);

    /// <summary>The material kind being picked; equals <see cref="m_MatSelectPageMax"/> during the confirmation.</summary>
    private int m_MatSelectPage;

    /// <summary>Material kinds of the row being built.</summary>
    private int m_MatSelectPageMax;

    /// <summary>A page has just become complete: its gauge plays the completion once it has filled.</summary>
    private bool m_bMatSelectCompReq;

    /// <summary>The cost label under the list, a format with {0} for the total.</summary>
    private static readonly StringFormat1 BuildCostText = new(S.UILOCALIZE_EQUIPBUILD_COST);

    /// <summary>The total last written into the cost text, so that it is written only when it changes.</summary>
    private int m_ShownBuildCost = -1;

    /// <summary>Prepares the picking of the chosen row: one list per material kind of the variants that the player owns.</summary>
    private void WEAPONBUILD_SetupBuildMaterialParam()
    {
        WEAPONBUILD_ClearHaveItemElementList();
        m_MatSelectPage = 0;
        m_BuildEquipId = ChosenBuildId;
        CEquipParamData row = CGameManager.EquipParam.Get(m_BuildEquipId);
        if (row.m_Id == -1)
        {
            return;
        }

        m_MatSelectPageMax = row.GetBuildMaterialNum();
        for (int i = 0; i < BUILD_MATERIAL_MAX; i++)
        {
            int item = row.GetBuildMaterialItemId(i);
            if (item == 0)
            {
                break;
            }

            WEAPONBUILD_MakeHaveItemElementList(i, item);
        }
    }

    private void WEAPONBUILD_ClearHaveItemElementList()
    {
        foreach (List<CHaveItemElement>? list in m_HaveItemElementList)
        {
            list?.Clear();
        }
    }

    private void WEAPONBUILD_MakeHaveItemElementList(int idx, int itemId)
    {
        List<CHaveItemElement> list = m_HaveItemElementList[idx] ??= [];
        for (int e = 0; e < CItemInvntory.ITEM_ELEMENT_NUM; e++)
        {
            int have = CGameManager.ItemData.GetItemNum(itemId, e);
            if (have > 0)
            {
                list.Add(new CHaveItemElement { m_ItemId = itemId, m_ElementId = e, m_HaveNum = have });
            }
        }
    }

    private int WEAPONBUILD_HaveItemElementListSelectNum(int idx)
    {
        int sum = 0;
        if (m_HaveItemElementList[idx] is { } list)
        {
            foreach (CHaveItemElement element in list)
            {
                sum += element.m_SelectNum;
            }
        }

        return sum;
    }

    private int PageRequired(int page) => CGameManager.EquipParam.GetBuildMaterialItemNum(m_BuildEquipId, page);

    private int PageMaterial(int page) => CGameManager.EquipParam.GetBuildMaterialItemId(m_BuildEquipId, page);

    private bool IsBuildMaterialSelectPageComp() =>
        WEAPONBUILD_HaveItemElementListSelectNum(m_MatSelectPage) == PageRequired(m_MatSelectPage);

    private List<CHaveItemElement> PageList => m_HaveItemElementList[m_MatSelectPage] ??= [];

    private void OnClick_ItemListPlusButton_WEAPONBUILD(int n)
    {
        if (m_SubStep != eSTEP.BUILDMATSELECT || n < 0 || n >= PageList.Count)
        {
            return;
        }

        PlaySE(CSoundManager.eID.CURSOR);
        bool wasComplete = IsBuildMaterialSelectPageComp();
        if (wasComplete)
        {
            return;
        }

        CHaveItemElement row = PageList[n];
        row.m_SelectNum = row.m_SelectNum < row.m_HaveNum ? row.m_SelectNum + 1 : 0;
        AfterPickChange(wasComplete);
    }

    private void OnClick_ItemListMinusButton_WEAPONBUILD(int n)
    {
        if (m_SubStep != eSTEP.BUILDMATSELECT || n < 0 || n >= PageList.Count)
        {
            return;
        }

        PlaySE(CSoundManager.eID.CURSOR);
        bool wasComplete = IsBuildMaterialSelectPageComp();
        CHaveItemElement row = PageList[n];
        if (wasComplete && row.m_SelectNum == 0)
        {
            return;
        }

        int required = PageRequired(m_MatSelectPage);
        int sum = WEAPONBUILD_HaveItemElementListSelectNum(m_MatSelectPage);
        row.m_SelectNum = row.m_SelectNum > 0 ? row.m_SelectNum - 1 : Math.Min(required - sum, row.m_HaveNum);
        AfterPickChange(wasComplete);
    }

    /// <summary>After a pick: the page's completion is played or taken back, and the panels follow.</summary>
    private void AfterPickChange(bool wasComplete)
    {
        if (IsBuildMaterialSelectPageComp())
        {
            m_bMatSelectCompReq = true;
            m_MatSelectCompReqPage = m_MatSelectPage;
        }
        else if (wasComplete)
        {
            WEAPONBUILD_EnableCompGageNode(false);
        }

        BUILDMATSELECT_UpdateMaterialList();
        BUILDMATSELECT_SetAnim(PickAnimFrames);
        BUILDMATSELECT_UpdateHaveItemList(PageMaterial(m_MatSelectPage), false);
    }

    /// <summary>A tap on a variant row.</summary>
    public void OnClick_HaveItemList(int n)
    {
        m_HaveItemListCursor = n;
        BUILDMATSELECT_UpdateHaveItemListHelp();
        PlaySE(CSoundManager.eID.CURSOR);
    }

    /// <summary>The list OK while picking: the next page, or after the last one the confirmation.</summary>
    private void BUILDMATSELECT_OnClickOk()
    {
        if (m_InnerStep != InnerMain || !IsBuildMaterialSelectPageComp())
        {
            return;
        }

        m_MatSelectPage++;
        if (m_MatSelectPage < m_MatSelectPageMax)
        {
            SetSubStep(eSTEP.BUILDMATSELECT, InnerReturn);
            PlaySE(CSoundManager.eID.OK);
            return;
        }

        SetPieceListTouches(false);
        BUILDMATCHECK_MakeSelectMaterialList();
        if (CGameManager.GameData.IsPay(BUILDMATCHECK__CalcTotalMoney()))
        {
            SetSubStep(eSTEP.BUILDMATCHECK, InnerEnter);
        }
        else
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, T(S.WPNCONST_MONEYOVER_DIALOG_TITLE), T(S.WPNCONST_MONEYOVER_DIALOG_BODY));
            m_InnerStep = InnerClose;
        }
    }

    /// <summary>The back button while picking: the page's picks go, and the previous page or the build list comes back.</summary>
    private void BUILDMATSELECT_OnClickBack()
    {
        if (m_InnerStep != InnerMain)
        {
            return;
        }

        foreach (CHaveItemElement row in PageList)
        {
            row.m_SelectNum = 0;
        }

        if (m_MatSelectPage > 0)
        {
            BUILDMATSELECT_SetAnim(PickAnimFrames);
            WEAPONBUILD_EnableCompGageNode(false);
            m_MatSelectPage--;
            SetSubStep(eSTEP.BUILDMATSELECT, InnerReturn);
        }
        else
        {
            m_ImageAnimator?.SetTrigger(AddCloseTrigger);
            WEAPONBUILD_EnableCompGageNode(false);
            CGIndHelper.SetText(BuildCost, "");
            SetSubStep(eSTEP.INIT, InnerReturn);
        }

        PlaySE(CSoundManager.eID.CANCEL);
    }

    /// <summary>The item panel's button: the copies of this piece that the player owns already.</summary>
    public void OnClick_HaveWeaponList()
    {
        if (m_SubStep != eSTEP.BUILDMATSELECT || m_InnerStep != InnerMain)
        {
            return;
        }

        SetPieceListTouches(false);
        SetSubStep(eSTEP.BUILDHAVEWEAPONCHECK, InnerEnter);
    }

    private void WEAPONBUILD_SubStep_BUILDMATSELECT()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                BUILDMATSELECT_FirstPage();
                BUILDMATSELECT_ShowPage();
                break;
            case InnerReturn:
                BUILDMATSELECT_ShowPage();
                break;
            case InnerWaitOpen when IsAnimEnd(m_ImageAnimator) && IsAnimEnd(m_ItemAnimator):
                SetTouches(m_ItemCanvasGroup, true);
                SetInfoButton(S.INFO_BUTTON_WEAPONBUILD_1);
                m_InnerStep = InnerCostLabel;
                break;
            case InnerCostLabel:
                buildcost = T(BuildCostText.Id);
                m_ShownBuildCost = -1;
                m_InnerStep = InnerMain;
                break;
            case InnerMain:
                UpdateBuildCostText();
                if (!TakesTouches(m_ItemCanvasGroup))
                {
                    SetPieceListTouches(true);
                }

                break;
            case InnerClose when !CGIndCommonDialog.IsRuning():
                m_MatSelectPage--;
                m_InnerStep = InnerMain;
                break;
        }

        BUILDMATSELECT_UpdateAnim();
    }

    /// <summary>The first page: gauges and counters start from nothing, the picture panel opens its material half.</summary>
    private void BUILDMATSELECT_FirstPage()
    {
        BUILDMATSELECT_ResetAnim();
        BUILDMATSELECT_SetAnim(1f);
        CGIndHelper.SetText(ItemListTitleText, T(S.WPNCONST_MATERIAL_LIST_NAME));
        m_ImageAnimator?.SetTrigger(AddOpenTrigger);
        SetStockVisibility(ItemStock0Text, ItemStock1Text, ItemStockSlashText, false);
        for (int n = 0; n < BUILD_MATERIAL_MAX; n++)
        {
            if (GetImageCompGauge(n) is { } gauge)
            {
                gauge.FillAmount = 0f;
            }

            // The back of a kind that the row does not use is squashed away; one squashed by an earlier build comes back.
            if (GetImageCompGaugeAdd(n) is { } add)
            {
                add.Transform.LocalScale = PageRequired(n) == 0 ? new Vector3(0f, 1f, 1f) : Vector3.One;
            }

            m_ImageAnimator?.SetTrigger(CompRestTriggers[n]);
        }
    }

    /// <summary>Each page: the list of the kind's variants with the page's instructions.</summary>
    private void BUILDMATSELECT_ShowPage()
    {
        if (m_ItemScrollRect is { } rect)
        {
            rect.VerticalNormalizedPosition = 1f;
        }

        m_ItemAnimator?.SetTrigger(animator.open());
        m_ItemCategoryDropdown?.GameObject.SetActive(false);
        ItemListInfoText?.GameObject.SetActive(true);
        CGIndHelper.SetText(ItemListInfoText,
            MatSelectPageText.Format(m_MatSelectPage + 1) + " " + MatSelectCountText.Format(PageRequired(m_MatSelectPage)));
        m_ItemHaveWeaponButton?.GameObject.SetActive(true);
        BUILDMATSELECT_UpdateMaterialList();
        BUILDMATSELECT_UpdateHaveItemList(PageMaterial(m_MatSelectPage), true);
        m_InnerStep = InnerWaitOpen;
    }

    /// <summary>The cost line under the list: written again only when the total changes.</summary>
    private void UpdateBuildCostText()
    {
        int total = BUILDMATCHECK__CalcTotalMoney();
        if (total != m_ShownBuildCost)
        {
            m_ShownBuildCost = total;
            CGIndHelper.SetText(BuildCost, string.Format(CultureInfo.InvariantCulture, CostOpen + buildcost + CostClose, total));
        }
    }
}
