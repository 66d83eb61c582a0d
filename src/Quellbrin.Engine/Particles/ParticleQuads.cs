using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Particles;

/// <summary>
/// Writes the quads of a particle mesh made by <see cref="Mesh.Quads"/>, corners 0 and 3 opposite, v upward. A quad
/// is cut to the part of its texture that shows anything, and the mesh's last quad, which draws nothing, keeps the
/// bounds that the whole quads would have, so that the mesh sorts and culls as they would. The quads past the last one
/// written collapse onto a point, so the whole index list can always be drawn.
/// </summary>
internal sealed class ParticleQuads
{
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    private int _count;
    private Rect _shown = WholeTexture;
    private Vector3 _min, _max;

    public ParticleQuads(int capacity)
    {
        Capacity = capacity;
        Mesh = Mesh.Quads(capacity + 1);
        Mesh.Name = "particles";
    }

    public int Capacity { get; }

    public Mesh Mesh { get; }

    /// <summary>Starts the quads of a frame, drawn with a texture of which <paramref name="shown"/> (see <see cref="Texture.ShownUv"/>) shows anything.</summary>
    public void Begin(Rect shown)
    {
        _count = 0;
        _shown = shown;
        _min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        _max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
    }

    /// <summary>
    /// Adds a parallelogram, <paramref name="p3"/> opposite <paramref name="p0"/>, that maps the texture rectangle
    /// <paramref name="uv"/>; it is drawn over the part of that rectangle that shows anything.
    /// </summary>
    public void Add(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Rect uv, Color color)
    {
        if (_count >= Capacity)
        {
            return;
        }

        _min = Vector3.Min(Vector3.Min(_min, Vector3.Min(p0, p1)), Vector3.Min(p2, p3));
        _max = Vector3.Max(Vector3.Max(_max, Vector3.Max(p0, p1)), Vector3.Max(p2, p3));
        float u0 = MathF.Max(uv.XMin, _shown.XMin), u1 = MathF.Min(uv.XMax, _shown.XMax);
        float v0 = MathF.Max(uv.YMin, _shown.YMin), v1 = MathF.Min(uv.YMax, _shown.YMax);
        if (u0 >= u1 || v0 >= v1 || uv.Width <= 0f || uv.Height <= 0f)
        {
            return;
        }

        if (u0 > uv.XMin || u1 < uv.XMax || v0 > uv.YMin || v1 < uv.YMax)
        {
            // The same mapping on the part: each corner where the texture's point lies on the whole quad.
            Vector3 across = p1 - p0, up = p2 - p0;
            float a0 = (u0 - uv.XMin) / uv.Width, a1 = (u1 - uv.XMin) / uv.Width;
            float b0 = (v0 - uv.YMin) / uv.Height, b1 = (v1 - uv.YMin) / uv.Height;
            (p0, p1, p2, p3) = (p0 + across * a0 + up * b0, p0 + across * a1 + up * b0, p0 + across * a0 + up * b1, p0 + across * a1 + up * b1);
        }

        int v = 4 * _count++;
        Vector3[] positions = Mesh.Positions;
        Vector2[] uvs = Mesh.Uv;
        Color[] colors = Mesh.Colors;
        positions[v] = p0;
        positions[v + 1] = p1;
        positions[v + 2] = p2;
        positions[v + 3] = p3;
        uvs[v] = new Vector2(u0, v0);
        uvs[v + 1] = new Vector2(u1, v0);
        uvs[v + 2] = new Vector2(u0, v1);
        uvs[v + 3] = new Vector2(u1, v1);
        colors[v] = color;
        colors[v + 1] = color;
        colors[v + 2] = color;
        colors[v + 3] = color;
    }

    /// <summary>
    /// Collapses the quads left over onto the first corner written, or onto <paramref name="rest"/> when there is
    /// none, and gives the last quad the corners of the whole quads' bounds, each of its triangles with two equal
    /// corners, so that they add nothing to the bounds and nothing is drawn.
    /// </summary>
    public void End(Vector3 rest)
    {
        Vector3[] positions = Mesh.Positions;
        Color[] colors = Mesh.Colors;
        Vector3 at = _count > 0 ? positions[0] : rest;
        int bounds = 4 * Capacity;
        for (int v = 4 * _count; v < bounds; v++)
        {
            positions[v] = at;
            colors[v] = default;
        }

        bool any = _min.X <= _max.X;
        positions[bounds] = any ? _min : at;
        positions[bounds + 1] = any ? _max : at;
        positions[bounds + 2] = any ? _max : at;
        positions[bounds + 3] = any ? _max : at;
        for (int v = bounds; v < bounds + 4; v++)
        {
            colors[v] = default;
        }

        Mesh.MarkChanged();
    }
}
