/*
 * Opens the mission select map and follows the journal that appears over it. On the first visit
 * the journal comes up by itself with the map's article, followed by the tutorial message, so a
 * test that wants the bare map calls CloseJournalNotice and then CloseMessage, in that order. The
 * journal moves between a MENU panel with the list and a DETAIL panel with one entry, and each
 * test waits for SubStep MAIN before it sends input. The flag JournalFlagFirst + n stands for
 * entry n being unlocked.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The journal over the mission select map: its notice of a fresh entry, its list by category, and an entry's page.</summary>
public sealed class JournalTests : MenuTest
{
    private const string Detail = "journal/canvas/journal_detail/base/";
    private const string MapBase = "missionselectmenu/canvas/mission_select/base/";

    /// <summary>
    /// Waits for the map alone and leaves the journal's notice to each test, since some of them
    /// examine it and others close it.
    /// </summary>
    public JournalTests()
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
        Until(() => TryFind("missionselectmenu")?.GetComponent<CMissionSelectMenu>() is { Step: CMissionSelectMenu.eSTEP.MAIN });
    }

    private static CGIndJournalMenu Journal => CGIndJournalMenu.TryGetInstance()!;

    private string DetailText(string path) => Find(Detail + path).GetComponent<Text>()!.Value;

    [Fact]
    public void The_first_visit_shows_the_maps_article_then_the_tutorial_and_then_the_map_takes_clicks()
    {
        Until(() => Journal is { m_bEnable: true, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        Assert.Equal("The Drowned Harbour", DetailText("detail/list_info_0"));
        // Showing the article also unlocks entry 1, the entry it belongs to.
        Assert.True(CGameManager.GameData.GetFlag(CGIndJournalMenu.JournalFlagFirst + 1));
        // The tutorial must hold back while the article is up, so no common dialog may run yet.
        Assert.False(CGIndCommonDialog.IsRuning());

        CloseJournalNotice();
        CloseMessage();
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONMENU_1));
        // This click has to reach the map icon itself, which shows that neither the journal nor
        // the dialog still covers it.
        Click(MapBase + "Scroll View/Viewport/Content/mission_select_map/map_icon_00");
        Until(() => TryFind("missionselectmenu")!.GetComponent<CMissionSelectMenu>()!.MenuType == CMissionSelectMenu.eMENUTYPE.MISSIONSELECT);
    }

    /// <summary>
    /// The release is set after the frame and no frame runs for it here. The wait that follows a
    /// call lets the game see the key up, so two calls with nothing between them would look like
    /// one held key.
    /// </summary>
    private void PressEnter()
    {
        InputState.Current.SetKey(KeyCode.Return, true);
        Session.Frame();
        InputState.Current.SetKey(KeyCode.Return, false);
    }

    [Fact]
    public void Enter_puts_a_new_page_away_as_a_click_does()
    {
        // m_bCheckJournal marks the journal as opened by a fresh entry and not from the button.
        Until(() => Journal is { m_bEnable: true, m_bCheckJournal: true, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        PressEnter();
        Until(() => Journal is { m_bEnable: false });
    }

    [Fact]
    public void In_the_list_Enter_opens_the_chosen_entry_and_closes_it_again()
    {
        CloseJournalNotice();
        CloseMessage();
        // The second click of the pair may find the button already covered by the journal, and the
        // journal must still open normally.
        DoubleClick(MapBase + "button_journal");
        // InnerStep belongs to the list inside the MENU panel and is waited for as well, because
        // Enter acts on the row chosen there.
        Until(() => Journal is { m_bEnable: true, MenuType: CGIndJournalMenu.eMENUTYPE.MENU, SubStep: CGIndJournalMenu.eSTEP.MAIN, InnerStep: (int)CGIndJournalMenu.eSTEP.MAIN });
        PressEnter();
        Until(() => Journal is { MenuType: CGIndJournalMenu.eMENUTYPE.DETAIL, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        PressEnter();
        Until(() => Journal is { MenuType: CGIndJournalMenu.eMENUTYPE.MENU, SubStep: CGIndJournalMenu.eSTEP.MAIN });
    }

    [Fact]
    public void The_journal_hides_the_screen_behind_it_from_its_first_shown_frame_each_time_while_its_page_fades_in_over_the_backing()
    {
        // The first check covers the journal opening by itself. The second covers a reopening,
        // where the alpha and position left over from the last closing could show for a frame.
        AssertBackingCoversAsItShows();
        CloseJournalNotice();
        CloseMessage();

        CGIndJournalMenu.OpenJournl();
        AssertBackingCoversAsItShows();
    }

    /// <summary>In the first frame that both panes show, the backing is opaque and in its place while the page is still fading in.</summary>
    private void AssertBackingCoversAsItShows()
    {
        const string Common = "journal/canvas/journal_common/base";
        // Detail ends in a slash so that child paths can be added to it. The slash is trimmed here
        // to find the pane itself.
        Until(() => Find(Common).ActiveInHierarchy && Find(Detail.TrimEnd('/')).ActiveInHierarchy);
        Session.Frame();

        Assert.Equal(1f, Find(Common).GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, Find(Common + "/shade").GetComponent<Image>()!.Color.A);
        // A backing that is opaque but still sliding in would leave part of the map uncovered, so
        // its height is checked as well as its alpha.
        Assert.Equal(0f, Find(Common).Transform.LocalPosition.Y);
        // The upper bound below 1 shows that the page is still fading, so the backing alone hides
        // the map in this frame.
        Assert.InRange(Find(Detail.TrimEnd('/')).GetComponent<CanvasGroup>()!.Alpha, 0f, 0.99f);
    }

    [Fact]
    public void The_list_opens_an_entry_and_escape_steps_back_one_panel_at_a_time()
    {
        CloseJournalNotice();
        CloseMessage();
        // Unlocks a second entry of another category, so that the filter below has something to
        // leave out.
        CGameManager.GameData.SetFlag(CGIndJournalMenu.JournalFlagFirst + 3, true);
        DoubleClick(MapBase + "button_journal");
        Until(() => Journal is { m_bEnable: true, MenuType: CGIndJournalMenu.eMENUTYPE.MENU, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        // Entry 1 was unlocked by the first visit and entry 3 by the flag above; entry 2 is still
        // locked and missing from the list.
        Assert.Equal([1, 3], [.. Journal.JournalList.Select(e => e.m_Idx)]);

        Click(Detail + "list/panel/category_dropdown");
        Click(Detail + "list/panel/category_dropdown/Dropdown List/Item 3: Help");
        Assert.Equal([3], [.. Journal.JournalList.Select(e => e.m_Idx)]);
        Click(Detail + "list/button_ok");
        Until(() => Journal is { MenuType: CGIndJournalMenu.eMENUTYPE.DETAIL, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        Assert.Equal("Resuming a mission", DetailText("detail/list_info_0"));
        Assert.True(Find(Detail + "detail/picture_plate/nodata").ActiveSelf);

        Back();
        Until(() => Journal is { MenuType: CGIndJournalMenu.eMENUTYPE.MENU, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        // Going into an entry and back must keep the category that was picked.
        Assert.Equal(CGIndJournalMenu.eJOURNALCATEGORY.HELP, Journal.Category);
        Back();
        Until(() => !Journal.m_bEnable);
        // One more frame gives the map a chance to react to the same back press. It must stay open
        // in its MAIN step instead of leaving for another screen.
        Session.Frame();
        Assert.Equal(CMissionSelectMenu.eSTEP.MAIN, TryFind("missionselectmenu")!.GetComponent<CMissionSelectMenu>()!.Step);
        Assert.Equal(CGameManager.eGAMESTATUS.MISSIONMENU, CGameManager.Instance!.m_GameStatus);
    }

    [Fact]
    public void One_poll_unlocks_due_rows_up_to_the_first_notice_and_leaves_the_rest_for_the_next()
    {
        // This result on mission 1 makes journal rows due, which the two polls below then unlock.
        CGameManager.MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.NORMAL, 1, 100, 2);
        Assert.True(CGIndJournalMenu.UnlockDue(1, out int notice));
        Assert.Equal(0, notice);
        // The first poll stops at the row that gives a notice, index 0, so entry 2 stays locked
        // although it is due.
        Assert.False(CGameManager.GameData.GetFlag(CGIndJournalMenu.JournalFlagFirst + 2));

        // False means that there is no notice to show, not that nothing happened: this same call
        // unlocks entry 2.
        Assert.False(CGIndJournalMenu.UnlockDue(1, out _));
        Assert.True(CGameManager.GameData.GetFlag(CGIndJournalMenu.JournalFlagFirst + 2));
    }

    [Fact]
    public void An_enemys_page_lists_weaknesses_at_minus_50_and_resistances_at_50_from_its_drop()
    {
        CloseJournalNotice();
        CloseMessage();
        int row = CGameManager.CharaParam.GetIdx("enemy001");
        // The values sit on both sides of the limits: fire at -50 is a weakness where shot at -49
        // is not, and ice at 50 is a resistance, with shine just below it at 49.
        CCharaParamData husk = CGameManager.CharaParam.m_Param[row];
        (husk.m_AntiFight, husk.m_AntiShot, husk.m_AntiFire, husk.m_AntiIce, husk.m_AntiElectric, husk.m_AntiShine) = (0, -49, -50, 50, 0, 49);
        // The enemy is marked as seen by the same row index that finds its parameters.
        CGameManager.GameData.SetHaveSeenEnemyFlagFromIdx(row, true);

        Assert.True(CGIndJournalMenu.OpenEnemyJournalFromItemId(husk.m_Item1));
        Until(() => Journal is { SubStep: CGIndJournalMenu.eSTEP.MAIN });
        string text = DetailText("detail/detail_text");
        Assert.Equal("Husk", DetailText("detail/list_info_0"));
        // The heading and the name are matched as one piece, so fire must be the first weakness
        // listed, with nothing between it and the heading.
        Assert.Contains("Weak to\n        Fire\n", text, StringComparison.Ordinal);
        Assert.Contains("Resists\n        Ice\n", text, StringComparison.Ordinal);
        Assert.Contains("Low Water\n        (Drowned Harbour)\n", text, StringComparison.Ordinal);
    }
}
