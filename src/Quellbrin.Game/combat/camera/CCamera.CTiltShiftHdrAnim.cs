/*
 * Blends the blur area and maximum blur size of the camera's tilt-shift filter through the start,
 * step and end hooks of CFilterAnim. The filter is looked up at each use rather than kept; without
 * one, reads give zeros and writes do nothing. Enable and Clear write the same base values and
 * differ only in whether the filter is left on.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Combat;

public sealed partial class CCamera
{
    /// <summary>A timed change of the tilt-shift blur; the effect switches off when it ends.</summary>
    public sealed class CTiltShiftHdrAnim : CFilterAnim<CTiltShiftHdrAnim.sParam>
    {
        public record struct sParam(float m_BlurArea, float m_MaxBlurSize);

        public readonly CCamera m_Camera;

        /// <summary>
        /// The base constructor runs before m_Camera is assigned, so the filter is taken from the
        /// parameter, not through Filter.
        /// </summary>
        public CTiltShiftHdrAnim(CCamera camera)
            : base(Read(camera.GetComponent<TiltShiftFilter>())) => m_Camera = camera;

        private TiltShiftFilter? Filter => m_Camera.GetComponent<TiltShiftFilter>();

        public bool IsEnable() => Filter is { Enabled: true };

        public override sParam GetNowParam() => Read(Filter);

        private static sParam Read(TiltShiftFilter? f) => f is { } ? new sParam(f.BlurArea, f.MaxBlurSize) : default;

        public void Enable()
        {
            Apply(m_Base);
            Switch(true);
        }

        public void Clear()
        {
            Apply(m_Base);
            Switch(false);
        }

        protected override void Started() => Switch(true);

        protected override void Ended() => Switch(false);

        /// <summary>
        /// A t outside 0 to 1 overshoots: from 2 to 4, 1.25 gives 4.5.
        /// </summary>
        protected override void Step(float t) => Apply(new sParam(
            Mathf.LerpUnclamped(m_Start.m_BlurArea, m_End.m_BlurArea, t),
            Mathf.LerpUnclamped(m_Start.m_MaxBlurSize, m_End.m_MaxBlurSize, t)));

        private void Apply(sParam p)
        {
            if (Filter is { } f)
            {
                f.BlurArea = p.m_BlurArea;
                f.MaxBlurSize = p.m_MaxBlurSize;
            }
        }

        private void Switch(bool on)
        {
            if (Filter is { } f)
            {
                f.Enabled = on;
            }
        }
    }
}
