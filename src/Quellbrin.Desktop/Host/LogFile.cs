namespace Quellbrin.Desktop.Host;

/// <summary>The log in the data folder; for developers each line also goes to standard output.</summary>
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
        return new LogFile(new StreamWriter(stream) { AutoFlush = true }, echo);
    }

    public void Write(string line)
    {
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
        lock (_gate)
        {
            _file.Dispose();
        }
    }
}
