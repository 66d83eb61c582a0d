using Quellbrin.Engine.Maths;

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
/// A strip of up to <see cref="Capacity"/> points, two vertices each, facing the camera: the mesh data of trails
/// and lines. u runs along the strip and v across it, upward. Vertices past the points in use collapse onto the
/// last one, so the whole index list can always be drawn.
/// </summary>
public sealed class RibbonBuffer
{
    public RibbonBuffer(int capacity)
    {
        Capacity = Math.Max(2, capacity);
        Positions = new Vector3[2 * Capacity];
        Uv = new Vector2[2 * Capacity];
        Colors = new Color[2 * Capacity];
        Indices = new int[6 * (Capacity - 1)];
        for (int k = 0, i = 0; k < Capacity - 1; k++, i += 6)
        {
            int a = 2 * k;
            Indices[i] = a;
            Indices[i + 1] = a + 1;
            Indices[i + 2] = a + 2;
            Indices[i + 3] = a + 1;
            Indices[i + 4] = a + 2;
            Indices[i + 5] = a + 3;
        }
    }

    public int Capacity { get; }

    /// <summary>How many points the strip has this frame.</summary>
    public int PointCount { get; private set; }

    public Vector3[] Positions { get; }

    public Vector2[] Uv { get; }

    public Color[] Colors { get; }

    public int[] Indices { get; }

    /// <summary>Rebuilds the strip through the given points, as many as fit.</summary>
    public void Build(ReadOnlySpan<RibbonPoint> points, in ViewBasis view)
    {
        int n = Math.Min(points.Length, Capacity);
        PointCount = n;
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
            Positions[2 * i] = at - side;
            Positions[2 * i + 1] = at + side;
            Uv[2 * i] = new Vector2(points[i].U, 0f);
            Uv[2 * i + 1] = new Vector2(points[i].U, 1f);
            Colors[2 * i] = points[i].Color;
            Colors[2 * i + 1] = points[i].Color;
        }

        Vector3 rest = n > 0 ? Positions[2 * n - 1] : Vector3.Zero;
        for (int v = 2 * n; v < Positions.Length; v++)
        {
            Positions[v] = rest;
            Colors[v] = default;
        }
    }
}
