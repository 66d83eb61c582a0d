using Quellbrin.Content.Scenes;

namespace Quellbrin.Content.Checks;

/// <summary>
/// Every object that carries a panel's component has the children that the component declares it looks up, by
/// their paths from the object. A fault is told at the line of the component.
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
                foreach (string path in _declared.Of(c.Type).Children)
                {
                    if (Find(d, path) is null)
                    {
                        context.Problems.Add(c.File, c.Mark, "'" + d.Path + "' has no child '" + path + "', which " + c.Type.Name + " looks up: expected an object at that path below it");
                    }
                }
            }

            Walk(context, d.Children);
        }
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
