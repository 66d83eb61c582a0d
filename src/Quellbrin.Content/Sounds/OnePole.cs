namespace Quellbrin.Content.Sounds;

/// <summary>A one-pole filter: a gentle low pass, or the high pass that is its complement.</summary>
public sealed class OnePole(bool highpass)
{
    private double _a;
    private double _y;

    public void Tune(double freq) => _a = 1.0 - Math.Exp(-2.0 * Math.PI * Math.Max(1.0, freq) / SoundFormat.SampleRate);

    public float Process(float x)
    {
        _y += _a * (x - _y);
        return highpass ? (float)(x - _y) : (float)_y;
    }
}
