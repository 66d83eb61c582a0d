namespace Quellbrin.Engine.Platform;

/// <summary>
/// The game's persistent folder. Every path the game gives is a name relative to its root, with '/' between folders;
/// rooted paths and names that would leave the root are refused with <see cref="ArgumentException"/>.
/// </summary>
public sealed class PersistentStorage
{
    private readonly string _root;

    public PersistentStorage(string root)
    {
        _root = Path.GetFullPath(root);
    }

    /// <summary>The folder on disk, for messages and tools.</summary>
    public string Root => _root;

    public bool Exists(string name) => File.Exists(Resolve(name));

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public byte[]? Read(string name)
    {
        string path = Resolve(name);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Replaces the file whole; when this throws, the old file is still there as it was.</summary>
    public void Write(string name, ReadOnlySpan<byte> data) => AtomicFile.Write(Resolve(name), data);

    /// <summary>Replaces the file with what <paramref name="write"/> produces; if that throws, nothing changes.</summary>
    public void Write(string name, Action<Stream> write) => AtomicFile.Write(Resolve(name), write);

    /// <summary>
    /// Renames a file, never over another one; the folder is flushed after, so that the new name outlives a power cut.
    /// A rename needs no room on the disk, so it works on a full one too.
    /// </summary>
    public void Move(string name, string newName)
    {
        string to = Resolve(newName);
        File.Move(Resolve(name), to, overwrite: false);
        FolderSync.Flush(Path.GetDirectoryName(to)!);
    }

    /// <summary>Removes the file; true when there was one.</summary>
    public bool Delete(string name)
    {
        string path = Resolve(name);
        if (!File.Exists(path))
        {
            return false;
        }

        File.Delete(path);
        return true;
    }

    /// <summary>Bytes free on the disk that holds the folder.</summary>
    public long FreeBytes
    {
        get
        {
            Directory.CreateDirectory(_root);
            return new DriveInfo(_root).AvailableFreeSpace;
        }
    }

    /// <summary>The full path of a name inside the root.</summary>
    public string Resolve(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains(':') || name.Contains('\0'))
        {
            throw new ArgumentException($"'{name}' is not a name inside the game's folder.", nameof(name));
        }

        foreach (string part in name.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                throw new ArgumentException($"'{name}' is not a name inside the game's folder.", nameof(name));
            }
        }

        return Path.Combine(_root, name);
    }
}
