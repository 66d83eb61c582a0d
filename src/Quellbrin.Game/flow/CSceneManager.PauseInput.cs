using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>During play on a field the back key and the pad's START open the pause menu, and SELECT the full map.</summary>
public sealed partial class CSceneManager
{
    /// <summary>The object of a playing cut-scene, during which nothing pauses.</summary>
    private const string DemoObjectName = "demo";

    /// <summary>
    /// The lobby field reads the back key itself, for its quit question. The key is only taken when the menu will open,
    /// so that a panel above play still gets it.
    /// </summary>
    private void UpdatePauseInput()
    {
        if (!m_bField || (!m_bEnablePause && CFade.IsFade()) || m_Step is not (eSTEP.MAIN or eSTEP.EVENT) || !IsPlayRunning())
        {
            return;
        }

        // The search for a cut-scene walks every object, so it waits for a press that could open the menu.
        bool start = CInputManager.IsPadTrigger(ePAD.START);
        if (!IsLobbyField && (start || InputState.Current.BackPending) && World.Current.FindObject(DemoObjectName) is null
            && (start || InputState.Current.TryConsumeBack()))
        {
            CPauseMenu.Open();
        }

        if (IsPlayRunning() && !IsPlayerDown() && !CInputManager.IsPadNormal(ePAD.R) && CInputManager.IsPadTrigger(ePAD.SELECT)
            && CGIndPlayerGauge.TryGetInstance() is { Enabled: true })
        {
            CGIndMinMapAll.Open();
        }
    }

    /// <summary>The Warden is dying, or the continue offer or the loss runs: the full map stays shut over it.</summary>
    private static bool IsPlayerDown() => IsMissionFaild() || Chara.CChara.GetControlChara() is { } player && player.IsDead();

    /// <summary>Play goes on: not paused, no dialog up, time running and the mission not cleared.</summary>
    private bool IsPlayRunning() => !CGameManager.TstPause() && !CGIndCommonDialog.IsRuning() && GameTime.Scale != 0f && !m_bMissionClear;
}
