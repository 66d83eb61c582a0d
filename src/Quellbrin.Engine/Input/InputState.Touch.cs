using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Input;

/// <summary>The pointer as touch 0: the mouse on a desktop, the first finger on a touch screen.</summary>
public sealed partial class InputState
{
    private bool _pointerHeld;
    private bool _pointerPressedSinceStep;
    private Vector2 _pointerPosition;
    private Vector2 _pressPosition;
    private Vector2 _stepPosition;
    private bool _hasTouch;
    private Touch _touch;

    /// <summary>
    /// Whether the pointer, used as a finger, is what last drove the game, rather than keys or a pad; true until a host
    /// says otherwise. Only the look of the on-screen controls follows it: they take touches either way.
    /// </summary>
    public bool FingerDrives { get; private set; } = true;

    /// <summary>Host side: the pointer (true) or keys and pads (false) last drove the game.</summary>
    public void SetFingerDrives(bool finger) => FingerDrives = finger;

    /// <summary>0 or 1: the mouse is touch 0, and any new press is touch 0, over the interface or not.</summary>
    public int TouchCount => _hasTouch ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || !_hasTouch)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "There is no such touch in this step.");
        }

        return _touch;
    }

    /// <summary>The pointer in logical screen pixels from the bottom left, as of this step.</summary>
    public Vector2 MousePosition => _stepPosition;

    /// <summary>Device side: where the pointer is and whether it presses (the left mouse button, or a finger).</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        _pointerPosition = position;
        if (held && !_pointerHeld)
        {
            _pointerPressedSinceStep = true;
            _pressPosition = position;
        }

        _pointerHeld = held;
        _mouseButtons[0].Set(FromDevice, held);
    }

    private void StepTouch()
    {
        bool wasActive = _hasTouch && _touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        Vector2 previous = _hasTouch ? _touch.Position : _pointerPosition;
        if (_pointerPressedSinceStep)
        {
            _touch = new Touch(0, _pressPosition, Vector2.Zero, TouchPhase.Began);
            _hasTouch = true;
        }
        else if (wasActive && _pointerHeld)
        {
            Vector2 delta = _pointerPosition - previous;
            _touch = new Touch(0, _pointerPosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        else if (wasActive)
        {
            _touch = new Touch(0, _pointerPosition, _pointerPosition - previous, TouchPhase.Ended);
        }
        else
        {
            _hasTouch = false;
        }

        _pointerPressedSinceStep = false;
        _stepPosition = _hasTouch ? _touch.Position : _pointerPosition;
    }
}
