using Quellbrin.Engine;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// Where the baked content is kept: once for the installation, in a folder beside the game, so that every data folder
/// shares one bake and a player's first start on a new one bakes nothing; in the data folder where the installation
/// cannot be written.
/// </summary>
public static class ContentCacheFolder
{
    /// <summary>The installation's cache folder when files can be made in it, else the data folder's.</summary>
    public static string Choose(string installation, string dataFolder)
    {
        string shared = Path.Combine(installation, GamePlatform.CacheFolderName);
        if (CanWrite(shared, out string why))
        {
            return shared;
        }

        string own = Path.Combine(dataFolder, GamePlatform.CacheFolderName);
        Log.Info($"The installation's content cache {shared} cannot be written ({why}); the content is baked into {own}.");
        return own;
    }

    private static bool CanWrite(string folder, out string why)
    {
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            why = DiskFaults.Describe(e);
            return false;
        }
    }
}
