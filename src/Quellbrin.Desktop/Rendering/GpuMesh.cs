/*
 * Keeps one indexed triangle mesh in device buffers, gathered under a vertex array so that a draw
 * binds just that. Upload comes first: it makes or enlarges the buffers through Create when either
 * capacity is exceeded, then writes from offset zero. Draw issues the indices of the latest
 * upload, with whatever program and uniforms the caller has bound. Dispose frees the device
 * objects through Release, which Create also uses before it allocates anew.
 */
using Quellbrin.Engine.Maths;
using Raylib_cs;
using Color = Quellbrin.Engine.Maths.Color;

namespace Quellbrin.Desktop.Rendering;

/// <summary>
/// Vertex buffers on the device for one mesh (or for the stream of merged draws): positions, texture coordinates and
/// float colours, and 16-bit indices. They grow when a larger upload comes and are otherwise rewritten in place.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private uint _vao;
    private uint _positions;
    private uint _uv;
    private uint _colors;
    private uint _indices;
    private int _vertexCapacity;
    private int _indexCapacity;

    /// <summary>The source mesh's version this holds, or -1.</summary>
    public int Version { get; set; } = -1;

    public int IndexCount { get; private set; }

    /// <summary>
    /// The byte counts come from positions alone, so uv and colors must each hold at least as many
    /// entries. Version is left to the caller, to be set afterwards, since growing resets it to -1.
    /// </summary>
    public void Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uv, ReadOnlySpan<Color> colors, ReadOnlySpan<ushort> indices)
    {
        int vertices = positions.Length;
        if (vertices > _vertexCapacity || indices.Length > _indexCapacity)
        {
            // Both sizes are worked out before Create releases the old buffers and zeroes the
            // capacities; the one that still fits keeps its size.
            Create(Grow(_vertexCapacity, vertices), Grow(_indexCapacity, indices.Length));
        }

        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* p = positions)
        {
            Rlgl.UpdateVertexBuffer(_positions, p, vertices * sizeof(Vector3), 0);
        }

        fixed (Vector2* p = uv)
        {
            Rlgl.UpdateVertexBuffer(_uv, p, vertices * sizeof(Vector2), 0);
        }

        fixed (Color* p = colors)
        {
            Rlgl.UpdateVertexBuffer(_colors, p, vertices * sizeof(Color), 0);
        }

        // Binding an index buffer changes the bound vertex array, so this happens while its own is
        // still bound.
        fixed (ushort* p = indices)
        {
            Rlgl.UpdateVertexBufferElements(_indices, p, indices.Length * sizeof(ushort), 0);
        }

        Rlgl.DisableVertexArray();
        IndexCount = indices.Length;
    }

    public void Draw()
    {
        if (IndexCount == 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(0, IndexCount, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Doubles from at least 64 until the need fits: capacity 64 and 200 needed gives 128, then
    /// 256.
    /// </summary>
    private static int Grow(int capacity, int needed)
    {
        int c = Math.Max(capacity, 64);
        while (c < needed)
        {
            c *= 2;
        }

        return c;
    }

    private void Create(int vertexCapacity, int indexCapacity)
    {
        Release();
        _vertexCapacity = vertexCapacity;
        _indexCapacity = indexCapacity;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _positions = Attribute(0, 3, vertexCapacity);
        _uv = Attribute(1, 2, vertexCapacity);
        _colors = Attribute(3, 4, vertexCapacity);
        _indices = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Needs the vertex array bound: it records the buffer just loaded as this location's source,
    /// tightly packed floats.
    /// </summary>
    private static uint Attribute(uint location, int floats, int vertexCapacity)
    {
        uint id = Rlgl.LoadVertexBuffer(null, vertexCapacity * floats * sizeof(float), true);
        Rlgl.SetVertexAttribute(location, floats, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    /// <summary>
    /// A zero _vao means nothing is allocated, so a repeated call does nothing.
    /// </summary>
    private void Release()
    {
        if (_vao == 0)
        {
            return;
        }

        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_uv);
        Rlgl.UnloadVertexBuffer(_colors);
        Rlgl.UnloadVertexBuffer(_indices);
        Rlgl.UnloadVertexArray(_vao);
        _vao = 0;
        _vertexCapacity = 0;
        _indexCapacity = 0;
        Version = -1;
    }
}
