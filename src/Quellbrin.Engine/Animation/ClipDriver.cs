using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Animation;

/// <summary>
/// What clip players and animators share: their clock, their speed, the clip events they raise and the
/// clips they have tied to the objects below them. The animation system steps them after the frame's
/// routines.
/// </summary>
public abstract class ClipDriver : Component
{
    /// <summary>At most this many passes of a looping clip raise their events in one step.</summary>
    private const int MaxLoopsPerStep = 4;

    /// <summary>Seconds by which a frame may fall short of an event's time and still raise it, against rounding.</summary>
    private protected const float TimeTolerance = 1e-5f;

    private readonly List<ClipBinding> _bindings = [];
    private Dictionary<string, Handler?>? _byMethod;
    private HashSet<(string What, string Name)>? _missing;

    /// <summary>
    /// Handlers for clip events, by event name. An event without one calls a public method of its name, with no
    /// parameter or one, on a component of this object.
    /// </summary>
    public List<ClipEventBinding> Events = [];

    /// <summary>Plays on real time, also while the game's time is slowed or stopped.</summary>
    public bool UnscaledTime;

    /// <summary>Multiplies the clock; 0 holds the pose.</summary>
    public float Speed = 1f;

    /// <summary>Raised for every clip event that playback passes, after the bound handlers.</summary>
    public event Action<ClipEvent>? EventRaised;

    /// <summary>Steps playback by one frame of its own clock.</summary>
    internal void Step()
    {
        float dt = UnscaledTime ? GameObject.World.Clock.UnscaledDelta : GameObject.World.Clock.Delta;
        Advance(dt * Speed);
    }

    /// <summary>Moves playback on by the given seconds of clip time.</summary>
    private protected abstract void Advance(float seconds);

    protected internal override void Created() => AnimationSystem.In(GameObject.World);

    /// <summary>The clip tied to this owner's objects.</summary>
    private protected ClipBinding Bind(AnimationClip clip)
    {
        for (int i = 0; i < _bindings.Count; i++)
        {
            if (ReferenceEquals(_bindings[i].Clip, clip))
            {
                return _bindings[i];
            }
        }

        var binding = new ClipBinding(clip, Transform);
        _bindings.Add(binding);
        return binding;
    }

    /// <summary>
    /// Raises the events that lie after <paramref name="from"/> and at or before <paramref name="to"/>, in
    /// seconds of playback that do not wrap; a looping clip raises them again on every pass. Returns false
    /// when a handler started other playback on this owner, which the caller must then leave alone.
    /// </summary>
    private protected bool RaiseEvents(AnimationClip clip, float from, float to)
    {
        List<ClipEvent> events = clip.Events;
        if (events.Count == 0 || to <= from)
        {
            return true;
        }

        int serial = PlaySerial;
        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            return RaiseBetween(events, from, to, 0f, serial);
        }

        int first = (int)MathF.Floor(Math.Max(from, 0f) / length);
        int last = Math.Min((int)MathF.Floor(to / length), first + MaxLoopsPerStep);
        for (int k = first; k <= last; k++)
        {
            if (!RaiseBetween(events, from, to, k * length, serial))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Counts every start of new playback, so that event handlers that start some can be noticed.</summary>
    private protected int PlaySerial { get; set; }

    private bool RaiseBetween(List<ClipEvent> events, float from, float to, float offset, int serial)
    {
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time + offset;
            if (at > from + TimeTolerance && at <= to + TimeTolerance)
            {
                Raise(events[i]);
                if (PlaySerial != serial || !IsAlive)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Raise(ClipEvent e)
    {
        bool heard = false;
        for (int i = 0; i < Events.Count; i++)
        {
            if (Events[i].Name == e.Name)
            {
                heard = true;
                Events[i].Handler.Invoke(e.Argument);
            }
        }

        if (!heard && MethodNamed(e.Name) is { } method)
        {
            heard = true;
            method.Invoke(e.Argument);
        }

        if (EventRaised is { } listeners)
        {
            heard = true;
            listeners(e);
        }

        if (!heard)
        {
            WarnMissing("A handler of the clip event", e.Name);
        }
    }

    /// <summary>
    /// Logs something missing that this owner asked for by name, once for the name (once in all for objects of the
    /// same name); asking again builds no text, so a name missed every frame costs nothing.
    /// </summary>
    private protected void WarnMissing(string what, string name, string? asset = null)
    {
        _missing ??= [];
        if (_missing.Add((what, name)))
        {
            string of = asset is null ? "" : " of '" + asset + "'";
            Log.WarnOnce(what + ":" + name + of + ":" + GameObject.Name, what + " '" + name + "'" + of + " is missing on '" + GameObject.Name + "'");
        }
    }

    /// <summary>The call of a method named as an event on a component of this object, found once per name.</summary>
    private Handler? MethodNamed(string name)
    {
        _byMethod ??= [];
        if (_byMethod.TryGetValue(name, out Handler? found))
        {
            return found;
        }

        for (int i = 0; i < GameObject.ComponentCount && found is null; i++)
        {
            Type type = GameObject.GetComponentAt(i).GetType();
            if (Handler.FindMethod(type, name) is not null)
            {
                found = new Handler { Target = GameObject, Component = type.Name, Method = name };
            }
        }

        _byMethod[name] = found;
        return found;
    }
}
