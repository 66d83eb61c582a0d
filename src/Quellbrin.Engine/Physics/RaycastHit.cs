using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>Where a ray or a sweep met a collider. An overlap at the start is a hit at distance 0.</summary>
public struct RaycastHit
{
    /// <summary>How far along the cast, in units.</summary>
    public float Distance;

    /// <summary>The touched point on the collider's surface.</summary>
    public Vector3 Point;

    /// <summary>The collider's outward surface normal at the point, of unit length.</summary>
    public Vector3 Normal;

    public Collider Collider;

    public readonly Transform Transform => Collider.Transform;
}
