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

            if (clipped)
            {
                TriangleClipper.Clip(tri, clip, Vertices);
            }
            else
            {
                Vertices.Add(tri[0]);
                Vertices.Add(tri[1]);
                Vertices.Add(tri[2]);
            }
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
}
