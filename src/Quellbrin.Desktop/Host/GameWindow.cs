using System.Globalization;
using System.Runtime.InteropServices;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine;
using Raylib_cs;

namespace Quellbrin.Desktop.Host;

/// <summary>The desktop window: resizable, letterboxed to the game's logical screen, with full screen on F11 or Alt+Enter.</summary>
public sealed partial class GameWindow : IDisposable
{
    public const string Title = "Quellbrin";

    private GameWindow()
    {
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Opens the window, or throws the player's message when there is no display or no OpenGL 3.3.</summary>
    public static GameWindow Open()
    {
        ProbeDisplay();
        GlxProbe.HeldDisplay? held = null;
        if (OperatingSystem.IsLinux() && GlxProbe.Check(out held) is { } refusal)
        {
            throw new HostStartException(ExitCodes.NoDisplay, refusal);
        }

        RaylibLog.Route();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        using (held)
        {
            Raylib.InitWindow(Letterbox.LogicalWidth, Letterbox.LogicalHeight, Title);
        }

        if (!Raylib.IsWindowReady())
        {
            throw new HostStartException(ExitCodes.NoDisplay, "Cannot open the game's window: the display refused an OpenGL 3.3 window (see the log).");
        }

        string version = GlVersion();
        if (!AtLeast33(version))
        {
            Raylib.CloseWindow();
            throw new HostStartException(ExitCodes.NoDisplay, $"The game needs OpenGL 3.3; this display offers {version}.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Letterbox.LogicalWidth / 4, Letterbox.LogicalHeight / 4);
        Log.Info($"Window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, OpenGL {version}.");
        return new GameWindow();
    }

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Shows the game's screen, letterboxed, then polls the devices. With vertical sync this waits for the display.</summary>
    public void Present(GlRenderer renderer)
    {
        Raylib.BeginDrawing();
        Letterbox box = Letterbox;
        renderer.Present(box.X, box.Y, box.Width, box.Height);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// True when a window can be opened: there is a display, and on Linux it offers OpenGL; then
    /// <paramref name="held"/> is the probe's connection, to be disposed once the window is open.
    /// </summary>
    internal static bool CanOpen(out GlxProbe.HeldDisplay? held)
    {
        held = null;
        return !LacksDisplay() && (!OperatingSystem.IsLinux() || GlxProbe.Check(out held) is null);
    }

    /// <summary>Throws the player's message when the session plainly has no display to open a window on.</summary>
    private static void ProbeDisplay()
    {
        if (LacksDisplay())
        {
            throw new HostStartException(ExitCodes.NoDisplay, "No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so the game has nowhere to open its window.");
        }
    }

    private static bool LacksDisplay() =>
        !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string GlVersion()
    {
        if (OperatingSystem.IsMacOS())
        {
            return Rlgl.GetVersion() >= GlVersion33 ? "3.3" : "below 3.3";
        }

        const uint GlVersionName = 0x1F02;
        const uint GlRendererName = 0x1F01;
        nint version = OperatingSystem.IsWindows() ? GetStringWindows(GlVersionName) : GetStringPosix(GlVersionName);
        nint renderer = OperatingSystem.IsWindows() ? GetStringWindows(GlRendererName) : GetStringPosix(GlRendererName);
        string text = Marshal.PtrToStringUTF8(version) ?? "no version";
        string by = Marshal.PtrToStringUTF8(renderer) ?? "";
        return by.Length > 0 ? $"{text} on {by}" : text;
    }

    private const Raylib_cs.GlVersion GlVersion33 = Raylib_cs.GlVersion.OpenGl33;

    /// <summary>True for a version text such as "4.5 (Core Profile) Mesa 22.3.6" of 3.3 or above.</summary>
    internal static bool AtLeast33(string version)
    {
        int dot = version.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0 || !int.TryParse(version[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int major))
        {
            return false;
        }

        int end = dot + 1;
        while (end < version.Length && char.IsAsciiDigit(version[end]))
        {
            end++;
        }

        int.TryParse(version[(dot + 1)..end], NumberStyles.None, CultureInfo.InvariantCulture, out int minor);
        return major > 3 || (major == 3 && minor >= 3);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetStringPosix(uint name);

    [LibraryImport("opengl32", EntryPoint = "glGetString")]
    private static partial nint GetStringWindows(uint name);
}
