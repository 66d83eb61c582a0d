using System.Globalization;

namespace Quellbrin.Dev.Bench;

/// <summary>What the kernel tells of another process's memory.</summary>
public static class ProcessMemory
{
    /// <summary>The peak resident set that the kernel has seen for a process, in kilobytes; 0 once it is gone.</summary>
    public static long HighWaterKb(int pid)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
            // The process ended between the check and the read; its last reading stands.
            return 0;
        }

        return 0;
    }
}
