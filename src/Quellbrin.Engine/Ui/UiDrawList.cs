using System.Runtime.InteropServices;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Ui;

/// <summary>A run of interface triangles that share a canvas, a texture, a material and a sorting order, drawn in one go.</summary>
public readonly record struct UiBatch(Canvas Canvas, Texture? Texture, Material? Material, int SortingOrder, int Start, int Count);

/// <summary>
/// The interface of one frame, back to front: world-space vertices (screen pixels on screen-space canvases) with
/// their final colours, clipped by masks, and the batches over them. Built in the layout phase for the renderer.
/// </summary>
public sealed class UiDrawList
{
    public List<UiVertex> Vertices { get; } = [];

    public List<UiBatch> Batches { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Batches.Clear();
    }

    /// <summary>Appends a graphic's mesh posed by a matrix, its colours multiplied, clipped when asked.</summary>
    public void Add(Canvas canvas, Texture? texture, Material? material, int sortingOrder, UiMesh mesh, in Matrix4x4 localToWorld, Color multiply, Rect clip, bool clipped)
    {
        int start = Vertices.Count;
        if (clipped)
        {
            AddClipped(mesh, localToWorld, multiply, clip);
        }
        else
        {
            AddWhole(mesh, localToWorld, multiply);
        }

        int count = Vertices.Count - start;
        if (count == 0)
        {
            return;
        }

        if (Batches.Count > 0)
        {
            UiBatch last = Batches[^1];
            if (last.Canvas == canvas && ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Material, material) && last.SortingOrder == sortingOrder && last.Start + last.Count == start)
            {
                Batches[^1] = last with { Count = last.Count + count };
                return;
            }
        }

        Batches.Add(new UiBatch(canvas, texture, material, sortingOrder, start, count));
    }

    /// <summary>The mesh's whole triangles posed and tinted straight into the list: the common case, the interface's hottest loop.</summary>
    private void AddWhole(UiMesh mesh, in Matrix4x4 m, Color multiply)
    {
        ReadOnlySpan<UiVertex> src = CollectionsMarshal.AsSpan(mesh.Vertices);
        int n = src.Length - (src.Length % 3);
        int start = Vertices.Count;
        CollectionsMarshal.SetCount(Vertices, start + n);
        Span<UiVertex> dst = CollectionsMarshal.AsSpan(Vertices).Slice(start, n);

        // The pose's rows in locals, and no multiplying by white, which changes nothing.
        float m00 = m.M00, m01 = m.M01, m02 = m.M02, m03 = m.M03;
        float m10 = m.M10, m11 = m.M11, m12 = m.M12, m13 = m.M13;
        float m20 = m.M20, m21 = m.M21, m22 = m.M22, m23 = m.M23;
        bool tinted = multiply.R != 1f || multiply.G != 1f || multiply.B != 1f || multiply.A != 1f;
        for (int i = 0; i < n; i++)
        {
            UiVertex v = src[i];
            Vector3 p = v.Position;
            v.Position = new Vector3(
                m00 * p.X + m01 * p.Y + m02 * p.Z + m03,
                m10 * p.X + m11 * p.Y + m12 * p.Z + m13,
                m20 * p.X + m21 * p.Y + m22 * p.Z + m23);
            if (tinted)
            {
                v.Color *= multiply;
            }

            dst[i] = v;
        }
    }

    /// <summary>Each triangle posed and tinted, then clipped by the mask's rectangle into the list.</summary>
    private void AddClipped(UiMesh mesh, in Matrix4x4 localToWorld, Color multiply, Rect clip)
    {
        List<UiVertex> src = mesh.Vertices;
        Span<UiVertex> tri = stackalloc UiVertex[3];
        for (int i = 0; i + 2 < src.Count; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                UiVertex v = src[i + k];
                v.Position = localToWorld.MultiplyPoint3x4(v.Position);
                v.Color = v.Color * multiply;
                tri[k] = v;
            }

            TriangleClipper.Clip(tri, clip, Vertices);
        }
    }
}
