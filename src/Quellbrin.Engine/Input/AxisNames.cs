namespace Quellbrin.Engine.Input;

/// <summary>The named axes that <see cref="InputState.GetAxis"/> knows. Any other name reads 0.</summary>
public static class AxisNames
{
    /// <summary>The left stick, or the arrow keys; right is positive.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>The left stick, or the arrow keys; up is negative.</summary>
    public const string Vertical = "Vertical";

    public const string RightHorizontal = "RightHorizontal";
    public const string RightVertical = "RightVertical";
    public const string LeftTrigger = "LeftTrigger";
    public const string RightTrigger = "RightTrigger";

    /// <summary>Wheel steps since the previous step, away from the user positive.</summary>
    public const string ScrollWheel = "Mouse ScrollWheel";

    /// <summary>Pad-numbered names: the first pad's axes by number, as a pad configuration refers to them.</summary>
    public const string PadHorizontal = "HorizontalAnalog_1";
    public const string PadVertical = "VerticalAnalog_1";
    public const string PadLeftTrigger = "L2_1";
    public const string PadRightTrigger = "R2_1";

    /// <summary>"Lever3" to "Lever28": 3 and 4 the right stick, 5 and 6 the direction pad; the rest are unused and read 0.</summary>
    public static string Lever(int number) => "Lever" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Where a named axis reads from: a pad axis, or <see cref="Wheel"/>.</summary>
    internal const int Wheel = -1;

    internal static Dictionary<string, int> CreateTable() => new(StringComparer.Ordinal)
    {
        [Horizontal] = (int)PadAxis.LeftX,
        [Vertical] = (int)PadAxis.LeftY,
        [PadHorizontal] = (int)PadAxis.LeftX,
        [PadVertical] = (int)PadAxis.LeftY,
        [RightHorizontal] = (int)PadAxis.RightX,
        [RightVertical] = (int)PadAxis.RightY,
        [Lever(3)] = (int)PadAxis.RightX,
        [Lever(4)] = (int)PadAxis.RightY,
        [Lever(5)] = (int)PadAxis.DpadX,
        [Lever(6)] = (int)PadAxis.DpadY,
        [LeftTrigger] = (int)PadAxis.LeftTrigger,
        [RightTrigger] = (int)PadAxis.RightTrigger,
        [PadLeftTrigger] = (int)PadAxis.LeftTrigger,
        [PadRightTrigger] = (int)PadAxis.RightTrigger,
        [ScrollWheel] = Wheel,
    };
}
