using System.Collections.Concurrent;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Content.Scenes;

/// <summary>
/// The scenes and templates of the content, by name. Each file is parsed once into a description, kept; each
/// build makes objects from it. A fault is logged once, with file, line and what was expected, and the rest
/// of the scene still builds. Templates of content/templates/ are also built once, inactive under a hidden
/// root, for the game to copy.
/// </summary>
public sealed class SceneLibrary : ISceneSource
{
    private readonly ContentIndex _index;
    private readonly ComponentCatalog _catalog;
    private readonly AssetStore _assets;
    private readonly Dictionary<(string Kind, string Name), (SceneFile? File, ProblemList Problems)> _files = [];
    /// <summary>Read without the gate, so that a scene described already builds while a worker describes another.</summary>
    private readonly ConcurrentDictionary<(string Kind, string Name), (List<ObjectDescription> Roots, ProblemList Problems)> _described = new();
    private readonly Dictionary<string, GameObject?> _templates = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private GameObject? _templateRoot;

    public SceneLibrary(ContentIndex index, ComponentCatalog? catalog = null, AssetStore? assets = null)
    {
        _index = index;
        _catalog = catalog ?? ComponentCatalog.Game;
        _assets = assets ?? AssetStore.Shared;
    }

    /// <summary>Tells which asset names lead nowhere, so that they are reported with the scene's problems.</summary>
    public AssetCheck? AssetExists { get; init; }

    /// <summary>False for tools that gather problems themselves and want none logged.</summary>
    public bool LogsProblems { get; init; } = true;

    public bool HasScene(string name) => ContentIndex.IsValidName(name) && _index.Contains("scenes", name);

    public bool Build(string name, Scene into, List<Component> made)
    {
        List<ObjectDescription>? roots = Describe("scenes", name);
        if (roots is null)
        {
            return false;
        }

        // What the scene's objects look up is held by the scene, until an unload pass after it has gone.
        using (_assets.HoldFor(into))
        {
            SceneBuilder.Build(roots, into, null, _assets, made);
        }

        return true;
    }

    /// <summary>
    /// Reads and describes scenes ahead of their first load, so that a later build only makes their objects. It makes
    /// no object and touches no world, so it may run on a worker while the game's thread draws.
    /// </summary>
    public void Foresee(IEnumerable<string> scenes)
    {
        foreach (string name in scenes)
        {
            Describe("scenes", name);
        }
    }

    /// <summary>
    /// The built template of content/templates/, inactive under a hidden root, to copy with
    /// <see cref="World.Instantiate"/>; null with one log line when there is none. Its creations never run.
    /// </summary>
    public GameObject? GetTemplate(string name)
    {
        lock (_gate)
        {
            if (!EngineObject.Exists(_templateRoot) || _templateRoot.World != World.Current)
            {
                _templateRoot = new GameObject("templates", (Scene?)null);
                _templateRoot.SetActive(false);
                _templates.Clear();
            }

            if (_templates.TryGetValue(name, out GameObject? built) && (built is null || EngineObject.Exists(built)))
            {
                return built;
            }

            built = null;
            if (Describe("templates", name) is { Count: 1 } roots)
            {
                var madeRoots = new List<GameObject>(1);
                SceneBuilder.Build(roots, null, _templateRoot.Transform, _assets, [], madeRoots);
                built = madeRoots[0];
            }

            _templates[name] = built;
            return built;
        }
    }

    /// <summary>Every problem of one scene or template file: its own syntax, and what its objects refer to.</summary>
    public IReadOnlyList<ContentProblem> ProblemsOf(string kind, string name)
    {
        lock (_gate)
        {
            var all = new List<ContentProblem>();
            Describe(kind, name);
            if (_files.TryGetValue((kind, name), out var file))
            {
                all.AddRange(file.Problems.Items);
            }

            if (_described.TryGetValue((kind, name), out var described))
            {
                all.AddRange(described.Problems.Items);
            }

            return all;
        }
    }

    /// <summary>The objects of one scene or template, ready to build; null when there is no such file.</summary>
    internal List<ObjectDescription>? Describe(string kind, string name)
    {
        if (_described.TryGetValue((kind, name), out var ready))
        {
            return ready.Roots;
        }

        lock (_gate)
        {
            if (_described.TryGetValue((kind, name), out var done))
            {
                return done.Roots;
            }

            // The scene manager logs a miss once, by name.
            if (!ContentIndex.IsValidName(name) || !_index.Contains(kind, name))
            {
                return null;
            }

            SceneFile? file = FileOf(kind, name);
            var problems = new ProblemList();
            var roots = new List<ObjectDescription>();
            if (file is not null)
            {
                var expander = new TemplateExpander(FileOf, problems);
                var top = new RefScope();
                List<RawObject> raw = kind == "templates" && file.Objects.Count > 0
                    ? [expander.ExpandTemplate(file.Objects[0], "templates/" + name)]
                    : expander.ExpandFile(file, top);
                roots = new SceneFlattener(_catalog, problems, AssetExists).Flatten(raw, top);
            }

            _described[(kind, name)] = (roots, problems);
            Report(problems);
            return roots;
        }
    }

    private SceneFile? FileOf(string kind, string name)
    {
        if (_files.TryGetValue((kind, name), out var entry))
        {
            return entry.File;
        }

        string? path = _index.Lookup(kind, name);
        if (path is null)
        {
            return null;
        }

        var problems = new ProblemList();
        string display = _index.Display(path);
        SceneFile? file = null;
        try
        {
            file = SceneParser.Parse(File.ReadAllText(path), display, kind, name, problems);
        }
        catch (IOException e)
        {
            problems.Add(display, 0, 0, "cannot be read: " + e.Message);
        }

        _files[(kind, name)] = (file, problems);
        Report(problems);
        return file;
    }

    private void Report(ProblemList problems)
    {
        if (!LogsProblems)
        {
            return;
        }

        foreach (ContentProblem p in problems.Items)
        {
            Log.Error(p.ToString());
        }
    }
}
