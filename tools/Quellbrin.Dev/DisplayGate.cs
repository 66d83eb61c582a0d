using Quellbrin.Desktop.Rendering;

namespace Quellbrin.Dev;

/// <summary>
/// The commands that draw with the game's renderer need a display; without one the window library fails deep in
/// native code. This opens a virtual display when none is set, or says why there is none.
/// </summary>
public static class DisplayGate
{
    public static int Run(TextWriter log, Func<int> draw)
    {
        if (VirtualDisplay.Missing is { } reason)
        {
            log.WriteLine(reason);
            return 1;
        }

        return draw();
    }
}
