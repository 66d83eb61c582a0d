using Quellbrin.Engine;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Desktop.Rendering;

/// <summary>
/// The device buffers of the meshes drawn alone, re-uploaded only when a mesh's version moves. Buffers of meshes
/// that went undrawn for a while are given back.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int KeepFrames = 300;

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = [];
    private ushort[] _indices = [];
    private long _frame;

    /// <summary>The device copy of a mesh, current; null when the mesh has more vertices than 16-bit indices reach.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (mesh.VertexCount > ushort.MaxValue + 1)
        {
            Log.WarnOnce("mesh-too-large:" + mesh.Name, "The mesh '" + mesh.Name + "' has more than 65536 vertices and is not drawn.");
            return null;
        }

        if (!_entries.TryGetValue(mesh, out Entry? e))
        {
            e = new Entry();
            _entries[mesh] = e;
        }

        e.LastFrame = _frame;
        if (e.Gpu.Version != mesh.Version)
        {
            int count = mesh.IndexCount;
            if (_indices.Length < count)
            {
                _indices = new ushort[Math.Max(count, _indices.Length * 2)];
            }

            int[] src = mesh.Indices;
            int last = mesh.VertexCount - 1;
            for (int i = 0; i < count; i++)
            {
                _indices[i] = (ushort)Math.Clamp(src[i], 0, last);
            }

            e.Gpu.Upload(mesh.Positions, mesh.Uv, mesh.Colors, _indices.AsSpan(0, count));
            e.Gpu.Version = mesh.Version;
        }

        return e.Gpu;
    }

    /// <summary>Ends a frame; now and then frees what was not drawn lately.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0)
        {
            return;
        }

        foreach (KeyValuePair<Mesh, Entry> kv in _entries)
        {
            if (_frame - kv.Value.LastFrame > KeepFrames)
            {
                _stale.Add(kv.Key);
            }
        }

        for (int i = 0; i < _stale.Count; i++)
        {
            _entries[_stale[i]].Gpu.Dispose();
            _entries.Remove(_stale[i]);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (Entry e in _entries.Values)
        {
            e.Gpu.Dispose();
        }

        _entries.Clear();
    }

    private sealed class Entry
    {
        public readonly GpuMesh Gpu = new();
        public long LastFrame;
    }
}
