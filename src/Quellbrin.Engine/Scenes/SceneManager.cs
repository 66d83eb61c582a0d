namespace Quellbrin.Engine.Scenes;

/// <summary>
/// Loads and unloads scenes additively, by name. One scene may be loaded several times at once; unloading
/// twice, or what is not loaded, is harmless.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How many frames a load takes, so that runs without a window behave the same each time.</summary>
    public const int LoadFrames = 1;

    private readonly World _world;
    private readonly List<Scene> _scenes = [];
    private readonly List<SceneLoad> _pending = [];
    private readonly List<Component> _made = [];
    private readonly List<GameObject> _scratch = [];
    private int _nextHandle = 1;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("main", 0) { IsLoaded = true };
        _scenes.Add(ActiveScene);
    }

    /// <summary>Where objects made from code go.</summary>
    public Scene ActiveScene { get; }

    public ISceneSource? Source { get; set; }

    /// <summary>How many loads have not completed yet.</summary>
    public int PendingCount => _pending.Count;

    public int LoadedCount => _scenes.Count;

    public Scene GetLoaded(int index) => _scenes[index];

    public Scene? FindLoaded(string name)
    {
        for (int i = 0; i < _scenes.Count; i++)
        {
            if (_scenes[i].Name == name)
            {
                return _scenes[i];
            }
        }

        return null;
    }

    public bool IsLoadedOrLoading(string name)
    {
        if (FindLoaded(name) is not null)
        {
            return true;
        }

        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A template of the content to copy with <see cref="World.Instantiate"/>, or null with one log line.</summary>
    public GameObject? GetTemplate(string name)
    {
        GameObject? t = Source?.GetTemplate(name);
        if (t is null)
        {
            Log.WarnOnce("template:" + name, "Template '" + name + "' is not in the content");
        }

        return t;
    }

    public SceneLoad LoadAdditive(string name)
    {
        var load = new SceneLoad(name, new Scene(name, _nextHandle++)) { FramesLeft = LoadFrames };
        _pending.Add(load);
        return load;
    }

    /// <summary>
    /// Destroys every object of every loaded copy of the named scene. A load of the same name still pending goes on:
    /// an unload may overlap a new load.
    /// </summary>
    public void Unload(string name)
    {
        for (int i = _scenes.Count - 1; i >= 0; i--)
        {
            if (_scenes[i] != ActiveScene && _scenes[i].Name == name)
            {
                Unload(_scenes[i]);
            }
        }
    }

    public void Unload(Scene scene)
    {
        if (scene == ActiveScene || !_scenes.Remove(scene))
        {
            return;
        }

        scene.IsLoaded = false;
        _scratch.Clear();
        scene.CopyRoots(_scratch);
        for (int i = 0; i < _scratch.Count; i++)
        {
            _scratch[i].Destroy();
        }

        _scratch.Clear();
    }

    /// <summary>Advances pending loads; called once a frame before the starts.</summary>
    internal void Step()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            SceneLoad load = _pending[i];
            if (--load.FramesLeft > 0)
            {
                continue;
            }

            _pending.RemoveAt(i--);
            Complete(load);
        }
    }

    private void Complete(SceneLoad load)
    {
        _made.Clear();
        if (Source is null || !Source.Build(load.Name, load.Scene, _made))
        {
            Log.WarnOnce("scene:" + load.Name, "Scene '" + load.Name + "' is not in the content");
            load.Failed = true;
        }

        load.Scene.IsLoaded = true;
        _scenes.Add(load.Scene);
        for (int i = 0; i < _made.Count; i++)
        {
            _world.RunCreated(_made[i]);
        }

        _made.Clear();
        load.IsDone = true;
    }
}
