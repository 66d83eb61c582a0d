using Quellbrin.Dev.Play;
using Quellbrin.Dev.Soak;

namespace Quellbrin.Game.Tests.Play;

public sealed class SoakTests : PlayTest
{
    [Fact]
    public void Random_input_from_one_seed_plays_the_same_twice()
    {
        var states = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            using GameRun run = Start(seed: 3);
            PlayResult result = SoakRunner.Soak(run, frames: 1200, seed: 3, TextWriter.Null);

            Assert.True(result.Passed, result.Failure);
            Assert.Equal(1200, result.Frames);
            states.Add(result.State);
        }

        Assert.Equal(states[0], states[1]);
    }
}
