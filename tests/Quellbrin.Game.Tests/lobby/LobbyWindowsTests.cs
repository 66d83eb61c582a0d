using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The lobby's own windows over the base menu that shares the screen with them.</summary>
public sealed class LobbyWindowsTests : LobbyTest
{
    public static TheoryData<string> Windows => ["guides", "rewards", "records"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_window_of_the_lobby_is_drawn_over_the_base_menu_and_its_entries(string window)
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        SaveSoldierOnDevice(session);
        ArriveAtLobby(session, closeNotices: true);
        LobbyHub lobby = LobbyHub.FindAndGet()!;
        GameObject shown;
        switch (window)
        {
            case "guides":
                lobby.OnClickYoutube();
                shown = lobby.WindowYoutube!;
                break;
            case "rewards":
                lobby.OnClickAD();
                shown = lobby.PanelAD!.GameObject;
                break;
            default:
                CGameManager.ConfigData.SetLanguage(CConfigData.eLANGUAGE.FRENCH);
                lobby.OnClickGPGSAchievement();
                shown = lobby.PanelGameServices!.GameObject;
                Assert.True(lobby.PanelGameServices.IsShowing);
                Assert.Equal(CStringParam.Text(CStringParam.eSTRING.LOBBY_BTN_ACHIEVEMENTS), lobby.PanelGameServices.Title!.Value);
                break;
        }

        session.Frames(30);
        Canvas over = shown.GetComponent<Canvas>()!;
        Canvas under = LobbyHub.m_ClonedBaseMenu!.GetComponent<Canvas>()!;
        // A camera canvas draws under every overlay one whatever its order, and canvases of one camera sort by their
        // plane before their order: the window is on top only when both are drawn by one camera at one plane.
        Canvas root = over.RootCanvas;
        Assert.Equal(CanvasRenderMode.Camera, root.RenderMode);
        Assert.Equal(root.RenderMode, under.RenderMode);
        Assert.NotNull(root.WorldCamera);
        Assert.Same(root.WorldCamera, under.WorldCamera);
        Assert.Equal(root.PlaneDistance, under.PlaneDistance);
        Assert.True(over.EffectiveSortingOrder > under.EffectiveSortingOrder);
        LetRequestsFinish(session);
        session.Dispose();
    }
}
