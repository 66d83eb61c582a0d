using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Physics;

/// <summary>
/// Distances, penetrations and times of impact between a <see cref="Shape"/> and a segment grown by a radius
/// (a capsule; a sphere when the segment is a point; a ray when the radius is 0 too).
/// </summary>
internal static class Geometry
{
    /// <summary>How near a sweep must come, in units, to count as touching.</summary>
    public const float Touch = 1e-4f;

    private const int MaxAdvances = 32;

    /// <summary>
    /// The gap between the shape and the grown segment (negative when they overlap), the normal from the shape
    /// towards the segment, and the touched point on the shape's surface.
    /// </summary>
    public static float Separation(in Shape s, Vector3 a, Vector3 b, float radius, out Vector3 normal, out Vector3 point)
    {
        ClosestOnSegment(in s, a, b, out Vector3 onSegment, out Vector3 onCore);
        Vector3 diff = onSegment - onCore;
        float d = diff.Magnitude;
        float total = radius + s.Radius;
        if (d > 1e-6f)
        {
            normal = diff / d;
            point = onCore + normal * s.Radius;
            return d - total;
        }

        float depth = CorePenetration(in s, a, b, out normal);
        point = s.IsPoint ? s.Center + normal * s.Radius : SurfaceAlong(in s, onSegment, normal);
        return -(depth + total);
    }

    /// <summary>
    /// When the grown segment, moved by delta, first touches the shape: t in [0, 1] of delta. An overlap at the
    /// start gives t 0 with the way out as the normal, whichever way the move goes when overlapHits is set, and only
    /// when the move goes further in otherwise.
    /// </summary>
    public static bool Sweep(
        in Shape s, Vector3 a, Vector3 b, float radius, Vector3 delta, bool overlapHits, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        for (int i = 0; i < MaxAdvances; i++)
        {
            Vector3 move = delta * t;
            float gap = Separation(in s, a + move, b + move, radius, out normal, out point);
            float approach = -Vector3.Dot(delta, normal);
            if (gap <= Touch)
            {
                // Touching while moving away or along the surface is no hit; an overlap at the start is one when asked.
                return approach > 1e-12f || (i == 0 && overlapHits && gap <= 0f);
            }

            if (approach <= 1e-12f)
            {
                return false;
            }

            // The distance is convex along a straight move, so this step never passes the first touch.
            t += gap / approach;
            if (t > 1f)
            {
                return false;
            }
        }

        Separation(in s, a + delta * t, b + delta * t, radius, out normal, out point);
        return true;
    }

    /// <summary>A ray against the box core of a shape of radius 0; an origin inside gives distance 0 at the nearest face.</summary>
    public static bool RayBox(in Shape s, Vector3 origin, Vector3 dir, float length, out float t, out Vector3 normal, out Vector3 point)
    {
        Vector3 o = s.ToLocal(origin);
        Vector3 v = s.DirToLocal(dir);
        t = 0f;
        normal = default;
        point = default;
        if (MathF.Abs(o.X) <= s.Half.X && MathF.Abs(o.Y) <= s.Half.Y && MathF.Abs(o.Z) <= s.Half.Z)
        {
            Vector3 local = NearestFace(in s, o, out Vector3 localNormal);
            point = s.ToWorld(local);
            normal = s.DirToWorld(localNormal);
            return true;
        }

        float near = 0f, far = length;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], vi = v[i], h = s.Half[i];
            if (MathF.Abs(vi) < 1e-12f)
            {
                if (oi < -h || oi > h)
                {
                    return false;
                }

                continue;
            }

            float inv = 1f / vi;
            float t0 = (-h - oi) * inv, t1 = (h - oi) * inv;
            float entrySign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                entrySign = 1f;
            }

            if (t0 > near)
            {
                near = t0;
                axis = i;
                sign = entrySign;
            }

            far = MathF.Min(far, t1);
            if (near > far)
            {
                return false;
            }
        }

        if (axis < 0)
        {
            return false;
        }

        t = near;
        var n = default(Vector3);
        n[axis] = sign;
        normal = s.DirToWorld(n);
        point = origin + dir * t;
        return true;
    }

    /// <summary>The overlap of two boxes of radius 0 along the axis of least overlap; the normal points from b to a.</summary>
    public static float BoxBox(in Shape a, in Shape b, out Vector3 normal)
    {
        Vector3 d = a.Center - b.Center;
        float best = float.MaxValue;
        normal = Vector3.Up;
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.AxisX;
        axes[1] = a.AxisY;
        axes[2] = a.AxisZ;
        axes[3] = b.AxisX;
        axes[4] = b.AxisY;
        axes[5] = b.AxisZ;
        int n = 6;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 3; j < 6; j++)
            {
                Vector3 c = Vector3.Cross(axes[i], axes[j]);
                float m = c.Magnitude;
                if (m > 1e-4f)
                {
                    axes[n++] = c / m;
                }
            }
        }

        for (int i = 0; i < n; i++)
        {
            Vector3 l = axes[i];
            float dist = Vector3.Dot(d, l);
            float overlap = Extent(in a, l) + Extent(in b, l) - MathF.Abs(dist);
            if (overlap < best)
            {
                best = overlap;
                normal = dist < 0f ? -l : l;
            }
        }

        return best;
    }

    /// <summary>True when two shapes overlap or touch.</summary>
    public static bool Overlap(in Shape a, in Shape b) => Penetration(in a, in b, out _) >= -Touch;

    /// <summary>
    /// How deep a lies in b (negative: the gap between them) and the way for a to get out. One of the two is
    /// a sphere or an upright capsule, or both are plain boxes.
    /// </summary>
    public static float Penetration(in Shape a, in Shape b, out Vector3 normal)
    {
        if (IsSegment(in a))
        {
            Ends(in a, out Vector3 a0, out Vector3 a1);
            return -Separation(in b, a0, a1, a.Radius, out normal, out _);
        }

        if (IsSegment(in b))
        {
            Ends(in b, out Vector3 b0, out Vector3 b1);
            float gap = Separation(in a, b0, b1, b.Radius, out Vector3 n, out _);
            normal = -n;
            return -gap;
        }

        return BoxBox(in a, in b, out normal) + a.Radius + b.Radius;
    }

    /// <summary>A shape whose core is a point or a segment along its own y axis.</summary>
    public static bool IsSegment(in Shape s) => s.Half.X <= 0f && s.Half.Z <= 0f;

    /// <summary>The two ends of a segment core.</summary>
    public static void Ends(in Shape s, out Vector3 a, out Vector3 b)
    {
        a = s.Center - s.AxisY * s.Half.Y;
        b = s.Center + s.AxisY * s.Half.Y;
    }

    /// <summary>Half the width of a shape's core box along a unit axis.</summary>
    public static float Extent(in Shape s, Vector3 l) =>
        MathF.Abs(Vector3.Dot(s.AxisX, l)) * s.Half.X + MathF.Abs(Vector3.Dot(s.AxisY, l)) * s.Half.Y + MathF.Abs(Vector3.Dot(s.AxisZ, l)) * s.Half.Z;

    /// <summary>The nearest points of a segment and of a shape's core box.</summary>
    public static void ClosestOnSegment(in Shape s, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onCore)
    {
        Vector3 la = s.ToLocal(a);
        Vector3 ld = s.DirToLocal(b - a);
        float best = BestParameter(in s, la, ld);
        Vector3 lp = la + ld * best;
        onSegment = a + (b - a) * best;
        onCore = s.ToWorld(s.ClampLocal(lp));
    }

    /// <summary>
    /// The parameter of the segment point nearest the box. The squared distance is one quadratic between the
    /// places where the segment crosses the box's face planes, so each piece is solved exactly.
    /// </summary>
    private static float BestParameter(in Shape s, Vector3 la, Vector3 ld)
    {
        if (ld.SqrMagnitude < 1e-14f)
        {
            return 0f;
        }

        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0f;
        cuts[n++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            float di = ld[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                continue;
            }

            float h = s.Half[i];
            float c0 = (-h - la[i]) / di, c1 = (h - la[i]) / di;
            if (c0 > 0f && c0 < 1f)
            {
                cuts[n++] = c0;
            }

            if (c1 > 0f && c1 < 1f)
            {
                cuts[n++] = c1;
            }
        }

        for (int i = 1; i < n; i++)
        {
            float v = cuts[i];
            int j = i - 1;
            while (j >= 0 && cuts[j] > v)
            {
                cuts[j + 1] = cuts[j];
                j--;
            }

            cuts[j + 1] = v;
        }

        float bestS = 0f, bestD = float.MaxValue;
        for (int k = 0; k + 1 < n; k++)
        {
            float s0 = cuts[k], s1 = cuts[k + 1];
            Vector3 mid = la + ld * ((s0 + s1) * 0.5f);
            float num = 0f, den = 0f;
            for (int i = 0; i < 3; i++)
            {
                float h = s.Half[i];
                float c = mid[i] > h ? h : mid[i] < -h ? -h : float.NaN;
                if (float.IsNaN(c))
                {
                    continue;
                }

                num += ld[i] * (c - la[i]);
                den += ld[i] * ld[i];
            }

            float sc = den > 0f ? Mathf.Clamp(num / den, s0, s1) : s0;
            Vector3 p = la + ld * sc;
            float dist = (p - s.ClampLocal(p)).SqrMagnitude;
            if (dist < bestD)
            {
                bestD = dist;
                bestS = sc;
            }
        }

        return bestS;
    }

    /// <summary>How deep a segment that touches the core box lies in it, and the shortest way out.</summary>
    private static float CorePenetration(in Shape s, Vector3 a, Vector3 b, out Vector3 normal)
    {
        Vector3 la = s.ToLocal(a), lb = s.ToLocal(b);
        Vector3 m = (la + lb) * 0.5f, e = (lb - la) * 0.5f;
        float best = float.MaxValue;
        Vector3 bestAxis = Vector3.Up;
        float eLength = e.Magnitude;
        for (int k = 0; k < 6; k++)
        {
            Vector3 l;
            if (k < 3)
            {
                l = default;
                l[k] = 1f;
            }
            else
            {
                if (eLength < 1e-6f)
                {
                    break;
                }

                var unit = default(Vector3);
                unit[k - 3] = 1f;
                l = Vector3.Cross(e / eLength, unit);
                float lm = l.Magnitude;
                if (lm < 1e-4f)
                {
                    continue;
                }

                l /= lm;
            }

            float dist = Vector3.Dot(m, l);
            float depth = MathF.Abs(l.X) * s.Half.X + MathF.Abs(l.Y) * s.Half.Y + MathF.Abs(l.Z) * s.Half.Z
                + MathF.Abs(Vector3.Dot(e, l)) - MathF.Abs(dist);
            if (depth < best)
            {
                best = depth;
                bestAxis = dist < 0f ? -l : l;
            }
        }

        normal = s.DirToWorld(bestAxis);
        return MathF.Max(best, 0f);
    }

    /// <summary>Where the way out along a normal leaves the core box, from a point inside it.</summary>
    private static Vector3 SurfaceAlong(in Shape s, Vector3 inside, Vector3 normal)
    {
        Vector3 l = s.ToLocal(inside);
        Vector3 n = s.DirToLocal(normal);
        float exit = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(n[i]) > 1e-9f)
            {
                exit = MathF.Min(exit, ((n[i] > 0f ? s.Half[i] : -s.Half[i]) - l[i]) / n[i]);
            }
        }

        return s.ToWorld(exit == float.MaxValue ? l : l + n * MathF.Max(exit, 0f)) + normal * s.Radius;
    }

    /// <summary>The nearest face point to a local point inside the box, and that face's local normal.</summary>
    private static Vector3 NearestFace(in Shape s, Vector3 l, out Vector3 localNormal)
    {
        int axis = 0;
        float least = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float room = s.Half[i] - MathF.Abs(l[i]);
            if (room < least)
            {
                least = room;
                axis = i;
            }
        }

        float sign = l[axis] < 0f ? -1f : 1f;
        localNormal = default;
        localNormal[axis] = sign;
        l[axis] = sign * s.Half[axis];
        return l;
    }
}
