using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;

namespace Quellbrin.Engine.Audio;

/// <summary>
/// All voices of the game. At the end of each frame it moves on by one step of real time, whatever the time scale;
/// after that, <see cref="Voices"/> lists what sounds, with every volume and pan worked out, for the host to play.
/// Without a host nothing plays, and nothing else changes: the game sees the same voices begin and end.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    /// <summary>Placed voices pan fully to one side at this distance from the listener, in world units.</summary>
    private const float PanWidth = 20f;

    private readonly List<AudioPlayback> _playing = [];
    private readonly List<SoundingVoice> _voices = [];
    private float _masterVolume = 1f;
    private int _lastVoiceId;

    /// <summary>The mixer of the running world, which has one from its first use on.</summary>
    public static AudioMixer Current => World.Current.GetOrAddSystem(static _ => new AudioMixer());

    /// <summary>Where the ears are: placed voices fall off with distance from here and pan by their side of it.
    /// An enabled <see cref="AudioListener"/> sets it each frame.</summary>
    public Vector3 ListenerPosition { get; set; }

    internal AudioListener? Listener { get; set; }

    internal ReverbZone? Zone { get; set; }

    /// <summary>The room voices that do not bypass reverb zones are heard in, as of the last <see cref="Publish"/>:
    /// the preset of the enabled <see cref="ReverbZone"/>, or none.</summary>
    public ReverbPreset Reverb { get; private set; }

    /// <summary>0 to 1, over every voice.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>What sounds, as of the last <see cref="Advance"/>.</summary>
    public IReadOnlyList<SoundingVoice> Voices => _voices;

    /// <summary>How many voices play (paused ones are not counted).</summary>
    public int PlayingCount => _playing.Count;

    public AudioPlayback CreatePlayback() => new(this);

    void IFrameSystem.EndFrame() => Advance(GameClock.StepSeconds);

    /// <summary>Moves every voice on by real seconds, ends those that ran out, and lists what sounds.</summary>
    public void Advance(double realSeconds)
    {
        if (realSeconds > 0)
        {
            for (int i = _playing.Count - 1; i >= 0; i--)
            {
                if (i < _playing.Count)
                {
                    _playing[i].Advance(realSeconds);
                }
            }
        }

        Publish();
    }

    /// <summary>Lists what sounds now, without moving time.</summary>
    public void Publish()
    {
        if (EngineObject.Exists(Listener))
        {
            ListenerPosition = Listener.Transform.Position;
        }

        Reverb = EngineObject.Exists(Zone) && Zone.IsActiveAndEnabled ? Zone.Preset : ReverbPreset.None;

        _voices.Clear();
        foreach (AudioPlayback voice in _playing)
        {
            voice.FollowSource();
            float distanceGain = 1f;
            float pan = 0f;
            if (voice.SpatialBlend > 0f)
            {
                Vector3 offset = voice.Position - ListenerPosition;
                float distance = offset.Magnitude;
                float near = Math.Max(voice.MinDistance, 0.01f);
                float falloff = distance <= near ? 1f : near / distance;
                distanceGain = 1f + ((falloff - 1f) * voice.SpatialBlend);
                pan = Math.Clamp(offset.X / PanWidth, -1f, 1f) * voice.SpatialBlend;
            }

            float volume = voice.Volume * distanceGain * _masterVolume;
            _voices.Add(new SoundingVoice(voice.VoiceId, voice.Clip!, voice.Time, volume, pan, voice.Loop, !voice.BypassReverb));
        }
    }

    internal int NextVoiceId() => ++_lastVoiceId;

    internal void Add(AudioPlayback voice)
    {
        if (!_playing.Contains(voice))
        {
            _playing.Add(voice);
        }
    }

    internal void Remove(AudioPlayback voice) => _playing.Remove(voice);
}
