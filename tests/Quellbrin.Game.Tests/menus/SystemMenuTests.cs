/*
 * Plays the options screen as a user would, with clicks, pad input and the back key, and checks
 * the configuration in memory, the captions on screen and the files written. The screen is a state
 * machine read through MenuType, SubStep and InnerStep; the helpers wait for the MAIN substep of
 * the wanted page before a test goes on, since input during a transition can be ignored. Open
 * enters from the lobby or the title, OpenPadPage moves on to the pad page, and UntilOptionPage
 * and UntilLeft wait for the way back. The tests also pin down when something reaches disk, as the
 * main record and the pad layout have separate files.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The options screen's option page and pad page, driven by clicks and the back key.</summary>
public sealed class SystemMenuTests : MenuTest
{
    private const string Base = "systemmenu/canvas/base/";
    private const string Settings = Base + "option/settings/";
    private const string Slots = Base + "pad/slots/";
    /// <summary>
    /// The common dialog has yes on the right and no on the left.
    /// </summary>
    private const string Yes = "ind_common/CommonDialog/base/button_r";

    private CSystemMenu? Menu => TryFind(CSystemMenu.SceneName)?.GetComponent<CSystemMenu>();

    private static string PadFile => CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.PADCONFIG)!;

    private static string MainFile => CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!;

    /// <summary>
    /// The title flag decides which page comes up: the pad page when entered from the title, the
    /// option page otherwise. The wait names that page, so a screen that opens on the wrong one
    /// never satisfies it.
    /// </summary>
    private void Open(bool fromTitle = false)
    {
        CGameManager.Instance!.m_bTitleSystemMenu = fromTitle;
        CGameManager.Instance.SetGameStatus(CGameManager.eGAMESTATUS.SYSTEMMENU);
        CSystemMenu.eMENUTYPE page = fromTitle ? CSystemMenu.eMENUTYPE.PADCONFIG : CSystemMenu.eMENUTYPE.OPTION;
        Until(() => Menu is { } menu && menu.MenuType == page && menu.SubStep == (int)CSystemMenu.eSTEP.MAIN);
        Session.Frame();
    }

    /// <summary>
    /// The first click drops the list down, the second takes an item. An item's name holds both its
    /// index and its caption, as in "Item 1: Type B", so the test also fails if the options change
    /// order or wording.
    /// </summary>
    private void Pick(string dropdown, int index, string option)
    {
        Click(Settings + dropdown);
        Click(Settings + dropdown + "/Dropdown List/Item " + index + ": " + option);
        Session.Frames(2);
    }

    /// <summary>
    /// Must be called with the option page at rest, because it starts from that page's own button.
    /// </summary>
    private void OpenPadPage()
    {
        Click(Base + "option/button_padconfig");
        Until(() => Menu is { MenuType: CSystemMenu.eMENUTYPE.PADCONFIG, SubStep: (int)CSystemMenu.eSTEP.MAIN });
        Session.Frame();
    }

    /// <summary>
    /// Serves both for coming back from the pad page and for the page settling again after a dialog
    /// is refused.
    /// </summary>
    private void UntilOptionPage()
    {
        Until(() => Menu is { MenuType: CSystemMenu.eMENUTYPE.OPTION, SubStep: (int)CSystemMenu.eSTEP.MAIN });
        Session.Frame();
    }

    private void UntilLeft(CGameManager.eGAMESTATUS status) => Until(() => CGameManager.Instance!.m_GameStatus == status, 200);

    /// <summary>Holds the pad's buttons for the frames that the key dialog needs to take one, then lets them go.</summary>
    private void HoldPadButtons(params int[] buttons)
    {
        // Inner step 100 is where the key dialog listens for input, so the buttons go down only
        // once it is reached.
        Until(() => Menu!.InnerStep == 100);
        // All the buttons are down before the frame runs, so the dialog sees them together and has
        // to choose one.
        foreach (int button in buttons)
        {
            InputState.Current.SetKey(PadButtons.Key(button), true);
        }

        Session.Frame();
        // Released after that one frame, so the buttons are not still down when the page goes on.
        foreach (int button in buttons)
        {
            InputState.Current.SetKey(PadButtons.Key(button), false);
        }

        // The return to MAIN shows that the dialog took a button and closed.
        Until(() => Menu!.SubStep == (int)CSystemMenu.eSTEP.MAIN);
    }

    [Fact]
    public void Changes_stay_in_memory_and_the_back_key_returns_to_the_lobby_with_the_control_type_copied()
    {
        // Repeats the start of Open because the test has to stop in the INIT step, which Open
        // would run past.
        CGameManager.Instance!.m_bTitleSystemMenu = false;
        CGameManager.Instance.SetGameStatus(CGameManager.eGAMESTATUS.SYSTEMMENU);
        Until(() => Menu is { Step: CSystemMenu.eSTEP.INIT, SubStep: 200 });
        // The back key is ignored while the screen is still coming up.
        Back();
        Assert.False(Menu!.IsExiting);
        UntilOptionPage();

        Click(Settings + "se_slider");
        // The click moves the slider to 5, away from the default of 3.
        Assert.Equal(5, CGameManager.ConfigData.m_SeVol);
        Pick("controltype_dropdown", 1, "Type B");
        // While the screen is open the choice is held in GameData; ConfigData is checked for it
        // after the exit.
        Assert.Equal((int)CGameData.eCONTROLTYPE.B, CGameManager.GameData.m_ControlType);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.CHARAMAKE_CONTROLTYPE_B_HELP), Find(Settings + "controltype_info_text").GetComponent<Text>()!.Value);
        Click(Settings + "CinemaScopeToggle");
        Assert.Equal(1, CGameManager.GameData.GetVal(CGameManager.eVAL.CINEMASCOPE));

        Back();
        Assert.True(Menu.IsExiting);
        // A second press during the exit must not disturb it.
        Back();
        UntilLeft(CGameManager.eGAMESTATUS.LOBBY);
        Assert.Equal(5, CGameManager.ConfigData.m_SeVol);
        Assert.Equal((int)CGameData.eCONTROLTYPE.B, CGameManager.ConfigData.m_ControlType);
        // Leaving by the back key wrote no main record, so the changes exist in memory alone.
        Assert.False(GamePlatform.Current.Files.Exists(MainFile));
    }

    /// <summary>
    /// Text and voices are separate settings: Korean has voices of its own, while French text goes
    /// with the Japanese voices.
    /// </summary>
    [Theory]
    [InlineData(7, "한국어", CConfigData.eLANGUAGE.KR, CConfigData.eLANGUAGE.KR)]
    [InlineData(2, "Français", CConfigData.eLANGUAGE.FRENCH, CConfigData.eLANGUAGE.JP)]
    public void A_language_choice_sets_the_text_voices_and_preference_and_saves_at_once(int index, string option, CConfigData.eLANGUAGE text, CConfigData.eLANGUAGE voices)
    {
        Open();
        Pick("language_dropdown", index, option);
        Assert.Equal(text, CGameManager.ConfigData.m_Language);
        Assert.Equal(voices, CGameManager.ConfigData.VoiceLanguage);
        Assert.Equal((int)text, GamePlatform.Current.Preferences.GetInt(CConfigData.LanguagePreference));
        // Unlike the other options, a language choice is written at once, which is also why the
        // screen is not dirty afterwards.
        Assert.True(GamePlatform.Current.Files.Exists(MainFile));
        Assert.False(Menu!.IsDirty);
        // The captions follow at once, the control type's line included.
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SYS_SYSTEM), Find(Base + "title").GetComponent<Text>()!.Value);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.CHARAMAKE_CONTROLTYPE_A_HELP), Find(Settings + "controltype_info_text").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Defaults_after_yes_reset_the_options_but_leave_the_language_preference()
    {
        Open();
        // The preference, volume, language and letterbox are all moved off their defaults first,
        // so a reset that skipped one would show.
        GamePlatform.Current.Preferences.SetInt(CConfigData.LanguagePreference, (int)CConfigData.eLANGUAGE.GERMAN);
        CGameManager.ConfigData.m_SeVol = 9;
        CGameManager.ConfigData.m_Language = CConfigData.eLANGUAGE.GERMAN;
        CGameManager.GameData.SetVal(CGameManager.eVAL.CINEMASCOPE, 1);
        Click(Base + "option/button_default");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click(Yes);
        // Yes in the common dialog is followed by a notice in the publisher dialog, a different
        // object.
        Until(() => UIPanelDialog.Instance?.IsShowing == true);

        Assert.Equal(3, CGameManager.ConfigData.m_SeVol);
        Assert.Equal(3f, Find(Settings + "se_slider").GetComponent<Slider>()!.Value);
        Assert.Equal(CConfigData.eLANGUAGE.US, CGameManager.ConfigData.m_Language);
        // The language in the configuration went back to US, but the stored preference keeps the
        // German set above.
        Assert.Equal((int)CConfigData.eLANGUAGE.GERMAN, GamePlatform.Current.Preferences.GetInt(CConfigData.LanguagePreference));
        // The test screen is 16:9, wider than 16:11: no letterbox.
        Assert.Equal(0, CGameManager.GameData.GetVal(CGameManager.eVAL.CINEMASCOPE));
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_INIT_COMPLETED), UIPanelDialog.Instance!.Message!.Value);
        // The reset counts as an unsaved change.
        Assert.True(Menu!.IsDirty);
    }

    [Fact]
    public void Return_to_the_title_asks_first_and_no_keeps_the_screen()
    {
        Open();
        Click(Base + "option/button_backtitle");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        // The left button is no, so the game status must stay at SYSTEMMENU.
        Click("ind_common/CommonDialog/base/button_l");
        UntilOptionPage();
        Assert.Equal(CGameManager.eGAMESTATUS.SYSTEMMENU, CGameManager.Instance!.m_GameStatus);

        Click(Base + "option/button_backtitle");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click(Yes);
        UntilLeft(CGameManager.eGAMESTATUS.TITLE);
    }

    /// <summary>
    /// Held together, the higher button wins; an axis slot ignores buttons. The back key leaves the page, stores the
    /// layout in its own file, and the exit button still leaves the screen afterwards.
    /// </summary>
    [Fact]
    public void A_button_is_assigned_stored_by_the_back_key_and_the_exit_still_works()
    {
        Open();
        OpenPadPage();
        Click(Slots + "pad_slot0");
        // Buttons 3 and 12 go down in the same frame, and the slot takes 12.
        HoldPadButtons(3, 12);
        // The configuration holds the key code, while the caption shows the plain button number.
        Assert.Equal(PadButtons.Key(12), CGameManager.PadConfig.m_ButtonKeyCodeArray[0]);
        Assert.Equal("Button 12", Find(Slots + "pad_slot0/button_btn_x_text").GetComponent<Text>()!.Value);

        Click(Slots + "pad_slot10");
        Until(() => Menu!.InnerStep == 100);
        // Slot 10 takes an axis. Button 5 is held for three frames and the dialog is still
        // listening at step 100, so the press was passed over.
        InputState.Current.SetKey(PadButtons.Key(5), true);
        Session.Frames(3);
        InputState.Current.SetKey(PadButtons.Key(5), false);
        Assert.Equal(100, Menu!.InnerStep);
        InputState.Current.SetPadAxis(PadAxis.DpadX, 1f);
        Session.Frame();
        InputState.Current.SetPadAxis(PadAxis.DpadX, 0f);
        Until(() => Menu!.SubStep == (int)CSystemMenu.eSTEP.MAIN);
        // The axis is stored as 4 and shown as "Lever 5", because the caption counts from one.
        Assert.Equal(4, CGameManager.PadConfig.m_AnalogAxisNoArray[2]);
        Assert.Equal("Lever 5", Find(Slots + "pad_slot10/button_stick_r_up_text").GetComponent<Text>()!.Value);

        Click(Slots + "pad_slot1");
        Until(() => Menu!.InnerStep == 100);
        // Here the back key cancels the key dialog and slot 1 keeps the button it had.
        Back();
        Until(() => Menu!.SubStep == (int)CSystemMenu.eSTEP.MAIN);
        Assert.Equal(PadButtons.Key(PadButtons.FaceUp), CGameManager.PadConfig.m_ButtonKeyCodeArray[1]);

        // The new assignments are still only in memory; the file appears once the page is left.
        Assert.False(GamePlatform.Current.Files.Exists(PadFile));
        Back();
        UntilOptionPage();
        byte[] stored = GamePlatform.Current.Files.Read(PadFile)!;
        Assert.Equal(CGameManager.PadConfig.SaveData(), stored);
        // The press that closed the pad page must not count as leaving the whole screen too.
        Assert.False(Menu.IsExiting);

        Click(Base + "option/button_ok");
        UntilLeft(CGameManager.eGAMESTATUS.LOBBY);
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.GERMAN, "Taste {0}", "Achse {0}")]
    [InlineData(CConfigData.eLANGUAGE.JP, "ボタン {0}", "レバー {0}")]
    public void The_pad_page_names_its_buttons_and_levers_in_the_text_language(CConfigData.eLANGUAGE language, string button, string lever)
    {
        Open();
        // Set before the pad page opens, so its captions are built in this language.
        CGameManager.ConfigData.m_Language = language;
        OpenPadPage();
        // Turns the stored key code back into a button number by taking off the code of button 0:
        // Key(12) gives 12. The axis below is stored from zero, so axis 4 reads "Achse 5".
        int key = CGameManager.PadConfig.m_ButtonKeyCodeArray[0] - PadButtons.Key(0);
        int axis = CGameManager.PadConfig.m_AnalogAxisNoArray[2];
        Assert.Equal(string.Format(button, key), Find(Slots + "pad_slot0/button_btn_x_text").GetComponent<Text>()!.Value);
        Assert.Equal(string.Format(lever, axis + 1), Find(Slots + "pad_slot10/button_stick_r_up_text").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Leaving_the_pad_page_unchanged_writes_nothing_and_a_toggle_makes_the_back_button_save()
    {
        Open();
        OpenPadPage();
        Click(Base + "pad/button_return");
        UntilOptionPage();
        Assert.False(GamePlatform.Current.Files.Exists(PadFile));

        OpenPadPage();
        Click(Slots + "enable_gamepad_toggle");
        Assert.False(CGameManager.PadConfig.m_bEnableGamepad);
        Click(Base + "pad/button_return");
        UntilOptionPage();
        // Reads the file into a separate configuration, so the value checked comes from disk and
        // not from the live one.
        var stored = new CPadConfig();
        stored.Init();
        Assert.True(stored.TryLoad(GamePlatform.Current.Files.Read(PadFile)!));
        Assert.False(stored.m_bEnableGamepad);
    }

    [Fact]
    public void From_the_title_the_pad_page_opens_alone_and_its_back_button_returns_to_the_title()
    {
        Open(fromTitle: true);
        // The option page is present but fully transparent; the pad page alone is visible.
        Assert.Equal(0f, Find(Base + "option").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, Find(Base + "pad").GetComponent<CanvasGroup>()!.Alpha);
        Click(Base + "pad/button_return");
        UntilLeft(CGameManager.eGAMESTATUS.TITLE);
        // If the screen is already gone, Menu is null and the fallback satisfies the check. If it
        // is still there, it must not have moved to the option page on its way out.
        Assert.Equal(CSystemMenu.eMENUTYPE.PADCONFIG, Menu?.MenuType ?? CSystemMenu.eMENUTYPE.PADCONFIG);
    }
}
