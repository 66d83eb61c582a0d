using Quellbrin.Engine;

namespace Quellbrin.Desktop.Host;

/// <summary>The log in the data folder, a sink of the engine's log; for developers each line also goes to standard output.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter _file;
    private readonly object _gate = new();

    private readonly bool _echo;

    private LogFile(StreamWriter file, bool echo)
    {
        _file = file;
        _echo = echo;
    }

    /// <summary>Starts a new log, replacing the previous run's.</summary>
    public static LogFile Open(string path, bool echo)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        var log = new LogFile(new StreamWriter(stream) { AutoFlush = true }, echo);
        Log.AddSink(log.Write);
        return log;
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
            _file.WriteLine(line);
            if (_echo)
            {
                Console.Out.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(Write);
        lock (_gate)
        {
            _file.Dispose();
        }
    }
}
