using Quellbrin.Engine.Maths;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

public sealed class GaugeSpreadTests
{
    [Fact]
    public async Task A_box_pushed_under_another_clears_it_even_where_rounding_leaves_them_touching()
    {
        // With these edges the lower box's new top edge, its bottom plus its height, rounds a hair above the gap.
        var boxes = new[] { new Rect(0f, -39.092815f, 10f, 30f), new Rect(0f, -50f, 10f, 27.918264f) };
        var order = new int[2];
        var spread = Task.Run(() => GaugeSpread.Spread(boxes, order, Rect.MinMax(-1000f, -1000f, 1000f, 1000f)));

        Assert.Same(spread, await Task.WhenAny(spread, Task.Delay(TimeSpan.FromSeconds(5))));
        Assert.Equal([0, 1], order);
        Assert.True(boxes[1].YMax <= boxes[0].Y - GaugeSpread.Gap);
    }

    [Theory]
    // A box on the right panel goes just below it; one beside both panels stays; one pushed below the upper panel that
    // then lies on the lower one goes below that one as well.
    [InlineData(100f, 60f, 100f, 36f - 4f - 20f)]
    [InlineData(-20f, 60f, -20f, 60f)]
    [InlineData(240f, 60f, 240f, -60f - 4f - 20f)]
    public void A_box_on_a_kept_panel_goes_below_it(float x, float y, float keptX, float keptY)
    {
        var boxes = new[] { new Rect(x, y, 40f, 20f) };
        Rect[] panels = [Rect.MinMax(80f, 36f, 300f, 100f), Rect.MinMax(200f, -60f, 300f, 30f)];

        GaugeSpread.Spread(boxes, new int[1], Rect.MinMax(-1000f, -1000f, 1000f, 1000f), panels);

        Assert.Equal(keptX, boxes[0].X);
        Assert.Equal(keptY, boxes[0].Y, 0.001f);
    }
}
