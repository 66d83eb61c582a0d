/*
 * Checks the exact text of two helpers: the zero-padded number with its colour tags and the
 * compact JSON writer.
 */
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

public sealed class PublisherHelperTests
{
    /// <summary>
    /// 1234 has four digits and gets four zeros. A negative number gets seven zeros whatever its
    /// length, and from eight digits on the zero part is empty but keeps its tags.
    /// </summary>
    [Theory]
    [InlineData(1234, "<g>0000</color><h>1234</color>")]
    [InlineData(0, "<g>0000000</color><h>0</color>")]
    [InlineData(-5, "<g>0000000</color><h>-5</color>")]
    [InlineData(-123, "<g>0000000</color><h>-123</color>")]
    [InlineData(12345678, "<g></color><h>12345678</color>")]
    [InlineData(123456789, "<g></color><h>123456789</color>")]
    public void Numbers_show_as_eight_digits_with_grey_zeros(int number, string expected) =>
        Assert.Equal(expected, Common.ZeroGrayText(number, "<g>", "<h>"));

    [Fact]
    public void The_wire_json_is_compact_ascii_in_insertion_order()
    {
        var record = new Dictionary<string, object>
        {
            ["coupon"] = "a&b=c \"q\" \\ <x> \u00e9\n\t",
            ["data"] = new byte[] { 0, 32, 255 },
            ["userId"] = "u",
        };
        // Of the printable ASCII, the less-than sign is escaped while the ampersand and
        // greater-than sign stay; bytes become a list of numbers.
        Assert.Equal("{\"coupon\":\"a&b=c \\\"q\\\" \\\\ \\u003Cx> \\u00E9\\n\\t\",\"data\":[0,32,255],\"userId\":\"u\"}", WireJson.Write(record));
    }
}
