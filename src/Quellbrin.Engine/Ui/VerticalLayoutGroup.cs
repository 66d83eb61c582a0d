/*
 * Lays a column out in two steps for each axis, where axis 0 is horizontal and any other value
 * vertical. CalculateLayout measures the children and stores the minimum and preferred sizes that
 * the properties return; SetLayout then reads the group's own rectangle and writes each child's
 * anchors, size and position. UiTree lists calculators children first and controllers parents
 * first, so inner groups are measured before outer ones and outer ones placed before inner ones.
 * SetLayout does not use the stored sizes but asks the children again.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// Stacks its active children from the top down with padding and spacing, aligned as asked. With control of the child
/// size it sets their widths or heights to their preferred sizes (widths stretched to the inner width, and heights
/// sharing out the spare height, when forced to expand); otherwise children keep their sizes and are only placed.
/// It offers the stack's size to a fitter or parent.
/// </summary>
public sealed class VerticalLayoutGroup : Component, ILayoutElement, ILayoutCalculator, ILayoutController
{
    /// <summary>
    /// Scratch list, refilled at the start of both passes, so nothing in it carries over from one
    /// call to the next.
    /// </summary>
    private readonly List<RectTransform> _children = [];
    /// <summary>
    /// Each axis of CalculateLayout writes only its own pair of these sizes; they stay zero until
    /// it has run.
    /// </summary>
    private float _minHeight;
    private float _preferredHeight;
    private float _minWidth;
    private float _preferredWidth;

    public float PaddingLeft;
    public float PaddingRight;
    public float PaddingTop;
    public float PaddingBottom;
    public float Spacing;
    public Alignment ChildAlignment = Alignment.UpperLeft;
    public bool ControlChildWidth;
    public bool ControlChildHeight;
    /// <summary>
    /// The two expand flags count only while the group controls the same dimension of its children.
    /// </summary>
    public bool ChildForceExpandWidth = true;
    public bool ChildForceExpandHeight;

    public float MinWidth => _minWidth;

    public float MinHeight => _minHeight;

    public float PreferredWidth => _preferredWidth;

    public float PreferredHeight => _preferredHeight;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public void CalculateLayout(int axis)
    {
        CollectChildren();
        if (axis == 0)
        {
            // Children share the same horizontal space, so the widest one decides, where heights
            // are summed.
            float min = 0f, preferred = 0f;
            for (int i = 0; i < _children.Count; i++)
            {
                RectTransform c = _children[i];
                min = MathF.Max(min, ControlChildWidth ? LayoutUtility.GetMinSize(c, 0) : c.Size.X);
                preferred = MathF.Max(preferred, ControlChildWidth ? LayoutUtility.GetPreferredSize(c, 0) : c.Size.X);
            }

            _minWidth = min + PaddingLeft + PaddingRight;
            _preferredWidth = preferred + PaddingLeft + PaddingRight;
            return;
        }

        float minSum = 0f, preferredSum = 0f;
        for (int i = 0; i < _children.Count; i++)
        {
            RectTransform c = _children[i];
            minSum += ControlChildHeight ? LayoutUtility.GetMinSize(c, 1) : c.Size.Y;
            preferredSum += ControlChildHeight ? LayoutUtility.GetPreferredSize(c, 1) : c.Size.Y;
        }

        // Three children with a spacing of 10 have two gaps, 20 in all; the test keeps an empty
        // group from counting minus one gap.
        float gaps = _children.Count > 1 ? Spacing * (_children.Count - 1) : 0f;
        _minHeight = minSum + gaps + PaddingTop + PaddingBottom;
        _preferredHeight = preferredSum + gaps + PaddingTop + PaddingBottom;
    }

    public void SetLayout(int axis)
    {
        CollectChildren();
        Rect own = RectTransform.Rect;
        if (axis == 0)
        {
            float inner = own.Width - PaddingLeft - PaddingRight;
            for (int i = 0; i < _children.Count; i++)
            {
                RectTransform c = _children[i];
                float width = ControlChildWidth
                    ? (ChildForceExpandWidth ? inner : MathF.Min(inner, LayoutUtility.GetPreferredSize(c, 0)))
                    : c.Size.X;
                float x = PaddingLeft + (inner - width) * ChildAlignment.Horizontal();
                SetChildAlongAxis(c, 0, x, width);
            }

            return;
        }

        float total = _children.Count > 1 ? Spacing * (_children.Count - 1) : 0f;
        for (int i = 0; i < _children.Count; i++)
        {
            total += ControlChildHeight ? LayoutUtility.GetPreferredSize(_children[i], 1) : _children[i].Size.Y;
        }

        float innerHeight = own.Height - PaddingTop - PaddingBottom;
        // With 200 of inner height and a total of 140, three children get 20 more each. When the
        // content is too tall the share is 0, so children overflow and are not shrunk.
        float share = ControlChildHeight && ChildForceExpandHeight && innerHeight > total && _children.Count > 0 ? (innerHeight - total) / _children.Count : 0f;
        // A non-zero share uses up the spare height, leaving alignment nothing to move. Otherwise
        // a vertical factor of 1 starts the stack at the top padding and 0 ends it at the bottom
        // padding.
        float y = PaddingTop + (innerHeight - total - share * _children.Count) * (1f - ChildAlignment.Vertical());

        for (int i = 0; i < _children.Count; i++)
        {
            RectTransform c = _children[i];
            float height = (ControlChildHeight ? LayoutUtility.GetPreferredSize(c, 1) : c.Size.Y) + share;
            SetChildAlongAxis(c, 1, y, height);
            y += height + Spacing;
        }
    }

    /// <summary>
    /// Anchors a child to the upper left and puts its edge at an offset from the parent's left edge (x) or top edge (y).
    /// </summary>
    private static void SetChildAlongAxis(RectTransform c, int axis, float offset, float size)
    {
        Vector2 min = c.AnchorMin, max = c.AnchorMax;
        if (axis == 0)
        {
            min.X = 0f;
            max.X = 0f;
        }
        else
        {
            min.Y = 1f;
            max.Y = 1f;
        }

        c.AnchorMin = min;
        c.AnchorMax = max;
        Vector2 delta = c.SizeDelta;
        delta[axis] = size;
        c.SizeDelta = delta;
        Vector2 p = c.AnchoredPosition;
        // Turns an edge offset into a pivot position, with y negative below the top anchor: offset
        // 10, size 40 and a centred pivot give 30 for x and -30 for y.
        p[axis] = axis == 0 ? offset + size * c.Pivot.X : -offset - size * (1f - c.Pivot.Y);
        c.AnchoredPosition = p;
    }

    /// <summary>
    /// Keeps sibling order, which becomes top to bottom. A child skipped here takes neither height
    /// nor a gap, and its transform is left as it was.
    /// </summary>
    private void CollectChildren()
    {
        _children.Clear();
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject o = t.GetChild(i).GameObject;
            RectTransform? rt = o.GetComponent<RectTransform>();
            if (rt is not null && o.ActiveSelf && !o.IsDestroying && !LayoutUtility.IgnoresLayout(rt))
            {
                _children.Add(rt);
            }
        }
    }
}
