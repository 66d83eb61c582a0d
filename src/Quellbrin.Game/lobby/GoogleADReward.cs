/*
 * Plays a rewarded ad for a request and settles that request with its outcome. ShowAds stores the
 * request and starts WaitShowAds, which polls for a ready ad, then hands the show to AdCardView.
 * Ended receives the final state and completes or fails the request; running out of waiting time
 * fails it earlier.
 */
using System.Collections;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>Rewarded ads of the second advertising service: the fallback when no video could be shown.</summary>
public sealed class GoogleADReward : Component
{
    /// <summary>Real seconds that the fallback waits for an ad before it gives up and says so.</summary>
    public const float LoadLimitSeconds = 5f;

    public GameObject? AdCard;
    public Text? AdCardText;

    private RewardedRequest? m_Request;

    /// <summary>
    /// Nothing clears the request, so this keeps the latest type after its ad has ended; it is None
    /// only before the first ShowAds.
    /// </summary>
    public eTypeAD m_eType => m_Request?.Type ?? eTypeAD.None;

    /// <summary>Readies the next ad. The service keeps one ready; nothing needs creating here.</summary>
    public void CreateAndLoadRewardedAd()
    {
        if (GamePlatform.Current.Services.Advertising?.IsRewardedReady == true)
        {
            Log.Info("HandleRewardedAdLoaded event received");
        }
    }

    public void ShowAds(RewardedRequest request)
    {
        m_Request = request;
        Log.Info("ShowAds");
        StartRoutine(WaitShowAds(request));
    }

    public IEnumerator WaitShowAds(RewardedRequest request)
    {
        IAdvertising? ads = GamePlatform.Current.Services.Advertising;
        float waited = 0f;
        // The service is fetched once, so a null one waits out the full 5 seconds. Unscaled time
        // keeps the limit running when game time is slowed or stopped.
        while ((ads is null || !ads.IsRewardedReady) && waited < LoadLimitSeconds)
        {
            yield return null;
            waited += Engine.Time.GameTime.UnscaledDelta;
        }

        if (ads is null || !ads.IsRewardedReady)
        {
            Notice(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NOTENOUGH_AD));
            request.Fail("no ad became ready");
            yield break;
        }

        Log.Info("HandleRewardedAdOpening event received");
        yield return AdCardView.Show(ads.ShowRewarded(), AdCard, AdCardText, state => Ended(request, state));
    }

    /// <summary>
    /// AdCardView turns an ad still showing after its 120-second limit into Failed, so that case
    /// gets the error notice; the last branch fails the request without one.
    /// </summary>
    private void Ended(RewardedRequest request, AdState state)
    {
        if (state == AdState.Finished)
        {
            Log.Info("HandleRewardedAdRewarded event received for 1 reward");
            (m_Request ?? request).Complete();
        }
        else if (state == AdState.Failed)
        {
            Log.Info("HandleRewardedAdFailedToShow event received with message: the ad did not finish");
            Notice("Google Ads Error : the ad did not finish");
            request.Fail("the second service failed");
        }
        else
        {
            request.Fail("skipped");
        }

        Log.Info("HandleRewardedAdClosed event received");
        CreateAndLoadRewardedAd();
    }

    private static void Notice(string message) =>
        UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_INFOMATION_TITLE), message);
}
