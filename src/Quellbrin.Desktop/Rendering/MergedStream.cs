using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Desktop.Rendering;

/// <summary>
/// Draws a run of small draws that share state as one: their vertices are moved into world space here and streamed
/// through one set of buffers, in as few draw calls as 16-bit indices allow.
/// </summary>
internal sealed class MergedStream : IDisposable
{
    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly GpuMesh _gpu = new();
    private Vector3[] _positions = new Vector3[4096];
    private Vector2[] _uv = new Vector2[4096];
    private Color[] _colors = new Color[4096];
    private ushort[] _indices = new ushort[6144];
    private int _vertices;
    private int _indexCount;

    /// <summary>Draws the items of a batch; the program and its state are already in place.</summary>
    public void Draw(List<DrawItem> items, DrawBatch batch)
    {
        _vertices = 0;
        _indexCount = 0;
        for (int i = batch.Start; i < batch.Start + batch.Count; i++)
        {
            DrawItem item = items[i];
            Mesh mesh = item.Mesh;
            if (_vertices + mesh.VertexCount > MaxVertices)
            {
                Flush();
            }

            Append(mesh, item.Matrix);
        }

        Flush();
    }

    public void Dispose() => _gpu.Dispose();

    private void Append(Mesh mesh, in Matrix4x4 m)
    {
        int n = mesh.VertexCount, count = mesh.IndexCount;
        Reserve(_vertices + n, _indexCount + count);
        mesh.Uv.AsSpan(0, n).CopyTo(_uv.AsSpan(_vertices));
        mesh.Colors.AsSpan(0, n).CopyTo(_colors.AsSpan(_vertices));

        // The matrix's affine part in locals, as MultiplyPoint3x4 computes it, term for term.
        float m00 = m.M00, m01 = m.M01, m02 = m.M02, m03 = m.M03;
        float m10 = m.M10, m11 = m.M11, m12 = m.M12, m13 = m.M13;
        float m20 = m.M20, m21 = m.M21, m22 = m.M22, m23 = m.M23;
        ReadOnlySpan<Vector3> from = mesh.Positions.AsSpan(0, n);
        Span<Vector3> to = _positions.AsSpan(_vertices, n);
        for (int i = 0; i < from.Length; i++)
        {
            Vector3 p = from[i];
            to[i] = new Vector3(
                m00 * p.X + m01 * p.Y + m02 * p.Z + m03,
                m10 * p.X + m11 * p.Y + m12 * p.Z + m13,
                m20 * p.X + m21 * p.Y + m22 * p.Z + m23);
        }

        int[] idx = mesh.Indices;
        int last = n - 1;
        for (int i = 0; i < count; i++)
        {
            _indices[_indexCount + i] = (ushort)(_vertices + Math.Clamp(idx[i], 0, last));
        }

        _vertices += n;
        _indexCount += count;
    }

    private void Flush()
    {
        if (_indexCount > 0)
        {
            _gpu.Upload(_positions.AsSpan(0, _vertices), _uv.AsSpan(0, _vertices), _colors.AsSpan(0, _vertices), _indices.AsSpan(0, _indexCount));
            _gpu.Draw();
        }

        _vertices = 0;
        _indexCount = 0;
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices > _positions.Length)
        {
            int size = Math.Max(vertices, _positions.Length * 2);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _uv, size);
            Array.Resize(ref _colors, size);
        }

        if (indices > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
        }
    }
}
