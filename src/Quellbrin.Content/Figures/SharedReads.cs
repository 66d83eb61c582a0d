using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quellbrin.Content.Figures;

/// <summary>
/// The figure files that one pass over many figures reads, each scanned once: every figure that wears a rig reads it,
/// its included files and its moves again, and the warden's are read by a score of figures. A file's parsed events are
/// kept and replayed, so that each reader still gets documents of its own, which it may change. Safe on many threads.
/// </summary>
public sealed class SharedReads
{
    private readonly ConcurrentDictionary<string, Lazy<ParsingEvent[]>> _events = new(StringComparer.Ordinal);

    /// <summary>A parser over the file's events, scanned at the first asking; a file that cannot be scanned throws as a plain parser would.</summary>
    internal IParser Open(string path) =>
        new Replay(_events.GetOrAdd(path, p => new Lazy<ParsingEvent[]>(() => Scan(p))).Value);

    private static ParsingEvent[] Scan(string path)
    {
        var parser = new Parser(new StringReader(File.ReadAllText(path)));
        var events = new List<ParsingEvent>();
        while (parser.MoveNext())
        {
            events.Add(parser.Current!);
        }

        return [.. events];
    }

    /// <summary>Gives the kept events in order, as the parser that scanned them did.</summary>
    private sealed class Replay(ParsingEvent[] events) : IParser
    {
        private int _next;

        public ParsingEvent? Current { get; private set; }

        public bool MoveNext()
        {
            if (_next >= events.Length)
            {
                Current = null;
                return false;
            }

            Current = events[_next++];
            return true;
        }
    }
}
