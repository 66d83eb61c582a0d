/*
 * Checks how CMotGfx2 plays keyframe clips: ends and loops, reverse time, key delays, easing and
 * the layering of slots. Each test builds a small data set around one root node, starts a clip
 * through Playing or Play, then moves time on with Frames or SetAnimationTime. After a time is set
 * by hand, UpdateMtx must run before the node's values are read. The tracks place each key's X at
 * its own time, so X shows directly which moment of the clip was sampled.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

public sealed class AnimationTests : FigureTest
{
    private static readonly CMotGfxData.sNode Root = Node("root", -1, Param(atlas: "a"));

    /// <summary>
    /// Offers two atlases although the root uses only "a", so that a key can switch the node to
    /// "b".
    /// </summary>
    private static CMotGfxData Data(params CMotGfxData.sAnimationBnk[] anims) => new()
    {
        m_NodeArray = [Root],
        m_TextureAtlasBnk = [Bank(Atlas("a", 10, 10), Atlas("b", 10, 10))],
        m_AnimationBnk = anims,
    };

    /// <summary>
    /// Fails at once when the clip does not start, so a mistyped name is not taken for a playback
    /// error later on.
    /// </summary>
    private CMotGfx2 Playing(CMotGfxData data, string anim, float start, bool loop, bool rev = false)
    {
        CMotGfx2 mg = Figure(data);
        Assert.True(mg.Play(0, anim, start, loop, rev));
        return mg;
    }

    [Fact]
    public void A_clip_stops_at_its_length_and_a_looping_one_carries_its_overshoot_into_the_loop()
    {
        CMotGfxData data = Data(Anim("once", 0f, Track("root", Root, 0f, 30f, 60f)), Anim("loop", 20f, Track("root", Root, 0f, 60f)));
        CMotGfx2 once = Playing(data, "once", 57f, false);
        Assert.Equal(60f, once.GetCurrentAnimationMaxTime(0));
        // A frame adds one unit of time: 57 plus 5 would be 62, and the clip is held at its length
        // of 60.
        Frames(5);
        Assert.Equal(60f, once.GetAnimationTime(0));
        Assert.True(once.IsAnimEnd(0));

        CMotGfx2 loop = Playing(data, "loop", 59f, true);
        Frames(3);
        // 59 plus 3 is 62, two past the end; the loop starts at 20, so playback goes on at 22.
        Assert.Equal(22f, loop.GetAnimationTime(0));
        Assert.False(loop.IsAnimEnd(0));
        Assert.Equal(22f, loop.m_NodeList[0].m_Param.m_Pos.X, 3);
    }

    [Fact]
    public void A_one_key_clip_has_length_zero_and_a_slot_without_a_clip_counts_as_ended()
    {
        CMotGfx2 mg = Figure(Data(Anim("pose", 0f, Track("root", Root, 0f))));
        // Before any Play, slot 0 exists but has no clip and counts as ended, while slot 7 was
        // never created and gives false.
        Assert.True(mg.IsAnimEnd(0));
        Assert.False(mg.IsAnimEnd(7));
        Assert.True(mg.Play("pose", 0f, true));
        Assert.Equal(0f, mg.GetCurrentAnimationMaxTime(0));
        // A failed Play leaves the running clip in place.
        Assert.False(mg.Play("missing", 0f, true));
        Assert.Equal("pose", mg.GetPlayAnimName(0));
    }

    [Fact]
    public void A_reverse_loop_passing_zero_continues_from_the_end()
    {
        CMotGfx2 mg = Playing(Data(Anim("loop", 0f, Track("root", Root, 0f, 40f))), "loop", 39f, true, rev: true);
        // In reverse the start counts back from the end: 40 minus 39 is 1. Three frames later the
        // time is -2, which wraps to 38.
        Assert.Equal(1f, mg.GetAnimationTime(0));
        Frames(3);
        Assert.Equal(38f, mg.GetAnimationTime(0));
    }

    /// <summary>
    /// Starts at 40 minus 10, so one frame gives 29, still blended between the keys at 40 and 20.
    /// Twenty frames later the time is 9, but X stays at 20, the key just passed. Setting the same
    /// time again samples afresh and gives 9.
    /// </summary>
    [Fact]
    public void Reverse_playback_holds_the_key_it_passes_until_the_time_is_set_again()
    {
        CMotGfx2 mg = Playing(Data(Anim("walk", 0f, Track("root", Root, 0f, 20f, 40f))), "walk", 10f, false, rev: true);
        Frames(1);
        Assert.Equal(29f, mg.m_NodeList[0].m_Param.m_Pos.X, 3);

        Frames(20);
        Assert.Equal(9f, mg.GetAnimationTime(0));
        Assert.Equal(20f, mg.m_NodeList[0].m_Param.m_Pos.X, 3);

        mg.SetAnimationTime(0, 9f);
        mg.UpdateMtx();
        Assert.Equal(9f, mg.m_NodeList[0].m_Param.m_Pos.X, 3);
    }

    [Fact]
    public void A_key_delay_moves_later_keys_and_only_a_play_on_slot_zero_cancels_it()
    {
        CMotGfx2 mg = Playing(Data(Anim("walk", 0f, Track("root", Root, 0f, 10f, 20f))), "walk", 0f, false);
        // The last key moves from 20 to 30 and keeps its X of 20. Time 25 is then three quarters
        // of the way from the key at 10, so X is 10 + 0.75 x 10 = 17.5.
        mg.SetAddKeyframeTime(2, 10f);
        Assert.Equal(30f, mg.GetCurrentAnimationMaxTime(0));
        mg.SetAnimationTime(0, 25f);
        mg.UpdateMtx();
        Assert.Equal(17.5f, mg.m_NodeList[0].m_Param.m_Pos.X, 3);

        // The slot has to be created before it can play. Starting a clip there leaves the delay of
        // slot 0 in force.
        mg.CreateAnimationEntry(1);
        mg.Play(1, "walk", 0f, false, false);
        Assert.Equal(30f, mg.GetCurrentAnimationMaxTime(0));
        mg.Play("walk", 0f, false);
        Assert.Equal(20f, mg.GetCurrentAnimationMaxTime(0));
    }

    /// <summary>
    /// Halfway through, acceleration gives 0.5 squared, or 2.5 of 10, and braking mirrors it to
    /// 7.5. With both flags set acceleration wins, and without flags the move is linear.
    /// </summary>
    [Theory]
    [InlineData((int)CMotGfx2.eNODEFLAG.POSACC, 2.5f)]
    [InlineData((int)CMotGfx2.eNODEFLAG.POSBRK, 7.5f)]
    [InlineData((int)(CMotGfx2.eNODEFLAG.POSACC | CMotGfx2.eNODEFLAG.POSBRK), 2.5f)]
    [InlineData(0, 5f)]
    public void Position_eases_by_the_flags_of_the_key_it_leaves(int flag, float halfway)
    {
        CMotGfxData.sNodeKeyframeHeader track = Track("root", Root, 0f, 10f);
        // The flag is set on the first key, the one being left; the key ahead has none.
        track.m_Keyframe[0].m_Param.m_Flag = flag;
        CMotGfx2 mg = Playing(Data(Anim("ease", 0f, track)), "ease", 5f, false);
        mg.UpdateMtx();
        Assert.Equal(halfway, mg.m_NodeList[0].m_Param.m_Pos.X, 3);
    }

    [Fact]
    public void A_key_at_the_current_time_is_taken_whole_and_a_node_that_does_not_move_stays_clean()
    {
        CMotGfxData.sNodeKeyframeHeader track = Track("root", Root, 0f, 10f);
        // Atlas and priority cannot be blended, so they show which key was taken: at exactly 10 it
        // is the second one.
        track.m_Keyframe[1].m_Param.m_AtlasName = "b";
        track.m_Keyframe[1].m_Param.m_Prw = 4;
        CMotGfx2 mg = Playing(Data(Anim("swap", 0f, track)), "swap", 10f, false);
        mg.UpdateMtx();
        Assert.Equal("b", mg.m_NodeList[0].m_Param.m_AtlasName);
        Assert.Equal(4, mg.m_NodeList[0].m_Param.m_Prw);
        mg.UpdateTSR(CMotGfx2.eEDITMODE.ANIMATION);
        Assert.False(mg.m_NodeList[0].m_bDirty);
    }

    [Fact]
    public void A_later_slot_overwrites_an_earlier_one_and_colour_blend_multiplies()
    {
        CMotGfxData.sNodeKeyframeHeader red = Track("root", Root, 0f);
        red.m_Keyframe[0].m_Param.m_Color = new Color(1f, 0f, 0f, 1f);
        CMotGfxData.sNodeKeyframeHeader half = Track("root", Root, 0f);
        half.m_Keyframe[0].m_Param.m_Color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        half.m_Keyframe[0].m_Param.m_Pos = new Vector3(7f, 0f, 0f);
        CMotGfx2 mg = Figure(Data(Anim("red", 0f, red), Anim("half", 0f, half)));
        // One bit per slot: the node follows slots 0 and 1 only when both bits are set.
        mg.m_NodeList[0].m_AnimIdFilter = 0b11;
        mg.CreateAnimationEntry(1);
        mg.Play(0, "red", 0f, false, false);
        mg.Play(1, "half", 0f, false, false);
        mg.UpdateMtx();
        Assert.Equal(7f, mg.m_NodeList[0].m_Param.m_Pos.X);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), mg.m_NodeList[0].m_Param.m_Color);

        mg.GetAnimationEntry(1)!.m_Flag = CMotGfx2.CAnimationEntry.eFLAG.COLORBLEND;
        mg.UpdateMtx();
        // Multiplied channel by channel with the red of slot 0, alpha included: 1 x 0.5, 0 x 0.5,
        // 0 x 0.5 and 1 x 0.5.
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), mg.m_NodeList[0].m_Param.m_Color);
    }

    [Fact]
    public void Keys_whose_vertex_offsets_differ_in_count_give_no_offsets_and_a_log_line()
    {
        CMotGfxData.sNodeKeyframeHeader track = Track("root", Root, 0f, 10f);
        track.m_Keyframe[0].m_Param.m_VertexParam = new CMotGfxData.sVertexKeyframeParam[4];
        track.m_Keyframe[1].m_Param.m_VertexParam = new CMotGfxData.sVertexKeyframeParam[6];
        CMotGfx2 mg = Playing(Data(Anim("bend", 0f, track)), "bend", 5f, false);
        mg.UpdateMtx();
        Assert.Null(mg.m_NodeList[0].m_Param.m_VertexParam);
        // The message ends with the node and clip names. Four offsets cannot be blended with six,
        // so the node gets null and not a partial array.
        Assert.Equal(["MotGfxVertexParam Count Not Eqlroot:bend"], TakeErrors());
    }
}
