using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// The layout phase of the interface: poses the screen-space canvases, runs layout groups and fitters (widths first,
/// then heights, which may depend on them), rebuilds the graphics that changed, fills the frame's draw list with those
/// that show and submits it to the world's renderer when it has one.
/// </summary>
public sealed class CanvasUpdater : IFrameSystem
{
    private readonly World _world;
    private readonly UiTree _tree = new();
    private readonly UiSubmitter _submitter = new();
    private readonly List<ILayoutCalculator> _calculators = [];
    private readonly List<ILayoutController> _controllers = [];
    private readonly List<(int Calculators, int Controllers)> _rootEnds = [];

    public CanvasUpdater(World world) => _world = world;

    /// <summary>The interface to draw this frame, back to front.</summary>
    public UiDrawList DrawList { get; } = new();

    void IFrameSystem.Layout() => Update();

    public void Update()
    {
        // One walk finds every root's layout components and the graphics to draw, for layout turns nothing on or off;
        // the masks' clips are taken once layout has moved what it moves.
        _tree.Gather(_world, _calculators, _controllers, _rootEnds);
        List<Canvas> roots = _tree.Roots;
        int calculatorsFrom = 0, controllersFrom = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].PlaceOnScreen();
            (int calculatorsTo, int controllersTo) = _rootEnds[i];
            for (int axis = 0; axis < 2; axis++)
            {
                for (int c = calculatorsFrom; c < calculatorsTo; c++)
                {
                    _calculators[c].CalculateLayout(axis);
                }

                for (int c = controllersFrom; c < controllersTo; c++)
                {
                    _controllers[c].SetLayout(axis);
                }
            }

            (calculatorsFrom, controllersFrom) = (calculatorsTo, controllersTo);
        }

        _tree.ClipAfterLayout();
        DrawList.Clear();
        List<UiNode> nodes = _tree.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            UiNode n = nodes[i];
            Graphic g = n.Graphic;
            g.RebuildIfDirty();
            Color multiply = g.Tint;
            multiply.A *= CanvasGroup.AlphaOf(g.GameObject);

            // Every shader weighs what it writes by the vertex alpha, and at 0 changes nothing: a graphic faded out
            // wholly, such as the on-screen controls while the keys play, is left out.
            if (multiply.A <= 0f)
            {
                continue;
            }

            DrawList.Add(n.Canvas.RootCanvas, g.MainTexture, g.Material, n.SortingOrder, g.Mesh, g.Transform.LocalToWorld, multiply, n.Clip, n.Clipped);
        }

        if (_world.GetSystem<RenderSystem>() is { } render)
        {
            _submitter.Submit(DrawList, render);
        }
    }
}
