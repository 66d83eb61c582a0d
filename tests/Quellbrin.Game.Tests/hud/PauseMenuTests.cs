/*
 * Checks how the pause menu is left, by resuming or by retiring through the common dialog. Back
 * presses the back key for one frame, and Until steps the world until a condition holds. The
 * menu's timing and steps must go on while the game is paused, since the tests advance them by
 * frames alone.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The pause menu of the HUD scene over the common dialog of ind_common, with a game manager to pause.</summary>
public sealed class PauseMenuTests : HudTest
{
    private readonly CGameManager _game;

    public PauseMenuTests()
    {
        _game = AddTablelessGameManager();
        new GameObject("Fade").AddComponent<CFade>();
        // The menu is looked up through its Instance, so the scenes must be loaded before Menu is
        // used.
        LoadHudScene("hud");
    }

    private static CPauseMenu Menu => CPauseMenu.Instance!;

    private void Back()
    {
        InputState.Current.PressBack();
        Frames(1);
    }

    private void Until(Func<bool> done, int frames = 120)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Frames(1);
        }

        Assert.True(done());
    }

    [Fact]
    public void The_back_key_resumes_only_after_seven_tenths_of_a_second()
    {
        CGIndPauseMenu.Open(false);
        Assert.True(CGameManager.TstPause());
        // This press comes too early and is ignored, not remembered: the menu closes only on a
        // second press, after 50 frames in all.
        Frames(29);
        Back();
        Assert.NotEqual(CPauseMenu.eSTEP.EXIT, Menu.Step);
        Assert.True(Menu.Enabled);

        Frames(20);
        Back();
        Until(() => !Menu.Enabled);
        Assert.False(CGameManager.TstPause());
    }

    [Fact]
    public void Retiring_asks_first_the_back_key_answers_only_the_dialog_and_yes_leaves_for_the_failed_screen()
    {
        // Mission 2 is a story mission.
        new GameObject("SceneManager").AddComponent<CSceneManager>().m_MissionId = 2;
        CGIndPauseMenu.Open(false);
        Until(() => Menu.Step == CPauseMenu.eSTEP.MAIN);
        // Gets past the time in which the menu ignores the back key, so that the delay cannot be
        // what protects the menu below.
        Frames(50);

        Menu.OnClickButton_Button1();
        Until(() => CGIndCommonDialog.Instance!.Step == CGIndCommonDialog.eSTEP.MAIN);
        Frames(50);
        Back();
        // The key has declined the dialog and brought the menu back to MAIN; had the menu taken it
        // as well, the game would have resumed.
        Until(() => Menu.Step == CPauseMenu.eSTEP.MAIN);
        Assert.True(CGameManager.TstPause());

        Menu.OnClickButton_Button1();
        Until(() => CGIndCommonDialog.Instance!.Step == CGIndCommonDialog.eSTEP.MAIN);
        CGIndCommonDialog.Instance!.OnClickButton_Yes();
        Until(() => !Menu.Enabled);

        Assert.Equal(CGameManager.eGAMESTATUS.MISSIONFAILD, _game.m_NextGameStatus);
        // Unlike resuming, retiring closes the menu but leaves the game paused.
        Assert.True(CGameManager.TstPause());
    }
}
