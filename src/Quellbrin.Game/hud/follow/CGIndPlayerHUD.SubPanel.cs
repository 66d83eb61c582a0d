/*
 * Runs the open, hold and close cycle of one sub-panel as a small state machine. The HUD requests
 * a change by writing Step, and its Update calls StepRadio or StepNotice once a frame to act on
 * it. Both share Open, IsAnimEnd and Clear, but the radio holds at MAIN while a notice times
 * itself out. As a mutable struct it must be stepped in its field, since changes to a copy are
 * lost.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

public sealed partial class CGIndPlayerHUD
{
    /// <summary>One sub-panel of the follow panel: its object, animator, step and the time it has shown.</summary>
    private struct SubPanel(GameObject? root)
    {
        public readonly GameObject? Root = root;
        private readonly Animator? m_Animator = root?.GetComponent<Animator>();
        private float m_Time;

        /// <summary>
        /// The constructor must run to get NONE: a default struct holds 0, which is INIT.
        /// </summary>
        public eSTEP Step { get; set; } = eSTEP.NONE;

        public readonly bool IsShown => Root is { ActiveSelf: true };

        public void Clear()
        {
            Root?.SetActive(false);
            Step = eSTEP.NONE;
        }

        /// <summary>The radio face stays open until it is closed.</summary>
        public void StepRadio()
        {
            switch (Step)
            {
                case eSTEP.INIT:
                    Open();
                    break;
                case eSTEP.OPENING when IsAnimEnd():
                    m_Animator?.SetTrigger(VantelUtil.animator.loop());
                    Step = eSTEP.MAIN;
                    break;
                // Acts on a close request even while the opening still plays; CLOSING then waits
                // for the animation, so the trigger is set once.
                case eSTEP.EXIT:
                    Root?.SetActive(true);
                    m_Animator?.SetTrigger(VantelUtil.animator.close());
                    Step = eSTEP.CLOSING;
                    break;
                case eSTEP.CLOSING when IsAnimEnd():
                    Clear();
                    break;
            }
        }

        /// <summary>A notice closes by itself once it has shown for <paramref name="time"/> frames.</summary>
        public void StepNotice(float time)
        {
            switch (Step)
            {
                case eSTEP.INIT:
                    Open();
                    break;
                case eSTEP.OPENING when IsAnimEnd():
                    m_Animator?.SetTrigger(VantelUtil.animator.loop());
                    m_Time = 0f;
                    Step = eSTEP.MAIN;
                    break;
                case eSTEP.MAIN:
                    m_Time += libdef.GetDeltaTimeCount();
                    // Time counts from the end of the opening: with a time of 120 and a delta of
                    // 1, the 120th call in MAIN starts the close. Setting INIT again replays the
                    // opening and so restarts the count.
                    if (m_Time >= time)
                    {
                        m_Animator?.SetTrigger(VantelUtil.animator.close());
                        Step = eSTEP.EXIT;
                    }

                    break;
                // Unlike in StepRadio, EXIT here means the close trigger is already set.
                case eSTEP.EXIT when IsAnimEnd():
                    Clear();
                    break;
            }
        }

        private void Open()
        {
            Root?.SetActive(true);
            m_Animator?.SetTrigger(VantelUtil.animator.open());
            Step = eSTEP.OPENING;
        }

        /// <summary>
        /// Without an animator each wait ends at once, so the steps still advance.
        /// </summary>
        private readonly bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);
    }
}
