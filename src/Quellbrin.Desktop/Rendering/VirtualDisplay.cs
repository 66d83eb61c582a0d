using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quellbrin.Desktop.Rendering;

/// <summary>
/// A display for tests and measurements that open a window: the one in DISPLAY, else a virtual screen started for
/// this process and stopped when the process ends. <see cref="Missing"/> says why there is none.
/// </summary>
public static class VirtualDisplay
{
    private static readonly Lazy<string?> Opened = new(Open);

    /// <summary>Why there is no display, or null when there is one.</summary>
    public static string? Missing => Opened.Value;

    private static string? Open()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        string? xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            return "No display: DISPLAY is not set and no Xvfb is installed to make one.";
        }

        for (int number = 87; number < 99; number++)
        {
            if (HeldByLiveServer($"/tmp/.X{number}-lock"))
            {
                continue;
            }

            var start = new ProcessStartInfo(xvfb, $":{number} -screen 0 1280x720x24 -nolisten tcp -terminate")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var process = Process.Start(start);
            if (process is null)
            {
                continue;
            }

            for (int wait = 0; wait < 50 && !File.Exists($"/tmp/.X11-unix/X{number}"); wait++)
            {
                Thread.Sleep(100);
            }

            if (process.HasExited)
            {
                continue;
            }

            // The server ends with its last client. A connection of its own, held until the process ends, keeps it up
            // between windows and past probes that connect and leave, and still lets it end if the process is killed.
            nint keeper = 0;
            for (int wait = 0; wait < 50 && keeper == 0 && !process.HasExited; wait++)
            {
                keeper = OpenDisplay($":{number}");
                if (keeper == 0)
                {
                    Thread.Sleep(100);
                }
            }

            if (keeper == 0)
            {
                Stop(process);
                continue;
            }

            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(process);
            // The window library reads the native environment, which the managed one does not write through to.
            Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
            if (SetNativeVariable("DISPLAY", $":{number}", 1) != 0)
            {
                return "No display: the virtual screen started but DISPLAY could not be set.";
            }

            return null;
        }

        return "No display: Xvfb is installed but would not start.";
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(string name);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    /// <summary>Asks the server to end, so that it removes its lock and socket, and kills it only if it will not.</summary>
    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            SendSignal(process.Id, TerminateSignal);
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                process.WaitForExit(2000);
            }
        }

        process.Dispose();
    }

    private const int TerminateSignal = 15;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    /// <summary>
    /// A display's lock file names the server that holds it; one left by a server that was killed holds nothing, and
    /// the next server on that number clears it.
    /// </summary>
    private static bool HeldByLiveServer(string lockFile)
    {
        if (!File.Exists(lockFile))
        {
            return false;
        }

        string text = File.ReadAllText(lockFile).Trim();
        return !int.TryParse(text, out int pid) || Directory.Exists($"/proc/{pid}");
    }

    private static string? FindOnPath(string name)
    {
        string[] dirs = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        foreach (string dir in dirs)
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
