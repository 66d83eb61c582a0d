using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>What the indices of a mesh describe.</summary>
public enum MeshTopology
{
    /// <summary>Every three indices are one triangle; both windings are seen.</summary>
    Triangles,

    /// <summary>Every two indices are one line segment.</summary>
    Lines,
}

/// <summary>
/// Geometry that its owner fills: positions, texture coordinates with v upward, float colours and indices.
/// Spare vertices that no index names and degenerate triangles are normal. The owner rewrites the arrays in
/// place and calls <see cref="MarkChanged"/>; the host re-uploads a mesh only when its version moved.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _positions;

    /// <summary>The length of the positions, kept beside them: the draw lists ask for it of every draw, every frame.</summary>
    private int _vertexCount;
    private Vector2[] _uv;
    private Color[] _colors;
    private int[] _indices;
    private int _activeIndexCount = -1;
    private Bounds _bounds;
    private bool _boundsStale;

    public Mesh(int vertexCount, int indexCount, MeshTopology topology = MeshTopology.Triangles)
    {
        _positions = new Vector3[vertexCount];
        _vertexCount = vertexCount;
        _uv = new Vector2[vertexCount];
        _colors = new Color[vertexCount];
        _indices = new int[indexCount];
        Topology = topology;
        Version = 1;
    }

    public string Name { get; set; } = "";

    public MeshTopology Topology { get; set; }

    /// <summary>
    /// Set by the mesh's builder when every texel that its triangles sample, with the neighbours that filtering
    /// reaches, is opaque in its material's main texture, and its vertex colours too: drawn by alpha, it then replaces
    /// whatever is behind it.
    /// </summary>
    public bool Solid { get; set; }

    /// <summary>Moves on every change; the host keeps the version it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The bounds of the indexed positions, as of the last <see cref="MarkChanged"/>: found when first asked for after
    /// it, so that a mesh rebuilt every frame and never culled, as the interface's are, never pays for them.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsStale)
            {
                RecalculateBounds();
            }

            return _bounds;
        }
    }

    public int VertexCount => _vertexCount;

    /// <summary>How many indices, from the first, are drawn: all of them unless set.</summary>
    public int IndexCount
    {
        get => _activeIndexCount < 0 ? _indices.Length : Math.Min(_activeIndexCount, _indices.Length);
        set
        {
            _activeIndexCount = value;
            MarkChanged();
        }
    }

    public Vector3[] Positions
    {
        get => _positions;
        set
        {
            _positions = value;
            _vertexCount = value.Length;
            MarkChanged();
        }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value;
            MarkChanged();
        }
    }

    public Color[] Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            MarkChanged();
        }
    }

    /// <summary>The index list; the first <see cref="IndexCount"/> are drawn.</summary>
    public int[] Indices
    {
        get => _indices;
        set
        {
            _indices = value;
            MarkChanged();
        }
    }

    /// <summary>Quads of four consecutive vertices, corners 0 and 3 opposite: indices 4k, 4k+1, 4k+2, 4k+1, 4k+2, 4k+3.</summary>
    public static Mesh Quads(int quadCount, int vertexCount = -1)
    {
        var mesh = new Mesh(vertexCount < 0 ? 4 * quadCount : vertexCount, 6 * quadCount);
        SetQuadIndices(mesh._indices, quadCount, 4);
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// Two triangles for each of <paramref name="quadCount"/> quads whose first vertices lie <paramref name="stride"/>
    /// apart: 4 for separate quads, 2 for a strip whose quads share an edge.
    /// </summary>
    internal static void SetQuadIndices(int[] idx, int quadCount, int stride)
    {
        for (int k = 0, i = 0; k < quadCount; k++, i += 6)
        {
            int a = stride * k;
            idx[i] = a;
            idx[i + 1] = a + 1;
            idx[i + 2] = a + 2;
            idx[i + 3] = a + 1;
            idx[i + 4] = a + 2;
            idx[i + 5] = a + 3;
        }
    }

    /// <summary>Tells the host that the arrays were rewritten; the bounds are found again when next asked for.</summary>
    public void MarkChanged()
    {
        Version++;
        _boundsStale = true;
    }

    /// <summary>Sets one vertex.</summary>
    public void SetVertex(int i, Vector3 position, Vector2 uv, Color color)
    {
        _positions[i] = position;
        _uv[i] = uv;
        _colors[i] = color;
    }

    private void RecalculateBounds()
    {
        int[] idx = _indices;
        int count = IndexCount;
        _boundsStale = false;
        if (count == 0)
        {
            _bounds = default;
            return;
        }

        // The vector forms take all three axes at once; they give what the per-axis minimum and maximum give.
        var min = new System.Numerics.Vector3(float.MaxValue);
        var max = new System.Numerics.Vector3(float.MinValue);
        Vector3[] p = _positions;
        for (int i = 0; i < count; i++)
        {
            int v = idx[i];
            if ((uint)v >= (uint)p.Length)
            {
                continue;
            }

            Vector3 q = p[v];
            var n = new System.Numerics.Vector3(q.X, q.Y, q.Z);
            min = System.Numerics.Vector3.Min(min, n);
            max = System.Numerics.Vector3.Max(max, n);
        }

        _bounds = min.X <= max.X ? Bounds.FromMinMax(new Vector3(min.X, min.Y, min.Z), new Vector3(max.X, max.Y, max.Z)) : default;
    }
}
