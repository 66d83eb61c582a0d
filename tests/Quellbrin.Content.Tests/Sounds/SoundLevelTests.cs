/*
 * Bakes each recipe outside `voices/`, prints its measurements and checks peak, loudness and seam.
 * Faults are gathered in a list and asserted once at the end, so one run names all the recipes
 * that need work.
 */
using Quellbrin.Content.Sounds;
using Xunit.Abstractions;

namespace Quellbrin.Content.Tests.Sounds;

/// <summary>
/// The game plays effects at a third of full volume, so each must be loud without clipping; every loop, ambience or
/// music, must cross its seam in an ordinary step.
/// </summary>
public sealed class SoundLevelTests(ITestOutputHelper output)
{
    [Fact]
    public void Effects_are_loud_and_every_loop_crosses_its_seam_without_a_click()
    {
        var faults = new List<string>();
        foreach (string path in Directory.GetFiles(SoundMeasure.SoundsFolder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string file = Path.GetRelativePath(SoundMeasure.SoundsFolder, path).Replace('\\', '/');
            if (file.StartsWith("voices/", StringComparison.Ordinal))
            {
                continue;
            }

            BakedSound sound = SoundSynth.Bake(File.ReadAllText(path), file);
            float[] x = sound.Samples;
            float peak = SoundMeasure.Peak(x);
            double rms = SoundMeasure.Rms(x);
            float seam = MathF.Abs(x[0] - x[^1]);
            // One-shot sounds have no seam, so the sort is spared and the 0 is never compared.
            float usual = sound.Loop ? UsualStep(x) : 0f;
            output.WriteLine($"{file,-36} {x.Length / (double)SoundFormat.SampleRate,6:0.00}s peak {peak:0.000} rms {rms:0.000} dc {SoundMeasure.Mean(x):+0.0000;-0.0000}" + (sound.Loop ? $" seam {seam:0.0000} (p99 step {usual:0.0000})" : ""));

            if (peak >= 1f)
            {
                faults.Add(file + ": peak " + peak);
            }

            // The pattern `< 0.05 or > 0.3` binds as a unit, so both limits apply only to one-shot
            // effects under `se/`.
            if (!sound.Loop && file.StartsWith("se/", StringComparison.Ordinal) && rms is < 0.05 or > 0.3)
            {
                faults.Add(file + ": rms " + rms.ToString("0.000"));
            }

            if (sound.Loop && seam > usual)
            {
                faults.Add(file + ": seam step " + seam + " above the usual " + usual);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The step between neighbouring samples that 99 in 100 steps stay under.
    private static float UsualStep(float[] x)
    {
        // Needs at least two samples: with one there are no steps and the lookup at the end
        // throws.
        var steps = new float[x.Length - 1];
        for (int i = 1; i < x.Length; i++)
        {
            steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
        }

        Array.Sort(steps);
        // With 1001 samples there are 1000 sorted steps and this picks index 990, so just nine
        // steps rank above it. A few sharp attacks therefore can't raise the limit.
        return steps[(int)(steps.Length * 0.99)];
    }
}
