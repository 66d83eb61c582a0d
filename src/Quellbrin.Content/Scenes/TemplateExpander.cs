/*
 * Copies raw objects while replacing each use with the template it names, merged under the user's
 * own settings. Expand does the work recursively: it copies the object and its children, resolves
 * the template, expands that in a scope of its own and merges the two. Each field copy is tagged
 * with the scope it was written in, and each scope is attached to the object at its root, so that
 * SceneFlattener can tell where a reference path starts. The chain of templates in use and the
 * copy count span the recursion; they stop cycles and runaway growth.
 */
namespace Quellbrin.Content.Scenes;

/// <summary>
/// Applies <c>use:</c>: builds an object on its template, the user's fields and children winning. A user's
/// child named like a template's child is merged into it; others are added. A template that uses itself,
/// directly or through others, is refused where the use is written.
/// </summary>
internal sealed class TemplateExpander(Func<string, string, SceneFile?> files, ProblemList problems)
{
    /// <summary>Most objects that templates may expand to in one file, before repeats.</summary>
    private const int MaxCopies = 50_000;

    /// <summary>
    /// Keys of the files and templates being expanded, outermost first. Each push is matched by a
    /// pop, so two siblings may use the same template while a nested use of itself is caught.
    /// </summary>
    private readonly List<string> _using = [];
    private int _copies;

    /// <summary>Expands the objects of a file read in the given scope, the file itself counting as in use.</summary>
    public List<RawObject> ExpandFile(SceneFile file, RefScope scope)
    {
        _using.Add(file.Kind + "/" + file.Name);
        var list = new List<RawObject>(file.Objects.Count);
        foreach (RawObject o in file.Objects)
        {
            list.Add(Expand(o, scope));
        }

        _using.RemoveAt(_using.Count - 1);
        return list;
    }

    /// <summary>Expands one template of a file, as the root of its own scope.</summary>
    public RawObject ExpandTemplate(RawObject template, string key)
    {
        // The key must have the form Resolve returns for a template file, or a template that uses
        // itself would not be recognised at its first use.
        _using.Add(key);
        var scope = new RefScope();
        RawObject o = Expand(template, scope);
        o.ScopeRoots.Add(scope);
        _using.RemoveAt(_using.Count - 1);
        return o;
    }

    public RawObject Expand(RawObject u, RefScope scope)
    {
        // Works on a copy because parsed files are kept by SceneLibrary and one template may be
        // expanded many times, each time with another scope.
        RawObject self = u.CopyShallow();
        self.Use = null;
        if (++_copies > MaxCopies)
        {
            if (_copies == MaxCopies + 1)
            {
                problems.Add(u.Source.Display, u.Mark, "expected templates to make at most " + MaxCopies + " objects in one file");
            }

            return self;
        }

        foreach (RawComponent c in u.Components)
        {
            var copy = new RawComponent { TypeName = c.TypeName, Mark = c.Mark, Source = c.Source };
            foreach (RawField f in c.Fields)
            {
                copy.Fields.Add(f with { Scope = scope });
            }

            self.Components.Add(copy);
        }

        foreach (RawObject child in u.Children)
        {
            // Children written by the user belong to the user's scope, not to that of the template
            // applied below.
            self.Children.Add(Expand(child, scope));
        }

        if (u.Use is null)
        {
            // Here and at each failed use below, the object is kept with its own components and
            // children.
            return self;
        }

        if (!ContentIndex.IsValidName(u.Use))
        {
            problems.Add(u.Source.Display, u.UseMark, "'" + u.Use + "' is not a content name: expected a name inside content/, without '..', '\\' or a leading '/'");
            return self;
        }

        (RawObject? template, string key) = Resolve(u.Use, u.Source);
        if (template is null)
        {
            problems.Add(u.Source.Display, u.UseMark, "unknown template '" + u.Use + "': expected a template of this file, of content/templates/ or a scene with one top-level object");
            return self;
        }

        // If template a uses b and b uses a, the chain holds both when a comes up again, and the
        // message reads "templates/a -> templates/b -> templates/a".
        if (_using.Contains(key))
        {
            problems.Add(u.Source.Display, u.UseMark, "template '" + u.Use + "' uses itself: " + string.Join(" -> ", _using) + " -> " + key);
            return self;
        }

        _using.Add(key);
        var instance = new RefScope();
        RawObject built = Expand(template, instance);
        _using.RemoveAt(_using.Count - 1);

        RawObject merged = Merge(built, self);
        // The merged object is the root of the template's scope, so references written in the
        // template start from wherever this use ends up.
        merged.ScopeRoots.Add(instance);
        merged.Instanced = true;
        return merged;
    }

    private (RawObject? Template, string Key) Resolve(string name, SceneFile from)
    {
        // Names are looked up from the file the use was written in, so a template's own file comes
        // first even when another file uses it. The '#' keeps the keys of a file's inner templates
        // apart from that of the file itself.
        if (from.Templates.TryGetValue(name, out RawObject? local))
        {
            return (local, from.Kind + "/" + from.Name + "#" + name);
        }

        if (files("templates", name) is { Objects.Count: > 0 } t)
        {
            return (t.Objects[0], "templates/" + name);
        }

        if (files("scenes", name) is { Objects.Count: 1 } s)
        {
            return (s.Objects[0], "scenes/" + name);
        }

        return (null, "");
    }

    private static RawObject Merge(RawObject b, RawObject over)
    {
        RawObject r = b.CopyShallow();
        r.Use = null;
        r.ScopeRoots.AddRange(b.ScopeRoots);
        r.ScopeRoots.AddRange(over.ScopeRoots);
        // Null means not given, so an explicit false or 0 from the user still wins over the
        // template.
        r.Name = over.Name ?? b.Name;
        r.Tag = over.Tag ?? b.Tag;
        r.Layer = over.Layer ?? b.Layer;
        r.Active = over.Active ?? b.Active;
        r.Position = over.Position ?? b.Position;
        r.Rotation = over.Rotation ?? b.Rotation;
        r.Scale = over.Scale ?? b.Scale;
        r.Step = over.Step ?? b.Step;
        r.Repeat = over.Repeat > 0 ? over.Repeat : b.Repeat;

        r.Components.AddRange(b.Components);
        foreach (RawComponent oc in over.Components)
        {
            int at = r.Components.FindIndex(c => c.TypeName == oc.TypeName);
            if (at < 0)
            {
                r.Components.Add(oc);
                continue;
            }

            RawComponent baseC = r.Components[at];
            var mc = new RawComponent { TypeName = baseC.TypeName, Mark = baseC.Mark, Source = baseC.Source };
            foreach (RawField f in baseC.Fields)
            {
                // Only fields the user did not write are kept from the template. A base with range
                // 5 and color red, under a user's range 9, gives color red and range 9.
                if (!oc.Fields.Exists(o => o.Name == f.Name))
                {
                    mc.Fields.Add(f);
                }
            }

            mc.Fields.AddRange(oc.Fields);
            r.Components[at] = mc;
        }

        r.Children.AddRange(b.Children);
        foreach (RawObject oc in over.Children)
        {
            // A child built on its own template, or without a name, is added and not merged. Names
            // are compared as written, before {i} is replaced.
            int at = oc.Instanced || oc.Name is null ? -1 : r.Children.FindIndex(c => c.Name == oc.Name);
            if (at < 0)
            {
                r.Children.Add(oc);
            }
            else
            {
                r.Children[at] = Merge(r.Children[at], oc);
            }
        }

        return r;
    }
}
