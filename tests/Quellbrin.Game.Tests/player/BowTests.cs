/*
 * Drives the bow through pad presses on the Warden that MovesetTest provides, and checks actions,
 * aims, clips, arrows and reload. The constructor teaches the bow's skills and then arms the bow
 * with an empty right hand, and a test that needs other skills or another bow calls Learn or
 * ArmBow again. Table rows go to the inherited PlayMove, while the remaining tests step frames
 * with Press, Release and FramesUntil and read the Warden's state between steps. Arrows are
 * counted in the shared shot list, and the aim is read in degrees from m_ScripteFTmp[0].
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>
/// Every move of the bow from its keys, on the bow's own bank of body clips, with no weapon in the other hand: the
/// kicks land with the feet, the shots loose arrows from the bow hand, and the spin jump looses one a press.
/// </summary>
public sealed class BowTests : MovesetTest
{
    /// <summary>
    /// Holds the actions the Moves table expects, and the two throws besides. An action left out
    /// here is not taught by the constructor.
    /// </summary>
    private static readonly eACT[] BowMoves =
    [
        eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4, eACT.ATTACK5, eACT.UPATTACK1, eACT.DOWNATTACK1, eACT.FATTACK1,
        eACT.FATTACK2, eACT.FATTACK3, eACT.FATTACK4, eACT.FUPATTACK1, eACT.FDOWNATTACK1, eACT.SHOT1, eACT.FSHOT1, eACT.THROW1, eACT.THROW2,
    ];

    public BowTests()
    {
        Learn(BowMoves);
        ArmBow(emptyRight: true);
    }

    /// <summary>
    /// Replaces the skill list instead of adding to it, so a test can narrow the set after the
    /// constructor has taught the full one. The slot change and the frame come last, when the list
    /// is complete.
    /// </summary>
    private void Learn(eACT[] acts)
    {
        Warden.m_SkillAddActList.Clear();
        foreach (eACT act in acts)
        {
            Warden.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = act, m_EquipType = CSkillParamData.eEQUIPTYPE.ARROW });
        }

        Warden.ChangeWeaponSlot(0);
        Frames(1);
    }

    /// <summary>
    /// Columns are a name, the keys of each press, the action expected after each press, whether
    /// the move starts in the air, and where it must hit. Keys and actions pair up one to one: X,
    /// X, DOWN with X must give ATTACK1, ATTACK2, DOWNATTACK1. The same key means another action in
    /// the air, where a plain X gives FATTACK1.
    /// </summary>
    public static TheoryData<string, ePAD[], eACT[], bool, eReach> Moves => new()
    {
        { "front kick", [ePAD.X], [eACT.ATTACK1], false, eReach.Ground },
        { "high kick", [ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2], false, eReach.Ground },
        { "low kick", [ePAD.X, ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3], false, eReach.Ground },
        { "rising knee and hop", [ePAD.X, ePAD.X, ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4], false, eReach.FollowGround },
        { "stomp out of the hop", [ePAD.X, ePAD.X, ePAD.X, ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4, eACT.ATTACK5], false, eReach.FollowGround },
        { "double kick", [ePAD.UP | ePAD.X], [eACT.UPATTACK1], false, eReach.Follow },
        { "double kick after the front kick", [ePAD.X, ePAD.UP | ePAD.X], [eACT.ATTACK1, eACT.UPATTACK1], false, eReach.Follow },
        { "spin jump's dive", [ePAD.DOWN | ePAD.X], [eACT.DOWNATTACK1], false, eReach.Follow },
        { "spin jump after the high kick", [ePAD.X, ePAD.X, ePAD.DOWN | ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.DOWNATTACK1], false, eReach.Follow },
        { "shot", [ePAD.Y], [eACT.SHOT1], false, eReach.Ground },
        { "kick out of a shot", [ePAD.Y, ePAD.X], [eACT.SHOT1, eACT.ATTACK1], false, eReach.Ground },
        { "air kick", [ePAD.X], [eACT.FATTACK1], true, eReach.Air },
        { "second air kick", [ePAD.X, ePAD.X], [eACT.FATTACK1, eACT.FATTACK2], true, eReach.Air },
        { "third air kick", [ePAD.X, ePAD.X, ePAD.X], [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3], true, eReach.Air },
        { "air double kick", [ePAD.X, ePAD.X, ePAD.X, ePAD.X], [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3, eACT.FATTACK4], true, eReach.Follow },
        { "air spin jump's dive", [ePAD.UP | ePAD.X], [eACT.FUPATTACK1], true, eReach.Follow },
        { "dive kick", [ePAD.DOWN | ePAD.X], [eACT.FDOWNATTACK1], true, eReach.FollowGround },
        { "dive kick after an air kick", [ePAD.X, ePAD.DOWN | ePAD.X], [eACT.FATTACK1, eACT.FDOWNATTACK1], true, eReach.FollowGround },
        { "air shot", [ePAD.Y], [eACT.FSHOT1], true, eReach.Air },
        { "air kick out of an air shot", [ePAD.Y, ePAD.X], [eACT.FSHOT1, eACT.FATTACK1], true, eReach.Air },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_follows_its_path_of_keys_hits_what_it_reaches_and_ends(string move, ePAD[] keys, eACT[] acts, bool jump, eReach reach) =>
        PlayMove(CCharaData.eEQUIPWEAPONTYPE.ARROW, move, keys, acts, jump, reach);

    /// <summary>
    /// Counts only shots still in the list that carry the Warden's id, so another character's shots
    /// are left out and an arrow that has been removed no longer counts.
    /// </summary>
    private int Arrows() => Shots.m_InstanceList.Count(s => s.m_UserCharaUniqueId == Warden.m_UniqueId);

    [Fact]
    public void Without_the_kick_skills_the_attack_button_repeats_the_first_kick()
    {
        // Drops the other kicks the constructor taught, so a second X has no ATTACK2 to lead to.
        Learn([eACT.ATTACK1]);
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        for (int i = 0; i < 30; i++)
        {
            // Releasing after each press makes the next X a fresh one. KAMAE is allowed as well,
            // since a kick may have ended by the time the action is read.
            Press(ePAD.X);
            Release();
            Assert.True(Warden.m_ActNo is eACT.ATTACK1 or eACT.KAMAE, $"X gave {Warden.m_ActNo}");
        }
    }

    [Fact]
    public void The_spin_looses_one_arrow_a_press_fanning_down_and_the_dive_looses_them_straight_down()
    {
        Press(ePAD.DOWN | ePAD.X);
        Assert.Equal(eACT.DOWNATTACK1, Warden.m_ActNo);
        Assert.True(FramesUntil(() => Warden.tstACTFLG(ACT_FLAG.FLOAT) != 0, 60), "the spin jump never left the floor");
        var aims = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            // Counted again before each press, so arrows loosed earlier do not upset the
            // difference of one.
            int before = Arrows();
            Press(ePAD.Y);
            Assert.Equal(before + 1, Arrows());
            aims.Add(Warden.m_ScripteFTmp[0]);
            Release();
        }

        // The angle must shrink with each press, which means each arrow points lower than the one
        // before.
        Assert.True(aims[0] > aims[1] && aims[1] > aims[2], $"the aims did not turn: {string.Join(", ", aims)}");
        Assert.True(FramesUntil(() => Warden.tstPRGFLG(PRG_FLAG.FALL) != 0, 200), "the spin never fell");
        Frames(1);
        // Counted once the fall has begun, because from there the aim is fixed at -90, straight
        // down, yet a press still adds one arrow.
        int falling = Arrows();
        Press(ePAD.Y);
        Assert.Equal(-90f, Warden.m_ScripteFTmp[0]);
        Assert.Equal(falling + 1, Arrows());
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), $"the spin jump left the Warden in {Warden.m_ActNo}");
    }

    /// <summary>The lever held as the shot starts, and the aim that the loosed arrows leave along.</summary>
    [Theory]
    [InlineData(ePAD.NONE, 0f)]
    [InlineData(ePAD.UP | ePAD.RIGHT, 30f)]
    [InlineData(ePAD.DOWN, -30f)]
    [InlineData(ePAD.UP, 90f)]
    public void The_lever_at_the_draw_picks_the_aim_and_the_arrows_leave_along_it(ePAD lever, float aim)
    {
        // Lever and button go down together, so the lever is already there when the draw starts.
        // UP alone gives 90, while UP with RIGHT gives 30.
        Press(lever | ePAD.Y);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        Assert.Equal(aim, Warden.m_ScripteFTmp[0]);
        // The lever is let go before the arrows leave, so the second aim check shows that the
        // angle chosen at the draw outlasts it.
        Release();
        Assert.True(FramesUntil(() => Arrows() > 0, 60), "the shot never loosed");
        Assert.Equal(aim, Warden.m_ScripteFTmp[0]);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), $"the shot left the Warden in {Warden.m_ActNo}");
    }

    [Fact]
    public void Holding_the_draw_keeps_the_bow_drawn_lets_the_archer_walk_and_looses_on_letting_go()
    {
        // Forty frames with Y down must loose nothing, which also makes the count at the end start
        // from zero.
        Press(ePAD.Y, 40);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        Assert.Equal(0, Arrows());
        float x = Warden.Transform.Position.X;
        Press(ePAD.Y | ePAD.RIGHT, 30);
        Assert.True(Warden.Transform.Position.X > x + 0.5f, "the drawn archer did not walk");
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        // The lever turns a bow that is already drawn: two frames of DOWN bring the aim to -30 and
        // the body to the clip for that angle.
        Press(ePAD.Y | ePAD.DOWN, 2);
        Assert.Equal(-30f, Warden.m_ScripteFTmp[0]);
        Assert.Equal("shot3_2", Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        Release();
        // One release looses three arrows together.
        Assert.Equal(3, Arrows());
    }

    [Fact]
    public void Straight_up_the_archer_stands_still_and_the_hold_keeps_the_aim()
    {
        Press(ePAD.UP | ePAD.Y, 30);
        float x = Warden.Transform.Position.X;
        // UP with RIGHT would aim at 30 if held as the draw began. Here the draw is already at 90,
        // so the aim must stay and the archer must not walk.
        Press(ePAD.UP | ePAD.RIGHT | ePAD.Y, 20);
        Assert.Equal(x, Warden.Transform.Position.X, 3);
        Assert.Equal(90f, Warden.m_ScripteFTmp[0]);
        Assert.Equal("shot4_2", Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
    }

    [Fact]
    public void The_stomp_becomes_cancellable_eight_frames_after_its_landing_however_long_the_fall()
    {
        Airborne(6f);
        // Requests the stomp directly instead of kicking up to it, so the fall starts from the
        // height chosen above and lasts long. The Release that follows runs the game on so the
        // request is taken up.
        Warden.ActNoReq(eACT.ATTACK5);
        Release();
        Assert.Equal(eACT.ATTACK5, Warden.m_ActNo);
        Assert.True(FramesUntil(() => Warden.tstPRGFLG(PRG_FLAG.FLOAT) == 0, 200), "the stomp never landed");
        // The action time at landing is the zero point. More than 20 frames must have passed by
        // then, which tells a delay counted from the landing apart from one counted from the start
        // of the action. A landing at 30, for example, allows the cancel between 37 and 40.
        float landed = Warden.m_ActionTime;
        Assert.True(landed > 20f, $"the stomp landed after only {landed} frames");
        Assert.True(FramesUntil(() => Warden.tstATKFLG(ATK_FLAG.CANCEL) != 0, 30), "the stomp never became cancellable");
        Assert.InRange(Warden.m_ActionTime - landed, 7f, 10f);
        Assert.Equal(eACT.ATTACK5, Warden.m_ActNo);
    }

    [Fact]
    public void A_jump_cuts_the_held_draw_short_at_any_time()
    {
        Press(ePAD.Y, 30);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        // Y stays down while A is added, so the jump has to break the draw itself, and the arrow
        // must not leave on the way out.
        Press(ePAD.Y | ePAD.A);
        Assert.True(Warden.m_ActNo is eACT.JUMP or eACT.FJUMP, $"the jump did not cut the draw: {Warden.m_ActNo}");
        Assert.Equal(0, Arrows());
    }

    [Fact]
    public void A_drawn_bow_on_an_empty_magazine_reloads_three_times_as_fast()
    {
        // An empty magazine starts the reload, and a long countdown leaves room to measure it
        // twice.
        Warden.m_LWeaponBulletNum[0] = 0;
        Warden.m_LWeaponCollTime[0] = 1000f;
        Press(ePAD.Y, 20);
        float drawn = Warden.m_LWeaponCollTime[0];
        // Two spans of ten frames are compared, one with the bow drawn and one at rest. The 20
        // frames before the first and the 60 before the second let the bow settle into each state.
        // The ratio must be 4: a drop of 10 at rest calls for 40 while drawn.
        Press(ePAD.Y, 10);
        float held = drawn - Warden.m_LWeaponCollTime[0];
        Release(60);
        float rest = Warden.m_LWeaponCollTime[0];
        Release(10);
        float idle = rest - Warden.m_LWeaponCollTime[0];
        Assert.True(idle > 0f, "the reload did not run at rest");
        Assert.Equal(4f, held / idle, 1);
    }

    [Fact]
    public void The_mender_bow_with_arrows_left_winds_up_and_looses_upward_whatever_the_lever()
    {
        // Arms the other bow with six arrows, and the press below carries no lever direction. The
        // clips must come in order, shot5_2 with nothing loosed yet and then shot4_3, and the
        // whole shot costs one arrow, from 6 to 5.
        ArmBow(CEquipParamData.eWEAPONTYPE.ARROW_RECOVER, 6, emptyRight: true);
        Press(ePAD.Y);
        Release();
        Assert.True(FramesUntil(() => Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0) == "shot5_2", 40), "the wind-up never played");
        Assert.Equal(0, Arrows());
        Assert.True(FramesUntil(() => Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0) == "shot4_3", 40), "the bow never loosed upward");
        Assert.Equal(5, Warden.m_LWeaponBulletNum[0]);
    }

    /// <summary>
    /// The steps and checks of this test and the next two sit in inherited helpers shared between
    /// weapons; the argument names the bank expected.
    /// </summary>
    [Fact]
    public void Forward_and_X_beside_an_enemy_throws_it_and_gives_control_back_on_the_bows_bank() => PlayThrow(CCharaData.eEQUIPWEAPONTYPE.ARROW);

    [Fact]
    public void A_finisher_plays_out_and_gives_control_back_on_the_bows_bank() => PlayFinisher(CCharaData.eEQUIPWEAPONTYPE.ARROW);

    [Fact]
    public void The_exceed_and_its_sweep_play_on_the_bows_bank() => PlayExceedSweep(CCharaData.eEQUIPWEAPONTYPE.ARROW);
}
