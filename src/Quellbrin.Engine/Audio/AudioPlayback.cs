using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Audio;

/// <summary>
/// One source's playing state inside the mixer: which clip, where in it, how loud. Positions run on real time, so a clip
/// ends after its length whatever the game's time scale, with or without a sound device.
/// </summary>
public sealed class AudioPlayback
{
    private readonly AudioMixer _mixer;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _spatialBlend;
    private double _time;

    internal AudioPlayback(AudioMixer mixer)
    {
        _mixer = mixer;
    }

    /// <summary>The component that plays this, whose object places the voice.</summary>
    internal AudioSource? Source { get; set; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Loop { get; set; }

    /// <summary>0 plays flat, 1 fully placed in the world by <see cref="Position"/>; between, a mix of the two.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Within this distance of the listener a placed voice plays at full volume; beyond, it falls off as distance.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>True when the voice skips the reverb.</summary>
    public bool BypassReverb { get; set; }

    /// <summary>Where the sound is in the world, for a placed voice.</summary>
    public Vector3 Position { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends, is stopped or paused.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The play position in seconds, 0 to the clip's length.</summary>
    public float Time
    {
        get => (float)_time;
        set => _time = _clip is null || !float.IsFinite(value) ? 0 : Math.Clamp(value, 0, _clip.Length);
    }

    /// <summary>The play position in sample frames.</summary>
    public int TimeSamples => _clip is null ? 0 : (int)Math.Min(_time * _clip.SampleRate, _clip.Frames);

    /// <summary>Changes each time the voice starts from the beginning, so the host can tell a restart from playing on.</summary>
    public int VoiceId { get; private set; }

    /// <summary>Starts the clip, or resumes it when paused. A playing clip starts over.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            return;
        }

        if (IsPaused)
        {
            IsPaused = false;
        }
        else
        {
            if (IsPlaying)
            {
                _time = 0;
            }

            VoiceId = _mixer.NextVoiceId();
        }

        IsPlaying = true;
        _mixer.Add(this);
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
            _mixer.Remove(this);
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            Play();
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _time = 0;
        _mixer.Remove(this);
    }

    internal void FollowSource()
    {
        if (EngineObject.Exists(Source))
        {
            Position = Source.Transform.Position;
        }
    }

    /// <summary>Moves the play position on by real seconds; a clip that is not looping ends at its length.</summary>
    internal void Advance(double seconds)
    {
        if (_clip is null)
        {
            Stop();
            return;
        }

        _time += seconds;
        double length = _clip.Length;
        if (_time < length)
        {
            return;
        }

        if (Loop && length > 0)
        {
            _time %= length;
        }
        else
        {
            Stop();
        }
    }

    /// <summary>
    /// The magnitude spectrum of what this voice is playing now, as heard: the clip's samples around the play position
    /// times the volume, through a Blackman–Harris window. <paramref name="output"/> gets one value for each band (its
    /// length a power of two, 64 to 8192); all zero when nothing plays.
    /// </summary>
    public void GetSpectrumData(Span<float> output, int channel) => Spectrum.Of(this, output, channel);
}
