using System.Reflection;
using System.Text.RegularExpressions;
using YamlDotNet.Core;

namespace Quellbrin.Content;

/// <summary>
/// Turns a fault of reading YAML into a document class into what the author should have written: the key that the
/// class lacks, the names an enumeration takes, the kind of value a property wants. The reader's own messages name
/// .NET types.
/// </summary>
internal static partial class ModelYaml
{
    /// <summary>What was expected at the fault, for a document of class <paramref name="model"/> read from <paramref name="text"/>.</summary>
    public static string Reason(YamlException e, string text, Type model)
    {
        string inner = e.InnerException?.Message ?? e.Message;
        if (UnknownKey().Match(inner) is { Success: true } key)
        {
            return "unknown key '" + key.Groups[1].Value + "'";
        }

        if (UnknownName().Match(inner) is { Success: true } name)
        {
            string found = name.Groups[1].Value.ToLowerInvariant();
            return KeyBefore(text, e.Start) is { } at && EnumOf(model, at, []) is { } names
                ? "expected one of " + string.Join(", ", Lowered(Enum.GetNames(names))) + ", found '" + found + "' for '" + at + "'"
                : "unknown name '" + found + "'";
        }

        if (Unreadable().Match(inner) is { Success: true } type)
        {
            return "expected " + Describe(type.Groups[1].Value);
        }

        return inner.Contains("IConvertible", StringComparison.Ordinal) ? "expected one value here, found a list or a map" : Yaml.Plain(inner);
    }

    /// <summary>The key of the value at a mark: the last "key:" on its line before it.</summary>
    private static string? KeyBefore(string text, Mark at)
    {
        string[] lines = text.Split('\n');
        if (at.Line < 1 || at.Line > lines.Length)
        {
            return null;
        }

        string line = lines[at.Line - 1];
        string before = line[..Math.Min(line.Length, Math.Max(0, (int)at.Column - 1))];
        MatchCollection keys = Key().Matches(before);
        return keys.Count > 0 ? keys[^1].Groups[1].Value : null;
    }

    /// <summary>The enumeration of a property written as <paramref name="key"/> anywhere in the document's classes.</summary>
    private static Type? EnumOf(Type type, string key, HashSet<Type> seen)
    {
        if (!seen.Add(type))
        {
            return null;
        }

        foreach (PropertyInfo p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            Type t = Nullable.GetUnderlyingType(p.PropertyType) ?? p.PropertyType;
            if (t.IsEnum && Underscored(p.Name) == key)
            {
                return t;
            }

            foreach (Type inner in t.IsGenericType ? t.GetGenericArguments() : [t])
            {
                if (inner.IsClass && inner != typeof(string) && inner.Namespace?.StartsWith("Quellbrin", StringComparison.Ordinal) == true && EnumOf(inner, key, seen) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static string Underscored(string name) => CamelHump().Replace(name, "$1_$2").ToLowerInvariant();

    private static string[] Lowered(string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = names[i].ToLowerInvariant();
        }

        return names;
    }

    private static string Describe(string type) => type switch
    {
        _ when type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) => "a list",
        _ when type.StartsWith("System.Collections.Generic.Dictionary", StringComparison.Ordinal) => "a map",
        _ when type.Contains("System.String", StringComparison.Ordinal) => "a text, found a list or a map",
        _ when type.Contains("System.Single", StringComparison.Ordinal) || type.Contains("System.Int32", StringComparison.Ordinal) => "a number, found a list or a map",
        _ => "another kind of value",
    };

    [GeneratedRegex(@"Property '([^']*)' not found on type")]
    private static partial Regex UnknownKey();

    [GeneratedRegex(@"Requested value '([^']*)' was not found")]
    private static partial Regex UnknownName();

    [GeneratedRegex(@"deserialize the node into type ([^,\s]+)")]
    private static partial Regex Unreadable();

    [GeneratedRegex(@"([A-Za-z_][A-Za-z0-9_]*)\s*:")]
    private static partial Regex Key();

    [GeneratedRegex("([a-z0-9])([A-Z])")]
    private static partial Regex CamelHump();
}
