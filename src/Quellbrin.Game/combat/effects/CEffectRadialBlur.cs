/*
 * Starts one blur from the object's position at creation, either through CCameraHelper or directly
 * on the current camera. The fields are read only then, so later changes to them have no effect.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Starts the camera's impact blur at its object when it is made.</summary>
public sealed class CEffectRadialBlur : Component
{
    public bool m_bPlayerDistRata;
    public float m_Strength = 2f;
    public float m_StartTime = 6f;
    public float m_LoopTime = 8f;
    public float m_EndTime = 30f;
    public float m_Width = 1f;

    protected override void Created()
    {
        if (m_bPlayerDistRata)
        {
            CCameraHelper.SetBlurPlayerDistRate(Transform.Position, m_Strength, m_StartTime, m_LoopTime, m_EndTime, m_Width);
            return;
        }

        // Without a camera, its view or its blur component, nothing happens. The direct path needs
        // a screen position, while the helper takes the world position.
        if (CCamera.GetCamera() is { m_Camera: { } view, m_RadialBulur: { } blur })
        {
            Vector3 screen = view.WorldToScreenPoint(Transform.Position);
            blur.SetBlur(new Vector2(screen.X, screen.Y), m_Strength, m_StartTime, m_LoopTime, m_EndTime);
            blur.m_BlurWidthRate = m_Width;
        }
    }
}
