using System.Runtime.InteropServices;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// Hands the frame's interface batches to the renderer: overlay canvases in screen pixels, camera canvases on their
/// camera's plane, world canvases as world meshes. Meshes are reused from frame to frame and grow only when a batch
/// outgrows them; graphics without a material of their own share a plain one for each texture.
/// </summary>
internal sealed class UiSubmitter
{
    private readonly List<Mesh> _meshes = [];
    private readonly Dictionary<Texture, Material> _materials = [];
    private readonly Material _untextured = new(ShaderNames.Ui) { Name = "ui" };

    public void Submit(UiDrawList list, RenderSystem render)
    {
        List<UiVertex> vertices = list.Vertices;
        for (int b = 0; b < list.Batches.Count; b++)
        {
            UiBatch batch = list.Batches[b];
            Mesh mesh = Fill(b, vertices, batch.Start, batch.Count);
            Material material = MaterialFor(batch);
            Canvas canvas = batch.Canvas;
            switch (canvas.RenderMode)
            {
                case CanvasRenderMode.World:
                    render.DrawMesh(mesh, Matrix4x4.Identity, material, canvas.GameObject.Layer, null, batch.SortingOrder);
                    break;
                case CanvasRenderMode.Camera when canvas.WorldCamera is { IsAlive: true } camera:
                    render.DrawCanvasMesh(camera, mesh, ScreenToPlane(camera, canvas.PlaneDistance), material, canvas.GameObject.Layer, canvas.PlaneDistance, batch.SortingOrder);
                    break;
                default:
                    render.DrawOverlay(mesh, Matrix4x4.Identity, material, batch.SortingOrder);
                    break;
            }
        }
    }

    /// <summary>Maps screen pixels (z 0) onto the plane at a distance in front of a camera.</summary>
    public static Matrix4x4 ScreenToPlane(Camera camera, float distance)
    {
        Vector3 o = camera.ScreenToWorldPoint(new Vector3(0f, 0f, distance));
        Vector3 x = camera.ScreenToWorldPoint(new Vector3(1f, 0f, distance)) - o;
        Vector3 y = camera.ScreenToWorldPoint(new Vector3(0f, 1f, distance)) - o;
        Vector3 z = camera.Transform.Forward * x.Magnitude;
        return new Matrix4x4
        {
            M00 = x.X,
            M01 = y.X,
            M02 = z.X,
            M03 = o.X,
            M10 = x.Y,
            M11 = y.Y,
            M12 = z.Y,
            M13 = o.Y,
            M20 = x.Z,
            M21 = y.Z,
            M22 = z.Z,
            M23 = o.Z,
            M33 = 1f,
        };
    }

    private Mesh Fill(int slot, List<UiVertex> vertices, int start, int count)
    {
        while (_meshes.Count <= slot)
        {
            _meshes.Add(Make(256));
        }

        Mesh mesh = _meshes[slot];
        if (mesh.VertexCount < count)
        {
            mesh = TakeLargeEnough(slot, count);
        }

        // Most of the interface stands still from frame to frame: a batch equal to what its mesh holds leaves the
        // mesh's version and bounds alone, so neither is recomputed nor uploaded again.
        Vector3[] p = mesh.Positions;
        Vector2[] uv = mesh.Uv;
        Color[] c = mesh.Colors;
        ReadOnlySpan<UiVertex> batch = CollectionsMarshal.AsSpan(vertices).Slice(start, count);
        bool changed = mesh.IndexCount != count;
        int i = 0;
        if (!changed)
        {
            // The vertices up to the first that differs are the mesh's already.
            while (i < batch.Length && p[i].Equals(batch[i].Position) && uv[i].Equals(batch[i].Uv) && c[i].Equals(batch[i].Color))
            {
                i++;
            }

            changed = i < batch.Length;
        }

        for (; i < batch.Length; i++)
        {
            ref readonly UiVertex v = ref batch[i];
            p[i] = v.Position;
            uv[i] = v.Uv;
            c[i] = v.Color;
        }

        if (changed)
        {
            mesh.IndexCount = count;
        }

        return mesh;
    }

    /// <summary>
    /// Puts a mesh of at least <paramref name="count"/> vertices in a slot whose own is too small. The batches of a frame
    /// shift between slots as interface elements come and go, so a mesh large enough is first sought among the slots
    /// that this frame has not filled yet, and swapped in; only when none is a larger one made, and the small one is
    /// kept at the end for a smaller batch.
    /// </summary>
    private Mesh TakeLargeEnough(int slot, int count)
    {
        Mesh small = _meshes[slot];
        for (int i = slot + 1; i < _meshes.Count; i++)
        {
            if (_meshes[i].VertexCount >= count)
            {
                Mesh found = _meshes[i];
                _meshes[i] = small;
                _meshes[slot] = found;
                return found;
            }
        }

        int size = small.VertexCount;
        while (size < count)
        {
            size *= 2;
        }

        Mesh mesh = Make(size);
        _meshes[slot] = mesh;
        _meshes.Add(small);
        return mesh;
    }

    private static Mesh Make(int size)
    {
        var mesh = new Mesh(size, size) { Name = "ui" };
        int[] indices = mesh.Indices;
        for (int i = 0; i < size; i++)
        {
            indices[i] = i;
        }

        return mesh;
    }

    private Material MaterialFor(in UiBatch batch)
    {
        if (batch.Material is { } own)
        {
            if (batch.Texture is not null && own.MainTexture != batch.Texture)
            {
                own.MainTexture = batch.Texture;
            }

            return own;
        }

        if (batch.Texture is null)
        {
            return _untextured;
        }

        if (!_materials.TryGetValue(batch.Texture, out Material? m))
        {
            m = new Material(ShaderNames.Ui) { Name = "ui:" + batch.Texture.Name, MainTexture = batch.Texture };
            _materials[batch.Texture] = m;
        }

        return m;
    }
}
