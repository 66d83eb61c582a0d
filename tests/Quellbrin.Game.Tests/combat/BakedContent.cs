using Quellbrin.Content;
using Quellbrin.Content.Art;
using Quellbrin.Content.Cache;
using Quellbrin.Engine.Assets;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>
/// The real content with its art baked into a folder of its own, kept between runs, atlases in a store of its own, so
/// that what these tests bake never reaches the tests that run the unbaked content.
/// </summary>
public static class BakedContent
{
    private static readonly Lazy<GameContent> Shared = new(Open);

    public static GameContent Value => Shared.Value;

    private static GameContent Open()
    {
        GameContent content = GameContent.Open(assets: new AssetStore());
        string folder = BakeFolders.For(content, "combat");
        var cache = new BakeCache(folder, content.Index);
        cache.Run([new ArtBaker()]);
        AtlasAssets.Load(cache, content.Index, content.Assets);
        return content;
    }
}
