using Raylib_cs;

namespace Quellbrin.Desktop.Host;

public sealed partial class GameWindow
{
    private static readonly Color Slate = new(0x1C, 0x21, 0x28, 0xFF);
    private static readonly Color Track = new(0x39, 0x42, 0x4E, 0xFF);
    private static readonly Color Amber = new(0xFF, 0xB2, 0x38, 0xFF);

    /// <summary>
    /// Keeps the window alive with a progress bar while work runs on other threads, as on a first run that bakes the
    /// content. Returns false when the player closed the window before the work ended.
    /// </summary>
    public bool ShowProgressWhile(Task work, Func<float> fraction)
    {
        while (!work.IsCompleted)
        {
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
        }

        work.GetAwaiter().GetResult();
        return true;
    }
}
