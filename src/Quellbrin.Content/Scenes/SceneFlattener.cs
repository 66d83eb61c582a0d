/*
 * Turns the raw trees that TemplateExpander returns into the ObjectDescription trees that
 * SceneBuilder builds from. A depth-first walk first makes each object with its pose and
 * components; a second pass then links references, which may name objects that come later in the
 * file. During the walk, the path of a template scope's root is recorded before the fields below
 * it are read, because they need it as a prefix. The object count and the pending references live
 * in the instance and are not reset, so SceneLibrary makes a new flattener for each file it
 * describes. Unknown components, fields and targets are reported and left out.
 */
using Quellbrin.Engine.Maths;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Scenes;

/// <summary>
/// Turns expanded raw objects into descriptions: makes the numbered siblings of <c>repeat:</c>, reads every
/// component and field against its type, then finds every object that a reference names.
/// </summary>
internal sealed class SceneFlattener
{
    /// <summary>Most objects one scene or template may make, so that repeats of repeats cannot exhaust the machine.</summary>
    public const int MaxObjects = 50_000;

    /// <summary>
    /// Counts objects over the whole recursion, so nested repeats share one budget: 300 siblings
    /// with 200 children each would ask for 60,300 and hit the cap.
    /// </summary>
    private int _made;
    private readonly ComponentCatalog _catalog;
    private readonly ProblemList _problems;
    /// <summary>
    /// Shared with the reader; ResolveReferences walks it only after the whole tree exists.
    /// </summary>
    private readonly List<PendingRef> _pending = [];
    /// <summary>
    /// Path of the object that each scope's references start from.
    /// </summary>
    private readonly Dictionary<RefScope, string> _prefixes = [];
    private readonly ValueReader _reader;

    public SceneFlattener(ComponentCatalog catalog, ProblemList problems, AssetCheck? assetExists)
    {
        _catalog = catalog;
        _problems = problems;
        _reader = new ValueReader(catalog, problems, _pending, assetExists);
    }

    public List<ObjectDescription> Flatten(List<RawObject> roots, RefScope top)
    {
        // References written in the scene itself start at the top, so their prefix is empty.
        _prefixes[top] = "";
        var list = new List<ObjectDescription>();
        foreach (RawObject r in roots)
        {
            FlattenInto(r, "", list, null);
        }

        ResolveReferences(list);
        return list;
    }

    private void FlattenInto(RawObject r, string parentPath, List<ObjectDescription> into, int? outerIndex)
    {
        // A repeat of 0 means none was given and still makes one object.
        int count = Math.Max(1, r.Repeat);
        string display = r.Source.Display;
        for (int i = 0; i < count; i++)
        {
            if (++_made > MaxObjects)
            {
                // Reported only on the first object past the cap; later calls come back here and
                // return silently, which unwinds the walk.
                if (_made == MaxObjects + 1)
                {
                    _problems.Add(display, r.Mark, "expected at most " + MaxObjects + " objects in one scene, with its templates and repeats");
                }

                return;
            }

            // An inner repeat hides the outer index, while an object without a repeat inherits it.
            // With repeat 3, "Post {i}" becomes "Post 0", "Post 1" and "Post 2", and a child "Lamp
            // {i}" takes its parent's number.
            int? index = r.Repeat > 0 ? i : outerIndex;
            string name = r.Name ?? "GameObject";
            if (index is int n)
            {
                name = name.Replace("{i}", n.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            }

            if (name.Contains('/'))
            {
                _problems.Add(display, r.Mark, "expected an object name without '/', found '" + name + "'");
            }

            string path = parentPath.Length == 0 ? name : parentPath + "/" + name;
            // Must come before any field is read, here or in the children. Each repeated copy
            // overwrites the entry with its own path, so references inside a copy stay within that
            // copy.
            foreach (RefScope s in r.ScopeRoots)
            {
                _prefixes[s] = path;
            }

            var d = new ObjectDescription { Name = name, Path = path, Tag = r.Tag, Layer = r.Layer ?? 0, Active = r.Active ?? true, File = display, Mark = r.Mark };
            var ctx = new ReadContext(r.Source, "", d, index, "", "");
            d.Position = Pose(r.Position, ctx with { Field = "position", Owner = name }, Vector3.Zero);
            // The offset grows with the copy: position [1, 0, 0] and step [2, 0, 0] put copy 2 at
            // [5, 0, 0]. Without a repeat the step is ignored.
            if (r.Step is not null && r.Repeat > 0)
            {
                d.Position += Pose(r.Step, ctx with { Field = "step", Owner = name }, Vector3.Zero) * i;
            }

            d.Euler = Pose(r.Rotation, ctx with { Field = "rotation", Owner = name }, Vector3.Zero);
            d.Scale = Pose(r.Scale, ctx with { Field = "scale", Owner = name }, Vector3.One);
            foreach (RawComponent c in r.Components)
            {
                if (ReadComponent(c, d, index) is { } cd)
                {
                    d.Components.Add(cd);
                }
            }

            into.Add(d);
            foreach (RawObject child in r.Children)
            {
                FlattenInto(child, path, d.Children, index);
            }
        }
    }

    /// <summary>A position, Euler rotation or scale: [x, y] or [x, y, z]; a rotation may be one angle about z, a scale one factor.</summary>
    private Vector3 Pose(RawValue? raw, in ReadContext ctx, Vector3 fallback)
    {
        if (raw is null)
        {
            return fallback;
        }

        // After a merge the value may come from another file than the object, so the context takes
        // the value's own source.
        ReadContext at = ctx with { Source = raw.Source };
        if (raw.Node is YamlScalarNode && ctx.Field is "rotation" or "scale" &&
            _reader.ReadLiteral(raw.Node, typeof(float), at, out object? one))
        {
            float f = (float)one!;
            return ctx.Field == "rotation" ? new Vector3(0f, 0f, f) : new Vector3(f, f, f);
        }

        // A single value that is no number ends here, so that it is not read a second time as a
        // vector.
        if (raw.Node is YamlScalarNode && ctx.Field is "rotation" or "scale")
        {
            return fallback;
        }

        return _reader.ReadLiteral(raw.Node, typeof(Vector3), at, out object? v) ? (Vector3)v! : fallback;
    }

    private ComponentDescription? ReadComponent(RawComponent c, ObjectDescription owner, int? index)
    {
        Type? type = _catalog.Find(c.TypeName);
        if (type is null)
        {
            _problems.Add(c.Source.Display, c.Mark, c.TypeName == nameof(Engine.Scenes.Transform)
                ? "every object has its own Transform: expected position, rotation and scale on the object"
                : "unknown component '" + c.TypeName + "': expected a component of the game or the engine");
            return null;
        }

        var cd = new ComponentDescription(type) { File = c.Source.Display, Mark = c.Mark };
        foreach (RawField f in c.Fields)
        {
            // Fields of one component can carry different scopes once a user's fields are merged
            // over a template's, so the prefix is looked up per field.
            string prefix = f.Scope is not null && _prefixes.TryGetValue(f.Scope, out string? p) ? p : "";
            var ctx = new ReadContext(f.Source, prefix, owner, index, f.Name, c.TypeName);
            // Handled before the field lookup because it sets the description's own Enabled flag
            // and is not stored among the fields.
            if (f.Name == "enabled")
            {
                if (_reader.ReadLiteral(f.Value, typeof(bool), ctx, out object? on))
                {
                    cd.Enabled = (bool)on!;
                }

                continue;
            }

            System.Reflection.FieldInfo? field = Engine.Scenes.AuthoredFields.Find(type, f.Name);
            if (field is null)
            {
                _problems.Add(f.Source.Display, f.KeyMark, "unknown field '" + f.Name + "' of " + c.TypeName + ": expected " + ValueReader.FieldList(type));
                continue;
            }

            // When the reader gives null, the field is left out of the description and the other
            // fields are still read.
            if (_reader.Read(f.Value, field.FieldType, ctx) is { } value)
            {
                cd.Fields.Add((field, value));
                cd.FieldAt[f.Name] = (f.Source.Display, f.KeyMark);
            }
        }

        return cd;
    }

    private void ResolveReferences(List<ObjectDescription> roots)
    {
        var byPath = new Dictionary<string, ObjectDescription>(StringComparer.Ordinal);
        var stack = new Stack<ObjectDescription>();
        // Pushed in reverse so that objects pop in file order, parents before children; the
        // explicit stack avoids recursion.
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            stack.Push(roots[i]);
        }

        while (stack.Count > 0)
        {
            ObjectDescription d = stack.Pop();
            // Siblings may share a path, for example copies of a repeat without {i} in the name;
            // the first in file order is the one references find.
            byPath.TryAdd(d.Path, d);
            for (int i = d.Children.Count - 1; i >= 0; i--)
            {
                stack.Push(d.Children[i]);
            }
        }

        foreach (PendingRef r in _pending)
        {
            if (!byPath.TryGetValue(r.Path, out ObjectDescription? target))
            {
                _problems.Add(r.File, r.Mark, "no object at '" + r.Path + "': expected a path from the top of the scene, or from the template's root");
                continue;
            }

            if (r.Component is not null && !target.Has(r.Component))
            {
                _problems.Add(r.File, r.Mark, "object '" + r.Path + "' has no " + r.Component.Name + ": expected an object that carries one");
                continue;
            }

            r.Assign(target);
        }
    }
}
