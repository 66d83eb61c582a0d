using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// A floating number or word: it opens with its animation and goes when the animation (or its lifetime) ends, back to
/// the screen manager to be reused by the next.
/// </summary>
public sealed class CGIndNumber : Component
{
    /// <summary>The number's text and its two backings.</summary>
    [PanelChild] private const string NumPath = "pivot/num", BgPath = "bg", BlackBgPath = "bg_black";

    /// <summary>What the flights move and scale.</summary>
    internal const string PivotPath = "pivot";

    public enum eTYPE
    {
        NUM = 0,
        STRING = 1,
    }

    public enum eColorType
    {
        NORMAL = 0,
        DAMAGE = 1,
        HEAL = 2,
        CRITICAL = 3,
    }

    /// <summary>The colours from the top of the text to its foot.</summary>
    public struct GradientPreset
    {
        public Color Top;
        public Color Bottom;
    }

    private const string NumFlight = "num", StringFlight = "string", CriticalFlight = "critical";
    private static readonly int s_Num = Animator.ParameterId(NumFlight);
    private static readonly int s_String = Animator.ParameterId(StringFlight);
    private static readonly int s_Critical = Animator.ParameterId(CriticalFlight);
    private static int m_NumberNum;
    private static int m_StringNum;

    /// <summary>Text colours by <see cref="eColorType"/>, set in the template.</summary>
    public GradientPreset[] gradientSet = [];

    /// <summary>A lifetime in frames; 0 lets the animation decide.</summary>
    public float m_Counter;

    [Runtime]
    public bool m_bDestroy;

    [Runtime]
    public eTYPE m_Type;

    /// <summary>The frame it opened in: the lowest is the oldest.</summary>
    [Runtime]
    public long m_FrameCount;

    [Runtime]
    public CGIndScreenManager.eATKINFOSTRING atkInfo = CGIndScreenManager.eATKINFOSTRING.NONE;

    private Animator? m_Animator;
    private Text? m_Text;
    private VerticalGradient? m_Gradient;
    private Image? m_BgImage;
    private Image? m_BlackBgImage;
    private bool m_bOpen;

    /// <summary>What a reused element goes back to: the authored lifetime and backing colours.</summary>
    private float m_AuthoredCounter;
    private Color m_AuthoredBgColor;
    private Color m_AuthoredBlackBgColor;

    /// <summary>
    /// The text's place and scale as authored: a flight keeps what it leaves on what its clip does not move, so a word
    /// taken after a number would be drawn at the number's scale.
    /// </summary>
    private Transform? m_Pivot;
    private Vector3 m_AuthoredPivotPos;
    private Vector3 m_AuthoredPivotScale = Vector3.One;

    /// <summary>The child the flight moves and scales; none on a template without one.</summary>
    internal Transform? Pivot => m_Pivot;

    /// <summary>The frame a reused element came back in; like a fresh one, it takes its first step in the next.</summary>
    private long m_RestartFrame = -1;

    /// <summary>A reused element waits for its kind to be set before its flight starts.</summary>
    private bool m_bLaunchPending;

    /// <summary>A reused element counts as open after the frame's calls, as a fresh one does from its start.</summary>
    private bool m_bCountPending;

    public bool IsOpen => m_bOpen;

    public Text? NumText => m_Text;

    public Image? BgImage => m_BgImage;

    public Image? BlackBgImage => m_BlackBgImage;

    /// <summary>Open numbers (or words) that have started and not yet gone.</summary>
    public static int GetOpenCount(eTYPE type) => type == eTYPE.NUM ? m_NumberNum : m_StringNum;

    public void SetText(string text)
    {
        if (m_Text is not null)
        {
            m_Text.Value = text;
        }
    }

    public void SetTextGradient(eColorType type)
    {
        if (m_Gradient is not null && (uint)type < (uint)gradientSet.Length)
        {
            m_Gradient.Top = gradientSet[(int)type].Top;
            m_Gradient.Bottom = gradientSet[(int)type].Bottom;
            m_Text?.SetVerticesDirty();
        }
    }

    public void SetBgColor(Color colour)
    {
        if (m_BgImage is not null)
        {
            m_BgImage.Color = colour;
        }
    }

    /// <summary>The gradient sets the colour.</summary>
    public void SetTextColor(Color colour)
    {
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_Text = Transform.Find(NumPath)?.GameObject.GetComponent<Text>();
        m_Gradient = m_Text?.GameObject.GetComponent<VerticalGradient>();
        m_BgImage = Transform.Find(BgPath)?.GameObject.GetComponent<Image>();
        m_BlackBgImage = Transform.Find(BlackBgPath)?.GameObject.GetComponent<Image>();
        m_AuthoredCounter = m_Counter;
        m_AuthoredBgColor = m_BgImage?.Color ?? Color.White;
        m_AuthoredBlackBgColor = m_BlackBgImage?.Color ?? Color.White;
        m_Pivot = Transform.Find(PivotPath);
        if (m_Pivot is not null)
        {
            m_AuthoredPivotPos = m_Pivot.LocalPosition;
            m_AuthoredPivotScale = m_Pivot.LocalScale;
        }
    }

    /// <summary>Makes a finished element, still switched off, as a fresh one: its flight starts with <see cref="Launch"/>.</summary>
    internal void Restart()
    {
        m_bDestroy = false;
        m_Counter = m_AuthoredCounter;
        m_Type = eTYPE.NUM;
        atkInfo = CGIndScreenManager.eATKINFOSTRING.NONE;
        m_FrameCount = 0;
        if (m_BgImage is not null)
        {
            m_BgImage.Color = m_AuthoredBgColor;
        }

        if (m_BlackBgImage is not null)
        {
            m_BlackBgImage.Color = m_AuthoredBlackBgColor;
        }

        if (m_Pivot is not null)
        {
            m_Pivot.LocalPosition = m_AuthoredPivotPos;
            m_Pivot.LocalScale = m_AuthoredPivotScale;
        }

        m_RestartFrame = GameObject.World.FrameCount;
        m_bLaunchPending = true;
    }

    /// <summary>Starts a reused element's flight once its kind is set; a fresh one starts its own.</summary>
    internal void Launch()
    {
        if (!m_bLaunchPending)
        {
            return;
        }

        m_bLaunchPending = false;
        m_bCountPending = true;
        m_Animator?.SetTrigger(FlightTrigger());
    }

    protected override void Start()
    {
        Count();
        m_Animator?.SetTrigger(FlightTrigger());
    }

    protected override void Update()
    {
        if (GameObject.World.FrameCount == m_RestartFrame)
        {
            return;
        }

        if (m_bDestroy)
        {
            End();
            return;
        }

        if (m_Counter > 0f)
        {
            m_Counter -= libdef.GetDeltaTimeCount();
            if (m_Counter < 0f)
            {
                End();
            }
        }
        else if (m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0))
        {
            End();
        }
    }

    protected override void LateUpdate()
    {
        if (m_bCountPending)
        {
            m_bCountPending = false;
            Count();
        }
    }

    protected override void OnDestroyed() => Close();

    /// <summary>A finished element goes back to the screen manager for reuse, or is destroyed.</summary>
    private void End()
    {
        Close();
        if (!CGIndScreenManager.ReleaseNumber(this))
        {
            GameObject.Destroy();
        }
    }

    /// <summary>No longer counts as open.</summary>
    private void Close()
    {
        if (!m_bOpen)
        {
            return;
        }

        m_bOpen = false;
        if (m_Type == eTYPE.NUM)
        {
            m_NumberNum--;
        }
        else
        {
            m_StringNum--;
        }
    }

    /// <summary>Counts as open from this frame, for the keeping of the five newest.</summary>
    private void Count()
    {
        m_FrameCount = GameObject.World.FrameCount;
        m_bOpen = true;
        if (m_Type == eTYPE.NUM)
        {
            m_NumberNum++;
        }
        else
        {
            m_StringNum++;
        }
    }

    private int FlightTrigger() =>
        atkInfo == CGIndScreenManager.eATKINFOSTRING.CRITICAL ? s_Critical : m_Type == eTYPE.STRING ? s_String : s_Num;

    /// <summary>The animator state of its flight, named as the trigger that starts it.</summary>
    internal string FlightState =>
        atkInfo == CGIndScreenManager.eATKINFOSTRING.CRITICAL ? CriticalFlight : m_Type == eTYPE.STRING ? StringFlight : NumFlight;
}
