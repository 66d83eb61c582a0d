using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Text;

/// <summary>A character to show with the style its tags gave it.</summary>
public readonly record struct StyledChar(char Char, bool Bold, bool HasColor, Color Color);

/// <summary>
/// Reads the markup of texts: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or &lt;color=name&gt; up to &lt;/color&gt;,
/// and &lt;b&gt; up to &lt;/b&gt;. Tags nest. Anything else that looks like a tag is shown as it is written.
/// </summary>
public static class RichText
{
    private static readonly (string Name, uint Rgba)[] Names =
    [
        ("aqua", 0x00FFFFFF), ("black", 0x000000FF), ("blue", 0x0000FFFF), ("brown", 0xA52A2AFF), ("cyan", 0x00FFFFFF),
        ("darkblue", 0x0000A0FF), ("fuchsia", 0xFF00FFFF), ("gray", 0x808080FF), ("green", 0x008000FF), ("grey", 0x808080FF),
        ("lightblue", 0xADD8E6FF), ("lime", 0x00FF00FF), ("magenta", 0xFF00FFFF), ("maroon", 0x800000FF), ("navy", 0x000080FF),
        ("olive", 0x808000FF), ("orange", 0xFFA500FF), ("purple", 0x800080FF), ("red", 0xFF0000FF), ("silver", 0xC0C0C0FF),
        ("teal", 0x008080FF), ("white", 0xFFFFFFFF), ("yellow", 0xFFFF00FF),
    ];

    /// <summary>Splits a text into styled characters; with markup off every character is shown plainly.</summary>
    public static void Parse(ReadOnlySpan<char> text, bool markup, List<StyledChar> into, List<Color> colorStack)
    {
        into.Clear();
        colorStack.Clear();
        int bold = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (markup && c == '<' && TryTag(text, i, ref bold, colorStack, out int end))
            {
                i = end;
                continue;
            }

            bool hasColor = colorStack.Count > 0;
            into.Add(new StyledChar(c, bold > 0, hasColor, hasColor ? colorStack[^1] : Color.White));
        }
    }

    /// <summary>A colour by hex (#RRGGBB, #RRGGBBAA) or by name, in the invariant culture.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 1 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }

        for (int i = 0; i < Names.Length; i++)
        {
            if (value.Equals(Names[i].Name, StringComparison.OrdinalIgnoreCase))
            {
                color = Color.FromRgba32(Names[i].Rgba);
                return true;
            }
        }

        color = Color.White;
        return false;
    }

    private static bool TryTag(ReadOnlySpan<char> text, int start, ref int bold, List<Color> colors, out int end)
    {
        end = text[start..].IndexOf('>');
        if (end < 0)
        {
            return false;
        }

        end += start;
        ReadOnlySpan<char> tag = text[(start + 1)..end];
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            bold = Math.Max(0, bold - 1);
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count > 0)
            {
                colors.RemoveAt(colors.Count - 1);
            }

            return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..], out Color c))
        {
            colors.Add(c);
            return true;
        }

        return false;
    }
}
