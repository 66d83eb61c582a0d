namespace Quellbrin.Game.Hud;

/// <summary>Indicators in the world: gauges, numbers and labels.</summary>
[Unbuilt]
public partial class CGIndScreenManager
{
    /// <summary>Styles of the floating labels and numbers.</summary>
    public enum eATKINFOSTRING
    {
        NONE = 0,
    }
}
