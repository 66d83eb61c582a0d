/*
 * Holds four floats with componentwise arithmetic and converts implicitly to and from Vector3. As
 * in the smaller vectors, == allows a tolerance while Equals and GetHashCode use the exact
 * components.
 */
namespace Quellbrin.Engine.Maths;

/// <summary>Four floats: a homogeneous point, a shader parameter or a plane.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Vector4 Zero => default;
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator *(Vector4 a, float d) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);

    public static bool operator ==(Vector4 a, Vector4 b)
    {
        Vector4 d = a - b;
        // Compares the squared distance over all four components, so a difference in W alone can
        // make two values unequal.
        return d.X * d.X + d.Y * d.Y + d.Z * d.Z + d.W * d.W < 1e-10f;
    }

    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>
    /// W becomes 0, which in homogeneous terms is a direction that translation does not move; for a
    /// point, build the value with W set to 1.
    /// </summary>
    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    /// <summary>
    /// Drops W without dividing by it: (2, 4, 6, 2) gives (2, 4, 6), not (1, 2, 3).
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    public readonly bool Equals(Vector4 o) => X.Equals(o.X) && Y.Equals(o.Y) && Z.Equals(o.Z) && W.Equals(o.W);

    public override readonly bool Equals(object? obj) => obj is Vector4 v && Equals(v);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2}, {W:F2})");
}
