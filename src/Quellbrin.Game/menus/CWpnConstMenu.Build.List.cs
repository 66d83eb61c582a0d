using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>The build list: which rows may be built, and the status, materials and help of the chosen one.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>A row that is never offered for building.</summary>
    private const int NeverBuilt = -1;

    /// <summary>No condition of this kind: a build that needs no item, no game flag.</summary>
    private const int NoCondItem = 0;
    private const int NoCondFlag = -1;

    /// <summary>Material names at least this wide, in pixels of their own text, take a line break.</summary>
    private const float MaterialNameWrapWidth = 320f;

    /// <summary>The break goes at the first space past this character, else at the last space before it.</summary>
    private const int MaterialNameWrapIndex = 12;

    private static readonly Color ShortMaterialColor = new(1f, 0.33f, 0.33f, 1f);

    private const string CountFormat = "{0:D2}";
    private const string StatFormat = "{0:D3}";
    private const string HpFormat = "{0:D4}";

    private static string Fmt(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>Rebuilds the list of what may be built in the current category.</summary>
    private void WEAPONBUILD_MakeBuildEquipList()
    {
        m_ItemScrollList?.Clear();
        m_List.Clear();
        m_ListCursor = 0;
        m_PrevListCursor = 0;
        string newText = T(S.UILOCALIZE_NEW);
        CEquipParam table = CGameManager.EquipParam;
        for (int i = 0; i < table.GetNum(); i++)
        {
            CEquipParamData row = table.m_Param[i];
            if (!IsBuildListed(row, Idx2Category(m_EquipCategory)))
            {
                continue;
            }

            m_List.Add(row.m_Id);
            m_ItemScrollList?.Add(0, BuildRow(row, newText), false);
        }

        m_ItemScrollList?.Reflesh(true);
        WEAPONBUILD_UpdateBuildList();
        if (m_ItemScrollRect is { } rect)
        {
            rect.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>Whether a row is offered for building in a category, to this player.</summary>
    private static bool IsBuildListed(CEquipParamData row, CEquipInvntory.CEquipInvntoryList.eDETAILCATEGORY category)
    {
        if (row.m_BuildCondMission == NeverBuilt
            || !CEquipInvntory.CEquipInvntoryList.IsEquipDetailCategory(category, (CEquipParamData.eEQUIPTYEP)row.m_Type))
        {
            return false;
        }

        if (row.m_BuildCondMission > 0 && !CGameManager.MissionScoreBoard.IsMissionClear(row.m_BuildCondMission))
        {
            return false;
        }

        if (row.m_BuildCondItem > NoCondItem && CGameManager.ItemData.GetItemNum(row.m_BuildCondItem, (int)CItemInvntory.eITEMELEMENT.NONE) == 0)
        {
            return false;
        }

        if (row.m_BuildCondFlag != NoCondFlag && !CGameManager.GameData.GetFlag(row.m_BuildCondFlag))
        {
            return false;
        }

        return row.m_Sex == (int)CCharaData.eSEXTYPE.ANY || row.m_Sex == CGameManager.CharaData.m_Sex;
    }

    private CWpnConstMenu_ScrollListItem_Inventory.Data BuildRow(CEquipParamData row, string newText) => new()
    {
        type = CWpnConstMenu_ScrollListItem_Inventory.eType.Equip_Buy,
        text = CGameManager.EquipParam.GetName(row.m_Id, false, false),
        baseColor = IsBuildMaterialEnough(row.m_Id) ? Color.Black : ShortRowColor,
        categorySprite = GetCategoryIconSprite((CEquipParamData.eEQUIPTYEP)row.m_Type),
        rankSprite = GetRankIconSprite(row.m_BaseRank),
        priceStr = FormatMoney6(row.m_BuildMoney),
        isNew = row.m_BuildCondMission == m_CurrentClearMissionId && !CGameManager.GameData.GetBuildWeaponFlag(row.m_Id),
        newText = newText,
        onClick = OnClick_BuildEquipList,
    };

    /// <summary>Whether the player owns, over all variants, the count of every material of a row, pairs after an empty one included.</summary>
    public static bool IsBuildMaterialEnough(int equipId)
    {
        CEquipParam table = CGameManager.EquipParam;
        if (table.Get(equipId).m_Id == -1)
        {
            return false;
        }

        for (int i = 0; i < BUILD_MATERIAL_MAX; i++)
        {
            int item = table.GetBuildMaterialItemId(equipId, i);
            if (item != 0 && CGameManager.ItemData.GetItemNumAllElement(item) < table.GetBuildMaterialItemNum(equipId, i))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The equipment id of the chosen row, 0 with an empty list.</summary>
    private int ChosenBuildId => m_List.Count > 0 && m_ListCursor < m_List.Count ? m_List[m_ListCursor] : 0;

    /// <summary>Everything that follows the chosen row: the stock, the picture, the status and the help line.</summary>
    private void WEAPONBUILD_UpdateBuildList()
    {
        UpdateHaveEquipNum(ItemStock0Text, ItemStock1Text, ItemStockSlashText);
        SetImageWeaponTexture(ChosenBuildId);
        Hud.CGIndHelper.SetText(ImageWeaponText0, m_List.Count > 0 ? CGameManager.EquipParam.GetName(ChosenBuildId, false, false) : "");
        m_ImageLvObject?.SetActive(false);
        WEAPONBUILD_UpdateBuildWeaponStatus();
        WEAPONBUILD_UpdateBuildWeaponHelp();
    }

    /// <summary>The status panel for the chosen row: its values, its resistances and the materials it needs.</summary>
    private void WEAPONBUILD_UpdateBuildWeaponStatus()
    {
        CEquipParamData row = m_List.Count > 0 ? CGameManager.EquipParam.Get(ChosenBuildId) : new CEquipParamData();
        m_StatusPageObjects[0]?.SetActive(false);
        m_StatusPageObjects[1]?.SetActive(m_StatusPage == eSTATUSPAGE.STATUS1);
        m_StatusPageObjects[2]?.SetActive(m_StatusPage == eSTATUSPAGE.STATUS0);
        ClearStatusColor();
        if (m_StatusPage == eSTATUSPAGE.STATUS0)
        {
            SetBuildStats(row);
        }
        else
        {
            SetBuildResists(row);
        }

        Text?[] plus = [StHpPlusText2, StAtkPlusText2, StDefPlusText2, StTecPlusText2, StLucPlusText2, StMinPlusText2];
        foreach (Text? text in plus)
        {
            Hud.CGIndHelper.SetText(text, "");
        }

        for (int i = 0; i < StatusResistNum; i++)
        {
            Hud.CGIndHelper.SetText(GetStStatusPlus(i), "");
        }

        for (int i = 0; i < BUILD_MATERIAL_MAX; i++)
        {
            SetBuildMaterialRow(row, i);
        }
    }

    private void SetBuildStats(CEquipParamData row)
    {
        Hud.CGIndHelper.SetText(StHpNoText2, Fmt(HpFormat, row.m_Hp));
        Hud.CGIndHelper.SetText(StAtkNoText2, Fmt(StatFormat, row.m_Atk));
        Hud.CGIndHelper.SetText(StDefNoText2, Fmt(StatFormat, row.m_Def));
        Hud.CGIndHelper.SetText(StTecNoText2, Fmt(StatFormat, row.m_Tec));
        Hud.CGIndHelper.SetText(StLucNoText2, Fmt(StatFormat, row.m_Luc));
        Hud.CGIndHelper.SetText(StMinNoText2, Fmt(StatFormat, row.m_Min));
    }

    private void SetBuildResists(CEquipParamData row)
    {
        int[] values =
        [
            row.m_AntiFight, row.m_AntiShot, row.m_AntiFire, row.m_AntiFrozen, row.m_AntiElectric, row.m_AntiShine, row.m_AntiBurn,
            row.m_AntiFreeze, row.m_AntiParalysis, row.m_AntiDeath, row.m_BulletNum,
        ];
        for (int i = 0; i < values.Length; i++)
        {
            Hud.CGIndHelper.SetText(GetStStatusNoText(i), Fmt(StatFormat, values[i]));
        }

        GetStStatusIconImage(StatusResistNum - 1)?.GameObject.SetActive(row.m_BulletNum > 0);
    }

    /// <summary>Material row i of the status panel: the item's name, the count needed and the count owned.</summary>
    private void SetBuildMaterialRow(CEquipParamData row, int i)
    {
        GetStMatIconImage(i)?.GameObject.SetActive(false);
        Text? name = GetStMatText(i), need = GetStMatNum0(i), have = GetStMatNum1(i);
        int item = row.GetBuildMaterialItemId(i);
        bool used = item != 0;
        name?.GameObject.SetActive(used);
        need?.GameObject.SetActive(used);
        have?.GameObject.SetActive(used);
        if (!used)
        {
            Hud.CGIndHelper.SetText(name, "");
            Hud.CGIndHelper.SetText(need, "");
            Hud.CGIndHelper.SetText(have, "");
            return;
        }

        int required = row.GetBuildMaterialItemNum(i);
        int owned = CGameManager.ItemData.GetItemNumAllElement(item);
        Color color = owned < required ? ShortMaterialColor : Color.White;
        SetMaterialName(name, CGameManager.ItemParam.GetName(item));
        Hud.CGIndHelper.SetText(need, "/" + required.ToString(CultureInfo.InvariantCulture));
        Hud.CGIndHelper.SetText(have, Fmt(CountFormat, Math.Min(CItemInvntory.ITEM_NUM_MAX, owned)));
        foreach (Text? text in (ReadOnlySpan<Text?>)[name, need, have])
        {
            if (text is not null)
            {
                text.Color = color;
            }
        }
    }

    /// <summary>A material name that is too wide for its row breaks at one space.</summary>
    private static void SetMaterialName(Text? text, string name)
    {
        Hud.CGIndHelper.SetText(text, name);
        if (text is null || text.PreferredWidth < MaterialNameWrapWidth)
        {
            return;
        }

        int space = name.Length > MaterialNameWrapIndex + 1 ? name.IndexOf(' ', MaterialNameWrapIndex + 1) : -1;
        if (space < 0)
        {
            space = name.LastIndexOf(' ', Math.Min(MaterialNameWrapIndex, name.Length - 1));
        }

        if (space >= 0)
        {
            Hud.CGIndHelper.SetText(text, string.Concat(name.AsSpan(0, space), "\n", name.AsSpan(space + 1)));
        }
    }

    private void WEAPONBUILD_UpdateBuildWeaponHelp()
    {
        if (m_List.Count > 0)
        {
            SetHelp(CGameManager.EquipParam.GetComment(ChosenBuildId));
        }
    }
}
