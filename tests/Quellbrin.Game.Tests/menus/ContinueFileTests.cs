/*
 * Exercises the continue file of the mission select menu without opening the menu: a record goes
 * through WriteContinueFile, comes back through ReadContinueFile, and is judged by IsContinuable,
 * ContinuePrice and PayContinue. Content that can't be used comes back as a record with mission id
 * -1, which no mission can continue. Records with older field and event names come back with the
 * present names.
 */
using System.Text;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

public sealed class ContinueFileTests : MenuTest
{
    /// <summary>
    /// The number of played events sets the price of continuing, so the played argument picks the
    /// cost: 3 events give 6 gems.
    /// </summary>
    private static CField.SaveData Record(int missionId, string field, int played)
    {
        var record = new CField.SaveData { MissionId = missionId, CurrentFieldName = field };
        for (int i = 0; i < played; i++)
        {
            record.PlayedField.Add("event" + i);
        }

        return record;
    }

    [Fact]
    public void A_saved_run_reads_back_and_costs_what_its_button_shows()
    {
        CMissionSelectMenu.WriteContinueFile(Record(1, "field_001_002", 3));

        CField.SaveData read = CMissionSelectMenu.ReadContinueFile();
        Assert.True(CMissionSelectMenu.IsContinuable(read, 1));
        // The record belongs to mission 1, so mission 2 must not offer to continue from it.
        Assert.False(CMissionSelectMenu.IsContinuable(read, 2));
        Assert.Equal(6, CMissionSelectMenu.ContinuePrice(read));

        // One gem short of the price of 6: the payment is refused and the 5 gems stay. With
        // exactly 6 it succeeds and leaves 0.
        CGameManager.GameData.m_Gem = 5;
        Assert.False(CMissionSelectMenu.PayContinue(read));
        Assert.Equal(5, CGameManager.GameData.m_Gem);
        CGameManager.GameData.m_Gem = 6;
        Assert.True(CMissionSelectMenu.PayContinue(read));
        Assert.Equal(0, CGameManager.GameData.m_Gem);
    }

    [Theory]
    [InlineData("not a cipher text at all")]
    [InlineData("")]
    [InlineData("field-that-is-no-field")]
    public void A_damaged_file_or_a_field_outside_the_table_counts_as_none(string content)
    {
        // The "field-" text is a marker and is not written to the file. That case sends a
        // well-formed record through the normal writer, so that just its field name is wrong,
        // while the other cases put raw bytes in place of the file.
        if (content.StartsWith("field-", StringComparison.Ordinal))
        {
            CMissionSelectMenu.WriteContinueFile(Record(1, "../../boot", 2));
        }
        else
        {
            GamePlatform.Current.Files.Write(CMissionSelectMenu.ContinueFileName, Encoding.UTF8.GetBytes(content));
        }

        CField.SaveData read = CMissionSelectMenu.ReadContinueFile();
        Assert.Equal(-1, read.MissionId);
        Assert.False(CMissionSelectMenu.IsContinuable(read, 1));
    }

    [Fact]
    public void A_record_written_before_the_fields_were_numbered_by_zone_resumes_in_todays_field_with_its_events_played()
    {
        // The writer is unchanged, so this is the file that Pier Nine's save-and-leave wrote under the old codes.
        var old = new CField.SaveData { MissionId = 2, CurrentFieldName = "field002_02" };
        // The first three names have a present-day counterpart and are translated on reading. The
        // last two have none and must come back unchanged, in their places in the list.
        old.PlayedField.AddRange(["EV_START_002_01", "EV_BATTLE_002_01", "EV_JOB_002_05", "EV_BATTLE_002_99", "gate_box"]);
        CMissionSelectMenu.WriteContinueFile(old);

        CField.SaveData read = CMissionSelectMenu.ReadContinueFile();

        Assert.True(CMissionSelectMenu.IsContinuable(read, 2));
        Assert.Equal("field_001_005", read.CurrentFieldName);
        Assert.Equal(["EV_START_002_001_004", "EV_BATTLE_002_001_004", "EV_JOB_002_001_008", "EV_BATTLE_002_99", "gate_box"], read.PlayedField);
        // Translation neither drops nor adds events: five played events at 2 gems each cost 10.
        Assert.Equal(10, CMissionSelectMenu.ContinuePrice(read));
    }
}
