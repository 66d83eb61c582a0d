using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>Drawing for one frame through the render system of the running world.</summary>
public static class Graphics
{
    private static RenderSystem System => RenderSystem.Of(World.Current);

    /// <summary>Draws a mesh this frame for every camera whose culling mask holds the layer, or for one camera.</summary>
    public static void DrawMesh(Mesh mesh, in Matrix4x4 matrix, Material material, int layer, Camera? camera = null, int sortingOrder = 0) =>
        System.DrawMesh(mesh, matrix, material, layer, camera, sortingOrder);

    /// <summary>A draw of a canvas that one camera draws, sorted at the canvas's plane distance, then by its sorting order.</summary>
    public static void DrawCanvasMesh(Camera camera, Mesh mesh, in Matrix4x4 matrix, Material material, int layer, float planeDistance, int sortingOrder) =>
        System.DrawCanvasMesh(camera, mesh, matrix, material, layer, planeDistance, sortingOrder);

    /// <summary>A draw in screen pixels from the bottom left, after every camera, by sorting order.</summary>
    public static void DrawOverlay(Mesh mesh, in Matrix4x4 matrix, Material material, int sortingOrder) =>
        System.DrawOverlay(mesh, matrix, material, sortingOrder);

    /// <summary>Asks for a copy of the screen, complete in this frame's post-render step.</summary>
    public static ScreenCapture CaptureScreen(Texture? into = null) => System.CaptureScreen(into);

    /// <summary>Asks for the next drawn frame saved as a PNG file in the storage; without a display nothing is written.</summary>
    public static ScreenCapture CaptureScreenToFile(PersistentStorage storage, string fileName) => System.CaptureScreenToFile(storage, fileName);
}
