using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Particles;

/// <summary>
/// Writes the quads of a particle mesh made by <see cref="Mesh.Quads"/>, corners 0 and 3 opposite, v upward. The
/// quads past the last one written collapse onto a point, so the whole index list can always be drawn.
/// </summary>
internal sealed class ParticleQuads
{
    private int _count;

    public ParticleQuads(int capacity)
    {
        Capacity = capacity;
        Mesh = Mesh.Quads(capacity);
        Mesh.Name = "particles";
    }

    public int Capacity { get; }

    public Mesh Mesh { get; }

    public void Begin() => _count = 0;

    public void Add(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Rect uv, Color color)
    {
        if (_count >= Capacity)
        {
            return;
        }

        int v = 4 * _count++;
        Vector3[] positions = Mesh.Positions;
        Vector2[] uvs = Mesh.Uv;
        Color[] colors = Mesh.Colors;
        positions[v] = p0;
        positions[v + 1] = p1;
        positions[v + 2] = p2;
        positions[v + 3] = p3;
        uvs[v] = new Vector2(uv.XMin, uv.YMin);
        uvs[v + 1] = new Vector2(uv.XMax, uv.YMin);
        uvs[v + 2] = new Vector2(uv.XMin, uv.YMax);
        uvs[v + 3] = new Vector2(uv.XMax, uv.YMax);
        colors[v] = color;
        colors[v + 1] = color;
        colors[v + 2] = color;
        colors[v + 3] = color;
    }

    /// <summary>
    /// Collapses the quads left over onto the first corner written, or onto <paramref name="rest"/> when there is
    /// none, so that they add nothing to the bounds.
    /// </summary>
    public void End(Vector3 rest)
    {
        Vector3[] positions = Mesh.Positions;
        Color[] colors = Mesh.Colors;
        Vector3 at = _count > 0 ? positions[0] : rest;
        for (int v = 4 * _count; v < positions.Length; v++)
        {
            positions[v] = at;
            colors[v] = default;
        }

        Mesh.MarkChanged();
    }
}
