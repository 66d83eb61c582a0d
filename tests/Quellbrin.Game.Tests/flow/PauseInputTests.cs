/*
 * Drives the pause menu and the full map by simulated input and by background events during the
 * first mission. StartLowWater brings a session to a controllable field, the Press helpers and
 * AwayAndBack inject one action and step two frames, and the tests then read TstPause and the
 * state of the panels. Input and lifecycle are reached through static Current objects, so a
 * session must be running before a helper is used.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The player's ways into the pause menu and the full map during the first mission.</summary>
public sealed class PauseInputTests : FlowTest
{
    /// <summary>
    /// Starts the first mission and returns only when the field is loaded, its step is MAIN, the
    /// player has control and the gauge is enabled. All four are awaited together because input
    /// sent earlier could meet a game that does not take it yet. The caller owns the session and
    /// disposes it.
    /// </summary>
    private GameSession StartLowWater()
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        Assert.True(CSceneManager.SetupMission(0, true, false));
        RunUntil(session, () => CSceneManager.Instance is { m_FieldName: "field_001_001", m_Step: CSceneManager.eSTEP.MAIN } && CChara.ms_bControl && CGIndPlayerGauge.Instance is { Enabled: true }, 900);
        return session;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_or_the_pause_button_opens_the_pause_menu_once_and_its_back_key_resumes(bool backKey)
    {
        using GameSession session = StartLowWater();
        PressPause(session, backKey);
        Assert.True(CGameManager.TstPause());
        Assert.NotEqual(CPauseMenu.eSTEP.EXIT, CPauseMenu.Instance!.Step);

        // The menu has to reach MAIN, and then a further second passes, before the back key is
        // pressed; that press is meant to resume, not to meet the menu while it opens.
        RunUntil(session, () => CPauseMenu.Instance!.Step == CPauseMenu.eSTEP.MAIN, 120);
        session.Frames(60);
        InputState.Current.PressBack();
        RunUntil(session, () => !CGameManager.TstPause(), 120);
        Assert.False(CGameManager.TstPause());
    }

    [Fact]
    public void On_a_fresh_start_the_mission_s_first_field_already_offers_save_and_leave()
    {
        using GameSession session = StartLowWater();
        Assert.Equal("field_001_001", CGameManager.GameData.m_fieldData.CurrentFieldName);

        PressPause(session, backKey: false);
        RunUntil(session, () => CPauseMenu.Instance!.Step == CPauseMenu.eSTEP.MAIN, 120);
        Assert.True(CPauseMenu.Instance!.BtnSaveAndExit!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_pauses_while_a_cut_scene_plays(bool backKey)
    {
        using GameSession session = StartLowWater();
        // A bare object with the demo's root name is enough to act as a running cut-scene here; it
        // carries no CDemo component.
        var demo = new GameObject(CDemo.RootName);
        PressPause(session, backKey);
        Assert.False(CGameManager.TstPause());
        demo.Destroy();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_select_button_opens_the_full_map_over_the_paused_game_and_the_back_key_or_select_again_closes_it(bool backKey)
    {
        using GameSession session = StartLowWater();
        PressSelect(session);

        // The game is already paused two frames after the press, while the map may take up to 60
        // more to reach its MAIN step.
        Assert.True(CGameManager.TstPause());
        RunUntil(session, () => CGIndMinMapAll.Instance is { m_Step: CGIndMinMapAll.eSTEP.MAIN }, 60);
        Assert.True(CGIndMinMapAll.Instance!.IsShown);

        if (backKey)
        {
            InputState.Current.PressBack();
        }
        else
        {
            PressSelect(session);
        }

        RunUntil(session, () => !CGameManager.TstPause(), 60);
        // Thirty more frames show that the press which closed the map did not also reopen it or
        // bring up the pause menu.
        session.Frames(30);
        Assert.False(CGIndMinMapAll.Instance!.IsShown);
        Assert.False(CGameManager.TstPause());
        // The pattern also holds when there is no menu instance at all, so the check needs none to
        // exist.
        Assert.False(CPauseMenu.Instance is { Enabled: true });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_full_map_stays_shut_while_the_warden_dies_and_while_the_continue_is_offered(bool offer)
    {
        using GameSession session = StartLowWater();
        if (offer)
        {
            // Taking a respawn away returns false here, and the continue dialog follows within ten
            // frames.
            Assert.False(CSceneManager.AddRespawnNum(-1));
            RunUntil(session, () => TOVRAMINE.UI.UIPanelDialog.IsOpen(), 10);
        }
        else
        {
            // No frame runs between the loss of life and the press, so the map button is down from
            // the first frame in which the warden is dying.
            CChara.GetControlChara()!.m_Life = 0;
        }

        PressSelect(session);
        session.Frames(10);
        Assert.False(CGIndMinMapAll.Instance!.IsShown);
        Assert.False(CGameManager.TstPause());
        Warnings.Clear();
    }

    /// <summary>One press of the map button, as Tab gives it.</summary>
    private static void PressSelect(GameSession session)
    {
        InputState.Current.SetButtonDown(VirtualButtons.Select);
        // The button is held for two frames, and none runs after the release. A caller has to step
        // the session before a second press can count as a new one.
        session.Frames(2);
        InputState.Current.SetButtonUp(VirtualButtons.Select);
    }

    [Fact]
    public void The_background_opens_the_pause_menu_once_and_the_controls_come_back_on_resume()
    {
        using GameSession session = StartLowWater();
        // The type of controls is noted before the first pause, as the state that resuming must
        // restore.
        CVirtualJoystick.eTYPE shown = CVirtualJoystick.Instance!.GetVPType();
        AwayAndBack(session);
        Assert.True(CGameManager.TstPause());

        // Away again with the menu still up: it must not open over itself and remember the controls as hidden.
        AppLifecycle app = GamePlatform.Current.Lifecycle;
        app.SetBackground(true);
        app.SetBackground(false);
        RunUntil(session, () => CPauseMenu.Instance!.Step == CPauseMenu.eSTEP.MAIN, 120);
        session.Frames(60);
        InputState.Current.PressBack();
        RunUntil(session, () => !CGameManager.TstPause(), 120);
        // The controls are compared two frames after the pause ends, which leaves them time to
        // return.
        session.Frames(2);
        Assert.Equal(shown, CVirtualJoystick.Instance!.GetVPType());
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("ad reward")]
    [InlineData("dialog")]
    public void The_background_leaves_an_open_shop_ad_reward_panel_or_dialog_unpaused(string what)
    {
        using GameSession session = StartLowWater();
        // The returned action is kept so that the same trip to the background can be repeated
        // without the panel. The second trip must pause, which shows that the panel alone held the
        // first one off.
        Action hide = Show(what);

        AwayAndBack(session);
        Assert.False(CGameManager.TstPause());

        hide();
        // Only the dialog needs frames to close; for the shop and the reward panel the condition
        // already holds.
        RunUntil(session, () => !CGIndCommonDialog.IsRuning(), 120);
        AwayAndBack(session);
        Assert.True(CGameManager.TstPause());
        Warnings.Clear();
    }

    /// <summary>Puts up what the background must not pause over, and gives what takes it down again.</summary>
    private static Action Show(string what)
    {
        if (what == "dialog")
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, "title", "message");
            return CGIndCommonDialog.Close;
        }

        GameObject shown;
        if (what == "shop")
        {
            // The game's own shop panel, shown over the mission.
            shown = UIPanelShop.Find()!.BaseObject!;
        }
        else
        {
            // The reward panel is built by hand as a tagged parent with a base child, and only the
            // child is switched on and off.
            var panel = new GameObject("ADReward") { Tag = UIPanelADReward.PanelTag };
            shown = new GameObject("base");
            shown.Transform.SetParent(panel.Transform);
            panel.AddComponent<UIPanelADReward>().BaseObject = shown;
        }

        shown.SetActive(true);
        // The shop and the reward panel share this ending: hiding the base object takes the panel
        // down, while the dialog goes through its own Close.
        return () => shown.SetActive(false);
    }

    /// <summary>Presses the back key or the on-screen pause button for two frames.</summary>
    private static void PressPause(GameSession session, bool backKey)
    {
        if (backKey)
        {
            InputState.Current.PressBack();
        }
        else
        {
            InputState.Current.SetButtonDown(VirtualButtons.Pause);
        }

        session.Frames(2);
        // The release is sent for both kinds of press; after the back key there is no held button
        // for it to change.
        InputState.Current.SetButtonUp(VirtualButtons.Pause);
    }

    /// <summary>Sends the game to the background and back, then lets two frames run.</summary>
    private static void AwayAndBack(GameSession session)
    {
        AppLifecycle app = GamePlatform.Current.Lifecycle;
        // Both changes happen before a frame runs, so the game must react to the event itself and
        // cannot rely on a frame spent in the background.
        app.SetBackground(true);
        app.SetBackground(false);
        session.Frames(2);
    }
}
