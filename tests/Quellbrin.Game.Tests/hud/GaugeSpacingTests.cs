using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>Enemy gauges placed under their enemies are kept apart and on screen by the screen manager at the end of the frame.</summary>
public sealed class GaugeSpacingTests : HudTest
{
    /// <summary>The enemy gauge's rectangle: it hangs from its top centre.</summary>
    private static readonly Vector2 GaugeSize = new(176f, 56f);

    private const float Margin = 16f;

    public GaugeSpacingTests()
    {
        AddTablelessGameManager();
        Assert.True(LoadHudScene().IsDone);
    }

    /// <summary>Where each gauge was placed (its top centre), and where it should stand after the pass.</summary>
    public static TheoryData<string, float[], float[]> Layouts => new()
    {
        { "two on one spot: the first stays, the second hangs below it", [0f, 0f, 0f, 0f], [0f, 0f, 0f, -60f] },
        { "side by side, clear of each other: both stay", [-100f, 0f, 100f, 0f], [-100f, 0f, 100f, 0f] },
        { "on one spot where rounding leaves the pushed one a hair too close: it is moved once", [0f, 18.732555f, 0f, 18.732555f], [0f, 18.732555f, 0f, -41.267445f] },
        { "half over each other: only the lower moves", [0f, 10f, 60f, -20f], [0f, 10f, 60f, -50f] },
        { "cut off by the right edge: moved in", [640f, 0f], [536f, 0f] },
        { "above the top edge: moved down", [0f, 400f], [0f, 344f] },
        { "wholly off screen, under a far enemy out of view: left there", [900f, 0f, 0f, 0f], [900f, 0f, 0f, 0f] },
        { "a pair on the floor: lifted, the upper one above the lower", [0f, -340f, 10f, -345f], [0f, -228f, 10f, -288f] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Gauges_shown_together_are_pushed_apart_vertically_and_kept_inside_the_screen(string layout, float[] placed, float[] expected)
    {
        RectTransform[] gauges = Place(placed);

        Frames(1);

        for (int i = 0; i < gauges.Length; i++)
        {
            Vector3 at = gauges[i].Transform.LocalPosition;
            Assert.True(MathF.Abs(at.X - expected[2 * i]) < 1e-3f && MathF.Abs(at.Y - expected[(2 * i) + 1]) < 1e-3f,
                $"{layout}: gauge {i} at ({at.X}, {at.Y}), expected ({expected[2 * i]}, {expected[(2 * i) + 1]})");
        }
    }

    /// <summary>
    /// The player's panel stands in the top left corner (x -624 to -248, y 72 to 344 on this canvas). A gauge whose
    /// enemy is above the view is brought down to the top edge; there, while the panel is shown, it would lie under
    /// the panel, so it hangs just below it instead.
    /// </summary>
    [Theory]
    [InlineData("over the shown panel: below it", true, -500f, 400f, 68f)]
    [InlineData("over the panel while it is hidden: at the top edge", false, -500f, 400f, 344f)]
    [InlineData("beside the shown panel: where it was put", true, -100f, 300f, 300f)]
    [InlineData("just below the shown panel: where it was put", true, -400f, 60f, 60f)]
    public void A_gauge_is_kept_off_the_player_s_panel(string layout, bool panelShown, float x, float y, float expectedY)
    {
        CGIndPlayerGauge.TryGetInstance()!.SetEnabled(panelShown);
        RectTransform[] gauges = Place([x, y]);

        Frames(1);

        Vector3 at = gauges[0].Transform.LocalPosition;
        Assert.True(MathF.Abs(at.X - x) < 1e-3f && MathF.Abs(at.Y - expectedY) < 1e-3f, $"{layout}: at ({at.X}, {at.Y}), expected ({x}, {expectedY})");
    }

    /// <summary>The corner map stands in the top right corner (x 384 to 624, y 128 to 272 on this canvas).</summary>
    [Theory]
    [InlineData("over the shown map: below it", true, 124f)]
    [InlineData("over the map while it is hidden: where it was put", false, 250f)]
    public void A_gauge_is_kept_off_the_corner_map(string layout, bool mapShown, float expectedY)
    {
        CGIndMinMap.TryGetInstance()!.SetEnable(mapShown);
        RectTransform[] gauges = Place([500f, 250f]);

        Frames(1);

        Vector3 at = gauges[0].Transform.LocalPosition;
        Assert.True(MathF.Abs(at.X - 500f) < 1e-3f && MathF.Abs(at.Y - expectedY) < 1e-3f, $"{layout}: at ({at.X}, {at.Y}), expected (500, {expectedY})");
    }

    /// <summary>
    /// The caption's backing stands at the bottom middle (x -296 to 296, y -340 to -276 on this canvas); below it there
    /// is no room for a gauge, so one on it stands just above it while a line shows.
    /// </summary>
    [Theory]
    [InlineData("on the shown caption: above it", true, -216f)]
    [InlineData("on the caption while it is hidden: at the bottom edge", false, -288f)]
    public void A_gauge_is_kept_off_the_caption(string layout, bool captionShown, float expectedY)
    {
        CGIndCaption.TryGetInstance()!.SetEnable(captionShown);
        RectTransform[] gauges = Place([100f, -300f]);

        Frames(1);

        Vector3 at = gauges[0].Transform.LocalPosition;
        Assert.True(MathF.Abs(at.X - 100f) < 1e-3f && MathF.Abs(at.Y - expectedY) < 1e-3f, $"{layout}: at ({at.X}, {at.Y}), expected (100, {expectedY})");
    }

    /// <summary>
    /// Screen-edge gauges of several enemies off one side are pinned to one spot; they are kept apart, off the map and
    /// off the gauges under the enemies on screen, which were placed first.
    /// </summary>
    [Fact]
    public void Screen_edge_gauges_keep_apart_and_off_the_map_and_the_gauges_under_enemies()
    {
        CGIndMinMap.TryGetInstance()!.SetEnable(true);
        RectTransform[] under = Place([480f, 0f]);
        GameObject screen = CGIndScreenCanvas.TryGetInstance()!.GameObject;
        var edge = new Engine.Maths.Rect[3];
        var pinned = new RectTransform[edge.Length];
        float[] ys = [275f, 275f, -20f];
        for (int i = 0; i < pinned.Length; i++)
        {
            pinned[i] = RectTransform.Of(new GameObject("edge" + i, screen.Transform));
            pinned[i].SizeDelta = new Vector2(110f, 24f);
            pinned[i].Transform.LocalPosition = new Vector3(480f, ys[i], 0f);
            CGIndScreenManager.TryGetInstance()!.AddPlacedEdgeGauge(pinned[i]);
        }

        Frames(1);

        Engine.Maths.Rect map = Engine.Maths.Rect.MinMax(384f, 128f, 624f, 272f);
        Vector3 u = under[0].Transform.LocalPosition;
        Engine.Maths.Rect onScreen = new(u.X - (GaugeSize.X / 2f), u.Y - GaugeSize.Y, GaugeSize.X, GaugeSize.Y);
        for (int i = 0; i < pinned.Length; i++)
        {
            Vector3 at = pinned[i].Transform.LocalPosition;
            edge[i] = new Engine.Maths.Rect(at.X - 55f, at.Y - 12f, 110f, 24f);
            Assert.Equal(480f, at.X, 3);
            Assert.False(edge[i].Overlaps(map), $"edge gauge {i} at {at} lies on the map");
            Assert.False(edge[i].Overlaps(onScreen), $"edge gauge {i} at {at} lies on the gauge under an enemy at {u}");
        }

        Assert.False(edge[0].Overlaps(edge[1]) || edge[0].Overlaps(edge[2]) || edge[1].Overlaps(edge[2]), "two edge gauges overlap");
    }

    [Fact]
    public void A_crowd_on_one_spot_ends_as_a_column_inside_the_screen_with_no_two_gauges_touching()
    {
        RectTransform[] gauges = Place([300f, -300f, 300f, -300f, 310f, -310f, 290f, -290f, 600f, -350f]);

        Frames(1);

        var boxes = new Rect[gauges.Length];
        for (int i = 0; i < gauges.Length; i++)
        {
            Vector3 at = gauges[i].Transform.LocalPosition;
            boxes[i] = new Rect(at.X - (GaugeSize.X / 2f), at.Y - GaugeSize.Y, GaugeSize.X, GaugeSize.Y);
            Assert.InRange(boxes[i].XMin, -640f + Margin, 640f - Margin - GaugeSize.X);
            Assert.InRange(boxes[i].YMin, -360f + Margin, 360f - Margin - GaugeSize.Y);
        }

        for (int i = 0; i < boxes.Length; i++)
        {
            for (int j = i + 1; j < boxes.Length; j++)
            {
                Assert.False(boxes[i].Overlaps(boxes[j]), $"gauges {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void A_gauge_follows_its_enemy_again_once_it_is_alone()
    {
        RectTransform[] gauges = Place([0f, 0f, 0f, 0f]);
        Frames(1);
        Assert.Equal(-60f, gauges[1].Transform.LocalPosition.Y, 3);

        gauges[1].Transform.LocalPosition = new Vector3(300f, 0f, 0f);
        CGIndScreenManager.TryGetInstance()!.AddPlacedGauge(gauges[1]);
        Frames(1);

        Assert.Equal(new Vector3(300f, 0f, 0f), gauges[1].Transform.LocalPosition);
    }

    /// <summary>Gauges on the gauge canvas at the given (x, y) pairs, each placed and handed to the screen manager as a shown gauge does.</summary>
    private static RectTransform[] Place(float[] points)
    {
        GameObject canvas = CGIndWorldCanvas.TryGetInstance()!.GameObject;
        var gauges = new RectTransform[points.Length / 2];
        for (int i = 0; i < gauges.Length; i++)
        {
            RectTransform rect = RectTransform.Of(new GameObject("gauge" + i, canvas.Transform));
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = GaugeSize;
            rect.Transform.LocalPosition = new Vector3(points[2 * i], points[(2 * i) + 1], 0f);
            CGIndScreenManager.TryGetInstance()!.AddPlacedGauge(rect);
            gauges[i] = rect;
        }

        return gauges;
    }
}
