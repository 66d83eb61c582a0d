/*
 * Runs the lobby's notice download against an HTTP handler chosen by the test, then presses the
 * video buttons and checks what was opened and paid. The constructor builds the lobby with its
 * window closed and a sharing service that reports to _opened. Each test must call UseHandler
 * before Download, because the request routine goes through the web transport set there.
 */
using System.Net;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Services;
using Quellbrin.Services.Sharing;
using Quellbrin.Services.Web;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The notice document through the web stand-in, and the guide video reward.</summary>
public sealed class VideoWindowTests : FoundationTest
{
    private readonly LobbyHub _lobby;
    private readonly List<string> _opened = [];
    private readonly WebStandInStore _store;

    public VideoWindowTests()
    {
        new GameObject("CSaveLoad").AddComponent<CSaveLoad>();
        _lobby = new GameObject("Lobby") { Tag = LobbyHub.UiTag }.AddComponent<LobbyHub>();
        _lobby.WindowYoutube = new GameObject("window");
        _lobby.WindowYoutube.SetActive(false);
        _store = new WebStandInStore(Path.Combine(DataFolder, "web"));
        GamePlatform.Current.Services.Sharing = new LocalSharing(Path.Combine(DataFolder, "shared"), _opened.Add);
    }

    private void UseHandler(HttpMessageHandler handler) =>
        GamePlatform.Current.Services.Web = new HttpWebTransport(handler, LocalServices.StandInAddress, TimeSpan.FromSeconds(1));

    private void Download()
    {
        Routine routine = _lobby.StartRoutine(_lobby.RequestURL());
        // Waits for at most 600 frames; the short sleep gives the HTTP task real time to finish,
        // since stepping the world alone may outrun it. A request that never opens the window is
        // caught by the check below.
        for (int i = 0; i < 600 && routine.IsRunning; i++)
        {
            World.Frame();
            Thread.Sleep(1);
        }

        Assert.True(_lobby.WindowYoutube!.ActiveSelf);
    }

    [Fact]
    public void A_video_opens_from_the_document_and_pays_fifty_gems_once()
    {
        Directory.CreateDirectory(_store.Folder);
        File.WriteAllText(Path.Combine(_store.Folder, WebStandInStore.NoticeFile),
            "{\"Subscribe\":\"https://video.example/crew\",\"US_1\":\"https://video.example/v1\",\"US_2\":\"file:///etc/passwd\",\"US_3\":\"mailto:crew@video.example\"}");
        UseHandler(new WebServiceStandIn(_store, "s", "k", () => 0));
        Download();
        // Button 0 opens US_1, while the file and mailto entries behind the next two open nothing.
        // The Subscribe link opens as well, yet the gems after all four presses equal a single
        // VideoGem.
        _lobby.OnClickShowYoutube(0);
        _lobby.OnClickShowYoutube(1);
        _lobby.OnClickShowYoutube(2);
        _lobby.OnClickYoutubeSubscribe();
        Assert.Equal(["https://video.example/v1", "https://video.example/crew"], _opened);
        Assert.Equal(LobbyHub.VideoGem, Live.Gem);
        Assert.True(Live.ReceiveYoutubeGemReward);
    }

    private sealed class NotFound : HttpMessageHandler
    {
        /// <summary>
        /// The 404 carries a well-formed document with an https link, so an empty _opened shows
        /// that the status, not an unreadable body, stops the video.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("{\"US_1\":\"https://x.example\"}") });
    }

    [Fact]
    public void A_failed_download_still_opens_the_window_lets_the_loading_mark_go_and_its_buttons_open_and_pay_nothing()
    {
        UseHandler(new NotFound());
        Download();
        Assert.Null(_lobby.m_resURL);
        Assert.False(Quellbrin.Game.Hud.CGIndNowLoading.m_bForceDisp);
        _lobby.OnClickShowYoutube(0);
        Assert.Empty(_opened);
        Assert.Equal(0, Live.Gem);
    }
}
