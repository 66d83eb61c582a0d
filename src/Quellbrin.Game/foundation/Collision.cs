using Quellbrin.Engine.Maths;

#pragma warning disable CS8981 // The namespace keeps its established lower-case name.
namespace Quellbrin.Game.lib;
#pragma warning restore CS8981

/// <summary>The sphere and capsule tests with which characters resolve melee and shot hits.</summary>
public static class Collision
{
    /// <summary>
    /// Hit when the centres are strictly closer than the radii together. The hit point lies beyond the first centre,
    /// half the centre distance away from the second.
    /// </summary>
    public static bool SphereCheckSphere(Vector3 p, Vector3 q, float r0, float r1, out Vector3 HitPos)
    {
        float reach = r0 + r1;
        if (Vector3.SqrDistance(p, q) < reach * reach)
        {
            HitPos = p + (p - q) * 0.5f;
            return true;
        }

        HitPos = default;
        return false;
    }

    /// <summary>A sphere against the capsule along a to b; touching counts. A capsule of no length is the sphere test.</summary>
    public static bool CapsuleCheckSphere(Vector3 s, Vector3 a, Vector3 b, float r0, float r1, out Vector3 HitPos)
    {
        Vector3 axis = b - a;
        float lengthSquared = Vector3.Dot(axis, axis);
        if (lengthSquared == 0f)
        {
            return SphereCheckSphere(s, a, r0, r1, out HitPos);
        }

        float t = Math.Clamp(Vector3.Dot(s - a, axis) / lengthSquared, 0f, 1f);
        Vector3 c = a + axis * t;
        float reach = r0 + r1;
        if (Vector3.SqrDistance(c, s) <= reach * reach)
        {
            HitPos = c + (c - s) * 0.5f;
            return true;
        }

        HitPos = default;
        return false;
    }
}
