/*
 * Refills a single DeviceState from Raylib at each Poll, so a caller that keeps the result sees it
 * change at the next one. Keys come first, then the mouse, then the first available pad. Left
 * presses have two sources, Raylib and the raw display events, which the reconciler merges into
 * one answer.
 */
using Quellbrin.Desktop.Host;
using Raylib_cs;

namespace Quellbrin.Desktop.Input;

/// <summary>Polls the window's keyboard, mouse and game pads into a <see cref="DeviceState"/>, once a frame.</summary>
internal sealed class RaylibDevices : IDisposable
{
    /// <summary>Presses too short for one poll, where the display can tell of them.</summary>
    private readonly QuickClicks? _quickClicks = QuickClicks.Open();

    /// <summary>Counts each left press once, whether the window library or the raw events tell of it first.</summary>
    private readonly ClickReconciler _clicks = new();

    private const int MaxPads = 4;

    private static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();

    private int _padIndex = -1;
    private string? _padName;

    public DeviceState State { get; } = new();

    public DeviceState Poll(Letterbox box)
    {
        DeviceState state = State;
        state.NextPoll();
        // The queue still holds a key that went down and up between polls, which IsKeyDown below
        // cannot show; 0 means that it is empty.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            state.Tap((KeyboardKey)key);
        }

        foreach (KeyboardKey key in Keys)
        {
            state.SetKey(key, Raylib.IsKeyDown(key));
        }

        state.Pointer = box.ToLogical(Raylib.GetMousePosition());
        state.LeftHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Asked at every poll, even when the answer may not count, because asking empties the
        // listener's queue; otherwise old presses would surface later.
        int rawPresses = _quickClicks?.LeftPressesSinceLastPoll() ?? 0;
        // Raw events cover the whole display, so a press counts only if this window has the focus
        // and the pointer.
        bool rawMayCount = !state.LeftHeld && Raylib.IsWindowFocused() && IsInside(Raylib.GetMousePosition());
        state.LeftPressed = _clicks.Resolve(Raylib.IsMouseButtonPressed(MouseButton.Left), rawPresses, rawMayCount);

        state.RightHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        state.MiddleHeld = Raylib.IsMouseButtonDown(MouseButton.Middle);
        state.Wheel = Raylib.GetMouseWheelMove();
        PollPad(state);
        return state;
    }

    private void PollPad(DeviceState state)
    {
        int pad = -1;
        for (int i = 0; i < MaxPads && pad < 0; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                pad = i;
            }
        }

        if (pad != _padIndex)
        {
            _padIndex = pad;
            _padName = pad < 0 ? null : Raylib.GetGamepadName_(pad);
        }

        state.PadName = _padName;
        // Without a pad, buttons are written as up and axes as 0, so nothing stays held after a
        // disconnect.
        foreach (GamepadButton button in PadButtons)
        {
            state.SetPadButton(button, pad >= 0 && Raylib.IsGamepadButtonDown(pad, button));
        }

        foreach (GamepadAxis axis in PadAxes)
        {
            state.SetPadAxis(axis, pad < 0 ? 0f : Raylib.GetGamepadAxisMovement(pad, axis));
        }
    }

    private static bool IsInside(System.Numerics.Vector2 p) =>
        p.X >= 0f && p.Y >= 0f && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();

    public void Dispose() => _quickClicks?.Dispose();
}
