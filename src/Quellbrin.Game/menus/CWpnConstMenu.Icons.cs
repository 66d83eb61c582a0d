using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The weapon construction menu's icon codes: which status icon stands for an element or an added effect, and the
/// rank an item variant shows. The gem shop's result lines use them too.
/// </summary>
public partial class CWpnConstMenu
{
    /// <summary>The status icon of a plain material.</summary>
    public const string NoElementIcon = "0";

    /// <summary>The status-icon code of an element; empty for none.</summary>
    public static string GetStIconString(CEquipData.eELEMENT element) => element switch
    {
        CEquipData.eELEMENT.FIRE => "g",
        CEquipData.eELEMENT.ICE => "h",
        CEquipData.eELEMENT.ELEC => "i",
        CEquipData.eELEMENT.SHINE => "j",
        _ => "",
    };

    /// <summary>The status-icon code of an added effect; empty for none. Confusion and drain swap their digits.</summary>
    public static string GetStIconString(CEquipData.eADDEFF effect) => effect switch
    {
        CEquipData.eADDEFF.BURN => "1",
        CEquipData.eADDEFF.FREEZE => "2",
        CEquipData.eADDEFF.PARALYSIS => "3",
        CEquipData.eADDEFF.POISON => "4",
        CEquipData.eADDEFF.DEATH => "5",
        CEquipData.eADDEFF.BLINDNESS => "6",
        CEquipData.eADDEFF.SLEEP => "7",
        CEquipData.eADDEFF.CONF => "9",
        CEquipData.eADDEFF.VAMPIRE => "8",
        CEquipData.eADDEFF.ATKDOWN => "a",
        CEquipData.eADDEFF.TECDOWN => "b",
        CEquipData.eADDEFF.DEFDOWN => "c",
        _ => "",
    };

    /// <summary>The status-icon code of a material variant: its element, or past the elements its added effect.</summary>
    public static string GetItemElementIcon(int element)
    {
        if (element < (int)CItemInvntory.eITEMELEMENT.NONE)
        {
            return "";
        }

        if (element == (int)CItemInvntory.eITEMELEMENT.NONE)
        {
            return NoElementIcon;
        }

        return element <= (int)CItemInvntory.eITEMELEMENT.SHINE
            ? GetStIconString((CEquipData.eELEMENT)element)
            : GetStIconString((CEquipData.eADDEFF)(element - (int)CItemInvntory.eITEMELEMENT.SHINE));
    }

    /// <summary>The rank a material variant shows: one up for an element, two up for an added effect.</summary>
    public static int GetItemRank(int baseRank, int element)
    {
        if (element == (int)CItemInvntory.eITEMELEMENT.NONE)
        {
            return baseRank;
        }

        return element > (int)CItemInvntory.eITEMELEMENT.SHINE ? baseRank + 2 : baseRank + 1;
    }
}
