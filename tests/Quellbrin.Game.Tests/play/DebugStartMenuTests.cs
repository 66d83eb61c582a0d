using Quellbrin.Dev.Play;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Debug;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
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


    /// <summary>
    /// Taps a step each, however close together, while nothing else is held. With the weapon change's shoulder held for
    /// the fine step the pad word never rests, so its repeat runs on: only taps in its first ten frames step, then only
    /// one held on a fifth frame, and taps on every other frame give 6 steps of 10 and 7 of 15.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 200)]
    [InlineData(false, 15, 300)]
    [InlineData(false, 25, 500)]
    [InlineData(true, 10, 6)]
    [InlineData(true, 15, 7)]
    public void Each_tap_on_a_lever_steps_once_unless_a_held_shoulder_keeps_the_repeat_running(bool shoulder, int taps, int wave)
    {
        OpenAtTitle(out GameRun run);
        Press(run, KeyboardKey.X);
        Press(run, KeyboardKey.Down);
        Assert.Equal(0, Scene.m_WaveNo);

        run.Devices.SetKey(Button.WeaponChange, shoulder);
        Press(run, KeyboardKey.Right, taps);
        run.Devices.SetKey(Button.WeaponChange, false);

        Assert.Equal(wave, Scene.m_WaveNo);
    }
    /// <summary>From the root: mission 180 picked, the wave set on mission start's lever, and the mission started.</summary>
    private CGameManagerDebugMenu StartWave(int wave, out GameRun run)
    {
        CGameManagerDebugMenu menu = OpenAtTitle(out run);
        Press(run, KeyboardKey.X);
        Pick(run, CGameStartMenu.eMENUNO.MISSION, CGameManager.MissionParam.GetIdxFromId(CGameManager.SPMISSIONID));
        Press(run, KeyboardKey.Down, (int)CGameStartMenu.eMENUNO.MISSION_START);
        // The lever steps by twenty; held with the weapon change's shoulder, by one, from the nearer twenty.
        int tiers = (wave + 10) / 20;
        Press(run, KeyboardKey.Right, tiers);
        run.Devices.SetKey(Button.WeaponChange, true);
        Press(run, wave > 20 * tiers ? KeyboardKey.Right : KeyboardKey.Left, Math.Abs(wave - (20 * tiers)));
        run.Devices.SetKey(Button.WeaponChange, false);
        Assert.Equal(wave, Scene.m_WaveNo);
        Press(run, KeyboardKey.X);
        return menu;
    }

    /// <summary>An enemy of the survey that has come into the fight.</summary>
    private static CChara? Spawned() =>
        CChara.m_ObjectList.FirstOrDefault(c => c.m_bActive && c.m_No == CChara.EnemySide && !c.IsDead() && c.m_Step == CChara.eSTEP.MAIN);

    [Theory]
    [InlineData(5, "EV_START_180_0008_0100_000_0006")]
    [InlineData(25, "EV_START_180_0001_0100_001_0026")]
    [InlineData(45, "EV_START_180_0004_0100_002_0046")]
    [InlineData(65, "EV_START_180_0003_0100_003_0066")]
    [InlineData(85, "EV_START_180_0005_0100_004_0086")]
    [InlineData(105, "EV_START_180_0006_0100_005_0106")]
    [InlineData(125, "EV_START_180_0007_0100_006_0126")]
    [InlineData(145, "EV_START_180_0008_0101_007_0146")]
    [InlineData(165, "EV_START_180_0002_0100_008_0166")]
    [InlineData(185, "EV_START_180_0001_0100_009_0186")]
    [InlineData(205, "EV_START_180_0003_0100_010_0206")]
    [InlineData(225, "EV_START_180_0005_0100_011_0226")]
    [InlineData(245, "EV_START_180_0004_0100_012_0246")]
    [InlineData(265, "EV_START_180_0006_0100_013_0266")]
    [InlineData(285, "EV_START_180_0007_0100_014_0286")]
    [InlineData(305, "EV_START_180_0008_0101_015_0306")]
    [InlineData(3, "EV_START_180_0008_0100_000")]
    public void A_wave_of_the_deep_survey_starts_in_its_tiers_arena_with_its_script_and_brings_enemies_in_inside_the_walls(int wave, string script)
    {
        CGameManagerDebugMenu menu = StartWave(wave, out GameRun run);
        string arena = CSceneManager.WaveTierStartField(wave / 20)!;

        RunUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.GAME && Scene is { m_Step: CSceneManager.eSTEP.EVENT } s && s.m_FieldName == arena, 1800);
        Assert.Equal(script, Scene.m_EventScripte.m_Name);
        Assert.False(menu.IsOpen());
        RunUntil(run, () => Spawned() != null && Scene.IsFieldLockCollision(), 1800);
        // The arena's opening line has been read and put away: it does not stand over the fight.
        Assert.False(CGIndCaption.TryGetInstance() is { Enabled: true }, "the opening caption still shows: " + CGIndCaption.TryGetInstance()?.Caption?.Value);
        CChara enemy = Spawned()!;
        Assert.InRange(enemy.Transform.Position.X, Scene.m_LockAreaMin.X, Scene.m_LockAreaMax.X);
        Assert.Equal(Scene.m_EnemyLevelArray[CGameManager.CharaParam.GetIdxFromCode(enemy.GetCode())], enemy.m_Param?.m_Lv);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Each enemy that comes in falls to the Warden at once, as if cut down, and the Warden is kept whole, until the
    /// condition holds: only what the survey does with its waves is under test. The notes of first finds are read and
    /// closed as a player does. Gives the run's won-item table as it stood on the last frame.
    /// </summary>
    private static int[] FellEveryEnemyUntil(GameRun run, Func<bool> until, int frames, Func<CChara, bool>? spare = null)
    {
        var context = new PlayContext(run, null);
        var notes = new Dev.Play.Steps.PopUpReader();
        int[] won = [];
        for (int f = 0; f < frames && !until(); f++)
        {
            CChara warden = CChara.GetControlChara()!;
            warden.m_Life = warden.GetTotalHp();
            notes.Advance(context);
            if (Spawned() is { } enemy && CChara.ms_bControl && spare?.Invoke(enemy) != true)
            {
                enemy.m_LastDmgUniqueId = warden.m_UniqueId;
                enemy.m_Life = 0;
                enemy.orFLG(CChara.FLAG.DESTROY);
            }

            won = (int[])Scene.m_GetSpItemTbl.Clone();
            run.Frame();
        }

        return won;
    }

    /// <summary>In the old workings the lasher closes the eighth tier, and the cells it sheds are the ten ids after its own.</summary>
    [Fact]
    public void The_lasher_of_the_waves_sheds_the_cells_whose_ids_follow_its_own()
    {
        StartWave(175, out GameRun run);
        RunUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.GAME && Scene.m_FieldName == "field_002_100" && Scene.m_Step == CSceneManager.eSTEP.EVENT, 1800);
        FellEveryEnemyUntil(run, () => CChara.m_ObjectList.Any(c => c is CChara_Boss003 { m_bActive: true, m_Step: CChara.eSTEP.MAIN }), 60 * 300, spare: c => c is CChara_Boss003);

        var lasher = (CChara_Boss003)CChara.m_ObjectList.First(c => c is CChara_Boss003 { m_bActive: true });
        Assert.Equal(lasher.m_Id + 1, lasher.GetCellStartId());
        int[] cells = [.. Enumerable.Range(lasher.m_Id + 1, 10)];
        Assert.All(cells, id => Assert.Equal("enemy013a", CChara.GetObjectFromId(id)?.GetCode()));
        Assert.DoesNotContain(cells, id => CChara.GetObjectFromId(id)!.m_bActive);

        // The Warden cuts at it, kept whole, until it sheds a cell.
        CChara warden = CChara.GetControlChara()!;
        bool Shed()
        {
            warden.m_Life = warden.GetTotalHp();
            return cells.Any(id => CChara.GetObjectFromId(id)!.m_bActive);
        }

        var fight = new Steps(s => s.Step(new Dev.Play.Steps.FieldStep("the lasher sheds a cell", Shed, goalSide: 0, 60 * 120)));
        Assert.True(PlayRunner.Play(fight, run, null, TextWriter.Null).Passed);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The Warden falls twice in one wave, standing still at one life among its enemies, and each time takes the offer
    /// by Enter as a player at the keys does, and the wave is fought on: with 15 gems both continues are paid, 5 and
    /// then 10; with 5 the first is paid and the second, which the gems no longer cover, is the advertisement's.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 0)]
    [InlineData(5, 0, 0)]
    public void A_second_fall_in_one_wave_is_offered_the_continue_again_and_enter_takes_it(int gems, int afterFirst, int afterSecond)
    {
        StartWave(5, out GameRun run);
        RunUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.GAME && Scene.m_Step == CSceneManager.eSTEP.EVENT && CChara.ms_bControl && Spawned() != null, 1800);
        CGameManager.GameData.m_Gem = gems;
        int wave = Scene.m_WaveNo;
        static bool Up() => CChara.GetControlChara() is { } w && !w.IsDead() && CChara.ms_bControl && Scene.m_RespawnStep == CSceneManager.eRESPAWNSTEP.NONE;

        var falls = new Steps(s =>
        {
            foreach (int gemsLeft in new[] { afterFirst, afterSecond })
            {
                s.Step(new Dev.Play.Steps.DoStep("the Warden is down to one life", _ => CChara.GetControlChara()!.m_Life = 1));
                s.Step(new Dev.Play.Steps.DieStandingStep(60 * 120, int.MaxValue, ""));
                s.Step(new Dev.Play.Steps.ContinueOfferStep(600));
                s.Step(new Dev.Play.Steps.KeyStep(KeyboardKey.Enter, 1));
                s.Step(new Dev.Play.Steps.ReadUntilStep("the continue is granted and the Warden is back on his feet", Up, 1800));
                s.Step(new Dev.Play.Steps.DoStep("check the gems", _ => Assert.Equal(gemsLeft, CGameManager.GameData.Gem)));
            }
        });
        PlayResult result = PlayRunner.Play(falls, run, null, TextWriter.Null);
        Assert.True(result.Passed, result.Failure);
        Assert.Equal(gems < 15, CGameManager.GameData.IsADRevival);
        Assert.Equal(wave, Scene.m_WaveNo);
        Assert.Empty(run.Errors);
    }

    /// <summary>The first wave begun at 46 has a roller among the reactor well's kinds; the one begun at 66 in the slag floor's.</summary>
    [Theory]
    [InlineData(45, "field_004_100", true)]
    [InlineData(65, "field_003_100", false)]
    public void A_roller_of_the_waves_stands_at_its_own_place_in_the_reactors_arenas_and_comes_in_beside_the_warden_elsewhere(int wave, string arena, bool fixedPlace)
    {
        StartWave(wave, out GameRun run);
        RunUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.GAME && Scene.m_FieldName == arena, 1800);
        RunUntil(run, () => CChara.m_ObjectList.Any(c => c is CChara_Enemy008 { m_bActive: true }), 1800);

        CChara roller = CChara.m_ObjectList.First(c => c is CChara_Enemy008 { m_bActive: true });
        Vector3 home = roller.m_DefaultArrangementPos, at = roller.Transform.Position;
        float warden = CChara.GetControlChara()!.Transform.Position.X;
        if (fixedPlace)
        {
            Assert.Equal((home.X, home.Z), (at.X, at.Z));
        }
        else
        {
            Assert.NotEqual(home.X, at.X);
            Assert.InRange(at.X, Math.Max(warden - 15f, Scene.m_LockAreaMin.X), Math.Min(warden + 15f, Scene.m_LockAreaMax.X));
        }

        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_last_waves_end_the_survey_at_the_result_which_hands_over_what_the_run_won()
    {
        StartWave(315, out GameRun run);
        RunUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.GAME && Scene.m_Step == CSceneManager.eSTEP.EVENT, 1800);
        CSceneManager.AddEndContentItemGetRate(CSceneManager.ITEMGETRATE_MAX);
        int[] before = [.. Enumerable.Range(0, 32).Select(i => CGameManager.ItemData.GetItemNum(CItemManager.ADDPARAMSTARTID + i, 0))];

        int[] won = FellEveryEnemyUntil(run, () => Game.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, 60 * 600);
        Assert.True(Game.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, $"the survey stands at wave {Scene.m_WaveNo} in {Scene.m_EventScripte.m_Name}, on {CEventScripte.GetOp(Scene.m_EventScripte.GetCmd(Scene.m_EventScripte.m_Pc))?.Handler}");
        Assert.Equal(CGameManager.WAVENOMAX, Scene.m_WaveNo);
        Assert.True(won.Sum() > 0);
        var ok = new Steps(s => s.Click("result/mission_result/base/button_ok", 1200));
        Assert.True(PlayRunner.Play(ok, run, null, TextWriter.Null).Passed);
        Assert.Equal(won, Enumerable.Range(0, 32).Select(i => CGameManager.ItemData.GetItemNum(CItemManager.ADDPARAMSTARTID + i, 0) - before[i]));
        Assert.Empty(run.Errors);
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
