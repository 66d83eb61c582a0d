using System.Collections;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Lobby;

/// <summary>Interstitial ads, shown without a choice on the first return to the lobby after one or more missions.</summary>
public sealed class GoogleADInterstitial : Component
{
    /// <summary>An interstitial is held, ready to show.</summary>
    private bool m_Interstitial;

    public bool IsHeld => m_Interstitial;

    /// <summary>Readies the next interstitial; the mission set-up asks for one each mission.</summary>
    public void RequestInterstitial()
    {
        Log.Info("RequestInterstitial");
        IAdvertising? ads = GamePlatform.Current.Services.Advertising;
        m_Interstitial = ads is not null && ads.IsInterstitialReady;
        Log.Info(m_Interstitial ? "HandleAdLoaded event received" : "HandleFailedToReceiveAd event received with message: none ready");
    }

    /// <summary>Shows the held interstitial; <paramref name="closed"/> runs when it has closed.</summary>
    public void ShowAds(Action? closed = null)
    {
        Log.Info("ShowAds");
        StartRoutine(WaitShowAds(closed));
    }

    public IEnumerator WaitShowAds(Action? closed)
    {
        IAdvertising? ads = GamePlatform.Current.Services.Advertising;
        if (!m_Interstitial || ads is null)
        {
            yield break;
        }

        Log.Info("HandleAdOpened event received");
        yield return AdCardView.Show(ads.ShowInterstitial(), null, null, _ => HandleOnAdClosed(closed));
    }

    private void HandleOnAdClosed(Action? closed)
    {
        Log.Info("HandleAdClosed event received");
        m_Interstitial = false;
        closed?.Invoke();
        RequestInterstitial();
    }
}
