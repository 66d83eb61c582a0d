using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using InventoryRow = Quellbrin.Game.Menus.CWpnConstMenu_ScrollListItem_Inventory;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The owned-equipment list of the item panel that every mode but material sale shows, and the details of the row under
/// its cursor: the help line, the effect rows, the level group and the status panel.
/// </summary>
public sealed partial class CWpnConstMenu
{
    private static readonly Color StockOverColor = new(1f, 0.33f, 0.33f, 1f);
    private static readonly Color RowBaseColor = new(0f, 0f, 0f, 1f);

    /// <summary>The template of a list's ordinary row.</summary>
    private const int RowTemplate = 0;

    /// <summary>Equipment rows are the inventory's first slots; the stock counter shows this many as the limit.</summary>
    private const int StockLimit = (int)CEquipInvntory.eCONST.EQUIP_INV_MAX;

    // Cursors of the owned-equipment list and of the material lists, with the rows chosen before.
    private int m_HaveItemListCursor;
    private int m_PrevHaveItemListCursor;
    private int m_ListCursor;
    private int m_PrevListCursor;

    /// <summary>The character slot that an equip puts a piece into, a <see cref="CCharaData.eEQUIPMENTSLOT"/>.</summary>
    private int m_EquipmentSlot;

    // Row callbacks, made once so that drawing the lists makes no delegates.
    private Action<int>? m_OnHaveEquipRow;
    private Action<int>? m_OnHaveMatRow;
    private Action<int>? m_OnMatMinus;
    private Action<int>? m_OnMatPlus;

    /// <summary>Rebuilds the owned-equipment list for the current tab; both equipment cursors go back to the top.</summary>
    private void MakeHaveEquipList(bool bCharaEquip, bool bLvCheck, bool bSexCheck)
    {
        m_EquipInvntoryList.MakeDetailList(Idx2Category(m_EquipCategory), bCharaEquip, bLvCheck, bSexCheck, -1);
        m_HaveItemListCursor = 0;
        m_PrevHaveItemListCursor = 0;
    }

    /// <summary>
    /// One row for each owned-equipment entry in the item panel's list. Creating clears the list and resets its scroll;
    /// otherwise each row's data is replaced in place, which needs the same number of entries.
    /// </summary>
    private void UpdateHaveEquipList(bool bEquipMark, bool bCreate)
    {
        if (m_ItemScrollList is { } list)
        {
            if (bCreate)
            {
                list.Clear();
            }

            m_OnHaveEquipRow ??= OnClick_HaveEquipList;
            for (int idx = 0; idx < m_EquipInvntoryList.GetNum(); idx++)
            {
                CEquipData equip = m_EquipInvntoryList.GetEquipData(idx) ?? new CEquipData();
                var row = new InventoryRow.Data
                {
                    type = InventoryRow.eType.Equip,
                    baseColor = RowBaseColor,
                    onClick = m_OnHaveEquipRow,
                    text = equip.GetName(false, true),
                    categorySprite = GetCategoryIconSprite(equip.GetEquipType()),
                    rankSprite = GetRankIconSprite(equip.GetRank()),
                    isEquip = bEquipMark && m_EquipInvntoryList.GetHaveEquipDataType(idx) == CEquipInvntory.CEquipInvntoryList.CHaveEquipData.eTYPE.EQUIP,
                };
                PutRow(list, idx, row, bCreate);
            }

            if (bCreate)
            {
                list.Reflesh(true);
            }
        }

        UpdateHaveEquipNum(ItemStock0Text, ItemStock1Text, ItemStockSlashText);
    }

    /// <summary>Adds the row at the end while the list is being created, otherwise replaces row <paramref name="idx"/>'s data.</summary>
    private static void PutRow(UGUIScrollList list, int idx, InventoryRow.Data row, bool bCreate)
    {
        if (bCreate)
        {
            list.Add(RowTemplate, row, false);
        }
        else
        {
            list.SetArg(idx, row);
        }
    }

    /// <summary>The stock counter: the limit, then the pieces held, red once they pass it.</summary>
    private static void UpdateHaveEquipNum(Text? stock0, Text? stock1, Text? slash)
    {
        CGIndHelper.SetText(stock0, StockLimit.ToString(CultureInfo.InvariantCulture));
        int have = CGameManager.EquipData.GetHaveNum();
        CGIndHelper.SetText(stock1, have.ToString("D3", CultureInfo.InvariantCulture));
        if (stock1 is not null)
        {
            stock1.Color = have > StockLimit ? StockOverColor : Color.White;
        }

        SetStockVisibility(stock0, stock1, slash, true);
    }

    private static void SetStockVisibility(Text? stock0, Text? stock1, Text? slash, bool visible)
    {
        InventoryRow.SetActive(stock0, visible);
        InventoryRow.SetActive(stock1, visible);
        InventoryRow.SetActive(slash, visible);
    }

    /// <summary>The owned piece under the cursor, or null for an empty list.</summary>
    private CEquipData? CursorEquip() =>
        m_HaveItemListCursor >= 0 && m_HaveItemListCursor < m_EquipInvntoryList.GetNum() ? m_EquipInvntoryList.GetEquipData(m_HaveItemListCursor) : null;

    /// <summary>
    /// Everything that follows the row under the cursor. With <paramref name="bPreview"/> the status panel shows the
    /// character as it would be with the piece on; otherwise it shows the piece's own values.
    /// </summary>
    private void UpdateHaveEquipParam(bool bPreview)
    {
        UpdateHaveEquipListHelp();
        UpdateHaveEquipEffList();
        CEquipData? equip = CursorEquip();
        UpdateLvGroup(equip);
        if (bPreview)
        {
            CCharaData chara = CGameManager.CharaData;
            m_TmpCharaData.Copy(chara);
            if (equip is not null)
            {
                WEAPONEQUIPMENT_SetEquipmet(m_TmpCharaData, equip, false);
                WEAPONEQUIPMENT_SetCharactorParameterPreview(chara, m_TmpCharaData);
            }
            else
            {
                WEAPONEQUIPMENT_SetCharactorParameterPreview(m_TmpCharaData, m_TmpCharaData);
            }
        }
        else
        {
            UpdateEquipDataStatus(equip ?? new CEquipData(), null);
        }
    }

    /// <summary>The picture panel's level and experience, shown only for a piece that can level.</summary>
    private void UpdateLvGroup(CEquipData? equip)
    {
        bool shown = equip is not null && equip.GetLvMax() > 1;
        InventoryRow.SetActive(m_ImageLvObject, shown);
        if (equip is null || !shown)
        {
            return;
        }

        UpdateLvString(equip, Color.White);
        bool atCap = equip.IsLvMax();
        int next = atCap ? 0 : equip.CalcNextExp();
        SetExpGroup(equip.m_Exp, next, atCap);
    }

    /// <summary>
    /// The picture panel's experience within the level shown, against what that level needs, as plain numbers; the
    /// gauge is full at the level cap.
    /// </summary>
    private void SetExpGroup(int exp, int next, bool atCap)
    {
        CGIndHelper.SetText(ImageExpNoText0, exp.ToString(CultureInfo.InvariantCulture));
        CGIndHelper.SetText(ImageExpNoText1, next.ToString(CultureInfo.InvariantCulture));
        if (ImageExpGage is { } gauge)
        {
            gauge.FillAmount = atCap || next <= 0 ? 1f : Math.Clamp((float)exp / next, 0f, 1f);
        }
    }

    private void UpdateHaveEquipEffList() => UpdateEquipEffList(CursorEquip());

    /// <summary>The help line of the piece under the cursor; empty for an empty list.</summary>
    private void UpdateHaveEquipListHelp() => SetHelp(CursorEquip()?.GetComment() ?? "");

    /// <summary>A row of the owned-equipment list was tapped: it becomes the chosen piece.</summary>
    private void OnClick_HaveEquipList(int n)
    {
        m_PrevHaveItemListCursor = m_HaveItemListCursor;
        m_HaveItemListCursor = n;
        UpdateHaveEquipParam(m_MenuType == eMENUTYPE.WEAPONEQUIPMENT);
        SetImageWeaponTexture(CursorEquip()?.m_BaseEquipId ?? 0);
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
    }
}
