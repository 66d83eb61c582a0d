using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content;

/// <summary>Small readers shared by the YAML formats.</summary>
internal static class Yaml
{
    /// <summary>The root of the first document; null after reporting when the text is not YAML.</summary>
    public static YamlNode? Load(string text, string display, ProblemList problems)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            problems.Add(display, e.Start, "malformed YAML: " + Plain(e.Message));
            return null;
        }

        if (stream.Documents.Count == 0)
        {
            return new YamlMappingNode();
        }

        YamlNode root = stream.Documents[0].RootNode;
        int visits = 0;
        if (Unbounded(root, 0, ref visits) is { } at)
        {
            problems.Add(display, at.Start, "expected nesting at most " + MaxDepth + " deep and at most " + MaxNodes + " values, with no alias that contains itself");
            return null;
        }

        return root;
    }

    /// <summary>The root of the first document when it is a map; null after reporting <paramref name="expected"/> when it is not.</summary>
    public static YamlMappingNode? LoadMap(string text, string display, ProblemList problems, string expected)
    {
        if (Load(text, display, problems) is not { } root)
        {
            return null;
        }

        if (root is not YamlMappingNode map)
        {
            problems.Add(display, root.Start, expected);
            return null;
        }

        return map;
    }

    /// <summary>How deep a document may nest; an alias inside its own anchor would otherwise loop for ever.</summary>
    private const int MaxDepth = 128;

    /// <summary>How many values a document may hold once its aliases are followed.</summary>
    private const int MaxNodes = 1_000_000;

    /// <summary>The node where the document stops being bounded, or null.</summary>
    private static YamlNode? Unbounded(YamlNode node, int depth, ref int visits)
    {
        if (depth > MaxDepth || ++visits > MaxNodes)
        {
            return node;
        }

        switch (node)
        {
            case YamlSequenceNode seq:
                foreach (YamlNode child in seq.Children)
                {
                    if (Unbounded(child, depth + 1, ref visits) is { } bad)
                    {
                        return bad;
                    }
                }

                break;
            case YamlMappingNode map:
                foreach ((YamlNode k, YamlNode v) in map.Children)
                {
                    if ((Unbounded(k, depth + 1, ref visits) ?? Unbounded(v, depth + 1, ref visits)) is { } bad)
                    {
                        return bad;
                    }
                }

                break;
        }

        return null;
    }

    public static string Key(YamlNode k) => k is YamlScalarNode s ? s.Value ?? "" : "";

    public static string? Text(YamlNode n) => n is YamlScalarNode { Value: { Length: > 0 } s } ? s : null;

    public static bool TryFloat(YamlNode n, out float value)
    {
        value = 0f;
        return n is YamlScalarNode { Value: { } s } && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    /// <summary>The parser's message without its position, which the problem carries.</summary>
    public static string Plain(string message)
    {
        int close = message.IndexOf("): ", StringComparison.Ordinal);
        return message.StartsWith("(Line", StringComparison.Ordinal) && close > 0 ? message[(close + 3)..] : message;
    }
}
