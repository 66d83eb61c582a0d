using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Audio;

/// <summary>
/// Plays clips from an object. Many sources may play at once, several on one clip. Play is heard at once and
/// <see cref="IsPlaying"/> is true from it until the clip's length has passed in real time, with or without a sound
/// device and whatever the time scale. Disabling the source or its object stops it; destroying it ends it.
/// </summary>
public sealed class AudioSource : Component
{
    [Authored]
    private AudioClip? _clip;

    [Authored]
    private float _volume = 1f;

    [Authored]
    private bool _loop;

    [Authored]
    private float _spatialBlend;

    [Authored]
    private float _minDistance = 1f;

    [Authored]
    private bool _bypassReverbZones;

    [Authored]
    private bool _playOnAwake;

    private AudioPlayback? _playback;

    private AudioPlayback Playback
    {
        get
        {
            if (_playback is null)
            {
                _playback = AudioMixer.Current.CreatePlayback();
                _playback.Source = this;
                _playback.Clip = _clip;
                _playback.Volume = _volume;
                _playback.Loop = _loop;
                _playback.SpatialBlend = _spatialBlend;
                _playback.MinDistance = _minDistance;
                _playback.BypassReverb = _bypassReverbZones;
            }

            return _playback;
        }
    }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            Playback.Clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            Playback.Volume = value;
            _volume = Playback.Volume;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Playback.Loop = value;
        }
    }

    /// <summary>0 flat, 1 placed by the object's position relative to the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set
        {
            Playback.SpatialBlend = value;
            _spatialBlend = Playback.SpatialBlend;
        }
    }

    /// <summary>World units within which a placed voice is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set
        {
            _minDistance = value;
            Playback.MinDistance = value;
        }
    }

    /// <summary>The reverb switch: true when this source skips the reverb.</summary>
    public bool BypassReverbZones
    {
        get => _bypassReverbZones;
        set
        {
            _bypassReverbZones = value;
            Playback.BypassReverb = value;
        }
    }

    /// <summary>Starts playing when the source is created.</summary>
    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    public bool IsPlaying => _playback is { IsPlaying: true };

    /// <summary>The play position in seconds.</summary>
    public float Time
    {
        get => _playback?.Time ?? 0f;
        set => Playback.Time = value;
    }

    /// <summary>The play position in sample frames.</summary>
    public int TimeSamples => _playback?.TimeSamples ?? 0;

    /// <summary>
    /// Starts the clip, or resumes it when paused; a playing clip starts over. A disabled source plays as well (disabling
    /// stops what plays); one on an inactive object stays silent.
    /// </summary>
    public void Play()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            Log.WarnOnce("audio-inactive:" + GameObject.Name, $"The sound on '{GameObject.Name}' was asked to play while its object is inactive.");
            return;
        }

        Playback.Play();
    }

    public void Pause() => _playback?.Pause();

    public void UnPause()
    {
        if (GameObject.ActiveInHierarchy)
        {
            _playback?.UnPause();
        }
    }

    public void Stop() => _playback?.Stop();

    /// <summary>
    /// The spectrum of what the source plays now through a Blackman–Harris window, one value per band, for
    /// <paramref name="samples"/>'s length of bands (a power of two from 64 to 8192). All zero when nothing plays.
    /// </summary>
    public void GetSpectrumData(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Playback.GetSpectrumData(samples, channel);
    }

    protected internal override void Created()
    {
        if (_playOnAwake && IsActiveAndEnabled)
        {
            Playback.Play();
        }
    }

    protected internal override void OnDisabled() => _playback?.Stop();

    protected internal override void OnDestroyed() => _playback?.Stop();
}
