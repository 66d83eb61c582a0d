/*
 * Bakes fonts from whatever the system has installed and checks them from atlas to file: glyph
 * boxes and ink, the log line of a fallback, the figure fonts derived from a baked font, and the
 * bytes written and read back. The tests call FontBaker.Bake with a small request of their own, so
 * they share nothing but the process-wide log. Faces differ between systems, so the measures are
 * checked against loose bounds and against each other, not against exact pixels.
 */
using Quellbrin.Content.Fonts;
using Quellbrin.Engine;
using Quellbrin.Engine.Text;

namespace Quellbrin.Content.Tests.Fonts;

/// <summary>A fact that needs some installed font; skipped with the reason on a system with none.</summary>
public sealed class NeedsFontFactAttribute : FactAttribute
{
    public NeedsFontFactAttribute()
    {
        // A non-null Skip makes the test runner report the test as skipped, so Bake is not run
        // where it would find no font.
        if (!FontBaker.AnyFontInstalled)
        {
            Skip = "No font is installed on this system";
        }
    }
}

public sealed class FontBakerTests
{
    [NeedsFontFact]
    public void Baking_Ab_gives_glyphs_with_advances_and_ink_in_their_atlas_boxes()
    {
        Font font = FontBaker.Bake(new FontBakeRequest("ui", "Ab") { PixelSize = 32f, Families = ["Play", "sans-serif"] });

        Assert.True(font.LineHeight > 30f && font.Ascent > 0f && font.Descent > 0f);
        foreach (char c in "Ab")
        {
            Assert.True(font.TryGetGlyph(c, bold: false, out Glyph g));
            Assert.True(g.Advance > 5f, c + " advance " + g.Advance);
            Assert.True(g.Width > 0 && g.Height > 0);
            Assert.True(Ink(font, g) > 0, c + " has no ink in its box");
            Assert.True(font.TryGetGlyph(c, bold: true, out Glyph b));
            // Both weights lie in the same atlas, so one sum measures both. More ink in bold shows
            // that the lookup did not just hand back the regular glyph.
            Assert.True(Ink(font, b) > Ink(font, g), c + " in bold has no more ink than regular");
        }

        // The request names only A and b, yet a space must be found with an advance, or words
        // would run together.
        Assert.True(font.TryGetGlyph(' ', false, out Glyph space) && space.Advance > 0f);
        // BearingY counts upwards from the baseline, so the tall stem of b must reach past half
        // the ascent.
        Assert.True(font.TryGetGlyph('b', false, out Glyph lower) && lower.BearingY > font.Ascent * 0.5f);
    }

    [NeedsFontFact]
    public void Glyph_boxes_do_not_overlap_and_keep_their_padding()
    {
        Font font = FontBaker.Bake(new FontBakeRequest("ui", "The quick brown fox, 0123456789!") { Padding = 2 });
        ReadOnlySpan<Glyph> glyphs = font.Glyphs;
        int lowest = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            Glyph a = glyphs[i];
            lowest = Math.Max(lowest, a.AtlasY + a.Height);
            Assert.True(a.AtlasX >= 2 && a.AtlasY >= 2 && a.AtlasX + a.Width <= font.AtlasWidth && a.AtlasY + a.Height <= font.AtlasHeight);
            for (int j = i + 1; j < glyphs.Length; j++)
            {
                Glyph b = glyphs[j];
                // Two boxes are apart when either axis leaves a gap of at least 2. A box at x 2
                // that is 10 wide lets a neighbour in the same rows begin at 14, not at 13. Glyphs
                // without width, such as the space, cover no pixels and are let off below.
                bool apart = a.AtlasX + a.Width + 2 <= b.AtlasX || b.AtlasX + b.Width + 2 <= a.AtlasX
                    || a.AtlasY + a.Height + 2 <= b.AtlasY || b.AtlasY + b.Height + 2 <= a.AtlasY;
                Assert.True(apart || a.Width == 0 || b.Width == 0, a.Code + " overlaps " + b.Code);
            }
        }

        // The atlas ends below its lowest glyph and that glyph's padding, at the next multiple of four rows.
        Assert.Equal(0, font.AtlasHeight % 4);
        // With the lowest glyph ending at row 57, padding gives 59 and rounding gives 60, a
        // difference of 1. A difference of 4 would be a needless group of rows, and a negative one
        // would cut the padding.
        Assert.InRange(font.AtlasHeight - (lowest + 2), 0, 3);
    }

    [NeedsFontFact]
    public void A_family_that_is_not_installed_falls_back_with_one_log_line()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string line)
        {
            // The log is static and other test classes may run in parallel, so lines can arrive
            // from several threads, which a List does not withstand.
            lock (lines)
            {
                lines.Add(line);
            }
        }

        Log.AddSink(Sink);
        try
        {
            Font font = FontBaker.Bake(new FontBakeRequest("ui", "Ab") { Families = ["No Such Family Anywhere", "sans-serif"] });
            Assert.True(font.TryGetGlyph('A', false, out Glyph g) && g.Advance > 0f);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }

        // Other lines may be logged meanwhile, so only those naming the missing family count: none
        // or two would fail.
        Assert.Single(lines, l => l.Contains("No Such Family Anywhere", StringComparison.Ordinal));
    }

    [NeedsFontFact]
    public void The_figure_fonts_lay_a_glyph_on_the_line_from_the_top_with_top_left_texture_coordinates()
    {
        Font font = FontBaker.Bake(new FontBakeRequest("ui", "Ag") { PixelSize = 32f });
        var store = new Quellbrin.Engine.Assets.AssetStore();
        FigureFonts.Register(store, font);

        Assert.True(store.TryGet(FigureFonts.TableName(1), out Quellbrin.Game.Foundation.CFontParam? bold));
        Assert.True(store.TryGet(FigureFonts.TableName(0), out Quellbrin.Game.Foundation.CFontParam? regular));
        Quellbrin.Game.Foundation.CFontParamData a = regular!.m_Param[Quellbrin.Game.Foundation.CFontManager.BinarySearch(regular, 'A')];
        Quellbrin.Game.Foundation.CFontParamData g = regular.m_Param[Quellbrin.Game.Foundation.CFontManager.BinarySearch(regular, 'g')];
        Assert.NotSame(regular, bold);

        // The capital's foot and the descender's top both sit against the baseline at the ascent from the line top.
        Assert.InRange(a.m_Offset.Y + a.m_Size.Y, font.Ascent - 1.5f, font.Ascent + 1.5f);
        Assert.True(g.m_Offset.Y + g.m_Size.Y > font.Ascent + 2f, "the descender hangs below the baseline");
        Glyph source = font.Glyphs[font.IndexOf('A')];
        // The coordinate is the glyph's top row over the atlas height, not flipped: row 16 of 64
        // gives 0.25. m_XY holds the size as a fraction, not a position.
        Assert.Equal(source.AtlasY / (float)font.AtlasHeight, a.m_UV.Y, 5);
        Assert.Equal(source.Height / (float)font.AtlasHeight, a.m_XY.Y, 5);
    }

    [NeedsFontFact]
    public void A_baked_font_reads_back_from_its_file_as_it_was_written()
    {
        // The text mixes a pair that fonts often kern, a space and characters outside ASCII, to
        // put varied records in the file.
        Font font = FontBaker.Bake(new FontBakeRequest("ui", "AVa 日本") { PixelSize = 24f });
        using var stream = new MemoryStream();
        FontFile.Write(font, stream);
        stream.Position = 0;
        Font back = FontFile.Read(stream);

        Assert.Equal((font.Name, font.PixelSize, font.Ascent, font.Descent, font.LineHeight), (back.Name, back.PixelSize, back.Ascent, back.Descent, back.LineHeight));
        Assert.Equal(font.Atlas, back.Atlas);
        Assert.Equal(font.Glyphs.ToArray(), back.Glyphs.ToArray());
        Assert.Equal(font.BoldGlyphs.ToArray(), back.BoldGlyphs.ToArray());
        Assert.Equal(font.Kerning.ToArray(), back.Kerning.ToArray());

        // A file cut short may fail with any exception, but sixteen zero bytes must be refused
        // with exactly InvalidDataException.
        stream.SetLength(40);
        stream.Position = 0;
        Assert.ThrowsAny<Exception>(() => FontFile.Read(stream));
        Assert.Throws<InvalidDataException>(() => FontFile.Read(new MemoryStream(new byte[16])));
    }

    /// <summary>
    /// Sums the coverage bytes inside a glyph's box. The atlas is row-major with one byte a pixel,
    /// so x 3, y 2 in a width of 256 is index 515.
    /// </summary>
    private static int Ink(Font font, in Glyph g)
    {
        int sum = 0;
        for (int y = g.AtlasY; y < g.AtlasY + g.Height; y++)
        {
            for (int x = g.AtlasX; x < g.AtlasX + g.Width; x++)
            {
                sum += font.Atlas[y * font.AtlasWidth + x];
            }
        }

        return sum;
    }
}
