/*
 * Follows the interface's output into the render system: which draw list a canvas lands in, in
 * what order, with which texture and positions, and when a mesh is reused instead of rewritten.
 * The constructor adds a RenderSystem to the world that UiTest has already given its interface
 * systems. A test then builds canvases, runs World.Frame and reads the draw items, which are in
 * Overlay for overlay canvases and in CameraLists for those drawn by a camera. The last test goes
 * the other way, from a screen tap through the camera to a world canvas.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

using Text = Quellbrin.Engine.Ui.Text;

public sealed class UiSubmissionTests : UiTest
{
    private readonly RenderSystem _render;

    /// <summary>
    /// The base constructors run first, so World exists and the interface systems are installed
    /// before the render system joins them.
    /// </summary>
    public UiSubmissionTests() => _render = World.AddSystem(new RenderSystem());

    [Fact]
    public void Overlay_canvases_reach_the_overlay_list_by_sorting_order_with_their_textures()
    {
        // The canvas with the higher order is made first, so creation order alone would give the
        // wrong result.
        Canvas top = MakeCanvas("top", order: 20);
        Canvas bottom = MakeCanvas("bottom", order: 3);
        MakeRect("panel", bottom.Transform, 0f, 0f, 200f, 100f).GameObject.AddComponent<Image>().Color = Color.Red;
        Text label = MakeRect("label", top.Transform, 0f, 0f, 200f, 50f).GameObject.AddComponent<Text>();
        label.Font = TestFonts.Monospace();
        label.Value = "Hi";

        World.Frame();

        List<DrawItem> items = _render.Overlay.Items;
        Assert.Equal(2, items.Count);
        Assert.Equal(3, items[0].SortingOrder);
        Assert.Null(items[0].Material.MainTexture);
        Assert.Equal(6, items[0].Mesh.IndexCount);
        // The panel is 200 x 100 around the screen's centre at (640, 360), so its lower left
        // corner is (540, 310); vertex 4 of the quad holds that corner.
        Assert.Equal(new Vector3(540f, 310f, 0f), items[0].Mesh.Positions[4]);
        Assert.Same(label.Font.Texture, items[1].Material.MainTexture);
        // Two glyphs at six indices each make 12.
        Assert.Equal(12, items[1].Mesh.IndexCount);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 6)]
    public void A_graphic_faded_out_wholly_by_its_group_is_left_out_of_the_draws(float groupAlpha, int indices)
    {
        Canvas canvas = MakeCanvas("hud");
        RectTransform pad = MakeRect("pad", canvas.Transform, 0f, 0f, 200f, 100f);
        // The pad has no graphic of its own, so the indices counted below can come only from its
        // child, which the group fades.
        pad.GameObject.AddComponent<CanvasGroup>().Alpha = groupAlpha;
        MakeRect("stick", pad.Transform, 0f, 0f, 100f, 100f).GameObject.AddComponent<Image>();

        World.Frame();

        // Summing the indices gives 0 both for an empty list and for items with nothing in them,
        // so the test does not depend on which it is.
        Assert.Equal(indices, _render.Overlay.Items.Sum(i => i.Mesh.IndexCount));
    }

    [Fact]
    public void A_camera_canvas_is_drawn_on_its_camera_plane_and_a_world_canvas_as_a_world_mesh()
    {
        var eye = new GameObject("eye");
        Camera camera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        Canvas onCamera = MakeCanvas("hud", mode: CanvasRenderMode.Camera);
        onCamera.WorldCamera = camera;
        onCamera.PlaneDistance = 5f;
        MakeRect("frame", onCamera.Transform, 0f, 0f, 1280f, 720f).GameObject.AddComponent<Image>();
        Canvas inWorld = MakeCanvas("marker", mode: CanvasRenderMode.World);
        inWorld.Transform.Position = new Vector3(3f, 1f, 0f);
        MakeRect("ring", inWorld.Transform, 0f, 0f, 1f, 1f).GameObject.AddComponent<Image>();

        World.Frame();

        Assert.Empty(_render.Overlay.Items);
        List<DrawItem> items = _render.CameraLists[0].Items;
        Assert.Equal(2, items.Count);
        // The two items are told apart by FixedDistance: the camera canvas carries its plane
        // distance there and the world canvas carries NaN.
        DrawItem hud = items.Find(i => i.FixedDistance == 5f);
        // The camera stands at z -10 and the plane lies 5 in front of it, so the middle of the
        // 1280 x 720 canvas must land at z -5.
        Vector3 centre = hud.Matrix.MultiplyPoint3x4(new Vector3(640f, 360f, 0f));
        Assert.True(Vector3.Distance(centre, new Vector3(0f, 0f, -5f)) < 1e-3f, centre.ToString());
        // Going back through the camera closes the circle: the first vertex of a frame that fills
        // the canvas must fall on the screen's top left corner, (0, 720).
        Vector3 corner = camera.WorldToScreenPoint(hud.Matrix.MultiplyPoint3x4(hud.Mesh.Positions[0]));
        Assert.Equal(0f, corner.X, 2);
        Assert.Equal(720f, corner.Y, 2);
        // NaN compares unequal to everything, itself included, so it has to be looked for with
        // IsNaN.
        DrawItem ring = items.Find(i => float.IsNaN(i.FixedDistance));
        // The ring is 1 x 1 around (3, 1), so its lower left corner is at (2.5, 0.5), already in
        // world units.
        Assert.Equal(new Vector3(2.5f, 0.5f, 0f), ring.Mesh.Positions[4]);
    }

    [Fact]
    public void A_batch_that_stands_still_keeps_its_mesh_and_one_changed_vertex_anywhere_reaches_it()
    {
        Canvas canvas = MakeCanvas("hud");
        Image first = MakeRect("first", canvas.Transform, 0f, 0f, 100f, 50f).GameObject.AddComponent<Image>();
        Image second = MakeRect("second", canvas.Transform, 200f, 0f, 100f, 50f).GameObject.AddComponent<Image>();
        World.Frame();
        // Both images have no texture and share one batch, which is what lets a change to the
        // second be looked for in the same mesh as the first.
        Mesh mesh = Assert.Single(_render.Overlay.Items).Mesh;
        int version = mesh.Version;

        World.Frame();
        Assert.Equal(version, mesh.Version);

        // A tint too small to see still differs from what the mesh holds: the mesh takes it, and the rest stays.
        second.Color = new Color(1f, 1f, 1f, 0.9999999f);
        World.Frame();
        Assert.Same(mesh, _render.Overlay.Items[0].Mesh);
        Assert.NotEqual(version, mesh.Version);
        // The last vertex belongs to the second image and vertex 0 to the first, so this pair
        // shows that only the tinted image changed.
        Assert.Equal(0.9999999f, mesh.Colors[mesh.IndexCount - 1].A);
        Assert.Equal(1f, mesh.Colors[0].A);

        float left = mesh.Positions[0].X;
        first.Transform.Position += new Vector3(1f, 0f, 0f);
        World.Frame();
        Assert.Equal(left + 1f, mesh.Positions[0].X);
    }

    [Fact]
    public void A_large_batch_that_a_small_one_comes_in_before_keeps_its_mesh()
    {
        // A word shown before a long row of pips puts the row in the second batch, whose first mesh is too small for it;
        // the large mesh that the row had, now held by the word's batch, comes back to it, and the word takes the small one.
        Canvas canvas = MakeCanvas("hud");
        // Created before the pips, the word is drawn before them once it is active. Its font
        // texture keeps it out of their untextured batch.
        Text word = MakeRect("word", canvas.Transform, 0f, 0f, 200f, 50f).GameObject.AddComponent<Text>();
        word.Font = TestFonts.Monospace();
        word.Value = "Hi";
        word.GameObject.SetActive(false);
        for (int i = 0; i < 60; i++)
        {
            MakeRect("pip" + i, canvas.Transform, i * 10f, 100f, 8f, 8f).GameObject.AddComponent<Image>();
        }

        World.Frame();
        Mesh row = Assert.Single(_render.Overlay.Items).Mesh;
        // Sixty images at six indices each make 360.
        Assert.Equal(360, row.IndexCount);

        word.GameObject.SetActive(true);
        World.Frame();
        List<DrawItem> items = _render.Overlay.Items;
        Assert.Equal(2, items.Count);
        Assert.Equal(12, items[0].Mesh.IndexCount);
        Assert.Same(row, items[1].Mesh);
        Assert.Equal(360, row.IndexCount);
        Assert.NotSame(row, items[0].Mesh);

        // And back: the row leads again, in the mesh it kept, and the word's batch is gone.
        word.GameObject.SetActive(false);
        World.Frame();
        Assert.Same(row, Assert.Single(_render.Overlay.Items).Mesh);
    }

    [Fact]
    public void A_tap_on_a_world_canvas_goes_through_the_main_camera()
    {
        // The canvas is given no camera, so the tap has to find the one that carries the main
        // camera tag.
        var eye = new GameObject("eye") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        Canvas inWorld = MakeCanvas("sign", mode: CanvasRenderMode.World);
        Button sign = MakeWidget<Button>("button", inWorld.Transform, 0f, 0f, 2f, 2f);
        int clicks = 0;
        sign.Click.AddListener(() => clicks++);

        // The centre of the screen looks straight along the camera's axis to the button at the
        // origin; the second tap points far to the side of it and must not count.
        Tap(640f, 360f);
        Tap(100f, 100f);

        Assert.Equal(1, clicks);
    }
}
