/*
 * Checks how art files are baked into cached atlases and how those become sprites. The tests write
 * a small palette, shared defs and plates to a content folder, run the art baker through a
 * BakeCache and compare the names baked, reused or reported. One test bakes the repository's real
 * content instead, first cold and then warm. The last follows a baked plate into the asset store
 * and checks its rectangle, pivot and size.
 */
using Quellbrin.Content.Art;
using Quellbrin.Content.Cache;
using Quellbrin.Content.Sounds;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Content.Tests.Art;

public sealed class ArtCacheTests
{
    private const string Palette = "colors:\n  ivory: \"#E9E2D0\"\n  slate: \"#39424E\"\n";

    private static string Plate(string color) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
          <g id="plate" data-pivot="10 20"><rect x="2" y="2" width="16" height="18" fill="url(#shade)" stroke="${color}"/></g>
        </svg>
        """;

    private const string Defs = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><defs>
          <linearGradient id="shade" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="$ivory"/><stop offset="1" stop-color="$slate"/></linearGradient>
        </defs></svg>
        """;

    [Fact]
    public void Changing_one_art_file_bakes_only_its_atlases_and_a_warm_cache_bakes_nothing()
    {
        using var content = new ContentFolder(
            ("art/palette.yaml", Palette),
            ("art/defs.svg", Defs),
            ("art/one.svg", Plate("slate")),
            ("art/two.svg", Plate("ivory")),
            ("art/two.variants.yaml", "variants:\n  dusk: { recolor: { ivory: \"#806040\" } }\n"));
        var cache = new BakeCache(Path.Combine(content.Root, "..", "cache"), content.Index);
        IBaker[] bakers = [new ArtBaker()];

        Assert.Equal(["art/one", "art/two"], cache.Run(bakers).Baked);
        // A second run over unchanged files must find everything in the cache.
        Assert.Empty(cache.Run(bakers).Baked);

        content.Write("art/one.svg", Plate("ivory"));
        Assert.Equal(["art/one"], cache.Run(bakers).Baked);
        content.Write("art/two.variants.yaml", "variants:\n  dusk: { recolor: { ivory: \"#405060\" } }\n");
        // The variants file belongs to the atlas of the picture it is named after, so changing it
        // bakes art/two again and leaves art/one alone.
        Assert.Equal(["art/two"], cache.Run(bakers).Baked);
        content.Write("art/defs.svg", Defs.Replace("$slate", "$ivory", StringComparison.Ordinal));
        // Both plates fill with the gradient from defs.svg, so a change there has to reach both
        // atlases though neither picture was touched.
        Assert.Equal(["art/one", "art/two"], cache.Run(bakers).Baked);

        IReadOnlyList<AtlasSet> two = AtlasCodec.Read(cache.Read("art", "two")!);
        // The one baked entry holds a set for the picture itself and another for each variant,
        // named picture.variant.
        Assert.Equal(["two", "two.dusk"], [.. two.Select(s => s.Name)]);
    }

    [Theory]
    [InlineData("art/one.svg", "content/art/one.svg:2: expected a palette colour, found '$gold'")]
    [InlineData("art/defs.svg", "content/art/defs.svg:2: expected a palette colour, found '$gold'")]
    public void A_fault_in_an_art_file_is_reported_with_its_file_and_line_and_bakes_nothing(string broken, string problem)
    {
        using var content = new ContentFolder(("art/palette.yaml", Palette), ("art/defs.svg", Defs), ("art/one.svg", Plate("slate")));
        // $gold is missing from the palette; it goes either into the shared gradient or into the
        // plate's stroke. A fault in the defs must be reported against defs.svg, not against the
        // picture that uses it.
        content.Write(broken, broken == "art/defs.svg" ? Defs.Replace("$slate", "$gold", StringComparison.Ordinal) : Plate("gold"));
        BakeReport report = new BakeCache(Path.Combine(content.Root, "..", "cache"), content.Index).Run([new ArtBaker()]);

        Assert.Empty(report.Baked);
        Assert.Equal(problem, Assert.Single(report.Problems).ToString());
    }

    [Fact]
    public void The_repository_bakes_from_an_empty_cache_within_a_minute_and_then_not_at_all()
    {
        var content = GameContent.Open(assets: new AssetStore());
        // A fresh name for each run guarantees that the first bake finds no cache from an earlier
        // one.
        string folder = Path.Combine(Path.GetTempPath(), "qb-bake-" + Guid.NewGuid().ToString("N"));
        try
        {
            BakeReport cold = content.Bake(folder);
            Assert.Empty(cold.Problems);
            Assert.Contains("art/pipwick", cold.Baked);
            Assert.Contains("sounds/music/harbour", cold.Baked);
            Assert.InRange(cold.Seconds, 0.0, 60.0);

            BakeReport warm = content.Bake(folder);
            Assert.Empty(warm.Baked);
            // What the cold run baked must be exactly as much as the warm run reuses, so nothing
            // is dropped silently.
            Assert.Equal(cold.Baked.Count, warm.Reused);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Baked_parts_become_sprites_named_atlas_slash_part_with_their_pivots()
    {
        using var content = new ContentFolder(("art/palette.yaml", Palette), ("art/one.svg", Plate("slate")));
        var cache = new BakeCache(Path.Combine(content.Root, "..", "cache"), content.Index);
        // The bake has to come first, since AtlasAssets.Load reads the atlases out of the cache.
        cache.Run([new ArtBaker()]);
        var store = new AssetStore();
        AtlasAssets.Load(cache, content.Index, store);

        Sprite plate = store.Get<Sprite>("one/plate")!;
        Texture page = store.Get<Texture>("one#0")!;
        Assert.Same(page, plate.Texture);

        // The stroke reaches half a pixel past the rectangle on three sides; the picture's edge cuts the fourth.
        Assert.Equal((18f, 19f), (plate.Rect.Width, plate.Rect.Height));

        // The pivot (10, 20) is the bottom middle of the plate.
        Assert.Equal(0.5f, plate.Pivot.X, 1e-4f);
        // The picture's y grows downwards and the sprite pivot's upwards, so y 20, the lower edge,
        // becomes 0.
        Assert.Equal(0f, plate.Pivot.Y, 1e-4f);
        // The stroke starts at y 1.5, which takes in the whole pixel row from 1, and the picture
        // ends at 20: 19 pixels, divided by the pixels per unit to give world size.
        Assert.Equal(19f / AtlasAssets.FigurePixelsPerUnit, plate.Size.Y, 1e-4f);
    }
}
