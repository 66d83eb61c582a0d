using System.Runtime.InteropServices;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>One graphic in drawing order, with the canvas it belongs to and the clip that its masks give it.</summary>
public readonly record struct UiNode(Graphic Graphic, Canvas Canvas, int SortingOrder, int Depth, Rect Clip, bool Clipped);

/// <summary>
/// Walks every active canvas tree in drawing order: root canvases by sorting order (ties in creation order), each
/// depth first with parents before children and siblings in order. Nested canvases that override sorting move their
/// graphics to their own order. Masks clip in world units, which are screen pixels on screen-space canvases.
/// </summary>
public sealed class UiTree
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiNode> _nodes = [];
    private int _depth;

    /// <summary>The graphics found by the last walk, back to front.</summary>
    public List<UiNode> Nodes => _nodes;

    /// <summary>The root canvases found by the last walk, back to front.</summary>
    public List<Canvas> Roots { get; } = [];

    public void Walk(World world)
    {
        FindRoots(world);
        _nodes.Clear();
        _depth = 0;
        for (int i = 0; i < Roots.Count; i++)
        {
            Visit(Roots[i].Transform, Roots[i], Roots[i].SortingOrder, default, clipped: false);
        }

        SortNodes(_nodes);
    }

    /// <summary>Finds the root canvases alone, in drawing order, without walking their trees.</summary>
    public void FindRoots(World world)
    {
        _canvases.Clear();
        Roots.Clear();
        world.FindComponents(_canvases);
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (c.Enabled && c.IsRoot)
            {
                Roots.Add(c);
            }
        }

        SortStable(Roots);
    }

    private void Visit(Transform t, Canvas canvas, int sorting, Rect clip, bool clipped)
    {
        GameObject o = t.GameObject;
        if (!o.ActiveSelf || o.IsDestroying)
        {
            return;
        }

        // The first live canvas and mask of the object, found in one pass over its components.
        Canvas? own = null;
        RectMask? mask = null;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            Component c = o.GetComponentAt(i);
            if (!c.IsAlive)
            {
                continue;
            }

            if (c is Canvas cv)
            {
                own ??= cv;
            }
            else if (c is RectMask m)
            {
                mask ??= m;
            }
        }

        if (own is not null && own.Enabled && own != canvas)
        {
            canvas = own;
            if (own.OverrideSorting)
            {
                sorting = own.SortingOrder;
            }
        }

        if (mask is not null && mask.Enabled)
        {
            Rect r = WorldBounds(mask.RectTransform);
            clip = clipped ? Intersect(clip, r) : r;
            clipped = true;
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is Graphic { Enabled: true, IsAlive: true } g)
            {
                _nodes.Add(new UiNode(g, canvas, sorting, _depth++, clip, clipped));
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), canvas, sorting, clip, clipped);
        }
    }

    /// <summary>The axis-aligned world box of an element's rectangle.</summary>
    public static Rect WorldBounds(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float xMin = corners[0].X, xMax = corners[0].X, yMin = corners[0].Y, yMax = corners[0].Y;
        for (int i = 1; i < 4; i++)
        {
            xMin = MathF.Min(xMin, corners[i].X);
            xMax = MathF.Max(xMax, corners[i].X);
            yMin = MathF.Min(yMin, corners[i].Y);
            yMax = MathF.Max(yMax, corners[i].Y);
        }

        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin);
        float yMin = MathF.Max(a.YMin, b.YMin);
        return Rect.MinMax(xMin, yMin, MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), MathF.Max(yMin, MathF.Min(a.YMax, b.YMax)));
    }

    /// <summary>By sorting order: stable, so creation order breaks ties.</summary>
    private static void SortStable(List<Canvas> list) =>
        StableSort.InsertionSort(CollectionsMarshal.AsSpan(list), static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));

    /// <summary>
    /// Insertion sort by sorting order, then depth. The walk gives them in depth order already, so only the graphics
    /// of canvases that override sorting move.
    /// </summary>
    private static void SortNodes(List<UiNode> list) =>
        StableSort.InsertionSort(CollectionsMarshal.AsSpan(list), static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Depth.CompareTo(b.Depth));
}
