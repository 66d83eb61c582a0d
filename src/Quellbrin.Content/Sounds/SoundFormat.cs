namespace Quellbrin.Content.Sounds;

/// <summary>What every baked sound is: mono floats at one rate.</summary>
public static class SoundFormat
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
