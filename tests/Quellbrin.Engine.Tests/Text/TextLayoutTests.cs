using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly Font Font = TestFonts.Monospace();

    /// <summary>
    /// The rectangle's top edge is at y 0 and text runs down into negative y, so baselines come out
    /// negative.
    /// </summary>
    private static TextSettings Settings(float width, float height, bool wrap = true) => new()
    {
        Font = Font,
        FontSize = 20,
        LineSpacing = 1f,
        Alignment = Alignment.UpperLeft,
        Wrap = wrap,
        RichText = true,
        Rect = new Rect(0f, -height, width, height),
    };

    /// <summary>
    /// Rebuilds the lines from each character's line index. Newlines and spaces at a break are
    /// placed too, so they appear at the end of their line; a line with no characters comes out
    /// empty.
    /// </summary>
    private static List<string> Lines(TextLayout layout)
    {
        var lines = new List<string>();
        foreach (PlacedChar p in layout.Placed)
        {
            while (lines.Count <= p.Line)
            {
                lines.Add("");
            }

            lines[p.Line] += p.Char;
        }

        return lines;
    }

    /// <summary>
    /// At width 75, "aaa bbb" takes 70 and the space after it may hang over the edge. At 35, three
    /// CJK characters fit, but a full stop may not begin a line, so the character before it moves
    /// down as well.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, "aaa bbb |ccc")]
    [InlineData("aaa bbb ccc", 200f, "aaa bbb ccc")]
    [InlineData("abcdefghij", 40f, "abcd|efgh|ij")]
    [InlineData("ab\ncd ef", 200f, "ab\n|cd ef")]
    [InlineData("日本語のテキスト", 35f, "日本語|のテキ|スト")]
    [InlineData("日本語。テキスト", 35f, "日本|語。テ|キスト")]
    [InlineData("ok 日本語", 45f, "ok 日|本語")]
    public void Lines_break_at_spaces_between_cjk_characters_and_inside_long_words(string text, float width, string expected)
    {
        var layout = new TextLayout();
        layout.Layout(text, Settings(width, 500f));

        Assert.Equal(expected, string.Join('|', Lines(layout)));
    }

    [Fact]
    public void Every_shown_character_gets_one_placed_entry_and_tags_none()
    {
        var layout = new TextLayout();
        layout.Layout("<color=red>a b</color>\n<b>c</b>", Settings(500f, 500f));

        Assert.Equal("a b\nc", string.Concat(layout.Placed.ConvertAll(p => p.Char.ToString())));
        // Entry 1 is the space, placed but not visible. Entry 3 is the newline, which makes entry
        // 4 the bold c, 11 wide.
        Assert.False(layout.Placed[1].Visible);
        Assert.True(layout.Placed[0].HasColor);
        Assert.Equal(11f, layout.Placed[4].Quad.Width, 3);
    }

    /// <summary>
    /// "ab" makes a block of 20 x 20. Centred in 100 x 100 it starts at x 40 and y -40, with the
    /// baseline 16 lower at -56; at the lower right, the baseline is 4 above the bottom, at -96.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, -16f)]
    [InlineData(Alignment.MiddleCenter, 40f, -56f)]
    [InlineData(Alignment.LowerRight, 80f, -96f)]
    public void Alignment_places_the_block_in_the_rectangle(Alignment alignment, float x, float baseline)
    {
        TextSettings s = Settings(100f, 100f);
        s.Alignment = alignment;
        var layout = new TextLayout();
        layout.Layout("ab", s);

        // A glyph's top sits 14 above the baseline and it is 16 tall.
        Assert.Equal(x, layout.Placed[0].Quad.X, 3);
        Assert.Equal(baseline - 2f, layout.Placed[0].Quad.Y, 3);
    }

    /// <summary>
    /// A character advances half the font size. Ten of them fit 100 at size 20, and nine unwrapped
    /// fit 50 at 11. Wrapped into two words of four, 25 fills the width of 50 and stands 25 + 30 =
    /// 55 high, within 60.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 100f, 24f, false, 20)]
    [InlineData("abcdefghijabcdefghij", 100f, 24f, true, 10)]
    [InlineData("a", 100f, 24f, true, 24)]
    [InlineData("aaaa bbbb", 50f, 60f, true, 25)]
    [InlineData("aaaa bbbb", 50f, 60f, false, 11)]
    public void Best_fit_takes_the_largest_size_that_fits(string text, float width, float height, bool wrap, int expected)
    {
        TextSettings s = Settings(width, height, wrap);
        s.BestFit = true;
        s.MinSize = 10;
        s.MaxSize = 40;
        var layout = new TextLayout();
        layout.Layout(text, s);

        Assert.Equal(expected, layout.FontSize);
        Assert.True(layout.Width <= width && layout.Height <= height);
    }

    [Fact]
    public void Truncation_leaves_out_lines_past_the_height()
    {
        TextSettings s = Settings(40f, 50f);
        s.Truncate = true;
        var layout = new TextLayout();
        layout.Layout("abcdefghijkl", s);

        // Four characters fit a line, making three lines. Two take 44 and a third would reach 68,
        // past 50, so its characters get no entries.
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(8, layout.Placed.Count);
    }

    [Fact]
    public void Preferred_sizes_follow_the_text()
    {
        var layout = new TextLayout();
        // Preferred width ignores the wrapping width: 11 characters make 110. Preferred height
        // does wrap at 75, giving two lines, and is not held to the height of 10.
        Assert.Equal(110f, layout.PreferredWidth("aaa bbb ccc", Settings(75f, 10f)), 3);
        Assert.Equal(20f + 24f, layout.PreferredHeight("aaa bbb ccc", Settings(75f, 10f)), 3);
    }
}
