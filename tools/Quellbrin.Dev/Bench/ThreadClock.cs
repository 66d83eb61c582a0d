using System.Runtime.InteropServices;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// The processor time that the calling thread has used, where the system gives it (Linux). On a busy machine a
/// frame's wall time takes in the moments when other work held the processor; its processor time does not, so two
/// builds compare on it more steadily.
/// </summary>
public static class ThreadClock
{
    /// <summary>The system's clock of the calling thread's processor time.</summary>
    private const int ThreadCpuTimeClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    /// <summary>Milliseconds of processor time used by the calling thread; 0 where it is not available.</summary>
    public static double Milliseconds()
    {
        if (!IsAvailable || ClockGetTime(ThreadCpuTimeClock, out TimeSpec t) != 0)
        {
            return 0;
        }

        return (t.Seconds * 1e3) + (t.Nanoseconds / 1e6);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
