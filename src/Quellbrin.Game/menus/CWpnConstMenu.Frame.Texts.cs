/*
 * Writes the screen's fixed captions in one pass that starts at InitMotGfx, which sets the icons
 * and list titles itself and leaves the status, picture and button captions to three helpers. Each
 * caption is looked up by string id and stored in a panel's text array at the position given by an
 * eTEXT member cast to int. Where a loop fills a run of captions, the position is the run's first
 * member plus the loop index, so the order of the tables here and the order of the enum members
 * must agree.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>The texts that never change while the screen runs: titles, labels and button captions in the current language.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>
    /// Ends in a space, so a label "X" becomes "X : " and text placed straight after it does not
    /// touch the colon.
    /// </summary>
    private const string LabelSeparator = " : ";

    /// <summary>The status page buttons' second caption is dimmed until its page is chosen.</summary>
    private static readonly Color DimmedText = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The resistance rows' icon codes, in row order.</summary>
    private static readonly string[] StatusIconCodes = ["d", "e", "g", "h", "i", "j", "1", "2", "3", "5", "k"];

    /// <summary>Titles of the equipment panel's lists after the first, which keeps its scene text.</summary>
    private static readonly S[] EquipListTitles =
        [S.UILOCALIZE_WPN_ARMOR, S.UILOCALIZE_WPN_ACCESSORIES, S.UILOCALIZE_WPN_AVATAR_ARMOR, S.UILOCALIZE_WPN_AVATAR_ACCESSORIES, S.UILOCALIZE_WPN_EXCEED_UNIT];

    /// <summary>
    /// The order is the layout: entry i goes to the i-th text counted from ST_HP_TEXT and from
    /// ST_HP_TEXT_2, so reordering or inserting here moves labels to other rows.
    /// </summary>
    private static readonly S[] StatLabels = [S.UILOCALIZE_HP, S.UILOCALIZE_ATK, S.UILOCALIZE_DEF, S.UILOCALIZE_TEC, S.UILOCALIZE_LUC, S.UILOCALIZE_MIN];

    /// <summary>
    /// Looks the text up at the moment of the call and keeps nothing, so captions already written
    /// stay as they are until they are set again.
    /// </summary>
    private static string T(S id) => CStringParam.Text(id);

    /// <summary>
    /// Only writes into the image and text arrays, so they have to be filled before this is called.
    /// </summary>
    private void InitMotGfx()
    {
        for (int i = 0; i < StatusIconCodes.Length; i++)
        {
            // Code i belongs to the image i places after ST_STATUS_ICON_0: "h", at index 3, goes
            // to the fourth icon. A row without an image is skipped and the rest are still set.
            if (ImageAt(m_StatusImageArray, (int)eIMAGE.ST_STATUS_ICON_0 + i) is { } icon)
            {
                icon.Sprite = GetStatusIconSprite(StatusIconCodes[i]);
            }
        }

        // The array and the eTEXT member must belong to the same panel. The cast leaves a bare
        // int, so the compiler accepts a member of one panel used with the array of another.
        SetText(m_TopTextArray, (int)eTEXT.TOP_LIST_TITLE, T(S.UILOCALIZE_MENU));
        SetText(m_TopTextArray, (int)eTEXT.TOP_BACK_BUTTON_TEXT, T(S.SMCMN_BTN_BACK));
        SetText(m_TopTextArray, (int)eTEXT.TOP_JOURNAL_BUTTON_TEXT, T(S.SMCMN_BTN_JOURNAL));
        SetText(m_CommonTextArray, (int)eTEXT.COMMON_TITLE, T(S.UILOCALIZE_WPN_WEAPON_CONSTRUCTION));
        for (int i = 0; i < EquipListTitles.Length; i++)
        {
            // The extra 1 steps over the first list's title. The armor title, at i = 0, lands on
            // EQUIP_LIST_TITLE_0 + 1, and the last of the five, at i = 4, on + 5.
            SetText(m_EquipTextArray, (int)eTEXT.EQUIP_LIST_TITLE_0 + 1 + i, T(EquipListTitles[i]));
        }

        SetText(m_BuyTextArray, (int)eTEXT.BUY_EN0_TEXT, T(S.UILOCALIZE_WPN_TOTAL));
        SetText(m_ItemTextArray, (int)eTEXT.ITEM_LIST_TITLE, T(S.UILOCALIZE_WPN_WEAPON_LIST));
        SetText(m_StrongTextArray, (int)eTEXT.STRONG_LIST_TITLE, T(S.UILOCALIZE_WPN_WEAPON_LIST));
        SetText(m_StrongTextArray, (int)eTEXT.STRONG_EN0_TEXT, T(S.UILOCALIZE_WPN_TOTAL));
        InitStatusTexts();
        InitPictureTexts();
        InitButtonTexts();
        CGIndHelper.SetText(FaceChange, T(S.UILOCALIZE_CHARA_TITLE_CHARAFACECHANGE));
        m_MatSelectCompReqPage = -1;
    }

    private void InitStatusTexts()
    {
        SetText(m_StatusTextArray, (int)eTEXT.ST_LIST_TITLE_0, T(S.UILOCALIZE_STATUS));
        SetText(m_StatusTextArray, (int)eTEXT.ST_LV_TEXT, T(S.UILOCALIZE_LV) + LabelSeparator);
        SetText(m_StatusTextArray, (int)eTEXT.ST_NEXT_TEXT, T(S.UILOCALIZE_NEXT) + LabelSeparator);
        for (int i = 0; i < StatLabels.Length; i++)
        {
            // One label serves two separate runs of rows. For i = 2 the DEF label goes to
            // ST_HP_TEXT + 2 and to ST_HP_TEXT_2 + 2, where ST_HP_TEXT_2 is the start of the
            // second run and not an offset into the first.
            string label = T(StatLabels[i]) + LabelSeparator;
            SetText(m_StatusTextArray, (int)eTEXT.ST_HP_TEXT + i, label);
            SetText(m_StatusTextArray, (int)eTEXT.ST_HP_TEXT_2 + i, label);
        }

        // Both buttons share one translated word and differ only in the number added, so the
        // string itself should carry no number.
        string page = T(S.WEAPONBUILD_STATUS);
        SetText(m_StatusTextArray, (int)eTEXT.ST_BUTTON_TEXT_0, page + " 1");
        SetText(m_StatusTextArray, (int)eTEXT.ST_BUTTON_TEXT_1, page + " 2");
        if (TextAt(m_StatusTextArray, (int)eTEXT.ST_BUTTON_TEXT_1) is { } second)
        {
            // Only the second caption is recoloured; the first keeps the colour it has in the
            // scene.
            second.Color = DimmedText;
        }
    }

    /// <summary>
    /// Fills two panels that each have their own no-image caption. Unlike the status labels, these
    /// are written without LabelSeparator.
    /// </summary>
    private void InitPictureTexts()
    {
        SetText(m_DirectTextArray, (int)eTEXT.DIRECT_TEXT_00, T(S.UILOCALIZE_IMAGE));
        SetText(m_DirectTextArray, (int)eTEXT.DIRECT_TEXT_01, T(S.WPNCONST_COMPLETEWEAPON));
        SetText(m_DirectTextArray, (int)eTEXT.DIRECT_NOIMAGE_TEXT, T(S.UILOCALIZE_NOIMAGE));
        SetText(m_ImageTextArray, (int)eTEXT.IMAGE_LIST_TITLE, T(S.UILOCALIZE_IMAGE));
        SetText(m_ImageTextArray, (int)eTEXT.IMAGE_MONEY_BASE_TEXT, T(S.UILOCALIZE_WPN_BASE));
        SetText(m_ImageTextArray, (int)eTEXT.IMAGE_MONEY_MAT_TEXT, T(S.UILOCALIZE_WPN_MATERIAL));
        SetText(m_ImageTextArray, (int)eTEXT.IMAGE_EXP_TEXT, T(S.UILOCALIZE_EXP));
        SetText(m_ImageTextArray, (int)eTEXT.IMAGE_MONEY_TOTAL_TEXT, T(S.UILOCALIZE_WPN_TOTAL));
        SetText(m_ImageTextArray, (int)eTEXT.IMAGE_LV_TEXT, T(S.UILOCALIZE_ENEMYLV));
        for (int i = 0; i < BUILD_MATERIAL_MAX; i++)
        {
            // Every material slot gets the same caption. The enum needs BUILD_MATERIAL_MAX
            // consecutive members from IMAGE_COMP_TEXT_0 on; if the constant grows without them,
            // the loop runs on into the positions of other captions.
            SetText(m_ImageTextArray, (int)eTEXT.IMAGE_COMP_TEXT_0 + i, T(S.UILOCALIZE_WPN_FULL));
        }

        SetText(m_ImageTextArray, (int)eTEXT.IMAGE_NOIMAGE_TEXT, T(S.UILOCALIZE_NOIMAGE));
    }

    private void InitButtonTexts()
    {
        // These are captions only. What a button does is decided by its click handler, so swapping
        // YES and NO here alone would make the labels contradict the actions.
        SetText(m_DialogTextArray, (int)eTEXT.DIALOG_BUTTON_R_TEXT, T(S.UILOCALIZE_YES));
        SetText(m_DialogTextArray, (int)eTEXT.DIALOG_BUTTON_L_TEXT, T(S.UILOCALIZE_NO));
        SetText(m_DialogTextArray, (int)eTEXT.DIALOG_BUTTON_C_TEXT, T(S.UILOCALIZE_OK));
        SetText(m_DialogTextArray, (int)eTEXT.DIALOG_TITLE, T(S.UILOCALIZE_TITLE));

        // The back and OK captions of the equipment, buy, item and strengthen panels come from the
        // same two string ids, so a changed translation shows on all four.
        SetText(m_EquipTextArray, (int)eTEXT.EQUIP_BUTTON_BACK_TEXT, T(S.SMCMN_BTN_BACK));
        SetText(m_EquipTextArray, (int)eTEXT.EQUIP_BUTTON_REMOVE_TEXT, T(S.WEAPONBUILD_REMOVE));
        SetText(m_EquipTextArray, (int)eTEXT.EQUIP_BUTTON_SLOTCHANGE_TEXT, T(S.WEAPONBUILD_SLOTCHANGE));
        SetText(m_EquipTextArray, (int)eTEXT.EQUIP_BUTTON_OK_TEXT, T(S.SMCMN_BTN_OK));
        SetText(m_EquipTextArray, (int)eTEXT.EQUIP_BUTTON_SHARE_TEXT, T(S.UILOCALIZE_SHARE));

        SetText(m_BuyTextArray, (int)eTEXT.BUY_BUTTON_BACK_TEXT, T(S.SMCMN_BTN_BACK));
        SetText(m_BuyTextArray, (int)eTEXT.BUY_BUTTON_OK_TEXT, T(S.SMCMN_BTN_OK));
        SetText(m_ItemTextArray, (int)eTEXT.ITEM_BUTTON_BACK_TEXT, T(S.SMCMN_BTN_BACK));
        SetText(m_ItemTextArray, (int)eTEXT.ITEM_BUTTON_OK_TEXT, T(S.SMCMN_BTN_OK));
        SetText(m_ItemTextArray, (int)eTEXT.ITEM_BUTTON_LIST_TEXT, T(S.WEAPONBUILD_WEAPONLIST));
        SetText(m_StrongTextArray, (int)eTEXT.STRONG_BUTTON_BACK_TEXT, T(S.SMCMN_BTN_BACK));
        SetText(m_StrongTextArray, (int)eTEXT.STRONG_BUTTON_OK_TEXT, T(S.SMCMN_BTN_OK));
    }
}
