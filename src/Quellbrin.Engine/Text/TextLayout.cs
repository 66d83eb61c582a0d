using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Text;

/// <summary>How a text is set in its rectangle.</summary>
public struct TextSettings
{
    public Font Font;
    public int FontSize;

    /// <summary>A multiple of the font's line height.</summary>
    public float LineSpacing;

    public Alignment Alignment;

    /// <summary>Breaks lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap;

    /// <summary>Leaves out the lines that do not fit the rectangle's height.</summary>
    public bool Truncate;

    public bool RichText;

    /// <summary>Takes the largest size between the two that fits the rectangle.</summary>
    public bool BestFit;

    public int MinSize;
    public int MaxSize;

    /// <summary>The rectangle in the text's local units.</summary>
    public Rect Rect;
}

/// <summary>One character placed: its quad and texture rectangle, both zero-sized for spaces and missing glyphs.</summary>
public struct PlacedChar
{
    public char Char;
    public Rect Quad;
    public Rect Uv;
    public bool Visible;
    public bool HasColor;
    public Color Color;
    public int Line;
}

/// <summary>
/// Sets a text: markup, line breaks (at the width, at spaces, between CJK characters, and inside a word too long for a
/// line), alignment in nine places, line spacing, truncation and best fit. Every shown character gets one placed entry
/// in order, so a mesh built from them has the same number of quads as characters.
/// </summary>
public sealed class TextLayout
{
    private readonly List<StyledChar> _chars = [];
    private readonly List<Color> _colorStack = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];
    private readonly List<float> _advances = [];

    public List<PlacedChar> Placed { get; } = [];

    /// <summary>Lines set by the last layout, truncated ones left out.</summary>
    public int LineCount { get; private set; }

    /// <summary>The size used by the last layout, after best fit.</summary>
    public int FontSize { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Sets the text in its rectangle and fills <see cref="Placed"/>.</summary>
    public void Layout(string text, in TextSettings s)
    {
        // A text never sets more characters than it has; a fresh layout takes its room at once instead of growing.
        _chars.EnsureCapacity(text.Length);
        _advances.EnsureCapacity(text.Length);
        Placed.EnsureCapacity(text.Length);
        RichText.Parse(text, s.RichText, _chars, _colorStack);
        int size = s.FontSize;
        if (s.BestFit)
        {
            size = BestFit(s);
        }

        Measure(s, size, s.Wrap ? s.Rect.Width : float.PositiveInfinity);
        Place(s, size);
    }

    /// <summary>The width of the widest line with no wrapping; the last layout's results stay as they were.</summary>
    public float PreferredWidth(string text, in TextSettings s) => Preferred(text, s, float.PositiveInfinity).Width;

    /// <summary>The height of all lines, wrapped at the rectangle's width when wrapping; the last layout's results stay.</summary>
    public float PreferredHeight(string text, in TextSettings s) => Preferred(text, s, s.Wrap ? s.Rect.Width : float.PositiveInfinity).Height;

    private (float Width, float Height) Preferred(string text, in TextSettings s, float maxWidth)
    {
        float width = Width, height = Height;
        RichText.Parse(text, s.RichText, _chars, _colorStack);
        Measure(s, s.FontSize, maxWidth);
        (float Width, float Height) result = (Width, Height);
        Width = width;
        Height = height;
        return result;
    }

    private int BestFit(in TextSettings s)
    {
        int lo = Math.Min(s.MinSize, s.MaxSize), hi = Math.Max(s.MinSize, s.MaxSize);
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            Measure(s, mid, s.Wrap ? s.Rect.Width : float.PositiveInfinity);
            if (Height <= s.Rect.Height + 0.001f && Width <= s.Rect.Width + 0.001f)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return best;
    }

    /// <summary>Breaks the parsed characters into lines at a size and sets the text's width and height.</summary>
    private void Measure(in TextSettings s, int size, float maxWidth)
    {
        Font font = s.Font;
        float scale = size / font.PixelSize;
        _lines.Clear();
        _advances.Clear();
        for (int i = 0; i < _chars.Count; i++)
        {
            StyledChar c = _chars[i];
            float advance = 0f;
            if (c.Char != '\n' && font.TryGetGlyph(c.Char, c.Bold, out Glyph g))
            {
                advance = g.Advance;
                if (i + 1 < _chars.Count)
                {
                    advance += font.GetKerning(c.Char, _chars[i + 1].Char);
                }
            }

            _advances.Add(advance * scale);
        }

        int start = 0;
        float width = 0f;
        int lastBreak = -1;
        for (int i = 0; i < _chars.Count; i++)
        {
            char c = _chars[i].Char;
            if (c == '\n')
            {
                _lines.Add((start, i + 1, TrimmedWidth(start, i)));
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }

            if (i > start && LineBreaking.CanBreakBetween(_chars[i - 1].Char, c))
            {
                lastBreak = i;
            }

            if (width + _advances[i] > maxWidth + 0.001f && i > start && !char.IsWhiteSpace(c))
            {
                int cut = lastBreak > start ? lastBreak : i;
                _lines.Add((start, cut, TrimmedWidth(start, cut)));
                start = cut;
                lastBreak = -1;
                width = 0f;
                for (int k = start; k < i; k++)
                {
                    width += _advances[k];
                }
            }

            width += _advances[i];
        }

        _lines.Add((start, _chars.Count, TrimmedWidth(start, _chars.Count)));

        float widest = 0f;
        for (int i = 0; i < _lines.Count; i++)
        {
            widest = MathF.Max(widest, _lines[i].Width);
        }

        Width = widest;
        Height = LinesHeight(font, scale, s.LineSpacing, _lines.Count);
    }

    private static float LinesHeight(Font font, float scale, float spacing, int lines) =>
        lines <= 0 ? 0f : (font.Ascent + font.Descent) * scale + (lines - 1) * font.LineHeight * scale * spacing;

    /// <summary>The width of characters start to end, without the spaces that end the line.</summary>
    private float TrimmedWidth(int start, int end)
    {
        while (end > start && char.IsWhiteSpace(_chars[end - 1].Char))
        {
            end--;
        }

        float w = 0f;
        for (int i = start; i < end; i++)
        {
            w += _advances[i];
        }

        return w;
    }

    private void Place(in TextSettings s, int size)
    {
        Placed.Clear();
        FontSize = size;
        Font font = s.Font;
        float scale = size / font.PixelSize;
        float lineAdvance = font.LineHeight * scale * s.LineSpacing;
        int lines = _lines.Count;
        if (s.Truncate)
        {
            while (lines > 0 && LinesHeight(font, scale, s.LineSpacing, lines) > s.Rect.Height + 0.001f)
            {
                lines--;
            }
        }

        LineCount = lines;
        float textHeight = LinesHeight(font, scale, s.LineSpacing, lines);
        Rect r = s.Rect;
        float top = r.YMin + textHeight + (r.Height - textHeight) * s.Alignment.Vertical();
        for (int l = 0; l < lines; l++)
        {
            (int start, int end, float width) = _lines[l];
            // Whole units keep glyphs on the atlas's pixel grid on unscaled canvases.
            float baseline = MathF.Round(top - font.Ascent * scale - l * lineAdvance);
            float x = MathF.Round(r.XMin + (r.Width - width) * s.Alignment.Horizontal());
            for (int i = start; i < end; i++)
            {
                StyledChar c = _chars[i];
                var p = new PlacedChar { Char = c.Char, HasColor = c.HasColor, Color = c.Color, Line = l, Quad = new Rect(x, baseline, 0f, 0f) };
                if (c.Char != '\n' && !char.IsWhiteSpace(c.Char) && font.TryGetGlyph(c.Char, c.Bold, out Glyph g) && g.Width > 0 && g.Height > 0)
                {
                    p.Quad = new Rect(x + g.BearingX * scale, baseline + (g.BearingY - g.Height) * scale, g.Width * scale, g.Height * scale);
                    p.Uv = font.UvOf(g);
                    p.Visible = true;
                }

                Placed.Add(p);
                x += _advances[i];
            }
        }
    }
}
