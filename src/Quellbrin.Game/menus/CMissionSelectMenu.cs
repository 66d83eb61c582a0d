/*
 * Runs the mission-select screen as a small state machine advanced once per update. Created finds
 * the scene parts and turns map input off, then Start fills the map in and enters the INIT step,
 * which fades in, plays the opening animation and hands over to MAIN. In MAIN the menu type
 * decides whether the map or a line's mission list gets the update. Click handlers only record a
 * choice in the shared step, sub step and menu type, and the next update acts on it. Leaving goes
 * through EXIT, which fades out before asking the game manager to return to base.
 */
using System.Globalization;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Mission select: the world map with the open battle lines, their routes, completion rates and new marks. A line's
/// icon opens its missions; Back (or Escape) returns to the lobby.
/// </summary>
public sealed partial class CMissionSelectMenu : Component
{
    /// <summary>The map of missions, with its scroll view and cursor, and the detail pane with its list and mode choice.</summary>
    [PanelChild] private const string TopPath = "canvas/mission_select", DetailPath = "canvas/mission_detail";
    [PanelChild(Under = TopPath + "/" + ui.BaseName)] private const string TopScrollPath = "Scroll View", TopCursorPath = "Scroll View/Viewport/Content/mission_cursor";
    [PanelChild(Under = DetailPath + "/" + ui.BaseName)] private const string DetailListPath = "Scroll View", ModeDropdownPath = "mode_dropdown";

    /// <summary>
    /// The same values serve as the screen's step and, cast to int, as phases within a step, so
    /// MAIN or EXIT in the sub step doesn't mean that the screen itself is in that step.
    /// YESNODIALOG and CHECKPOINT are used only as sub steps, while a mission is being started.
    /// </summary>
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 100,
        EXIT = 200,
        YESNODIALOG = 1000,
        CHECKPOINT = 2000,
    }

    public enum eMENUTYPE
    {
        TOP = 0,
        MISSIONSELECT = 1,
    }

    private const float FadeFrames = 30f;
    private const string MapPath = "Scroll View/Viewport/Content/mission_select_map/";

    private eSTEP m_Step = eSTEP.INIT;
    /// <summary>
    /// Phase within the current step, kept as an int because it is compared with 0 and with cast
    /// step values. SetStep returns it to 0.
    /// </summary>
    private int m_SubStep;
    private eMENUTYPE m_MenuType = eMENUTYPE.TOP;
    /// <summary>
    /// Index of the chosen battle line. It selects the scroll position, name and rate, and the
    /// digit that ends the icon's object name, so it must stay a valid line number.
    /// </summary>
    private int m_Cursor;

    private GameObject? m_TopBaseObject;
    private Animator? m_TopAnimator;
    private CanvasGroup? m_TopInput;
    private ScrollRect? m_TopScroll;
    private GameObject? m_TopCursor;

    public eSTEP Step => m_Step;

    public int SubStep => m_SubStep;

    public eMENUTYPE MenuType => m_MenuType;

    public int Cursor => m_Cursor;

    /// <summary>
    /// Scroll position of the map, or zero when the scene has no scroll view.
    /// </summary>
    public Vector2 MapScroll => m_TopScroll?.NormalizedPosition ?? Vector2.Zero;

    /// <summary>
    /// Later look-ups start from the base object found here, so this has to run before Start. Each
    /// part may be missing: the null-conditional chain leaves its field null and the code that uses
    /// it skips that part.
    /// </summary>
    protected override void Created()
    {
        Transform? top = Transform.Find(TopPath);
        m_TopAnimator = top?.GameObject.GetComponent<Animator>();
        m_TopBaseObject = top is null ? null : ui.GetBaseObject(top);
        m_TopInput = m_TopBaseObject?.GetComponent<CanvasGroup>();
        m_TopScroll = m_TopBaseObject?.Transform.Find(TopScrollPath)?.GameObject.GetComponent<ScrollRect>();
        m_TopCursor = m_TopBaseObject?.Transform.Find(TopCursorPath)?.GameObject;
        // Has to follow the canvas group look-up, since SetTouches does nothing while that field
        // is null. Input stays off until UpdateTop turns it on.
        SetTouches(false);
        FindPaneParts();
        CGIndJournalMenu.Load();
        CCameraHelper.EnablePostEffect(false);
        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
    }

    protected override void Start()
    {
        SurveyBattleLines();
        LinkFarLine();
        InitMotGfx();
        InitZone();
        ShowPadParts();
        TOP_UpdateCursor(true);
        GameObject.World.FindComponent<CVirtualJoystick>()?.SetType(CVirtualJoystick.eTYPE.OFF);
        SetStep(eSTEP.INIT);
    }

    private GameObject? MapPart(string name) => m_TopBaseObject?.Transform.Find(MapPath + name)?.GameObject;

    private void SetTopText(string path, string value)
    {
        if (m_TopBaseObject?.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    /// <summary>Shows the icons and routes of the open lines, names them, and writes the headings.</summary>
    private void InitMotGfx()
    {
        for (int n = 0; n < (int)eBTLINENO.NUM; n++)
        {
            GameObject? icon = MapPart("map_icon_0" + n);
            icon?.SetActive(IsBTLineEnable(n));
            if (icon?.Transform.Find("label")?.GameObject.GetComponent<Text>() is { } label)
            {
                label.Value = CStringParam.Text(BattleLineString(n));
            }

            if (n > 0)
            {
                MapPart("map_line_0" + n)?.SetActive(IsBTLineEnable(n));
            }

            // New marks start hidden even on lines that have one, and UpdateInit shows them once
            // the opening animation is over.
            GameObject? mark = MapPart("new_base/new_0" + n);
            mark?.SetActive(false);
            if (mark?.Transform.Find("text")?.GameObject.GetComponent<Text>() is { } newText)
            {
                newText.Value = CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NEW);
            }
        }

        SetTopText("title", CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_MSN_MISSION_SELECT));
        SetTopText("info/mission_title_01", CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_MSN_LOCATION));
        SetTopText("info/mission_title_02", CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_MSN_ACHIEVEMENT_RATE));
        SetTopText("button_back/button_back_text", CStringParam.Text(CStringParam.eSTRING.SMCMN_BTN_BACK));
        SetTopText("button_journal/button_journal_text", CStringParam.Text(CStringParam.eSTRING.SMCMN_BTN_JOURNAL));
        InitPaneTexts();
    }

    /// <summary>
    /// Writes the current line's name and rate and brings the map and the cursor marker to it: at once by touch or
    /// with <paramref name="bFix"/>, else by a glide that the pad's frames run.
    /// </summary>
    private void TOP_UpdateCursor(bool bFix)
    {
        Vector2 endScroll = BattleLineScroll[m_Cursor];
        // The marker's target is the line's icon image. Without one it stays where it is, and with
        // no marker either the target is zero.
        Vector2 endMarker = MapPart("icon_image_0" + m_Cursor) is { } at ? RectTransform.Of(at).AnchoredPosition
            : m_TopCursor is { } current ? RectTransform.Of(current).AnchoredPosition : Vector2.Zero;
        BeginGlide(endScroll, endMarker);
        // The glide has already been set up, so the immediate case clears its time and places the
        // map and marker at their end positions directly.
        if (bFix || !CGameManager.IsEnablePadControl())
        {
            m_TopCursorNextTime = 0f;
            if (m_TopScroll is { } scroll)
            {
                scroll.NormalizedPosition = endScroll;
            }

            if (m_TopCursor is { } cursor)
            {
                RectTransform.Of(cursor).AnchoredPosition = endMarker;
            }
        }

        SetTopText("info/mission_title_text", CStringParam.Text(BattleLineString(m_Cursor)));
        // The rate is padded to three digits, so 7 shows as "007%" and 100 as "100%".
        SetTopText("info/late_no", CompRate(m_Cursor).ToString("D3", CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>
    /// Switches clicks on the whole map through its canvas group, covering both interaction and
    /// raycasts.
    /// </summary>
    private void SetTouches(bool on)
    {
        if (m_TopInput is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    /// <summary>
    /// Enters a step at its first phase. Clearing the sub step matters on the way out: the EXIT
    /// left there by the Back button would make UpdateExit skip its fade.
    /// </summary>
    public void SetStep(eSTEP step)
    {
        m_Step = step;
        m_SubStep = 0;
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                UpdateInit();
                break;
            // The guarded case must come before the plain MAIN case, which takes the remaining
            // menu type.
            case eSTEP.MAIN when m_MenuType == eMENUTYPE.TOP:
                UpdateTop();
                break;
            case eSTEP.MAIN:
                UpdateMissionSelect();
                break;
            case eSTEP.EXIT:
                UpdateExit();
                break;
        }
    }

    /// <summary>
    /// Moves through three phases: start the fade, trigger the animation, then show the marks.
    /// While a phase's guard is false no case matches, so the same phase is tried again on the next
    /// update.
    /// </summary>
    private void UpdateInit()
    {
        switch (m_SubStep)
        {
            case 0:
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), FadeFrames, bNotPause: false);
                m_SubStep = (int)eSTEP.MAIN;
                break;
            case (int)eSTEP.MAIN when !CFade.IsFade():
                m_TopAnimator?.SetTrigger(animator.open());
                m_SubStep = (int)eSTEP.EXIT;
                break;
            // A missing animator counts as finished, so the screen still reaches MAIN.
            case (int)eSTEP.EXIT when m_TopAnimator is null || animator.IsEnd(m_TopAnimator, 0):
                for (int n = 0; n < (int)eBTLINENO.NUM; n++)
                {
                    MapPart("new_base/new_0" + n)?.SetActive(IsBTLineEnable(n) && m_bWorldMapNewArray[n]);
                }

                SetStep(eSTEP.MAIN);
                break;
        }
    }

    private void UpdateTop()
    {
        // Back was chosen on an earlier update. This is tested first so that neither the journal
        // nor the tutorial can hold up leaving.
        if (m_SubStep == (int)eSTEP.EXIT)
        {
            SetStep(eSTEP.EXIT);
            return;
        }

        // An open journal is checked first, which keeps the tutorial dialog from opening over it.
        // While either holds the map, input is left as it was.
        if (CGIndJournalMenu.CheckJournal() || CheckTutorial())
        {
            return;
        }

        // Repeated on each free update, which is how clicks come back after the journal or
        // tutorial closes. It precedes the input handling so that a handler turning touches off
        // has the last word.
        SetTouches(true);
        if (InputState.Current.TryConsumeBack())
        {
            OnClick_BackButton();
        }
        else if (CGameManager.IsEnablePadControl())
        {
            UpdateTopPad();
        }
    }

    /// <summary>The map's Journal button: the list opens over the map, which takes clicks again once it has closed.</summary>
    public void OnClick_JournalButton()
    {
        if (m_Step != eSTEP.MAIN || m_MenuType != eMENUTYPE.TOP || m_SubStep == (int)eSTEP.EXIT || CGIndJournalMenu.CheckJournal())
        {
            return;
        }

        // Nothing here turns input on again; UpdateTop does so once CheckJournal returns false.
        SetTouches(false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        CGIndJournalMenu.OpenJournl();
    }

    /// <summary>The map's first-visit tutorial, shown once per saved game; true while it holds the map.</summary>
    private bool CheckTutorial()
    {
        // A running common dialog holds the map, which covers the updates after the tutorial has
        // been opened below.
        if (CGIndCommonDialog.IsRuning())
        {
            return true;
        }

        CGameData data = CGameManager.GameData;
        if (data.GetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONMENU_1))
        {
            return false;
        }

        // The flag is marked before the dialog opens, so once the dialog closes the check above
        // releases the map instead of opening it again.
        CSaveLoad.MarkSeen(CGameManager.eFLAG.TUTORIAL_MISSIONMENU_1);
        // The body text is the enum entry directly after the title, so those two entries must stay
        // adjacent.
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.TUTORIAL_TITLE_MISSIONMENU_1),
            CStringParam.Text(CStringParam.eSTRING.TUTORIAL_TITLE_MISSIONMENU_1 + 1));
        SetTouches(false);
        return true;
    }

    private void UpdateExit()
    {
        if (m_SubStep == 0)
        {
            CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, FadeFrames, bNotPause: false);
            m_SubStep = (int)eSTEP.MAIN;
        }
        else if (!CFade.IsFade() && CGameManager.TryGetInstance() is { } manager)
        {
            // The step doesn't change here, so the call repeats on each update for as long as this
            // component keeps running.
            manager.ReturnToBase();
        }
    }

    public void OnClick_BackButton()
    {
        // The sub step test ignores a second Back while the first is waiting for UpdateTop, so the
        // sound plays once.
        if (m_Step != eSTEP.MAIN || m_MenuType != eMENUTYPE.TOP || m_SubStep == (int)eSTEP.EXIT)
        {
            return;
        }

        SetTouches(false);
        CSoundManager.PlaySE(CSoundManager.eID.CANCEL, Vector3.Zero);
        m_SubStep = (int)eSTEP.EXIT;
    }

    /// <summary>Chooses line n: the map scrolls to it and its missions open.</summary>
    public void OnClick_MapIconButton(int n)
    {
        // Closed lines are refused here as well as having their icons hidden, because the line
        // number comes from the caller.
        if (m_Step != eSTEP.MAIN || m_MenuType != eMENUTYPE.TOP || m_SubStep == (int)eSTEP.EXIT || !IsBTLineEnable(n))
        {
            return;
        }

        m_Cursor = n;
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        SetTouches(false);
        TOP_UpdateCursor(true);
        m_bSetCurrentMenu = false;
        m_MenuType = eMENUTYPE.MISSIONSELECT;
        // Both phase counters are cleared so that the mission list starts from its beginning; the
        // next update goes to UpdateMissionSelect instead of UpdateTop.
        m_SubStep = 0;
        m_InnerStep = 0;
    }
}
