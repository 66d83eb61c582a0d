/*
 * Draws one fixed picture in two ways and gives the median frame time of the engine's way divided
 * by that of direct Raylib calls. Measure opens a hidden window, has Scene.Make compute the
 * textures and positions, and hands that Scene to EngineDrawing and BareDrawing. Both upload to or
 * draw with the window's graphics context, so they are made after InitWindow and disposed before
 * CloseWindow. A change to the picture has to be made in both drawings, or the ratio compares
 * different work.
 */
using System.Diagnostics;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Raylib_cs;
using Color = Quellbrin.Engine.Maths.Color;
using Material = Quellbrin.Engine.Rendering.Material;
using Mesh = Quellbrin.Engine.Rendering.Mesh;
using RaylibColor = Raylib_cs.Color;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// What drawing through the engine costs over drawing the same picture with the window library's own calls: four
/// full-screen backdrop layers and 1,500 small textured quads, at 1280 x 720, in one window, both drawn straight into
/// the window's frame buffer.
/// </summary>
public sealed class RenderFigures : IBenchSource
{
    /// <summary>
    /// One unit of the scene is one pixel of this window; positions, sizes and the camera are
    /// derived from these two numbers.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;
    private const int Layers = 4;
    private const int Quads = 1500;
    private const int QuadSize = 24;
    private const int WarmUpFrames = 20;
    private const int TimedFrames = 120;

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("render_vs_bare", 1.1, Comparison.AtMost, Measure);
    }

    private static double Measure()
    {
        // Checked before the window opens, so this throw leaves nothing to close.
        if (VirtualDisplay.Missing is { } reason)
        {
            throw new InvalidOperationException(reason);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the configuration flags when it creates the window, so this has to come
        // before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "render bench");
        try
        {
            Scene scene = Scene.Make();
            // These using declarations end with the try block, the bare drawing first, so their
            // textures and renderer are released before the finally block closes the window and
            // its context.
            using var engine = new EngineDrawing(scene);
            using var bare = new BareDrawing(scene);

            // The two take turns, frame by frame, so that a change in the machine's load falls on both alike.
            for (int i = 0; i < WarmUpFrames; i++)
            {
                // Untimed turns let first-use costs, such as compiling methods and uploading
                // meshes, fall outside the samples.
                engine.Frame();
                bare.Frame();
            }

            var engineTimes = new double[TimedFrames];
            var bareTimes = new double[TimedFrames];
            var watch = new Stopwatch();
            for (int i = 0; i < TimedFrames; i++)
            {
                // Each sample covers a whole Frame call, including the buffer swap in EndDrawing,
                // for both ways.
                watch.Restart();
                engine.Frame();
                engineTimes[i] = watch.Elapsed.TotalMilliseconds;
                watch.Restart();
                bare.Frame();
                bareTimes[i] = watch.Elapsed.TotalMilliseconds;
            }

            return Median(engineTimes) / Median(bareTimes);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Sorts the caller's array in place, so the samples lose their frame order. With 120 samples
    /// it takes index 60, the upper of the two middle values; a few slow frames hardly move it.
    /// </summary>
    private static double Median(double[] times)
    {
        Array.Sort(times);
        return times[times.Length / 2];
    }

    /// <summary>
    /// The vertices already hold the final x and y, so the transform adds only the depth.
    /// </summary>
    private static void Add(string name, Mesh mesh, Material material, float z)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(0f, 0f, z);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }

    /// <summary>
    /// Corners go in the order (x0, y0), (x1, y0), (x0, y1), (x1, y1), with texture coordinates
    /// running the same way. MarkChanged follows the last write, so that the finished corners are
    /// what gets announced.
    /// </summary>
    private static Mesh Quad(float x0, float y0, float x1, float y1, Color color)
    {
        Mesh mesh = Mesh.Quads(1);
        mesh.SetVertex(0, new Vector3(x0, y0), new Vector2(0f, 0f), color);
        mesh.SetVertex(1, new Vector3(x1, y0), new Vector2(1f, 0f), color);
        mesh.SetVertex(2, new Vector3(x0, y1), new Vector2(0f, 1f), color);
        mesh.SetVertex(3, new Vector3(x1, y1), new Vector2(1f, 1f), color);
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>The same pixels and sampling as a texture of the library's own; both keep the top row first.</summary>
    private static Texture2D Upload(Texture texture)
    {
        // The blank image only gives the texture its size and its 8-bit RGBA format; UpdateTexture
        // then overwrites the content, so texture.Pixels must have that same layout and size. The
        // image can be freed once the texture exists.
        Image blank = Raylib.GenImageColor(texture.Width, texture.Height, RaylibColor.Blank);
        Texture2D t = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.UpdateTexture(t, texture.Pixels);
        Raylib.SetTextureFilter(t, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        return t;
    }

    /// <summary>The picture through the world, its draw lists and the renderer, shown in the window.</summary>
    private sealed class EngineDrawing : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the world exists by the time the
        /// body creates its game objects.
        /// </summary>
        private readonly World _world = new(seed: 1);
        private readonly GlRenderer _renderer = new(ShaderFolder.Find());
        private readonly RenderSystem _system;

        public EngineDrawing(Scene scene)
        {
            _system = RenderSystem.Of(_world);
            var cam = new GameObject("camera");
            // Centred at (640, 360) with a half-height of 360, the camera sees y from 0 to 720
            // and, at the window's shape, x from 0 to 1280. One unit is then one pixel, with the
            // origin at the bottom left.
            cam.Transform.Position = new Vector3(Width / 2f, Height / 2f, -10f);
            Camera camera = cam.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = Height / 2f;
            camera.ClearColor = new Color(89 / 255f, 107 / 255f, 128 / 255f, 1f);

            var backdrop = new Material { MainTexture = scene.Backdrop };
            for (int i = 0; i < Layers; i++)
            {
                // The depth falls from 40 to 37, so later layers lie nearer the camera, matching
                // the order in which BareDrawing paints them. The four share one material.
                Add("layer" + i, Quad(0f, scene.LayerY[i], Width, scene.LayerY[i] + Height / 2f, scene.LayerTint[i]), backdrop, 40f - i);
            }

            var sprite = new Material { MainTexture = scene.Sprite };
            for (int i = 0; i < Quads; i++)
            {
                Vector2 p = scene.QuadAt[i];
                // Each quad has its own clone of the material and its own mesh, so the engine is
                // handed 1,500 separate objects rather than one prepared batch. They lie at depth
                // 10, in front of the layers.
                Add("quad" + i, Quad(p.X, p.Y, p.X + QuadSize, p.Y + QuadSize, Color.White), sprite.Clone(), 10f);
            }
        }

        public void Frame()
        {
            // The world steps first because the renderer draws from its RenderSystem; Present then
            // puts the result in the window before EndDrawing swaps the buffers.
            _world.Frame();
            _renderer.Render(_system);
            // The picture fills the window, which may already hold it: no bars to clear.
            Raylib.BeginDrawing();
            _renderer.Present(0f, 0f, Width, Height);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            _renderer.Dispose();
            _world.Dispose();
        }
    }

    /// <summary>The same picture with the library's own textured rectangles, drawn straight into the window as the engine's is.</summary>
    private sealed class BareDrawing : IDisposable
    {
        private readonly Scene _scene;
        private readonly Texture2D _backdrop;
        private readonly Texture2D _sprite;

        public BareDrawing(Scene scene)
        {
            _scene = scene;
            _backdrop = Upload(scene.Backdrop);
            _sprite = Upload(scene.Sprite);
        }

        public void Frame()
        {
            var backdropSource = new Rectangle(0f, 0f, _backdrop.Width, _backdrop.Height);
            var spriteSource = new Rectangle(0f, 0f, _sprite.Width, _sprite.Height);
            Raylib.BeginDrawing();
            // The same colour as the engine camera's ClearColor, there written as fractions of
            // 255.
            Raylib.ClearBackground(new RaylibColor(89, 107, 128, 255));
            for (int i = 0; i < Layers; i++)
            {
                Color t = _scene.LayerTint[i];
                // The cast drops the fraction, so 0.65 becomes 165 from 165.75. The tints must
                // stay within 0 to 1 to fit a byte.
                var tint = new RaylibColor((byte)(t.R * 255f), (byte)(t.G * 255f), (byte)(t.B * 255f), (byte)(t.A * 255f));
                // Raylib measures y downwards from the top, the scene upwards from the bottom.
                // Layer 1 starts at 90 and is 360 high, so its top edge is 720 - 90 - 360 = 270.
                var dest = new Rectangle(0f, Height - _scene.LayerY[i] - Height / 2f, Width, Height / 2f);
                Raylib.DrawTexturePro(_backdrop, backdropSource, dest, System.Numerics.Vector2.Zero, 0f, tint);
            }

            for (int i = 0; i < Quads; i++)
            {
                Vector2 p = _scene.QuadAt[i];
                // The same flip for a quad: one at y = 100 gets its top edge at 720 - 100 - 24 =
                // 596.
                var dest = new Rectangle(p.X, Height - p.Y - QuadSize, QuadSize, QuadSize);
                Raylib.DrawTexturePro(_sprite, spriteSource, dest, System.Numerics.Vector2.Zero, 0f, RaylibColor.White);
            }

            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            Raylib.UnloadTexture(_backdrop);
            Raylib.UnloadTexture(_sprite);
        }
    }

    /// <summary>The picture both ways draw: a banded backdrop texture, a round sprite, and where everything goes.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// The fields start empty and are filled by Make. LayerY and LayerTint are read by the same
        /// index and need at least Layers entries, QuadAt at least Quads.
        /// </summary>
        public Texture Backdrop = null!;
        public Texture Sprite = null!;
        public float[] LayerY = [];
        public Color[] LayerTint = [];
        public Vector2[] QuadAt = [];

        public static Scene Make()
        {
            var backdrop = new Texture("backdrop", 256, 128);
            for (int y = 0; y < 128; y++)
            {
                for (int x = 0; x < 256; x++)
                {
                    // The two waves add at most 42 either way, so the edge stays between 22 and
                    // 106 of the 128 rows. Pixels past it have an alpha of 0.25, which makes the
                    // layers blend.
                    float ridge = 64f + 30f * MathF.Sin(x * 0.05f) + 12f * MathF.Sin(x * 0.17f);
                    backdrop.SetPixel(x, y, y < ridge ? new Color(0.55f, 0.6f, 0.65f, 1f) : new Color(0.8f, 0.85f, 0.9f, 0.25f));
                }
            }

            var sprite = new Texture("sprite", 32, 32);
            for (int y = 0; y < 32; y++)
            {
                for (int x = 0; x < 32; x++)
                {
                    // The distance from the centre, 15.5, in units of 16 pixels. Alpha is full up
                    // to 0.75, or 12 pixels, and falls to 0 at 16; the clamp keeps the corners, at
                    // about 1.37, from going negative.
                    float d = MathF.Sqrt((x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f)) / 16f;
                    sprite.SetPixel(x, y, new Color(1f, 0.7f, 0.22f, Mathf.Clamp01((1f - d) * 4f)));
                }
            }

            // The fixed seed puts the quads in the same places on every run, so runs draw the same
            // overlaps.
            var random = new RandomSource(7);
            var quads = new Vector2[Quads];
            for (int i = 0; i < Quads; i++)
            {
                // Taking off the quad's size keeps it wholly inside the picture: x stays within
                // 1256 and y within 696.
                quads[i] = new Vector2(random.Range(0f, Width - QuadSize), random.Range(0f, Height - QuadSize));
            }

            // The highest layer ends at 270 + 360 = 630, so the top 90 rows show the clear colour
            // wherever no quad covers them.
            return new Scene
            {
                Backdrop = backdrop,
                Sprite = sprite,
                LayerY = [0f, 90f, 180f, 270f],
                LayerTint = [new Color(0.6f, 0.65f, 0.7f, 1f), new Color(0.5f, 0.55f, 0.6f, 1f), new Color(0.4f, 0.45f, 0.5f, 1f), new Color(0.3f, 0.35f, 0.4f, 1f)],
                QuadAt = quads,
            };
        }
    }
}
