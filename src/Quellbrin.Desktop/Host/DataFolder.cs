using Quellbrin.Engine.Platform;

namespace Quellbrin.Desktop.Host;

/// <summary>Where everything the game writes goes.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Quellbrin";

    /// <summary>The folder asked for, else the platform's usual place for application data.</summary>
    public static string Resolve(string? asked)
    {
        if (!string.IsNullOrWhiteSpace(asked))
        {
            return Path.GetFullPath(asked);
        }

        // $XDG_DATA_HOME or ~/.local/share on Linux, Application Support on macOS, %LOCALAPPDATA% on Windows.
        string basePath = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(basePath))
        {
            basePath = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(basePath, AppFolderName);
    }

    /// <summary>Makes the folder if needed and proves that files can be made in it; throws the player's message if not.</summary>
    public static void EnsureWritable(string folder)
    {
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new HostStartException(ExitCodes.DataFolder, $"The data folder {folder} cannot be written: {DiskFaults.Describe(e)}");
        }
    }
}
