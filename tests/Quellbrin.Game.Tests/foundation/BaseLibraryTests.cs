/*
 * Pins the edge cases of the shared helpers for index wrapping, fall time, easing, angles, strings
 * and bit flags. The helpers are called directly, with no game or scene set up, and the tests
 * share no state.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Tests.Foundation;

public class BaseLibraryTests
{
    /// <summary>
    /// Only one addition is made, so -7 with 5 stays negative at -2. A maximum of zero returns the
    /// index unchanged instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(-3, 5, 2)]
    [InlineData(-7, 5, -2)]
    [InlineData(7, 0, 7)]
    [InlineData(7, -1, 0)]
    [InlineData(7, 5, 2)]
    public void MOD_wraps_a_negative_index_once(int data, int max, int expected) => Assert.Equal(expected, MOD(data, max));

    /// <summary>
    /// Speed is added before it grows: 2 + 3 + 4 + 5 passes 10 on frame 4. A clamp of 3 gives 2 + 3
    /// + 3 + 3, also 4 frames, and a clamp of 0 means no limit. Speeds that cannot advance return
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 0f, 0f, 10f)]
    [InlineData(10f, 2f, 1f, 0f, 4f)]
    [InlineData(10f, 2f, 1f, 3f, 4f)]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    [InlineData(10f, 0f, 0f, 0f, 1f)]
    [InlineData(10f, -1f, 0f, 0f, 1f)]
    [InlineData(10f, 0f, -0.5f, 0f, 1f)]
    [InlineData(10f, -3f, -1f, 5f, 1f)]
    public void CalcFallTimeFromLength_counts_frames_and_stops_when_the_speed_makes_no_progress(
        float length, float spd, float acc, float clamp, float frames) =>
        Assert.Equal(frames, CalcFallTimeFromLength(length, spd, acc, clamp));

    /// <summary>
    /// The distance runs -2, -3, -3, -2, 0, 3, so length 1 is passed on frame 6.
    /// </summary>
    [Fact]
    public void CalcFallTimeFromLength_still_counts_a_speed_that_starts_backwards_but_grows() =>
        Assert.Equal(6f, CalcFallTimeFromLength(1f, -2f, 1f));

    [Fact]
    public void Easing_with_no_time_or_at_the_end_gives_the_end()
    {
        var start = new Vector3(1, 2, 3);
        var end = new Vector3(5, 6, 7);
        Assert.Equal(end, InterAcc(start, end, 3f, 0f));
        Assert.Equal(end, InterBrk(start, end, 3f, 0f));
        Assert.Equal(end, InterAcc(start, end, 4f, 4f));
        Assert.Equal(end, InterBrk(start, end, 4f, 4f));
        Assert.Equal(7, InterBrk(10, 7, 4f, 4f));
    }

    /// <summary>
    /// The result is a minus b wrapped past the full turn, but an exact half turn comes out with
    /// its sign reversed.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2 * MathF.PI - 0.1f, 0.2f)]
    [InlineData(MathF.PI, 0f, -MathF.PI)]
    [InlineData(0f, MathF.PI, MathF.PI)]
    public void GapAngle_gives_the_signed_smallest_difference(float a, float b, float expected) =>
        Assert.Equal(expected, GapAngle(a, b), 3);

    [Fact]
    public void The_float_comparisons_use_their_thresholds()
    {
        Assert.True(IsDelta3(0f, 0.009f));
        Assert.True(IsDelta(0f, 0.009f));
        Assert.False(IsDelta2(0f, 0.009f));
        Assert.False(IsDelta(0f, 0.01f));
    }

    /// <summary>
    /// A line number past the last line gives the length of the last line.
    /// </summary>
    [Theory]
    [InlineData("ab\ncd", 0, 2)]
    [InlineData("ab\ncd", 1, 2)]
    [InlineData("ab", 3, 2)]
    [InlineData("", 0, 0)]
    [InlineData("a\n\nbcd", 1, 0)]
    public void CalcStringEnter_counts_the_characters_of_a_line(string text, int line, int expected) =>
        Assert.Equal(expected, CalcStringEnter(text, line));

    [Fact]
    public void MakeHash_sums_the_code_units()
    {
        Assert.Equal('a' + 'b', MakeHash("ab"));
        Assert.Equal(0, MakeHash(null));
    }

    /// <summary>
    /// The word goes 0, 5, 4, 4, 0; the test helper only reads it, while the others store their
    /// result as well as return it.
    /// </summary>
    [Fact]
    public void Flag_helpers_change_and_test_words()
    {
        uint word = 0;
        Assert.Equal(0x5u, orFLG(ref word, 0x5));
        Assert.Equal(0x4u, clrFLG(ref word, 0x1));
        Assert.Equal(0x4u, tstFLG(word, 0x6));
        Assert.Equal(0x0u, xorFLG(ref word, 0x4));
    }
}
