/*
 * Plays the shuriken's moves by pressing keys on the Warden, running frames and reading its act,
 * collisions, power rates and charges. The constructor unlocks the moves and hands over the weapon
 * before each case; most tests then leave the sequence to helpers of the base class, such as
 * PlayMove. Two pieces of Warden state steer the rest: the count in m_RWeaponBulletNum[0], which
 * decides between the throw and the skill, and m_bShurikenOff, which is true while the star is
 * away. Tests that need a given state set it before the first key press.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>
/// Every move of the shuriken from its keys, on the shuriken's own bank of body clips, with no weapon in the other
/// hand: the cuts land along the great shuriken's edge, the whirl turns while X is held, the shot button throws it
/// or sets off its skill, and while it is away the blows are bare-handed and weaker.
/// </summary>
public sealed class ShurikenTests : MovesetTest
{
    /// <summary>
    /// The constructor adds one skill entry for each act here. A row in Moves that expects an act
    /// missing from this list would be played without its entry.
    /// </summary>
    private static readonly eACT[] ShurikenMoves =
    [
        eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4, eACT.UPATTACK1, eACT.DOWNATTACK1, eACT.FATTACK1, eACT.FATTACK2,
        eACT.FATTACK3, eACT.FUPATTACK1, eACT.FDOWNATTACK1, eACT.SHOT1, eACT.FSHOT1, eACT.DASHATTACK, eACT.THROW1, eACT.THROW2,
    ];

    private const int Charges = 3;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one and a case
    /// that empties the charges does not affect the next.
    /// </summary>
    public ShurikenTests()
    {
        foreach (eACT act in ShurikenMoves)
        {
            Warden.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = act, m_EquipType = CSkillParamData.eEQUIPTYPE.SHURIKEN });
        }

        ArmShuriken(CEquipParamData.eWEAPONTYPE.SHURIKEN1, Charges);
    }

    /// <summary>
    /// Each row pairs key presses with acts one to one: the act at an index is what the press at
    /// that index should start. The flag starts the row in the air, which changes the meaning of
    /// the same key: X gives ATTACK1 on the ground and FATTACK1 after a jump.
    /// </summary>
    public static TheoryData<string, ePAD[], eACT[], bool, eReach> Moves => new()
    {
        { "star cut", [ePAD.X], [eACT.ATTACK1], false, eReach.Ground },
        { "return star", [ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2], false, eReach.Ground },
        { "star rend", [ePAD.X, ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3], false, eReach.Ground },
        { "whirl", [ePAD.X, ePAD.X, ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4], false, eReach.FollowGround },
        { "star rise", [ePAD.UP | ePAD.X], [eACT.UPATTACK1], false, eReach.Follow },
        { "star rise after the return star", [ePAD.X, ePAD.X, ePAD.UP | ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.UPATTACK1], false, eReach.Follow },
        { "rushing tackle", [ePAD.DOWN | ePAD.X], [eACT.DOWNATTACK1], false, eReach.Ground },
        { "rushing tackle after the star cut", [ePAD.X, ePAD.DOWN | ePAD.X], [eACT.ATTACK1, eACT.DOWNATTACK1], false, eReach.Ground },
        { "air star cut", [ePAD.X], [eACT.FATTACK1], true, eReach.Air },
        { "air return star", [ePAD.X, ePAD.X], [eACT.FATTACK1, eACT.FATTACK2], true, eReach.Air },
        { "air whirl", [ePAD.X, ePAD.X, ePAD.X], [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3], true, eReach.Follow },
        { "sky spin", [ePAD.UP | ePAD.X], [eACT.FUPATTACK1], true, eReach.Follow },
        { "sky spin after the air star cut", [ePAD.X, ePAD.UP | ePAD.X], [eACT.FATTACK1, eACT.FUPATTACK1], true, eReach.Follow },
        { "star wheel", [ePAD.DOWN | ePAD.X], [eACT.FDOWNATTACK1], true, eReach.Follow },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_follows_its_path_of_keys_hits_what_it_reaches_and_ends(string move, ePAD[] keys, eACT[] acts, bool jump, eReach reach) =>
        PlayMove(CCharaData.eEQUIPWEAPONTYPE.SHURIKEN, move, keys, acts, jump, reach);

    [Fact]
    public void The_running_star_comes_out_of_a_dash() => PlayDashAttack(CCharaData.eEQUIPWEAPONTYPE.SHURIKEN, "running star");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_charges_the_shot_throws_the_star_which_hits_and_comes_back(bool air)
    {
        // The constructor loaded three charges; with any left the shot button would set off the
        // skill instead of the throw.
        Warden.m_RWeaponBulletNum[0] = 0;
        if (air)
        {
            Airborne(6f);
        }

        // The target is placed after the Warden has been lifted, so in the air case it stands at
        // the Warden's height of that moment, four units along X.
        CChara target = Target(Warden.Transform.Position + new Vector3(4f, 0f, 0f));
        int life = target.m_Life;
        Press(ePAD.Y);
        Release();
        Assert.Equal(air ? eACT.FSHOT1 : eACT.SHOT1, Warden.m_ActNo);
        // The waits follow the star's flight: flag set, target hurt, flag cleared. Each has its
        // own frame limit, so the message of the one that fails tells at which stage the flight
        // stopped.
        Assert.True(FramesUntil(() => Warden.m_bShurikenOff, 60), "the star was never thrown");
        Assert.True(FramesUntil(() => target.m_Life < life, 120), "the thrown star never hit");
        Assert.True(FramesUntil(() => !Warden.m_bShurikenOff, 400), "the star never came back");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), $"the throw left the Warden in {Warden.m_ActNo}");
    }

    [Fact]
    public void While_the_star_is_away_the_blows_are_bare_handed_at_three_tenths_but_the_dash_cut_keeps_its_power()
    {
        // Setting the flag by hand gives the bare-handed state without a throw, so no star returns
        // in the middle of the test to clear it.
        Warden.m_bShurikenOff = true;
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        Assert.Equal(0.3f, Warden.m_AtkPowRate, 4);
        Assert.Equal(0.225f, Warden.m_TecPowRate, 4);
        // Bare hands give five collisions, all attached to the body; the same key with the star in
        // hand gives nine further down. The count therefore shows which set of collisions was
        // chosen.
        Assert.Equal(5, Warden.m_AttackCollision.Count);
        Assert.All(Warden.m_AttackCollision, c => Assert.Equal(eMOTGFXTYPE.BODY, c.m_MotGfxType));
        // The first blow has to end before the flag changes, so that the next X starts a new blow
        // with the star in hand instead of carrying on this one.
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit));

        Warden.m_bShurikenOff = false;
        Release(5);
        Press(ePAD.X);
        Assert.Equal(1f, Warden.m_AtkPowRate);
        Assert.Equal(9, Warden.m_AttackCollision.Count);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit));

        Warden.m_bShurikenOff = true;
        Release(5);
        // The dash is requested directly and RIGHT is then held for three frames, so the dash is
        // under way when X arrives. RIGHT stays down with X.
        Warden.ActNoReq(eACT.DASH);
        Press(ePAD.RIGHT, 3);
        Press(ePAD.RIGHT | ePAD.X);
        Assert.Equal(eACT.DASHATTACK, Warden.m_ActNo);
        // The star is still flagged as away here, yet the rate is 1 and not 0.3: the dash cut is
        // exempt from the reduction.
        Assert.Equal(1f, Warden.m_AtkPowRate);
    }

    [Fact]
    public void In_exceed_the_edge_reaches_further()
    {
        Warden.orPRGFLG(PRG_FLAG.EXCEED);
        Press(ePAD.X);
        // Outside exceed the same cut has 9 collisions, as the test above asserts, so exceed adds
        // 5.
        Assert.Equal(14, Warden.m_AttackCollision.Count);
    }

    /// <summary>How long X is held into the whirl, and the turns it gives: one with a short hold, seven at most.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(400, 7)]
    public void The_whirl_turns_while_attack_is_held_seven_times_at_most(int hold, int turns)
    {
        // The first three cuts are only the way into the whirl; counting starts once ATTACK4 is
        // the current act.
        PlayPath("whirl", [ePAD.X, ePAD.X, ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4], () => { });
        int seen = 0;
        // A turn is recognised by a change of m_AttackTime. Starting from the value at entry keeps
        // the whirl's own start from being counted.
        float last = Warden.m_AttackTime;
        // The loop ends when the whirl does, or after 600 passes. The last assertion tells these
        // apart, as a whirl still running at the limit fails there.
        for (int i = 0; i < 600 && Warden.m_ActNo == eACT.ATTACK4; i++)
        {
            // With hold = 1, X is down for the first pass only and one turn is expected. With hold
            // = 400 it stays down far longer, and the count must still stop at seven.
            if (i < hold)
            {
                Press(ePAD.X);
            }
            else
            {
                Release();
            }

            // The act is checked again because the frame just run may have ended the whirl, and a
            // change made by the following act must not count as a turn.
            if (Warden.m_ActNo == eACT.ATTACK4 && Warden.m_AttackTime != last)
            {
                seen++;
                last = Warden.m_AttackTime;
            }
        }

        Assert.Equal(turns, seen);
        Assert.NotEqual(eACT.ATTACK4, Warden.m_ActNo);
    }

    [Fact]
    public void With_charges_the_shot_sets_off_the_stars_skill_once_and_spends_one_charge()
    {
        Press(ePAD.Y);
        Release();
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        // One spent charge means the count goes from 3 to 2. It is read again after the move has
        // ended, which catches a second charge spent later in the same move.
        Assert.True(FramesUntil(() => Warden.m_RWeaponBulletNum[0] == Charges - 1, 80), "the skill never spent a charge");
        // The star staying in hand shows that the button took the skill branch and not the throw.
        Assert.False(Warden.m_bShurikenOff);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), $"the skill left the Warden in {Warden.m_ActNo}");
        Assert.Equal(Charges - 1, Warden.m_RWeaponBulletNum[0]);
    }

    [Fact]
    public void A_jump_cuts_the_held_wind_up_short_and_nothing_is_thrown()
    {
        // Without charges this shot would end in a throw, so a star that stays in hand is down to
        // the jump.
        Warden.m_RWeaponBulletNum[0] = 0;
        Press(ePAD.Y, 30);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        // Y stays down while A is added, so it is the jump and not the release of Y that ends the
        // wind-up.
        Press(ePAD.Y | ePAD.A);
        Assert.True(Warden.m_ActNo is eACT.JUMP or eACT.FJUMP, $"the jump did not cut the wind-up: {Warden.m_ActNo}");
        // Sixty idle frames, the same limit within which a normal throw has to start, give a
        // delayed throw time to show itself.
        Release(60);
        Assert.False(Warden.m_bShurikenOff);
    }

    [Fact]
    public void With_the_star_away_a_charged_shot_neither_throws_nor_spends()
    {
        // All three charges are still loaded, so only the missing star can hold back the skill.
        Warden.m_bShurikenOff = true;
        Press(ePAD.Y);
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), $"the shot left the Warden in {Warden.m_ActNo}");
        Assert.Equal(Charges, Warden.m_RWeaponBulletNum[0]);
    }

    [Fact]
    public void The_wheel_is_steered_by_the_stick_within_its_cap_and_always_sinks()
    {
        Airborne(12f);
        Press(ePAD.DOWN | ePAD.X);
        Assert.Equal(eACT.FDOWNATTACK1, Warden.m_ActNo);
        Release(25);
        // The speed update is called directly with the stick held at full tilt, and no frames run
        // in between. Fifty calls are enough for both speeds to settle at their limits.
        for (int i = 0; i < 50; i++)
        {
            Warden.m_Pad.analogx = 1f;
            Warden.m_Pad.analogy = -1f;
            Warden.ActFDownAttack1_SHURIKEN_UpdateSpd();
        }

        Assert.Equal(0.15f, Warden.m_XSpd, 4);
        // An analogy of -1 drives the vertical speed to its positive cap of 0.15, and the sink of
        // 0.02 comes off after the cap, leaving 0.13. Capping after the sink would give another
        // result.
        Assert.Equal(0.15f - 0.02f, Warden.m_YSpd, 4);
    }

    [Fact]
    public void Forward_and_X_beside_an_enemy_throws_it_and_gives_control_back_on_the_shurikens_bank() => PlayThrow(CCharaData.eEQUIPWEAPONTYPE.SHURIKEN);

    [Fact]
    public void A_finisher_plays_out_and_gives_control_back_on_the_shurikens_bank() => PlayFinisher(CCharaData.eEQUIPWEAPONTYPE.SHURIKEN);

    [Fact]
    public void The_exceed_and_its_sweep_play_on_the_shurikens_bank() => PlayExceedSweep(CCharaData.eEQUIPWEAPONTYPE.SHURIKEN);
}
