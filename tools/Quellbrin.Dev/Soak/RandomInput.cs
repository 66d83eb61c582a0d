using Quellbrin.Desktop.Input;
using Quellbrin.Dev.Play;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Raylib_cs;

namespace Quellbrin.Dev.Soak;

/// <summary>
/// A restless player, from a seed: each frame it may press or let go of the game's keys, plug in or pull out a pad and
/// push its buttons and sticks, move the mouse, click, scroll, or click a button that is on the screen, so that random
/// input gets through the screens and not only past them.
/// </summary>
public sealed class RandomInput(int seed)
{
    /// <summary>Chances in each frame.</summary>
    private const float KeyDownChance = 0.02f;
    private const float KeyUpChance = 0.2f;
    private const float BackChance = 0.004f;
    private const float PadPlugChance = 0.001f;
    private const float PadButtonChance = 0.01f;
    private const float StickChance = 0.03f;
    private const float MouseMoveChance = 0.05f;
    private const float ClickChance = 0.02f;
    private const float ButtonClickChance = 0.01f;
    private const float WheelChance = 0.01f;

    private static readonly KeyboardKey[] Keys = GameKeys();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>()[1..];
    private static readonly GamepadAxis[] Sticks = [GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY];

    private readonly RandomSource _random = new(seed);
    private readonly List<Selectable> _selectables = [];

    /// <summary>Presses, lets go and moves for the coming frame.</summary>
    public void Act(DeviceState devices, World world)
    {
        foreach (KeyboardKey key in Keys)
        {
            bool held = devices.IsHeld(key);
            if (held ? Chance(KeyUpChance) : Chance(KeyDownChance))
            {
                devices.SetKey(key, !held);
            }
        }

        devices.SetKey(KeyboardKey.Escape, Chance(BackChance));
        if (Chance(PadPlugChance))
        {
            devices.PadName = devices.PadName is null ? "Soak pad" : null;
        }

        foreach (GamepadButton button in PadButtons)
        {
            if (Chance(PadButtonChance))
            {
                devices.SetPadButton(button, !devices.IsPadHeld(button));
            }
        }

        foreach (GamepadAxis axis in Sticks)
        {
            if (Chance(StickChance))
            {
                devices.SetPadAxis(axis, Chance(0.3f) ? 0f : _random.Range(-1f, 1f));
            }
        }

        ActMouse(devices, world);
    }

    private void ActMouse(DeviceState devices, World world)
    {
        if (devices.LeftHeld && Chance(KeyUpChance))
        {
            devices.SetLeftButton(false);
        }

        if (Chance(MouseMoveChance))
        {
            devices.Pointer = new Vector2(_random.Range(0f, 1280f), _random.Range(0f, 720f));
        }

        if (Chance(ButtonClickChance) && OnScreenButton(world) is { } point)
        {
            devices.Pointer = point;
            devices.SetLeftButton(true);
        }
        else if (Chance(ClickChance))
        {
            devices.SetLeftButton(true);
        }

        if (Chance(WheelChance))
        {
            devices.Wheel = _random.Range(-3f, 3f);
        }
    }

    /// <summary>The centre of a random button, toggle or other control that is on the screen now.</summary>
    private Vector2? OnScreenButton(World world)
    {
        _selectables.Clear();
        world.FindComponents(_selectables);
        if (_selectables.Count == 0)
        {
            return null;
        }

        Selectable chosen = _selectables[_random.Range(0, _selectables.Count)];
        return UiPaths.TryScreenCentre(chosen.GameObject, out Vector2 point) ? point : null;
    }

    private bool Chance(float chance) => _random.Value < chance;

    /// <summary>Every key that reaches the game without developer keys: the buttons' keys and the arrows.</summary>
    private static KeyboardKey[] GameKeys()
    {
        var keys = new List<KeyboardKey> { KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down };
        foreach (var (key, _) in KeyMap.Buttons)
        {
            keys.Add(key);
        }

        return [.. keys];
    }
}
