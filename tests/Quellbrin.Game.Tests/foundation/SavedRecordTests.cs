/*
 * Fixes the binary layout of the saved game record and the rules for loading it. Played fills the
 * live record with known values, SaveGameData turns it into bytes, and the tests cut, patch or
 * pass on those bytes to LoadGameData. Between saving and loading, most tests install a new
 * CGameData and call Init(false), so that what is read back can only come from the bytes. A
 * successful load sets IsLoaded, which blocks further loads until it is cleared.
 */
using System.Buffers.Binary;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public class SavedRecordTests : FoundationTest
{
    /// <summary>The fixed head, options, skill set, items, equipment, character, board, bit sets, counts, block head, four skill sets, tail.</summary>
    private const int SkillSet = 4480;
    /// <summary>
    /// Adds up to 81786 bytes: 63818 before the version block, 12 + 4 * 4480 = 17932 in it, and a
    /// tail of 36. A field added to the record changes this sum, and BlockOffset too if it comes
    /// before the block.
    /// </summary>
    private const int FullSize = 8 + 24 + SkillSet + 36100 + 11520 + 626 + 8192 + 2832 + 36 + 12 + 4 * SkillSet + 36;

    /// <summary>Where the version block starts: everything up to and including the base-menu step.</summary>
    private const int BlockOffset = 8 + 24 + SkillSet + 36100 + 11520 + 626 + 8192 + 2832 + 36;

    private static CGameData Played()
    {
        // This is the live record itself, not a copy, so the test's later reads of Live see these
        // values.
        CGameData data = Live;
        data.AddMoney(123456);
        data.AddGem(77);
        data.SetFlag(CGameManager.eFLAG.CLEARCHARAMAKE, true);
        data.SetVal(CGameManager.eVAL.LASTPLAYMISSIONID, 1);
        data.m_ItemData.AddItem(1, 3, 12);
        data.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.NORMAL, 1, 2250, 1);
        data.m_CharaData.m_Lv = 7;
        data.m_SkillData2.SetFlag(2, true);
        data.m_CurrentSkillDataSlotNo = 2;
        data.m_PlayTime = 3600 * 61;
        data.ADIndex = 4;
        data.LastADRewardTime = 1234567890123;
        data.ReceiveYoutubeGemReward = true;
        return data;
    }

    [Fact]
    public void A_saved_record_has_the_stated_layout()
    {
        byte[] bytes = Played().SaveGameData();

        Assert.Equal(FullSize, bytes.Length);
        Assert.Equal(FullSize, Live.GetGameDataSize(CGameData.VERSION));
        Assert.Equal(CGameData.VERSION, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        // The options start right after the head of 8 bytes.
        Assert.Equal(3, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)));
        // The third number of the block head is the current skill slot, which Played sets to 2.
        Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(BlockOffset + 8)));
        Assert.Equal(1, bytes[^1]);
    }

    [Fact]
    public void A_record_survives_save_and_load_byte_for_byte()
    {
        byte[] saved = Played().SaveGameData();
        CGameManager.GameData = new CGameData();
        Live.Init(false);

        Assert.True(Live.LoadGameData(saved));

        Assert.Equal(saved, Live.SaveGameData());
        Assert.Equal(123456, Live.GetMoeny());
        Assert.Equal(12, Live.m_ItemData.GetItemNum(1, 3));
        Assert.True(Live.m_SkillData2.GetFlag(2));
    }

    [Fact]
    public void An_older_record_without_the_version_block_or_tail_loads_with_defaults_and_stays_old()
    {
        byte[] full = Played().SaveGameData();
        byte[] old = full[..BlockOffset];
        // Version 100 is from before the version block, so a record that stops at BlockOffset is
        // complete for its age and not damaged.
        BinaryPrimitives.WriteInt32LittleEndian(old, 100);
        CGameManager.GameData = new CGameData();
        Live.Init(false);
        // Set so that the 0 below proves the load resets a missing tail field and does not leave
        // the old value standing.
        Live.ADIndex = 7;

        Assert.True(Live.LoadGameData(old));

        Assert.Equal(100, Live.m_Ver);
        Assert.Equal(0, Live.ADIndex);
        Assert.Equal(0, Live.LastADRewardTime);
        Assert.False(Live.ReceiveYoutubeGemReward);
        // Saving keeps version 100 and so leaves out the block, but it does write the tail: 63818
        // + 36 = 63854 bytes.
        Assert.Equal(BlockOffset + 36, Live.SaveGameData().Length);
    }

    [Fact]
    public void A_record_that_ends_before_the_version_block_it_claims_loads_as_version_1()
    {
        // The version number still promises a block, but the bytes stop exactly where it would
        // start. That one cut is accepted as version 1, while a cut inside the block is refused,
        // as the damage cases show.
        byte[] cut = Played().SaveGameData()[..BlockOffset];
        CGameManager.GameData = new CGameData();
        Live.Init(false);
        Live.m_CheckWaveNo = 9;

        Assert.True(Live.LoadGameData(cut));

        Assert.Equal(1, Live.m_Ver);
        // The field keeps the value it had before the load: a block that is not there resets
        // nothing.
        Assert.Equal(9, Live.m_CheckWaveNo);
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(9, 9)]
    public void An_advertisement_ladder_position_past_the_ladder_loads_as_0(byte stored, byte loaded)
    {
        // The save writes the number as it is; the range is checked on loading.
        Live.ADIndex = stored;
        byte[] bytes = Live.SaveGameData();
        CGameManager.GameData = new CGameData();
        Live.Init(false);
        Live.LoadGameData(bytes);
        Assert.Equal(loaded, Live.ADIndex);
    }

    [Fact]
    public void The_largest_save_time_loads_as_0()
    {
        byte[] bytes = Live.SaveGameData();
        // This offset, 63818 + 12 + 17920 = 81750, is the start of the tail, where the save time
        // is stored.
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(BlockOffset + 12 + 4 * SkillSet), long.MaxValue);
        CGameManager.GameData = new CGameData();
        Live.Init(false);
        Live.LoadGameData(bytes);
        Assert.Equal(0, Live.LastSaveTime);
    }

    /// <summary>
    /// Each entry turns a full good record into a bad one. The cuts fall inside particular blocks:
    /// byte 9000, for example, lies in the items, which run from 4512 to 40612. The last two keep
    /// the right length and spoil one number, so a check of size alone would let them through.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "empty", _ => [] },
        { "three bytes", b => b[..3] },
        { "cut in the options", b => b[..20] },
        { "cut in the items", b => b[..9000] },
        { "cut in the flags", b => b[..(BlockOffset - 500)] },
        { "cut in a skill set of the block", b => b[..(BlockOffset + 100)] },
        { "longer than the layout", b => [.. b, 1, 2, 3] },
        { "random", b => RandomBytes(b.Length, 5) },
        { "random and short", b => RandomBytes(777, 6) },
        { "weapon set out of range", b => WithInt(b, CharaOffset + 15 * 4, 12345) },
        { "difficulty out of range", b => WithInt(b, BlockOffset - 8, -7) },
    };

    /// <summary>Where the character block starts.</summary>
    private const int CharaOffset = 8 + 24 + SkillSet + 36100 + 11520;

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_bytes_leave_the_live_record_alone(string what, Func<byte[], byte[]> damage)
    {
        byte[] before = Played().SaveGameData();
        byte[] bad = damage(before);

        Assert.False(Live.LoadGameData(bad), what);

        // Nothing may be half applied: a fault found late in the bytes must leave the earlier
        // fields untouched too.
        Assert.Equal(before, Live.SaveGameData());
        // A refused load must not set the mark, or a good record tried afterwards would be
        // ignored.
        Assert.False(Live.IsLoaded);
    }

    [Fact]
    public void A_second_load_is_ignored_until_the_mark_is_cleared()
    {
        byte[] first = Played().SaveGameData();
        Live.AddMoney(1);
        byte[] second = Live.SaveGameData();
        CGameManager.GameData = new CGameData();
        Live.Init(false);

        Live.LoadGameData(first);
        // The mark left by the first load makes this call do nothing, so the money stays at 123456
        // and not 123457.
        Live.LoadGameData(second);
        Assert.Equal(123456, Live.GetMoeny());

        Live.IsLoaded = false;
        Live.LoadGameData(second);
        Assert.Equal(123457, Live.GetMoeny());
    }

    /// <summary>
    /// In the last row a plain int sum would overflow and turn negative, so the limit has to be
    /// applied without relying on that sum.
    /// </summary>
    [Theory]
    [InlineData(CGameData.GEM_MAX - 50, 100, CGameData.GEM_MAX)]
    [InlineData(0, -5, 0)]
    [InlineData(CGameData.GEM_MAX, int.MaxValue, CGameData.GEM_MAX)]
    public void Gems_stay_within_their_range(int start, int add, int expected)
    {
        Live.m_Gem = start;
        Live.AddGem(add);
        Assert.Equal(expected, Live.m_Gem);
    }

    [Fact]
    public void Money_stays_within_its_range_and_gems_are_spent_only_when_there_are_enough()
    {
        Live.m_Money = 300;
        Live.AddMoney(-500);
        Assert.Equal(0, Live.GetMoeny());
        // Adding 10 in plain int arithmetic would wrap to -2147483640, which a lower bound would
        // turn into 0. The expected result is the maximum.
        Live.m_Money = int.MaxValue - 1;
        Live.AddMoney(10);
        Assert.Equal(CGameData.MONEY_MAX, Live.GetMoeny());
        Live.m_Gem = 4;
        // Spending is all or nothing: 5 from 4 takes no gems, while 4 from 4 is allowed and leaves
        // 0.
        Assert.False(Live.UseGem(5));
        Assert.Equal(4, Live.m_Gem);
        Assert.True(Live.UseGem(4));
        Assert.Equal(0, Live.m_Gem);
    }

    private static byte[] RandomBytes(int length, int seed)
    {
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Quellbrin.Engine.Maths.RandomSource(seed);
        byte[] bytes = new byte[length];
        for (int i = 0; i < length; i++)
        {
            bytes[i] = (byte)random.Range(0, 256);
        }

        return bytes;
    }

    private static byte[] WithInt(byte[] bytes, int offset, int value)
    {
        // The test compares the undamaged array with the live record afterwards, so it must not be
        // changed in place.
        byte[] copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(offset), value);
        return copy;
    }
}
