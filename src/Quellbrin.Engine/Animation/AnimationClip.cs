namespace Quellbrin.Engine.Animation;

/// <summary>
/// Keyed tracks of the objects below an owner, with named events, played by a <see cref="ClipPlayer"/> or by
/// the states of an <see cref="Animator"/>. An asset: copies of an object share it.
/// </summary>
public sealed class AnimationClip
{
    private float _length = -1f;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    /// <summary>Whether playback wraps to the start at the end, or holds the last pose.</summary>
    public bool Loop { get; set; }

    public List<ClipTrack> Tracks { get; } = [];

    /// <summary>Events in time order.</summary>
    public List<ClipEvent> Events { get; } = [];

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f)
            {
                return _length;
            }

            float end = 0f;
            for (int i = 0; i < Tracks.Count; i++)
            {
                end = MathF.Max(end, Tracks[i].EndTime);
            }

            for (int i = 0; i < Events.Count; i++)
            {
                end = MathF.Max(end, Events[i].Time);
            }

            return end;
        }

        set => _length = MathF.Max(0f, value);
    }

    /// <summary>Adds a track and returns it, for building clips in code.</summary>
    public ClipTrack Track(string path, ClipChannel channel)
    {
        var track = new ClipTrack(path, channel);
        Tracks.Add(track);
        return track;
    }

    /// <summary>Adds a track of a component's member and returns it.</summary>
    public ClipTrack Track(string path, string component, string member)
    {
        var track = new ClipTrack(path, component, member);
        Tracks.Add(track);
        return track;
    }

    /// <summary>Adds an event, keeping the list in time order.</summary>
    public void AddEvent(ClipEvent e)
    {
        int i = Events.Count;
        while (i > 0 && Events[i - 1].Time > e.Time)
        {
            i--;
        }

        Events.Insert(i, e);
    }
}
