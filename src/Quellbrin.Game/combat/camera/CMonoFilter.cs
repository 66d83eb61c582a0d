/*
 * Pushes a colour and a rate onto a MonochromeFilter and keeps that filter's enabled state equal
 * to its own, through Mirror, which the lifecycle methods call; without a filter it does nothing.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>The menus' tint: it drives the monochrome filter on its camera and switches it with itself.</summary>
public sealed class CMonoFilter : Component
{
    public MonochromeFilter? m_Filter;
    public Color m_Color = Color.White;
    public float m_Rate = 1f;

    protected override void Created()
    {
        m_Filter ??= GetComponent<MonochromeFilter>();
        Mirror(Enabled);
    }

    /// <summary>
    /// Repeated each frame so that changes to m_Color or m_Rate reach the filter.
    /// </summary>
    protected override void LateUpdate() => Mirror(true);

    protected override void OnEnabled() => Mirror(true);

    protected override void OnDisabled() => Mirror(false);

    private void Mirror(bool on)
    {
        if (m_Filter != null)
        {
            m_Filter.Enabled = on;
            m_Filter.Color = m_Color;
            m_Filter.Rate = m_Rate;
        }
    }
}
