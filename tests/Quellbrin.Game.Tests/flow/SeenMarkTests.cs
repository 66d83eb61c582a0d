using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Tests.Lobby;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// What a player has seen stays seen when the game is closed before its next save point: the session ends with no
/// further save, as closing the window does, and the next start finds the mark in the saved record.
/// </summary>
public sealed class SeenMarkTests : LobbyTest
{
    private const int MissionTwoIdx = 1;

    /// <summary>Ends a session as closing the window does: what was written stays, nothing more is saved.</summary>
    private static void CloseGame(GameSession session)
    {
        RunUntil(session, CSaveLoad.IsDoneAll, 120);
        LetRequestsFinish(session);
        session.Dispose();
    }

    private static CGameData RecordAfterRestart()
    {
        using GameSession next = BootToTitle();
        WithoutSoldiers();
        ArriveAtLobby(next, closeNotices: true);
        CGameData record = CGameManager.GameData;
        LetRequestsFinish(next);
        return record;
    }

    [Fact]
    public void The_mission_select_page_once_shown_stays_seen()
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        SaveSoldierOnDevice(session);
        ArriveAtLobby(session, closeNotices: true);
        LobbyHub.FindAndGet()!.OnClickMissionMenu();
        string title = CStringParam.Text(CStringParam.eSTRING.TUTORIAL_TITLE_MISSIONMENU_1);
        // The journal's new pages come first; the back key puts each away.
        RunUntil(session, () =>
        {
            if (CGIndJournalMenu.TryGetInstance() is { } journal && journal.IsCheckJournal() && session.World.FrameCount % 30 == 0)
            {
                InputState.Current.PressBack();
            }

            return CGIndCommonDialog.IsRuning() && CGIndCommonDialog.Instance!.TitleText!.Value == title;
        }, 1800);
        CloseGame(session);

        Assert.True(RecordAfterRestart().GetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONMENU_1));
    }

    [Fact]
    public void A_first_find_page_in_a_field_stays_seen()
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        byte[] soldier = SaveSoldierOnDevice(session);
        Assert.True(CGameManager.GameData.LoadGameData(soldier));
        Assert.True(CSceneManager.SetupMission(0, true, false));
        RunUntilFieldPlays(session, CGameManager.MissionParam.GetIdx(0).m_StartField, 600);
        FieldPickup.QueueFirstTutorial(CGameManager.eFLAG.TUTORIAL_MONEY, CStringParam.eSTRING.TUTORIAL_TITLE_MONEY_1);
        RunUntil(session, CGIndCommonDialog.IsRuning, 60);
        CloseGame(session);

        Assert.True(RecordAfterRestart().GetFlag(CGameManager.eFLAG.TUTORIAL_MONEY));
    }

    [Fact]
    public void A_started_mission_loses_its_new_tag_for_good()
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        SaveSoldierOnDevice(session, record => record.SetNewMissionFlag(MissionTwoIdx, true));
        ArriveAtLobby(session, closeNotices: true);
        Assert.True(CGameManager.GameData.GetNewMissionFlag(MissionTwoIdx));
        Assert.True(CSceneManager.SetupMission(MissionTwoIdx, false, false));
        session.Frames(5);
        CloseGame(session);

        Assert.False(RecordAfterRestart().GetNewMissionFlag(MissionTwoIdx));
    }
}
