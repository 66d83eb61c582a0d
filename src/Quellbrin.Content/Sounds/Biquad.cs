/*
 * Runs one sample at a time through a recursive filter. Tune must come before the first Process,
 * since the coefficients start at zero and would give silence.
 */
namespace Quellbrin.Content.Sounds;

/// <summary>A two-pole filter (low, high or band pass) whose cut-off may be moved while it runs.</summary>
public sealed class Biquad(FilterType type, float q)
{
    private double _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// The last two inputs and outputs; Tune leaves them alone, so a moving cut-off does not
    /// restart the sound.
    /// </summary>
    private double _x1, _x2, _y1, _y2;

    public void Tune(double freq)
    {
        // The upper clamp keeps the cut-off below half the sample rate, where w would reach pi.
        double w = 2.0 * Math.PI * Math.Clamp(freq, 10.0, SoundFormat.SampleRate * 0.45) / SoundFormat.SampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2.0 * q);
        double a0 = 1.0 + alpha;
        (double b0, double b1, double b2) = type switch
        {
            FilterType.Highpass => ((1.0 + cos) / 2.0, -(1.0 + cos), (1.0 + cos) / 2.0),
            FilterType.Bandpass => (alpha, 0.0, -alpha),
            _ => ((1.0 - cos) / 2.0, 1.0 - cos, (1.0 - cos) / 2.0),
        };
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2.0 * cos / a0;
        _a2 = (1.0 - alpha) / a0;
    }

    public float Process(float x)
    {
        double y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        // Older values shift first, or both slots would hold the newest sample.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }
}
