/*
 * Sets up the result screen and steps it along. Created looks up the objects and components; Start
 * fills the texts, score and rank while touch is off and the OK button hidden; Update then hands
 * each frame to the method of the current m_Step. Within a step, m_SubStep keeps the place, and Go
 * changes the step and sets it back to 0. Scene objects looked up here may be missing: the field
 * then stays null and the code that uses it here skips it.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The screen of a cleared mission: the bonus rows one by one with a running total, the rank, the skill notices, then
/// the delivery of extra objectives, the clear bonus items, the save and the way back.
/// </summary>
public sealed partial class CResult
{
    /// <summary>The result's two panels, and the bonus list and button below the result's root.</summary>
    [PanelChild]
    private const string ResultPath = "mission_result", SkillCompPath = "skill_comp";
    /// <summary>
    /// Created looks these up from the panel's base object, not from the root that holds the two
    /// panels.
    /// </summary>
    [PanelChild(Under = ResultPath + "/" + VantelUtil.ui.BaseName)]
    private const string BonusScrollPath = "Scroll View", BonusListPath = "Scroll View/Viewport/Content", BonusEffectPath = "Scroll View/eff", OkButtonPath = "button_ok";

    /// <summary>
    /// Update has cases for INIT, RESULT_IN, EXTRA, GETBONUSITEM and EXIT. In MAIN and RESULT_OUT
    /// it does no work, so the way out of those steps can't come from its switch.
    /// </summary>
    public enum eSTEP
    {
        INIT = 0,
        RESULT_IN = 100,
        MAIN = 200,
        EXTRA = 300,
        GETBONUSITEM = 400,
        RESULT_OUT = 500,
        EXIT = 600,
    }

    /// <summary>
    /// Each value is an index into TextNames and so into m_TextArray: TOTALSCORE_TEXT = 6 is
    /// "totalscore_text". The two orders have to change together.
    /// </summary>
    public enum eTEXT
    {
        TITLE = 0,
        MISSION_LABEL = 1,
        BONUS_LABLE = 2,
        TOTALSCORE_LABLE = 3,
        RANK_LABLE = 4,
        MISSION_TITLE = 5,
        TOTALSCORE_TEXT = 6,
        BUTTON_OK_TEXT = 7,
        BUTTON_INFO = 8,
    }

    /// <summary>
    /// Indexes ImageNames in the same order.
    /// </summary>
    public enum eIMAGE
    {
        RANK_R = 0,
        RANK_G = 1,
        RANK_B = 2,
    }

    /// <summary>A clear bonus item; the screen makes only NORMAL ones.</summary>
    public sealed class CBonusItem
    {
        public enum eTYPE
        {
            NORMAL = 0,
            RANKA = 1,
            RANKS = 2,
        }

        public eTYPE m_Type;
        public int m_ItemId;
    }

    private const float FadeFrames = 60f;
    private const float MusicFade = 120f;

    /// <summary>Frames between bonus rows; the first comes this much less after the panel has opened.</summary>
    private const float RowInterval = 10f;
    private const float FirstRowHead = 3f;

    /// <summary>Frames from the last row to the rank's reveal.</summary>
    private const float RankDelay = 5f;

    private const float RowSoundVolume = 0.25f;
    private const float DuckedSeVolume = 0.35f;

    /// <summary>
    /// These are opening tags only; the text built with them has to bring the closing one.
    /// </summary>
    private const string TotalGray = "<color=#4D4D4D>", TotalHighlight = "<color=white>";
    private const string RowGray = "<color=#BCBCBC>", RowHighlight = "<color=black>";

    /// <summary>
    /// The names are matched against the scene's objects, so the spelling "lable" belongs to the
    /// lookup. Changing it here alone would leave those texts unfound.
    /// </summary>
    private static readonly string[] TextNames =
        ["title", "mission_lable", "bonus_lable", "totalscore_lable", "rank_lable", "mission_title", "totalscore_text", "button_ok_text", "button_info_text"];

    private static readonly string[] SkillTextNames = ["text_01", "text_02"];
    private static readonly string[] ImageNames = ["rank_r", "rank_g", "rank_b"];
    /// <summary>
    /// Resolved once from the name and kept for the class, so the string has to match the
    /// animator's parameter.
    /// </summary>
    private static readonly int s_Rank = Animator.ParameterId("rank");
    private static readonly int s_Eff = Animator.ParameterId("eff");

    /// <summary>The rank letters S to F, set in the scene.</summary>
    public Sprite?[] m_RankSpriteArray = [];

    /// <summary>The bonus row that is copied for each bonus, set in the scene.</summary>
    public GameObject? m_BonusObjectPrefab;

    /// <summary>The OK button; when the scene sets none, the button of "button_ok".</summary>
    public Button? m_OkButton;

    private Animator? m_Animator;
    private Animator? m_SkillCompAnimator;
    private CanvasGroup? m_CanvasGroup;
    private GameObject? m_BaseObject;
    private GameObject? m_SkillCompObject;
    private GameObject? m_ContentObject;
    private GameObject? m_EffObject;
    private GameObject? m_NewRow;
    private ScrollRect? m_ScrollRect;
    /// <summary>
    /// Full of nulls from the start, so GetText has a valid index and returns null even if Created
    /// finds no base object.
    /// </summary>
    private Text?[] m_TextArray = new Text?[TextNames.Length];
    /// <summary>
    /// SetTexts indexes 0 and 1 without asking whether the skill panel was found, so the array
    /// needs its full length from the start.
    /// </summary>
    private Text?[] m_SkillCompTextArray = new Text?[SkillTextNames.Length];
    private Image?[] m_ImageArray = new Image?[ImageNames.Length];
    private eSTEP m_Step = eSTEP.INIT;
    /// <summary>
    /// The place within m_Step, meaningful only together with it: IsOpening compares it with
    /// FirstRowSubStep in RESULT_IN alone.
    /// </summary>
    private int m_SubStep;
    private int m_BonusItemIdx;
    private int m_BounsListAnimNum;
    private float m_BounsListAnimTimer;
    private bool m_bOkButton;
    private readonly List<CBonusItem> m_BonusItemList = [];

    public eSTEP Step => m_Step;

    public int ShownRows => m_BounsListAnimNum;

    public int SubStep => m_SubStep;

    public Text? GetText(eTEXT id) => m_TextArray[(int)id];

    public Button? OkButton => m_OkButton;

    public IReadOnlyList<CBonusItem> BonusItems => m_BonusItemList;

    protected override void Created()
    {
        m_CanvasGroup = GetComponent<CanvasGroup>();
        if (Transform.Find(ResultPath)?.GameObject is { } result)
        {
            m_Animator = result.GetComponent<Animator>();
            m_BaseObject = VantelUtil.ui.GetBaseObject(result.Transform);
        }

        // Looked up apart from the result panel, so either panel may be missing without costing
        // the other its components.
        if (Transform.Find(SkillCompPath)?.GameObject is { } skill)
        {
            m_SkillCompAnimator = skill.GetComponent<Animator>();
            m_SkillCompObject = VantelUtil.ui.GetBaseObject(skill.Transform);
        }

        // The lists, scroll view and button are found below the base object, so this has to follow
        // its lookup above.
        if (m_BaseObject is not null)
        {
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ImageArray, ImageNames);
            m_ContentObject = m_BaseObject.Transform.Find(BonusListPath)?.GameObject;
            m_EffObject = m_BaseObject.Transform.Find(BonusEffectPath)?.GameObject;
            m_ScrollRect = m_BaseObject.Transform.Find(BonusScrollPath)?.GameObject.GetComponent<ScrollRect>();
            m_OkButton ??= m_BaseObject.Transform.Find(OkButtonPath)?.GameObject.GetComponent<Button>();
        }

        if (m_SkillCompObject is not null)
        {
            VantelUtil.ui.GetComponentArray(m_SkillCompObject, out m_SkillCompTextArray, SkillTextNames);
        }

        GetText(eTEXT.BUTTON_INFO)?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        // Nothing can be pressed while the screen builds up: touch is off for the whole canvas
        // group, and the OK button is hidden as well.
        SetTouch(false);
        m_OkButton?.GameObject.SetActive(false);
        m_bOkButton = false;
        SetTexts();
        m_Step = eSTEP.INIT;
        m_SubStep = 0;
        m_BonusItemIdx = 0;
        SetResult();
        int id = MissionId;
        SetText(GetText(eTEXT.MISSION_TITLE), CGameManager.MissionParam.GetName(id, true));
        UpdateTotalScore();
        Sprite? rank = CGIndHelper.GetRankSprite(m_RankSpriteArray, CCombatEvalManager.CalcMissionRank() ?? "");
        // The red, green and blue layers share one sprite, so they show the same letter; a layer
        // missing from the scene is skipped.
        foreach (Image? layer in m_ImageArray)
        {
            if (layer is not null)
            {
                layer.Sprite = rank;
            }
        }

        CSoundManager.PlayBGM(CSoundManager.eBGMCHANNEL.BGM_0, CSoundManager.eBGM.MISSION_RESULT, 1f, true, true, MusicFade);
        CCameraHelper.EnablePostEffect(false);
        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
        SetText(GetText(eTEXT.BUTTON_INFO), "");
        // SetTexts has already filled this panel's two texts, so showing a notice later needs no
        // new text for them.
        m_SkillCompObject?.SetActive(false);
        CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.OFF);
        // Both the tagged camera and the canvas must be found; otherwise the canvas keeps the
        // camera it has.
        if (GameObject.World.FindWithTag("UICamera")?.GetComponent<Camera>() is { } camera && GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = camera;
        }

        // Comes last, when the screen behind the dialog is already filled. Update carries on under
        // the dialog only while IsOpening holds.
        OpenReviewRequest();
    }

    protected override void Update()
    {
        // The review request stands over the result: the screen fades in and opens behind it, and only its rows wait.
        if (!IsOpening && UIPanelDialog.Instance is { IsShowing: true })
        {
            // Leaving before the switch keeps the step and sub-step as they are, so the sequence
            // goes on from the same place once the dialog is gone.
            return;
        }

        switch (m_Step)
        {
            case eSTEP.INIT:
                UpdateInit();
                break;
            case eSTEP.RESULT_IN:
                UpdateResultIn();
                break;
            case eSTEP.EXTRA:
                UpdateExtra();
                break;
            case eSTEP.GETBONUSITEM:
                UpdateBonusItem();
                break;
            case eSTEP.EXIT:
                UpdateExit();
                break;
        }
    }

    /// <summary>
    /// Writes the fixed labels only. The mission's title, the total score and the button info are
    /// filled from Start, as they don't come from this set of strings.
    /// </summary>
    private void SetTexts()
    {
        SetText(GetText(eTEXT.TITLE), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_TITLE));
        SetText(GetText(eTEXT.MISSION_LABEL), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_MISSION));
        SetText(GetText(eTEXT.BONUS_LABLE), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_BONUS));
        SetText(GetText(eTEXT.TOTALSCORE_LABLE), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_TOTALSCORE));
        SetText(GetText(eTEXT.RANK_LABLE), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_RANK));
        SetText(GetText(eTEXT.BUTTON_OK_TEXT), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_OK));
        SetText(m_SkillCompTextArray[0], CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_SKILL_COMP_0));
        SetText(m_SkillCompTextArray[1], CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_SKILL_COMP_1));
    }

    /// <summary>
    /// Writing m_Step alone would start the new step at the old one's sub-step; Start, which
    /// doesn't use Go, therefore resets both fields itself.
    /// </summary>
    private void Go(eSTEP step)
    {
        m_Step = step;
        m_SubStep = 0;
    }

    /// <summary>
    /// Interactable governs whether the controls respond, and BlocksRaycasts whether the group
    /// catches touches. Both change together, so a locked screen neither reacts nor takes touches.
    /// Without a canvas group the call does nothing.
    /// </summary>
    private void SetTouch(bool on)
    {
        if (m_CanvasGroup is not null)
        {
            m_CanvasGroup.Interactable = on;
            m_CanvasGroup.BlocksRaycasts = on;
        }
    }

    /// <summary>The fade-in and the opening of the panel, up to its first row.</summary>
    private bool IsOpening => m_Step == eSTEP.INIT || (m_Step == eSTEP.RESULT_IN && m_SubStep < FirstRowSubStep);

    /// <summary>
    /// Without an animator the animation counts as ended, so a step that waits for it still moves
    /// on. Only layer 0 is asked.
    /// </summary>
    private bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);
}
