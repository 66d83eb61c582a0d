using Raylib_cs;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// A start-up refusal shown in a small window of its own, for a player who started the game from a desktop, where the
/// one line on the error stream reaches no one. It waits for OK, Enter, Escape or the window's close; a run from a
/// terminal, which shows the line itself, and a session without a display get no window.
/// </summary>
internal static class RefusalWindow
{
    private const int Width = 720;
    private const int Height = 260;
    private const int Margin = 28;
    private const int TitleSize = 24;
    private const int TextSize = 20;
    private const int LineGap = 6;

    private static readonly Color Backing = new(24, 30, 36, 255);
    private static readonly Color Ink = new(232, 226, 210, 255);
    private static readonly Color Plate = new(70, 96, 110, 255);
    private static readonly Color PlateLit = new(96, 130, 146, 255);

    private static readonly Rectangle OkButton = new(Width - Margin - 120, Height - Margin - 40, 120, 40);

    /// <summary>
    /// Shows the message when the error stream is not a terminal and a window can be opened, until it is answered or
    /// <paramref name="shutdown"/> is asked for; else nothing.
    /// </summary>
    public static void ShowIfUnseen(string message, Shutdown shutdown)
    {
        if (!Console.IsErrorRedirected || !GameWindow.CanOpen(out GlxProbe.HeldDisplay? held))
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        using (held)
        {
            Raylib.InitWindow(Width, Height, GameWindow.Title);
        }

        if (!Raylib.IsWindowReady())
        {
            return;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        List<string> lines = Wrap(message, Width - (2 * Margin));
        while (!shutdown.Requested && !Raylib.WindowShouldClose() && !Answered())
        {
            Draw(lines);
        }

        Raylib.CloseWindow();
    }

    private static bool Answered() =>
        Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Escape)
        || (Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), OkButton));

    private static void Draw(List<string> lines)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Backing);
        Raylib.DrawText("Quellbrin cannot start", Margin, Margin, TitleSize, Ink);
        int y = Margin + TitleSize + (3 * LineGap);
        foreach (string line in lines)
        {
            Raylib.DrawText(line, Margin, y, TextSize, Ink);
            y += TextSize + LineGap;
        }

        bool over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), OkButton);
        Raylib.DrawRectangleRec(OkButton, over ? PlateLit : Plate);
        int okWidth = Raylib.MeasureText("OK", TextSize);
        Raylib.DrawText("OK", (int)(OkButton.X + ((OkButton.Width - okWidth) / 2)), (int)(OkButton.Y + ((OkButton.Height - TextSize) / 2)), TextSize, Ink);
        Raylib.EndDrawing();
    }

    /// <summary>The message in lines no wider than <paramref name="width"/>; a path too long for a line is cut after a slash.</summary>
    private static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in message.Split(' '))
        {
            List<string> pieces = Pieces(word, width);
            for (int i = 0; i < pieces.Count; i++)
            {
                string tried = line.Length == 0 ? pieces[i] : line + (i == 0 ? " " : "") + pieces[i];
                if (line.Length > 0 && Raylib.MeasureText(tried, TextSize) > width)
                {
                    lines.Add(line);
                    line = pieces[i];
                }
                else
                {
                    line = tried;
                }
            }
        }

        lines.Add(line);
        return lines;
    }

    /// <summary>A word as it stands, or a path wider than a line in pieces that each end at a slash.</summary>
    private static List<string> Pieces(string word, int width)
    {
        if (Raylib.MeasureText(word, TextSize) <= width)
        {
            return [word];
        }

        var pieces = new List<string>();
        int start = 0;
        for (int i = 1; i < word.Length; i++)
        {
            if (word[i - 1] == '/')
            {
                pieces.Add(word[start..i]);
                start = i;
            }
        }

        pieces.Add(word[start..]);
        return pieces;
    }
}
