/*
 * Drives the strip through open, show and close steps, one message at a time. Open starts the
 * first message directly and sends later ones to a ring buffer, which Update drains by calling
 * SetMessage and PlayAnim again. PlayAnim restarts the step and both counters, so each message
 * gets its full time. When the ring is empty, RunStep closes the strip, and SetEnable(false)
 * returns it to idle, where the next Open shows its text at once.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The one-line strip that names picked-up items, coloured by element. Items that arrive while one shows wait in a
/// ring of 16 and follow one another at a fixed pace.
/// </summary>
public sealed class CGIndInfoMessage : Singleton<CGIndInfoMessage>
{
    public const int BUFF_NUM = 16;

    /// <summary>Frames a message shows before a waiting one replaces it.</summary>
    public const float NEXT_BUFF_CHECK_FRAME = 60f;

    /// <summary>Frames the last message shows before the strip closes.</summary>
    private const float DispFrames = 120f;

    private const int StepNone = -1;
    private const int StepOpen = 0;
    private const int StepShow = 1;
    private const int StepClose = 2;

    private static readonly Color ElementColor = new(0.3f, 1f, 0.3f, 1f);
    private static readonly Color AddEffectColor = new(0.45f, 0.75f, 1f, 1f);

    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private Text? m_Text;
    private int m_Step = StepNone;
    /// <summary>
    /// Both counters hold frames since the last PlayAnim: this one paces the ring, m_DispCounter
    /// times the close.
    /// </summary>
    private float m_Counter;
    private float m_DispCounter;
    private readonly string[] m_MessageBuff = new string[BUFF_NUM];
    private readonly int[] m_ElementBuff = new int[BUFF_NUM];
    /// <summary>
    /// The count tells an empty ring from a full one, since the write and play offsets are equal in
    /// both cases. After three messages queued from reset, the count is 3, the write offset 3 and
    /// the play offset 0.
    /// </summary>
    private int m_BuffNum;
    private int m_BuffOfs;
    private int m_BuffPlayOfs;

    /// <summary>The text shown now, for screens and tests that read it.</summary>
    public string Message => m_Text?.Value ?? "";

    public Color MessageColor => m_Text?.Color ?? Color.White;

    /// <summary>Names an item, at once when the strip is idle, else after those that wait. Ignored while the HUD is off.</summary>
    public static void Open(string message, int element)
    {
        if (!CGIndHelper.IsUiOn() || Instance is not { } strip)
        {
            return;
        }

        if (strip.m_Step == StepNone)
        {
            strip.SetMessage(message, element);
            strip.PlayAnim();
        }
        else
        {
            strip.SetBuff(message, element);
        }
    }

    public static bool IsEnable() => TryGetInstance() is { Enabled: true };

    public static void Clear() => TryGetInstance()?.SetEnable(false);

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_Text = m_BaseObject?.Transform.Find("obj/info_text")?.GameObject.GetComponent<Text>();
    }

    protected override void Start() => SetEnable(false);

    /// <summary>
    /// Disabling also drops the waiting messages and goes back to StepNone, which Open reads as
    /// idle. Old strings may stay in the slots, but a count of zero keeps them from being read.
    /// </summary>
    public void SetEnable(bool enable)
    {
        m_BaseObject?.SetActive(enable);
        Enabled = enable;
        if (!enable)
        {
            (m_BuffNum, m_BuffOfs, m_BuffPlayOfs) = (0, 0, 0);
            m_Step = StepNone;
        }
    }

    public void SetMessage(string message, int element)
    {
        if (m_Text is null)
        {
            return;
        }

        m_Text.Value = message;
        // Both ranges include their end values; an element outside them gives white text.
        m_Text.Color = element switch
        {
            >= (int)CItemInvntory.eITEMELEMENT.ELEMENTSTART and <= (int)CItemInvntory.eITEMELEMENT.ELEMENTEND => ElementColor,
            >= (int)CItemInvntory.eITEMELEMENT.ADDEFFSTART and <= (int)CItemInvntory.eITEMELEMENT.ADDEFFEND => AddEffectColor,
            _ => Color.White,
        };
    }

    public void PlayAnim()
    {
        m_Animator?.SetTrigger(VantelUtil.animator.open());
        m_Step = StepOpen;
        (m_Counter, m_DispCounter) = (0f, 0f);
        SetEnable(true);
    }

    /// <summary>Queues a message; a seventeenth waiting one is dropped.</summary>
    public void SetBuff(string message, int element)
    {
        if (m_BuffNum >= BUFF_NUM)
        {
            return;
        }

        m_MessageBuff[m_BuffOfs] = message;
        m_ElementBuff[m_BuffOfs] = element;
        // The offset wraps from 15 to 0, so slots are reused in arrival order.
        m_BuffOfs = (m_BuffOfs + 1) % BUFF_NUM;
        m_BuffNum++;
    }

    protected override void Update()
    {
        if (m_Step == StepNone)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_Counter += dt;
        m_DispCounter += dt;
        // This runs before RunStep so that a message queued during the close reopens the strip;
        // the other way round, a finished close would clear the ring first. By then the counter is
        // past 120, so the message plays on the next Update.
        if (m_Counter > NEXT_BUFF_CHECK_FRAME && m_BuffNum > 0)
        {
            SetMessage(m_MessageBuff[m_BuffPlayOfs], m_ElementBuff[m_BuffPlayOfs]);
            PlayAnim();
            m_MessageBuff[m_BuffPlayOfs] = "";
            m_BuffPlayOfs = (m_BuffPlayOfs + 1) % BUFF_NUM;
            m_BuffNum--;
        }

        RunStep();
    }

    private void RunStep()
    {
        // A missing animator counts as finished, otherwise the strip would never get past
        // StepOpen.
        bool ended = m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);
        switch (m_Step)
        {
            case StepOpen when ended:
                m_Step = StepShow;
                break;
            // Reached only with an empty ring: a waiting message restarts the counters once they
            // pass 60, long before 120.
            case StepShow when m_DispCounter > DispFrames:
                m_Animator?.SetTrigger(VantelUtil.animator.close());
                m_Step = StepClose;
                break;
            case StepClose when ended:
                SetEnable(false);
                break;
        }
    }
}
