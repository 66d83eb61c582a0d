using Quellbrin.Engine;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// The log in the data folder, a sink of the engine's log; for developers each line also goes to standard output. The
/// previous run's log is kept beside it, so that the log of a run that crashed survives the next start. A line that
/// cannot be written (a full disk) is dropped, never thrown: the file then goes quiet for the rest of the run, and says
/// so on the error stream once.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter _file;
    private readonly object _gate = new();

    private readonly bool _echo;

    private bool _broken;

    private LogFile(StreamWriter file, bool echo)
    {
        _file = file;
        _echo = echo;
    }

    /// <summary>Lines that the file could not take.</summary>
    public int Dropped { get; private set; }

    /// <summary>
    /// Starts a new log at <paramref name="path"/>, keeping the previous run's as <paramref name="previousPath"/>; throws
    /// the player's message when the file cannot be made.
    /// </summary>
    public static LogFile Open(string path, string previousPath, bool echo)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, previousPath, overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            var log = new LogFile(new StreamWriter(stream) { AutoFlush = true }, echo);
            Log.AddSink(log.Write);
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostStartException(ExitCodes.DataFolder, $"The log {path} cannot be written: {DiskFaults.Describe(e)}");
        }
    }

    private void Write(LogLevel level, string text)
    {
        string mark = level switch
        {
            LogLevel.Error => "error",
            LogLevel.Warning => "warn ",
            _ => "info ",
        };
        string line = $"{DateTime.Now:HH:mm:ss.fff} {mark} {text}";
        lock (_gate)
        {
            if (_echo)
            {
                Console.Out.WriteLine(line);
            }

            if (_broken)
            {
                Dropped++;
                return;
            }

            try
            {
                _file.WriteLine(line);
            }
            catch (IOException e)
            {
                _broken = true;
                Dropped++;
                Console.Error.WriteLine($"quellbrin: the log cannot be written ({DiskFaults.Describe(e).TrimEnd('.')}); it stops here.");
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(Write);
        lock (_gate)
        {
            try
            {
                _file.Dispose();
            }
            catch (IOException)
            {
                // What the writer still held could not reach a full disk; the run is over and nothing waits for it.
                Dropped++;
            }
        }
    }
}
