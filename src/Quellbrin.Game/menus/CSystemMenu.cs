/*
 * Runs the options screen as a state machine polled from Update: m_Step picks the phase, m_SubStep
 * and m_InnerStep hold the progress inside it, and in MAIN m_MenuType picks the page. Created
 * finds the widgets below canvas/base, and Start fills them and sets the phase to INIT. INIT fades
 * in, plays the opening animation unless the screen came from the title, and hands over to MAIN.
 * EXIT fades to black and then asks the game manager for the lobby or title status. The back key
 * is handled after the phase has run, and goes to whatever is in front.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The options screen: volumes, language, control type and the letterbox on the option page, with the account, cloud
/// and coupon controls beside them, and the pad configuration page. From the title it opens on the pad page alone.
/// </summary>
public sealed partial class CSystemMenu : Component
{
    /// <summary>
    /// Phases are spaced by hundreds, and the same numbers also serve as sub-steps: Update compares
    /// m_SubStep with PADCONFIG while m_Step decides which phase runs.
    /// </summary>
    public enum eSTEP
    {
        INIT = 0,
        MAIN = 100,
        EXIT = 200,
        DEFALT_SETTING = 300,
        RETURNTITLE = 400,
        KEYASSING = 500,
        PADSELECT = 600,
        VIBRATION = 700,
        PADCONFIG = 800,
    }

    public enum eMENUTYPE
    {
        NONE = 0,
        OPTION = 1,
        PADCONFIG = 2,
    }

    /// <summary>
    /// Each value is an index into TextNames, so both lists must change together. BtnText and
    /// ButtonBtnText each start a run of 14 names in the same button order: 14 is btn_x_text and 28
    /// is button_btn_x_text, so one slot number added to either base reaches the same button.
    /// </summary>
    public enum eTEXT
    {
        TITLE = 0,
        SE_VOLUME_TITLE = 1,
        BGM_VOLUME_TITLE = 2,
        VOICE_VOLUME_TITLE = 3,
        LANGUAGE_TITLE = 4,
        VIBRATION_TITLE = 5,
        CONTROLTYPE_TITLE = 6,
        CONTROLTYPE_INFO = 7,
        BUTTON_DEFAULT = 8,
        BUTTON_BACKTITLE = 9,
        BUTTON_OK = 10,
        BUTTON_PADCONFIG = 11,
        BUTTON_INFO = 12,
        HELP = 13,
        BtnText = 14,
        ButtonBtnText = 28,
        BUTTON_RETURN = 42,
        PAD_DIALOG_TITLE = 43,
        CROSS_UP_LABEL = 44,
        CROSS_RIGHT_LABEL = 45,
        ENABLE_GAMEPAD_LABEL = 46,
        CINEMASCOPE_LABEL = 47,
        NUM = 48,
    }

    /// <summary>The scene and its root object.</summary>
    public const string SceneName = "systemmenu";

    [PanelChild] private const string CanvasPath = "canvas";
    [PanelChild(Under = CanvasPath)] private const string BasePath = ui.BaseName;
    private const string Base = CanvasPath + "/" + ui.BaseName;

    /// <summary>
    /// The order is the order of eTEXT. A name inserted in the middle shifts each later text by
    /// one, unless the enum values move too.
    /// </summary>
    [PanelNames(typeof(Text), Under = Base)]
    private static readonly string[] TextNames =
    [
        "title", "se_volume_title_text", "bgm_volume_title_text", "voice_volume_title_text", "language_title_text",
        "vibration_title_text", "controltype_title_text", "controltype_info_text", "button_default_text",
        "button_backtitle_text", "button_ok_text", "button_padconfig_text", "button_info_text", "help_text",
        "btn_x_text", "btn_y_text", "btn_a_text", "btn_b_text", "btn_l_text", "btn_r_text", "btn_l2_text", "btn_r2_text",
        "btn_start_text", "btn_select_text", "stick_r_up_text", "stick_r_right_text", "cross_up_text", "cross_right_text",
        "button_btn_x_text", "button_btn_y_text", "button_btn_a_text", "button_btn_b_text", "button_btn_l_text",
        "button_btn_r_text", "button_btn_l2_text", "button_btn_r2_text", "button_btn_start_text", "button_btn_select_text",
        "button_stick_r_up_text", "button_stick_r_right_text", "button_cross_up_text", "button_cross_right_text",
        "button_return_text", "title_text", "cross_up_toggle_Label", "cross_right_toggle_Label",
        "enable_gamepad_toggle_Label", "CinemaScopeToggleLabel",
    ];

    /// <summary>
    /// Created unpacks the result by position: sound effects, music, voice.
    /// </summary>
    [PanelNames(typeof(Slider), Under = Base)] private static readonly string[] SliderNames = ["se_slider", "bgm_slider", "voice_slider"];

    /// <summary>
    /// Control type comes first and vibration second, as Created unpacks them.
    /// </summary>
    [PanelNames(typeof(Dropdown), Under = Base)] private static readonly string[] DropdownNames = ["controltype_dropdown", "vibration_dropdown"];

    private const int FadeFrames = 30;
    private const int TitleFadeFrames = 60;

    /// <summary>Set in the scene: the language list, the two switches, the help caption and the account's parts.</summary>
    public Dropdown? DropdownLanguage;
    public Toggle? m_CinemaScopeToggle;
    public Toggle? m_FPS60Toggle;
    public Text? m_textHelp;
    public Text? m_AccountCaption;

    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private CanvasGroup? m_CanvasGroup;
    /// <summary>
    /// Public, unlike the group found on the base object, and not looked up in Created.
    /// </summary>
    public CanvasGroup? m_OptionCanvasGroup;
    /// <summary>
    /// Indexed by eTEXT. It stays empty until Created has found the base object, and TextOf allows
    /// for that.
    /// </summary>
    private Text?[] m_TextArray = [];
    private Slider? m_SeVolumeSlider;
    private Slider? m_BgmVolumeSlider;
    private Slider? m_VoiceVolumeSlider;
    private Dropdown? m_ControlTypeDropdown;
    private Dropdown? m_VibrationDropdown;
    private VurelService? m_vurelService;

    private bool m_bUIUpdate;
    private eSTEP m_Step = eSTEP.INIT;
    private int m_SubStep;
    /// <summary>
    /// The finest level of progress. In the PADCONFIG sub-step the value 100 is the point where the
    /// back key may cancel the key dialog.
    /// </summary>
    private int m_InnerStep;
    private eMENUTYPE m_MenuType = eMENUTYPE.NONE;
    /// <summary>
    /// When set, leaving the screen copies the control type from the game data to the
    /// configuration.
    /// </summary>
    private bool m_bDirty;
    /// <summary>
    /// Turns true when the opening has finished. Until then Update leaves the back key alone.
    /// </summary>
    private bool m_bInited;
    /// <summary>
    /// While set, the back key cannot call OnClick_Exit again.
    /// </summary>
    private bool m_bExiting;

    public eSTEP Step => m_Step;

    public int SubStep => m_SubStep;

    public int InnerStep => m_InnerStep;

    public eMENUTYPE MenuType => m_MenuType;

    public bool IsDirty => m_bDirty;

    public bool IsExiting => m_bExiting;

    private static CGameData GameData => CGameManager.GameData;

    /// <summary>
    /// False also when there is no game manager, so the screen then behaves as if it was opened
    /// from elsewhere.
    /// </summary>
    private static bool FromTitle => CGameManager.Instance?.m_bTitleSystemMenu == true;

    /// <summary>
    /// Works without an instance: it looks the root object up by the scene name, destroys it if
    /// found, and then unloads the scene in either case.
    /// </summary>
    public static void Term()
    {
        World.Current.FindObject(SceneName)?.Destroy();
        CSceneLoader.Unload(SceneName);
    }

    protected override void Created()
    {
        // The service on the game manager's own object is preferred, and a search of the whole
        // world is the fallback.
        m_vurelService = CGameManager.Instance?.GameObject.GetComponent<VurelService>() ?? World.Current.FindComponent<VurelService>();
        Transform? canvas = Transform.Find(CanvasPath);
        m_Animator = canvas?.GameObject.GetComponent<Animator>();
        m_BaseObject = canvas is null ? null : ui.GetBaseObject(canvas);
        // Without a base object nothing further is looked up. The widget fields stay null and the
        // text array empty, which the null checks and TextOf turn into calls that do nothing.
        if (m_BaseObject is null)
        {
            Quellbrin.Engine.Log.Error("CSystemMenu: no canvas/base below " + GameObject.Name);
            return;
        }

        m_CanvasGroup = m_BaseObject.GetComponent<CanvasGroup>();
        ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        ui.GetComponentArray(m_BaseObject, out Slider?[] sliders, SliderNames);
        (m_SeVolumeSlider, m_BgmVolumeSlider, m_VoiceVolumeSlider) = (sliders[0], sliders[1], sliders[2]);
        ui.GetComponentArray(m_BaseObject, out Dropdown?[] dropdowns, DropdownNames);
        (m_ControlTypeDropdown, m_VibrationDropdown) = (dropdowns[0], dropdowns[1]);

        Show(eTEXT.HELP, true);
        // The button hints make sense only with a pad, so they follow the pad setting as it is at
        // creation.
        Show(eTEXT.BUTTON_INFO, CGameManager.IsEnablePadControl());
        Show(eTEXT.ButtonBtnText + CrossUpSlot, false);
        Show(eTEXT.ButtonBtnText + CrossRightSlot, false);
        // The vibration list, its title and the 60 FPS switch are hidden here, though the list is
        // still looked up and kept in its field.
        m_VibrationDropdown?.GameObject.SetActive(false);
        Show(eTEXT.VIBRATION_TITLE, false);
        m_FPS60Toggle?.GameObject.SetActive(false);
        CreatedPad();
        // Neither page takes touches at first, so nothing can be pressed during the fade and the
        // opening animation.
        SetBlocks(m_CanvasGroup, false);
        SetBlocks(m_PadCanvasGroup, false);
    }

    protected override void Start()
    {
        InitMotGfx();
        m_Step = eSTEP.INIT;
        m_SubStep = 0;
        CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.OFF);
        StartAccount();
        if (TextOf(eTEXT.HELP) is { } help)
        {
            help.Value = "ver " + AppVersion;
        }

        // The stored language is one higher than its place in the list: 3 selects entry 2, and
        // both 1 and 0 select entry 0, because Math.Max stops the -1. Setting it without
        // notification keeps this from counting as a choice by the player.
        DropdownLanguage?.SetValueWithoutNotify(Math.Max(0, (int)CGameManager.ConfigData.m_Language - 1));
    }

    /// <summary>
    /// Puts the current values and the localized texts on the widgets. It is public, so it can be
    /// called again to refresh the screen.
    /// </summary>
    public void InitMotGfx()
    {
        SetUIValue();
        SetLocalize();
    }

    protected override void Update()
    {
        // Only INIT, MAIN and EXIT do work here, and MAIN does so only once a page has been
        // chosen.
        switch (m_Step)
        {
            case eSTEP.INIT:
                UpdateInit();
                break;
            case eSTEP.MAIN when m_MenuType == eMENUTYPE.OPTION:
                UpdateOption();
                break;
            case eSTEP.MAIN when m_MenuType == eMENUTYPE.PADCONFIG:
                UpdatePad();
                break;
            case eSTEP.EXIT:
                UpdateExit();
                break;
        }

        // The back key is looked at only after the opening, and only when no dialog or journal in
        // front wants it.
        if (!m_bInited || !IsBackKeyFree())
        {
            return;
        }

        // An open list comes before the dialog and the exit, and the return holds even without a
        // back press, so one press closes one thing.
        if (OpenList() is { } list)
        {
            // An open list takes the back key and closes, leaving its choice as it was.
            if (InputState.Current.TryConsumeBack())
            {
                list.Hide();
            }

            return;
        }

        // In this sub-step the back key never leaves the screen. At an inner step other than 100
        // it is not even consumed.
        if (m_SubStep == (int)eSTEP.PADCONFIG)
        {
            // The key dialog's back key cancels it, as its button does.
            if (m_InnerStep == 100 && InputState.Current.TryConsumeBack())
            {
                OnClick_PadConfigDialogCancel();
            }
        }
        else if (!m_bExiting && InputState.Current.TryConsumeBack())
        {
            OnClick_Exit();
        }
    }

    /// <summary>
    /// Gives the expanded list or null, the language list first. The vibration list is not asked,
    /// since Created hides it.
    /// </summary>
    private Dropdown? OpenList() =>
        DropdownLanguage is { IsExpanded: true } ? DropdownLanguage : m_ControlTypeDropdown is { IsExpanded: true } ? m_ControlTypeDropdown : null;

    /// <summary>A dialog or the journal in front takes the back key itself.</summary>
    private static bool IsBackKeyFree() =>
        !Quellbrin.Game.Hud.CGIndCommonDialog.IsRuning() && UIPanelDialog.Instance is not { IsShowing: true }
        && CGIndJournalMenu.TryGetInstance() is not { m_bEnable: true };

    private void UpdateInit()
    {
        // Moves on by at most one stage per update: 0 starts the fade, 100 waits for its end, and
        // 200 waits for the opening animation.
        switch (m_SubStep)
        {
            case 0:
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, Clear, FadeFrames, bNotPause: true);
                CCameraHelper.EnablePostEffect(false);
                CCameraHelper.SetReverbZone(-1);
                m_SubStep = 100;
                break;
            // The animation is triggered only after the fade, so that it isn't played behind
            // black. From the title it isn't played at all.
            case 100 when !CFade.IsFade():
                if (!FromTitle)
                {
                    m_Animator?.SetTrigger(animator.open());
                }

                ShowControlTypeHelp(GameData.m_ControlType);
                m_SubStep = 200;
                break;
            // From the title no animation was started, so there is nothing to wait for; a missing
            // animator counts as finished, or the screen would stay in INIT.
            case 200 when FromTitle || m_Animator is null || animator.IsEnd(m_Animator, 0):
                m_bInited = true;
                m_Step = eSTEP.MAIN;
                if (FromTitle)
                {
                    SetMenu(eMENUTYPE.PADCONFIG, 0, 1);
                }
                else
                {
                    SetMenu(eMENUTYPE.OPTION, 0, 0);
                }

                break;
        }
    }

    /// <summary>
    /// The first pass, at sub-step 0, stores the control type and starts the fade. Later passes
    /// wait until the fade is over and a game manager exists.
    /// </summary>
    private void UpdateExit()
    {
        if (m_SubStep == 0)
        {
            if (m_bDirty)
            {
                CGameManager.ConfigData.m_ControlType = GameData.m_ControlType;
            }

            CFade.SetFade(CFade.eTYPE.NORMAL, Clear, Color.Black, FadeFrames, bNotPause: true);
            m_SubStep = 100;
        }
        else if (!CFade.IsFade() && CGameManager.Instance is { } manager)
        {
            // The lobby is chosen only if the screen was not opened from the title and the manager
            // is in lobby start mode. Every other combination goes to the title.
            manager.SetGameStatus(!FromTitle && manager.IsLobbyStartMode ? CGameManager.eGAMESTATUS.LOBBY : CGameManager.eGAMESTATUS.TITLE);
            m_SubStep = 200;
        }
    }

    /// <summary>The game's version, as the help line shows it.</summary>
    public static string AppVersion => typeof(CSystemMenu).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>
    /// Black with zero alpha, so a fade between it and black changes only the opacity and shows no
    /// tint halfway.
    /// </summary>
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Sets page and progress together, so a new page never starts with the sub-step of the one
    /// before.
    /// </summary>
    private void SetMenu(eMENUTYPE type, int subStep, int innerStep)
    {
        m_MenuType = type;
        m_SubStep = subStep;
        m_InnerStep = innerStep;
    }

    /// <summary>
    /// Stays on the page. The inner step goes back to 0 unless the caller gives one.
    /// </summary>
    private void SetSubStep(int subStep, int innerStep = 0)
    {
        m_SubStep = subStep;
        m_InnerStep = innerStep;
    }

    /// <summary>
    /// Null when the index lies past the array, as for every text while the array is empty, or when
    /// the slot itself holds null. Show and SetText rely on this to skip missing texts.
    /// </summary>
    private Text? TextOf(eTEXT text) => (int)text < m_TextArray.Length ? m_TextArray[(int)text] : null;

    private void Show(eTEXT text, bool on) => TextOf(text)?.GameObject.SetActive(on);

    private void SetText(eTEXT text, CStringParam.eSTRING id)
    {
        if (TextOf(text) is { } component)
        {
            component.Value = CStringParam.Text(id);
        }
    }

    private static void SetBlocks(CanvasGroup? group, bool on)
    {
        if (group is not null)
        {
            group.BlocksRaycasts = on;
        }
    }

    private static void PlaySE(CSoundManager.eID id) => CSoundManager.PlaySE(id, Vector3.Zero);
}
