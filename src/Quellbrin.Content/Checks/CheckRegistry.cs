namespace Quellbrin.Content.Checks;

/// <summary>The checks that <c>./dev check</c> runs, in order. Later parts of the game add theirs.</summary>
public sealed class CheckRegistry
{
    private readonly List<ICheck> _checks = [];

    /// <summary>
    /// The content's own checks: scenes and templates, tables, strings and languages, clips and animators.
    /// <paramref name="finishedLanguages"/> stands in for the finished languages where given.
    /// </summary>
    public static CheckRegistry Standard(IReadOnlyList<string>? finishedLanguages = null)
    {
        var registry = new CheckRegistry();
        registry.Add(new ScenesCheck());
        registry.Add(new TablesCheck());
        registry.Add(new StringsCheck());
        registry.Add(new LanguagesCheck(finishedLanguages));
        registry.Add(new AnimationCheck());
        registry.Add(new Scripts.ScriptsCheck());
        registry.Add(new SourcesCheck());
        registry.Add(new FiguresCheck());
        registry.Add(new PanelsCheck());
        registry.Add(new SceneTextsCheck());
        return registry;
    }

    public IReadOnlyList<ICheck> Checks => _checks;

    public void Add(ICheck check) => _checks.Add(check);

    /// <summary>
    /// Runs every check; the problems come sorted by file and line, each once, though a template used many times
    /// meets its own fault at every use.
    /// </summary>
    public List<ContentProblem> Run(CheckContext context)
    {
        foreach (ICheck check in _checks)
        {
            check.Run(context);
        }

        var list = new List<ContentProblem>(context.Problems.Count);
        var seen = new HashSet<ContentProblem>();
        foreach (ContentProblem problem in context.Problems.Items)
        {
            if (seen.Add(problem))
            {
                list.Add(problem);
            }
        }

        list.Sort(static (a, b) =>
        {
            int c = string.CompareOrdinal(a.File, b.File);
            return c != 0 ? c : a.Line != b.Line ? a.Line.CompareTo(b.Line) : a.Column.CompareTo(b.Column);
        });
        return list;
    }
}
