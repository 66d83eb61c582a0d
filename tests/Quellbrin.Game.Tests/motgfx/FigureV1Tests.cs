/*
 * Checks the figures that the V1 helper builds: name lookups, visibility, slot timing, key easing
 * and the pass that poses nodes. Most tests set a figure up, make one explicit update and compare
 * the result with worked numbers. Keyed supplies a one-node figure whose animated x equals its
 * time, and Advance starts a clip and takes a single step. Playing only sets a slot's time, so
 * nodes move after UpdateTSR, UpdateMtx or a frame has run.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

/// <summary>Figures of the first kind: their scene data, its lookups, animation and matrices.</summary>
public sealed class FigureV1Tests : FigureTest
{
    /// <summary>
    /// The arm names a parent that is listed after it and still resolves to index 1, so resolving
    /// can't depend on list order. A parent name that matches no node gives -1.
    /// </summary>
    [Fact]
    public void Creation_resolves_parents_by_name_and_files_nodes_and_atlases_for_lookup()
    {
        // With its hash cleared to 0, this atlas can be found only by comparing names.
        var unhashed = Atlas("plain", 4f, 4f);
        unhashed.m_Hash = 0;
        CMotGfx mg = V1(
            [N("arm", "body"), N("body"), N("", null), N("lost", "nobody")],
            [new() { m_TextureAtlasList = [Atlas("a0", 1, 1), Atlas("a1", 1, 1), Atlas("a2", 1, 1)] }, new() { m_TextureAtlasList = [unhashed, Atlas("b1", 1, 1)] }]);

        Assert.Equal(1, mg.m_NodeList[0].m_ParentIdx);
        Assert.Equal(-1, mg.m_NodeList[3].m_ParentIdx);
        Assert.Same(mg, Manager.m_MotGfxList[0]);
        // A hash of 0 falls back on the name, while a wrong hash fails even though the name
        // matches. The empty name finds nothing, although node 2 carries it.
        Assert.Equal(1, mg.GetNodeIndexFromName("body", libdef.MakeHash("body")));
        Assert.Equal(0, mg.GetNodeIndexFromName("arm", 0));
        Assert.Equal(-1, mg.GetNodeIndexFromName("", 0));
        Assert.Equal(-1, mg.GetNodeIndexFromName("body", libdef.MakeHash("body") + 1));

        // Without the flag the index runs on through the banks: three atlases in the first put
        // plain at 3 and b1 at 4. With it the index counts inside the atlas's own bank, giving 0.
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
        // Hiding the arm alone leaves its child, the hand, marked visible. Hiding the root with
        // its children reaches the hand through the arm and spares the unrelated node.
        CMotGfx mg = V1([N("root"), N("arm", "root"), N("hand", "arm"), N("other")]);
        mg.SetNodeVisibilityFromName("arm", false, false);
        Assert.Equal([true, false, true, true], mg.m_NodeList.Select(n => n.m_bVisibility));
        mg.SetNodeVisibilityFromName("root", false, true);
        Assert.Equal([false, false, false, true], mg.m_NodeList.Select(n => n.m_bVisibility));

        // Before NodeOverriderAlloc has run, the call leaves the node a PRIM and raises no error;
        // the same call afterwards turns it into a CALLBACK.
        mg.SetNodeCallback(1, mg, 0);
        Assert.Equal(CMotGfx2.eNODETYPE.PRIM, mg.m_NodeList[1].m_Type);
        mg.NodeOverriderAlloc();
        mg.SetNodeCallback(1, mg, 0);
        Assert.Equal(CMotGfx2.eNODETYPE.CALLBACK, mg.m_NodeList[1].m_Type);
        Assert.True(mg.m_bCallbackUsed);
    }

    /// <summary>A one-node figure with a track whose keys move x by the key's time and carry the given flags.</summary>
    private CMotGfx Keyed(float loop, int flag, params float[] times)
    {
        // The layout x of 100 tells an offset added to the layout from one that replaces it.
        CMotGfx.CMotGfxNode node = N("root", x: 100f);
        var keys = new CMotGfxData.sNodeKeyframe[times.Length];
        for (int i = 0; i < times.Length; i++)
        {
            CMotGfxData.sNodeParam p = CMotGfx.NewParam();
            p.m_Pos = new Vector3(times[i], 0f, 0f);
            p.m_Flag = flag;
            keys[i] = new CMotGfxData.sNodeKeyframe { m_Param = p, m_Time = times[i] };
        }

        return V1([node], null, [Anim("anim", loop, new CMotGfxData.sNodeKeyframeHeader { m_NodeName = "root", m_Keyframe = keys })]);
    }

    /// <summary>
    /// Gives the slot's time after exactly one update, which moves it by 1.
    /// </summary>
    private static float Advance(CMotGfx mg, float start, bool loop, bool rev)
    {
        Assert.True(mg.Play(0, "anim", start, loop, rev));
        mg.UpdateAnimation();
        return mg.GetAnimationTime(0);
    }

    [Fact]
    public void Slot_time_loops_with_the_overshoot_and_ends_only_by_crossing()
    {
        // The clip is 60 long and loops back to 20. Forward from 59.5, a step reaches 60.5 and the
        // 0.5 of overshoot is carried to 20.5. In reverse the start is counted from the end, so
        // 59.5 means 0.5; a step gives -0.5, which wraps to 59.5. Without looping the time stops
        // at 0 and the slot ends.
        CMotGfx mg = Keyed(20f, 0, 0f, 60f);
        Frames(1);
        // Neither a slot that has played nothing nor slot 5, which this test never creates, counts
        // as ended.
        Assert.False(mg.IsAnimEnd(0));
        Assert.False(mg.IsAnimEnd(5));
        Assert.Equal(20.5f, Advance(mg, 59.5f, true, false), 4);
        Assert.Equal(59.5f, Advance(mg, 59.5f, true, true), 4);
        Assert.Equal(0f, Advance(mg, 59.5f, false, true));
        Assert.True(mg.IsAnimEnd(0));

        Assert.True(mg.PlayRev("anim", 10f, false));
        Assert.Equal(50f, mg.GetAnimationTime(0));
        mg.SetAnimationTime(0, 59f);
        mg.UpdateAnimation();
        Assert.False(mg.IsAnimEnd(0));
        // One step from 60 goes past the last key, and that ends the slot.
        mg.Play("anim", 60f, false);
        mg.UpdateAnimation();
        Assert.True(mg.IsAnimEnd(0));
        Assert.False(mg.Play("missing", 0f, false));
        Assert.False(mg.Play(3, "anim", 0f, false, false));
    }

    /// <summary>
    /// Halfway between x 0 and x 10, no flag gives 5, POSACC gives 10 x 0.5 x 0.5 = 2.5 and POSBRK
    /// gives 10 x (1 - 0.25) = 7.5. With both flags set, POSACC decides.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData((int)CMotGfx2.eNODEFLAG.POSACC, 2.5f)]
    [InlineData((int)CMotGfx2.eNODEFLAG.POSBRK, 7.5f)]
    [InlineData((int)(CMotGfx2.eNODEFLAG.POSACC | CMotGfx2.eNODEFLAG.POSBRK), 2.5f)]
    public void Keys_ease_as_their_flags_ask_and_offsets_add_to_the_layout(int flag, float x)
    {
        CMotGfx mg = Keyed(0f, flag, 0f, 10f);
        mg.Play("anim", 5f, false);
        mg.UpdateTSR(CMotGfx2.eEDITMODE.ANIMATION);
        Assert.Equal(100f + x, mg.m_NodeList[0].m_Pos.X, 4);
        Assert.Equal(flag, mg.m_NodeList[0].m_Flag);
    }

    [Fact]
    public void Only_slots_in_a_nodes_filter_drive_it_and_slot_31_drives_none()
    {
        CMotGfx mg = Keyed(0f, 0, 0f, 10f);
        mg.UpdateTSR(CMotGfx2.eEDITMODE.LAYOUT);
        // Only bit 31 is set, so slot 31 is the one slot the filter names, yet its clip leaves the
        // node at its layout x.
        mg.m_NodeList[0].m_AnimIdFilter = unchecked((int)0x80000000);
        mg.CreateAnimationEntry(31);
        mg.EnableAnimEntry(0, false);
        Assert.True(mg.Play(31, "anim", 5f, false, false));
        mg.UpdateTSR(CMotGfx2.eEDITMODE.ANIMATION);
        Assert.Equal(100f, mg.m_NodeList[0].m_Pos.X);

        // Bit 3 admits slot 3. Its clip at time 10 sits on the last key, so x is 100 + 10.
        mg.m_NodeList[0].m_AnimIdFilter = 1 << 3;
        mg.SetAnimationEntryIndex(3, 0);
        mg.SetAnimationTime(3, 10f);
        mg.UpdateTSR(CMotGfx2.eEDITMODE.ANIMATION);
        Assert.Equal(110f, mg.m_NodeList[0].m_Pos.X);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_figure_animating_itself_poses_its_nodes_through_their_parents()
    {
        // World units per pixel.
        const float k = 0.005666f;
        CMotGfxData.sNodeParam from = CMotGfx.NewParam(), to = CMotGfx.NewParam();
        to.m_Rot = new Vector3(0f, 0f, 90f);
        var turn = new CMotGfxData.sNodeKeyframeHeader
        {
            m_NodeName = "arm",
            m_Keyframe = [new() { m_Param = from, m_Time = 0f }, new() { m_Param = to, m_Time = 10f }],
        };
        // The hand comes before its parent in the list. Unturned, it lies at 50 + 10 = 60 pixels
        // down, which is -60k once y is flipped.
        CMotGfx mg = V1([N("hand", "arm", 0f, 10f), N("arm", null, 100f, 50f)], null, [Anim("turn", 0f, turn)]);
        mg.UpdateFrame();
        Near(new Vector3(100f * k, -60f * k, 0f), mg.GetNodePos("hand"));

        Assert.True(mg.Play("turn", 0f, false));
        // Five frames bring the clip to time 5 of 10, half of the 90 degree turn, with no update
        // call from the test.
        Frames(5);
        Assert.Equal(5f, mg.GetAnimationTime(0));
        Near(new Vector3(0.5666f, -0.2833f, 0f), mg.GetNodePos("arm"));

        // A turn of 45 degrees, clockwise on screen, swings the hand's 10 pixels down towards the left.
        float s = 10f * MathF.Sqrt(0.5f);
        Near(new Vector3((100f - s) * k, -(50f + s) * k, 0f), mg.GetWorldMatrix(0).Translation);
        // CalcWorldMatrix answers in pixels with y still pointing down, so neither k nor the flip
        // appears here.
        Near(new Vector3(-s, s, 0f), mg.CalcWorldMatrix(mg.m_NodeList[0]).Translation - mg.CalcWorldMatrix(mg.m_NodeList[1]).Translation);
        Near(Vector3.Zero, mg.GetNodePos("nobody"));

        // Eleven steps in all cross the end at 10; the slot ends and the pose holds at the full 90
        // degrees.
        Frames(6);
        Assert.True(mg.IsAnimEnd(0));
        Near(new Vector3((100f - 10f) * k, -50f * k, 0f), mg.GetNodePos("hand"));
    }

    /// <summary>
    /// The flag acts from the ancestor's side: g hands its 0.5 down to p, giving 0.5 x 0.5 = 0.25,
    /// and c fades to 0.125 without carrying the flag itself.
    /// </summary>
    [Fact]
    public void Inherited_alpha_is_applied_once_per_pass()
    {
        int inherit = (int)CMotGfx2.eNODEFLAG.ALPHAINHERITANCE;
        CMotGfx mg = V1([N("g", null, alpha: 0.5f, flag: inherit), N("p", "g", alpha: 0.5f, flag: inherit), N("c", "p")]);
        mg.m_bUpdate = false;
        mg.UpdateMtx();
        Assert.Equal([0.5f, 0.25f, 0.125f], mg.m_NodeList.Select(n => n.m_Color.A));
    }

    [Fact]
    public void A_laid_node_keeps_the_matrix_its_owner_set()
    {
        // Both nodes are given the same matrix, but only the one with LAYPRIM keeps it; the free
        // node is worked out again from its layout.
        CMotGfx mg = V1([N("strip", null, 10f, 0f, flag: (int)CMotGfx2.eNODEFLAG.LAYPRIM), N("free", null, 10f, 0f)]);
        mg.m_bUpdate = false;
        Matrix4x4 pose = Matrix4x4.Translate(new Vector3(3f, 4f, 5f));
        mg.SetWorldMatrix(0, pose);
        mg.SetWorldMatrix(1, pose);
        mg.UpdateMtx();
        Assert.Equal(pose, mg.GetWorldMatrix(0));
        Near(new Vector3(10f * 0.005666f, 0f, 0f), mg.GetWorldMatrix(1).Translation);
    }
}
