using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Flow;

/// <summary>How the closing screens and cut-scene marks set up their figure.</summary>
public static class FigureScreens
{
    /// <summary>The figure draws as a mesh through the figure manager and does not work out its own matrices.</summary>
    public static void DrawByManager(CMotGfx figure)
    {
        figure.SetMeshRender(true);
        figure.SetManagerDraw(true);
        figure.SetDebugUpdateMtx(false);
    }
}
