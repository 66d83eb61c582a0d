using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

public sealed partial class CCamera
{
    /// <summary>A timed change of the vignette's values; each instance owns the values its flags name.</summary>
    public sealed class CVignettingAnim
    {
        /// <summary>The intensity that a running animation holds, whatever it was asked for.</summary>
        private const float RunningIntensity = 0.4f;
        private const float RunningBlurDistance = 0.5f;
        private const float RunningAberration = 10f;

        public enum eTYPE
        {
            NONE = 0,
            NORMAL = 1,
        }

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
        public eTYPE m_Type;
        public readonly eFLAG m_Flag;
        public float m_Time;
        public float m_TimeMax;
        public sParam m_Start;
        public sParam m_End;
        public readonly sParam m_Base;
        public bool m_bDefault;

        public CVignettingAnim(CCamera camera, eFLAG flag)
        {
            m_Camera = camera;
            m_Flag = flag;
            m_Base = GetNowParam();
        }

        public sParam GetNowParam() => m_Camera.m_Vignetting is { } v
            ? new sParam(v.Intensity, v.CornerBlur, v.BlurSpread, v.ChromaticAberration)
            : default;

        public sParam GetDefaultParam() => m_Base;

        public void SetAnim(eTYPE type, sParam start, sParam end, float time)
        {
            m_Type = type;
            m_Start = start;
            m_End = end;
            m_TimeMax = time;
            m_Time = 0f;
            SwitchVignette(true);
            m_bDefault = false;
        }

        public void DefaultAnim(float time)
        {
            SetAnim(eTYPE.NORMAL, GetNowParam(), m_Base, time);
            m_bDefault = true;
        }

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

        public void Update()
        {
            if (m_Type != eTYPE.NORMAL)
            {
                return;
            }

            m_Time += libdef.GetDeltaTimeCount();
            if (m_Time >= m_TimeMax)
            {
                m_Time = m_TimeMax;
                m_Type = eTYPE.NONE;
                if (m_bDefault)
                {
                    SwitchVignette(m_Camera.m_bVignetting);
                }
            }

            // A zero total takes the end values at once.
            float t = m_TimeMax > 0f ? m_Time / m_TimeMax : 1f;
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
                v.CornerBlur = m_Start.m_BlurredCorners + t * (m_End.m_BlurredCorners - m_Start.m_BlurredCorners);
            }

            if ((m_Flag & eFLAG.BLUREDISTANCE) != 0)
            {
                v.BlurSpread = m_Start.m_BlureDistance + t * (m_End.m_BlureDistance - m_Start.m_BlureDistance);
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
