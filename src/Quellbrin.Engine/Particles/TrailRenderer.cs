using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Particles;

/// <summary>
/// A ribbon through the recent positions of its object, each kept for <see cref="Time"/> seconds, narrowing and
/// changing colour from its head to its tail. Positions are sampled once a frame after the after-frame calls,
/// whether drawn or not; each enable starts an empty trail.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>Seconds by which accumulated frames may fall short of a point's time and still end it, against rounding.</summary>
    private const float TimeTolerance = 1e-5f;

    /// <summary>Seconds each point stays.</summary>
    public float Time = 0.5f;

    /// <summary>Units the object must move before a new point is kept.</summary>
    public float MinVertexDistance = 0.1f;

    /// <summary>Units across at the head.</summary>
    public float Width = 0.5f;

    /// <summary>Multiplies the width from the head (0) to the tail (1).</summary>
    public Curve? WidthOverLength;

    /// <summary>The colour from the head (0) to the tail (1); white without one.</summary>
    public Gradient? ColorOverLength;

    /// <summary>Switched off, the trail keeps no new points and runs out.</summary>
    public bool Emitting = true;

    public int MaxPoints = 64;

    /// <summary>What the ribbon is drawn with; each copy of the object owns its own. Nothing is drawn without one.</summary>
    public Material? Material;

    /// <summary>Orders the draw among those of the same render queue before distance does.</summary>
    public int SortingOrder;

    private Vector3[] _points = [];
    private float[] _born = [];
    private RibbonPoint[] _strip = [];
    private Mesh? _mesh;
    private int _oldest;
    private int _count;
    private float _clock;

    public int PointCount => _count;

    /// <summary>Whether any point is left to draw.</summary>
    public bool IsRunning => _count > 0;

    public void Clear() => _count = 0;

    protected internal override void Created()
    {
        int n = Math.Max(2, MaxPoints);
        _points = new Vector3[n];
        _born = new float[n];
        _strip = new RibbonPoint[n + 1];
        _mesh = Ribbon.Create(n + 1);
        ParticleSimulation.In(GameObject.World);
    }

    protected internal override void OnEnabled() => Clear();

    internal void Step(float seconds)
    {
        _clock += seconds;
        while (_count > 0 && _clock - _born[_oldest] >= Time - TimeTolerance)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }

        if (!Emitting)
        {
            return;
        }

        Vector3 at = Transform.Position;
        if (_count > 0 && Vector3.SqrDistance(_points[Newest], at) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        if (_count == _points.Length)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }

        int slot = (_oldest + _count) % _points.Length;
        _points[slot] = at;
        _born[slot] = _clock;
        _count++;
    }

    /// <summary>Writes the ribbon from the object's current position back to the oldest point, facing the camera.</summary>
    public Mesh BuildMesh(in ViewBasis view)
    {
        int n = 0;
        if (Emitting && _count > 0 && Transform.Position != _points[Newest])
        {
            Point(ref _strip[n++], Transform.Position, 0f);
        }

        for (int k = _count - 1; k >= 0; k--)
        {
            int slot = (_oldest + k) % _points.Length;
            Point(ref _strip[n++], _points[slot], Time > 0f ? (_clock - _born[slot]) / Time : 1f);
        }

        Ribbon.Build(_mesh!, _strip.AsSpan(0, n), view);
        return _mesh!;
    }

    private int Newest => (_oldest + _count - 1) % _points.Length;

    private void Point(ref RibbonPoint p, Vector3 at, float along)
    {
        along = Mathf.Clamp01(along);
        p.Position = at;
        p.U = along;
        p.Width = Width * (WidthOverLength?.Evaluate(along) ?? 1f);
        p.Color = ColorOverLength?.Evaluate(along) ?? Color.White;
    }
}
