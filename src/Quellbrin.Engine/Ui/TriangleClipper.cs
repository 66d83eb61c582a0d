/*
 * Clips one triangle by cutting it against the rectangle's four sides in turn, then splits the
 * remaining polygon into triangles appended to the caller's list. ClipEdge does each cut, reading
 * one stack buffer and writing the other. A triangle wholly outside adds nothing.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Ui;

/// <summary>Cuts triangles to an axis-aligned rectangle, interpolating texture coordinates and colours along the cut.</summary>
internal static class TriangleClipper
{
    public static void Clip(ReadOnlySpan<UiVertex> tri, Rect clip, List<UiVertex> into)
    {
        if (Inside(tri[0], clip) && Inside(tri[1], clip) && Inside(tri[2], clip))
        {
            into.Add(tri[0]);
            into.Add(tri[1]);
            into.Add(tri[2]);
            return;
        }

        // Each cut of a convex polygon adds at most one vertex, so 3 + 4 = 7 fits in 8.
        Span<UiVertex> a = stackalloc UiVertex[8];
        Span<UiVertex> b = stackalloc UiVertex[8];
        tri.CopyTo(a);
        int n = 3;
        n = ClipEdge(a, n, b, 0, clip.XMin, keepAbove: true);
        n = ClipEdge(b, n, a, 0, clip.XMax, keepAbove: false);
        n = ClipEdge(a, n, b, 1, clip.YMin, keepAbove: true);
        // The fourth pass writes back to the first buffer, which the fan below reads. Four
        // vertices give (0, 1, 2) and (0, 2, 3); fewer than three give none.
        n = ClipEdge(b, n, a, 1, clip.YMax, keepAbove: false);
        for (int i = 1; i + 1 < n; i++)
        {
            into.Add(a[0]);
            into.Add(a[i]);
            into.Add(a[i + 1]);
        }
    }

    private static bool Inside(in UiVertex v, Rect r) =>
        v.Position.X >= r.XMin && v.Position.X <= r.XMax && v.Position.Y >= r.YMin && v.Position.Y <= r.YMax;

    /// <summary>
    /// Returns the vertex count written to dst, which must not be src. Points on the edge count as
    /// inside, as in Inside.
    /// </summary>
    private static int ClipEdge(Span<UiVertex> src, int n, Span<UiVertex> dst, int axis, float edge, bool keepAbove)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            UiVertex cur = src[i];
            UiVertex next = src[(i + 1) % n];
            float c = cur.Position[axis] - edge;
            float d = next.Position[axis] - edge;
            bool curIn = keepAbove ? c >= 0f : c <= 0f;
            bool nextIn = keepAbove ? d >= 0f : d <= 0f;
            if (curIn)
            {
                dst[m++] = cur;
            }

            if (curIn != nextIn)
            {
                // The ends lie on different sides, so c - d is never zero. With c = -2 and d = 6,
                // t is 0.25.
                dst[m++] = Lerp(cur, next, c / (c - d));
            }
        }

        return m;
    }

    private static UiVertex Lerp(in UiVertex a, in UiVertex b, float t) => new(
        Vector3.LerpUnclamped(a.Position, b.Position, t),
        new Vector2(a.Uv.X + (b.Uv.X - a.Uv.X) * t, a.Uv.Y + (b.Uv.Y - a.Uv.Y) * t),
        new Color(a.Color.R + (b.Color.R - a.Color.R) * t, a.Color.G + (b.Color.G - a.Color.G) * t, a.Color.B + (b.Color.B - a.Color.B) * t, a.Color.A + (b.Color.A - a.Color.A) * t));
}
