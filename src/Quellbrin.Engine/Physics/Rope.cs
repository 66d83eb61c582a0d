using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Physics;

/// <summary>
/// A hanging chain of points kept at fixed distances, its first point pinned to a root that its owner moves: hair
/// and weapon chains. Its owner steps it; it meets nothing but an optional plane.
/// </summary>
public sealed class Rope
{
    private readonly Vector3[] _points;
    private readonly Vector3[] _previous;
    private readonly float[] _lengths;
    private Vector3 _push;
    private bool _hasPlane;
    private Vector3 _planeNormal;
    private float _planeOffset;

    /// <summary>A rope through the given points, with the distances between them as its lengths.</summary>
    public Rope(ReadOnlySpan<Vector3> points)
    {
        _points = points.ToArray();
        _previous = points.ToArray();
        _lengths = new float[Math.Max(0, points.Length - 1)];
        for (int i = 0; i < _lengths.Length; i++)
        {
            _lengths[i] = Vector3.Distance(points[i], points[i + 1]);
        }
    }

    public int Count => _points.Length;

    public Vector3 this[int index] => _points[index];

    /// <summary>Units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The share of its speed that each point loses every step, 0 to 1.</summary>
    public float Damping { get; set; } = 0.05f;

    /// <summary>How many times a step pulls the lengths right; more is stiffer.</summary>
    public int Iterations { get; set; } = 4;

    /// <summary>Where the first point is held.</summary>
    public Vector3 Root
    {
        get => _points.Length > 0 ? _points[0] : Vector3.Zero;
        set
        {
            if (_points.Length > 0)
            {
                _points[0] = value;
                _previous[0] = value;
            }
        }
    }

    /// <summary>An acceleration (wind) for the next step only.</summary>
    public void Push(Vector3 acceleration) => _push += acceleration;

    /// <summary>Keeps the points on the side of a plane that its normal faces.</summary>
    public void SetPlane(Vector3 normal, Vector3 point)
    {
        _planeNormal = normal.Normalized;
        _planeOffset = Vector3.Dot(_planeNormal, point);
        _hasPlane = _planeNormal.SqrMagnitude > 0.5f;
    }

    public void ClearPlane() => _hasPlane = false;

    /// <summary>Puts every point at the given places, at rest.</summary>
    public void Place(ReadOnlySpan<Vector3> points)
    {
        int n = Math.Min(points.Length, _points.Length);
        for (int i = 0; i < n; i++)
        {
            _points[i] = points[i];
            _previous[i] = points[i];
        }
    }

    /// <summary>Moves the rope on by some seconds.</summary>
    public void Step(float seconds)
    {
        Vector3 accel = (Gravity + _push) * (seconds * seconds);
        _push = Vector3.Zero;
        float keep = 1f - Mathf.Clamp01(Damping);
        for (int i = 1; i < _points.Length; i++)
        {
            Vector3 p = _points[i];
            _points[i] = p + (p - _previous[i]) * keep + accel;
            _previous[i] = p;
        }

        for (int k = 0; k < Iterations; k++)
        {
            for (int i = 0; i < _lengths.Length; i++)
            {
                Keep(i);
            }

            if (_hasPlane)
            {
                for (int i = 1; i < _points.Length; i++)
                {
                    float d = Vector3.Dot(_planeNormal, _points[i]) - _planeOffset;
                    if (d < 0f)
                    {
                        _points[i] -= _planeNormal * d;
                    }
                }
            }
        }
    }

    /// <summary>Pulls one segment back to its length; the pinned root never moves.</summary>
    private void Keep(int i)
    {
        Vector3 a = _points[i], b = _points[i + 1];
        Vector3 d = b - a;
        float m = d.Magnitude;
        if (m < 1e-9f)
        {
            return;
        }

        Vector3 fix = d * ((m - _lengths[i]) / m);
        if (i == 0)
        {
            _points[1] = b - fix;
        }
        else
        {
            _points[i] = a + fix * 0.5f;
            _points[i + 1] = b - fix * 0.5f;
        }
    }
}
