using Quellbrin.Desktop.Session;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The defence battle's enemy and the lobby's money counter, on the authored content.</summary>
public sealed class LobbyDefenceTests : LobbyTest
{
    private static void ArriveWithRecord(GameSession session, int round)
    {
        SaveSoldierOnDevice(session, record => record.DefenceStrongPointRound = round);
        ArriveAtLobby(session, closeNotices: false);
    }

    /// <summary>
    /// The row's life is what the enemy must lose to die: were it clipped to the life of its level's stats, every pass
    /// would pay more money for the same enemy and idling would outearn any mission.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    public void A_defence_enemy_keeps_the_life_of_its_row_and_pass(int round)
    {
        using GameSession session = BootToTitle();
        ArriveWithRecord(session, round);
        session.Frames(30);

        DefenceStrongPoint.Param row = LobbyHub.FindAndGet()!.m_EnemyTable[0];
        LobbyHub.DefenceEnemy expected = LobbyHub.NextDefenceEnemy(new CGameData { DefenceStrongPointRound = round }, 0, row.Level, row.Life, 1);
        CChara warden = CChara.GetControlChara()!;
        CChara enemy = Assert.Single(CChara.m_ObjectList, c => c != warden);
        Assert.Equal(expected.Life, enemy.GetTotalHp());
        Assert.Equal(expected.Life, enemy.m_Life);
        LetRequestsFinish(session);
    }

    [Fact]
    public void The_lobby_money_counter_shows_what_the_record_holds_as_it_changes()
    {
        using GameSession session = BootToTitle();
        ArriveWithRecord(session, 0);
        CBaseMenu_Lobby menu = CBaseMenu_Lobby.FindAndGet()!;
        CGameData data = CGameManager.GameData;

        data.AddMoney(1234);
        session.Frames(2);
        Assert.Equal(data.strMoney(), menu.EnText!.Value);

        data.AddMoney(-1000);
        session.Frames(2);
        Assert.Equal(data.strMoney(), menu.EnText!.Value);
        LetRequestsFinish(session);
    }
}
