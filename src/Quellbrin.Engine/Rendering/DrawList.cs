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

    /// <summary>
    /// The triangles of the overlay that replace every pixel they cover, in the overlay's screen pixels, or null: the
    /// list writes them into depth alone before its draws, nearer than anything (see <see cref="NearestDepth"/>), so
    /// that what the overlay paints over wholly is not shaded first. The same vertices through the same projection
    /// give the same pixels.
    /// </summary>
    public Mesh? OverlayCover { get; internal set; }

    /// <summary>The overlay's projection with every depth at the near plane, for <see cref="OverlayCover"/>.</summary>
    public static Matrix4x4 NearestDepth(in Matrix4x4 overlayProjection)
    {
        Matrix4x4 m = overlayProjection;
        (m.M20, m.M21, m.M22, m.M23) = (0f, 0f, 0f, -m.M33);
        return m;
    }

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

    /// <summary>Adds a world draw with the distance it sorts by in this list's camera.</summary>
    internal void Add(in DrawItem item, float distance)
    {
        _items.Add(item);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items)[^1].Distance = distance;
    }

    /// <summary>Sorts the draws and finds the runs that share state; with <paramref name="coresAhead"/>, cores may be drawn ahead (see <see cref="DrawCoresOpaque"/>).</summary>
    internal void Finish(bool overlay, bool coresAhead = false)
    {
        if (coresAhead)
        {
            DrawCoresOpaque();
        }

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

    /// <summary>
    /// Moves the opaque cores of transparent draws to a queue of their own among the opaque ones where that leaves the
    /// picture as it was: drawn before the transparent draws and writing depth, a core leaves the sky and whatever else
    /// lies behind it unshaded. Drawn blended in its place, a core covers whatever came before it and is covered by
    /// whatever comes after; drawn early, it hides what lies behind it and shows through what lies in front, and the
    /// cores keep their order among themselves. The two agree when every draw that meets the core on the screen and
    /// comes after it lies wholly in front of it, and every one that comes before it lies wholly behind it and tests
    /// depth.
    /// </summary>
    private void DrawCoresOpaque()
    {
        Span<DrawItem> span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items);
        int first = -1;
        for (int i = 0; i < span.Length && first < 0; i++)
        {
            first = span[i].Opaque is not null && span[i].IsTransparent ? i : -1;
        }

        if (first < 0)
        {
            return;
        }

        _reach.Clear();
        bool ortho = Camera is { Orthographic: true };
        for (int i = 0; i < span.Length; i++)
        {
            _reach.Add(span[i].IsTransparent ? Reach(span[i], View, ortho) : default);
        }

        // A core moved forward draws in its old order among the others and no longer stands in their way: round
        // again until none moves.
        for (bool moved = true; moved;)
        {
            moved = false;
            for (int c = first; c < span.Length; c++)
            {
                moved |= TryDrawOpaque(span, c);
            }
        }
    }

    /// <summary>Gives a core its opaque material where it shows the same picture so; true when it did.</summary>
    private bool TryDrawOpaque(Span<DrawItem> span, int c)
    {
        ref DrawItem core = ref span[c];
        if (core.Opaque is not { } opaque || !core.IsTransparent)
        {
            return false;
        }

        ViewBox at = _reach[c];
        bool same = true;
        for (int o = 0; o < span.Length && same; o++)
        {
            ref readonly DrawItem other = ref span[o];
            ViewBox there = _reach[o];
            if (o == c || !other.IsTransparent || !at.Meets(there)
                || (ReferenceEquals(other.Material, core.Material) && other.Matrix == core.Matrix))
            {
                continue;
            }

            // Both are transparent draws, so the camera's own order says which comes after.
            int after = CompareInCamera(TransparentKey(other), TransparentKey(core));
            same = after > 0 ? there.Far < at.Near - PlaneSlack
                : there.Near > at.Far + PlaneSlack && ShaderNames.TestsDepth(other.Material.Shader);

            // A draw in the core's plane, such as the neighbouring tile of a backdrop, meets the core's depth where
            // they overlap, and rounding decides which shows: triangle by triangle, they must not overlap.
            same |= after != 0 && MathF.Abs(there.Near - at.Near) <= PlaneSlack && MathF.Abs(there.Far - at.Far) <= PlaneSlack
                && !TrianglesMeet(core, other);
        }

        if (same)
        {
            core.Material = opaque;
        }

        return same;
    }

    private static SortKey TransparentKey(in DrawItem item) => new(item.RenderQueue, item.SortingOrder, true, item.Distance, item.Sequence, 0);

    /// <summary>Depth in view units within which two draws count as lying in one plane.</summary>
    private const float PlaneSlack = 1e-3f;

    private readonly List<ViewBox> _reach = [];

    /// <summary>What a draw reaches: its bounds' depth range before the camera and their rectangle on the screen, in view units (divided by depth but for an orthographic camera).</summary>
    private readonly record struct ViewBox(float Near, float Far, float Left, float Right, float Bottom, float Top)
    {
        public bool Meets(in ViewBox b) => Left < b.Right && b.Left < Right && Bottom < b.Top && b.Bottom < Top;
    }

    /// <summary>
    /// Whether a triangle of one draw and one of the other may cover one pixel: the rasteriser gives a pixel to a
    /// triangle whose edges hold its centre, so two draws whose triangles' rectangles hold no centre in common never
    /// meet, however close their edges lie. A centre within <see cref="CentreSlack"/> of a rectangle counts as held.
    /// </summary>
    private bool TrianglesMeet(in DrawItem a, in DrawItem b)
    {
        Matrix4x4 toA = Projection * View * a.Matrix, toB = Projection * View * b.Matrix;
        if (!BoundsCentres(a, toA, out CentreBox wholeA) || !BoundsCentres(b, toB, out CentreBox wholeB) || !wholeA.Meets(wholeB))
        {
            return false;
        }

        // The other draw's triangles where the first one reaches, each found once.
        _triangles.Clear();
        int[] ib = b.Mesh.Indices;
        Vector3[] pb = b.Mesh.Positions;
        for (int j = 0; j + 2 < b.Mesh.IndexCount; j += 3)
        {
            if (Centres(pb[ib[j]], pb[ib[j + 1]], pb[ib[j + 2]], toB, out CentreBox tb) && tb.Meets(wholeA))
            {
                _triangles.Add(tb);
            }
        }

        int[] ia = a.Mesh.Indices;
        Vector3[] pa = a.Mesh.Positions;
        for (int i = 0; i + 2 < a.Mesh.IndexCount && _triangles.Count > 0; i += 3)
        {
            if (!Centres(pa[ia[i]], pa[ia[i + 1]], pa[ia[i + 2]], toA, out CentreBox ta) || !ta.Meets(wholeB))
            {
                continue;
            }

            for (int k = 0; k < _triangles.Count; k++)
            {
                if (ta.Meets(_triangles[k]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private readonly List<CentreBox> _triangles = [];

    /// <summary>The pixel centres of the viewport that a draw's bounds' rectangle on the screen holds; false for none.</summary>
    private bool BoundsCentres(in DrawItem item, in Matrix4x4 to, out CentreBox box)
    {
        Bounds b = item.Mesh.Bounds;
        Vector3 min = b.Min, max = b.Max;
        Span<Vector4> corners = stackalloc Vector4[8];
        for (int k = 0; k < 8; k++)
        {
            corners[k] = to.Multiply(new Vector4((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z, 1f));
        }

        return HeldCentres(corners, out box);
    }

    /// <summary>Pixels by which a triangle's rectangle is widened before the centres in it are taken, against rounding.</summary>
    private const float CentreSlack = 0.01f;

    /// <summary>The columns and rows of the pixel centres that a triangle's rectangle holds, ends included.</summary>
    private readonly record struct CentreBox(int Left, int Right, int Bottom, int Top)
    {
        public bool Meets(in CentreBox b) => Left <= b.Right && b.Left <= Right && Bottom <= b.Top && b.Bottom <= Top;
    }

    /// <summary>
    /// The pixel centres of the viewport that a triangle's rectangle on the screen holds; false for a triangle of no
    /// area or that holds none, which draws nothing.
    /// </summary>
    private bool Centres(Vector3 p0, Vector3 p1, Vector3 p2, in Matrix4x4 to, out CentreBox box)
    {
        Span<Vector4> clip = [
            to.Multiply(new Vector4(p0.X, p0.Y, p0.Z, 1f)),
            to.Multiply(new Vector4(p1.X, p1.Y, p1.Z, 1f)),
            to.Multiply(new Vector4(p2.X, p2.Y, p2.Z, 1f)),
        ];
        if (!HeldCentres(clip, out box))
        {
            return false;
        }

        if (clip[0].W <= NearW || clip[1].W <= NearW || clip[2].W <= NearW)
        {
            return true;
        }

        Rect r = PixelRect;
        Vector2 sa = ToPixels(clip[0], r), sb = ToPixels(clip[1], r), sc = ToPixels(clip[2], r);
        return (sb.X - sa.X) * (sc.Y - sa.Y) - (sc.X - sa.X) * (sb.Y - sa.Y) != 0f;
    }

    /// <summary>Clip-space depth below which a point counts as behind the eye.</summary>
    private const float NearW = 1e-5f;

    /// <summary>
    /// The pixel centres of the viewport that the rectangle of some clip-space points on the screen holds; false for
    /// none. Points that reach behind the eye may hold any.
    /// </summary>
    private bool HeldCentres(Span<Vector4> clip, out CentreBox box)
    {
        Rect r = PixelRect;
        int left = (int)MathF.Round(r.X), bottom = (int)MathF.Round(r.Y);
        int right = (int)MathF.Round(r.XMax) - 1, top = (int)MathF.Round(r.YMax) - 1;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < clip.Length; i++)
        {
            if (clip[i].W <= NearW)
            {
                box = new CentreBox(left, right, bottom, top);
                return true;
            }

            Vector2 p = ToPixels(clip[i], r);
            x0 = MathF.Min(x0, p.X);
            x1 = MathF.Max(x1, p.X);
            y0 = MathF.Min(y0, p.Y);
            y1 = MathF.Max(y1, p.Y);
        }

        // Centres sit at k + 0.5.
        box = new CentreBox(
            Math.Max(left, (int)MathF.Ceiling(x0 - CentreSlack - 0.5f)), Math.Min(right, (int)MathF.Floor(x1 + CentreSlack - 0.5f)),
            Math.Max(bottom, (int)MathF.Ceiling(y0 - CentreSlack - 0.5f)), Math.Min(top, (int)MathF.Floor(y1 + CentreSlack - 0.5f)));
        return box.Left <= box.Right && box.Bottom <= box.Top;
    }

    private static Vector2 ToPixels(Vector4 clip, Rect pixels) =>
        new(pixels.X + (clip.X / clip.W * 0.5f + 0.5f) * pixels.Width, pixels.Y + (clip.Y / clip.W * 0.5f + 0.5f) * pixels.Height);

    private static ViewBox Reach(in DrawItem item, in Matrix4x4 view, bool ortho)
    {
        Bounds b = item.Mesh.Bounds.Transformed(view * item.Matrix);
        Vector3 min = b.Min, max = b.Max;
        if (ortho)
        {
            return new ViewBox(min.Z, max.Z, min.X, max.X, min.Y, max.Y);
        }

        // Anything that reaches behind the eye may be anywhere on the screen.
        if (min.Z <= 1e-4f)
        {
            return new ViewBox(min.Z, max.Z, float.MinValue, float.MaxValue, float.MinValue, float.MaxValue);
        }

        return new ViewBox(
            min.Z, max.Z,
            MathF.Min(min.X / min.Z, min.X / max.Z), MathF.Max(max.X / min.Z, max.X / max.Z),
            MathF.Min(min.Y / min.Z, min.Y / max.Z), MathF.Max(max.Y / min.Z, max.Y / max.Z));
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
        OverlayCover = null;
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
            // Cores moved forward keep the order that they had among the transparent draws.
            _keys.Add(new SortKey(item.RenderQueue, item.SortingOrder, item.IsTransparent || item.Opaque is not null, item.Distance, item.Sequence, i));
        }

        Span<SortKey> keys = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_keys);
        Comparison<SortKey> order = overlay ? OverlayOrder : CameraOrder;

        // Draws often come in order already, as a field's sprites and an interface's do: then nothing moves.
        if (overlay ? InOverlayOrder(keys) : InCameraOrder(keys))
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

    // The orders are called directly here, not through their delegates: this runs over every draw of every frame.
    private static bool InCameraOrder(Span<SortKey> keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (CompareInCamera(keys[i - 1], keys[i]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    private static bool InOverlayOrder(Span<SortKey> keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (CompareInOverlay(keys[i - 1], keys[i]) > 0)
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
