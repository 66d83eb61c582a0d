/*
 * Numbers the kinds kept in the low byte of an equipment record's element and added-effect words,
 * with 0 meaning none. Saved records and the name lookup, which adds the number to a base string
 * id, depend on these values and their order.
 */
namespace Quellbrin.Game.Foundation;

public partial class CEquipData
{
    /// <summary>Element kinds of equipment and attacks.</summary>
    public enum eELEMENT
    {
        NONE = 0,
        FIRE = 1,
        ICE = 2,
        ELEC = 3,
        SHINE = 4,
    }

    /// <summary>Status-effect kinds that equipment adds and characters suffer.</summary>
    public enum eADDEFF
    {
        NONE = 0,
        BURN = 1,
        FREEZE = 2,
        PARALYSIS = 3,
        POISON = 4,
        DEATH = 5,
        BLINDNESS = 6,
        SLEEP = 7,
        CONF = 8,
        VAMPIRE = 9,
        ATKDOWN = 10,
        TECDOWN = 11,
        DEFDOWN = 12,
        ATKUP = 13,
        TECUP = 14,
        DEFUP = 15,
        LIFERECOVER = 16,
        DUALATKUP = 17,
        DUALTECUP = 18,
        NUM = 19,
    }
}
