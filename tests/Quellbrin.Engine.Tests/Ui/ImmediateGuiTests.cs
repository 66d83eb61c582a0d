using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

/// <summary>The immediate-mode controls, driven by a pointer given in top-left pixels as a developer sees them.</summary>
public sealed class ImmediateGuiTests : UiTest
{
    /// <summary>Calls the test's controls in the interface pass, every frame.</summary>
    private sealed class Panel : Component
    {
        public Action? Gui;

        protected override void OnGui() => Gui?.Invoke();
    }

    private readonly List<(float X, float Y, string Text)> _printed = [];
    private readonly ImmediateGui.PrintText? _previousPrinter = ImmediateGui.TextPrinter;

    public ImmediateGuiTests()
    {
        ImmediateGui.TextPrinter = (x, y, text, _, _) => _printed.Add((x, y, text));
    }

    public override void Dispose()
    {
        ImmediateGui.TextPrinter = _previousPrinter;
        base.Dispose();
    }

    private Panel Show(Action gui)
    {
        Panel panel = new GameObject("panel").AddComponent<Panel>();
        panel.Gui = gui;
        Frames(1);
        return panel;
    }

    /// <summary>A frame with the pointer at a top-left point.</summary>
    private void At(float x, float y, bool held)
    {
        _printed.Clear();
        PointerFrame(x, Screen.Height - y, held);
    }

    private void Click(float x, float y)
    {
        At(x, y, true);
        At(x, y, false);
    }

    [Fact]
    public void A_button_answers_a_press_and_release_over_it_once_and_not_a_press_that_slid_on()
    {
        int clicks = 0;
        Show(() => clicks += ImmediateGui.Button(new Rect(20f, 20f, 120f, 20f), "PLAY") ? 1 : 0);

        Click(60f, 30f);
        Assert.Equal(1, clicks);
        Frames(3);
        Assert.Equal(1, clicks);

        At(300f, 30f, true);
        At(60f, 30f, true);
        At(60f, 30f, false);
        Assert.Equal(1, clicks);
        Assert.Contains(_printed, p => p.Text == "PLAY");
    }

    [Fact]
    public void A_selection_grid_lays_cells_row_by_row_and_keeps_its_choice_until_another_cell_is_clicked()
    {
        int chosen = -1;
        string[] texts = ["a", "b", "c", "d", "e"];
        Show(() => chosen = ImmediateGui.SelectionGrid(new Rect(100f, 100f, 400f, 70f), chosen, texts, 2));

        // Two columns of 200, three rows of 70/3: "e" is the first cell of the third row.
        Click(150f, 160f);
        Assert.Equal(4, chosen);
        Click(350f, 110f);
        Assert.Equal(1, chosen);
        Click(700f, 110f);
        Assert.Equal(1, chosen);
    }

    [Fact]
    public void A_scroll_view_places_its_content_from_its_corner_clips_it_and_keeps_the_scroll_within_the_content()
    {
        var scroll = Vector2.Zero;
        int chosen = -1;
        var rows = Enumerable.Range(0, 30).Select(i => "row " + i).ToArray();
        var view = new Rect(20f, 100f, 200f, 380f);
        Show(() =>
        {
            scroll = ImmediateGui.BeginScrollView(view, scroll, new Rect(0f, 0f, 180f, 30 * 26f));
            chosen = ImmediateGui.SelectionGrid(new Rect(0f, 0f, 180f, 30 * 26f), chosen, rows, 1);
            ImmediateGui.EndScrollView();
        });

        At(60f, 110f, false);
        Assert.Contains(_printed, p => p.Text == "row 0");
        Assert.DoesNotContain(_printed, p => p.Text == "row 20");

        // Far down, past the content's end: the scroll stops where the last row meets the view's bottom.
        Pointer.AddScroll(-100f);
        At(60f, 110f, false);
        Assert.Equal((30 * 26f) - 380f, scroll.Y, 3);
        Assert.Contains(_printed, p => p.Text == "row 29");
        Assert.DoesNotContain(_printed, p => p.Text == "row 0");

        // A click below the view reaches no row, one inside picks the row under it.
        Click(60f, 490f);
        Assert.Equal(-1, chosen);
        Click(60f, 470f);
        Assert.Equal(29, chosen);
    }
}
