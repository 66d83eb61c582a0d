/*
 * Plays the mission select screen through clicks, double clicks and the back key, and checks what
 * it shows and where it leads. xUnit makes a new instance for each case, so the constructor opens
 * the screen anew and clears its notices before a test body runs. Tests of the mission pane go on
 * through OpenHarbourLine, and the start test waits with UntilDialogMain before it answers the
 * dialog. The screen works over several frames, so tests wait for a step or status instead of
 * reading the result straight after the input.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

public sealed class MissionSelectTests : MenuTest
{
    private const string Map = "missionselectmenu/canvas/mission_select/base/Scroll View/Viewport/Content/mission_select_map/";
    private const string BackButton = "missionselectmenu/canvas/mission_select/base/button_back";

    public MissionSelectTests()
    {
        // The status change brings the screen up over later frames. The notices are closed only
        // after the main step is reached, so that the tests' own clicks meet a free screen.
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
        Until(() => Menu is { Step: CMissionSelectMenu.eSTEP.MAIN });
        CloseJournalNotice();
        CloseMessage();
    }

    /// <summary>
    /// Looked up afresh at each use: null before the screen's object exists and again after it is
    /// gone, so waits that span a scene change must allow for null.
    /// </summary>
    private CMissionSelectMenu? Menu => TryFind("missionselectmenu")?.GetComponent<CMissionSelectMenu>();

    [Fact]
    public void A_new_game_opens_only_the_harbour_line_scrolled_into_view_and_its_first_mission_is_never_new()
    {
        CMissionSelectMenu menu = Menu!;
        Assert.True(menu.IsBTLineEnable((int)CMissionSelectMenu.eBTLINENO.NY));
        Assert.True(Find(Map + "map_icon_00").ActiveSelf);
        for (int line = 1; line < (int)CMissionSelectMenu.eBTLINENO.NUM; line++)
        {
            Assert.False(Find(Map + "map_icon_0" + line).ActiveSelf);
        }

        Assert.False(Find(Map + "new_base/new_00").ActiveSelf);
        Assert.False(CGameManager.GameData.GetNewMissionFlag(0));
        // The scroll is compared to three decimals with the first entry of the menu's own table,
        // so a change of that table needs no change here.
        Assert.Equal(CMissionSelectMenu.BattleLineScroll[0].X, menu.MapScroll.X, 3);
        Assert.Equal(CMissionSelectMenu.BattleLineScroll[0].Y, menu.MapScroll.Y, 3);
        Assert.Equal("Drowned Harbour", Find("missionselectmenu/canvas/mission_select/base/info/mission_title_text").GetComponent<Quellbrin.Engine.Ui.Text>()!.Value);
        Assert.Equal("000%", Find("missionselectmenu/canvas/mission_select/base/info/late_no").GetComponent<Quellbrin.Engine.Ui.Text>()!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_by_a_double_click_or_by_escape_returns_to_the_lobby_once(bool escape)
    {
        // Both inputs come twice, because the second press or click lands on a screen that is
        // already leaving and must not disturb the exit.
        if (escape)
        {
            Back();
            Back();
        }
        else
        {
            DoubleClick(BackButton);
        }

        Session.Frame();
        Assert.Equal(CMissionSelectMenu.eSTEP.EXIT, Menu!.Step);
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.LOBBY, 120);
        Assert.Null(TryFind("missionselectmenu"));
    }

    private const string Pane = "missionselectmenu/canvas/mission_detail/base/";
    private const string Yes = "ind_common/CommonDialog/base/button_r";
    private const string No = "ind_common/CommonDialog/base/button_l";

    /// <summary>
    /// Enters the pane from the map. The menu type alone is not enough: InnerStep must also reach
    /// MAIN before the pane's texts and buttons are used.
    /// </summary>
    private void OpenHarbourLine()
    {
        Click(Map + "map_icon_00");
        Until(() => Menu is { MenuType: CMissionSelectMenu.eMENUTYPE.MISSIONSELECT, InnerStep: (int)CMissionSelectMenu.eSTEP.MAIN });
    }

    private string PaneText(string name) => Find(Pane + name).GetComponent<Quellbrin.Engine.Ui.Text>()!.Value;

    /// <summary>
    /// While no dialog exists the null Instance compares unequal to MAIN, so the wait simply goes
    /// on.
    /// </summary>
    private void UntilDialogMain() => Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_opens_its_unlocked_missions_and_back_or_escape_returns_to_the_map(bool escape)
    {
        OpenHarbourLine();
        // The list holds table indices, not mission ids: index 0 here is the mission that starts
        // with id 1 in the start test.
        Assert.Equal([0], Menu!.MissionIdxList);
        Assert.Equal("Low Water", PaneText("detail_panel/detail_title_text_00"));
        Assert.Equal("Main mission", PaneText("detail_panel/detail_title_00"));
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.MISSION_SCORE_NONE), PaneText("detail_panel/lower_sections/score_text_00"));
        Assert.Equal("START", PaneText("button_ok/button_ok_text"));
        // The row whose detail shows is the marked one, also by touch.
        Assert.NotNull(Quellbrin.Engine.Ui.EventSystem.Current?.Selected?.GetComponent<CMissionSelectMenu_ScrollListItem_Mission>());

        if (escape)
        {
            Back();
        }
        else
        {
            DoubleClick(Pane + "button_back");
        }

        // Leaving the pane changes only the menu type. The screen itself stays in its main step
        // and the game status stays MISSIONMENU, unlike back on the map, which goes to the lobby.
        Until(() => Menu!.MenuType == CMissionSelectMenu.eMENUTYPE.TOP);
        Session.Frame();
        // Pane ends in a slash for joining names to it, and the slash is trimmed to name the pane
        // object itself.
        Assert.False(Find(Pane.TrimEnd('/')).ActiveSelf);
        Assert.Equal(CMissionSelectMenu.eSTEP.MAIN, Menu!.Step);
        Assert.Equal(CGameManager.eGAMESTATUS.MISSIONMENU, CGameManager.Instance!.m_GameStatus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skill_bonus_band_shows_only_for_a_mission_that_teaches_a_skill_and_the_sections_below_close_up_without_it(bool teaches)
    {
        if (teaches)
        {
            // The table is replaced before the pane opens. Its one skill is learned by clearing
            // mission 1, and learn rank 1 is the "rank A" of the text checked at the end.
            // DeriveIndices runs once the rows are in place.
            CGameManager.SkillParam = new CSkillParam
            {
                m_Param = [new CSkillParamData { m_Id = 90, m_LearnType = (int)CSkillParamData.eLEARNTYPE.MISSIONCLEAR, m_LearnParam1 = 1, m_LearnRank = 1 }],
            };
            CGameManager.SkillParam.DeriveIndices();
        }

        OpenHarbourLine();

        const string Panel = Pane + "detail_panel/";
        Assert.Equal(teaches, Find(Panel + "skill_band").ActiveInHierarchy);
        // Y grows upward, so the band's bottom is its top less its height. With the band, the
        // bonus heading sits at that bottom; without it, the heading moves up to the band's top,
        // which is still read from the hidden object.
        float bandTop = Find(Panel + "skill_band").Transform.Position.Y;
        float bandBottom = bandTop - Find(Panel + "skill_band").GetComponent<Quellbrin.Engine.Ui.RectTransform>()!.Size.Y;
        float bonusHeading = Find(Panel + "lower_sections/detail_title_05").Transform.Position.Y;
        float detailHeading = Find(Panel + "detail_title_01").Transform.Position.Y;
        Assert.True(bandBottom < bandTop && bandTop < detailHeading, "the band lies under the target line");
        Assert.Equal(teaches ? bandBottom : bandTop, bonusHeading, 3);
        Assert.Equal(Find(Panel + "detail_title_01").Transform.Position.X, Find(Panel + "lower_sections/detail_title_05").Transform.Position.X, 3);
        if (teaches)
        {
            Assert.Equal("Clear at rank A to learn", PaneText("detail_panel/skill_band/skillbonus_text_00"));
        }
    }

    [Fact]
    public void The_difficulty_choice_shows_that_difficultys_result_without_moving_the_cursor()
    {
        CGameData.eDIFFICULT shown = CGameManager.GameData.m_Difficult;
        // Takes the next difficulty and wraps from the last to the first, so it differs from the
        // shown one whatever the starting value is.
        var other = (CGameData.eDIFFICULT)(((int)shown + 1) % (int)CGameData.eDIFFICULT.NUM);
        // Only the other difficulty gets a result for mission 1, so the pane first shows the
        // "none" text and then 4321, padded to eight digits.
        CGameManager.MissionScoreBoard.SetMissionParam(other, 1, 4321, 1);
        OpenHarbourLine();
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.MISSION_SCORE_NONE), PaneText("detail_panel/lower_sections/score_text_00"));

        Click(Pane + "mode_dropdown");
        // A list item is named by its index and its label, "Item n: label", and the labels follow
        // DIFFICULT_0 in the order of the difficulties.
        Click(Pane + "mode_dropdown/Dropdown List/Item " + (int)other + ": " + CStringParam.Text(CStringParam.eSTRING.DIFFICULT_0 + (int)other));
        Assert.Equal(other, CGameManager.GameData.m_Difficult);
        Assert.Equal("00004321", PaneText("detail_panel/lower_sections/score_text_00"));
        Assert.Equal(0, Menu!.ListCursor);
    }

    [Fact]
    public void A_double_click_on_start_asks_once_no_returns_to_the_pane_and_yes_sets_the_mission_up()
    {
        OpenHarbourLine();
        // The second click must neither open another dialog nor answer the one that the first
        // click asks for.
        DoubleClick(Pane + "button_ok");
        UntilDialogMain();
        Assert.Equal((int)CMissionSelectMenu.eSTEP.YESNODIALOG, Menu!.SubStep);
        Click(No);
        // The pane's sub-step and the dialog's end are both awaited, and one more frame runs,
        // before start is clicked again.
        Until(() => Menu!.SubStep == (int)CMissionSelectMenu.eSTEP.MAIN && !CGIndCommonDialog.IsRuning());
        Session.Frame();

        Click(Pane + "button_ok");
        UntilDialogMain();
        Click(Yes);
        Until(() => Menu?.SubStep == (int)CMissionSelectMenu.eSTEP.EXIT);
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 180);
        // Index 0 of the list has become mission id 1, started afresh and not as a continued game.
        Assert.Equal(1, CSceneManager.Instance!.m_MissionId);
        Assert.False(CSceneManager.Instance!.IsContinueMode);
    }
}
