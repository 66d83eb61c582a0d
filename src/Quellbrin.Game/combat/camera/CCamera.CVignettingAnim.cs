/*
 * Drives the camera's vignette filter through the start, step and end hooks of CFilterAnim.
 * Instances made for one camera share its filter and its m_bVignetting switch, and an instance's
 * flags choose which values Clear puts back. A start turns the filter on; the end leaves it on
 * unless the animation was a return to defaults, when the camera's switch decides. Without a
 * filter, reads give zeros and writes are skipped.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Combat;

public sealed partial class CCamera
{
    /// <summary>A timed change of the vignette's values; each instance owns the values its flags name.</summary>
    public sealed class CVignettingAnim : CFilterAnim<CVignettingAnim.sParam>
    {
        /// <summary>The intensity that a running animation holds, whatever it was asked for.</summary>
        private const float RunningIntensity = 0.4f;
        private const float RunningBlurDistance = 0.5f;
        private const float RunningAberration = 10f;

        /// <summary>
        /// Each value is a single bit, so one instance can cover several: VIGNETTING,
        /// BLURREDCORNERS and BLUREDISTANCE together make 7.
        /// </summary>
        [Flags]
        public enum eFLAG
        {
            VIGNETTING = 1,
            BLURREDCORNERS = 2,
            BLUREDISTANCE = 4,
            CHROMATICABERRATION = 8,
        }

        public record struct sParam(float m_Vignetting, float m_BlurredCorners, float m_BlureDistance, float m_ChromaticAberration);

        public readonly CCamera m_Camera;
        public readonly eFLAG m_Flag;
        public bool m_bDefault;

        public CVignettingAnim(CCamera camera, eFLAG flag)
            : base(Read(camera.m_Vignetting))
        {
            m_Camera = camera;
            m_Flag = flag;
        }

        public override sParam GetNowParam() => Read(m_Camera.m_Vignetting);

        private static sParam Read(VignetteFilter? v) => v is { } ? new sParam(v.Intensity, v.CornerBlur, v.BlurSpread, v.ChromaticAberration) : default;

        public override void DefaultAnim(float time)
        {
            base.DefaultAnim(time);
            // Set after the base call because Started clears it: were the animation started within
            // that call, a mark set earlier would be lost and Ended would leave the filter on.
            m_bDefault = true;
        }

        protected override void Started()
        {
            SwitchVignette(true);
            // Drops the mark of an earlier return to defaults, which would otherwise let this
            // animation's end switch the filter off.
            m_bDefault = false;
        }

        protected override void Ended()
        {
            if (m_bDefault)
            {
                SwitchVignette(m_Camera.m_bVignetting);
            }
        }

        /// <summary>
        /// Restores only the flagged values, so that clearing one instance does not overwrite
        /// values another has put on the shared filter. The on/off state is common to them and goes
        /// back to the camera's switch whatever the flags are.
        /// </summary>
        public void Clear()
        {
            if (m_Camera.m_Vignetting is { } v)
            {
                if ((m_Flag & eFLAG.VIGNETTING) != 0)
                {
                    v.Intensity = m_Base.m_Vignetting;
                }

                if ((m_Flag & eFLAG.BLURREDCORNERS) != 0)
                {
                    v.CornerBlur = m_Base.m_BlurredCorners;
                }

                if ((m_Flag & eFLAG.BLUREDISTANCE) != 0)
                {
                    v.BlurSpread = m_Base.m_BlureDistance;
                }

                if ((m_Flag & eFLAG.CHROMATICABERRATION) != 0)
                {
                    v.ChromaticAberration = m_Base.m_ChromaticAberration;
                }
            }

            SwitchVignette(m_Camera.m_bVignetting);
            m_Type = eTYPE.NONE;
        }

        protected override void Step(float t)
        {
            if (m_Camera.m_Vignetting is not { } v)
            {
                return;
            }

            if ((m_Flag & eFLAG.VIGNETTING) != 0)
            {
                v.Intensity = RunningIntensity;
            }

            if ((m_Flag & eFLAG.BLURREDCORNERS) != 0)
            {
                v.CornerBlur = Mathf.LerpUnclamped(m_Start.m_BlurredCorners, m_End.m_BlurredCorners, t);
            }

            if ((m_Flag & eFLAG.BLUREDISTANCE) != 0)
            {
                v.BlurSpread = Mathf.LerpUnclamped(m_Start.m_BlureDistance, m_End.m_BlureDistance, t);
            }

            v.BlurDistance = RunningBlurDistance;
            v.ChromaticAberration = RunningAberration;
        }

        private void SwitchVignette(bool on)
        {
            if (m_Camera.m_Vignetting != null)
            {
                m_Camera.m_Vignetting.Enabled = on;
            }
        }
    }
}
