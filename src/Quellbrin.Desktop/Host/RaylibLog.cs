using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quellbrin.Engine;
using Raylib_cs;

namespace Quellbrin.Desktop.Host;

/// <summary>Sends the window library's own messages to the game's log instead of the terminal.</summary>
internal static unsafe partial class RaylibLog
{
    public static void Route()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        const int Size = 1024;
        byte* buffer = stackalloc byte[Size];
        int length = OperatingSystem.IsWindows() ? FormatWindows(buffer, Size, format, args) : FormatPosix(buffer, Size, format, args);
        string text = length < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, Size - 1));
        if (IsRoutine((TraceLogLevel)level, text))
        {
            return;
        }

        string line = "window: " + text;
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                Log.Error(line);
                break;
            case TraceLogLevel.Warning:
                Log.Warn(line);
                break;
            default:
                Log.Info(line);
                break;
        }
    }

    /// <summary>
    /// The library's note of each vertex array, buffer or texture given back to the graphics card: a line for every
    /// mesh that the game lets go, which would bury everything else in the log.
    /// </summary>
    internal static bool IsRoutine(TraceLogLevel level, string text) =>
        level == TraceLogLevel.Info && text.Contains("] Unloaded ", StringComparison.Ordinal) && text.Contains("from VRAM", StringComparison.Ordinal);

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int FormatPosix(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("msvcrt", EntryPoint = "vsnprintf")]
    private static partial int FormatWindows(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
