/*
 * Checks which action a soldier under its own AI picks, given its distance, facing, kind, lane and
 * the other soldiers in the fight. Each test spawns a pad-controlled player that gets no input,
 * places soldiers on the X axis, then runs frames and watches m_ActNo without requesting an action
 * itself. FirstMoves does the watching where the choice of several soldiers is compared. The
 * static table CChara.ms_AIAttackChara outlives a test, so the constructor and Dispose both clear
 * it to keep one test's attackers from limiting the next one's.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;

namespace Quellbrin.Game.Tests.Enemies;

public sealed class SoldierAITests : SoldierTest
{
    public SoldierAITests() => Array.Clear(CChara.ms_AIAttackChara);

    public override void Dispose()
    {
        Array.Clear(CChara.ms_AIAttackChara);
        base.Dispose();
    }

    /// <summary>Runs frames until every soldier has started an attack or a threat, and gives the first each started.</summary>
    private CChara.eACT[] FirstMoves(CChara_Enemy001[] soldiers, int limit)
    {
        var first = new CChara.eACT[soldiers.Length];
        // NONE marks a soldier that has not acted yet. The result of FramesUntil is dropped, so
        // after a timeout NONE stays in the array and the caller's assertion shows which soldier
        // never moved.
        Array.Fill(first, CChara.eACT.NONE);
        FramesUntil(() =>
        {
            for (int i = 0; i < soldiers.Length; i++)
            {
                // A slot is written once: a soldier that slams and later fires stays recorded as
                // ATTACK1. The three actions form one pattern, so the NONE check applies to each
                // of them.
                if (first[i] == CChara.eACT.NONE && soldiers[i].m_ActNo is CChara.eACT.ATTACK1 or CChara.eACT.SHOT1 or CChara.eACT.STARTUP1)
                {
                    first[i] = soldiers[i].m_ActNo;
                }
            }

            return Array.IndexOf(first, CChara.eACT.NONE) < 0;
        }, limit);
        return first;
    }

    [Fact]
    public void Of_two_soldiers_beside_the_player_the_nearer_slams_and_the_other_fires()
    {
        Spawn(Vector3.Zero, side: 0, pad: true);
        CChara_Enemy001 near = Soldier(new Vector3(2.2f, 0f, 0f), faceLeft: true);
        CChara_Enemy001 far = Soldier(new Vector3(2.9f, 0f, 0f), faceLeft: true);

        CChara.eACT[] moves = FirstMoves([near, far], 300);

        // Moves come back in the order the soldiers were passed, not the order in which they
        // acted, so index 0 is the one at 2.2 and index 1 the one at 2.9.
        Assert.Equal([CChara.eACT.ATTACK1, CChara.eACT.SHOT1], moves);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(4f, true)]
    [InlineData(6f, true)]
    [InlineData(1.5f, false)]
    [InlineData(4f, false)]
    [InlineData(6f, false)]
    public void A_soldier_near_a_still_player_attacks_within_a_few_seconds_from_in_front_or_behind(float distance, bool facing)
    {
        Spawn(Vector3.Zero, side: 0, pad: true);
        CChara_Enemy001 s = Soldier(new Vector3(distance, 0f, 0f), faceLeft: facing);

        // A threat (STARTUP1) does not count here: a lone soldier has to strike or fire within 300
        // frames, even when it starts with its back to the player.
        bool attacked = FramesUntil(() => s.m_ActNo is CChara.eACT.ATTACK1 or CChara.eACT.SHOT1, 300);

        Assert.True(attacked, $"it stood in {s.m_ActNo}, facing {(s.IsFront(CChara.GetControlChara()!) ? "the player" : "away")}");
    }

    [Theory]
    [InlineData(CChara_Enemy001.CODE_ENEMY001A)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001B)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001C)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001D)]
    public void Each_kind_finds_a_still_player_and_attacks_it(string code)
    {
        Spawn(Vector3.Zero, side: 0, pad: true);
        CChara_Enemy001 s = Soldier(new Vector3(4f, 0f, 0f), code, faceLeft: true);

        bool attacked = FramesUntil(() => s.m_ActNo is CChara.eACT.ATTACK1 or CChara.eACT.SHOT1, 300);

        Assert.True(attacked, $"{code} stood in {s.m_ActNo}");
    }

    [Fact]
    public void A_third_soldier_in_reach_threatens_instead_of_joining_the_attack()
    {
        Spawn(Vector3.Zero, side: 0, pad: true);
        CChara_Enemy001 near = Soldier(new Vector3(2.0f, 0f, 0f), faceLeft: true);
        CChara_Enemy001 second = Soldier(new Vector3(2.4f, 0f, 0f), faceLeft: true);
        CChara_Enemy001 third = Soldier(new Vector3(2.8f, 0f, 0f), faceLeft: true);

        CChara.eACT[] moves = FirstMoves([near, second, third], 300);

        Assert.Equal([CChara.eACT.ATTACK1, CChara.eACT.SHOT1, CChara.eACT.STARTUP1], moves);
    }

    [Fact]
    public void A_soldier_in_the_back_lane_only_threatens_when_its_turn_comes()
    {
        Spawn(Vector3.Zero, side: 0, pad: true);
        CChara_Enemy001 s = Soldier(new Vector3(2f, 0f, 0f), faceLeft: true);
        // Set before any frame runs, so the AI never gets a turn as a front-lane soldier.
        s.m_bBack = true;

        Assert.Equal([CChara.eACT.STARTUP1], FirstMoves([s], 300));
        // The threat must not take a place among the attackers, or a soldier in the back lane
        // would keep one in front from attacking.
        Assert.Equal(0, CChara.GetAIAttackCharaNum());
    }

    [Fact]
    public void A_soldier_far_from_the_player_walks_up_before_it_attacks()
    {
        Spawn(Vector3.Zero, side: 0, pad: true);
        CChara_Enemy001 s = Soldier(new Vector3(9f, 0f, 0f), faceLeft: true);

        // RUN has to be seen first; only then does FirstMoves start to watch, so an attack made
        // straight from 9 away fails here.
        Assert.True(UntilAction(s, CChara.eACT.RUN, 200), "it never walked");
        Assert.NotEqual(CChara.eACT.NONE, FirstMoves([s], 900)[0]);
        // The frames stop as soon as the first move is seen, so this is where the soldier stood
        // when it began: at least 3 of the 9 units must have been walked.
        Assert.InRange(s.Transform.Position.X, 1f, 6f);
    }

    [Fact]
    public void A_riding_soldier_never_walks_and_attacks_from_where_it_stands()
    {
        Spawn(Vector3.Zero, side: 0, pad: true);
        CChara_Enemy001 s = Soldier(new Vector3(7f, 0f, 0f), faceLeft: true);
        s.m_AIType = CChara.eAITYPE.RIDE;
        bool walked = false;
        CChara.eACT first = CChara.eACT.NONE;
        FramesUntil(() =>
        {
            // The flag accumulates, so a single frame of RUN before the attack is enough to fail
            // the test.
            walked |= s.m_ActNo == CChara.eACT.RUN;
            first = s.m_ActNo is CChara.eACT.ATTACK1 or CChara.eACT.SHOT1 ? s.m_ActNo : first;
            return first != CChara.eACT.NONE;
        }, 300);

        Assert.False(walked);
        Assert.NotEqual(CChara.eACT.NONE, first);
    }

    [Fact]
    public void A_placed_soldier_whose_target_leaves_its_home_circle_walks_back_to_its_post()
    {
        // The player stands 14 from the soldier's post, well outside the circle of radius 6 set
        // below.
        Spawn(new Vector3(14f, 0f, 0f), side: 0, pad: true);
        CChara_Enemy001 s = Soldier(Vector3.Zero, faceLeft: true);
        s.m_bActiveRange = true;
        s.m_ActiveRangeRadius = 6f;
        // These frames run at x 0 before the soldier is moved to 5, so the post it has to return
        // to is 0 and not the place it was moved to.
        Frames(2);
        s.Transform.Position = new Vector3(5f, 0f, 0f);

        Assert.True(FramesUntil(() => s.m_AI.m_ActionType == CChara.eACTIONTYPE.RETURN, 200), "it never turned for home");
        Assert.True(FramesUntil(() => s.Transform.Position.X < 0.6f, 400), "it never got home");
        // The wait ends on the first frame below 0.6; this lower bound catches a soldier that
        // jumped past its post instead of arriving at it.
        Assert.True(s.Transform.Position.X > -0.6f);
    }
}
