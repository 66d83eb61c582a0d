using System.Diagnostics.Tracing;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) and counts them by type, so that a
/// figure of bytes per frame that is missed can say what is being allocated.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const string AllocationTick = "GCAllocationTick_V4";

    private readonly Dictionary<string, int> _types = new(StringComparer.Ordinal);
    private bool _listening;

    /// <summary>Starts counting; samples before this are not kept.</summary>
    public void Begin()
    {
        lock (_types)
        {
            _types.Clear();
            _listening = true;
        }
    }

    /// <summary>Stops counting and writes the sampled types, the most sampled first.</summary>
    public void End(TextWriter output, string what)
    {
        List<KeyValuePair<string, int>> rows;
        lock (_types)
        {
            _listening = false;
            rows = [.. _types];
        }

        rows.Sort((a, b) => b.Value.CompareTo(a.Value));
        foreach ((string type, int samples) in rows.Take(12))
        {
            output.WriteLine($"{what}: {samples} allocation samples of {type}");
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != AllocationTick || e.Payload is null || e.PayloadNames is null)
        {
            return;
        }

        int at = e.PayloadNames.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload[at] as string ?? "?" : "?";
        lock (_types)
        {
            if (_listening)
            {
                _types[type] = _types.GetValueOrDefault(type) + 1;
            }
        }
    }
}
