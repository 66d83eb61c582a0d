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

        return stream.Documents.Count == 0 ? new YamlMappingNode() : stream.Documents[0].RootNode;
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
