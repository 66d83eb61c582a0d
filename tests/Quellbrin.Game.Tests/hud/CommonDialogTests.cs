/*
 * Opens the shared dialog through its static calls and answers it by button, tap, Enter or the
 * back key, then reads the result. The constructor puts a copy of the dialog template under the
 * canvas, and the static calls act on that copy. A test opens the dialog, usually waits with
 * UntilMain until it takes input, answers, and waits with UntilClosed before it reads GetResult.
 * Open sets the result to NO, so a NO can mean either that answer or that none was given yet.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

public sealed class CommonDialogTests : HudTest
{
    private readonly CGIndCommonDialog _dialog;

    public CommonDialogTests()
    {
        // The content is attached first, because the template is then looked up in the scenes of
        // this world.
        HudContent.Content.Attach(World);
        GameObject template = World.Scenes.GetTemplate("ui/commondialog")!;
        GameObject copy = World.Instantiate(template, Canvas.Transform);
        copy.SetActive(true);
        _dialog = copy.GetComponent<CGIndCommonDialog>()!;
        Frames(1);
    }

    /// <summary>Runs frames until the dialog has closed; fails when it never does.</summary>
    private void UntilClosed()
    {
        for (int i = 0; i < 120 && CGIndCommonDialog.IsRuning(); i++)
        {
            Frames(1);
        }

        Assert.False(CGIndCommonDialog.IsRuning());
    }

    /// <summary>
    /// The dialog passes through opening steps before MAIN, and input given earlier can be ignored,
    /// as the Enter test shows. Fails if MAIN is not reached within 60 frames.
    /// </summary>
    private void UntilMain()
    {
        for (int i = 0; i < 60 && _dialog.Step != CGIndCommonDialog.eSTEP.MAIN; i++)
        {
            Frames(1);
        }

        Assert.Equal(CGIndCommonDialog.eSTEP.MAIN, _dialog.Step);
    }

    private void PressBack()
    {
        InputState.Current.PressBack();
        Frames(1);
    }

    [Fact]
    public void An_ok_dialog_opens_with_its_texts_and_answers_yes_by_its_button()
    {
        Assert.False(CGIndCommonDialog.IsRuning());
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, "Salvage", "The crate is open.");
        UntilMain();

        Assert.Equal("Salvage", _dialog.TitleText!.Value);
        Assert.Equal("The crate is open.", _dialog.DialogText!.Value);
        Assert.True(_dialog.Button_C!.GameObject.ActiveSelf);
        Assert.False(_dialog.Button_L!.GameObject.ActiveSelf);
        Assert.NotEqual("", _dialog.ButtonCText!.Value);

        _dialog.Button_C.Press();
        // A press starts the closing but does not end it: the dialog still counts as running for
        // some frames more.
        Assert.True(CGIndCommonDialog.IsRuning());
        UntilClosed();
        Assert.Equal((int)CGIndCommonDialog.eRESULT.YES, CGIndCommonDialog.GetResult());
    }

    /// <summary>
    /// A failed save is told in the dialog, but never over a question a screen is asking: the notice waits until the
    /// question's answer has been read, then opens, and the game runs on under it.
    /// </summary>
    [Fact]
    public void A_save_notice_waits_for_a_question_to_be_answered_and_then_shows()
    {
        new GameObject("CSaveLoad").AddComponent<CSaveLoad>();
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, "Leave?", "Leave the mission?");
        UntilMain();

        CSaveLoad.NoticeSaveFailed(new IOException("No space left on device", 28));
        // The same failure is reported twice but must be shown once: after the notice is closed,
        // ten more frames must bring up no second one.
        CSaveLoad.NoticeSaveFailed(new IOException("No space left on device", 28));
        Frames(5);
        Assert.Equal("Leave the mission?", _dialog.DialogText!.Value);
        _dialog.Button_R!.Press();
        UntilClosed();
        // The answer has to be read before more frames run, since the notice that opens next sets
        // the result back to NO.
        Assert.Equal((int)CGIndCommonDialog.eRESULT.YES, CGIndCommonDialog.GetResult());

        Frames(3);
        UntilMain();
        Assert.Equal("Not saved", _dialog.TitleText!.Value);
        Assert.StartsWith("The game could not be saved: the disk is full.", _dialog.DialogText.Value, StringComparison.Ordinal);
        Assert.Empty(CSaveLoad.Instance!.PendingNotices);
        _dialog.Button_C!.Press();
        UntilClosed();
        Frames(10);
        Assert.False(CGIndCommonDialog.IsRuning());
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.US, ", ")]
    [InlineData(CConfigData.eLANGUAGE.FRENCH, ", ")]
    [InlineData(CConfigData.eLANGUAGE.KR, ", ")]
    [InlineData(CConfigData.eLANGUAGE.JP, "、")]
    [InlineData(CConfigData.eLANGUAGE.CH_SIMPLE, "、")]
    public void Pages_read_together_list_their_titles_with_the_comma_of_the_language(CConfigData.eLANGUAGE language, string comma)
    {
        Live.m_ConfigData.m_Language = language;
        CGIndCommonDialog.OpenPages([328, 334], 0);
        UntilMain();

        // The expected titles come from the string table after the language is set, so the cases
        // differ just in the comma that joins them.
        Assert.Equal(CGameManager.StringParam.GetString(328) + comma + CGameManager.StringParam.GetString(334), _dialog.TitleText?.Value);
    }

    [Theory]
    [InlineData(CGIndCommonDialog.eFLAG.NONE, true)]
    [InlineData(CGIndCommonDialog.eFLAG.YESNO, false)]
    [InlineData(CGIndCommonDialog.eFLAG.NBUTTON, false)]
    public void A_tap_beside_the_panel_closes_only_an_ok_dialog_and_answers_no(CGIndCommonDialog.eFLAG flag, bool closes)
    {
        CGIndCommonDialog.Open(flag, "t", "m");
        UntilMain();

        _dialog.OnClickClose();
        Frames(30);

        Assert.Equal(!closes, CGIndCommonDialog.IsRuning());
        // Closing by a tap gives NO even for an ok dialog, whose button gives YES. For the kinds
        // that stay open, NO is still the value set by Open.
        Assert.Equal((int)CGIndCommonDialog.eRESULT.NO, CGIndCommonDialog.GetResult());
    }

    [Theory]
    [InlineData(CGIndCommonDialog.eFLAG.NONE, true)]
    [InlineData(CGIndCommonDialog.eFLAG.YESNO, false)]
    [InlineData(CGIndCommonDialog.eFLAG.NUMBER, false)]
    public void Enter_presses_the_button_of_an_ok_dialog_and_answers_no_question(CGIndCommonDialog.eFLAG flag, bool closes)
    {
        CGIndCommonDialog.Open(flag, "t", "m");
        // This first press comes while the dialog is still opening and must do nothing. Key down
        // and key up each get a frame of their own, so that the second press below counts as a new
        // one.
        InputState.Current.SetKey(KeyCode.Return, true);
        Frames(1);
        InputState.Current.SetKey(KeyCode.Return, false);
        Frames(1);
        Assert.True(CGIndCommonDialog.IsRuning());

        UntilMain();
        InputState.Current.SetKey(KeyCode.Return, true);
        Frames(1);
        InputState.Current.SetKey(KeyCode.Return, false);
        Frames(30);

        Assert.Equal(!closes, CGIndCommonDialog.IsRuning());
        // The kinds that ask a question stay open under Enter and keep the NO set by Open.
        Assert.Equal(closes ? (int)CGIndCommonDialog.eRESULT.YES : (int)CGIndCommonDialog.eRESULT.NO, CGIndCommonDialog.GetResult());
    }

    [Fact]
    public void The_back_key_answers_no_only_after_seven_tenths_of_a_second_and_only_the_dialog_takes_it()
    {
        InputState.Current.OpenPanel("a menu below");
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, "t", "m");
        UntilMain();
        PressBack();
        Assert.True(CGIndCommonDialog.IsRuning());

        // Seven tenths of a second are 42 frames, which is what the early press, this wait and the
        // second press run together: 1 + 40 + 1.
        Frames(40);
        InputState.Current.PressBack();
        Frames(1);
        // The panel opened below must not get the press that closes the dialog, or one key would
        // close both.
        Assert.False(InputState.Current.TryConsumeBack("a menu below"));
        UntilClosed();
        Assert.Equal((int)CGIndCommonDialog.eRESULT.NO, CGIndCommonDialog.GetResult());
    }

    [Theory]
    [InlineData(1, 1, 3, 2, +1, 3)]
    [InlineData(3, 1, 3, 2, +1, 1)]
    [InlineData(1, 1, 3, 2, -1, 3)]
    [InlineData(5, 0, 9, -1, +1, 6)]
    [InlineData(0, 0, 0, 0, +1, 0)]
    [InlineData(4, 4, 5, 5, -1, 4)]
    public void The_number_picker_wraps_and_passes_over_the_skipped_value(int start, int min, int max, int ng, int step, int expected)
    {
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NUMBER, "t", "m");
        // SetNumber comes after Open and must write the number text at once, since no frame runs
        // before the check.
        CGIndCommonDialog.SetNumber(start, min, max, ng);
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), _dialog.NumberText!.Value);

        if (step > 0)
        {
            _dialog.OnClickButton_Plus();
        }
        else
        {
            _dialog.OnClickButton_Minus();
        }

        Assert.Equal(expected, CGIndCommonDialog.GetNumber());
    }

    [Fact]
    public void A_second_open_restarts_the_dialog_with_the_result_reset()
    {
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, "t", "first");
        UntilMain();
        _dialog.OnClickButton_Yes();
        // Two frames after the answer the first dialog is not waited for, so the second Open has
        // to replace its YES with NO at once.
        Frames(2);

        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, "t", "second");
        Assert.Equal((int)CGIndCommonDialog.eRESULT.NO, CGIndCommonDialog.GetResult());
        UntilMain();
        Assert.Equal("second", _dialog.DialogText!.Value);
    }
}
