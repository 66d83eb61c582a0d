/*
 * Answers layout's questions about an element by reading the components on its object: the two
 * size methods both go through Get, and IgnoresLayout looks at a flag alone. Axis 0 means width
 * and any other value means height. Nothing is cached, so each call walks the components again.
 */
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>Reads the sizes that an element offers: the largest of its layout elements', with a layout element's overrides winning.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, preferred: false);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => MathF.Max(Get(rt, axis, preferred: false), Get(rt, axis, preferred: true));

    public static bool IgnoresLayout(RectTransform rt)
    {
        LayoutElement? e = rt.GetComponent<LayoutElement>();
        return e is not null && e.Enabled && e.IgnoreLayout;
    }

    private static float Get(RectTransform rt, int axis, bool preferred)
    {
        GameObject o = rt.GameObject;
        LayoutElement? overrides = o.GetComponent<LayoutElement>();
        if (overrides is not null && overrides.Enabled)
        {
            float v = (axis, preferred) switch
            {
                (0, false) => overrides.MinWidth,
                (0, true) => overrides.PreferredWidth,
                (_, false) => overrides.MinHeight,
                _ => overrides.PreferredHeight,
            };
            // A negative value counts as unset and the search below goes on; 0 counts as set, so
            // it wins even over a layout element that asks for 50.
            if (v >= 0f)
            {
                return v;
            }
        }

        float best = 0f;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is ILayoutElement e and Component { IsActiveAndEnabled: true })
            {
                float v = (axis, preferred) switch
                {
                    (0, false) => e.MinWidth,
                    (0, true) => e.PreferredWidth,
                    (_, false) => e.MinHeight,
                    _ => e.PreferredHeight,
                };
                // Starting from 0 drops negative answers and gives 0 when no active layout element
                // is present; of 40 and 60, 60 wins.
                best = MathF.Max(best, v);
            }
        }

        return best;
    }
}
