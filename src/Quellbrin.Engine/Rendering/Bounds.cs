/*
 * Keeps a box as a centre and half sizes, from which the full size and corners are worked out on
 * demand, so moving the centre moves the whole box.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>An axis-aligned box by its centre and half sizes.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public readonly Vector3 Size => Extents * 2f;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// Corners 2 and 6 on an axis give centre 4 and size 4, which the constructor halves to 2.
    /// Corners are not reordered: a min above its max gives a negative extent, and Contains then
    /// fails for every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The box that holds this one after the matrix is applied.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m)
    {
        Vector3 c = m.MultiplyPoint3x4(Center);
        // Absolute values add up each axis's furthest reach, so a quarter turn about z takes
        // extents (2, 1, 0) to (1, 2, 0).
        Vector3 e = new(
            MathF.Abs(m.M00) * Extents.X + MathF.Abs(m.M01) * Extents.Y + MathF.Abs(m.M02) * Extents.Z,
            MathF.Abs(m.M10) * Extents.X + MathF.Abs(m.M11) * Extents.Y + MathF.Abs(m.M12) * Extents.Z,
            MathF.Abs(m.M20) * Extents.X + MathF.Abs(m.M21) * Extents.Y + MathF.Abs(m.M22) * Extents.Z);
        // Set by field, since the constructor would halve the extents again.
        return new Bounds { Center = c, Extents = e };
    }

    public readonly bool Contains(Vector3 p)
    {
        Vector3 d = p - Center;
        // Points on a face count as inside.
        return MathF.Abs(d.X) <= Extents.X && MathF.Abs(d.Y) <= Extents.Y && MathF.Abs(d.Z) <= Extents.Z;
    }

    public readonly bool Equals(Bounds o) => Center.Equals(o.Center) && Extents.Equals(o.Extents);

    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);

    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
}
