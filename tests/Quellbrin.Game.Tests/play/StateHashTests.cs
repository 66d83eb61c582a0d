/*
 * Takes StateHash.Of twice around one small change and checks whether the two values differ. The
 * boot, a marker object and a continue record are set up before the first hash, so each change
 * acts on something already counted. No frame is played between the hashes, which leaves the
 * chosen change as the only cause of a difference.
 */
using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Playthroughs;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Play;

public sealed class StateHashTests : PlayTest
{
    public enum Change
    {
        Nothing,
        MoveBelowRounding,
        Move,
        Rename,
        Deactivate,
        WriteSave,
        ResaveContinueRecord,
        ChangeContinueRecord,
    }

    /// <summary>
    /// The two moves bracket the rounding: a shift of 0.0001 must vanish in it and one of 0.01 must
    /// survive.
    /// </summary>
    [Theory]
    [InlineData(Change.Nothing, false)]
    [InlineData(Change.MoveBelowRounding, false)]
    [InlineData(Change.Move, true)]
    [InlineData(Change.Rename, true)]
    [InlineData(Change.Deactivate, true)]
    [InlineData(Change.WriteSave, true)]
    [InlineData(Change.ResaveContinueRecord, false)]
    [InlineData(Change.ChangeContinueRecord, true)]
    public void The_state_changes_with_what_the_game_shows_and_not_with_float_noise(Change change, bool differs)
    {
        using GameRun run = Start();
        Assert.True(PlayRunner.Play(new BootPlaythrough(), run, null, TextWriter.Null).Passed);
        var marker = new GameObject("marker");
        marker.Transform.Position = new Vector3(1f, 2f, 3f);
        // The record must exist before the first hash; otherwise saving it again would add a file
        // and change the state by that alone.
        CMissionSelectMenu.WriteContinueFile(ContinueRecord("field_001_005"));
        string before = StateHash.Of(run.World, run.Platform);

        // Nothing has no case, so it falls through and shows that hashing an untouched world twice
        // gives the same value.
        switch (change)
        {
            case Change.MoveBelowRounding:
                marker.Transform.Position = new Vector3(1.0001f, 2f, 3f);
                break;
            case Change.Move:
                marker.Transform.Position = new Vector3(1.01f, 2f, 3f);
                break;
            case Change.Rename:
                marker.Name = "marker2";
                break;
            case Change.Deactivate:
                marker.SetActive(false);
                break;
            case Change.WriteSave:
                run.Platform.Files.Write("save.dat", [1, 2, 3]);
                break;
            case Change.ResaveContinueRecord:
                // Enciphered again under a fresh vector: other bytes, the same record.
                CMissionSelectMenu.WriteContinueFile(ContinueRecord("field_001_005"));
                break;
            case Change.ChangeContinueRecord:
                CMissionSelectMenu.WriteContinueFile(ContinueRecord("field_001_006"));
                break;
        }

        Assert.Equal(differs, before != StateHash.Of(run.World, run.Platform));
    }

    /// <summary>
    /// Builds a new record on each call with the same contents apart from the field name, so two
    /// calls with one name differ in nothing but identity.
    /// </summary>
    private static CField.SaveData ContinueRecord(string field)
    {
        var record = new CField.SaveData { MissionId = 2, CurrentFieldName = field };
        record.PlayedField.Add("EV_BATTLE_002_001_004");
        return record;
    }
}
