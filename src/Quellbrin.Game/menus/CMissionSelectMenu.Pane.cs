/*
 * Runs the mission pane as a small state machine: m_SubStep picks building, the main phase or a
 * start dialog, and m_InnerStep walks the main phase from opening through idle to closing.
 * FindPaneParts collects the scene parts and has to run before the headings or the detail are
 * written, because those write into what it found. The back button, the back key and the pad's
 * cancel all go through OnClick_DetailBackButton, which only requests the close; UpdatePaneMain
 * carries it out over the following frames. When the close ends, control returns to the map
 * through m_MenuType and m_SubStep.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>The mission pane of one battle line: its list of unlocked missions, the chosen one's detail, and Back.</summary>
public sealed partial class CMissionSelectMenu
{
    /// <summary>The pane's texts, in the order of their names below.</summary>
    public enum eTEXT
    {
        LOCATION_TITLE = 0,
        MISSION_LIST_TITLE = 1,
        DETAIL_TITLE = 2,
        LOCATION_TEXT = 3,
        DETAIL_TYPE = 4,
        DETAIL_TARGET_TITLE = 5,
        DETAIL_NAME = 6,
        TARGET_TEXT = 7,
        DIFFICULTY_TITLE = 8,
        CONTINUE_TITLE = 9,
        DIFFICULTY_TEXT = 10,
        CONTINUE_TEXT = 11,
        SKILLBONUS_TITLE = 12,
        /// <summary>
        /// First of four bonus lines in a row: 13 to 16 are skillbonus_text_00 to _03, which is why
        /// the next member starts at 17.
        /// </summary>
        SKILLBONUS_TEXT_0 = 13,
        BONUS_TITLE = 17,
        /// <summary>
        /// First of three lines, 18 to 20, so the numbering goes on at 21.
        /// </summary>
        BONUS_TEXT_0 = 18,
        SUMMARY_TITLE = 21,
        SUMMARY_TEXT = 22,
        BEST_SCORE_TITLE = 23,
        BEST_RANK_TITLE = 24,
        SCORE_TEXT = 25,
        BUTTON_BACK_TEXT = 26,
        BUTTON_OK_TEXT = 27,
        BUTTON_INFO_TEXT = 28,
        HELP_TEXT = 29,
    }

    public enum eIMAGE
    {
        RANK = 0,
        DETAIL_LINE = 1,
        /// <summary>
        /// First of eight check marks, 2 to 9; mark i is at SKILL_CHECK_0 + i.
        /// </summary>
        SKILL_CHECK_0 = 2,
    }

    /// <summary>
    /// The position of a name is its eTEXT value, so the 30 entries and the enum must change
    /// together. The number at the end of a name is no index: detail_title_04 stands at 12,
    /// SKILLBONUS_TITLE.
    /// </summary>
    [PanelNames(typeof(Text), Under = DetailPath + "/" + ui.BaseName)]
    private static readonly string[] DetailTextNames =
    [
        "location_title_00", "mission_list_title", "derail_title", "location_text_00", "detail_title_00", "detail_title_01",
        "detail_title_text_00", "target_text_00", "detail_title_02", "detail_title_03", "difficulty_text_00", "continue_text_00",
        "detail_title_04", "skillbonus_text_00", "skillbonus_text_01", "skillbonus_text_02", "skillbonus_text_03", "detail_title_05",
        "bonus_text_00", "bonus_text_01", "bonus_text_02", "detail_title_06", "summary_text_00", "detail_title_07", "detail_title_08",
        "score_text_00", "button_back_text", "button_ok_text", "button_info_text", "help_text",
    ];

    [PanelNames(typeof(Image), Under = DetailPath + "/" + ui.BaseName)]
    private static readonly string[] DetailImageNames =
    [
        "rank_image", "detail_line_01_0", "skill_check_00", "skill_check_01", "skill_check_02", "skill_check_03",
        "skill_check_04", "skill_check_05", "skill_check_06", "skill_check_07",
    ];

    /// <summary>Inner steps of the pane's main sub-step.</summary>
    private const int PaneShown = 1;
    /// <summary>
    /// PaneClose fires the closing animation and PaneClosing waits for its end. The idle step
    /// between opening and closing uses the number of eSTEP.MAIN, so the inner step constants must
    /// stay distinct from it.
    /// </summary>
    private const int PaneClose = 200;
    private const int PaneClosing = 201;

    /// <summary>Rows the list shows at once.</summary>
    private const int VisibleRows = 8;

    /// <summary>Set in the scene: row rank icons and detail rank pictures (S to F, the detail's last one for no rank), and the check marks (not achieved, achieved).</summary>
    public Sprite?[] m_RankIconSpriteArray = [];
    public Sprite?[] m_RankSpriteArray = [];
    public Sprite?[] m_SkillCheckSpriteArray = [];

    private int m_InnerStep;
    /// <summary>
    /// A position in m_MissionIdxList, not a mission index; the mission is the list entry at this
    /// position.
    /// </summary>
    private int m_ListCursor;
    private readonly List<int> m_MissionIdxList = [];
    private readonly List<bool> m_MissionSkillCompList = [];

    private GameObject? m_DetailBaseObject;
    private Animator? m_DetailAnimator;
    private CanvasGroup? m_DetailInput;
    private UGUIScrollList? m_ScrollList;
    private Dropdown? m_ModeDropdown;
    private Text?[] m_DetailTextArray = [];
    private Image?[] m_DetailImageArray = [];

    public int InnerStep => m_InnerStep;

    public int ListCursor => m_ListCursor;

    /// <summary>The mission pane is open and waits for its buttons.</summary>
    public bool IsPaneReady => IsPaneIdle();

    /// <summary>
    /// The live list under a read-only type, not a copy, so a caller sees later changes to it.
    /// </summary>
    public IReadOnlyList<int> MissionIdxList => m_MissionIdxList;

    /// <summary>
    /// Looks up the pane's parts below DetailPath and leaves the pane hidden and deaf to input
    /// until UpdatePaneMain opens it. Without a base object it stops early, and the parts below
    /// keep their null or empty starting values.
    /// </summary>
    private void FindPaneParts()
    {
        Transform? pane = Transform.Find(DetailPath);
        m_DetailAnimator = pane?.GameObject.GetComponent<Animator>();
        m_DetailBaseObject = pane is null ? null : ui.GetBaseObject(pane);
        if (m_DetailBaseObject is not { } baseObject)
        {
            return;
        }

        m_DetailInput = baseObject.GetComponent<CanvasGroup>();
        m_ScrollList = baseObject.Transform.Find(DetailListPath)?.GameObject.GetComponent<UGUIScrollList>();
        m_ModeDropdown = baseObject.Transform.Find(ModeDropdownPath)?.GameObject.GetComponent<Dropdown>();
        ui.GetComponentArray(baseObject, out m_DetailTextArray, DetailTextNames);
        ui.GetComponentArray(baseObject, out m_DetailImageArray, DetailImageNames);
        FindSkillBand(baseObject);
        if (m_ScrollList is { } list)
        {
            list.VisibleCountMax = VisibleRows;
        }

        // Needs m_DetailInput from above; touches stay off until the opening animation has ended.
        SetPaneTouches(false);
        baseObject.SetActive(false);
    }

    /// <summary>The pane's fixed headings and the difficulty choices, which show the saved difficulty.</summary>
    private void InitPaneTexts()
    {
        SetDetailText(eTEXT.LOCATION_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_LOCATION);
        SetDetailText(eTEXT.MISSION_LIST_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_MISSION_LIST);
        SetDetailText(eTEXT.DETAIL_TITLE, CStringParam.eSTRING.UILOCALIZE_DETAIL);
        SetDetailText(eTEXT.DETAIL_TARGET_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_TARGET);
        SetDetailText(eTEXT.DIFFICULTY_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_DIFFICULTY);
        SetDetailText(eTEXT.CONTINUE_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_CONTINUE);
        SetDetailText(eTEXT.SKILLBONUS_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_SKILL_BONUS);
        SetDetailText(eTEXT.BONUS_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_BONUS);
        SetDetailText(eTEXT.SUMMARY_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_SUMMARY);
        SetDetailText(eTEXT.BEST_SCORE_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_BEST_SCORE);
        SetDetailText(eTEXT.BEST_RANK_TITLE, CStringParam.eSTRING.UILOCALIZE_MSN_BEST_RANK);
        SetDetailText(eTEXT.BUTTON_BACK_TEXT, CStringParam.eSTRING.SMCMN_BTN_BACK);
        SetDetailText(eTEXT.BUTTON_OK_TEXT, "START");
        if (m_ModeDropdown is { } dropdown)
        {
            dropdown.Options.Clear();
            // Options are added in enum order from 0, so an option's index is the eDIFFICULT
            // value. Both the preset below and the cast in OnModeValueChanged rely on that.
            for (int i = 0; i < (int)CGameData.eDIFFICULT.NUM; i++)
            {
                dropdown.Options.Add(CStringParam.Text(CStringParam.eSTRING.DIFFICULT_0 + i));
            }

            dropdown.Value = (int)CGameManager.GameData.m_Difficult;
            dropdown.RefreshShownValue();
        }
    }

    private Text? DetailText(eTEXT id) => m_DetailTextArray[(int)id];

    /// <summary>
    /// Takes a plain index for entries without an eTEXT member of their own, such as 14 for
    /// skillbonus_text_01.
    /// </summary>
    private Text? DetailText(int id) => m_DetailTextArray[id];

    private void SetDetailText(eTEXT id, CStringParam.eSTRING text) => SetDetailText(id, CStringParam.Text(text));

    private void SetDetailText(eTEXT id, string value)
    {
        if (DetailText(id) is { } text)
        {
            text.Value = value;
        }
    }

    private void SetPaneTouches(bool on)
    {
        if (m_DetailInput is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    /// <summary>The pane's sub-steps: build and open, wait for a choice, close, and the start dialogs.</summary>
    private void UpdateMissionSelect()
    {
        // m_SubStep is a plain number that the map uses too; a value without a case here leaves
        // the frame idle.
        switch ((eSTEP)m_SubStep)
        {
            case eSTEP.INIT:
                SELECT_Init();
                break;
            case eSTEP.MAIN:
                UpdatePaneMain();
                break;
            case eSTEP.EXIT:
                UpdateStartExit();
                break;
            case eSTEP.YESNODIALOG:
                UpdateConfirmation();
                break;
            case eSTEP.CHECKPOINT:
                UpdateCheckpoint();
                break;
        }
    }

    private void UpdatePaneMain()
    {
        switch (m_InnerStep)
        {
            // Fires the trigger and moves on at once, so the animation's end is first tested on a
            // later call and not in the one that started it.
            case 0:
                m_DetailBaseObject?.SetActive(true);
                m_DetailAnimator?.SetTrigger(animator.open());
                m_InnerStep = PaneShown;
                break;
            // While the animation runs the guard fails and the step simply repeats next frame.
            // Without an animator there is nothing to wait for, and the pane becomes ready on the
            // next call.
            case PaneShown when m_DetailAnimator is null || animator.IsEnd(m_DetailAnimator, 0):
                SetPaneTouches(true);
                // By touch too the row whose detail shows is the marked one, so no earlier click's mark is left.
                FocusSelectedRow();
                // Only from here does IsPaneIdle hold, so clicks that arrive during the opening
                // are ignored.
                m_InnerStep = (int)eSTEP.MAIN;
                break;
            case (int)eSTEP.MAIN:
                // The dialog test comes first so that an open dialog's back press is not consumed
                // here. A consumed press also skips the pad branch, so one frame cannot handle
                // both back and a pad command.
                if (!IsDialogOpen() && InputState.Current.TryConsumeBack())
                {
                    OnClick_DetailBackButton();
                }
                else if (!IsDialogOpen() && CGameManager.IsEnablePadControl())
                {
                    UpdatePanePad();
                }

                break;
            case PaneClose:
                m_DetailAnimator?.SetTrigger(animator.close());
                m_InnerStep = PaneClosing;
                break;
            case PaneClosing when m_DetailAnimator is null || animator.IsEnd(m_DetailAnimator, 0):
                // Hidden only after the closing animation, then the map resumes in its main
                // sub-step. The inner step returns to 0 so that the next opening starts with
                // activation and the open trigger.
                m_DetailBaseObject?.SetActive(false);
                m_MenuType = eMENUTYPE.TOP;
                m_SubStep = (int)eSTEP.MAIN;
                m_InnerStep = 0;
                break;
        }
    }

    /// <summary>The list's idle step, where the pane waits for its buttons; a dialog over it keeps the back key.</summary>
    private bool IsPaneIdle() =>
        m_Step == eSTEP.MAIN && m_MenuType == eMENUTYPE.MISSIONSELECT && m_SubStep == (int)eSTEP.MAIN && m_InnerStep == (int)eSTEP.MAIN;

    public void OnClick_DetailBackButton()
    {
        // IsPaneIdle does not look at dialogs, so they are tested separately.
        if (!IsPaneIdle() || IsDialogOpen())
        {
            return;
        }

        SetPaneTouches(false);
        CSoundManager.PlaySE(CSoundManager.eID.CANCEL, Vector3.Zero);
        // Leaving the idle step makes a second back request fail the test above; the animation
        // starts when UpdatePaneMain next runs.
        m_InnerStep = PaneClose;
    }

    /// <summary>A row's click: it becomes the chosen mission and the detail shows it.</summary>
    public void OnClick_MissionMenu(int n)
    {
        if (!IsPaneIdle() || n < 0 || n >= m_MissionIdxList.Count)
        {
            return;
        }

        // The cursor must be set before the refresh, which shows the mission it points at. The
        // list keeps its contents, so only the detail is updated.
        m_ListCursor = n;
        SELECT_UpdateMissionDetail();
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
    }

    /// <summary>The difficulty dropdown: it changes the game's difficulty, and the rows and detail show that difficulty's results.</summary>
    public void OnModeValueChanged(int value)
    {
        // A change reported while the map is showing is dropped, so it cannot alter the game's
        // difficulty.
        if (m_MenuType != eMENUTYPE.MISSIONSELECT)
        {
            return;
        }

        // StepDifficulty sets the dropdown without notifying and then calls this method itself, so
        // a shoulder press is applied once. The difficulty is stored before the list update so
        // that the update works with the new value.
        CGameManager.GameData.m_Difficult = (CGameData.eDIFFICULT)value;
        SELECT_UpdateMissionList(false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
    }
}
