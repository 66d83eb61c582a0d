/*
 * Steers mission select and the journal with pad axes and buttons alone, once the opening notices
 * have been closed by pointer. The constructor opens all the battle lines, plugs in a pad, lets it
 * be noticed and then opens the screen. Push and Press each run one frame with the input on and
 * one with it off, so repeated calls count as separate presses. FaceRight decides and FaceDown
 * goes back. The opened lines and the pad are set back in Dispose.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;
using Line = Quellbrin.Game.Menus.CMissionSelectMenu.eBTLINENO;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>Mission select steered by a game pad that was plugged in before the screen opened, with every line open.</summary>
public sealed class MissionSelectPadTests : MenuTest
{
    public MissionSelectPadTests()
    {
        // With all lines open the cursor has neighbours to step to. This is static state, so it
        // outlasts the session unless Dispose resets it.
        CMissionSelectMenu.ms_DebugBTLineOpen = (int)Line.NUM;
        InputState.Current.SetPads(["pad"]);
        // The pad needs some frames to be picked up before the screen opens. The assertion at the
        // end of the constructor confirms that pad control is on, even after the pointer clicks
        // that close the notices.
        Session.Frames(70);
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
        Until(() => Shown is { Step: CMissionSelectMenu.eSTEP.MAIN });
        CloseJournalNotice();
        CloseMessage();
        Assert.True(CGameManager.IsEnablePadControl());
    }

    private CMissionSelectMenu? Shown => TryFind("missionselectmenu")?.GetComponent<CMissionSelectMenu>();

    private CMissionSelectMenu Menu => Shown!;

    /// <summary>Holds an axis for one frame and lets it go for one.</summary>
    private void Push(PadAxis axis, float value)
    {
        InputState.Current.SetPadAxis(axis, value);
        Session.Frame();
        InputState.Current.SetPadAxis(axis, 0f);
        Session.Frame();
    }

    /// <summary>
    /// The button is turned into its key code, so a pad button goes through the same key state as
    /// the keyboard.
    /// </summary>
    private void Press(int button)
    {
        InputState.Current.SetKey(PadButtons.Key(button), true);
        Session.Frame();
        InputState.Current.SetKey(PadButtons.Key(button), false);
        Session.Frame();
    }

    [Fact]
    public void Directions_step_to_the_open_neighbour_and_the_map_glides_after_the_cursor()
    {
        const string Top = "missionselectmenu/canvas/mission_select/base/";
        // With a pad in control the screen swaps its back button for a text of button hints.
        Assert.False(Find(Top + "button_back").ActiveSelf);
        Assert.True(Find(Top + "button_info_text").ActiveSelf);
        Assert.Equal((int)Line.NY, Menu.Cursor);
        Push(PadAxis.DpadX, -1f);
        Assert.Equal((int)Line.ARIZ, Menu.Cursor);
        Push(PadAxis.DpadX, 1f);
        Assert.Equal((int)Line.NY, Menu.Cursor);

        // Gives the map time to finish the glide from the steps before, so the next one starts
        // from rest.
        Session.Frames(40);
        // A positive Y on the stick means down, here and in the journal's list.
        Push(PadAxis.LeftY, 1f);
        Assert.Equal((int)Line.DETH, Menu.Cursor);
        // The cursor jumps at once but the map does not: right after the push it is still away
        // from the line's scroll position, and 40 frames later it matches to three decimals.
        Assert.NotEqual(CMissionSelectMenu.BattleLineScroll[(int)Line.DETH].Y, Menu.MapScroll.Y, 3);
        Session.Frames(40);
        Assert.Equal(CMissionSelectMenu.BattleLineScroll[(int)Line.DETH].Y, Menu.MapScroll.Y, 3);

        // Nothing lies right of the lowest line: the cursor stays.
        Push(PadAxis.DpadX, 1f);
        Assert.Equal((int)Line.DETH, Menu.Cursor);
    }

    [Fact]
    public void B_opens_the_line_the_shoulders_step_the_difficulty_round_and_A_closes_then_leaves()
    {
        Press(PadButtons.FaceRight);
        Assert.Equal(CMissionSelectMenu.eMENUTYPE.MISSIONSELECT, Menu.MenuType);
        // The line's pane opens over several frames, and the shoulder buttons are pressed once it
        // is ready.
        Until(() => Menu.IsPaneReady);

        // HARD is the last difficulty, so one step right goes round to EASY and one step left
        // comes back to HARD.
        CGameManager.GameData.m_Difficult = CGameData.eDIFFICULT.HARD;
        Press(PadButtons.RightShoulder);
        Assert.Equal(CGameData.eDIFFICULT.EASY, CGameManager.GameData.m_Difficult);
        Press(PadButtons.LeftShoulder);
        Assert.Equal(CGameData.eDIFFICULT.HARD, CGameManager.GameData.m_Difficult);

        Press(PadButtons.FaceDown);
        Until(() => Menu.MenuType == CMissionSelectMenu.eMENUTYPE.TOP);
        // Two frames separate the presses, so that the second one reaches the map and leaves for
        // the lobby instead of counting towards closing the pane.
        Session.Frames(2);
        Press(PadButtons.FaceDown);
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.LOBBY, 120);
    }

    [Fact]
    public void START_opens_the_journal_whose_rows_and_entries_the_pad_walks_and_A_closes_it_step_by_step()
    {
        const string Detail = "journal/canvas/journal_detail/base/detail/list_info_0";
        // Together with entry 1 from the first visit this gives a list of two rows, enough to walk
        // in both the list and the pages.
        CGameManager.GameData.SetFlag(CGIndJournalMenu.JournalFlagFirst + 3, true);
        Press(PadButtons.Start);
        Until(() => Journal is { m_bEnable: true, MenuType: CGIndJournalMenu.eMENUTYPE.MENU, SubStep: CGIndJournalMenu.eSTEP.MAIN, InnerStep: (int)CGIndJournalMenu.eSTEP.MAIN });

        // Moves from the first row, entry 1, to the second, entry 3.
        Push(PadAxis.LeftY, 1f);
        Press(PadButtons.FaceRight);
        Until(() => Journal is { MenuType: CGIndJournalMenu.eMENUTYPE.DETAIL, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        Assert.Equal("Resuming a mission", Find(Detail).GetComponent<Quellbrin.Engine.Ui.Text>()!.Value);
        // Entry 3 is the last of the two, so stepping on goes round to entry 1.
        Press(PadButtons.RightShoulder);
        Assert.Equal("The Drowned Harbour", Find(Detail).GetComponent<Quellbrin.Engine.Ui.Text>()!.Value);

        Press(PadButtons.FaceDown);
        Until(() => Journal is { MenuType: CGIndJournalMenu.eMENUTYPE.MENU, SubStep: CGIndJournalMenu.eSTEP.MAIN, InnerStep: (int)CGIndJournalMenu.eSTEP.MAIN });
        // In the list the shoulder button changes the category, where on an entry's page it
        // changes the entry.
        Press(PadButtons.RightShoulder);
        Assert.Equal(CGIndJournalMenu.eJOURNALCATEGORY.JOURNAL, Journal.Category);
        Press(PadButtons.FaceDown);
        Until(() => Journal is { m_bEnable: false });
        Assert.Equal(CMissionSelectMenu.eMENUTYPE.TOP, Menu.MenuType);
    }

    private static CGIndJournalMenu Journal => CGIndJournalMenu.TryGetInstance()!;

    public override void Dispose()
    {
        // Static settings come first, while the session still runs. Left as they are, the open
        // lines would carry over into tests that expect just the lines earned by play.
        CMissionSelectMenu.ms_DebugBTLineOpen = 0;
        InputState.Current.SetPads([]);
        base.Dispose();
    }
}
