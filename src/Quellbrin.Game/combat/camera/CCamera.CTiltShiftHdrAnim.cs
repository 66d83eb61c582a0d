using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

public sealed partial class CCamera
{
    /// <summary>A timed change of the tilt-shift blur; the effect switches off when it ends.</summary>
    public sealed class CTiltShiftHdrAnim
    {
        public enum eTYPE
        {
            NONE = 0,
            NORMAL = 1,
        }

        public record struct sParam(float m_BlurArea, float m_MaxBlurSize);

        public readonly CCamera m_Camera;
        public eTYPE m_Type;
        public float m_Time;
        public float m_TimeMax;
        public sParam m_Start;
        public sParam m_End;
        public readonly sParam m_Base;

        public CTiltShiftHdrAnim(CCamera camera)
        {
            m_Camera = camera;
            m_Base = GetNowParam();
        }

        private TiltShiftFilter? Filter => m_Camera.GetComponent<TiltShiftFilter>();

        public bool IsEnable() => Filter is { Enabled: true };

        public sParam GetNowParam() => Filter is { } f ? new sParam(f.BlurArea, f.MaxBlurSize) : default;

        public void SetAnim(eTYPE type, sParam start, sParam end, float time)
        {
            m_Type = type;
            m_Start = start;
            m_End = end;
            m_TimeMax = time;
            m_Time = 0f;
            Switch(true);
        }

        public void DefaultAnim(float time) => SetAnim(eTYPE.NORMAL, GetNowParam(), m_Base, time);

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
                Switch(false);
            }

            float t = m_TimeMax > 0f ? m_Time / m_TimeMax : 1f;
            Apply(new sParam(
                m_Start.m_BlurArea + t * (m_End.m_BlurArea - m_Start.m_BlurArea),
                m_Start.m_MaxBlurSize + t * (m_End.m_MaxBlurSize - m_Start.m_MaxBlurSize)));
        }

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
