/*
 * Builds a world-space sphere from an authored radius and the object's transform, and reports a
 * new radius through Changed.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Changed();
        }
    }

    private protected override Shape BuildShape()
    {
        Vector3 s = Transform.LossyScale;
        // Absolute values make mirrored axes count by size: scale (1, -3, 2) gives 3, so radius
        // 0.5 becomes 1.5.
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return Shape.Sphere(Transform.TransformPoint(Center), MathF.Abs(_radius) * scale);
    }
}
