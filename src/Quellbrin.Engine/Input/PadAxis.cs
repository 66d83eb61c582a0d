namespace Quellbrin.Engine.Input;

/// <summary>
/// The first game pad's axes. Sticks run from -1 to 1 with up negative; triggers from 0 at rest to 1 fully pulled;
/// the direction pad reads -1, 0 or 1 on each axis, up negative too.
/// </summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    DpadX,
    DpadY,
    LeftTrigger,
    RightTrigger,
}
