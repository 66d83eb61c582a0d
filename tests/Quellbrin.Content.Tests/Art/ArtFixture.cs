using Quellbrin.Content.Art;

namespace Quellbrin.Content.Tests.Art;

/// <summary>A small palette and a way to bake an art file written in the test.</summary>
internal static class ArtFixture
{
    public static readonly Palette Palette = Palette.Parse("""
        colors:
          white: "#FFFFFF"
          ivory: "#E9E2D0"
          slate: "#39424E"
        """, "palette.yaml");

    public static IReadOnlyList<AtlasSet> Bake(string svg, string? variants = null, AtlasOptions? options = null) =>
        AtlasBaker.Bake(
            "fixture",
            svg,
            "fixture.svg",
            variants is null ? [] : ArtVariants.Parse(variants, "fixture.variants.yaml"),
            new ArtShared(Palette, []),
            options ?? new AtlasOptions());

    public static (byte R, byte G, byte B, byte A) Pixel(AtlasSet set, AtlasPart part, int x, int y)
    {
        AtlasPage page = set.Pages[part.Page];
        int o = (((part.Y + y) * page.Width) + part.X + x) * 4;
        return (page.Pixels[o], page.Pixels[o + 1], page.Pixels[o + 2], page.Pixels[o + 3]);
    }
}
