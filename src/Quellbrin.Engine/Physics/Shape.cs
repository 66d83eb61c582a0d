using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Physics;

/// <summary>
/// A convex shape in world space: an oriented box core grown by a radius. A box has radius 0; a sphere is a box
/// of no size grown by its radius.
/// </summary>
internal struct Shape
{
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;

    /// <summary>Half the box's size along its own axes.</summary>
    public Vector3 Half;

    public float Radius;

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 half) => new()
    {
        Center = center,
        AxisX = rotation * Vector3.Right,
        AxisY = rotation * Vector3.Up,
        AxisZ = rotation * Vector3.Forward,
        Half = half,
    };

    public static Shape Sphere(Vector3 center, float radius) => new()
    {
        Center = center,
        AxisX = Vector3.Right,
        AxisY = Vector3.Up,
        AxisZ = Vector3.Forward,
        Radius = radius,
    };

    public readonly bool IsPoint => Half.X <= 0f && Half.Y <= 0f && Half.Z <= 0f;

    public readonly Vector3 ToLocal(Vector3 p) => DirToLocal(p - Center);

    public readonly Vector3 DirToLocal(Vector3 v) => new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));

    public readonly Vector3 ToWorld(Vector3 l) => Center + DirToWorld(l);

    public readonly Vector3 DirToWorld(Vector3 l) => AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;

    /// <summary>The world-axis box around the whole shape.</summary>
    public readonly void GetBounds(out Vector3 min, out Vector3 max)
    {
        var e = new Vector3(
            MathF.Abs(AxisX.X) * Half.X + MathF.Abs(AxisY.X) * Half.Y + MathF.Abs(AxisZ.X) * Half.Z + Radius,
            MathF.Abs(AxisX.Y) * Half.X + MathF.Abs(AxisY.Y) * Half.Y + MathF.Abs(AxisZ.Y) * Half.Z + Radius,
            MathF.Abs(AxisX.Z) * Half.X + MathF.Abs(AxisY.Z) * Half.Y + MathF.Abs(AxisZ.Z) * Half.Z + Radius);
        min = Center - e;
        max = Center + e;
    }

    /// <summary>The nearest point of the core box, in local coordinates.</summary>
    public readonly Vector3 ClampLocal(Vector3 l) => new(
        Mathf.Clamp(l.X, -Half.X, Half.X), Mathf.Clamp(l.Y, -Half.Y, Half.Y), Mathf.Clamp(l.Z, -Half.Z, Half.Z));
}
