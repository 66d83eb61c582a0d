using System.Diagnostics;
using Quellbrin.Dev.Play.Playthroughs;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// The most memory that the process holds (its peak resident set) while it plays a new game without a window: the
/// new-game playthrough, or, where the tool has none, the playthroughs that lead from an empty data folder into the
/// lobby, one after the other on the same folder. Each is played by a copy of this tool, watched from here.
/// </summary>
public sealed class PeakMemoryFigures : IBenchSource
{
    private const string NewGame = "new-game";
    private static readonly string[] StandIns = ["newplayer", "lobby"];
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("peak_mb", 400, Comparison.AtMost, Measure);
    }

    private static double Measure()
    {
        string[] names = PlaythroughCatalog.Find(NewGame) is not null ? [NewGame] : StandIns;
        string data = Directory.CreateTempSubdirectory("quellbrin-peak-").FullName;
        try
        {
            double peak = 0;
            foreach (string name in names)
            {
                double mb = PlayAndWatch(name, data);
                Console.Error.WriteLine(FormattableString.Invariant($"peak_mb: the playthrough '{name}' held at most {mb:0} MB"));
                peak = Math.Max(peak, mb);
            }

            return peak;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Plays one playthrough in a copy of this tool and gives its peak resident set in megabytes.</summary>
    private static double PlayAndWatch(string name, string data)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(PeakMemoryFigures).Assembly.Location, "play", name, "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("The bench could not start a copy of itself.");
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> errors = child.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        long peakKb = 0;
        while (!child.HasExited)
        {
            if (clock.Elapsed > Patience)
            {
                child.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"The playthrough '{name}' did not end within {Patience.TotalMinutes} minutes.");
            }

            peakKb = Math.Max(peakKb, ProcessMemory.HighWaterKb(child.Id));
            Thread.Sleep(Poll);
        }

        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException(FormattableString.Invariant(
                $"The playthrough '{name}' failed, having held at most {peakKb / 1024.0:0} MB: {errors.Result}{output.Result}"));
        }

        return peakKb / 1024.0;
    }
}
