using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Content.Cache;

/// <summary>
/// Baked output kept by content hash. An entry's key hashes the baker, its version, the output's name and each
/// input's name and bytes; an entry whose key differs is stale, one whose bytes fail their own hash is damaged,
/// and both are baked again. A pass bakes on all cores and reports its progress. An entry whose files are as they
/// were at its last check, by the stamp of <see cref="BakeCache.Stamps"/>, is taken as it is without reading them; its
/// hash is checked when it is read, and an entry of the last pass's plan that has rotted since is baked again then.
/// </summary>
public sealed partial class BakeCache(string folder, ContentIndex index)
{
    private static ReadOnlySpan<byte> Magic => "QBC1"u8;

    private const int HeaderSize = 4 + 32 + 8 + 32;

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The last pass's jobs by "baker/output", so that a read can bake again what it finds damaged.</summary>
    private readonly ConcurrentDictionary<string, (IBaker Baker, BakeJob Job)> _planned = new(StringComparer.Ordinal);

    /// <summary>Bakes what is missing, stale or damaged, and leaves the rest.</summary>
    public BakeReport Run(IReadOnlyList<IBaker> bakers, Action<BakeProgress>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var report = new BakeReport();
        var jobs = new List<(IBaker Baker, BakeJob Job)>();
        foreach (IBaker baker in bakers)
        {
            foreach (BakeJob job in baker.Plan(index))
            {
                jobs.Add((baker, job));
                _planned[StampId(baker, job)] = (baker, job);
            }
        }

        LoadStamps();
        int done = 0;
        int reused = 0;
        var gate = new Lock();
        progress?.Invoke(new BakeProgress(0, jobs.Count));
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, item =>
        {
            (bool baked, ContentProblem? problem) = Ensure(item.Baker, item.Job);
            lock (gate)
            {
                if (baked)
                {
                    report.Baked.Add(item.Baker.Name + "/" + item.Job.Output);
                }
                else if (problem is null)
                {
                    reused++;
                }

                if (problem is { } p)
                {
                    report.Problems.Add(p);
                }

                progress?.Invoke(new BakeProgress(++done, jobs.Count));
            }
        });

        SaveStamps();
        report.Baked.Sort(StringComparer.Ordinal);
        report.Reused = reused;
        report.Seconds = clock.Elapsed.TotalSeconds;
        return report;
    }

    /// <summary>
    /// The bytes of an entry, if it is whole; null for a missing one. A damaged entry that the last pass planned is
    /// baked again and its new bytes given; one it did not plan gives null.
    /// </summary>
    public byte[]? Read(string baker, string output)
    {
        string path = EntryPath(baker, output);
        if (!File.Exists(path))
        {
            return null;
        }

        return Payload(File.ReadAllBytes(path), null) ?? Rebake(baker, output);
    }

    /// <summary>
    /// The first bytes of an entry's payload, at most <paramref name="count"/>, read without the rest of the file;
    /// null for a missing entry or one whose header does not hold. The payload's hash is not checked: that is for
    /// <see cref="Read"/>, which takes the whole.
    /// </summary>
    public byte[]? ReadHead(string baker, string output, int count)
    {
        string path = EntryPath(baker, output);
        if (!File.Exists(path))
        {
            return null;
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        Span<byte> header = stackalloc byte[HeaderSize];
        if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !header[..4].SequenceEqual(Magic)
            || BinaryPrimitives.ReadInt64LittleEndian(header.Slice(36, 8)) != file.Length - HeaderSize)
        {
            file.Dispose();
            return Rebake(baker, output) is { } whole ? whole[..Math.Min(count, whole.Length)] : null;
        }

        var head = new byte[(int)Math.Min(count, file.Length - HeaderSize)];
        file.ReadExactly(head);
        return head;
    }

    /// <summary>Bakes a damaged entry of the last pass's plan again and writes it; null, logged, when it is not planned or fails.</summary>
    private byte[]? Rebake(string baker, string output)
    {
        if (!_planned.TryGetValue(baker + "/" + output, out var item))
        {
            return null;
        }

        Log.Warn("The cache entry " + baker + "/" + output + " was damaged; it is baked again.");
        byte[] bytes;
        try
        {
            bytes = item.Baker.Bake(item.Job);
        }
        catch (ContentException e)
        {
            Log.Error(e.Problem.ToString());
            return null;
        }

        try
        {
            Write(EntryPath(baker, output), Key(item.Baker, item.Job), bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on with the bytes baked now; the entry stays damaged on disk and is baked again when next read.
            Log.Warn("The cache entry " + baker + "/" + output + " could not be written again: " + DiskFaults.Describe(e));
        }

        return bytes;
    }

    private (bool Baked, ContentProblem? Problem) Ensure(IBaker baker, BakeJob job)
    {
        if (!ContentIndex.IsValidName(baker.Name) || !ContentIndex.IsValidName(job.Output))
        {
            return (false, new ContentProblem(baker.Name, 0, 0, "bake output '" + job.Output + "' is not a content name"));
        }

        string path = EntryPath(baker.Name, job.Output);
        if (StampHolds(baker, job, path))
        {
            return (false, null);
        }

        byte[] key = Key(baker, job);
        if (File.Exists(path) && Payload(File.ReadAllBytes(path), key) is not null)
        {
            Restamp(baker, job, path);
            return (false, null);
        }

        byte[] bytes;
        try
        {
            bytes = baker.Bake(job);
        }
        catch (ContentException e)
        {
            return (false, e.Problem);
        }

        Write(path, key, bytes);
        Restamp(baker, job, path);
        return (true, null);
    }

    private byte[] Key(IBaker baker, BakeJob job)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        AppendText(hash, baker.Name);
        AppendText(hash, baker.Version);
        AppendText(hash, job.Output);
        foreach (string input in job.Inputs)
        {
            AppendText(hash, index.Display(input));
            byte[] bytes = File.Exists(input) ? File.ReadAllBytes(input) : [];
            Span<byte> length = stackalloc byte[8];
            BinaryPrimitives.WriteInt64LittleEndian(length, File.Exists(input) ? bytes.LongLength : -1);
            hash.AppendData(length);
            hash.AppendData(bytes);
        }

        return hash.GetHashAndReset();
    }

    private static void AppendText(IncrementalHash hash, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
        hash.AppendData(length);
        hash.AppendData(bytes);
    }

    /// <summary>The payload of an entry when it is whole and, if a key is given, of that key.</summary>
    private static byte[]? Payload(byte[] entry, byte[]? key)
    {
        if (entry.Length < HeaderSize || !entry.AsSpan(0, 4).SequenceEqual(Magic))
        {
            return null;
        }

        if (key is not null && !entry.AsSpan(4, 32).SequenceEqual(key))
        {
            return null;
        }

        long length = BinaryPrimitives.ReadInt64LittleEndian(entry.AsSpan(36, 8));
        if (length != entry.Length - HeaderSize)
        {
            return null;
        }

        ReadOnlySpan<byte> payload = entry.AsSpan(HeaderSize);
        return SHA256.HashData(payload).AsSpan().SequenceEqual(entry.AsSpan(44, 32)) ? payload.ToArray() : null;
    }

    private static void Write(string path, byte[] key, byte[] payload)
    {
        byte[] entry = new byte[HeaderSize + payload.Length];
        Magic.CopyTo(entry);
        key.CopyTo(entry, 4);
        BinaryPrimitives.WriteInt64LittleEndian(entry.AsSpan(36, 8), payload.Length);
        SHA256.HashData(payload).CopyTo(entry, 44);
        payload.CopyTo(entry, HeaderSize);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Replace(path, entry);
    }

    /// <summary>
    /// Writes through a temporary file renamed over the target, so that a reader never sees half of it; a write that
    /// fails leaves no temporary file. Not flushed to the disk: whatever a power cut loses is baked again.
    /// </summary>
    private static void Replace(string path, byte[] bytes)
    {
        string temp = AtomicFile.TemporaryPath(path);
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }

            throw;
        }
    }

    private string EntryPath(string baker, string output) => Path.Combine(Folder, baker, output.Replace('/', '~') + ".bin");
}
