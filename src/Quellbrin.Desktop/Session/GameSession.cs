using Quellbrin.Content;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;

namespace Quellbrin.Desktop.Session;

/// <summary>
/// One run of the game: the world with its seed and the engine's systems, the content as its scene source, its scripts assembled, and the
/// boot scene loaded. It steps frames with or without a window; the desktop host, ./dev play, soak runs and tests all
/// start the game through it.
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>The scene that holds the game manager.</summary>
    public const string BootScene = "boot";

    /// <summary>The publisher's splash, the first scene a player sees; its end loads <see cref="BootScene"/>.</summary>
    public const string LogoScene = "logo";

    /// <summary>The title's scene, where a start ends.</summary>
    public const string TitleScene = "title";

    /// <summary>What a start loads after the splash up to the title, described while the splash shows.</summary>
    private static readonly string[] TitleScenes = [BootScene, .. CGameManager.ManagerScenes, TitleScene];

    private GameSession(World world, GameContent content)
    {
        World = world;
        Content = content;
    }

    public World World { get; }

    public GameContent Content { get; }

    /// <summary>
    /// Makes the world, installs the systems in frame order, and asks for the first scene: the splash as a player starts,
    /// or the boot scene straight away for runs that test what follows it.
    /// </summary>
    public static GameSession Start(GameContent content, int seed, string firstScene = BootScene)
    {
        var world = new World(seed);
        InstallSystems(world);
        CGameManager.TableSource = new ContentTableSource(content.Index);
        content.LoadScripts();
        content.Attach(world);
        if (firstScene == LogoScene)
        {
            // The splash first, then what follows it, on a worker: the window's first picture is made meanwhile, and
            // the splash builds once it is described, while the worker goes on.
            _ = Task.Run(() => content.Scenes.Foresee([LogoScene, .. TitleScenes]));
            CGameManager.ReadTablesAhead();
        }

        world.Scenes.LoadAdditive(firstScene);
        return new GameSession(world, content);
    }

    /// <summary>The engine's systems, in frame order: input, interface, physics, animation, particles, sound, drawing.</summary>
    public static void InstallSystems(World world)
    {
        world.AddSystem(new InputState());
        UiSystems.Install(world);
        PhysicsWorld.Install(world);
        AnimationSystem.In(world);
        ParticleSimulation.In(world);
        _ = AudioMixer.Current;
        RenderSystem.Of(world);
    }

    /// <summary>Runs one 60 Hz frame.</summary>
    public void Frame() => World.Frame();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Frame();
        }
    }

    /// <summary>Runs the frames that real time has made due; see <see cref="World.Tick"/>.</summary>
    public int Tick(double realSeconds) => World.Tick(realSeconds);

    /// <summary>
    /// Ends the run: every object of every scene is destroyed at once, so that what holds a thread or a device lets it
    /// go, and only then the world goes.
    /// </summary>
    public void Dispose()
    {
        var roots = new List<GameObject>();
        SceneManager scenes = World.Scenes;
        for (int i = 0; i < scenes.LoadedCount; i++)
        {
            Scene scene = scenes.GetLoaded(i);
            for (int r = 0; r < scene.RootCount; r++)
            {
                roots.Add(scene.GetRoot(r));
            }
        }

        foreach (GameObject root in roots)
        {
            if (root.IsAlive)
            {
                root.DestroyImmediate();
            }
        }

        World.Dispose();
    }
}
