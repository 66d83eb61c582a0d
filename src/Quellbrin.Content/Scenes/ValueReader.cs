/*
 * Turns a YAML node into a ValueDescription for a given .NET type. Read picks a reader by type,
 * and lists and nested maps call it again with a greater depth. A null result means that a problem
 * has already been added to the shared list, while an authored null comes back as a LiteralValue
 * that holds null. Object references and handlers are returned before their target is known: each
 * adds a PendingRef to the shared pending list, whose Assign has to run later to fill in Target.
 * ReadContext carries the scope for paths, the index for {i} and the field named in messages.
 */
using System.Globalization;
using System.Reflection;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Scenes;

/// <summary>Whether the content holds an asset of a type by a name; null when it cannot tell for that type.</summary>
public delegate bool? AssetCheck(Type type, string name);

/// <summary>
/// Reads an authored value of a field's type from YAML: numbers, switches, texts, enumerations by name,
/// vectors as lists, colours as "#RRGGBB[AA]", rectangles, arrays and lists, nested plain types as maps,
/// objects and components by path, assets by name and handlers as <c>{ target, call, arg }</c>.
/// </summary>
internal sealed partial class ValueReader(ComponentCatalog catalog, ProblemList problems, List<PendingRef> pending, AssetCheck? assetExists)
{
    /// <summary>How deep values may nest, so that a looping alias cannot hang the reader.</summary>
    private const int MaxDepth = 32;

    /// <summary>
    /// The order of the tests matters. Objects and components are classes, so a scalar for them
    /// would otherwise be taken as an asset name, and a curve's { mode, keys } map would be read as
    /// the fields of a plain type. What no earlier test claims is a map of fields or, for a class,
    /// an asset name.
    /// </summary>
    public ValueDescription? Read(YamlNode node, Type type, in ReadContext ctx, int depth = 0)
    {
        // Depth starts at 0 and grows by one per list item or field, so depth 32 is still read and
        // 33 is refused.
        if (depth > MaxDepth)
        {
            return Fail(node, ctx, "a value nested at most " + MaxDepth + " deep");
        }

        if (type == typeof(GameObject) || type == typeof(Transform) || type.IsSubclassOf(typeof(Component)))
        {
            return ReadObjectRef(node, type, ctx);
        }

        if (type == typeof(Handler))
        {
            return ReadHandler(node, ctx);
        }

        if (IsEngineValue(type))
        {
            return ReadEngineValue(node, type, ctx);
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return ReadItems(node, type.GetElementType()!, ctx, depth) is { } items ? new ArrayValue(type.GetElementType()!, items) : null;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ReadItems(node, type.GetGenericArguments()[0], ctx, depth) is { } items ? new ListValue(type, items) : null;
        }

        if (IsLiteral(type))
        {
            return ReadLiteral(node, type, ctx, out object? value) ? new LiteralValue(value) : null;
        }

        if (node is YamlMappingNode map)
        {
            return ReadPlain(map, type, ctx, depth);
        }

        if (!type.IsValueType && node is YamlScalarNode { Value: { Length: > 0 } name })
        {
            string asset = Sub(name, ctx);
            // Just an outright false is a problem: with no check given, or a check that answers
            // null, the name is accepted as it stands.
            if (assetExists?.Invoke(type, asset) == false)
            {
                return Fail(node, ctx, "the name of a " + type.Name + " of the content, found '" + asset + "'");
            }

            return new AssetValue(type, asset);
        }

        return Fail(node, ctx, type.IsValueType ? "a map of the fields of " + type.Name : "an asset name, or a map of the fields of " + type.Name);
    }

    /// <summary>Reads a scalar of a plain type, as for a handler's argument; false after reporting.</summary>
    public bool ReadLiteral(YamlNode node, Type type, in ReadContext ctx, out object? value)
    {
        value = null;
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Rect) || type == typeof(Quaternion))
        {
            return ReadVectorLike(node, type, ctx, out value);
        }

        if (node is not YamlScalarNode { Value: { } raw })
        {
            Fail(node, ctx, Describe(type));
            return false;
        }

        // The index goes in before parsing, so it can be part of a number: with Index 2, "1{i}"
        // read as an int gives 12.
        string text = Sub(raw, ctx);
        value = ParseScalar(text, type);
        if (value is null && type != typeof(string))
        {
            Fail(node, ctx, Describe(type) + ", found '" + text + "'");
            return false;
        }

        return true;
    }

    /// <summary>
    /// A type listed here must be one that ReadLiteral can read, since Read and ReadHandler both
    /// use this test to decide whether to call it.
    /// </summary>
    public static bool IsLiteral(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(Color) ||
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Rect) || type == typeof(Quaternion);

    /// <summary>A number, switch, text, colour or enumeration from its text; null when it is not one.</summary>
    public static object? ParseScalar(string text, Type type)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        if (type == typeof(string))
        {
            return text;
        }

        if (type == typeof(bool))
        {
            return text switch { "true" => true, "false" => false, _ => null };
        }

        if (type == typeof(float))
        {
            // A text such as NaN, or a number too large for a float, can parse to a value that is
            // not finite; IsFinite turns these into null.
            return float.TryParse(text, NumberStyles.Float, inv, out float f) && float.IsFinite(f) ? f : null;
        }

        if (type == typeof(double))
        {
            return double.TryParse(text, NumberStyles.Float, inv, out double d) && double.IsFinite(d) ? d : null;
        }

        if (type == typeof(decimal))
        {
            return decimal.TryParse(text, NumberStyles.Float, inv, out decimal m) ? m : null;
        }

        if (type == typeof(Color))
        {
            return Color.TryParseHex(text, out Color c) ? c : null;
        }

        if (type.IsEnum)
        {
            return ParseEnum(text, type);
        }

        if (type == typeof(char))
        {
            return text.Length == 1 ? text[0] : null;
        }

        // What is left is treated as a whole number, parsed as long and then narrowed, so "1.5"
        // stops here.
        if (!long.TryParse(text, NumberStyles.Integer, inv, out long n))
        {
            return null;
        }

        try
        {
            // ChangeType throws when the number does not fit: "300" for a byte ends in the catch
            // and gives null, as does "-1" for a uint.
            return Convert.ChangeType(n, type, inv);
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    /// <summary>An enumeration by name, by number, or for flags by names joined with '|'.</summary>
    public static object? ParseEnum(string text, Type type)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n))
        {
            // The number is taken as it is, with no test that the enumeration has a name for it.
            return Enum.ToObject(type, n);
        }

        // The value of each name is ORed in: with A = 1 and C = 4, "A | C" is split, trimmed and
        // gives 5. Case counts, and one unknown name makes the whole text null.
        long bits = 0;
        foreach (string part in text.Split('|'))
        {
            string name = part.Trim();
            if (!Enum.IsDefined(type, name) && !(type.IsDefined(typeof(FlagsAttribute)) && name.Length == 0))
            {
                return null;
            }

            bits |= Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture);
        }

        return Enum.ToObject(type, bits);
    }

    /// <summary>
    /// Reads two up to 'need' numbers into a buffer of four, then builds the type from its first
    /// slots. Each number goes through Sub, so {i} works here too. A bad number is reported at its
    /// own node, a wrong count at the list.
    /// </summary>
    private bool ReadVectorLike(YamlNode node, Type type, in ReadContext ctx, out object? value)
    {
        value = null;
        int need = type == typeof(Vector2) ? 2 : type == typeof(Vector4) || type == typeof(Rect) ? 4 : 3;
        string what = type == typeof(Quaternion) ? "Euler angles in degrees, [x, y, z]" : type == typeof(Rect) ? "a rectangle, [x, y, width, height]" : "a list of " + need + " numbers";
        if (node is not YamlSequenceNode seq || seq.Children.Count < 2 || seq.Children.Count > need)
        {
            Fail(node, ctx, what);
            return false;
        }

        Span<float> v = stackalloc float[4];
        for (int i = 0; i < seq.Children.Count; i++)
        {
            if (seq.Children[i] is not YamlScalarNode { Value: { } s } ||
                !float.TryParse(Sub(s, ctx), NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i]))
            {
                Fail(seq.Children[i], ctx, "a number in " + what);
                return false;
            }
        }

        // Vector3 and Quaternion may leave out z, so [1, 2] passes for them. A Vector4 or Rect
        // with two or three numbers is refused here, after its numbers have been checked.
        if (seq.Children.Count < need && type != typeof(Vector3) && type != typeof(Quaternion))
        {
            Fail(node, ctx, what);
            return false;
        }

        value = type == typeof(Vector2) ? new Vector2(v[0], v[1])
            : type == typeof(Vector3) ? new Vector3(v[0], v[1], v[2])
            : type == typeof(Vector4) ? new Vector4(v[0], v[1], v[2], v[3])
            : type == typeof(Rect) ? new Rect(v[0], v[1], v[2], v[3])
            : Quaternion.Euler(new Vector3(v[0], v[1], v[2]));
        return true;
    }

    private ValueDescription[]? ReadItems(YamlNode node, Type element, in ReadContext ctx, int depth)
    {
        if (node is not YamlSequenceNode seq)
        {
            Fail(node, ctx, "a list of " + Describe(element));
            return null;
        }

        var items = new ValueDescription[seq.Children.Count];
        // Reading goes on after a bad item, so that one pass reports the problems of the whole
        // list.
        bool ok = true;
        for (int i = 0; i < items.Length; i++)
        {
            ValueDescription? item = Read(seq.Children[i], element, ctx, depth + 1);
            ok &= item is not null;
            // The placeholder just fills the slot; a list with a failed item is dropped as a whole
            // by the return below.
            items[i] = item ?? new LiteralValue(null);
        }

        return ok ? items : null;
    }

    /// <summary>
    /// Unlike in ReadItems, a bad field does not cost the whole value: it is left out and the rest
    /// is still returned. A caller therefore has to look at the problem list, and not just for
    /// null, to know whether the map was read in full.
    /// </summary>
    private ValueDescription? ReadPlain(YamlMappingNode map, Type type, in ReadContext ctx, int depth)
    {
        // A struct can be made without a declared constructor, so the test is for classes.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
        {
            return Fail(map, ctx, "a value of a type that can be made from content; " + type.Name + " has no constructor without parameters");
        }

        var fields = new List<(FieldInfo, ValueDescription)>();
        foreach ((YamlNode k, YamlNode v) in map.Children)
        {
            string name = k is YamlScalarNode s ? s.Value ?? "" : "";
            FieldInfo? f = AuthoredFields.Find(type, name);
            if (f is null)
            {
                problems.Add(ctx.Source.Display, k.Start, "unknown field '" + name + "' of " + type.Name + ": expected " + FieldList(type));
                continue;
            }

            // Field and Owner change for the nested read so that a message names the inner field;
            // the path scope and the index carry over.
            if (Read(v, f.FieldType, ctx with { Field = name, Owner = type.Name }, depth + 1) is { } value)
            {
                fields.Add((f, value));
            }
        }

        return new PlainValue(type, fields);
    }

    private ValueDescription? ReadObjectRef(YamlNode node, Type type, in ReadContext ctx)
    {
        // 'ref' counts when it is the map's single entry; a map with more keys stays as it is and
        // is refused below, being no scalar.
        YamlNode pathNode = node is YamlMappingNode m && m.Children.Count == 1 && m.Children.TryGetValue(new YamlScalarNode("ref"), out YamlNode? inner) ? inner : node;
        // An empty scalar, '~' or 'null' means no object, but just when written directly: { ref:
        // null } goes on as the path 'null'.
        if (pathNode is YamlScalarNode { Value: null or "" or "~" or "null" } && node is YamlScalarNode)
        {
            return new LiteralValue(null);
        }

        if (pathNode is not YamlScalarNode { Value: { } raw } || Absolute(Sub(raw, ctx), ctx) is not { } path)
        {
            return Fail(node, ctx, "an object path such as 'canvas/panel/ok', '.' for the template's root, or { ref: path }");
        }

        var value = new ObjectRefValue(type);
        // The returned value has no target until Assign is called with the one found for Path.
        // Component is set for types derived from Component and is null otherwise.
        pending.Add(new PendingRef
        {
            Path = path,
            File = ctx.Source.Display,
            Mark = pathNode.Start,
            Component = type.IsSubclassOf(typeof(Component)) ? type : null,
            Assign = d => value.Target = d,
        });
        return value;
    }

    /// <summary>
    /// Looks up the component and the method while reading and leaves just the target to the
    /// pending list. Any failure returns before the pending entry is added, so nothing is left to
    /// resolve for a refused handler.
    /// </summary>
    private ValueDescription? ReadHandler(YamlNode node, in ReadContext ctx)
    {
        const string Shape = "a handler: { target: path, call: Component.Method, arg: value }";
        if (node is not YamlMappingNode map)
        {
            return Fail(node, ctx, Shape);
        }

        string? target = null;
        string? call = null;
        YamlNode? arg = null;
        // Where a bad call is reported: the whole map until a 'call' is seen, then that call's own
        // node.
        YamlNode callNode = map;
        foreach ((YamlNode k, YamlNode v) in map.Children)
        {
            switch (k is YamlScalarNode s ? s.Value : null)
            {
                case "target" when v is YamlScalarNode { Value: { } t }:
                    target = Sub(t, ctx);
                    break;
                case "call" when v is YamlScalarNode { Value: { } c }:
                    call = c;
                    callNode = v;
                    break;
                case "arg":
                    arg = v;
                    break;
                default:
                    return Fail(k, ctx, Shape);
            }
        }

        // The last dot splits the text, so 'Menu.Panel.Open' means method 'Open' of 'Menu.Panel'.
        // No dot gives -1, '.Open' gives 0 and 'Panel.' has its dot at the end; these are refused,
        // which keeps both names from being empty.
        int dot = call?.LastIndexOf('.') ?? -1;
        if (call is null || dot <= 0 || dot == call.Length - 1)
        {
            return Fail(callNode, ctx, "'call: Component.Method' in " + Shape);
        }

        string componentName = call[..dot];
        string methodName = call[(dot + 1)..];
        Type? componentType = catalog.Find(componentName);
        if (componentType is null)
        {
            return Fail(callNode, ctx, "a component of the game or the engine, found '" + componentName + "'");
        }

        MethodInfo? method = Handler.FindMethod(componentType, methodName);
        if (method is null)
        {
            return Fail(callNode, ctx, "a public method of " + componentName + " taking at most one argument, found '" + methodName + "'");
        }

        object? argument = null;
        ParameterInfo[] ps = method.GetParameters();
        if (arg is not null)
        {
            if (ps.Length == 0)
            {
                return Fail(arg, ctx, "no 'arg': " + call + " takes none");
            }

            // An argument has to be of a literal type, so lists and object references cannot be
            // passed. When ReadLiteral fails it has already reported what it expected; the problem
            // added here names the call as well.
            if (!IsLiteral(ps[0].ParameterType) || !ReadLiteral(arg, ps[0].ParameterType, ctx, out argument))
            {
                return Fail(arg, ctx, "an argument for " + call);
            }
        }

        // Without a target the handler is aimed at ctx.Self, whose path is used as it is; a
        // written target is relative to the scope and goes through Absolute.
        string? path = target is null ? ctx.Self.Path : Absolute(target, ctx);
        if (path is null)
        {
            return Fail(map, ctx, "a target path such as 'canvas/panel/ok', or '.' for the template's root");
        }

        var value = new HandlerValue(componentName, methodName, argument);
        pending.Add(new PendingRef
        {
            Path = path,
            File = ctx.Source.Display,
            Mark = map.Start,
            Component = componentType,
            Assign = d => value.Target = d,
        });
        return value;
    }

    /// <summary>A path of the build from one relative to the reference's scope; null when it is no path.</summary>
    private static string? Absolute(string path, in ReadContext ctx)
    {
        if (path == ".")
        {
            return ctx.Prefix.Length > 0 ? ctx.Prefix : null;
        }

        // Empty parts are refused, so '/a', 'a/' and 'a//b' give null, and so does a '..', which
        // keeps a reference from climbing out of its scope.
        foreach (string part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return null;
            }
        }

        // With the prefix 'ui/menu', 'panel/ok' becomes 'ui/menu/panel/ok'.
        return ctx.Prefix.Length == 0 ? path : ctx.Prefix + "/" + path;
    }

    /// <summary>
    /// Puts the context's index in place of {i}, so 'slot{i}' becomes 'slot2' for Index 2; without
    /// an index the text is returned unchanged, {i} included.
    /// </summary>
    public static string Sub(string text, in ReadContext ctx) =>
        ctx.Index is int i && text.Contains("{i}", StringComparison.Ordinal) ? text.Replace("{i}", i.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : text;

    public static string FieldList(Type type)
    {
        FieldInfo[] fields = AuthoredFields.Of(type);
        if (fields.Length == 0)
        {
            return "none: " + type.Name + " has no authored fields";
        }

        var names = new string[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            names[i] = AsWritten(fields[i].Name);
        }

        return "one of " + string.Join(", ", names);
    }

    /// <summary>A field's name as content writes it: a private field's leading underscore left out.</summary>
    private static string AsWritten(string field) => field.Length > 1 && field[0] == '_' ? field[1..] : field;

    /// <summary>
    /// The arms are tried in order: bool, float and double are primitives too, so they must stand
    /// before the whole-number arm. An enumeration with 13 or more names gives its type's name in
    /// place of the list.
    /// </summary>
    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => "a number",
        _ when type == typeof(string) => "a text",
        _ when type == typeof(Color) => "a colour as \"#RRGGBB\" or \"#RRGGBBAA\"",
        _ when type.IsEnum && Enum.GetNames(type).Length > 12 => "a name of " + type.Name,
        _ when type.IsEnum => "one of " + string.Join(", ", Enum.GetNames(type)) + (type.IsDefined(typeof(FlagsAttribute)) ? ", joined with '|'" : ""),
        _ when type.IsPrimitive => "a whole number that fits " + type.Name,
        _ => "a value of " + type.Name,
    };

    /// <summary>
    /// Returns null in the type that most readers return, so they can report and leave in one
    /// statement. The field and owner are left out of the message when ctx has no field.
    /// </summary>
    public ValueDescription? Fail(YamlNode node, in ReadContext ctx, string expected)
    {
        string where = ctx.Field.Length > 0 ? " for '" + ctx.Field + "' of " + ctx.Owner : "";
        problems.Add(ctx.Source.Display, node.Start, "expected " + expected + where);
        return null;
    }
}
