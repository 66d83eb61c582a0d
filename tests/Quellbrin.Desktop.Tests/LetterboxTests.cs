/*
 * Checks how the 1280 by 720 game screen is fitted into a window and how window points are turned
 * back into game points.
 */
using Quellbrin.Desktop.Host;

namespace Quellbrin.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1f)]
    [InlineData(1000, 900, 0f, 168f, 0.78125f)]
    [InlineData(2560, 1080, 320f, 0f, 1.5f)]
    public void The_game_screen_is_centred_at_the_largest_scale_that_fits(int width, int height, float x, float y, float scale)
    {
        // For 1000 by 900 the width decides: 1000 / 1280 = 0.78125. The picture is then 562.5
        // high, and half of the 337.5 left over is 168.75, cut to the whole pixel 168.
        Letterbox box = Letterbox.Fit(width, height);
        Assert.Equal((x, y, scale), (box.X, box.Y, box.Scale));
    }

    [Fact]
    public void A_window_point_becomes_a_logical_point_from_the_bottom_left()
    {
        Letterbox box = Letterbox.Fit(2560, 1080);
        var topLeft = box.ToLogical(new System.Numerics.Vector2(320, 0));
        var bottomRight = box.ToLogical(new System.Numerics.Vector2(2240, 1080));
        Assert.Equal((0f, 720f), (topLeft.X, topLeft.Y));
        Assert.Equal((1280f, 0f), (bottomRight.X, bottomRight.Y));
    }
}
