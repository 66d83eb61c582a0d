using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The lines of the player gauge's command log that pickups write, and the style of a floating amount of money.</summary>
public static class PickupLines
{
    public const CGIndCommandLine.eCMDTYPE LIFERECOVER = (CGIndCommandLine.eCMDTYPE)4;
    public const CGIndCommandLine.eCMDTYPE ITEMGET = (CGIndCommandLine.eCMDTYPE)9;
    public const CGIndCommandLine.eCMDTYPE CAPACITY = (CGIndCommandLine.eCMDTYPE)10;
    public const CGIndCommandLine.eCMDTYPE MONEY = (CGIndCommandLine.eCMDTYPE)14;

    public const CGIndScreenManager.eATKINFOSTRING MONEYNUMBER = (CGIndScreenManager.eATKINFOSTRING)6;
}
