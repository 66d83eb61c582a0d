/*
 * Renders CMotGfx figures and inspects the batches, vertices and materials that result. Drawn
 * takes a figure from V1, turns mesh rendering on, makes the matrices and renders once; tests that
 * need a change between those steps perform them on their own. A node names its image, and the
 * bank holding that image decides the texture and where a batch ends. Banks and Digits supply the
 * images, and the two static pages reveal which bank a batch was drawn from.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

/// <summary>Drawing figures of the first kind: batches, quads, number texts, chains and attached figures.</summary>
public sealed class FigureV1DrawTests : FigureTest
{
    private static readonly Texture PageA = new("a", 4, 4);
    private static readonly Texture PageB = new("b", 4, 4);

    /// <summary>
    /// Each call builds new lists, so a test may alter its banks without touching another's. Images
    /// a0 and a1 share a page, b0 has the other.
    /// </summary>
    private static List<CMotGfx.CTextureAtlasBnk> Banks() =>
    [
        new() { m_Texture = PageA, m_TextureAtlasList = [Atlas("a0", 10, 10), Atlas("a1", 10, 10)] },
        new() { m_Texture = PageB, m_TextureAtlasList = [Atlas("b0", 10, 10)] },
    ];

    private static CMotGfx.CMotGfxNode Image(string name, string atlas, int prw = 0, int flag = 0)
    {
        CMotGfx.CMotGfxNode n = N(name, flag: flag);
        n.m_Param.m_AtlasName = atlas;
        n.m_Param.m_Prw = prw;
        return n;
    }

    /// <summary>A figure that draws through its batch, its matrices made, then rendered once.</summary>
    private CMotGfx Drawn(List<CMotGfx.CMotGfxNode> nodes, List<CMotGfx.CTextureAtlasBnk>? banks = null, Action<CMotGfx>? scene = null)
    {
        CMotGfx mg = V1(nodes, banks ?? Banks(), scene: scene);
        // Needed before rendering: a figure with mesh rendering off produces no batches.
        mg.SetMeshRender(true);
        mg.UpdateMtx();
        mg.RenderObject();
        return mg;
    }

    [Fact]
    public void A_run_of_one_bank_is_one_mesh_and_each_change_of_bank_or_blend_starts_another()
    {
        Assert.Equal(1, Drawn([Image("n0", "a0"), Image("n1", "a1")]).m_MeshIndx);

        // The third node uses the first one's page but still opens a third batch, because only
        // neighbours in draw order are joined.
        CMotGfx alternating = Drawn([Image("n0", "a0"), Image("n1", "b0"), Image("n2", "a1")]);
        Assert.Equal(3, alternating.m_MeshIndx);
        Assert.Same(PageB, alternating.m_Material[1].MainTexture);

        int add = (int)CMotGfx2.eNODEFLAG.BLENDADD;
        // Both images lie in one bank, so the additive flag is the sole cause of the second batch.
        CMotGfx blend = Drawn([Image("n0", "a0"), Image("n1", "a1", flag: add)]);
        Assert.Equal(2, blend.m_MeshIndx);
        Assert.Equal(ShaderNames.Additive, blend.m_Material[1].Shader);

        // Silhouette together with additive cancels the additive shader, and the batch uses the
        // one for the figure's m_ShaderType.
        CMotGfx both = Drawn([Image("n0", "a0", flag: add | (int)CMotGfx2.eNODEFLAG.SILHOUETTE)]);
        Assert.Equal(CShaderManager.GetShader(both.m_ShaderType), both.m_Material[0].Shader);
    }

    [Fact]
    public void A_batch_takes_the_silhouette_of_the_last_node_pushed_into_it()
    {
        int silhouette = (int)CMotGfx2.eNODEFLAG.SILHOUETTE;
        string drawnAs = CShaderManager.GetShader(CShaderManager.eSHADER.DEFAULT_SILHOUETTE);

        // Unlike the blend flag, silhouette does not split a batch: both orders give one mesh, and
        // the shader follows whichever node came last.
        CMotGfx last = Drawn([Image("n0", "a0"), Image("n1", "a1", flag: silhouette)]);
        Assert.Equal(1, last.m_MeshIndx);
        Assert.Equal(drawnAs, last.m_Material[0].Shader);

        CMotGfx first = Drawn([Image("n0", "a0", flag: silhouette), Image("n1", "a1")]);
        Assert.Equal(1, first.m_MeshIndx);
        Assert.NotEqual(drawnAs, first.m_Material[0].Shader);
    }

    [Fact]
    public void A_kerned_pair_moves_the_glyphs_after_its_second_character()
    {
        // Two glyphs 10 pixels wide with an advance of 20; the pair A then V is drawn 6 pixels closer.
        CFontManager fonts = new GameObject("fonts").AddComponent<CFontManager>();
        // Texture, glyphs and kerning pairs sit at the same index, 0, in their three arrays.
        fonts.m_FontTexture[0] = PageA;
        fonts.m_FontParam[0] = new CFontParam { m_Param = [Glyph('A'), Glyph('V')] };
        fonts.m_FontKerningParam[0] = new CFontKerningParam { m_Param = [new CFontKerningParamData { m_First = 'A', m_Second = 'V', m_AMount = -6f }] };
        var text = new CMotGfx.CFontNodeOption { m_NodeName = "text", m_String = "AVA", m_Flag = (int)CMotGfx.CFontNodeOption.eFLAG.KERNING };
        CMotGfx.CMotGfxNode node = N("text");
        node.m_Type = CMotGfx2.eNODETYPE.FONT;

        // The option finds its node through the shared name "text" and is added before the figure
        // is copied.
        Vector3[] corners = Drawn([node], scene: mg => mg.m_FontNodeOptionList.Add(text)).m_Mesh[0].Positions;

        // Dividing by m_BaseScale turns mesh units back into pixels. The V stands at its full
        // advance of 20; the -6 takes effect after it, so the last A lies at 40 - 6 = 34. The pair
        // V then A has no entry and adds nothing.
        Assert.Equal(0f, corners[0].X / CMotGfx.m_BaseScale, 3);
        Assert.Equal(20f, corners[4].X / CMotGfx.m_BaseScale, 3);
        Assert.Equal(34f, corners[8].X / CMotGfx.m_BaseScale, 3);
    }

    /// <summary>
    /// The advance is twice the glyph's width, so a layout that used the width instead would give
    /// different positions.
    /// </summary>
    private static CFontParamData Glyph(char code) => new()
    {
        m_Id = code,
        m_XY = new Vector2(0.5f, 0.5f),
        m_Size = new Vector2(10f, 10f),
        m_XAdvance = 20f,
    };

    [Fact]
    public void Layers_draw_in_rising_order_and_a_figure_that_does_not_mesh_render_adds_nothing()
    {
        // "late" is first in the list but has layer 5, so "early" at -1 supplies the first batch,
        // with page B.
        CMotGfx mg = Drawn([Image("late", "a0", prw: 5), Image("early", "b0", prw: -1)]);
        Assert.Same(PageB, mg.m_Material[0].MainTexture);
        Assert.Same(PageA, mg.m_Material[1].MainTexture);

        mg.SetMeshRender(false);
        mg.RenderObject();
        Assert.Equal(0, mg.m_MeshIndx);
    }

    [Fact]
    public void A_quad_lies_on_the_image_corners_with_v_turned_upward()
    {
        CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas = Atlas("tall", 100, 200);
        // The image covers the left half and the first quarter of the page, so u and v have
        // different ranges and cannot be mixed up. Turned upward, v becomes 1 - v: 0 gives 1 and
        // 0.25 gives 0.75.
        atlas.m_UV = [new(0f, 0f), new(0.5f, 0f), new(0f, 0.25f), new(0.5f, 0.25f)];
        CMotGfx mg = V1([Image("n", "tall")], [new() { m_Texture = PageA, m_TextureAtlasList = [atlas] }]);
        mg.SetMeshRender(true);
        mg.UpdateMtx();
        // Must follow UpdateMtx, whose matrix it replaces. With the identity the corners come out
        // in plain pixels, neither scaled nor flipped, and can be compared exactly.
        mg.SetWorldMatrix(0, Matrix4x4.Identity);
        mg.RenderObject();

        Mesh mesh = mg.m_Mesh[0];
        Assert.Equal([new(0f, 0f, 0f), new(100f, 0f, 0f), new(0f, 200f, 0f), new(100f, 200f, 0f)], mesh.Positions[..4]);
        Assert.Equal([new(0f, 1f), new(0.5f, 1f), new(0f, 0.75f), new(0.5f, 0.75f)], mesh.Uv[..4]);
        Assert.Equal([0, 1, 2, 1, 2, 3], mesh.Indices[..6]);
    }

    /// <summary>
    /// Ten images of equal size, named so that the base name "num" plus a digit finds them.
    /// </summary>
    private static List<CMotGfx.CTextureAtlasBnk> Digits()
    {
        var atlases = new List<CMotGfxData.sTextureAtlasBnk.sTextureAtlas>();
        for (char c = '0'; c <= '9'; c++)
        {
            atlases.Add(Atlas("num_" + c, 10, 16));
        }

        return [new() { m_Texture = PageA, m_TextureAtlasList = atlases }];
    }

    /// <summary>
    /// The node carries no text itself; that comes from the option whose m_NodeName matches.
    /// </summary>
    private static CMotGfx.CMotGfxNode Number(string name) => new() { m_Name = name, m_Type = CMotGfx2.eNODETYPE.ASCII };

    [Fact]
    public void A_number_node_sizes_its_room_from_its_text_dims_leading_zeros_and_cuts_an_overlong_text()
    {
        var authored = new CMotGfx.CASCIINodeOption
        {
            m_NodeName = "score",
            m_BaseName = "num",
            m_String = "00705",
            m_Flag = (int)(CMotGfx.CASCIINodeOption.eFLAG.SHADOW | CMotGfx.CASCIINodeOption.eFLAG.ZEROPADDING),
        };
        CMotGfx mg = Drawn([Number("score")], Digits(), f => f.m_ASCIINodeOptionList = [authored]);
        // Read from the figure instead of "authored", because the figure is a copy. The room was
        // not authored, so 5 comes from the length of "00705".
        CMotGfx.CASCIINodeOption op = mg.m_ASCIINodeOptionList[0];

        Assert.Equal(5, op.m_BuffNum);
        mg.CalcPrimCount(out int vertices, out int indices);
        // The shadow doubles the quads: 5 characters * 2 quads make 40 vertices and 60 indices.
        Assert.Equal((40, 60), (vertices, indices));
        Mesh mesh = mg.m_Mesh[0];
        Assert.Equal(40, mesh.IndexCount / 6 * 4);
        Color dim = Color.White * op.m_ZeroPaddingColor;
        // A character takes 8 vertices, and its second quad starts at 4, 12, 20 and so on. Only
        // the two zeros before the 7 are dimmed; the one after it keeps full colour.
        Assert.Equal([dim, dim, Color.White, Color.White, Color.White], new[] { 4, 12, 20, 28, 36 }.Select(v => mesh.Colors[v]));
        Assert.Equal(10f * CMotGfx.m_BaseScale, mesh.Positions[12].X - mesh.Positions[4].X, 4);

        // Six characters do not fit in 5, so the text is cut to "12345" and an error is logged,
        // which the test must take to avoid failing.
        mg.SetAsciiNodeString("score", "123456");
        Assert.Equal("12345", op.m_String);
        Assert.Contains(TakeErrors(), e => e.Contains("SetAsciiNodeString Buff Over(score,123456)", StringComparison.Ordinal));
        mg.SetAsciiNodeString("missing", "1");
        Assert.Contains(TakeErrors(), e => e.Contains("SetAsciiNodeString:missingは存在しません", StringComparison.Ordinal));
    }

    [Fact]
    public void A_right_aligned_number_is_measured_in_the_bank_of_its_reference_image()
    {
        // The digits lie in the second bank; the first holds other images, of other widths, at the same indices.
        List<CMotGfx.CTextureAtlasBnk> banks =
        [
            new() { m_Texture = PageA, m_TextureAtlasList = [Atlas("unused", 7, 7), Atlas("other", 3, 3)] },
            new() { m_Texture = PageB, m_TextureAtlasList = [Atlas("num_0", 10, 12), Atlas("num_1", 20, 12)] },
        ];
        var authored = new CMotGfx.CASCIINodeOption { m_NodeName = "score", m_BaseName = "num", m_String = "01", m_Flag = (int)CMotGfx.CASCIINodeOption.eFLAG.RIGHT };

        CMotGfx mg = Drawn([Number("score")], banks, f => f.m_ASCIINodeOptionList = [authored]);

        Mesh mesh = mg.m_Mesh[0];
        Assert.Same(PageB, mg.m_Material[0].MainTexture);
        // The widths 10 and 20 put the start at -30 and the second glyph at -20. The first bank's
        // 7 and 3 would give a start of -10.
        Assert.Equal(-30f * CMotGfx.m_BaseScale, mesh.Positions[0].X, 5);
        Assert.Equal(-20f * CMotGfx.m_BaseScale, mesh.Positions[4].X, 5);
    }

    [Fact]
    public void A_chain_stops_where_the_images_length_is_used_up()
    {
        // Three points 0.6 image lengths apart, in a line down the layout: the second link stops at one length.
        float length = 100f * CMotGfx.m_BaseScale;
        CMotGfx.CMotGfxNode head = Image("hair", "strand");
        var nodes = new List<CMotGfx.CMotGfxNode> { head, N("hair_1", "hair", y: 60f), N("hair_2", "hair_1", y: 60f) };
        CMotGfx mg = V1(nodes, [new() { m_Texture = PageA, m_TextureAtlasList = [Atlas("strand", 20, 100)] }]);
        mg.SetMeshRender(true);
        mg.NodeUserDrawCallbackAlloc();
        mg.SetNodeUserDrawCallback(0, CMotGfx.DrawChain, 3);
        mg.UpdateMtx();
        mg.RenderObject();

        Mesh mesh = mg.m_Mesh[0];
        // Three points make two links of 6 indices. The first uses 60 of the image's 100 pixels,
        // so the second stops after 40 of its own 60.
        Assert.Equal(12, mesh.IndexCount);
        Vector3 start = (mesh.Positions[0] + mesh.Positions[1]) / 2f;
        Vector3 end = (mesh.Positions[4] + mesh.Positions[5]) / 2f;
        Assert.Equal(length, Vector3.Distance(start, end), 4);
        // With v turned upward, 0 is the lower edge of the image, so the whole strand has been
        // used at the last pair of vertices.
        Assert.Equal(0f, mesh.Uv[4].Y, 4);
    }

    [Fact]
    public void A_steady_frame_of_a_self_drawn_figure_with_a_chain_and_a_number_allocates_nothing()
    {
        List<CMotGfx.CTextureAtlasBnk> banks = Digits();
        // The strand joins the digits' bank so that chain and number can share one batch.
        banks[0].m_TextureAtlasList.Add(Atlas("strand", 20, 100));
        var nodes = new List<CMotGfx.CMotGfxNode> { Image("hair", "strand"), N("hair_1", "hair", y: 30f), N("hair_2", "hair_1", y: 30f), Number("score") };
        var score = new CMotGfx.CASCIINodeOption { m_NodeName = "score", m_BaseName = "num", m_String = "0042", m_Flag = (int)CMotGfx.CASCIINodeOption.eFLAG.CENTERING };
        CMotGfx mg = V1(nodes, banks, scene: f => f.m_ASCIINodeOptionList = [score]);
        mg.SetMeshRender(true);
        // From here on Frames drives the figure; the test calls neither UpdateMtx nor RenderObject
        // itself.
        mg.SetManagerDraw(true);
        mg.SetUpdate(true);
        mg.NodeUserDrawCallbackAlloc();
        mg.SetNodeUserDrawCallback(0, CMotGfx.DrawChain, 3);

        Frames(30);
        // Two links give 12 indices and the four digits of "0042" give 24. The check also makes
        // sure that something is really drawn while allocations are counted.
        Assert.Equal(12 + 24, mg.m_Mesh[0].IndexCount);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_attached_figure_drawn_at_its_nodes_layer_draws_into_its_hosts_batch_only_there()
    {
        CMotGfx attached = V1([Image("badge", "b0")], Banks());
        attached.SetMeshRender(true);
        attached.SetCallbackDraw(true);
        // The attached figure is disabled, so it reaches the screen through its host.
        attached.Enabled = false;
        CMotGfx host = V1([Image("plate", "a0", prw: 0), Image("slot", "a0", prw: 3)], Banks(), scene: f => f.m_bMeshRenderAllocAddCallbackPrim = true);
        host.SetMeshRender(true);
        host.NodeOverriderAlloc();
        host.SetNodeCallback(1, attached, CMotGfx.CMotGfxNodeOverrider.PARENTPRW);
        host.UpdateMtx();

        Assert.False(host.m_NodeList[1].Draw(1, 2, host, host, false));
        host.RenderObject();
        // Plate and slot both use page A, so the second batch can only be the badge, whose page B
        // follows them.
        Assert.Equal(2, host.m_MeshIndx);
        Assert.Same(PageB, host.m_Material[1].MainTexture);
    }
}
