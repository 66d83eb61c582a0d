using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The row of buttons: whatever an opening shows stands centred under the message, in its authored order and at its
/// authored spacing, so that a lone button sits in the middle and two stand either side of it, with no gap left by a
/// hidden one.
/// </summary>
public partial class UIPanelDialog
{
    private readonly List<(RectTransform Rect, Vector2 Authored)> m_ButtonPlaces = [];

    private readonly List<(RectTransform Rect, Vector2 Authored)> m_ShownPlaces = [];

    private float m_ButtonSpacing;

    /// <summary>The authored places of the buttons, taken once, before any opening moves them.</summary>
    private void TakeButtonPlaces()
    {
        if (m_ButtonPlaces.Count > 0)
        {
            return;
        }

        foreach (Button? b in (ReadOnlySpan<Button?>)[Button_Left, Button_Center, Button_Right, Button_Gem])
        {
            if (b?.GameObject.GetComponent<RectTransform>() is { } rect)
            {
                m_ButtonPlaces.Add((rect, rect.AnchoredPosition));
            }
        }

        // The narrowest step between two authored places is the spacing of the row.
        m_ButtonSpacing = float.MaxValue;
        foreach ((_, Vector2 a) in m_ButtonPlaces)
        {
            foreach ((_, Vector2 b) in m_ButtonPlaces)
            {
                float step = MathF.Abs(a.X - b.X);
                if (step > 0.5f && step < m_ButtonSpacing)
                {
                    m_ButtonSpacing = step;
                }
            }
        }

        if (m_ButtonSpacing == float.MaxValue)
        {
            m_ButtonSpacing = 0f;
        }
    }

    /// <summary>Centres the shown buttons on the row.</summary>
    private void ArrangeButtons()
    {
        TakeButtonPlaces();
        m_ShownPlaces.Clear();
        foreach ((RectTransform rect, Vector2 authored) in m_ButtonPlaces)
        {
            if (rect.GameObject.ActiveSelf)
            {
                m_ShownPlaces.Add((rect, authored));
            }
        }

        m_ShownPlaces.Sort((a, b) => a.Authored.X.CompareTo(b.Authored.X));
        float first = -0.5f * (m_ShownPlaces.Count - 1) * m_ButtonSpacing;
        for (int i = 0; i < m_ShownPlaces.Count; i++)
        {
            (RectTransform rect, Vector2 authored) = m_ShownPlaces[i];
            rect.AnchoredPosition = new Vector2(first + (i * m_ButtonSpacing), authored.Y);
        }
    }
}
