using Quellbrin.Content;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.MotGfx;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev.Sheet;

/// <summary>
/// ./dev sheet --scene: a scene as its own cameras see it, pictures taken a number of frames apart, with the
/// managers of the font scene loaded first and the authored tables at hand, as the game has them. The content is prepared into the developers' cache.
/// </summary>
public static class SceneSheet
{
    private const string Managers = "fontmanager";
    private const int Width = 1280;
    private const int Height = 720;

    public static int Run(string scene, string outFile, int step, int pictures, string? play, TextWriter log)
    {
        GameContent content = GameContent.Open();
        if (!content.Index.Contains("scenes", scene))
        {
            log.WriteLine("No scene named '" + scene + "' in content/scenes.");
            return 1;
        }

        content.Prepare(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content.Index.Root))!, "artifacts", "content-cache"));
        return HiddenWindow.Draw(Width, Height, "sheet", () =>
        {
            using var world = new World(seed: 1);
            GameSession.InstallSystems(world);
            content.Attach(world);
            CGameManager.TableSource = new ContentTableSource(content.Index);
            using var renderer = new GlRenderer(ShaderFolder.Find());
            world.Scenes.LoadAdditive(Managers);
            world.Scenes.LoadAdditive(scene);
            var shots = new List<Texture>();
            for (int frame = 1; shots.Count < pictures; frame++)
            {
                world.Frame();
                if (frame == LoadFrames)
                {
                    ShowFigures(world, play);
                }

                if (frame % step == 0)
                {
                    shots.Add(HiddenWindow.Picture(renderer, world, "shot"));
                }
            }

            PictureFile.Write(Stack(shots), outFile);
            log.WriteLine($"{scene}: {shots.Count} pictures {step} frames apart, written to {outFile}");
            return 0;
        });
    }

    /// <summary>Frames after which the scenes have loaded and started.</summary>
    private const int LoadFrames = 3;

    /// <summary>
    /// Figures of the first kind wait for an owner to switch their drawing on: here every one draws through its batch,
    /// advances itself and plays the named animation, when it has one.
    /// </summary>
    private static void ShowFigures(World world, string? play)
    {
        var figures = new List<CMotGfx>();
        world.FindComponents(figures, includeInactive: false);
        foreach (CMotGfx mg in figures)
        {
            mg.SetMeshRender(true);
            mg.SetManagerDraw(true);
            mg.SetUpdate(true);
            if (play is not null)
            {
                mg.Play(play, 0f, false);
            }
        }

        // Figures of the second kind that have the animation play it too, as the HUD's own figures do when shown.
        var figures2 = new List<CMotGfx2>();
        world.FindComponents(figures2, includeInactive: false);
        foreach (CMotGfx2 mg in figures2)
        {
            if (play is not null)
            {
                mg.Play(play, 0f, false);
            }
        }
    }

    /// <summary>The pictures one under another, each at half size.</summary>
    private static Texture Stack(List<Texture> shots)
    {
        int w = Width / 2, h = Height / 2;
        var sheet = new Texture("sheet", w, h * shots.Count);
        for (int s = 0; s < shots.Count; s++)
        {
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int from = ((y * 2) * Width + x * 2) * 4;
                    int to = ((s * h + y) * w + x) * 4;
                    Array.Copy(shots[s].Pixels, from, sheet.Pixels, to, 4);
                }
            }
        }

        return sheet;
    }
}
