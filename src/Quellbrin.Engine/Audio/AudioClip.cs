using Quellbrin.Engine.Assets;

namespace Quellbrin.Engine.Audio;

/// <summary>
/// A sound: interleaved float samples, mono or stereo, at a sample rate. A clip may be given its length alone and
/// a way to load its samples, which then load at their first use, so that sounds never played take no memory.
/// </summary>
public sealed class AudioClip : IUnloadableAsset
{
    private readonly Func<float[]>? _load;
    private float[]? _samples;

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
        Frames = samples.Length / channels;
    }

    /// <param name="frames">Sample frames that <paramref name="load"/> gives.</param>
    /// <param name="load">Gives the interleaved samples, once, at the first use of them; it may run on any thread.</param>
    public AudioClip(string name, int frames, int channels, int sampleRate, Func<float[]> load)
        : this(name, [], channels, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(load);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        _samples = null;
        _load = load;
        Frames = frames;
    }

    public string Name { get; set; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames: one sample of each channel.</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlySpan<float> Samples => Loaded();

    /// <summary>Whether the samples are in memory.</summary>
    public bool IsLoaded => _samples is not null;

    /// <summary>One channel's sample at a frame; 0 outside the clip. A mono clip gives its one channel for any.</summary>
    public float Sample(int frame, int channel)
    {
        if ((uint)frame >= (uint)Frames)
        {
            return 0f;
        }

        return Loaded()[(frame * Channels) + Math.Min(channel, Channels - 1)];
    }

    /// <summary>Lets go of the samples of a clip that can make them again; a clip built from its samples keeps them.</summary>
    public void Unload()
    {
        if (_load is not null)
        {
            _samples = null;
        }
    }

    private float[] Loaded() => _samples ?? LazyInitializer.EnsureInitialized(ref _samples, _load!);

    public override string ToString() => Name;
}
