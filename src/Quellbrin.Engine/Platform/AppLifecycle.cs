namespace Quellbrin.Engine.Platform;

/// <summary>The application's place on the device: in front or sent to the background, and whether it asked to quit.</summary>
public sealed class AppLifecycle
{
    public bool InBackground { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised with true when the application goes to the background, false when it comes back.</summary>
    public event Action<bool>? BackgroundChanged;

    /// <summary>Host side: the application lost or regained the front (on a desktop, the window's focus).</summary>
    public void SetBackground(bool inBackground)
    {
        if (InBackground == inBackground)
        {
            return;
        }

        InBackground = inBackground;
        BackgroundChanged?.Invoke(inBackground);
    }

    /// <summary>The game asks to end; the host ends the process after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Raised when the player closes the application (on a desktop, its window). The first handler that returns true
    /// takes the close on itself, and no other is asked: it does what quitting does there and calls <see cref="Quit"/>
    /// when that is done.
    /// </summary>
    public event Func<bool>? CloseAsked;

    /// <summary>Host side: the player closed the application; true when a handler took it and the game will quit by itself.</summary>
    public bool AskToClose()
    {
        if (CloseAsked is { } handlers)
        {
            foreach (Func<bool> handler in handlers.GetInvocationList().Cast<Func<bool>>())
            {
                if (handler())
                {
                    return true;
                }
            }
        }

        return false;
    }
}
