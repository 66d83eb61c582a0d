/*
 * Boots the game to the title and checks what that leaves behind: managers present, their scenes
 * loaded and no load pending. The other tests start from the same boot to try a failed scene load,
 * a second session after the first is disposed, and the play-time counters. The resolution check
 * alone needs no session, as it calls a static function.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Flow;

public sealed class BootTests : FlowTest
{
    [Fact]
    public void The_boot_loads_the_managers_and_enters_the_title_without_a_window()
    {
        using GameSession session = BootToTitle();

        CGameManager manager = CGameManager.Instance!;
        Assert.Equal(CGameManager.eMAINSTEP.MAIN, manager.m_MainStep);
        foreach (string scene in CGameManager.ManagerScenes)
        {
            Assert.NotNull(session.World.Scenes.FindLoaded(scene));
        }

        Assert.NotNull(CSoundManager.TryGetInstance());
        Assert.NotNull(CSaveLoad.TryGetInstance());
        Assert.NotNull(CInputManager.TryGetInstance());
        Assert.NotNull(CSceneManager.TryGetInstance());
        Assert.True(CGameManager.m_bInit);
        Assert.NotEmpty(CGameManager.MissionParam.m_Param);

        // The machine holds on the title screen, whose scene is loaded.
        session.Frames(30);
        Assert.Equal(CGameManager.eGAMESTATUS.TITLE, manager.m_GameStatus);
        Assert.Equal(0, CSceneLoader.GetNum());
        Assert.NotNull(session.World.Scenes.FindLoaded("title"));
    }

    [Fact]
    public void A_scene_that_cannot_load_is_logged_by_name_and_counted_done()
    {
        using GameSession session = BootToTitle();
        SceneLoad load = CSceneLoader.LoadLevelAdditiveAsync("no_such_scene");
        // A load is still pending right after the request, even for a missing scene; it counts as
        // done only after frames have run.
        Assert.False(load.IsDone);
        Assert.True(CSceneLoader.GetNum() > 0);

        // Every wait on the loads goes on.
        RunUntil(session, () => CSceneLoader.GetNum() == 0, 30);
        Assert.True(load.IsDone);
        Assert.Contains(Warnings, line => line.Contains("no_such_scene", StringComparison.Ordinal));
        Warnings.Clear();
    }

    [Fact]
    public void A_second_boot_after_the_first_leaves_nothing_over()
    {
        int objects;
        int threads;
        using (GameSession first = BootToTitle())
        {
            // Both sessions run the same ten frames before counting, so the object totals are
            // compared at the same point.
            first.Frames(10);
            objects = CountObjects(first.World);
            threads = System.Diagnostics.Process.GetCurrentProcess().Threads.Count;
        }

        using GameSession second = BootToTitle();
        second.Frames(10);

        Assert.Equal(objects, CountObjects(second.World));
        // The static instances must belong to the second world; one left from the first would
        // still point at the disposed session's world.
        Assert.Same(second.World, CGameManager.Instance!.GameObject.World);
        Assert.Same(second.World, CSoundManager.Instance!.GameObject.World);
        Assert.Equal(CGameManager.ManagerScenes.Length + 2, second.World.Scenes.LoadedCount - 1);
        // The thread count covers the whole process, where the runtime may start threads of its
        // own, so two extra are allowed.
        Assert.True(System.Diagnostics.Process.GetCurrentProcess().Threads.Count <= threads + 2);
    }

    [Fact]
    public void Play_time_counts_3600_units_a_second_and_the_timer_one_a_second()
    {
        using GameSession session = BootToTitle();
        CGameManager manager = CGameManager.Instance!;
        int time = CGameManager.GameData.m_PlayTime;
        int seconds = manager.elapsedSecond;

        session.Frames(120);

        // At 60 frames a second, 120 frames are two seconds: 120 * 3600 / 60 = 7200 units of play
        // time, and 2 on the seconds timer.
        Assert.Equal(time + (120 * 3600 / 60), CGameManager.GameData.m_PlayTime);
        Assert.Equal(seconds + 2, manager.elapsedSecond);
    }

    /// <summary>
    /// Above 720 high both sides shrink by the same factor, so 2960x1440 halves to 1480x720;
    /// 800x480 is already low enough and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2960, 1440, 1480, 720)]
    [InlineData(800, 480, 800, 480)]
    public void The_resolution_is_scaled_to_at_most_720_high(int width, int height, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), CGameManager.FitResolution(width, height));

    private static int CountObjects(World world) => LiveObjects.Count(world);
}
