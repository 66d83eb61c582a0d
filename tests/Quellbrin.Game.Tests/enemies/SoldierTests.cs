/*
 * Drives single soldier actions by request and checks their frame timing, reach, movement and end.
 * Most tests follow one path: place the soldier, run two frames so that it is set up, call
 * ActNoReq, wait with UntilAction for the action to start, then read m_ActionTime, m_ActStep or
 * the position as frames pass. The request is not acted on at once, so timing is measured from the
 * action's own clock and not from the call.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;

namespace Quellbrin.Game.Tests.Enemies;

public sealed class SoldierTests : SoldierTest
{
    private const float WalkSpeed = 0.0475f;

    [Theory]
    [InlineData(CChara_Enemy001.CODE_ENEMY001A, 0, false)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001B, 1, false)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001C, 2, true)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001D, 3, true)]
    [InlineData("enemy001z", 0, false)]
    public void The_code_picks_the_kind_and_only_the_last_two_can_escape(string code, int kind, bool escape)
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero, code);
        Frames(2);
        Assert.Equal(kind, s.m_CodeTypeIndex);
        Assert.Equal(escape, s.m_bEscAction);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(2.5f)]
    [InlineData(3f)]
    public void The_blade_slam_lands_at_frame_93_on_a_target_two_to_three_away(float distance)
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero);
        CChara_Enemy001 target = Soldier(new Vector3(distance, 0f, 0f), side: 0, faceLeft: true);
        Frames(2);
        // Life is read after the set-up frames, so that it is the full value the slam will lower.
        int life = target.m_Life;
        s.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(UntilAction(s, CChara.eACT.ATTACK1, 5));
        // The first wait shows that nothing lands up to 92; the second gives the blade 4 frames,
        // which matches the upper limit of 96 below.
        Assert.True(FramesUntil(() => s.m_ActionTime >= 92f, 100));
        Assert.Equal(life, target.m_Life);
        Assert.True(FramesUntil(() => target.m_Life < life, 4), "the blade never reached the target");
        Assert.InRange(s.m_ActionTime, 93f, 96f);
    }

    /// <summary>A heavy blow's warning mark stands over the head through the wind-up, where a player watching the fight looks.</summary>
    [Theory]
    [InlineData(CChara.eACT.ATTACK1)]
    [InlineData(CChara.eACT.ATTACK2)]
    public void The_slams_wind_up_shows_its_mark_over_the_head(CChara.eACT slam)
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero);
        Frames(2);
        s.ActNoReq(slam);
        Assert.True(UntilAction(s, slam, 5));
        // Thirty frames in is still wind-up, since the slam does not land until 93.
        Frames(30);
        Vector3 mark = s.GetNodePos("exclamation"), head = s.GetNodePos("head");
        Assert.True(mark.Y > head.Y + 0.5f, $"the mark's node stands at {mark.Y:0.00}, the head at {head.Y:0.00}");
    }

    /// <summary>The slam lunges about 0.6 and stops; a shot that cuts a walk short is fired where the walk ended.</summary>
    [Theory]
    [InlineData(CChara.eACT.ATTACK1, 0.5f, 0.8f)]
    [InlineData(CChara.eACT.SHOT1, 0f, 0.1f)]
    public void An_attack_moves_the_soldier_no_farther_than_its_own_step(CChara.eACT act, float least, float most)
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero);
        Frames(2);
        float start = s.Transform.Position.X;
        s.ActNoReq(act);
        // The speed is set after the request and before the action starts, as if the soldier had
        // been walking; the action itself has to stop it. If it did not, the shot would drift
        // beyond its limit of 0.1.
        s.SetXSpd(WalkSpeed, 0f);
        Assert.True(UntilAction(s, act, 5));
        Assert.True(FramesUntil(() => s.m_ActNo != act, 400), "the attack never ended");
        // The extra frames let any speed left over after the action show up in the distance.
        Frames(30);
        Assert.InRange(s.Transform.Position.X - start, least, most);
    }

    [Fact]
    public void A_soldier_cut_down_to_no_life_bursts_and_leaves_the_field()
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero);
        // 2.5 is inside the slam's reach of two to three, and a life of 1 makes the single blow
        // deadly.
        CChara_Enemy001 victim = Soldier(new Vector3(2.5f, 0f, 0f), side: 0, faceLeft: true);
        Frames(2);
        victim.m_Life = 1;
        s.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(FramesUntil(() => victim.GameObject == null || !victim.GameObject.IsAlive, 200), "the victim never left");
        Assert.DoesNotContain(victim, CChara.m_ObjectList);
    }

    /// <summary>The victim of the exceed finisher plays its own reaction and is ended from frame 100 of it.</summary>
    [Theory]
    [InlineData(CChara_Enemy001.CODE_ENEMY001A)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001D)]
    public void A_soldier_struck_by_the_exceed_finisher_plays_its_reaction_and_leaves_the_field(string code)
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero, code);
        Frames(2);
        Assert.True(s.HasAnim("exceeddestroydamage"), "the figure has no reaction to the exceed finisher");
        s.ActNoReq(CChara.eACT.EXCEEDDESTROYDAMAGE);
        Assert.True(UntilAction(s, CChara.eACT.EXCEEDDESTROYDAMAGE, 5));
        Frames(60);
        // The character is ended from frame 100, so at about 60 the animation must still be
        // running; one that is too short would leave the victim frozen until then.
        Assert.False(s.IsAnimEnd(), "the reaction ran out before the character was ended");
        Assert.True(FramesUntil(() => s.GameObject == null || !s.GameObject.IsAlive, 80), "the victim never left");
    }

    [Fact]
    public void The_rapid_gun_opens_a_window_with_the_arm_and_a_new_one_each_time_the_last_closes_until_frame_120()
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero);
        Frames(2);
        s.ActNoReq(CChara.eACT.SHOT1);
        var ids = new HashSet<uint>();
        float first = -1f, last = -1f;
        Assert.True(UntilAction(s, CChara.eACT.SHOT1, 5));
        while (s.m_ActNo == CChara.eACT.SHOT1 && s.m_ActionTime < 170f)
        {
            Frames(1);
            // The id is added only while the attack window is open, and Add is true only for a new
            // id, so first and last hold the times at which the first and the last window opened.
            if (s.tstPRGFLG(CChara.PRG_FLAG.ATTACK) != 0 && ids.Add(s.m_AttackId))
            {
                first = first < 0f ? s.m_ActionTime : first;
                last = s.m_ActionTime;
            }
        }

        Assert.InRange(first, 55f, 57f);
        Assert.InRange(last, 110f, 122f);
        // Windows at 55, 65 and so on up to 115 make 7, with one either way allowed.
        Assert.InRange(ids.Count, 6, 8);
    }

    [Fact]
    public void The_leap_from_the_back_lane_over_a_deep_drop_lands_on_the_front_lane()
    {
        CChara_Enemy001 s = Soldier(new Vector3(0f, 8f, 16.5f));
        Frames(2);
        s.ActNoReq(CChara.eACT.EVENT6);
        Assert.True(UntilAction(s, CChara.eACT.EVENT6, 5));
        float depthBeforeLanding = 0f;
        int frames = 0;
        // The cap of 400 stops the loop if the soldier never lands; the range check on frames then
        // fails.
        while (s.m_ActStep < 2 && frames < 400)
        {
            // Taken before each frame, so after the loop it holds the depth just before the
            // landing frame. Crossing 16.5 in about 93 frames takes some 0.18 a frame.
            depthBeforeLanding = s.Transform.Position.Z;
            Frames(1);
            frames++;
        }

        // Climb and fall take about 93 frames from 8 units up; the depth speed was timed to run out with them.
        Assert.InRange(frames, 80, 110);
        // The depth speed must bring the soldier within 1 of the lane by itself; the exact 0 after
        // landing would otherwise hide a long snap into place.
        Assert.InRange(depthBeforeLanding, -1f, 1f);
        Assert.Equal(0f, s.Transform.Position.Z, 3);
        Assert.True(UntilAction(s, CChara.eACT.KAMAE, 60));
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(7f)]
    public void The_leaping_slam_comes_down_on_the_player_s_x(float playerX)
    {
        Spawn(new Vector3(playerX, 0f, 0f), side: 0, pad: true);
        CChara_Enemy001 s = Soldier(Vector3.Zero);
        Frames(2);
        s.ActNoReq(CChara.eACT.ATTACK2);
        Assert.True(UntilAction(s, CChara.eACT.ATTACK2, 5));
        Assert.True(FramesUntil(() => s.m_ActStep == 3, 60), "it never left the ground");
        Assert.True(FramesUntil(() => s.m_ActStep == 4, 120), "it never landed");
        Assert.InRange(s.Transform.Position.X, playerX - 0.5f, playerX + 0.5f);
        Assert.NotEqual(0, (int)s.tstATKFLG(CChara.ATK_FLAG.TATAB));
    }

    [Fact]
    public void The_jump_at_the_player_lands_beside_it_by_the_script_s_offset()
    {
        Spawn(new Vector3(6f, 0f, 0f), side: 0, pad: true);
        CChara_Enemy001 s = Soldier(Vector3.Zero);
        Frames(2);
        // The target is an offset from the player, not a place in the world: 6 - 1.5 gives 4.5,
        // the middle of the range checked below.
        s.m_TargetPos = new Vector3(-1.5f, 0f, 0f);
        s.ActNoReq(CChara.eACT.ATTACK7);
        Assert.True(UntilAction(s, CChara.eACT.ATTACK7, 5));
        Assert.True(UntilAction(s, CChara.eACT.TAKEON, 200), "it never landed");
        Assert.InRange(s.Transform.Position.X, 4f, 5f);
    }
}
