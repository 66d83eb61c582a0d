using Quellbrin.Content.Animation;
using Quellbrin.Content.Cache;
using Quellbrin.Content.Scenes;
using Quellbrin.Content.Strings;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Scenes;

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

    /// <summary>Indexes the content folder and loads what needs no baking: clips and animators.</summary>
    public static GameContent Open(string? root = null, AssetStore? assets = null)
    {
        var content = new GameContent(ContentIndex.Open(root ?? ContentIndex.FindRoot()), assets ?? AssetStore.Shared);
        AnimationAssets.Load(content.Index, content.Assets);
        return content;
    }

    /// <summary>Runs every baker of the content over the cache; a warm cache bakes nothing.</summary>
    public BakeReport Bake(string cacheFolder, Action<BakeProgress>? progress = null) => new BakeCache(cacheFolder, Index).Run(Bakers.Discover(), progress);

    /// <summary>The texts of a language, over English.</summary>
    public StringTable Strings(string language) => StringTable.Load(Index, language);

    /// <summary>Makes the world load its scenes and templates from this content.</summary>
    public void Attach(World world) => world.Scenes.Source = Scenes;
}
