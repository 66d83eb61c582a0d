using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Particles;

/// <summary>One point along a ribbon: where it is, how wide, what colour, and how far along (0 to 1).</summary>
public struct RibbonPoint
{
    public Vector3 Position;
    public float Width;
    public Color Color;
    public float U;
}

/// <summary>
/// A camera-facing strip of points, two vertices each, in world space: the mesh of trails and lines. u runs along
/// the strip and v across it, upward on the left of its direction. Vertices past the points in use collapse onto
/// the last one, so the whole index list can always be drawn.
/// </summary>
internal static class Ribbon
{
    /// <summary>A strip mesh for up to <paramref name="capacity"/> points.</summary>
    public static Mesh Create(int capacity)
    {
        capacity = Math.Max(2, capacity);
        var mesh = new Mesh(2 * capacity, 6 * (capacity - 1)) { Name = "ribbon" };
        Mesh.SetQuadIndices(mesh.Indices, capacity - 1, 2);
        return mesh;
    }

    /// <summary>How many points a strip mesh holds.</summary>
    public static int Capacity(Mesh mesh) => mesh.VertexCount / 2;

    /// <summary>Rebuilds the strip through the given points, as many as fit.</summary>
    public static void Build(Mesh mesh, ReadOnlySpan<RibbonPoint> points, in ViewBasis view)
    {
        Vector3[] positions = mesh.Positions;
        Vector2[] uv = mesh.Uv;
        Color[] colors = mesh.Colors;
        int n = Math.Min(points.Length, Capacity(mesh));
        for (int i = 0; i < n; i++)
        {
            Vector3 before = points[i > 0 ? i - 1 : i].Position;
            Vector3 after = points[i < n - 1 ? i + 1 : i].Position;
            Vector3 side = Vector3.Cross(after - before, view.Forward).Normalized;
            if (side.SqrMagnitude == 0f)
            {
                side = view.Up;
            }

            side *= points[i].Width * 0.5f;
            Vector3 at = points[i].Position;
            positions[2 * i] = at - side;
            positions[2 * i + 1] = at + side;
            uv[2 * i] = new Vector2(points[i].U, 0f);
            uv[2 * i + 1] = new Vector2(points[i].U, 1f);
            colors[2 * i] = points[i].Color;
            colors[2 * i + 1] = points[i].Color;
        }

        Vector3 rest = n > 0 ? positions[2 * n - 1] : Vector3.Zero;
        for (int v = 2 * n; v < positions.Length; v++)
        {
            positions[v] = rest;
            colors[v] = default;
        }

        mesh.MarkChanged();
    }
}
