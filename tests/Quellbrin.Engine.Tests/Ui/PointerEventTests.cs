/*
 * Simulates a pointer frame by frame over canvases and checks which widgets receive clicks,
 * selection and raw pointer events. Points are screen pixels with the canvas centre at (640, 360),
 * so a widget at offset (400, 0) is pressed at (1040, 360). Most tests count listener calls after
 * taps; others raise events from code through Events, or log every callback with Recorder. A click
 * depends on both where the press began and where it was released, so held and released frames
 * must come in sequence.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

public sealed class PointerEventTests : UiTest
{
    [Fact]
    public void A_tap_clicks_a_button_once_and_a_tap_beside_it_does_not()
    {
        Canvas canvas = MakeCanvas();
        Button button = MakeWidget<Button>("ok", canvas.Transform, 0f, 0f, 200f, 80f);
        int clicks = 0;
        button.Click.AddListener(() => clicks++);

        // The pointer stays down for six frames before its release, so a click raised per held
        // frame would push the count above one.
        PointerFrame(640f, 360f, held: true);
        for (int i = 0; i < 5; i++)
        {
            PointerFrame(640f, 360f, held: true);
        }

        PointerFrame(640f, 360f, held: false);
        Frames(3);
        Assert.Equal(1, clicks);

        // The button spans x from 540 to 740, so 900 misses it.
        Tap(900f, 360f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_released_off_the_button_is_no_click_and_one_released_back_on_it_is()
    {
        Canvas canvas = MakeCanvas();
        Button button = MakeWidget<Button>("ok", canvas.Transform, 0f, 0f, 200f, 80f);
        Button other = MakeWidget<Button>("other", canvas.Transform, 400f, 0f, 200f, 80f);
        int clicks = 0, otherClicks = 0;
        button.Click.AddListener(() => clicks++);
        other.Click.AddListener(() => otherClicks++);

        // The release lands on the other button, but the press began on the first, so neither is
        // clicked.
        Drag(640f, 360f, 1040f, 360f);
        Assert.Equal((0, 0), (clicks, otherClicks));

        // Leaving the button while held does not cancel the press: what counts is that the release
        // at 650 is over the button where it began.
        PointerFrame(640f, 360f, held: true);
        PointerFrame(1040f, 360f, held: true);
        PointerFrame(650f, 360f, held: true);
        PointerFrame(650f, 360f, held: false);
        Assert.Equal((1, 0), (clicks, otherClicks));
    }

    [Fact]
    public void Taps_go_on_while_time_is_stopped()
    {
        Canvas canvas = MakeCanvas();
        Button button = MakeWidget<Button>("resume", canvas.Transform, 0f, 0f, 200f, 80f);
        int clicks = 0;
        button.Click.AddListener(() => clicks++);
        // A scale of zero stops game time, yet the press and release must still be handled frame
        // by frame.
        World.Clock.Scale = 0f;

        Tap(640f, 360f);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Both buttons lie under the screen centre and the front canvas has the higher order. With
    /// blocking off the touch falls through to the back button; with it on the front button takes
    /// it and the count behind stays at 1.
    /// </summary>
    [Fact]
    public void A_canvas_group_that_takes_no_touches_lets_them_through_to_what_is_under_it()
    {
        Canvas back = MakeCanvas("back", order: 0);
        Button under = MakeWidget<Button>("under", back.Transform, 0f, 0f, 400f, 400f);
        Canvas front = MakeCanvas("front", order: 10);
        RectTransform panel = MakeRect("panel", front.Transform, 0f, 0f, 300f, 300f);
        CanvasGroup group = panel.GameObject.AddComponent<CanvasGroup>();
        Button over = MakeWidget<Button>("over", panel.Transform, 0f, 0f, 200f, 200f);
        int underClicks = 0, overClicks = 0;
        under.Click.AddListener(() => underClicks++);
        over.Click.AddListener(() => overClicks++);

        group.BlocksRaycasts = false;
        Tap(640f, 360f);
        Assert.Equal((1, 0), (underClicks, overClicks));

        group.BlocksRaycasts = true;
        Tap(640f, 360f);
        Assert.Equal((1, 1), (underClicks, overClicks));
    }

    /// <summary>
    /// All three buttons cover x = 640. The second wins at first because it is the later sibling;
    /// moved to first sibling it falls beneath the other. Dropping the canvas order to 0, below the
    /// low canvas's 1, then hands the last tap to the low button.
    /// </summary>
    [Fact]
    public void The_topmost_target_wins_by_sorting_order_then_sibling_order()
    {
        Canvas high = MakeCanvas("high", order: 5);
        Canvas low = MakeCanvas("low", order: 1);
        Button onLow = MakeWidget<Button>("onLow", low.Transform, 0f, 0f, 300f, 300f);
        Button first = MakeWidget<Button>("first", high.Transform, 0f, 0f, 200f, 200f);
        Button second = MakeWidget<Button>("second", high.Transform, 20f, 0f, 200f, 200f);
        var hits = new List<string>();
        onLow.Click.AddListener(() => hits.Add("low"));
        first.Click.AddListener(() => hits.Add("first"));
        second.Click.AddListener(() => hits.Add("second"));

        Tap(640f, 360f);
        second.Transform.SetAsFirstSibling();
        Tap(640f, 360f);
        high.SortingOrder = 0;
        Tap(640f, 360f);

        Assert.Equal(["second", "first", "low"], hits);
    }

    [Fact]
    public void A_graphic_that_is_no_raycast_target_takes_no_click_and_hides_nothing()
    {
        Canvas canvas = MakeCanvas();
        Button button = MakeWidget<Button>("button", canvas.Transform, 0f, 0f, 200f, 200f);
        // Added after the button and covering the whole screen, this image would take the tap if
        // it were a raycast target.
        RectTransform fade = MakeRect("fade", canvas.Transform, 0f, 0f, 1280f, 720f);
        fade.GameObject.AddComponent<Image>().RaycastTarget = false;
        int clicks = 0;
        button.Click.AddListener(() => clicks++);

        Tap(640f, 360f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_disabled_ray_caster_makes_its_canvas_pass_touches()
    {
        Canvas canvas = MakeCanvas();
        Button button = MakeWidget<Button>("button", canvas.Transform, 0f, 0f, 200f, 200f);
        int clicks = 0;
        button.Click.AddListener(() => clicks++);
        // With its raycaster off the canvas is invisible to the pointer, so besides the missing
        // click the pointer must not count as being over the interface.
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;

        Tap(640f, 360f);
        Assert.Equal(0, clicks);
        Assert.False(Events.IsPointerOverUi);
    }

    [Fact]
    public void Events_raised_from_code_reach_the_widget_as_a_touch_would()
    {
        Canvas canvas = MakeCanvas();
        Button a = MakeWidget<Button>("a", canvas.Transform, -300f, 0f, 100f, 100f);
        Button b = MakeWidget<Button>("b", canvas.Transform, 300f, 0f, 100f, 100f);
        Toggle t = MakeWidget<Toggle>("t", canvas.Transform, 0f, 200f, 100f, 100f);
        int clicks = 0;
        a.Click.AddListener(() => clicks++);

        // No pointer frame runs here, so the results come from the calls themselves. The toggle
        // flips on from its unset state, and selecting b takes the selection away from a, since
        // one object at a time holds it.
        Events.Click(a.GameObject);
        Events.Click(t.GameObject);
        Events.SetSelected(a.GameObject);
        Events.SetSelected(b.GameObject);

        Assert.Equal(1, clicks);
        Assert.True(t.IsOn);
        Assert.False(a.IsSelected);
        Assert.True(b.IsSelected);
        Assert.Equal(SelectionState.Selected, b.State);
    }

    /// <summary>
    /// The selection may move while the canvas is inactive, when the row is not on show. After
    /// reactivation both IsSelected and the visual State must match the current selection and not
    /// the one held when it was hidden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_widget_hidden_while_the_selection_moves_shows_again_unmarked_and_one_still_selected_shows_marked(bool stillSelected)
    {
        Canvas canvas = MakeCanvas();
        Button row = MakeWidget<Button>("row", canvas.Transform, -300f, 0f, 100f, 100f);
        Button other = MakeWidget<Button>("other", canvas.Transform, 300f, 0f, 100f, 100f);
        Events.SetSelected(row.GameObject);

        canvas.GameObject.SetActive(false);
        Frames(1);
        if (!stillSelected)
        {
            Events.SetSelected(other.GameObject);
        }

        canvas.GameObject.SetActive(true);
        Frames(1);

        Assert.Equal(stillSelected, row.IsSelected);
        Assert.Equal(stillSelected ? SelectionState.Selected : SelectionState.Normal, row.State);
    }

    [Fact]
    public void Pointer_events_arrive_in_order_on_a_handler()
    {
        Canvas canvas = MakeCanvas();
        RectTransform pad = MakeRect("pad", canvas.Transform, 0f, 0f, 400f, 400f);
        pad.GameObject.AddComponent<Image>();
        Recorder rec = pad.GameObject.AddComponent<Recorder>();

        // Starting outside the pad, which spans x from 440 to 840, makes the move onto it a real
        // enter; going back there at the end yields the exit.
        PointerFrame(100f, 100f, held: false);
        Drag(640f, 360f, 700f, 360f);
        PointerFrame(100f, 100f, held: false);

        // The drag is the pressed object's own, so its release still clicks it.
        Assert.Equal(["enter", "down", "begin", "drag", "up", "click", "end", "exit"], Distinct(rec.Seen));
    }

    /// <summary>
    /// Drops a name that equals the one before it, since a drag may report several times: drag,
    /// drag, up becomes drag, up. A name that returns later is kept, so wrong ordering still shows.
    /// </summary>
    private static List<string> Distinct(List<string> seen)
    {
        var list = new List<string>();
        foreach (string s in seen)
        {
            if (list.Count == 0 || list[^1] != s)
            {
                list.Add(s);
            }
        }

        return list;
    }

    /// <summary>
    /// Each callback appends its own name to one list, so the list's order is the order in which
    /// the calls arrived.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Seen { get; } = [];

        public void OnPointerDown(PointerEventData data) => Seen.Add("down");

        public void OnPointerUp(PointerEventData data) => Seen.Add("up");

        public void OnPointerClick(PointerEventData data) => Seen.Add("click");

        public void OnPointerEnter(PointerEventData data) => Seen.Add("enter");

        public void OnPointerExit(PointerEventData data) => Seen.Add("exit");

        public void OnBeginDrag(PointerEventData data) => Seen.Add("begin");

        public void OnDrag(PointerEventData data) => Seen.Add("drag");

        public void OnEndDrag(PointerEventData data) => Seen.Add("end");
    }
}
