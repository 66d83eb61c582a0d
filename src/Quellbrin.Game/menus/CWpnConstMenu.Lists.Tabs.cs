using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using DetailCategory = Quellbrin.Game.Foundation.CEquipInvntory.CEquipInvntoryList.eDETAILCATEGORY;

namespace Quellbrin.Game.Menus;

/// <summary>The category tabs of the list panels' dropdowns, and the step from one tab to the next.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>The list builder's category for each tab, in tab order.</summary>
    private static readonly DetailCategory[] TabCategories =
    [
        DetailCategory.ALL, DetailCategory.SWORD, DetailCategory.GUN, DetailCategory.LONGSWORD, DetailCategory.ARROW, DetailCategory.SHURIKEN,
        DetailCategory.EXCEED, DetailCategory.ARMOR, DetailCategory.ACCES, DetailCategory.AVATERBODY, DetailCategory.AVATERACCES,
    ];

    /// <summary>The name of each tab, in tab order.</summary>
    private static readonly CStringParam.eSTRING[] TabNames =
    [
        CStringParam.eSTRING.WPNCONST_CATEGORY_ALL, CStringParam.eSTRING.WPNCONST_CATEGORY_SWORD, CStringParam.eSTRING.WPNCONST_CATEGORY_GUN,
        CStringParam.eSTRING.WPNCONST_CATEGORY_LONGSWORD, CStringParam.eSTRING.WPNCONST_CATEGORY_ARROW, CStringParam.eSTRING.WPNCONST_CATEGORY_SHURIKEN,
        CStringParam.eSTRING.WPNCONST_CATEGORY_EXCEED, CStringParam.eSTRING.WPNCONST_CATEGORY_ARMOR, CStringParam.eSTRING.WPNCONST_CATEGORY_ACCES,
        CStringParam.eSTRING.WPNCONST_CATEGORY_AVATERBODY, CStringParam.eSTRING.WPNCONST_CATEGORY_AVATERACCES,
    ];

    /// <summary>The strengthen list's filter: all, strengthening items, materials.</summary>
    private static readonly CStringParam.eSTRING[] StrengthenFilterNames =
    [
        CStringParam.eSTRING.WPNCONST_STRENGTHEN_ITEMCATEGORY_ALL, CStringParam.eSTRING.WPNCONST_STRENGTHEN_ITEMCATEGORY_STRENGTHEN,
        CStringParam.eSTRING.WPNCONST_STRENGTHEN_ITEMCATEGORY_MATERIAL,
    ];

    // The tab sets a dropdown can offer, by their size.
    private const int TabsAllAndOne = 2;
    private const int TabsStrengthenFilter = 3;
    private const int TabsWeapons = 6;
    private const int TabsWeaponsAndGear = 8;

    /// <summary>The list builder's category of a tab; ALL for a tab outside the table.</summary>
    private static DetailCategory Idx2Category(int idx) => idx >= 0 && idx < TabCategories.Length ? TabCategories[idx] : DetailCategory.ALL;

    /// <summary>
    /// Fills a dropdown with one of the tab sets by its size: all and one more named <paramref name="addString"/> (the
    /// caller adds that tab), the strengthen filter, the weapons, the weapons with exceed units and armour, or all eleven.
    /// Any other size leaves the dropdown empty.
    /// </summary>
    private void SetTabMax(Dropdown? dropdown, int max, string addString)
    {
        m_EquipCategoryTabList.Clear();
        dropdown?.Options.Clear();
        switch (max)
        {
            case TabsAllAndOne:
                AddTab(dropdown, eEQUIPLISTCATEGORY.ALL, CStringParam.Text(CStringParam.eSTRING.WPNCONST_STRENGTHEN_ITEMCATEGORY_ALL));
                dropdown?.Options.Add(addString);
                break;
            case TabsStrengthenFilter:
                for (int i = 0; i < StrengthenFilterNames.Length; i++)
                {
                    AddTab(dropdown, (eEQUIPLISTCATEGORY)i, CStringParam.Text(StrengthenFilterNames[i]));
                }

                break;
            case TabsWeapons or TabsWeaponsAndGear or (int)eEQUIPLISTCATEGORY.NUM:
                for (int i = 0; i < max; i++)
                {
                    AddTab(dropdown, (eEQUIPLISTCATEGORY)i, CStringParam.Text(TabNames[i]));
                }

                break;
        }

        dropdown?.RefreshShownValue();
    }

    private void AddTab(Dropdown? dropdown, eEQUIPLISTCATEGORY tab, string name)
    {
        m_EquipCategoryTabList.Add(tab);
        dropdown?.Options.Add(name);
    }
}
