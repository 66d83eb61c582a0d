/*
 * Exercises two ways an element comes into being: copying a live one with World.Instantiate and
 * building one through a scene source. In the copy test a template button is cloned, the clone is
 * moved, and both are tapped so three counters show which calls went along with the copy. In the
 * loading test MenuSource builds a small scene, and after some frames the world positions are read
 * back.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

public sealed class CopyTests : UiTest
{
    [Fact]
    public void A_copied_button_keeps_its_place_and_bound_calls_but_not_the_run_time_listeners()
    {
        Canvas canvas = MakeCanvas();
        Button template = MakeWidget<Button>("button", canvas.Transform, -200f, 100f, 120f, 60f);
        Counter counter = canvas.GameObject.AddComponent<Counter>();
        // The binding names its target object, component and method, and that target lies outside
        // the copied button. Both buttons therefore reach the same Counter.
        template.Click.Bindings.Add(new Handler { Target = canvas.GameObject, Component = nameof(Counter), Method = nameof(Counter.Count) });
        int templateListener = 0;
        template.Click.AddListener(() => templateListener++);

        GameObject copy = World.Instantiate(template.GameObject, canvas.Transform);
        RectTransform rt = copy.GetComponent<RectTransform>()!;
        rt.AnchoredPosition = new Vector2(200f, 100f);
        int copyListener = 0;
        copy.GetComponent<Button>()!.Click.AddListener(() => copyListener++);

        // The canvas centre is at pixel (640, 360), so the copy at (200, 100) is hit at (840, 460)
        // and the template at (440, 460).
        Tap(840f, 460f);
        Assert.Equal((1, 0, 1), (counter.Calls, templateListener, copyListener));

        Tap(440f, 460f);
        Assert.Equal((2, 1, 1), (counter.Calls, templateListener, copyListener));
        Assert.Equal(new Vector2(-200f, 100f), template.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_loaded_element_is_placed_from_its_authored_anchored_position_whatever_the_component_order()
    {
        World.Scenes.Source = new MenuSource();
        World.Scenes.LoadAdditive("menu");
        Frames(3);

        Assert.Equal(new Vector3(640f, 360f, 0f), World.FindObject("menu")!.Transform.Position);
        Assert.Equal(new Vector3(670f, 320f, 0f), World.FindObject("button")!.Transform.Position);
    }

    /// <summary>A scene of a canvas listed before its rectangle, and a child whose anchored position is authored.</summary>
    private sealed class MenuSource : ISceneSource
    {
        public bool HasScene(string name) => name == "menu";

        public bool Build(string name, Scene into, List<Component> made)
        {
            var root = new GameObject("menu", into);
            var child = new GameObject("button", root.Transform);
            made.Add(root.AttachForLoad(typeof(Canvas)));
            made.Add(root.AttachForLoad(typeof(RectTransform)));
            var rect = (RectTransform)child.AttachForLoad(typeof(RectTransform));
            // The value goes straight into the field, not through the AnchoredPosition setter, so
            // the expected (640 + 30, 360 - 40) = (670, 320) has to be worked out by loading.
            AuthoredFields.Find(typeof(RectTransform), "_anchoredPosition")!.SetValue(rect, new Vector2(30f, -40f));
            made.Add(rect);
            return true;
        }
    }

    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
