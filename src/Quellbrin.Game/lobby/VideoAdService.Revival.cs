using Quellbrin.Engine.Scenes;
using AdService = Quellbrin.Game.Lobby.VideoAdService;

namespace Quellbrin.Game.TOVRAMINE.NETWORK.ADS;

/// <summary>The rewarded advertisements, as the continue offer shows one.</summary>
public static partial class VideoAdService
{
    /// <summary>
    /// Shows a revival ad; <paramref name="onRewarded"/> runs only when it was watched to the end. A skipped, failed or
    /// never-ready ad ends the request without it, which the caller sees through <see cref="IsShowing"/>.
    /// </summary>
    public static void ShowRevival(Action onRewarded) =>
        World.Current.FindComponent<AdService>()?.ShowRewarded(Lobby.eTypeAD.Revival, granted =>
        {
            if (granted)
            {
                onRewarded();
            }
        });

    /// <summary>A rewarded request is on its way and has not been answered yet.</summary>
    public static bool IsShowing() => World.Current.FindComponent<AdService>() is { IsBusy: true };
}
