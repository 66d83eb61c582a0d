namespace Quellbrin.Engine.Platform;

public enum AdState
{
    Showing,
    Finished,
    Skipped,
    Failed,
}

/// <summary>One advertisement on screen; its state is read once a frame until it leaves Showing.</summary>
public interface IAdShow
{
    AdState State { get; }

    /// <summary>What the card shows while it is up.</summary>
    string Caption { get; }
}

/// <summary>The advertising services: rewarded ads that the player chooses, and interstitials shown between visits.</summary>
public interface IAdvertising
{
    bool IsRewardedReady { get; }

    IAdShow ShowRewarded();

    bool IsInterstitialReady { get; }

    IAdShow ShowInterstitial();
}
