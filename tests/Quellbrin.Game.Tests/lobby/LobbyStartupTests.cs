/*
 * Runs LobbyStartup against a game service replaced at the HTTP layer. A test puts a record in the
 * device file, in the service's store, in both or in neither, chooses a handler, and calls Start,
 * which runs frames until a result comes. The result tells where the player goes next, and Live
 * shows which record was taken. The handler must be set before Start, since the start-up sends its
 * requests through it.
 */
using System.Net;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.TOVRAMINE;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Services;
using Quellbrin.Services.Web;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The lobby's start-up against a service that answers well, badly or not at all.</summary>
public sealed class LobbyStartupTests : FoundationTest
{
    private const string Guest = "guest-0001";
    private const string Service = "quellbrin";
    private const string Key = "web-test";
    private const int FilePlayTime = 1000;
    /// <summary>
    /// Given to the web transport as its limit; Start allows three times as long for the whole
    /// start-up.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    private readonly VurelService _client;
    private readonly WebStandInStore _store;

    public LobbyStartupTests()
    {
        new GameObject("CSaveLoad").AddComponent<CSaveLoad>();
        _client = new GameObject("GameManager").AddComponent<VurelService>();
        _client.ServiceName = Service;
        _store = new WebStandInStore(Path.Combine(GamePlatform.Current.ServicesFolder, LocalServices.WebFolder));
        GamePlatform.Current.Preferences.SetInt(Common.Const.IsVurelSave, Common.Const.GuestLogin);
        GamePlatform.Current.Preferences.SetString(Common.Const.UUID, Guest);
    }

    /// <summary>
    /// Play time serves as the record's fingerprint in the checks, while the last save time decides
    /// which of two records is newer.
    /// </summary>
    private static byte[] Record(int playTime, long lastSaveTime)
    {
        var record = new CGameData();
        record.Init(false);
        record.m_PlayTime = playTime;
        record.LastSaveTime = lastSaveTime;
        return record.SaveGameData();
    }

    private static void WriteFile(byte[] record) => DeviceSave.WriteMain(record);

    private void UseHandler(HttpMessageHandler handler) =>
        GamePlatform.Current.Services.Web = new HttpWebTransport(handler, LocalServices.StandInAddress, Timeout);

    /// <summary>
    /// The clock is a constant, so the service's answers do not depend on when the tests run.
    /// </summary>
    private void UseStandIn() => UseHandler(new WebServiceStandIn(_store, Service, Key, () => 1_767_225_600_000));

    private sealed class Faulty(string fault) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            switch (fault)
            {
                case "hanging":
                    // Never completes by itself; it ends by throwing when the token is cancelled,
                    // so this case relies on the transport's time-out.
                    await Task.Delay(System.Threading.Timeout.Infinite, token);
                    break;
                case "error":
                    return new HttpResponseMessage(HttpStatusCode.BadGateway) { Content = new StringContent("down") };
                case "garbage":
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("%%%") };
                case "forged":
                    // A well-formed success reply, but enciphered under a different key, so only
                    // the deciphering can turn it down.
                    string reply = Security.EncryptString("{\"success\":true,\"info\":0,\"detail\":[32]}", "another key", Security.BlockSize);
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(reply) };
                case "bad json":
                    // The opposite case: the key is right and the text deciphers, but the JSON
                    // stops halfway.
                    string text = Security.EncryptString("{\"success\":tru", Key, Security.BlockSize);
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(text) };
            }

            // "unreachable" has no case of its own and comes straight here, as a failed connection
            // would.
            throw new HttpRequestException("unreachable");
        }
    }

    /// <summary>Runs the start-up to its end, which must come within the time-out and a little more.</summary>
    private LobbyStartup.eRESULT Start()
    {
        var startup = new LobbyStartup(_client);
        DateTime started = DateTime.UtcNow;
        startup.Begin();
        // Each frame moves the start-up on, and the short sleep leaves real time for the web
        // reply, which arrives off this thread. Past three seconds the assertion ends the loop.
        while (!startup.IsDone)
        {
            Assert.True(DateTime.UtcNow - started < Timeout * 3, "The lobby never came up.");
            World.Frame();
            Thread.Sleep(1);
        }

        return startup.Result;
    }

    [Theory]
    [InlineData("unreachable")]
    [InlineData("hanging")]
    [InlineData("error")]
    [InlineData("garbage")]
    [InlineData("forged")]
    [InlineData("bad json")]
    public void A_failing_service_leaves_the_file_in_play(string fault)
    {
        // The file is good and the service is not, so the result must be the base menu with a play
        // time of 1000.
        WriteFile(Record(FilePlayTime, 5000));
        UseHandler(new Faulty(fault));
        Assert.Equal(LobbyStartup.eRESULT.BASEMENU, Start());
        Assert.Equal(FilePlayTime, Live.m_PlayTime);
    }

    [Theory]
    [InlineData("none", FilePlayTime)]
    [InlineData("older", FilePlayTime)]
    [InlineData("newer", 2000)]
    [InlineData("unknown time, longer play", 2000)]
    [InlineData("cut short", FilePlayTime)]
    public void The_newest_good_record_is_played(string cloud, int expectedPlayTime)
    {
        WriteFile(Record(FilePlayTime, 5000));
        // The file has play time 1000 saved at 5000. A copy saved at 6000 wins and one at 4000
        // loses. With time 0 the longer play decides, 2000 over 1000. The cut copy claims 9000,
        // but its 40 bytes do not make a whole record, so the file stays.
        byte[]? held = cloud switch
        {
            "older" => Record(500, 4000),
            "newer" => Record(2000, 6000),
            "unknown time, longer play" => Record(2000, 0),
            "cut short" => Record(3000, 9000)[..40],
            _ => null,
        };
        if (held is not null)
        {
            _store.WriteRecord(Guest, held);
        }

        UseStandIn();
        Assert.Equal(LobbyStartup.eRESULT.BASEMENU, Start());
        Assert.Equal(expectedPlayTime, Live.m_PlayTime);
    }

    [Fact]
    public void Creation_comes_only_when_neither_side_holds_a_record()
    {
        // Neither a file nor a stored record has been written, which is the one case here that
        // should lead to making a character without any damage.
        UseStandIn();
        Assert.Equal(LobbyStartup.eRESULT.CHARAMAKEMENU, Start());
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_service_record_played()
    {
        string name = CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!;
        GamePlatform.Current.Files.Write(name, "not a save"u8);
        _store.WriteRecord(Guest, Record(2000, 6000));
        UseStandIn();
        Assert.Equal(LobbyStartup.eRESULT.BASEMENU, Start());
        Assert.Equal(2000, Live.m_PlayTime);
        // The damaged bytes must survive unchanged under the suffixed name, even though a good
        // record was found elsewhere.
        Assert.Equal("not a save"u8.ToArray(), GamePlatform.Current.Files.Read(name + LobbyStartup.UnreadableSuffix));
    }

    [Theory]
    [InlineData("cut short", false)]
    [InlineData("cut short", true)]
    [InlineData("from a newer game", false)]
    [InlineData("from a newer game", true)]
    public void A_file_that_deciphers_to_a_bad_record_is_kept_aside_before_anything_can_overwrite_it(string fault, bool cloudHeld)
    {
        var record = new CGameData();
        record.Init(false);
        record.m_PlayTime = FilePlayTime;
        // One version above the game's own stands for a save that this build cannot take, although
        // its bytes are whole.
        record.m_Ver = fault == "from a newer game" ? CGameData.VERSION + 1 : CGameData.VERSION;
        byte[] bytes = record.SaveGameData();
        WriteFile(fault == "cut short" ? bytes[..40] : bytes);
        string name = CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!;
        // Taken from the disk after writing, because the file holds the enciphered form and the
        // kept copy must match that byte for byte.
        byte[] onDisk = GamePlatform.Current.Files.Read(name)!;
        if (cloudHeld)
        {
            _store.WriteRecord(Guest, Record(2000, 6000));
        }

        UseStandIn();
        // The damaged file never counts as a record: with a service copy the game goes on, without
        // one it begins anew.
        Assert.Equal(cloudHeld ? LobbyStartup.eRESULT.BASEMENU : LobbyStartup.eRESULT.CHARAMAKEMENU, Start());
        Assert.Equal(onDisk, GamePlatform.Current.Files.Read(name + LobbyStartup.UnreadableSuffix));
        // The plain name is free again, so a later save there cannot overwrite the damaged one.
        Assert.Null(GamePlatform.Current.Files.Read(name));
    }

    /// <summary>
    /// Two damaged saves on two evenings: each is kept under its own name, nothing older is lost, and each time the
    /// player is told what was kept and what was loaded instead.
    /// </summary>
    [Fact]
    public void Two_damaged_saves_in_a_row_are_both_kept_and_the_player_is_told_each_time()
    {
        string name = CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!;
        PersistentStorage files = GamePlatform.Current.Files;
        UseStandIn();
        files.Write(name, "first damage"u8);
        Assert.Equal(LobbyStartup.eRESULT.CHARAMAKEMENU, Start());
        _store.WriteRecord(Guest, Record(2000, 6000));
        // Empties the live record between the two runs, as a restart would, so the second start
        // does not see what the first left in memory.
        CGameManagerReset();
        files.Write(name, "second damage"u8);
        Assert.Equal(LobbyStartup.eRESULT.BASEMENU, Start());

        Assert.Equal(2000, Live.m_PlayTime);
        Assert.Equal("first damage"u8.ToArray(), files.Read(name + LobbyStartup.UnreadableSuffix));
        // The first name is already taken, so the second copy gets ".1" and the older one keeps
        // its contents.
        Assert.Equal("second damage"u8.ToArray(), files.Read(name + LobbyStartup.UnreadableSuffix + ".1"));
        Assert.Equal(
            [
                "Your save could not be read, and no readable copy of it was found, so a new game begins. The damaged save was kept as Data0.dat.unreadable.",
                "Your save could not be read, so the copy kept by the game service was loaded instead. The damaged save was kept as Data0.dat.unreadable.1.",
            ],
            CSaveLoad.Instance!.PendingNotices.Select(n => n.Message));
        Assert.All(CSaveLoad.Instance.PendingNotices, n => Assert.Equal("Save damaged", n.Title));
    }

    /// <summary>A record the service holds with its check is proved by it; one backed up before checks were sent still loads.</summary>
    [Theory]
    [InlineData("whole, with its check", 2000)]
    [InlineData("changed, with the check of the record sent", FilePlayTime)]
    [InlineData("without a check", 2000)]
    public void The_services_copy_is_played_only_when_it_passes_its_check(string held, int expectedPlayTime)
    {
        WriteFile(Record(FilePlayTime, 5000));
        byte[] sent = Record(2000, 6000);
        // The changed record has play time 2001 while the check is made from the one with 2000.
        // They disagree, so the file's 1000 is played although the service's copy is newer.
        byte[] stored = held.StartsWith("changed", StringComparison.Ordinal) ? Record(2001, 6000) : sent;
        _store.WriteRecord(Guest, stored, held == "without a check" ? null : VurelService.RecordCheck(sent));

        UseStandIn();
        Assert.Equal(LobbyStartup.eRESULT.BASEMENU, Start());
        Assert.Equal(expectedPlayTime, Live.m_PlayTime);
        // Turning down the service's copy is silent, since the player's own file was never
        // damaged.
        Assert.Empty(CSaveLoad.Instance!.PendingNotices);
    }

    [Fact]
    public void A_banned_player_goes_no_further()
    {
        Directory.CreateDirectory(_store.Folder);
        // The bans file is a JSON list of guest ids, here holding just this one.
        File.WriteAllText(Path.Combine(_store.Folder, WebStandInStore.BansFile), "[\"" + Guest + "\"]");
        WriteFile(Record(FilePlayTime, 5000));
        UseStandIn();
        Assert.Equal(LobbyStartup.eRESULT.BANNED, Start());
        // A good file lies on the device, yet it must not have been loaded.
        Assert.False(Live.IsLoaded);
    }

    [Fact]
    public void A_new_guest_gets_an_id_that_stays()
    {
        // Removes the id set by the constructor, so the start-up has to make one itself.
        GamePlatform.Current.Preferences.DeleteKey(Common.Const.UUID);
        UseStandIn();
        Start();
        string id = GamePlatform.Current.Preferences.GetString(Common.Const.UUID);
        // "D" accepts only the hyphenated form of 32 hex digits.
        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.Equal(id, _client.UserID);
        // With the game record emptied, the second start can match only by reading the stored id
        // again.
        CGameManagerReset();
        Start();
        Assert.Equal(id, _client.UserID);
    }

    private static void CGameManagerReset()
    {
        Quellbrin.Game.Flow.CGameManager.GameData = new CGameData();
        Quellbrin.Game.Flow.CGameManager.GameData.Init(false);
    }
}
