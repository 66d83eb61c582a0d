namespace Quellbrin.Engine.Platform;

/// <summary>
/// Writes that either happen whole or not at all: the bytes go to a temporary file beside the target, are flushed to the
/// disk, and the temporary file is then renamed over the target. A failure at any point leaves the old file as it was.
/// </summary>
public static class AtomicFile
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
        string temporary = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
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
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The write failed already; a stray temporary file is the lesser fault, and its name marks it.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
