/*
 * Checks how colours and tags in rich text are read. RichText.Parse fills a list with one styled
 * character for each one shown, and the tests spell colour and boldness as strings with one letter
 * per character, so styles can be compared position by position.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Text;

namespace Quellbrin.Engine.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// Hex pairs are divided by 255, so CD, which is 205, gives 0.8039216. Names may be quoted and
    /// ignore case. A failed parse still sets the colour, to white.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", true, 1f, 0f, 0f, 1f)]
    [InlineData("#FFCD43", true, 1f, 0.8039216f, 0.2627451f, 1f)]
    [InlineData("#00FF0080", true, 0f, 1f, 0f, 0.5019608f)]
    [InlineData("yellow", true, 1f, 1f, 0f, 1f)]
    [InlineData("\"orange\"", true, 1f, 0.64705884f, 0f, 1f)]
    [InlineData("Grey", true, 0.5019608f, 0.5019608f, 0.5019608f, 1f)]
    [InlineData("#FF00", false, 1f, 1f, 1f, 1f)]
    [InlineData("#GG0000", false, 1f, 1f, 1f, 1f)]
    [InlineData("notacolour", false, 1f, 1f, 1f, 1f)]
    public void Colours_parse_by_hex_or_name(string value, bool ok, float r, float g, float b, float a)
    {
        Assert.Equal(ok, RichText.TryParseColor(value, out Color c));
        Assert.Equal(new Color(r, g, b, a), c);
    }

    /// <summary>
    /// Colours nest: closing blue returns to red. An opening tag with an unknown colour stays as
    /// text, while its closing tag is still dropped.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFCD43><b> 120</b></color>", " 120", "CCCC", "BBBB")]
    [InlineData("a<color=red>b<color=blue>c</color>d</color>e", "abcde", "-rbr-", "-----")]
    [InlineData("<i>x</i>", "<i>x</i>", "--------", "--------")]
    [InlineData("<color=nope>x</color>", "<color=nope>x", "-------------", "-------------")]
    [InlineData("1 < 2 <b", "1 < 2 <b", "--------", "--------")]
    public void Tags_style_the_characters_between_them_and_others_show_as_written(string text, string shown, string colours, string bold)
    {
        var chars = new List<StyledChar>();
        RichText.Parse(text, markup: true, chars, []);

        Assert.Equal(shown, string.Concat(chars.ConvertAll(c => c.Char.ToString())));
        Assert.Equal(colours, string.Concat(chars.ConvertAll(Code)));
        Assert.Equal(bold, string.Concat(chars.ConvertAll(c => c.Bold ? "B" : "-")));
    }

    [Fact]
    public void Markup_off_shows_tags_as_text()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("<b>x</b>", markup: false, chars, []);
        Assert.Equal(8, chars.Count);
    }

    private static string Code(StyledChar c)
    {
        if (!c.HasColor)
        {
            return "-";
        }

        // C covers any colour other than pure red or blue, so it shows that one is set but not
        // which.
        return c.Color == new Color(1f, 0f, 0f, 1f) ? "r" : c.Color == new Color(0f, 0f, 1f, 1f) ? "b" : "C";
    }
}
