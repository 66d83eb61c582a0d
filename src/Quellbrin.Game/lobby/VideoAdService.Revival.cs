namespace Quellbrin.Game.TOVRAMINE.NETWORK.ADS;

/// <summary>The rewarded advertisements, as the continue offer shows one.</summary>
[Unbuilt]
public static partial class VideoAdService
{
    /// <summary>Shows a revival ad; the ad services call back when it has been watched to the end.</summary>
    [Unbuilt]
    public static void ShowRevival(Action onRewarded)
    {
    }

    /// <summary>An ad is on screen.</summary>
    [Unbuilt]
    public static bool IsShowing() => false;
}
