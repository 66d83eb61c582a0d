/*
 * Checks the daily ladder of ad rewards, the components that show ads, and the lobby's defence
 * mode. The ladder tests work on the Live save data directly. The ad tests swap the platform's
 * advertising service, start an ad and run frames until the callback answers: LocalAdvertising
 * plays an ad that takes time, while Broken is not ready or ends at once in a chosen state. The
 * defence tests cover the gem price of a reset and how enemies and wave numbers follow from the
 * round and the index.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Services.Ads;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The ad ladder, and rewarded ads through the local advertising stand-in.</summary>
public sealed class AdRewardTests : FoundationTest
{
    private readonly GameObject _manager;

    public AdRewardTests()
    {
        _manager = new GameObject("GameManager");
        new GameObject("CSaveLoad").AddComponent<CSaveLoad>();
        // The service reads real time, not game time, so an ad keeps running when the game clock's
        // scale is zero.
        GamePlatform.Current.Services.Advertising = new LocalAdvertising(() => World.Clock.RealTime);
    }

    /// <summary>An advertising service that is never ready, or whose ads always end one way.</summary>
    private sealed class Broken(bool ready, AdState ending) : IAdvertising
    {
        public bool IsRewardedReady => ready;

        public bool IsInterstitialReady => ready;

        public IAdShow ShowRewarded() => new Show(ending);

        public IAdShow ShowInterstitial() => new Show(ending);

        /// <summary>
        /// The state is fixed from the start, so the ad has already ended the first time it is
        /// looked at.
        /// </summary>
        private sealed class Show(AdState state) : IAdShow
        {
            public AdState State => state;

            public string Caption => "";
        }
    }

    [Fact]
    public void Two_passes_a_day_give_fifty_gems_and_five_thousand_money_and_then_nothing()
    {
        int claims = 0;
        // Claim returns false once nothing is left, which ends the loop; the cool time between
        // claims is not waited for here.
        while (ADRewardLadder.Claim(Live))
        {
            claims++;
        }

        Assert.Equal(19, claims);
        Assert.Equal(50, Live.Gem);
        Assert.Equal(5000, Live.GetMoeny());
        Assert.True(ADRewardLadder.IsUsedUp(Live));

        var nextDay = new DateTime(2026, 1, 2, 10, 0, 0);
        // The last argument is the service clock as time since the Unix epoch, and 20455 days
        // falls on the same day as nextDay. The first call of a new day resets the ladder and
        // returns true; five hours later it is still that day, so the answer is false.
        Assert.True(ADRewardLadder.BeginDay(Live, nextDay, TimeSpan.FromDays(20455)));
        Assert.Equal(0, Live.ADIndex);
        Assert.False(ADRewardLadder.IsUsedUp(Live));
        Assert.False(ADRewardLadder.BeginDay(Live, nextDay.AddHours(5), TimeSpan.FromDays(20455)));
    }

    [Fact]
    public void Before_the_service_clock_is_known_the_day_never_turns()
    {
        Live.LastADRewardTime = (long)TimeSpan.FromDays(20455).TotalMilliseconds;
        while (ADRewardLadder.Claim(Live))
        {
        }

        // A service time of zero means the clock is not known yet. BeginDay then refuses to start
        // a day, so a used-up ladder stays used up.
        Assert.False(ADRewardLadder.BeginDay(Live, DateTime.UnixEpoch, TimeSpan.Zero));
        Assert.True(ADRewardLadder.IsUsedUp(Live));
    }

    /// <summary>
    /// The first step waits 30 seconds and step 9 waits 600, of which 100 have passed. When more
    /// time has passed than the wait, the result is zero and not negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 29, 1)]
    [InlineData(0, 31, 0)]
    [InlineData(9, 100, 500)]
    public void Cool_time_counts_down_from_the_last_claim(int step, int elapsed, int leftSeconds) =>
        Assert.Equal(TimeSpan.FromSeconds(leftSeconds), ADRewardLadder.CoolTimeLeft(step, elapsed));

    [Fact]
    public void A_rewarded_ad_shows_for_two_real_seconds_and_grants_once_even_while_paused()
    {
        VideoAdService ads = _manager.AddComponent<VideoAdService>();
        int granted = 0;
        World.Clock.Scale = 0f;
        // A failed answer would add 100, so a final count of 1 proves one success and no failure.
        ads.ShowRewarded(eTypeAD.HealHP20, ok => granted += ok ? 1 : 100);
        // Sixty frames are one real second, too early for the reward. Ninety more make 2.5
        // seconds, past the end of the ad, and the later 200 show that the reward is not given
        // twice.
        Frames(60);
        Assert.Equal(0, granted);
        Frames(90);
        Assert.Equal(1, granted);
        Assert.True(CGIndPlayerGauge.IsHealHP20);
        Frames(200);
        Assert.Equal(1, granted);
        // This flag is static and would carry over into other tests if it stayed set.
        CGIndPlayerGauge.IsHealHP20 = false;
    }

    [Theory]
    [InlineData(AdState.Finished, true)]
    [InlineData(AdState.Skipped, false)]
    [InlineData(AdState.Failed, false)]
    public void The_continue_offers_revival_ad_is_busy_until_it_ends_and_only_a_finished_one_revives(AdState ending, bool revived)
    {
        if (ending != AdState.Finished)
        {
            GamePlatform.Current.Services.Advertising = new Broken(true, ending);
        }

        _manager.AddComponent<VideoAdService>();
        _manager.AddComponent<GoogleADReward>();
        Frames(1);
        int revivals = 0;
        Quellbrin.Game.TOVRAMINE.NETWORK.ADS.VideoAdService.ShowRevival(() => revivals++);
        Frames(30);
        // After half a second the two-second local ad is still running, whereas the Broken ones
        // have already ended.
        Assert.Equal(revived, Quellbrin.Game.TOVRAMINE.NETWORK.ADS.VideoAdService.IsShowing());
        // The wait covers the time limits of both components plus one second, so no attempt is
        // still open when the result is checked.
        Frames((int)((VideoAdService.ReadyLimitSeconds + GoogleADReward.LoadLimitSeconds + 1) * GameClock.FramesPerSecond));
        Assert.False(Quellbrin.Game.TOVRAMINE.NETWORK.ADS.VideoAdService.IsShowing());
        Assert.Equal(revived ? 1 : 0, revivals);
    }

    [Theory]
    [InlineData(false, AdState.Finished)]
    [InlineData(true, AdState.Skipped)]
    [InlineData(true, AdState.Failed)]
    public void An_ad_that_never_comes_or_ends_badly_tells_the_caller_and_grants_nothing(bool ready, AdState ending)
    {
        GamePlatform.Current.Services.Advertising = new Broken(ready, ending);
        VideoAdService ads = _manager.AddComponent<VideoAdService>();
        _manager.AddComponent<GoogleADReward>();
        // Null stands for no answer yet. Assert.False fails on null, so the caller must really
        // have been told false.
        bool? answer = null;
        ads.ShowRewarded(eTypeAD.HealHP20, ok => answer = ok);
        Frames((int)((VideoAdService.ReadyLimitSeconds + GoogleADReward.LoadLimitSeconds + 1) * GameClock.FramesPerSecond));
        Assert.False(answer);
        Assert.False(CGIndPlayerGauge.IsHealHP20);
    }

    [Fact]
    public void An_interstitial_closes_at_once_and_is_readied_again()
    {
        GoogleADInterstitial interstitial = _manager.AddComponent<GoogleADInterstitial>();
        interstitial.RequestInterstitial();
        int closed = 0;
        interstitial.ShowAds(() => closed++);
        Frames(2);
        Assert.Equal(1, closed);
        // Showing uses up the interstitial that was requested, so holding one afterwards means
        // that another has been requested.
        Assert.True(interstitial.IsHeld);
    }

    [Fact]
    public void The_defence_reset_costs_five_gems_only_when_there_are_five()
    {
        var panel = new GameObject("PanelAD").AddComponent<UIPanelADReward>();
        Live.AddGem(4);
        panel.OkUseGem();
        // Four gems are too few, and the balance stays as it was. With the fifth the price is paid
        // in full, and the enemy index goes back to -1.
        Assert.Equal(4, Live.Gem);
        Live.AddGem(1);
        Live.LobbyEnemyIndex = 3;
        var lobby = new GameObject("Lobby") { Tag = Quellbrin.Game.Lobby.Lobby.UiTag }.AddComponent<Quellbrin.Game.Lobby.Lobby>();
        panel.OkUseGem();
        Assert.Equal(0, Live.Gem);
        Assert.Equal(-1, Live.LobbyEnemyIndex);
        Assert.NotNull(lobby);
    }

    /// <summary>
    /// The level is the row's level plus the round, and the money is five times that level: level 3
    /// in round 1 gives 4 and 20. Life grows faster than the level, with 10 times the row's life at
    /// level 3, 15 times at level 4 and just the row's life at level 1.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 0, 3, 15, 1000)]
    [InlineData(3, 100, 1, 4, 20, 1500)]
    [InlineData(1, 100, 0, 1, 5, 100)]
    public void Defence_enemies_grow_with_each_pass(int rowLevel, int rowLife, int round, int level, int money, int life)
    {
        Live.DefenceStrongPointRound = round;
        var enemy = Quellbrin.Game.Lobby.Lobby.NextDefenceEnemy(Live, 0, rowLevel, rowLife, 10);
        Assert.Equal((level, money, life), (enemy.Level, enemy.DropMoney, enemy.Life));
    }

    [Fact]
    public void After_the_last_pass_the_count_starts_again_at_one_and_a_reset_index_is_row_zero()
    {
        Live.DefenceStrongPointRound = 98;
        // Index 10 is one past the last of ten rows, so the next enemy is row 0 and a pass is
        // counted. The count would go from 98 to 99 but restarts at 1.
        Assert.Equal(0, Quellbrin.Game.Lobby.Lobby.NextDefenceEnemy(Live, 10, 1, 1, 10).Row);
        Assert.Equal(1, Live.DefenceStrongPointRound);
        Assert.Equal(11, Quellbrin.Game.Lobby.Lobby.WaveNumber(Live, 10));
        Live.LobbyEnemyIndex = -1;
        Assert.Equal(0, Quellbrin.Game.Lobby.Lobby.NextDefenceEnemy(Live, -1, 1, 1, 10).Row);
        Live.LobbyEnemyIndex = 2;
        Live.DefenceStrongPointRound = 3;
        // The wave is the round times the row count, plus the index, plus one: 3 * 10 + 2 + 1 =
        // 33.
        Assert.Equal(33, Quellbrin.Game.Lobby.Lobby.WaveNumber(Live, 10));
    }
}
