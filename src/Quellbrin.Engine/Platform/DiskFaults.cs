namespace Quellbrin.Engine.Platform;

/// <summary>Telling a full disk from the other ways a write can fail, for messages that say what is wrong.</summary>
public static class DiskFaults
{
    /// <summary>No space left on the device, as Linux and macOS number it.</summary>
    private const int NoSpaceErrno = 28;

    /// <summary>The disk is full, and the handle's disk is full, as Windows numbers them.</summary>
    private const int DiskFullWindows = 112;

    private const int HandleDiskFullWindows = 39;

    /// <summary>True when the failure is a disk with no room left, or a failure of work on many threads that one was.</summary>
    public static bool IsFull(Exception fault)
    {
        if (fault is AggregateException many)
        {
            return many.InnerExceptions.Any(IsFull);
        }

        if (fault is not IOException)
        {
            return false;
        }

        int code = fault.HResult;
        return OperatingSystem.IsWindows()
            ? (code & 0xFFFF) is DiskFullWindows or HandleDiskFullWindows
            : code == NoSpaceErrno;
    }

    /// <summary>"the disk is full" for a full disk, else the failure's own message.</summary>
    public static string Describe(Exception fault) => IsFull(fault) ? "the disk is full." : fault.Message;
}
