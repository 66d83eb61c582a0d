/*
 * Checks how the scroll list shows a long run of entries through a small window of rows. MakeList
 * builds the view, its content and an inactive row template 50 units high; Filled then adds
 * numbered entries and refreshes once. The tests move the list through Position, Cursor or Focus,
 * run frames where the change takes time, and read back the first bound index and what the rows
 * drew. Position goes negative as the list scrolls forward.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

public sealed class ScrollListTests : HudTest
{
    private const float RowSize = 50f;

    /// <summary>A row that remembers every entry it was asked to draw.</summary>
    private sealed class Row : UGUIScrollListItem
    {
        public readonly List<(int Idx, object? Arg)> Drawn = [];

        public override void OnUpdateItem(int idx, object? arg) => Drawn.Add((idx, arg));
    }

    private UGUIScrollList MakeList(float height, int window)
    {
        GameObject view = Rect("list", Canvas, 480f, height);
        GameObject content = Rect("content", view, 480f, height);
        TopAnchored(content, 1f);
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        scroll.Content = RectTransform.Of(content);
        // Free movement without inertia keeps the scroll rect from altering a position that a test
        // has set.
        scroll.MovementType = MovementType.Unrestricted;
        scroll.Inertia = false;
        UGUIScrollList list = view.AddComponent<UGUIScrollList>();
        list.VisibleCountMax = window;
        GameObject template = Rect("row", Canvas, 480f, RowSize);
        TopAnchored(template, 0.5f);
        template.AddComponent<Row>().m_ScrollSize = RowSize;
        template.SetActive(false);
        // The first registration returns 1, yet Filled passes 0 to Add and 1 is rejected as an
        // invalid id, so the returned number is not the id to use for this template.
        Assert.Equal(1, list.RegisterPrefab(template.GetComponent<Row>()!));
        return list;
    }

    /// <summary>Content and rows hang from the top edge, as a vertical list's are authored; rows are placed by their centres.</summary>
    private static void TopAnchored(GameObject o, float pivotY)
    {
        RectTransform rt = RectTransform.Of(o);
        rt.AnchorMin = new Vector2(0.5f, 1f);
        rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, pivotY);
        rt.AnchoredPosition = Vector2.Zero;
    }

    private static UGUIScrollList Filled(UGUIScrollList list, int count)
    {
        list.Clear();
        for (int i = 0; i < count; i++)
        {
            // The refresh is held back while entries go in, so the rows are bound once, by the
            // Reflesh call after the loop.
            list.Add(0, "entry " + i, isReflesh: false);
        }

        list.Reflesh(true);
        return list;
    }

    private static Row? Shown(UGUIScrollList list, int idx) => (Row?)list[idx];

    [Fact]
    public void A_refreshed_list_binds_the_first_window_of_entries_and_no_more()
    {
        UGUIScrollList list = Filled(MakeList(400f, 7), 20);

        Assert.Equal(20, list.Count);
        Assert.Equal(0, list.CurrentIdx);
        for (int i = 0; i < 7; i++)
        {
            Row row = Assert.IsType<Row>(list[i]);
            Assert.Equal((i, (object?)("entry " + i)), row.Drawn[^1]);
        }

        Assert.Null(list[7]);
        Assert.Null(list[-1]);
        Assert.Equal(0f, list.Position);
    }

    /// <summary>
    /// The expected index equals the whole rows scrolled less one, and not below zero. At -151
    /// three rows of 50 have passed, so the window starts at 2; at -99 one has passed, so it stays
    /// at 0. The last two cases scroll back and follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(new[] { -99f }, 0)]
    [InlineData(new[] { -101f }, 1)]
    [InlineData(new[] { -101f, -149f }, 1)]
    [InlineData(new[] { -101f, -151f }, 2)]
    [InlineData(new[] { -101f, -151f, -120f }, 1)]
    [InlineData(new[] { -101f, -151f, -10f }, 0)]
    public void The_window_keeps_one_to_two_rows_ahead_of_the_view(float[] positions, int first)
    {
        UGUIScrollList list = Filled(MakeList(400f, 7), 20);
        foreach (float p in positions)
        {
            list.Position = p;
            // The window follows the position when a frame runs, so a case with several positions
            // really passes through them in turn.
            Frames(1);
        }

        Assert.Equal(first, list.CurrentIdx);
        Assert.NotNull(list[first]);
        Assert.NotNull(list[first + 6]);
        Assert.Null(list[first + 7]);
    }

    [Fact]
    public void A_list_too_short_for_its_window_makes_the_rows_it_lacks()
    {
        // A view of 100 units has room for two rows of 50, but the window asks for eight, and
        // entries 0 to 7 must still have a row.
        UGUIScrollList list = Filled(MakeList(100f, 8), 20);

        for (int i = 0; i < 8; i++)
        {
            Assert.NotNull(list[i]);
        }
    }

    [Fact]
    public void An_unknown_template_is_logged_and_adds_nothing()
    {
        UGUIScrollList list = Filled(MakeList(400f, 7), 2);

        list.Add(1, "stray", isReflesh: true);

        Assert.Equal(2, list.Count);
        Assert.Equal(["[UGUIScrollList Error] Invalid Prefab ID : 1"], TakeErrors());
    }

    /// <summary>
    /// Row 2 is already in the 400-unit view, so nothing moves. Row 10 is not, and the list goes to
    /// -(25 + 250) = -275, without a frame being run.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(10, -(25f + 5 * RowSize))]
    public void A_cursor_scrolls_its_row_into_view_at_once(int cursor, float position)
    {
        UGUIScrollList list = Filled(MakeList(400f, 8), 20);

        list.Cursor(cursor);

        Assert.Equal(position, list.Position);
    }

    [Fact]
    public void An_animated_focus_takes_a_tenth_of_a_second()
    {
        UGUIScrollList list = Filled(MakeList(400f, 8), 20);

        list.Focus(6, isAnim: true);
        // Three frames are 0.05 seconds, half of the move, so the position must lie strictly
        // between 0 and -275. Six more bring the total to 0.15 seconds, when the move has ended
        // exactly on its target.
        Frames(3);
        float midway = list.Position;
        Frames(6);

        Assert.InRange(midway, -274f, -1f);
        Assert.Equal(-(25f + 5 * RowSize), list.Position);
    }

    [Fact]
    public void New_data_redraws_only_the_row_that_shows_it()
    {
        UGUIScrollList list = Filled(MakeList(400f, 7), 20);
        Row second = Shown(list, 1)!;
        int firstDraws = Shown(list, 0)!.Drawn.Count;

        list.SetArg(1, "renamed");
        // Entry 15 lies outside the bound rows 0 to 6: its data is stored and no row shows it.
        // Index 20 is one past the last entry and gives null.
        list.SetArg(15, "out of view");

        Assert.Equal((1, (object?)"renamed"), second.Drawn[^1]);
        Assert.Equal(firstDraws, Shown(list, 0)!.Drawn.Count);
        Assert.Equal("out of view", list.GetArg(15));
        Assert.Null(list.GetArg(20));
    }

    [Fact]
    public void Removing_the_first_entry_renumbers_the_rest_and_returns_to_the_start()
    {
        UGUIScrollList list = Filled(MakeList(400f, 7), 20);
        // Scrolling to -151 moves the first index to 2, so the later check for 0 proves that the
        // removal brought the list back.
        list.Position = -151f;
        Frames(1);

        list.Remove(0);

        Assert.Equal(19, list.Count);
        Assert.Equal(0, list.CurrentIdx);
        Assert.Equal((0, (object?)"entry 1"), Shown(list, 0)!.Drawn[^1]);
        // The padding stays at 25, half a row, which is where the centre of the first row belongs.
        Assert.Equal(25f, list.BasePadding);
    }
}
