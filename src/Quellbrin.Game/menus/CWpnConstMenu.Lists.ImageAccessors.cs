/*
 * Gives the menu its images by reading a panel's image array at a position from eIMAGE. The image
 * accessors all go through ImageAt, which answers null outside the array, so callers have to test
 * the result before using it.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Menus;

/// <summary>The panels' images by name: one accessor for each image, or for each numbered group with the row as its argument.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>
    /// The row is not checked against its group: row 9 here would land on index 9, the first rank
    /// icon.
    /// </summary>
    private Image? GetEquipIconCategoryImage(int no) => ImageAt(m_EquipImageArray, (int)eIMAGE.EQUIP_ICON_CATEGORY_0 + no);
    private Image? GetEquipIconRankImage(int no) => ImageAt(m_EquipImageArray, (int)eIMAGE.EQUIP_ICON_RANK_0 + no);
    private Image? GetStStatusIconImage(int no) => ImageAt(m_StatusImageArray, (int)eIMAGE.ST_STATUS_ICON_0 + no);
    private Image? GetStMatIconImage(int no) => ImageAt(m_StatusImageArray, (int)eIMAGE.ST_MAT_ICON_0 + no);
    private Image? DirectWeaponImage => ImageAt(m_DirectImageArray, (int)eIMAGE.DIRECT_WEAPON_IMAGE);
    private Image? DirectWeaponAddImage => ImageAt(m_DirectImageArray, (int)eIMAGE.DIRECT_WEAPON_ADD_IMAGE);
    private Image? DirectIconCategoryImage => ImageAt(m_DirectImageArray, (int)eIMAGE.DIRECT_ICON_CATEGORY);
    private Image? DirectIconRankImage => ImageAt(m_DirectImageArray, (int)eIMAGE.DIRECT_ICON_RANK);
    private Image? ImageIconCategoryImage => ImageAt(m_ImageImageArray, (int)eIMAGE.IMAGE_ICON_CATEGORY);
    private Image? ImageIconRankImage => ImageAt(m_ImageImageArray, (int)eIMAGE.IMAGE_ICON_RANK);
    private Image? ImageWeaponImage => ImageAt(m_ImageImageArray, (int)eIMAGE.IMAGE_WEAPONIMAGE);
    private Image? ImageExpGage => ImageAt(m_ImageImageArray, (int)eIMAGE.IMAGE_EXP_GAGE);
    /// <summary>
    /// Rows run from 0 to 4; row 2 reads index 10, and its added part index 15.
    /// </summary>
    private Image? GetImageCompGauge(int no) => ImageAt(m_ImageImageArray, (int)eIMAGE.IMAGE_COMP_GAGE_0 + no);
    private Image? GetImageCompGaugeAdd(int no) => ImageAt(m_ImageImageArray, (int)eIMAGE.IMAGE_COMP_GAGE_ADD_0 + no);
    private Image? GetImageIconImage(int no) => ImageAt(m_ImageImageArray, (int)eIMAGE.IMAGE_ICON_0 + no);

    /// <summary>
    /// Reads an array of its own that holds only these objects, so the row is the index with no
    /// offset.
    /// </summary>
    private GameObject? GetImageCompBase(int no) => no >= 0 && no < m_ImageCompBaseArray.Length ? m_ImageCompBaseArray[no] : null;

    /// <summary>
    /// Checks the final index alone, after the row was added; an empty slot gives null as well.
    /// </summary>
    private static Image? ImageAt(Image?[] array, int index) => index >= 0 && index < array.Length ? array[index] : null;
}
