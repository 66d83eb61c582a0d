using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Scroll physics of a dragged panel (the full map, the skill tree): it follows the finger, coasts with decaying speed
/// after release, and clamps to a rectangle or springs back into it. The owner copies its content position in
/// before <see cref="UpdateDelta"/> and the result out after it.
/// </summary>
public sealed class CUGUIScroller : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum ElasticMode
    {
        Clamp = 0,
        Spring = 1,
    }

    /// <summary>Below this speed, in units a frame, coasting stops.</summary>
    private const float RestSpeed = 0.01f;

    /// <summary>Closer than this to its target, the spring snaps.</summary>
    private const float SpringSnap = 0.1f;

    public float SpringPower = 0.35f;
    public ElasticMode Mode;
    public Vector2 Min;
    public Vector2 Max;

    /// <summary>The factor that the speed is multiplied by each frame while coasting.</summary>
    public float ElasticPower;

    [Runtime]
    public Vector3 Position;

    public bool blocksRaycasts = true;

    private bool m_IsScroll;
    private Vector3 m_Power;
    private Vector3 m_TargetPos;

    public bool IsScroll => m_IsScroll;

    public void OnBeginDrag(PointerEventData data) => m_IsScroll = false;

    public void OnDrag(PointerEventData data) => m_Power = new Vector3(data.Delta.X, data.Delta.Y, 0f);

    public void OnEndDrag(PointerEventData data)
    {
        m_Power += new Vector3(data.Delta.X, data.Delta.Y, 0f);
        m_IsScroll = true;
    }

    /// <summary>One frame: apply the speed, keep to the rectangle, let the speed die away.</summary>
    public void UpdateDelta()
    {
        if (blocksRaycasts)
        {
            Position += m_Power;
        }

        if (Mode == ElasticMode.Spring)
        {
            if (!InputState.Current.GetMouseButton(0))
            {
                SpringBack();
            }
        }
        else
        {
            Clamp();
        }

        if (m_IsScroll)
        {
            m_Power *= ElasticPower;
            if (m_Power.Magnitude <= RestSpeed)
            {
                m_Power = Vector3.Zero;
                m_IsScroll = false;
            }
        }
        else
        {
            m_Power = Vector3.Zero;
        }
    }

    public void Clamp() => Position = Clamped(Position);

    private Vector3 Clamped(Vector3 p) => new(Math.Clamp(p.X, Min.X, Max.X), Math.Clamp(p.Y, Min.Y, Max.Y), p.Z);

    private void SpringBack()
    {
        m_TargetPos = Clamped(Position);
        float distance = Vector3.Distance(Position, m_TargetPos);
        Position = distance > SpringSnap ? Position + (m_TargetPos - Position) * MathF.Pow(distance, -SpringPower) : m_TargetPos;
    }
}
