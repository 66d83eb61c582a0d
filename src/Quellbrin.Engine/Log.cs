using System.Collections.Concurrent;

namespace Quellbrin.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log: plain text lines handed to every sink. Errors are counted so that tests and tools can
/// fail a run that logged one. Logging never throws: a sink that fails loses the line, and the lines lost are counted.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];
    private static readonly ConcurrentDictionary<string, byte> Once = new();
    private static readonly Lock Gate = new();
    private static int _errors;
    private static int _lost;

    /// <summary>How many errors were logged since the last <see cref="ResetCounts"/>.</summary>
    public static int ErrorCount => Volatile.Read(ref _errors);

    /// <summary>How many times a sink failed to take a line, over the whole run.</summary>
    public static int LostCount => Volatile.Read(ref _lost);

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void ResetCounts()
    {
        Interlocked.Exchange(ref _errors, 0);
        Once.Clear();
    }

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warn(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Logs a line only the first time its key is seen, as for a missing asset named many times a frame.</summary>
    public static void WarnOnce(string key, string line)
    {
        if (Once.TryAdd(key, 0))
        {
            Write(LogLevel.Warning, line);
        }
    }

    /// <summary>Logs a failure with its stack, as an error.</summary>
    public static void Exception(Exception e, string where) => Write(LogLevel.Error, where + ": " + e);

    private static void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
        {
            Interlocked.Increment(ref _errors);
        }

        lock (Gate)
        {
            for (int i = 0; i < Sinks.Count; i++)
            {
                try
                {
                    Sinks[i](level, line);
                }
                catch (Exception)
                {
                    // A full disk or a closed terminal must not reach whatever was logging; the line is lost for
                    // this sink alone, and counted.
                    Interlocked.Increment(ref _lost);
                }
            }
        }
    }
}
