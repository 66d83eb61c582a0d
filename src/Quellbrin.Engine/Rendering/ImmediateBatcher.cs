/*
 * Gathers vertices between Begin and End and turns them into one indexed mesh, or null when too
 * few came for a single primitive. Vertex only appends to three parallel lists; End works out the
 * index count, takes a large enough mesh from the pool and rewrites its arrays in place. Reset
 * frees the whole pool at once, so a mesh that End returned may be overwritten by a batch closed
 * after it.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Immediate drawing: a batch of lines or triangles opened, fed vertex by vertex and closed, then submitted as a
/// draw of this frame. The meshes come from a pool that is reused every frame.
/// </summary>
internal sealed class ImmediateBatcher
{
    /// <summary>
    /// The first _used meshes are taken since the last Reset; those after them are free.
    /// </summary>
    private readonly List<Mesh> _pool = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color> _colors = [];
    private int _used;
    private bool _open;
    private ImmediatePrimitive _primitive;

    public bool IsOpen => _open;

    public void Begin(ImmediatePrimitive primitive)
    {
        _open = true;
        _primitive = primitive;
        _positions.Clear();
        _uv.Clear();
        _colors.Clear();
    }

    public void Vertex(Vector3 position, Vector2 uv, Color color)
    {
        _positions.Add(position);
        _uv.Add(uv);
        _colors.Add(color);
    }

    /// <summary>Closes the batch; null when it drew nothing.</summary>
    public Mesh? End()
    {
        _open = false;
        int n = _positions.Count;
        // Leftover vertices are not indexed: 5 vertices give 4 indices as lines, 3 as triangles
        // and 9 as a strip.
        int indices = _primitive switch
        {
            ImmediatePrimitive.Lines => n / 2 * 2,
            ImmediatePrimitive.Triangles => n / 3 * 3,
            _ => n >= 3 ? (n - 2) * 3 : 0,
        };
        if (indices == 0)
        {
            return null;
        }

        Mesh mesh = Take(n, indices);
        mesh.Topology = _primitive == ImmediatePrimitive.Lines ? MeshTopology.Lines : MeshTopology.Triangles;
        for (int i = 0; i < n; i++)
        {
            mesh.SetVertex(i, _positions[i], _uv[i], _colors[i]);
        }

        for (int i = n; i < mesh.VertexCount; i++)
        {
            mesh.SetVertex(i, Vector3.Zero, Vector2.Zero, Color.Clear);
        }

        int[] idx = mesh.Indices;
        if (_primitive == ImmediatePrimitive.TriangleStrip)
        {
            for (int t = 0; t < n - 2; t++)
            {
                idx[3 * t] = t;
                idx[3 * t + 1] = t + 1;
                idx[3 * t + 2] = t + 2;
            }
        }
        else
        {
            for (int i = 0; i < indices; i++)
            {
                idx[i] = i;
            }
        }

        // Set last: the setter calls MarkChanged, which the writes above do not, and it keeps old
        // indices past the count from being drawn.
        mesh.IndexCount = indices;
        return mesh;
    }

    /// <summary>Gives the pool's meshes back for the next frame.</summary>
    public void Reset()
    {
        _used = 0;
        _open = false;
    }

    private Mesh Take(int vertices, int indices)
    {
        for (int i = _used; i < _pool.Count; i++)
        {
            Mesh m = _pool[i];
            if (m.VertexCount >= vertices && m.Indices.Length >= indices)
            {
                // Swapping keeps the taken meshes together at the front.
                _pool[i] = _pool[_used];
                _pool[_used++] = m;
                return m;
            }
        }

        // One size serves both arrays: a strip of 10 vertices needs 24 indices, so it gets 32 of
        // each.
        int size = 16;
        while (size < Math.Max(vertices, indices))
        {
            size *= 2;
        }

        var mesh = new Mesh(size, size) { Name = "immediate" };
        _pool.Add(mesh);
        _pool[^1] = _pool[_used];
        _pool[_used++] = mesh;
        return mesh;
    }
}
