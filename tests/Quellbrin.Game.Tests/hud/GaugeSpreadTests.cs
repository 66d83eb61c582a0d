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
}
