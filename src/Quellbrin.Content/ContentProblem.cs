namespace Quellbrin.Content;

/// <summary>A fault in the content: where it is, and what was expected there.</summary>
public readonly record struct ContentProblem(string File, int Line, int Column, string Message)
{
    public override string ToString() =>
        Column > 0 ? File + ":" + Line + ":" + Column + ": " + Message : File + ":" + Line + ": " + Message;
}

/// <summary>A fault that stops one file from loading; carries the problem, never a stack for the reader.</summary>
public sealed class ContentException(ContentProblem problem) : Exception(problem.ToString())
{
    public ContentProblem Problem { get; } = problem;
}
