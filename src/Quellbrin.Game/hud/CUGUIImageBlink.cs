using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Blinks a graphic between two colours along a curve that repeats over its length in seconds. Blinks follow the game
/// clock, so those that start at different times run in step. A curve of no length shows the start colour.
/// </summary>
public sealed class CUGUIImageBlink : Component
{
    public Color m_StartColor = Color.White;
    public Color m_EndColor = Color.White;
    public Curve? m_Curve;

    private Graphic? m_Graphic;
    private bool m_Started;
    private float m_Time;

    protected override void Created()
    {
        m_Graphic = GetComponent<Graphic>();
        if (m_Graphic is null)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (m_Graphic is null)
        {
            return;
        }

        float length = m_Curve?.EndTime ?? 0f;
        if (m_Curve is null || length <= 0f)
        {
            m_Graphic.Color = m_StartColor;
            return;
        }

        if (!m_Started)
        {
            m_Started = true;
            m_Time = (float)GameObject.World.Clock.Time;
        }

        m_Time += GameObject.World.Clock.Delta;
        while (m_Time > length)
        {
            m_Time -= length;
        }

        m_Graphic.Color = Color.Lerp(m_StartColor, m_EndColor, m_Curve.Evaluate(m_Time));
    }
}
