/*
 * Runs InterfaceFontBaker through a BakeCache over small content folders, then reads the baked
 * fonts back from the cache by name to see which characters and forms they hold. The text of
 * strings, scenes and scripts decides the characters, and Korean and Chinese string tables add
 * fonts beside the shared one. Pixels cuts single glyphs out of the atlases, so that fonts with
 * different layouts can be compared.
 */
using Quellbrin.Content.Cache;
using Quellbrin.Content.Fonts;
using Quellbrin.Engine.Text;

namespace Quellbrin.Content.Tests.Fonts;

public sealed class InterfaceFontBakerTests
{
    [NeedsFontFact]
    public void Characters_that_scenes_and_scripts_write_are_baked_and_an_ascii_edit_bakes_nothing()
    {
        // The ellipsis stands only in a scene and the accented letter only in a script, so finding
        // each one proves that its kind of file was searched.
        using var content = new ContentFolder(
            ("strings/en.csv", "id,text\nA,Ready\n"),
            ("scenes/wait.yaml", "- name: t\n  components:\n    Text: { text: \"Signing in\u2026\" }\n"),
            ("scenes/plain.yaml", "- name: p\n"),
            ("scripts/intro.qbs", "caption 1 \"Caf\u00E9\"\n"));
        var cache = new BakeCache(Path.Combine(content.Root, "..", "cache"), content.Index);
        var bakers = new IBaker[] { new InterfaceFontBaker() };

        Assert.Equal(["fonts/ui"], cache.Run(bakers).Baked);
        Font font = FontFile.Read(new MemoryStream(cache.Read("fonts", InterfaceFontBaker.FontName)!));
        Assert.True(font.IndexOf('\u2026') >= 0, "the ellipsis of a scene's text");
        Assert.True(font.IndexOf('\u00E9') >= 0, "the accent of a script's caption");

        content.Write("scenes/plain.yaml", "- name: q\n");
        // A second cache over the same folder must find the earlier result there. The edit swaps
        // one ASCII letter for another, which must not make the font stale.
        Assert.Empty(new BakeCache(cache.Folder, content.Index).Run(bakers).Baked);
    }

    /// <summary>A character that Japanese, Korean and both Chinese scripts each write in a form of their own: "next".</summary>
    private const char Next = '\u6B21';

    [NeedsFontFact]
    public void Korean_and_both_Chinese_scripts_get_their_own_regions_forms_and_the_shared_font_keeps_the_Japanese_ones()
    {
        using var content = new ContentFolder(
            ("strings/en.csv", "id,text\nA,Next\n"),
            ("strings/ja.csv", "id,text\nA,\u6B21\n"),
            ("strings/ko.csv", "id,text\nA,\uBF08 \u6B21\n"),
            ("strings/zh-Hans.csv", "id,text\nA,\u6B21\n"),
            ("strings/zh-Hant.csv", "id,text\nA,\u6B21\n"));
        var cache = new BakeCache(Path.Combine(content.Root, "..", "cache"), content.Index);
        // The Japanese table adds no font of its own. Sorting makes the check independent of the
        // order of baking.
        Assert.Equal(["fonts/ui", "fonts/ui-ko", "fonts/ui-zh-Hans", "fonts/ui-zh-Hant"], cache.Run([new InterfaceFontBaker()]).Baked.Order(StringComparer.Ordinal));

        byte[] shared = Pixels(cache, "ui", Next);
        // The list grows with each language, so every new form is compared with all earlier ones:
        // 1 + 2 + 3 comparisons cover every pair of the four fonts.
        var forms = new List<byte[]> { shared };
        foreach (string language in new[] { "ko", "zh-Hans", "zh-Hant" })
        {
            byte[] own = Pixels(cache, InterfaceFontBaker.FontFor(language), Next);
            Assert.False(forms.Any(f => f.SequenceEqual(own)), language + " draws it as another font does");
            forms.Add(own);
            // Latin letters must stay identical, so switching language changes only the regional
            // forms.
            Assert.Equal(Pixels(cache, "ui", 'A'), Pixels(cache, InterfaceFontBaker.FontFor(language), 'A'));
        }

        Font korean = FontFile.Read(new MemoryStream(cache.Read("fonts", "ui-ko")!));
        Assert.True(korean.IndexOf('\uBF08') >= 0, "the Hangul of the Korean strings");
        Assert.True(FontFile.Read(new MemoryStream(cache.Read("fonts", "ui-zh-Hans")!)).IndexOf('\uBF08') < 0, "Korean in the Chinese font");
    }

    /// <summary>The coverage of a character's regular glyph, row by row.</summary>
    private static byte[] Pixels(BakeCache cache, string font, char c)
    {
        Font baked = FontFile.Read(new MemoryStream(cache.Read("fonts", font)!));
        Assert.True(baked.TryGetGlyph(c, false, out Glyph g), font + " lacks " + c);
        var pixels = new byte[g.Width * g.Height];
        for (int y = 0; y < g.Height; y++)
        {
            // Rows are copied one at a time because the atlas is wider than the glyph; the result
            // is packed to the glyph's own width and no longer depends on its place.
            Array.Copy(baked.Atlas, ((g.AtlasY + y) * baked.AtlasWidth) + g.AtlasX, pixels, y * g.Width, g.Width);
        }

        return pixels;
    }
}
