using System.Diagnostics;
using System.Text.Json;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Dev.Play;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// The whole frame in the real window under software OpenGL: logic, draw lists, drawing and showing, in mission 1's
/// first field while the player fights as many soldiers as its own locked fight has. The picture of the last frame is
/// saved beside the build's artifacts.
/// </summary>
public sealed class WindowFigures : IBenchSource
{
    private const string Name = "window_frame_ms";
    private const string SoftwareVariable = "LIBGL_ALWAYS_SOFTWARE";
    private const int Seed = 3;
    private const int Soldiers = 2;
    private const int WarmFrames = 300;
    private const int TimedFrames = 900;
    private const int RedrawFrames = 60;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure(Name, 16.7, Comparison.AtMost, Measure);
    }

    /// <summary>
    /// The GL driver reads the native environment when the window opens, which the managed one does not write through
    /// to, so a process without software GL asked for measures in a copy of this tool that has it.
    /// </summary>
    private static double Measure() =>
        Environment.GetEnvironmentVariable(SoftwareVariable) == "1" ? MeasureHere() : MeasureInChild();

    private static double MeasureHere()
    {
        if (VirtualDisplay.Missing is { } reason)
        {
            throw new InvalidOperationException(reason);
        }

        using MissionField field = MissionField.Enter(Seed, window: true);
        field.Frames(WarmFrames);
        field.AddSoldiers(Soldiers);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < TimedFrames; i++)
        {
            field.FightFrame(i);
        }

        double mean = watch.Elapsed.TotalMilliseconds / TimedFrames;
        (double wall, double cpu) = DrawingAlone(field);
        Console.Error.WriteLine(FormattableString.Invariant($"window: drawing and showing alone take {wall:0.00} ms a frame, {cpu:0.00} ms of processor time on all threads"));
        FillCount.Of(RenderSystem.Of(field.Run.World), Screen.Width, Screen.Height).Report(Console.Error);
        new ShotWriter(field.Run.Screen!, PictureFolder(), Console.Error).Save(Name);
        field.ReportErrors(Console.Error);
        return mean;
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

    private static double MeasureInChild()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(WindowFigures).Assembly.Location, "bench", "--only", Name, "--json"])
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
        if (!last.StartsWith('{') || JsonSerializer.Deserialize<Dictionary<string, double>>(last) is not { } values || !values.TryGetValue(Name, out double value))
        {
            throw new InvalidOperationException("The window's measurement gave no figure: " + output);
        }

        return value;
    }

    private static string PictureFolder() =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "bench"));
}
