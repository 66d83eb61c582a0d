namespace Quellbrin.Game.Foundation;

/// <summary>The pad word: one bit per direction and button, built from input each frame and pressed by the AI.</summary>
[Flags]
public enum ePAD
{
    NONE = 0,
    LEFT = 0x1,
    BACK = 0x1,
    RIGHT = 0x2,
    FORWARD = 0x2,
    UP = 0x4,
    DOWN = 0x8,
    A = 0x10,
    CANCEL = 0x10,
    B = 0x20,
    OK = 0x20,
    X = 0x40,
    Y = 0x80,
    L = 0x100,
    R = 0x200,
    L2 = 0x400,
    R2 = 0x800,
    START = 0x1000,
    PAUSE = 0x1000,
    SELECT = 0x2000,
    R_LEFT = 0x4000,
    R_BACK = 0x4000,
    R_RIGHT = 0x8000,
    R_FORWARD = 0x8000,
    R_UP = 0x10000,
    R_DOWN = 0x20000,
    TOUCH = 0x100000,
    DIRLOCK = 0x40000000,
    LEVER = 0xF,
    BUTTON = 0xFF0,
    R_LEVER = 0x3C000,
}
