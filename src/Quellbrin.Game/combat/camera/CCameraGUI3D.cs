/*
 * Frames the interface camera and plays timed changes on its noise filter. Created records the
 * starting position and builds the noise animation from the filter's current values, and Update
 * then advances that animation. SetType and Reset both overwrite the position, so the later call
 * wins. CNoiseAnim blends its five values into one sParam per step and writes it through Apply,
 * which does nothing when the object has no NoiseFilter.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>The camera that draws the 3D interface, with its film noise and its framings.</summary>
public sealed partial class CCameraGUI3D : Component
{
    private const float NormalDistance = -10.4f;
    private const float NormalFov = 30f;
    private const float NormalFar = 1000f;
    private const float SkillDistance = -30f;
    private const float SkillFar = 1000000f;

    public enum eTYPE
    {
        NORMAL = 0,
        SKILL = 1,
    }

    public CNoiseAnim? m_NoiseAnim;
    public Vector3 m_DefaultPos;
    public Camera? m_Camera;

    protected override void Created()
    {
        m_Camera = GetComponent<Camera>();
        m_NoiseAnim = new CNoiseAnim(this);
        m_DefaultPos = Transform.Position;
    }

    protected override void Update() => m_NoiseAnim?.Update();

    /// <summary>
    /// Puts the position back but leaves the field of view and far clip as the last SetType set
    /// them.
    /// </summary>
    public void Reset()
    {
        m_NoiseAnim?.Clear();
        Transform.Position = m_DefaultPos;
    }

    public void SetType(eTYPE type)
    {
        switch (type)
        {
            case eTYPE.NORMAL:
                // The camera backs away on taller screens: at 4:3 the rate is 0.75 + 1 - 0.5625 =
                // 1.1875, which puts it at about -12.35.
                Frame(new Vector3(0f, 0f, NormalDistance * CalcUIExpandRate()), NormalFov, NormalFar);
                break;
            case eTYPE.SKILL:
                // This framing takes the main camera's field of view and skips the expand rate, so
                // the distance is -30 whatever the screen's shape.
                Frame(new Vector3(0f, 0f, SkillDistance), CCamera.FieldOfView, SkillFar);
                break;
        }
    }

    private void Frame(Vector3 position, float fov, float far)
    {
        Transform.Position = position;
        // The move above needs no Camera component; only the lens values do.
        if (m_Camera != null)
        {
            m_Camera.FieldOfView = fov;
            m_Camera.FarClip = far;
        }
    }

    /// <summary>1 on a 16:9 screen, more on taller ones.</summary>
    public static float CalcUIExpandRate() => (float)Screen.Height / Screen.Width + 1f - 0.5625f;

    /// <summary>The noise is switched off whichever way this is asked.</summary>
    public void EnablePostEffect(bool enable)
    {
        if (GetComponent<NoiseFilter>() is { } noise)
        {
            noise.Enabled = false;
        }
    }

    /// <summary>A timed change of the film noise's five values; it never switches the effect.</summary>
    public sealed class CNoiseAnim : CFilterAnim<CNoiseAnim.sParam>
    {
        public record struct sParam(float m_GrainIntensityMin, float m_GrainIntensityMax, float m_GrainSize, float m_ScratchMin, float m_ScratchMax);

        public readonly CCameraGUI3D m_Camera;

        /// <summary>
        /// The static Read is needed here because m_Camera, and with it Filter, is not set until
        /// the base constructor has returned.
        /// </summary>
        public CNoiseAnim(CCameraGUI3D camera)
            : base(Read(camera.GetComponent<NoiseFilter>())) => m_Camera = camera;

        private NoiseFilter? Filter => m_Camera.GetComponent<NoiseFilter>();

        public override sParam GetNowParam() => Read(Filter);

        /// <summary>
        /// Without a filter all five values come back as 0.
        /// </summary>
        private static sParam Read(NoiseFilter? f) => f is { }
            ? new sParam(f.GrainIntensityMin, f.GrainIntensityMax, f.GrainSize, f.ScratchIntensityMin, f.ScratchIntensityMax)
            : default;

        public void SetScratchParam(float min, float max)
        {
            if (Filter is { } f)
            {
                f.ScratchIntensityMin = min;
                f.ScratchIntensityMax = max;
            }
        }

        public void Clear() => Apply(m_Base);

        /// <summary>
        /// The blend is unclamped, so a t beyond 1 overshoots the end value: from 0 to 10, t = 1.2
        /// gives 12.
        /// </summary>
        protected override void Step(float t) => Apply(new sParam(
            Mathf.LerpUnclamped(m_Start.m_GrainIntensityMin, m_End.m_GrainIntensityMin, t),
            Mathf.LerpUnclamped(m_Start.m_GrainIntensityMax, m_End.m_GrainIntensityMax, t),
            Mathf.LerpUnclamped(m_Start.m_GrainSize, m_End.m_GrainSize, t),
            Mathf.LerpUnclamped(m_Start.m_ScratchMin, m_End.m_ScratchMin, t),
            Mathf.LerpUnclamped(m_Start.m_ScratchMax, m_End.m_ScratchMax, t)));

        private void Apply(sParam p)
        {
            if (Filter is { } f)
            {
                f.GrainIntensityMin = p.m_GrainIntensityMin;
                f.GrainIntensityMax = p.m_GrainIntensityMax;
                f.GrainSize = p.m_GrainSize;
                f.ScratchIntensityMin = p.m_ScratchMin;
                f.ScratchIntensityMax = p.m_ScratchMax;
            }
        }
    }
}
