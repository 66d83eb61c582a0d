using Quellbrin.Dev.Play;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Flow;
using Raylib_cs;
using static Quellbrin.Game.Debug.CGameManagerDebugMenu;

namespace Quellbrin.Game.Tests.Play;

/// <summary>The debug menu's start menus on the real game, worked with a developer's keys: X confirms, Z cancels.</summary>
public sealed class DebugStartMenuTests : PlayTest
{
    private static CGameManager Game => CGameManager.GetInstance()!;

    private static CSceneManager Scene => CSceneManager.GetInstance()!;

    private CGameManagerDebugMenu OpenAtTitle(out GameRun run)
    {
        run = Start(developer: true);
        RunUntil(run, () => Game is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 }, 600);
        Press(run, KeyboardKey.F1);
        return Game.m_DebugMenu!;
    }

    private static void RunUntil(GameRun run, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++)
        {
            run.Frame();
        }

        Assert.True(condition(), "the game did not get there in " + frames + " frames");
    }

    /// <summary>Holds a key for one frame and lets it go for the next.</summary>
    private static void Press(GameRun run, KeyboardKey key, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            run.Devices.SetKey(key, true);
            run.Frame();
            run.Devices.SetKey(key, false);
            run.Frame();
        }
    }

    /// <summary>From the root: the game start menu, and its mission or field line's pick menu on row <paramref name="row"/>.</summary>
    private static void Pick(GameRun run, CGameStartMenu.eMENUNO line, int row)
    {
        Press(run, KeyboardKey.Down, (int)line);
        Press(run, KeyboardKey.X);
        Press(run, KeyboardKey.Down, row);
        Press(run, KeyboardKey.X);
        Press(run, KeyboardKey.Up, (int)line);
    }

    [Fact]
    public void A_chosen_mission_starts_from_mission_start_in_its_own_field()
    {
        CGameManagerDebugMenu menu = OpenAtTitle(out GameRun run);
        Press(run, KeyboardKey.X);
        Assert.True(menu.m_GameStartMenu.m_bActive);

        Pick(run, CGameStartMenu.eMENUNO.MISSION, 1);
        Assert.Equal(2, Scene.m_MissionId);
        Press(run, KeyboardKey.Down);
        Press(run, KeyboardKey.X);
        Assert.False(menu.m_GameStartMenu.m_bActive);

        RunUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.GAME && Scene.m_FieldName == "field_001_004", 1200);
        Assert.Equal(2, Scene.m_MissionId);
        Assert.False(menu.IsOpen());
        Assert.False(CGameManager.TstPause());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_chosen_field_is_where_the_game_starts()
    {
        CGameManagerDebugMenu menu = OpenAtTitle(out GameRun run);
        Press(run, KeyboardKey.X);
        Pick(run, CGameStartMenu.eMENUNO.FIELD, 2);
        string field = CGameManager.FieldParam.GetCode(2);
        Assert.Equal(field, Scene.m_ReqStartFieldName);

        Press(run, KeyboardKey.X);
        Assert.False(menu.m_GameStartMenu.m_bActive);
        RunUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.GAME && Scene.m_FieldName == field, 1200);
        Assert.False(menu.IsOpen());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Mission_start_takes_the_wave_from_its_lever_and_a_mission_without_a_row_keeps_the_menu_open()
    {
        CGameManagerDebugMenu menu = OpenAtTitle(out GameRun run);
        Press(run, KeyboardKey.X);
        Press(run, KeyboardKey.Down);
        Press(run, KeyboardKey.Left);
        Assert.Equal(999, Scene.m_WaveNo);
        Press(run, KeyboardKey.Right, 2);
        Assert.Equal(20, Scene.m_WaveNo);

        const int NoRow = 9999;
        Assert.True(CGameManager.MissionParam.GetIdxFromId(NoRow) < 0);
        Scene.m_MissionId = NoRow;
        Press(run, KeyboardKey.X);
        Assert.True(menu.m_GameStartMenu.m_bActive);
        Assert.NotEqual(CGameManager.eGAMESTATUS.GAME, Game.m_NextGameStatus);

        Scene.m_MissionId = 1;
        Press(run, KeyboardKey.X);
        Assert.False(menu.m_GameStartMenu.m_bActive);
        Assert.Equal(20, Scene.m_WaveNo);
        Assert.Equal(1, Scene.m_MissionId);
        Assert.True(Game is { m_NextGameStatus: CGameManager.eGAMESTATUS.GAME } or { m_GameStatus: CGameManager.eGAMESTATUS.GAME });
    }

    [Fact]
    public void A_chosen_cut_scene_plays()
    {
        CGameManagerDebugMenu menu = OpenAtTitle(out GameRun run);
        Press(run, KeyboardKey.Down, (int)eMENUNO.DEMO);
        Press(run, KeyboardKey.X);
        Assert.True(menu.m_DemoMenu.m_bActive);
        Assert.Contains(1, menu.m_DemoMenu.Keys);
        Press(run, KeyboardKey.X);

        Assert.Equal(1, Game.m_ReqDemoNo);
        RunUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.DEMO, 300);
        RunUntil(run, () => run.World.FindObject(CGameManager.DemoSceneName(1)) != null || CSceneLoader.GetNum() == 0, 300);
        Assert.Empty(run.Errors);
    }
}
