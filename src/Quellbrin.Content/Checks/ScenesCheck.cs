namespace Quellbrin.Content.Checks;

/// <summary>
/// Reads every scene and template: syntax, components, fields and their values, object paths, handlers and
/// their methods, templates and uses of themselves.
/// </summary>
public sealed class ScenesCheck : ICheck
{
    public string Name => "scenes";

    public void Run(CheckContext context)
    {
        foreach (string kind in new[] { "scenes", "templates" })
        {
            foreach (string name in context.Index.Names(kind))
            {
                foreach (ContentProblem p in context.Scenes.ProblemsOf(kind, name))
                {
                    context.Problems.Add(p);
                }
            }
        }
    }
}
