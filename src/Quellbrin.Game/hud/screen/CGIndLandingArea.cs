/*
 * Marks a landing point with a ring that waits out a delay, shows for a set time and then destroys
 * its own object. SetTime must come before Start, which hides the ring only if a delay is already
 * set. Update places the ring every frame, even while hidden, then counts down the delay and after
 * it the time.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>A ring where an attack will land: hidden through its delay, then shown for its time, on the floor if asked.</summary>
public sealed class CGIndLandingArea : Component
{
    /// <summary>The floor is sought from this far above the marker.</summary>
    private static readonly Vector3 GroundProbeRise = new(0f, 1f, 0f);

    private static readonly List<RaycastHit> s_GroundHits = [];

    private GameObject? m_BaseObject;
    private Animator? m_Animator;
    private RectTransform? m_RectTransform;
    private float m_Time;
    private float m_Delay;
    private bool m_bGroundFit;
    private Vector3 m_Pos;

    public bool IsShown => m_BaseObject is { ActiveSelf: true };

    /// <summary>The point of the world that the ring marks.</summary>
    public Vector3 WorldPos => m_Pos;

    public void SetPos(Vector3 pos) => m_Pos = pos;

    public void SetTime(float time, float delay, bool bGroundFit)
    {
        m_Time = time;
        m_Delay = delay;
        m_bGroundFit = bGroundFit;
    }

    protected override void Created()
    {
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_Animator = GetComponent<Animator>();
        m_RectTransform = GetComponent<RectTransform>();
    }

    protected override void Start()
    {
        if (m_Delay > 0f)
        {
            SetShown(false);
        }
    }

    protected override void Update()
    {
        Vector3 target = m_bGroundFit
            ? CChara._GetGroundPosAndNormal(Transform.Position + GroundProbeRise, out _, Vector3.Down, 0f, s_GroundHits)
            : m_Pos;
        CCameraHelper.CalcWorldToCanvas(m_RectTransform, target, null);
        if (m_Delay > 0f)
        {
            m_Delay -= libdef.GetDeltaTimeCount();
            // With a delay of 2 and steps of 1, the first Update leaves 1 and returns; the second
            // reaches 0, shows the ring and goes on to count m_Time in the same frame.
            if (m_Delay > 0f)
            {
                return;
            }

            SetShown(true);
        }

        // Tested before subtracting, so the ring goes on the Update after m_Time runs out; if
        // SetTime was never called, that is the first Update.
        if (m_Time <= 0f)
        {
            GameObject.Destroy();
        }
        else
        {
            m_Time -= libdef.GetDeltaTimeCount();
        }
    }

    private void SetShown(bool shown)
    {
        // The animator stops along with the picture, so the animation does not advance during the
        // delay.
        if (m_Animator is not null)
        {
            m_Animator.Enabled = shown;
        }

        m_BaseObject?.SetActive(shown);
    }
}
