using Quellbrin.Content.Cache;
using Quellbrin.Content.Figures;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Content.Art;

/// <summary>Hands baked atlases to the engine: a texture for each page, a sprite for each part, by name.</summary>
public static class AtlasAssets
{
    /// <summary>Figure pixels in a world unit: a Warden of 2.7 units stands 475 pixels tall.</summary>
    public const float FigurePixelsPerUnit = 475f / 2.7f;

    /// <summary>
    /// Registers the baked atlases of every art file of the content, and returns them by name for the figures that
    /// are made from them; one not in the cache is logged by name. A page's pixels are unpacked when it is first drawn.
    /// </summary>
    public static Dictionary<string, AtlasSet> Load(BakeCache cache, ContentIndex index, AssetStore store)
    {
        var baker = new ArtBaker();
        var loaded = new Dictionary<string, AtlasSet>(StringComparer.Ordinal);
        foreach (BakeJob job in baker.Plan(index))
        {
            string output = job.Output;
            if (cache.Read(baker.Name, output) is { } bytes)
            {
                IReadOnlyList<AtlasSet> sets = AtlasCodec.ReadLazily(bytes, () => Reread(cache, baker.Name, output));
                Register(store, sets);
                foreach (AtlasSet set in sets)
                {
                    loaded[set.Name] = set;
                }
            }
            else
            {
                Log.Error("atlas '" + job.Output + "' is not baked");
            }
        }

        return loaded;
    }

    /// <summary>The compact form of an atlas, read again from the cache when a page is first drawn; null, logged, if it has gone since.</summary>
    private static byte[]? Reread(BakeCache cache, string baker, string output)
    {
        byte[]? bytes = cache.Read(baker, output);
        if (bytes is null)
        {
            Log.Error("atlas '" + output + "' has left the cache since the start");
        }

        return bytes;
    }

    /// <summary>
    /// Textures are named "atlas#page"; sprites "atlas/part", pivots where the art put them; and the whole atlas, as
    /// figures of the first kind read it, "atlas".
    /// </summary>
    public static void Register(AssetStore store, IReadOnlyList<AtlasSet> sets, float pixelsPerUnit = FigurePixelsPerUnit)
    {
        foreach (AtlasSet set in sets)
        {
            var textures = new Texture[set.Pages.Count];
            for (int i = 0; i < textures.Length; i++)
            {
                textures[i] = set.PageTexture(i);
                store.Add(textures[i].Name, textures[i]);
            }

            foreach (AtlasPart part in set.Parts)
            {
                // The atlas measures the pivot from the part's top left, rows down; a sprite from its bottom left, up.
                var pivot = new Vector2(part.PivotX / part.Width, 1f - (part.PivotY / part.Height));
                Sprite sprite = Sprite.FromTopLeft(set.Name + "/" + part.Name, textures[part.Page], part.X, part.Y, part.Width, part.Height, pivot, pixelsPerUnit);
                store.Add(sprite.Name, sprite);
            }

            store.Add(set.Name, new CMotGfxAtlas(textures, FigureBaker.BuildBanks(set)));
        }
    }
}
