using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using InventoryRow = Quellbrin.Game.Menus.CWpnConstMenu_ScrollListItem_Inventory;

namespace Quellbrin.Game.Menus;

/// <summary>The owned-material lists of the strengthen, dismantle and sale modes, with their help line and lock marks.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>The colour of a row whose item is locked: its plus and minus change nothing.</summary>
    public static readonly Color LockedRowColor = new(1f, 0.33f, 0.33f, 1f);
    private static readonly Color MaterialPickedRowColor = new(0.69803923f, 0.05490196f, 0.17254902f, 1f);

    /// <summary>The help line of a variant adds the variant's own note after its element: one string for each variant.</summary>
    private const int InfoElementStringBase = (int)CStringParam.eSTRING.INFO_ELEMENT_1 - 1;

    /// <summary>
    /// One row for each entry of <see cref="m_ItemInvntoryList"/> in <paramref name="list"/>, in the layout
    /// <paramref name="type"/>: locked rows red, picked rows crimson, with the count picked, the count owned and the sale price.
    /// </summary>
    private void UpdateHaveMatSelectList(UGUIScrollList? list, InventoryRow.eType type, bool bCreate)
    {
        if (list is not null)
        {
            if (bCreate)
            {
                list.Clear();
            }

            m_OnHaveMatRow ??= OnClick_HaveMatSelectList;
            m_OnMatMinus ??= OnClick_ItemListMinusButton;
            m_OnMatPlus ??= OnClick_ItemListPlusButton;
            for (int idx = 0; idx < m_ItemInvntoryList.GetNum(); idx++)
            {
                InventoryRow.Data row = MaterialRow(m_ItemInvntoryList.GetData(idx), type);
                PutRow(list, idx, row, bCreate);
            }

            if (bCreate)
            {
                list.Reflesh(true);
            }
        }

        UpdateHaveMatSelectListHelp();
    }

    private InventoryRow.Data MaterialRow(CItemInvntory.CItemInvntoryList.CHaveItemData entry, InventoryRow.eType type)
    {
        CItemParamData item = CGameManager.ItemParam.Get(entry.m_Id);
        Color color = CGameManager.ItemData.GetLockFlag(entry.m_Id) ? LockedRowColor : entry.m_SelectNum == 0 ? RowBaseColor : MaterialPickedRowColor;
        return new InventoryRow.Data
        {
            type = type,
            onClick = m_OnHaveMatRow,
            onClickL = m_OnMatMinus,
            onClickR = m_OnMatPlus,
            baseColor = color,
            text = CItemInvntory.MakeItemName(entry.m_Id, entry.m_Element, true),
            nowCountStr = entry.m_SelectNum.ToString("D2", CultureInfo.InvariantCulture),
            maxCountStr = entry.GetNum().ToString("D2", CultureInfo.InvariantCulture),
            categorySprite = GetStatusIconSprite(GetItemElementIcon(entry.m_Element)),
            rankSprite = GetRankIconSprite(GetItemRank(item.m_BaseRank, entry.m_Element)),
            priceStr = FormatMoney6(MaterialPrice(item.m_SelMoney, entry.m_Element)),
        };
    }

    /// <summary>The sale price of one material of a variant: the variant's surcharge on the base price, cut to whole money.</summary>
    public static int MaterialPrice(int selMoney, int element) => (int)((CItemInvntory.Element2AddMoneyRate(element) + 1f) * selMoney);

    /// <summary>Money as prices and costs show it: six digits and the money mark.</summary>
    public static string FormatMoney6(int money) => money.ToString("D6", CultureInfo.InvariantCulture) + "@";

    /// <summary>The help line of the material under the cursor: its comment, then its variant's note on a line of its own.</summary>
    private void UpdateHaveMatSelectListHelp()
    {
        if (m_ListCursor < 0 || m_ListCursor >= m_ItemInvntoryList.GetNum())
        {
            SetHelp("");
            return;
        }

        CItemInvntory.CItemInvntoryList.CHaveItemData entry = m_ItemInvntoryList.GetData(m_ListCursor);
        string help = CGameManager.ItemParam.GetComment(entry.m_Id);
        if (entry.m_Element != (int)CItemInvntory.eITEMELEMENT.NONE)
        {
            help += "\n" + CGameManager.StringParam.GetString(InfoElementStringBase + entry.m_Element);
        }

        SetHelp(help);
    }

    /// <summary>A row of a material list was tapped: it becomes the chosen material.</summary>
    private void OnClick_HaveMatSelectList(int n)
    {
        m_ListCursor = n;
        UpdateHaveMatSelectListHelp();
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
    }
}
