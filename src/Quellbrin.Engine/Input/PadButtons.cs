namespace Quellbrin.Engine.Input;

/// <summary>Button numbers of a game pad in the standard layout, as the first pad reports them.</summary>
public static class PadButtons
{
    /// <summary>How many buttons a pad can report.</summary>
    public const int Count = 20;

    public const int FaceDown = 0;
    public const int FaceRight = 1;
    public const int FaceLeft = 2;
    public const int FaceUp = 3;
    public const int LeftShoulder = 4;
    public const int RightShoulder = 5;
    public const int LeftTrigger = 6;
    public const int RightTrigger = 7;
    public const int LeftStick = 8;
    public const int RightStick = 9;
    public const int Start = 10;
    public const int Back = 11;
    public const int Guide = 12;
    public const int DpadUp = 13;
    public const int DpadDown = 14;
    public const int DpadLeft = 15;
    public const int DpadRight = 16;

    /// <summary>The key code under which button <paramref name="number"/> of the first pad reads.</summary>
    public static KeyCode Key(int number) => KeyCode.PadButton0 + number;
}
