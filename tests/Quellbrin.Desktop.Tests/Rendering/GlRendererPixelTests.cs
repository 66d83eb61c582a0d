/*
 * Draws small scenes with the real OpenGL renderer in a hidden window and compares single pixels
 * with colours worked out by hand. Each test passes its body to InWindow, which opens the window,
 * world and renderer and takes them down again. A body builds objects or adds frame systems, calls
 * World.Frame to gather the draws, then Render to draw them, and reads the picture back with
 * ReadScene or from the window. Pixel positions count from the bottom left unless a raylib or Skia
 * image is read.
 */
using Quellbrin.Desktop.Tests;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Raylib_cs;
using SkiaSharp;
using Color = Quellbrin.Engine.Maths.Color;
using Material = Quellbrin.Engine.Rendering.Material;
using Mesh = Quellbrin.Engine.Rendering.Mesh;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Desktop.Tests.Rendering;

/// <summary>
/// Tests of one collection do not run in parallel, which matters here because the current world,
/// the screen size, the log and raylib's window are shared by the whole process.
/// </summary>
[Collection(nameof(WorldCollection))]
public sealed class GlRendererPixelTests
{
    /// <summary>
    /// The window and the logical screen both take this size, and the pixel positions in the tests
    /// are worked out for it.
    /// </summary>
    private const int Width = 160;
    private const int Height = 90;

    /// <summary>
    /// Adds an object with a one-quad mesh that spans the two given corners. The vertices stay at z
    /// 0 and the object's position carries the depth, so a larger z lies farther from the cameras,
    /// which stand at z -10. The mesh is returned so that a caller can set more on it.
    /// </summary>
    private static Mesh AddQuad(string name, float x0, float y0, float x1, float y1, Material material, float z = 0f, int layer = 0)
    {
        Mesh mesh = Mesh.Quads(1);
        mesh.Name = name;
        // The corners go bottom left, bottom right, top left, top right, with v growing upward, so
        // v = 1 is the top of a texture.
        mesh.SetVertex(0, new Vector3(x0, y0), new Vector2(0f, 0f), Color.White);
        mesh.SetVertex(1, new Vector3(x1, y0), new Vector2(1f, 0f), Color.White);
        mesh.SetVertex(2, new Vector3(x0, y1), new Vector2(0f, 1f), Color.White);
        mesh.SetVertex(3, new Vector3(x1, y1), new Vector2(1f, 1f), Color.White);
        mesh.MarkChanged();
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(0f, 0f, z);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return mesh;
    }

    /// <summary>Draws a green line across the screen, ten pixels up, every frame.</summary>
    private sealed class ScreenLine : IFrameSystem
    {
        /// <summary>
        /// 10.5 is the centre of pixel row 10, so the line fills that row and does not fall on the
        /// border between two rows.
        /// </summary>
        public void Submit() => Immediate.ScreenLine(new Vector2(0f, 10.5f), new Vector2(Width, 10.5f), Color.Green);
    }

    /// <summary>Draws a green interface quad in screen pixels near the top middle, every frame.</summary>
    private sealed class OverlayQuad : IFrameSystem
    {
        /// <summary>
        /// Mesh and material are made once and used again each frame, because this system runs
        /// while the first pixel test counts allocated bytes.
        /// </summary>
        private readonly Mesh _mesh = Mesh.Quads(1);
        private readonly Material _material = new(ShaderNames.Ui) { Color = Color.Green };

        public OverlayQuad()
        {
            _mesh.SetVertex(0, new Vector3(110f, 80f), new Vector2(0f, 0f), Color.White);
            _mesh.SetVertex(1, new Vector3(130f, 80f), new Vector2(1f, 0f), Color.White);
            _mesh.SetVertex(2, new Vector3(110f, 88f), new Vector2(0f, 1f), Color.White);
            _mesh.SetVertex(3, new Vector3(130f, 88f), new Vector2(1f, 1f), Color.White);
            _mesh.MarkChanged();
        }

        public void Submit() => RenderSystem.Of(World.Current).DrawOverlay(_mesh, Matrix4x4.Identity, _material, 0);
    }

    /// <summary>
    /// Fills a 40 by 30 viewport set in mid-pass with yellow from far outside it, marks its top left corner red in its
    /// own y-down pixels, then starts a new pass and draws a green square in screen pixels.
    /// </summary>
    private sealed class ViewportPass : IFrameSystem
    {
        public void Submit()
        {
            // A pass must be open before the viewport is set, as the point of this system is a
            // viewport that changes in mid-pass.
            GLUtil.SetPass(null, 0);
            GLUtil.SetViewport(10f, 20f, 39f, 29f, Width, Height);
            GLUtil.DrawPolyRectLow(new Vector2(-500f, -500f), new Vector2(500f, 500f), new Color(1f, 1f, 0f));
            // Local -1 is the viewport's first pixel, so this square covers its first ten columns
            // and rows: x 10 to 19 and, counted from the bottom of the screen, y 61 to 70.
            GLUtil.DrawPolyRectLow(new Vector2(-1f, -1f), new Vector2(9f, 9f), Color.Red);
            // Starting a pass ends the viewport. Without this the green square would be placed and
            // cut by the 40 by 30 area.
            GLUtil.SetPass(null, 0);
            GLUtil.DrawPolyRect(new Vector2(100f, 10f), new Vector2(110f, 20f), Color.Green);
        }
    }

    /// <summary>
    /// Compares one pixel within 0.04 a channel, about 10 steps of 255, which leaves room for
    /// rounding in blends. Alpha is not compared.
    /// </summary>
    private static void AssertPixel(Texture screen, int x, int y, Color expected, string what)
    {
        Color c = screen.GetPixel(x, y);
        bool close = MathF.Abs(c.R - expected.R) < 0.04f && MathF.Abs(c.G - expected.G) < 0.04f && MathF.Abs(c.B - expected.B) < 0.04f;
        Assert.True(close, $"{what}: at ({x}, {y}) from the bottom left the screen shows {c}, not {expected}");
    }

    /// <summary>Opens a hidden window and a renderer on a small logical screen, and fails on any error logged meanwhile.</summary>
    private static void InWindow(Action<World, RenderSystem, GlRenderer> body)
    {
        // The log level and the hidden-window flag must be set before InitWindow, which reads them
        // as it opens the window.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "pixel test");
        Assert.True(Raylib.IsWindowReady(), "A display was found but no window with OpenGL 3.3 opened on it.");
        // The sink gathers errors logged while the body runs, so a fault that the renderer only
        // logs still fails the test.
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(line);
            }
        };
        Log.AddSink(sink);
        (int oldW, int oldH) = (Screen.Width, Screen.Height);
        // The screen size is static, so the old values are kept and put back in the finally block.
        // It is set before the world and renderer are made.
        Screen.Width = Width;
        Screen.Height = Height;
        try
        {
            // Both are disposed when the try block ends, the renderer first and then the world.
            // That is before CloseWindow, which takes away the OpenGL context the renderer's
            // resources belong to.
            using var world = new World(seed: 1);
            using var renderer = new GlRenderer(ShaderFolder.Find());
            body(world, RenderSystem.Of(world), renderer);
            // Reached only if the body did not throw, so a failed pixel check is reported as
            // itself and not hidden by this one.
            Assert.Empty(errors);
        }
        finally
        {
            Log.RemoveSink(sink);
            Screen.Width = oldW;
            Screen.Height = oldH;
            Raylib.CloseWindow();
        }
    }

    /// <summary>The scene: a camera 10 units back looking along +z over a blue clear, and quads laid out in cells.</summary>
    private static GameObject BuildScene()
    {
        var cam = new GameObject("cam");
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cam.AddComponent<Camera>();
        camera.ClearColor = Color.Blue;
        // All layers but 7, so the quad on layer 7 can reach the screen only through the side
        // camera's texture.
        camera.CullingMask = ~(1 << 7);

        // A camera that draws layer 7 alone into a texture: green over its top half, yellow below.
        var target = new RenderTexture("target", 32, 32) { Filter = FilterMode.Point };
        var side = new GameObject("side camera");
        side.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera sideCamera = side.AddComponent<Camera>();
        sideCamera.Orthographic = true;
        // The size is half the height, so with the square target this camera sees -1 to 1 both
        // ways. The green quad from y 0 to 1 then fills exactly the upper half.
        sideCamera.OrthographicSize = 1f;
        // Cameras draw in order of depth, and the target must be filled before the main camera
        // shows it on a quad.
        sideCamera.Depth = -1f;
        sideCamera.CullingMask = 1 << 7;
        sideCamera.TargetTexture = target;
        sideCamera.ClearColor = new Color(1f, 1f, 0f);
        AddQuad("green on layer 7", -1f, 0f, 1f, 1f, new Material { Color = Color.Green }, layer: 7);
        // On layer 0, where the main camera sees it and the side camera does not, so the target is
        // never read while it is being drawn.
        AddQuad("showing the target", 5f, 2.5f, 9f, 5f, new Material { MainTexture = target });

        // Made at its first draw and let go of once uploaded, as baked content is: its rows are turned over in place.
        var upright = new Texture("upright", 2, 2, UprightPixels) { Filter = FilterMode.Point };

        AddQuad("textured", -8f, -2f, -4f, 2f, new Material { MainTexture = upright });
        AddQuad("half red", -2f, -2f, 2f, 2f, new Material { Color = new Color(1f, 0f, 0f, 0.5f) });
        // Nearer than the half red quad, at z -1 against 2, and drawn in the opaque queue. Where
        // the two overlap the depth test must reject the red, and to the right of x = 0 the red
        // stays visible.
        AddQuad("opaque cyan in front", -2f, 2.5f, 0f, 4.5f, new Material { Color = new Color(0f, 1f, 1f), RenderQueue = RenderQueues.Geometry }, z: -1f);
        AddQuad("half red behind", -2f, 2.5f, 2f, 4.5f, new Material { Color = new Color(1f, 0f, 0f, 0.5f) }, z: 2f);
        // This shader doubles the tint, so 0.5 is neutral: 2 * 0.5 * 1 = 1 leaves the quad white.
        AddQuad("white at +x", 5f, -1f, 9f, 1f, new Material(ShaderNames.Double) { Color = new Color(0.5f, 0.5f, 0.5f, 0.5f), RenderQueue = RenderQueues.Geometry });

        // One cell for each way of meeting what is behind, over the blue clear.
        var quarter = new Texture("quarter grey", 1, 1);
        quarter.Fill(new Color(0.25f, 0.25f, 0.25f));
        // Adds the colour times its alpha to what is there: red 1 * 0.5 over blue (0, 0, 1) gives
        // (0.5, 0, 1).
        AddQuad("additive", -8f, -5f, -5f, -3f, new Material(ShaderNames.Additive) { Color = new Color(1f, 0f, 0f, 0.5f) });
        // Colour and alpha are both doubled: 2 * 0.25 * 1 = 0.5 grey, and 2 * 0.5 = 1 makes it
        // opaque, so no blue shows through.
        AddQuad("double tint over 1", -4f, -5f, -1f, -3f, new Material(ShaderNames.Double) { MainTexture = quarter, Color = new Color(1f, 1f, 1f, 0.5f) });
        // Takes the colour times its alpha away: blue 1 - 1 * 0.5 = 0.5.
        AddQuad("subtractive", 1f, -5f, 4f, -3f, new Material(ShaderNames.Subtractive) { Color = new Color(0f, 0f, 1f, 0.5f) });
        // Multiplies what is there by twice the tint: blue 1 * (2 * 0.25) = 0.5, with red and
        // green staying 0.
        AddQuad("multiply", 5f, -5f, 8f, -3f, new Material(ShaderNames.DoubleMultiplyLevel) { Color = new Color(0.25f, 0.25f, 0.25f, 0.5f) });
        return cam;
    }

    /// <summary>Green over the top row, red under it, rows from the top; a new array each time, as a texture's maker must give.</summary>
    private static byte[] UprightPixels() => [0, 255, 0, 255, 0, 255, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255];

    [DisplayFact]
    public void The_renderer_keeps_x_right_blends_by_alpha_tests_depth_and_shows_a_texture_the_right_way_up_without_allocating() =>
        InWindow((world, system, renderer) =>
        {
            GameObject cam = BuildScene();
            world.AddSystem(new ScreenLine());
            system.HasDisplay = true;
            // Asked for before the frame is run. The capture is filled when the renderer draws
            // that frame, and the checks below look at it only after Render.
            ScreenCapture capture = system.CaptureScreen();
            world.Frame();
            renderer.Render(system);
            var screen = new Texture("screen", Width, Height);
            renderer.ReadScene(screen);

            AssertPixel(screen, 135, 45, Color.White, "the quad at +x, with a neutral double tint");
            // Together with the white quad at +x this catches a picture mirrored left to right,
            // which a symmetrical scene would not show.
            AssertPixel(screen, 25, 45, Color.Green, "the mirror place at -x holds the textured quad, not the white one");
            AssertPixel(screen, 80, 45, new Color(0.5f, 0f, 0.5f), "half-alpha red over the blue clear");
            AssertPixel(screen, 33, 55, Color.Green, "the texture's top row at the top");
            AssertPixel(screen, 33, 35, Color.Red, "the texture's bottom row at the bottom");
            AssertPixel(screen, 80, 85, Color.Blue, "the clear colour");
            AssertPixel(screen, 72, 70, new Color(0f, 1f, 1f), "an opaque quad hides the transparent one behind it");
            AssertPixel(screen, 88, 64, new Color(0.5f, 0f, 0.5f), "the transparent quad behind, where nothing hides it");
            AssertPixel(screen, 120, 10, Color.Green, "a line in screen pixels, ten up from the bottom");
            AssertPixel(screen, 29, 17, new Color(0.5f, 0f, 1f), "additive red weighted by half alpha");
            AssertPixel(screen, 60, 17, new Color(0.5f, 0.5f, 0.5f), "a quarter grey doubled by a white tint, opaque at tint alpha 0.5");
            AssertPixel(screen, 100, 17, new Color(0f, 0f, 0.5f), "blue taken away at half alpha");
            AssertPixel(screen, 130, 17, new Color(0f, 0f, 0.5f), "blue multiplied by a doubled quarter grey");
            AssertPixel(screen, 134, 80, Color.Green, "the top of the texture the side camera drew");
            AssertPixel(screen, 134, 68, new Color(1f, 1f, 0f), "the bottom of the texture the side camera drew");
            Assert.True(capture.IsDone);
            AssertPixel(capture.Target, 120, 10, Color.Green, "the screen copy holds the drawn frame, the right way up");

            // The filter belongs to the camera, while the overlay is drawn after it. The second
            // round checks that the camera's picture turns grey and the overlay keeps its colour.
            cam.AddComponent<MonochromeFilter>().Color = Color.White;
            world.AddSystem(new OverlayQuad());
            world.Frame();
            renderer.Render(system);
            renderer.ReadScene(screen);
            // The usual luma weight of blue, the others being 0.299 for red and 0.587 for green,
            // so pure blue turns into this grey.
            float grey = 0.114f;
            AssertPixel(screen, 80, 85, new Color(grey, grey, grey), "blue through the monochrome filter");
            AssertPixel(screen, 120, 84, Color.Green, "an interface quad over the filtered picture, untouched by its filter");

            // One more frame before counting, so that what is set up once for the filter and the
            // overlay is not taken for a cost of each frame.
            world.Frame();
            renderer.Render(system);
            // Counts the bytes allocated by this thread alone, so work on other threads does not
            // disturb the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 5; i++)
            {
                world.Frame();
                renderer.Render(system);
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });

    [DisplayFact]
    public void Draws_confined_by_the_quads_in_front_of_them_show_the_same_pixels_up_to_the_covers_edges() =>
        InWindow((world, system, renderer) =>
        {
            // With one unit a pixel and the origin at (80, 45), a quad's edges turn into pixel
            // rows by adding 45 to y, which makes the rows expected below easy to check.
            PixelCamera();
            AddQuad("opaque red band over the lower half", -90f, -50f, 90f, 0f, new Material { Color = Color.Red, RenderQueue = RenderQueues.Geometry }, z: 5f);
            // Spans rows 25 to 64, but the nearer band hides everything below row 45, so only 20
            // rows from 45 upward need drawing.
            AddQuad("half green behind it", -20f, -20f, 20f, 20f, new Material { Color = new Color(0f, 1f, 0f, 0.5f) }, z: 20f);
            // Spans rows 45 to 84. The white quad in front covers 55 and up, which leaves 10 rows
            // from 45.
            AddQuad("yellow behind the white", 30f, 0f, 60f, 40f, new Material { Color = new Color(1f, 1f, 0f) }, z: 15f);
            // This quad is not in the opaque queue, so Solid is what lets it count as a cover for
            // the draws behind it.
            AddQuad("solid white", 30f, 10f, 60f, 40f, new Material(), z: 10f).Solid = true;
            // Lies in the opaque queue with alpha 0.5, to show that the queue and not the alpha
            // decides whether a draw blends.
            AddQuad("opaque red at half alpha", -70f, 10f, -50f, 30f, new Material { Color = new Color(1f, 0f, 0f, 0.5f), RenderQueue = RenderQueues.Geometry }, z: 5f);
            world.Frame();
            renderer.Render(system);
            var screen = new Texture("screen", Width, Height);
            renderer.ReadScene(screen);

            // Opaque draws come first, then the others from far to near: z 20, 15, 10. The numbers
            // are the first row and the height of the confined area, and (0, 0) marks a draw that
            // is not confined.
            Assert.Equal(
                ["opaque red band over the lower half (0, 0)", "opaque red at half alpha (0, 0)", "half green behind it (45, 20)", "yellow behind the white (45, 10)", "solid white (0, 0)"],
                system.CameraLists[0].Items.Select(i => $"{i.Mesh.Name} ({i.Scissor.Y}, {i.Scissor.Height})").ToArray());
            AssertPixel(screen, 80, 44, Color.Red, "the band's top row");
            // Half green over the blue clear: green 0.5 and blue 1 * 0.5. Row 45 is the first that
            // the band leaves free, so an area cut one row too high would show plain blue here.
            AssertPixel(screen, 80, 45, new Color(0f, 0.5f, 0.5f), "the green quad's first row over the band, half over the blue clear");
            AssertPixel(screen, 80, 64, new Color(0f, 0.5f, 0.5f), "the green quad's top row");
            AssertPixel(screen, 125, 54, new Color(1f, 1f, 0f), "the yellow quad's last row below the white one");
            AssertPixel(screen, 125, 55, Color.White, "the white quad's bottom row over the yellow");
            AssertPixel(screen, 20, 65, Color.Red, "an opaque draw replaces what is behind it, whatever its alpha");
            AssertPixel(screen, 80, 80, Color.Blue, "the clear above everything");
        });

    /// <summary>A camera over a blue clear, one unit a pixel, the origin at the screen's centre (80, 45).</summary>
    private static Camera PixelCamera()
    {
        var cam = new GameObject("cam");
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cam.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half of 90 is 45 units above and below the centre, so 90 units fill 90 pixel rows.
        camera.OrthographicSize = Height / 2f;
        camera.ClearColor = Color.Blue;
        return camera;
    }

    /// <summary>Draws, every frame, an overlay mesh of one quad in screen pixels with the given vertex colour.</summary>
    private sealed class OverlayPanel(float x0, float y0, float x1, float y1, Color color) : IFrameSystem
    {
        /// <summary>
        /// Built once from the constructor's values, so Submit only hands the same mesh and
        /// material over each frame.
        /// </summary>
        private readonly Mesh _mesh = Quad(x0, y0, x1, y1, color);
        private readonly Material _material = new(ShaderNames.Ui);

        public void Submit() => RenderSystem.Of(World.Current).DrawOverlay(_mesh, Matrix4x4.Identity, _material, 0);

        /// <summary>
        /// Gives the corners in the same order as AddQuad. Corner 2, for example, has bit 0 clear
        /// and bit 1 set: left, top, with texture place (0, 1).
        /// </summary>
        private static Mesh Quad(float x0, float y0, float x1, float y1, Color color)
        {
            Mesh mesh = Mesh.Quads(1);
            for (int k = 0; k < 4; k++)
            {
                // Bit 0 of a corner is its right side, bit 1 its top.
                mesh.SetVertex(k, new Vector3((k & 1) == 0 ? x0 : x1, (k & 2) == 0 ? y0 : y1), new Vector2(k & 1, k >> 1), color);
            }

            mesh.MarkChanged();
            return mesh;
        }
    }

    [DisplayFact]
    public void An_opaque_overlay_panel_covers_the_world_in_depth_and_every_pixel_at_its_edges_shows_the_panel_or_the_world() =>
        InWindow((world, system, renderer) =>
        {
            PixelCamera();
            // Red without any blue, larger than the screen. As the panels hold no blue either,
            // blue can only come from the clear.
            AddQuad("red over the whole screen", -90f, -50f, 90f, 50f, new Material { Color = Color.Red });

            // Edges between pixel centres and on them, where the rasteriser's rule decides.
            world.AddSystem(new OverlayPanel(20.3f, 10.5f, 60.7f, 40.25f, Color.Green));
            // Half transparent, so it must stay out of the depth cover, or the world beneath it
            // would be missing from the blend.
            world.AddSystem(new OverlayPanel(100f, 10f, 140f, 40f, new Color(0f, 1f, 0f, 0.5f)));
            world.Frame();
            renderer.Render(system);
            var screen = new Texture("screen", Width, Height);
            renderer.ReadScene(screen);

            Mesh cover = Assert.IsType<Mesh>(system.CameraLists[0].OverlayCover);
            // Six indices are the two triangles of one quad: the opaque panel is in the cover and
            // the half-transparent one is not.
            Assert.Equal(6, cover.IndexCount);
            // The two loops run over the whole panel and about five pixels of the world around it,
            // so all four edges are looked at.
            for (int y = 5; y < 46; y++)
            {
                for (int x = 15; x < 66; x++)
                {
                    // A pixel belongs to the panel if its centre does. Column 20 has its centre at
                    // 20.5, past the edge at 20.3, and is inside; row 40 has its centre at 40.5,
                    // past 40.25, and is outside.
                    bool inside = x + 0.5f > 20.3f && x + 0.5f < 60.7f && y + 0.5f > 10.5f && y + 0.5f < 40.25f;
                    // The centre of row 10 lies exactly on the lower edge at 10.5, where either
                    // colour may win, so that row is left to the check below.
                    if (x + 0.5f != 20.3f && y + 0.5f != 10.5f)
                    {
                        AssertPixel(screen, x, y, inside ? Color.Green : Color.Red, "at the panel's edge");
                    }

                    Color c = screen.GetPixel(x, y);
                    // The cover keeps the world from being drawn under the panel. If cover and
                    // panel disagreed about one edge pixel, neither would fill it and the blue
                    // clear would remain.
                    Assert.True(c.B < 0.04f, $"the clear shows through at ({x}, {y}): {c}");
                }
            }

            AssertPixel(screen, 120, 25, new Color(0.5f, 0.5f, 0f), "a half-transparent panel over the world, which is drawn under it");
        });

    [DisplayFact]
    public void A_frame_drawn_straight_into_the_window_reads_back_as_the_logical_screen_would_hold_it_also_once_shown() =>
        InWindow((world, system, renderer) =>
        {
            BuildScene();
            world.AddSystem(new ScreenLine());
            world.Frame();
            renderer.Render(system);
            var straight = new Texture("straight", Width, Height);
            renderer.ReadScene(straight);

            // Once shown, the window's frame buffer no longer holds the frame: it is drawn again to be read.
            Raylib.BeginDrawing();
            // At the origin and in the window's own size, so the frame is shown unscaled and
            // without bars.
            renderer.Present(0f, 0f, Width, Height);
            Raylib.EndDrawing();
            var shown = new Texture("shown", Width, Height);
            renderer.ReadScene(shown);

            // Shows that the first reading holds a real picture, since two empty ones would also
            // pass the comparison below.
            AssertPixel(straight, 120, 10, Color.Green, "the line, read before the frame was shown");
            // Compared byte for byte, without the tolerance of AssertPixel: drawing the frame
            // again must give the very same picture.
            Assert.Equal(straight.Pixels, shown.Pixels);
        });

    /// <summary>A camera 10 units back that draws one layer, by depth, clearing as asked.</summary>
    private static void AddCamera(string name, int layer, float depth, CameraClearFlags clear)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = o.AddComponent<Camera>();
        // The mask holds one bit, so the camera sees that layer alone: layer 3 gives 8.
        camera.CullingMask = 1 << layer;
        camera.Depth = depth;
        camera.ClearFlags = clear;
        camera.ClearColor = Color.Blue;
    }

    [DisplayFact]
    public void A_camera_that_draws_nothing_still_clears_depth_for_a_later_camera_that_tests_it() =>
        InWindow((world, system, renderer) =>
        {
            AddCamera("near wall", 1, 0f, CameraClearFlags.Color);
            // No quad is on layer 3 or 4, so this camera and the next have nothing to draw. Their
            // depth clear must happen all the same.
            AddCamera("clears depth alone", 3, 1f, CameraClearFlags.Depth);
            AddCamera("clears depth too", 4, 2f, CameraClearFlags.Depth);
            // Clears nothing itself, so its quad can pass the depth test only if one of the
            // cameras before it has cleared.
            AddCamera("draws over", 2, 3f, CameraClearFlags.Nothing);
            AddQuad("opaque cyan near", -9f, -5f, 9f, 5f, new Material { Color = new Color(0f, 1f, 1f), RenderQueue = RenderQueues.Geometry }, z: -1f, layer: 1);
            // Lies at z 5, behind the cyan quad at -1. With the old depth still in place it would
            // be rejected and the centre would stay cyan.
            AddQuad("red far behind it", -2f, -2f, 2f, 2f, new Material { Color = Color.Red, RenderQueue = RenderQueues.Geometry }, z: 5f, layer: 2);
            world.Frame();
            renderer.Render(system);
            var screen = new Texture("screen", Width, Height);
            renderer.ReadScene(screen);

            AssertPixel(screen, 80, 45, Color.Red, "the later camera's quad, behind the first camera's depth that was cleared");
            // Clearing depth must leave the colours alone, so the cyan remains wherever the red
            // quad does not reach.
            AssertPixel(screen, 20, 45, new Color(0f, 1f, 1f), "the first camera's quad around it");
        });

    [DisplayFact]
    public void A_logical_screen_smaller_than_the_window_is_shown_scaled_and_replaces_what_the_window_held() =>
        InWindow((world, system, renderer) =>
        {
            (Screen.Width, Screen.Height) = (Width / 2, Height / 2);
            var cam = new GameObject("cam");
            Camera camera = cam.AddComponent<Camera>();
            // The alpha of 0.5 tells replacing from blending: blended over the red window, the
            // result would hold about half red instead of pure blue.
            camera.ClearColor = new Color(0f, 0f, 1f, 0.5f);
            world.Frame();
            renderer.Render(system);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Red);
            renderer.Present(0f, 0f, Width, Height);
            // Read before EndDrawing, which swaps the buffers and leaves the drawn frame out of
            // reach.
            Image window = Raylib.LoadImageFromScreen();
            // Column 155 lies beyond the 80 columns of the logical screen, so it is blue only if
            // the picture was scaled up to the window.
            Raylib_cs.Color shown = Raylib.GetImageColor(window, Width - 5, 5);
            // The image holds native memory that the garbage collector does not free.
            Raylib.UnloadImage(window);
            Raylib.EndDrawing();

            Assert.Equal((0, 0, 255), (shown.R, shown.G, shown.B));
        });

    [DisplayFact]
    public void The_bars_beside_a_letterboxed_screen_are_cleared_of_what_the_window_held_before() =>
        InWindow((world, system, renderer) =>
        {
            (Screen.Width, Screen.Height) = (Width / 2, Height / 2);
            var cam = new GameObject("cam");
            cam.AddComponent<Camera>().ClearColor = Color.Blue;
            world.Frame();
            renderer.Render(system);

            // A stale frame fills the window; the screen then goes into its middle half, as a narrower window boxes it.
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Red);
            // Puts the picture at x 40 with a width of 80, so columns 0 to 39 and 120 to 159
            // become the bars.
            renderer.Present(Width / 4f, 0f, Width / 2f, Height);
            Image window = Raylib.LoadImageFromScreen();
            Raylib_cs.Color bar = Raylib.GetImageColor(window, 5, Height / 2);
            Raylib_cs.Color middle = Raylib.GetImageColor(window, Width / 2, Height / 2);
            Raylib.UnloadImage(window);
            Raylib.EndDrawing();

            // Column 5 is in the left bar. It must be black, not the red that was there, which
            // shows that Present clears more than the area it draws into.
            Assert.Equal((0, 0, 0), (bar.R, bar.G, bar.B));
            Assert.Equal((0, 0, 255), (middle.R, middle.G, middle.B));
        });

    [DisplayFact]
    public void A_viewport_set_in_mid_pass_confines_the_draws_to_its_pixels_with_y_downward_until_the_next_pass() =>
        InWindow((world, system, renderer) =>
        {
            // The world has no camera, so the ground is black and whatever has colour comes from
            // this system.
            world.AddSystem(new ViewportPass());
            world.Frame();
            renderer.Render(system);
            var screen = new Texture("screen", Width, Height);
            renderer.ReadScene(screen);

            // The viewport covers x 10 to 49 and y 41 to 70 from the bottom left: 90 - 20 - 29 = 41.
            AssertPixel(screen, 30, 55, new Color(1f, 1f, 0f), "inside the viewport");
            // The yellow rectangle reaches 500 units each way, so black here and at the next three
            // places shows that each side of the viewport cuts it.
            AssertPixel(screen, 5, 55, Color.Black, "left of the viewport");
            AssertPixel(screen, 55, 55, Color.Black, "right of the viewport");
            AssertPixel(screen, 30, 75, Color.Black, "above the viewport");
            AssertPixel(screen, 30, 36, Color.Black, "below the viewport");
            AssertPixel(screen, 14, 66, Color.Red, "the viewport's top left, its pixels counted down from -1");
            AssertPixel(screen, 25, 66, new Color(1f, 1f, 0f), "right of the corner square");
            AssertPixel(screen, 14, 50, new Color(1f, 1f, 0f), "below the corner square");
            AssertPixel(screen, 105, 15, Color.Green, "the next pass draws on the whole screen again");
        });

    [DisplayFact]
    public void A_capture_into_a_file_saves_the_drawn_frame_as_a_png_of_the_screen_size()
    {
        // Made outside InWindow, so the saved file can still be read once the window is closed.
        var files = new PersistentStorage(Directory.CreateTempSubdirectory("qb-capture-").FullName);
        InWindow((world, system, renderer) =>
        {
            world.AddSystem(new ScreenLine());
            system.HasDisplay = true;
            // This only asks for the capture. The file is written when the renderer draws the
            // frame, which the check between Frame and Render makes plain.
            Graphics.CaptureScreenToFile(files, "shots/image.png");
            world.Frame();
            Assert.False(files.Exists("shots/image.png"), "nothing is saved before the host has drawn the frame");
            renderer.Render(system);
        });

        using SKBitmap png = SKBitmap.Decode(files.Read("shots/image.png"));
        Assert.Equal((Width, Height), (png.Width, png.Height));
        // Skia counts rows from the top, so row 10 from the bottom is 90 - 1 - 10 = 79. A picture
        // saved upside down would have the line at row 10 instead.
        Assert.Equal(new SKColor(0, 255, 0), png.GetPixel(120, Height - 1 - 10));
        Assert.Equal(new SKColor(0, 0, 0), png.GetPixel(120, 5));
    }
}
