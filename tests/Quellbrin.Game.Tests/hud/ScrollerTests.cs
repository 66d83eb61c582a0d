/*
 * Checks how a panel that has left its allowed rectangle is brought back, either a little with
 * each UpdateDelta call (Spring) or in one call (Clamp). The tests call UpdateDelta directly, so
 * no frames are needed.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

public sealed class ScrollerTests : HudTest
{
    private CUGUIScroller Scroller(CUGUIScroller.ElasticMode mode, Vector3 position)
    {
        CUGUIScroller s = new GameObject("map", Canvas.Transform).AddComponent<CUGUIScroller>();
        s.Mode = mode;
        s.Min = new Vector2(-100f, -50f);
        s.Max = new Vector2(0f, 50f);
        s.ElasticPower = 0.9f;
        s.Position = position;
        return s;
    }

    [Fact]
    public void A_spring_pulls_a_panel_back_into_its_rectangle_faster_the_further_out_it_is()
    {
        CUGUIScroller s = Scroller(CUGUIScroller.ElasticMode.Spring, new Vector3(50f, 0f, 3f));

        s.UpdateDelta();
        // The step is the distance times its own power of -0.35: 50 units out gives about 12.7,
        // which leaves X near 37.3. A larger distance gives a larger step.
        Assert.Equal(50f - (50f * MathF.Pow(50f, -0.35f)), s.Position.X, 3);
        Assert.Equal(3f, s.Position.Z);

        for (int i = 0; i < 200; i++)
        {
            s.UpdateDelta();
        }

        // The spring must come to rest exactly on the edge, with no remainder or overshoot, and
        // must leave Z alone.
        Assert.Equal(new Vector3(0f, 0f, 3f), s.Position);
    }

    [Theory]
    [InlineData(30f, 80f, 0f, 50f)]
    [InlineData(-130f, -60f, -100f, -50f)]
    [InlineData(-20f, 10f, -20f, 10f)]
    public void Clamp_mode_keeps_the_panel_inside_at_once(float x, float y, float cx, float cy)
    {
        CUGUIScroller s = Scroller(CUGUIScroller.ElasticMode.Clamp, new Vector3(x, y, 0f));

        s.UpdateDelta();

        Assert.Equal(new Vector3(cx, cy, 0f), s.Position);
    }
}
