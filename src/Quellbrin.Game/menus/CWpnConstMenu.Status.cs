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
/// The status panel: a piece's values or the character's on the first page, the resistances on the second, and the
/// rows of a piece's effects below. Two buttons turn the pages.
/// </summary>
public sealed partial class CWpnConstMenu
{
    private static readonly Color StatusButtonOnColor = new(0.39215687f, 0.8235294f, 0.88235295f, 1f);
    private static readonly Color StatusButtonOffColor = new(0.5f, 0.5f, 0.5f, 1f);

    // The status panel's page nodes.
    private const int CharaPageNode = 0;
    private const int ResistPageNode = 1;
    private const int EquipPageNode = 2;

    /// <summary>The bullet count closes the resistance rows; only a piece has one.</summary>
    private const int BulletRow = StatusResistNum - 1;

    /// <summary>The six values of a piece or a character: HP, then ATK, DEF, TEC, LUC and MIN.</summary>
    private const int StatValueNum = 6;

    private const int ElementStringBase = (int)CStringParam.eSTRING.ELEMENT_1 - 1;
    private const int AddEffectStringBase = (int)CStringParam.eSTRING.ADDEFF_1 - 1;

    /// <summary>The effect rows' icon for an extra parameter.</summary>
    private const string AddParamIcon = "0";

    private void ShowStatusPages(bool chara, bool resist, bool equip)
    {
        InventoryRow.SetActive(m_StatusPageObjects[CharaPageNode], chara);
        InventoryRow.SetActive(m_StatusPageObjects[ResistPageNode], resist);
        InventoryRow.SetActive(m_StatusPageObjects[EquipPageNode], equip);
    }

    /// <summary>
    /// A piece's values on the current page, each marked against <paramref name="preview"/> when one is given (what the
    /// piece would become), unmarked otherwise.
    /// </summary>
    private void UpdateEquipDataStatus(CEquipData param, CEquipData? preview)
    {
        bool page0 = m_StatusPage == eSTATUSPAGE.STATUS0;
        ShowStatusPages(false, !page0, page0);
        ClearStatusColor();
        if (page0)
        {
            CEquipData shown = preview ?? param;
            ReadOnlySpan<int> mine = [param.m_Hp, param.m_Atk, param.m_Def, param.m_Tec, param.m_Luc, param.m_Min];
            ReadOnlySpan<int> theirs = [shown.m_Hp, shown.m_Atk, shown.m_Def, shown.m_Tec, shown.m_Luc, shown.m_Min];
            for (int i = 0; i < StatValueNum; i++)
            {
                Text? no = TextAt(m_StatusTextArray, (int)eTEXT.ST_HP_NO_TEXT_2 + i);
                CGIndHelper.SetText(no, mine[i].ToString(i == 0 ? "D4" : "D3", CultureInfo.InvariantCulture));
                MarkChange(no, TextAt(m_StatusTextArray, (int)eTEXT.ST_HP_PLUS_2 + i), mine[i], theirs[i]);
            }

            return;
        }

        ReadOnlySpan<int> resist =
        [
            param.GetAntiFight(), param.GetAntiShot(), param.GetAntiFire(), param.GetAntiFrozen(), param.GetAntiElectric(), param.GetAntiShine(),
            param.GetAntiBurn(), param.GetAntiFreeze(), param.GetAntiParalysis(), param.GetAntiDeath(), param.GetBulletNum(),
        ];
        for (int i = 0; i < StatusResistNum; i++)
        {
            CGIndHelper.SetText(GetStStatusNoText(i), resist[i].ToString("D3", CultureInfo.InvariantCulture));
            if (preview is null)
            {
                CGIndHelper.SetText(GetStStatusPlus(i), "");
            }
        }

        InventoryRow.SetActive(GetStStatusIconImage(BulletRow), true);
    }

    private static void MarkChange(Text? value, Text? plus, int value1, int value2)
    {
        if (value is not null && plus is not null)
        {
            CCharaData.ParamChangeColor(value, plus, value1, value2);
        }
    }

    /// <summary>Whites the numbers of the page that is not being filled; the filled page's numbers take their marks.</summary>
    private void ClearStatusColor()
    {
        if (m_StatusPage == eSTATUSPAGE.STATUS0)
        {
            for (int i = 0; i < StatusResistNum; i++)
            {
                SetColor(GetStStatusNoText(i), Color.White);
            }
        }
        else
        {
            for (int i = 0; i < StatValueNum; i++)
            {
                SetColor(TextAt(m_StatusTextArray, (int)eTEXT.ST_HP_NO_TEXT + i), Color.White);
            }
        }
    }

    private static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic is not null)
        {
            graphic.Color = color;
        }
    }

    /// <summary>
    /// The effect rows of a piece: its element, its added effect, then its extra parameters, each with its icon; the
    /// rows left over are hidden, all of them for no piece.
    /// </summary>
    private void UpdateEquipEffList(CEquipData? equip)
    {
        int rows = 0;
        if (equip is not null)
        {
            int element = equip.GetElement();
            if (element > 0)
            {
                SetEffectRow(rows++, CGameManager.StringParam.GetString(ElementStringBase + element), GetStIconString((CEquipData.eELEMENT)element));
            }

            int addEffect = equip.GetAddEffect();
            if (addEffect > 0)
            {
                SetEffectRow(rows++, CGameManager.StringParam.GetString(AddEffectStringBase + addEffect), GetStIconString((CEquipData.eADDEFF)addEffect));
            }

            for (int slot = rows; slot < equip.GetAddEffectNum() && rows < BUILD_MATERIAL_MAX; slot++)
            {
                SetEffectRow(rows++, AddParamLabel(equip.GetAddParam(slot)), AddParamIcon);
            }
        }

        for (int i = 0; i < BUILD_MATERIAL_MAX; i++)
        {
            InventoryRow.SetActive(GetStMatNum0(i), false);
            InventoryRow.SetActive(GetStMatNum1(i), false);
        }

        for (int i = rows; i < BUILD_MATERIAL_MAX; i++)
        {
            InventoryRow.SetActive(GetStMatText(i), false);
            InventoryRow.SetActive(GetStMatIconImage(i), false);
        }
    }

    /// <summary>An extra parameter's label and amount, such as "ATK+3", from its item row.</summary>
    private static string AddParamLabel(int param)
    {
        CItemParamData row = CGameManager.ItemParam.Get(CItemManager.ADDPARAMSTARTID + param);
        return CGameManager.StringParam.GetString((int)CStringParam.eSTRING.ADDPARAM_HP + row.m_TypeParam2)
            + row.m_TypeParam.ToString(CultureInfo.InvariantCulture);
    }

    private void SetEffectRow(int row, string text, string iconCode)
    {
        Text? label = GetStMatText(row);
        CGIndHelper.SetText(label, text);
        SetColor(label, Color.White);
        InventoryRow.SetActive(label, true);
        if (GetStMatIconImage(row) is { } icon)
        {
            icon.Sprite = GetStatusIconSprite(iconCode);
            InventoryRow.SetActive(icon, true);
        }
    }

    /// <summary>A piece's level out of its cap, the level in <paramref name="color"/>.</summary>
    private void UpdateLvString(CEquipData equip, Color color)
    {
        CGIndHelper.SetText(ImageLvNoText1, equip.GetLvMax().ToString("D2", CultureInfo.InvariantCulture));
        CGIndHelper.SetText(ImageLvNoText0, equip.m_Lv.ToString("D2", CultureInfo.InvariantCulture));
        SetColor(ImageLvNoText0, color);
    }

    /// <summary>The status panel's second title: the materials of a build or the effects of a piece.</summary>
    private void SetLowerStatusTitle(eLOWERSTATUS status)
    {
        CStringParam.eSTRING id = status switch
        {
            eLOWERSTATUS.MATERIAL => CStringParam.eSTRING.WPNCONST_STATUS_NAME_MATERIAL,
            eLOWERSTATUS.EFFECT => CStringParam.eSTRING.WPNCONST_STATUS_NAME_EFFECT,
            _ => CStringParam.eSTRING.NONE,
        };
        CGIndHelper.SetText(StListTitleText1, CStringParam.Text(id));
    }

    /// <summary>A page button of the status panel: the page turns and the running mode fills it again.</summary>
    public void OnClick_StatusButton(int n)
    {
        m_StatusPage = (eSTATUSPAGE)n;
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        SetColor(StButtonText0, m_StatusPage == eSTATUSPAGE.STATUS0 ? StatusButtonOnColor : StatusButtonOffColor);
        SetColor(StButtonText1, m_StatusPage == eSTATUSPAGE.STATUS1 ? StatusButtonOnColor : StatusButtonOffColor);
        switch (m_MenuType)
        {
            case eMENUTYPE.WEAPONBUILD:
                WEAPONBUILD_UpdateBuildWeaponStatus();
                break;
            case eMENUTYPE.WEAPONSTRENGTHEN or eMENUTYPE.WEAPONDISMANTLE:
                UpdateHaveEquipParam(false);
                break;
            case eMENUTYPE.WEAPONEQUIPMENT when m_SubStep == eSTEP.EQUIPHAVESELECT:
                UpdateHaveEquipParam(true);
                break;
            case eMENUTYPE.WEAPONEQUIPMENT when m_SubStep == eSTEP.MAIN:
                WEAPONEQUIPMENT_SetCharactorParameterPreview(CGameManager.CharaData, CGameManager.CharaData);
                break;
        }
    }
}
