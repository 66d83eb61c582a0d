/*
 * Draws the state of the material picking, which the picking's own methods change. After a pick
 * they call the list and material updates, which write at once, and BUILDMATSELECT_SetAnim, which
 * only sets targets for the current page's gauge and the two cost counters.
 * BUILDMATSELECT_UpdateAnim then has to run on every pass of the sub-step to move them and write
 * the values. It also plays a page's completion, which waits in m_bMatSelectCompReq until that
 * page's gauge has arrived.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>What the picking shows: the variant rows, the picture panel's material half, its gauges and the cost counters.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>The picture panel's triggers: its material half opening and closing, a gauge's completion and its reset.</summary>
    private static readonly int AddOpenTrigger = Animator.ParameterId("add_open");
    private static readonly int AddCloseTrigger = Animator.ParameterId("add_close");
    private static readonly int[] CompTriggers = CompTriggerIds("");
    private static readonly int[] CompRestTriggers = CompTriggerIds("_rest");

    /// <summary>
    /// Builds one trigger id per material index, so a page number indexes the array directly: index
    /// 1 gives "comp1", or "comp1_rest" with the suffix.
    /// </summary>
    private static int[] CompTriggerIds(string suffix)
    {
        int[] ids = new int[BUILD_MATERIAL_MAX];
        for (int i = 0; i < ids.Length; i++)
        {
            ids[i] = Animator.ParameterId("comp" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix);
        }

        return ids;
    }

    /// <summary>
    /// Fills the item panel with the current page's variants. Creating rebuilds the rows; otherwise
    /// data is replaced by index, which works after a pick because picking changes m_SelectNum but
    /// never the number of entries in PageList.
    /// </summary>
    private void BUILDMATSELECT_UpdateHaveItemList(int itemId, bool bCreate)
    {
        if (bCreate)
        {
            // The equipment list uses this cursor too, so a row number left from there or from
            // another page must not carry over.
            m_HaveItemListCursor = 0;
            m_ItemScrollList?.Clear();
        }

        bool complete = IsBuildMaterialSelectPageComp();
        int baseRank = CGameManager.ItemParam.Get(itemId).m_BaseRank;
        List<CHaveItemElement> list = PageList;
        for (int i = 0; i < list.Count; i++)
        {
            CHaveItemElement element = list[i];
            // A picked variant keeps its own colour even on a complete page; only the unpicked
            // rows change to DoneRowColor then.
            var data = new CWpnConstMenu_ScrollListItem_Inventory.Data
            {
                type = CWpnConstMenu_ScrollListItem_Inventory.eType.Material,
                onClick = OnClick_HaveItemList,
                onClickL = OnClick_ItemListMinusButton,
                onClickR = OnClick_ItemListPlusButton,
                text = CItemInvntory.MakeItemName(itemId, element.m_ElementId, true),
                baseColor = element.m_SelectNum > 0 ? PickedRowColor : complete ? DoneRowColor : Color.Black,
                nowCountStr = Fmt(CountFormat, element.m_SelectNum),
                maxCountStr = Fmt(CountFormat, element.m_HaveNum),
                categorySprite = GetStatusIconSprite(GetItemElementIcon(element.m_ElementId)),
                rankSprite = GetRankIconSprite(GetItemRank(baseRank, element.m_ElementId)),
            };
            if (bCreate)
            {
                m_ItemScrollList?.Add(0, data, false);
            }
            else
            {
                m_ItemScrollList?.SetArg(i, data);
            }
        }

        if (bCreate)
        {
            m_ItemScrollList?.Reflesh(true);
        }

        BUILDMATSELECT_UpdateHaveItemListHelp();
    }

    /// <summary>The help line: the page's material, and what the tapped variant adds.</summary>
    private void BUILDMATSELECT_UpdateHaveItemListHelp()
    {
        string help = CGameManager.ItemParam.GetComment(PageMaterial(m_MatSelectPage));
        List<CHaveItemElement> list = PageList;
        // Element 0 has no extra line, and the range check covers a page for which the player owns
        // no variant.
        if (m_HaveItemListCursor >= 0 && m_HaveItemListCursor < list.Count && list[m_HaveItemListCursor].m_ElementId != 0)
        {
            // The element texts are taken as consecutive ids starting at INFO_ELEMENT_1 for
            // element 1, so element 3 reads INFO_ELEMENT_1 + 2.
            help += "\n" + T((S)((int)S.INFO_ELEMENT_1 - 1 + list[m_HaveItemListCursor].m_ElementId));
        }

        SetHelp(help);
    }

    /// <summary>The picture panel's material half: the piece, its materials up to the current page, the picks and the base price.</summary>
    private void BUILDMATSELECT_UpdateMaterialList()
    {
        CEquipParamData row = CGameManager.EquipParam.Get(m_BuildEquipId);
        // An unknown piece leaves the panel as it was.
        if (row.m_Id == -1)
        {
            return;
        }

        CGIndHelper.SetText(ImageWeaponText0, CGameManager.EquipParam.GetName(m_BuildEquipId, false, false));
        SetOverride(ImageIconCategoryImage, GetRankIconSprite(row.m_BaseRank));
        SetOverride(ImageIconRankImage, GetCategoryIconSprite((CEquipParamData.eEQUIPTYEP)row.m_Type));
        for (int i = 0; i < BUILD_MATERIAL_MAX; i++)
        {
            int item = row.GetBuildMaterialItemId(i);
            Text? name = GetImageListText(i), need = GetImageListNo0(i);
            bool shown = item != 0 && i <= m_MatSelectPage;
            name?.GameObject.SetActive(shown);
            need?.GameObject.SetActive(shown);

            // A kind that the row does not use leaves its whole line empty.
            GetImageCompBase(i)?.Transform.Parent?.GameObject.SetActive(item != 0);
            if (GetImageIconImage(i) is { } icon)
            {
                icon.OverrideSprite = GetStatusIconSprite(NoElementIcon);
                icon.GameObject.SetActive(shown);
            }

            if (item == 0)
            {
                continue;
            }

            CGIndHelper.SetText(name, CGameManager.ItemParam.GetName(item));
            CGIndHelper.SetText(need, Fmt(CountFormat, row.GetBuildMaterialItemNum(i)));
            // The sum over the kind's variants, so 2 of one element and 1 of another read as 3.
            CGIndHelper.SetText(GetImageListNo1(i), Fmt(CountFormat, WEAPONBUILD_HaveItemElementListSelectNum(i)));
        }

        CGIndHelper.SetText(ImageMoneyBaseNo, FormatMoney6(row.m_BuildMoney));
    }

    private static void SetOverride(Image? image, Engine.Rendering.Sprite? sprite)
    {
        if (image is not null)
        {
            image.OverrideSprite = sprite;
        }
    }

    /// <summary>
    /// Has to come before the first BUILDMATSELECT_SetAnim of a build, since that starts its moves
    /// from the current points and would otherwise continue from the previous build's values.
    /// </summary>
    private void BUILDMATSELECT_ResetAnim()
    {
        foreach (CPoint3F gauge in m_CompGaugeAnim)
        {
            gauge.Reset();
        }

        m_AddMoneyAnim.Reset();
        m_TotalMoneyAnim.Reset();
    }

    /// <summary>The current page's gauge moves to its share of picks, the counters to the surcharge and the total.</summary>
    private void BUILDMATSELECT_SetAnim(float time)
    {
        CPoint3F gauge = m_CompGaugeAnim[m_MatSelectPage];
        int required = PageRequired(m_MatSelectPage);
        // With 2 picked of 5 required the gauge goes to 0.4. A page that requires nothing gives 0
        // rather than a division by zero.
        float fill = required > 0 ? (float)WEAPONBUILD_HaveItemElementListSelectNum(m_MatSelectPage) / required : 0f;
        // Starting from the current point lets a pick made during a move redirect the gauge
        // without a jump. Only the current page's gauge is set, so the back button calls this
        // before it lowers m_MatSelectPage, and the page being left empties.
        gauge.SetMove(CPoint3F.eTYPE.BRK, gauge.m_Point, new Vector3(fill, 0f, 0f), time);
        int add = BUILDMATCHKEC_CalcAddBuildMoney();
        int total = CGameManager.EquipParam.Find(m_BuildEquipId).m_BuildMoney + add;
        m_AddMoneyAnim.SetMove(CPoint3F.eTYPE.BRK, m_AddMoneyAnim.m_Point, new Vector3(add, 0f, 0f), time);
        m_TotalMoneyAnim.SetMove(CPoint3F.eTYPE.BRK, m_TotalMoneyAnim.m_Point, new Vector3(total, 0f, 0f), time);
    }

    /// <summary>Advances the gauges and the counters; a gauge that arrives on a completed page plays its completion.</summary>
    private void BUILDMATSELECT_UpdateAnim()
    {
        for (int n = 0; n < BUILD_MATERIAL_MAX; n++)
        {
            CPoint3F gauge = m_CompGaugeAnim[n];
            // A gauge whose Update returns false is skipped whole, its completion check included.
            if (!gauge.Update())
            {
                continue;
            }

            if (GetImageCompGauge(n) is { } image)
            {
                image.FillAmount = gauge.m_Point.X;
            }

            // The page is compared as well, because the player may have moved on and another gauge
            // may finish first. The request is then cleared so that the completion plays once.
            if (gauge.IsNone() && m_bMatSelectCompReq && m_MatSelectCompReqPage == n)
            {
                WEAPONBUILD_PlayCompAnim();
                m_bMatSelectCompReq = false;
            }
        }

        if (m_AddMoneyAnim.Update())
        {
            CGIndHelper.SetText(ImageMoneyMatNo, FormatMoney6((int)m_AddMoneyAnim.m_Point.X));
        }

        // Update stands first so that the counter advances even when there is no text to write to.
        if (m_TotalMoneyAnim.Update() && ImageMoneyTotalNo is { } totalText)
        {
            int total = (int)m_TotalMoneyAnim.m_Point.X;
            CGIndHelper.SetText(totalText, FormatMoney6(total));
            // The colour follows the amount shown at this moment, not the final total, so it can
            // change partway through the count.
            totalText.Color = CGameManager.GameData.IsPay(total) ? Color.White : ShortMaterialColor;
        }
    }

    /// <summary>The completion of the page whose gauge has just filled, which the player may already have left.</summary>
    private void WEAPONBUILD_PlayCompAnim() => m_ImageAnimator?.SetTrigger(CompTriggers[Math.Clamp(m_MatSelectCompReqPage, 0, BUILD_MATERIAL_MAX - 1)]);

    /// <summary>Takes a page's completion back; nothing is to be done to show it.</summary>
    private void WEAPONBUILD_EnableCompGageNode(bool bEnable)
    {
        if (!bEnable)
        {
            // Works on the current page, so callers that step back must call it before they lower
            // m_MatSelectPage. The clamp keeps the index valid if the page number has run past the
            // last kind.
            m_ImageAnimator?.SetTrigger(CompRestTriggers[Math.Clamp(m_MatSelectPage, 0, BUILD_MATERIAL_MAX - 1)]);
        }
    }
}
