using Quellbrin.Content.Scenes;

namespace Quellbrin.Content.Checks;

/// <summary>
/// Every object that carries a panel's component has the children that the component declares it looks up, by
/// their paths from the object, and below them the named parts it searches for, each with its component. A fault is
/// told at the line of the component.
/// </summary>
public sealed class PanelsCheck : ICheck
{
    private readonly DeclaredNames _declared = new();

    public string Name => "panels";

    public void Run(CheckContext context)
    {
        foreach (string kind in new[] { "scenes", "templates" })
        {
            foreach (string name in context.Index.Names(kind))
            {
                if (context.Scenes.Describe(kind, name) is { } roots)
                {
                    Walk(context, roots);
                }
            }
        }
    }

    private void Walk(CheckContext context, List<ObjectDescription> objects)
    {
        foreach (ObjectDescription d in objects)
        {
            foreach (ComponentDescription c in d.Components)
            {
                DeclaredNames.Needs needs = _declared.Of(c.Type);
                foreach (string path in needs.Children)
                {
                    if (Find(d, path) is null)
                    {
                        context.Problems.Add(c.File, c.Mark, "'" + d.Path + "' has no child '" + path + "', which " + c.Type.Name + " looks up: expected an object at that path below it");
                    }
                }

                foreach (DeclaredNames.NamedParts parts in needs.Parts)
                {
                    CheckParts(context, d, c, parts);
                }
            }

            Walk(context, d.Children);
        }
    }

    private static void CheckParts(CheckContext context, ObjectDescription d, ComponentDescription c, DeclaredNames.NamedParts parts)
    {
        if ((parts.Under.Length == 0 ? d : Find(d, parts.Under)) is not { } root)
        {
            context.Problems.Add(c.File, c.Mark, "'" + d.Path + "' has no child '" + parts.Under + "', below which " + c.Type.Name + " looks for its parts: expected an object at that path below it");
            return;
        }

        foreach (string name in parts.Names)
        {
            if (!HasPart(root, name, parts.Of))
            {
                string where = parts.Under.Length == 0 ? "'" + d.Path + "'" : "'" + d.Path + "/" + parts.Under + "'";
                context.Problems.Add(c.File, c.Mark, where + " has nothing named '" + name + "' with a " + parts.Of.Name + ", which " + c.Type.Name + " looks for: expected such an object somewhere below it");
            }
        }
    }

    /// <summary>Whether an object of the name, carrying the component, stands anywhere below another.</summary>
    private static bool HasPart(ObjectDescription under, string name, Type component)
    {
        foreach (ObjectDescription child in under.Children)
        {
            if ((child.Name == name && child.Has(component)) || HasPart(child, name, component))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object at a path of child names below another, as the engine's lookup finds it: the first of each name.</summary>
    private static ObjectDescription? Find(ObjectDescription from, string path)
    {
        ObjectDescription? at = from;
        foreach (string step in path.Split('/'))
        {
            at = at.Children.Find(c => c.Name == step);
            if (at is null)
            {
                return null;
            }
        }

        return at;
    }
}
