/*
 * Runs the area result as a small step machine that Update advances. Open does the scoring and
 * wave counting at once but only arms the first step; the next Update fills in the texts and
 * starts the opening animation. The later steps wait for that animation, count display time, then
 * wait for the closing animation. SetShown(false) is the shared way back to rest, used at start,
 * after closing and by outside callers.
 */
using System.Globalization;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The popup that closes an area of a mission: it adds the area's score to the mission total, shows the score and the
/// rank for a fixed time and closes by itself. In the wave-survival mission each opening counts a wave.
/// </summary>
public sealed partial class CGIndCombatEval : Singleton<CGIndCombatEval>
{
    /// <summary>The evaluation's title, score and rank groups below its root.</summary>
    [PanelChild(Under = VantelUtil.ui.BaseName)] private const string TitleAllPath = "title_all", ScoreAllPath = "score_all", RankAllPath = "rank_all";

    /// <summary>
    /// A run goes INIT, OPENING, MAIN, EXIT and back to NONE, for which Update has no case.
    /// </summary>
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        OPENING = 1,
        MAIN = 100,
        EXIT = 200,
    }

    /// <summary>
    /// The values index m_TextArray, so their order must match TextNames: SCORE_NO is 1, as is
    /// "score_no".
    /// </summary>
    public enum eTEXT
    {
        TITLE_TEXT,
        SCORE_NO,
        SCORE_TITLE,
        RANK_TITLE,
    }

    /// <summary>
    /// Indexes m_ImageArray in the order of ImageNames; Show gives all three images the same rank
    /// sprite.
    /// </summary>
    public enum eIMAGE
    {
        RANK_R,
        RANK_G,
        RANK_B,
    }

    /// <summary>Frames the popup shows; the waves of the wave-survival mission pass quicker.</summary>
    private const float WaitFrames = 100f;
    private const float WaveWaitFrames = 85f;

    [PanelNames(typeof(Text), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] TextNames = ["text", "score_no", "score", "rank_title"];
    [PanelNames(typeof(Image), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] ImageNames = ["rank_R", "rank_G", "rank_B"];

    /// <summary>The rank letters S to F, set in the scene.</summary>
    public Sprite?[] m_RankSpriteArray = [];

    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private GameObject? m_TitleAllObject;
    private GameObject? m_ScoreAllObject;
    private GameObject? m_RankAllObject;
    private Text?[] m_TextArray = [];
    private Image?[] m_ImageArray = [];
    private eSTEP m_Step = eSTEP.NONE;
    /// <summary>
    /// Frame units spent in MAIN, set to zero on entering it.
    /// </summary>
    private float m_Counter;

    public Text? TitleText => m_TextArray[(int)eTEXT.TITLE_TEXT];

    public Text? ScoreNoText => m_TextArray[(int)eTEXT.SCORE_NO];

    public Text? ScoreTitleText => m_TextArray[(int)eTEXT.SCORE_TITLE];

    public Text? RankTitleText => m_TextArray[(int)eTEXT.RANK_TITLE];

    public Image? RankRImage => m_ImageArray[(int)eIMAGE.RANK_R];

    public Image? RankGImage => m_ImageArray[(int)eIMAGE.RANK_G];

    public Image? RankBImage => m_ImageArray[(int)eIMAGE.RANK_B];

    /// <summary>Closes the area: adds its score to the mission and shows it. Nothing happens while the HUD is off.</summary>
    public static void Open()
    {
        // This test precedes the scoring, so with the HUD off neither the mission total nor the
        // wave count moves.
        if (!CGIndHelper.IsUiOn() || Instance is not { } popup)
        {
            return;
        }

        // Nothing here remembers an earlier call, so Open belongs once to each area or wave: a
        // second call runs this and CountWave again.
        CCombatEvalManager.AddAreaScoreTotal();
        if (IsWaveMission())
        {
            CountWave();
        }

        popup.FitLanguage(CGameManager.ConfigData.GetLanguage());
        // Start and every close leave the component disabled, so it has to be enabled for Update
        // to pick up INIT.
        popup.Enabled = true;
        popup.m_Step = eSTEP.INIT;
        CVirtualJoystick.TryGetInstance()?.SetBattleResultEnable(true);
    }

    /// <summary>
    /// False cuts a running popup short. True only enables the component: the step and the base
    /// object stay as they were, so a showing has to begin with Open.
    /// </summary>
    public static void SetEnable(bool flag)
    {
        if (TryGetInstance() is { } popup)
        {
            popup.SetShown(flag);
        }
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        if (m_BaseObject is null)
        {
            return;
        }

        m_TitleAllObject = m_BaseObject.Transform.Find(TitleAllPath)?.GameObject;
        m_ScoreAllObject = m_BaseObject.Transform.Find(ScoreAllPath)?.GameObject;
        m_RankAllObject = m_BaseObject.Transform.Find(RankAllPath)?.GameObject;
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ImageArray, ImageNames);
    }

    protected override void Start() => SetShown(false);

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                Show();
                m_Step = eSTEP.OPENING;
                break;
            // Until the animation ends the guard fails, no case matches and the step simply holds.
            case eSTEP.OPENING when IsAnimEnd():
                m_Animator?.SetTrigger(VantelUtil.animator.loop());
                m_Step = eSTEP.MAIN;
                m_Counter = 0f;
                break;
            case eSTEP.MAIN:
                // Counts scaled time, so slowed game time lengthens the display. At 60 units a
                // second, 100 units last about 1.67 seconds and 85 about 1.42.
                m_Counter += libdef.GetDeltaTimeCount();
                if (m_Counter >= (IsWaveMission() ? WaveWaitFrames : WaitFrames))
                {
                    m_Animator?.SetTrigger(VantelUtil.animator.close());
                    m_Step = eSTEP.EXIT;
                }

                break;
            case eSTEP.EXIT when IsAnimEnd():
                CVirtualJoystick.TryGetInstance()?.SetBattleResultEnable(false);
                SetShown(false);
                break;
        }
    }

    private void Show()
    {
        m_BaseObject?.SetActive(true);
        m_Animator?.SetTrigger(VantelUtil.animator.open());
        // Pads with zeros to eight digits: 12345 shows as 00012345, and a longer score keeps all
        // its digits.
        SetText(ScoreNoText, CCombatEvalManager.CalcAreaScore().ToString("D8", CultureInfo.InvariantCulture));
        Sprite? rank = CGIndHelper.GetRankSprite(m_RankSpriteArray, CCombatEvalManager.CalcAreaRank().ToString());
        SetSprite(RankRImage, rank);
        SetSprite(RankGImage, rank);
        SetSprite(RankBImage, rank);
        SetText(TitleText, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_COMBAT_EVALUATION));
        SetText(ScoreTitleText, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_SCORE));
        SetText(RankTitleText, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_RANK));
    }

    private void SetShown(bool flag)
    {
        Enabled = flag;
        if (!flag)
        {
            m_BaseObject?.SetActive(false);
            // Without this reset, enabling the component again would resume the interrupted step.
            m_Step = eSTEP.NONE;
        }
    }

    /// <summary>
    /// A missing animator counts as finished, so the popup still passes through its steps and
    /// closes.
    /// </summary>
    private bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);

    private static bool IsWaveMission() => CSceneManager.TryGetInstance() is { m_MissionId: CGameManager.SPMISSIONID };

    /// <summary>One more wave survived: the best wave is kept and the extra objective's item rate rises by the wave's step.</summary>
    private static void CountWave()
    {
        if (CSceneManager.TryGetInstance() is not { } scene)
        {
            return;
        }

        scene.m_WaveNo++;
        // The rate itself grows before it is handed on below, so from zero, three waves pass 1, 2
        // and 3 rather than 1 each time.
        scene.m_AddItemGetRate++;
        CGameData record = CGameManager.GameData;
        // The record only rises: with a best of 5, reaching wave 4 leaves it at 5.
        if (record.m_CheckWaveNo < scene.m_WaveNo)
        {
            record.m_CheckWaveNo = scene.m_WaveNo;
        }

        CGIndExtra.AddEndContentGetItemRate(scene.m_AddItemGetRate);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
