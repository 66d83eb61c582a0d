using Quellbrin.Desktop.Session;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

public sealed class ManagerServicesTests : FlowTest
{
    private readonly GameSession _session;

    public ManagerServicesTests() => _session = BootToTitle();

    private static CGameManager Manager => CGameManager.Instance!;

    private static int Val(CGameManager.eVAL slot) => CGameManager.GameData.GetVal(slot);

    [Fact]
    public void The_score_cache_replaces_a_lower_score_appends_a_higher_one_and_holds_four()
    {
        Assert.True(Manager.SetScore(2, 1, 500));
        Assert.True(Manager.SetScore(2, 1, 400));
        Assert.Equal(2, Val(CGameManager.eVAL.SCORE_NUM));
        Assert.True(Manager.SetScore(2, 1, 900));
        Assert.Equal((900, 400), (Val(CGameManager.eVAL.SCORE_0), Val(CGameManager.eVAL.SCORE_0 + 1)));

        Assert.True(Manager.SetScore(3, 0, 1));
        Assert.True(Manager.SetScore(4, 0, 1));
        Assert.False(Manager.SetScore(5, 0, 1));
        Assert.Equal(CGameManager.SCORECACHEMAX, Val(CGameManager.eVAL.SCORE_NUM));
        Assert.Equal(1, Val(CGameManager.eVAL.SCORETIME));

        // Outside the title the timer runs out and starts a flush; the stand-in service is not available, so the cache goes.
        Manager.SetGameStatus(CGameManager.eGAMESTATUS.BASEMENU);
        _session.Frames(5);
        Assert.Equal(0, Val(CGameManager.eVAL.SCORE_NUM));
        Assert.False(Manager.IsFlushScoreUpdate());
        Warnings.Clear();
    }

    [Theory]
    [InlineData(0, '\uE010', '\uE021')]
    [InlineData(0, '\uE011', '\uE011')]
    [InlineData(1, '\uE011', '\uE000')]
    [InlineData(-1, '\uE000', '\uE000')]
    public void Button_glyphs_swap_into_the_set_in_use(int type, char glyph, char expected)
    {
        Manager.m_StringButtonType = type;

        Assert.Equal("A" + expected + "B", Manager._ConvertStringParam("A" + glyph + "B"));
    }

    [Fact]
    public void A_pause_stops_time_and_any_status_change_ends_it()
    {
        CGameManager.SetPause(true);
        Assert.True(CGameManager.TstPause() && CGameManager.TstPauseReal());

        Manager.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
        _session.Frame();

        Assert.False(CGameManager.TstPause() || CGameManager.TstPauseReal());
    }

    public override void Dispose()
    {
        _session.Dispose();
        base.Dispose();
    }
}
