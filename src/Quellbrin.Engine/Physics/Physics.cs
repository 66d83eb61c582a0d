using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>
/// Casts and overlaps against the running world's colliders. Every call sees the poses of this moment. Lists
/// passed in are cleared and filled; nothing is allocated.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>The nearest collider along a ray.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = PhysicsWorld.MaxCastLength,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        Current.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);

    /// <summary>Every collider along a ray, nearest first; returns how many.</summary>
    public static int RaycastAll(
        Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> into, bool hitTriggers = false) =>
        Current.CastAll(origin, 0f, direction, maxDistance, layerMask, hitTriggers, into);

    /// <summary>Every collider that a sphere moved along a direction touches, nearest first; returns how many.</summary>
    public static int SphereCastAll(
        Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> into,
        bool hitTriggers = false) =>
        Current.CastAll(origin, radius, direction, maxDistance, layerMask, hitTriggers, into);

    /// <summary>Every collider that a sphere overlaps or touches; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> into, bool hitTriggers = false) =>
        Current.Overlap(Shape.Sphere(center, MathF.Max(radius, 0f)), layerMask, hitTriggers, into);

    /// <summary>Every collider that an oriented box, given by its half size, overlaps or touches; returns how many.</summary>
    public static int OverlapBox(
        Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> into, bool hitTriggers = false)
    {
        var half = new Vector3(MathF.Abs(halfExtents.X), MathF.Abs(halfExtents.Y), MathF.Abs(halfExtents.Z));
        return Current.Overlap(Shape.Box(center, rotation, half), layerMask, hitTriggers, into);
    }

    /// <summary>A mask of the given layers.</summary>
    public static int Mask(int layer) => 1 << (layer & 31);

    public static int Mask(int a, int b) => Mask(a) | Mask(b);

    private static PhysicsWorld Current => PhysicsWorld.For(World.Current);
}
