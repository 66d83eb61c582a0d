#pragma warning disable CS8981 // The base library keeps its established lower-case name.

using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Foundation;

public static partial class libdef
{
    /// <summary>The queues that offsets are measured from: the transparent range and the overlay range.</summary>
    private const int TransparentBase = 3003;
    private const int OverlayBase = 3900;

    /// <summary>Moves a material by an offset measured from its range's base: the queue becomes queue + current - base.</summary>
    public static void SetMaterialRenderQueue(Material mat, int queue) =>
        mat.RenderQueue = queue + mat.RenderQueue - (mat.RenderQueue < OverlayBase ? TransparentBase : OverlayBase);

    /// <summary>The same offset for the mesh materials of an object and all its descendants.</summary>
    public static void SetRenderQueueAll(Transform ts, int queue)
    {
        MeshRenderer? renderer = ts.GameObject.GetComponent<MeshRenderer>();
        if (renderer?.Material is { } material)
        {
            SetMaterialRenderQueue(material, queue);
        }

        for (int i = 0; i < ts.ChildCount; i++)
        {
            SetRenderQueueAll(ts.GetChild(i), queue);
        }
    }
}
