/*
 * Drives the title screen with clicks, the back key and single frames, and checks where the guest,
 * failed sign-in and quit paths end. The saved IsVurelSave preference is the state that matters:
 * it decides whether a start offers the login buttons or goes straight to the press prompt. Dialog
 * answers follow one order: UntilDialogMain, then the click, then UntilDialogClosed before
 * anything is asserted about the outcome.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

public sealed class TitleTests : MenuTest
{
    private const string Login = "title/canvas/ButtonGroupLogin";
    private const string PressStart = "title/canvas/title_main_press/base/pressstart/Button";
    private const string Yes = "ind_common/CommonDialog/base/button_r";
    private const string No = "ind_common/CommonDialog/base/button_l";
    private const string Ok = "ind_common/CommonDialog/base/button_c";

    private CTitle Title => Find("title").GetComponent<CTitle>()!;

    private void UntilDialogMain() => Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);

    private void UntilDialogClosed()
    {
        // The extra frame gives the title a turn after the dialog has gone, before a test reads
        // what the answer changed.
        Until(() => !CGIndCommonDialog.IsRuning());
        Session.Frame();
    }

    [Fact]
    public void A_first_start_chooses_guest_by_clicks_and_one_double_click_on_the_prompt_leads_to_the_lobby_once()
    {
        UntilShown(Login);
        Assert.False(Find(PressStart).ActiveSelf);

        Click(Login + "/ButtonGuestLogin");
        UntilDialogMain();
        // No leaves the preference at FirstLogin and the buttons up, so the same button can be
        // clicked again below.
        Click(No);
        UntilDialogClosed();
        Assert.Equal(Common.Const.FirstLogin, GamePlatform.Current.Preferences.GetInt(Common.Const.IsVurelSave));
        Assert.True(Find(Login).ActiveSelf);

        Click(Login + "/ButtonGuestLogin");
        UntilDialogMain();
        Click(Yes);
        UntilDialogClosed();
        Assert.Equal(Common.Const.GuestLogin, GamePlatform.Current.Preferences.GetInt(Common.Const.IsVurelSave));
        Assert.False(Find(Login).ActiveSelf);

        UntilShown(PressStart);
        int statusChanges = 0;
        DoubleClick(PressStart);
        Assert.Equal(CTitle.eSTEP.EXIT, (CTitle.eSTEP)Title.SubStep);
        // The counter sits inside the condition, so it counts the polls that find LOBBY as the
        // next status. One such poll means that the second click did not ask for the lobby again.
        Until(() =>
        {
            if (CGameManager.Instance!.m_NextGameStatus == CGameManager.eGAMESTATUS.LOBBY)
            {
                statusChanges++;
            }

            return CGameManager.Instance.m_GameStatus == CGameManager.eGAMESTATUS.LOBBY;
        });
        Assert.Equal(1, statusChanges);
    }

    [Fact]
    public void A_later_guest_start_shows_the_prompt_without_the_login_choice()
    {
        GamePlatform.Current.Preferences.SetInt(Common.Const.IsVurelSave, Common.Const.GuestLogin);
        // The preference is written before the reboot so that the new title starts with it. From
        // here on the world is searched through the local session, as the inherited one is
        // disposed.
        Session.Dispose();
        using var session = BootToTitle();
        RunUntil(session, () => session.World.FindObject("title")?.Transform.Find("canvas/title_main_press/base/pressstart/Button")?.GameObject.ActiveInHierarchy == true, 240);
        Assert.False(session.World.FindObject("title")!.Transform.Find("canvas/ButtonGroupLogin")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_asks_to_quit_a_second_escape_answers_no_and_yes_quits()
    {
        UntilShown(Login);
        Back();
        UntilDialogMain();
        Session.Frames(60);
        // The dialog is still up, so this press answers it with No instead of asking to quit anew.
        Back();
        UntilDialogClosed();
        Session.Frames(2);
        Assert.False(GamePlatform.Current.Lifecycle.QuitRequested);
        Assert.False(CGIndCommonDialog.IsRuning());

        Back();
        UntilDialogMain();
        Click(Yes);
        UntilDialogClosed();
        Session.Frame();
        Assert.True(GamePlatform.Current.Lifecycle.QuitRequested);
    }

    [Fact]
    public void A_failed_sign_in_says_so_and_gives_the_login_buttons_back()
    {
        UntilShown(Login);
        Click(Login + "/ButtonGoogleLogin");
        UntilDialogMain();
        Assert.True(Find(Login).ActiveSelf);
        Click(Ok);
        UntilDialogClosed();
        Session.Frames(2);
        Assert.Equal(Common.Const.FirstLogin, GamePlatform.Current.Preferences.GetInt(Common.Const.IsVurelSave));

        Click(Login + "/ButtonGuestLogin");
        UntilDialogMain();
        // The menu is already at PRESS while the guest question is still unanswered.
        Assert.Equal(CTitle.eMENUTYPE.PRESS, Title.MenuType);
    }

    [Fact]
    public void A_later_platform_start_whose_silent_sign_in_fails_gives_the_login_buttons_back()
    {
        GamePlatform.Current.Preferences.SetInt(Common.Const.IsVurelSave, Common.Const.GoogleLogin);
        // Entering TITLE again makes the title act on the preference just written, without a new
        // boot.
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
        Session.Frame();
        UntilShown(Login);
        UntilDialogMain();
        Click(Ok);
        UntilDialogClosed();
        // This is another object than ButtonGroupLogin: it must be hidden while the buttons are
        // back.
        Assert.False(Find("title/canvas/Login").ActiveSelf);
        Click(Login + "/ButtonGuestLogin");
        UntilDialogMain();
        Click(Yes);
        UntilDialogClosed();
        Assert.Equal(Common.Const.GuestLogin, GamePlatform.Current.Preferences.GetInt(Common.Const.IsVurelSave));
    }
}
