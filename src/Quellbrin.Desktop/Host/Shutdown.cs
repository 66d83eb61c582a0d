using System.Runtime.InteropServices;
using Quellbrin.Engine;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP ask the main loop to end after its frame. Should it not manage that, the process ends
/// anyway soon after, so that it is gone within two seconds of the request.
/// </summary>
public sealed class Shutdown : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1.5);

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;
    private volatile bool _finished;

    public Shutdown()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                Request(context.Signal.ToString());
            }));
        }
    }

    public bool Requested => _requested;

    public void Request(string why)
    {
        if (_requested)
        {
            return;
        }

        _requested = true;
        Log.Info($"Stopping: {why}.");
        var watchdog = new Thread(() =>
        {
            Thread.Sleep(Grace);
            if (!_finished)
            {
                Log.Warn("The main loop did not stop in time; ending the process.");
                EndNow();
            }
        })
        {
            IsBackground = true,
            Name = "Shutdown watchdog",
        };
        watchdog.Start();
    }

    /// <summary>The main loop has ended and cleaned up.</summary>
    public void Dispose()
    {
        _finished = true;
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    /// <summary>
    /// Ends the process at once. A normal exit would run the window library's teardown under the main loop, still
    /// drawing, and crash it; where the system allows, the process leaves without running any of it.
    /// </summary>
    private static void EndNow()
    {
        if (OperatingSystem.IsLinux())
        {
            LinuxExit(ExitCodes.Ok);
        }
        else if (OperatingSystem.IsMacOS())
        {
            MacExit(ExitCodes.Ok);
        }

        Environment.Exit(ExitCodes.Ok);
    }

    [DllImport("libc.so.6", EntryPoint = "_exit")]
    private static extern void LinuxExit(int code);

    [DllImport("libSystem.dylib", EntryPoint = "_exit")]
    private static extern void MacExit(int code);
}
