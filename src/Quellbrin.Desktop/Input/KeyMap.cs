/*
 * Holds the tables and lookups by which InputTranslator turns desktop keys and pad buttons into
 * the game's names and codes. The translator walks Buttons and PadButtons at each poll. Its
 * constructor uses the two methods together to choose the developer keys: those that IsTranslated
 * refuses and ToKeyCode has a code for. Adding a key to Buttons therefore also takes it away from
 * developers. The arrays are shared and their elements can be written, so callers must only read
 * them.
 */
using Quellbrin.Engine.Input;
using Raylib_cs;

namespace Quellbrin.Desktop.Input;

/// <summary>The desktop's keys as the game, made for a phone, sees them.</summary>
public static class KeyMap
{
    /// <summary>Keys that press the virtual buttons of the on-screen controls.</summary>
    public static readonly (KeyboardKey Key, string Button)[] Buttons =
    [
        (KeyboardKey.A, VirtualButtons.Fire1),
        (KeyboardKey.S, VirtualButtons.Fire2),
        (KeyboardKey.Z, VirtualButtons.Jump),
        (KeyboardKey.Space, VirtualButtons.Jump),
        (KeyboardKey.X, VirtualButtons.Exceed),
        (KeyboardKey.C, VirtualButtons.Boost),
        (KeyboardKey.D, VirtualButtons.Reflect),
        (KeyboardKey.W, VirtualButtons.WeaponChange),
        (KeyboardKey.PageDown, VirtualButtons.DownFloor),
        (KeyboardKey.V, VirtualButtons.DownFloor),
        (KeyboardKey.P, VirtualButtons.Pause),
        (KeyboardKey.Backspace, VirtualButtons.Select),
        (KeyboardKey.Tab, VirtualButtons.Select),
    ];

    /// <summary>The first pad's buttons, in the standard layout, by the numbers the game's pad configuration uses.</summary>
    public static readonly (GamepadButton Button, int Number)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, Engine.Input.PadButtons.FaceDown),
        (GamepadButton.RightFaceRight, Engine.Input.PadButtons.FaceRight),
        (GamepadButton.RightFaceLeft, Engine.Input.PadButtons.FaceLeft),
        (GamepadButton.RightFaceUp, Engine.Input.PadButtons.FaceUp),
        (GamepadButton.LeftTrigger1, Engine.Input.PadButtons.LeftShoulder),
        (GamepadButton.RightTrigger1, Engine.Input.PadButtons.RightShoulder),
        (GamepadButton.LeftTrigger2, Engine.Input.PadButtons.LeftTrigger),
        (GamepadButton.RightTrigger2, Engine.Input.PadButtons.RightTrigger),
        (GamepadButton.LeftThumb, Engine.Input.PadButtons.LeftStick),
        (GamepadButton.RightThumb, Engine.Input.PadButtons.RightStick),
        (GamepadButton.MiddleRight, Engine.Input.PadButtons.Start),
        (GamepadButton.MiddleLeft, Engine.Input.PadButtons.Back),
        (GamepadButton.Middle, Engine.Input.PadButtons.Guide),
        (GamepadButton.LeftFaceUp, Engine.Input.PadButtons.DpadUp),
        (GamepadButton.LeftFaceDown, Engine.Input.PadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, Engine.Input.PadButtons.DpadLeft),
        (GamepadButton.LeftFaceRight, Engine.Input.PadButtons.DpadRight),
    ];

    /// <summary>True for keys that the table above, the arrows, the back key, Enter or full screen always take.</summary>
    public static bool IsTranslated(KeyboardKey key)
    {
        // A key may stand in only one row for one meaning, but a button may have several rows: Z
        // and Space both give Jump, and the translator joins their states with an or. W is found
        // here and gives true; Q is in no row and goes on to the list below.
        foreach (var (mapped, _) in Buttons)
        {
            if (mapped == key)
            {
                return true;
            }
        }

        // These keys have no row in the table because InputTranslator.Translate handles them by
        // name, so the two must be kept in step. If F11 were left out here, a developer's F11
        // would switch full screen and also reach the game as a key; an arrow would move the stick
        // and arrive as an arrow key too. The Alt keys are not listed, so for developers they
        // still reach the game while they serve the full-screen chord.
        return key is KeyboardKey.Up or KeyboardKey.Down or KeyboardKey.Left or KeyboardKey.Right or KeyboardKey.Escape
            or KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.F11;
    }

    /// <summary>The game's code for a desktop key, for developer keys; <see cref="KeyCode.None"/> when it has none.</summary>
    public static KeyCode ToKeyCode(KeyboardKey key)
    {
        // The number behind the key gives its distance from the start of a run. This works only
        // while both enums number the run consecutively and in the same order: D lies 3 after A,
        // so it becomes KeyCode.A + 3.
        int k = (int)key;
        // The four runs are mapped by distance, the other keys one by one, since their numbers
        // follow no common order in the two enums. A key without an arm, such as Caps Lock, gives
        // None, which keeps it out of the developer keys. The arms for Escape, the arrows and
        // Enter are not reached from InputTranslator, which asks IsTranslated first.
        return key switch
        {
            >= KeyboardKey.A and <= KeyboardKey.Z => KeyCode.A + (k - (int)KeyboardKey.A),
            >= KeyboardKey.Zero and <= KeyboardKey.Nine => KeyCode.Alpha0 + (k - (int)KeyboardKey.Zero),
            >= KeyboardKey.F1 and <= KeyboardKey.F12 => KeyCode.F1 + (k - (int)KeyboardKey.F1),
            >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => KeyCode.Keypad0 + (k - (int)KeyboardKey.Kp0),
            KeyboardKey.Space => KeyCode.Space,
            KeyboardKey.Apostrophe => KeyCode.Quote,
            KeyboardKey.Comma => KeyCode.Comma,
            KeyboardKey.Minus => KeyCode.Minus,
            KeyboardKey.Period => KeyCode.Period,
            KeyboardKey.Slash => KeyCode.Slash,
            KeyboardKey.Semicolon => KeyCode.Semicolon,
            KeyboardKey.Equal => KeyCode.Equals,
            KeyboardKey.LeftBracket => KeyCode.LeftBracket,
            KeyboardKey.Backslash => KeyCode.Backslash,
            KeyboardKey.RightBracket => KeyCode.RightBracket,
            KeyboardKey.Grave => KeyCode.BackQuote,
            KeyboardKey.Escape => KeyCode.Escape,
            KeyboardKey.Enter => KeyCode.Return,
            KeyboardKey.Tab => KeyCode.Tab,
            KeyboardKey.Backspace => KeyCode.Backspace,
            KeyboardKey.Insert => KeyCode.Insert,
            KeyboardKey.Delete => KeyCode.Delete,
            KeyboardKey.Right => KeyCode.RightArrow,
            KeyboardKey.Left => KeyCode.LeftArrow,
            KeyboardKey.Down => KeyCode.DownArrow,
            KeyboardKey.Up => KeyCode.UpArrow,
            KeyboardKey.PageUp => KeyCode.PageUp,
            KeyboardKey.PageDown => KeyCode.PageDown,
            KeyboardKey.Home => KeyCode.Home,
            KeyboardKey.End => KeyCode.End,
            KeyboardKey.Pause => KeyCode.Pause,
            KeyboardKey.KpDecimal => KeyCode.KeypadPeriod,
            KeyboardKey.KpDivide => KeyCode.KeypadDivide,
            KeyboardKey.KpMultiply => KeyCode.KeypadMultiply,
            KeyboardKey.KpSubtract => KeyCode.KeypadMinus,
            KeyboardKey.KpAdd => KeyCode.KeypadPlus,
            KeyboardKey.KpEnter => KeyCode.KeypadEnter,
            KeyboardKey.KpEqual => KeyCode.KeypadEquals,
            KeyboardKey.LeftShift => KeyCode.LeftShift,
            KeyboardKey.LeftControl => KeyCode.LeftControl,
            KeyboardKey.LeftAlt => KeyCode.LeftAlt,
            KeyboardKey.RightShift => KeyCode.RightShift,
            KeyboardKey.RightControl => KeyCode.RightControl,
            KeyboardKey.RightAlt => KeyCode.RightAlt,
            _ => KeyCode.None,
        };
    }
}
