using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Flow;

/// <summary>
/// Full-screen pictures that must lie under the figures of the 2D overlay camera. An overlay canvas is drawn after
/// every camera, so it would hide those figures; drawn through the main camera, which draws first, it covers the
/// world and leaves the overlay camera's figures, the captions and the fade above it.
/// </summary>
public static class MainCameraCanvas
{
    /// <summary>Draws the canvas through the main camera; without one it stays an overlay.</summary>
    public static void Attach(Canvas canvas)
    {
        if (Camera.Main is { } camera)
        {
            canvas.WorldCamera = camera;
            canvas.RenderMode = CanvasRenderMode.Camera;
        }
    }
}
