/*
 * Runs the option page as a small state machine and applies what the player sets on it.
 * UpdateOption acts on m_SubStep, while m_InnerStep counts the stages inside a sub-step such as a
 * question or a closing animation. Button handlers block the canvas and choose a sub-step; coming
 * back to MAIN unblocks it. Value handlers write straight into the config or GameData and mostly
 * set m_bDirty, except the language, which is saved at once. SetUIValue carries the values the
 * other way, with m_bUIUpdate raised so that the handlers which test it ignore the refresh.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>The option page: its captions and values, its sub-steps, and the handlers of its controls.</summary>
public sealed partial class CSystemMenu
{
    /// <summary>The language list in the order of <see cref="CConfigData.eLANGUAGE"/> less one.</summary>
    private static readonly S[] LanguageNames =
    [
        S.SYSTEMMENU_LANGUAGE_SEL_JP, S.SYSTEMMENU_LANGUAGE_SEL_EN, S.SYSTEMMENU_LANGUAGE_SEL_FR, S.SYSTEMMENU_LANGUAGE_SEL_GM,
        S.SYSTEMMENU_LANGUAGE_SEL_SP, S.SYSTEMMENU_LANGUAGE_SEL_ZH_SG, S.SYSTEMMENU_LANGUAGE_SEL_CH, S.SYSTEMMENU_LANGUAGE_SEL_KR,
        S.SYSTEMMENU_LANGUAGE_SEL_BN,
    ];

    /// <summary>
    /// The number of control type captions SetOptions reads, counting up from
    /// CHARAMAKE_CONTROLTYPE_A.
    /// </summary>
    private const int ControlTypeNum = 2;

    /// <summary>The captions of the fourteen pad slots, in slot order.</summary>
    private static readonly S[] SlotCaptions =
    [
        S.PADCONFIG_INFO_00, S.PADCONFIG_INFO_01, S.PADCONFIG_INFO_02, S.PADCONFIG_INFO_03, S.PADCONFIG_INFO_04,
        S.PADCONFIG_INFO_05, S.PADCONFIG_INFO_06, S.PADCONFIG_INFO_07, S.PADCONFIG_INFO_08, S.PADCONFIG_INFO_09,
        S.PADCONFIG_INFO_LEVER_0, S.PADCONFIG_INFO_LEVER_1, S.PADCONFIG_INFO_LEVER_2, S.PADCONFIG_INFO_LEVER_3,
    ];

    /// <summary>
    /// Copies the stored settings into the controls, so call it after changing them from code, as a
    /// restored record and the default setting do. The setters do not notify, and the flag also
    /// mutes the handlers that check it.
    /// </summary>
    public void SetUIValue()
    {
        m_bUIUpdate = true;
        CConfigData config = CGameManager.ConfigData;
        // The control type shown is the record's, not the config's; code that changes one copies
        // it to the other before calling this.
        m_ControlTypeDropdown?.SetValueWithoutNotify(GameData.m_ControlType);
        m_VibrationDropdown?.SetValueWithoutNotify(config.m_Vibration);
        m_SeVolumeSlider?.SetValueWithoutNotify(config.m_SeVol);
        m_BgmVolumeSlider?.SetValueWithoutNotify(config.m_BgmVol);
        m_VoiceVolumeSlider?.SetValueWithoutNotify(config.m_VoiceVol);
        m_CinemaScopeToggle?.SetIsOnWithoutNotify(GameData.GetVal(CGameManager.eVAL.CINEMASCOPE) == 1);
        m_FPS60Toggle?.SetIsOnWithoutNotify(GameData.GetVal(CGameManager.eVAL.FPS60) == 1);
        m_bUIUpdate = false;
    }

    public void SetLocalize()
    {
        SetText(eTEXT.TITLE, S.UILOCALIZE_SYS_SYSTEM);
        SetText(eTEXT.SE_VOLUME_TITLE, S.UILOCALIZE_SYS_SE_VOLUME);
        SetText(eTEXT.BGM_VOLUME_TITLE, S.UILOCALIZE_SYS_BGM_VOLUME);
        SetText(eTEXT.VOICE_VOLUME_TITLE, S.UILOCALIZE_SYS_VOICE_VOLUME);
        SetText(eTEXT.LANGUAGE_TITLE, S.SYSTEMMENU_LANGUAGE_TITLE);
        SetText(eTEXT.CONTROLTYPE_TITLE, S.UILOCALIZE_CM_CONTRL_TYPE);
        SetText(eTEXT.VIBRATION_TITLE, S.UILOCALIZE_SYS_VIBRATION);
        SetText(eTEXT.BUTTON_DEFAULT, S.SYSTEMMENU_DEFAULT);
        SetText(eTEXT.BUTTON_BACKTITLE, S.SYSTEMMENU_RETURNTITLE);
        SetText(eTEXT.BUTTON_OK, S.SYSTEMMENU_EXIT);
        SetText(eTEXT.BUTTON_PADCONFIG, S.UILOCALIZE_TITLE_PADCONFIG);
        // Relies on the fourteen eTEXT values from BtnText on being consecutive and in slot order:
        // i = 10 writes the first lever's caption.
        for (int i = 0; i < SlotCaptions.Length; i++)
        {
            SetText(eTEXT.BtnText + i, SlotCaptions[i]);
        }

        SetText(eTEXT.BUTTON_RETURN, S.SMCMN_BTN_BACK);
        SetText(eTEXT.PAD_DIALOG_TITLE, S.PADCONFIG_PAD_DIALOG_BODY);
        SetText(eTEXT.CROSS_UP_LABEL, S.UILOCALIZE_PADINVERT);
        SetText(eTEXT.CROSS_RIGHT_LABEL, S.UILOCALIZE_PADINVERT);
        SetText(eTEXT.ENABLE_GAMEPAD_LABEL, S.UILOCALIZE_ENABLEGAMEPAD);
        SetText(eTEXT.CINEMASCOPE_LABEL, S.UILOCALIZE_WIDESCREEN);
        if (m_textHelp is not null)
        {
            m_textHelp.Value = CStringParam.Text(S.UI_HELP);
        }

        SetOptions(m_ControlTypeDropdown, S.CHARAMAKE_CONTROLTYPE_A, ControlTypeNum);
        ShowControlTypeHelp(GameData.m_ControlType);
        if (DropdownLanguage is { } language)
        {
            // This method runs again on each language change, so the old names must go first or
            // the list would grow by nine each time.
            language.Options.Clear();
            foreach (S name in LanguageNames)
            {
                language.Options.Add(CStringParam.Text(name));
            }

            language.RefreshShownValue();
        }

        if (m_AccountCaption is not null)
        {
            m_AccountCaption.Value = CStringParam.Text(S.UILOCALIZE_ACCOUNT);
        }

        LocalizeAccount();
    }

    /// <summary>
    /// Fills a list from consecutive string ids: first = CHARAMAKE_CONTROLTYPE_A with count 2 adds
    /// that id and the next one. The ids must therefore stay adjacent in eSTRING.
    /// </summary>
    private static void SetOptions(Dropdown? dropdown, S first, int count)
    {
        if (dropdown is null)
        {
            return;
        }

        dropdown.Options.Clear();
        for (int i = 0; i < count; i++)
        {
            dropdown.Options.Add(CStringParam.Text(first + i));
        }

        dropdown.RefreshShownValue();
    }

    private void ShowControlTypeHelp(int type) =>
        SetText(eTEXT.CONTROLTYPE_INFO, type == 0 ? S.CHARAMAKE_CONTROLTYPE_A_HELP : S.CHARAMAKE_CONTROLTYPE_B_HELP);

    /// <summary>
    /// Does one stage per call and never waits inside, so a question or an animation spans several
    /// calls.
    /// </summary>
    private void UpdateOption()
    {
        switch ((eSTEP)m_SubStep)
        {
            case 0:
                SetBlocks(m_OptionCanvasGroup, true);
                m_SubStep = (int)eSTEP.MAIN;
                break;
            case eSTEP.MAIN:
                // Handlers block the canvas when they leave MAIN; this is where touches come back,
                // so a sub-step that ends only has to return to MAIN.
                if (m_CanvasGroup is { BlocksRaycasts: false })
                {
                    SetBlocks(m_CanvasGroup, true);
                }

                break;
            case eSTEP.EXIT:
                // The first pass starts the closing animation and later passes wait for its end.
                // Only then does m_Step change, which ends the page; with no animator it ends on
                // the second pass.
                if (m_InnerStep == 0)
                {
                    m_Animator?.SetTrigger(animator.close());
                    m_InnerStep = 1;
                }
                else if (m_Animator is null || animator.IsEnd(m_Animator, 0))
                {
                    m_Step = eSTEP.EXIT;
                    m_SubStep = 0;
                }

                break;
            case eSTEP.DEFALT_SETTING:
                UpdateDefault();
                break;
            case eSTEP.RETURNTITLE:
                UpdateReturnTitle();
                break;
        }
    }

    /// <summary>
    /// The first pass opens the question, later passes poll until it closes. Yes resets the
    /// settings, any other answer changes nothing, and both lead back to MAIN.
    /// </summary>
    private void UpdateDefault()
    {
        if (m_InnerStep == 0)
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(S.SYSTEMMENU_DEFAULT_DIALOG_TITLE), CStringParam.Text(S.SYSTEMMENU_DEFAULT_DIALOG_BODY));
            m_InnerStep = 1;
            return;
        }

        if (CGIndCommonDialog.IsRuning())
        {
            return;
        }

        if (CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES)
        {
            // The config is reset first because the record's control type is copied from it on the
            // next line.
            CGameManager.ConfigData.DefaultSetting();
            GameData.m_ControlType = CGameManager.ConfigData.m_ControlType;
            GameData.SetVal(CGameManager.eVAL.CINEMASCOPE, CGIndCinemaScope.IsCinemaScopeEnable() ? 1 : 0);
            GameData.SetVal(CGameManager.eVAL.FPS60, 1);
            // The refresh is silent, so the help line and the dirty flag, normally set by the
            // handlers, are set by hand below.
            SetUIValue();
            ShowControlTypeHelp(GameData.m_ControlType);
            m_bDirty = true;
            UIPanelDialog.Instance?.Open(CStringParam.Text(S.SYSTEMMENU_DEFAULT_DIALOG_TITLE), CStringParam.Text(S.UILOCALIZE_INIT_COMPLETED));
        }

        SetSubStep((int)eSTEP.MAIN);
    }

    /// <summary>
    /// Stages: 0 asks, 1 waits for the answer, 2 waits for the fade, and 3 does nothing, so the
    /// title is requested only once.
    /// </summary>
    private void UpdateReturnTitle()
    {
        switch (m_InnerStep)
        {
            case 0:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(S.SYSTEMMENU_RETURNTITLE_DIALOG_TITLE), CStringParam.Text(S.SYSTEMMENU_RETURNTITLE_DIALOG_BODY));
                m_InnerStep = 1;
                break;
            case 1 when !CGIndCommonDialog.IsRuning():
                if (CGIndCommonDialog.GetResult() != (int)CGIndCommonDialog.eRESULT.YES)
                {
                    SetSubStep((int)eSTEP.MAIN);
                    return;
                }

                // Picture and music fade over the same number of frames, and the status changes
                // only once the screen fade is over.
                CFade.SetFade(CFade.eTYPE.NORMAL, Clear, Color.Black, TitleFadeFrames, bNotPause: true);
                CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_0, TitleFadeFrames, bNotPause: true);
                m_InnerStep = 2;
                break;
            case 2 when !CFade.IsFade():
                CGameManager.Instance?.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
                m_InnerStep = 3;
                break;
        }
    }

    /// <summary>
    /// Serves both the option and the pad page. m_bExiting drops a second press while the page
    /// closes; the pad page clears it when it returns to the options.
    /// </summary>
    public void OnClick_Exit()
    {
        if (!m_bInited || m_bExiting)
        {
            return;
        }

        SetBlocks(m_CanvasGroup, false);
        PlaySE(CSoundManager.eID.OK);
        m_bExiting = true;
        if (m_MenuType == eMENUTYPE.PADCONFIG)
        {
            // Leaving the pad page this way skips its own back button, so a changed layout has to
            // be stored here.
            SavePadConfig();
        }

        SetSubStep((int)eSTEP.EXIT);
    }

    public void OnClick_Default()
    {
        SetBlocks(m_CanvasGroup, false);
        SetSubStep((int)eSTEP.DEFALT_SETTING);
    }

    /// <summary>
    /// Opened from the title, the page simply closes, as there is no game to leave; otherwise the
    /// player is asked first.
    /// </summary>
    public void OnClick_BackTitle()
    {
        SetBlocks(m_CanvasGroup, false);
        if (FromTitle)
        {
            PlaySE(CSoundManager.eID.OK);
            SetSubStep((int)eSTEP.EXIT);
        }
        else
        {
            SetSubStep((int)eSTEP.RETURNTITLE);
        }
    }

    public void OnClickJournal() => CGIndJournalMenu.OpenJournl();

    public void OnSeVolumeSliderValueChange(float value) => SetVolume(value, ref CGameManager.ConfigData.m_SeVol);

    public void OnBgmVolumeSliderValueChange(float value)
    {
        // The channel's volume is set again only after a real change, once the new step is stored
        // in the config.
        if (SetVolume(value, ref CGameManager.ConfigData.m_BgmVol))
        {
            CSoundManager.SetBGMVolume(CSoundManager.eBGMCHANNEL.BGM_0, 1f);
        }
    }

    public void OnVoiceVolumeSliderValueChange(float value) => SetVolume(value, ref CGameManager.ConfigData.m_VoiceVol);

    /// <summary>
    /// Stores a slider's value in the config field passed by reference, dropping any fraction (7.9
    /// becomes 7). Returns false, with nothing stored or played, while the page itself is setting
    /// the controls.
    /// </summary>
    private bool SetVolume(float value, ref int step)
    {
        if (m_bUIUpdate)
        {
            return false;
        }

        step = (int)value;
        m_bDirty = true;
        PlaySE(CSoundManager.eID.CURSOR);
        return true;
    }

    /// <summary>The text language, its preference and the voices change together, and the record is saved at once.</summary>
    public void OnValueChangedLanguage(int index)
    {
        // The list counts from 0 and eLANGUAGE from 1, hence index + 1: the third entry, index 2,
        // is stored as 3 in both the config and the preference.
        CConfigData config = CGameManager.ConfigData;
        config.SetLanguage((CConfigData.eLANGUAGE)(index + 1));
        GamePlatform.Current.Preferences.SetInt(CConfigData.LanguagePreference, index + 1);
        config.VoiceLanguage = config.m_Language;
        // Captions are rewritten after the language is set, so the page changes language while it
        // is open.
        SetLocalize();
        CSaveLoad.SaveVurel();
    }

    public void OnControlTypeValueChanged(int value)
    {
        // Also ignored in the PADSELECT sub-step up to and including inner step 100; from 101 on a
        // change counts.
        if (m_bUIUpdate || (m_SubStep == (int)eSTEP.PADSELECT && m_InnerStep <= 100))
        {
            return;
        }

        GameData.m_ControlType = value;
        m_bDirty = true;
        ShowControlTypeHelp(value);
        PlaySE(CSoundManager.eID.OK);
    }

    public void OnVibrationValueChanged(int value)
    {
        if (m_bUIUpdate || (m_SubStep == (int)eSTEP.VIBRATION && m_InnerStep <= 100))
        {
            return;
        }

        CGameManager.ConfigData.SetVibration(value);
        m_bDirty = true;
        // Choosing value 1 runs the motors right away, so the player feels the setting; other
        // values start nothing.
        if (value == 1)
        {
            CInputManager.SetVibration(CInputManager.eVIBRATIONTYPE.LRMOTOR, 1f, 0f, 60, 10f);
        }

        PlaySE(CSoundManager.eID.OK);
    }

    public void OnEnableCinemaScope_ValueChanged(bool on) => SetSwitch(CGameManager.eVAL.CINEMASCOPE, on);

    public void OnEnableFPS60_ValueChanged(bool on) => SetSwitch(CGameManager.eVAL.FPS60, on);

    /// <summary>
    /// Stores a switch as 1 or 0, the form SetUIValue compares with 1 when it shows the switch
    /// again.
    /// </summary>
    private void SetSwitch(CGameManager.eVAL value, bool on)
    {
        if (m_bUIUpdate)
        {
            return;
        }

        GameData.SetVal(value, on ? 1 : 0);
        m_bDirty = true;
        PlaySE(CSoundManager.eID.OK);
    }
}
