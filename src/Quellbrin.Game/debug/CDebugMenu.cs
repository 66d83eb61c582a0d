using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Debug;

/// <summary>
/// The developer menus' base, and their text printer: a line in bitmap font 0, laid glyph by glyph with the font's
/// advances and kerning, drawn over everything in this frame. Debug labels elsewhere use the printer alone.
/// </summary>
public partial class CDebugMenu
{
    private const int FontId = 0;

    /// <summary>The pixel gap the printer adds after every glyph's advance.</summary>
    private const float GlyphGap = 1f;

    /// <summary>The printer's material: interface text on the font's atlas, made at the first print.</summary>
    private static Material? s_TextMaterial;

    static CDebugMenu() => InstallGuiText();

    /// <summary>The immediate-mode interface's labels print with this printer.</summary>
    public static void InstallGuiText() => ImmediateGui.TextPrinter ??= PrintFontRGBA;

    /// <summary>
    /// Prints a text with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>), screen pixels from the top
    /// left, tinted with <paramref name="color"/>. Characters the font lacks are skipped; nothing is drawn before the font is loaded.
    /// </summary>
    public static void PrintFontRGBA(float x, float y, string text, Color color) => PrintFontRGBA(x, y, text, color, float.PositiveInfinity);

    /// <summary>The same, leaving out every glyph that would pass <paramref name="width"/> pixels from <paramref name="x"/>: a label cut at its box.</summary>
    public static void PrintFontRGBA(float x, float y, string text, Color color, float width)
    {
        if (CFontManager.TryGetInstance() is null || CFontManager.GetTexture(FontId) is not { } texture)
        {
            return;
        }

        Material material = s_TextMaterial ??= new Material(ShaderNames.UiText) { Name = "debug-text" };
        material.MainTexture = texture;
        Immediate.Begin(ImmediatePrimitive.Triangles, material, screenSpace: true);
        float pen = 0f;
        char previous = '\0';
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            CFontParamData glyph = CFontManager.GetFontParam(FontId, c);
            if (glyph.m_Id == -1)
            {
                continue;
            }

            if (pen + glyph.m_Offset.X + glyph.m_Size.X > width)
            {
                break;
            }

            Glyph(x + pen + glyph.m_Offset.X, y + glyph.m_Offset.Y, glyph, color);
            float kerning = i > 0 ? CFontManager.GetFontKerningAMount(FontId, previous, c) : 0f;
            pen += glyph.m_XAdvance + kerning + GlyphGap;
            previous = c;
        }

        Immediate.End();
    }

    /// <summary>One glyph's quad as two triangles, its top-left corner given from the top of the screen.</summary>
    private static void Glyph(float left, float top, in CFontParamData glyph, Color color)
    {
        float right = left + glyph.m_Size.X;
        float yTop = Screen.Height - top;
        float yBottom = yTop - glyph.m_Size.Y;

        // The glyph table counts v from the top of the atlas; texture v rises from its bottom.
        float u0 = glyph.m_UV.X;
        float u1 = u0 + glyph.m_XY.X;
        float v0 = 1f - (glyph.m_UV.Y + glyph.m_XY.Y);
        float v1 = 1f - glyph.m_UV.Y;

        var bl = new Vector3(left, yBottom, 0f);
        var br = new Vector3(right, yBottom, 0f);
        var tl = new Vector3(left, yTop, 0f);
        var tr = new Vector3(right, yTop, 0f);
        Immediate.Vertex(bl, new Vector2(u0, v0), color);
        Immediate.Vertex(br, new Vector2(u1, v0), color);
        Immediate.Vertex(tl, new Vector2(u0, v1), color);
        Immediate.Vertex(tl, new Vector2(u0, v1), color);
        Immediate.Vertex(br, new Vector2(u1, v0), color);
        Immediate.Vertex(tr, new Vector2(u1, v1), color);
    }
}
