/*
 * Plays the daily reward through the real input path: it opens the panel in the lobby, waits for
 * the step's clock, finds what lies under the step's centre and clicks that. A step covered by
 * something else on the screen therefore fails the test, which calling its handler directly would
 * not show.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Desktop.Session;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Services.Ads;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The daily reward panel over the lobby: it says how a step is claimed, and the lit step takes a click.</summary>
public sealed class LobbyRewardPanelTests : LobbyTest
{
    [Fact]
    public void The_lit_step_is_claimed_by_a_click_on_it_once_its_clock_has_run()
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        // Tied to the session's own clock, so running frames is what moves advertising time on.
        GamePlatform.Current.Services.Advertising = new LocalAdvertising(() => session.World.Clock.RealTime);
        SaveSoldierOnDevice(session);
        ArriveAtLobby(session, closeNotices: true);
        LobbyHub.FindAndGet()!.OnClickAD();
        UIPanelADReward panel = session.World.FindComponent<UIPanelADReward>()!;
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.AD_REWARD_HINT), panel.Hint!.Value);

        // The first step's clock runs thirty seconds from the start of the game.
        RunUntil(session, () => panel.GetFreeReward!.Interactable, 60 * 40);
        UISlotAD lit = panel.m_slotAD[CGameManager.GameData.ADIndex];
        Span<Vector3> corners = stackalloc Vector3[4];
        // Corners 0 and 2 lie opposite each other, so their average is the centre: (100, 40) and
        // (180, 120) give (140, 80).
        RectTransform.Of(lit.GameObject).GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        GameObject? hit = EventSystem.Current!.Raycast(centre)?.GameObject;
        // A hit on a child, such as the step's picture or text, counts as a hit on the step.
        Assert.True(hit is not null && (hit == lit.GameObject || hit.Transform.IsChildOf(lit.Transform)), "the click lands on " + (hit?.Name ?? "nothing"));

        int gems = CGameManager.GameData.m_Gem;
        EventSystem.Current.Click(hit);
        RunUntil(session, () => CGameManager.GameData.m_Gem > gems, 60 * 5);
        // The index starts at 0 in the fresh record, so 1 means exactly one step was claimed.
        Assert.Equal(1, CGameManager.GameData.ADIndex);
        LetRequestsFinish(session);
    }
}
