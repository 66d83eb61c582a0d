using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

/// <summary>Figures of the first kind: their scene data, its lookups, animation and matrices.</summary>
public sealed class FigureV1Tests : FigureTest
{
    /// <summary>A created figure on its own object, the nodes and banks given as a scene would.</summary>
    private CMotGfx V1(List<CMotGfx.CMotGfxNode> nodes, List<CMotGfx.CTextureAtlasBnk>? banks = null, List<CMotGfxData.sAnimationBnk>? anims = null)
    {
        var go = new GameObject("v1");
        var mg = (CMotGfx)go.AttachForLoad(typeof(CMotGfx));
        mg.m_NodeList = nodes;
        mg.m_TextureAtlasBnk = banks ?? [];
        mg.m_AnimationBnk = anims ?? [];
        GameObject copy = World.Instantiate(go);
        go.DestroyImmediate();
        return copy.GetComponent<CMotGfx>()!;
    }

    private static CMotGfx.CMotGfxNode N(string name, string? parent = null, float x = 0f, float y = 0f, float alpha = 1f, int flag = 0)
    {
        var n = new CMotGfx.CMotGfxNode { m_Name = name, m_ParentName = parent };
        n.m_Param.m_Pos = new Vector3(x, y, 0f);
        n.m_Param.m_Color = new Color(1f, 1f, 1f, alpha);
        n.m_Param.m_Flag = flag;
        return n;
    }

    [Fact]
    public void Creation_resolves_parents_by_name_and_files_nodes_and_atlases_for_lookup()
    {
        var unhashed = Atlas("plain", 4f, 4f);
        unhashed.m_Hash = 0;
        CMotGfx mg = V1(
            [N("arm", "body"), N("body"), N("", null), N("lost", "nobody")],
            [new() { m_TextureAtlasList = [Atlas("a0", 1, 1), Atlas("a1", 1, 1), Atlas("a2", 1, 1)] }, new() { m_TextureAtlasList = [unhashed, Atlas("b1", 1, 1)] }]);

        Assert.Equal(1, mg.m_NodeList[0].m_ParentIdx);
        Assert.Equal(-1, mg.m_NodeList[3].m_ParentIdx);
        Assert.Same(mg, Manager.m_MotGfxList[0]);
        Assert.Equal(1, mg.GetNodeIndexFromName("body", libdef.MakeHash("body")));
        Assert.Equal(0, mg.GetNodeIndexFromName("arm", 0));
        Assert.Equal(-1, mg.GetNodeIndexFromName("", 0));
        Assert.Equal(-1, mg.GetNodeIndexFromName("body", libdef.MakeHash("body") + 1));

        Assert.Equal(3, mg.GetAtlasIndexFromName("plain", false));
        Assert.Equal(0, mg.GetAtlasIndexFromName("plain", true));
        Assert.True(mg.GetAtlasFromName("plain", out var atlas, out _, out int bank));
        Assert.Equal((new Vector2(4f, 4f), 1), (atlas.m_Size, bank));
        Assert.False(mg.GetAtlasFromName("none", out _, out _, out bank));
        Assert.Equal(-1, bank);
        Assert.True(mg.GetAtlasFromIndex(4, out atlas));
        Assert.Equal("b1", atlas.m_Name);
        Assert.Equal(5, mg.GetAtlasNum());
    }

    [Fact]
    public void Hiding_with_children_hides_the_subtree_and_callbacks_need_their_arrays()
    {
        CMotGfx mg = V1([N("root"), N("arm", "root"), N("hand", "arm"), N("other")]);
        mg.SetNodeVisibilityFromName("arm", false, false);
        Assert.Equal([true, false, true, true], mg.m_NodeList.Select(n => n.m_bVisibility));
        mg.SetNodeVisibilityFromName("root", false, true);
        Assert.Equal([false, false, false, true], mg.m_NodeList.Select(n => n.m_bVisibility));

        mg.SetNodeCallback(1, mg, 0);
        Assert.Equal(CMotGfx2.eNODETYPE.PRIM, mg.m_NodeList[1].m_Type);
        mg.NodeOverriderAlloc();
        mg.SetNodeCallback(1, mg, 0);
        Assert.Equal(CMotGfx2.eNODETYPE.CALLBACK, mg.m_NodeList[1].m_Type);
        Assert.True(mg.m_bCallbackUsed);
    }
}
