/*
 * Collects a number's digits lowest first in a stack buffer, then appends the padding and the
 * digits in reverse.
 */
using System.Text;

namespace Quellbrin.Game.Menus;

/// <summary>Writing a number with leading zeros without building a string.</summary>
internal static class StringBuilderDigits
{
    /// <summary>
    /// Negative values are written as 0, and width is only a minimum: 150 at width 6 gives 000150,
    /// while 1234 at width 3 stays whole.
    /// </summary>
    public static StringBuilder AppendPadded(this StringBuilder text, int value, int width)
    {
        // Ten places fit the largest int, 2147483647.
        Span<char> digits = stackalloc char[10];
        int n = 0;
        uint v = (uint)Math.Max(value, 0);
        do
        {
            digits[n++] = (char)('0' + v % 10);
            v /= 10;
        }
        while (v > 0);

        for (int i = n; i < width; i++)
        {
            text.Append('0');
        }

        for (int i = n - 1; i >= 0; i--)
        {
            text.Append(digits[i]);
        }

        return text;
    }
}
