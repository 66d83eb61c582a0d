/*
 * Tests how a rig written in YAML becomes figure data. Rig reads a document from a temporary
 * folder, PoseSolver turns its named poses into node rotations and places, and FigureBaker.Build
 * turns its clips into keyframes for each node. The first tests check the solver by geometry, the
 * middle one checks baked keys channel by channel, and the rest check that faults name their file
 * and what was expected. Most of them share the Arm rig, so a change to its nodes, lengths or
 * poses moves the numbers they expect.
 */
using Quellbrin.Content.Figures;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Content.Tests.Figures;

public sealed class FigureBakerTests
{
    /// <summary>A shoulder, an elbow 40 below it and a hand 30 below that, with both arms and a leg to mirror.</summary>
    private const string Arm = """
        nodes:
          - { name: body, at: [0, -100], part: torso }
          - { name: r_upper, parent: body, at: [0, -20], part: upper, prw: 2 }
          - { name: r_lower, parent: r_upper, at: [0, 40], part: lower, prw: 2 }
          - { name: r_hand, parent: r_lower, at: [0, 30], prw: 2 }
          - { name: l_upper, parent: body, at: [0, -20], prw: 1 }
          - { name: l_lower, parent: l_upper, at: [0, 40], prw: 1 }
          - { name: l_hand, parent: l_lower, at: [0, 30], prw: 1 }
        limbs:
          r_hand: { upper: r_upper, lower: r_lower, bend: -1 }
          l_hand: { upper: l_upper, lower: l_lower, bend: 1 }
        poses:
          reach: { rot: { body: 10 }, reach: { r_hand: [30, -90] } }
          far: { reach: { r_hand: [500, -120] } }
          wave: { over: [reach], rot: { l_upper: -120 }, part: { r_lower: lower_open }, fade: { r_hand: 0.25 } }
          wave_l: { mirror: wave }
        clips:
          still: { keys: [ { at: 0, pose: reach } ] }
          swing: { loop: 6, keys: [ { at: 0, pose: reach }, { at: 12, pose: wave, ease: in }, { at: 24, pose: reach } ] }
        """;

    /// <summary>
    /// The file is deleted when this returns, so the document must be read in full by then. Each
    /// call gives a new document, which a test may change without touching the others.
    /// </summary>
    private static RigDocument Rig(string text = Arm)
    {
        using var folder = new ContentFolder(("figures/arm.yaml", text));
        return FigureBaker.Read<RigDocument>(folder.Path("figures/arm.yaml"), "content/figures/arm.yaml");
    }

    /// <summary>
    /// The upper arm is 40 long and the lower 30, so a hand can be put between 10 and 70 from the
    /// shoulder. The three targets lie within that range.
    /// </summary>
    [Theory]
    [InlineData(30f, -90f)]
    [InlineData(-20f, -60f)]
    [InlineData(10f, -75f)]
    public void The_two_bone_solve_puts_the_hand_on_its_target(float x, float y)
    {
        RigDocument rig = Rig();
        // Replaces the target of the authored pose before the solver is made. The body is turned
        // by 10 in this pose, yet the hand must land on x and y as given, so targets are not
        // turned along with the body.
        rig.Poses["reach"].Reach["r_hand"] = [x, y];
        var solver = new PoseSolver(rig, "arm");
        SolvedPose pose = solver.Solve("reach");
        (float hx, float hy, _) = solver.Place(pose, solver.NodeIndex("r_hand"));
        Assert.Equal(x, hx, 2);
        Assert.Equal(y, hy, 2);

        // The elbow bends back: behind the line from shoulder to hand, which with y down is a positive cross product.
        (float sx, float sy, _) = solver.Place(pose, solver.NodeIndex("r_upper"));
        (float ex, float ey, _) = solver.Place(pose, solver.NodeIndex("r_lower"));
        // For a shoulder at (0, 0), a hand at (0, 50) and an elbow at (-24, 32) this is 0 * 32 -
        // 50 * -24 = 1200, so an elbow to the left of a hanging arm is positive. With the elbow at
        // (24, 32) it would be -1200.
        float side = (x - sx) * (ey - sy) - (y - sy) * (ex - sx);
        Assert.True(side > 0f, $"elbow at ({ex}, {ey}) is on the wrong side");
    }

    [Fact]
    public void A_target_out_of_reach_gets_a_straight_limb_pointing_at_it()
    {
        var solver = new PoseSolver(Rig(), "arm");
        SolvedPose pose = solver.Solve("far");
        (float sx, float sy, _) = solver.Place(pose, solver.NodeIndex("r_upper"));
        (float hx, float hy, _) = solver.Place(pose, solver.NodeIndex("r_hand"));
        // A straight limb is 40 + 30 = 70 long. The next line compares its direction with that
        // from the shoulder to the target, as length alone would also pass for a limb pointing
        // elsewhere.
        Assert.Equal(70f, MathF.Sqrt((hx - sx) * (hx - sx) + (hy - sy) * (hy - sy)), 1);
        Assert.Equal(MathF.Atan2(-120f - sy, 500f - sx), MathF.Atan2(hy - sy, hx - sx), 2);
    }

    [Fact]
    public void Layers_keep_what_the_upper_pose_does_not_say_and_a_mirror_swaps_the_sides()
    {
        var solver = new PoseSolver(Rig(), "arm");
        SolvedPose wave = solver.Solve("wave");
        SolvedPose reach = solver.Solve("reach");
        int body = solver.NodeIndex("body"), rUpper = solver.NodeIndex("r_upper"), lUpper = solver.NodeIndex("l_upper");
        // 'wave' itself says nothing of the body or the right arm; both come from 'reach', the
        // pose it lies over.
        Assert.Equal(10f, wave.Rot[body]);
        Assert.Equal(reach.Rot[rUpper], wave.Rot[rUpper]);
        Assert.Equal(-120f, wave.Rot[lUpper]);
        Assert.Equal("lower_open", wave.Part[solver.NodeIndex("r_lower")]);

        SolvedPose mirrored = solver.Solve("wave_l");
        // The mirror swaps l_ and r_ nodes but keeps the values: -120 moves to the other arm
        // without a change of sign, and below the left hand reaches x 30, not -30. Rotation, part,
        // fade and reach all change sides.
        Assert.Equal(-120f, mirrored.Rot[rUpper]);
        Assert.Equal("lower_open", mirrored.Part[solver.NodeIndex("l_lower")]);
        Assert.Equal([0.25f, 1f], [mirrored.Fade[solver.NodeIndex("l_hand")], mirrored.Fade[solver.NodeIndex("r_hand")]]);
        (float hx, float hy, _) = solver.Place(mirrored, solver.NodeIndex("l_hand"));
        Assert.Equal(30f, hx, 2);
        Assert.Equal(-90f, hy, 2);
    }

    [Fact]
    public void A_baked_clip_keeps_its_keys_fills_the_absolute_channels_and_plays_to_its_length()
    {
        CMotGfxData data = FigureBaker.Build(Rig(), "content/figures/arm.yaml", null);
        // Nodes keep the order of the rig: the right arm is 1 to 3 and the left 4 to 6. Both upper
        // arms hang on node 0, which has no parent and so -1.
        Assert.Equal([-1, 0, 1, 2, 0, 4, 5], data.m_NodeArray.Select(n => n.m_ParentIdx));
        Assert.All(data.m_NodeArray, n => Assert.Equal(libdef.MakeHash(n.m_Name), n.m_Hash));

        CMotGfxData.sAnimationBnk swing = data.m_AnimationBnk.Single(a => a.m_Name == "swing");
        Assert.Equal(6f, swing.m_LoopTime);
        Assert.Equal(data.m_NodeArray.Length, swing.m_NodeKeyframeHeaderArray.Length);
        // Keyframe headers run parallel to the nodes, so 2 is r_lower and 3, used further down, is
        // r_hand. Reordering the nodes of Arm would shift both.
        CMotGfxData.sNodeKeyframeHeader lower = swing.m_NodeKeyframeHeaderArray[2];
        Assert.Equal([0f, 12f, 24f], lower.m_Keyframe.Select(k => k.m_Time));
        Assert.Equal(["lower", "lower_open", "lower"], lower.m_Keyframe.Select(k => k.m_Param.m_AtlasName));
        Assert.All(lower.m_Keyframe, k => Assert.Equal(Quellbrin.Engine.Maths.Vector3.One, k.m_Param.m_Scale));
        Assert.Equal(2, lower.m_Keyframe[1].m_Param.m_Prw);
        // Key 1 is the one at time 12, written with 'ease: in', and it must carry the ROTACC bit.
        Assert.NotEqual(0, lower.m_Keyframe[1].m_Param.m_Flag & (int)CMotGfx2.eNODEFLAG.ROTACC);
        Assert.Equal(0f, lower.m_Keyframe[0].m_Param.m_Pos.X);

        // A fade keeps the node's own colour and takes only its opacity, key by key; the nodes it names nothing of keep theirs.
        Assert.Equal([1f, 0.25f, 1f], swing.m_NodeKeyframeHeaderArray[3].m_Keyframe.Select(k => k.m_Param.m_Color.A));
        Assert.All(swing.m_NodeKeyframeHeaderArray[3].m_Keyframe, k => Assert.Equal(1f, k.m_Param.m_Color.R));
        Assert.All(lower.m_Keyframe, k => Assert.Equal(1f, k.m_Param.m_Color.A));
    }

    /// <summary>
    /// Each rig breaks one rule. In the first, 'b' does exist but comes after its child, so the
    /// order is at fault; in the fourth, 'a' is a node but not the end of a limb.
    /// </summary>
    [Theory]
    [InlineData("nodes:\n  - { name: a, parent: b }\n  - { name: b }\n", "node 'a' has parent 'b', expected a node listed before it")]
    [InlineData("nodes:\n  - { name: a, prw: 9 }\n", "node 'a' has priority 9, expected -1 to 8")]
    [InlineData("nodes:\n  - { name: a }\nposes:\n  p: { rot: { b: 1 } }\nclips:\n  c: { keys: [ { at: 0, pose: p } ] }\n", "pose 'p' names node 'b', expected a node of the rig")]
    [InlineData("nodes:\n  - { name: a }\nposes:\n  p: { reach: { a: [1, 2] } }\nclips:\n  c: { keys: [ { at: 0, pose: p } ] }\n", "pose 'p' reaches with 'a', expected a limb of that end node")]
    [InlineData("nodes:\n  - { name: a }\nposes:\n  p: {}\nclips:\n  c: { keys: [ { at: 5, pose: p }, { at: 1, pose: p } ] }\n", "clip 'c' has a key at 1 after one at 5, expected rising times")]
    public void Faults_in_a_rig_name_the_file_and_what_was_expected(string text, string message)
    {
        var e = Assert.Throws<ContentException>(() => FigureBaker.Build(Rig(text), "content/figures/arm.yaml", null));
        Assert.Equal("content/figures/arm.yaml", e.Problem.File);
        Assert.Equal(message, e.Problem.Message);
    }

    [Fact]
    public void A_rig_that_is_not_well_formed_is_reported_with_its_line()
    {
        using var folder = new ContentFolder(("figures/bad.yaml", "nodes:\n  - { name: a\n  - b\n"));
        var e = Assert.Throws<ContentException>(() => FigureBaker.Read<RigDocument>(folder.Path("figures/bad.yaml"), "content/figures/bad.yaml"));
        Assert.Equal("content/figures/bad.yaml", e.Problem.File);
        Assert.True(e.Problem.Line >= 2);
    }

    [Fact]
    public void Asking_for_a_rig_as_a_figure_says_so()
    {
        using var folder = new ContentFolder(("figures/arm.yaml", "nodes:\n  - { name: a }\n"));

        var e = Assert.Throws<ContentException>(() => FigureBaker.Bake(folder.Index, "arm"));

        Assert.Equal("content/figures/arm.yaml:1: 'arm' is a rig: expected a figure, a file that names its rig and its art", e.Problem.ToString());
    }

    [Fact]
    public void A_figure_that_sizes_a_node_its_rig_lacks_says_which()
    {
        using var folder = new ContentFolder(("figures/arm.yaml", Arm), ("figures/lamp.yaml", "rig: arm\nart: lamp\nscale: { nose: 0.5 }\n"));

        var e = Assert.Throws<ContentException>(() => FigureBaker.Bake(folder.Index, "lamp"));

        Assert.Equal("content/figures/lamp.yaml:3: scale of node 'nose': expected a node of rig 'arm'", e.Problem.ToString());
    }
}
