/*
 * Exercises CSaveLoad against real files in the test's data folder. A save or load request returns
 * an id, and GetResult and GetLoadBuffer are then asked about that id; requests finish before they
 * return, so no test waits. DATA0 holds enciphered text, while DATA1 and DATA2 hold the plain
 * record bytes. The failure tests share one pattern: make a good save, break the file or folder,
 * then check the reported result and which bytes can still be loaded.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Foundation.CSaveLoad;

namespace Quellbrin.Game.Tests.Foundation;

public class SaveFileTests : FoundationTest
{
    public SaveFileTests()
    {
        // The static calls are used without an object, but the notices are read through
        // CSaveLoad.Instance, which needs a component in the world.
        new GameObject("CSaveLoad").AddComponent<CSaveLoad>();
    }

    private string PathOf(eSAVEDATATYPE type) => GamePlatform.Current.Files.Resolve(FileName(type)!);

    private (eRESULT Result, byte[]? Bytes) Load(eSAVEDATATYPE type)
    {
        // The result and buffer belong to the id of this request, so both are read before another
        // request can replace them.
        int id = LoadReq(type);
        return (GetResult(id), GetLoadBuffer(id));
    }

    [Fact]
    public void The_main_save_is_enciphered_anew_each_time_and_loads_to_the_bytes_saved()
    {
        // Taken before the saves, so the last check compares against the record as it stood and
        // not against a later state.
        byte[] expected = Live.SaveGameData();
        Assert.Equal(eRESULT.SUCCESS, GetResult(SaveVurel()));
        string first = File.ReadAllText(PathOf(eSAVEDATATYPE.DATA0));
        Assert.Equal(eRESULT.SUCCESS, GetResult(SaveVurel()));
        string second = File.ReadAllText(PathOf(eSAVEDATATYPE.DATA0));

        // The same record gives different text on each save, so comparing files cannot tell
        // whether the game state changed.
        Assert.NotEqual(first, second);
        (eRESULT result, byte[]? bytes) = Load(eSAVEDATATYPE.DATA0);
        Assert.Equal(eRESULT.SUCCESS, result);
        Assert.Equal(expected, bytes);
    }

    [Theory]
    [InlineData(eSAVEDATATYPE.DATA1)]
    [InlineData(eSAVEDATATYPE.DATA2)]
    public void The_other_slots_hold_the_raw_record(eSAVEDATATYPE type)
    {
        SaveReq(type, null);
        Assert.Equal(Live.SaveGameData(), File.ReadAllBytes(PathOf(type)));
        (eRESULT result, byte[]? bytes) = Load(type);
        Assert.Equal(eRESULT.SUCCESS, result);
        Assert.Equal(Live.SaveGameData(), bytes);
    }

    /// <summary>The pad slot keeps the pad layout of 93 bytes, not the record, so that the layout can be read back.</summary>
    [Fact]
    public void The_pad_slot_holds_the_pad_layout()
    {
        CGameManager.PadConfig.m_bEnableGamepad = false;
        SaveReq(eSAVEDATATYPE.PADCONFIG, null);
        byte[] stored = File.ReadAllBytes(PathOf(eSAVEDATATYPE.PADCONFIG));
        // 93 bytes is the length of the pad layout alone. A change to the layout has to be made
        // here too.
        Assert.Equal(93, stored.Length);
        Assert.Equal(CGameManager.PadConfig.SaveData(), stored);
    }

    [Fact]
    public void The_system_slot_is_an_empty_file()
    {
        SaveReq(eSAVEDATATYPE.CONFIG, null);
        Assert.Empty(File.ReadAllBytes(PathOf(eSAVEDATATYPE.CONFIG)));
    }

    [Fact]
    public void Results_start_empty_and_unknown_requests_give_nothing()
    {
        // No request has been made yet, so the slot's own number gives NONE just as the unknown id
        // 7 does.
        Assert.Equal(eRESULT.NONE, GetResult((int)eSAVEDATATYPE.DATA0));
        Assert.Equal(eRESULT.NONE, GetResult(7));
        Assert.Null(GetLoadBuffer(7));
    }

    [Fact]
    public void A_missing_file_fails_and_keeps_the_bytes_of_the_last_load()
    {
        SaveReq(eSAVEDATATYPE.DATA1, null);
        byte[]? first = Load(eSAVEDATATYPE.DATA1).Bytes;
        File.Delete(PathOf(eSAVEDATATYPE.DATA1));

        (eRESULT result, byte[]? bytes) = Load(eSAVEDATATYPE.DATA1);

        Assert.Equal(eRESULT.FAILD, result);
        // The very same array comes back although the load failed. A caller must look at the
        // result before using the buffer, or it will take old bytes for new ones.
        Assert.Same(first, bytes);
    }

    [Fact]
    public void A_read_that_fails_reports_FAILD_after_a_success()
    {
        SaveReq(eSAVEDATATYPE.DATA1, null);
        Assert.Equal(eRESULT.SUCCESS, Load(eSAVEDATATYPE.DATA1).Result);
        File.Delete(PathOf(eSAVEDATATYPE.DATA1));
        // A folder in place of the file makes the path exist but unreadable and unwritable, which
        // is a different failure from a missing file. The earlier success shows that the old
        // result is overwritten.
        Directory.CreateDirectory(PathOf(eSAVEDATATYPE.DATA1));

        Assert.Equal(eRESULT.FAILD, Load(eSAVEDATATYPE.DATA1).Result);
        Assert.Equal(eRESULT.FAILD, GetResult(SaveReq(eSAVEDATATYPE.DATA1, null)));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("bit flipped")]
    [InlineData("random")]
    [InlineData("not text")]
    public void A_damaged_main_save_fails_with_no_bytes_and_the_live_record_stays(string damage)
    {
        SaveVurel();
        string path = PathOf(eSAVEDATATYPE.DATA0);
        byte[] file = File.ReadAllBytes(path);
        byte[] damaged = damage switch
        {
            "truncated" => file[..(file.Length / 2)],
            "bit flipped" => Flip(file, file.Length / 3),
            "random" => System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(new byte[4096])),
            _ => [0xFF, 0xFE, 0x00, 0x81],
        };
        File.WriteAllBytes(path, damaged);
        byte[] live = Live.SaveGameData();

        (eRESULT result, byte[]? bytes) = Load(eSAVEDATATYPE.DATA0);

        Assert.Equal(eRESULT.FAILD, result);
        // Unlike a missing file, a damaged one gives an empty array. LoadGameData refuses that as
        // well, so a caller that ignores the result still cannot spoil the live record.
        Assert.Empty(bytes!);
        Assert.False(Live.LoadGameData(bytes!));
        Assert.Equal(live, Live.SaveGameData());
    }

    [Fact]
    public void A_write_that_fails_reports_FAILD_after_a_success_and_the_last_good_save_still_loads()
    {
        Live.AddMoney(500);
        Assert.Equal(eRESULT.SUCCESS, GetResult(SaveReq(eSAVEDATATYPE.DATA0, null)));
        byte[] good = Live.SaveGameData();
        // Makes the live record differ from the file, so that loading the good bytes proves the
        // old save survived.
        Live.AddMoney(500);
        string folder = Path.GetDirectoryName(PathOf(eSAVEDATATYPE.DATA0))!;

        // The folder refuses new files, but the existing save could still be overwritten in place.
        // The failure therefore shows that a save starts with a new file and leaves the old one
        // alone. The using lifts the block before the load below.
        using (RefusingFolder.Make(folder))
        {
            Assert.Equal(eRESULT.FAILD, GetResult(SaveReq(eSAVEDATATYPE.DATA0, null)));
        }

        Assert.Equal(
            ("Not saved", "The game could not be saved: the save folder refused the write. Your last save is kept as it was."),
            Assert.Single(CSaveLoad.Instance!.PendingNotices));

        (eRESULT result, byte[]? bytes) = Load(eSAVEDATATYPE.DATA0);
        Assert.Equal(eRESULT.SUCCESS, result);
        Assert.Equal(good, bytes);
        // A failed save must not leave its temporary file behind.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_save_killed_before_its_rename_leaves_the_last_good_save_and_the_next_save_works()
    {
        Assert.Equal(eRESULT.SUCCESS, GetResult(SaveVurel()));
        byte[] good = Live.SaveGameData();
        string path = PathOf(eSAVEDATATYPE.DATA0);
        // Imitates the temporary file of a save that was cut off, holding only the first 1000
        // characters. Neither the load nor the next save may be disturbed by it.
        string stray = Path.Combine(Path.GetDirectoryName(path)!, ".Data0.dat.0badf00d.tmp");
        File.WriteAllText(stray, File.ReadAllText(path)[..1000]);

        (eRESULT result, byte[]? bytes) = Load(eSAVEDATATYPE.DATA0);
        Assert.Equal(eRESULT.SUCCESS, result);
        Assert.Equal(good, bytes);

        Live.AddMoney(5);
        Assert.Equal(eRESULT.SUCCESS, GetResult(SaveVurel()));
        Assert.Equal(Live.SaveGameData(), Load(eSAVEDATATYPE.DATA0).Bytes);
    }

    [SuperuserFact]
    public void A_full_disk_reports_FAILD_and_the_last_good_save_still_loads()
    {
        // The mount hides whatever the folder held, so it has to come before the first save.
        using var disk = SmallDisk.Mount(Path.GetDirectoryName(PathOf(eSAVEDATATYPE.DATA0))!);
        Assert.Equal(eRESULT.SUCCESS, GetResult(SaveVurel()));
        byte[] good = Live.SaveGameData();
        Live.AddMoney(999);

        Assert.Equal(eRESULT.FAILD, GetResult(SaveVurel()));
        // A repeated failure must not pile up messages: one pending notice is expected below for
        // both.
        Assert.Equal(eRESULT.FAILD, GetResult(SaveVurel()));
        World.Frame();

        (eRESULT result, byte[]? bytes) = Load(eSAVEDATATYPE.DATA0);
        Assert.Equal(eRESULT.SUCCESS, result);
        Assert.Equal(good, bytes);
        (string title, string message) = Assert.Single(CSaveLoad.Instance!.PendingNotices);
        Assert.Equal("Not saved", title);
        Assert.StartsWith("The game could not be saved: the disk is full.", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_with_no_pass_phrase_set_fails_and_says_so_without_a_secret()
    {
        // Opens the same data folder with empty settings, so the pass phrase is the thing that is
        // missing.
        GamePlatform.Current = GamePlatform.Open(DataFolder, new Settings(), GamePlatform.Current.Device);

        Assert.Equal(eRESULT.FAILD, GetResult(SaveVurel()));

        string error = Assert.Single(TakeErrors());
        Assert.DoesNotContain(PassPhrase, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_reply_callback_is_called_at_once_with_an_empty_text()
    {
        var texts = new List<string>();
        SaveReq(eSAVEDATATYPE.DATA1, texts.Add);
        // The list is checked straight after the call, so the callback has to run once, before
        // SaveReq returns.
        Assert.Equal([""], texts);
    }

    [Fact]
    public void Slot_captions_show_play_time_level_and_progress()
    {
        // Here 3600 units make one second: 12960000 is an hour, 216000 a minute and 3600 a second,
        // giving 01:01:01.
        Assert.EndsWith("01:01:01", GetPlayTimeString(12960000 + 216000 + 3600, false));
        Assert.EndsWith("07", GetLvString(7));
        Assert.Equal("Low Water", GetClearMissionString(Live));
        // Mission 2 is recorded before mission 1, yet the caption does not fall back to "Low
        // Water", the name of mission 1. It does not go by the order of recording.
        Live.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.EASY, 2, 100, 3);
        Live.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.EASY, 1, 100, 3);
        Assert.StartsWith("Pier Nine ", GetClearMissionString(Live));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = (byte[])bytes.Clone();
        // Writes a letter that surely differs from the old one and is still plain text, so the
        // damage lies in the content. The copy keeps the caller's array whole.
        copy[at] = copy[at] == (byte)'A' ? (byte)'B' : (byte)'A';
        return copy;
    }
}
