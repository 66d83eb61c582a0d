/*
 * Lists the kinds of entry that the command log tells apart, each with a fixed number, and takes
 * one with its integer through SetCommandLine, whose empty body leaves no trace.
 */
namespace Quellbrin.Game.Hud;

/// <summary>The player gauge's command log.</summary>
[Unbuilt]
public static partial class CGIndCommandLine
{
    public enum eCMDTYPE
    {
        MYDAMAGE = 0,
        COUNTER = 1,
        MAXHIT = 2,
        DESTROYATTACK = 3,
        LIFERECOVER = 4,
        SPRECOVER = 5,
        BOOSTRECOVER = 6,
        BOOSTEMPTY = 7,
        LVUP = 8,
        ITEMGET = 9,
        CAPACITY = 10,
        RELOAD_L = 11,
        RELOAD_R = 12,
        BACKATK = 13,
        MONEY = 14,
        BACKSTAB = 15,
    }

    [Unbuilt]
    public static void SetCommandLine(eCMDTYPE type, int data)
    {
    }
}
