using Quellbrin.Content.Art;

namespace Quellbrin.Content.Tests.Art;

public sealed class AtlasBakerTests
{
    private const string WhiteDisc = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <g id="disc"><circle cx="32" cy="32" r="20" fill="$white"/></g>
        </svg>
        """;

    [Fact]
    public void A_light_part_has_no_dark_fringe_its_clear_border_carries_its_colour()
    {
        AtlasSet set = ArtFixture.Bake(WhiteDisc)[0];
        AtlasPart disc = set.Parts[0];
        int clear = 0;
        for (int y = -2; y < disc.Height + 2; y++)
        {
            for (int x = -2; x < disc.Width + 2; x++)
            {
                (byte r, byte g, byte b, byte a) = ArtFixture.Pixel(set, disc, x, y);
                Assert.Equal((255, 255, 255), (r, g, b));
                clear += a == 0 ? 1 : 0;
            }
        }

        // A disc in its square leaves clear corners, and an antialiased rim of partial cover.
        Assert.True(clear > 100, clear + " clear pixels");
        Assert.Equal(255, ArtFixture.Pixel(set, disc, disc.Width / 2, disc.Height / 2).A);
    }

    [Fact]
    public void Clear_pixels_take_the_colour_of_the_nearest_covered_one()
    {
        const string twoBars = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 10">
              <g id="bars"><rect x="0" y="0" width="4" height="10" fill="$ivory"/><rect x="36" y="0" width="4" height="10" fill="$slate"/></g>
            </svg>
            """;
        AtlasSet set = ArtFixture.Bake(twoBars)[0];
        AtlasPart bars = set.Parts[0];

        Assert.Equal((0xE9, 0xE2, 0xD0, 0), ArtFixture.Pixel(set, bars, 8, 5));
        Assert.Equal((0x39, 0x42, 0x4E, 0), ArtFixture.Pixel(set, bars, 31, 5));
    }

    [Fact]
    public void The_pivot_is_read_in_document_units_and_lands_on_the_trimmed_picture()
    {
        const string offset = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="10 20 100 100" data-scale="2">
              <g id="plate" data-pivot="35 45"><rect x="30" y="40" width="20" height="10" fill="$ivory"/></g>
              <g id="free"><rect x="10" y="20" width="8" height="6" fill="$ivory"/></g>
            </svg>
            """;
        AtlasSet set = ArtFixture.Bake(offset)[0];
        AtlasPart plate = set.Find("plate")!;
        AtlasPart free = set.Find("free")!;

        Assert.Equal((40, 20, 10f, 10f), (plate.Width, plate.Height, plate.PivotX, plate.PivotY));
        Assert.Equal((16, 12, 8f, 6f), (free.Width, free.Height, free.PivotX, free.PivotY));
    }

    [Theory]
    [InlineData("<g id=\"a\" data-pivot=\"3\"><rect width=\"4\" height=\"4\" fill=\"$ivory\"/></g>", "fixture.svg:2: expected data-pivot")]
    [InlineData("<g id=\"a\">\n<rect width=\"4\" height=\"4\" fill=\"$gold\"/></g>", "fixture.svg:3: expected a palette colour, found '$gold'")]
    [InlineData("<g id=\"a\"><rect width=\"4\" height=\"4\" fill=\"$ivory\"/></g><g id=\"a\"/>", "fixture.svg:2: expected a part name used once")]
    [InlineData("<g id=\"a\"/>", "fixture.svg:0: part 'a' covers no pixel")]
    public void A_fault_in_an_art_file_names_its_line_and_what_was_expected(string parts, string message)
    {
        string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\">\n" + parts + "\n</svg>";
        var e = Assert.Throws<ContentException>(() => ArtFixture.Bake(svg));
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("variants:\n  night:\n    swap: { disc: hood }", "fixture.variants.yaml:2: variant 'night' swaps 'disc' for 'hood', expected both")]
    [InlineData("variants:\n  night:\n    recolor: { gold: \"#FFD000\" }", "fixture.variants.yaml:2: variant 'night' recolours 'gold', expected a colour of the palette")]
    [InlineData("variants:\n  night:\n    recolor: { white: gold }", "fixture.variants.yaml:3:23: expected a #RRGGBB colour, found 'gold'")]
    public void A_fault_in_a_variant_names_the_variants_file(string variants, string message)
    {
        var e = Assert.Throws<ContentException>(() => ArtFixture.Bake(WhiteDisc, variants));
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_variant_recolours_exactly_the_mapped_colours_and_swaps_its_parts()
    {
        const string figure = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20">
              <defs><style>.dark { fill: $slate; }</style></defs>
              <g id="body"><rect x="0" y="0" width="16" height="20" fill="$ivory"/><rect class="dark" x="24" y="0" width="16" height="20"/></g>
              <g id="hat" data-pivot="5 5"><rect x="0" y="0" width="10" height="10" fill="$ivory"/></g>
              <g id="hood" data-pivot="4 4"><circle cx="4" cy="4" r="4" fill="$slate"/></g>
            </svg>
            """;
        const string variants = """
            variants:
              night:
                recolor: { slate: "#FF0000" }
                swap: { hat: hood }
            """;
        IReadOnlyList<AtlasSet> sets = ArtFixture.Bake(figure, variants);
        (AtlasSet plain, AtlasSet night) = (sets[0], sets[1]);
        Assert.Equal(("fixture", "fixture.night"), (plain.Name, night.Name));

        AtlasPart before = plain.Find("body")!;
        AtlasPart after = night.Find("body")!;
        int changed = 0;
        for (int y = 0; y < before.Height; y++)
        {
            for (int x = 0; x < before.Width; x++)
            {
                (byte r, byte g, byte b, byte a) = ArtFixture.Pixel(plain, before, x, y);
                (byte R, byte G, byte B, byte A) v = ArtFixture.Pixel(night, after, x, y);
                Assert.Equal(a, v.A);
                if (a == 0)
                {
                    continue;
                }

                if ((r, g, b) == (0x39, 0x42, 0x4E))
                {
                    Assert.Equal((255, 0, 0), (v.R, v.G, v.B));
                    changed++;
                }
                else
                {
                    Assert.Equal((r, g, b), (v.R, v.G, v.B));
                }
            }
        }

        Assert.Equal(16 * 20, changed);
        AtlasPart hat = night.Find("hat")!;
        Assert.Equal((8, 8, 4f, 4f), (hat.Width, hat.Height, hat.PivotX, hat.PivotY));
        Assert.Equal((255, 0, 0, 255), ArtFixture.Pixel(night, hat, 4, 4));
    }

    [Fact]
    public void The_same_file_bakes_the_same_bytes_and_they_read_back()
    {
        byte[] first = AtlasCodec.Write(ArtFixture.Bake(WhiteDisc));
        byte[] second = AtlasCodec.Write(ArtFixture.Bake(WhiteDisc));
        Assert.Equal(first, second);

        IReadOnlyList<AtlasSet> read = AtlasCodec.Read(first);
        AtlasSet baked = ArtFixture.Bake(WhiteDisc)[0];
        Assert.Equal(baked.Parts, read[0].Parts);
        Assert.Equal(baked.Pages[0].Pixels, read[0].Pages[0].Pixels);
    }
}
