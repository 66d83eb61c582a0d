using System.Diagnostics;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// Whether the endless waves grow dearer as they go: the whole frame in the real window (logic, drawing and showing)
/// of the wave-survival mission fought at its fifth wave and at its hundredth, each begun where mission select's
/// checkpoint would begin it, with its arena, its pool, the HUD and the player cutting and shooting, kept up so that
/// the fight lasts as long as it is measured.
/// </summary>
public sealed class WaveFrameFigures : IBenchSource
{
    private const int Seed = 5;
    private const int WarmFrames = 600;
    private const int FightFrames = 1200;

    /// <summary>The waves before the measured ones: the fight is of wave 5, and of wave 100.</summary>
    private const int EarlyWave = 4, LateWave = 99;

    /// <summary>Where the player stands: the middle of every arena, between its walls.</summary>
    private static readonly Vector3 Middle = new(0f, 1f, 0f);

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("waves_frame_100_over_5", 1.5, Comparison.AtMost, () => Mean(LateWave) / Mean(EarlyWave));
    }

    private static double Mean(int wave)
    {
        using MissionField field = MissionField.EnterWaves(Seed, wave, Middle, window: true);
        long frame = 0;
        for (int f = 0; f < WarmFrames; f++)
        {
            field.FightFrame(frame++);
        }

        var watch = new Stopwatch();
        double total = 0;
        for (int f = 0; f < FightFrames; f++)
        {
            watch.Restart();
            field.FightFrame(frame++);
            total += watch.Elapsed.TotalMilliseconds;
        }

        field.Rest();
        field.ReportErrors(Console.Error);
        double mean = total / FightFrames;
        Console.Error.WriteLine(FormattableString.Invariant($"waves: the frame at wave {wave + 1} in {CSceneManager.GetInstance()?.m_FieldName} costs {mean:0.000} ms on average"));
        return mean;
    }
}
