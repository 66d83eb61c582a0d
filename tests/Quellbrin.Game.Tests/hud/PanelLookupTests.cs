/*
 * Checks two interface helpers on small object trees built under the test canvas, without loading
 * a scene. The first test looks up named parts with VantelUtil.ui, and the second calls the
 * pointer handlers of ButtonOnPress directly and logs its events in order.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

public sealed class PanelLookupTests : HudTest
{
    private static Text Label(string name, GameObject parent)
    {
        Text t = new GameObject(name, parent.Transform).AddComponent<Text>();
        t.Value = name + " under " + parent.Name;
        return t;
    }

    [Fact]
    public void Parts_are_found_depth_first_and_the_first_match_of_a_name_wins()
    {
        var panel = new GameObject("panel", Canvas.Transform);
        var root = new GameObject("base", panel.Transform);
        var left = new GameObject("left", root.Transform);
        // This "title" comes first but carries no Text, so the search must pass over it to the one
        // under "inner", which in turn comes before the shallower one under "base".
        new GameObject("title", left.Transform);
        Text deep = Label("title", new GameObject("inner", left.Transform));
        Text later = Label("title", root);
        Text body = Label("body", root);

        Assert.Same(root, VantelUtil.ui.GetBaseObject(panel.Transform));
        VantelUtil.ui.GetComponentArray(root, out Text?[] texts, ["title", "body", "title", "missing"]);

        Assert.Same(deep, texts[0]);
        Assert.Same(body, texts[1]);
        // Results follow the order of the names asked for: a repeated name gives the same part
        // again, and an unknown one leaves null.
        Assert.Same(deep, texts[2]);
        Assert.Null(texts[3]);
        Assert.NotSame(later, texts[0]);
    }

    [Fact]
    public void A_held_button_raises_its_press_once_the_hold_time_has_passed_and_its_release_either_way()
    {
        var button = new GameObject("button", Canvas.Transform).AddComponent<ButtonOnPress>();
        button.holdTime = 0.5f;
        var events = new List<string>();
        button.onPress.AddListener(() => events.Add("press"));
        button.onClickUp.AddListener(() => events.Add("up"));
        var data = new PointerEventData();

        button.OnPointerDown(data);
        // Ten frames fall short of the hold time, so only the release is logged; the 31 frames
        // below pass it.
        Frames(10);
        button.OnPointerUp(data);
        Frames(2);
        Assert.Equal(["up"], events);

        button.OnPointerDown(data);
        Frames(31);
        Assert.Equal(["up", "press"], events);
        // Leaving the button while it is held counts as a release.
        button.OnPointerExit(data);
        Frames(2);
        Assert.Equal(["up", "press", "up"], events);
    }
}
