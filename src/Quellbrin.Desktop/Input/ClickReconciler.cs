namespace Quellbrin.Desktop.Input;

/// <summary>
/// Merges the two reports of a left press: the window library's, which misses a press and release that both fall
/// between two polls, and the display's raw events, which hear every press but may arrive a poll earlier or later
/// than the window library's. Each press is counted once, whichever report comes first; the later report of the
/// same press is its echo and is dropped. A report whose echo never comes is forgotten after a few polls.
/// </summary>
internal sealed class ClickReconciler
{
    /// <summary>How many polls a press waits for its echo from the other report (about a tenth of a second).</summary>
    public const int EchoPolls = 6;

    /// <summary>Presses counted from the window library whose raw events are still to come, and for how long.</summary>
    private int _awaitingRaw;
    private int _awaitingRawPolls;

    /// <summary>Presses counted from raw events whose window-library report is still to come, and for how long.</summary>
    private int _awaitingLibrary;
    private int _awaitingLibraryPolls;

    /// <summary>
    /// Whether this poll has a new left press. <paramref name="libraryPressed"/>: the window library saw one;
    /// <paramref name="rawPresses"/>: raw presses heard since the last poll; <paramref name="rawMayCount"/>: a raw
    /// press may stand for a press in the window (it has the focus, the pointer is inside it, the button is not held).
    /// </summary>
    public bool Resolve(bool libraryPressed, int rawPresses, bool rawMayCount)
    {
        Age();
        bool pressed = false;
        if (libraryPressed)
        {
            if (_awaitingLibrary > 0)
            {
                _awaitingLibrary--;
            }
            else
            {
                pressed = true;
                Await(ref _awaitingRaw, ref _awaitingRawPolls);
            }
        }

        for (int i = 0; i < rawPresses; i++)
        {
            if (_awaitingRaw > 0)
            {
                _awaitingRaw--;
            }
            else if (rawMayCount && !pressed)
            {
                pressed = true;
                Await(ref _awaitingLibrary, ref _awaitingLibraryPolls);
            }
        }

        return pressed;
    }

    private static void Await(ref int count, ref int polls)
    {
        count++;
        polls = EchoPolls;
    }

    private void Age()
    {
        if (_awaitingRaw > 0 && --_awaitingRawPolls <= 0)
        {
            _awaitingRaw = 0;
        }

        if (_awaitingLibrary > 0 && --_awaitingLibraryPolls <= 0)
        {
            _awaitingLibrary = 0;
        }
    }
}
