using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// Immediate drawing of sprites, vertex lists, lines, rectangles and circles. A routine whose name ends in Low draws in
/// the world, for the cameras of the pass's layer; the one without draws in screen pixels from the bottom left. The
/// material and layer are the pass the caller makes current; a viewport set in mid-pass holds until the next pass.
/// </summary>
public static class GLUtil
{
    public struct sVertex2D
    {
        public Vector2 vertex;

        /// <summary>From the top left of the texture.</summary>
        public Vector2 uv;
        public Color color;
    }

    public struct sVertex3D
    {
        public Vector3 vertex;

        /// <summary>From the top left of the texture.</summary>
        public Vector2 uv;
        public Color color;
    }

    private const float FullTurn = 6.2831855f;

    /// <summary>Depth of the pixel projections: the 2D routines draw at z 0, the 3D ones near it.</summary>
    private const float PixelDepth = 1000f;

    private static Material? s_material;
    private static int s_layer;
    private static bool s_screen;

    /// <summary>Set by <see cref="SetViewport"/> for the rest of the pass: its pixel projection, and the screen's inside it.</summary>
    private static PixelViewport? s_viewport, s_screenViewport;

    /// <summary>Makes a material and layer the current pass of the routines, drawing on the whole screen.</summary>
    public static void SetPass(Material? material, int layer)
    {
        s_material = material;
        s_layer = layer;
        s_viewport = null;
        s_screenViewport = null;
    }

    /// <summary>
    /// Confines the rest of the pass to a part of a screen <paramref name="sh"/> pixels high, <paramref name="right"/> + 1
    /// wide and <paramref name="bottom"/> + 1 high, whose left edge is at <paramref name="left"/> and whose bottom edge is
    /// at <paramref name="sh"/> − <paramref name="top"/> − <paramref name="bottom"/> from the bottom of the screen. The
    /// Low routines then draw in its pixels from −1 at the left and top edges, y downward; the others in the screen's
    /// pixels, squeezed into it. The screen's width <paramref name="sw"/> is not used.
    /// </summary>
    public static void SetViewport(float left, float top, float right, float bottom, float sw, float sh)
    {
        var pixels = new Rect(left, sh - top - bottom, right + 1f, bottom + 1f);
        s_viewport = new PixelViewport(pixels, Matrix4x4.Ortho(-1f, right, bottom, -1f, -PixelDepth, PixelDepth));
        s_screenViewport = new PixelViewport(pixels, Matrix4x4.Ortho(0f, Screen.Width, 0f, Screen.Height, -PixelDepth, PixelDepth));
    }

    public static Vector2 Rot2D(Vector2 pos, float rot)
    {
        float c = MathF.Cos(rot);
        float s = MathF.Sin(rot);
        return new Vector2(pos.X * c - pos.Y * s, pos.Y * c + pos.X * s);
    }

    private static void Begin(ImmediatePrimitive primitive, Material? material = null) =>
        Immediate.Begin(primitive, material ?? s_material, s_layer, s_screen, s_screen ? s_screenViewport : s_viewport);

    /// <summary>Turns the screen pixel projection on for a Low routine; returns what to restore after it.</summary>
    private static bool EnterScreen()
    {
        bool was = s_screen;
        s_screen = true;
        return was;
    }

    /// <summary>The textured copy of a pass's material for one texture, made once and kept in step with its source.</summary>
    private static Material Textured(Texture tex)
    {
        Material? source = s_material;
        var key = (source, tex);
        int version = source?.PropertyVersion ?? 0;
        if (!s_textured.TryGetValue(key, out TexturedCopy copy) || copy.Version != version)
        {
            Material made = source?.Clone() ?? new Material();
            made.MainTexture = tex;
            copy = new TexturedCopy(made, version);
            if (s_textured.Count >= TexturedCopiesMax)
            {
                s_textured.Clear();
            }

            s_textured[key] = copy;
        }

        if (source is not null)
        {
            copy.Material.Shader = source.Shader;
            copy.Material.RenderQueue = source.RenderQueue;
            copy.Material.Color = source.Color;
        }

        return copy.Material;
    }

    private readonly record struct TexturedCopy(Material Material, int Version);

    /// <summary>Past this many pairs the copies are dropped, so old scenes' textures are not held.</summary>
    private const int TexturedCopiesMax = 64;

    private static readonly Dictionary<(Material?, Texture), TexturedCopy> s_textured = [];

    /// <summary>A textured quad; only its anchor turns about the origin, the quad stays upright.</summary>
    public static void DrawSpriteLow(Vector2 pos, Vector2 scale, float rot, Color col, Texture? tex)
    {
        if (tex is null)
        {
            return;
        }

        Vector2 p = Rot2D(pos, rot);
        float w = scale.X * tex.Width;
        float h = scale.Y * tex.Height;
        Begin(ImmediatePrimitive.TriangleStrip, Textured(tex));
        Immediate.Vertex(new Vector3(p.X, p.Y, 0f), new Vector2(0f, 1f), col);
        Immediate.Vertex(new Vector3(p.X + w, p.Y, 0f), new Vector2(1f, 1f), col);
        Immediate.Vertex(new Vector3(p.X, p.Y + h, 0f), new Vector2(0f, 0f), col);
        Immediate.Vertex(new Vector3(p.X + w, p.Y + h, 0f), new Vector2(1f, 0f), col);
        Immediate.End();
    }

    public static void DrawSprite(Vector2 pos, Vector2 scale, float rot, Color col, Texture? tex)
    {
        if (tex is not null)
        {
            bool was = EnterScreen();
            DrawSpriteLow(pos, scale, rot, col, tex);
            s_screen = was;
        }
    }

    public static void DrawSpriteVertexLow(sVertex2D[] vertex, int vtxNum)
    {
        Begin(ImmediatePrimitive.TriangleStrip);
        for (int i = 0; i < vtxNum; i++)
        {
            Immediate.Vertex(new Vector3(vertex[i].vertex.X, vertex[i].vertex.Y, 0f), FlipV(vertex[i].uv), vertex[i].color);
        }

        Immediate.End();
    }

    public static void DrawSpriteVertexLow(sVertex3D[] vertex, int vtxNum) => Vertices(ImmediatePrimitive.TriangleStrip, vertex, vtxNum);

    public static void DrawSpriteVertexLowTriangles(sVertex3D[] vertex, int vtxNum) => Vertices(ImmediatePrimitive.Triangles, vertex, vtxNum);

    public static void DrawSpriteVertex(sVertex2D[] vertex, int vtxNum)
    {
        bool was = EnterScreen();
        DrawSpriteVertexLow(vertex, vtxNum);
        s_screen = was;
    }

    private static void Vertices(ImmediatePrimitive primitive, sVertex3D[] vertex, int vtxNum)
    {
        Begin(primitive);
        for (int i = 0; i < vtxNum; i++)
        {
            Immediate.Vertex(vertex[i].vertex, FlipV(vertex[i].uv), vertex[i].color);
        }

        Immediate.End();
    }

    /// <summary>Texture coordinates from the top left, as the engine takes them from the bottom left.</summary>
    private static Vector2 FlipV(Vector2 uv) => new(uv.X, 1f - uv.Y);

    public static void DrawPolyRectLow(Vector2 min, Vector2 max, Color col)
    {
        Begin(ImmediatePrimitive.TriangleStrip);
        Immediate.Vertex(new Vector3(min.X, min.Y, 0f), Vector2.Zero, col);
        Immediate.Vertex(new Vector3(max.X, min.Y, 0f), Vector2.Zero, col);
        Immediate.Vertex(new Vector3(min.X, max.Y, 0f), Vector2.Zero, col);
        Immediate.Vertex(new Vector3(max.X, max.Y, 0f), Vector2.Zero, col);
        Immediate.End();
    }

    public static void DrawPolyRect(Vector2 min, Vector2 max, Color col)
    {
        bool was = EnterScreen();
        DrawPolyRectLow(min, max, col);
        s_screen = was;
    }

    public static void DrawLineLow(Vector2 start, Vector2 end, Color col) =>
        DrawLineLow(new Vector3(start.X, start.Y, 0f), new Vector3(end.X, end.Y, 0f), col);

    public static void DrawLineLow(Vector3 start, Vector3 end, Color col)
    {
        Begin(ImmediatePrimitive.Lines);
        Immediate.Vertex(start, Vector2.Zero, col);
        Immediate.Vertex(end, Vector2.Zero, col);
        Immediate.End();
    }

    public static void DrawLine(Vector2 start, Vector2 end, Color col)
    {
        bool was = EnterScreen();
        DrawLineLow(start, end, col);
        s_screen = was;
    }

    public static void DrawRectLow(Vector2 min, Vector2 max, Color col)
    {
        DrawLineLow(min, new Vector2(max.X, min.Y), col);
        DrawLineLow(min, new Vector2(min.X, max.Y), col);
        DrawLineLow(new Vector2(min.X, max.Y), max, col);
        DrawLineLow(new Vector2(max.X, min.Y), max, col);
    }

    public static void DrawCircle(Vector2 center, float radius, float divnum, Vector4 col, float width, Texture? tex)
    {
        bool was = EnterScreen();
        DrawCircleLow(center, radius, divnum, col, width, tex);
        s_screen = was;
    }

    /// <summary>A circle of segments; a fractional count rounds up, the last segment passing the full turn.</summary>
    public static void DrawCircleLow(Vector2 center, float radius, float divnum, Vector4 col, float width, Texture? tex) =>
        DrawCircleLow(new Vector3(center.X, center.Y, 0f), radius, divnum, col, width, tex);

    public static void DrawCircleLow(Vector3 center, float radius, float divnum, Vector4 col, float width, Texture? tex)
    {
        if (divnum <= 0f)
        {
            return;
        }

        var color = new Color(col.X, col.Y, col.Z, col.W);
        float step = FullTurn / divnum;
        for (int k = 0; k < divnum; k++)
        {
            var from = new Vector3(center.X + radius * MathF.Cos(k * step), center.Y + radius * MathF.Sin(k * step), center.Z);
            var to = new Vector3(center.X + radius * MathF.Cos((k + 1) * step), center.Y + radius * MathF.Sin((k + 1) * step), center.Z);
            DrawLineLow(from, to, color);
        }
    }
}
