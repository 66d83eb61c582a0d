/*
 * Checks that the debug menu answers its key only in a run started with developer keys. Each test
 * brings the game to the title with ToTitle, then sends keys with Tap and reads the menu and pause
 * state.
 */
using Quellbrin.Dev.Play;
using Quellbrin.Game.Flow;
using Raylib_cs;

namespace Quellbrin.Game.Tests.Play;

/// <summary>The debug menu on the real game, reached only through the keys a developer's desktop lets through.</summary>
public sealed class DebugMenuGateTests : PlayTest
{
    private static CGameManager Game => CGameManager.GetInstance()!;

    private GameRun ToTitle(bool developer)
    {
        GameRun run = Start(developer: developer);
        // Stops as soon as the title reaches step 1; the cap of 600 frames keeps a stuck start
        // from looping forever.
        for (int i = 0; i < 600 && Game is not { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 }; i++)
        {
            run.Frame();
        }

        Assert.Equal(CGameManager.eGAMESTATUS.TITLE, Game.m_GameStatus);
        return run;
    }

    /// <summary>
    /// The key takes effect only as frames run, so the state is read after them.
    /// </summary>
    private static void Tap(GameRun run, KeyboardKey key, int frames = 2)
    {
        run.Devices.Tap(key);
        for (int i = 0; i < frames; i++)
        {
            run.Frame();
        }
    }

    [Fact]
    public void A_players_run_never_opens_the_debug_menu_whatever_keys_are_pressed()
    {
        GameRun run = ToTitle(developer: false);

        foreach (KeyboardKey key in new[] { KeyboardKey.F1, KeyboardKey.S, KeyboardKey.X, KeyboardKey.F1 })
        {
            Tap(run, key);
            Assert.False(Game.IsDebugMenuOpen());
        }

        // The menu object is never even created, which is stronger than its being closed.
        Assert.Null(Game.m_DebugMenu);
        Assert.False(CGameManager.TstPause());
    }

    [Fact]
    public void With_the_developer_keys_its_key_opens_the_menu_pauses_the_game_and_closes_it_again()
    {
        GameRun run = ToTitle(developer: true);

        Tap(run, KeyboardKey.F1);
        Assert.True(Game.IsDebugMenuOpen());
        Assert.True(CGameManager.TstPause());
        Assert.True(CGameManager.TstDebugPause());

        // S turns the open menu from its first page to page 1.
        Tap(run, KeyboardKey.S);
        Assert.Equal(1, Game.m_DebugMenu!.m_Page);

        Tap(run, KeyboardKey.F1);
        Assert.False(Game.IsDebugMenuOpen());
        Assert.False(CGameManager.TstPause());
        Assert.Empty(run.Errors);
    }
}
