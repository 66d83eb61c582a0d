using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The in-mission pause menu: it pauses the game and offers resume, retire (or return to base in a free mission)
/// after a confirmation, and save and exit, which keeps the mission to be resumed from the mission select.
/// </summary>
public sealed partial class CPauseMenu : Singleton<CPauseMenu>
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        OPENING = 1,
        MAIN = 100,
        EXIT = 200,
        CLOSING = 201,
        RETIRE_DIALOG = 300,
        RETIRE_WAIT = 301,
        LEAVING = 302,
    }

    public enum eMENUNO
    {
        RESUME = 0,
        RETIRE = 1,
    }

    public enum eTEXT
    {
        TITLE,
        BUTTON0_TEXT,
        BUTTON1_TEXT,
        BUTTON_INFO_TEXT,
        HELP_TEXT,
    }

    public enum eBUTTON
    {
        BUTTON0,
        BUTTON1,
    }

    private static readonly string[] TextNames = ["title", "button0_text", "button1_text", "button_info_text", "help_text"];
    [PanelNames(typeof(Button), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] ButtonNames = ["button0", "button1"];

    /// <summary>The notice that the tutorial cannot be left, set in the scene.</summary>
    public Text? TutorialCantGiveUp;

    /// <summary>The save-and-exit button and its label, set in the scene.</summary>
    public Text? BtnSaveAndExitText;
    public Button? BtnSaveAndExit;

    private eSTEP m_Step = eSTEP.NONE;
    private int m_Cursor;
    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private CanvasGroup? m_CanvasGroup;
    private Text?[] m_TextArray = [];
    private Button?[] m_ButtonArray = [];
    private readonly HudPause m_Pause = new();
    private float ElasedTime;

    public eSTEP Step => m_Step;

    public int Cursor => m_Cursor;

    private Button? Button0 => m_ButtonArray[(int)eBUTTON.BUTTON0];

    private Button? Button1 => m_ButtonArray[(int)eBUTTON.BUTTON1];

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_CanvasGroup = m_BaseObject?.GetComponent<CanvasGroup>();
        if (m_BaseObject is not null)
        {
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ButtonArray, ButtonNames);
        }

        // The info and help lines serve pad control, which this game never turns on.
        m_TextArray[(int)eTEXT.BUTTON_INFO_TEXT]?.GameObject.SetActive(false);
        m_TextArray[(int)eTEXT.HELP_TEXT]?.GameObject.SetActive(false);
        SetText(BtnSaveAndExitText, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SAVE_AND_EXIT));
    }

    protected override void Start() => SetEnable(false);

    protected override void OnManagerDestroyed()
    {
        GameObject.World.GetSystem<InputState>()?.ClosePanel(this);
    }

    /// <summary>Opens the menu and pauses the game; the save button shows while the mission has a field to resume in.</summary>
    public static void Open() => Open(CGameManager.GameData.m_fieldData.CurrentFieldName.Length > 0);

    /// <summary>Opens the menu with the save button shown or not, as when the game is sent to the background.</summary>
    public static void Open(bool bSaveExit)
    {
        if (Instance is { } menu)
        {
            menu.OpenMenu(bSaveExit);
        }
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);

    private void OpenMenu(bool bSaveExit)
    {
        (m_Cursor, m_Step, Enabled) = ((int)eMENUNO.RESUME, eSTEP.INIT, true);
        SetText(m_TextArray[(int)eTEXT.BUTTON0_TEXT], CStringParam.Text(CStringParam.eSTRING.PAUSEMENU_RESUME));
        SetUsable(Button0, true);
        bool notRetire = CSceneManager.TryGetInstance() is { m_bNotRetire: true };
        SetUsable(Button1, !notRetire);
        SetText(TutorialCantGiveUp, notRetire ? CStringParam.Text(CStringParam.eSTRING.PAUSEMENU_TUTORIAL_CANT_OUT) : "");
        SetTouches(false);
        SetText(m_TextArray[(int)eTEXT.BUTTON1_TEXT], CStringParam.Text(IsFreeMission() ? CStringParam.eSTRING.PAUSEMENU_RETURNBASE : CStringParam.eSTRING.PAUSEMENU_RETIRE));
        SetText(m_TextArray[(int)eTEXT.TITLE], CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_PAUSE_MENU));
        ElasedTime = 0f;
        ShowSaveAndExit(bSaveExit);
        InputState.Current.OpenPanel(this);
        m_Pause.Begin();
    }

    private void SetEnable(bool enable)
    {
        Enabled = enable;
        if (!enable)
        {
            m_BaseObject?.SetActive(false);
            m_Step = eSTEP.NONE;
            GameObject.World.GetSystem<InputState>()?.ClosePanel(this);
        }
    }

    private void SetTouches(bool on)
    {
        if (m_CanvasGroup is { } group)
        {
            group.BlocksRaycasts = on;
        }
    }

    private static void SetUsable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }

    /// <summary>A free mission is neither a story mission nor the wave-survival mission.</summary>
    private static bool IsFreeMission()
    {
        if (CSceneManager.TryGetInstance() is not { } scene || scene.m_MissionId == CGameManager.SPMISSIONID)
        {
            return false;
        }

        CMissionParam missions = CGameManager.MissionParam;
        int idx = missions.GetIdxFromId(scene.m_MissionId);
        return idx >= 0 && missions.m_Param[idx].m_Type != (int)CMissionParamData.eTYPE.KEY;
    }
}
