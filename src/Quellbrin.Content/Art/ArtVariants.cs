/*
 * Parses the variants of an art file into ArtVariant records, in file order. Parse finds the
 * 'variants' mapping and calls Map twice for each entry, once for 'recolor' and once for 'swap'.
 * The first fault throws a ContentException, so callers get either the complete list or nothing.
 */
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Art;

/// <summary>
/// A variant of an art file: the palette colours it replaces, and the parts it takes from other groups of the same
/// file (<c>visor: visor_scout</c> draws the group <c>visor_scout</c> as the part <c>visor</c>).
/// </summary>
public sealed record ArtVariant(string Name, IReadOnlyDictionary<string, string> Recolor, IReadOnlyDictionary<string, string> Swap, string File, int Line);

/// <summary>Reads the variants file beside an art file, <c>name.variants.yaml</c>.</summary>
public static class ArtVariants
{
    public static IReadOnlyList<ArtVariant> Parse(string yaml, string file)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        // An empty text has no document, so it is a fault as well; 'variants: {}' is accepted and
        // gives an empty list.
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root
            || !root.Children.TryGetValue(new YamlScalarNode("variants"), out YamlNode? node) || node is not YamlMappingNode variants)
        {
            throw new ContentException(new ContentProblem(file, 1, 0, "expected a 'variants:' mapping of variant names"));
        }

        var list = new List<ArtVariant>();
        foreach (KeyValuePair<YamlNode, YamlNode> kv in variants.Children)
        {
            string name = ((YamlScalarNode)kv.Key).Value ?? "";
            if (kv.Value is not YamlMappingNode body)
            {
                throw Fault(file, kv.Value, "expected 'recolor:' and 'swap:' under variant '" + name + "'");
            }

            list.Add(new ArtVariant(name, Map(file, body, "recolor"), Map(file, body, "swap"), file, (int)kv.Key.Start.Line));
        }

        return list;
    }

    /// <summary>
    /// A missing key gives an empty map, so a variant may have only one of the two. Names are
    /// compared ordinally, hence case matters.
    /// </summary>
    private static Dictionary<string, string> Map(string file, YamlMappingNode body, string key)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!body.Children.TryGetValue(new YamlScalarNode(key), out YamlNode? node))
        {
            return map;
        }

        if (node is not YamlMappingNode m)
        {
            throw Fault(file, node, "expected a mapping under '" + key + "'");
        }

        foreach (KeyValuePair<YamlNode, YamlNode> kv in m.Children)
        {
            string value = (kv.Value as YamlScalarNode)?.Value ?? throw Fault(file, kv.Value, "expected a plain value under '" + key + "'");
            // Only recolor values must be colours; swap values are names of groups. Colours need
            // quotes in the file, because YAML takes an unquoted # after a space as the start of a
            // comment.
            if (key == "recolor" && !Engine.Maths.Color.TryParseHex(value, out _))
            {
                throw Fault(file, kv.Value, "expected a #RRGGBB colour, found '" + value + "'");
            }

            map[((YamlScalarNode)kv.Key).Value ?? ""] = value;
        }

        return map;
    }

    private static ContentException Fault(string file, YamlNode at, string what) =>
        new(new ContentProblem(file, (int)at.Start.Line, (int)at.Start.Column, what));
}
