namespace Quellbrin.Game.Hud;

/// <summary>Indicators in the world: gauges, numbers and labels.</summary>
[Unbuilt]
public partial class CGIndScreenManager
{
    /// <summary>Styles of the floating labels and numbers.</summary>
    public enum eATKINFOSTRING
    {
        CRITICAL = 0,
        BACKATTACK = 1,
        WEEK = 2,
        RESIST = 3,
        BACKSTAB = 4,
        OVERKILL = 5,
        MONEY = 6,
        NONE = 7,
    }
}
