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

    internal enum Source
    {
        None,
        LeftX,
        LeftY,
        RightX,
        RightY,
        DpadX,
        DpadY,
        LeftTrigger,
        RightTrigger,
        Wheel,
    }

    internal static Dictionary<string, Source> CreateTable()
    {
        var table = new Dictionary<string, Source>(StringComparer.Ordinal)
        {
            [Horizontal] = Source.LeftX,
            [Vertical] = Source.LeftY,
            [PadHorizontal] = Source.LeftX,
            [PadVertical] = Source.LeftY,
            [RightHorizontal] = Source.RightX,
            [RightVertical] = Source.RightY,
            [Lever(3)] = Source.RightX,
            [Lever(4)] = Source.RightY,
            [Lever(5)] = Source.DpadX,
            [Lever(6)] = Source.DpadY,
            [LeftTrigger] = Source.LeftTrigger,
            [RightTrigger] = Source.RightTrigger,
            [PadLeftTrigger] = Source.LeftTrigger,
            [PadRightTrigger] = Source.RightTrigger,
            [ScrollWheel] = Source.Wheel,
        };
        return table;
    }
}
