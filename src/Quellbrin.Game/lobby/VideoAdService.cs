using System.Collections;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// Rewarded videos of the first advertising service; every rewarded request starts here. It waits for a video in real
/// time, for a limited while, then falls back to the second service, which gives up in its turn.
/// </summary>
public sealed class VideoAdService : Component
{
    /// <summary>Real seconds between two readiness tests.</summary>
    public const float ReadyPollSeconds = 0.5f;

    /// <summary>Real seconds that a video may take to become ready before the second service is asked.</summary>
    public const float ReadyLimitSeconds = 5f;

    public string rewarded_video_id = "rewardedVideo";

    /// <summary>The card shown while a video plays, and its caption.</summary>
    public GameObject? AdCard;
    public Text? AdCardText;

    private RewardedRequest? m_Request;

    /// <summary>The reward of the pending request.</summary>
    public eTypeAD m_typeAD => m_Request?.Type ?? eTypeAD.None;

    /// <summary>A rewarded request is on its way: waiting for a video, showing one, or in the second service.</summary>
    public bool IsBusy => m_Request is { IsAnswered: false };

    public void ShowRewarded(eTypeAD type, Action<bool>? done = null)
    {
        Log.Info("ShowRewarded type " + type.ToString());
        Begin(new RewardedRequest(type, null, done));
    }

    public void ShowRewarded(eTypeAD type, UIPanelADReward panelAD, Action<bool>? done = null) =>
        Begin(new RewardedRequest(type, panelAD, done));

    private void Begin(RewardedRequest request)
    {
        m_Request = request;
        StartRoutine(WaitReadyAndShow(request));
    }

    public IEnumerator WaitReadyAndShow(RewardedRequest request)
    {
        Log.Info("WaitReadyAndShow");
        IAdvertising? ads = GamePlatform.Current.Services.Advertising;
        float waited = 0f;
        while ((ads is null || !ads.IsRewardedReady) && waited < ReadyLimitSeconds)
        {
            yield return Wait.RealSeconds(ReadyPollSeconds);
            waited += ReadyPollSeconds;
        }

        if (ads is null || !ads.IsRewardedReady)
        {
            Log.Info("AD FAIL");
            Fallback(request);
            yield break;
        }

        yield return AdCardView.Show(ads.ShowRewarded(), AdCard, AdCardText, state => HandleShowResult(request, state));
    }

    public void HandleShowResult(RewardedRequest request, AdState result)
    {
        switch (result)
        {
            case AdState.Failed:
                Log.Info("The ad failed to be shown.");
                Fallback(request);
                break;
            case AdState.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                request.Fail("skipped");
                break;
            case AdState.Finished:
                Log.Info("The ad was successfully shown.");
                Complete(request);
                break;
        }
    }

    /// <summary>Grants the latest request's reward: a completion is never matched to an older request.</summary>
    private void Complete(RewardedRequest request) => (m_Request ?? request).Complete();

    private void Fallback(RewardedRequest request)
    {
        if (request.Type == eTypeAD.None)
        {
            request.Fail("no reward was asked for");
            return;
        }

        GoogleADReward? second = GetComponent<GoogleADReward>();
        if (second is null)
        {
            request.Fail("no second advertising service");
            return;
        }

        second.ShowAds(m_Request ?? request);
    }
}
