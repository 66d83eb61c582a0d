/*
 * Buys a face through the panel in one session, then looks for it on the Warden in the lobby, and
 * again in a second session. The first session is disposed before the second boots, so nothing but
 * the saved record can carry the face across.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>A face bought with gems between missions is the Warden's in the lobby at once, and after the game starts again.</summary>
public sealed class LobbyFaceChangeTests : LobbyTest
{
    private const int BoughtHead = CCharaMakeMenu.ManHeadBase + 2;

    /// <summary>
    /// Reads the character standing in the lobby, not the record, so a face that was saved but not
    /// applied fails.
    /// </summary>
    private static int WardenHead() => CChara.GetControlChara()!.m_Param!.m_AvatarHeadId;

    [Fact]
    public void A_priced_face_bought_with_gems_shows_on_the_warden_in_the_lobby_and_after_a_restart()
    {
        using (GameSession session = BootToTitle())
        {
            WithoutSoldiers();
            SaveSoldierOnDevice(session, record =>
            {
                record.m_Gem = 500;
                record.m_CharaData.m_AvatarHeadId = CCharaMakeMenu.ManHeadBase;
            });
            ArriveAtLobby(session, closeNotices: false);
            Assert.Equal(CCharaMakeMenu.ManHeadBase, WardenHead());

            CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.CHARAFACECHANGE);
            // Looks the panel up on each call, since it does not exist until its scene is up; the
            // wait below accepts null until then.
            UIPanelCharaFaceChange? Panel() => session.World.FindObject(UIPanelCharaFaceChange.SceneName)?.GetComponent<UIPanelCharaFaceChange>();
            RunUntil(session, () => Panel() is { Step: CCharaMakeMenu.eSTEP.MAIN, SubStep: (int)CCharaMakeMenu.eSTEP.MAIN }, 600);
            Panel()!.OnClick_HeadButton(2);
            // Choosing a head leaves the panel busy for a while, so the purchase waits until it is
            // back at its main step.
            RunUntil(session, () => Panel()!.SubStep == (int)CCharaMakeMenu.eSTEP.MAIN, 300);
            Panel()!.OnClickPurchase();
            RunUntil(session, () => UIPanelDialog.Instance is { IsShowing: true, m_bCanClose: true }, 120);
            UIPanelDialog.Instance!.Button_Gem!.Click.Invoke();
            // Read with no frame after the click, so the purchase must change the record within
            // the click itself.
            Assert.Equal(BoughtHead, CGameManager.CharaData.m_AvatarHeadId);
            Assert.True(CGameManager.GameData.m_Gem < 500);

            ArriveAtLobby(session, closeNotices: false);
            Assert.Equal(BoughtHead, WardenHead());
            LetRequestsFinish(session);
        }

        using GameSession again = BootToTitle();
        // No record is written here, unlike in the first session; the head comes from what that
        // session saved.
        WithoutSoldiers();
        ArriveAtLobby(again, closeNotices: false);
        Assert.Equal(BoughtHead, WardenHead());
        // 0x002 has bit 1 alone set, so exactly one face is marked as bought, and the mark
        // outlives the restart.
        Assert.Equal(0x002, CGameManager.GameData.PurchasedFaceBit);
        LetRequestsFinish(again);
    }
}
