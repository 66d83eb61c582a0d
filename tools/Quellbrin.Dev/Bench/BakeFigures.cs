using Quellbrin.Content;
using Quellbrin.Content.Cache;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// How long a first run bakes the working copy's content into an empty cache, and how much a second, warm pass bakes
/// again (which must be nothing).
/// </summary>
public sealed class BakeFigures : IBenchSource
{
    private double? _coldSeconds;
    private double? _warmBaked;

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("bake_s", 60, Comparison.AtMost, () => Measured().Cold);
        yield return new BenchFigure("bake_warm_outputs", 0, Comparison.AtMost, () => Measured().Warm);
    }

    /// <summary>Bakes twice into a fresh folder, once; both figures come from the same two passes.</summary>
    private (double Cold, double Warm) Measured()
    {
        if (_coldSeconds is { } cold && _warmBaked is { } warm)
        {
            return (cold, warm);
        }

        string folder = Directory.CreateTempSubdirectory("quellbrin-bake-").FullName;
        try
        {
            GameContent content = GameContent.Open();
            BakeReport first = content.Bake(folder);
            if (first.Problems.Count > 0)
            {
                throw new InvalidOperationException("The content does not bake: " + first.Problems[0]);
            }

            BakeReport second = content.Bake(folder);
            _coldSeconds = first.Seconds;
            _warmBaked = second.Baked.Count;
            return (first.Seconds, second.Baked.Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
