/*
 * Opens the publisher dialog from its real scene and checks its buttons, its closing, its drawing
 * order and its answers to keys. The constructor loads the scene and runs a few frames before it
 * takes UIPanelDialog.Instance, so each test starts with a dialog that exists and is hidden. Press
 * turns a key into one frame down and one frame up, and the revival test builds its moves and
 * answers from it.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Hud;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The authored publisher dialog: its openings show the right buttons, and its close animation hides it.</summary>
public sealed class PublisherDialogSceneTests : HudTest
{
    private readonly UIPanelDialog _dialog;

    public PublisherDialogSceneTests()
    {
        HudContent.Content.Attach(World);
        World.Scenes.LoadAdditive("publisherdialog");
        Frames(3);
        _dialog = UIPanelDialog.Instance!;
        Assert.NotNull(_dialog);
        Assert.False(_dialog.IsShowing);
    }

    [Fact]
    public void The_defence_offer_shows_its_price_and_a_close_runs_its_callback_after_the_animation()
    {
        _dialog.OpenInitDefence("Reset", "Start again?", () => { }, () => { });
        Frames(2);
        Assert.True(_dialog.IsShowing);
        Assert.Equal("Start again?", _dialog.Message!.Value);
        Assert.True(_dialog.Button_Gem!.GameObject.ActiveSelf);
        Assert.False(_dialog.Button_Left!.GameObject.ActiveSelf);
        Assert.Equal("5", _dialog.Button_Gem.Transform.FindDeep("button_gem_text")!.GameObject.GetComponent<Engine.Ui.Text>()!.Value);

        int closed = 0;
        _dialog.Close(() => closed++);
        Assert.Equal(0, closed);
        // Close only starts the animation: the dialog still shows and the callback has not run.
        // The loop stops after 60 frames, so a dialog that never hides fails the check below
        // instead of hanging the test.
        Assert.True(_dialog.IsShowing);
        for (int i = 0; i < 60 && _dialog.IsShowing; i++)
        {
            Frames(1);
        }

        Assert.False(_dialog.IsShowing);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_dialog_sorts_above_the_missions_indicators_and_notices()
    {
        World.Scenes.LoadAdditive("ind_common");
        Frames(3);
        int Order(string root) => World.FindObject(root)!.GetComponent<Engine.Ui.Canvas>()!.EffectiveSortingOrder;
        Assert.True(Order("PublisherDialog") > Order("ind_common"), "the continue offer must not sit under the fight's notices");
    }

    private void Press(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        Frames(1);
        // The release needs its own frame. Without it, three presses of one arrow would look like
        // a single long hold.
        InputState.Current.SetKey(key, false);
        Frames(1);
    }

    /// <summary>
    /// From left to right the choices are no, ad, pay. With 20 gems the start is pay, and three
    /// left presses stop at no instead of wrapping round to pay. With 0 gems the start is ad; right
    /// then left ends on no, where it would be back on ad had the right press reached pay.
    /// </summary>
    [Theory]
    [InlineData(20, new KeyCode[0], "pay")]
    [InlineData(20, new[] { KeyCode.LeftArrow }, "ad")]
    [InlineData(20, new[] { KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow }, "no")]
    [InlineData(20, new[] { KeyCode.LeftArrow, KeyCode.RightArrow }, "pay")]
    [InlineData(0, new KeyCode[0], "ad")]
    [InlineData(0, new[] { KeyCode.RightArrow, KeyCode.LeftArrow }, "no")]
    public void The_revival_offer_is_answered_by_the_arrows_and_enter_once_its_guard_has_run_out(int gems, KeyCode[] moves, string answer)
    {
        Live.m_Gem = gems;
        var answers = new List<string>();
        _dialog.OpenADRevival("Continue?", "", () => answers.Add("pay"), () => answers.Add("ad"), () => answers.Add("no"), "", "Ad", "Lobby", false, 5);
        Press(KeyCode.Return);
        Assert.Empty(answers);

        Frames(60);
        foreach (KeyCode move in moves)
        {
            Press(move);
        }

        Engine.Ui.Button[] buttons = [_dialog.Button_Left!, _dialog.Button_Center!, _dialog.Button_Right!, _dialog.Button_Gem!];
        // The highlight is the selected face; no button is drawn larger than the others, so no label looks shrunk.
        Assert.All(buttons, b => Assert.Equal(1f, b.Transform.LocalScale.X));
        // Single fails on no match as well as on two, so exactly one visible button must be lit.
        Engine.Ui.Button lit = Assert.Single(buttons, b => b.IsSelected && b.GameObject.ActiveSelf);
        Assert.All(buttons.Where(b => b != lit && b.GameObject.ActiveSelf), b => Assert.NotEqual(UIPanelDialog.Label(lit)!.Color, UIPanelDialog.Label(b)!.Color));
        Press(KeyCode.Return);
        // Comparing the whole list also proves that the early Enter was dropped, not kept for
        // later, and that one press gives one answer.
        Assert.Equal([answer], answers);
    }
}
