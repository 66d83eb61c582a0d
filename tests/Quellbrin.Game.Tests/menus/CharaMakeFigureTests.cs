/*
 * Opens character creation and checks the two preview figures from their set-up to their removal.
 * The constructor enters the status and waits until the menu is ready, so each test starts with
 * both figures built. Figures are fetched by the fixed ids of CSceneManager, while the menu's
 * IsManShown and IsWomanShown tell which one is drawn.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>Creation's two preview figures: set up by the scene manager without a field, drawn by gender, gone with the screen.</summary>
public sealed class CharaMakeFigureTests : MenuTest
{
    private const string Choices = "charamakemenu/menu/base/choices";

    public CharaMakeFigureTests()
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.CHARAMAKEMENU);
        UntilMenuWaits();
    }

    private CCharaMakeMenu Menu => TryFind("charamakemenu")!.GetComponent<CCharaMakeMenu>()!;

    private static CChara Figure(int id) => CChara.GetObjectFromId(id)!;

    /// <summary>
    /// Both steps have to be MAIN: while a new head is being put on, SubStep stands at SETUPWAIT
    /// and the figures are hidden.
    /// </summary>
    private void UntilMenuWaits() => Until(() => TryFind("charamakemenu")?.GetComponent<CCharaMakeMenu>() is { SubStep: (int)CCharaMakeMenu.eSTEP.MAIN, Step: CCharaMakeMenu.eSTEP.MAIN });

    /// <summary>
    /// A list item's object name is built from its index and its text, so both arguments must match
    /// the list, as in "Item 0: Male". The item can only be found after the first click has opened
    /// the list.
    /// </summary>
    private void PickGender(int index, string option)
    {
        Click(Choices + "/gender_dropdown");
        Click(Choices + "/gender_dropdown/Dropdown List/Item " + index + ": " + option);
        Session.Frames(2);
    }

    [Fact]
    public void The_man_and_the_woman_stand_set_up_on_the_stand_in_a_scene_without_a_field()
    {
        CSceneManager scene = CSceneManager.Instance!;
        Assert.True(CSceneManager.IsActive());
        Assert.False(scene.m_bField);
        Assert.False(CChara.ms_bControl);
        // Exactly two, so no player or other character has been set up beside the figures.
        Assert.Equal(2, CChara.m_ObjectList.Count);
        foreach ((int id, string code) in new[] { (CSceneManager.ManFigureId, "human000"), (CSceneManager.WomanFigureId, "human001") })
        {
            CChara figure = Figure(id);
            Assert.Equal(code, figure.Name);
            Assert.Equal(CChara.eSTEP.MAIN, figure.m_Step);
            Assert.Equal(CChara.eCONTROLMODE.AI, figure.m_ControlMode);
            Assert.Equal(CChara.eAITYPE.CHARAMAKE, figure.m_AIType);
            Assert.Equal((int)CGameManager.eGOBJLAYER.GUI3D, figure.GameObject.Layer);
            Assert.Equal((int)CGameManager.eGOBJLAYER.GUI3D, figure.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!.GameObject.Layer);
            Assert.Equal(200, figure.m_RenderQueueRev);
            // Both figures stand on the same spot, so hiding one of them is what keeps them from
            // being seen through each other.
            Assert.Equal(CCharaMakeMenu.StandPos, figure.Transform.Position);
            Assert.Equal(CChara.eACT.KAMAE, figure.m_ActNo);
        }
    }

    [Fact]
    public void A_gender_draws_only_its_figure_and_a_head_button_hides_both_until_the_new_head_is_on()
    {
        CCharaMakeMenu menu = Menu;
        // Creation starts with the woman, so picking the man below is a real change.
        Assert.True(menu.IsWomanShown);
        Assert.False(menu.IsManShown);

        PickGender(0, "Male");
        Assert.True(menu.IsManShown);
        Assert.False(menu.IsWomanShown);

        // The button's handler itself, so that the frame in which the figures wait for their head can be looked at.
        menu.OnClick_HeadButton(2);
        Assert.Equal((int)CCharaMakeMenu.eSTEP.SETUPWAIT, menu.SubStep);
        Assert.False(menu.IsManShown);
        Assert.False(menu.IsWomanShown);
        UntilMenuWaits();
        CChara man = Figure(CSceneManager.ManFigureId);
        Assert.Equal(CCharaMakeMenu.ManHeadBase + 2, man.m_Param!.m_AvatarHeadId);
        Assert.Equal("head102", man.GetMotGfx(CChara.eMOTGFXTYPE.HEAD)!.GameObject.Name);
        Assert.True(menu.IsManShown);
        Assert.False(menu.IsWomanShown);
        // The head button changed the man alone; the woman keeps head 5, the one she started with.
        Assert.Equal(CCharaMakeMenu.WomanHeadBase + 5, Figure(CSceneManager.WomanFigureId).m_Param!.m_AvatarHeadId);

        PickGender(1, "Female");
        Assert.True(menu.IsWomanShown);
        Assert.False(menu.IsManShown);
    }

    [Fact]
    public void Enlisting_ends_the_figures_scene_and_leaves_no_character_behind()
    {
        Click("charamakemenu/menu/base/start");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click("ind_common/CommonDialog/base/button_r");
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.DEMO, 400);
        // Leaves the scene manager two frames to finish its clean-up after the status has changed.
        Session.Frames(2);
        Assert.Equal(CSceneManager.eSTEP.NONE, CSceneManager.Instance!.m_Step);
        Assert.Empty(CChara.m_ObjectList);
        Assert.Empty(CCharaManager.m_DataBase);
        var left = new List<CChara>();
        // The two static collections could be empty while objects live on, so the world itself is
        // searched, hidden figures included.
        Session.World.FindComponents(left, includeInactive: true);
        Assert.Empty(left);
    }
}
