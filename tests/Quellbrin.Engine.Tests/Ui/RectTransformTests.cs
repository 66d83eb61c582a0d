/*
 * Checks the arithmetic that turns anchors, pivot, size and anchored position into rectangles, and
 * the mapping between canvas, screen and world space. The first tests stay inside a parent
 * rectangle, the next two scale a canvas onto the 1280 x 720 screen, and the last works with a
 * canvas placed in the world. Positions are read straight after a property is set, with no frame
 * in between, so the tests rely on values being current as soon as they are asked for.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

public sealed class RectTransformTests : UiTest
{
    // Parent 400 x 200 with its pivot in the middle: its rectangle runs from (-200, -100) to (200, 100).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, -190f, -90f, 380f, 180f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -10f, 50f, 30f, -190f, 60f, 50f, 30f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -5f, 5f, 20f, 20f, 175f, -95f, 20f, 20f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 40f, -200f, -100f, 400f, 40f)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_the_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float deltaX, float deltaY, float expectX, float expectY, float expectW, float expectH)
    {
        Canvas canvas = MakeCanvas();
        RectTransform parent = MakeRect("parent", canvas.Transform, 0f, 0f, 400f, 200f);
        RectTransform child = MakeRect("child", parent.Transform, 0f, 0f, 10f, 10f);
        // Size is the anchor span plus SizeDelta: full stretch with -20 gives 400 - 20 = 380 by
        // 180. Position places the pivot relative to the anchor: with both at the top left, (-200,
        // 100) + (10, -10) puts the top-left corner at (-190, 90), and a height of 30 puts the
        // lower edge at 60.
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(deltaX, deltaY);
        child.AnchoredPosition = new Vector2(posX, posY);

        // The corner goes through world space into the parent's local space, so the canvas's own
        // place and scale cancel out.
        Vector3 lowerLeft = parent.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(child.Rect.XMin, child.Rect.YMin, 0f)));
        Assert.Equal(expectX, lowerLeft.X, 3);
        Assert.Equal(expectY, lowerLeft.Y, 3);
        Assert.Equal(expectW, child.Size.X, 3);
        Assert.Equal(expectH, child.Size.Y, 3);
        // Setting the other properties first must not disturb the anchored position read back
        // here.
        Assert.Equal(new Vector2(posX, posY), child.AnchoredPosition);
    }

    [Fact]
    public void Resizing_a_parent_keeps_a_stretched_child_filling_it_and_anchored_positions_unchanged()
    {
        Canvas canvas = MakeCanvas();
        RectTransform parent = MakeRect("parent", canvas.Transform, 0f, 0f, 400f, 200f);
        RectTransform fill = MakeRect("fill", parent.Transform, 0f, 0f, 0f, 0f);
        // Anchors on opposite corners with a zero SizeDelta make the child exactly as large as its
        // parent, so it should follow the resize to 600 x 300.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        RectTransform corner = MakeRect("corner", parent.Transform, 0f, 0f, 10f, 10f);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-5f, -5f);

        parent.SizeDelta = new Vector2(600f, 300f);

        Assert.Equal(new Vector2(600f, 300f), fill.Size);
        Assert.Equal(new Vector2(-5f, -5f), corner.AnchoredPosition);
        // The parent's top-right corner moves to (300, 150), and the unchanged offset of -5 on
        // each axis gives (295, 145).
        Assert.Equal(new Vector3(295f, 145f, 0f), corner.Transform.LocalPosition);
    }

    [Fact]
    public void An_overlay_canvas_maps_its_reference_size_onto_the_screen_in_pixels()
    {
        Canvas canvas = MakeCanvas();
        canvas.ReferenceSize = new Vector2(640f, 360f);
        // The reference size changed after the canvas was made, so it is placed again before the
        // scale is read; no frame runs here to do it.
        canvas.PlaceOnScreen();
        RectTransform box = MakeRect("box", canvas.Transform, 0f, 0f, 10f, 10f);
        box.AnchorMin = box.AnchorMax = Vector2.One;
        box.Pivot = Vector2.One;
        box.AnchoredPosition = Vector2.Zero;

        // 1280 / 640 = 2. The canvas keeps its size in reference units, and the scale turns its
        // top-right corner into pixel (1280, 720).
        Assert.Equal(2f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(640f, 360f), canvas.RectTransform.Size);
        Assert.Equal(new Vector3(1280f, 720f, 0f), box.Transform.Position);
    }

    [Fact]
    public void Screen_points_turn_into_local_points_of_screen_and_world_canvases()
    {
        Canvas screen = MakeCanvas();
        screen.ReferenceSize = new Vector2(640f, 360f);
        screen.PlaceOnScreen();
        RectTransform panel = MakeRect("panel", screen.Transform, 0f, 0f, 100f, 100f);
        // At scale 2 the screen corner is (640, 360) in canvas units, and taking off the centre
        // (320, 180) leaves (320, 180) from the panel's middle. An overlay canvas needs no camera
        // for this.
        Assert.True(ScreenPoints.TryLocalPoint(panel, new Vector2(1280f, 720f), null, out Vector2 corner));
        Assert.Equal(new Vector2(320f, 180f), corner);

        var eye = new GameObject("eye");
        Camera camera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        Canvas world = MakeCanvas("world", mode: CanvasRenderMode.World);
        world.Transform.Position = new Vector3(1f, 2f, 0f);
        // The screen centre looks straight ahead from the camera and meets the canvas plane at (0,
        // 0, 0). Seen from a canvas at (1, 2) that is (-1, -2).
        Assert.True(ScreenPoints.TryLocalPoint(world.RectTransform, new Vector2(640f, 360f), camera, out Vector2 centre));
        Assert.True(centre == new Vector2(-1f, -2f), centre.ToString());
        // A world canvas needs a camera to turn a pixel into a ray, so without one the method
        // reports failure.
        Assert.False(ScreenPoints.TryLocalPoint(world.RectTransform, new Vector2(640f, 360f), null, out _));
    }

    [Fact]
    public void A_world_canvas_element_keeps_a_true_world_position()
    {
        var root = new GameObject("marker");
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        root.Transform.Position = new Vector3(12f, 3f, 5f);
        canvas.RectTransform.SizeDelta = new Vector2(2f, 2f);
        RectTransform ring = MakeRect("ring", root.Transform, 0.5f, -0.25f, 1f, 1f);

        // No screen scale applies in world mode, so the ring's offset adds directly to the root:
        // 12 + 0.5 and 3 - 0.25. Moving the root afterwards must carry the ring along at once.
        Assert.Equal(new Vector3(12.5f, 2.75f, 5f), ring.Transform.Position);
        root.Transform.Position = new Vector3(0f, 0f, 0f);
        Assert.Equal(new Vector3(0.5f, -0.25f, 0f), ring.Transform.Position);
    }
}
