using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Raylib_cs;
using Color = Quellbrin.Engine.Maths.Color;
using Material = Quellbrin.Engine.Rendering.Material;
using Mesh = Quellbrin.Engine.Rendering.Mesh;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Desktop.Tests.Rendering;

public sealed class GlRendererPixelTests
{
    private const int Width = 160;
    private const int Height = 90;

    private static void AddQuad(string name, float x0, float y0, float x1, float y1, Material material)
    {
        Mesh mesh = Mesh.Quads(1);
        mesh.SetVertex(0, new Vector3(x0, y0), new Vector2(0f, 0f), Color.White);
        mesh.SetVertex(1, new Vector3(x1, y0), new Vector2(1f, 0f), Color.White);
        mesh.SetVertex(2, new Vector3(x0, y1), new Vector2(0f, 1f), Color.White);
        mesh.SetVertex(3, new Vector3(x1, y1), new Vector2(1f, 1f), Color.White);
        mesh.MarkChanged();
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    private static void AssertPixel(Texture screen, int x, int y, Color expected, string what)
    {
        Color c = screen.GetPixel(x, y);
        bool close = MathF.Abs(c.R - expected.R) < 0.04f && MathF.Abs(c.G - expected.G) < 0.04f && MathF.Abs(c.B - expected.B) < 0.04f;
        Assert.True(close, $"{what}: at ({x}, {y}) from the bottom left the screen shows {c}, not {expected}");
    }

    [DisplayFact]
    public void The_renderer_keeps_x_right_blends_by_alpha_and_shows_a_texture_the_right_way_up()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "pixel test");
        Assert.True(Raylib.IsWindowReady(), "A display was found but no window with OpenGL 3.3 opened on it.");
        (int oldW, int oldH) = (Screen.Width, Screen.Height);
        Screen.Width = Width;
        Screen.Height = Height;
        try
        {
            using var world = new World(seed: 1);
            using var renderer = new GlRenderer(ShaderFolder.Find());
            RenderSystem system = RenderSystem.Of(world);

            var cam = new GameObject("cam");
            cam.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera camera = cam.AddComponent<Camera>();
            camera.ClearColor = Color.Blue;

            var upright = new Texture("upright", 2, 2) { Filter = FilterMode.Point };
            upright.SetPixel(0, 1, Color.Green);
            upright.SetPixel(1, 1, Color.Green);
            upright.SetPixel(0, 0, Color.Red);
            upright.SetPixel(1, 0, Color.Red);
            upright.MarkChanged();

            AddQuad("textured", -8f, -2f, -4f, 2f, new Material { MainTexture = upright });
            AddQuad("half red", -2f, -2f, 2f, 2f, new Material { Color = new Color(1f, 0f, 0f, 0.5f) });
            AddQuad("white at +x", 5f, -1f, 9f, 1f, new Material(ShaderNames.Double) { Color = new Color(0.5f, 0.5f, 0.5f, 0.5f), RenderQueue = RenderQueues.Geometry });

            world.Frame();
            renderer.Render(system);
            var screen = new Texture("screen", Width, Height);
            renderer.ReadScene(screen);

            AssertPixel(screen, 135, 45, Color.White, "the quad at +x, with a neutral double tint");
            AssertPixel(screen, 25, 45, Color.Green, "the mirror place at -x holds the textured quad, not the white one");
            AssertPixel(screen, 80, 45, new Color(0.5f, 0f, 0.5f), "half-alpha red over the blue clear");
            AssertPixel(screen, 33, 55, Color.Green, "the texture's top row at the top");
            AssertPixel(screen, 33, 35, Color.Red, "the texture's bottom row at the bottom");
            AssertPixel(screen, 80, 85, Color.Blue, "the clear colour");

            cam.AddComponent<MonochromeFilter>().Color = Color.White;
            world.Frame();
            renderer.Render(system);
            renderer.ReadScene(screen);
            float grey = 0.114f;
            AssertPixel(screen, 80, 85, new Color(grey, grey, grey), "blue through the monochrome filter");
        }
        finally
        {
            Screen.Width = oldW;
            Screen.Height = oldH;
            Raylib.CloseWindow();
        }
    }
}
