using System.Diagnostics;
using System.Text.Json;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Dev.Play;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// The whole frame in the real window under software OpenGL: logic, draw lists, drawing and showing, in mission 1's
/// first field while the player fights as many soldiers as the mission's largest locked fight has. The player's frame
/// is its slow one, so the figure is the 99th percentile; beside it, the screens of pixels that the frames shade. The
/// picture of the last frame is saved beside the build's artifacts.
/// </summary>
public sealed class WindowFigures : IBenchSource
{
    private const string FrameName = "window_frame_p99_ms";
    private const string FillName = "fill_screens";
    private const string SoftwareVariable = "LIBGL_ALWAYS_SOFTWARE";
    private const int Seed = 3;

    /// <summary>The soldiers of mission 1's last and largest locked fight.</summary>
    private const int Soldiers = 4;

    private const int WarmFrames = 300;
    private const int TimedFrames = 900;
    private const int FillFrames = 120;
    private const int RedrawFrames = 60;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly Lazy<Measured> _measured = new(Measure);

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure(FrameName, 16.7, Comparison.AtMost, () => _measured.Value.FrameP99Ms);
        yield return new BenchFigure(FillName, 2, Comparison.AtMost, () => _measured.Value.FillScreens);
    }

    private sealed record Measured(double FrameP99Ms, double FillScreens);

    /// <summary>
    /// The GL driver reads the native environment when the window opens, which the managed one does not write through
    /// to, so a process without software GL asked for measures in a copy of this tool that has it.
    /// </summary>
    private static Measured Measure() =>
        Environment.GetEnvironmentVariable(SoftwareVariable) == "1" ? MeasureHere() : MeasureInChild();

    private static Measured MeasureHere()
    {
        if (VirtualDisplay.Missing is { } reason)
        {
            throw new InvalidOperationException(reason);
        }

        using MissionField field = MissionField.Enter(Seed, window: true);
        field.Frames(WarmFrames);
        field.AddSoldiers(Soldiers);
        var times = new double[TimedFrames];
        var watch = new Stopwatch();
        int onScreen = 0;
        for (int i = 0; i < TimedFrames; i++)
        {
            watch.Restart();
            field.FightFrame(i);
            times[i] = watch.Elapsed.TotalMilliseconds;
            onScreen += field.SoldiersOnScreen();
        }

        // The fill is counted apart from the timed frames, which its counting would slow.
        double shaded = 0;
        for (int i = 0; i < FillFrames; i++)
        {
            field.FightFrame(TimedFrames + i);
            shaded += FillCount.Of(RenderSystem.Of(field.Run.World), Screen.Width, Screen.Height).ShadedScreens;
        }

        double mean = times.Average();
        Array.Sort(times);
        double p99 = times[(int)(TimedFrames * 0.99)];
        (double wall, double cpu) = DrawingAlone(field);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"window: {Soldiers} soldiers, {onScreen / (double)(Soldiers * TimedFrames):P0} of them on screen; frames mean {mean:0.00} ms, p99 {p99:0.00} ms; drawing and showing alone take {wall:0.00} ms a frame, {cpu:0.00} ms of processor time on all threads"));
        FillCount.Of(RenderSystem.Of(field.Run.World), Screen.Width, Screen.Height).Report(Console.Error);
        new ShotWriter(field.Run.Screen!, PictureFolder(), Console.Error).Save(FrameName);
        field.ReportErrors(Console.Error);
        return new Measured(p99, shaded / FillFrames);
    }

    /// <summary>
    /// The part of a frame that the renderer takes, in time and in processor time of all threads (the software
    /// rasteriser's too): the last frame's lists drawn and shown again, a second's worth.
    /// </summary>
    private static (double Wall, double Cpu) DrawingAlone(MissionField field)
    {
        RenderSystem drawing = RenderSystem.Of(field.Run.World);
        using Process self = Process.GetCurrentProcess();
        TimeSpan cpu = self.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < RedrawFrames; i++)
        {
            field.Run.Screen!.Show(drawing);
        }

        double wall = watch.Elapsed.TotalMilliseconds / RedrawFrames;
        self.Refresh();
        return (wall, (self.TotalProcessorTime - cpu).TotalMilliseconds / RedrawFrames);
    }

    private static Measured MeasureInChild()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(WindowFigures).Assembly.Location, "bench", "--only", FrameName, FillName, "--json"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment[SoftwareVariable] = "1";
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("The bench could not start a copy of itself.");
        string output = child.StandardOutput.ReadToEnd();
        if (!child.WaitForExit(Patience))
        {
            child.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The window's measurement did not end within " + Patience.TotalMinutes + " minutes.");
        }

        string last = output.TrimEnd().Split('\n')[^1];
        if (!last.StartsWith('{') || JsonSerializer.Deserialize<Dictionary<string, double>>(last) is not { } values
            || !values.TryGetValue(FrameName, out double frame) || !values.TryGetValue(FillName, out double fill))
        {
            throw new InvalidOperationException("The window's measurement gave no figure: " + output);
        }

        return new Measured(frame, fill);
    }

    private static string PictureFolder() =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "bench"));
}
