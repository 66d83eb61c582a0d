/*
 * Turns YAML text into a SceneFile of raw objects, checking shape but not meaning. Parse picks the
 * layout by kind and root node, and ReadObject recurses through children, filling one RawObject
 * key by key. Templates are not applied and component types and fields are not looked up here;
 * values stay as YAML nodes with their source file, for TemplateExpander and SceneFlattener to
 * work on later. Faults are added to the problem list with their place in the text, and reading
 * goes on, so one pass can report several. Properties that are missing or refused stay unset,
 * which later lets a template or a default fill them.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Scenes;

/// <summary>
/// Reads a scene or template file into its raw objects. A scene is a list of objects, or a map with
/// <c>objects:</c> and <c>templates:</c>; a template file is one object.
/// </summary>
internal static class SceneParser
{
    /// <summary>Most numbered siblings one <c>repeat:</c> may make.</summary>
    public const int MaxRepeat = 1000;

    /// <summary>
    /// Used only for the message about an unknown key; the switch in ReadObjectKey decides what is
    /// accepted, so a new key must be added in both places.
    /// </summary>
    private static readonly string[] ObjectKeys = ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "use", "repeat", "step"];

    public static SceneFile? Parse(string text, string display, string kind, string name, ProblemList problems)
    {
        // Null means there is no document to read, unlike the file without objects returned below
        // for an empty one.
        if (Yaml.Load(text, display, problems) is not { } root)
        {
            return null;
        }

        var file = new SceneFile { Display = display, Kind = kind, Name = name };
        // Checked before the kind, so a template file holding an empty map yields no object at
        // all, and TemplateExpander then does not find it as a template.
        if (root is YamlMappingNode { Children.Count: 0 })
        {
            return file;
        }

        if (kind == "templates")
        {
            if (ReadObject(root, file, problems) is { } o)
            {
                // A template without a name is called after its file: "props/lamp" gives "lamp".
                // An object that uses it without naming itself inherits that name in the merge.
                o.Name ??= LastPart(name);
                file.Objects.Add(o);
            }

            return file;
        }

        switch (root)
        {
            case YamlSequenceNode list:
                ReadObjects(list, file, file.Objects, problems);
                break;
            case YamlMappingNode map:
                ReadSceneMap(map, file, problems);
                break;
            // An empty root value counts as a scene without objects and is not a fault.
            case YamlScalarNode { Value: null or "" }:
                break;
            default:
                problems.Add(display, root.Start, "expected a list of objects, or a map with 'objects' and 'templates'");
                break;
        }

        return file;
    }

    /// <summary>
    /// The two sections may come in either order, since a template is looked up by name only when
    /// it is expanded, after the whole file has been read.
    /// </summary>
    private static void ReadSceneMap(YamlMappingNode map, SceneFile file, ProblemList problems)
    {
        foreach ((YamlNode k, YamlNode v) in map.Children)
        {
            string key = Key(k);
            if (key == "objects" && v is YamlSequenceNode list)
            {
                ReadObjects(list, file, file.Objects, problems);
            }
            else if (key == "templates" && v is YamlMappingNode templates)
            {
                foreach ((YamlNode tk, YamlNode tv) in templates.Children)
                {
                    if (ReadObject(tv, file, problems) is { } t)
                    {
                        t.Name ??= Key(tk);
                        // Stored under the map key, which is what a use must write, even when the
                        // template gives its object another name.
                        file.Templates[Key(tk)] = t;
                    }
                }
            }
            else if (key is "objects" or "templates")
            {
                problems.Add(file.Display, v.Start, key == "objects" ? "expected a list of objects under 'objects'" : "expected a map of named templates under 'templates'");
            }
            else
            {
                problems.Add(file.Display, k.Start, "unknown key '" + key + "'; expected 'objects' or 'templates'");
            }
        }
    }

    private static void ReadObjects(YamlSequenceNode list, SceneFile file, List<RawObject> into, ProblemList problems)
    {
        foreach (YamlNode item in list.Children)
        {
            if (ReadObject(item, file, problems) is { } o)
            {
                into.Add(o);
            }
        }
    }

    /// <summary>
    /// Returns null only when the node is not a map, and callers then skip that entry. A bad key
    /// inside a map is reported but the object is kept with its other keys.
    /// </summary>
    private static RawObject? ReadObject(YamlNode node, SceneFile file, ProblemList problems)
    {
        if (node is not YamlMappingNode map)
        {
            problems.Add(file.Display, node.Start, "expected an object: a map with 'name', 'components', 'children' and the like");
            return null;
        }

        var o = new RawObject { Source = file, Mark = map.Start };
        foreach ((YamlNode k, YamlNode v) in map.Children)
        {
            ReadObjectKey(o, Key(k), k, v, problems);
        }

        return o;
    }

    private static void ReadObjectKey(RawObject o, string key, YamlNode k, YamlNode v, ProblemList problems)
    {
        SceneFile file = o.Source;
        switch (key)
        {
            case "name":
                o.Name = Text(v, file, problems, "a name");
                break;
            case "tag":
                o.Tag = Text(v, file, problems, "a tag");
                break;
            case "use":
                o.Use = Text(v, file, problems, "a template name");
                // Kept apart from the object's mark so that the expander can report a bad template
                // name, or a template that uses itself, where the use is written.
                o.UseMark = v.Start;
                break;
            case "layer":
                o.Layer = Whole(v, file, problems, 0, 31, "a layer from 0 to 31");
                break;
            case "repeat":
                // A refused count becomes 0, the same as no repeat: 1001 is reported, and the
                // object is made once unless its template brings a repeat. A count of 1 is
                // different, as it gives the object index 0.
                o.Repeat = Whole(v, file, problems, 1, MaxRepeat, "a repeat count from 1 to " + MaxRepeat) ?? 0;
                break;
            case "active":
                // Only lower-case true and false are taken. Anything else, such as "yes", is
                // reported and leaves the value null, so the template's setting or the default of
                // true applies.
                if (v is YamlScalarNode { Value: "true" or "false" } b)
                {
                    o.Active = b.Value == "true";
                }
                else
                {
                    problems.Add(file.Display, v.Start, "expected true or false for 'active'");
                }

                break;
            case "position":
                // Position, rotation, scale and step are kept unread, together with their file,
                // because a merge may move them onto an object from another file; the flattener
                // reads them as numbers.
                o.Position = new RawValue(v, file);
                break;
            case "rotation":
                o.Rotation = new RawValue(v, file);
                break;
            case "scale":
                o.Scale = new RawValue(v, file);
                break;
            case "step":
                o.Step = new RawValue(v, file);
                break;
            case "components":
                ReadComponents(o, v, problems);
                break;
            case "children":
                if (v is YamlSequenceNode list)
                {
                    ReadObjects(list, file, o.Children, problems);
                }
                else
                {
                    problems.Add(file.Display, v.Start, "expected a list of objects under 'children'");
                }

                break;
            default:
                problems.Add(file.Display, k.Start, "unknown key '" + key + "'; expected one of " + string.Join(", ", ObjectKeys));
                break;
        }
    }

    private static void ReadComponents(RawObject o, YamlNode v, ProblemList problems)
    {
        if (v is not YamlMappingNode map)
        {
            problems.Add(o.Source.Display, v.Start, "expected a map of components by type name under 'components'");
            return;
        }

        foreach ((YamlNode k, YamlNode fields) in map.Children)
        {
            var c = new RawComponent { TypeName = Key(k), Mark = k.Start, Source = o.Source };
            if (fields is YamlMappingNode fm)
            {
                foreach ((YamlNode fk, YamlNode fv) in fm.Children)
                {
                    // The scope is null here because it depends on where the object is used;
                    // TemplateExpander sets it on the copies it makes.
                    c.Fields.Add(new RawField(Key(fk), fv, o.Source, null) { KeyMark = fk.Start });
                }
            }
            else if (fields is not YamlScalarNode { Value: null or "" })
            {
                problems.Add(o.Source.Display, fields.Start, "expected a map of fields for component '" + c.TypeName + "'");
            }

            o.Components.Add(c);
        }
    }

    private static string Key(YamlNode k) => Yaml.Key(k);

    /// <summary>
    /// Empty text is refused like a list or a map: it is reported and read as null, so the property
    /// counts as not given.
    /// </summary>
    private static string? Text(YamlNode v, SceneFile file, ProblemList problems, string what)
    {
        if (v is YamlScalarNode { Value: { Length: > 0 } s })
        {
            return s;
        }

        problems.Add(file.Display, v.Start, "expected " + what);
        return null;
    }

    /// <summary>
    /// Both limits are inclusive, and the invariant culture makes the result the same on each
    /// machine. "31" passes as a layer, while "32" and "1.5" are reported and give null.
    /// </summary>
    private static int? Whole(YamlNode v, SceneFile file, ProblemList problems, int min, int max, string what)
    {
        if (v is YamlScalarNode s && int.TryParse(s.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
        {
            return n;
        }

        problems.Add(file.Display, v.Start, "expected " + what);
        return null;
    }

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole name.
    /// </summary>
    private static string LastPart(string name) => name[(name.LastIndexOf('/') + 1)..];
}
