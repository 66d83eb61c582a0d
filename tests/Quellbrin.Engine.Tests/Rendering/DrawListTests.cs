/*
 * Checks how submitted draws become sorted, culled and merged lists, one for each camera and one
 * for the overlay. A test adds cameras and a Submitter whose callback sends draws through
 * Graphics, Immediate or the render system, runs frames, and then reads the lists the render
 * system holds. The lists describe the latest frame only, so the callback has to submit again in
 * each one. Matrices made by At carry the numbers by which the tests recognise their draws
 * afterwards. Screen captures and the memory a steady frame allocates are checked the same way.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Rendering;

public sealed class DrawListTests : WorldTest
{
    private readonly RenderSystem _render;

    public DrawListTests() => _render = RenderSystem.Of(World);

    /// <summary>
    /// A unit quad about the origin, its corners in the order bottom left, bottom right, top left,
    /// top right. Its two triangles are 0, 1, 2 and 1, 2, 3, so vertices 0 and 3 each belong to one
    /// triangle only.
    /// </summary>
    private static Mesh Quad()
    {
        Mesh m = Mesh.Quads(1);
        m.Positions[0] = new Vector3(-0.5f, -0.5f);
        m.Positions[1] = new Vector3(0.5f, -0.5f);
        m.Positions[2] = new Vector3(-0.5f, 0.5f);
        m.Positions[3] = new Vector3(0.5f, 0.5f);
        // The mesh's bounds are brought up to date here, so this comes after the last position is
        // written.
        m.MarkChanged();
        return m;
    }

    /// <summary>
    /// The camera stands at z -10 and looks along +z, so a draw at z lies z + 10 units deep. The
    /// default mask of -1 has every bit set and takes all layers.
    /// </summary>
    private Camera AddCamera(string name, float depth = 0f, int mask = -1)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera c = o.AddComponent<Camera>();
        c.Depth = depth;
        c.CullingMask = mask;
        return c;
    }

    /// <summary>
    /// The x ends up in M03 and the z in M23, which the tests read back to tell the draws apart.
    /// </summary>
    private static Matrix4x4 At(float x, float z) => Matrix4x4.Translate(new Vector3(x, 0f, z));

    /// <summary>
    /// The first camera that clears the screen gets the overlay's triangles that replace what is under them: plain,
    /// untextured and at full alpha in each of their vertices. None gets them while a camera filters the picture.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screen_camera_gets_the_overlay_triangles_that_hide_it_unless_a_filter_reads_the_picture(bool filtered)
    {
        Camera camera = AddCamera("cam");
        if (filtered)
        {
            camera.GameObject.AddComponent<BlurFilter>();
        }

        Mesh opaque = Quad(), faded = Quad(), textured = Quad();
        for (int v = 0; v < 4; v++)
        {
            // The shift is in the vertices and a further 10 units come from the matrix below, so
            // the cover has to apply both.
            opaque.Positions[v] += new Vector3(100f, 100f);
            // Only vertex 3 is faded. It belongs to the second triangle alone, so the first, 0, 1,
            // 2, still hides what is under it.
            faded.Colors[v] = new Color(1f, 1f, 1f, v == 3 ? 0.5f : 1f);
            textured.Colors[v] = Color.White;
            opaque.Colors[v] = Color.White;
        }

        void Submit()
        {
            _render.DrawOverlay(opaque, Matrix4x4.Translate(new Vector3(10f, 0f, 0f)), new Material(ShaderNames.Ui), 0);
            _render.DrawOverlay(faded, Matrix4x4.Identity, new Material(ShaderNames.Ui), 1);
            _render.DrawOverlay(textured, Matrix4x4.Identity, new Material(ShaderNames.Ui) { MainTexture = new Texture("t", 2, 2) }, 2);
        }

        World.AddSystem(new Submitter(Submit));
        Frames(1);

        Mesh? cover = _render.CameraLists[0].OverlayCover;
        if (filtered)
        {
            Assert.Null(cover);
            return;
        }

        // The opaque quad, moved by its matrix, and the one triangle of the faded quad whose corners are all opaque.
        Assert.NotNull(cover);
        // Six indices come from the opaque quad and three from the faded one; the textured quad
        // adds none.
        Assert.Equal(9, cover.IndexCount);
        // Vertex 0 of the opaque quad: -0.5 + 100 + 10 = 109.5 across and -0.5 + 100 = 99.5 up.
        Assert.Equal(new Vector3(109.5f, 99.5f, 0f), cover.Positions[cover.Indices[0]]);
        // The last index is the third corner of the faded quad's first triangle, its vertex 2.
        Assert.Equal(new Vector3(-0.5f, 0.5f, 0f), cover.Positions[cover.Indices[8]]);
    }

    [Fact]
    public void Draws_sort_by_queue_then_opaque_front_to_back_then_transparent_back_to_front()
    {
        AddCamera("cam");
        Mesh quad = Quad();
        var opaque = new Material { RenderQueue = RenderQueues.Geometry, Name = "opaque" };
        var glass = new Material { RenderQueue = RenderQueues.Transparent, Name = "glass" };
        var late = new Material { RenderQueue = 3400, Name = "late" };
        Frames(1);
        // Side by side, so that no opaque quad hides another draw.
        World.AddSystem(new Submitter(() =>
        {
            // The draws are submitted in exactly the reverse of the expected order, so a list that
            // kept submission order would fail.
            Graphics.DrawMesh(quad, At(-4f, 30f), late, 0);
            Graphics.DrawMesh(quad, At(-2f, 5f), glass, 0);
            Graphics.DrawMesh(quad, At(0f, 20f), glass, 0);
            Graphics.DrawMesh(quad, At(2f, 20f), opaque, 0);
            Graphics.DrawMesh(quad, At(4f, 5f), opaque, 0);
        }));
        Frames(1);

        List<DrawItem> items = _render.CameraLists[0].Items;
        // The late draw is the farthest of all yet comes last, because the queue is compared
        // before the depth.
        Assert.Equal(
            ["opaque@5", "opaque@20", "glass@20", "glass@5", "late@30"],
            items.Select(i => i.Material.Name + "@" + i.Matrix.M23).ToArray());
    }

    [Fact]
    public void Each_camera_by_depth_takes_the_draws_of_its_layers_and_those_sent_to_it_alone()
    {
        // Made first but with the greater depth, so its list has to come second.
        Camera ui = AddCamera("ui", depth: 5f, mask: 1 << 5);
        Camera main = AddCamera("main", depth: -1f, mask: ~(1 << 5));
        Mesh quad = Quad();
        var m = new Material();
        World.AddSystem(new Submitter(() =>
        {
            Graphics.DrawMesh(quad, At(0f, 0f), m, 0);
            Graphics.DrawMesh(quad, At(1f, 0f), m, 5);
            // This names the ui camera but lies on layer 0, which that camera's mask leaves out,
            // so it reaches neither list. Naming a camera narrows the choice and does not bypass
            // the mask.
            Graphics.DrawMesh(quad, At(2f, 0f), m, 0, camera: ui);
            // Layer 31 is the sign bit of the mask; the main camera's mask, all bits but bit 5,
            // still holds it.
            Graphics.DrawMesh(quad, At(3f, 0f), m, 31);
        }));
        Frames(1);

        Assert.Equal([main, ui], _render.CameraLists.Select(l => l.Camera).ToArray());
        // Sorted by x, so that the check does not depend on the draw order of equal depths.
        Assert.Equal([0f, 3f], _render.CameraLists[0].Items.Select(i => i.Matrix.M03).Order().ToArray());
        Assert.Equal([1f], _render.CameraLists[1].Items.Select(i => i.Matrix.M03).ToArray());
    }

    [Fact]
    public void A_camera_list_carries_its_enabled_filters_in_component_order()
    {
        Camera cam = AddCamera("cam");
        var bloom = cam.GameObject.AddComponent<BloomFilter>();
        // The disabled filter sits between two enabled ones, so skipping it must leave the others
        // in order.
        cam.GameObject.AddComponent<BlurFilter>().Enabled = false;
        var vignette = cam.GameObject.AddComponent<VignetteFilter>();
        Frames(1);
        Assert.Equal([bloom, vignette], _render.CameraLists[0].Filters.ToArray());
    }

    [Fact]
    public void Draws_outside_the_view_are_left_out()
    {
        AddCamera("cam");
        Mesh quad = Quad();
        var m = new Material();
        World.AddSystem(new Submitter(() =>
        {
            Graphics.DrawMesh(quad, At(0f, 0f), m, 0);
            // At 10 units deep the view reaches about 10 units to each side, so 500 is far
            // outside. The next draw, at z -20, lies behind the camera.
            Graphics.DrawMesh(quad, At(500f, 0f), m, 0);
            Graphics.DrawMesh(quad, At(0f, -20f), m, 0);
        }));
        Frames(1);
        Assert.Single(_render.CameraLists[0].Items);
    }

    [Fact]
    public void Neighbours_that_share_state_merge_and_a_change_of_state_breaks_the_run()
    {
        AddCamera("cam");
        Mesh quad = Quad();
        var texA = new Texture("a", 2, 2);
        var texB = new Texture("b", 2, 2);
        var a1 = new Material { MainTexture = texA };
        // A different object with the same state: merging has to compare what the materials hold,
        // not which objects they are.
        var a2 = a1.Clone();
        var b = new Material { MainTexture = texB };
        // One vertex over the limit, so this mesh stands alone although its neighbours use the
        // same material.
        var big = new Mesh(DrawList.MaxMergedVertices + 1, 3);
        big.MarkChanged();
        World.AddSystem(new Submitter(() =>
        {
            // Transparent, back to front: z 9, 8, 7 ... so submission order is kept as draw order.
            Graphics.DrawMesh(quad, At(0f, 9f), a1, 0);
            Graphics.DrawMesh(quad, At(0f, 8f), a2, 0);
            Graphics.DrawMesh(quad, At(0f, 7f), b, 0);
            // This has the state of the first two draws but cannot join them: b is drawn in
            // between, and the order back to front must hold.
            Graphics.DrawMesh(quad, At(0f, 6f), a1, 0);
            Graphics.DrawMesh(big, At(0f, 5f), a1, 0);
            Graphics.DrawMesh(quad, At(0f, 4f), a1, 0);
            Graphics.DrawMesh(quad, At(0f, 3f), a1, 0);
        }));
        Frames(1);

        // Each batch is the index of its first item and a count: a1 with a2, b, a1 again, the big
        // mesh, then the last two quads.
        Assert.Equal(
            [new DrawBatch(0, 2), new DrawBatch(2, 1), new DrawBatch(3, 1), new DrawBatch(4, 1), new DrawBatch(5, 2)],
            _render.CameraLists[0].Batches.ToArray());
    }

    [Fact]
    public void A_mesh_renderer_draws_every_frame_and_a_copy_owns_its_material()
    {
        AddCamera("cam");
        var o = new GameObject("thing") { Layer = 3 };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Quad();
        r.Material = new Material(ShaderNames.Double) { RenderQueue = 3201 };
        GameObject copy = World.Instantiate(o);
        var rc = copy.GetComponent<MeshRenderer>()!;

        Assert.NotSame(r.Material, rc.Material);
        // Changing the copy's shader must leave the source as it was, which a shared material
        // would not allow.
        rc.Material!.Shader = ShaderNames.Additive;
        Assert.Equal(ShaderNames.Double, r.Material.Shader);
        Assert.Equal(3201, rc.Material.RenderQueue);

        Frames(2);
        // Two items after two frames are one for each renderer; a list that was not emptied
        // between frames would hold four.
        Assert.Equal(2, _render.CameraLists[0].Items.Count);
        copy.SetActive(false);
        Frames(1);
        Assert.Same(r.Material, Assert.Single(_render.CameraLists[0].Items).Material);
    }

    [Fact]
    public void Overlay_draws_come_by_sorting_order_then_submission()
    {
        Mesh quad = Quad();
        var m = new Material(ShaderNames.Ui) { Name = "ui" };
        World.AddSystem(new Submitter(() =>
        {
            Graphics.DrawOverlay(quad, At(1f, 0f), m, 10);
            Graphics.DrawOverlay(quad, At(2f, 0f), m, 0);
            Graphics.DrawOverlay(quad, At(3f, 0f), m, 10);
        }));
        Frames(1);
        // There is no camera here, so the overlay list has to be filled without one.
        Assert.Empty(_render.CameraLists);
        Assert.Equal([2f, 1f, 3f], _render.Overlay.Items.Select(i => i.Matrix.M03).ToArray());
        // Sorting orders set the sequence but do not part a batch: three draws of one material
        // merge across orders 0 and 10.
        Assert.Equal([new DrawBatch(0, 3)], _render.Overlay.Batches.ToArray());
    }

    [Fact]
    public void Camera_canvases_sort_at_their_plane_distance_among_world_draws()
    {
        Camera cam = AddCamera("cam");
        Mesh quad = Quad();
        var world = new Material { Name = "world" };
        var canvas = new Material(ShaderNames.Ui) { Name = "canvas" };
        World.AddSystem(new Submitter(() =>
        {
            Graphics.DrawMesh(quad, At(0f, 10f), world, 0);
            // The plane distance of 5 counts and not the matrix, whose z of 40 would put the
            // canvas 50 deep and first. The world draws lie 20 and 4 deep, so back to front the
            // canvas falls between them.
            Graphics.DrawCanvasMesh(cam, quad, At(0f, 40f), canvas, 0, planeDistance: 5f, sortingOrder: 0);
            Graphics.DrawMesh(quad, At(0f, -6f), world, 0);
        }));
        Frames(1);
        Assert.Equal(["world", "canvas", "world"], _render.CameraLists[0].Items.Select(i => i.Material.Name).ToArray());
    }

    [Fact]
    public void Immediate_strips_become_triangles_and_screen_batches_go_to_the_overlay()
    {
        World.AddSystem(new Submitter(() =>
        {
            Immediate.ScreenQuad(new Vector2(10f, 20f), new Vector2(30f, 40f), Color.Red);
            // A batch with no vertices must leave no item behind, or the single item expected
            // below would be two.
            Immediate.Begin(ImmediatePrimitive.Lines, screenSpace: true);
            Immediate.End();
        }));
        Frames(2);

        DrawItem quad = Assert.Single(_render.Overlay.Items);
        Assert.Equal(MeshTopology.Triangles, quad.Mesh.Topology);
        // The strip's four vertices give the triangles 0, 1, 2 and 1, 2, 3. Only the first
        // IndexCount indices are compared, as the array may be longer.
        Assert.Equal([0, 1, 2, 1, 2, 3], quad.Mesh.Indices[..quad.Mesh.IndexCount]);
        Assert.Equal(new Vector3(30f, 40f), quad.Mesh.Positions[3]);
        Assert.Equal(new Vector2(0f, 1f), quad.Mesh.Uv[2]);
    }

    [Fact]
    public void A_screen_capture_completes_in_post_render_without_a_window_in_the_clear_colour()
    {
        Camera cam = AddCamera("cam");
        cam.ClearColor = new Color(0.2f, 0.2f, 0.2f, 1f);
        ScreenCapture? capture = null;
        bool doneInPostRender = false;
        var probe = new GameObject("probe").AddComponent<CaptureProbe>();
        // The assignment happens once, so the second frame does not ask for another capture.
        probe.OnRender = () => capture ??= Graphics.CaptureScreen();
        // This runs at the end of each frame, so the flag keeps the state seen in the last one; a
        // capture not yet asked for counts as not done.
        World.AddSystem(new Submitter(() => { }, () => doneInPostRender = capture?.IsDone == true));
        Frames(2);

        Assert.True(doneInPostRender);
        Assert.Equal((Screen.Width, Screen.Height), (capture!.Target.Width, capture.Target.Height));
        // 0.2 of 255 is 51, the clear colour's red; the byte at 3 is the same pixel's alpha.
        Assert.Equal(51, capture.Target.Pixels[0]);
        Assert.Equal(255, capture.Target.Pixels[3]);
    }

    [Fact]
    public void With_a_display_captures_of_several_frames_wait_until_the_host_has_copied_the_pixels()
    {
        AddCamera("cam");
        // With a display the frame no longer completes captures by itself. They queue in the order
        // they were asked for until CompleteCaptures is called, here in the host's place.
        _render.HasDisplay = true;
        var probe = new GameObject("probe").AddComponent<CaptureProbe>();
        var captures = new List<ScreenCapture>();
        probe.OnRender = () => captures.Add(Graphics.CaptureScreen());
        Frames(3);

        Assert.Equal(captures, _render.Captures);
        Assert.DoesNotContain(captures, c => c.IsDone);

        _render.CompleteCaptures();

        Assert.All(captures, c => Assert.True(c.IsDone));
        Assert.Empty(_render.Captures);
    }

    [Fact]
    public void A_steady_frame_of_renderers_canvases_and_immediate_drawing_allocates_nothing()
    {
        Camera cam = AddCamera("cam");
        cam.GameObject.AddComponent<VignetteFilter>();
        var shared = new Material { MainTexture = new Texture("t", 4, 4) };
        for (int i = 0; i < 40; i++)
        {
            var o = new GameObject("r" + i);
            o.Transform.Position = new Vector3(i % 8 - 4f, i / 8 - 2f, i % 3);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = Quad();
            // Every fifth renderer has a material of its own, 8 of the 40, so the steady frame has
            // state changes as well as runs that merge.
            r.Material = i % 5 == 0 ? new Material(ShaderNames.Additive) : shared;
        }

        Mesh quad = Quad();
        // The mesh and material are made outside the callback, since anything allocated inside it
        // would count against the frame.
        World.AddSystem(new Submitter(() =>
        {
            Graphics.DrawCanvasMesh(cam, quad, At(0f, 0f), shared, 5, 3f, 1);
            Graphics.DrawOverlay(quad, At(10f, 10f), shared, 0);
            Immediate.ScreenQuad(new Vector2(0f, 0f), new Vector2(8f, 8f), Color.White);
            Immediate.Line(Vector3.Zero, Vector3.One, Color.Red);
        }));
        // The first frames may allocate while buffers grow, so they run before the measurement
        // starts.
        Frames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The 40 renderers, the canvas mesh and the immediate line; the overlay draw and the
        // screen quad go to the overlay list.
        Assert.Equal(42, _render.CameraLists[0].Items.Count);
    }

    /// <summary>
    /// Runs a test's callback from within post render, the point of the frame at which the captures
    /// are asked for.
    /// </summary>
    private sealed class CaptureProbe : Component
    {
        public Action? OnRender;

        protected override void OnPostRender() => OnRender?.Invoke();
    }

    /// <summary>Submits in the figure phase and looks at the end of the frame, as the game's systems do.</summary>
    private sealed class Submitter(Action submit, Action? endFrame = null) : IFrameSystem
    {
        public void Submit() => submit();

        public void EndFrame() => endFrame?.Invoke();
    }
}
