using System.Reflection;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Time;

namespace Quellbrin.Engine.Scenes;

/// <summary>
/// Everything that lives: objects, scenes, the clock, routines and the engine's systems. One world exists
/// at a time; the whole game runs in it with or without a window, and the same seed and input give the
/// same run.
/// </summary>
public sealed partial class World : IDisposable
{
    private static World? _current;

    private readonly List<IFrameSystem> _systems = [];
    private readonly PhaseList _fixed = new();
    private readonly PhaseList _update = new();
    private readonly PhaseList _late = new();
    private readonly PhaseList _gui = new();
    private readonly PhaseList _postRender = new();
    private readonly List<Component> _toStart = [];
    private readonly List<Component> _woken = [];

    /// <summary>The place of the component starting in the walk of starts, or <see cref="NotWalking"/>.</summary>
    private int _walkAt = NotWalking;
    private const int NotWalking = -1;
    private readonly List<EngineObject> _toDestroy = [];
    private readonly List<EngineObject> _destroyScratch = [];
    private long _serial;
    private bool _startsDue;
    private double _accumulated;

    public World(int seed = 0)
    {
        _current = this;
        Random = new RandomSource(seed);
        ParticleRandom = new RandomSource(seed ^ ParticleSeedSalt);
        Clock = new GameClock();
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Objects = new ObjectRegistry();
    }

    /// <summary>The world that is running now.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public static bool HasCurrent => _current is not null;

    public GameClock Clock { get; }

    /// <summary>The one source of randomness of the rules.</summary>
    public RandomSource Random { get; }

    /// <summary>
    /// The particles' own randomness, seeded from the world's seed: how an effect's particles scatter never moves the
    /// rules' draws, so redrawing an effect leaves every fight as it was.
    /// </summary>
    public RandomSource ParticleRandom { get; }

    private const int ParticleSeedSalt = 0x5EED0F1A;

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    internal ObjectRegistry Objects { get; }

    /// <summary>How many frames have run.</summary>
    public long FrameCount => Clock.FrameCount;

    /// <summary>Adds an engine system; it is stepped at its points of every frame from the next one on.</summary>
    public T AddSystem<T>(T system)
        where T : class, IFrameSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>The world's system of a type, made by <paramref name="create"/> and added when it has none yet.</summary>
    public T GetOrAddSystem<T>(Func<World, T> create)
        where T : class, IFrameSystem => GetSystem<T>() ?? AddSystem(create(this));

    public T? GetSystem<T>()
        where T : class
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Advances by real time: runs as many 60 Hz frames as have come due, at most four; time past that is
    /// dropped. Returns how many ran.
    /// </summary>
    public int Tick(double realSeconds)
    {
        _accumulated += Math.Max(0.0, realSeconds);
        int ran = 0;
        while (_accumulated >= GameClock.StepSeconds * 0.999 && ran < GameClock.MaxCatchUpSteps)
        {
            _accumulated -= GameClock.StepSeconds;
            Frame();
            ran++;
        }

        if (ran == GameClock.MaxCatchUpSteps && _accumulated > GameClock.StepSeconds)
        {
            _accumulated = 0.0;
        }

        return ran;
    }

    /// <summary>Runs one whole frame.</summary>
    public void Frame()
    {
        Clock.BeginFrame();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Input();
        }

        Scenes.Step();
        RunStarts();
        RunPhysics();
        Call(_update, static c => c.Update(), "Update");
        Routines.Step(endOfFrame: false);
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Animate();
        }

        Call(_late, static c => c.LateUpdate(), "LateUpdate");
        Call(_gui, static c => c.OnGui(), "OnGui");
        RunStarts();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Submit();
        }

        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Layout();
        }

        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Draw();
        }

        Call(_postRender, static c => c.OnPostRender(), "OnPostRender");
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].PostRender();
        }

        Routines.Step(endOfFrame: true);
        FlushDestroyed();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].EndFrame();
        }
    }

    public void Dispose()
    {
        if (_current == this)
        {
            _current = null;
        }
    }

    internal long NextSerial() => ++_serial;

    internal void Register(Component c)
    {
        Objects.Register(c);
        _toStart.Add(c);
        _startsDue = true;
    }

    /// <summary>Something was made, activated or moved: components waiting on an inactive object may start.</summary>
    internal void StartsMayBeDue() => _startsDue = true;

    /// <summary>Runs a component's creation, once.</summary>
    internal void RunCreated(Component c)
    {
        if (c.WasCreated || !c.IsAlive)
        {
            return;
        }

        Invoke(c, static x => x.Created(), "Created");
        c.MarkCreated();
        _startsDue = true;
    }

    /// <summary>Calls one callback; an exception is logged with its stack and ends that call only.</summary>
    internal void Invoke(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, what + " of " + c.GetType().Name + " on '" + c.GameObject.Name + "'");
        }
    }

    private void RunPhysics()
    {
        int steps = 0;
        while (Clock.PhysicsDebt >= GameClock.StepSeconds * 0.999f && steps < GameClock.MaxCatchUpSteps)
        {
            Clock.PhysicsDebt -= GameClock.StepSeconds;
            steps++;
            Call(_fixed, static c => c.FixedUpdate(), "FixedUpdate");
            for (int i = 0; i < _systems.Count; i++)
            {
                _systems[i].PhysicsStep(GameClock.StepSeconds);
            }
        }

        if (steps == GameClock.MaxCatchUpSteps && Clock.PhysicsDebt > GameClock.StepSeconds)
        {
            Clock.PhysicsDebt = 0f;
        }
    }

    private void Call(PhaseList list, Action<Component> call, string what)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = list[i];
            if (c is null || !c.Enabled || c.IsPendingDestroy || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            Invoke(c, call, what);
        }
    }

    private void RunStarts()
    {
        _fixed.Sweep();
        _update.Sweep();
        _late.Sweep();
        _gui.Sweep();
        _postRender.Sweep();
        if (!_startsDue)
        {
            return;
        }

        WalkStarts();
        for (int i = 0; i < _woken.Count; i++)
        {
            Wake(_woken[i]);
        }

        _woken.Clear();
    }

    /// <summary>
    /// Starts the components that wait on active objects, in creation order. The list is compacted as it is walked;
    /// components that a start adds or wakes join the walk when they come after the one starting, and wait for the
    /// next walk when they come before it.
    /// </summary>
    private void WalkStarts()
    {
        _startsDue = false;
        int kept = 0;
        for (int i = 0; i < _toStart.Count; i++)
        {
            _walkAt = i;
            Component c = _toStart[i];
            if (!c.IsAlive)
            {
                continue;
            }

            if (!c.WasCreated)
            {
                _startsDue = true;
                _toStart[kept++] = c;
                continue;
            }

            if (c.IsPendingDestroy)
            {
                _toStart[kept++] = c;
                continue;
            }

            if (!c.GameObject.ActiveInHierarchy)
            {
                // Left out of the walks until its object's tree changes: an inactive template would otherwise be
                // looked at again every time anything starts.
                c.Dormant = true;
                continue;
            }

            c.HasStarted = true;
            Invoke(c, static x => x.Start(), "Start");
            if (!c.IsAlive)
            {
                continue;
            }

            Overrides o = OverridesOf(c.GetType());
            if ((o & Overrides.Fixed) != 0)
            {
                _fixed.Add(c);
            }

            if ((o & Overrides.Update) != 0)
            {
                _update.Add(c);
            }

            if ((o & Overrides.Late) != 0)
            {
                _late.Add(c);
            }

            if ((o & Overrides.Gui) != 0)
            {
                _gui.Add(c);
            }

            if ((o & Overrides.PostRender) != 0)
            {
                _postRender.Add(c);
            }
        }

        _toStart.RemoveRange(kept, _toStart.Count - kept);
        _walkAt = NotWalking;
    }

    /// <summary>
    /// Puts a dormant component back among those waiting to start, in its place by creation order, once its
    /// object's tree has changed.
    /// </summary>
    internal void Wake(Component c)
    {
        c.Dormant = false;
        int lo = 0;
        if (_walkAt != NotWalking)
        {
            if (c.Serial < _toStart[_walkAt].Serial)
            {
                _woken.Add(c);
                return;
            }

            lo = _walkAt + 1;
        }

        int hi = _toStart.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_toStart[mid].Serial < c.Serial)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        _toStart.Insert(lo, c);
        _startsDue = true;
    }

    [Flags]
    private enum Overrides
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
        PostRender = 8,
        Gui = 16,
    }

    private static readonly Dictionary<Type, Overrides> OverrideCache = [];

    private static Overrides OverridesOf(Type t)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue(t, out Overrides o))
            {
                return o;
            }

            o = Overrides.None;
            if (Declares(t, nameof(Component.FixedUpdate)))
            {
                o |= Overrides.Fixed;
            }

            if (Declares(t, nameof(Component.Update)))
            {
                o |= Overrides.Update;
            }

            if (Declares(t, nameof(Component.LateUpdate)))
            {
                o |= Overrides.Late;
            }

            if (Declares(t, nameof(Component.OnGui)))
            {
                o |= Overrides.Gui;
            }

            if (Declares(t, nameof(Component.OnPostRender)))
            {
                o |= Overrides.PostRender;
            }

            OverrideCache[t] = o;
            return o;
        }
    }

    private static bool Declares(Type t, string method)
    {
        MethodInfo? m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
