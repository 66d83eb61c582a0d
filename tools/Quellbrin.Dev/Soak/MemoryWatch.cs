namespace Quellbrin.Dev.Soak;

/// <summary>
/// Managed memory sampled after forced collections through a run, and the verdict on it. Memory keeps growing when each
/// third of the samples (after the warm-up) lies wholly above the one before by more than a margin: a cache that fills
/// once and stays passes, a steady rise fails.
/// </summary>
public sealed class MemoryWatch
{
    /// <summary>The first samples, taken while the game fills its caches, are left out of the verdict.</summary>
    public const int WarmUpSamples = 2;

    /// <summary>The least rise between thirds that counts, in bytes, and as a share of the first kept sample.</summary>
    public const long MarginBytes = 1 << 20;
    public const double MarginShare = 0.05;

    private readonly List<long> _samples = [];

    public IReadOnlyList<long> Samples => _samples;

    /// <summary>Collects fully and records the managed memory still held.</summary>
    public long Sample()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        _samples.Add(bytes);
        return bytes;
    }

    /// <summary>Why the memory is taken to keep growing, or null when it is not (or there are too few samples to say).</summary>
    public static string? Growth(IReadOnlyList<long> samples)
    {
        int kept = samples.Count - WarmUpSamples;
        if (kept < 3)
        {
            return null;
        }

        int third = kept / 3;
        (long Min, long Max) early = Range(samples, WarmUpSamples, third);
        (long Min, long Max) middle = Range(samples, WarmUpSamples + third, kept - 2 * third);
        (long Min, long Max) late = Range(samples, samples.Count - third, third);
        long margin = Math.Max(MarginBytes, (long)(samples[WarmUpSamples] * MarginShare));
        if (middle.Min > early.Max + margin && late.Min > middle.Max + margin)
        {
            return $"managed memory kept growing: from {Megabytes(samples[WarmUpSamples])} to {Megabytes(samples[^1])} MB over {kept} samples";
        }

        return null;
    }

    public static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    private static (long Min, long Max) Range(IReadOnlyList<long> samples, int start, int count)
    {
        long min = long.MaxValue, max = long.MinValue;
        for (int i = start; i < start + count; i++)
        {
            min = Math.Min(min, samples[i]);
            max = Math.Max(max, samples[i]);
        }

        return (min, max);
    }
}
