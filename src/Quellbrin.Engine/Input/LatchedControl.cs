namespace Quellbrin.Engine.Input;

/// <summary>
/// One button as the steps see it. The device side may change it any number of times between two steps; a press is
/// kept until a step has seen it, so a tap shorter than a step still reads as held, and as pressed, for one step.
/// </summary>
internal struct LatchedControl
{
    /// <summary>Held by the device (or by code) right now, bit per source.</summary>
    private int _sources;

    /// <summary>A press began since the last step.</summary>
    private bool _pressedSinceStep;

    public bool Held { get; private set; }

    public bool Down { get; private set; }

    public bool Up { get; private set; }

    public void Set(int source, bool held)
    {
        int before = _sources;
        _sources = held ? _sources | source : _sources & ~source;
        if (before == 0 && _sources != 0)
        {
            _pressedSinceStep = true;
        }
    }

    /// <summary>Takes what happened since the last step into this step's reading.</summary>
    public void Step()
    {
        bool wasHeld = Held;
        Held = _sources != 0 || _pressedSinceStep;
        Down = _pressedSinceStep || (Held && !wasHeld);
        Up = wasHeld && !Held;
        _pressedSinceStep = false;
    }

    public void Clear() => this = default;
}
