/*
 * Gives the menu its texts by reading a panel's text array at a position from eTEXT through
 * TextAt. Each accessor pairs one panel's array with that panel's constants, and this pairing is
 * what keeps the reused numbers apart. A numbered group adds the row to its first position without
 * checking where the group ends. Results can be null, so callers must allow for a missing text.
 */
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Menus;

/// <summary>The panels' texts by name: one accessor for each text, or for each numbered group with the row as its argument.</summary>
public sealed partial class CWpnConstMenu
{
    private Text? GetEquipListTitle(int no) => TextAt(m_EquipTextArray, (int)eTEXT.EQUIP_LIST_TITLE_0 + no);
    /// <summary>
    /// The last group in its panel's numbering, so no other constant follows to bound the row.
    /// </summary>
    private Text? GetEquipButtonText(int no) => TextAt(m_EquipTextArray, (int)eTEXT.EUQIP_BUTTON_TEXT_0 + no);

    /// <summary>
    /// BUY_LIST_INFO, ITEM_LIST_INFO and STRONG_LIST_INFO are all 0, so naming the wrong array
    /// would still compile and quietly return another panel's text.
    /// </summary>
    private Text? BuyListInfoText => TextAt(m_BuyTextArray, (int)eTEXT.BUY_LIST_INFO);
    private Text? BuyListTitleText => TextAt(m_BuyTextArray, (int)eTEXT.BUY_LIST_TITLE);
    private Text? BuyEnText => TextAt(m_BuyTextArray, (int)eTEXT.BUY_EN_TEXT);

    private Text? ItemListInfoText => TextAt(m_ItemTextArray, (int)eTEXT.ITEM_LIST_INFO);
    private Text? ItemListTitleText => TextAt(m_ItemTextArray, (int)eTEXT.ITEM_LIST_TITLE);
    /// <summary>
    /// The two stock figures sit at 2 and 3 and the slash at 4, so the array order is not the order
    /// in which the names suggest reading them.
    /// </summary>
    private Text? ItemStock0Text => TextAt(m_ItemTextArray, (int)eTEXT.ITEM_STOCK_0);
    private Text? ItemStock1Text => TextAt(m_ItemTextArray, (int)eTEXT.ITEM_STOCK_1);
    private Text? ItemStockSlashText => TextAt(m_ItemTextArray, (int)eTEXT.ITEM_STOCK_SLASH);

    private Text? StrongListInfoText => TextAt(m_StrongTextArray, (int)eTEXT.STRONG_LIST_INFO);
    private Text? StrongListTitleText => TextAt(m_StrongTextArray, (int)eTEXT.STRONG_LIST_TITLE);
    private Text? StrongEnText => TextAt(m_StrongTextArray, (int)eTEXT.STRONG_EN_TEXT);

    private Text? StListTitleText1 => TextAt(m_StatusTextArray, (int)eTEXT.ST_LIST_TITLE_1);
    private Text? StButtonText0 => TextAt(m_StatusTextArray, (int)eTEXT.ST_BUTTON_TEXT_0);
    private Text? StButtonText1 => TextAt(m_StatusTextArray, (int)eTEXT.ST_BUTTON_TEXT_1);
    /// <summary>
    /// The first set's numbers stand 8 places after their labels: the level label is at 4 and its
    /// number at 12, the MIN label at 11 and its number at 19.
    /// </summary>
    private Text? StLvNoText => TextAt(m_StatusTextArray, (int)eTEXT.ST_LV_NO_TEXT);
    private Text? StNextNoText => TextAt(m_StatusTextArray, (int)eTEXT.ST_NEXT_NO_TEXT);
    private Text? StHpNoText => TextAt(m_StatusTextArray, (int)eTEXT.ST_HP_NO_TEXT);
    private Text? StAtkNoText => TextAt(m_StatusTextArray, (int)eTEXT.ST_ATK_NO_TEXT);
    private Text? StDefNoText => TextAt(m_StatusTextArray, (int)eTEXT.ST_DEF_NO_TEXT);
    private Text? StTecNoText => TextAt(m_StatusTextArray, (int)eTEXT.ST_TEC_NO_TEXT);
    private Text? StLucNoText => TextAt(m_StatusTextArray, (int)eTEXT.ST_LUC_NO_TEXT);
    private Text? StMinNoText => TextAt(m_StatusTextArray, (int)eTEXT.ST_MIN_NO_TEXT);
    /// <summary>
    /// The plus texts follow the numbers by 6 places, HP from 14 to 20, in the same order of six
    /// values; level and next have none.
    /// </summary>
    private Text? StHpPlusText => TextAt(m_StatusTextArray, (int)eTEXT.ST_HP_PLUS);
    private Text? StAtkPlusText => TextAt(m_StatusTextArray, (int)eTEXT.ST_ATK_PLUS);
    private Text? StDefPlusText => TextAt(m_StatusTextArray, (int)eTEXT.ST_DEF_PLUS);
    private Text? StTecPlusText => TextAt(m_StatusTextArray, (int)eTEXT.ST_TEC_PLUS);
    private Text? StLucPlusText => TextAt(m_StatusTextArray, (int)eTEXT.ST_LUC_PLUS);
    private Text? StMinPlusText => TextAt(m_StatusTextArray, (int)eTEXT.ST_MIN_PLUS);
    /// <summary>
    /// The second set lies 18 places after the first, for numbers and plus texts alike: HP goes
    /// from 14 to 32 and its plus from 20 to 38. It has no level or next entry.
    /// </summary>
    private Text? StHpNoText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_HP_NO_TEXT_2);
    private Text? StAtkNoText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_ATK_NO_TEXT_2);
    private Text? StDefNoText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_DEF_NO_TEXT_2);
    private Text? StTecNoText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_TEC_NO_TEXT_2);
    private Text? StLucNoText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_LUC_NO_TEXT_2);
    private Text? StMinNoText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_MIN_NO_TEXT_2);
    private Text? StHpPlusText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_HP_PLUS_2);
    private Text? StAtkPlusText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_ATK_PLUS_2);
    private Text? StDefPlusText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_DEF_PLUS_2);
    private Text? StTecPlusText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_TEC_PLUS_2);
    private Text? StLucPlusText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_LUC_PLUS_2);
    private Text? StMinPlusText2 => TextAt(m_StatusTextArray, (int)eTEXT.ST_MIN_PLUS_2);
    /// <summary>
    /// Rows run from 0 to 10. Row 2 reads index 46 and its number index 57, while row 11 would
    /// already hit the first number at 55.
    /// </summary>
    private Text? GetStStatusPlus(int no) => TextAt(m_StatusTextArray, (int)eTEXT.ST_PLUS_0 + no);
    private Text? GetStStatusNoText(int no) => TextAt(m_StatusTextArray, (int)eTEXT.ST_NO_TEXT_0 + no);
    /// <summary>
    /// A material's name and two numbers share one row from 0 to 4: row 3 reads 69, 74 and 79, and
    /// its icon is image 14.
    /// </summary>
    private Text? GetStMatText(int no) => TextAt(m_StatusTextArray, (int)eTEXT.ST_MAT_TEXT_0 + no);
    private Text? GetStMatNum0(int no) => TextAt(m_StatusTextArray, (int)eTEXT.ST_MAT_NUM_0_0 + no);
    private Text? GetStMatNum1(int no) => TextAt(m_StatusTextArray, (int)eTEXT.ST_MAT_NUM_0_1 + no);

    private Text? DirectText01 => TextAt(m_DirectTextArray, (int)eTEXT.DIRECT_TEXT_01);
    /// <summary>
    /// Named like a group, but it has room for one text only, since DIRECT_NOIMAGE_TEXT comes next
    /// at 3.
    /// </summary>
    private Text? DirectWeaponText0 => TextAt(m_DirectTextArray, (int)eTEXT.DIRECT_WEAPON_TEXT_0);
    private Text? DirectNoImageText => TextAt(m_DirectTextArray, (int)eTEXT.DIRECT_NOIMAGE_TEXT);

    private Text? ImageWeaponText0 => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_WEAPON_TEXT_0);
    private Text? ImageExpNoText0 => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_EXP_NO_TEXT_0);
    private Text? ImageExpNoText1 => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_EXP_NO_TEXT_1);
    private Text? ImageLvNoText0 => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_LV_NO_TEXT_0);
    private Text? ImageLvNoText1 => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_LV_NO_TEXT_1);
    /// <summary>
    /// PieceTexture hides this text first, and GetWeaponTexture shows it again only when the
    /// no-picture sprite stands in for the weapon's own.
    /// </summary>
    private Text? ImageNoImageText => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_NOIMAGE_TEXT);
    /// <summary>
    /// The money figures sit at the odd places 25, 27 and 29, each directly behind its label.
    /// </summary>
    private Text? ImageMoneyBaseNo => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_MONEY_BASE_NO);
    private Text? ImageMoneyMatNo => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_MONEY_MAT_NO);
    private Text? ImageMoneyTotalNo => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_MONEY_TOTAL_NO);
    /// <summary>
    /// Five rows in each of three columns: row 2 reads 11 here, then 16 and 21 for its two numbers.
    /// Row 5 would spill into the next column.
    /// </summary>
    private Text? GetImageListText(int no) => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_LIST_TEXT_0 + no);
    private Text? GetImageListNo0(int no) => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_LIST_NO_0_0 + no);
    private Text? GetImageListNo1(int no) => TextAt(m_ImageTextArray, (int)eTEXT.IMAGE_LIST_NO_0_1 + no);

    private Text? DialogTitleText => TextAt(m_DialogTextArray, (int)eTEXT.DIALOG_TITLE_TEXT);
}
