namespace Quellbrin.Engine.Animation;

/// <summary>
/// Plays clips by name on the objects below its own: one at a time, once or looping, on scaled or real
/// time. With <see cref="PlayAutomatically"/> it starts its default clip whenever it is enabled.
/// </summary>
public sealed class ClipPlayer : ClipDriver
{
    /// <summary>The default clip, played by <see cref="Play()"/> and automatically.</summary>
    public AnimationClip? Clip;

    /// <summary>The other clips it can play by name.</summary>
    public List<AnimationClip> Clips = [];

    public bool PlayAutomatically = true;

    private AnimationClip? _current;
    private ClipBinding? _binding;
    private float _time;
    private bool _playing;
    private bool _fresh;

    /// <summary>True from a play until a clip that does not loop has reached its end, or a stop.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The clip last played, playing or not.</summary>
    public AnimationClip? CurrentClip => _current;

    /// <summary>Seconds into the current clip.</summary>
    public float Time => _time;

    /// <summary>Passes through the current clip: 1 at its end, past 1 for a loop that has gone round.</summary>
    public float NormalizedTime => _current is null ? 0f : _current.Length > 0f ? _time / _current.Length : 1f;

    public bool IsPlayingClip(string name) => _playing && _current is not null && _current.Name == name;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play()
    {
        if (Clip is null)
        {
            WarnMissing("The default clip", "");
            return false;
        }

        Begin(Clip);
        return true;
    }

    /// <summary>Plays the named clip from its start; false, with one log line, when it has no such clip.</summary>
    public bool Play(string name)
    {
        AnimationClip? clip = GetClip(name);
        if (clip is null)
        {
            WarnMissing("The clip", name);
            return false;
        }

        Begin(clip);
        return true;
    }

    /// <summary>Stops playback where it is; the pose stays.</summary>
    public void Stop() => _playing = false;

    /// <summary>Poses the current clip (or the default one) at its end and stops. Events on the way are skipped.</summary>
    public void JumpToEnd()
    {
        AnimationClip? clip = _current ?? Clip;
        if (clip is null)
        {
            return;
        }

        if (!ReferenceEquals(clip, _current))
        {
            Begin(clip);
        }

        _time = clip.Length;
        _binding!.Apply(_time, 1f);
        _playing = false;
    }

    /// <summary>The default clip or one of the others by name, or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        if (Clip is not null && Clip.Name == name)
        {
            return Clip;
        }

        for (int i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name)
            {
                return Clips[i];
            }
        }

        return null;
    }

    /// <summary>Adds a clip under its name, in place of one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        RemoveClip(clip.Name);
        Clips.Add(clip);
    }

    /// <summary>Forgets a clip; playing it stops.</summary>
    public void RemoveClip(string name)
    {
        for (int i = Clips.Count - 1; i >= 0; i--)
        {
            if (Clips[i].Name != name)
            {
                continue;
            }

            if (ReferenceEquals(Clips[i], _current))
            {
                _playing = false;
                _current = null;
                _binding = null;
            }

            Clips.RemoveAt(i);
        }
    }

    /// <summary>The first automatic play waits for the start, so that a caller may set the clip after adding the player.</summary>
    protected internal override void Start()
    {
        if (PlayAutomatically && Clip is not null && !_playing)
        {
            Begin(Clip);
        }
    }

    protected internal override void OnEnabled()
    {
        if (HasStarted && PlayAutomatically && Clip is not null)
        {
            Begin(Clip);
        }
    }

    private protected override void Advance(float seconds)
    {
        if (!_playing || _current is null || _binding is null)
        {
            return;
        }

        AnimationClip clip = _current;
        float length = clip.Length;
        float from = _fresh ? -1f : _time;
        _fresh = false;
        _time += seconds;
        bool ended = !clip.Loop && _time >= length - TimeTolerance;
        if (ended)
        {
            _time = length;
        }

        _binding.Apply(clip.Loop && length > 0f ? Maths.Mathf.Repeat(_time, length) : _time, 1f);
        if (RaiseEvents(clip, from, _time) && ended)
        {
            _playing = false;
        }
    }

    private void Begin(AnimationClip clip)
    {
        PlaySerial++;
        _current = clip;
        _binding = Bind(clip);
        _time = 0f;
        _playing = true;
        _fresh = true;
        _binding.Apply(0f, 1f);
    }
}
