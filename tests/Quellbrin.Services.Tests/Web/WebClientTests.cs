using System.Net;
using System.Text;
using System.Text.Json;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.TOVRAMINE;
using Quellbrin.Services.Web;

namespace Quellbrin.Services.Tests.Web;

/// <summary>A handler made of one function, for services that fail in a chosen way.</summary>
public sealed class StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    /// <summary>
    /// The token is passed on so that a function that waits can be ended when the client gives up.
    /// </summary>
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        answer(request, cancellationToken);
}

public sealed class WebClientTests : ServicesTest
{
    private const long Now = 1_767_225_600_000; // 2026-01-01 00:00 UTC
    private const string UserId = "user-SECRET-4242";

    public WebClientTests()
        : base(timeoutSeconds: 1f)
    {
    }

    private string WebFolder => Path.Combine(Platform.ServicesFolder, LocalServices.WebFolder);

    /// <summary>
    /// The transport is put on the platform before the component is made and initialised, because
    /// Initialize already sends a request for the server time.
    /// </summary>
    private VurelService Client(IWebTransport transport)
    {
        Platform.Services.Web = transport;
        var client = new GameObject("GameManager").AddComponent<VurelService>();
        client.Initialize(UserId);
        return client;
    }

    /// <summary>
    /// The clock is fixed at Now, so the server time and the date can be compared exactly.
    /// </summary>
    private VurelService StandInClient() => Client(LocalServices.CreateWeb(Platform.Settings, Platform.ServicesFolder, () => Now));

    /// <summary>Sends one request and runs frames until it is answered; the text, or null with the failure's reason.</summary>
    private (string? Text, string? Failure) Ask(VurelService client, Action<VurelService.CallbackSuccess, VurelService.CallbackFailed> send)
    {
        string? text = null;
        string? failure = null;
        send(t => text = t, f => failure = f);
        // Both results must still be empty when the call returns: callers may rely on finishing
        // their own work before a callback runs.
        Assert.True(text is null && failure is null, "A reply must never come inside the call.");
        RunUntil(() => text is not null || failure is not null);
        return (text, failure);
    }

    private static JsonElement Json(string? text) => JsonDocument.Parse(text!).RootElement;

    private void RoundTrip(VurelService client)
    {
        // The time request sent by Initialize has to be answered before ServerTime and Today can
        // be compared.
        RunUntil(() => client.Initialized);
        Assert.Equal(TimeSpan.FromMilliseconds(Now), VurelService.ServerTime);
        // Now is midnight UTC and the expected value is 09:00 on the same day, so Today runs nine
        // hours ahead of UTC.
        Assert.Equal(new DateTime(2026, 1, 1, 9, 0, 0), VurelService.Today);

        // The record contains characters with a meaning in a posted form, such as & = and +, and
        // one that takes two bytes in UTF-8, so a mistake in escaping would change it. The marker
        // is looked for in the log by another test.
        byte[] record = Encoding.UTF8.GetBytes("RECORD-MARKER \u00e9 & = + / <tag>");
        var (saved, _) = Ask(client, (ok, no) => client.RequestSaveData(record, ok, no));
        Assert.True(Json(saved).GetProperty("success").GetBoolean());

        var (restored, _) = Ask(client, (ok, no) => client.RequestLoadData(ok, no));
        JsonElement reply = Json(restored);
        Assert.True(reply.GetProperty("success").GetBoolean());
        Assert.Equal(0, reply.GetProperty("info").GetInt32());
        Assert.Equal(record, WireJson.ReadBytes(reply.GetProperty("detail")));

        var (banned, _) = Ask(client, (ok, no) => client.RequestCheckBanned(ok, no));
        // For this request success carries the answer itself: false means that the user is not
        // banned, not that the request failed.
        Assert.False(Json(banned).GetProperty("success").GetBoolean());
    }

    [Fact]
    public void The_client_backs_up_restores_and_checks_against_the_stand_in()
    {
        RoundTrip(StandInClient());
        Assert.Single(Directory.GetFiles(Path.Combine(WebFolder, WebStandInStore.RecordsFolder), "*.dat"));
        // This joins the paths and not the contents, so it shows that no file or folder is named
        // after the user id.
        Assert.DoesNotContain(UserId, string.Join("|", Directory.GetFiles(WebFolder, "*", SearchOption.AllDirectories)));
    }

    [Fact]
    public void A_backup_is_stored_before_the_send_returns_and_answered_on_the_next_frame()
    {
        HttpWebTransport transport = LocalServices.CreateWeb(Platform.Settings, Platform.ServicesFolder, () => Now);
        VurelService client = Client(transport);
        RunUntil(() => client.Initialized);
        byte[] record = Encoding.UTF8.GetBytes("LAST-SAVE-BEFORE-QUIT");
        string? text = null;
        client.RequestSaveData(record, t => text = t);

        // Quitting runs no further frame and waits for nothing.
        transport.Dispose();
        // No frame has run since the send, and the new store can only read from disk, so the
        // record must have been written within the call.
        Assert.Equal(record, new WebStandInStore(WebFolder).ReadRecord(UserId));
        Assert.Null(text);

        // The reply was ready before the transport was disposed, so a single frame is enough to
        // deliver it.
        World.Frame();
        Assert.True(Json(text).GetProperty("success").GetBoolean());
    }

    /// <summary>Passes every request on, keeping the function and size of each form posted.</summary>
    private sealed class Recording(IWebTransport inner) : IWebTransport
    {
        public List<(string Function, int Length)> Posts { get; } = [];

        public Task<WebReply> Post(byte[] body, string contentType)
        {
            string form = Encoding.UTF8.GetString(body);
            // Moves past the marker to the start of the name, then cuts at the next ampersand. If
            // the marker begins at 20, its 10 characters put the start at 30, and getCurrentTime
            // is taken from 30 to 44. The field must therefore be neither first nor last in the
            // form.
            int at = form.IndexOf("&function=", StringComparison.Ordinal) + "&function=".Length;
            Posts.Add((form[at..form.IndexOf('&', at)], body.Length));
            return inner.Post(body, contentType);
        }

        public Task<WebReply> Get(string document) => inner.Get(document);
    }

    [Fact]
    public void A_time_request_after_a_backup_carries_nothing_of_the_record_and_the_backup_carries_its_check()
    {
        var transport = new Recording(LocalServices.CreateWeb(Platform.Settings, Platform.ServicesFolder, () => Now));
        VurelService client = Client(transport);
        RunUntil(() => client.Initialized);
        // At 100,000 bytes, any part of the record left over in a later request would show in its
        // length.
        byte[] record = new byte[100_000];
        Ask(client, (ok, no) => client.RequestSaveData(record, ok, no));

        client.RequestServerTime();

        // Posts[0] is the time request from Initialize, made before the backup. Distinct leaves
        // one pair only if all time requests have that same length.
        Assert.Equal([("getCurrentTime", transport.Posts[0].Length)], transport.Posts.Where(p => p.Function == "getCurrentTime").Distinct());
        Assert.True(transport.Posts[0].Length < 200, "an empty time request is " + transport.Posts[0].Length + " bytes");
        Assert.Equal(VurelService.RecordCheck(record), new WebStandInStore(WebFolder).ReadCheck(UserId));
    }

    [Fact]
    public void The_same_handler_answers_over_real_http_on_loopback()
    {
        var standIn = new WebServiceStandIn(new WebStandInStore(WebFolder), ServiceName, PassKey, () => Now);
        using var server = new LoopbackServer(standIn);
        RoundTrip(Client(new HttpWebTransport(new SocketsHttpHandler(), server.Address, TimeSpan.FromSeconds(5))));
        // The four requests are the time from Initialize, the backup, the restore and the ban
        // check.
        Assert.Equal(4, server.Served);
    }

    [Fact]
    public void A_user_without_a_record_gets_one_space_and_a_banned_user_true()
    {
        VurelService client = StandInClient();
        Directory.CreateDirectory(WebFolder);
        // The list is written after the client was made, so a ban has to take effect without
        // creating the service anew.
        File.WriteAllText(Path.Combine(WebFolder, WebStandInStore.BansFile), "[\"" + UserId + "\"]");
        var (restored, _) = Ask(client, (ok, no) => client.RequestLoadData(ok, no));
        // A missing record is answered with a single space and not with an empty value, so the
        // reply still succeeds and carries one byte.
        Assert.Equal(new byte[] { (byte)' ' }, WireJson.ReadBytes(Json(restored).GetProperty("detail")));
        var (banned, _) = Ask(client, (ok, no) => client.RequestCheckBanned(ok, no));
        Assert.True(Json(banned).GetProperty("success").GetBoolean());
    }

    [Fact]
    public void Coupons_are_granted_once_and_one_per_promotion()
    {
        VurelService client = StandInClient();
        string Redeem(string code) => Ask(client, (ok, no) => client.RequestCoupon(code, ok, no)).Text!;

        JsonElement first = Json(Redeem("SALTSEA-WELCOME"));
        Assert.True(first.GetProperty("success").GetBoolean());
        Assert.Equal(1, first.GetProperty("item").GetProperty("Index").GetInt32());
        Assert.Equal(50, first.GetProperty("item").GetProperty("Value").GetInt32());
        // The refusals differ by number: 1 for a code this user has already redeemed, 2 for
        // another code of a promotion already used, as with the two HARBOUR codes, and 3 for an
        // unknown code.
        Assert.Equal(1, Json(Redeem("SALTSEA-WELCOME")).GetProperty("detail").GetInt32());
        Assert.True(Json(Redeem("HARBOUR-LIGHTS")).GetProperty("success").GetBoolean());
        Assert.Equal(2, Json(Redeem("HARBOUR-TIDES")).GetProperty("detail").GetInt32());
        // The & and = in this code would split the form if they were not escaped.
        Assert.Equal(3, Json(Redeem("NO&SUCH=CODE")).GetProperty("detail").GetInt32());
    }

    /// <summary>
    /// Each name selects a case in FaultyHandler, except "unreachable", which matches none and
    /// falls through to the exception at its end.
    /// </summary>
    public static TheoryData<string> Faults => ["unreachable", "hanging", "error", "garbage", "forged", "empty"];

    private HttpMessageHandler FaultyHandler(string fault) => new StubHandler(async (request, token) =>
    {
        switch (fault)
        {
            case "hanging":
                // This wait ends only when the token is cancelled by the time-out, and then it
                // throws, so the break is not reached.
                await Task.Delay(Timeout.Infinite, token);
                break;
            case "error":
                return new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("down") };
            case "garbage":
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("<html>not a reply</html>") };
            case "forged":
                // The reply is encrypted with the right key first, so the changed byte below is
                // all that is wrong with it.
                string good = Security.EncryptString("{\"success\":false}", PassKey, Security.BlockSize);
                byte[] all = Convert.FromBase64String(good);
                // XOR with a value other than zero is certain to change the byte, while the length
                // and the Base64 form stay valid.
                all[^1] ^= 0x5A;
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(Convert.ToBase64String(all)) };
            case "empty":
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([]) };
        }

        throw new HttpRequestException("refused", null, HttpStatusCode.ServiceUnavailable);
    });

    [Theory]
    [MemberData(nameof(Faults))]
    public void Every_fault_ends_in_the_failure_callback_within_the_time_out(string fault)
    {
        VurelService client = Client(new HttpWebTransport(FaultyHandler(fault), LocalServices.StandInAddress, TimeSpan.FromSeconds(1)));
        var started = DateTime.UtcNow;
        var (text, failure) = Ask(client, (ok, no) => client.RequestCheckBanned(ok, no));
        Assert.Null(text);
        Assert.NotNull(failure);
        // Three seconds leave room around the one-second time-out, which only the hanging handler
        // needs in full.
        Assert.True((DateTime.UtcNow - started).TotalSeconds < 3);
        // The time request from Initialize met the same fault, so the client must not count as
        // initialised.
        Assert.False(client.Initialized);
        // That request may still be open when the ban check has failed, so the test waits until
        // none is pending.
        RunUntil(() => client.PendingCount == 0);
    }

    [Fact]
    public void A_closed_port_is_unreachable_and_fails_quickly()
    {
        using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        // Stopping the listener leaves a port number that was free a moment ago and that nobody is
        // listening on.
        probe.Stop();
        VurelService client = Client(new HttpWebTransport(new SocketsHttpHandler(), new Uri($"http://127.0.0.1:{port}/service"), TimeSpan.FromSeconds(1)));
        var (_, failure) = Ask(client, (ok, no) => client.RequestLoadData(ok, no));
        Assert.NotNull(failure);
    }

    [Fact]
    public void The_log_holds_no_pass_phrase_user_id_or_record()
    {
        RoundTrip(StandInClient());
        string log = LogText;
        // Finding this name shows that the requests were logged at all; with an empty log the
        // checks below would pass without proving anything.
        Assert.Contains("userDataBackup", log);
        Assert.DoesNotContain(PassKey, log);
        Assert.DoesNotContain(UserId, log);
        Assert.DoesNotContain("RECORD-MARKER", log);
    }

    [Fact]
    public void Without_a_service_name_nothing_is_sent_and_the_caller_hears_of_it()
    {
        VurelService client = StandInClient();
        client.ServiceName = "";
        // Ask also checks the timing here: even when nothing is sent, the failure must arrive on a
        // later frame and not inside the call.
        var (text, failure) = Ask(client, (ok, no) => client.RequestLoadData(ok, no));
        Assert.Null(text);
        Assert.Equal("not sent", failure);
        // Taking the expected error out of the list is needed as well as checking it, since
        // Dispose fails on any that remain.
        Assert.Contains(TakeErrors(), e => e.Contains("VurelService", StringComparison.Ordinal));
    }
}
