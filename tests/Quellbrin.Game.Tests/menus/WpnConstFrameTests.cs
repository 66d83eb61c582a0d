/*
 * Walks through the workshop from its opening to its exit: the first visit's notice and gift, the
 * five tasks, the journal and the last cleared mission. Open brings the menu to its main step, and
 * UntilTopWaits then clears the pop-ups, after which the top menu can be clicked. The tutorial
 * flags and the mission scores are shared game data that the menu reacts to, so a test that needs
 * them sets them before Open.
 */
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The workshop's frame: its first visit, the top menu's ways into each task and back, and the way out.</summary>
public sealed class WpnConstFrameTests : MenuTest
{
    private const string Root = "weaponconstructionmenu/menu/";
    private const string Top = Root + "weapon_top/base";

    /// <summary>
    /// Looked up afresh on each use and null once the scene is gone, so the "Menu is" patterns
    /// simply fail to match instead of throwing.
    /// </summary>
    private CWpnConstMenu? Menu => TryFind(CWpnConstMenu.SceneName)?.GetComponent<CWpnConstMenu>();

    /// <summary>
    /// Also false when the panel is missing or has no CanvasGroup.
    /// </summary>
    private bool TakesTouches(string panel) => TryFind(panel)?.GetComponent<CanvasGroup>() is { BlocksRaycasts: true };

    private void Open()
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU);
        Until(() => Menu is { Step: CWpnConstMenu.eSTEP.MAIN }, 600);
    }

    /// <summary>Closes every pop-up until the top menu waits for a tap.</summary>
    private void UntilTopWaits()
    {
        // The && binds tighter than the ||, so a pop-up alone ends this wait; without one, the top
        // menu must be in MAIN and take touches.
        Until(() => CGIndCommonDialog.IsRuning() || Menu is { MenuType: CWpnConstMenu.eMENUTYPE.TOP, SubStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(Top), 600);
        while (CGIndCommonDialog.IsRuning())
        {
            CloseDialog();
            // Either another pop-up follows or the menu is free; the loop condition then tells
            // which.
            Until(() => CGIndCommonDialog.IsRuning() || TakesTouches(Top), 600);
        }
    }

    /// <summary>Closes the pop-up on show; the next one may open in the very frame in which this one has gone.</summary>
    private void CloseDialog()
    {
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click("ind_common/CommonDialog/base/button_c");
        // The click has to be taken first: without this wait the next one would pass at once, as
        // MAIN is neither EXIT nor CLOSING.
        Until(() => CGIndCommonDialog.Instance?.Step != CGIndCommonDialog.eSTEP.MAIN);
        // The step is watched instead of IsRuning, which a following pop-up could hold at true. A
        // dialog that no longer exists ends the wait too.
        Until(() => CGIndCommonDialog.Instance?.Step is not (CGIndCommonDialog.eSTEP.EXIT or CGIndCommonDialog.eSTEP.CLOSING));
    }

    [Fact]
    public void The_first_visit_explains_the_workshop_then_hands_over_one_each_of_two_materials_once()
    {
        CItemInvntory items = CGameManager.ItemData;
        // The counts are read before the visit, so the test holds whatever a new game already
        // owns.
        int before25 = items.GetItemNum(25, 0), before15 = items.GetItemNum(15, 0);
        Open();
        UntilTopWaits();
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_WPNCONST));
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_WPNCONST_ITEMGET));
        Assert.Equal(before25 + 1, items.GetItemNum(25, 0));
        Assert.Equal(before15 + 1, items.GetItemNum(15, 0));
    }

    /// <summary>
    /// The first visit's pages are one notice: once it is closed, the first click on an entry opens it, instead of
    /// landing on a second page that opened behind the first.
    /// </summary>
    [Fact]
    public void After_the_first_visits_notice_one_click_opens_the_equipment()
    {
        Open();
        // One CloseDialog and not UntilTopWaits, which would close a second page unnoticed.
        CloseDialog();
        Until(() => TakesTouches(Top), 600);
        Assert.False(CGIndCommonDialog.IsRuning());
        Click(Top + "/button_4");
        Until(() => Menu is { MenuType: CWpnConstMenu.eMENUTYPE.WEAPONEQUIPMENT }, 120);
    }

    [Theory]
    [InlineData(0, CWpnConstMenu.eMENUTYPE.WEAPONBUILD, "weapon_list_item")]
    [InlineData(1, CWpnConstMenu.eMENUTYPE.WEAPONSTRENGTHEN, "weapon_list_item")]
    [InlineData(2, CWpnConstMenu.eMENUTYPE.WEAPONDISMANTLE, "weapon_list_item")]
    [InlineData(3, CWpnConstMenu.eMENUTYPE.MATERIALDISMANTLE, "weapon_list_buy")]
    [InlineData(4, CWpnConstMenu.eMENUTYPE.WEAPONEQUIPMENT, "weapon_equip")]
    public void Each_top_entry_opens_its_task_and_the_back_key_brings_the_top_menu_back(int entry, CWpnConstMenu.eMENUTYPE mode, string panel)
    {
        Open();
        UntilTopWaits();
        Click(Top + "/button_" + entry);
        // The expected mode is a parameter and cannot stand in a pattern as a constant, so the
        // type is captured and compared.
        Until(() => Menu is { MenuType: var running } && running == mode, 120);
        Until(() => CGIndCommonDialog.IsRuning() || Menu!.SubStep == CWpnConstMenu.eSTEP.MAIN && TakesTouches(Root + panel + "/base"), 600);
        // A task may greet the player with pop-ups of its own; they must go first, or the back key
        // would not reach the task.
        while (CGIndCommonDialog.IsRuning())
        {
            CloseDialog();
            Until(() => CGIndCommonDialog.IsRuning() || TakesTouches(Root + panel + "/base"), 600);
        }

        Assert.True(Find(Root + panel + "/base").ActiveInHierarchy);
        Back();
        UntilTopWaits();
        Assert.False(Find(Root + panel + "/base").ActiveInHierarchy);
        Assert.Equal(CWpnConstMenu.eSTEP.MAIN, Menu!.Step);
    }

    [Fact]
    public void The_back_key_while_the_top_menu_still_opens_leaves_the_workshop()
    {
        // With both flags set the first visit's pop-up stays away and cannot take the back key.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_WPNCONST, true);
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_WPNCONST_ITEMGET, true);
        Open();
        // SubStep INIT with InnerStep MAIN is the stretch in which the top menu is still opening.
        Until(() => Menu is { MenuType: CWpnConstMenu.eMENUTYPE.TOP, SubStep: CWpnConstMenu.eSTEP.INIT, InnerStep: CWpnConstMenu.eSTEP.MAIN });
        Back();
        Until(() => Menu is { Step: CWpnConstMenu.eSTEP.EXIT }, 30);
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.LOBBY, 240);
        Until(() => TryFind(CWpnConstMenu.SceneName) is null, 60);
    }

    [Fact]
    public void The_journal_opens_over_the_top_menu_which_waits_until_it_has_closed()
    {
        Open();
        UntilTopWaits();
        Click(Top + "/button_journal");
        Until(() => CGIndJournalMenu.TryGetInstance() is { m_bEnable: true, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        Assert.False(TakesTouches(Top));

        Back();
        Until(() => CGIndJournalMenu.TryGetInstance() is { m_bEnable: false });
        Until(() => TakesTouches(Top), 30);
        // MAIN shows that the back key closed only the journal and did not also leave the
        // workshop.
        Assert.Equal(CWpnConstMenu.eSTEP.MAIN, Menu!.Step);
    }

    // The walk stops at the first row of the second kind (mission 101): a clear there or after it does not count.
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1, 2 }, 2)]
    [InlineData(new[] { 2, 1 }, 2)]
    [InlineData(new[] { 1, 101 }, 1)]
    public void The_last_main_mission_cleared_is_the_last_in_table_order_before_the_side_missions(int[] cleared, int expected)
    {
        // The clears are on record before the menu opens. For { 2, 1 } the result is 2, because
        // the place in the table counts and not the order of clearing; with no clear it is 0.
        foreach (int id in cleared)
        {
            CGameManager.MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.NORMAL, id, 1000, 0);
        }

        Open();
        Assert.Equal(expected, Menu!.CurrentClearMissionId);
    }
}
