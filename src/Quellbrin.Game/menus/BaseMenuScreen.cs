/*
 * Builds and opens the hub menu that its subclasses share. Created gathers the panels, texts and
 * pictures by name, shuts input, starts the base field through the subclass and wires the buttons;
 * Start then writes the texts, picks the first step and hides the four panels. m_TextArray and
 * m_ImageArray are indexed by eTEXT and eIMAGE, so the name tables must keep the order of those
 * enums. Progress is a pair, m_Step and m_SubStep, which SetStep sets together. Input stays shut
 * until something calls SetInput(true), as CheckTutorial does when no tutorial is due.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The hub menu between missions: four entries and the journal, the money, and the counter-attack countdown that
/// starts the counter-attack mission when it runs out. The base menu screen and the lobby's menu are both this
/// screen; each says where it differs.
/// </summary>
public abstract partial class BaseMenuScreen : Component
{
    /// <summary>
    /// One enum serves both m_Step and m_SubStep: SetStep puts the step in the first and INIT in
    /// the second. INIT is 100, well apart from the low numbers, so it cannot be taken for a step
    /// such as LOGO.
    /// </summary>
    public enum eSTEP
    {
        LOGO = 0,
        DEMO = 1,
        MENUINIT = 2,
        MENUMAIN = 3,
        COUNTERATTACKDEMO = 4,
        COUNTERATTACKDIALOG = 5,
        MENUEXIT = 6,
        WEAPONSTOCKERRORDIALOG = 7,
        INIT = 100,
        MAIN = 200,
        EXIT = 300,
    }

    public enum eMENUNO
    {
        MISSION = 0,
        WEAPONCONSTRUCTION = 1,
        SKILLTREEDIAGRAM = 2,
        ONLINE = 3,
        SYSTEM = 4,
        LOBBY = 5,
    }

    /// <summary>
    /// Indexes into m_TextArray. A value must equal the place of its name in TextNames: EN_TEXT is
    /// 6 and TextNames[6] is "en_text", so a new text goes into both at the same place.
    /// </summary>
    public enum eTEXT
    {
        TITLE_TEXT_0 = 0,
        TITLE_TEXT_1 = 1,
        TITLE_TEXT_2 = 2,
        TITLE_TEXT_3 = 3,
        TIME_SUB_TEXT = 4,
        TIME_TEXT = 5,
        EN_TEXT = 6,
        BUTTON_JOURNAL_TEXT = 7,
        BUTTON_INFO_TEXT = 8,
        HELP_TEXT = 9,
    }

    public enum eIMAGE
    {
        TIMEOBJ = 0,
        /// <summary>
        /// The first of thirteen numbered pictures, which ImageNames lists downwards. Index NUM0 +
        /// k is num(12 - k): 1 is "num12" and 13 is "num0".
        /// </summary>
        NUM0 = 1,
    }

    private static readonly string[] TextNames =
        ["title_text_0", "title_text_1", "title_text_2", "title_text_3", "time_sub_text", "time_text", "en_text", "button_journal_text", "button_info_text", "help_text"];

    private static readonly string[] ImageNames =
        ["time_obj", "num12", "num11", "num10", "num9", "num8", "num7", "num6", "num5", "num4", "num3", "num2", "num1", "num0"];

    /// <summary>
    /// No enum names these places: UpdateLocalize and StoryText use plain indexes, so the order in
    /// these three tables decides which text goes where.
    /// </summary>
    private static readonly string[] OngoingTextNames = ["time_sub_text", "time_text"];
    private static readonly string[] RebelliousTextNames = ["localize_text", "ele_text"];
    private static readonly string[] StoryTextNames = ["text"];

    public const string FieldObjectName = "field_basemenu";
    /// <summary>
    /// The field's number is added to this: CBaseMenu turns number 3 into "basemenu_field_03".
    /// </summary>
    public const string FieldScenePrefix = "basemenu_field_0";

    private const float FadeFrames = 30f;

    /// <summary>Set in the scene: the journal button, the main picture and its sprite, the digit glyphs ("0".."9", ".", ":") and the entries.</summary>
    public Button? m_Button_Journal;
    public Image? m_GraImage_BaseMain;
    public Sprite? m_TexCmnSprite;
    public Sprite?[] m_Cmn05_SpriteArray = [];
    public Button?[] m_Buttons = [];

    protected CanvasGroup? m_CanvasGroup;
    protected Animator? m_Animator;
    protected Animator? m_OngoingAnimator;
    protected Animator? m_RebelliousAnimator;
    protected GameObject? m_BaseObject;
    protected GameObject? m_OngoingBaseObject;
    protected GameObject? m_RebelliousBaseObject;
    protected GameObject? m_StoryBaseObject;
    protected GameObject? m_TimeBaseObject;
    /// <summary>
    /// The part arrays are empty until FindParts fills them; after that a slot may be null, so
    /// check the element before using it.
    /// </summary>
    protected Text?[] m_TextArray = [];
    protected Image?[] m_ImageArray = [];
    protected Text?[] m_OngoinTextArray = [];
    protected Text?[] m_RebelliousTextArray = [];
    protected Text?[] m_StoryTextArray = [];
    protected eMENUNO m_PrevButton;
    protected eSTEP m_Step;
    protected eSTEP m_SubStep;
    /// <summary>
    /// Start overwrites the cursor from the manager's backup when the saved base-menu step is not
    /// START.
    /// </summary>
    protected int m_CursorX;
    protected int m_CursorY;
    protected eMENUNO m_SelectMenuNo;
    protected GameObject? m_Field;
    protected float m_Counter;
    protected bool m_bTimeCheck;
    /// <summary>
    /// Set at the very end of Start, once the texts are written, the first step is chosen and the
    /// panels are hidden.
    /// </summary>
    protected bool m_IsInited;

    public eSTEP Step => m_Step;

    public eSTEP SubStep => m_SubStep;

    /// <summary>
    /// Also false when the screen has no CanvasGroup, since SetInput then has nothing to switch.
    /// </summary>
    public bool IsInputOn => m_CanvasGroup is { Interactable: true };

    /// <summary>The main panel's base, which the shop hides while it is open.</summary>
    public GameObject? BaseObject => m_BaseObject;

    /// <summary>
    /// Like the properties below that index an array directly, this throws before FindParts has
    /// run; a missing main panel gives null instead.
    /// </summary>
    public Text? TitleText0 => m_TextArray[(int)eTEXT.TITLE_TEXT_0];

    public Text? TimeSubText => m_TextArray[(int)eTEXT.TIME_SUB_TEXT];

    public Text? TimeText => m_TextArray[(int)eTEXT.TIME_TEXT];

    public Text? EnText => m_TextArray[(int)eTEXT.EN_TEXT];

    public Text? ButtonInfoText => m_TextArray[(int)eTEXT.BUTTON_INFO_TEXT];

    public Text? HelpText => m_TextArray[(int)eTEXT.HELP_TEXT];

    public Image? TimeObjImage => m_ImageArray[(int)eIMAGE.TIMEOBJ];

    /// <summary>
    /// The length check lets this be read while the array is still empty; the answer is then null.
    /// </summary>
    public Text? StoryText => m_StoryTextArray.Length > 0 ? m_StoryTextArray[0] : null;

    /// <summary>The base field of a counter-attack count: it grows darker as the counter-attacks come.</summary>
    public static int BaseFieldNo(int count) => count > 9 ? 5 : count > 8 ? 4 : count > 6 ? 3 : count >= 3 ? 2 : 1;

    protected override void Created()
    {
        // Must come first: SetInput needs the canvas group found here, and ShowPadParts indexes
        // m_TextArray, which is empty until then.
        FindParts();
        SetInput(false);
        // BaseFieldNo turns the count into one of five fields: 0 to 2 give 1, 3 to 6 give 2, 7 and
        // 8 give 3, 9 gives 4, and 10 or more gives 5.
        StartBaseField(BaseFieldNo(CGameManager.GameData.m_CounterAttackCount));
        CCameraHelper.SetGUIType(CCameraGUI3D.eTYPE.NORMAL);
        ShowPadParts(CGameManager.IsEnablePadControl());
        if (m_GraImage_BaseMain is { } picture)
        {
            picture.Sprite = m_TexCmnSprite;
            // Blackens the picture but keeps the alpha it had; below, only its height grows, to
            // one and a half times.
            picture.Color = new Color(0f, 0f, 0f, picture.Color.A);
            Vector3 scale = picture.Transform.LocalScale;
            picture.Transform.LocalScale = new Vector3(scale.X, scale.Y * 1.5f, scale.Z);
        }

        CGameData data = CGameManager.GameData;
        // Happens once per game data: the update mark becomes 1 here, so a player who turns the
        // setting off later does not find it on again when the menu is next created.
        if (CGIndCinemaScope.IsCinemaScopeEnable() && data.GetVal(CGameManager.eVAL.CINEMASCOPEUPDATE) == 0)
        {
            data.SetVal(CGameManager.eVAL.CINEMASCOPEUPDATE, 1);
            data.SetVal(CGameManager.eVAL.CINEMASCOPE, 1);
        }

        UpdateCursor();
        BindButtons();
    }

    /// <summary>The entries and the journal button call this screen, whichever of the two it is.</summary>
    private void BindButtons()
    {
        // An entry with no button is passed over, and the others still get their handlers.
        EntryButton(eMENUNO.MISSION)?.Click.AddListener(OnClick_Mission);
        EntryButton(eMENUNO.WEAPONCONSTRUCTION)?.Click.AddListener(OnClick_WeaponConstruction);
        EntryButton(eMENUNO.SKILLTREEDIAGRAM)?.Click.AddListener(OnClick_SkillCustom);
        EntryButton(eMENUNO.SYSTEM)?.Click.AddListener(OnClick_System);
        m_Button_Journal?.Click.AddListener(OnClick_JournalButton);
    }

    private void FindParts()
    {
        m_CanvasGroup = GetComponent<CanvasGroup>();
        // The panels come before the arrays, because Fill looks for the texts and images inside
        // the base objects found here.
        m_BaseObject = Panel("base_main", out m_Animator);
        m_OngoingBaseObject = Panel("base_Ongoing", out m_OngoingAnimator);
        m_RebelliousBaseObject = Panel("base_rebellious", out m_RebelliousAnimator);
        m_StoryBaseObject = Panel("base_story", out _);
        m_TimeBaseObject = m_BaseObject?.Transform.FindDeep("time_base")?.GameObject;
        m_TextArray = Fill<Text>(m_BaseObject, TextNames);
        m_ImageArray = Fill<Image>(m_BaseObject, ImageNames);
        m_OngoinTextArray = Fill<Text>(m_OngoingBaseObject, OngoingTextNames);
        m_RebelliousTextArray = Fill<Text>(m_RebelliousBaseObject, RebelliousTextNames);
        m_StoryTextArray = Fill<Text>(m_StoryBaseObject, StoryTextNames);
    }

    /// <summary>
    /// The animator is read from the panel itself, while the object returned is the base that
    /// ui.GetBaseObject finds for it. When the panel is missing both are null, and setting up goes
    /// on without it.
    /// </summary>
    private GameObject? Panel(string name, out Animator? animator)
    {
        Transform? panel = Transform.FindDeep(name);
        animator = panel?.GameObject.GetComponent<Animator>();
        return panel is null ? null : ui.GetBaseObject(panel);
    }

    private static T?[] Fill<T>(GameObject? baseObject, string[] names)
        where T : Component
    {
        if (baseObject is null)
        {
            // A missing panel still gives one null slot per name, so fixed indexes such as
            // m_OngoinTextArray[1] in UpdateLocalize stay in range.
            return new T?[names.Length];
        }

        ui.GetComponentArray(baseObject, out T?[] array, names);
        return array;
    }

    /// <summary>Loads the base field of that number, or only keeps the number where the screen has a field of its own.</summary>
    protected abstract void StartBaseField(int no);

    /// <summary>The help and info lines are for the pad; the journal button is for touch.</summary>
    protected virtual void ShowPadParts(bool pad)
    {
        HelpText?.GameObject.SetActive(pad);
        ButtonInfoText?.GameObject.SetActive(pad);
        m_Button_Journal?.GameObject.SetActive(!pad);
    }

    /// <summary>The menu's buttons take clicks only while this is on.</summary>
    protected void SetInput(bool on)
    {
        // Both flags change together, so IsInputOn can read Interactable alone and speak for both.
        if (m_CanvasGroup is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    protected override void Start()
    {
        InitMotGfx();
        DisableEntriesToMissingScreens();
        // With a saved step other than START the menu opens at DEMO, with the cursor where the
        // manager kept it. At START, or with no manager to read the backup from, it opens at LOGO
        // and the cursor is left as it is.
        if (CGameManager.GameData.m_BaseMenuStep != CGameData.eBASEMENUSTEP.START && CGameManager.Instance is { } manager)
        {
            SetStep(eSTEP.DEMO);
            m_CursorX = manager.m_BackupBaseMenuCursorX;
            m_CursorY = manager.m_BackupBaseMenuCursorY;
            // Created has already placed the cursor once, before these values were restored, so it
            // must be placed again.
            UpdateCursor();
        }
        else
        {
            SetStep(eSTEP.LOGO);
        }

        // Hiding the panels does not drop the references to them, so later steps can switch them
        // on again.
        m_BaseObject?.SetActive(false);
        m_RebelliousBaseObject?.SetActive(false);
        m_OngoingBaseObject?.SetActive(false);
        m_StoryBaseObject?.SetActive(false);
        m_IsInited = true;
    }

    /// <summary>
    /// In spite of its name this only writes texts: the money from the game data, then the fixed
    /// strings. Call it again to refresh the money shown after the sum changes.
    /// </summary>
    public void InitMotGfx()
    {
        SetText(EnText, CGameManager.GameData.strMoney());
        UpdateLocalize();
    }

    public void Init() => InitMotGfx();

    /// <summary>Writes the fixed texts; the lobby's menu keeps its own countdown heading.</summary>
    protected virtual void UpdateLocalize()
    {
        SetText(TimeSubText, CStringParam.eSTRING.UILOCALIZE_BASE_TIME_REMAINING);
        SetText(TimeText, CStringParam.eSTRING.UILOCALIZE_BASE_COUNTERATTACKTIME_0);
        SetText(m_TextArray[(int)eTEXT.TITLE_TEXT_0], CStringParam.eSTRING.UILOCALIZE_MSN_MISSION_SELECT);
        SetText(m_TextArray[(int)eTEXT.TITLE_TEXT_1], CStringParam.eSTRING.UILOCALIZE_WPN_WEAPON_CONSTRUCTION);
        SetText(m_TextArray[(int)eTEXT.TITLE_TEXT_2], CStringParam.eSTRING.UILOCALIZE_SKL_SKILL_CUSTOM);
        SetText(m_TextArray[(int)eTEXT.TITLE_TEXT_3], CStringParam.eSTRING.UILOCALIZE_SYS_SYSTEM);
        SetText(m_TextArray[(int)eTEXT.BUTTON_JOURNAL_TEXT], CStringParam.eSTRING.SMCMN_BTN_JOURNAL);
        SetText(m_OngoinTextArray[0], CStringParam.eSTRING.UILOCALIZE_BASE_ONGOING);
        SetText(m_OngoinTextArray[1], CStringParam.eSTRING.UILOCALIZE_BASE_COUNTERATTACKTIME_1);
        SetText(m_RebelliousTextArray[0], CStringParam.eSTRING.UILOCALIZE_BAS_REBELLIOUS);
        SetText(m_RebelliousTextArray[1], CStringParam.eSTRING.UILOCALIZE_BAS_REBELLIOUS_3);
    }

    /// <summary>
    /// Looks the string up by its id, then goes through the same helper as the overload that takes
    /// a ready string.
    /// </summary>
    protected static void SetText(Text? text, CStringParam.eSTRING id) => CGIndHelper.SetText(text, CStringParam.Text(id));

    protected static void SetText(Text? text, string value) => CGIndHelper.SetText(text, value);

    /// <summary>
    /// Changes the pad's info line, which the base ShowPadParts shows only under pad control.
    /// </summary>
    public void SetInfoButton(CStringParam.eSTRING id) => SetText(ButtonInfoText, id);

    /// <summary>
    /// A step begins at INIT, so calling this with the current step starts that step over. A caller
    /// that wants another sub-step must set it after this call, or it is overwritten.
    /// </summary>
    public void SetStep(eSTEP step)
    {
        m_Step = step;
        m_SubStep = eSTEP.INIT;
    }
}
