/*
 * Checks how the HUD's list and page cursors move, stop, wrap and scroll, and how rank letters
 * pick their sprites. The tests write the pad state themselves through Pad and then call the
 * cursor code directly, so one call stands for one frame of input. That state stays until Pad is
 * called again, so a test must clear it to let a button go.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

public sealed class HelperTests : HudTest
{
    private const CSoundManager.eID NoSound = (CSoundManager.eID)(-1);

    private readonly CInputManager _input;

    public HelperTests()
    {
        _input = new GameObject("InputManager").AddComponent<CInputManager>();
        // Disabled so that the pad keeps what the tests write into it.
        _input.Enabled = false;
        Frames(1);
    }

    /// <summary>The pad of this frame: held with repeats, and the bits pressed afresh.</summary>
    private void Pad(ePAD repeat, ePAD fresh = ePAD.NONE)
    {
        // A fresh press counts as a repeat too, so code that reads either field sees it; a held
        // button sets the repeat alone.
        _input.m_Pad.rep = repeat | fresh;
        _input.m_Pad.trigger = fresh;
    }

    [Theory]
    [InlineData(4, ePAD.DOWN, ePAD.NONE, true, 4)]
    [InlineData(4, ePAD.DOWN, ePAD.DOWN, true, 0)]
    [InlineData(4, ePAD.DOWN, ePAD.NONE, false, 0)]
    [InlineData(0, ePAD.UP, ePAD.NONE, true, 0)]
    [InlineData(0, ePAD.UP, ePAD.UP, true, 4)]
    [InlineData(2, ePAD.UP, ePAD.NONE, true, 1)]
    public void A_held_button_stops_a_clipped_cursor_at_its_ends_and_a_fresh_press_wraps(int start, ePAD held, ePAD fresh, bool clip, int expected)
    {
        Pad(held, fresh);
        int cursor = start;

        bool moved = CGIndHelper.UpdateUpDownCursor(ref cursor, 0, 4, NoSound, clip);

        Assert.Equal(expected, cursor);
        // The return value tells whether the cursor changed, so a press that is stopped at an end
        // gives false.
        Assert.Equal(start != expected, moved);
    }

    [Fact]
    public void A_range_with_its_top_below_its_bottom_is_the_bottom_alone()
    {
        // Even a fresh press without clipping, which would wrap in a proper range, has nowhere to
        // go.
        Pad(ePAD.DOWN, ePAD.DOWN);
        int cursor = 3;

        CGIndHelper.UpdateUpDownCursor(ref cursor, 3, 1, NoSound, false);

        Assert.Equal(3, cursor);
    }

    /// <summary>
    /// With pages of 11, 12 goes to 23, but 25 would reach 36 and is cut to 30; only a jump that
    /// starts on an end wraps.
    /// </summary>
    [Theory]
    [InlineData(25, ePAD.R_DOWN, 30)]
    [InlineData(30, ePAD.R_DOWN, 0)]
    [InlineData(5, ePAD.R_UP, 0)]
    [InlineData(0, ePAD.R_UP, 30)]
    [InlineData(12, ePAD.R_DOWN, 23)]
    public void Page_jumps_stop_at_the_ends_then_wrap(int start, ePAD stick, int expected)
    {
        Pad(ePAD.NONE, stick);
        int cursor = start;

        CGIndHelper.UpdateUpDownPageCursor(ref cursor, 0, 30, 11, NoSound);

        Assert.Equal(expected, cursor);
    }

    [Fact]
    public void Rank_sprites_need_all_seven_letters()
    {
        var texture = new Texture("ranks", 7, 1);
        Sprite[] seven = new Sprite[7];
        for (int i = 0; i < 7; i++)
        {
            seven[i] = new Sprite("rank" + i, texture, new Rect(i, 0, 1, 1), new Vector2(0.5f, 0.5f));
        }

        Assert.Same(seven[0], CGIndHelper.GetRankSprite(seven, "S"));
        Assert.Same(seven[6], CGIndHelper.GetRankSprite(seven, "F"));
        Assert.Null(CGIndHelper.GetRankSprite(seven, "G"));
        // Six sprites give null even for S, whose sprite is there at index 0.
        Assert.Null(CGIndHelper.GetRankSprite(seven[..6], "S"));
        Assert.Null(CGIndHelper.GetRankSprite(null, "S"));
    }

    /// <summary>
    /// With 3 rows and 10 entries the offset ends at 10 - 3 = 7, so entry 8 stands on row 1; row
    /// plus offset is always the entry.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 7)]
    [InlineData(2, 0, 2)]
    [InlineData(9, 2, 7)]
    public void Setting_a_list_cursor_puts_the_entry_on_top_except_on_the_last_page(int index, int row, int offset)
    {
        var cursor = new CGIndHelper.CListCursor();
        cursor.Init(3, 10, NoSound);

        cursor.SetCursor(index);

        Assert.Equal((row, offset), (cursor.GetDispCursor(), cursor.GetOffset()));
        Assert.Equal(index, cursor.GetCursor());
    }

    [Fact]
    public void A_page_down_over_three_rows_glides_for_sixteen_frames()
    {
        var cursor = new CGIndHelper.CListCursor();
        cursor.Init(3, 10, NoSound);
        Pad(ePAD.NONE, ePAD.R_DOWN);
        Assert.True(cursor.Update());

        Pad(ePAD.NONE);
        var offsets = new List<int>();
        for (int frame = 0; frame < 16; frame++)
        {
            cursor.Update();
            offsets.Add(cursor.GetOffset());
        }

        // The glide must arrive on the sixteenth update, not before.
        Assert.Equal(3, offsets[^1]);
        Assert.True(offsets[^2] < 3);
        Assert.Equal(0, cursor.GetDispCursor());
    }

    [Fact]
    public void Stepping_past_the_last_entry_wraps_only_on_a_fresh_press()
    {
        var cursor = new CGIndHelper.CListCursor();
        cursor.Init(3, 5, NoSound);
        cursor.SetCursor(4);

        Pad(ePAD.DOWN);
        Assert.False(cursor.Update());
        Pad(ePAD.NONE, ePAD.DOWN);
        Assert.True(cursor.Update());
        Assert.Equal(0, cursor.GetCursor());

        // From entry 0 the wrap lands on entry 4, shown as row 2 at offset 2.
        Pad(ePAD.NONE, ePAD.UP);
        Assert.True(cursor.Update());
        Assert.Equal((2, 2), (cursor.GetDispCursor(), cursor.GetOffset()));
    }
}
