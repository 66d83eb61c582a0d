using System.Diagnostics;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// A player's first start: the built game started on a new, empty data folder, timed from starting the process until
/// its title takes input, with the most memory that the process held on the way. The installation's content cache is
/// what the game itself leaves there; a start on a throwaway data folder comes first, which bakes it if it is missing
/// or stale (as the installation's first start does, behind its progress bar) and is told apart.
/// </summary>
public sealed class StartFigures : IBenchSource
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);

    private readonly Lazy<Start> _measured = new(Measure);

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("first_start_s", 3, Comparison.AtMost, () => _measured.Value.Seconds);
        yield return new BenchFigure("first_peak_mb", 400, Comparison.AtMost, () => _measured.Value.PeakMb);
    }

    /// <summary>Seconds to the title and the peak resident set on the way, in megabytes.</summary>
    private sealed record Start(double Seconds, double PeakMb);

    private static Start Measure()
    {
        if (VirtualDisplay.Missing is { } reason)
        {
            throw new InvalidOperationException(reason);
        }

        string game = GameDll();
        Start installation = StartOnNewFolder(game);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"first start: the start that readied the installation's cache took {installation.Seconds:0.00} s and {installation.PeakMb:0} MB"));
        return StartOnNewFolder(game);
    }

    /// <summary>The game beside this tool in the build's output.</summary>
    private static string GameDll()
    {
        string config = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string dll = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Quellbrin.Desktop", config, "Quellbrin.Desktop.dll"));
        return File.Exists(dll) ? dll : throw new InvalidOperationException("The game is not built at " + dll);
    }

    private static Start StartOnNewFolder(string game)
    {
        string data = Directory.CreateTempSubdirectory("quellbrin-first-").FullName;
        try
        {
            return RunUntilTitle(game, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Starts the game on the data folder, waits for its title, stops it and gives the time and the memory.</summary>
    private static Start RunUntilTitle(string game, string data)
    {
        string log = Path.Combine(data, "log.txt");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", [game, "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("The game did not start");
        long peakKb = 0;
        try
        {
            while (clock.Elapsed < Patience && !process.HasExited)
            {
                peakKb = Math.Max(peakKb, ProcessMemory.HighWaterKb(process.Id));
                if (TitleShown(log))
                {
                    return new Start(clock.Elapsed.TotalSeconds, Math.Max(peakKb, ProcessMemory.HighWaterKb(process.Id)) / 1024.0);
                }

                Thread.Sleep(Poll);
            }

            throw new InvalidOperationException("The game showed no title within " + Patience.TotalSeconds + " s; see " + log);
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }
    }

    private static bool TitleShown(string log)
    {
        if (!File.Exists(log))
        {
            return false;
        }

        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (line.Contains(CTitle.TitleShowingLine, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
