using Quellbrin.Content;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev.Shots;

/// <summary>
/// ./dev shots --filters: a field through the camera rig, once with every screen filter off and then with each filter
/// (and the darkness overlay) switched on the way the game switches it, in a grid of half-size pictures.
/// </summary>
public static class FiltersSheet
{
    private const int Width = 1280, Height = 720, Columns = 3;

    private const string Managers = "fontmanager", Rig = "camerarig", Effects = "effectmanager";

    /// <summary>Frames for the scenes to load and start, and for a switched filter to ease in.</summary>
    private const int LoadFrames = 4, SettleFrames = 12;

    private static readonly (string Name, Action<GameObject> Switch)[] Cases =
    [
        ("none", _ => { }),
        ("vignette and aberration", c => Set<VignetteFilter>(c, v => (v.Intensity, v.CornerBlur, v.ChromaticAberration) = (1f, 1f, 10f))),
        ("tilt-shift", c => Set<TiltShiftFilter>(c, _ => { })),
        ("blur", c => Set<BlurFilter>(c, _ => { })),
        ("radial blur", c => c.GetComponent<CRadialBlur>()!.SetBlur(new Vector2(0.5f, 0.5f), 2f, 1f, 60f, 60f)),
        ("monochrome", _ => CCameraHelper.EnableMonoPostEffect(true, new Color(0.95f, 0.85f, 0.7f, 1f))),
        // The game's own switch only turns the film noise off, so the picture switches the interface camera's filter itself.
        ("noise", c => c.World.FindComponent<CCameraGUI3D>()!.GetComponent<NoiseFilter>()!.Enabled = true),
        ("shimmer", _ =>
        {
            CCameraHelper.SetShimmerWorldCameraObjectActive(true);
            CCameraHelper.SetShimmerFilterEnable(true);
        }),
        ("bloom", c => Set<BloomFilter>(c, b => (b.Threshold, b.Intensity) = (0.5f, 1f))),
        ("colour curves as the rig sets them", c => Set<ColorCurvesFilter>(c, _ => { })),
        ("colour curves", c => Set<ColorCurvesFilter>(c, k => (k.Saturation, k.Red) = (0.35f, [new(0f, 0.1f), new(1f, 1f)]))),
        ("darkness overlay", c =>
        {
            CCameraHelper.EnableTorchLightFilter(true);
            var torch = new GameObject("torch");
            torch.Transform.Position = c.Transform.Position + new Vector3(-3f, -1f, 36f);
            CCameraHelper.AddTorchLightFilter(torch, 120f, 260f);
        }),
    ];

    public static int Run(string field, string outFile, TextWriter log)
    {
        GameContent content = GameContent.Open();
        if (!content.Index.Contains("scenes", field))
        {
            log.WriteLine("No scene named '" + field + "' in content/scenes.");
            return 1;
        }

        content.Prepare(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content.Index.Root))!, "artifacts", "content-cache"));
        return HiddenWindow.Draw(Width, Height, "filters", () =>
        {
            var pictures = new List<Texture>();
            using var renderer = new GlRenderer(ShaderFolder.Find());
            for (int i = 0; i < Cases.Length; i++)
            {
                pictures.Add(Picture(content, renderer, field, Cases[i].Switch));
                log.WriteLine($"{i % Columns},{i / Columns}: {Cases[i].Name}");
            }

            PictureFile.Write(Grid(pictures), outFile);
            log.WriteLine($"{field}: {pictures.Count} pictures, written to {outFile}");
            return 0;
        });
    }

    /// <summary>A fresh world with the field and the rig, every filter off, then one switched on and let settle.</summary>
    private static Texture Picture(GameContent content, GlRenderer renderer, string field, Action<GameObject> switchOn)
    {
        using var world = new World(seed: 1);
        GameSession.InstallSystems(world);
        content.Attach(world);
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("motgfx").AddComponent<CMotGfxManager>();
        world.Scenes.LoadAdditive(Managers);
        world.Scenes.LoadAdditive(Effects);
        world.Scenes.LoadAdditive(Rig);
        world.Scenes.LoadAdditive(field);
        GameTime.Scale = 1f;
        for (int f = 0; f < LoadFrames; f++)
        {
            world.Frame();
        }

        CEffectManager.Instance!.EndViewer();
        GameObject camera = CCamera.GetCamera()!.GameObject;
        AllOff(camera);
        switchOn(camera);
        for (int f = 0; f < SettleFrames; f++)
        {
            world.Frame();
        }

        return HiddenWindow.Picture(renderer, world, "filter");
    }

    /// <summary>The rig's filters that are on from the start (vignette, bloom, curves) off, so "none" is the bare field.</summary>
    private static void AllOff(GameObject camera)
    {
        var filters = new List<ScreenFilter>();
        camera.GetComponents(filters);
        foreach (ScreenFilter f in filters)
        {
            f.Enabled = false;
        }
    }

    private static void Set<T>(GameObject camera, Action<T> setup)
        where T : ScreenFilter
    {
        T filter = camera.GetComponent<T>()!;
        setup(filter);
        filter.Enabled = true;
    }

    /// <summary>The pictures at half size, left to right and down.</summary>
    private static Texture Grid(List<Texture> pictures)
    {
        int w = Width / 2, h = Height / 2, rows = (pictures.Count + Columns - 1) / Columns;
        var sheet = new Texture("filters", w * Columns, h * rows);
        for (int p = 0; p < pictures.Count; p++)
        {
            int ox = p % Columns * w, oy = p / Columns * h;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int from = (y * 2 * Width + x * 2) * 4;
                    int to = ((oy + y) * w * Columns + ox + x) * 4;
                    Array.Copy(pictures[p].Pixels, from, sheet.Pixels, to, 4);
                }
            }
        }

        return sheet;
    }
}
