using System.Runtime.InteropServices;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Text;

/// <summary>
/// A bitmap font baked at one pixel size: a one-channel atlas (rows from the top), glyph tables sorted by character
/// code, regular and bold, and kerning pairs. Texts scale it to their own sizes.
/// </summary>
public sealed class Font
{
    private readonly Glyph[] _glyphs;
    private readonly Glyph[] _boldGlyphs;
    private readonly KerningPair[] _kerning;
    private readonly Dictionary<int, float> _kerningLookup = [];
    private Texture? _texture;

    public Font(string name, float pixelSize, float ascent, float descent, float lineHeight, int atlasWidth, int atlasHeight, byte[] atlas, Glyph[] glyphs, Glyph[] boldGlyphs, KerningPair[] kerning)
    {
        Name = name;
        PixelSize = pixelSize;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
        AtlasWidth = atlasWidth;
        AtlasHeight = atlasHeight;
        Atlas = atlas;
        _glyphs = Sorted(glyphs);
        _boldGlyphs = Sorted(boldGlyphs);
        _kerning = kerning;
        for (int i = 0; i < kerning.Length; i++)
        {
            // The first pair of a kind wins.
            _kerningLookup.TryAdd(Key(kerning[i].First, kerning[i].Second), kerning[i].Amount);
        }
    }

    public string Name { get; }

    /// <summary>The size the glyphs were baked at, in pixels per em.</summary>
    public float PixelSize { get; }

    /// <summary>Baked pixels from the baseline up to the top of the tallest letters.</summary>
    public float Ascent { get; }

    /// <summary>Baked pixels from the baseline down to the bottom of descenders, positive.</summary>
    public float Descent { get; }

    /// <summary>Baked pixels from one baseline to the next.</summary>
    public float LineHeight { get; }

    public int AtlasWidth { get; }

    public int AtlasHeight { get; }

    /// <summary>Coverage, one byte a pixel, rows from the top.</summary>
    public byte[] Atlas { get; }

    /// <summary>The atlas as a texture: white, with the coverage as alpha. Made at its first use.</summary>
    public Texture Texture => _texture ??= MakeTexture();

    public ReadOnlySpan<Glyph> Glyphs => _glyphs;

    public ReadOnlySpan<Glyph> BoldGlyphs => _boldGlyphs;

    public ReadOnlySpan<KerningPair> Kerning => _kerning;

    /// <summary>The index of a character's glyph in the sorted table, or -1.</summary>
    public int IndexOf(int code, bool bold = false) => Search(bold && _boldGlyphs.Length > 0 ? _boldGlyphs : _glyphs, code);

    /// <summary>A character's glyph; bold falls back to regular when the font has no bold glyph of it.</summary>
    public bool TryGetGlyph(int code, bool bold, out Glyph glyph)
    {
        if (bold)
        {
            int b = Search(_boldGlyphs, code);
            if (b >= 0)
            {
                glyph = _boldGlyphs[b];
                return true;
            }
        }

        int i = Search(_glyphs, code);
        glyph = i >= 0 ? _glyphs[i] : default;
        return i >= 0;
    }

    /// <summary>The kerning between two characters in baked pixels; 0 when no pair is listed.</summary>
    public float GetKerning(int first, int second) => _kerningLookup.TryGetValue(Key(first, second), out float a) ? a : 0f;

    /// <summary>A glyph's atlas rectangle as texture coordinates with v up.</summary>
    public Rect UvOf(in Glyph g)
    {
        float w = AtlasWidth, h = AtlasHeight;
        return new Rect(g.AtlasX / w, 1f - (g.AtlasY + g.Height) / h, g.Width / w, g.Height / h);
    }

    /// <summary>
    /// The atlas as white with the coverage for alpha, made when first drawn; the device's copy then stands for it,
    /// and it is made again only if asked for.
    /// </summary>
    private Texture MakeTexture() => new("font:" + Name, AtlasWidth, AtlasHeight, () =>
    {
        byte[] rgba = new byte[AtlasWidth * AtlasHeight * 4];
        Span<uint> texels = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        byte[] coverage = Atlas;
        if (BitConverter.IsLittleEndian)
        {
            for (int i = 0; i < coverage.Length; i++)
            {
                texels[i] = 0x00FFFFFFu | ((uint)coverage[i] << 24);
            }
        }
        else
        {
            for (int i = 0; i < coverage.Length; i++)
            {
                texels[i] = 0xFFFFFF00u | coverage[i];
            }
        }

        return rgba;
    });

    private static int Key(int a, int b) => (a << 16) | (b & 0xFFFF);

    private static Glyph[] Sorted(Glyph[] glyphs)
    {
        var copy = (Glyph[])glyphs.Clone();
        Array.Sort(copy, static (a, b) => a.Code.CompareTo(b.Code));
        return copy;
    }

    private static int Search(Glyph[] table, int code)
    {
        int lo = 0, hi = table.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int c = table[mid].Code;
            if (c == code)
            {
                return mid;
            }

            if (c < code)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return -1;
    }
}
