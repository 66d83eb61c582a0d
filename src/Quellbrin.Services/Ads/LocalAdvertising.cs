using Quellbrin.Engine.Platform;

namespace Quellbrin.Services.Ads;

/// <summary>
/// Advertisements that are always ready: a rewarded one is a plain card for two seconds of real time and then
/// finishes; an interstitial closes at once.
/// </summary>
public sealed class LocalAdvertising : IAdvertising
{
    public const double RewardedSeconds = 2.0;
    public const string RewardedCaption = "Thank you for watching. Your reward is on its way.";

    private readonly Func<double> _realSeconds;

    /// <param name="realSeconds">The real-time clock, in seconds, that runs on while the game is paused.</param>
    public LocalAdvertising(Func<double> realSeconds)
    {
        _realSeconds = realSeconds;
    }

    public bool IsRewardedReady => true;

    public bool IsInterstitialReady => true;

    public IAdShow ShowRewarded() => new TimedShow(_realSeconds, _realSeconds() + RewardedSeconds, RewardedCaption);

    public IAdShow ShowInterstitial() => new TimedShow(_realSeconds, double.NegativeInfinity, "");

    private sealed class TimedShow(Func<double> clock, double endsAt, string caption) : IAdShow
    {
        public AdState State => clock() >= endsAt ? AdState.Finished : AdState.Showing;

        public string Caption => caption;
    }
}
