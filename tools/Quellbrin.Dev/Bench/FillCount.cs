using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// Where the pixels of a frame go: the screen area that each draw list covers with its draws, counted triangle by
/// triangle after clipping to its viewport, split into opaque and transparent queues, with the clears and
/// full-screen passes beside them. Figures are in screens (1.0 is every pixel of the logical screen once). The screens
/// shaded are what writes colour: colour clears, draws and filter passes; a clear of depth alone is not among them, nor
/// the overlay's cover written into depth alone, nor the pixels of a draw that fail its depth test against what was
/// drawn in front of them before, which the rasteriser rejects before shading. Those are found pixel by pixel, with
/// the renderer's depth rules.
/// </summary>
public sealed class FillCount
{
    private const int Shown = 16;

    private readonly List<(string List, DrawItem Item, double Screens)> _biggest = [];

    private readonly float[] _depth;
    private readonly int _width, _height;
    private Texture? _depthTarget;

    /// <summary>The projection that a list's overlay cover is drawn with.</summary>
    private readonly Matrix4x4 _cover;

    private FillCount(RenderSystem system, int width, int height)
    {
        _width = width;
        _height = height;
        _depth = new float[width * height];
        double screen = (double)width * height;
        _cover = DrawList.NearestDepth(system.Overlay.Projection * system.Overlay.View);
        IReadOnlyList<DrawList> lists = system.CameraLists;
        for (int i = 0; i < lists.Count; i++)
        {
            Lists.Add(Count(lists[i], screen, i.ToString(CultureInfo.InvariantCulture)));
        }

        Lists.Add(Count(system.Overlay, screen, "overlay"));
    }

    /// <summary>One list's share of the frame.</summary>
    public sealed record ListFill(string Name, string Camera, int Draws, double Clear, double Opaque, double Transparent, bool Filtered, bool ClearsColour)
    {
        /// <summary>The screens that the draws cover but leave unshaded, failing the depth test against what is in front.</summary>
        public double Hidden { get; init; }

        /// <summary>The screens that this list writes colour to.</summary>
        public double Shaded => (ClearsColour ? Clear : 0) + Opaque + Transparent + (Filtered ? 1 : 0);
    }

    public List<ListFill> Lists { get; } = [];

    /// <summary>The screens of colour written in the frame, by every list.</summary>
    public double ShadedScreens => Lists.Sum(l => l.Shaded);

    /// <summary>Counts the last frame's lists of a render system on a logical screen of the given size.</summary>
    public static FillCount Of(RenderSystem system, int width, int height) => new(system, width, height);

    /// <summary>Writes a line for each list and the largest single draws.</summary>
    public void Report(TextWriter log)
    {
        foreach (ListFill l in Lists)
        {
            log.WriteLine(FormattableString.Invariant(
                $"fill: list {l.Name,-8} {l.Camera,-40} draws {l.Draws,5}  clear {l.Clear,5:0.00}  opaque {l.Opaque,5:0.00}  transparent {l.Transparent,5:0.00}  hidden by depth {l.Hidden,5:0.00}{(l.Filtered ? "  + filter pass 1.00" : "")}  shaded {l.Shaded,5:0.00}"));
        }

        _biggest.Sort(static (a, b) => b.Screens.CompareTo(a.Screens));
        for (int i = 0; i < _biggest.Count && i < Shown; i++)
        {
            (string list, DrawItem item, double screens) = _biggest[i];
            log.WriteLine(FormattableString.Invariant(
                $"fill:   {screens:0.00}  list {list} queue {item.RenderQueue} {item.Material.Shader} {item.Material.Name} {item.Material.MainTexture?.Name} {Texels(item)} / {item.Mesh.Name} ({item.Mesh.IndexCount / 3} tris){Scissor(item)}"));
        }
    }

    private ListFill Count(DrawList list, double screen, string name)
    {
        Rect r = list.PixelRect;
        double clear = list.ClearFlags == CameraClearFlags.Nothing ? 0 : r.Width * r.Height / screen;
        double opaque = 0, transparent = 0, hidden = 0;
        if (list.ClearFlags != CameraClearFlags.Nothing || !ReferenceEquals(list.Target, _depthTarget))
        {
            Array.Fill(_depth, 1f);
            _depthTarget = list.Target;
        }

        // As the renderer draws: an opaque draw that tests depth writes it; a transparent one tests it once something has.
        bool written = list.ClearFlags == CameraClearFlags.Nothing;

        // The overlay's covering triangles go into depth first, nearer than anything, and shade nothing.
        if (list.OverlayCover is { } cover && list.ClearFlags != CameraClearFlags.Nothing)
        {
            Area(cover, _cover, r, default, new DepthPass(_depth, _width, _height, Tests: false, Writes: true));
            written = true;
        }

        foreach (DrawItem item in list.Items)
        {
            (Matrix4x4 projection, Rect pixels) = item.Viewport == 0
                ? (list.Projection, r)
                : (list.Viewports[item.Viewport - 1].Projection, list.Viewports[item.Viewport - 1].Pixels);
            bool depth = ShaderNames.TestsDepth(item.Material.Shader);
            bool writes = depth && !item.IsTransparent;
            var pass = new DepthPass(_depth, _width, _height, depth && (writes || written), writes);
            written |= writes;
            (double area, double shaded) = Area(item.Mesh, projection * list.View * item.Matrix, pixels, item.Scissor, pass);
            area /= screen;
            shaded /= screen;
            hidden += area - shaded;
            if (item.IsTransparent)
            {
                transparent += shaded;
            }
            else
            {
                opaque += shaded;
            }

            _biggest.Add((name, item, area));
        }

        string camera = list.Camera is { } c ? $"{c.GameObject.Name} {list.ClearFlags}{(list.Target is null ? "" : " to texture")}" : "";
        return new ListFill(name, camera, list.Items.Count, clear, opaque, transparent, list.Target is null && list.Filters.Count > 0, list.ClearsColour) { Hidden = hidden };
    }

    /// <summary>The depth buffer of the pixels counted so far, 1 the farthest, and how a draw meets it.</summary>
    private readonly record struct DepthPass(float[] Depth, int Width, int Height, bool Tests, bool Writes);

    private static string Scissor(DrawItem item) =>
        item.Scissor.IsEmpty ? "" : FormattableString.Invariant($" confined to {item.Scissor.Width}x{item.Scissor.Height} at {item.Scissor.X},{item.Scissor.Y}");

    private static string Texels(DrawItem item)
    {
        if (item.Material.MainTexture is not { } tex)
        {
            return "";
        }

        float u0 = 1, v0 = 1, u1 = 0, v1 = 0;
        foreach (Vector2 uv in item.Mesh.Uv)
        {
            u0 = MathF.Min(u0, uv.X); u1 = MathF.Max(u1, uv.X); v0 = MathF.Min(v0, uv.Y); v1 = MathF.Max(v1, uv.Y);
        }

        int x0 = (int)(Math.Clamp(u0, 0, 1) * (tex.Width - 1)), x1 = (int)(Math.Clamp(u1, 0, 1) * (tex.Width - 1));
        int y0 = (int)((1 - Math.Clamp(v1, 0, 1)) * (tex.Height - 1)), y1 = (int)((1 - Math.Clamp(v0, 0, 1)) * (tex.Height - 1));
        long clear = 0, solid = 0, all = 0;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                byte a = tex.Pixels[(y * tex.Width + x) * 4 + 3];
                all++;
                clear += a == 0 ? 1 : 0;
                solid += a == 255 ? 1 : 0;
            }
        }

        return FormattableString.Invariant($"{tex.Width}x{tex.Height} rect {x1 - x0 + 1}x{y1 - y0 + 1} clear {clear * 100 / Math.Max(1, all)}% solid {solid * 100 / Math.Max(1, all)}% col {item.Material.Color.A:0.00}");
    }

    /// <summary>
    /// The pixels that a mesh's triangles cover inside a viewport, and inside the draw's scissor when it has one,
    /// overlaps counted as often as drawn.
    /// </summary>
    private static (double Area, double Shaded) Area(Mesh mesh, Matrix4x4 mvp, Rect pixels, PixelBox scissor, DepthPass depth)
    {
        // The scissor's edges in the viewport's normalised device units, -1 to 1.
        (float left, float right, float bottom, float top) = scissor.IsEmpty
            ? (-1f, 1f, -1f, 1f)
            : ((scissor.X - pixels.X) / pixels.Width * 2f - 1f, (scissor.XMax - pixels.X) / pixels.Width * 2f - 1f,
                (scissor.Y - pixels.Y) / pixels.Height * 2f - 1f, (scissor.YMax - pixels.Y) / pixels.Height * 2f - 1f);
        if (mesh.Topology != MeshTopology.Triangles)
        {
            return (0, 0);
        }

        Vector3[] p = mesh.Positions;
        int[] idx = mesh.Indices;
        double sum = 0, shaded = 0;
        Span<Vector4> a = stackalloc Vector4[16];
        Span<Vector4> b = stackalloc Vector4[16];
        for (int t = 0; t + 2 < mesh.IndexCount; t += 3)
        {
            int n = 3;
            for (int k = 0; k < 3; k++)
            {
                Vector3 q = p[idx[t + k]];
                a[k] = mvp.Multiply(new Vector4(q.X, q.Y, q.Z, 1f));
            }

            n = Clip(a, b, n, 0, 1f, right);
            n = Clip(b, a, n, 0, -1f, left);
            n = Clip(a, b, n, 1, 1f, top);
            n = Clip(b, a, n, 1, -1f, bottom);
            n = ClipNear(a, b, n);
            sum += PolygonArea(b, n) * 0.25 * pixels.Width * pixels.Height;
            shaded += Shade(b, n, pixels, depth);
        }

        return (sum, shaded);
    }

    /// <summary>
    /// The pixels of a clipped convex polygon whose centres it covers and whose depth passes the test (less or equal),
    /// each written when the draw writes depth: what the rasteriser shades, a draw that fails the test early being
    /// left unshaded.
    /// </summary>
    private static int Shade(Span<Vector4> v, int n, Rect pixels, DepthPass depth)
    {
        if (n < 3)
        {
            return 0;
        }

        Span<Vector3> p = stackalloc Vector3[16];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            Vector4 q = v[i];
            p[i] = new Vector3(pixels.X + (q.X / q.W + 1f) * 0.5f * pixels.Width, pixels.Y + (q.Y / q.W + 1f) * 0.5f * pixels.Height, q.Z / q.W);
            x0 = MathF.Min(x0, p[i].X); x1 = MathF.Max(x1, p[i].X); y0 = MathF.Min(y0, p[i].Y); y1 = MathF.Max(y1, p[i].Y);
        }

        // Depth across the polygon's plane, from its largest corner triangle; none for a polygon of no area.
        (Vector3 a, Vector3 b, Vector3 c) = (p[0], p[1], p[2]);
        double twice = 0, largest = Math.Abs(Cross(a, b, c));
        for (int i = 1; i + 1 < n; i++)
        {
            double corner = Cross(p[0], p[i], p[i + 1]);
            twice += corner;
            if (Math.Abs(corner) > largest)
            {
                largest = Math.Abs(corner);
                (b, c) = (p[i], p[i + 1]);
            }
        }

        if (Math.Abs(twice) < 1e-6)
        {
            return 0;
        }

        float sign = twice > 0 ? 1f : -1f;

        float det = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        float dzdx = ((b.Z - a.Z) * (c.Y - a.Y) - (c.Z - a.Z) * (b.Y - a.Y)) / det;
        float dzdy = ((c.Z - a.Z) * (b.X - a.X) - (b.Z - a.Z) * (c.X - a.X)) / det;
        int px0 = Math.Max(0, (int)MathF.Floor(x0)), px1 = Math.Min(depth.Width - 1, (int)MathF.Ceiling(x1));
        int py0 = Math.Max(0, (int)MathF.Floor(y0)), py1 = Math.Min(depth.Height - 1, (int)MathF.Ceiling(y1));
        int count = 0;
        for (int y = py0; y <= py1; y++)
        {
            // Just off the centre, so that a centre on an edge between two polygons is counted once.
            float cy = y + 0.5f + 1.3e-4f;
            for (int x = px0; x <= px1; x++)
            {
                float cx = x + 0.5f + 1.7e-4f;
                bool inside = true;
                for (int i = 0; i < n && inside; i++)
                {
                    Vector3 s = p[i], e = p[(i + 1) % n];
                    inside = sign * ((e.X - s.X) * (cy - s.Y) - (e.Y - s.Y) * (cx - s.X)) >= 0f;
                }

                if (!inside)
                {
                    continue;
                }

                float z = a.Z + (cx - a.X) * dzdx + (cy - a.Y) * dzdy;
                int at = y * depth.Width + x;
                if (depth.Tests && z > depth.Depth[at])
                {
                    continue;
                }

                count++;
                if (depth.Writes)
                {
                    depth.Depth[at] = z;
                }
            }
        }

        return count;
    }

    private static double Cross(Vector3 a, Vector3 b, Vector3 c) => ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)c.X - a.X) * ((double)b.Y - a.Y);

    /// <summary>
    /// Keeps the part of a clip-space polygon on the inner side of an edge at normalised device coordinate
    /// <paramref name="edge"/> on an axis: below it for sign 1, above it for sign -1.
    /// </summary>
    private static int Clip(Span<Vector4> from, Span<Vector4> to, int n, int axis, float sign, float edge)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            Vector4 s = from[i], e = from[(i + 1) % n];
            float ds = sign * ((edge * s.W) - (axis == 0 ? s.X : s.Y)), de = sign * ((edge * e.W) - (axis == 0 ? e.X : e.Y));
            m = Emit(to, m, s, e, ds, de);
        }

        return m;
    }

    private static int ClipNear(Span<Vector4> from, Span<Vector4> to, int n)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            Vector4 s = from[i], e = from[(i + 1) % n];
            m = Emit(to, m, s, e, s.W - 1e-5f, e.W - 1e-5f);
        }

        return m;
    }

    private static int Emit(Span<Vector4> to, int m, Vector4 s, Vector4 e, float ds, float de)
    {
        if (ds >= 0 && m < to.Length)
        {
            to[m++] = s;
        }

        if ((ds >= 0) != (de >= 0) && m < to.Length)
        {
            float k = ds / (ds - de);
            to[m++] = s + (e - s) * k;
        }

        return m;
    }

    /// <summary>The area of a clipped polygon in normalised device units (the viewport is 2 by 2).</summary>
    private static double PolygonArea(Span<Vector4> v, int n)
    {
        double twice = 0;
        for (int i = 0; i < n; i++)
        {
            Vector4 s = v[i], e = v[(i + 1) % n];
            twice += ((double)s.X / s.W * e.Y / e.W) - ((double)e.X / e.W * s.Y / s.W);
        }

        return Math.Abs(twice) / 2;
    }
}
