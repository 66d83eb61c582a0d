using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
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

    /// <summary>The saving mark stands under the corner map in a mission; in the lobby that corner holds the side buttons.</summary>
    [Fact]
    public void The_saving_mark_in_the_lobby_lies_on_none_of_its_buttons()
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        SaveSoldierOnDevice(session);
        ArriveAtLobby(session, closeNotices: true);
        LobbyHub lobby = LobbyHub.FindAndGet()!;
        CGIndAutoSave.Open();
        session.Frames(2);

        GameObject mark = CGIndAutoSave.Instance!.GameObject.Transform.Find("base")!.GameObject;
        Assert.True(mark.ActiveInHierarchy);
        Engine.Maths.Rect saving = ScreenBox(RectTransform.Of(mark));
        var buttons = new List<Button>();
        lobby.GameObject.GetComponentsInChildren(buttons);
        LobbyHub.m_ClonedBaseMenu?.GetComponentsInChildren(buttons);
        Assert.Contains(buttons, b => b.GameObject.Name == "youtube");
        foreach (Button button in buttons)
        {
            Engine.Maths.Rect box = ScreenBox(RectTransform.Of(button.GameObject));
            Assert.False(saving.Overlaps(box), $"the saving mark at {saving} lies on the button '{button.GameObject.Name}' at {box}");
        }

        LetRequestsFinish(session);
        session.Dispose();
    }

    /// <summary>A rectangle as a share of the screen, whichever canvas it is on: each canvas covers the screen.</summary>
    private static Engine.Maths.Rect ScreenBox(RectTransform rect)
    {
        RectTransform root = rect;
        while (root.ParentRect is { } parent)
        {
            root = parent;
        }

        Span<Engine.Maths.Vector3> own = stackalloc Engine.Maths.Vector3[4];
        Span<Engine.Maths.Vector3> whole = stackalloc Engine.Maths.Vector3[4];
        rect.GetWorldCorners(own);
        root.GetWorldCorners(whole);
        float w = whole[2].X - whole[0].X, h = whole[2].Y - whole[0].Y;
        return Engine.Maths.Rect.MinMax((own[0].X - whole[0].X) / w, (own[0].Y - whole[0].Y) / h, (own[2].X - whole[0].X) / w, (own[2].Y - whole[0].Y) / h);
    }
}
