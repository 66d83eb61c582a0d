using System.Text.RegularExpressions;

namespace Quellbrin.Engine.Platform;

/// <summary>
/// Writes that either happen whole or not at all: the bytes go to a temporary file beside the target, are flushed to the
/// disk, the temporary file is renamed over the target, and the folder itself is flushed so that the rename outlives a
/// power cut. A failure at any point leaves the old file as it was.
/// </summary>
public static partial class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> data)
    {
        byte[] copy = data.ToArray();
        Write(path, stream => stream.Write(copy));
    }

    /// <summary>Writes what <paramref name="write"/> puts in the stream; if it throws, nothing changes.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        string temporary = TemporaryPath(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FolderSync.Flush(folder);
    }

    /// <summary>A fresh temporary name beside <paramref name="path"/>, of the form that <see cref="RemoveLeftovers"/> knows.</summary>
    public static string TemporaryPath(string path)
    {
        string full = Path.GetFullPath(path);
        return Path.Combine(Path.GetDirectoryName(full) ?? ".", "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
    }

    /// <summary>
    /// Removes, anywhere under <paramref name="folder"/>, the temporary files of writes that were cut short; only for a
    /// folder that nothing is writing to, such as a data folder just locked for one run. Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        int removed = 0;
        foreach (string file in Directory.EnumerateFiles(folder, ".*.tmp", SearchOption.AllDirectories))
        {
            if (LeftoverName().IsMatch(Path.GetFileName(file)) && TryDelete(file))
            {
                removed++;
            }
        }

        return removed;
    }

    [GeneratedRegex("^\\..+\\.[0-9a-f]{8}\\.tmp$")]
    private static partial Regex LeftoverName();

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException e)
        {
            // The write failed already, or this is a sweep; a stray temporary file is the lesser fault, and its name marks it.
            Log.Warn("The temporary file " + path + " could not be removed: " + e.Message);
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warn("The temporary file " + path + " could not be removed: " + e.Message);
            return false;
        }
    }
}
