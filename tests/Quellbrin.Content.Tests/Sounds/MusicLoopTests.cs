/*
 * Checks that music loops can be repeated without an audible seam. One test compares a folded
 * single pass with the second of two continuous passes; the other bakes a theme from the
 * repository and compares the jump from its last sample to its first with its other steps.
 */
using Quellbrin.Content.Sounds;

namespace Quellbrin.Content.Tests.Sounds;

public sealed class MusicLoopTests
{
    // Two fast bars whose last chord and reverb ring well past the end of the loop.
    private const string Ringing = """
        kind: music
        reverb: { size: 0.4, mix: 0.3 }
        music:
          tempo: 240
          bars: 2
          beats: 4
          steps: 2
          instruments:
            keys: [{ wave: saw, attack: 0.01, decay: 0.2, sustain: 0.6, release: 0.6, filters: [{ type: lowpass, freq: 2000 }] }]
            hat: [{ wave: noise, exp: 0.03, filters: [{ type: highpass, freq: 6000 }] }]
          tracks:
            - { instrument: keys, bars: ["A3+E4 - - - C4 - . .", "D4 - - - G3+D4 - - E4"] }
            - { instrument: hat, bars: ["x . x . x . x x!"] }
        """;

    [Fact]
    public void A_loop_played_end_to_start_sounds_as_an_endless_performance_would()
    {
        SoundRecipe recipe = RecipeReader.Read(Ringing, "ringing.yaml");
        // Two bars of four beats at tempo 240 last 8 * 60 / 240 = 2 seconds; the mix is longer,
        // because the last chord rings on.
        int length = MusicSynth.LoopSamples(recipe.Music!);
        float[] onePass = MusicSynth.Mix(recipe, passes: 1);
        float[] twoPasses = MusicSynth.Mix(recipe, passes: 2);
        float[] loop = MusicSynth.Fold(onePass, length);

        double ringing = 0.0;
        for (int i = 0; i < length; i++)
        {
            // The second pass already has the first one's tail sounding beneath it, which is just
            // what a listener hears each time the loop comes round.
            Assert.Equal(twoPasses[length + i], loop[i], 1e-4f);
            ringing = Math.Max(ringing, Math.Abs(twoPasses[length + i] - onePass[i]));
        }

        // Guards the fixture: if nothing rang past the seam, the comparison above would hold even
        // with a `Fold` that dropped the tail.
        Assert.True(ringing > 0.05, "the fixture's tail rings over the seam");
    }

    [Fact]
    public void The_harbour_theme_loops_eight_bars_without_a_click()
    {
        BakedSound theme = SoundSynth.Bake(SoundMeasure.Read("music/harbour.yaml"), "music/harbour.yaml");
        Assert.True(theme.Loop);
        // Eight bars of four beats at 80 beats a minute make 24 seconds.
        Assert.Equal(8 * 4 * 60f / 80f, theme.Seconds, 1e-3f);

        // The step across the seam is an ordinary step between neighbouring samples.
        float[] x = theme.Samples;
        var steps = new float[x.Length - 1];
        for (int i = 1; i < x.Length; i++)
        {
            steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
        }

        Array.Sort(steps);
        // The limit is the step at the 99th percentile of this same sound, so it scales with how
        // loud and bright the theme is.
        Assert.True(MathF.Abs(x[0] - x[^1]) <= steps[(int)(steps.Length * 0.99)], "seam step " + MathF.Abs(x[0] - x[^1]));
    }
}
