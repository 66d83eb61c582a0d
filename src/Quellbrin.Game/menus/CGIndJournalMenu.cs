/*
 * Holds the journal's state, its references into the scene and the setup that the list and detail
 * steps rely on. Load requests the scene, Start looks up the panes by name and sets m_bSetup last,
 * and IsSetup lets a caller wait for that. Objects that are not found stay null, and the helpers
 * here then do nothing for them. On opening, SetMenuType chooses the mode and first step, while
 * SetPadEnableUI and SetupLocalize fit the buttons and texts to the current input device and
 * language.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The journal: a pop-up over the menus with the list of unlocked articles, enemies and help entries, one entry's
/// detail, and the notice of an article that has just unlocked. Its scene is loaded once and stays.
/// </summary>
public sealed partial class CGIndJournalMenu : Singleton<CGIndJournalMenu>
{
    /// <summary>
    /// Names both the scene to load and the object looked up in the world by Load and IsSetup, so
    /// the two must share this name.
    /// </summary>
    public const string SceneName = "journal";

    /// <summary>Entries from this index on are enemies: 1000 + the character table's row.</summary>
    public static readonly int JOURNALLIST_ENEMY_START_ID = 1000;

    /// <summary>Rows in one page of the list, for the pad's page keys.</summary>
    public const int LIST_ELEM_COUNT_MAX = 12;

    /// <summary>
    /// The numbers also serve as inner steps, cast to int, so they must stay distinct from the
    /// small inner steps 0 and 1.
    /// </summary>
    public enum eSTEP
    {
        INIT = 0,
        MAIN = 100,
        EXIT = 200,
    }

    public enum eMENUTYPE
    {
        DETAIL = 0,
        MENU = 1,
    }

    /// <summary>
    /// The values double as positions in the category dropdown. HELP must stay last, because the
    /// pad code takes the number of categories as HELP + 1.
    /// </summary>
    public enum eJOURNALCATEGORY
    {
        ALL = 0,
        JOURNAL = 1,
        ENEMY = 2,
        HELP = 3,
    }

    /// <summary>The detail pane's texts, in the order of their names below.</summary>
    public enum eTEXT
    {
        LIST_TITLE_0 = 0,
        LIST_TITLE_1 = 1,
        LIST_TITLE_2 = 2,
        LIST_TITLE_3 = 3,
        LIST_INFO = 4,
        BUTTON_OK = 5,
        BUTTON_CLOSE = 6,
        DETAIL_TEXT = 7,
        NODATA = 8,
        BUTTON_INFO = 9,
    }

    /// <summary>One entry of the list: its sort key and its index (a journal row, or 1000 + a character row).</summary>
    public struct sJournalIdx
    {
        public int m_Sort;
        public int m_Idx;
    }

    /// <summary>
    /// Matched to eTEXT by position: DETAIL_TEXT is 7, and the name at index 7 is "detail_text". A
    /// name added or moved here needs the same change in the enum.
    /// </summary>
    private static readonly string[] DetailTextNames =
        ["list_title_0", "list_title_1", "list_title_2", "list_title_3", "list_info_0", "button_ok_text", "button_close_text", "detail_text", "nodata", "button_info_text"];

    private const int VisibleRows = 9;

    /// <summary>Set in the scene: the article pictures ("journal_image_NNN") and the enemy pictures ("journal_" + code).</summary>
    public List<Sprite?> m_ImageSpriteList = [];
    public List<Sprite?> m_EnemySpriteList = [];
    public Button? m_buttonOK;

    /// <summary>
    /// True from opening until the closing animation has ended. Change it through SetOpen, which
    /// also registers or removes the panel that owns the back key.
    /// </summary>
    public bool m_bEnable;
    /// <summary>
    /// True while a single entry is shown as a pop-up: the shoulders then do not turn pages, and
    /// closing the entry closes the journal.
    /// </summary>
    public bool m_bCheckJournal;
    /// <summary>
    /// The entry the detail shows, in the numbering of sJournalIdx.m_Idx: 1003 stands for character
    /// row 3.
    /// </summary>
    public int m_journalIdx;

    private eSTEP m_SubStep;
    /// <summary>
    /// The position within m_SubStep; 0 is the first case of a step, so whatever changes the step
    /// must reset it.
    /// </summary>
    private int m_InnerStep;
    private eMENUTYPE m_MenuType = eMENUTYPE.MENU;
    private eJOURNALCATEGORY m_Category;
    private bool m_bSetup;
    /// <summary>
    /// False while code sets the dropdown itself, so that OnCategoryValueChanged ignores the
    /// change.
    /// </summary>
    private bool m_bOnCategoryValueChanged = true;
    private readonly List<sJournalIdx> m_JournalList = [];
    /// <summary>
    /// A position in m_JournalList, not an entry's index; the entry is
    /// m_JournalList[m_ListCursor].m_Idx.
    /// </summary>
    private int m_ListCursor;

    private GameObject? m_CommonBaseObject;
    private Animator? m_CommonAnimator;
    private GameObject? m_DetailBaseObject;
    private Animator? m_DetailAnimator;
    private CanvasGroup? m_ScrollInput;
    private UGUIScrollList? m_ScrollList;
    private ScrollRect? m_ScrollRect;
    private Dropdown? m_CategoryDropdown;
    private Text? m_TitleText;
    /// <summary>
    /// Empty until Start fills it, which is why TextOf checks the length first.
    /// </summary>
    private Text?[] m_TextArray = [];
    private Image? m_Image;

    public eMENUTYPE MenuType => m_MenuType;

    public eSTEP SubStep => m_SubStep;

    public eJOURNALCATEGORY Category => m_Category;

    /// <summary>
    /// A view of the live list, not a copy: its contents change when the category is changed.
    /// </summary>
    public IReadOnlyList<sJournalIdx> JournalList => m_JournalList;

    public int ListCursor => m_ListCursor;

    public int InnerStep => m_InnerStep;

    protected override void Start()
    {
        Transform? common = Transform.Find("canvas/journal_common");
        Transform? detail = Transform.Find("canvas/journal_detail");
        m_CommonAnimator = common?.GameObject.GetComponent<Animator>();
        m_CommonBaseObject = common is null ? null : ui.GetBaseObject(common);
        m_DetailAnimator = detail?.GameObject.GetComponent<Animator>();
        m_DetailBaseObject = detail is null ? null : ui.GetBaseObject(detail);
        m_TitleText = m_CommonBaseObject?.Transform.FindDeep("title")?.GameObject.GetComponent<Text>();
        if (m_DetailBaseObject is { } baseObject)
        {
            Transform? scroll = baseObject.Transform.FindDeep("Scroll View");
            m_ScrollList = scroll?.GameObject.GetComponent<UGUIScrollList>();
            m_ScrollRect = scroll?.GameObject.GetComponent<ScrollRect>();
            m_ScrollInput = scroll?.GameObject.GetComponent<CanvasGroup>();
            m_CategoryDropdown = baseObject.Transform.FindDeep("category_dropdown")?.GameObject.GetComponent<Dropdown>();
            ui.GetComponentArray(baseObject, out m_TextArray, DetailTextNames);
            m_Image = baseObject.Transform.FindDeep("image")?.GameObject.GetComponent<Image>();
        }

        if (m_ScrollList is { } list)
        {
            list.VisibleCountMax = VisibleRows;
        }

        // Needs m_TextArray, so it follows the lookups above.
        ClearInfo();
        // Hidden only after the components have been found; the steps activate both panes again
        // when the journal opens.
        m_CommonBaseObject?.SetActive(false);
        m_DetailBaseObject?.SetActive(false);
        SetScrollTouches(false);
        // Set after the references are in place, since CheckJournal and OpenJournl refuse to work
        // until it is true.
        m_bSetup = true;
        m_bEnable = false;
        SetPadEnableUI();
    }

    /// <summary>
    /// Gives up the panel, so that a journal destroyed while open does not go on holding the back
    /// key.
    /// </summary>
    protected override void OnManagerDestroyed()
    {
        InputState.Current.ClosePanel(this);
    }

    private Text? TextOf(eTEXT id) => m_TextArray.Length > (int)id ? m_TextArray[(int)id] : null;

    private void SetText(eTEXT id, string value) => CGIndHelper.SetText(TextOf(id), value);

    /// <summary>
    /// Switches both flags, so that with touches off the rows neither react nor catch the pointer.
    /// </summary>
    private void SetScrollTouches(bool on)
    {
        if (m_ScrollInput is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    /// <summary>Loads the journal's scene unless it is there already.</summary>
    public static void Load()
    {
        // Skips the request if either the object or the loaded scene is found. Loading is
        // asynchronous, so the journal cannot be used as soon as this returns; IsSetup tells when
        // it can.
        if (World.Current.FindObject(SceneName) is null && World.Current.Scenes.FindLoaded(SceneName) is null)
        {
            CSceneLoader.LoadLevelAdditiveAsync(SceneName);
        }
    }

    /// <summary>True once no load is pending and the journal's scene is wired.</summary>
    public static bool IsSetup() =>
        CSceneLoader.GetNum() <= 0 && World.Current.FindObject(SceneName) is not null && TryGetInstance() is { m_bSetup: true };

    /// <summary>Whether the journal is open.</summary>
    public bool IsCheckJournal() => m_bEnable;

    /// <summary>
    /// Takes the values of eMENUTYPE and eSTEP as ints. The OK button works only in list mode, and
    /// the inner step returns to 0 so that the new step starts at its first case.
    /// </summary>
    public void SetMenuType(int type, int step)
    {
        m_MenuType = (eMENUTYPE)type;
        if (m_buttonOK is { } ok && m_MenuType is eMENUTYPE.MENU or eMENUTYPE.DETAIL)
        {
            ok.Interactable = m_MenuType == eMENUTYPE.MENU;
        }

        m_SubStep = (eSTEP)step;
        m_InnerStep = 0;
    }

    /// <summary>Touch shows the Close and OK buttons and the dropdown's arrow; the button-info line is for the pad.</summary>
    public void SetPadEnableUI()
    {
        bool pad = CGameManager.IsEnablePadControl();
        if (TextOf(eTEXT.BUTTON_INFO) is { } info)
        {
            info.GameObject.SetActive(pad);
        }

        // The text's parent is switched, so the whole button disappears and not just its label.
        TextOf(eTEXT.BUTTON_CLOSE)?.Transform.Parent?.GameObject.SetActive(!pad);
        TextOf(eTEXT.BUTTON_OK)?.Transform.Parent?.GameObject.SetActive(!pad);
        m_CategoryDropdown?.Transform.Find("Arrow")?.GameObject.SetActive(!pad);
    }

    /// <summary>
    /// Called at each opening, so a language changed in between shows the next time the journal
    /// opens.
    /// </summary>
    public void SetupLocalize()
    {
        if (m_TitleText is { } title)
        {
            title.Value = CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_JNL_JOURNAL);
        }

        SetText(eTEXT.LIST_TITLE_0, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_TITLE));
        SetText(eTEXT.LIST_TITLE_1, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_DETAIL));
        SetText(eTEXT.LIST_TITLE_2, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_IMAGE));
        SetText(eTEXT.LIST_TITLE_3, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_LIST));
        SetText(eTEXT.NODATA, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NODATA));
        SetText(eTEXT.BUTTON_OK, CStringParam.Text(CStringParam.eSTRING.SMCMN_BTN_OK));
        SetText(eTEXT.BUTTON_CLOSE, CStringParam.Text(CStringParam.eSTRING.SMCMN_BTN_BACK));
        if (m_CategoryDropdown is { } dropdown)
        {
            // Cleared first because this runs again at each opening; without it the four options
            // would become eight the second time. They are added in the order of eJOURNALCATEGORY,
            // as the chosen position is cast to it.
            dropdown.Options.Clear();
            dropdown.Options.Add(CStringParam.Text(CStringParam.eSTRING.JOURNAL_CATEGORY_ALL));
            dropdown.Options.Add(CStringParam.Text(CStringParam.eSTRING.JOURNAL_CATEGORY_JOURNAL));
            dropdown.Options.Add(CStringParam.Text(CStringParam.eSTRING.JOURNAL_CATEGORY_ENEMY));
            dropdown.Options.Add(CStringParam.Text(CStringParam.eSTRING.JOURNAL_CATEGORY_HELP));
            dropdown.RefreshShownValue();
        }
    }

    private void SetInfoButton(CStringParam.eSTRING id)
    {
        if (TextOf(eTEXT.BUTTON_INFO) is { } info)
        {
            info.Value = CStringParam.Text(id);
        }
    }

    private void ClearInfo() => SetText(eTEXT.BUTTON_INFO, "");
}
