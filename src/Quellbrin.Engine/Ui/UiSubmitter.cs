using System.Runtime.CompilerServices;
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
    private readonly List<Slot> _slots = [];
    private readonly Dictionary<Texture, Material> _materials = [];
    private readonly Material _untextured = new(ShaderNames.Ui) { Name = "ui" };

    public void Submit(UiDrawList list, RenderSystem render)
    {
        // A camera canvas's batches all lie on one plane, and nothing moves a camera while they are handed over: the
        // mapping onto the plane is found once for each run of batches of one camera and distance.
        Camera? planeCamera = null;
        float planeDistance = 0f;
        Matrix4x4 plane = default;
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
                    if (!ReferenceEquals(camera, planeCamera) || canvas.PlaneDistance != planeDistance)
                    {
                        (planeCamera, planeDistance) = (camera, canvas.PlaneDistance);
                        plane = ScreenToPlane(camera, planeDistance);
                    }

                    render.DrawCanvasMesh(camera, mesh, plane, material, canvas.GameObject.Layer, planeDistance, batch.SortingOrder);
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

    private Mesh Fill(int index, List<UiVertex> vertices, int start, int count)
    {
        while (_slots.Count <= index)
        {
            _slots.Add(new Slot(256));
        }

        Slot slot = _slots[index];
        if (slot.Mesh.VertexCount < count)
        {
            slot = TakeLargeEnough(index, count);
        }

        // Most of the interface stands still from frame to frame: a batch equal, bit for bit, to what its mesh holds
        // leaves the mesh's version and bounds alone, so neither is recomputed nor uploaded again. The slot keeps the
        // vertices as they came, so that the two compare as bytes.
        Mesh mesh = slot.Mesh;
        ReadOnlySpan<UiVertex> batch = CollectionsMarshal.AsSpan(vertices).Slice(start, count);
        int i = mesh.IndexCount == count ? SamePrefix(batch, slot.Held.AsSpan(0, count)) : 0;
        if (i == count)
        {
            return mesh;
        }

        Vector3[] p = mesh.Positions;
        Vector2[] uv = mesh.Uv;
        Color[] c = mesh.Colors;
        batch[i..].CopyTo(slot.Held.AsSpan(i));
        for (; i < batch.Length; i++)
        {
            ref readonly UiVertex v = ref batch[i];
            p[i] = v.Position;
            uv[i] = v.Uv;
            c[i] = v.Color;
        }

        mesh.IndexCount = count;
        return mesh;
    }

    /// <summary>How many vertices from the first the two spans share, compared as bytes.</summary>
    private static int SamePrefix(ReadOnlySpan<UiVertex> a, ReadOnlySpan<UiVertex> b) =>
        MemoryMarshal.AsBytes(a).CommonPrefixLength(MemoryMarshal.AsBytes(b)) / Unsafe.SizeOf<UiVertex>();

    /// <summary>
    /// Puts a mesh of at least <paramref name="count"/> vertices in a slot whose own is too small. The batches of a frame
    /// shift between slots as interface elements come and go, so a mesh large enough is first sought among the slots
    /// that this frame has not filled yet, and swapped in; only when none is a larger one made, and the small one is
    /// kept at the end for a smaller batch.
    /// </summary>
    private Slot TakeLargeEnough(int index, int count)
    {
        Slot small = _slots[index];
        for (int i = index + 1; i < _slots.Count; i++)
        {
            if (_slots[i].Mesh.VertexCount >= count)
            {
                Slot found = _slots[i];
                _slots[i] = small;
                _slots[index] = found;
                return found;
            }
        }

        int size = small.Mesh.VertexCount;
        while (size < count)
        {
            size *= 2;
        }

        var slot = new Slot(size);
        _slots[index] = slot;
        _slots.Add(small);
        return slot;
    }

    /// <summary>A batch's mesh, and the vertices it holds as they came to it.</summary>
    private sealed class Slot
    {
        public Slot(int size)
        {
            Mesh = new Mesh(size, size) { Name = "ui" };
            int[] indices = Mesh.Indices;
            for (int i = 0; i < size; i++)
            {
                indices[i] = i;
            }

            Held = new UiVertex[size];
        }

        public Mesh Mesh { get; }

        public UiVertex[] Held { get; }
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
