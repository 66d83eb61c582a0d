using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Lines and quads drawn vertex by vertex, for this frame: in world space for every camera that draws the layer, or in
/// screen pixels (origin at the bottom left) over everything. Texture coordinates have v upward.
/// </summary>
public static class Immediate
{
    private static RenderSystem System => RenderSystem.Of(World.Current);

    /// <summary>Opens a batch; with a viewport it is drawn over everything, inside that part of the screen and in its projection.</summary>
    public static void Begin(ImmediatePrimitive primitive, Material? material = null, int layer = 0, bool screenSpace = false, PixelViewport? viewport = null) =>
        System.BeginImmediate(primitive, material, layer, screenSpace, viewport);

    public static void Vertex(Vector3 position, Vector2 uv, Color color) => System.ImmediateVertex(position, uv, color);

    public static void End() => System.EndImmediate();

    /// <summary>One segment in screen pixels.</summary>
    public static void ScreenLine(Vector2 from, Vector2 to, Color color, Material? material = null)
    {
        RenderSystem s = System;
        s.BeginImmediate(ImmediatePrimitive.Lines, material, screenSpace: true);
        s.ImmediateVertex(from, Vector2.Zero, color);
        s.ImmediateVertex(to, Vector2.Zero, color);
        s.EndImmediate();
    }

    /// <summary>One segment in world space.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, int layer = 0, Material? material = null)
    {
        RenderSystem s = System;
        s.BeginImmediate(ImmediatePrimitive.Lines, material, layer);
        s.ImmediateVertex(from, Vector2.Zero, color);
        s.ImmediateVertex(to, Vector2.Zero, color);
        s.EndImmediate();
    }

    /// <summary>A filled rectangle in screen pixels, textured over its whole area when the material has a texture.</summary>
    public static void ScreenQuad(Vector2 min, Vector2 max, Color color, Material? material = null)
    {
        RenderSystem s = System;
        s.BeginImmediate(ImmediatePrimitive.TriangleStrip, material, screenSpace: true);
        s.ImmediateVertex(new Vector3(min.X, min.Y), new Vector2(0f, 0f), color);
        s.ImmediateVertex(new Vector3(max.X, min.Y), new Vector2(1f, 0f), color);
        s.ImmediateVertex(new Vector3(min.X, max.Y), new Vector2(0f, 1f), color);
        s.ImmediateVertex(new Vector3(max.X, max.Y), new Vector2(1f, 1f), color);
        s.EndImmediate();
    }
}
