/*
 * Formats whole numbers with a minimum digit count, so longer values are never cut: D2 turns 5
 * into "05", 123 into "123" and -5 into "-05".
 */
using System.Globalization;

namespace Quellbrin.Game.Hud;

/// <summary>Zero-padded numbers as the panels show them, in the invariant culture.</summary>
internal static class HudText
{
    public static string D2(int value) => value.ToString("D2", CultureInfo.InvariantCulture);

    public static string D3(int value) => value.ToString("D3", CultureInfo.InvariantCulture);

    public static string D4(int value) => value.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>
    /// No padding: 7 stays "7".
    /// </summary>
    public static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string D8(long value) => value.ToString("D8", CultureInfo.InvariantCulture);
}
