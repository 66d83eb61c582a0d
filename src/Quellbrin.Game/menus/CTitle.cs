/*
 * Holds the title's shared state and drives its menus. Created finds the panels and hides them,
 * and Start fills their texts and picks the first menu. Update then moves m_Step from INIT to MAIN
 * and lets RunMenu hand the frame to the update for m_MenuType, which keeps its progress in
 * m_SubStep. Menus change over through SetMenuType, which also puts the sub-step back to 0 so that
 * the next one begins with its opening step.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The title screen: the first-start login choice, the press-start prompt that leads to the lobby, and the quit
/// question on the back key. It also carries the slot-based front end's panels, which play never opens.
/// </summary>
public sealed partial class CTitle : Component
{
    /// <summary>The title's panels below its object, and the buttons and line that it finds under their roots.</summary>
    [PanelChild]
    private const string MainPath = "canvas/title_main", PressPath = "canvas/title_main_press", LoadPath = "canvas/title_load",
        WarningPath = "canvas/warning", LicensePath = "canvas/license";
    /// <summary>
    /// These paths start at a panel's base object, not at the title: FindParts searches each one
    /// from the base object that Panel returned.
    /// </summary>
    [PanelChild(Under = PressPath + "/" + ui.BaseName)] private const string PressStartPath = "pressstart/Button";
    [PanelChild(Under = LoadPath + "/" + ui.BaseName)] private const string LoadBackPath = "Button";
    [PanelChild(Under = MainPath + "/" + ui.BaseName)] private const string ButtonInfoPath = "button_info_text";

    /// <summary>Set in the scene: the login buttons' group, the signing-in indicator and the backdrop pictures.</summary>
    public GameObject? ButtonGroupLogin;
    public GameObject? ButtonGoogleLogin;
    public GameObject? ButtonAppleLogin;
    public GameObject? Login;
    public GameObject? m_Gra;
    public GameObject? m_Gra_Sm;
    public GameObject? m_Bg_00_Warning;
    public GameObject? m_Bg_00_Sm_Warning;

    /// <summary>
    /// State has three levels: m_Step decides whether the menus run, m_MenuType picks the update,
    /// and m_SubStep is the position within it.
    /// </summary>
    private eSTEP m_Step = eSTEP.INIT;
    private int m_SubStep;
    private eMENUTYPE m_MenuType;
    private int m_Cursor = 1;
    private bool m_bInitFirstLogin;

    private GameObject? m_TitleMainBaseObject;
    private Animator? m_TitleMainAnimator;
    private GameObject? m_TitleMainPressBaseObject;
    private Animator? m_TitleMainPressAnimator;
    private CanvasGroup? m_TitleMainPressInput;
    private GameObject? m_TitleLoadBaseObject;
    private Animator? m_TitleLoadAnimator;
    private CanvasGroup? m_TitleLoadInput;
    private GameObject? m_WarningBaseObject;
    private Animator? m_WarningAnimator;
    private GameObject? m_LicenseBaseObject;
    /// <summary>
    /// Indexed by eMENUNO and filled from menubase0/Button0 to menubase3/Button3, so the numbering
    /// in the scene must match the enum. An entry stays null if its button is not found.
    /// </summary>
    private readonly GameObject?[] m_MenuButton = new GameObject?[4];
    private GameObject? m_PressStartButton;
    private GameObject? m_LoadButtonBack;
    private Text? ButtonInfoText;
    private Text?[] m_TitleMainPressTextArray = [];
    private Text?[] m_TitleLoadTextArray = [];
    private Text?[] m_WarningTextArray = [];

    public eMENUTYPE MenuType => m_MenuType;

    public int SubStep => m_SubStep;

    public int Cursor => m_Cursor;

    protected override void Created()
    {
        // The parts come first, because SetPanel passes over a null object and the panels would
        // then stay as the scene left them.
        FindParts();
        SetPanel(m_TitleMainBaseObject, false);
        SetPanel(m_TitleMainPressBaseObject, false);
        SetPanel(m_TitleLoadBaseObject, false);
        SetPanel(m_WarningBaseObject, false);
        SetPanel(m_LicenseBaseObject, false);
        m_LoadButtonBack?.SetActive(true);
        // Of each pair of pictures the one in the Sm field is shown and its partner hidden.
        m_Gra?.SetActive(false);
        m_Gra_Sm?.SetActive(true);
        m_Bg_00_Warning?.SetActive(false);
        m_Bg_00_Sm_Warning?.SetActive(true);
    }

    private void FindParts()
    {
        m_TitleMainBaseObject = Panel(MainPath, out m_TitleMainAnimator);
        m_TitleMainPressBaseObject = Panel(PressPath, out m_TitleMainPressAnimator);
        m_TitleMainPressInput = m_TitleMainPressBaseObject?.GetComponent<CanvasGroup>();
        m_TitleLoadBaseObject = Panel(LoadPath, out m_TitleLoadAnimator);
        m_TitleLoadInput = m_TitleLoadBaseObject?.GetComponent<CanvasGroup>();
        m_WarningBaseObject = Panel(WarningPath, out m_WarningAnimator);
        m_LicenseBaseObject = Panel(LicensePath, out _);
        if (m_TitleMainPressBaseObject is { } press)
        {
            for (int i = 0; i < m_MenuButton.Length; i++)
            {
                m_MenuButton[i] = press.Transform.Find("menubase" + i + "/Button" + i)?.GameObject;
            }

            m_PressStartButton = press.Transform.Find(PressStartPath)?.GameObject;
            // The texts are later picked by eTEXT values cast to int, so the list of names must
            // keep to the order of that enum. The same holds for the load and warning panels.
            ui.GetComponentArray(press, out m_TitleMainPressTextArray, PressTextNames);
        }

        if (m_TitleLoadBaseObject is { } load)
        {
            m_LoadButtonBack = load.Transform.Find(LoadBackPath)?.GameObject;
            ui.GetComponentArray(load, out m_TitleLoadTextArray, LoadTextNames);
        }

        if (m_WarningBaseObject is { } warning)
        {
            ui.GetComponentArray(warning, out m_WarningTextArray, WarningTextNames);
        }

        ButtonInfoText = m_TitleMainBaseObject?.Transform.Find(ButtonInfoPath)?.GameObject.GetComponent<Text>();
    }

    /// <summary>A panel's base object and its animator, found by its path under the root.</summary>
    private GameObject? Panel(string path, out Animator? animator)
    {
        // The animator is taken from the panel but the base object is returned, so SetPanel does
        // not switch the object that carries the animator. A path that is not found gives null for
        // both.
        Transform? panel = Transform.Find(path);
        animator = panel?.GameObject.GetComponent<Animator>();
        return panel is null ? null : ui.GetBaseObject(panel);
    }

    private static void SetPanel(GameObject? baseObject, bool on) => baseObject?.SetActive(on);

    /// <summary>Logged when the title first takes the player's input, which is what a start is timed to.</summary>
    public const string TitleShowingLine = "The title is showing.";

    protected override void Start()
    {
        MakeScratchRecords();
        SetText(m_TitleMainPressTextArray, (int)eTEXT.TITLEMAIN_PRESSSTART, CStringParam.eSTRING.TITLE_TOUCHSCREEN);
        SetText(m_TitleMainPressTextArray, (int)eTEXT.TITLEMAIN_NEWGAME, CStringParam.eSTRING.UILOCALIZE_NEWGAME);
        SetText(m_TitleMainPressTextArray, (int)eTEXT.TITLEMAIN_LOADGAME, CStringParam.eSTRING.UILOCALIZE_LOADGAME);
        SetText(m_TitleMainPressTextArray, (int)eTEXT.TITLEMAIN_SYSTEM, CStringParam.eSTRING.UILOCALIZE_TITLE_PADCONFIG);
        SetText(m_TitleMainPressTextArray, (int)eTEXT.TITLEMAIN_LICENSE, CStringParam.eSTRING.TITLE_LICENSE);
        SetText(m_TitleLoadTextArray, (int)eTEXT.TITLELOAD_BACK, CStringParam.eSTRING.SMCMN_BTN_BACK);
        ClearInfoButton();
        // SYSTEMMENU_Update raises this flag before it leaves, so a return skips the press-start
        // prompt. It is left set here, because the opening of the select menu still reads it.
        if (CGameManager.TryGetInstance() is { m_bTitleSystemMenu: true })
        {
            m_Cursor = (int)eMENUNO.SYSTEM;
            SetMenuType(eMENUTYPE.SELECT);
        }
        else
        {
            SetMenuType(eMENUTYPE.PRESS);
        }

        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
        GameObject.World.FindComponent<CVirtualJoystick>()?.SetType(CVirtualJoystick.eTYPE.OFF);
    }

    private static void SetText(Text?[] array, int index, CStringParam.eSTRING id) => CGIndHelper.SetText(array[index], CStringParam.Text(id));

    protected override void Update()
    {
        // The step changes before the next test, so the menu runs in this same frame, and the line
        // is not logged again unless SetStep goes back to INIT.
        if (m_Step == eSTEP.INIT)
        {
            m_Step = eSTEP.MAIN;
            Engine.Log.Info(TitleShowingLine);
        }

        if (m_Step == eSTEP.MAIN)
        {
            RunMenu();
        }

        // Runs in every step and after the menu, so a panel that consumes the back key in RunMenu
        // does so before the quit handling is reached.
        UpdateQuit();
    }

    private void RunMenu()
    {
        // A type without a case does nothing for the frame. New game and load game share one
        // update, which asks m_MenuType itself where they differ.
        switch (m_MenuType)
        {
            case eMENUTYPE.PRESS:
                PRESS_Update();
                break;
            case eMENUTYPE.SELECT:
                SELECT_Update();
                break;
            case eMENUTYPE.NEWGAME or eMENUTYPE.LOADGAME:
                SLOT_Update();
                break;
            case eMENUTYPE.WARNING:
                WARNING_Update();
                break;
            case eMENUTYPE.SYSMENU:
                SYSTEMMENU_Update();
                break;
            case eMENUTYPE.LICENCE:
                LICENCE_Update();
                break;
        }
    }

    /// <summary>The slot loads die with the title while the save system lives on.</summary>
    protected override void OnDestroyed()
    {
        // The save system may be torn down first; TryGetInstance then gives null and
        // RemoveLoadRequest is not called.
        if (CSaveLoad.TryGetInstance() is not null)
        {
            Engine.Log.Info("CTitle destroyed: the slot loads are dropped");
            RemoveLoadRequest();
        }
    }

    public void SetInfoButton(CStringParam.eSTRING id)
    {
        if (ButtonInfoText is { } text)
        {
            text.Value = CStringParam.Text(id);
        }
    }

    public void ClearInfoButton()
    {
        if (ButtonInfoText is { } text)
        {
            text.Value = "";
        }
    }

    /// <summary>
    /// Leaves m_MenuType alone. A step other than INIT or MAIN stops RunMenu, and with the sub-step
    /// at 0 the same menu opens afresh once MAIN is set again.
    /// </summary>
    public void SetStep(eSTEP step)
    {
        m_Step = step;
        m_SubStep = 0;
    }

    public void SetSubStep(int subStep) => m_SubStep = subStep;

    /// <summary>
    /// Code that must join a menu part way, as CloseSlots does, sets the type and the sub-step
    /// itself instead of calling this.
    /// </summary>
    public void SetMenuType(eMENUTYPE type)
    {
        m_MenuType = type;
        m_SubStep = 0;
    }
}
