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
    private readonly List<ILayoutCalculator> _calculators = [];
    private readonly List<ILayoutController> _controllers = [];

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
            _calculators.Clear();
            _controllers.Clear();
            FindLayout(roots[i].Transform);
            for (int axis = 0; axis < 2; axis++)
            {
                for (int c = 0; c < _calculators.Count; c++)
                {
                    _calculators[c].CalculateLayout(axis);
                }

                for (int c = 0; c < _controllers.Count; c++)
                {
                    _controllers[c].SetLayout(axis);
                }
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

    /// <summary>
    /// Lists the canvas's layout components in the order that they run, in one walk: calculators children first, so
    /// that a group measures what its children measured; controllers parents first, a fitter before the others of its
    /// element, so that an element is sized before its group places the children inside it. Laying out turns nothing
    /// on or off, so the lists hold for both axes.
    /// </summary>
    private void FindLayout(Transform t)
    {
        GameObject o = t.GameObject;
        if (!o.ActiveSelf || o.IsDestroying)
        {
            return;
        }

        ContentSizeFitter? fitter = o.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.IsActiveAndEnabled)
        {
            _controllers.Add(fitter);
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is ILayoutController c and Component { IsActiveAndEnabled: true } && c is not ContentSizeFitter)
            {
                _controllers.Add(c);
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            FindLayout(t.GetChild(i));
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is ILayoutCalculator c and Component { IsActiveAndEnabled: true })
            {
                _calculators.Add(c);
            }
        }
    }
}
