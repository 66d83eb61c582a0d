/*
 * Holds three floats as a mutable value and supplies the world's vector arithmetic: products,
 * projection, interpolation, angles and clamping. The static methods and operators return new
 * values; the fields, the indexer's setter, Set and the instance Normalize change the vector in
 * place. Operations that divide by a length first test for a tiny one and fall back to a defined
 * result, while the division operator itself has no such test. Implicit conversions link it to
 * Vector2, and internal ones to System.Numerics.
 */
using System.Runtime.CompilerServices;

namespace Quellbrin.Engine.Maths;

/// <summary>A point or direction in the Left-handed world: X Right, Y Up, Z away from the camera.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3(float x, float y)
        : this(x, y, 0f)
    {
    }

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The unit vector in this direction; a Zero vector stays Zero.</summary>
    public readonly Vector3 Normalized => Normalize(this);

    public float this[int i]
    {
        readonly get => i switch { 0 => X, 1 => Y, 2 => Z, _ => throw new IndexOutOfRangeException() };
        set
        {
            switch (i)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    public void Set(float nx, float ny, float nz)
    {
        X = nx;
        Y = ny;
        Z = nz;
    }

    /// <summary>
    /// Overwrites this instance, so calling it on a copy, such as the value a property returns,
    /// leaves the source as it was.
    /// </summary>
    public void Normalize() => this = Normalize(this);

    public static Vector3 Normalize(Vector3 v)
    {
        float m = v.Magnitude;
        // Lengths of 1e-5 or less become Zero, so callers can test the result for Zero to detect a
        // missing direction.
        return m > 1e-5f ? v / m : Zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// The order of the operands sets the sign: Right crossed with Up gives Forward, and Up crossed
    /// with Right gives Back. Parallel operands give Zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).SqrMagnitude;

    /// <summary>Linear interpolation; the factor is clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 d = target - current;
        float m = d.Magnitude;
        // Returns the target itself once it is within reach, so repeated calls arrive exactly and
        // do not overshoot. From 0 toward 10 on X with maxDelta 3, the steps are 3, 6, 9, 10. A
        // negative maxDelta moves away from the target.
        return m <= maxDelta || m < 1e-6f ? target : current + d / m * maxDelta;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = onNormal.SqrMagnitude;
        // Dividing by the squared length means onNormal need not be a unit vector: (3, 4, 0) on
        // (2, 0, 0) is a factor of 6 / 4 = 1.5, giving (3, 0, 0). A near-zero onNormal gives Zero.
        return sq < 1e-12f ? Zero : onNormal * (Dot(v, onNormal) / sq);
    }

    /// <summary>
    /// Removes the part along the normal, which may have any length: (3, 4, 0) with normal (2, 0,
    /// 0) leaves (0, 4, 0). With a near-zero normal, v comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>
    /// The normal must have unit length, because it enters twice and is not normalised here; one of
    /// length 2 would make the correction four times too large. (1, -1, 0) off Up gives (1, 1, 0).
    /// </summary>
    public static Vector3 Reflect(Vector3 dir, Vector3 normal) => dir - 2f * Dot(dir, normal) * normal;

    /// <summary>The unsigned angle in degrees; 0 when either vector is Zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float d = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (d < 1e-15f)
        {
            return 0f;
        }

        // The clamp absorbs rounding that would take the cosine outside [-1, 1], where Acos
        // returns NaN.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / d, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float a = Angle(from, to);
        // The cross product supplies the turning sense: from Right to Up about Forward is 90, and
        // from Up to Right is -90. When the dot product is 0, as for opposite vectors, the angle
        // stays positive.
        return Dot(axis, Cross(from, to)) < 0f ? -a : a;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float sq = v.SqrMagnitude;
        // Compares squares, so the root is taken only for a vector that must shrink: (3, 4, 0)
        // with max 2 is scaled by 2 / 5 to (1.2, 1.6, 0). Pass a max of 0 or more, since a
        // negative one passes the squared test by its size and reverses the vector.
        return sq > max * max && sq > 0f ? v * (max / MathF.Sqrt(sq)) : v;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>Equal within a tolerance: the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => SqrDistance(a, b) < 1e-10f;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// Drops Z without a cast in the calling code, so a Vector3 given where a Vector2 is expected
    /// loses its depth.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal readonly System.Numerics.Vector3 ToNumerics() => new(X, Y, Z);

    internal static Vector3 From(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? obj) => obj is Vector3 v && Equals(v);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2})");
}
