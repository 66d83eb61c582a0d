using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>One mesh drawn for one frame: its matrix, material and layer, and what orders it among the others.</summary>
public struct DrawItem
{
    public Mesh Mesh;

    /// <summary>Mesh space to world space; to screen pixels for overlay draws.</summary>
    public Matrix4x4 Matrix;

    public Material Material;

    public int Layer;

    /// <summary>The only camera that draws it, or null for every camera whose mask holds the layer.</summary>
    public Camera? Camera;

    /// <summary>Orders draws of one queue before distance does: canvases use their sorting order.</summary>
    public int SortingOrder;

    /// <summary>A fixed distance from the camera for sorting, such as a canvas's plane; NaN to measure it.</summary>
    public float FixedDistance;

    /// <summary>The distance it was sorted by, for the camera of its list.</summary>
    public float Distance;

    /// <summary>Submission order, the last tie-break.</summary>
    public int Sequence;

    /// <summary>0 to draw in the list's own viewport and projection; n for entry n - 1 of the list's viewports.</summary>
    public int Viewport;

    /// <summary>
    /// The pixels the draw is confined to, where opaque draws in front hide the rest of it; empty for the whole
    /// viewport. Set when the list is finished.
    /// </summary>
    public PixelBox Scissor;

    /// <summary>
    /// For the opaque core of a transparent draw, the same material in an opaque queue, which the list draws it with
    /// where that changes nothing in the picture; null for every other draw.
    /// </summary>
    public Material? Opaque;

    public readonly int RenderQueue => Material.RenderQueue;

    public readonly bool IsTransparent => RenderQueues.IsTransparent(Material.RenderQueue);
}

/// <summary>A run of neighbouring draws that share their state, drawn at once.</summary>
public readonly record struct DrawBatch(int Start, int Count);
