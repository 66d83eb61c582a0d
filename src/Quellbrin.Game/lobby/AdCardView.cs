using System.Collections;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>Shows an advertisement's card while it is up, and waits for its end in real time, with a limit.</summary>
public static class AdCardView
{
    /// <summary>Real seconds after which an advertisement that never ends counts as failed.</summary>
    public const float ShowLimitSeconds = 120f;

    /// <summary>Runs while the ad shows; <paramref name="ended"/> gets its last state.</summary>
    public static IEnumerator Show(IAdShow show, GameObject? card, Text? caption, Action<AdState> ended)
    {
        card?.SetActive(true);
        if (caption is not null)
        {
            caption.Value = show.Caption;
        }

        float waited = 0f;
        while (show.State == AdState.Showing && waited < ShowLimitSeconds)
        {
            yield return null;
            waited += Engine.Time.GameTime.UnscaledDelta;
        }

        card?.SetActive(false);
        ended(show.State == AdState.Showing ? AdState.Failed : show.State);
    }
}
