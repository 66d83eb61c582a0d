/*
 * Runs the hint panel as a small state machine stepped by Update. MakeTutorialList, SetTip or
 * Enable puts it in MAIN, where each frame looks for a hint whose trigger is set or for a forced
 * text. Finding one opens the panel and moves it through PLAY to SHOWN, where it waits until
 * OnClickClose sends it through CLOSE and CLOSING back to MAIN for the next look. NONE goes with a
 * disabled component. Which hints have been seen is kept in the game data's flags, one for each
 * table row, not in the panel.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The hint panel of a mission: the field's unseen hints of the tutorial table, each shown once its trigger flag is
/// set, with a legend of the controls; the player closes it. It also shows the map's tips and texts the mission forces.
/// </summary>
public sealed class CGIndTutorial : Singleton<CGIndTutorial>
{
    public enum eSTEP
    {
        NONE = 0,
        MAIN = 1,
        PLAY = 2,
        SHOWN = 3,
        CLOSE = 4,
        CLOSING = 5,
    }

    public enum eTEXT
    {
        INFO = 0,
    }

    /// <summary>The first field of the first mission teaches by itself and shows no hints.</summary>
    private const string NoHintField = "field_001_000";

    private const string AnyField = "none";
    private const int NoTrigger = -1;

    [PanelNames(typeof(Text), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] TextNames = ["info"];

    private static readonly CStringParam.eSTRING[] LegendStrings =
    [
        CStringParam.eSTRING.BUTTON_DIRECTION,
        CStringParam.eSTRING.BUTTON_ATTACK,
        CStringParam.eSTRING.BUTTON_ATTACKF,
        CStringParam.eSTRING.BUTTON_BOOST,
        CStringParam.eSTRING.BUTTON_JUMP,
    ];

    /// <summary>The five texts of the controls' legend, each inside its own legend item; set in the scene.</summary>
    public List<Text> ButtonText = [];

    private GameObject? m_BaseObject;
    private Animator? m_Animator;
    /// <summary>
    /// Sized up front so that Info reads as null, and does not throw, until Created has filled it.
    /// </summary>
    private Text?[] m_TextArray = new Text?[TextNames.Length];
    /// <summary>
    /// Lets the next look open the panel without a hint; the text must already be written by then.
    /// </summary>
    private bool m_bForceOpen;
    /// <summary>
    /// Row indices into the tutorial table. A shown row stays listed, and its seen flag is what
    /// makes later looks skip it.
    /// </summary>
    private readonly List<int> m_List = [];

    [Runtime]
    public eSTEP m_Step = eSTEP.NONE;

    public Text? Info => m_TextArray[(int)eTEXT.INFO];

    public bool IsShown => m_BaseObject is { ActiveSelf: true };

    public int PendingCount => m_List.Count;

    /// <summary>Gathers the field's unseen hints.</summary>
    public static void MakeTutorialList(string fieldCode)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } panel)
        {
            return;
        }

        ClearTutorialList();
        CTutorialParamData[] rows = CGameManager.TutorialParam.m_Param;
        // In the field without hints the loop never runs and the list stays empty.
        for (int i = 0; fieldCode != NoHintField && i < rows.Length; i++)
        {
            if ((rows[i].m_FieldCode == AnyField || rows[i].m_FieldCode == fieldCode) && !IsSeen(i))
            {
                panel.m_List.Add(i);
            }
        }

        // Set even when no hint was gathered, so that a forced text can still open the panel.
        panel.m_Step = eSTEP.MAIN;
        panel.Enabled = true;
    }

    public static void ClearTutorialList()
    {
        if (TryGetInstance() is { } panel)
        {
            panel.m_List.Clear();
            panel.m_Step = eSTEP.NONE;
            panel.m_BaseObject?.SetActive(false);
            panel.Enabled = false;
            panel.m_bForceOpen = false;
        }
    }

    /// <summary>Marks the hints of a trigger as seen.</summary>
    public static void SetTutorialLookFlag(int triggerFlag)
    {
        CTutorialParamData[] rows = CGameManager.TutorialParam.m_Param;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i].m_Flag == triggerFlag)
            {
                // The seen flag goes by the row's index, so several rows sharing one trigger are
                // each marked.
                CGameManager.GameData.SetFlag(CGameManager.eFLAG.AUTO_TUTORIAL_0 + i, true);
            }
        }
    }

    /// <summary>Shows a text once, at the panel's next look for a hint.</summary>
    public static void ForceOpen(string text)
    {
        if (TryGetInstance() is { } panel)
        {
            panel.SetInfoText(text, false);
            panel.m_bForceOpen = true;
        }
    }

    public static void Enable(bool enable)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } panel)
        {
            return;
        }

        panel.m_Step = enable ? eSTEP.MAIN : eSTEP.NONE;
        // Disabling drops a forced text still waiting, while enabling keeps it. The gathered hints
        // stay listed either way.
        panel.m_bForceOpen &= enable;
        panel.m_BaseObject?.SetActive(enable);
        panel.Enabled = enable;
    }

    /// <summary>A tip of the map; ignored while something shows, and it drops the field's pending hints.</summary>
    public void SetTip(string text)
    {
        if (IsShown)
        {
            return;
        }

        // Must come first, since it resets the step, the forced mark and the enabled state set
        // below.
        ClearTutorialList();
        SetLegendShown(false);
        SetText(Info, text);
        m_bForceOpen = true;
        m_Step = eSTEP.MAIN;
        Enabled = true;
    }

    public void SetInfoText(string text, bool IsTutorial)
    {
        for (int i = 0; i < ButtonText.Count && i < LegendStrings.Length; i++)
        {
            ButtonText[i].Value = CStringParam.Text(LegendStrings[i]);
        }

        SetLegendShown(IsTutorial);
        SetText(Info, text);
    }

    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        // A click during the closing animation is ignored, as it would set the close trigger
        // again.
        if (m_Step != eSTEP.CLOSING)
        {
            m_Step = eSTEP.CLOSE;
        }
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        if (m_BaseObject is not null)
        {
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        }
    }

    protected override void Start()
    {
        // Hints or a tip may have been set before Start runs; the step is then MAIN and the panel
        // must stay enabled.
        if (m_Step == eSTEP.NONE)
        {
            m_BaseObject?.SetActive(false);
            Enabled = false;
        }
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            // While hints are turned off, MAIN matches no case, so a forced text waits too.
            case eSTEP.MAIN when !CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_OFF):
                LookForHint();
                break;
            case eSTEP.PLAY when IsAnimEnd():
                m_Animator?.SetTrigger(VantelUtil.animator.loop());
                m_Step = eSTEP.SHOWN;
                break;
            case eSTEP.CLOSE:
                m_Animator?.SetTrigger(VantelUtil.animator.close());
                m_Step = eSTEP.CLOSING;
                break;
            case eSTEP.CLOSING when IsAnimEnd():
                m_Step = eSTEP.MAIN;
                // Hidden only once the closing animation has ended, or it would be cut short.
                m_BaseObject?.SetActive(false);
                break;
        }
    }

    private void LookForHint()
    {
        CGameData data = CGameManager.GameData;
        CTutorialParamData[] rows = CGameManager.TutorialParam.m_Param;
        bool found = false;
        foreach (int i in m_List)
        {
            // NoTrigger is tested first, so -1 is never looked up as a flag and such a row shows
            // at the first look that reaches it.
            if (IsSeen(i) || (rows[i].m_Flag != NoTrigger && !data.GetFlag(rows[i].m_Flag)))
            {
                continue;
            }

            // Marked as seen on opening, not on closing, so a hint interrupted midway does not
            // come back.
            data.SetFlag(CGameManager.eFLAG.AUTO_TUTORIAL_0 + i, true);
            SetInfoText(rows[i].GetTutorial(), true);
            found = true;
            // One hint at a time: if rows 2 and 5 are both ready, 2 opens now and 5 waits until
            // the panel has closed.
            break;
        }

        if (!found && !m_bForceOpen)
        {
            return;
        }

        m_bForceOpen = false;
        m_BaseObject?.SetActive(true);
        m_Animator?.SetTrigger(VantelUtil.animator.open());
        m_Step = eSTEP.PLAY;
    }

    private void SetLegendShown(bool shown)
    {
        foreach (Text text in ButtonText)
        {
            // Switches the parent, so the whole legend item goes with its text.
            text.Transform.Parent?.GameObject.SetActive(shown);
        }
    }

    private static bool IsSeen(int row) => CGameManager.GameData.GetFlag(CGameManager.eFLAG.AUTO_TUTORIAL_0 + row);

    /// <summary>
    /// Without an animator every animation counts as ended, so PLAY and CLOSING still move on.
    /// </summary>
    private bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);
}
