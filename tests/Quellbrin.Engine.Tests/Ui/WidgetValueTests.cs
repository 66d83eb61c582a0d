/*
 * Checks the values that toggles, sliders and dropdowns hold, when they raise ValueChanged, and
 * how a canvas group or a toggle group restrains them. A test builds its widgets on a canvas, adds
 * a listener that records each event, and then changes the value from code, by a pointer helper of
 * UiTest or by Events.Click, which needs no screen position. With the default canvas the screen's
 * centre is (640, 360), so a widget placed at x 200 is tapped at 840. MakeDropdown assembles the
 * parts a Dropdown needs, and Sink receives an event bound by name.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

using Text = Quellbrin.Engine.Ui.Text;

public sealed class WidgetValueTests : UiTest
{
    [Fact]
    public void Setting_a_toggle_from_code_fires_its_change_only_when_the_value_differs()
    {
        Canvas canvas = MakeCanvas();
        Toggle t = MakeWidget<Toggle>("t", canvas.Transform, 0f, 0f, 50f, 50f);
        var seen = new List<bool>();
        t.ValueChanged.AddListener(seen.Add);

        // The toggle starts off, so the first line fires and the second does not. The silent set
        // to true leaves the final assignment with no change to report, and only true and false
        // are seen.
        t.IsOn = true;
        t.IsOn = true;
        t.IsOn = false;
        t.SetIsOnWithoutNotify(true);
        t.IsOn = true;

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void Setting_a_slider_from_code_fires_only_when_the_clamped_value_differs()
    {
        Canvas canvas = MakeCanvas();
        Slider s = MakeWidget<Slider>("s", canvas.Transform, 0f, 0f, 200f, 20f);
        s.MinValue = 0f;
        s.MaxValue = 10f;
        s.WholeNumbers = true;
        var seen = new List<float>();
        // Listening starts after the range is set, so only the four assignments below can be
        // recorded.
        s.ValueChanged.AddListener(seen.Add);

        // Whole numbers round 3.2 and 2.9 both to 3, and the maximum cuts 50 and 12 both to 10, so
        // the second of each pair is no change.
        s.Value = 3.2f;
        s.Value = 2.9f;
        s.Value = 50f;
        s.Value = 12f;

        Assert.Equal([3f, 10f], seen);
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_follows_the_pointer_along_it()
    {
        Canvas canvas = MakeCanvas();
        Slider s = MakeWidget<Slider>("volume", canvas.Transform, 0f, 0f, 200f, 20f);
        RectTransform fill = MakeRect("fill", s.Transform, 0f, 0f, 0f, 0f);
        s.FillRect = fill;
        s.MaxValue = 100f;

        // The slider spans x 540 to 740, so 690 is 150 of 200 along it: 75 of 100, with a fill 150
        // wide.
        PointerFrame(690f, 360f, held: true);
        Assert.Equal(75f, s.Value, 3);
        Assert.Equal(150f, fill.Size.X, 3);

        PointerFrame(600f, 360f, held: true);
        // The pointer is let go 40 to the left of the slider. The position of the release still
        // counts, and it is held at the minimum.
        PointerFrame(500f, 360f, held: false);
        Assert.Equal(0f, s.Value, 3);
    }

    [Fact]
    public void A_canvas_group_that_forbids_use_greys_its_buttons_and_stops_their_clicks()
    {
        Canvas canvas = MakeCanvas();
        // The group sits on the canvas, above the button, so the button has to take the ban from
        // its parent.
        CanvasGroup group = canvas.GameObject.AddComponent<CanvasGroup>();
        Button b = MakeWidget<Button>("b", canvas.Transform, 0f, 0f, 100f, 100f);
        int clicks = 0;
        b.Click.AddListener(() => clicks++);

        group.Interactable = false;
        Tap(640f, 360f);
        Assert.Equal(0, clicks);
        Assert.Equal(b.DisabledColor, b.TargetGraphic!.Tint);

        group.Interactable = true;
        Tap(640f, 360f);
        Assert.Equal(1, clicks);
        Assert.NotEqual(b.DisabledColor, b.TargetGraphic.Tint);
    }

    [Fact]
    public void A_bound_handler_receives_the_new_value()
    {
        Canvas canvas = MakeCanvas();
        Slider s = MakeWidget<Slider>("s", canvas.Transform, 0f, 0f, 200f, 20f);
        Sink sink = s.GameObject.AddComponent<Sink>();
        // The binding finds its receiver by object, component name and method name; nameof keeps
        // those strings in step when Sink or Take is renamed.
        s.ValueChanged.Bindings.Add(new Handler { Target = s.GameObject, Component = nameof(Sink), Method = nameof(Sink.Take) });

        s.Value = 0.25f;

        Assert.Equal([0.25f], sink.Values);
    }

    [Fact]
    public void Toggles_of_a_group_turn_each_other_off_and_a_tap_cannot_empty_the_group()
    {
        Canvas canvas = MakeCanvas();
        ToggleGroup group = canvas.GameObject.AddComponent<ToggleGroup>();
        Toggle a = MakeWidget<Toggle>("a", canvas.Transform, -200f, 0f, 100f, 100f);
        Toggle b = MakeWidget<Toggle>("b", canvas.Transform, 200f, 0f, 100f, 100f);
        a.Group = group;
        b.Group = group;
        // The group is assigned first, so that turning a on counts within it.
        a.IsOn = true;

        Tap(840f, 360f);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));

        // b is now the only one on, and a tap that would normally turn it off has to leave it on.
        Tap(840f, 360f);
        Assert.True(b.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_one_toggle_per_option_and_a_pick_sets_the_value_and_closes_it()
    {
        Canvas canvas = MakeCanvas();
        Dropdown d = MakeDropdown(canvas, "All", "Swords", "Guns");
        var seen = new List<int>();
        d.ValueChanged.AddListener(seen.Add);

        Events.Click(d.GameObject);
        Frames(1);
        var toggles = new List<Toggle>();
        d.GameObject.GetComponentsInChildren(toggles);
        // Three options give three toggles; the item inside the inactive template is not among
        // them.
        Assert.Equal(3, toggles.Count);
        Assert.True(toggles[0].IsOn);

        Events.Click(toggles[2].GameObject);
        Frames(1);
        // The list is emptied first, so that what it holds afterwards comes from the new search
        // alone.
        toggles.Clear();
        d.GameObject.GetComponentsInChildren(toggles);

        Assert.Empty(toggles);
        Assert.Equal(2, d.Value);
        Assert.Equal([2], seen);
        Assert.Equal("Guns", d.CaptionText!.Value);

        // 2 is already the value, and 7 lies beyond the last index, 2, and raises no event. Only
        // the change to 0 adds to what was seen.
        d.Value = 2;
        d.Value = 7;
        d.Value = 0;
        Assert.Equal([2, 0], seen);
    }

    [Fact]
    public void A_tap_outside_an_open_dropdown_closes_it_without_a_pick()
    {
        Canvas canvas = MakeCanvas();
        Dropdown d = MakeDropdown(canvas, "One", "Two");
        Button behind = MakeWidget<Button>("behind", canvas.Transform, 400f, 0f, 100f, 100f);
        int behindClicks = 0;
        behind.Click.AddListener(() => behindClicks++);

        Tap(640f, 360f);
        Assert.True(d.IsExpanded);
        // This point is on the button behind, which shows that the open list takes the tap for
        // itself instead of passing it on.
        Tap(1040f, 360f);

        Assert.False(d.IsExpanded);
        Assert.Equal(0, behindClicks);
        Assert.Equal(0, d.Value);
    }

    [Fact]
    public void An_open_list_is_as_tall_as_its_options_whether_they_sit_in_it_or_in_a_holder()
    {
        Canvas canvas = MakeCanvas();
        foreach (bool inHolder in new[] { true, false })
        {
            Dropdown d = MakeDropdown(canvas, inHolder, "One", "Two");
            d.Show();
            RectTransform list = RectTransform.Of(d.Transform.Find("Dropdown List")!.GameObject);
            // The element that must grow is the direct parent of the items: the holder if there is
            // one, otherwise the list itself.
            RectTransform holder = inHolder ? RectTransform.Of(list.Transform.Find("Content")!.GameObject) : list;

            // Two options of 40 each make 80, although the template is 160 tall and its holder 40.
            Assert.Equal(80f, holder.Rect.Height, 0.01f);
            d.Hide();
        }
    }

    private static Dropdown MakeDropdown(Canvas canvas, params string[] options) => MakeDropdown(canvas, inHolder: true, options);

    /// <summary>A drop-down whose item sits in a holder inside the list, or directly in the list.</summary>
    private static Dropdown MakeDropdown(Canvas canvas, bool inHolder, params string[] options)
    {
        RectTransform root = MakeRect("category_dropdown", canvas.Transform, 0f, 0f, 200f, 40f);
        root.GameObject.AddComponent<Image>();
        RectTransform caption = MakeRect("Label", root.Transform, 0f, 0f, 200f, 40f);
        Text label = caption.GameObject.AddComponent<Text>();
        RectTransform template = MakeRect("Template", root.Transform, 0f, -100f, 200f, 160f);
        RectTransform content = MakeRect("Content", template.Transform, 0f, 0f, 200f, 160f);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 40f);
        content.AnchoredPosition = Vector2.Zero;
        // The item's parent is what sets the two layouts apart; when it sits in the template, the
        // Content object is still there but empty.
        Toggle item = MakeWidget<Toggle>("Item", inHolder ? content.Transform : template.Transform, 0f, -20f, 200f, 40f);
        MakeRect("Item Label", item.Transform, 0f, 0f, 200f, 40f).GameObject.AddComponent<Text>();

        Dropdown d = root.GameObject.AddComponent<Dropdown>();
        d.Template = template;
        d.CaptionText = label;
        d.Options.AddRange(options);
        // Called once the caption and the options are both in place, since it shows the chosen
        // option in the caption.
        d.RefreshShownValue();
        // The template is only a pattern for the list, so it is switched off and is neither shown
        // nor counted among the toggles.
        template.GameObject.SetActive(false);
        return d;
    }

    private sealed class Sink : Component
    {
        public List<float> Values { get; } = [];

        /// <summary>
        /// Reached through the binding by name rather than by a direct call.
        /// </summary>
        public void Take(float v) => Values.Add(v);
    }
}
