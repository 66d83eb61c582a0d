using Quellbrin.Engine.Maths;
using Raylib_cs;

namespace Quellbrin.Desktop.Input;

/// <summary>
/// One poll of the desktop's keyboard, mouse and first game pad, as the <see cref="InputTranslator"/> takes it. The host
/// fills it from the window's devices; a playthrough holds its own and presses keys on it.
/// </summary>
public sealed class DeviceState
{
    /// <summary>Key codes of the window library run below this.</summary>
    public const int KeyLimit = 400;

    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] _held = new bool[KeyLimit];
    private readonly bool[] _tapped = new bool[KeyLimit];
    private readonly bool[] _padHeld = new bool[PadButtonCount];
    private readonly float[] _padAxes = new float[PadAxisCount];

    /// <summary>The mouse in logical screen pixels from the bottom left.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>The left button went down since the last poll.</summary>
    public bool LeftPressed { get; set; }

    public bool LeftHeld { get; set; }

    /// <summary>Holds or lets go of the left button; going down also counts as its press of this poll.</summary>
    public void SetLeftButton(bool held)
    {
        LeftPressed |= held && !LeftHeld;
        LeftHeld = held;
    }

    public bool RightHeld { get; set; }

    public bool MiddleHeld { get; set; }

    /// <summary>Wheel steps since the last poll, away from the user positive.</summary>
    public float Wheel { get; set; }

    /// <summary>The first connected pad's name, or null when none is.</summary>
    public string? PadName { get; set; }

    public bool IsHeld(KeyboardKey key) => (uint)key < KeyLimit && _held[(int)key];

    /// <summary>The key went down since the last poll, whether or not it is still held.</summary>
    public bool WasTapped(KeyboardKey key) => (uint)key < KeyLimit && _tapped[(int)key];

    /// <summary>Holds or lets go of a key; going down also counts as a tap of this poll.</summary>
    public void SetKey(KeyboardKey key, bool held)
    {
        if ((uint)key >= KeyLimit)
        {
            return;
        }

        _tapped[(int)key] |= held && !_held[(int)key];
        _held[(int)key] = held;
    }

    /// <summary>A key that went down and, perhaps, up again since the last poll.</summary>
    public void Tap(KeyboardKey key)
    {
        if ((uint)key < KeyLimit)
        {
            _tapped[(int)key] = true;
        }
    }

    public bool IsPadHeld(GamepadButton button) => (uint)button < _padHeld.Length && _padHeld[(int)button];

    public void SetPadButton(GamepadButton button, bool held)
    {
        if ((uint)button < _padHeld.Length)
        {
            _padHeld[(int)button] = held;
        }
    }

    /// <summary>A pad axis as the pad reports it: sticks -1 to 1 with up negative, triggers -1 at rest to 1 pulled.</summary>
    public float PadAxisValue(GamepadAxis axis) => (uint)axis < _padAxes.Length ? _padAxes[(int)axis] : 0f;

    public void SetPadAxis(GamepadAxis axis, float value)
    {
        if ((uint)axis < _padAxes.Length)
        {
            _padAxes[(int)axis] = value;
        }
    }

    /// <summary>Starts the next poll: taps, the left button's press and the wheel count from here; what is held stays held.</summary>
    public void NextPoll()
    {
        Array.Clear(_tapped);
        LeftPressed = false;
        Wheel = 0f;
    }
}
