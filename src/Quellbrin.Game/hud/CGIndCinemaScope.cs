namespace Quellbrin.Game.Hud;

/// <summary>The letterbox bars.</summary>
[Unbuilt]
public static partial class CGIndCinemaScope
{
    /// <summary>Whether the screen's shape calls for the letterbox.</summary>
    [Unbuilt]
    public static bool IsCinemaScopeEnable() => false;
}
