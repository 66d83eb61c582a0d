/*
 * Gathers content faults by appending them to one list; the overload that takes a YAML mark casts
 * its line and column to int.
 */
using YamlDotNet.Core;

namespace Quellbrin.Content;

/// <summary>The problems found while reading content, in the order met.</summary>
public sealed class ProblemList
{
    private readonly List<ContentProblem> _items = [];

    /// <summary>
    /// A live view, not a copy: problems added later show up in it.
    /// </summary>
    public IReadOnlyList<ContentProblem> Items => _items;

    public int Count => _items.Count;

    public void Add(ContentProblem problem) => _items.Add(problem);

    public void Add(string file, Mark mark, string message) => _items.Add(new ContentProblem(file, (int)mark.Line, (int)mark.Column, message));

    public void Add(string file, int line, int column, string message) => _items.Add(new ContentProblem(file, line, column, message));
}
