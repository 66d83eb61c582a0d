/*
 * Runs the boss through real game frames and checks what it and the Warden do. Each test sets the
 * lock area first, spawns the boss through Boss, then either puts pad bits in Pressed, which the
 * next AI update feeds to the boss as if it had chosen them, or calls Decide, which asks the real
 * AI for a choice without running a frame. Results are read from m_ActNo, positions and life,
 * usually by waiting a limited number of frames, so a stuck move fails instead of hanging. The
 * constructor must have added the boss's parameters before any spawn.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Player;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The three-headed on its real rig against the Warden at the keys: each attack that its AI presses reaches the Warden
/// where it is meant to, its choices follow its heads and counters, a broken side head opens the fire sweep, and the
/// Warden's finisher ends it.
/// </summary>
public sealed class ThreeHeadedTests : MovesetTest
{
    /// <summary>
    /// Far more than the cuts here could take off; tests about the boss's death set m_Life low by
    /// hand.
    /// </summary>
    private const int BossHp = 4000;

    /// <summary>The boss with pad bits pressed from outside where its AI would press them, and its AI's choice on call.</summary>
    private sealed class PressedBoss : CChara_Boss001
    {
        /// <summary>
        /// Consumed by the next AI update and then cleared, so one assignment acts as a press of a
        /// single frame.
        /// </summary>
        public ePAD Pressed;

        /// <summary>
        /// Does not call the base, so the boss never picks a move by itself during frames; only
        /// Pressed or a direct call to Decide brings one about.
        /// </summary>
        protected override void UpdateAI()
        {
            m_Pad.normal |= Pressed;
            Pressed = ePAD.NONE;
        }

        /// <summary>What its AI presses when it is free to choose.</summary>
        public ePAD Decide()
        {
            // Clearing the action type and the pad first means the returned bits come from this
            // one choice, not from an earlier one still in progress.
            m_AI.SetActionType(eACTIONTYPE.NONE);
            m_Pad.normal = ePAD.NONE;
            UpdateAIAction();
            return m_Pad.normal;
        }

        /// <summary>
        /// Breaks the head on the given node without needing a weapon to reach it.
        /// </summary>
        public void BreakHead(string node)
        {
            foreach (CCollision c in m_DamageCollision)
            {
                // Parts with no life of their own are skipped; the rest are matched by comparing
                // the body figure's index for the node name with the part's node.
                if (c.m_LifeMax != 0 && GetMotGfx(eMOTGFXTYPE.BODY)!.GetNodeIndexFromName(node, libdef.MakeHash(node)) == c.m_NodeIdx)
                {
                    c.m_Life = 0;
                }
            }

            // Setting a part's life to 0 triggers nothing by itself, so one point is taken from
            // the boss through its normal damage path with the head already at 0.
            AddLife(-1, false, false, Vector3.Zero, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        }
    }

    public ThreeHeadedTests()
    {
        // Builds a new table from the entries already present plus one for this boss, so the
        // lookup by its code succeeds when Boss spawns it.
        CGameManager.CharaParam = new CCharaParam
        {
            m_Param = [.. CGameManager.CharaParam.m_Param, new CCharaParamData { m_Code = CChara_Boss001.CODE_BOSS001A, m_ResCode = "boss001a", m_Hp = BossHp, m_Atk = 30, m_Def = 4, m_Weight = 30, m_Spa = -1 }],
        };
    }

    /// <summary>The boss this far along x from the Warden (negative: behind it), facing +x, settled.</summary>
    private PressedBoss Boss(float at)
    {
        // The roll of 0 makes it face +x, so a negative position puts the Warden, at the origin,
        // in front of it.
        PressedBoss b = Spawn<PressedBoss>(new Vector3(at, 0f, 0f), 1, 0f, false, CChara_Boss001.CODE_BOSS001A, RealFigure("boss001a"));
        b.m_bBoss = true;
        // Names the act the Warden enters for the finisher; the finisher test expects exactly this
        // one.
        b.m_DestroyAttack = (int)eACT.DESTROYATTACK15;
        Frames(2);
        // The AI is switched on only after two frames have settled the figure, so a press made by
        // a test starts from rest.
        b.m_bAI = true;
        return b;
    }

    /// <summary>The arena's floor reaches back to the lane of the fire sweep.</summary>
    private void BackLaneFloor() => Box("back lane floor", new Vector3(0f, -1f, 14f), new Vector3(200f, 2f, 12f));

    /// <summary>
    /// Only the x edges vary between tests; the hop and the sweep both work out their target from
    /// them.
    /// </summary>
    private static void LockArea(float min, float max)
    {
        CSceneManager scene = CSceneManager.Instance!;
        scene.m_LockAreaMin = new Vector3(min, 0f, 0f);
        scene.m_LockAreaMax = new Vector3(max, 10f, 0f);
    }

    /// <summary>Every attack, and where the Warden stands from the boss for it: the centre head's up close, the ice behind, the rest ahead.</summary>
    public static TheoryData<string, ePAD, eACT, float> Attacks => new()
    {
        { "claw", ePAD.X, eACT.ATTACK1, 0.8f },
        { "bite", ePAD.Y, eACT.ATTACK2, 1f },
        { "fire sweep", ePAD.Y | ePAD.DOWN, eACT.ATTACK3, 2f },
        { "ice breath", ePAD.X | ePAD.UP, eACT.ATTACK5, -3f },
        { "lightning", ePAD.Y | ePAD.UP, eACT.ATTACK6, 3f },
        { "stomp", ePAD.B, eACT.ATTACK7, 5f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_its_AI_presses_hits_the_Warden_standing_where_it_reaches(string move, ePAD bits, eACT act, float ahead)
    {
        LockArea(-20f, 20f);
        BackLaneFloor();
        // The Warden stays at the origin and the boss is placed around it: 0.8 ahead puts the boss
        // at -0.8, while -3 puts it at 3 with the Warden at its back.
        PressedBoss b = Boss(-ahead);
        int life = Warden.m_Life;
        b.Pressed = bits;
        Frames(1);
        Assert.Equal(act, b.m_ActNo);
        bool hit = PinnedUntilHit(Vector3.Zero, life, 500);

        Assert.True(hit, $"the {move} never hit the Warden {ahead} ahead; the boss at {b.Transform.Position} in {b.m_ActNo}");
        // A hit alone is not enough: the move must also return to the stance, or the boss would be
        // stuck in it.
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 600), $"the {move} never ended, {b.m_ActNo} step {b.m_ActStep}");
    }

    /// <summary>
    /// The target is the Warden's x held between min + 4 and max - 4. With edges -20 and 20 the
    /// limits are -16 and 16, so 8 stays 8 and -30 becomes -16; with edges -14 and 10 the upper
    /// limit is 6, so 8 becomes 6.
    /// </summary>
    [Theory]
    [InlineData(8f, -20f, 20f, 8f)]
    [InlineData(8f, -14f, 10f, 6f)]
    [InlineData(-30f, -20f, 20f, -16f)]
    public void The_hop_lands_by_the_Warden_aimed_four_inside_the_lock_areas_edges(float wardenX, float min, float max, float landsAt)
    {
        LockArea(min, max);
        PressedBoss b = Boss(0f);
        Warden.Transform.Position = new Vector3(wardenX, 0f, 0f);
        b.Pressed = ePAD.X | ePAD.DOWN;
        Frames(1);
        Assert.Equal(eACT.ATTACK4, b.m_ActNo);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 200), "the hop never came down");
        Assert.InRange(b.Transform.Position.X, landsAt - 1f, landsAt + 1f);
    }

    [Fact]
    public void The_sweep_starts_eight_inside_the_lock_area_deep_in_the_back_lane_and_returns_to_the_front()
    {
        LockArea(-10f, 30f);
        BackLaneFloor();
        PressedBoss b = Boss(-6f);
        b.Pressed = ePAD.Y | ePAD.DOWN;
        Frames(1);
        // The act number is ATTACK3 before the boss reaches its place, so the clip name is needed
        // to tell the sweep itself from the way there.
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.ATTACK3 && b.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0) == "attack3", 200), "the sweep never began");
        // The left edge of -10 plus 8 gives -2, checked with half a unit to either side.
        Assert.InRange(b.Transform.Position.X, -2.5f, -1.5f);
        Assert.InRange(b.Transform.Position.Z, 11f, 13f);
        Assert.True(b.tstNOTFLG(NOT_FLAG.DAMAGE) != 0, "it could be hit in the back lane");
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 600), "the sweep never ended");
        // The front lane the boss comes back to lies at z 2, not at the 0 it was spawned on.
        Assert.Equal(2f, b.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The test turns each value into a distance and counter values. The two due settings use the
    /// same distance as CloseAllHeads, so the counters alone explain the different choice.
    /// </summary>
    public enum Setting
    {
        /// <summary>Both side heads, the Warden 1 ahead: any of the four head attacks.</summary>
        CloseAllHeads,
        /// <summary>Only the centre head, the Warden 3 ahead: the claw or the bite, never a hop.</summary>
        CentreAlone,
        /// <summary>The Warden 5 behind near the lock area's left edge: always the ice.</summary>
        BehindAtEdge,
        /// <summary>The Warden 8 ahead: the hop.</summary>
        Far,
        /// <summary>The fire sweep due.</summary>
        SweepDue,
        /// <summary>Four attacks since the last stomp.</summary>
        StompDue,
    }

    [Theory]
    [InlineData(Setting.CloseAllHeads, new[] { ePAD.X, ePAD.Y, ePAD.X | ePAD.UP, ePAD.Y | ePAD.UP })]
    [InlineData(Setting.CentreAlone, new[] { ePAD.X, ePAD.Y })]
    [InlineData(Setting.BehindAtEdge, new[] { ePAD.X | ePAD.UP })]
    [InlineData(Setting.Far, new[] { ePAD.X | ePAD.DOWN })]
    [InlineData(Setting.SweepDue, new[] { ePAD.Y | ePAD.DOWN })]
    [InlineData(Setting.StompDue, new[] { ePAD.B })]
    public void The_AI_chooses_by_distance_side_heads_and_counters(Setting setting, ePAD[] expected)
    {
        LockArea(-14f, 20f);
        float ahead = setting switch
        {
            Setting.CloseAllHeads => 1f,
            Setting.CentreAlone => 3f,
            Setting.BehindAtEdge => -5f,
            Setting.Far => 8f,
            _ => 1f,
        };
        // At the edge the boss stands at -6 and the Warden at -11, 3 from the left edge of -14;
        // otherwise the Warden ends up at the origin.
        PressedBoss b = Boss(setting == Setting.BehindAtEdge ? -6f : -ahead);
        Warden.Transform.Position = new Vector3(b.Transform.Position.X + ahead, 0f, 0f);
        if (setting == Setting.CentreAlone)
        {
            b.BreakHead(CChara_Boss001.NODE_L_HEAD);
            Frames(1);
            b.BreakHead(CChara_Boss001.NODE_R_HEAD);
            // Waiting for the stance as well as the broken head lets the flinch end before choices
            // are asked for.
            Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE && !b.IsHeadStanding(CChara_Boss001.NODE_R_HEAD), 300), "the heads never broke");
        }

        var seen = new HashSet<ePAD>();
        // The choice varies from call to call, so many are gathered into a set. The flag and
        // counters are rewritten before each one, because a choice may change them and a broken
        // head turns the sweep flag on, which would spoil CentreAlone.
        for (int i = 0; i < 200; i++)
        {
            b.m_bEnableBoss001_AIBreathAttack = setting == Setting.SweepDue;
            b.m_Boss001_AIBreathAttackCount = setting == Setting.SweepDue ? CChara_Boss001.BOSS001_AIBREATHATTACKCOUNT_MAX : 0;
            b.m_Boss001_AIJumpAttackCount = setting == Setting.StompDue ? CChara_Boss001.BOSS001_AIJUMPATTACKCOUNT_MAX : 0;
            seen.Add(b.Decide());
        }

        // Comparing whole sets fails both on a move that should not occur and on an expected one
        // that never came up.
        Assert.Equal(expected.OrderBy(p => (int)p), seen.OrderBy(p => (int)p));
    }

    [Fact]
    public void The_first_broken_head_flinches_it_and_makes_the_sweep_its_next_choice_and_the_second_does_not_again()
    {
        LockArea(-14f, 20f);
        PressedBoss b = Boss(-1f);
        b.BreakHead(CChara_Boss001.NODE_L_HEAD);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.DAMAGE, 5), "no flinch");
        Assert.False(b.IsHeadStanding(CChara_Boss001.NODE_L_HEAD));
        Assert.True(b.m_bEnableBoss001_AIBreathAttack);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 200), "the flinch never ended");
        Assert.Equal(ePAD.Y | ePAD.DOWN, b.Decide());

        // A known value is planted so that the second break can be seen to leave the counter
        // alone.
        b.m_Boss001_AIBreathAttackCount = 1;
        b.BreakHead(CChara_Boss001.NODE_R_HEAD);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.DAMAGE, 5), "no flinch for the second head");
        Assert.False(b.IsHeadStanding(CChara_Boss001.NODE_R_HEAD));
        Assert.Equal(1, b.m_Boss001_AIBreathAttackCount);
    }

    [Fact]
    public void The_Wardens_cuts_break_a_side_head()
    {
        LockArea(-14f, 20f);
        // Marks the finisher's tutorial as already seen, so that its dialog does not interrupt the
        // fight.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3, true);
        PressedBoss b = Boss(-1.2f);
        foreach (CCollision c in b.m_DamageCollision)
        {
            // Lowers each part to at most 1 life, so one cut is enough to break a head, while
            // parts at 0 stay at 0.
            c.m_Life = Math.Min(c.m_Life, 1);
        }

        Press(ePAD.LEFT, 2);
        for (int i = 0; i < 60 && b.IsHeadStanding(CChara_Boss001.NODE_R_HEAD); i++)
        {
            // Puts the Warden back in reach before each cut, keeping its height, since the
            // exchange of blows can move it.
            Warden.Transform.Position = new Vector3(0f, Warden.Transform.Position.Y, 0f);
            Press(ePAD.X | ePAD.UP, 2);
            Release(12);
        }

        Assert.False(b.IsHeadStanding(CChara_Boss001.NODE_R_HEAD), $"the Warden's cuts never broke the storm head at {b.GetNodePos(CChara_Boss001.NODE_R_HEAD)}, the Warden in {Warden.m_ActNo} at {Warden.Transform.Position}");
    }

    [Fact]
    public void The_Wardens_cuts_stop_at_one_and_the_finisher_ends_it_and_gives_the_Warden_back_control()
    {
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3, true);
        LockArea(-14f, 20f);
        PressedBoss b = Boss(-1.5f);
        b.m_Life = 40;
        Press(ePAD.LEFT, 2);
        // Stops as soon as life is 1, so that no further press starts the finisher before the
        // checks below.
        for (int i = 0; i < 40 && b.m_Life > 1; i++)
        {
            Press(ePAD.X, 2);
            Release(8);
        }

        Assert.Equal(1, b.m_Life);
        // Lets the last combo run out, so the next press is read as the finisher and not as
        // another cut.
        Release(60);
        Assert.True(b.tstFLG(FLAG.DESTROYATKCHANCE) != 0, "no finisher chance at life 1");
        Press(ePAD.X);
        Release();
        Assert.Equal(eACT.DESTROYATTACK15, Warden.m_ActNo);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.DESTROYDAMAGE, 5));
        // Comparing with false means a figure that is already gone, which gives null, does not
        // count as a hidden head.
        Assert.True(FramesUntil(() => b.GetMotGfx(eMOTGFXTYPE.BODY)?.IsNodeVisibilityFromName(CChara_Boss001.NODE_HEADCENTER) == false, 250), "the centre head stayed on");
        Assert.True(FramesUntil(() => !b.GameObject.IsAlive || !m_ObjectList.Contains(b), 300), "the boss never left after its finisher");
        Assert.True(FramesUntil(() => ms_bControl && !Warden.IsDestroyAttack(), 300), "the Warden never got control back");
    }

    [Fact]
    public void Without_the_boss_mark_a_plain_death_takes_it_off_the_field()
    {
        LockArea(-14f, 20f);
        PressedBoss b = Boss(-1.5f);
        // With the mark off, cuts are no longer held at 1 life, so 5 points can be cut down to a
        // plain death.
        b.m_bBoss = false;
        b.m_Life = 5;
        Press(ePAD.LEFT, 2);
        for (int i = 0; i < 30 && m_ObjectList.Contains(b); i++)
        {
            Press(ePAD.X, 2);
            Release(8);
        }

        // The loop may end with the boss still playing its death, so it gets further frames to
        // leave the list.
        Assert.True(FramesUntil(() => !m_ObjectList.Contains(b), 200), "the boss never left the field");
    }
}
