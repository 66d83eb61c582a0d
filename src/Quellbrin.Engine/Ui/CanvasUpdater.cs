using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// The layout phase of the interface: poses the screen-space canvases, runs layout groups and fitters (widths first,
/// then heights, which may depend on them), rebuilds the graphics that changed, fills the frame's draw list and
/// submits it to the world's renderer when it has one.
/// </summary>
public sealed class CanvasUpdater : IFrameSystem
{
    private readonly World _world;
    private readonly UiTree _tree = new();
    private readonly UiSubmitter _submitter = new();

    public CanvasUpdater(World world) => _world = world;

    /// <summary>The interface to draw this frame, back to front.</summary>
    public UiDrawList DrawList { get; } = new();

    void IFrameSystem.Layout() => Update();

    public void Update()
    {
        _tree.FindRoots(_world);
        List<Canvas> roots = _tree.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].PlaceOnScreen();
            for (int axis = 0; axis < 2; axis++)
            {
                Calculate(roots[i].Transform, axis);
                Apply(roots[i].Transform, axis);
            }
        }

        // Walked after layout, which may have moved or resized anything, for the final poses and clips.
        _tree.Walk(_world);
        DrawList.Clear();
        List<UiNode> nodes = _tree.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            UiNode n = nodes[i];
            Graphic g = n.Graphic;
            g.RebuildIfDirty();
            Color multiply = g.Tint;
            multiply.A *= CanvasGroup.AlphaOf(g.GameObject);
            DrawList.Add(n.Canvas.RootCanvas, g.MainTexture, g.Material, n.SortingOrder, g.Mesh, g.Transform.LocalToWorld, multiply, n.Clip, n.Clipped);
        }

        if (_world.GetSystem<RenderSystem>() is { } render)
        {
            _submitter.Submit(DrawList, render);
        }
    }

    private static void Calculate(Transform t, int axis)
    {
        GameObject o = t.GameObject;
        if (!o.ActiveSelf || o.IsDestroying)
        {
            return;
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Calculate(t.GetChild(i), axis);
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is ILayoutCalculator c and Component { IsActiveAndEnabled: true })
            {
                c.CalculateLayout(axis);
            }
        }
    }

    private static void Apply(Transform t, int axis)
    {
        GameObject o = t.GameObject;
        if (!o.ActiveSelf || o.IsDestroying)
        {
            return;
        }

        // A fitter sizes the element before its group places the children inside it.
        ContentSizeFitter? fitter = o.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.IsActiveAndEnabled)
        {
            fitter.SetLayout(axis);
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is ILayoutController c and Component { IsActiveAndEnabled: true } && c is not ContentSizeFitter)
            {
                c.SetLayout(axis);
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Apply(t.GetChild(i), axis);
        }
    }
}
