using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>A plane of the points p with Normal · p + Distance = 0; the normal's side is in front.</summary>
public struct Plane : IEquatable<Plane>
{
    public Vector3 Normal;
    public float Distance;

    public Plane(Vector3 normal, float distance)
    {
        Normal = normal;
        Distance = distance;
    }

    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = normal.Normalized;
        Distance = -Vector3.Dot(Normal, point);
    }

    /// <summary>Signed distance of a point; positive in front.</summary>
    public readonly float GetDistanceToPoint(Vector3 p) => Vector3.Dot(Normal, p) + Distance;

    public readonly bool GetSide(Vector3 p) => GetDistanceToPoint(p) > 0f;

    /// <summary>Whether a box lies, at least in part, in front of every plane.</summary>
    public static bool TestBounds(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        for (int i = 0; i < planes.Length; i++)
        {
            Plane p = planes[i];
            Vector3 e = bounds.Extents;
            float reach = MathF.Abs(p.Normal.X) * e.X + MathF.Abs(p.Normal.Y) * e.Y + MathF.Abs(p.Normal.Z) * e.Z;
            if (p.GetDistanceToPoint(bounds.Center) < -reach)
            {
                return false;
            }
        }

        return true;
    }

    public readonly bool Equals(Plane o) => Normal.Equals(o.Normal) && Distance.Equals(o.Distance);

    public override readonly bool Equals(object? obj) => obj is Plane p && Equals(p);

    public override readonly int GetHashCode() => HashCode.Combine(Normal, Distance);

    public static bool operator ==(Plane a, Plane b) => a.Equals(b);

    public static bool operator !=(Plane a, Plane b) => !a.Equals(b);
}
