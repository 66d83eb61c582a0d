/*
 * Fills the skill tree's status panel in two stages. InitMotGfx writes the labels and icons that
 * stay put and gathers the figure texts into four arrays; UpdateCharactorParameter then rewrites
 * what changes: cost, slot number, stats, resistances and weapons. The arrays start empty, and an
 * empty one makes the refresh skip its block of figures, so InitMotGfx has to run before stats or
 * resistances can appear. Stats and resistances are written by the character record itself, which
 * is handed a second record to show what a previewed level-up policy would give.
 */
using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>The status panel: cost against capacity, the skill set, the stats the choices give, and the weapons in hand.</summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>The cost figure over capacity.</summary>
    private static readonly Color CapaOverColor = new(1f, 0.33f, 0.33f, 1f);

    /// <summary>Icon codes of the ten resistance lines, in line order.</summary>
    private static readonly string[] StatusIconCodes = ["d", "e", "g", "h", "i", "j", "1", "2", "3", "5"];

    /// <summary>
    /// Joined with a code from StatusIconCodes to make the sprite name that GetStatusIconSprite
    /// looks for.
    /// </summary>
    private const string StatusIconPrefix = "tex_icon_st_";

    /// <summary>Costs and capacity are kept in hundredths of the shown points.</summary>
    private const float CostUnitsPerPoint = 100f;

    /// <summary>The figure texts of the stat lines: level, next and the six stats; and the six stats' change marks.</summary>
    private const int StatNoTextNum = 8, StatPlusTextNum = 6;

    /// <summary>
    /// Entry i goes to the text ST_LIST_TITLE_0 + i, so the order here must follow eTEXT.
    /// ST_LIST_TITLE_3 is left out because its title carries the weapon slot number, and
    /// UpdateWeaponLines rewrites it on each refresh.
    /// </summary>
    private static readonly CStringParam.eSTRING[] FixedLabelTexts =
    [
        CStringParam.eSTRING.UILOCALIZE_STATUS, CStringParam.eSTRING.UILOCALIZE_SKL_SKILL_SLOT, CStringParam.eSTRING.UILOCALIZE_SKL_SKILL_CAPACITY,
    ];

    /// <summary>
    /// Same pairing by position, counted from ST_LV_TEXT: moving an entry puts its label beside
    /// another stat's figure.
    /// </summary>
    private static readonly CStringParam.eSTRING[] StatLabelTexts =
    [
        CStringParam.eSTRING.UILOCALIZE_LV, CStringParam.eSTRING.UILOCALIZE_NEXT, CStringParam.eSTRING.UILOCALIZE_HP,
        CStringParam.eSTRING.UILOCALIZE_ATK, CStringParam.eSTRING.UILOCALIZE_DEF, CStringParam.eSTRING.UILOCALIZE_TEC,
        CStringParam.eSTRING.UILOCALIZE_LUC, CStringParam.eSTRING.UILOCALIZE_MIN,
    ];

    /// <summary>
    /// Captions of the node pop-up's buttons, matched by position from NODEBTN_BUTTON0_TEXT.
    /// </summary>
    private static readonly CStringParam.eSTRING[] NodeButtonTexts =
    [
        CStringParam.eSTRING.SKILLTREE_NODE_BTN_SET, CStringParam.eSTRING.SKILLTREE_NODE_BTN_LINK,
        CStringParam.eSTRING.SKILLTREE_NODE_BTN_REMOVELINK, CStringParam.eSTRING.SKILLTREE_NODE_BTN_CANCEL,
    ];

    /// <summary>The status panel's figure texts, gathered for the record's panel writers; empty when the scene lacks one.</summary>
    private Text[] m_StatusNoTexts = [], m_StatusPlusTexts = [], m_ResistNoTexts = [], m_ResistPlusTexts = [];

    /// <summary>Writes the labels that never change, the resistance icons, and the policy names.</summary>
    private void InitMotGfx()
    {
        SetTextString(CommonTitleText, CStringParam.eSTRING.UILOCALIZE_SKL_SKILL_CUSTOM);
        for (int i = 0; i < FixedLabelTexts.Length; i++)
        {
            SetTextString(GetText(eTEXT.ST_LIST_TITLE_0 + i), FixedLabelTexts[i]);
        }

        for (int i = 0; i < StatLabelTexts.Length; i++)
        {
            SetTextString(GetText(eTEXT.ST_LV_TEXT + i), StatLabelTexts[i]);
        }

        // Both sides count up from policy 0, so the SKILLTREE_LVPOLICY strings must stay
        // consecutive and in policy order.
        for (int n = 0; n < LvPolicyNum; n++)
        {
            SetTextString(GetModeFrameText(n), CStringParam.eSTRING.SKILLTREE_LVPOLICY_01 + n);
        }

        SetTextString(GetText(eTEXT.ST_WAP_LEFT), CStringParam.eSTRING.UILOCALIZE_LEFT);
        SetTextString(GetText(eTEXT.ST_WAP_RIGHT), CStringParam.eSTRING.UILOCALIZE_RIGHT);
        SetTextString(GetText(eTEXT.BTN_BACK_TEXT), CStringParam.eSTRING.SMCMN_BTN_BACK);
        SetTextString(GetText(eTEXT.BTN_COPY_TEXT), CStringParam.eSTRING.SKILLTREE_BUTTON_COPY);
        SetTextString(GetText(eTEXT.BTN_JOURNAL_TEXT), CStringParam.eSTRING.SMCMN_BTN_JOURNAL);
        SetTextString(GetText(eTEXT.BTN_REMOVELINK_TEXT), CStringParam.eSTRING.SKILLTREE_NODE_BTN_REMOVELINK);
        for (int i = 0; i < NodeButtonTexts.Length; i++)
        {
            SetTextString(GetText(eTEXT.NODEBTN_BUTTON0_TEXT + i), NodeButtonTexts[i]);
        }

        // These two captions are built from a stat name and a plus sign, so they go through
        // SetTextValue as finished text instead of by string id.
        SetTextValue(GetText(eTEXT.NODEBTN_ATK), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_ATK) + "+");
        SetTextValue(GetText(eTEXT.NODEBTN_TEC), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_TEC) + "+");
        SetTextValue(GetText(eTEXT.ST_BUTTON_INFO_TEXT), "");
        for (int i = 0; i < StatusLineNum; i++)
        {
            if (GetStStatusIconImage(i) is { } icon)
            {
                // StatusIconCodes needs at least StatusLineNum entries, or this index throws. A
                // code without a matching sprite sets the icon's sprite to null.
                icon.Sprite = GetStatusIconSprite(StatusIconCodes[i]);
            }
        }

        GatherStatusTexts();
    }

    /// <summary>The resistance icon of that code, or none. Sprites are named with their sheet: "sheet/tex_icon_st_d".</summary>
    private Sprite? GetStatusIconSprite(string code)
    {
        string name = StatusIconPrefix + code;
        foreach (Sprite? sprite in m_StatusIconSpriteArray)
        {
            // The slash in the suffix test makes the whole last part of the name match: code "d"
            // accepts "tex_icon_st_d" and "sheet/tex_icon_st_d", but not
            // "sheet/old_tex_icon_st_d". The first match in array order wins.
            if (sprite is not null && (sprite.Name == name || sprite.Name.EndsWith("/" + name, StringComparison.Ordinal)))
            {
                return sprite;
            }
        }

        return null;
    }

    private void GatherStatusTexts()
    {
        // Each run is a first id and a count, so the ids must be consecutive in eTEXT. The change
        // marks start at HP because level and next have none; plus[0] therefore belongs to no[2].
        m_StatusNoTexts = GatherTexts(eTEXT.ST_LV_NO_TEXT, StatNoTextNum);
        m_StatusPlusTexts = GatherTexts(eTEXT.ST_HP_PLUS, StatPlusTextNum);
        m_ResistNoTexts = GatherTexts(eTEXT.ST_STATUS_NO_TEXT_0, StatusLineNum);
        m_ResistPlusTexts = GatherTexts(eTEXT.ST_STATUS_PLUS_0, StatusLineNum);
    }

    /// <summary>A run of texts, or none at all when one of them is missing from the scene.</summary>
    private Text[] GatherTexts(eTEXT first, int count)
    {
        var texts = new Text[count];
        for (int i = 0; i < count; i++)
        {
            if (GetText(first + i) is not { } text)
            {
                Log.Error("skilltreemenu: the status panel has no text for " + (first + i));
                // One missing text discards the whole run, so a non-empty array is always complete
                // and can be indexed without null checks.
                return [];
            }

            texts[i] = text;
        }

        return texts;
    }

    /// <summary>Rewrites the status panel from the record, the current skill set and the previewed policy.</summary>
    private void UpdateCharactorParameter()
    {
        CCharaData chara = CGameManager.CharaData;
        CSkillData skill = CGameManager.SkillData;
        Text? cost = GetText(eTEXT.ST_SKILL_CAPA_NO0);
        // Hundredths become points with two decimals: a total of 1250 shows as "12.50".
        SetTextValue(cost, (skill.CalcTotalCost() / CostUnitsPerPoint).ToString("F2", CultureInfo.InvariantCulture));
        if (cost is not null)
        {
            // White is set again on each refresh; otherwise the figure would stay red after the
            // cost drops back within capacity.
            cost.Color = IsCapaOver() ? CapaOverColor : Color.White;
        }

        SetTextValue(GetText(eTEXT.ST_SKILL_CAPA_NO1), chara.strCapa);
        // The stored slot number counts from 0 and the panel from 1, so slot 0 shows as "01".
        SetTextValue(GetText(eTEXT.ST_SKILL_SLOT_NO0), (CGameManager.GameData.m_CurrentSkillDataSlotNo + 1).ToString("D2", CultureInfo.InvariantCulture));
        CCharaData preview = PreviewRecord(chara);
        // SetMotGfxStatus0 takes figures and marks together, so both runs must be complete; if
        // either is empty, neither is written.
        if (m_StatusNoTexts.Length > 0 && m_StatusPlusTexts.Length > 0)
        {
            Text[] no = m_StatusNoTexts, plus = m_StatusPlusTexts;
            chara.SetMotGfxStatus0(no[0], no[1], no[2], no[3], no[4], no[5], no[6], no[7], plus[0], plus[1], plus[2], plus[3], plus[4], plus[5], skill, preview);
        }

        if (m_ResistNoTexts.Length > 0 && m_ResistPlusTexts.Length > 0)
        {
            chara.SetMotGfxStatus1(m_ResistNoTexts, m_ResistPlusTexts, preview);
        }

        UpdateWeaponLines(chara);
    }

    /// <summary>The record itself, or a scratch copy of it grown by the previewed policy.</summary>
    private CCharaData PreviewRecord(CCharaData chara)
    {
        // Without a preview the record is its own comparison, so callers pass the result on
        // without checking for one.
        if (m_TmpLvPolicyNo == -1)
        {
            return chara;
        }

        // The policy and the level-up are applied to the scratch record, not to the player's.
        // Copying anew each time starts from the present record, so growth from an earlier preview
        // does not pile up.
        m_TmpCharaData.Copy(chara);
        m_TmpCharaData.m_LvPolicy = (CCharaData.eLVPOLICY)m_TmpLvPolicyNo;
        CChara.UpdateLvUp(m_TmpCharaData);
        return m_TmpCharaData;
    }

    private void UpdateWeaponLines(CCharaData chara)
    {
        int slot = chara.m_CurrentWeaponSlot;
        // A missing array, or a slot past its end, counts as an empty hand. One slot number serves
        // both hands.
        CEquipData? left = chara.m_WeaponL is { } l && slot < l.Length ? l[slot] : null;
        CEquipData? right = chara.m_WeaponR is { } r && slot < r.Length ? r[slot] : null;
        SetTextValue(GetText(eTEXT.ST_WAP_LEFT_WEP), WeaponName(left));
        SetTextValue(GetText(eTEXT.ST_WAP_RIGHT_WEP), WeaponName(right));
        SetWeaponIcon(GetImage(eIMAGE.ST_WAP_LEFT_ICON), left);
        SetWeaponIcon(GetImage(eIMAGE.ST_WAP_RIGHT_ICON), right);
        SetTextValue(GetText(eTEXT.ST_LIST_TITLE_3), CStringParam.Text(CStringParam.eSTRING.SKILLTREE_EQUIPWEAPONSLOT1) + "["
            + CStringParam.Text(CStringParam.eSTRING.SKILLTREE_EQUIPWEAPONSLOT2) + (slot + 1).ToString("D2", CultureInfo.InvariantCulture) + "]");
    }

    /// <summary>The name of a weapon's kind; none for an empty hand.</summary>
    private static string WeaponName(CEquipData? weapon)
    {
        // Base id 0 also marks an empty hand, even though the equipment object exists.
        if (weapon is null || weapon.m_BaseEquipId == 0)
        {
            return CStringParam.Text(CStringParam.eSTRING.NONE_US);
        }

        // Kinds without a case here show the same text as an empty hand.
        return weapon.GetEquipType() switch
        {
            CEquipParamData.eEQUIPTYEP.SWORD => CStringParam.Text(CStringParam.eSTRING.SKILLTREE_WEAPON_SWORD),
            CEquipParamData.eEQUIPTYEP.GUN => CStringParam.Text(CStringParam.eSTRING.SKILLTREE_WEAPON_GUN),
            CEquipParamData.eEQUIPTYEP.LONGSWORD => CStringParam.Text(CStringParam.eSTRING.SKILLTREE_WEAPON_LONGSWORD),
            CEquipParamData.eEQUIPTYEP.ARROW => CStringParam.Text(CStringParam.eSTRING.SKILLTREE_WEAPON_ARROW),
            CEquipParamData.eEQUIPTYEP.SHURIKEN => CStringParam.Text(CStringParam.eSTRING.SKILLTREE_WEAPON_SHURIKEN),
            _ => CStringParam.Text(CStringParam.eSTRING.NONE_US),
        };
    }

    private void SetWeaponIcon(Image? icon, CEquipData? weapon)
    {
        if (icon is null)
        {
            return;
        }

        // An empty hand uses icon 0.
        int type = weapon is null ? 0 : (int)weapon.GetEquipType();
        // With no icons loaded even type 0 lands here, since 0 >= 0. Clearing the sprite keeps the
        // previous weapon's icon from staying beside the new name.
        if (type >= m_WeaponCategoryIconSpriteArray.Length)
        {
            Log.Warn("GetWeaponCategoryIconSprite array over");
            icon.Sprite = null;
            return;
        }

        icon.Sprite = m_WeaponCategoryIconSpriteArray[type];
    }
}
