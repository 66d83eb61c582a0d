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
    /// <summary>Vertices in a slot's first mesh; a larger one is made only for a batch that no mesh kept can hold.</summary>
    private const int FirstSlotSize = 256;

    private readonly List<Slot> _slots = [];

    /// <summary>Each batch's mesh this frame, all filled before any is handed over: filling one may move an earlier batch to another mesh.</summary>
    private readonly List<Mesh> _filled = [];
    private readonly Dictionary<Texture, Material> _materials = [];
    private readonly Material _untextured = new(ShaderNames.Ui) { Name = "ui" };

    public void Submit(UiDrawList list, RenderSystem render)
    {
        // A camera canvas's batches all lie on one plane, and nothing moves a camera while they are handed over: the
        // mapping onto the plane is found once for each run of batches of one camera and distance.
        Camera? planeCamera = null;
        float planeDistance = 0f;
        Matrix4x4 plane = default;
        _filled.Clear();
        for (int b = 0; b < list.Batches.Count; b++)
        {
            _filled.Add(Fill(b, list));
        }

        for (int b = 0; b < list.Batches.Count; b++)
        {
            UiBatch batch = list.Batches[b];
            Mesh mesh = _filled[b];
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

    private Mesh Fill(int index, UiDrawList list)
    {
        while (_slots.Count <= index)
        {
            _slots.Add(new Slot(FirstSlotSize));
        }

        UiBatch batch = list.Batches[index];
        Slot slot = _slots[index];
        if (slot.Mesh.VertexCount < batch.Count)
        {
            slot = TakeLargeEnough(index, list);
        }

        return Put(slot, list.Vertices, batch.Start, batch.Count);
    }

    /// <summary>Puts a batch's vertices in a slot's mesh and gives the mesh.</summary>
    private static Mesh Put(Slot slot, List<UiVertex> vertices, int start, int count)
    {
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
    /// Puts a mesh large enough for its batch in a slot whose own is too small. The batches of a frame shift between
    /// slots as interface elements come and go (a hit's floating numbers put a dozen batches in before the rest), so a
    /// large mesh is often held by a slot whose batch is small now. A large enough mesh is first sought among the slots
    /// that this frame has not filled yet, and swapped in; then among those filled already whose batch the small mesh
    /// can hold, which is filled again into it. Only when neither has one is a larger mesh made, and the small one kept
    /// at the end for a smaller batch.
    /// </summary>
    private Slot TakeLargeEnough(int index, UiDrawList list)
    {
        int count = list.Batches[index].Count;
        Slot small = _slots[index];
        for (int i = index + 1; i < _slots.Count; i++)
        {
            if (_slots[i].Mesh.VertexCount >= count)
            {
                return Swap(index, i);
            }
        }

        for (int i = 0; i < index; i++)
        {
            UiBatch earlier = list.Batches[i];
            if (_slots[i].Mesh.VertexCount >= count && earlier.Count <= small.Mesh.VertexCount)
            {
                Slot found = Swap(index, i);
                _filled[i] = Put(small, list.Vertices, earlier.Start, earlier.Count);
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

    /// <summary>Swaps two slots; gives the one now at <paramref name="index"/>.</summary>
    private Slot Swap(int index, int other)
    {
        (_slots[index], _slots[other]) = (_slots[other], _slots[index]);
        return _slots[index];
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
