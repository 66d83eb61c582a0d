using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// On X11, asks the display for an OpenGL 3.3 core context before the window library tries, since that library does not
/// survive a display that cannot give one. Gives the player's message when the answer is no, or null when all is well.
/// </summary>
internal static unsafe partial class GlxProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxXRenderable = 0x8012;
    private const int GlxWindowBit = 0x1;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;

    private static volatile bool s_xError;

    /// <summary>
    /// The player's message, or null when all is well; then <paramref name="held"/> keeps the probe's connection open
    /// until it is disposed. A virtual screen resets itself when its last client leaves and refuses connections while it
    /// does, so the window library must connect before the probe lets go.
    /// </summary>
    public static string? Check(out HeldDisplay? held)
    {
        held = null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        try
        {
            return CheckDisplay(display, out held);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"OpenGL or X11 is not installed here ({e.Message.Split(':')[0]}); the game's window needs both.";
        }
    }

    private static string? CheckDisplay(string name, out HeldDisplay? held)
    {
        held = null;
        nint display = XOpenDisplay(null);
        if (display == 0)
        {
            return string.IsNullOrEmpty(name)
                ? "No X display: the game's window needs DISPLAY set (on Wayland, through XWayland)."
                : $"Cannot reach the display {name}.";
        }

        var previous = XSetErrorHandler(&OnXError);
        try
        {
            int errorBase;
            int eventBase;
            if (glXQueryExtension(display, &errorBase, &eventBase) == 0)
            {
                return $"The display {name} offers no OpenGL.";
            }

            if (!CanMakeCoreContext(display))
            {
                return $"The display {name} cannot give the OpenGL 3.3 that the game needs.";
            }

            held = new HeldDisplay(display);
            return null;
        }
        finally
        {
            XSync(display, 0);
            XSetErrorHandler(previous);
            if (held is null)
            {
                XCloseDisplay(display);
            }
        }
    }

    /// <summary>The probe's open connection to the display; disposing closes it.</summary>
    public sealed class HeldDisplay(nint display) : IDisposable
    {
        private nint _display = display;

        public void Dispose()
        {
            if (_display != 0)
            {
                XCloseDisplay(_display);
                _display = 0;
            }
        }
    }

    private static bool CanMakeCoreContext(nint display)
    {
        int* visual = stackalloc int[]
        {
            GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0,
        };
        int count;
        nint* configs = glXChooseFBConfig(display, XDefaultScreen(display), visual, &count);
        if (configs == null || count == 0)
        {
            return false;
        }

        try
        {
            nint create;
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
            {
                create = glXGetProcAddressARB(name);
            }

            if (create == 0)
            {
                return false;
            }

            int* attributes = stackalloc int[]
            {
                GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
            };
            s_xError = false;
            var createContext = (delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)create;
            nint context = createContext(display, configs[0], 0, 1, attributes);
            XSync(display, 0);
            if (context == 0 || s_xError)
            {
                return false;
            }

            glXDestroyContext(display, context);
            return true;
        }
        finally
        {
            XFree(configs);
        }
    }

    /// <summary>X reports a refused context as an error event, which by default ends the process.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(nint display, nint error)
    {
        s_xError = true;
        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(Gl)]
    private static partial int glXQueryExtension(nint display, int* errorBase, int* eventBase);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(Gl)]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);
}
