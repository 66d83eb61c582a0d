/*
 * Checks CDebugMenu: how the cursor moves, how a parent and its child share the pad, which rows
 * are drawn and in what colour, and how the lever helpers step a value. No test waits for real
 * input; Pad writes the pad state into the input manager, and the test then calls Update or Draw
 * itself, or a lever helper, which is static and reads the same pad. Recording logs the codes that
 * the base class passes to Menu, so a test can see which rows were visited and in what order.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Debug;

public sealed class DebugMenuTests : FoundationTest
{
    private readonly CInputManager _input;

    public DebugMenuTests()
    {
        _input = new GameObject("InputManager").AddComponent<CInputManager>();
        // Disabled so that running a frame does not replace the pad state a test has written.
        _input.Enabled = false;
        new GameObject("fonts").AddComponent<CFontManager>();
        Frames(1);
    }

    /// <summary>The pad of this frame: bits held (they repeat), and the bits pressed afresh.</summary>
    private void Pad(ePAD held, ePAD fresh = ePAD.NONE)
    {
        // A fresh press sets all three fields and a held key leaves trigger clear, which is how
        // the menu tells them apart. Nothing clears the state between updates, so two Update calls
        // in a row both see the same fresh press.
        _input.m_Pad.normal = held | fresh;
        _input.m_Pad.rep = held | fresh;
        _input.m_Pad.trigger = fresh;
    }

    /// <summary>A menu that notes the codes it is called with and prints every line but the ones it is told to leave blank.</summary>
    private sealed class Recording : CDebugMenu
    {
        public readonly List<int> Calls = [];
        public readonly List<(string Text, Color Colour)> Rows = [];
        public int Blank = -1;

        public override void Menu(int cursor)
        {
            Calls.Add(cursor);
            // Row codes run from DRAW up to, but not including, OK, so the row index is the code
            // less DRAW. The default Blank of -1 matches no row.
            if (cursor >= (int)eMENU.DRAW && cursor < (int)eMENU.OK && cursor - (int)eMENU.DRAW != Blank)
            {
                Rows.Add(("line " + (cursor - (int)eMENU.DRAW), RowColor(1f, 0f, 0f)));
                PrintMenuRGBA("", 1f, 0f, 0f, 1f);
            }
        }
    }

    private static Recording Open(int lines, int cursor, bool pageScroll = false)
    {
        var menu = new Recording { m_bPageScroll = pageScroll };
        menu.Init(lines, new Vector2(10f, 10f), 200f, true);
        menu.m_Cursor = cursor;
        return menu;
    }

    [Theory]
    [InlineData(6, 0, false, ePAD.NONE, ePAD.UP, 5)]
    [InlineData(6, 2, false, ePAD.UP, ePAD.NONE, 1)]
    [InlineData(6, 0, false, ePAD.UP, ePAD.NONE, 0)]
    [InlineData(6, 5, false, ePAD.NONE, ePAD.DOWN, 0)]
    [InlineData(6, 5, false, ePAD.DOWN, ePAD.NONE, 5)]
    [InlineData(27, 20, true, ePAD.NONE, ePAD.RIGHT, 26)]
    [InlineData(27, 26, true, ePAD.NONE, ePAD.RIGHT, 0)]
    [InlineData(27, 26, true, ePAD.RIGHT, ePAD.NONE, 26)]
    [InlineData(27, 5, true, ePAD.NONE, ePAD.LEFT, 0)]
    [InlineData(27, 0, true, ePAD.NONE, ePAD.LEFT, 26)]
    [InlineData(27, 5, false, ePAD.NONE, ePAD.LEFT, 5)]
    public void A_fresh_press_wraps_round_a_held_one_stops_at_the_end_and_pages_land_on_the_end_first(int lines, int start, bool pageScroll, ePAD held, ePAD fresh, int expected)
    {
        Recording menu = Open(lines, start, pageScroll);
        Pad(held, fresh);

        menu.Update();

        Assert.Equal(expected, menu.m_Cursor);
        // Update calls Menu first with the row already moved to, then with OK.
        Assert.Equal([expected, (int)CDebugMenu.eMENU.OK], menu.Calls);
    }

    [Fact]
    public void A_parent_is_deaf_while_its_child_is_open_and_for_one_frame_after_it_closes()
    {
        Recording parent = Open(6, 0);
        var child = new Recording();
        child.OpenSubMenu(parent);
        Pad(ePAD.NONE, ePAD.DOWN);

        parent.Update();
        child.Update();
        Assert.True(parent.m_bPause);
        Assert.Empty(parent.Calls);
        Assert.Empty(child.Calls);

        // The child sat out its first update, so the press that opens a menu cannot also act in
        // it. The DOWN still set on the pad moves it now, from 0 to 1.
        child.Update();
        Assert.Equal(1, child.m_Cursor);
        child.CloseSubMenu();
        parent.Update();
        Assert.False(parent.m_bPause);
        Assert.Empty(parent.Calls);
        Assert.Equal(0, parent.m_Cursor);

        // The first update after the close only lifts the pause; this one is the first to read the
        // pad.
        parent.Update();
        Assert.Equal(1, parent.m_Cursor);
    }

    /// <summary>
    /// Twelve rows fit at once: with the cursor on 15 the window shows 4 to 15, and on 3 it stays
    /// at 0 to 11. The heights come to 30 a row plus 4, so 12 rows give 364 and 3 rows give 94.
    /// </summary>
    [Theory]
    [InlineData(27, 15, 4, 15, 364f)]
    [InlineData(27, 3, 0, 11, 364f)]
    [InlineData(3, 0, 0, 2, 94f)]
    public void The_window_follows_the_cursor_once_it_passes_the_last_row(int lines, int cursor, int first, int last, float panel)
    {
        Recording menu = Open(lines, cursor);

        menu.Draw();

        Assert.Equal((int)CDebugMenu.eMENU.TITLE, menu.Calls[0]);
        Assert.Equal(Enumerable.Range(first, last - first + 1).Select(i => (int)CDebugMenu.eMENU.DRAW + i), menu.Calls.Skip(1));
        Assert.Equal(panel, menu.PanelHeight());
    }

    [Fact]
    public void The_selected_row_is_blue_whatever_it_asks_for_and_a_paused_menu_is_dim()
    {
        Recording menu = Open(3, 1);
        menu.Blank = 2;

        menu.Draw();
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), menu.Rows[0].Colour);
        Assert.Equal(new Color(0f, 0.25f, 0.5f, 0.5f), menu.Rows[1].Colour);
        Assert.Equal(3, menu.m_DrawTmpIdx);

        menu.Rows.Clear();
        menu.m_bPause = true;
        menu.Draw();
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), menu.Rows[0].Colour);
    }

    /// <summary>
    /// L outranks R when both are held: 5 goes to 7, by the second step. Passing an end lands on
    /// the other end and drops the remainder, and a start at int.MaxValue or int.MinValue wraps as
    /// well instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8, ePAD.LEFT, 8)]
    [InlineData(7, 0, 8, ePAD.RIGHT | ePAD.R, 0)]
    [InlineData(5, 0, 8, ePAD.RIGHT | ePAD.L | ePAD.R, 7)]
    [InlineData(5, 0, 8, ePAD.RIGHT, 6)]
    [InlineData(int.MaxValue, -3, int.MaxValue, ePAD.RIGHT, -3)]
    [InlineData(int.MinValue, int.MinValue, 4, ePAD.LEFT, 4)]
    public void Levers_step_by_the_shoulder_held_and_wrap_round_at_either_end(int start, int min, int max, ePAD pad, int expected)
    {
        Pad(pad & (ePAD.L | ePAD.R), pad & ~(ePAD.L | ePAD.R));
        int value = start;

        Assert.True(CDebugMenu.LeverInt(ref value, min, max, 1, 2, 3));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Levers_leave_their_value_alone_without_left_or_right()
    {
        Pad(ePAD.UP, ePAD.UP);
        int value = 3;
        float f = 0.5f;
        bool b = true;

        Assert.False(CDebugMenu.LeverInt(ref value, 0, 8, 1, 2, 3));
        Assert.False(CDebugMenu.LeverFloat(ref f, 0f, 1f, 0.1f, 0.01f, 0.001f));
        Assert.False(CDebugMenu.LeverBool(ref b));
        Assert.Equal((3, 0.5f, true), (value, f, b));

        Pad(ePAD.NONE, ePAD.LEFT);
        // One step down from 0.5 is 0.4, below the minimum of 0.45, so the value wraps to the
        // maximum of 1.
        Assert.True(CDebugMenu.LeverFloat(ref f, 0.45f, 1f, 0.1f, 0.01f, 0.001f));
        Assert.True(CDebugMenu.LeverBool(ref b));
        Assert.Equal((1f, false), (f, b));
    }
}
