using Quellbrin.Desktop.Input;
using Quellbrin.Engine.Input;
using Raylib_cs;

namespace Quellbrin.Dev.Play;

/// <summary>The game's virtual buttons as the desktop key that presses each, so that a playthrough reads as the move it makes.</summary>
public static class Button
{
    public static KeyboardKey Fire1 => KeyFor(VirtualButtons.Fire1);

    public static KeyboardKey Fire2 => KeyFor(VirtualButtons.Fire2);

    public static KeyboardKey Jump => KeyFor(VirtualButtons.Jump);

    public static KeyboardKey Exceed => KeyFor(VirtualButtons.Exceed);

    public static KeyboardKey Boost => KeyFor(VirtualButtons.Boost);

    public static KeyboardKey Reflect => KeyFor(VirtualButtons.Reflect);

    public static KeyboardKey WeaponChange => KeyFor(VirtualButtons.WeaponChange);

    public static KeyboardKey DownFloor => KeyFor(VirtualButtons.DownFloor);

    public static KeyboardKey Pause => KeyFor(VirtualButtons.Pause);

    public static KeyboardKey Select => KeyFor(VirtualButtons.Select);

    /// <summary>The back key.</summary>
    public static KeyboardKey Back => KeyboardKey.Escape;

    /// <summary>The first key that the host maps to a virtual button.</summary>
    public static KeyboardKey KeyFor(string button)
    {
        foreach (var (key, name) in KeyMap.Buttons)
        {
            if (name == button)
            {
                return key;
            }
        }

        throw new ArgumentException($"No key presses the virtual button '{button}'.", nameof(button));
    }
}
