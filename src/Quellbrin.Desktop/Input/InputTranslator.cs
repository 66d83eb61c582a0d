using Quellbrin.Engine.Input;
using Raylib_cs;

namespace Quellbrin.Desktop.Input;

/// <summary>
/// Turns the desktop's keyboard, mouse and game pads into the phone-shaped input that the game reads. Each key has one
/// meaning: a virtual button, the left stick, the back key, Enter, full screen, or (only for developers) itself. The host
/// feeds it the window's devices; playthroughs and soak runs feed it devices of their own, so they reach the game
/// the same way.
/// </summary>
public sealed class InputTranslator
{
    private readonly bool _developer;
    private readonly string[] _buttonNames;
    private readonly KeyboardKey[] _developerKeys;
    private static readonly PadAxis[] PadAxes = Enum.GetValues<PadAxis>();

    /// <summary>How far a pad's stick must lean to count as used: a resting stick never reaches it.</summary>
    private const float StickSlack = 0.3f;

    private readonly string[] _padName = new string[1];
    private bool _padConnected;
    private bool _triggersSeenAtRest;

    public InputTranslator(bool developer)
    {
        _developer = developer;
        var names = new List<string>();
        foreach (var (_, button) in KeyMap.Buttons)
        {
            if (!names.Contains(button))
            {
                names.Add(button);
            }
        }

        _buttonNames = [.. names];
        var keys = new List<KeyboardKey>();
        foreach (KeyboardKey key in Enum.GetValues<KeyboardKey>())
        {
            if (!KeyMap.IsTranslated(key) && KeyMap.ToKeyCode(key) != KeyCode.None)
            {
                keys.Add(key);
            }
        }

        _developerKeys = [.. keys];
    }

    /// <summary>Gives one poll of the devices to <paramref name="input"/>; true when the player asked to switch full screen.</summary>
    public bool Translate(DeviceState devices, InputState input)
    {
        bool alt = devices.IsHeld(KeyboardKey.LeftAlt) || devices.IsHeld(KeyboardKey.RightAlt);
        bool fullScreen = devices.WasTapped(KeyboardKey.F11)
            || (alt && (devices.WasTapped(KeyboardKey.Enter) || devices.WasTapped(KeyboardKey.KpEnter)));

        bool keysDrive = false;
        foreach (string name in _buttonNames)
        {
            bool held = false;
            bool tapped = false;
            foreach (var (key, button) in KeyMap.Buttons)
            {
                if (button == name)
                {
                    held |= devices.IsHeld(key);
                    tapped |= devices.WasTapped(key);
                }
            }

            // A press that came and went between two polls is still given, as a press and a release.
            if (tapped && !held)
            {
                input.SetDeviceButton(name, true);
            }

            input.SetDeviceButton(name, held);
            keysDrive |= held || tapped;
        }

        float x = (devices.IsHeld(KeyboardKey.Right) ? 1f : 0f) - (devices.IsHeld(KeyboardKey.Left) ? 1f : 0f);
        float y = (devices.IsHeld(KeyboardKey.Down) ? 1f : 0f) - (devices.IsHeld(KeyboardKey.Up) ? 1f : 0f);
        input.SetStickKeys(x, y);
        keysDrive |= x != 0f || y != 0f;

        FeedKey(devices, input, KeyboardKey.Escape, KeyCode.Escape, taken: false);

        // Enter confirms a notice; with Alt it is full screen and nothing else.
        FeedKey(devices, input, KeyboardKey.Enter, KeyCode.Return, taken: alt);
        FeedKey(devices, input, KeyboardKey.KpEnter, KeyCode.KeypadEnter, taken: alt);
        if (_developer)
        {
            foreach (KeyboardKey key in _developerKeys)
            {
                FeedKey(devices, input, key, KeyMap.ToKeyCode(key), taken: false);
            }
        }

        TranslateMouse(devices, input);
        keysDrive |= TranslatePad(devices, input);
        if (devices.LeftPressed)
        {
            input.SetFingerDrives(true);
        }
        else if (keysDrive)
        {
            input.SetFingerDrives(false);
        }

        return fullScreen;
    }

    /// <param name="taken">The key serves the window now: the game sees it as let go.</param>
    private static void FeedKey(DeviceState devices, InputState input, KeyboardKey key, KeyCode code, bool taken)
    {
        bool held = !taken && devices.IsHeld(key);
        bool tapped = !taken && devices.WasTapped(key);
        if (tapped && !held)
        {
            input.SetKey(code, true);
        }

        input.SetKey(code, held);
    }

    private static void TranslateMouse(DeviceState devices, InputState input)
    {
        if (devices.LeftPressed && !devices.LeftHeld)
        {
            input.SetPointer(devices.Pointer, true);
        }

        input.SetPointer(devices.Pointer, devices.LeftHeld);
        input.SetMouseButton(1, devices.RightHeld);
        input.SetMouseButton(2, devices.MiddleHeld);
        if (devices.Wheel != 0f)
        {
            input.AddScroll(devices.Wheel);
        }
    }

    /// <summary>Gives the first pad to the game; true when it is being used: a button held or a stick pushed.</summary>
    private bool TranslatePad(DeviceState devices, InputState input)
    {
        if (devices.PadName is not { } name)
        {
            input.SetPads([]);
            _padConnected = false;
            _triggersSeenAtRest = false;
            foreach (var (_, number) in KeyMap.PadButtons)
            {
                input.SetKey(PadButtons.Key(number), false);
            }

            foreach (PadAxis axis in PadAxes)
            {
                input.SetPadAxis(axis, 0f);
            }

            return false;
        }

        if (!_padConnected || _padName[0] != name)
        {
            _padConnected = true;
            _padName[0] = name;
            _triggersSeenAtRest = false;
            Engine.Log.Info($"Game pad connected: {name}.");
        }

        input.SetPads(_padName);
        bool used = false;
        foreach (var (button, number) in KeyMap.PadButtons)
        {
            bool held = devices.IsPadHeld(button);
            input.SetKey(PadButtons.Key(number), held);
            used |= held;
        }

        input.SetPadAxis(PadAxis.LeftX, devices.PadAxisValue(GamepadAxis.LeftX));
        input.SetPadAxis(PadAxis.LeftY, devices.PadAxisValue(GamepadAxis.LeftY));
        input.SetPadAxis(PadAxis.RightX, devices.PadAxisValue(GamepadAxis.RightX));
        input.SetPadAxis(PadAxis.RightY, devices.PadAxisValue(GamepadAxis.RightY));
        input.SetPadAxis(PadAxis.DpadX, Direction(devices, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight));
        input.SetPadAxis(PadAxis.DpadY, Direction(devices, GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown));
        input.SetPadAxis(PadAxis.LeftTrigger, Trigger(devices.PadAxisValue(GamepadAxis.LeftTrigger)));
        input.SetPadAxis(PadAxis.RightTrigger, Trigger(devices.PadAxisValue(GamepadAxis.RightTrigger)));
        return used || Pushed(devices, GamepadAxis.LeftX) || Pushed(devices, GamepadAxis.LeftY);
    }

    private static bool Pushed(DeviceState devices, GamepadAxis axis) => MathF.Abs(devices.PadAxisValue(axis)) > StickSlack;

    private static float Direction(DeviceState devices, GamepadButton negative, GamepadButton positive) =>
        (devices.IsPadHeld(positive) ? 1f : 0f) - (devices.IsPadHeld(negative) ? 1f : 0f);

    /// <summary>
    /// Triggers report -1 at rest and 1 fully pulled, but some read 0 until first touched: until a trigger has shown its
    /// resting -1, only its pulled half counts, so an untouched trigger reads 0 either way.
    /// </summary>
    private float Trigger(float value)
    {
        if (value < -0.5f)
        {
            _triggersSeenAtRest = true;
        }

        return _triggersSeenAtRest ? (value + 1f) / 2f : Math.Max(value, 0f);
    }
}
