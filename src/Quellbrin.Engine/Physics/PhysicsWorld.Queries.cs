/*
 * Answers ray, sphere and overlap queries against the world's colliders. Each query asks Gather
 * for the colliders whose bounds meet its own world box, filters them with Accepts and settles the
 * rest with an exact Geometry test. Casts put a cheaper bounds test in between and sort their hits
 * as they find them. The list Gather returns is shared, so a query must finish reading it before
 * anything gathers again.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The longest cast, in units; longer ones are cut to it.</summary>
    public const float MaxCastLength = 1e6f;

    /// <summary>
    /// Holds hits only while Raycast runs; it is emptied before the return so that it keeps no
    /// collider referenced.
    /// </summary>
    private readonly List<RaycastHit> _castScratch = [];

    /// <summary>Casts a sphere (a ray when the radius is 0) and puts every hit into the list, nearest first.</summary>
    public int CastAll(
        Vector3 origin, float radius, Vector3 direction, float length, int layerMask, bool hitTriggers, List<RaycastHit> into)
    {
        into.Clear();
        Vector3 dir = direction.Normalized;
        // The negated comparison also turns away a NaN length. The list is already cleared, so a
        // refused cast leaves no old hits behind.
        if (dir.SqrMagnitude < 0.5f || !(length >= 0f))
        {
            return 0;
        }

        // An infinite length becomes finite here, which keeps the end point and the gathering box
        // finite too.
        length = MathF.Min(length, MaxCastLength);
        radius = MathF.Max(radius, 0f);
        Vector3 end = origin + dir * length;
        var grow = new Vector3(radius, radius, radius);
        List<Collider> found = Gather(Vector3.Min(origin, end) - grow, Vector3.Max(origin, end) + grow);
        for (int i = 0; i < found.Count; i++)
        {
            Collider c = found[i];
            if (!Accepts(c, layerMask, hitTriggers) || !RayMeetsBounds(c, origin, dir, length, radius))
            {
                continue;
            }

            ref readonly Shape s = ref c.WorldShape;
            float t;
            Vector3 normal, point;
            bool hit;
            // The plain ray test serves only a ray against a box; a cast with a radius, or a
            // sphere as target, needs the sweep.
            if (radius <= 0f && s.Radius <= 0f)
            {
                hit = Geometry.RayBox(in s, origin, dir, length, out t, out normal, out point);
            }
            else
            {
                hit = Geometry.Sweep(in s, origin, origin, radius, dir * length, overlapHits: true, out float f, out normal, out point);
                // The sweep answers with a fraction of the path: 0.25 of a length of 8 is a
                // distance of 2.
                t = f * length;
            }

            if (hit)
            {
                Insert(into, new RaycastHit { Distance = t, Point = point, Normal = normal, Collider = c });
            }
        }

        return into.Count;
    }

    /// <summary>The nearest hit of a ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float length, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        int n = CastAll(origin, 0f, direction, length, layerMask, hitTriggers, _castScratch);
        if (n > 0)
        {
            hit = _castScratch[0];
        }

        _castScratch.Clear();
        return n > 0;
    }

    /// <summary>Puts every collider that a sphere or an oriented box overlaps into the list, in no set order.</summary>
    internal int Overlap(Shape shape, int layerMask, bool hitTriggers, List<Collider> into)
    {
        // The caller's list must not be the one Gather returns, because that one is read while
        // this one grows.
        into.Clear();
        shape.GetBounds(out Vector3 min, out Vector3 max);
        List<Collider> found = Gather(min, max);
        for (int i = 0; i < found.Count; i++)
        {
            Collider c = found[i];
            if (Accepts(c, layerMask, hitTriggers) && Geometry.Overlap(in shape, in c.WorldShape))
            {
                into.Add(c);
            }
        }

        return into.Count;
    }

    /// <summary>What casts and overlaps see: live boxes and spheres on the mask's layers; triggers only when asked.</summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        c.IsLive && c is not CharacterController && InMask(c, layerMask) && (hitTriggers || !c.IsTrigger);

    /// <summary>
    /// Narrows the stretch of the cast that lies inside the grown bounds, axis by axis. From 0
    /// along +X with radius 0.5, bounds of 2 to 4 leave 1.5 to 4.5. It only rules colliders out;
    /// the exact test decides.
    /// </summary>
    private static bool RayMeetsBounds(Collider c, Vector3 origin, Vector3 dir, float length, float radius)
    {
        float near = 0f, far = length;
        for (int i = 0; i < 3; i++)
        {
            float lo = c.BoundsMin[i] - radius, hi = c.BoundsMax[i] + radius, o = origin[i], d = dir[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                // A cast that runs parallel to this pair of faces can't be divided by d; it either
                // stays between them throughout or misses.
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far + Geometry.Touch)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Keeps the hits ordered by distance; equal distances keep their order of discovery.</summary>
    private static void Insert(List<RaycastHit> into, RaycastHit hit)
    {
        int i = into.Count;
        // Walks back from the end past strictly farther hits: a 2 put into 1, 3, 4 lands at index
        // 1.
        while (i > 0 && into[i - 1].Distance > hit.Distance)
        {
            i--;
        }

        into.Insert(i, hit);
    }
}
