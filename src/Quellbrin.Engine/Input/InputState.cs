using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Input;

/// <summary>
/// What the player does, as the game reads it: keys, virtual buttons, axes, touches and the wheel. The host (or a test)
/// feeds device state at any time; <see cref="Step"/> takes it in at the start of each step, and every read in that
/// step sees the same answer, so a key-down is seen by every reader in its step. The back key is the exception:
/// only one reader gets it (<see cref="TryConsumeBack"/>).
/// </summary>
public sealed partial class InputState : IFrameSystem
{
    /// <summary>The input of the running world, which has one from its first use on.</summary>
    public static InputState Current => World.Current.GetOrAddSystem(static _ => new InputState());

    private const int KeyCount = 512;

    /// <summary>Sources that may hold a control, so that one letting go does not release the other.</summary>
    private const int FromDevice = 1;
    private const int FromCode = 2;

    private readonly LatchedControl[] _keys = new LatchedControl[KeyCount];
    private readonly Dictionary<string, int> _buttonIndex = new(StringComparer.Ordinal);
    private readonly List<LatchedControl> _buttons = [];
    private readonly Dictionary<string, int> _axes = AxisNames.CreateTable();
    private readonly float[] _padAxes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly LatchedControl[] _mouseButtons = new LatchedControl[3];
    private readonly List<string> _padNames = [];

    /// <summary>The virtual button that stands for the back key.</summary>
    private readonly int _cancel;

    private Vector2 _stickKeys;
    private float _wheelSinceStep;
    private float _wheel;

    public InputState()
    {
        _cancel = ButtonIndex(VirtualButtons.Cancel);
    }

    void IFrameSystem.Input() => Step();

    /// <summary>Takes in what the devices and code did since the previous step. Called once at the start of each step.</summary>
    public void Step()
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i].Step();
        }

        var buttons = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_buttons);
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Step();
        }

        for (int i = 0; i < _mouseButtons.Length; i++)
        {
            _mouseButtons[i].Step();
        }

        _wheel = _wheelSinceStep;
        _wheelSinceStep = 0;
        StepTouch();
        StepBack();
    }

    /// <summary>Forgets everything held, as when the window loses the keyboard.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i].Set(FromDevice, false);
        }

        var buttons = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_buttons);
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Set(FromDevice | FromCode, false);
        }

        for (int i = 0; i < _mouseButtons.Length; i++)
        {
            _mouseButtons[i].Set(FromDevice, false);
        }

        Array.Clear(_padAxes);
        _stickKeys = Vector2.Zero;
        SetPointer(_pointerPosition, false);
    }

    // ---- Keys ----

    public bool GetKey(KeyCode key) => KeyAt(key).Held;

    /// <summary>Pressed in this step. For <see cref="KeyCode.Escape"/>, the back key, this is <see cref="TryConsumeBack"/>.</summary>
    public bool GetKeyDown(KeyCode key) => key == KeyCode.Escape ? TryConsumeBack() : KeyAt(key).Down;

    public bool GetKeyUp(KeyCode key) => KeyAt(key).Up;

    /// <summary>Device side: a key is held or let go.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        int index = (int)key;
        if (index > 0 && index < KeyCount)
        {
            _keys[index].Set(FromDevice, held);
        }
    }

    private LatchedControl KeyAt(KeyCode key)
    {
        int index = (int)key;
        return index > 0 && index < KeyCount ? _keys[index] : default;
    }

    // ---- Virtual buttons ----

    public bool GetButton(string name) => _buttonIndex.TryGetValue(name, out int i) && _buttons[i].Held;

    /// <summary>Pressed in this step. For <see cref="VirtualButtons.Cancel"/>, the back key, this is <see cref="TryConsumeBack"/>.</summary>
    public bool GetButtonDown(string name)
    {
        if (name == VirtualButtons.Cancel)
        {
            return TryConsumeBack();
        }

        return _buttonIndex.TryGetValue(name, out int i) && _buttons[i].Down;
    }

    public bool GetButtonUp(string name) => _buttonIndex.TryGetValue(name, out int i) && _buttons[i].Up;

    /// <summary>
    /// Holds a virtual button from code (an on-screen control) until <see cref="SetButtonUp"/>. It reads as held and
    /// pressed at once, for the frame calls after this one in the same step.
    /// </summary>
    public void SetButtonDown(string name)
    {
        ref LatchedControl button = ref Button(name);
        button.SetNow(FromCode, true);
        if (name == VirtualButtons.Cancel && button.Down)
        {
            BackPressedNow();
        }
    }

    /// <summary>Lets go of a virtual button held from code; a press let go in its own step still reads as held in the next.</summary>
    public void SetButtonUp(string name) => Button(name).SetNow(FromCode, false);

    /// <summary>Device side: a key mapped to a virtual button is held or let go.</summary>
    public void SetDeviceButton(string name, bool held) => Button(name).Set(FromDevice, held);

    private ref LatchedControl Button(string name)
    {
        int index = ButtonIndex(name);
        return ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_buttons)[index];
    }

    private int ButtonIndex(string name)
    {
        if (!_buttonIndex.TryGetValue(name, out int index))
        {
            index = _buttons.Count;
            _buttons.Add(default);
            _buttonIndex.Add(name, index);
        }

        return index;
    }

    // ---- Axes ----

    /// <summary>A named axis (<see cref="AxisNames"/>). Sticks are -1 to 1 with up negative; an unknown name reads 0.</summary>
    public float GetAxis(string name)
    {
        if (!_axes.TryGetValue(name, out int source))
        {
            return 0f;
        }

        return source switch
        {
            AxisNames.Wheel => _wheel,
            (int)PadAxis.LeftX => Stronger(_padAxes[source], _stickKeys.X),
            (int)PadAxis.LeftY => Stronger(_padAxes[source], _stickKeys.Y),
            _ => _padAxes[source],
        };
    }

    public float GetAxisRaw(string name) => GetAxis(name);

    /// <summary>Device side: one axis of the first pad. Sticks are clamped to -1..1, triggers to 0..1.</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        bool trigger = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger;
        _padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, trigger ? 0f : -1f, 1f) : 0f;
    }

    /// <summary>Device side: the left stick as keys give it, each part -1, 0 or 1, up negative.</summary>
    public void SetStickKeys(float x, float y) => _stickKeys = new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));

    private static float Stronger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    // ---- Game pads ----

    /// <summary>Names of the connected game pads; the first is the one that the pad axes and buttons come from.</summary>
    public IReadOnlyList<string> PadNames => _padNames;

    /// <summary>Device side: the connected pads, by name.</summary>
    public void SetPads(ReadOnlySpan<string> names)
    {
        if (names.Length == _padNames.Count)
        {
            bool same = true;
            for (int i = 0; i < names.Length && same; i++)
            {
                same = names[i] == _padNames[i];
            }

            if (same)
            {
                return;
            }
        }

        _padNames.Clear();
        foreach (string name in names)
        {
            _padNames.Add(name);
        }
    }

    // ---- Mouse ----

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => (uint)button < _mouseButtons.Length && _mouseButtons[button].Held;

    public bool GetMouseButtonDown(int button) => (uint)button < _mouseButtons.Length && _mouseButtons[button].Down;

    public bool GetMouseButtonUp(int button) => (uint)button < _mouseButtons.Length && _mouseButtons[button].Up;

    /// <summary>The wheel's steps in this step, away from the user positive.</summary>
    public float MouseScroll => _wheel;

    /// <summary>Device side: a mouse button other than the left one, which is <see cref="SetPointer"/>.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < _mouseButtons.Length && button != 0)
        {
            _mouseButtons[button].Set(FromDevice, held);
        }
    }

    /// <summary>Device side: wheel steps since the last call.</summary>
    public void AddScroll(float steps) => _wheelSinceStep += steps;
}
