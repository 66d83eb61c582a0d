/*
 * Checks that either key opens the pause menu from a playing field. The test starts the first
 * mission, waits until nothing stands in the way of input, presses one key for a single frame and
 * expects the menu to leave its NONE step and the game to be paused.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The pause key and the back key open the pause menu on a field while it plays.</summary>
public sealed class PauseKeyTests : FlowTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_key_or_the_back_key_opens_the_pause_menu_on_a_field(bool back)
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        CSceneManager scene = CSceneManager.Instance!;
        Assert.True(CSceneManager.SetupMission(0, true, false));
        RunUntil(session, () => scene.m_FieldName == "field001_01" && scene.m_Step == CSceneManager.eSTEP.MAIN, 200);
        // The MAIN step alone is not enough: control must be given, the fade over and every dialog
        // gone before a press is a fair trial.
        RunUntil(session, () => CChara.ms_bControl && !CFade.IsFade() && !CGIndCommonDialog.IsRuning(), 900);
        // NONE is confirmed first, because the wait after the press looks only for a change away
        // from it.
        Assert.Equal(CPauseMenu.eSTEP.NONE, CPauseMenu.Instance!.Step);

        if (back)
        {
            InputState.Current.PressBack();
        }
        else
        {
            InputState.Current.SetButtonDown(VirtualButtons.Pause);
        }

        session.Frame();
        InputState.Current.SetButtonUp(VirtualButtons.Pause);
        RunUntil(session, () => CPauseMenu.Instance!.Step != CPauseMenu.eSTEP.NONE, 5);
        Assert.True(CGameManager.TstPause());
        Warnings.Clear();
    }
}
