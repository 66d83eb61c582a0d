/*
 * Feeds fixed times to the lobby's hot-time rules, so no result depends on the clock of the
 * machine. GrantHotTime is checked for its whole effect on the record, ChooseHotTimeWindow for the
 * choice alone. The last claim, kept in Live.HotTimeReward, links one visit to the next, so the
 * visits must stay in order of time.
 */
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>Hot time: three windows a Korean day, each granted once, turning with the Korean date.</summary>
public sealed class HotTimeTests : FoundationTest
{
    private static DateTime At(int day, int hour, int minute) => new(2026, 3, day, hour, minute, 0);

    [Fact]
    public void A_day_of_visits_grants_each_window_once()
    {
        (DateTime When, bool Granted)[] visits =
        [
            (At(5, 5, 59), false),
            (At(5, 6, 30), true),
            (At(5, 7, 50), false),
            (At(5, 12, 59), false),
            (At(5, 13, 10), true),
            (At(5, 14, 59), false),
            (At(5, 19, 0), true),
            (At(5, 21, 0), false),
            (At(6, 6, 0), true),
        ];
        int gems = 0;
        foreach ((DateTime when, bool granted) in visits)
        {
            Assert.Equal(granted, LobbyHub.GrantHotTime(Live, when));
            // A refused visit adds 0, so the total also proves that nothing is paid then: 7:50
            // falls in the window paid at 6:30, and 14:59 in the one paid at 13:10.
            gems += granted ? LobbyHub.HotTimeGem : 0;
            Assert.Equal(gems, Live.Gem);
        }

        Assert.Equal((2026, 3, 6, 1), (Live.HotTimeReward.rewardYear, Live.HotTimeReward.rewardMonth, Live.HotTimeReward.rewardDay, Live.HotTimeReward.rewardType));
    }

    [Fact]
    public void Yesterdays_evening_claim_does_not_count_today_and_a_skipped_window_does_not_block_the_next()
    {
        Live.HotTimeReward = new LobbyHub.HotTimeReward { rewardYear = 2026, rewardMonth = 3, rewardDay = 4, rewardType = 3 };
        // The stored window is also 3, but its day is the 4th, so it must not block the 5th.
        Assert.Equal(3, LobbyHub.ChooseHotTimeWindow(Live.HotTimeReward, At(5, 19, 0)));
        Live.HotTimeReward = new LobbyHub.HotTimeReward { rewardYear = 2026, rewardMonth = 3, rewardDay = 5, rewardType = 1 };
        // Window 2 was never claimed, yet at 19:00 the answer is 3: the hour picks the window, not
        // the next number.
        Assert.Equal(3, LobbyHub.ChooseHotTimeWindow(Live.HotTimeReward, At(5, 19, 0)));
    }

    [Fact]
    public void A_claim_is_stored_as_five_bytes()
    {
        var claim = new LobbyHub.HotTimeReward { rewardYear = 2019, rewardMonth = 3, rewardDay = 5, rewardType = 2 };
        using var stream = new libdef.CMemoryStream();
        claim.SaveReadorWrite(stream, libdef.CMemoryStream.eTYPE.WRITE);
        // The year takes two bytes, low byte first: 2019 is 0x07E3, hence E3 07. Month, day and
        // window follow in one byte each.
        Assert.Equal(new byte[] { 0xE3, 0x07, 0x03, 0x05, 0x02 }, stream.ToBytes());
    }
}
