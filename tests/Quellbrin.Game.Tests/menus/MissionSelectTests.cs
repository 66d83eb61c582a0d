using Quellbrin.Game.Flow;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

public sealed class MissionSelectTests : MenuTest
{
    private const string Map = "missionselectmenu/canvas/mission_select/base/Scroll View/Viewport/Content/mission_select_map/";
    private const string BackButton = "missionselectmenu/canvas/mission_select/base/button_back";

    public MissionSelectTests()
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
        Until(() => Menu is { Step: CMissionSelectMenu.eSTEP.MAIN });
        Session.Frame();
    }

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

    [Fact]
    public void A_line_icon_is_shown_disabled_while_its_mission_list_is_not_there()
    {
        Click(Map + "map_icon_00");
        Assert.Equal(CMissionSelectMenu.eMENUTYPE.TOP, Menu!.MenuType);
    }
}
