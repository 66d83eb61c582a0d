/*
 * Gives the sound tests their measurements over raw samples and finds the repository's
 * `content/sounds` folder by walking up from the test binaries.
 */
using Quellbrin.Content.Sounds;

namespace Quellbrin.Content.Tests.Sounds;

/// <summary>What an ear would check, measured: peak, loudness, offset, and the repository's recipes to measure.</summary>
internal static class SoundMeasure
{
    /// <summary>
    /// Found once, when the class is initialised, and then shared by all tests.
    /// </summary>
    public static string SoundsFolder { get; } = FindSounds();

    public static float Peak(float[] x)
    {
        float peak = 0f;
        foreach (float s in x)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    /// <summary>
    /// Squares are summed in double to limit rounding over long sounds. The samples 0.5 and -0.5
    /// give 0.5 here but a `Mean` of 0. An empty array gives NaN in both.
    /// </summary>
    public static double Rms(float[] x)
    {
        double sq = 0.0;
        foreach (float s in x)
        {
            sq += s * s;
        }

        return Math.Sqrt(sq / x.Length);
    }

    public static double Mean(float[] x)
    {
        double sum = 0.0;
        foreach (float s in x)
        {
            sum += s;
        }

        return sum / x.Length;
    }

    public static string Read(string relative) => File.ReadAllText(Path.Combine(SoundsFolder, relative));

    /// <summary>
    /// The folder that holds `Quellbrin.slnx` is taken as the root, so the tests don't depend on
    /// the current directory or the depth of the build output.
    /// </summary>
    private static string FindSounds()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Quellbrin.slnx")))
            {
                return Path.Combine(d.FullName, "content", "sounds");
            }
        }

        throw new DirectoryNotFoundException("no Quellbrin.slnx above " + AppContext.BaseDirectory);
    }
}
