/*
 * Supplies the fixed positions by which the menu finds texts and images in its panels' arrays, and
 * the numbers of the dropdown tabs. The accessors cast a constant to int, add the row for a
 * numbered group and read the panel's array at that place. Panels reuse the same values, so a
 * constant has meaning only with its own panel's array, and turning a value back into a name may
 * give another panel's name. The numbers must match the order in which the arrays are filled.
 */
namespace Quellbrin.Game.Menus;

/// <summary>The index constants of the panels' texts and images, and the category tabs of the owned-equipment lists.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>The tabs of the equipment lists' category dropdowns, in the dropdowns' order.</summary>
    public enum eEQUIPLISTCATEGORY
    {
        /// <summary>
        /// SetTabMax casts its loop counter to this enum, so the order decides what each tab set
        /// holds: the first 6 end at SHURIKEN, the first 8 at ARMOR. The strengthen filter borrows
        /// the values 0 to 2 for its own three entries, so SWORD and GUN are not weapon tabs there.
        /// </summary>
        ALL = 0,
        SWORD = 1,
        GUN = 2,
        LONGSWORD = 3,
        ARROW = 4,
        SHURIKEN = 5,
        EXCEED = 6,
        ARMOR = 7,
        ACCES = 8,
        AVATERBODY = 9,
        AVATERACCES = 10,
        /// <summary>
        /// Not a tab but the size that makes SetTabMax offer the full set. It has to equal the
        /// length of TabNames, which the loop indexes without a check.
        /// </summary>
        NUM = 11,
    }

    /// <summary>
    /// Where each text sits in its panel's text array. The numbering restarts for each panel; a group's first element
    /// stands for the whole group, which runs on from it.
    /// </summary>
    public enum eTEXT
    {
        COMMON_TITLE = 0,
        COMMON_EN_TEXT = 1,
        COMMON_INFO_TEXT = 2,
        COMMON_BUTTON_INFO_TEXT = 3,

        TOP_LIST_TITLE = 0,
        TOP_BACK_BUTTON_TEXT = 1,
        TOP_JOURNAL_BUTTON_TEXT = 2,
        TOP_BUTTON_TEXT_0 = 3,

        /// <summary>
        /// Has room for six titles, 0 to 5, before the button texts begin at 6.
        /// </summary>
        EQUIP_LIST_TITLE_0 = 0,
        EQUIP_BUTTON_BACK_TEXT = 6,
        EQUIP_BUTTON_REMOVE_TEXT = 7,
        EQUIP_BUTTON_SLOTCHANGE_TEXT = 8,
        EQUIP_BUTTON_OK_TEXT = 9,
        EQUIP_BUTTON_SHARE_TEXT = 10,
        EUQIP_BUTTON_TEXT_0 = 11,

        BUY_LIST_INFO = 0,
        BUY_LIST_TITLE = 1,
        BUY_EN0_TEXT = 2,
        BUY_EN_TEXT = 3,
        BUY_BUTTON_BACK_TEXT = 4,
        BUY_BUTTON_OK_TEXT = 5,

        ITEM_LIST_INFO = 0,
        ITEM_LIST_TITLE = 1,
        ITEM_STOCK_0 = 2,
        ITEM_STOCK_1 = 3,
        ITEM_STOCK_SLASH = 4,
        ITEM_BUTTON_BACK_TEXT = 5,
        ITEM_BUTTON_OK_TEXT = 6,
        ITEM_BUTTON_LIST_TEXT = 7,

        STRONG_LIST_INFO = 0,
        STRONG_LIST_TITLE = 1,
        STRONG_EN0_TEXT = 2,
        STRONG_EN_TEXT = 3,
        STRONG_BUTTON_BACK_TEXT = 4,
        STRONG_BUTTON_OK_TEXT = 5,

        ST_LIST_TITLE_0 = 0,
        ST_LIST_TITLE_1 = 1,
        ST_BUTTON_TEXT_0 = 2,
        ST_BUTTON_TEXT_1 = 3,
        ST_LV_TEXT = 4,
        ST_NEXT_TEXT = 5,
        ST_HP_TEXT = 6,
        ST_ATK_TEXT = 7,
        ST_DEF_TEXT = 8,
        ST_TEC_TEXT = 9,
        ST_LUC_TEXT = 10,
        ST_MIN_TEXT = 11,
        ST_LV_NO_TEXT = 12,
        ST_NEXT_NO_TEXT = 13,
        ST_HP_NO_TEXT = 14,
        ST_ATK_NO_TEXT = 15,
        ST_DEF_NO_TEXT = 16,
        ST_TEC_NO_TEXT = 17,
        ST_LUC_NO_TEXT = 18,
        ST_MIN_NO_TEXT = 19,
        ST_HP_PLUS = 20,
        ST_ATK_PLUS = 21,
        ST_DEF_PLUS = 22,
        ST_TEC_PLUS = 23,
        ST_LUC_PLUS = 24,
        ST_MIN_PLUS = 25,
        ST_HP_TEXT_2 = 26,
        ST_ATK_TEXT_2 = 27,
        ST_DEF_TEXT_2 = 28,
        ST_TEC_TEXT_2 = 29,
        ST_LUC_TEXT_2 = 30,
        ST_MIN_TEXT_2 = 31,
        ST_HP_NO_TEXT_2 = 32,
        ST_ATK_NO_TEXT_2 = 33,
        ST_DEF_NO_TEXT_2 = 34,
        ST_TEC_NO_TEXT_2 = 35,
        ST_LUC_NO_TEXT_2 = 36,
        ST_MIN_NO_TEXT_2 = 37,
        ST_HP_PLUS_2 = 38,
        ST_ATK_PLUS_2 = 39,
        ST_DEF_PLUS_2 = 40,
        ST_TEC_PLUS_2 = 41,
        ST_LUC_PLUS_2 = 42,
        ST_MIN_PLUS_2 = 43,
        /// <summary>
        /// Eleven rows, 44 to 54; the numbers of the same rows follow from 55 to 65. The material
        /// groups after them have five rows each, from 66, 71 and 76.
        /// </summary>
        ST_PLUS_0 = 44,
        ST_NO_TEXT_0 = 55,
        ST_MAT_TEXT_0 = 66,
        ST_MAT_NUM_0_0 = 71,
        ST_MAT_NUM_0_1 = 76,

        DIRECT_TEXT_00 = 0,
        DIRECT_TEXT_01 = 1,
        DIRECT_WEAPON_TEXT_0 = 2,
        DIRECT_NOIMAGE_TEXT = 3,

        IMAGE_LIST_TITLE = 0,
        IMAGE_WEAPON_TEXT_0 = 1,
        IMAGE_EXP_NO_TEXT_0 = 2,
        IMAGE_EXP_NO_TEXT_1 = 3,
        IMAGE_EXP_TEXT = 4,
        IMAGE_LV_NO_TEXT_0 = 5,
        IMAGE_LV_NO_TEXT_1 = 6,
        IMAGE_LV_TEXT = 7,
        IMAGE_NOIMAGE_TEXT = 8,
        IMAGE_LIST_TEXT_0 = 9,
        IMAGE_LIST_NO_0_0 = 14,
        IMAGE_LIST_NO_0_1 = 19,
        IMAGE_MONEY_BASE_TEXT = 24,
        IMAGE_MONEY_BASE_NO = 25,
        IMAGE_MONEY_MAT_TEXT = 26,
        IMAGE_MONEY_MAT_NO = 27,
        IMAGE_MONEY_TOTAL_TEXT = 28,
        IMAGE_MONEY_TOTAL_NO = 29,
        IMAGE_COMP_TEXT_0 = 30,

        DIALOG_TITLE = 0,
        DIALOG_TITLE_TEXT = 1,
        DIALOG_BUTTON_L_TEXT = 2,
        DIALOG_BUTTON_R_TEXT = 3,
        DIALOG_BUTTON_C_TEXT = 4,
    }

    /// <summary>Where each image sits in its panel's image array; the numbering restarts for each panel.</summary>
    public enum eIMAGE
    {
        EQUIP_ICON_CATEGORY_0 = 0,
        EQUIP_ICON_RANK_0 = 9,

        /// <summary>
        /// Eleven status icons, 0 to 10, matching the rows of ST_PLUS_0; the material icons start
        /// right behind them.
        /// </summary>
        ST_STATUS_ICON_0 = 0,
        ST_MAT_ICON_0 = 11,

        DIRECT_WEAPON_IMAGE = 0,
        DIRECT_WEAPON_ADD_IMAGE = 1,
        DIRECT_ICON_CATEGORY = 2,
        DIRECT_ICON_RANK = 3,

        IMAGE_ICON_CATEGORY = 0,
        IMAGE_ICON_RANK = 1,
        IMAGE_ICON_0 = 2,
        IMAGE_WEAPONIMAGE = 7,
        /// <summary>
        /// Five gauges, 8 to 12, then their five added parts, 13 to 17.
        /// </summary>
        IMAGE_COMP_GAGE_0 = 8,
        IMAGE_COMP_GAGE_ADD_0 = 13,
        IMAGE_EXP_GAGE = 18,
    }
}
