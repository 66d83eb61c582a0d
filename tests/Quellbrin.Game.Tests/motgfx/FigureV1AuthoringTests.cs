/*
 * Runs the editing calls of CMotGfx and its animation banks without drawing, then reads back
 * nodes, keys and vertex offsets. Walk supplies the bank for each test, with one track per node
 * name and keys at 0 and 10. Node edits are checked in the bank too, because tracks refer to nodes
 * by name.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

/// <summary>The authoring operations keep the figure's records consistent.</summary>
public sealed class FigureV1AuthoringTests : FigureTest
{
    /// <summary>
    /// The loop time is 4, not 0, so that its reset in a renamed clone can be seen.
    /// </summary>
    private static CMotGfxData.sAnimationBnk Walk(params string[] nodes)
    {
        var tracks = new CMotGfxData.sNodeKeyframeHeader[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            tracks[i] = new CMotGfxData.sNodeKeyframeHeader
            {
                m_NodeName = nodes[i],
                m_Keyframe = [new() { m_Time = 0f, m_Param = CMotGfx.NewParam() }, new() { m_Time = 10f, m_Param = CMotGfx.NewParam() }],
            };
        }

        return new CMotGfxData.sAnimationBnk { m_Name = "walk", m_LoopTime = 4f, m_NodeKeyframeHeaderArray = tracks };
    }

    [Fact]
    public void Keys_are_added_in_time_order_once_per_time_and_a_cloned_bank_is_deep_and_renamed()
    {
        CMotGfxData.sAnimationBnk bank = Walk("arm");
        Assert.NotNull(bank.AddKeyframe("arm", 5f));
        Assert.Null(bank.AddKeyframe("arm", 5f));
        // The bank has no track for "leg", yet a key is returned; the arm's track stays at index
        // 0.
        Assert.NotNull(bank.AddKeyframe("leg", 1f));
        Assert.Equal([0f, 5f, 10f], bank.m_NodeKeyframeHeaderArray[0].m_Keyframe.Select(k => k.m_Time));
        bank.DeleteKeyframe("arm", 5f);
        Assert.Null(bank.GetKeyframe("arm", 5f));

        CMotGfxData.sAnimationBnk clone = bank.Clone(true);
        // Writing to the clone's key must leave the source's time at 0, which proves the key
        // arrays are separate.
        clone.m_NodeKeyframeHeaderArray[0].m_Keyframe[0].m_Time = 99f;
        Assert.Equal(("walk_Clone_", 0f, 0f), (clone.m_Name, clone.m_LoopTime, bank.m_NodeKeyframeHeaderArray[0].m_Keyframe[0].m_Time));
    }

    [Fact]
    public void Nodes_are_cloned_under_a_free_name_renamed_everywhere_and_never_made_their_own_ancestor()
    {
        var nodes = new List<CMotGfx.CMotGfxNode> { N("body"), N("arm", "body"), N("hand", "arm") };
        for (int i = 3; i < 7; i++)
        {
            nodes.Add(N("extra" + i));
        }

        CMotGfx mg = V1(nodes, anims: [Walk("arm")]);
        CMotGfx.CMotGfxNode clone = mg.CloneNode(1)!;
        // Seven nodes exist, so the clone goes to index 7, takes that number into its name and
        // becomes current. It has no parent, though the arm hangs from the body.
        Assert.Equal(("armClone7", 7, null), (clone.m_Name, mg.m_CurrentIdx, clone.m_ParentName));

        // Body under hand would close the loop body, arm, hand, so the call is refused and the
        // parent stays null.
        Assert.False(mg.SetParentName(mg, mg.m_NodeList[0], "hand"));
        Assert.Null(mg.m_NodeList[0].m_ParentName);
        Assert.True(mg.SetParentName(mg, mg.m_NodeList[2], "body"));
        Assert.Equal(1, mg.GetHierarchyCount(mg.m_NodeList[2]));

        mg.SetNodeName(mg.m_NodeList[1], "limb");
        Assert.Equal("limb", mg.m_AnimationBnk[0].m_NodeKeyframeHeaderArray[0].m_NodeName);
    }

    [Fact]
    public void Vertex_keys_follow_the_grid_growing_at_the_end_and_shrinking_from_the_front()
    {
        CMotGfx.CMotGfxNode cloth = N("cloth");
        cloth.m_DivW = 2;
        CMotGfx mg = V1([cloth], anims: [Walk("cloth")]);
        CMotGfxData.sAnimationBnk bank = mg.m_AnimationBnk[0];

        bank.AddVertexKeyframe(null, mg, true);
        CMotGfxData.sVertexKeyframeParam[] offsets = bank.m_NodeKeyframeHeaderArray[0].m_Keyframe[0].m_Param.m_VertexParam!;
        // Two columns and one row have 3 * 2 = 6 corners.
        Assert.Equal(6, offsets.Length);

        offsets[5].m_Pos = new Vector3(5f, 0f, 0f);
        // The change goes to the figure's own node, since V1 returns a copy. One column needs 4
        // corners; the mark at index 5 moves to 3, so the first two were dropped.
        mg.m_NodeList[0].m_DivW = 1;
        bank.AddVertexKeyframe("cloth", mg, false);
        CMotGfxData.sVertexKeyframeParam[] shrunk = bank.m_NodeKeyframeHeaderArray[0].m_Keyframe[0].m_Param.m_VertexParam!;
        Assert.Equal((4, 5f), (shrunk.Length, shrunk[3].m_Pos.X));
    }
}
