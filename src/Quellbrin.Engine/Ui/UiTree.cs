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
    private bool _touchableOnly;

    // A walk that gathers the layout too leaves the masks' clips until layout has placed them: each node's entry of
    // the clips, each entry's mask and the entry it lies inside, and then the rectangles.
    private readonly List<int> _clipOf = [];
    private readonly List<(RectMask Mask, int Outer)> _clips = [];
    private readonly List<Rect> _clipRects = [];
    private List<ILayoutCalculator>? _calculators;
    private List<ILayoutController>? _controllers;

    /// <summary>The graphics found by the last walk, back to front.</summary>
    public List<UiNode> Nodes => _nodes;

    /// <summary>The root canvases found by the last walk, back to front.</summary>
    public List<Canvas> Roots { get; } = [];

    /// <summary>
    /// Lists the graphics of every active canvas tree in drawing order; with <paramref name="touchableOnly"/>, only those
    /// that touches can land on, each with the depth it has among all, for a search under a point that needs no other.
    /// </summary>
    public void Walk(World world, bool touchableOnly = false)
    {
        FindRoots(world);
        _nodes.Clear();
        _depth = 0;
        _touchableOnly = touchableOnly;
        try
        {
            for (int i = 0; i < Roots.Count; i++)
            {
                Visit(Roots[i].Transform, Roots[i], Roots[i].SortingOrder, default, clipped: false, outer: -1);
            }
        }
        finally
        {
            _touchableOnly = false;
        }

        SortNodes(_nodes);
    }

    /// <summary>Finds the root canvases alone, in drawing order, without walking their trees.</summary>
    /// <summary>
    /// Walks the interface once for two uses: lists the graphics as <see cref="Walk"/> does, but for their clips, and
    /// each root canvas's layout components in the order that they run, calculators children first and controllers
    /// parents first (a fitter before the others of its element), the ends of each root's in
    /// <paramref name="rootEnds"/>. Laying out turns nothing on or off, so the lists hold once it has run; it may
    /// move masks, so <see cref="ClipAfterLayout"/> then finds the clips.
    /// </summary>
    public void Gather(World world, List<ILayoutCalculator> calculators, List<ILayoutController> controllers, List<(int Calculators, int Controllers)> rootEnds)
    {
        FindRoots(world);
        _nodes.Clear();
        _clipOf.Clear();
        _clips.Clear();
        calculators.Clear();
        controllers.Clear();
        rootEnds.Clear();
        _calculators = calculators;
        _controllers = controllers;
        _depth = 0;
        try
        {
            for (int i = 0; i < Roots.Count; i++)
            {
                Visit(Roots[i].Transform, Roots[i], Roots[i].SortingOrder, default, clipped: false, outer: -1);
                rootEnds.Add((calculators.Count, controllers.Count));
            }
        }
        finally
        {
            _calculators = null;
            _controllers = null;
        }
    }

    /// <summary>Gives the nodes of <see cref="Gather"/> their clips, from the masks where layout left them, and sorts them.</summary>
    public void ClipAfterLayout()
    {
        _clipRects.Clear();
        for (int k = 0; k < _clips.Count; k++)
        {
            (RectMask mask, int outer) = _clips[k];
            Rect r = WorldBounds(mask.RectTransform);
            _clipRects.Add(outer < 0 ? r : Rect.Intersect(_clipRects[outer], r));
        }

        for (int i = 0; i < _nodes.Count; i++)
        {
            int clip = _clipOf[i];
            if (clip >= 0)
            {
                _nodes[i] = _nodes[i] with { Clip = _clipRects[clip], Clipped = true };
            }
        }

        SortNodes(_nodes);
    }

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

    /// <summary>
    /// Lists the graphics under an object with their canvas, sorting order and clip; on a walk that gathers layout
    /// (<see cref="Gather"/>), its layout components too, and each mask as an entry of the clips inside
    /// <paramref name="outer"/> instead of its rectangle.
    /// </summary>
    private void Visit(Transform t, Canvas canvas, int sorting, Rect clip, bool clipped, int outer)
    {
        GameObject o = t.GameObject;
        if (!o.ActiveSelf || o.IsDestroying)
        {
            return;
        }

        bool gathering = _controllers is not null;
        if (gathering)
        {
            AddControllers(o);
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
            if (gathering)
            {
                _clips.Add((mask, outer));
                outer = _clips.Count - 1;
            }
            else
            {
                Rect r = WorldBounds(mask.RectTransform);
                clip = clipped ? Rect.Intersect(clip, r) : r;
            }

            clipped = true;
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is Graphic { Enabled: true, IsAlive: true } g)
            {
                int depth = _depth++;
                if (!_touchableOnly || g.RaycastTarget)
                {
                    _nodes.Add(new UiNode(g, canvas, sorting, depth, clip, clipped));
                }

                if (gathering)
                {
                    _clipOf.Add(outer);
                }
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), canvas, sorting, clip, clipped, outer);
        }

        if (gathering)
        {
            for (int i = 0; i < o.ComponentCount; i++)
            {
                if (o.GetComponentAt(i) is ILayoutCalculator c and Component { IsActiveAndEnabled: true })
                {
                    _calculators!.Add(c);
                }
            }
        }
    }

    /// <summary>The layout controllers of an object, a fitter first.</summary>
    private void AddControllers(GameObject o)
    {
        ContentSizeFitter? fitter = o.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.IsActiveAndEnabled)
        {
            _controllers!.Add(fitter);
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is ILayoutController c and Component { IsActiveAndEnabled: true } && c is not ContentSizeFitter)
            {
                _controllers!.Add(c);
            }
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
