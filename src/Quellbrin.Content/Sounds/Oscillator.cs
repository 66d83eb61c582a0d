using Quellbrin.Engine.Maths;

namespace Quellbrin.Content.Sounds;

/// <summary>
/// One oscillator. Saw and square are band-limited at their steps (a polynomial correction of the two samples about
/// each jump) so that high notes do not alias into a buzz; noise is white and repeats with its seed.
/// </summary>
public sealed class Oscillator(Wave wave, int seed)
{
    private readonly RandomSource _noise = new(seed);
    private double _phase;

    public float Next(double freq)
    {
        double dt = Math.Clamp(freq / SoundFormat.SampleRate, 0.0, 0.5);
        double p = _phase;
        _phase += dt;
        if (_phase >= 1.0)
        {
            _phase -= 1.0;
        }

        return wave switch
        {
            Wave.Sine => (float)Math.Sin(2.0 * Math.PI * p),
            Wave.Triangle => (float)(p < 0.5 ? (4.0 * p) - 1.0 : 3.0 - (4.0 * p)),
            Wave.Saw => (float)((2.0 * p) - 1.0 - Blep(p, dt)),
            Wave.Square => (float)((p < 0.5 ? 1.0 : -1.0) + Blep(p, dt) - Blep((p + 0.5) % 1.0, dt)),
            _ => (_noise.Value * 2f) - 1f,
        };
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0.0)
        {
            return 0.0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (t * t) + t + t + 1.0;
        }

        return 0.0;
    }
}
