using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The player's gauge in the corner: level, life with its low warning, the exceed gauge, experience, boost chips, two
/// status effects, a flash and a shake on hits, and the combat log.
/// </summary>
public sealed partial class CGIndPlayerGauge : HudPanel<CGIndPlayerGauge>
{
    /// <summary>The children that the gauge moves: the part that shakes, and the boost's row within it.</summary>
    [PanelChild(Under = VantelUtil.ui.BaseName)] private const string ShakeBasePath = "shakebase";
    [PanelChild(Under = VantelUtil.ui.BaseName + "/" + ShakeBasePath)] private const string BoostBasePath = "boost/boostobjbase";

    public enum eLAYERINDEX
    {
        BASE = 0,
        WARNING = 1,
        DAMAGE = 2,
        ST = 3,
    }

    public enum eTEXT
    {
        LEVEL = 0,
        LEVELFONT = 1,
        HP = 2,
        EXCEEDNUM = 3,
        COUNTINUENU = 4,
        BOOST = 5,
        LOG0 = 6,
    }

    public enum eIMAGE
    {
        HP = 0,
        EXCEED = 1,
        EXP = 2,
        DAMAGE = 3,
        WARNING = 4,
        STBG0 = 5,
        ST0 = 7,
        STADD0 = 9,
        BOOSTCHIP0 = 11,
        BOOSTBG0 = 21,
    }

    public const int LogLines = 7;
    public const int BoostChips = 10;

    /// <summary>The chip row is centred on the chips in use: this far apart, in pixels.</summary>
    private const float BoostChipPitch = 17f;

    private static readonly string[] TextNames =
        ["level", "levelfont", "hp", "exceednum", "continuenum", "boost_title", "log0", "log1", "log2", "log3", "log4", "log5", "log6"];

    [PanelNames(typeof(Image), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] ImageNames = BuildImageNames();

    private static readonly int s_Warning = Animator.ParameterId("warning");
    private static readonly int s_St = Animator.ParameterId("st");
    private static readonly int s_Damage = Animator.ParameterId("damage");

    /// <summary>Status-effect icons, by effect - 1, set in the scene.</summary>
    public Sprite?[] m_AddEffSpriteArray = [];

    private GameObject? m_BaseObject;
    private GameObject? m_ShakeBaseObject;
    private GameObject? m_BoostObjBase;
    private Text?[] m_TextArray = new Text?[TextNames.Length];
    private Image?[] m_ImageArray = new Image?[ImageNames.Length];
    private Vector3 m_BasePos;

    public CGIndPlayerGauge() => m_CommandLine = new CGIndCommandLine(LogLines, 0, ShowLogLine);

    /// <summary>The log, owned by the gauge.</summary>
    public CGIndCommandLine m_CommandLine { get; }

    /// <summary>The running shake; the mini-map shakes with it.</summary>
    public CShake m_Shake { get; } = new();

    public Text? GetText(eTEXT id) => m_TextArray[(int)id];

    public Text? Log(int line) => m_TextArray[(int)eTEXT.LOG0 + line];

    public Image? GetImage(eIMAGE id, int index = 0) => m_ImageArray[(int)id + index];

    /// <summary>The status-effect icons, which the enemy gauges use too.</summary>
    public static Sprite?[] GetAddEffSprites() => TryGetInstance()?.m_AddEffSpriteArray ?? [];

    public static void Open()
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } gauge
            || gauge.m_Step is eSTEP.INIT or eSTEP.OPENING or eSTEP.MAIN)
        {
            return;
        }

        if (CChara.GetControlChara() is { } chara)
        {
            gauge.LayOutBoostChips(chara.m_SkillBoostMax);
        }

        gauge.SetText(eTEXT.BOOST, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_BOOST));
        gauge.SetEnabled(true);
        gauge.m_Step = eSTEP.INIT;
        SetAddEftIcon();
        gauge.Step();
    }

    public static void Close()
    {
        if (TryGetInstance() is not { Enabled: true } gauge || gauge.m_Step == eSTEP.EXIT)
        {
            return;
        }

        gauge.HideFlashes();
        gauge.SetEnabled(true);
        gauge.m_Step = eSTEP.EXIT;
        gauge.Step();
    }

    /// <summary>Back to hidden and empty: at the panel's start and at a mission's end.</summary>
    public static void Clear() => TryGetInstance()?.ClearPanel();

    /// <summary>Shows or hides the panel and its frame work.</summary>
    public void SetEnabled(bool flag)
    {
        m_BaseObject?.SetActive(flag);
        Enabled = flag;
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        if (m_BaseObject is null)
        {
            return;
        }

        m_ShakeBaseObject = m_BaseObject.Transform.Find(ShakeBasePath)?.GameObject;
        m_BoostObjBase = m_ShakeBaseObject?.Transform.Find(BoostBasePath)?.GameObject;
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ImageArray, ImageNames);
    }

    protected override void Start()
    {
        m_Animator?.SetTrigger(s_Warning);
        m_Animator?.SetTrigger(s_St);
        m_BasePos = m_ShakeBaseObject?.Transform.LocalPosition ?? Vector3.Zero;
        ClearPanel();
    }

    protected override void Update()
    {
        if (IsHealHP20)
        {
            IsHealHP20 = false;
            HealHP20();
        }

        Step();
    }

    /// <summary>
    /// A field change freezes a copy of this frame and fades it out over the next field, under the live HUD: a log
    /// line caught half typed would stay in that copy, its word without its amount, so every line is written out first.
    /// </summary>
    protected override void LateUpdate()
    {
        if (CFade.IsBackup())
        {
            m_CommandLine.CompleteLines();
        }
    }

    /// <summary>One step of the panel's machine, then the indicators unless it has just closed.</summary>
    private void Step()
    {
        if (StepPanel())
        {
            UpdateIndicators();
        }
    }

    protected override int StepLayer => (int)eLAYERINDEX.BASE;

    protected override void OnOpened() => m_Animator?.SetTrigger(VantelUtil.animator.loop());

    protected override void OnClosed() => SetEnabled(false);

    private void ClearPanel()
    {
        m_CommandLine.ClearCommandLineAll();
        HideFlashes();
        m_bPlayDamageAnim = false;
        m_bWarningAnim = false;
        SetEnabled(false);
        m_Step = eSTEP.NONE;
        ForgetShownValues();
    }

    private void LayOutBoostChips(int max)
    {
        for (int i = 0; i < BoostChips; i++)
        {
            GetImage(eIMAGE.BOOSTCHIP0, i)?.GameObject.SetActive(i < max);
            GetImage(eIMAGE.BOOSTBG0, i)?.GameObject.SetActive(i < max);
        }

        if (m_BoostObjBase is not null)
        {
            m_BoostObjBase.Transform.LocalPosition = new Vector3((max * BoostChipPitch) - (BoostChips * BoostChipPitch), 0f, 0f);
        }
    }

    private void SetText(eTEXT id, string value) => CGIndHelper.SetText(GetText(id), value);

    private void ShowLogLine(int line, string value)
    {
        if (Log(line) is { } text)
        {
            text.Value = value;
        }
    }

    private static string[] BuildImageNames()
    {
        var names = new List<string> { "hpgauge", "exceedgauge", "expgauge", "damage", "hpgauge_warning", "stbg0", "stbg1", "st0", "st1", "stadd0", "stadd1" };
        for (int i = 0; i < BoostChips; i++)
        {
            names.Add("boostchip" + i);
        }

        for (int i = 0; i < BoostChips; i++)
        {
            names.Add("boostbg" + i);
        }

        return [.. names];
    }
}
