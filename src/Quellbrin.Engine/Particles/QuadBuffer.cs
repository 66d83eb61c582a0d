using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Particles;

/// <summary>
/// A fixed number of quads of four vertices each, corners 0 and 3 opposite, with v upward: the mesh data that
/// particles hand to the renderer. Quads past <see cref="QuadCount"/> are collapsed to a point, so the whole
/// index list can always be drawn.
/// </summary>
public sealed class QuadBuffer
{
    private int _written;

    public QuadBuffer(int capacity)
    {
        Capacity = capacity;
        Positions = new Vector3[4 * capacity];
        Uv = new Vector2[4 * capacity];
        Colors = new Color[4 * capacity];
        Indices = new int[6 * capacity];
        for (int k = 0, i = 0; k < capacity; k++, i += 6)
        {
            int a = 4 * k;
            Indices[i] = a;
            Indices[i + 1] = a + 1;
            Indices[i + 2] = a + 2;
            Indices[i + 3] = a + 1;
            Indices[i + 4] = a + 2;
            Indices[i + 5] = a + 3;
        }
    }

    public int Capacity { get; }

    /// <summary>How many quads hold something this frame.</summary>
    public int QuadCount { get; private set; }

    public Vector3[] Positions { get; }

    public Vector2[] Uv { get; }

    public Color[] Colors { get; }

    public int[] Indices { get; }

    /// <summary>Starts a new frame of quads.</summary>
    public void Begin() => QuadCount = 0;

    /// <summary>Adds one quad from its four corners and a rectangle of the texture; false when full.</summary>
    public bool Add(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Rect uv, Color color)
    {
        if (QuadCount >= Capacity)
        {
            return false;
        }

        int v = 4 * QuadCount++;
        Positions[v] = p0;
        Positions[v + 1] = p1;
        Positions[v + 2] = p2;
        Positions[v + 3] = p3;
        Uv[v] = new Vector2(uv.XMin, uv.YMin);
        Uv[v + 1] = new Vector2(uv.XMax, uv.YMin);
        Uv[v + 2] = new Vector2(uv.XMin, uv.YMax);
        Uv[v + 3] = new Vector2(uv.XMax, uv.YMax);
        Colors[v] = color;
        Colors[v + 1] = color;
        Colors[v + 2] = color;
        Colors[v + 3] = color;
        return true;
    }

    /// <summary>Collapses the quads left over from a fuller frame before.</summary>
    public void End()
    {
        for (int v = 4 * QuadCount; v < 4 * _written; v++)
        {
            Positions[v] = default;
            Colors[v] = default;
        }

        _written = QuadCount;
    }
}
