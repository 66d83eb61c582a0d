/*
 * Adds a sink to Log on construction and removes it in Dispose, keeping the warning lines in
 * between so tests can count them by a fragment.
 */
namespace Quellbrin.Engine.Tests.Animation;

/// <summary>Collects the warnings logged while it is open.</summary>
public sealed class WarningLog : IDisposable
{
    /// <summary>
    /// Held in a field so that Dispose removes the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;

    public WarningLog()
    {
        _sink = (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                lock (Lines)
                {
                    Lines.Add(line);
                }
            }
        };
        Log.AddSink(_sink);
    }

    public List<string> Lines { get; } = [];

    public int Count(string fragment) => Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(_sink);
}
