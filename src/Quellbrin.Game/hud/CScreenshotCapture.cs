using System.Collections;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Time;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Saves a copy of the screen as a PNG file in the game's persistent folder, for sharing. The caller runs
/// <see cref="Capture"/> as a routine; it is told whether the file failed to appear in time.
/// </summary>
public static class CScreenshotCapture
{
    /// <summary>How long, in game seconds, a capture may take before it counts as failed.</summary>
    public const float TIMEOUTLIMIT = 5f;

    /// <summary>The full path of a file of the persistent folder.</summary>
    public static string CapturePath(string fileName) => GamePlatform.Current.Files.Resolve(fileName);

    /// <summary>
    /// Replaces the file with a copy of the next drawn frame, then waits for it; the callback is given true when no
    /// file appeared within <see cref="TIMEOUTLIMIT"/> (as without a window), false when it did.
    /// </summary>
    public static IEnumerator Capture(string fileName, Action<bool>? callback)
    {
        PersistentStorage files = GamePlatform.Current.Files;
        files.Delete(fileName);
        Graphics.CaptureScreenToFile(files, fileName);
        float timeout = 0f;
        while (timeout < TIMEOUTLIMIT && !files.Exists(fileName))
        {
            yield return null;
            timeout += GameTime.Delta;
        }

        callback?.Invoke(timeout >= TIMEOUTLIMIT);
    }
}
