using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Gathers the frame's draws and builds the draw lists in the Draw phase, with or without a window: one list for
/// each enabled camera, by depth, and the overlay list last. Draws submitted in a frame last for that frame; the
/// lists stay readable until the next frame builds its own, so the host draws them after the frame.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private readonly List<DrawItem> _world = [];
    private readonly List<DrawItem> _overlayItems = [];
    private readonly List<DrawList> _pool = [];
    private readonly List<DrawList> _cameraLists = [];
    private readonly DrawList _overlay = new();
    private readonly List<Camera> _cameras = [];
    private readonly List<ScreenCapture> _pendingCaptures = [];
    private readonly List<ScreenCapture> _captures = [];
    private readonly ImmediateBatcher _immediate = new();
    private Material? _immediateMaterial;
    private int _immediateLayer;
    private bool _immediateOverlay;
    private PixelViewport? _immediateViewport;
    private readonly List<PixelViewport> _viewports = [];
    private int _sequence;

    /// <summary>Set by a host that draws the lists on a screen: it then writes the pixels of the captures.</summary>
    public bool HasDisplay { get; set; }

    /// <summary>The camera lists of the last frame, by camera depth.</summary>
    public IReadOnlyList<DrawList> CameraLists => _cameraLists;

    /// <summary>The screen-space draws of the last frame, drawn after every camera.</summary>
    public DrawList Overlay => _overlay;

    /// <summary>
    /// The captures waiting for a host with a display: it fills them after drawing the latest frame, then calls
    /// <see cref="CompleteCaptures"/>. Captures of every frame since it last drew wait here.
    /// </summary>
    public IReadOnlyList<ScreenCapture> Captures => _captures;

    /// <summary>Called by the host once it has written the pixels of every waiting capture.</summary>
    public void CompleteCaptures()
    {
        for (int i = 0; i < _captures.Count; i++)
        {
            SaveFile(_captures[i]);
            _captures[i].IsDone = true;
        }

        _captures.Clear();
    }

    /// <summary>The colour the screen was cleared to last: that of the lowest camera that clears colour.</summary>
    public Color LastClearColor { get; private set; } = Color.Black;

    /// <summary>The untextured white material of immediate drawing when none is given.</summary>
    public Material DefaultMaterial { get; } = new(ShaderNames.Default) { Name = "immediate" };

    /// <summary>The render system of a world, added at its first use.</summary>
    public static RenderSystem Of(World world) => world.GetOrAddSystem(static _ => new RenderSystem());

    /// <summary>Draws a mesh this frame for every camera whose mask holds the layer, or for one camera.</summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 matrix, Material material, int layer, Camera? camera = null, int sortingOrder = 0) =>
        AddWorldItem(mesh, matrix, material, layer, camera, sortingOrder, float.NaN);

    /// <summary>
    /// The opaque core of a transparent draw: drawn in its place with <paramref name="material"/>, or, in each camera
    /// where that shows the same picture, with <paramref name="opaque"/> before every transparent draw, hiding by depth
    /// what lies behind it (see <see cref="DrawList"/>).
    /// </summary>
    public void DrawCore(Mesh mesh, in Matrix4x4 matrix, Material material, Material opaque, int layer, int sortingOrder)
    {
        AddWorldItem(mesh, matrix, material, layer, null, sortingOrder, float.NaN).Opaque = opaque;
    }

    /// <summary>A draw of a canvas drawn by one camera: sorted at the canvas's plane distance, then by its order.</summary>
    public void DrawCanvasMesh(Camera camera, Mesh mesh, in Matrix4x4 matrix, Material material, int layer, float planeDistance, int sortingOrder) =>
        AddWorldItem(mesh, matrix, material, layer, camera, sortingOrder, planeDistance);

    /// <summary>
    /// A draw in screen pixels from the bottom left, over every camera; lower sorting orders first. With a viewport it
    /// is confined to that part of the screen and drawn in its projection.
    /// </summary>
    public void DrawOverlay(Mesh mesh, in Matrix4x4 matrix, Material material, int sortingOrder, PixelViewport? viewport = null) =>
        _overlayItems.Add(new DrawItem
        {
            Mesh = mesh,
            Matrix = matrix,
            Material = material,
            SortingOrder = sortingOrder,
            FixedDistance = float.NaN,
            Sequence = _sequence++,
            Viewport = viewport is { } v ? ViewportNumber(v) : 0,
        });

    /// <summary>The number of a viewport among this frame's, 1 and up; one given again in a row keeps its number.</summary>
    private int ViewportNumber(in PixelViewport viewport)
    {
        if (_viewports.Count == 0 || _viewports[^1] != viewport)
        {
            _viewports.Add(viewport);
        }

        return _viewports.Count;
    }

    /// <summary>Asks for a copy of the screen; it completes in this frame's post-render step.</summary>
    public ScreenCapture CaptureScreen(Texture? into = null)
    {
        Texture target = into ?? new Texture("screen", Screen.Width, Screen.Height);
        if (target.Width != Screen.Width || target.Height != Screen.Height)
        {
            target.Resize(Screen.Width, Screen.Height);
        }

        var capture = new ScreenCapture(target);
        _pendingCaptures.Add(capture);
        return capture;
    }

    /// <summary>
    /// Asks for a copy of the next drawn frame saved as a PNG file in the storage. Only a host with a display draws
    /// frames: without one the capture completes in this frame's post-render step and no file is written.
    /// </summary>
    public ScreenCapture CaptureScreenToFile(PersistentStorage storage, string fileName)
    {
        storage.Resolve(fileName);
        var capture = new ScreenCapture(new Texture("screen", Screen.Width, Screen.Height)) { Storage = storage, FileName = fileName };
        _pendingCaptures.Add(capture);
        return capture;
    }

    private static void SaveFile(ScreenCapture capture)
    {
        if (capture.Storage is not { } storage || capture.FileName is not { } name)
        {
            return;
        }

        try
        {
            storage.Write(name, stream => PngWriter.Write(capture.Target, stream, opaque: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The screen capture could not be saved as " + name + ": " + e.Message);
        }
    }

    /// <summary>
    /// Opens an immediate batch in world space (for all cameras with the layer) or in screen pixels; a batch with a
    /// viewport is drawn over everything, inside it and in its projection.
    /// </summary>
    public void BeginImmediate(ImmediatePrimitive primitive, Material? material = null, int layer = 0, bool screenSpace = false, PixelViewport? viewport = null)
    {
        if (_immediate.IsOpen)
        {
            EndImmediate();
        }

        _immediateMaterial = material ?? DefaultMaterial;
        _immediateLayer = layer;
        _immediateOverlay = screenSpace || viewport is not null;
        _immediateViewport = viewport;
        _immediate.Begin(primitive);
    }

    public void ImmediateVertex(Vector3 position, Vector2 uv, Color color) => _immediate.Vertex(position, uv, color);

    public void EndImmediate()
    {
        if (!_immediate.IsOpen)
        {
            return;
        }

        Mesh? mesh = _immediate.End();
        if (mesh is null)
        {
            return;
        }

        if (_immediateOverlay)
        {
            DrawOverlay(mesh, Matrix4x4.Identity, _immediateMaterial!, int.MaxValue, _immediateViewport);
        }
        else
        {
            DrawMesh(mesh, Matrix4x4.Identity, _immediateMaterial!, _immediateLayer);
        }
    }

    void IFrameSystem.Input()
    {
        _world.Clear();
        _overlayItems.Clear();
        _viewports.Clear();
        _immediate.Reset();
        _sequence = 0;
    }

    void IFrameSystem.Submit()
    {
        if (!World.HasCurrent)
        {
            return;
        }

        // The renderers as the world finds them, in one pass over its register: those with nothing to draw are
        // passed over before their objects are walked up to the root to see whether they are active.
        if (World.Current.Objects.OfType(typeof(MeshRenderer)) is not { } all)
        {
            return;
        }

        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is MeshRenderer { Enabled: true, IsPendingDestroy: false, Mesh: { } mesh, Material: { } material } r
                && r.GameObject.ActiveInHierarchy)
            {
                GameObject o = r.GameObject;
                AddWorldItem(mesh, o.Transform.LocalToWorld, material, o.Layer, null, r.SortingOrder, float.NaN);
            }
        }
    }

    void IFrameSystem.Draw()
    {
        EndImmediate();
        _cameras.Clear();
        Camera.AllCameras(_cameras);
        _cameraLists.Clear();
        bool clearFound = false;
        for (int c = 0; c < _cameras.Count; c++)
        {
            DrawList list = ListAt(c);
            list.BeginCamera(_cameras[c]);
            Fill(list, _cameras[c]);
        }

        for (int c = 0; c < _cameras.Count; c++)
        {
            Camera camera = _cameras[c];
            DrawList list = ListAt(c);
            list.Finish(overlay: false, coresAhead: !DepthReadLater(c));
            _cameraLists.Add(list);
            if (!clearFound && camera.ClearFlags == CameraClearFlags.Color && camera.TargetTexture is null)
            {
                LastClearColor = camera.ClearColor;
                clearFound = true;
            }
        }

        _cameras.Clear();
        _overlay.BeginOverlay(Screen.Width, Screen.Height);
        for (int i = 0; i < _overlayItems.Count; i++)
        {
            _overlay.Add(_overlayItems[i]);
        }

        _overlay.Viewports.AddRange(_viewports);

        _overlay.Finish(overlay: true);
        CoverUnderOverlay();
    }

    /// <summary>
    /// Gives the first camera that clears and draws the whole screen the overlay's triangles that replace what is under
    /// them: plain interface draws of no texture, at full alpha in every vertex. No camera gets them while one on the
    /// screen filters the picture, which reads every pixel of it.
    /// </summary>
    private void CoverUnderOverlay()
    {
        DrawList? under = null;
        for (int c = 0; c < _cameraLists.Count; c++)
        {
            DrawList list = _cameraLists[c];
            if (list.Target is not null)
            {
                continue;
            }

            if (list.Filters.Count > 0)
            {
                return;
            }

            under ??= list.ClearFlags != CameraClearFlags.Nothing && list.PixelRect == _overlay.PixelRect ? list : null;
        }

        if (under is null)
        {
            return;
        }

        int count = 0;
        foreach (DrawItem item in _overlay.Items)
        {
            if (item.Viewport != 0 || item.Mesh.Topology != MeshTopology.Triangles || item.Material.Shader != ShaderNames.Ui
                || item.Material.MainTexture is not null || item.Material.Color.A < 1f)
            {
                continue;
            }

            Vector3[] p = item.Mesh.Positions;
            Color[] colors = item.Mesh.Colors;
            int[] idx = item.Mesh.Indices;
            for (int t = 0; t + 2 < item.Mesh.IndexCount; t += 3)
            {
                int a = idx[t], b = idx[t + 1], c = idx[t + 2];
                if (colors[a].A >= 1f && colors[b].A >= 1f && colors[c].A >= 1f)
                {
                    count = _cover.Add(count, item.Matrix.MultiplyPoint3x4(p[a]), item.Matrix.MultiplyPoint3x4(p[b]), item.Matrix.MultiplyPoint3x4(p[c]));
                }
            }
        }

        if (count > 0)
        {
            under.OverlayCover = _cover.End(count);
        }
    }

    private readonly CoverMesh _cover = new();

    /// <summary>The overlay's covering triangles of a frame, in a mesh that grows as needed and changes only when they do.</summary>
    private sealed class CoverMesh
    {
        private Mesh _mesh = new(0, 0);
        private bool _changed;

        /// <summary>Writes triangle <paramref name="count"/>; returns the count after it.</summary>
        public int Add(int count, Vector3 a, Vector3 b, Vector3 c)
        {
            int v = 3 * count;
            if (v + 3 > _mesh.VertexCount)
            {
                var grown = new Mesh(Math.Max(48, 2 * (v + 3)), Math.Max(48, 2 * (v + 3))) { Name = "overlay cover" };
                Array.Copy(_mesh.Positions, grown.Positions, v);
                for (int i = 0; i < grown.Indices.Length; i++)
                {
                    grown.Indices[i] = i;
                }

                _mesh = grown;
                _changed = true;
            }

            Vector3[] p = _mesh.Positions;
            _changed |= !Same(p[v], a) || !Same(p[v + 1], b) || !Same(p[v + 2], c);
            (p[v], p[v + 1], p[v + 2]) = (a, b, c);
            return count + 1;
        }

        /// <summary>Equal to the bit: the vectors' own equality forgives rounding, which would leave a moved edge behind.</summary>
        private static bool Same(Vector3 a, Vector3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

        public Mesh End(int count)
        {
            if (_changed || _mesh.IndexCount != 3 * count)
            {
                _mesh.IndexCount = 3 * count;
                _changed = false;
            }

            return _mesh;
        }
    }

    void IFrameSystem.PostRender()
    {
        for (int i = 0; i < _pendingCaptures.Count; i++)
        {
            ScreenCapture capture = _pendingCaptures[i];
            if (HasDisplay)
            {
                _captures.Add(capture);
            }
            else
            {
                if (capture.FileName is null)
                {
                    capture.Target.Fill(LastClearColor);
                }

                capture.IsDone = true;
            }
        }

        _pendingCaptures.Clear();
    }

    /// <summary>Queues a world draw, returned in its place; a NaN fixed distance means it is sorted by its distance to each camera.</summary>
    private ref DrawItem AddWorldItem(Mesh mesh, in Matrix4x4 matrix, Material material, int layer, Camera? camera, int sortingOrder, float fixedDistance)
    {
        // Written where it stays: a draw is large, and building it aside to copy it in costs as much as the rest.
        // The list was cleared at the frame's start, so every field not set here is already at its default.
        int n = _world.Count;
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(_world, n + 1);
        ref DrawItem item = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_world)[n];
        item.Mesh = mesh;
        item.Matrix = matrix;
        item.Material = material;
        item.Layer = layer;
        item.Camera = camera;
        item.SortingOrder = sortingOrder;
        item.FixedDistance = fixedDistance;
        item.Sequence = _sequence++;
        return ref item;
    }

    /// <summary>
    /// Whether a later camera on the same target keeps the depth that camera <paramref name="index"/> leaves and tests
    /// it: the depth of cores drawn ahead would hide its draws where the transparent ones did not.
    /// </summary>
    private bool DepthReadLater(int index)
    {
        Texture? target = _cameras[index].TargetTexture;
        for (int c = index + 1; c < _cameras.Count; c++)
        {
            if (!ReferenceEquals(_cameras[c].TargetTexture, target))
            {
                continue;
            }

            if (_cameras[c].ClearFlags != CameraClearFlags.Nothing)
            {
                return false;
            }

            foreach (DrawItem item in ListAt(c).Items)
            {
                if (ShaderNames.TestsDepth(item.Material.Shader))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private DrawList ListAt(int index)
    {
        while (_pool.Count <= index)
        {
            _pool.Add(new DrawList());
        }

        return _pool[index];
    }

    private void Fill(DrawList list, Camera camera)
    {
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        Vector3 eye = camera.Transform.Position;
        Matrix4x4 view = list.View;
        bool ortho = camera.Orthographic;
        Span<DrawItem> draws = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_world);
        for (int i = 0; i < draws.Length; i++)
        {
            ref readonly DrawItem item = ref draws[i];
            if ((item.Camera is not null && item.Camera != camera) || !camera.DrawsLayer(item.Layer))
            {
                continue;
            }

            // A canvas drawn by its own camera is neither culled nor measured: its mesh, rebuilt as the interface
            // moves, never has its bounds found.
            bool culled = item.Camera is null, measured = float.IsNaN(item.FixedDistance);
            float distance = item.FixedDistance;
            if (culled || measured)
            {
                Bounds world = item.Mesh.Bounds.Transformed(item.Matrix);
                if (culled && !Plane.TestBounds(planes, world))
                {
                    continue;
                }

                if (measured)
                {
                    distance = ortho ? view.MultiplyPoint3x4(world.Center).Z : Vector3.Distance(world.Center, eye);
                }
            }

            list.Add(item, distance);
        }
    }
}
