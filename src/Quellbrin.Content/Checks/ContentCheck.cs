namespace Quellbrin.Content.Checks;

/// <summary>Runs the checks over a content folder and writes one line for each problem, with file and line.</summary>
public static class ContentCheck
{
    /// <summary>0 when nothing leads nowhere, else 1.</summary>
    public static int Run(string contentRoot, CheckRegistry checks, TextWriter output)
    {
        var context = new CheckContext(ContentIndex.Open(contentRoot));
        List<ContentProblem> problems = checks.Run(context);
        foreach (ContentProblem p in problems)
        {
            output.WriteLine(p.ToString());
        }

        var files = new HashSet<string>(StringComparer.Ordinal);
        foreach (ContentProblem p in problems)
        {
            files.Add(p.File);
        }

        output.WriteLine(problems.Count == 0
            ? "Content checked: " + context.Index.Count + " files, no problem."
            : problems.Count + " problem" + (problems.Count == 1 ? "" : "s") + " in " + files.Count + " file" + (files.Count == 1 ? "" : "s") + ".");
        return problems.Count == 0 ? 0 : 1;
    }
}
