using Quellbrin.Content;
using Quellbrin.Content.Art;
using Quellbrin.Content.Cache;
using Quellbrin.Content.Figures;
using Quellbrin.Engine.Assets;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>
/// The real content with its art baked into a folder of its own, kept between runs, atlases in a store of its own, so
/// that what these tests bake never reaches the tests that run the unbaked content.
/// </summary>
public static class BakedContent
{
    private static readonly Lazy<GameContent> Shared = new(Open);

    public static GameContent Value => Shared.Value;

    /// <summary>Bakes each figure that the shared content lacks; tests that run side by side may ask for the same one.</summary>
    public static void BakeFigures(params string[] figures)
    {
        GameContent content = Value;
        lock (content)
        {
            foreach (string figure in figures)
            {
                if (!content.Assets.Contains<CMotGfxData>(figure))
                {
                    content.Assets.Add(figure, FigureBaker.Bake(content.Index, figure).Data);
                }
            }
        }
    }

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
