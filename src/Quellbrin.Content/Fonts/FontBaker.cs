/*
 * Turns a FontBakeRequest into a Font. Collect measures each character in the first face of the
 * chain that has it and adds a Job, GlyphPacker places the boxes, Draw paints them, and Bake pairs
 * jobs with places to make the glyph records. Jobs, sizes and places match by index, so none may
 * be reordered between those steps. The SKFont dictionary is shared as well: Collect fills it,
 * Draw looks fonts up in it, and Bake disposes them at the end.
 */
using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Text;
using SkiaSharp;

namespace Quellbrin.Content.Fonts;

/// <summary>
/// Bakes installed fonts into the engine's bitmap fonts: the glyphs of the characters the strings use, regular and
/// bold, drawn into one padded atlas, with their metrics and kerning. Characters that no installed face has are
/// left out with one log line.
/// </summary>
public static class FontBaker
{
    /// <summary>Kerning is looked up between characters below this code: the Latin letters, where it matters.</summary>
    private const int KerningRange = 0x250;

    /// <summary>
    /// InterfaceFontBaker asks this first and plans no bakes when it is false.
    /// </summary>
    public static bool AnyFontInstalled => SKFontManager.Default.FontFamilyCount > 0;

    /// <summary>The characters of a text that no installed face of the interface font's families can draw.</summary>
    public static List<string> Undrawable(string text)
    {
        // Comes out in code order with each character once, since the loop runs over a sorted set;
        // control characters are not reported.
        var missing = new List<string>();
        // Checks regular faces of the default families only, so a bake with other families may
        // find more or fewer characters.
        using var chain = new TypefaceChain(FontBakeRequest.DefaultFamilies, bold: false);
        foreach (char c in new SortedSet<char>(text))
        {
            // The atlas holds single characters: one of a surrogate pair is never baked.
            if (char.IsSurrogate(c) || (!char.IsControl(c) && chain.FaceFor(c.ToString()) is null))
            {
                missing.Add(c.ToString());
            }
        }

        return missing;
    }

    public static Font Bake(FontBakeRequest request)
    {
        string[] characters = CharactersOf(request.Characters);
        using var regular = new TypefaceChain(request.Families, bold: false);
        using var bold = new TypefaceChain(request.Families, bold: true);
        // The primary face sets the line metrics and kerning for the whole font, even where other
        // faces supply glyphs, so a bake without one is refused.
        SKTypeface primary = regular.Primary ?? throw new InvalidOperationException("No font of " + string.Join(", ", request.Families) + " is installed");

        // The bold flag is part of the key because one face can serve both passes, plain in one
        // and emboldened in the other.
        var fonts = new Dictionary<(SKTypeface, bool), SKFont>();
        try
        {
            var jobs = new List<Job>();
            var missing = new List<string>();
            Collect(characters, regular, false, request.PixelSize, fonts, jobs, missing);
            if (request.Bold)
            {
                // Characters missing from the bold chain go into a list that is dropped: they get
                // no bold glyph, and only the regular pass is logged.
                Collect(characters, bold, true, request.PixelSize, fonts, jobs, []);
            }

            if (missing.Count > 0)
            {
                Log.Warn("Font '" + request.Name + "': no installed font has " + missing.Count.ToString(CultureInfo.InvariantCulture) + " characters: " + string.Concat(missing.Take(20)));
            }

            var sizes = new List<(int W, int H)>(jobs.Count);
            foreach (Job j in jobs)
            {
                sizes.Add((j.Width, j.Height));
            }

            (int width, int height, (int X, int Y)[] places) = GlyphPacker.Pack(sizes, request.Padding);
            byte[] atlas = Draw(jobs, places, width, height, fonts);

            var glyphs = new List<Glyph>();
            var boldGlyphs = new List<Glyph>();
            for (int i = 0; i < jobs.Count; i++)
            {
                Job j = jobs[i];
                // Skia's y runs downward from the baseline, so a box starting at -25 gets a
                // bearing of 25 above it.
                var g = new Glyph(j.Code, places[i].X, places[i].Y, j.Width, j.Height, j.Left, -j.Top, j.Advance);
                (j.Bold ? boldGlyphs : glyphs).Add(g);
            }

            SKFontMetrics m = fonts.TryGetValue((primary, false), out SKFont? main) ? main.Metrics : new SKFont(primary, request.PixelSize).Metrics;
            // Skia gives the ascent as a negative number. With -30, a descent of 8 and a leading
            // of 2, the font gets an ascent of 30 and a line height of 40.
            float ascent = -m.Ascent, descent = m.Descent;
            return new Font(request.Name, request.PixelSize, ascent, descent, ascent + descent + m.Leading, width, height, atlas, [.. glyphs], [.. boldGlyphs], Kerning(characters, primary, request.PixelSize));
        }
        finally
        {
            foreach (SKFont f in fonts.Values)
            {
                f.Dispose();
            }
        }
    }

    /// <summary>The distinct characters of a text as one-character strings, a space always among them; line breaks and other controls left out.</summary>
    private static string[] CharactersOf(string text)
    {
        var set = new SortedSet<char>(text) { ' ' };
        // Glyphs are keyed by single characters, so half of a surrogate pair could not be drawn by
        // itself.
        set.RemoveWhere(static c => char.IsControl(c) || char.IsSurrogate(c));
        return [.. set.Select(static c => c.ToString())];
    }

    /// <summary>
    /// Appends to the caller's jobs and missing lists, and makes an SKFont the first time a face is
    /// met in this weight.
    /// </summary>
    private static void Collect(string[] characters, TypefaceChain chain, bool bold, float size, Dictionary<(SKTypeface, bool), SKFont> fonts, List<Job> jobs, List<string> missing)
    {
        // One-element buffers, refilled for each character, because GetGlyphWidths works on spans.
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        Span<ushort> ids = stackalloc ushort[1];
        foreach (string c in characters)
        {
            SKTypeface? face = chain.FaceFor(c);
            if (face is null)
            {
                missing.Add(c);
                continue;
            }

            if (!fonts.TryGetValue((face, bold), out SKFont? font))
            {
                // Strokes are thickened only when the bold pass was given a face that isn't bold
                // itself.
                font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Embolden = bold && !face.IsBold };
                fonts[(face, bold)] = font;
            }

            ids[0] = font.GetGlyph(c[0]);
            font.GetGlyphWidths(ids, widths, bounds, null);
            SKRect b = bounds[0];
            // A space has no outline: its box is zero, so Draw skips it, but the job still carries
            // its advance.
            bool empty = b.Width <= 0f || b.Height <= 0f;
            // Rounds outward and adds a pixel on each side, so that antialiased edges aren't cut.
            // Bounds from 0.4 to 10.2 give a left of -1 and a width of 11 + 1 + 1 = 13.
            int left = empty ? 0 : (int)MathF.Floor(b.Left) - 1;
            int top = empty ? 0 : (int)MathF.Floor(b.Top) - 1;
            int w = empty ? 0 : (int)MathF.Ceiling(b.Right) + 1 - left;
            int h = empty ? 0 : (int)MathF.Ceiling(b.Bottom) + 1 - top;
            jobs.Add(new Job(c[0], face, bold, left, top, w, h, widths[0]));
        }
    }

    private static byte[] Draw(List<Job> jobs, (int X, int Y)[] places, int width, int height, Dictionary<(SKTypeface, bool), SKFont> fonts)
    {
        // One byte per pixel, holding coverage only.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < jobs.Count; i++)
            {
                Job j = jobs[i];
                if (j.Width == 0)
                {
                    continue;
                }

                // The glyph's origin on the baseline sits left of and below its box's top left corner.
                canvas.DrawText(j.Code.ToString(), places[i].X - j.Left, places[i].Y - j.Top, SKTextAlign.Left, fonts[(j.Face, j.Bold)], paint);
            }
        }

        // The bitmap's rows may be longer than its width, so they are copied one by one into an
        // array of exactly width × height bytes, the length FontFile.Read expects.
        byte[] pixels = new byte[width * height];
        ReadOnlySpan<byte> src = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < height; y++)
        {
            src.Slice(y * stride, width).CopyTo(pixels.AsSpan(y * width, width));
        }

        return pixels;
    }

    /// <summary>
    /// Tries each ordered pair of Latin characters, in the primary regular face alone. The work
    /// grows with the square of their number, which KerningRange keeps small.
    /// </summary>
    private static KerningPair[] Kerning(string[] characters, SKTypeface face, float size)
    {
        var latin = new List<(char C, ushort Id)>();
        using var font = new SKFont(face, size);
        foreach (string c in characters)
        {
            ushort id = font.GetGlyph(c[0]);
            // Glyph 0 means the face lacks the character; another face may have drawn it, and this
            // face's kerning would not apply.
            if (c[0] < KerningRange && id != 0)
            {
                latin.Add((c[0], id));
            }
        }

        // Adjustments come in the face's design units: at size 32 with 1000 units per em, -50
        // becomes -1.6 pixels. A face that reports no units gets 0 instead of a division by zero.
        float scale = face.UnitsPerEm > 0 ? size / face.UnitsPerEm : 0f;
        var pairs = new List<KerningPair>();
        Span<ushort> pair = stackalloc ushort[2];
        Span<int> adjust = stackalloc int[1];
        foreach ((char a, ushort ga) in latin)
        {
            foreach ((char b, ushort gb) in latin)
            {
                pair[0] = ga;
                pair[1] = gb;
                // The buffer is reused, so it is cleared to keep the last pair's value from
                // carrying over.
                adjust[0] = 0;
                if (face.GetKerningPairAdjustments(pair, adjust) && adjust[0] != 0)
                {
                    pairs.Add(new KerningPair(a, b, adjust[0] * scale));
                }
            }
        }

        return [.. pairs];
    }

    /// <summary>
    /// Left and Top run from the glyph's origin on the baseline to its box's top-left corner, y
    /// downward; the sizes include the one-pixel margin.
    /// </summary>
    private readonly record struct Job(char Code, SKTypeface Face, bool Bold, int Left, int Top, int Width, int Height, float Advance);
}
