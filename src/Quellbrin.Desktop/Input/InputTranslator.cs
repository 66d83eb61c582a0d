using Quellbrin.Desktop.Host;
using Quellbrin.Engine.Input;
using Raylib_cs;

namespace Quellbrin.Desktop.Input;

/// <summary>
/// Turns the desktop's keyboard, mouse and game pads into the phone-shaped input that the game reads. Each key has one
/// meaning: a virtual button, the left stick, the back key, full screen, or (only for developers) itself.
/// </summary>
internal sealed class InputTranslator
{
    private const int RaylibKeyLimit = 400;
    private const int MaxPads = 4;

    private readonly bool _developer;
    private readonly bool[] _tapped = new bool[RaylibKeyLimit];
    private readonly string[] _buttonNames;
    private readonly KeyboardKey[] _developerKeys;
    private static readonly PadAxis[] PadAxes = Enum.GetValues<PadAxis>();

    private readonly string[] _padName = new string[1];
    private int _padIndex = -1;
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

    /// <summary>Reads the devices into <paramref name="input"/>; true when the player asked to switch full screen.</summary>
    public bool Translate(InputState input, Letterbox box)
    {
        Array.Clear(_tapped);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < RaylibKeyLimit)
            {
                _tapped[key] = true;
            }
        }

        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool fullScreen = Tapped(KeyboardKey.F11) || (alt && (Tapped(KeyboardKey.Enter) || Tapped(KeyboardKey.KpEnter)));

        foreach (string name in _buttonNames)
        {
            bool held = false;
            bool tapped = false;
            foreach (var (key, button) in KeyMap.Buttons)
            {
                if (button == name)
                {
                    held |= Raylib.IsKeyDown(key);
                    tapped |= Tapped(key);
                }
            }

            // A press that came and went between two polls is still given, as a press and a release.
            if (tapped && !held)
            {
                input.SetDeviceButton(name, true);
            }

            input.SetDeviceButton(name, held);
        }

        float x = (Raylib.IsKeyDown(KeyboardKey.Right) ? 1f : 0f) - (Raylib.IsKeyDown(KeyboardKey.Left) ? 1f : 0f);
        float y = (Raylib.IsKeyDown(KeyboardKey.Down) ? 1f : 0f) - (Raylib.IsKeyDown(KeyboardKey.Up) ? 1f : 0f);
        input.SetStickKeys(x, y);

        FeedKey(input, KeyboardKey.Escape, KeyCode.Escape, taken: false);
        if (_developer)
        {
            foreach (KeyboardKey key in _developerKeys)
            {
                // With Alt, Enter is full screen and nothing else.
                bool fullScreenKey = alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter;
                FeedKey(input, key, KeyMap.ToKeyCode(key), fullScreenKey);
            }
        }

        TranslateMouse(input, box);
        TranslatePad(input);
        return fullScreen;
    }

    private bool Tapped(KeyboardKey key) => (uint)key < RaylibKeyLimit && _tapped[(int)key];

    /// <param name="taken">The key serves the window now: the game sees it as let go.</param>
    private void FeedKey(InputState input, KeyboardKey key, KeyCode code, bool taken)
    {
        bool held = !taken && Raylib.IsKeyDown(key);
        bool tapped = !taken && Tapped(key);
        if (tapped && !held)
        {
            input.SetKey(code, true);
        }

        input.SetKey(code, held);
    }

    private static void TranslateMouse(InputState input, Letterbox box)
    {
        var point = box.ToLogical(Raylib.GetMousePosition());
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (pressed && !held)
        {
            input.SetPointer(point, true);
        }

        input.SetPointer(point, held);
        input.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }
    }

    private void TranslatePad(InputState input)
    {
        int pad = -1;
        for (int i = 0; i < MaxPads && pad < 0; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                pad = i;
            }
        }

        if (pad < 0)
        {
            input.SetPads([]);
            _padIndex = -1;
            _triggersSeenAtRest = false;
            foreach (var (_, number) in KeyMap.PadButtons)
            {
                input.SetKey(PadButtons.Key(number), false);
            }

            foreach (PadAxis axis in PadAxes)
            {
                input.SetPadAxis(axis, 0f);
            }

            return;
        }

        if (_padIndex != pad)
        {
            _padIndex = pad;
            _padName[0] = Raylib.GetGamepadName_(pad);
            _triggersSeenAtRest = false;
            Engine.Log.Info($"Game pad connected: {_padName[0]}.");
        }

        input.SetPads(_padName);
        foreach (var (button, number) in KeyMap.PadButtons)
        {
            input.SetKey(PadButtons.Key(number), Raylib.IsGamepadButtonDown(pad, button));
        }

        input.SetPadAxis(PadAxis.LeftX, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX));
        input.SetPadAxis(PadAxis.LeftY, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        input.SetPadAxis(PadAxis.RightX, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX));
        input.SetPadAxis(PadAxis.RightY, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        input.SetPadAxis(PadAxis.DpadX, Direction(pad, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight));
        input.SetPadAxis(PadAxis.DpadY, Direction(pad, GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown));
        input.SetPadAxis(PadAxis.LeftTrigger, Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger)));
        input.SetPadAxis(PadAxis.RightTrigger, Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger)));
    }

    private static float Direction(int pad, GamepadButton negative, GamepadButton positive) =>
        (Raylib.IsGamepadButtonDown(pad, positive) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(pad, negative) ? 1f : 0f);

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
