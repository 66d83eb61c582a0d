/*
 * Renders small CMotGfx2 figures and checks the meshes and materials they produce, from batch
 * breaks and layer order to callbacks, number texts and chains. Data is built with the record
 * helpers of FigureTest; then UpdateMtx runs before RenderObject, and the results are read from
 * m_MeshIndx, m_Mesh and m_Material. Drawn does that sequence once, while tests that must set
 * something in between call the steps themselves. The last two tests do not read meshes: one looks
 * nodes up by hash, the other counts bytes allocated over steady frames.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

public sealed class DrawTests : FigureTest
{
    /// <summary>
    /// Scale from layout units to mesh units: an image 100 units wide spans 0.5666. Expected
    /// positions are written as layout units times K.
    /// </summary>
    private const float K = 0.005666f;

    /// <summary>
    /// The index of a page equals the index of the bank it serves. The tests compare pages by
    /// reference, so a batch must carry the very instance.
    /// </summary>
    private static readonly Texture[] Pages = [new Texture("page0", 4, 4), new Texture("page1", 4, 4)];

    private CMotGfx2 Drawn(CMotGfxData data)
    {
        CMotGfx2 mg = Figure(data);
        mg.m_TextureArray = Pages;
        mg.UpdateMtx();
        mg.RenderObject();
        return mg;
    }

    /// <summary>
    /// Images a and b share bank 0 and c lies alone in bank 1, so going from a to b keeps the page
    /// and going to c changes it.
    /// </summary>
    private static CMotGfxData TwoBanks(params CMotGfxData.sNode[] nodes) => new()
    {
        m_NodeArray = nodes,
        m_TextureAtlasBnk = [Bank(Atlas("a", 10, 10), Atlas("b", 10, 10)), Bank(Atlas("c", 10, 10))],
    };

    [Fact]
    public void Batches_break_on_the_texture_bank_and_the_blend_mode()
    {
        // Three nodes give two batches: a and b are joined, and c opens the second with page 1.
        CMotGfx2 banks = Drawn(TwoBanks(Node("n0", -1, Param(atlas: "a")), Node("n1", -1, Param(atlas: "b")), Node("n2", -1, Param(atlas: "c"))));
        Assert.Equal(2, banks.m_MeshIndx);
        Assert.Same(Pages[1], banks.m_Material[1].MainTexture);
        Assert.Equal(banks.m_Material[0].RenderQueue + 1, banks.m_Material[1].RenderQueue);

        int add = (int)CMotGfx2.eNODEFLAG.BLENDADD;
        // All three images are in bank 0, so the blend flag alone splits them. The third node
        // matches the first but does not rejoin its batch, hence 3.
        CMotGfx2 blend = Drawn(TwoBanks(Node("n0", -1, Param(atlas: "a")), Node("n1", -1, Param(atlas: "b", flag: add)), Node("n2", -1, Param(atlas: "a"))));
        Assert.Equal(3, blend.m_MeshIndx);
        Assert.Equal(ShaderNames.Additive, blend.m_Material[1].Shader);

        // With both flags set the additive shader gives way to the one chosen by the figure's
        // m_ShaderType.
        int both = add | (int)CMotGfx2.eNODEFLAG.SILHOUETTE;
        CMotGfx2 own = Drawn(TwoBanks(Node("n0", -1, Param(atlas: "a", flag: both))));
        Assert.Equal(CShaderManager.GetShader(own.m_ShaderType), own.m_Material[0].Shader);
    }

    [Fact]
    public void A_node_that_changes_its_image_draws_the_new_one_and_a_missing_one_draws_nothing()
    {
        CMotGfx2 mg = Drawn(TwoBanks(Node("n0", -1, Param(atlas: "a"))));
        Assert.Same(Pages[0], mg.m_Material[0].MainTexture);
        // The names go to the other bank, to no bank and back to the first, so the last step also
        // shows that a node recovers after its image was not found.
        foreach ((string name, int batches) in new[] { ("c", 1), ("nothing", 0), ("b", 1) })
        {
            mg.UpdateMtx();
            // The name changes after UpdateMtx, so RenderObject itself has to resolve it.
            mg.m_NodeList[0].m_Param.m_AtlasName = name;
            mg.RenderObject();
            Assert.Equal(batches, mg.m_MeshIndx);
            if (batches > 0)
            {
                Assert.Same(name == "c" ? Pages[1] : Pages[0], mg.m_Material[0].MainTexture);
            }
        }
    }

    [Fact]
    public void A_tone_curve_figure_hands_its_batches_the_curve_texture()
    {
        var curve = new Texture("curve", 4, 1);
        // The curve is put only into the effect manager's slot and never handed to the figure, so
        // the material can have got it from nowhere else.
        new GameObject("effects").AddComponent<CEffectManager>().m_Texture[(int)CEffectManager.eTEXID.CHARATONECURVE] = curve;
        CMotGfx2 mg = Figure(TwoBanks(Node("n0", -1, Param(atlas: "a"))));
        mg.m_ShaderType = CShaderManager.eSHADER.DEFAULT_DOUBLE_TONECURVE;
        mg.m_TextureArray = Pages;
        mg.UpdateMtx();
        mg.RenderObject();
        Assert.Same(curve, mg.m_Material[0].GetTexture("_ToneCurveTex"));
        Assert.True(mg.m_Material[0].HasFloat("_Slider"));
    }

    [Fact]
    public void Nodes_draw_by_priority_and_hidden_ones_with_their_children_draw_nothing()
    {
        CMotGfx2 mg = Drawn(TwoBanks(Node("late", -1, Param(x: 1f, atlas: "a", prw: 5)), Node("early", -1, Param(x: 2f, atlas: "a", prw: -1)), Node("child", 0, Param(atlas: "a"))));
        Mesh mesh = mg.m_Mesh[0];
        // Three quads of 6 indices make 18. The node "early" is second in the array but has
        // priority -1, so its x of 2 is in the first vertex.
        Assert.Equal(18, mesh.IndexCount);
        Assert.Equal(2f * K, mesh.Positions[0].X, 5);

        // Hiding node 0 with its children leaves only "early", 6 indices. Showing index 0 alone
        // brings back one quad, 12 in all, because the child stays hidden.
        mg.SetNodeVisibility(0, false, true);
        mg.RenderObject();
        Assert.Equal(6, mg.m_Mesh[0].IndexCount);
        mg.SetNodeVisibilityFromIdx(0, true);
        mg.RenderObject();
        Assert.Equal(12, mg.m_Mesh[0].IndexCount);
    }

    [Fact]
    public void A_quad_sits_at_the_pivot_sum_with_v_turned_upward()
    {
        // The pivot is the offset of the first corner: x runs from -50 to 50 and y from -25 to 25.
        // Layout y points down and mesh y up, so the first corner's -25 becomes 25 * K.
        CMotGfxData data = new() { m_NodeArray = [Node("n", -1, Param(atlas: "wide"))], m_TextureAtlasBnk = [Bank(Atlas("wide", 100, 50, -50, -25))] };
        Mesh mesh = Drawn(data).m_Mesh[0];
        Vector3[] expected = [new(-50f * K, 25f * K, 0f), new(50f * K, 25f * K, 0f), new(-50f * K, -25f * K, 0f), new(50f * K, -25f * K, 0f)];
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(expected[i], mesh.Positions[i]) < 1e-5f, $"corner {i}: {mesh.Positions[i]}");
        }

        Assert.Equal(new Vector2(0f, 1f), mesh.Uv[0]);
        Assert.Equal(new Vector2(1f, 0f), mesh.Uv[3]);
    }

    [Fact]
    public void A_host_grows_its_buffers_for_an_attached_figure_it_made_no_room_for()
    {
        // The hand has no image, so the host's first render needs no quads, and what the second
        // one draws comes from the attached figure.
        CMotGfx2 host = Drawn(TwoBanks(Node("hand", -1, Param())));
        var parts = new CMotGfxData.sNode[5];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = Node("p" + i, -1, Param(x: i, atlas: "a"));
        }

        CMotGfx2 gun = Figure(TwoBanks(parts), "gun", alloc: false);
        gun.m_bCallbackDraw = true;
        host.NodeOverriderAlloc();
        host.SetNodeCallback(0, gun, (int)CMotGfx2.CMotGfxNodeOverrider.eFLAG.PARENTPRW);
        host.UpdateMtx();
        host.RenderObject();
        Assert.Equal(1, host.m_MeshIndx);
        // Five parts of 6 indices each land in a single batch of the host. The gun ends up
        // disabled although the test never disables it.
        Assert.Equal(30, host.m_Mesh[0].IndexCount);
        Assert.False(gun.Enabled);
    }

    [Fact]
    public void A_chain_ribbon_is_as_long_as_its_image_and_its_last_link_stretches()
    {
        var nodes = new CMotGfxData.sNode[4];
        nodes[0] = Node("hair_0", -1, Param(atlas: "a"));
        for (int i = 1; i < 4; i++)
        {
            // DISPOFF keeps the links from drawing quads of their own, so the 18 indices are the
            // ribbon's: 4 points, 3 segments.
            nodes[i] = Node("hair_0_" + i, i - 1, Param(0f, 10f, atlas: "a", flag: (int)CMotGfx2.eNODEFLAG.DISPOFF));
        }

        CMotGfxData data = new() { m_NodeArray = nodes, m_TextureAtlasBnk = [Bank(Atlas("a", 8, 60))] };
        CMotGfx2 mg = Figure(data);
        mg.NodeUserDrawCallbackAlloc();
        mg.SetNodeUserDrawCallback(0, CMotGfx2.DrawChain, 4);
        mg.UpdateMtx();
        mg.RenderObject();
        Mesh mesh = mg.m_Mesh[0];
        Assert.Equal(18, mesh.IndexCount);
        // Vertices 6 and 7 are the ribbon's last pair. The points reach only 30 down, but the
        // image is 60 long, so the last link runs on from 20 to 60 at the full width of 8.
        Vector3 end = (mesh.Positions[6] + mesh.Positions[7]) * 0.5f;
        Assert.Equal(-60f * K, end.Y, 5);
        Assert.Equal(8f * K, Vector3.Distance(mesh.Positions[6], mesh.Positions[7]), 5);
    }

    [Fact]
    public void A_right_aligned_number_is_measured_in_the_bank_of_its_reference_image()
    {
        CMotGfxData data = new()
        {
            m_NodeArray = [Node("score", -1, Param(), CMotGfx2.eNODETYPE.ASCII)],
            m_TextureAtlasBnk = [Bank(Atlas("unused", 7, 7), Atlas("other", 3, 3)), Bank(Atlas("num_0", 10, 12), Atlas("num_1", 20, 12))],
            m_ASCIINodeOption =
            [
                new CMotGfxData.sASCIINodeOption
                {
                    m_NodeName = "score", m_Flag = (int)CMotGfx2.sASCIINodeOption.eFLAG.RIGHT, m_StartCode = "0", m_BaseName = "num", m_String = "01",
                    m_Color = Color.White, m_ShadowColor = Color.White, m_ZeroPaddingColor = Color.White,
                },
            ],
        };
        Mesh mesh = Drawn(data).m_Mesh[0];
        // The digits are 10 and 20 wide, so the text starts at -30 and its second glyph at -20.
        // Measured in the first bank, whose images at those indices are 7 and 3 wide, it would
        // start at -10.
        Assert.Equal(-30f * K, mesh.Positions[0].X, 5);
        Assert.Equal(-20f * K, mesh.Positions[4].X, 5);
    }

    [Fact]
    public void Leading_zeros_take_the_padding_colour()
    {
        var grey = new Color(0.25f, 0.25f, 0.25f, 1f);
        CMotGfxData data = new()
        {
            m_NodeArray = [Node("score", -1, Param(), CMotGfx2.eNODETYPE.ASCII)],
            m_TextureAtlasBnk = [Bank(Atlas("num_0", 10, 12), Atlas("num_7", 10, 12))],
            m_ASCIINodeOption =
            [
                new CMotGfxData.sASCIINodeOption
                {
                    m_NodeName = "score", m_Flag = (int)CMotGfx2.sASCIINodeOption.eFLAG.ZEROPADDING, m_BuffNum = 3, m_StartCode = "0", m_BaseName = "num", m_String = "007",
                    m_Color = Color.White, m_ShadowColor = Color.White, m_ZeroPaddingColor = grey,
                },
            ],
        };
        CMotGfx2 mg = Drawn(data);
        // Without a shadow each character is one quad, so vertices 0, 4 and 8 open the three
        // digits.
        Assert.Equal([grey, grey, Color.White], [mg.m_Mesh[0].Colors[0], mg.m_Mesh[0].Colors[4], mg.m_Mesh[0].Colors[8]]);
        // The last digit keeps the normal colour even when it is a zero.
        mg.SetAsciiNodeString("score", "000");
        mg.RenderObject();
        Assert.Equal([grey, grey, Color.White], [mg.m_Mesh[0].Colors[0], mg.m_Mesh[0].Colors[4], mg.m_Mesh[0].Colors[8]]);

        // m_BuffNum gives room for 3 characters, so 4 are reported as 4/3. TakeErrors empties the
        // log, which is why the next check sees only its own message.
        mg.SetAsciiNodeString("score", "1234");
        Assert.Single(TakeErrors(), e => e.StartsWith("SetAsciiNodeString Buff Over(score,1234):figure(4/3)", StringComparison.Ordinal));
        mg.SetAsciiNodeString("nobody", "1");
        Assert.Equal(["SetAsciiNodeString:nobodyは存在しません"], TakeErrors());
    }

    [Fact]
    public void A_hashed_lookup_trusts_stored_hashes_and_tells_colliding_names_apart()
    {
        CMotGfxData.sNode wrong = Node("wrong", -1, Param());
        // The stored hash no longer fits the name, so a lookup by the real hash fails, while a
        // hash of 0 searches by name and finds index 2.
        wrong.m_Hash = 12345;
        CMotGfx2 mg = Figure(new CMotGfxData { m_NodeArray = [Node("ab", -1, Param()), Node("ba", -1, Param()), wrong] });
        // "ab" stands first, so even where the two hashes are equal, index 1 is reached only if
        // the names are compared too.
        Assert.Equal(1, mg.GetNodeIndexFromName("ba", libdef.MakeHash("ba")));
        Assert.Equal(-1, mg.GetNodeIndexFromName("wrong", libdef.MakeHash("wrong")));
        Assert.Equal(2, mg.GetNodeIndexFromName("wrong", 0));
        Assert.Equal(-1, mg.GetNodeIndexFromName("", 0));
    }

    [Fact]
    public void A_steady_frame_of_drawn_figures_allocates_nothing()
    {
        CMotGfxData data = TwoBanks(Node("n0", -1, Param(atlas: "a")), Node("n1", 0, Param(5f, 5f, atlas: "c")), Node("n2", 1, Param(atlas: "b")));
        var track = Track("n1", data.m_NodeArray[1], 0f, 30f);
        data.m_AnimationBnk = [Anim("sway", 0f, track)];
        for (int i = 0; i < 20; i++)
        {
            Figure(data, "f" + i).Play("sway", i, true);
        }

        // The warm-up lets first-use allocations happen before counting starts. The counter covers
        // this thread alone.
        Frames(90);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
