using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// Where the pixels of a frame go: the screen area that each draw list covers with its draws, counted triangle by
/// triangle after clipping to its viewport, split into opaque and transparent queues, with the clears and
/// full-screen passes beside them. Figures are in screens (1.0 is every pixel of the logical screen once). The screens
/// shaded are what writes colour: colour clears, draws and filter passes; a clear of depth alone is not among them.
/// </summary>
public sealed class FillCount
{
    private const int Shown = 16;

    private readonly List<(string List, DrawItem Item, double Screens)> _biggest = [];

    private FillCount(RenderSystem system, int width, int height)
    {
        double screen = (double)width * height;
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
                $"fill: list {l.Name,-8} {l.Camera,-40} draws {l.Draws,5}  clear {l.Clear,5:0.00}  opaque {l.Opaque,5:0.00}  transparent {l.Transparent,5:0.00}{(l.Filtered ? "  + filter pass 1.00" : "")}  shaded {l.Shaded,5:0.00}"));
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
        double opaque = 0, transparent = 0;
        foreach (DrawItem item in list.Items)
        {
            (Matrix4x4 projection, Rect pixels) = item.Viewport == 0
                ? (list.Projection, r)
                : (list.Viewports[item.Viewport - 1].Projection, list.Viewports[item.Viewport - 1].Pixels);
            double area = Area(item.Mesh, projection * list.View * item.Matrix, pixels, item.Scissor) / screen;
            if (item.IsTransparent)
            {
                transparent += area;
            }
            else
            {
                opaque += area;
            }

            _biggest.Add((name, item, area));
        }

        string camera = list.Camera is { } c ? $"{c.GameObject.Name} {list.ClearFlags}{(list.Target is null ? "" : " to texture")}" : "";
        return new ListFill(name, camera, list.Items.Count, clear, opaque, transparent, list.Target is null && list.Filters.Count > 0, list.ClearsColour);
    }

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
    private static double Area(Mesh mesh, Matrix4x4 mvp, Rect pixels, PixelBox scissor)
    {
        // The scissor's edges in the viewport's normalised device units, -1 to 1.
        (float left, float right, float bottom, float top) = scissor.IsEmpty
            ? (-1f, 1f, -1f, 1f)
            : ((scissor.X - pixels.X) / pixels.Width * 2f - 1f, (scissor.XMax - pixels.X) / pixels.Width * 2f - 1f,
                (scissor.Y - pixels.Y) / pixels.Height * 2f - 1f, (scissor.YMax - pixels.Y) / pixels.Height * 2f - 1f);
        if (mesh.Topology != MeshTopology.Triangles)
        {
            return 0;
        }

        Vector3[] p = mesh.Positions;
        int[] idx = mesh.Indices;
        double sum = 0;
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
        }

        return sum;
    }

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
