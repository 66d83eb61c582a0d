using Quellbrin.Content.Animation;
using Quellbrin.Content.Art;
using Quellbrin.Content.Cache;
using Quellbrin.Content.Figures;
using Quellbrin.Content.Fonts;
using Quellbrin.Content.Scenes;
using Quellbrin.Content.Scripts;
using Quellbrin.Content.Sounds;
using Quellbrin.Content.Strings;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Text;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content;

/// <summary>
/// The content as the running game sees it: the index, the assets by name, the scenes and templates. The host
/// opens it once, bakes what the cache lacks behind its progress bar, and hands the scenes to the world.
/// </summary>
public sealed class GameContent
{
    private GameContent(ContentIndex index, AssetStore assets)
    {
        Index = index;
        Assets = assets;
        Scenes = new SceneLibrary(index, ComponentCatalog.Game, assets);
    }

    public ContentIndex Index { get; }

    public AssetStore Assets { get; }

    public SceneLibrary Scenes { get; }

    /// <summary>The sounds and figures being made on a worker while the splash shows; null once they are stored.</summary>
    private Task<(BakedSounds Sounds, BakedFigure?[] Figures)>? _lateAssets;

    private string? _splashScene;

    /// <summary>The event scripts being assembled on a worker while the splash shows; null once they are stored.</summary>
    private Task<List<(string Name, EventScriptAsset Script)>>? _lateScripts;

    /// <summary>Indexes the content folder and loads what needs no baking: clips and animators.</summary>
    public static GameContent Open(string? root = null, AssetStore? assets = null)
    {
        var content = new GameContent(ContentIndex.Open(root ?? ContentIndex.FindRoot()), assets ?? AssetStore.Shared);
        AnimationAssets.Load(content.Index, content.Assets);
        return content;
    }

    /// <summary>Runs every baker of the content over the cache; a warm cache bakes nothing.</summary>
    public BakeReport Bake(string cacheFolder, Action<BakeProgress>? progress = null) => new BakeCache(cacheFolder, Index).Run(Bakers.Discover(), progress);

    /// <summary>
    /// Makes every asset the game names ready: bakes what the cache lacks (reporting progress), then loads the atlases
    /// and sounds from the cache, the figures and the interface font. Faults in content are logged, file and line.
    /// Given a splash scene that draws no figure and plays no sound, the sounds and figures are made on a worker instead,
    /// and every other scene and template waits for them before it is built, so the splash shows at once and what
    /// follows it sees every asset. The interface font comes first: <paramref name="fontLoaded"/> is given it (null when
    /// none is installed) while the atlases still load, so that a window waiting on this can put it on its device.
    /// </summary>
    public BakeReport Prepare(string cacheFolder, Action<BakeProgress>? progress = null, string? splashScene = null, Action<Font?>? fontLoaded = null)
    {
        var cache = new BakeCache(cacheFolder, Index);
        BakeReport report = cache.Run(Bakers.Discover(), progress);
        foreach (ContentProblem problem in report.Problems)
        {
            Log.Error(problem.ToString());
        }

        // Read whether or not anyone waits for it: a null-conditional call would skip its argument, and so the font.
        Font? interfaceFont = LoadFont(cache);
        fontLoaded?.Invoke(interfaceFont);
        Dictionary<string, AtlasSet> art = AtlasAssets.Load(cache, Index, Assets);
        if (splashScene is null)
        {
            SoundAssets.Load(cache, Index, Assets);
            AddFigures(BuildFigures(art, cores: -1));
        }
        else
        {
            // A third of the cores: the splash's frames and the window's driver need the rest meanwhile, and the
            // figures are still made well before the splash ends.
            int cores = Math.Max(2, Environment.ProcessorCount / 3);
            _lateAssets = Task.Run(() => (SoundAssets.Read(cache, Index), BuildFigures(art, cores)));
            _splashScene = splashScene;
        }

        return report;
    }

    /// <summary>Reads the interface font and makes it the default, and readies the fonts of other languages; null when none is installed.</summary>
    private Font? LoadFont(BakeCache cache)
    {
        Font? interfaceFont = null;
        if (cache.Read("fonts", InterfaceFont) is { } bytes)
        {
            interfaceFont = FontFile.Read(new MemoryStream(bytes));
            Assets.Add(InterfaceFont, interfaceFont);
            Text.DefaultFont = interfaceFont;
            FigureFonts.Register(Assets, interfaceFont);
        }
        else
        {
            Log.Warn("No font is installed: texts will not show.");
        }

        // The fonts of the languages with characters of their own are read when the game first asks for one.
        AssetStore assets = Assets;
        InterfaceFonts.Load = name =>
        {
            if (assets.TryGet(name, out Font? loaded))
            {
                return loaded;
            }

            if (cache.Read("fonts", name) is not { } own)
            {
                return null;
            }

            Font font = FontFile.Read(new MemoryStream(own));
            assets.Add(name, font);
            return font;
        };
        return interfaceFont;
    }

    /// <summary>The font of the interface, baked for the characters that the English texts use.</summary>
    public const string InterfaceFont = InterfaceFontBaker.FontName;

    /// <summary>
    /// Builds every figure file on as many cores as given (-1 for all) from its rig and its atlas out of the cache, each
    /// file that figures share scanned once. It touches no asset store, so it may run on a worker while the game's thread draws.
    /// </summary>
    private BakedFigure?[] BuildFigures(IReadOnlyDictionary<string, AtlasSet> art, int cores)
    {
        List<string> names = Index.Names("figures").FindAll(n => FigureBaker.IsFigureFile(Index.Lookup("figures", n)!));
        var baked = new BakedFigure?[names.Count];
        var shared = new SharedReads();
        Parallel.For(0, names.Count, new ParallelOptions { MaxDegreeOfParallelism = cores }, i =>
        {
            try
            {
                baked[i] = FigureBaker.Bake(Index, names[i], art, shared);
            }
            catch (ContentException e)
            {
                Log.Error(e.Message);
            }
        });
        return baked;
    }

    /// <summary>Stores the built figures' data by name; the atlas pages are already stored with the rest of the art.</summary>
    private void AddFigures(BakedFigure?[] baked)
    {
        foreach (BakedFigure? figure in baked)
        {
            if (figure is not null)
            {
                Assets.Add(figure.Name, figure.Data);
            }
        }
    }

    /// <summary>True for the splash scene, which may be built while the sounds and figures are still being made.</summary>
    internal bool IsSplash(string scene) => scene == _splashScene;

    /// <summary>
    /// Assembles the event scripts into the asset store: on a worker when the content was prepared behind a splash,
    /// which uses none, so that every other scene and template waits for them instead of the splash's first frame.
    /// </summary>
    public void LoadScripts()
    {
        if (_splashScene is null)
        {
            ScriptAssets.Load(Index, Assets);
        }
        else
        {
            _lateScripts = Task.Run(() => ScriptAssets.Assemble(Index));
        }
    }

    /// <summary>Waits for sounds, figures and scripts still being made on a worker and stores them, on the game's thread; nothing when all are in.</summary>
    internal void AwaitLateAssets()
    {
        if (_lateAssets is { } making)
        {
            _lateAssets = null;
            (BakedSounds sounds, BakedFigure?[] figures) = making.GetAwaiter().GetResult();
            SoundAssets.Register(sounds, Assets);
            AddFigures(figures);
        }

        if (_lateScripts is { } assembling)
        {
            _lateScripts = null;
            ScriptAssets.Register(assembling.GetAwaiter().GetResult(), Assets);
        }
    }

    /// <summary>The texts of a language, over English.</summary>
    public StringTable Strings(string language) => StringTable.Load(Index, language);

    /// <summary>Makes the world load its scenes and templates from this content.</summary>
    public void Attach(World world) => world.Scenes.Source = new LateAssetGate(this);
}
