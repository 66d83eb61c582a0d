using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// What one camera draws this frame, in order: its draws sorted by render queue, sorting order and distance
/// (opaque front to back, transparent back to front), less what opaque quads in front of them hide, the runs of them
/// that share state, and its enabled filters.
/// The overlay list has no camera and is drawn last, in screen pixels.
/// </summary>
public sealed class DrawList
{
    /// <summary>Draws of up to this many vertices merge with their neighbours; larger ones are drawn alone.</summary>
    public const int MaxMergedVertices = 1024;

    // Made once: sorting through a comparer object would allocate a delegate on every sort.
    private static readonly Comparison<SortKey> CameraOrder = CompareInCamera;
    private static readonly Comparison<SortKey> OverlayOrder = CompareInOverlay;

    private readonly List<DrawItem> _items = [];
    private readonly List<SortKey> _keys = [];
    private readonly List<DrawItem> _sorted = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<ScreenFilter> _filters = [];
    private readonly List<PixelViewport> _viewports = [];

    /// <summary>The camera, or null for the overlay list.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    public Matrix4x4 Projection { get; private set; } = Matrix4x4.Identity;

    /// <summary>Pixels of the target (the screen or the camera's texture) drawn on, from the bottom left.</summary>
    public Rect PixelRect { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; } = CameraClearFlags.Nothing;

    public Color ClearColor { get; private set; }

    /// <summary>
    /// Whether opaque quads replace every pixel of the list's viewport, so that a colour clear is not seen: only its
    /// depth is cleared.
    /// </summary>
    public bool ColourCovered { get; private set; }

    /// <summary>Whether the list's clear writes colour: a colour clear that its draws do not wholly cover.</summary>
    public bool ClearsColour => ClearFlags == CameraClearFlags.Color && !ColourCovered;

    public RenderTexture? Target { get; private set; }

    public List<DrawItem> Items => _items;

    public List<DrawBatch> Batches => _batches;

    /// <summary>The camera's enabled filters, in component order.</summary>
    public List<ScreenFilter> Filters => _filters;

    /// <summary>The viewports that draws of the overlay list name instead of the whole screen.</summary>
    public List<PixelViewport> Viewports => _viewports;

    internal void BeginCamera(Camera camera)
    {
        Clear();
        Camera = camera;
        View = camera.WorldToCamera;
        Projection = camera.Projection;
        PixelRect = camera.PixelRect;
        ClearFlags = camera.ClearFlags;
        ClearColor = camera.ClearColor;
        Target = camera.TargetTexture;
        for (int i = 0; i < camera.GameObject.ComponentCount; i++)
        {
            if (camera.GameObject.GetComponentAt(i) is ScreenFilter f && f.Enabled && f.IsAlive)
            {
                _filters.Add(f);
            }
        }
    }

    internal void BeginOverlay(int width, int height)
    {
        Clear();
        View = Matrix4x4.Identity;
        Projection = Matrix4x4.Ortho(0f, width, 0f, height, -1000f, 1000f);
        PixelRect = new Rect(0f, 0f, width, height);
    }

    internal void Add(in DrawItem item) => _items.Add(item);

    /// <summary>Sorts the draws and finds the runs that share state.</summary>
    internal void Finish(bool overlay)
    {
        Sort(overlay);
        if (!overlay)
        {
            ColourCovered = HiddenDraws.Trim(_items, View, Projection, PixelRect);
        }

        Span<DrawItem> span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items);

        _batches.Clear();
        int start = 0;
        for (int i = 1; i <= span.Length; i++)
        {
            if (i < span.Length && CanMerge(span[i - 1], span[i]))
            {
                continue;
            }

            _batches.Add(new DrawBatch(start, i - start));
            start = i;
        }
    }

    private void Clear()
    {
        _items.Clear();
        _batches.Clear();
        _filters.Clear();
        _viewports.Clear();
        Camera = null;
        Target = null;
        ClearFlags = CameraClearFlags.Nothing;
        ColourCovered = false;
    }

    private static bool CanMerge(in DrawItem a, in DrawItem b) =>
        a.Mesh.Topology == b.Mesh.Topology
        && a.Viewport == b.Viewport
        && a.Scissor == b.Scissor
        && a.Mesh.VertexCount <= MaxMergedVertices
        && b.Mesh.VertexCount <= MaxMergedVertices
        && Material.SharesState(a.Material, b.Material);

    /// <summary>
    /// Puts the draws in order. The small keys are sorted rather than the draws themselves, which are large to move
    /// and to hand to the comparison; each key keeps its draw's place, and the draws follow their keys.
    /// </summary>
    private void Sort(bool overlay)
    {
        _keys.Clear();
        for (int i = 0; i < _items.Count; i++)
        {
            DrawItem item = _items[i];
            _keys.Add(new SortKey(item.RenderQueue, item.SortingOrder, item.IsTransparent, item.Distance, item.Sequence, i));
        }

        Span<SortKey> keys = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_keys);
        Comparison<SortKey> order = overlay ? OverlayOrder : CameraOrder;

        // Draws often come in order already, as a field's sprites and an interface's do: then nothing moves.
        if (InOrder(keys, order))
        {
            return;
        }

        keys.Sort(order);
        _sorted.Clear();
        for (int i = 0; i < keys.Length; i++)
        {
            _sorted.Add(_items[keys[i].Index]);
        }

        _items.Clear();
        _items.AddRange(_sorted);
    }

    private static bool InOrder(Span<SortKey> keys, Comparison<SortKey> order)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (order(keys[i - 1], keys[i]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Queue, sorting order, distance (opaque nearest first, transparent farthest first), submission.</summary>
    private static int CompareInCamera(SortKey a, SortKey b)
    {
        int c = a.RenderQueue.CompareTo(b.RenderQueue);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
        {
            return c;
        }

        c = a.IsTransparent ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private static int CompareInOverlay(SortKey a, SortKey b)
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>What the order of a draw depends on, and where the draw stood before sorting.</summary>
    private readonly record struct SortKey(int RenderQueue, int SortingOrder, bool IsTransparent, float Distance, int Sequence, int Index);
}
