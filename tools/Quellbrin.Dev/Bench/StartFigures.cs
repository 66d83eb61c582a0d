using System.Diagnostics;
using System.Globalization;
using Quellbrin.Desktop.Rendering;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// How long the game takes, with its content already baked, from starting the process to its first frame on screen:
/// the game is run once to warm its cache, then timed by its own log line.
/// </summary>
public sealed class StartFigures : IBenchSource
{
    private const string OnScreen = "The game is on screen ";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("start_s", 2, Comparison.AtMost, Measure);
    }

    private static double Measure()
    {
        if (VirtualDisplay.Missing is { } reason)
        {
            throw new InvalidOperationException(reason);
        }

        string game = GameDll();
        string data = Directory.CreateTempSubdirectory("quellbrin-start-").FullName;
        try
        {
            RunUntilShown(game, data);
            return RunUntilShown(game, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The game beside this tool in the build's output.</summary>
    private static string GameDll()
    {
        string config = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string dll = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Quellbrin.Desktop", config, "Quellbrin.Desktop.dll"));
        return File.Exists(dll) ? dll : throw new InvalidOperationException("The game is not built at " + dll);
    }

    /// <summary>Starts the game on the data folder, waits for its first frame, stops it and gives the seconds it logged.</summary>
    private static double RunUntilShown(string game, string data)
    {
        string log = Path.Combine(data, "log.txt");
        File.Delete(log);
        using var process = Process.Start(new ProcessStartInfo("dotnet", [game, "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("The game did not start");
        var clock = Stopwatch.StartNew();
        try
        {
            while (clock.Elapsed < Patience && !process.HasExited)
            {
                if (ShownAfter(log) is { } seconds)
                {
                    return seconds;
                }

                Thread.Sleep(50);
            }

            throw new InvalidOperationException("The game showed no frame within " + Patience.TotalSeconds + " s; see " + log);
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

    private static double? ShownAfter(string log)
    {
        if (!File.Exists(log))
        {
            return null;
        }

        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            int at = line.IndexOf(OnScreen, StringComparison.Ordinal);
            if (at >= 0)
            {
                string rest = line[(at + OnScreen.Length)..];
                return double.Parse(rest[..rest.IndexOf(' ', StringComparison.Ordinal)], CultureInfo.InvariantCulture);
            }
        }

        return null;
    }
}
