using Quellbrin.Engine.Platform;

namespace Quellbrin.Desktop.Host;

/// <summary>Holds the data folder for one running copy of the game; a second copy on the same folder is refused.</summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _file;

    private InstanceLock(FileStream file)
    {
        _file = file;
    }

    /// <summary>
    /// Takes the lock, or throws the player's message: that another copy holds it, or that the folder cannot take the
    /// lock file (a full disk, a refused write).
    /// </summary>
    public static InstanceLock Take(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        FileStream file;
        try
        {
            // Unbuffered, so that a write the disk refuses fails at once and leaves nothing to retry on closing.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (UnauthorizedAccessException e)
        {
            throw Unwritable(dataFolder, e);
        }
        catch (IOException e) when (!DiskFaults.IsFull(e))
        {
            throw new HostStartException(ExitCodes.AlreadyRunning, $"Quellbrin is already running on the data folder {dataFolder}.");
        }
        catch (IOException e)
        {
            throw Unwritable(dataFolder, e);
        }

        try
        {
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true))
            {
                writer.WriteLine(Environment.ProcessId);
            }

            file.Flush();
            return new InstanceLock(file);
        }
        catch (IOException e)
        {
            file.Dispose();
            throw Unwritable(dataFolder, e);
        }
    }

    private static HostStartException Unwritable(string dataFolder, Exception e) =>
        new(ExitCodes.DataFolder, $"The data folder {dataFolder} cannot be written: {DiskFaults.Describe(e)}");

    public void Dispose() => _file.Dispose();
}
