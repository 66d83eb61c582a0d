using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// The rectangle of an interface element beside its object's transform, y up. Its size follows its parent's rectangle
/// through the anchors; its pivot is the point of the rectangle that sits at the transform's local position. The
/// element's x and y local position is the anchor reference point plus the anchored position, so moving the transform
/// moves the rectangle and reading the anchored position back gives what the transform holds.
/// </summary>
public sealed class RectTransform : Component
{
    [Authored] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [Authored] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [Authored] private Vector2 _pivot = new(0.5f, 0.5f);
    [Authored] private Vector2 _sizeDelta = new(100f, 100f);
    [Authored] private Vector2 _anchoredPosition;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeShape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeShape(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => ChangeShape(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => ChangeShape(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Vector3 local = Transform.LocalPosition;
            Vector2 reference = AnchorReference();
            _anchoredPosition = new Vector2(local.X - reference.X, local.Y - reference.Y);
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            Place();
        }
    }

    /// <summary>The element's rectangle component, added when it has none.</summary>
    public static RectTransform Of(GameObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();

    /// <summary>The parent element's rectangle, or null at the top of a tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Width and height in this element's own units.</summary>
    public Vector2 Size
    {
        get
        {
            RectTransform? parentRect = ParentRect;
            if (parentRect is null && GetComponent<Canvas>() is { IsScreenSpace: true } canvas)
            {
                return canvas.CanvasSize;
            }

            Vector2 parent = parentRect?.Size ?? Vector2.Zero;
            return new Vector2(parent.X * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X, parent.Y * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);
        }
    }

    /// <summary>The rectangle in this element's local space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) whatever the anchors, as layout does.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parent = ParentSize();
        Vector2 delta = _sizeDelta;
        delta[axis] = size - parent[axis] * (_anchorMax[axis] - _anchorMin[axis]);
        SizeDelta = delta;
    }

    /// <summary>The four corners in world space, lower left first, counter-clockwise.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Rect r = Rect;
        Matrix4x4 m = Transform.LocalToWorld;
        corners[0] = m.MultiplyPoint3x4(new Vector3(r.XMin, r.YMin, 0f));
        corners[1] = m.MultiplyPoint3x4(new Vector3(r.XMin, r.YMax, 0f));
        corners[2] = m.MultiplyPoint3x4(new Vector3(r.XMax, r.YMax, 0f));
        corners[3] = m.MultiplyPoint3x4(new Vector3(r.XMax, r.YMin, 0f));
    }

    /// <summary>
    /// Places the element from its authored anchored position. At the top of a tree the transform is the truth: a
    /// world canvas stays where it was put, and a screen canvas where its canvas puts it.
    /// </summary>
    protected internal override void Created()
    {
        if (ParentRect is null)
        {
            Vector3 local = Transform.LocalPosition;
            _anchoredPosition = new Vector2(local.X, local.Y);
            return;
        }

        Place();
    }

    /// <summary>Puts the transform where the authored anchored position says, after a load, copy or parent change.</summary>
    public void Place()
    {
        if (ParentRect is null && GetComponent<Canvas>() is { IsScreenSpace: true })
        {
            return;
        }

        Vector2 reference = AnchorReference();
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(reference.X + _anchoredPosition.X, reference.Y + _anchoredPosition.Y, local.Z);
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Where the pivot sits in the parent's local space when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        RectTransform? parent = ParentRect;
        if (parent is null)
        {
            return Vector2.Zero;
        }

        Rect pr = parent.Rect;
        float ax = _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X;
        float ay = _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y;
        return new Vector2(pr.X + pr.Width * ax, pr.Y + pr.Height * ay);
    }

    /// <summary>
    /// Changes one shape value keeping every anchored position, its own and its children's, as the rectangle moves
    /// under them.
    /// </summary>
    private void ChangeShape(ref Vector2 field, Vector2 value)
    {
        if (field.Equals(value))
        {
            return;
        }

        _anchoredPosition = AnchoredPosition;
        RememberChildren(Transform);
        field = value;
        Place();
        PlaceChildren(Transform);
        GetComponent<Graphic>()?.SetVerticesDirty();
    }

    private static void RememberChildren(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            RectTransform? child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null)
            {
                child._anchoredPosition = child.AnchoredPosition;
                RememberChildren(child.Transform);
            }
        }
    }

    private static void PlaceChildren(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            RectTransform? child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null)
            {
                child.Place();
                child.GetComponent<Graphic>()?.SetVerticesDirty();
                PlaceChildren(child.Transform);
            }
        }
    }
}
