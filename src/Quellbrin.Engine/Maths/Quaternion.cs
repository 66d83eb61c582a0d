/*
 * Builds rotations from axes, Euler angles or directions, and blends, compares and applies them.
 * FromToRotation ends in AngleAxis, while LookRotation goes through a Matrix4x4 basis and reads
 * its Rotation. The maths expects unit length, which the constructor does not enforce. A
 * quaternion and its negation are the same rotation, so Angle, the blends and == allow for either
 * sign. The default value is all zeros, not Identity.
 */
namespace Quellbrin.Engine.Maths;

/// <summary>
/// A rotation. Euler angles are degrees, applied z first, then x, then y; +90 about z takes +x to +y,
/// and facing left is yaw 180.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>Euler angles in degrees, read back in [0, 360) with x within 90 of 0.</summary>
    public readonly Vector3 EulerAngles => EulerReader.Read(this);

    public readonly Quaternion Normalized
    {
        get
        {
            float m = MathF.Sqrt(X * X + Y * Y + Z * Z + W * W);
            return m < 1e-12f ? Identity : new Quaternion(X / m, Y / m, Z / m, W / m);
        }
    }

    /// <summary>A rotation by degrees about an axis; a zero axis gives the identity.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        float m = axis.Magnitude;
        if (m < 1e-12f)
        {
            return Identity;
        }

        float half = degrees * Mathf.Deg2Rad * 0.5f;
        // Dividing by the axis length here spares callers from normalising: 90 degrees about (0,
        // 0, 2) gives s = 0.3536, z = 0.7071 and w = 0.7071.
        float s = MathF.Sin(half) / m;
        return new Quaternion(axis.X * s, axis.Y * s, axis.Z * s, MathF.Cos(half));
    }

    /// <summary>The rotation of Euler angles in degrees: z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        float hx = x * Mathf.Deg2Rad * 0.5f, hy = y * Mathf.Deg2Rad * 0.5f, hz = z * Mathf.Deg2Rad * 0.5f;
        float sx = MathF.Sin(hx), cx = MathF.Cos(hx);
        float sy = MathF.Sin(hy), cy = MathF.Cos(hy);
        float sz = MathF.Sin(hz), cz = MathF.Cos(hz);
        var qx = new Quaternion(sx, 0f, 0f, cx);
        var qy = new Quaternion(0f, sy, 0f, cy);
        var qz = new Quaternion(0f, 0f, sz, cz);
        // The rightmost factor acts first. EulerReader takes its angles from a matrix in this same
        // order, so changing one without the other breaks the round trip.
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    public static Quaternion Inverse(Quaternion q)
    {
        float n = q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W;
        // Dividing by the squared length keeps this a true inverse when q is not of unit length.
        return n < 1e-12f ? Identity : new Quaternion(-q.X / n, -q.Y / n, -q.Z / n, q.W / n);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as one rotation, and the cap stops rounding above 1
        // from making Acos return NaN. Past 1 - 1e-6 the result is 0, so turns under about 0.16
        // degrees count as none.
        float d = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return d > 1f - 1e-6f ? 0f : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>The rotation that turns one direction onto another; zero vectors give the identity.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 f = from.Normalized, t = to.Normalized;
        if (f.SqrMagnitude < 0.5f || t.SqrMagnitude < 0.5f)
        {
            return Identity;
        }

        float d = Mathf.Clamp(Vector3.Dot(f, t), -1f, 1f);
        if (d > 1f - 1e-6f)
        {
            return Identity;
        }

        if (d < -1f + 1e-6f)
        {
            // Opposite directions have a zero cross product and so give no axis; any perpendicular
            // one serves for a half turn. Up takes over when f lies along Right, where this
            // product vanishes too.
            Vector3 axis = Vector3.Cross(Vector3.Right, f);
            if (axis.SqrMagnitude < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.Up, f);
            }

            return AngleAxis(180f, axis);
        }

        return AngleAxis(MathF.Acos(d) * Mathf.Rad2Deg, Vector3.Cross(f, t));
    }

    /// <summary>The rotation whose forward is the given direction and whose up is as near the given up as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = forward.Normalized;
        if (f.SqrMagnitude < 0.5f)
        {
            return Identity;
        }

        Vector3 r = Vector3.Cross(up, f).Normalized;
        // Here up is zero or parallel to forward and cannot fix the roll, so the shortest turn
        // from Forward is used.
        if (r.SqrMagnitude < 0.5f)
        {
            return FromToRotation(Vector3.Forward, f);
        }

        Vector3 u = Vector3.Cross(f, r);
        return Matrix4x4.FromBasis(r, u, f).Rotation;
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float d = Dot(a, b);
        // Negating b keeps its rotation but makes the blend go the short way round.
        if (d < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
            d = -d;
        }

        // Close together, sin(th) nears 0 and the weights below lose precision, so a normalised
        // straight blend is used.
        if (d > 0.9995f)
        {
            return new Quaternion(
                a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t).Normalized;
        }

        float th = MathF.Acos(d);
        float s = MathF.Sin(th);
        // These weights keep the turning speed constant: with th at 60 degrees and t = 0.5, both
        // are 0.5 / 0.866 = 0.577.
        float wa = MathF.Sin((1f - t) * th) / s, wb = MathF.Sin(t * th) / s;
        return new Quaternion(a.X * wa + b.X * wb, a.Y * wa + b.Y * wb, a.Z * wa + b.Z * wb, a.W * wa + b.W * wb);
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        if (Dot(a, b) < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
        }

        return new Quaternion(
            a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t).Normalized;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float a = Angle(from, to);
        // With 90 degrees to go and maxDegrees 30 the factor is 1/3; the cap at 1 stops at the
        // target and prevents overshoot.
        return a < 1e-6f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / a));
    }

    /// <summary>A x B applies B first.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
        a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        float x2 = q.X * 2f, y2 = q.Y * 2f, z2 = q.Z * 2f;
        float xx = q.X * x2, yy = q.Y * y2, zz = q.Z * z2;
        float xy = q.X * y2, xz = q.X * z2, yz = q.Y * z2;
        float wx = q.W * x2, wy = q.W * y2, wz = q.W * z2;
        return new Vector3(
            (1f - (yy + zz)) * v.X + (xy - wz) * v.Y + (xz + wy) * v.Z,
            (xy + wz) * v.X + (1f - (xx + zz)) * v.Y + (yz - wx) * v.Z,
            (xz - wy) * v.X + (yz + wx) * v.Y + (1f - (xx + yy)) * v.Z);
    }

    /// <summary>
    /// Tolerant, and true for a unit q against -q, unlike Equals, which is exact and is what hashed
    /// collections use.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f || Dot(a, b) < -0.999999f;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion o) => X.Equals(o.X) && Y.Equals(o.Y) && Z.Equals(o.Z) && W.Equals(o.W);

    public override readonly bool Equals(object? obj) => obj is Quaternion q && Equals(q);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F4}, {Y:F4}, {Z:F4}, {W:F4})");
}
