using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Particles;

/// <summary>
/// Emits and moves particles. It is running from its creation, through its start delay, until its last
/// particle dies: a loop goes on until its loop is switched off, then runs out. Each enable starts it afresh.
/// It simulates whether it is drawn or not, since effects end when their particles do, and it scales with its
/// object. Particles live in a pool that starts small and doubles, up to <see cref="MaxParticles"/>, only when an
/// emission finds it full: a puff of three particles pays for a few, and a steady loop reaches its size once.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private const float StandardGravity = 9.81f;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 1f;

    /// <summary>Starts a new cycle at the end of each; switched off, the system runs out.</summary>
    public bool Loop = true;

    /// <summary>Starts playing whenever the system is enabled.</summary>
    public bool PlayOnAwake = true;

    /// <summary>Seconds before the first emission; the system counts as running meanwhile.</summary>
    public float StartDelay;

    /// <summary>Particles per second through each cycle.</summary>
    public float Rate = 10f;

    /// <summary>Particles at set times of each cycle, in any order.</summary>
    public List<ParticleBurst> Bursts = [];

    /// <summary>The most particles alive at once; emission past it is dropped.</summary>
    public int MaxParticles = 100;

    /// <summary>The pool's size before an emission first fills it.</summary>
    private const int FirstPool = 8;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime = new(1f);

    /// <summary>Units per second along the shape's direction.</summary>
    public FloatRange StartSpeed = new(5f);

    /// <summary>Units across.</summary>
    public FloatRange StartSize = new(1f);

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation;

    /// <summary>Degrees per second.</summary>
    public FloatRange Spin;

    public ColorRange StartColor = new(Color.White);

    /// <summary>Multiplies the pull of gravity, 9.81 downward in the world.</summary>
    public float GravityScale;

    /// <summary>Multiplies each particle's colour from birth (0) to death (1).</summary>
    public Gradient? ColorOverLife;

    /// <summary>Multiplies each particle's size from birth (0) to death (1).</summary>
    public Curve? SizeOverLife;

    public SimulationSpace Space = SimulationSpace.Local;

    public ParticleShape Shape = ParticleShape.Cone;

    /// <summary>Units; the sphere's and the cone's base.</summary>
    public float Radius = 1f;

    public Vector3 BoxSize = Vector3.One;

    /// <summary>Degrees from the cone's axis.</summary>
    public float ConeAngle = 25f;

    /// <summary>The texture's grid of frames, played over each particle's life.</summary>
    public int SheetColumns = 1;

    public int SheetRows = 1;

    /// <summary>How many times the frames play over a life.</summary>
    public float SheetCycles = 1f;

    public ParticleRenderMode RenderMode = ParticleRenderMode.Billboard;

    /// <summary>A stretched or beam quad's length, in sizes.</summary>
    public float LengthScale = 1f;

    /// <summary>Extra length of a stretched quad, in seconds of its motion.</summary>
    public float SpeedScale;

    /// <summary>The beam's direction in the system's own space.</summary>
    public Vector3 BeamAxis = Vector3.Up;

    /// <summary>What the particles are drawn with; each copy of the object owns its own. Nothing is drawn without one.</summary>
    public Material? Material;

    /// <summary>Orders the draw among those of the same render queue before distance does.</summary>
    public int SortingOrder;

    private Particle[] _particles = [];
    private ParticleQuads? _quads;
    private int _count;
    private bool _emitting;
    private float _delayLeft;
    private bool _delayPending;
    private float _cycleTime;
    private float _rateDebt;
    private bool _cycleBegun;

    /// <summary>How many particles live.</summary>
    public int ParticleCount => _count;

    /// <summary>True while in its delay or its cycles; false once stopped or run out, particles or not.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>
    /// Whether it is in its delay, emitting, or has live particles, with those of the systems below it unless
    /// asked not to. Effects end when this turns false.
    /// </summary>
    public bool IsRunning(bool withChildren = true) => _emitting || _count > 0 || (withChildren && AnyChildRunning(Transform));

    /// <summary>Starts the cycles from the beginning when not emitting; live particles stay.</summary>
    public void Play()
    {
        if (_emitting)
        {
            return;
        }

        _emitting = true;
        _delayPending = true;
        _cycleTime = 0f;
        _rateDebt = 0f;
        _cycleBegun = false;
    }

    /// <summary>Ends emission; live particles run out unless cleared too.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>
    /// Advances by the given seconds now, with the systems below it unless asked not to; with
    /// <paramref name="restart"/> it starts afresh first.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = false)
    {
        if (restart)
        {
            Restart();
        }

        Step(seconds);
        if (withChildren)
        {
            SimulateChildren(Transform, seconds, restart);
        }
    }

    /// <summary>Sets the loop switch of the system on this object and of every one below it, hidden or not.</summary>
    public static void SetLoop(GameObject root, bool loop)
    {
        if (root.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.Loop = loop;
        }

        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            SetLoop(root.Transform.GetChild(i).GameObject, loop);
        }
    }

    protected internal override void Created()
    {
        Reserve();
        ParticleSimulation.In(GameObject.World);
    }

    /// <summary>
    /// Makes the first pool, cuts the pool down to a lowered <see cref="MaxParticles"/>, and sizes the mesh to the
    /// pool; nothing is allocated while all three hold.
    /// </summary>
    private void Reserve()
    {
        int max = Math.Max(0, MaxParticles);
        int n = _quads is null ? Math.Min(max, FirstPool) : Math.Min(max, _particles.Length);
        if (_quads is not null && _particles.Length == n && _quads.Capacity == n)
        {
            return;
        }

        Array.Resize(ref _particles, n);
        _count = Math.Min(_count, n);
        _quads = new ParticleQuads(n);
    }

    /// <summary>Doubles a full pool, up to <see cref="MaxParticles"/>; false when it may not grow.</summary>
    private bool Grow()
    {
        int max = Math.Max(0, MaxParticles);
        if (_particles.Length >= max)
        {
            return false;
        }

        Array.Resize(ref _particles, Math.Min(max, Math.Max(FirstPool, _particles.Length * 2)));
        return true;
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnAwake)
        {
            Restart();
        }
    }

    private void Restart()
    {
        _emitting = false;
        Clear();
        Play();
    }

    private static bool AnyChildRunning(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<ParticleSystem>() is { } ps && ps.IsRunning(withChildren: false))
            {
                return true;
            }

            if (AnyChildRunning(child.Transform))
            {
                return true;
            }
        }

        return false;
    }

    private static void SimulateChildren(Transform t, float seconds, bool restart)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject child = t.GetChild(i).GameObject;
            if (child.GetComponent<ParticleSystem>() is { } ps)
            {
                ps.Simulate(seconds, withChildren: true, restart);
            }
            else
            {
                SimulateChildren(child.Transform, seconds, restart);
            }
        }
    }
}
