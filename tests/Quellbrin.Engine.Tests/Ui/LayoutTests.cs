/*
 * Runs vertical groups, size fitters and a mask through a single World.Frame and checks the
 * resulting sizes and edges. Elements start with placeholder positions or heights, and layout has
 * to replace them during that frame. TopOf and LeftOf turn a child's edge into the parent's local
 * space, so expected numbers are measured from the parent's pivot, with y growing upwards.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void A_vertical_group_stacks_its_active_children_and_a_fitter_sizes_the_content_to_them()
    {
        Canvas canvas = MakeCanvas();
        RectTransform content = MakeRect("Content", canvas.Transform, 0f, 0f, 300f, 10f);
        // With the pivot on the top edge, the content's top is y = 0 and the offsets below read as
        // distances down from it.
        content.Pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.PaddingTop = 10f;
        group.PaddingBottom = 6f;
        group.PaddingLeft = 4f;
        group.PaddingRight = 4f;
        group.Spacing = 8f;
        group.ControlChildWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        RectTransform a = MakeRect("a", content.Transform, 0f, 0f, 50f, 40f);
        RectTransform hidden = MakeRect("hidden", content.Transform, 0f, 0f, 50f, 500f);
        RectTransform b = MakeRect("b", content.Transform, 0f, 0f, 50f, 60f);
        // An inactive child must add neither its 500 of height nor another spacing of 8 to the
        // total.
        hidden.GameObject.SetActive(false);

        World.Frame();

        // The parts add up to 124, replacing the initial height of 10. The controlled width is 300
        // - 4 - 4 = 292, and b starts at -(10 + 40 + 8) = -58.
        Assert.Equal(10f + 40f + 8f + 60f + 6f, content.Size.Y, 3);
        Assert.Equal(292f, a.Size.X, 3);
        Assert.Equal(-10f, TopOf(a, content), 3);
        Assert.Equal(-58f, TopOf(b, content), 3);
        Assert.Equal(-150f + 4f, LeftOf(a, content), 3);
    }

    /// <summary>
    /// Padding leaves 280 of the 300 height, and the children with their spacing need 40 + 20 + 80
    /// = 140, so 140 is spare. Lower alignment shifts the first top from -10 to -150, and middle
    /// alignment shifts it by half, to -80. With expansion each child gains 70, so the first
    /// becomes 110 tall and nothing is left to align.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperCenter, false, -10f, 40f)]
    [InlineData(Alignment.LowerCenter, false, -150f, 40f)]
    [InlineData(Alignment.MiddleCenter, false, -80f, 40f)]
    [InlineData(Alignment.LowerCenter, true, -10f, 110f)]
    public void Children_align_in_spare_height_or_share_it_when_forced_to_expand(Alignment alignment, bool expand, float firstTop, float firstHeight)
    {
        Canvas canvas = MakeCanvas();
        RectTransform panel = MakeRect("panel", canvas.Transform, 0f, 0f, 200f, 300f);
        VerticalLayoutGroup group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.PaddingTop = 10f;
        group.PaddingBottom = 10f;
        group.Spacing = 20f;
        group.ChildAlignment = alignment;
        group.ControlChildHeight = true;
        group.ChildForceExpandHeight = expand;
        RectTransform a = MakeRect("a", panel.Transform, 0f, 0f, 50f, 0f);
        RectTransform b = MakeRect("b", panel.Transform, 0f, 0f, 50f, 0f);
        a.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        b.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80f;

        World.Frame();

        // The panel's pivot is its middle, with the top edge at y = 150. Subtracting that turns
        // the local y into an offset from the top: 140 becomes -10.
        Assert.Equal(firstTop, TopOf(a, panel) - 150f, 3);
        Assert.Equal(firstHeight, a.Size.Y, 3);
        Assert.Equal(TopOf(a, panel) - firstHeight - 20f, TopOf(b, panel), 3);
    }

    [Fact]
    public void Nested_fitted_groups_take_their_sizes_from_the_inside_out_in_one_frame()
    {
        Canvas canvas = MakeCanvas();
        // The outer group sets its child's height from what the inner group prefers, while the
        // inner one leaves its children at their own 30 and 20. The outer height of 55 is right
        // only if the inner sizes are known first, all within one frame.
        RectTransform outer = FittedGroup("outer", canvas.Transform, controlsHeights: true);
        RectTransform inner = FittedGroup("inner", outer.Transform, controlsHeights: false);
        MakeRect("a", inner.Transform, 0f, 0f, 50f, 30f);
        RectTransform b = MakeRect("b", inner.Transform, 0f, 0f, 50f, 20f);

        World.Frame();

        Assert.Equal(30f + 5f + 20f, inner.Size.Y, 3);
        Assert.Equal(55f, outer.Size.Y, 3);
        Assert.Equal(-35f, TopOf(b, inner), 3);
    }

    /// <summary>A group that stacks its children 5 apart and a fitter that gives it their height.</summary>
    private static RectTransform FittedGroup(string name, Quellbrin.Engine.Scenes.Transform parent, bool controlsHeights)
    {
        // The height of 1 fits no expected result, so a correct height can only have come from
        // layout.
        RectTransform rect = MakeRect(name, parent, 0f, 0f, 100f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup group = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 5f;
        group.ControlChildHeight = controlsHeights;
        rect.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rect;
    }

    [Fact]
    public void A_mask_that_layout_moves_clips_its_graphics_where_layout_put_it_in_the_same_frame()
    {
        Canvas canvas = MakeCanvas();
        RectTransform panel = MakeRect("panel", canvas.Transform, 0f, 0f, 200f, 300f);
        panel.GameObject.AddComponent<VerticalLayoutGroup>();
        MakeRect("first", panel.Transform, 0f, 0f, 200f, 100f);
        RectTransform window = MakeRect("window", panel.Transform, 0f, 0f, 200f, 50f);
        window.GameObject.AddComponent<RectMask>();
        // At 400 x 400 the picture overflows the 200 x 50 window on all sides, so unclipped
        // vertices would fall outside the checked range. It is the one graphic here, so the draw
        // list holds its vertices.
        MakeRect("picture", window.Transform, 0f, 0f, 400f, 400f).GameObject.AddComponent<Image>();

        World.Frame();

        // The window stands under the first row, 100 to 150 down from the panel's top at 510: y 360 to 410.
        Rect shown = UiTree.WorldBounds(window);
        Assert.Equal(360f, shown.YMin, 3);
        Assert.Equal(410f, shown.YMax, 3);
        Assert.NotEmpty(Canvases.DrawList.Vertices);
        // The bounds are read after the frame, so clipping against the window's position from
        // before layout would put vertices outside them. The small margin absorbs rounding.
        foreach (UiVertex v in Canvases.DrawList.Vertices)
        {
            Assert.InRange(v.Position.Y, shown.YMin - 1e-3f, shown.YMax + 1e-3f);
            Assert.InRange(v.Position.X, shown.XMin - 1e-3f, shown.XMax + 1e-3f);
        }
    }

    /// <summary>
    /// Going through world space makes the result independent of the child's own pivot and
    /// position. Only y is returned, so the x of 0 has no effect while nothing is rotated.
    /// </summary>
    private static float TopOf(RectTransform child, RectTransform parent) =>
        parent.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(0f, child.Rect.YMax, 0f))).Y;

    private static float LeftOf(RectTransform child, RectTransform parent) =>
        parent.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(child.Rect.XMin, 0f, 0f))).X;
}
