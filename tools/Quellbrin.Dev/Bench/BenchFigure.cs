namespace Quellbrin.Dev.Bench;

public enum Comparison
{
    /// <summary>The figure meets its target when it is no larger: times, sizes.</summary>
    AtMost,

    /// <summary>The figure meets its target when it is no smaller: rates, counts per frame.</summary>
    AtLeast,
}

/// <summary>One measured figure: its name in reports, its target, and how to measure it.</summary>
/// <param name="Name">A short lower-case name with underscores, ending in its unit: "render_vs_bare", "spectrum_us".</param>
/// <param name="Measure">Runs the measurement and gives the figure.</param>
public sealed record BenchFigure(string Name, double Target, Comparison Comparison, Func<double> Measure)
{
    public bool Meets(double value) => Comparison == Comparison.AtMost ? value <= Target : value >= Target;
}

/// <summary>
/// A group of figures. Every class of the tool that implements this, with a constructor without parameters, is found
/// and asked for its figures; a new figure needs no other registration.
/// </summary>
public interface IBenchSource
{
    IEnumerable<BenchFigure> Figures();
}
