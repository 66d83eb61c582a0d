using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Playthroughs;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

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
    }

    [Theory]
    [InlineData(Change.Nothing, false)]
    [InlineData(Change.MoveBelowRounding, false)]
    [InlineData(Change.Move, true)]
    [InlineData(Change.Rename, true)]
    [InlineData(Change.Deactivate, true)]
    [InlineData(Change.WriteSave, true)]
    public void The_state_changes_with_what_the_game_shows_and_not_with_float_noise(Change change, bool differs)
    {
        using GameRun run = Start();
        Assert.True(PlayRunner.Play(new BootPlaythrough(), run, null, TextWriter.Null).Passed);
        var marker = new GameObject("marker");
        marker.Transform.Position = new Vector3(1f, 2f, 3f);
        string before = StateHash.Of(run.World, run.Platform);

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
        }

        Assert.Equal(differs, before != StateHash.Of(run.World, run.Platform));
    }
}
