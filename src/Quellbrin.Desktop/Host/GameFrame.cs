using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Input;

namespace Quellbrin.Desktop.Host;

/// <summary>Steps the engine at 60 Hz from the real time that passed, at most four steps a frame.</summary>
internal static class GameFrame
{
    private const double Step = 1.0 / 60.0;
    private const int MaxSteps = 4;
    private static double s_owed;

    public static void Tick(double realSeconds)
    {
        s_owed = Math.Min(s_owed + realSeconds, Step * MaxSteps);
        while (s_owed >= Step)
        {
            s_owed -= Step;
            InputState.Current.Step();
            AudioMixer.Current.Advance(Step);
        }
    }
}
