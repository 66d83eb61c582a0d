using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Content.Cache;

public sealed partial class BakeCache
{
    /// <summary>The file in the cache folder that keeps each checked entry's stamp, one "baker/output hex" a line.</summary>
    public const string StampFileName = "stamps.txt";

    /// <summary>
    /// How recent a source's last write may be for its entry to be stamped: a file written again within the clock's
    /// grain could keep its time and length, so such an entry is checked in full until its sources have settled.
    /// </summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Each checked entry's stamp: a hash of the baker, its version, the output, and the length and last write of
    /// every input and of the entry itself. While it matches, nothing of the entry changed since it was last checked.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> _stamps = new(StringComparer.Ordinal);

    private bool _stampsChanged;

    private string StampPath => Path.Combine(Folder, StampFileName);

    private bool StampHolds(IBaker baker, BakeJob job, string path) =>
        _stamps.TryGetValue(StampId(baker, job), out string? kept) && Stamp(baker, job, path, DateTime.MaxValue) is { } now && now == kept;

    /// <summary>Keeps the entry's stamp after a full check or a bake; an entry with a source written just now gets none.</summary>
    private void Restamp(IBaker baker, BakeJob job, string path)
    {
        string id = StampId(baker, job);
        if (Stamp(baker, job, path, DateTime.UtcNow - SettleTime) is { } stamp)
        {
            _stamps[id] = stamp;
        }
        else
        {
            _stamps.TryRemove(id, out _);
        }

        _stampsChanged = true;
    }

    /// <summary>The stamp, or null when the entry is missing or an input was written after <paramref name="settledBy"/>.</summary>
    private string? Stamp(IBaker baker, BakeJob job, string path, DateTime settledBy)
    {
        var entry = new FileInfo(path);
        if (!entry.Exists)
        {
            return null;
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        AppendText(hash, baker.Name);
        AppendText(hash, baker.Version);
        AppendText(hash, job.Output);
        AppendFile(hash, entry);
        foreach (string input in job.Inputs)
        {
            var file = new FileInfo(input);
            if (file.Exists && file.LastWriteTimeUtc > settledBy)
            {
                return null;
            }

            AppendText(hash, index.Display(input));
            AppendFile(hash, file);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static void AppendFile(IncrementalHash hash, FileInfo file)
    {
        Span<byte> facts = stackalloc byte[16];
        BinaryPrimitives.WriteInt64LittleEndian(facts, file.Exists ? file.Length : -1);
        BinaryPrimitives.WriteInt64LittleEndian(facts[8..], file.Exists ? file.LastWriteTimeUtc.Ticks : 0);
        hash.AppendData(facts);
    }

    private static string StampId(IBaker baker, BakeJob job) => baker.Name + "/" + job.Output;

    private void LoadStamps()
    {
        _stamps.Clear();
        _stampsChanged = false;
        if (!File.Exists(StampPath))
        {
            return;
        }

        foreach (string line in File.ReadAllLines(StampPath))
        {
            int space = line.LastIndexOf(' ');
            if (space > 0)
            {
                _stamps[line[..space]] = line[(space + 1)..];
            }
        }
    }

    /// <summary>Writes the stamps when the pass changed any, through a temporary file so that a reader never sees half of them.</summary>
    private void SaveStamps()
    {
        if (!_stampsChanged)
        {
            return;
        }

        var text = new StringBuilder();
        foreach (KeyValuePair<string, string> stamp in _stamps)
        {
            text.Append(stamp.Key).Append(' ').Append(stamp.Value).Append('\n');
        }

        Directory.CreateDirectory(Folder);
        try
        {
            Replace(StampPath, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stamps only spare the next start a full check; without them every entry is checked whole, as it is good.
            Log.Warn("The cache's stamps could not be written: " + DiskFaults.Describe(e));
        }
    }
}
