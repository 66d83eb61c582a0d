/*
 * Opens a UIPanelDialog in several ways and checks which buttons it shows, which inputs close it
 * and which callbacks run. The constructor builds the panel by hand and wires its public fields,
 * since no scene does so here. Time passes for the dialog only when a test calls World.Frame, so
 * the guard on the back key is measured in frames. The sign-in test never hands the dialog to
 * GoogleLogin, yet expects the same object to come up.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The publisher dialog, built as a scene would build it, without its animations (closing is then at once).</summary>
public sealed class DialogTests : FoundationTest
{
    private readonly UIPanelDialog _dialog;

    public DialogTests()
    {
        var panel = new GameObject("UIPanelDialog");
        var root = new GameObject("base", panel.Transform);
        _dialog = panel.AddComponent<UIPanelDialog>();
        _dialog.baseObject = root;
        _dialog.Message = new GameObject("message", root.Transform).AddComponent<Text>();
        _dialog.Button_Left = MakeButton(root, "left");
        _dialog.Button_Center = MakeButton(root, "center");
        _dialog.Button_Right = MakeButton(root, "right");
        _dialog.Button_Gem = MakeButton(root, "gem");
        // Only the root is switched off, not the panel that carries the component, so the dialog
        // starts hidden and Open has something to show.
        root.SetActive(false);
    }

    private static Button MakeButton(GameObject parent, string name)
    {
        var button = new GameObject(name, parent.Transform);
        new GameObject("label", button.Transform).AddComponent<Text>();
        return button.AddComponent<Button>();
    }

    /// <summary>
    /// Reads the button object's own flag, so the answer is what the dialog chose for that button.
    /// A button that was not wired fails the test with an exception.
    /// </summary>
    private static bool Shown(Button? button) => button!.GameObject.ActiveSelf;

    /// <summary>
    /// A press takes effect when a frame reads it, so the two steps belong together; an assertion
    /// between them would see the old state.
    /// </summary>
    private void PressBackAndStep()
    {
        InputState.Current.PressBack();
        World.Frame();
    }

    [Fact]
    public void A_notice_closes_by_background_at_once_and_by_back_key_only_after_the_guard()
    {
        _dialog.Open("T", "M");
        Assert.Same(_dialog, UIPanelDialog.Instance);
        Assert.True(_dialog.IsShowing);
        Assert.True(Shown(_dialog.Button_Center) && !Shown(_dialog.Button_Left) && !Shown(_dialog.Button_Right) && !Shown(_dialog.Button_Gem));
        // No frame has run since Open, so this press falls inside the guard and must be lost. With
        // the 45 frames below, the second press is read in the 47th frame after opening and must
        // close the notice.
        PressBackAndStep();
        Assert.True(_dialog.IsShowing);
        for (int i = 0; i < 45; i++)
        {
            World.Frame();
        }

        PressBackAndStep();
        Assert.False(_dialog.IsShowing);

        // The background click follows Open with no frame between, which shows that the guard
        // holds back the key but not the click.
        _dialog.Open("T", "M");
        _dialog.OnClickBGClose();
        Assert.False(_dialog.IsShowing);
    }

    [Fact]
    public void A_question_that_must_be_answered_ignores_the_back_key_and_a_second_opening()
    {
        int yes = 0;
        _dialog.Open("Banned", "Quit", () => yes++, true);
        _dialog.Open("Other", "Ignored");
        // These 60 frames outlast the guard, which the notice test finds over by frame 47. The
        // refusal below therefore comes from the question itself.
        for (int i = 0; i < 60; i++)
        {
            World.Frame();
        }

        PressBackAndStep();
        _dialog.OnClickBGClose();
        Assert.True(_dialog.IsShowing);
        Assert.False(Shown(_dialog.Button_Right));
        // The press must still reach the first opening's callback. Had the second Open taken over,
        // yes would stay 0.
        _dialog.Button_Left!.Press();
        Assert.Equal(1, yes);
        Assert.True(_dialog.IsShowing);
    }

    [Theory]
    [InlineData(10, false, true, true)]
    [InlineData(1, false, false, true)]
    [InlineData(1, true, false, false)]
    public void The_revival_offer_hides_what_the_player_cannot_use(int gems, bool alreadyRevived, bool gemShown, bool centreShown)
    {
        // With 10 gems the gem and centre buttons show; with 1 gem the gem button goes; with 1 gem
        // and a revival already used the centre one goes too. The right button stays in all three
        // rows, so the player can still decline.
        Live.AddGem(gems);
        _dialog.OpenADRevival("T", "M", () => { }, () => { }, () => { }, "", "ad", "give up", alreadyRevived, 2);
        Assert.Equal((gemShown, centreShown, true, false),
            (Shown(_dialog.Button_Gem), Shown(_dialog.Button_Center), Shown(_dialog.Button_Right), Shown(_dialog.Button_Left)));
    }

    [Fact]
    public void A_failed_sign_in_shows_the_error_and_tells_the_caller()
    {
        GamePlatform.Current.Services.GameServices = new Refusing();
        GoogleLogin login = new GameObject("GameManager").AddComponent<GoogleLogin>();
        bool failed = false;
        // No frame is run before the checks: Refusing answers inside Login, so the callback and
        // the dialog must both have come when AutoLogin returns.
        login.AutoLogin(null, () => failed = true);
        Assert.True(failed);
        Assert.True(_dialog.IsShowing);
        Assert.Equal("no account", _dialog.Message!.Value);
    }

    private sealed class Refusing : IGameServices
    {
        public bool IsLoggedIn => false;

        public string UserId => "";

        public void Login(Action<bool, string> result) => result(false, "no account");

        public void LogOut()
        {
        }

        public void ReportScore(string leaderboardId, long score)
        {
        }

        public bool ReportProgress(string achievementId, double progress) => false;

        public IReadOnlyList<LeaderboardEntry> Leaderboard(string leaderboardId) => [];

        public IReadOnlyList<AchievementState> Achievements => [];
    }
}
