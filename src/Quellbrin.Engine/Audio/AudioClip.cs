namespace Quellbrin.Engine.Audio;

/// <summary>A sound in memory: interleaved float samples, mono or stereo, at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <param name="samples">Interleaved samples, -1 to 1; the array is kept, not copied.</param>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(sampleRate, 0);
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; set; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames: one sample of each channel.</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>One channel's sample at a frame; 0 outside the clip. A mono clip gives its one channel for any.</summary>
    public float Sample(int frame, int channel)
    {
        if ((uint)frame >= (uint)Frames)
        {
            return 0f;
        }

        return _samples[(frame * Channels) + Math.Min(channel, Channels - 1)];
    }

    public override string ToString() => Name;
}
