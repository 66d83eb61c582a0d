/*
 * Checks how a ScrollRect moves its content when it is set from code, dragged, flicked or wheeled,
 * and that rows outside its view are neither drawn nor clickable. A test builds its list with
 * MakeList, sets a position or moves the pointer with the helpers of UiTest, which run the world's
 * frames, and then reads the content's AnchoredPosition.Y. That Y is 0 with the list at its top
 * and grows as the list scrolls down, up to 700 for ten rows: 1000 of content less the 300 of the
 * view.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

public sealed class ScrollRectTests : UiTest
{
    private const float RowHeight = 100f;

    /// <summary>A 400 x 300 view in the middle of the screen over a content of ten 100-high rows, each a button.</summary>
    private (ScrollRect Scroll, RectTransform Content, List<Button> Rows) MakeList(int rows = 10)
    {
        Canvas canvas = MakeCanvas();
        RectTransform view = MakeRect("Scroll View", canvas.Transform, 0f, 0f, 400f, 300f);
        view.GameObject.AddComponent<Image>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        // The width is 0 because the anchors set below stretch the content across the view, which
        // leaves SizeDelta.X as a difference from the view's width.
        RectTransform content = MakeRect("Content", view.Transform, 0f, 0f, 0f, rows * RowHeight);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var list = new List<Button>();
        for (int i = 0; i < rows; i++)
        {
            Button row = MakeWidget<Button>("row" + i, content.Transform, 0f, 0f, 0f, RowHeight);
            RectTransform rt = row.GetComponent<RectTransform>()!;
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = new Vector2(1f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            // Y grows upwards and the pivot is on the top edge, so row 3 hangs at -300.
            rt.AnchoredPosition = new Vector2(0f, -i * RowHeight);
            list.Add(row);
        }

        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, content, list);
    }

    [Fact]
    public void Normalised_position_one_is_the_top_and_setting_it_moves_the_content_at_once()
    {
        (ScrollRect scroll, RectTransform content, _) = MakeList();

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        // No frame runs between setting a position and reading the content, so the setter itself
        // has to move it.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(700f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, content.AnchoredPosition.Y, 3);

        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_and_is_no_click_while_a_tap_on_a_row_is_one()
    {
        (ScrollRect scroll, RectTransform content, List<Button> rows) = MakeList();
        // Without inertia the content rests where the drag left it, so the 120 of pointer travel
        // can be checked exactly.
        scroll.Inertia = false;
        var clicked = new List<int>();
        for (int i = 0; i < rows.Count; i++)
        {
            // Each listener needs a variable of its own; capturing i would make every row report
            // the loop's final value.
            int n = i;
            rows[i].Click.AddListener(() => clicked.Add(n));
        }

        // The view's top edge is at y 510: row 0 spans 410..510 on screen.
        Drag(640f, 460f, 640f, 580f);
        Assert.Empty(clicked);
        Assert.Equal(120f, content.AnchoredPosition.Y, 1);

        // After scrolling by 120, row 0 spans 530 to 630 and row 1 spans 430 to 530, so the point
        // where the drag began now lies on row 1.
        Tap(640f, 460f);
        Assert.Equal([1], clicked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flick_coasts_on_only_with_inertia_and_content_pulled_past_its_end_springs_back(bool inertia)
    {
        (ScrollRect scroll, RectTransform content, _) = MakeList();
        scroll.Inertia = inertia;

        Drag(640f, 300f, 640f, 420f, steps: 3);
        float released = content.AnchoredPosition.Y;
        Frames(10);
        Assert.Equal(inertia, content.AnchoredPosition.Y > released + 1f);

        Drag(640f, 300f, 640f, 200f, steps: 3);
        Frames(5);
        // Setting the top from code gives the next drag the same start in both runs, however far
        // the content coasted.
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        // At the top there is nothing left to scroll to, so this pull of 100 downwards takes Y
        // below 0, and the 120 frames after it bring Y back.
        Drag(640f, 300f, 640f, 200f, steps: 3);
        Assert.True(content.AnchoredPosition.Y < -10f);
        Frames(120);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_wheel_scrolls_and_the_content_stops_at_its_ends()
    {
        (ScrollRect scroll, RectTransform content, _) = MakeList();
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 50f;

        // Three steps at a sensitivity of 50 scroll by 150. The 10 steps back ask for 150 - 500 =
        // -350, which clamping holds at 0.
        Pointer.AddScroll(-3f);
        PointerFrame(640f, 360f, held: false);
        Assert.Equal(150f, content.AnchoredPosition.Y, 3);

        Pointer.AddScroll(10f);
        PointerFrame(640f, 360f, held: false);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Rows_outside_the_view_are_clipped_from_drawing_and_from_touches()
    {
        (_, _, List<Button> rows) = MakeList();
        // The top of row 5 is at 510 - 500 = 10, so a tap at y 0 falls within the row's own
        // rectangle and only the clipping can stop the click.
        int clicks = 0;
        rows[5].Click.AddListener(() => clicks++);

        // Row 5 spans 2.. -90 on screen, under the view's lower edge at 210.
        Tap(640f, 0f);
        Assert.Equal(0, clicks);

        World.Frame();
        UiDrawList draws = Canvases.DrawList;
        // Starting from the largest float makes an empty draw list fail the check below.
        float lowest = float.MaxValue;
        foreach (UiVertex v in draws.Vertices)
        {
            lowest = MathF.Min(lowest, v.Position.Y);
        }

        Assert.Equal(210f, lowest, 2);
    }
}
