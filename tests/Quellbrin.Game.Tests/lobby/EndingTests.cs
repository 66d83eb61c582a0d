using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Flow;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>
/// What follows the last story mission: its close books and saves the clear and asks for the ending; the staff roll,
/// the closing cut-scene and the morning at Low Water follow, and the lobby comes back on the saved record.
/// </summary>
public sealed class EndingTests : LobbyTest
{
    private const int LastStoryMission = 15;
    private const int FirstFreeMission = 101;
    private const string MorningField = "field_100_001";

    /// <summary>The last lines of the final fight's script, as the final mission's close says them.</summary>
    private const string Close = """
        indicator MISSIONCLEAR 1 0
        wait 1s
        indicator RESULTECHOOFF 0 0
        indicator AUTOSAVE 0 0
        indicator AUTOSAVEWAIT 0 0
        set_game_status ENDING
        """;

    private static CGameManager Game => CGameManager.Instance!;

    private static bool Status(CGameManager.eGAMESTATUS status) => Game.m_GameStatus == status;

    /// <summary>In the lobby with every story mission before the last cleared, the last one begun.</summary>
    private GameSession BeginLastMission()
    {
        GameSession session = BootToTitle();
        SaveSoldierOnDevice(session, record =>
        {
            for (int id = 1; id < LastStoryMission; id++)
            {
                record.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.NORMAL, id, 100, 2);
            }
        });
        ArriveAtLobby(session, closeNotices: true);
        // The free missions wait on the last story mission that is built: once that is the last one, they are shut here.
        bool waitsOnLast = CGameManager.MissionParam.Get(FirstFreeMission).m_CondMission == LastStoryMission;
        Assert.Equal(!waitsOnLast, CGameManager.MissionParam.IsAppend(FirstFreeMission));

        // The close is the same on whichever field the last fight ends: here the Root's gate, which is always built.
        Assert.True(CSceneManager.SetupMission(CGameManager.MissionParam.GetIdxFromId(LastStoryMission), false, false));
        CSceneManager.Instance!.m_ReqStartFieldName = "field_008_005";
        RunUntilFieldPlays(session, "field_008_005", 1800);
        return session;
    }

    /// <summary>Runs the close beside the session's frames until it asks for the ending (it then holds, asking again).</summary>
    private static void SayTheClose(GameSession session)
    {
        CEventScripte close = AssembledScript.Load(Close);
        close.StartScript();
        RunUntil(session, () =>
        {
            Thread.Sleep(1);
            close.UpdateScript();
            return Game.m_NextGameStatus == CGameManager.eGAMESTATUS.ENDING;
        }, 600);
    }

    [Fact]
    public void The_last_missions_close_rolls_the_credits_plays_the_closing_and_walks_home_to_the_lobby_with_the_clear_kept()
    {
        using GameSession session = BeginLastMission();
        SayTheClose(session);

        // The clear is on the device before the ending starts, so that quitting during the credits keeps it.
        Assert.True(DeviceSave.ReadMain().m_MissionScoreBoard.IsMissionClear(LastStoryMission));

        RunUntil(session, () => Status(CGameManager.eGAMESTATUS.ENDING) && session.World.FindObject(CStaffRoll.SceneName) != null, 120);

        // The roll has no skip: the pause key and the back key leave it rolling.
        session.Frames(120);
        InputState.Current.PressBack();
        session.Frames(2);
        Assert.True(Status(CGameManager.eGAMESTATUS.ENDING));
        Assert.False(CGIndCommonDialog.IsRuning());

        RunUntil(session, () => Status(CGameManager.eGAMESTATUS.DEMO) && session.World.FindObject(CDemo.RootName) != null, 1800);
        Assert.Null(session.World.FindObject(CStaffRoll.SceneName));
        CDemo closing = session.World.FindObject(CDemo.RootName)!.GetComponent<CDemo>()!;
        Assert.Equal(CGameManager.DemoSceneName(1037), CDemo.m_CurrentDemoName);

        // THE END shows only once the harbour has gone dark, and the closing ends on black.
        RunUntil(session, () => closing.m_MotGfx is { Enabled: true }, 60 * 40);
        Assert.False(session.World.FindObject(CDemo.RootName)!.Transform.Find("demo_bg0")!.GameObject.ActiveSelf);
        Assert.Equal("theend_open", closing.m_MotGfx!.GetPlayAnimName(0));

        // The morning runs as the start script of the last mission on its field, which holds the controls throughout.
        CSceneManager scene = CSceneManager.Instance!;
        RunUntil(session, () => Status(CGameManager.eGAMESTATUS.GAME) && scene.m_FieldName == MorningField && scene.m_Step == CSceneManager.eSTEP.EVENT, 60 * 15);
        Assert.Equal(LastStoryMission, scene.m_MissionId);
        float startX = CChara.GetObjectFromId(0)!.Transform.Position.X, walkedTo = startX;

        // Nothing pauses the morning, once faded in: the pause menu would offer to retire from a mission already won.
        session.Frames(240);
        InputState.Current.PressBack();
        session.Frames(2);
        Assert.False(CGameManager.TstPause(), "the back key paused the morning");

        // The Warden walks out along the pier by himself, then the lobby field comes up.
        RunUntil(session, () =>
        {
            Thread.Sleep(1);
            if (scene.m_FieldName == MorningField && CChara.GetObjectFromId(0) is { } warden)
            {
                walkedTo = MathF.Max(walkedTo, warden.Transform.Position.X);
            }

            return Status(CGameManager.eGAMESTATUS.GAME) && scene.IsLobbyField && scene.m_Step == CSceneManager.eSTEP.MAIN;
        }, 60 * 40);

        // The lobby read the record back from the device: the story is done and the free missions are open.
        Assert.True(CGameManager.MissionScoreBoard.IsMissionClear(LastStoryMission));
        Assert.True(CGameManager.MissionParam.IsAppend(FirstFreeMission));
        Assert.True(startX < -10f && walkedTo > 5f, $"the Warden walked from {startX} to {walkedTo}");
        Warnings.Clear();
    }

    /// <summary>No result screen follows the last mission, so its close hands over the clear bonus, and saves it.</summary>
    [Fact]
    public void The_last_missions_close_hands_over_its_clear_bonus_before_the_save()
    {
        using GameSession session = BeginLastMission();
        CMissionParamData row = CGameManager.MissionParam.Get(LastStoryMission);
        int[] bonus = CGameManager.GameData.GetDifficult() switch
        {
            CGameData.eDIFFICULT.EASY => [row.m_BonusEasy1, row.m_BonusEasy2, row.m_BonusEasy3],
            CGameData.eDIFFICULT.HARD => [row.m_BonusHard1, row.m_BonusHard2, row.m_BonusHard3],
            _ => [row.m_BonusNormal1, row.m_BonusNormal2, row.m_BonusNormal3],
        };
        bonus = [.. bonus.Where(id => id > 0)];
        Assert.NotEmpty(bonus);
        var expected = bonus.Distinct().ToDictionary(id => id, id => CGameManager.ItemData.GetItemNum(id, 0) + bonus.Count(b => b == id));

        SayTheClose(session);

        CItemInvntory saved = DeviceSave.ReadMain().m_ItemData;
        Assert.All(expected, e => Assert.Equal((e.Key, e.Value), (e.Key, saved.GetItemNum(e.Key, 0))));
        Warnings.Clear();
    }

    [Fact]
    public void The_closing_can_be_skipped_with_the_back_key_and_the_morning_follows_at_once()
    {
        using GameSession session = BootToTitle();
        Game.m_ReqDemoNo = CStaffRoll.ClosingDemo;
        CSceneManager.Instance!.m_ReqStartFieldName = CStaffRoll.ClosingField;
        Game.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);
        RunUntil(session, () => session.World.FindObject(CDemo.RootName) != null, 120);
        session.Frames(120);

        InputState.Current.PressBack();
        RunUntil(session, CGIndCommonDialog.IsRuning, 10);
        session.Frames(30);
        CGIndCommonDialog.SetCursor((int)CGIndCommonDialog.eRESULT.YES);
        CGIndCommonDialog.Close();

        // The skip runs the script through at once, THE END and all, and nothing of the closing is left.
        int frames = RunUntil(session, () => Status(CGameManager.eGAMESTATUS.GAME) && CSceneManager.Instance!.m_FieldName == MorningField, 60 * 5);
        Assert.True(frames < 60 * 3, "the skip took " + frames + " frames");
        Assert.Null(session.World.FindObject(CDemo.RootName));
        Warnings.Clear();
    }
}
