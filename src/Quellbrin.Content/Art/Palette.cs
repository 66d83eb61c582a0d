using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Art;

/// <summary>
/// The shared named colours of the art. A part refers to one as <c>$name</c> wherever SVG takes a colour
/// (<c>fill="$ivory"</c>, <c>stop-color="$amber"</c>, in <c>style</c> attributes and elements too), so that a variant
/// recolours by name.
/// Colours are opaque #RRGGBB: translucency is the part's own <c>opacity</c>.
/// </summary>
public sealed partial class Palette
{
    private readonly Dictionary<string, string> _colors;

    public Palette(IReadOnlyDictionary<string, string> colors)
    {
        _colors = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, string> kv in colors)
        {
            _colors[kv.Key] = NormalizeHex(kv.Value) ?? throw new ArgumentException("palette colour '" + kv.Key + "' is not #RRGGBB: " + kv.Value, nameof(colors));
        }
    }

    public IReadOnlyDictionary<string, string> Colors => _colors;

    /// <summary>Reads a YAML mapping of names to hex colours, under a <c>colors:</c> key.</summary>
    public static Palette Parse(string yaml, string file)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root
            || !root.Children.TryGetValue(new YamlScalarNode("colors"), out YamlNode? colorsNode) || colorsNode is not YamlMappingNode colors)
        {
            throw new ContentException(new ContentProblem(file, 1, 0, "expected a 'colors:' mapping of names to #RRGGBB"));
        }

        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (KeyValuePair<YamlNode, YamlNode> kv in colors.Children)
        {
            string name = ((YamlScalarNode)kv.Key).Value ?? "";
            string value = (kv.Value as YamlScalarNode)?.Value ?? "";
            if (NormalizeHex(value) is null)
            {
                throw new ContentException(new ContentProblem(file, (int)kv.Value.Start.Line, (int)kv.Value.Start.Column, "expected #RRGGBB for '" + name + "', found '" + value + "'"));
            }

            map[name] = value;
        }

        return new Palette(map);
    }

    /// <summary>This palette with some colours replaced, as a variant's recolour map gives them.</summary>
    public Palette With(IReadOnlyDictionary<string, string> recolor)
    {
        var map = new Dictionary<string, string>(_colors, StringComparer.Ordinal);
        foreach (KeyValuePair<string, string> kv in recolor)
        {
            if (!map.ContainsKey(kv.Key))
            {
                throw new ArgumentException("the palette has no colour '" + kv.Key + "' to recolour", nameof(recolor));
            }

            map[kv.Key] = kv.Value;
        }

        return new Palette(map);
    }

    /// <summary>Replaces every <c>$name</c> in an attribute value; an unknown name yields null and sets <paramref name="unknown"/>.</summary>
    public string? Resolve(string value, out string? unknown)
    {
        string? missing = null;
        string result = Reference().Replace(value, m =>
        {
            if (_colors.TryGetValue(m.Groups[1].Value, out string? hex))
            {
                return hex;
            }

            missing ??= m.Groups[1].Value;
            return m.Value;
        });
        unknown = missing;
        return missing is null ? result : null;
    }

    private static string? NormalizeHex(string value)
    {
        ReadOnlySpan<char> s = value.AsSpan().Trim();
        if (s.Length != 7 || s[0] != '#')
        {
            return null;
        }

        foreach (char c in s[1..])
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return null;
            }
        }

        return s.ToString().ToUpperInvariant();
    }

    [GeneratedRegex(@"\$([A-Za-z][A-Za-z0-9_-]*)")]
    private static partial Regex Reference();
}
