/*
 * Looks up the menu's scene objects by path and name and keeps them in arrays indexed by enum,
 * with accessors that show, hide, write to or block them. AwakeComponent calls FindSceneParts
 * first: it fills the panel arrays, and the content, button, text and image lookups then start
 * from the panel bases found there. Name lists run in the order of their enum block, since a
 * part's place in the list decides its index. A part that is not found stays null, and the setters
 * then do nothing. Visibility and touch are separate switches: showing a panel does not make it
 * take touches.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>The scene's panels, and their texts, images and buttons, found once by name.</summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>The screen's panels; each is a child of the root with an animator, a touch group and a base.</summary>
    public enum ePANEL
    {
        /// <summary>
        /// The value indexes PanelPaths as well as the three panel arrays, so a new panel needs its
        /// path at the same place in that list, and NUM raised with it.
        /// </summary>
        COMMON = 0,
        STATUS = 1,
        MODE = 2,
        BUTTON = 3,
        CHIPOPEN = 4,
        NODEBUTTON = 5,
        CONTENT = 6,
        NUM = 7,
    }

    /// <summary>All texts of the screen: the status panel's first, then the policy, button and node pop-up panels', then the title.</summary>
    public enum eTEXT
    {
        /// <summary>
        /// Values are slots in m_TextArray. CollectTexts copies a whole name list from one starting
        /// member, so the members must match the list entry by entry: StatusTextNames has 57 names
        /// and fills 0 to 56, which puts MODE_FRAME_TEXT_0 at 57.
        /// </summary>
        ST_LIST_TITLE_0 = 0,
        ST_LIST_TITLE_1,
        ST_LIST_TITLE_2,
        ST_LIST_TITLE_3,
        ST_LV_TEXT,
        ST_NEXT_TEXT,
        ST_HP_TEXT,
        ST_ATK_TEXT,
        ST_DEF_TEXT,
        ST_TEC_TEXT,
        ST_LUC_TEXT,
        ST_MIN_TEXT,
        ST_LV_NO_TEXT,
        ST_NEXT_NO_TEXT,
        ST_HP_NO_TEXT,
        ST_ATK_NO_TEXT,
        ST_DEF_NO_TEXT,
        ST_TEC_NO_TEXT,
        ST_LUC_NO_TEXT,
        ST_MIN_NO_TEXT,
        ST_HP_PLUS,
        ST_ATK_PLUS,
        ST_DEF_PLUS,
        ST_TEC_PLUS,
        ST_LUC_PLUS,
        ST_MIN_PLUS,
        ST_STATUS_PLUS_0,
        ST_STATUS_NO_TEXT_0 = ST_STATUS_PLUS_0 + StatusLineNum,
        ST_SKILL_SLOT_NO0 = ST_STATUS_NO_TEXT_0 + StatusLineNum,
        ST_SKILL_SLOT_NO1,
        ST_SKILL_CAPA_NO0,
        ST_SKILL_CAPA_NO1,
        ST_WAP_LEFT,
        ST_WAP_RIGHT,
        ST_WAP_LEFT_WEP,
        ST_WAP_RIGHT_WEP,
        ST_INFO_TEXT,
        ST_BUTTON_INFO_TEXT,
        ST_INFO_TEXT_SKILLTREE,
        MODE_FRAME_TEXT_0,
        /// <summary>
        /// Policy texts after the first have no member of their own; adding LvPolicyNum steps over
        /// their slots. ModeTextNames has five names, so LvPolicyNum has to be 5 for that list to
        /// end just before this member.
        /// </summary>
        BTN_BACK_TEXT = MODE_FRAME_TEXT_0 + LvPolicyNum,
        BTN_JOURNAL_TEXT,
        BTN_REMOVELINK_TEXT,
        BTN_ZOOMIN_TEXT,
        BTN_ZOOMOUT_TEXT,
        BTN_COPY_TEXT,
        NODEBTN_BUTTON0_TEXT,
        NODEBTN_ATK = NODEBTN_BUTTON0_TEXT + NodeButtonNum,
        NODEBTN_ATK_NO,
        NODEBTN_TEC,
        NODEBTN_TEC_NO,
        COMMON_TITLE,
        NUM,
    }

    /// <summary>All images of the screen: the status panel's, then the policy panel's.</summary>
    public enum eIMAGE
    {
        ST_STATUS_ICON_0 = 0,
        ST_WAP_LEFT_ICON = ST_STATUS_ICON_0 + StatusLineNum,
        ST_WAP_RIGHT_ICON,
        /// <summary>
        /// The twelve status images fill 0 to 11, so this is 12. ModeImageNames is copied from here
        /// in one go and must therefore list all brain_add names, then all frame_add, then all
        /// frame_blink, LvPolicyNum of each.
        /// </summary>
        MODE_BRAIN_ADD_0,
        MODE_FRAME_ADD_0 = MODE_BRAIN_ADD_0 + LvPolicyNum,
        MODE_FRAME_BLINK_0 = MODE_FRAME_ADD_0 + LvPolicyNum,
        NUM = MODE_FRAME_BLINK_0 + LvPolicyNum,
    }

    /// <summary>The button panel's buttons, in this order.</summary>
    public enum eBUTTON
    {
        /// <summary>
        /// Same order as ButtonNames. The button labels in eTEXT run in another order, back first,
        /// so a button's value cannot serve as an offset from BTN_BACK_TEXT.
        /// </summary>
        ZOOMIN = 0,
        ZOOMOUT = 1,
        COPY = 2,
        REMOVELINK = 3,
        JOURNAL = 4,
        BACK = 5,
        NUM = 6,
    }

    /// <summary>The status panel's arrows: skill set left and right, weapon slot left and right.</summary>
    public enum eSTATUSBUTTON
    {
        /// <summary>
        /// Same order as the arrows list in FindButtons, which stores arrow i at index i.
        /// </summary>
        SLOT_LEFT = 0,
        SLOT_RIGHT = 1,
        WEAPON_LEFT = 2,
        WEAPON_RIGHT = 3,
        NUM = 4,
    }

    /// <summary>Resistance lines of the status panel.</summary>
    public const int StatusLineNum = 10;

    /// <summary>Action buttons of the node pop-up.</summary>
    public const int NodeButtonNum = 4;

    /// <summary>
    /// Paths from the menu's own transform. PanelPaths puts the panels among them into ePANEL
    /// order.
    /// </summary>
    [PanelChild] private const string CommonPath = "canvas_overlay/skill_common", StatusPath = "canvas_overlay/skill_status", ModePath = "canvas_overlay/skill_mode";
    [PanelChild] private const string ButtonPath = "canvas_overlay/skill_button", ChipOpenPath = "canvas_world/skill_chip_open";
    [PanelChild] private const string NodeButtonPath = "canvas_overlay/skill_node_button", ContentPath = "canvas_world/skill_content";
    [PanelChild] private const string OverlayCanvasPath = "canvas_overlay";
    /// <summary>
    /// Paths from the content panel's base, not from the menu's root. They are nested: nodeContent
    /// lies inside Content, so the nodes built under it move along with Content.
    /// </summary>
    [PanelChild(Under = ContentPath + "/" + ui.BaseName)] private const string ScrollViewPath = "Scroll View", MoveContentPath = "Scroll View/Viewport/Content";
    [PanelChild(Under = ContentPath + "/" + ui.BaseName)] private const string NodeContentPath = "Scroll View/Viewport/Content/nodeContent";

    [PanelChild(Under = StatusPath + "/" + ui.BaseName)]
    private const string SlotLeftPath = "status_2_base/Button_left", SlotRightPath = "status_2_base/Button_right",
        WeaponLeftPath = "status_2_base/Button_left2", WeaponRightPath = "status_2_base/Button_right2";

    [PanelNames(typeof(Button), Under = ButtonPath + "/" + ui.BaseName)]
    private static readonly string[] ButtonNames = ["button_zoomin", "button_zoomout", "button_copy", "button_removelink", "button_journal", "button_back"];

    [PanelNames(typeof(Button), Under = NodeButtonPath + "/" + ui.BaseName)]
    private static readonly string[] NodeButtonNames = ["button0", "button1", "button2", "button3"];

    [PanelChild(Under = NodeButtonPath + "/" + ui.BaseName)] private const string NodeAddWindowPath = "add_window";

    /// <summary>The plate under the help line, across the foot of the board.</summary>
    [PanelChild(Under = StatusPath + "/" + ui.BaseName)] private const string HelpPlatePath = "help_plate";

    [PanelNames(typeof(Text), Under = CommonPath + "/" + ui.BaseName)]
    private static readonly string[] CommonTextNames = ["title"];

    /// <summary>
    /// These strings are the lookup keys, so a spelling such as statue_plus_0 must stay equal to
    /// the object's name in the scene, whatever the enum member is called.
    /// </summary>
    [PanelNames(typeof(Text), Under = StatusPath + "/" + ui.BaseName)]
    private static readonly string[] StatusTextNames =
    [
        "list_title_0", "list_title_1", "list_title_2", "list_title_3", "lv_text", "next_text", "hp_text", "atk_text", "def_text", "tec_text",
        "luc_text", "min_text", "lv_no_text", "next_no_text", "hp_no_text", "atk_no_text", "def_no_text", "tec_no_text", "luc_no_text",
        "min_no_text", "hp_plus", "atk_plus", "def_plus", "tec_plus", "luc_plus", "min_plus",
        "statue_plus_0", "statue_plus_1", "statue_plus_2", "statue_plus_3", "statue_plus_4", "statue_plus_5", "statue_plus_6", "statue_plus_7",
        "statue_plus_8", "statue_plus_9",
        "statue_no_text_0", "statue_no_text_1", "statue_no_text_2", "statue_no_text_3", "statue_no_text_4", "statue_no_text_5",
        "statue_no_text_6", "statue_no_text_7", "statue_no_text_8", "statue_no_text_9",
        "skill_slot_no0", "skill_slot_no1", "skill_capa_no0", "skill_capa_no1", "skill_wap_left", "skill_wap_right", "skill_wap_left_wep",
        "skill_wap_right_wep", "info_text", "button_info_text", "info_text_skilltree",
    ];

    [PanelNames(typeof(Text), Under = ModePath + "/" + ui.BaseName)]
    private static readonly string[] ModeTextNames = ["frame_text_00", "frame_text_01", "frame_text_02", "frame_text_03", "frame_text_04"];

    [PanelNames(typeof(Text), Under = ButtonPath + "/" + ui.BaseName)]
    private static readonly string[] ButtonTextNames =
        ["button_back_text", "button_journal_text", "button_removelink_text", "button_zoomin_text", "button_zoomout_text", "button_copy_text"];

    [PanelNames(typeof(Text), Under = NodeButtonPath + "/" + ui.BaseName)]
    private static readonly string[] NodeTextNames = ["button0_text", "button1_text", "button2_text", "button3_text", "atk", "atk_no", "tec", "tec_no"];

    [PanelNames(typeof(Image), Under = StatusPath + "/" + ui.BaseName)]
    private static readonly string[] StatusImageNames =
    [
        "status_icon_0", "status_icon_1", "status_icon_2", "status_icon_3", "status_icon_4", "status_icon_5", "status_icon_6", "status_icon_7",
        "status_icon_8", "status_icon_9", "skill_wap_left_icon", "skill_wap_right_icon",
    ];

    [PanelNames(typeof(Image), Under = ModePath + "/" + ui.BaseName)]
    private static readonly string[] ModeImageNames =
    [
        "brain_add_00", "brain_add_01", "brain_add_02", "brain_add_03", "brain_add_04",
        "frame_add_00", "frame_add_01", "frame_add_02", "frame_add_03", "frame_add_04",
        "frame_blink_00", "frame_blink_01", "frame_blink_02", "frame_blink_03", "frame_blink_04",
    ];

    private static readonly string[] PanelPaths = [CommonPath, StatusPath, ModePath, ButtonPath, ChipOpenPath, NodeButtonPath, ContentPath];

    /// <summary>
    /// This and the next two arrays run in parallel by ePANEL. Animator and touch group sit on the
    /// panel object, while the base is the child that ShowPanel switches, so hiding a panel leaves
    /// the panel object itself as it was.
    /// </summary>
    private readonly Animator?[] m_PanelAnimators = new Animator?[(int)ePANEL.NUM];
    private readonly CanvasGroup?[] m_PanelInputs = new CanvasGroup?[(int)ePANEL.NUM];
    private readonly GameObject?[] m_PanelBases = new GameObject?[(int)ePANEL.NUM];
    private readonly Text?[] m_TextArray = new Text?[(int)eTEXT.NUM];
    private readonly Image?[] m_ImageArray = new Image?[(int)eIMAGE.NUM];
    /// <summary>
    /// Empty until FindButtons fills it, and still empty if the button panel has no base; the
    /// length check in GetButton covers both cases.
    /// </summary>
    private Button?[] m_ButtonArray = [];
    private Button?[] m_NodeButtonArray = [];
    private GameObject? m_NodeAddWindow;
    /// <summary>
    /// SetHelp shows it only while the help text is not empty.
    /// </summary>
    private GameObject? m_HelpPlate;
    private readonly Button?[] m_StatusButtonArray = new Button?[(int)eSTATUSBUTTON.NUM];
    private CUGUIScroller? m_Scroller;
    /// <summary>
    /// Its width sets where the view starts: BaseScrollOffset is -500 for a width of 1000, and 0
    /// while this is null. It must be found before InitScrollRange runs.
    /// </summary>
    private RectTransform? m_MoveContent;
    /// <summary>
    /// Parent of the tree's nodes. Start also takes the link line's layer from it and looks here
    /// first for the node manager.
    /// </summary>
    private GameObject? m_NodeContent;
    private CanvasGroup? m_NodeContentInput;

    /// <summary>
    /// Null if the text was not found. The id is not range-checked, so passing NUM throws.
    /// </summary>
    public Text? GetText(eTEXT id) => m_TextArray[(int)id];

    public Image? GetImage(eIMAGE id) => m_ImageArray[(int)id];

    public Button? GetButton(eBUTTON id) => m_ButtonArray.Length > (int)id ? m_ButtonArray[(int)id] : null;

    /// <summary>
    /// Takes a plain number, so both ends are checked: -1 or a number past the last button gives
    /// null.
    /// </summary>
    public Button? GetNodeButton(int no) => no >= 0 && no < m_NodeButtonArray.Length ? m_NodeButtonArray[no] : null;

    public Button? GetStatusButton(eSTATUSBUTTON id) => m_StatusButtonArray[(int)id];

    public GameObject? NodeAddWindow => m_NodeAddWindow;

    public Text? CommonTitleText => GetText(eTEXT.COMMON_TITLE);

    public Text? StInfoText => GetText(eTEXT.ST_INFO_TEXT);

    public Text? StInfoTextSkillTree => GetText(eTEXT.ST_INFO_TEXT_SKILLTREE);

    public Text? ButtonZoomOutText => GetText(eTEXT.BTN_ZOOMOUT_TEXT);

    /// <summary>
    /// The caller keeps no within 0 to LvPolicyNum - 1. LvPolicyNum itself would return the back
    /// button's text, which is the next slot.
    /// </summary>
    public Text? GetModeFrameText(int no) => GetText(eTEXT.MODE_FRAME_TEXT_0 + no);

    /// <summary>
    /// Lines run from 0 to 9; 10 would return the left weapon's icon.
    /// </summary>
    public Image? GetStStatusIconImage(int no) => GetImage(eIMAGE.ST_STATUS_ICON_0 + no);

    public Image? GetModeBrainAddImage(int no) => GetImage(eIMAGE.MODE_BRAIN_ADD_0 + no);

    public Image? GetModeFrameAddImage(int no) => GetImage(eIMAGE.MODE_FRAME_ADD_0 + no);

    public Image? GetModeFrameBlinkImage(int no) => GetImage(eIMAGE.MODE_FRAME_BLINK_0 + no);

    /// <summary>The scroller on the tree's scroll view.</summary>
    public CUGUIScroller? Scroller => m_Scroller;

    /// <summary>Finds every panel, text, image and button of the scene by its path or name.</summary>
    private void FindSceneParts()
    {
        for (int p = 0; p < (int)ePANEL.NUM; p++)
        {
            GameObject? panel = Transform.Find(PanelPaths[p])?.GameObject;
            if (panel is null)
            {
                // A missing panel is logged and skipped, so its three entries stay null and the
                // remaining panels are still set up.
                Log.Error("skilltreemenu: no panel " + PanelPaths[p]);
                continue;
            }

            m_PanelAnimators[p] = panel.GetComponent<Animator>();
            m_PanelInputs[p] = panel.GetComponent<CanvasGroup>();
            m_PanelBases[p] = ui.GetBaseObject(panel.Transform);
        }

        // From here on the lookups go through PanelBase, so they must come after the loop. Their
        // order among themselves does not matter.
        FindContentParts();
        FindButtons();
        CollectTexts(ePANEL.STATUS, StatusTextNames, eTEXT.ST_LIST_TITLE_0);
        CollectTexts(ePANEL.MODE, ModeTextNames, eTEXT.MODE_FRAME_TEXT_0);
        CollectTexts(ePANEL.BUTTON, ButtonTextNames, eTEXT.BTN_BACK_TEXT);
        CollectTexts(ePANEL.NODEBUTTON, NodeTextNames, eTEXT.NODEBTN_BUTTON0_TEXT);
        CollectTexts(ePANEL.COMMON, CommonTextNames, eTEXT.COMMON_TITLE);
        CollectImages(ePANEL.STATUS, StatusImageNames, eIMAGE.ST_STATUS_ICON_0);
        CollectImages(ePANEL.MODE, ModeImageNames, eIMAGE.MODE_BRAIN_ADD_0);
    }

    private void FindContentParts()
    {
        // If the content panel has no base, the null runs through the chains below and all four
        // fields end up null.
        Transform? contentBase = PanelBase(ePANEL.CONTENT)?.Transform;
        m_Scroller = contentBase?.Find(ScrollViewPath)?.GameObject.GetComponent<CUGUIScroller>();
        m_MoveContent = contentBase?.Find(MoveContentPath)?.GameObject.GetComponent<RectTransform>();
        m_NodeContent = contentBase?.Find(NodeContentPath)?.GameObject;
        // This group is separate from the content panel's own, so SetNodeContentTouch can switch
        // the nodes without changing the panel's setting.
        m_NodeContentInput = m_NodeContent?.GetComponent<CanvasGroup>();
    }

    private void FindButtons()
    {
        if (PanelBase(ePANEL.BUTTON) is { } buttons)
        {
            ui.GetComponentArray(buttons, out m_ButtonArray, ButtonNames);
        }

        if (PanelBase(ePANEL.NODEBUTTON) is { } popup)
        {
            ui.GetComponentArray(popup, out m_NodeButtonArray, NodeButtonNames);
            m_NodeAddWindow = popup.Transform.Find(NodeAddWindowPath)?.GameObject;
        }

        Transform? status = PanelBase(ePANEL.STATUS)?.Transform;
        m_HelpPlate = status?.Find(HelpPlatePath)?.GameObject;
        // Must keep the order of eSTATUSBUTTON. A fifth path needs a new member there and a higher
        // NUM, or the write below runs past the array.
        string[] arrows = [SlotLeftPath, SlotRightPath, WeaponLeftPath, WeaponRightPath];
        for (int i = 0; i < arrows.Length; i++)
        {
            m_StatusButtonArray[i] = status?.Find(arrows[i])?.GameObject.GetComponent<Button>();
        }
    }

    private void CollectTexts(ePANEL panel, string[] names, eTEXT first)
    {
        if (PanelBase(panel) is { } root)
        {
            ui.GetComponentArray(root, out Text?[] found, names);
            // Entry i lands at first + i: button_zoomout_text is entry 4, and BTN_BACK_TEXT + 4 is
            // BTN_ZOOMOUT_TEXT. Array.Copy throws if the list would run past the end of
            // m_TextArray.
            Array.Copy(found, 0, m_TextArray, (int)first, found.Length);
        }
    }

    private void CollectImages(ePANEL panel, string[] names, eIMAGE first)
    {
        if (PanelBase(panel) is { } root)
        {
            ui.GetComponentArray(root, out Image?[] found, names);
            // With five policies, frame_add_02 is entry 7 and lands at 12 + 7 = 19, which is
            // MODE_FRAME_ADD_0 + 2.
            Array.Copy(found, 0, m_ImageArray, (int)first, found.Length);
        }
    }

    public GameObject? PanelBase(ePANEL panel) => m_PanelBases[(int)panel];

    public Animator? PanelAnimator(ePANEL panel) => m_PanelAnimators[(int)panel];

    /// <summary>Shows or hides a panel's base.</summary>
    public void ShowPanel(ePANEL panel, bool show) => PanelBase(panel)?.SetActive(show);

    /// <summary>
    /// A panel without a base counts as hidden, because null compared with true is false.
    /// </summary>
    public bool IsPanelShown(ePANEL panel) => PanelBase(panel)?.ActiveSelf == true;

    /// <summary>Lets a panel take touches, or not.</summary>
    public void SetPanelTouch(ePANEL panel, bool on)
    {
        if (m_PanelInputs[(int)panel] is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    /// <summary>
    /// Reads only BlocksRaycasts, which is enough as long as SetPanelTouch sets both flags
    /// together. A panel without a touch group reports false.
    /// </summary>
    public bool IsPanelTouch(ePANEL panel) => m_PanelInputs[(int)panel] is { BlocksRaycasts: true };

    /// <summary>The drag input of the tree's scroller.</summary>
    public void SetScrollTouch(bool on)
    {
        if (m_Scroller is { } scroller)
        {
            // The scroller has its own flag beside the content panel's touch group, so code that
            // blocks the whole tree has to switch both, as SetTreeTouch does.
            scroller.blocksRaycasts = on;
        }
    }

    /// <summary>The tree's scroller, its content and its button row take touches together, or none of them does.</summary>
    private void SetTreeTouch(bool on)
    {
        // The policy panel is not part of this set; OnClick_Back switches it off with a call of
        // its own.
        SetScrollTouch(on);
        SetPanelTouch(ePANEL.CONTENT, on);
        SetPanelTouch(ePANEL.BUTTON, on);
    }

    /// <summary>Lets the nodes take taps, or not.</summary>
    public void SetNodeContentTouch(bool on)
    {
        if (m_NodeContentInput is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    public bool IsNodeContentTouch() => m_NodeContentInput is { BlocksRaycasts: true };

    /// <summary>
    /// The trigger is an id from Animator.ParameterId, such as WaitTrigger, not a name. UpdateInit
    /// shows the policy panel before it sends one.
    /// </summary>
    public void SetPanelTrigger(ePANEL panel, int trigger) => PanelAnimator(panel)?.SetTrigger(trigger);

    /// <summary>True once the panel's animation has played to its end; a panel without an animator is always done.</summary>
    public bool IsPanelAnimEnd(ePANEL panel) => PanelAnimator(panel) is not { } anim || animator.IsEnd(anim, 0);

    /// <summary>
    /// Switches the button's whole object, so a button that SetButtonInteractable turns off
    /// disappears instead of staying visible but inactive.
    /// </summary>
    public void SetButtonShown(eBUTTON id, bool show) => GetButton(id)?.GameObject.SetActive(show);

    /// <summary>
    /// Accepts null so that callers can pass a getter's result straight in, even when the scene
    /// lacks that text.
    /// </summary>
    public static void SetTextValue(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>
    /// The string is looked up even if text is null, since the argument is worked out before
    /// SetTextValue makes its check.
    /// </summary>
    public static void SetTextString(Text? text, CStringParam.eSTRING id) => SetTextValue(text, CStringParam.Text(id));
}
