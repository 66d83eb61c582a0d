using System.Runtime.InteropServices;

namespace Quellbrin.Engine.Platform;

/// <summary>
/// Flushes a folder's own entries to the disk, so that a rename in it is kept through a power cut. On Windows the file
/// system keeps its own journal of names and there is nothing to do.
/// </summary>
public static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Flushes the folder; false, logged, when the system refused.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        int handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            Log.WarnOnce("folder-sync " + folder, "The folder " + folder + " could not be opened to flush it: error " + Marshal.GetLastPInvokeError() + ".");
            return false;
        }

        bool flushed = Sync(handle) == 0;
        if (!flushed)
        {
            Log.WarnOnce("folder-sync " + folder, "The folder " + folder + " could not be flushed: error " + Marshal.GetLastPInvokeError() + ".");
        }

        Close(handle);
        return flushed;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}
