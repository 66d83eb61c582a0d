using Raylib_cs;

namespace Quellbrin.Desktop.Host;

public sealed partial class GameWindow
{
    private static readonly Color Slate = new(0x1C, 0x21, 0x28, 0xFF);
    private static readonly Color Track = new(0x39, 0x42, 0x4E, 0xFF);
    private static readonly Color Amber = new(0xFF, 0xB2, 0x38, 0xFF);
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(FramePace.Full);

    /// <summary>
    /// Keeps the window alive with a progress bar while work runs on other threads, as on a first run that bakes the
    /// content, and gives <paramref name="meanwhile"/> the window's thread before each frame. Frames come 60 times a
    /// second at most, whatever the display: a bar drawn as fast as the machine goes takes processor time from the work
    /// it waits for. Returns false when the player closed the window before the work ended.
    /// </summary>
    public bool ShowProgressWhile(Task work, Func<float> fraction, Action? meanwhile = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!work.IsCompleted)
        {
            meanwhile?.Invoke();
            if (CloseRequested)
            {
                return false;
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Slate);
            Letterbox box = Letterbox;
            int width = (int)(box.Width / 3f);
            int height = Math.Max(4, (int)(box.Height / 90f));
            int x = (int)(box.X + (box.Width - width) / 2f);
            int y = (int)(box.Y + box.Height * 0.75f);
            Raylib.DrawRectangle(x, y, width, height, Track);
            Raylib.DrawRectangle(x, y, (int)(width * Math.Clamp(fraction(), 0f, 1f)), height, Amber);
            Raylib.EndDrawing();

            // Waiting on the work's handle wakes the moment it ends, and leaves a fault to be thrown below.
            TimeSpan spare = FrameTime - clock.Elapsed;
            if (spare > TimeSpan.Zero)
            {
                ((IAsyncResult)work).AsyncWaitHandle.WaitOne(spare);
            }

            clock.Restart();
        }

        work.GetAwaiter().GetResult();
        return true;
    }
}
