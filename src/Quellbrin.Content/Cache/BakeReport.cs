namespace Quellbrin.Content.Cache;

/// <summary>What one pass over the bakers did.</summary>
public sealed class BakeReport
{
    /// <summary>The outputs baked in this pass, as "baker/output", sorted.</summary>
    public List<string> Baked { get; } = [];

    public int Reused { get; set; }

    public List<ContentProblem> Problems { get; } = [];

    public double Seconds { get; set; }
}
