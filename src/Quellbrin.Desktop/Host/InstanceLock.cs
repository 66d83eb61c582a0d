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

    /// <summary>Takes the lock, or throws the player's message when another copy holds it.</summary>
    public static InstanceLock Take(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true))
            {
                writer.WriteLine(Environment.ProcessId);
            }

            file.Flush();
            return new InstanceLock(file);
        }
        catch (IOException)
        {
            throw new HostStartException(ExitCodes.AlreadyRunning, $"Quellbrin is already running on the data folder {dataFolder}.");
        }
    }

    public void Dispose() => _file.Dispose();
}
