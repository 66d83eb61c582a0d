/*
 * Feeds the game random input through SoakRunner and checks that equal seeds end in equal states
 * and that a broken position stops the soak. Each test starts its own run, and objects it adds
 * must be created after that, since they join the current world.
 */
using Quellbrin.Dev.Play;
using Quellbrin.Dev.Soak;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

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
            // The same seed goes to both the run and the input.
            PlayResult result = SoakRunner.Soak(run, frames: 1200, seed: 3, TextWriter.Null);

            Assert.True(result.Passed, result.Failure);
            Assert.Equal(1200, result.Frames);
            states.Add(result.State);
        }

        Assert.Equal(states[0], states[1]);
    }

    [Fact]
    public void An_object_whose_position_is_lost_fails_the_soak_at_that_frame()
    {
        using GameRun run = Start();
        new GameObject("drifter").AddComponent<Drifter>();

        PlayResult result = SoakRunner.Soak(run, frames: 600, seed: 1, TextWriter.Null);

        Assert.Equal("at frame 100 of 600: the position of 'drifter' is not a number", result.Failure);
    }

    /// <summary>Divides by zero on its hundredth frame, as a faulty motion would.</summary>
    private sealed class Drifter : Component
    {
        private int _frames;

        protected override void Update()
        {
            // The count rises before the comparison, so the hundredth update matches frame 100 in
            // the expected failure.
            if (++_frames == 100)
            {
                // Zero divided by zero in floating point gives NaN, not an exception, so the soak
                // has to find it by looking at positions.
                Transform.Position = new Vector3(0f, 0f, 0f) / 0f;
            }
        }
    }
}
