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
    // One on a panel by the floor, with no room below it, goes just above it.
    [InlineData(100f, -990f, 100f, -960f + 4f)]
    public void A_box_on_a_kept_panel_goes_below_it(float x, float y, float keptX, float keptY)
    {
        var boxes = new[] { new Rect(x, y, 40f, 20f) };
        Rect[] panels = [Rect.MinMax(80f, 36f, 300f, 100f), Rect.MinMax(200f, -60f, 300f, 30f), Rect.MinMax(80f, -1000f, 160f, -960f)];

        GaugeSpread.Spread(boxes, new int[1], Rect.MinMax(-1000f, -1000f, 1000f, 1000f), panels);

        Assert.Equal(keptX, boxes[0].X);
        Assert.Equal(keptY, boxes[0].Y, 0.001f);
    }

    /// <summary>Boxes of 40 x 20 at (x, y) pairs, beside one panel, in an area from -1000 to 1000.</summary>
    public static TheoryData<string, float[], float[]> CrowdsByAPanel => new()
    {
        { "two stacked on a panel at the floor: both above it", [100f, -960f, 100f, -960f], [0f, -1000f, 200f, -950f] },
        { "three on one spot over a panel: the one pushed onto it goes below it", [100f, -40f, 100f, -40f, 100f, -40f], [0f, -100f, 200f, -50f] },
        { "a column pushed down past a panel by the floor", [100f, -900f, 100f, -900f, 100f, -900f, 100f, -905f], [0f, -1000f, 200f, -930f] },
    };

    [Theory]
    [MemberData(nameof(CrowdsByAPanel))]
    public void Boxes_pushed_apart_are_left_on_no_panel_and_on_no_other_box(string layout, float[] points, float[] panel)
    {
        var boxes = new Rect[points.Length / 2];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = new Rect(points[2 * i], points[(2 * i) + 1], 40f, 20f);
        }

        Rect area = Rect.MinMax(-1000f, -1000f, 1000f, 1000f);
        Rect kept = Rect.MinMax(panel[0], panel[1], panel[2], panel[3]);
        GaugeSpread.Spread(boxes, new int[boxes.Length], area, [kept]);

        for (int i = 0; i < boxes.Length; i++)
        {
            Assert.False(boxes[i].Overlaps(kept), $"{layout}: box {i} at {boxes[i]} lies on the panel");
            Assert.True(boxes[i].Y >= area.Y && boxes[i].YMax <= area.YMax, $"{layout}: box {i} at {boxes[i]} left the area");
            for (int j = i + 1; j < boxes.Length; j++)
            {
                Assert.False(boxes[i].Overlaps(boxes[j]), $"{layout}: boxes {i} and {j} overlap");
            }
        }
    }
}
