using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Hud;

public sealed partial class UGUIScrollList
{
    /// <summary>Scrolls so that entry <paramref name="idx"/> comes into view, over 0.1 s of game time or at once.</summary>
    public void Focus(int idx, bool isAnim)
    {
        Initialize();
        m_FocusTime = 0f;
        if (m_PositionCaches.Count == 0 || Content is not { } content)
        {
            return;
        }

        idx = Math.Clamp(idx, 0, m_Instances.Count - 1);
        float target = idx > 0 ? m_PositionCaches[idx - 1] : 0f;
        m_FocusPos = IsVertical ? target : -target;
        m_PrevFocusPos = IsVertical ? content.AnchoredPosition.Y : content.AnchoredPosition.X;
        float now = (float)GameObject.World.Clock.Time;
        if (isAnim)
        {
            // A focus that starts at time 0 still counts as running.
            m_FocusTime = Math.Max(now, float.Epsilon);
            return;
        }

        m_FocusTime = now - FOCUS_MIN_TIME;
        FocusStep();
        UpdateCore(true);
    }

    /// <summary>Brings a pad cursor into view: the window's top follows four rows behind it.</summary>
    public void Cursor(int cursor)
    {
        if (cursor >= 0 && m_IsInited && cursor < m_PositionCaches.Count)
        {
            Focus(Math.Max(0, cursor + 4 - m_VisibleCountMax), false);
        }
    }

    private void FocusStep()
    {
        if (Content is not { } content)
        {
            m_FocusTime = 0f;
            return;
        }

        float now = (float)GameObject.World.Clock.Time;
        float t = Math.Min(1f, (now - m_FocusTime) / FOCUS_MIN_TIME);
        float u = t * t * (3f - 2f * t);
        float v = m_PrevFocusPos + (m_FocusPos - m_PrevFocusPos) * u;
        Vector2 at = content.AnchoredPosition;
        content.AnchoredPosition = IsVertical ? new Vector2(at.X, v) : new Vector2(v, at.Y);
        if (u >= 1f)
        {
            m_FocusTime = 0f;
        }
    }
}
