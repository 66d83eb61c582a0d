using Quellbrin.Desktop.Input;
using Quellbrin.Engine.Maths;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>One left click at a point, as a mouse gives it over three frames: over the point, pressed, let go.</summary>
public static class MouseClick
{
    private const int HoverFrame = 0;
    private const int PressFrame = 1;
    private const int ReleaseFrame = 2;

    /// <summary>The frames that a click takes.</summary>
    public const int Frames = 3;

    /// <summary>Plays the given frame of a click at <paramref name="point"/>; true once the click is over.</summary>
    public static bool Advance(DeviceState devices, Vector2 point, int frame)
    {
        switch (frame)
        {
            case HoverFrame:
                devices.Pointer = point;
                return false;
            case PressFrame:
                devices.SetLeftButton(true);
                return false;
            case ReleaseFrame:
                devices.SetLeftButton(false);
                return false;
            default:
                return true;
        }
    }
}
