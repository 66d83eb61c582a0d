/*
 * Checks text measuring, mesh building and direct drawing against small hand-made data. The
 * constructor gives font 0 a four-glyph table and a kerning table, and the glyph and width tests
 * read them back through static calls. The mesh tests build their own CMesh. Of the drawing tests,
 * one calls GLUtil directly and counts allocations, while another registers a nested frame system
 * and inspects the overlay draw list once World.Frame has run it.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public class DrawingTests : FoundationTest
{
    private readonly CFontManager _fonts;

    public DrawingTests()
    {
        var manager = new GameObject("fontmanager");
        _fonts = manager.AddComponent<CFontManager>();
        manager.AddComponent<CShaderManager>();
        // Ids must ascend, because the lookup is a binary search. The advances differ so that a
        // sum shows which glyphs went into it.
        _fonts.m_FontParam[0] = new CFontParam
        {
            m_Param = [Glyph(32, 10), Glyph(48, 20), Glyph(65, 30), Glyph(97, 40)],
        };
        // The pair is listed twice, so reading -3 and not 9 proves that the first entry wins.
        _fonts.m_FontKerningParam[0] = new CFontKerningParam
        {
            m_Param = [new() { m_First = 'A', m_Second = 'a', m_AMount = -3 }, new() { m_First = 'A', m_Second = 'a', m_AMount = 9 }],
        };
    }

    private static CFontParamData Glyph(int id, float advance) => new() { m_Id = id, m_XAdvance = advance };

    /// <summary>
    /// Results are table rows, not codes: 65 is the third id, so 2. Code 66 falls between two ids
    /// and 10 lies below the first, so both give -1.
    /// </summary>
    [Theory]
    [InlineData(65, 2)]
    [InlineData(66, -1)]
    [InlineData(32, 0)]
    [InlineData(97, 3)]
    [InlineData(10, -1)]
    public void Glyphs_are_found_by_binary_search(int code, int index) =>
        Assert.Equal(index, CFontManager.GetFontIndex(0, (char)code));

    [Fact]
    public void Missing_glyphs_and_tables_read_as_none()
    {
        Assert.Equal(-1, CFontManager.BinarySearch(new CFontParam(), 65));
        Assert.Equal(-1, CFontManager.GetFontParamFromIdx(0, -1).m_Id);
        Assert.Equal(-3f, CFontManager.GetFontKerningAMount(0, 'A', 'a'));
        Assert.Equal(0f, CFontManager.GetFontKerningAMount(1, 'A', 'a'));
    }

    /// <summary>
    /// Without the kerning flag the table's advances are ignored, and a glyph counts 24 plus the
    /// kerning argument: "0Aa" is 3 * (24 + 2) = 78. B and q have no glyph and add nothing. Lines
    /// count from 0, and one that is empty or past the end measures 0.
    /// </summary>
    [Theory]
    [InlineData("0Aa", 0, 2f, 78f)]
    [InlineData("0A\na", 1, 2f, 26f)]
    [InlineData("0Bq", 0, 0f, 24f)]
    [InlineData("a\n0A\na", 1, 0f, 48f)]
    [InlineData("0A\na", 2, 0f, 0f)]
    [InlineData("0A\n", 1, 0f, 0f)]
    public void Unkerned_lines_advance_24_a_glyph_the_font_has(string text, int line, float kerning, float width) =>
        Assert.Equal(width, libdef.CalcStringEnterWidth(0, text, line, 0, kerning));

    [Fact]
    public void Kerned_lines_add_the_advance_and_the_pair_amounts()
    {
        // The spacing of 2 counts once for these two glyphs, not once a glyph as in unkerned text:
        // 2 + 30 + 40 - 3 = 69.
        Assert.Equal(2f + 30f + 40f - 3f, libdef.CalcStringEnterWidth(0, "Aa", 0, libdef.KerningFlag, 2f));
        Assert.Equal(0f, libdef.CalcStringEnterWidth(0, null, 0, 0, 0f));
    }

    /// <summary>
    /// Two triangles share a quad as 0 1 2 and 1 2 3, and the next quad starts four vertices on.
    /// Four triangles reach vertices 0 to 7 of 10, which leaves two unindexed.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 1, 2, 1, 2, 3 }, 4)]
    [InlineData(4, new[] { 0, 1, 2, 1, 2, 3, 4, 5, 6, 5, 6, 7 }, 10)]
    public void A_mesh_is_quads_with_spare_entries(int triNum, int[] indices, int vertices)
    {
        var mesh = new CMesh();
        mesh.Alloc(triNum, CShaderManager.eSHADER.DEFAULT);
        Assert.Equal(indices, mesh.m_Triangles);
        Assert.Equal(vertices, mesh.m_Vertices.Length);
    }

    [Fact]
    public void A_mesh_keeps_its_queue_across_a_shader_change_and_clear_keeps_colours()
    {
        var mesh = new CMesh();
        mesh.Alloc(2, CShaderManager.eSHADER.DEFAULT);
        mesh.SetRenderQueue(3201);
        mesh.SetShader(CShaderManager.eSHADER.DEFAULT_ADD);
        Assert.Equal(3201, mesh.m_Material!.RenderQueue);
        Assert.Equal(CShaderManager.GetShader(CShaderManager.eSHADER.DEFAULT_ADD), mesh.m_Material.Shader);

        mesh.m_Colors[0] = new Color(0.2f, 0.4f, 0.6f, 1f);
        mesh.Clear();
        // Clear takes alpha to 0 and leaves red, green and blue as they were.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), mesh.m_Colors[0]);
        mesh.Render();
        World.Frame();
    }

    [Fact]
    public void Drawing_in_screen_pixels_allocates_nothing_once_warm()
    {
        var tex = new Texture("dot", 2, 2);
        var strip = new GLUtil.sVertex2D[4];
        var material = new Material();
        GLUtil.SetPass(material, 0);
        void DrawAll()
        {
            GLUtil.DrawSprite(new Vector2(4f, 4f), Vector2.One, 0.5f, Color.White, tex);
            GLUtil.DrawSpriteVertex(strip, 4);
            GLUtil.DrawPolyRect(Vector2.Zero, new Vector2(8f, 8f), Color.White);
            GLUtil.DrawLine(Vector2.Zero, new Vector2(8f, 8f), Color.White);
            GLUtil.DrawCircle(Vector2.Zero, 5f, 8f, Vector4.One, 1f, null);
            GLUtil.SetViewport(0f, 0f, 63f, 35f, 128f, 72f);
            GLUtil.DrawPolyRectLow(Vector2.Zero, new Vector2(8f, 8f), Color.White);
            // A new pass drops the viewport set above, so the next run starts in screen pixels
            // like the first.
            GLUtil.SetPass(material, 0);
        }

        // The engine gives its batches back at the start of each frame and settles its draw lists over the first two.
        DrawAll();
        World.Frame();
        DrawAll();
        World.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawAll();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>In mid-pass, a viewport; a Low draw and a screen draw in it; then a screen draw in the next pass.</summary>
    private sealed class ViewportPass : IFrameSystem
    {
        public void Submit()
        {
            GLUtil.SetPass(null, 0);
            GLUtil.SetViewport(0f, 0f, 639f, 359f, 1280f, 720f);
            GLUtil.DrawPolyRectLow(Vector2.Zero, Vector2.One, Color.White);
            GLUtil.DrawPolyRect(Vector2.Zero, Vector2.One, Color.White);
            GLUtil.SetPass(null, 0);
            GLUtil.DrawPolyRect(Vector2.Zero, Vector2.One, Color.White);
        }
    }

    [Fact]
    public void A_viewport_takes_the_draws_after_it_to_its_pixels_in_a_y_down_projection_until_the_next_pass()
    {
        World.AddSystem(new ViewportPass());
        World.Frame();

        DrawList overlay = RenderSystem.Of(World).Overlay;
        // A draw names its viewport by a position counted from 1, with 0 for none, so the Low
        // draw's 1 is Viewports[0].
        Assert.Equal([1, 2, 0], overlay.Items.ConvertAll(i => i.Viewport));
        PixelViewport low = overlay.Viewports[0];
        // The corners are inclusive: 0 to 639 is 640 wide and 0 to 359 is 360 high. The y of 361
        // equals 720 - 359.
        Assert.Equal(new Rect(0f, 361f, 640f, 360f), low.Pixels);
        Assert.Equal(low.Pixels, overlay.Viewports[1].Pixels);
        Vector4 topLeft = low.Projection.Multiply(new Vector4(-1f, -1f, 0f, 1f));
        Vector4 bottomRight = low.Projection.Multiply(new Vector4(639f, 359f, 0f, 1f));
        Assert.Equal((-1f, 1f), (topLeft.X, topLeft.Y));
        Assert.Equal((1f, -1f), (bottomRight.X, bottomRight.Y));
    }

    [Fact]
    public void Rot2D_turns_counter_clockwise()
    {
        Vector2 turned = GLUtil.Rot2D(new Vector2(1, 0), MathF.PI / 2);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
    }
}
