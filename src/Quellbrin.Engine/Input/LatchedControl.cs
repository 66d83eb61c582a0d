namespace Quellbrin.Engine.Input;

/// <summary>
/// One button as the steps see it. The device side may change it any number of times between two steps; a press is
/// kept until a step has seen it, so a tap shorter than a step still reads as held, and as pressed, for one step.
/// Code (an on-screen control) presses inside a step instead, and is read at once by whoever comes after it.
/// </summary>
internal struct LatchedControl
{
    /// <summary>Held by the device (or by code) right now, bit per source.</summary>
    private int _sources;

    /// <summary>A press began since the last step.</summary>
    private bool _pressedSinceStep;

    /// <summary>That press came from code and already reads as pressed in the step it came in.</summary>
    private bool _shownThisStep;

    public bool Held { get; private set; }

    public bool Down { get; private set; }

    public bool Up { get; private set; }

    /// <summary>Device side, between steps: read from the next step on.</summary>
    public void Set(int source, bool held)
    {
        int before = _sources;
        _sources = held ? _sources | source : _sources & ~source;
        if (before == 0 && _sources != 0)
        {
            _pressedSinceStep = true;
        }
    }

    /// <summary>
    /// Code side, inside a step: a press reads at once. So does a release, unless the press came in this same step; then
    /// the button stays held through the next step, so that a reader that came before the press still sees it.
    /// </summary>
    public void SetNow(int source, bool held)
    {
        int before = _sources;
        Set(source, held);
        if (before == 0 && _sources != 0 && !Held)
        {
            (Held, Down, Up) = (true, true, false);
            _shownThisStep = true;
        }
        else if (before != 0 && _sources == 0 && !_pressedSinceStep && Held)
        {
            (Held, Down, Up) = (false, false, true);
        }
    }

    /// <summary>Takes what happened since the last step into this step's reading.</summary>
    public void Step()
    {
        bool wasHeld = Held;
        Held = _sources != 0 || _pressedSinceStep;
        Down = (_pressedSinceStep && !_shownThisStep) || (Held && !wasHeld);
        Up = wasHeld && !Held;
        _pressedSinceStep = false;
        _shownThisStep = false;
    }
}
