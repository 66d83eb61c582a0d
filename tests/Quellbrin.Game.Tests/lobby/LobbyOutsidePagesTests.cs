/*
 * Checks what the lobby does when the browser refuses every address. ArriveWithoutBrowser brings
 * up the lobby, then swaps in a sharing service whose opener notes the address and returns false.
 * The tests click a link or the share offer, wait for the dialog, and compare the gems and reward
 * flags with what they were before.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Services.Sharing;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>
/// The lobby's links to outside pages on a computer where no browser takes them: each says so in a dialog of the
/// game's own words, and no reward is paid for a page that never opened.
/// </summary>
public sealed class LobbyOutsidePagesTests : LobbyTest
{
    /// <summary>
    /// Filled by the opener callback. The test framework builds a new instance for each test case,
    /// so the list holds only that case's addresses.
    /// </summary>
    private readonly List<string> _tried = [];

    /// <summary>
    /// Returns a live session that nothing here disposes, so the caller must do it after its last
    /// check.
    /// </summary>
    private (GameSession Session, LobbyHub Lobby, UIPanelDialog Dialog) ArriveWithoutBrowser()
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        SaveSoldierOnDevice(session);
        ArriveAtLobby(session, closeNotices: true);
        GamePlatform.Current.Services.Sharing = new LocalSharing(Path.Combine(DataFolder, "shared"), address =>
        {
            _tried.Add(address);
            return false;
        });
        return (session, LobbyHub.FindAndGet()!, UIPanelDialog.Instance!);
    }

    private static void AssertNotOpenedNotice(GameSession session, UIPanelDialog dialog)
    {
        // The notice gets ninety frames to come up before the dialog is read.
        session.Frames(90);
        Assert.True(dialog.IsShowing);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.OUTSIDE_PAGE_FAILED_TITLE), dialog.Title!.Value);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.OUTSIDE_PAGE_FAILED_BODY), dialog.Message!.Value);
    }

    public static TheoryData<string> Links => ["community", "chat", "guide", "channel"];

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_that_no_browser_opens_says_so_and_pays_nothing(string link)
    {
        (GameSession session, LobbyHub lobby, UIPanelDialog dialog) = ArriveWithoutBrowser();
        int gems = CGameManager.GameData.m_Gem;
        // The last arm takes any other name, which among the listed links is only "channel".
        Action click = link switch
        {
            "community" => lobby.OnClickNaverCafe,
            "chat" => lobby.OnClickKakaotalk,
            "guide" => () => lobby.OnClickShowYoutube(0),
            _ => lobby.OnClickYoutubeSubscribe,
        };

        click();
        AssertNotOpenedNotice(session, dialog);
        Assert.Equal(gems, CGameManager.GameData.m_Gem);
        Assert.False(CGameManager.GameData.ReceiveYoutubeGemReward);
        LetRequestsFinish(session);
        session.Dispose();
    }

    [Fact]
    public void A_share_page_that_does_not_open_pays_nothing_and_keeps_the_offer()
    {
        (GameSession session, LobbyHub lobby, UIPanelDialog dialog) = ArriveWithoutBrowser();
        lobby.OnClickShare();
        // The share panel gets sixty frames between opening and being confirmed.
        session.Frames(60);
        lobby.OnClickShareOK();

        AssertNotOpenedNotice(session, dialog);
        // Shows that a page really was tried, once, so the missing reward is due to the refusal
        // and not to a click that did nothing.
        Assert.Single(_tried);
        Assert.Equal(0, CGameManager.GameData.m_Gem);
        Assert.False(CGameManager.GameData.m_bURLShareEventRewardCompleted);
        Assert.True(lobby.GetButton((int)LobbyHub.eBUTTON.SHARE).GameObject.ActiveSelf);
        LetRequestsFinish(session);
        session.Dispose();
    }
}
