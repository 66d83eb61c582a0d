/*
 * Plays the dual sword's moves from the pad and checks the rules that belong to holding two
 * swords. The constructor adds the skills and then arms both swords on the Warden that MovesetTest
 * provides. Rows of Moves go to the inherited PlayMove, and the dash attack to PlayDashAttack. The
 * other tests press keys, wait with FramesUntil for a flag or a shot, and read the Warden at that
 * moment, so the order of their waits is part of what they check. The hit count test uses no keys
 * and calls AddHit directly.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>
/// Every move of the dual sword from its keys, on the dual sword's own bank of body clips: each step of the path
/// starts the action the combo table gives, the last one hits an enemy where it reaches, and ends.
/// </summary>
public sealed class DualSwordTests : MovesetTest
{
    private static readonly eACT[] DualSwordMoves =
    [
        eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4, eACT.UPATTACK1, eACT.DOWNATTACK1, eACT.FATTACK1, eACT.FATTACK2,
        eACT.FATTACK3, eACT.FATTACK4, eACT.FATTACK5, eACT.FATTACK6, eACT.FUPATTACK1, eACT.FDOWNATTACK1, eACT.SHOT1, eACT.SHOT2,
        eACT.SHOT3, eACT.SHOT4, eACT.SHOT5, eACT.SHOT6, eACT.FSHOT1, eACT.FSHOT2, eACT.DASHATTACK,
    ];

    public DualSwordTests()
    {
        // The skills are in the list before the swords are armed, so arming already finds them.
        foreach (eACT act in DualSwordMoves)
        {
            Warden.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = act, m_EquipType = CSkillParamData.eEQUIPTYPE.DUALSWORD });
        }

        ArmDualSwords();
    }

    /// <summary>
    /// Each press has one expected action at the same place in the next array. What Y gives depends
    /// on the cut before it: SHOT1 from standing, SHOT4 after ATTACK1, SHOT5 after ATTACK2 and
    /// SHOT6 after ATTACK3. X then carries on the chain, so X, Y, X gives ATTACK1, SHOT4, ATTACK2.
    /// </summary>
    public static TheoryData<string, ePAD[], eACT[], bool, eReach> Moves => new()
    {
        { "slash", [ePAD.X], [eACT.ATTACK1], false, eReach.Ground },
        { "left weave", [ePAD.X, ePAD.Y], [eACT.ATTACK1, eACT.SHOT4], false, eReach.Ground },
        { "return cut after the weave", [ePAD.X, ePAD.Y, ePAD.X], [eACT.ATTACK1, eACT.SHOT4, eACT.ATTACK2], false, eReach.Ground },
        { "rising left", [ePAD.X, ePAD.X, ePAD.Y], [eACT.ATTACK1, eACT.ATTACK2, eACT.SHOT5], false, eReach.Ground },
        { "heavy cut after the rising left", [ePAD.X, ePAD.X, ePAD.Y, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.SHOT5, eACT.ATTACK3], false, eReach.Ground },
        { "twin sweep", [ePAD.X, ePAD.X, ePAD.X, ePAD.Y], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.SHOT6], false, eReach.Ground },
        { "soaring slash", [ePAD.X, ePAD.X, ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4], false, eReach.Follow },
        { "left cut", [ePAD.Y], [eACT.SHOT1], false, eReach.Ground },
        { "slash out of the left cut", [ePAD.Y, ePAD.X], [eACT.SHOT1, eACT.ATTACK1], false, eReach.Ground },
        { "twin launch", [ePAD.Y, ePAD.Y], [eACT.SHOT1, eACT.SHOT2], false, eReach.Follow },
        { "twin launch out of the sweep", [ePAD.X, ePAD.X, ePAD.X, ePAD.Y, ePAD.Y], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.SHOT6, eACT.SHOT2], false, eReach.Follow },
        { "twin dash", [ePAD.Y, ePAD.Y, ePAD.Y], [eACT.SHOT1, eACT.SHOT2, eACT.SHOT3], false, eReach.Follow },
        { "riser", [ePAD.UP | ePAD.X], [eACT.UPATTACK1], false, eReach.Ground },
        { "hop slam", [ePAD.DOWN | ePAD.X], [eACT.DOWNATTACK1], false, eReach.FollowGround },
        { "air slash", [ePAD.X], [eACT.FATTACK1], true, eReach.Air },
        { "air sixth", [ePAD.X, ePAD.X, ePAD.X, ePAD.X, ePAD.X, ePAD.X], [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3, eACT.FATTACK4, eACT.FATTACK5, eACT.FATTACK6], true, eReach.Air },
        { "sky riser", [ePAD.UP | ePAD.X], [eACT.FUPATTACK1], true, eReach.Air },
        { "plunge", [ePAD.DOWN | ePAD.X], [eACT.FDOWNATTACK1], true, eReach.Ground },
        { "air cross", [ePAD.Y], [eACT.FSHOT1], true, eReach.Air },
        { "twin dive", [ePAD.Y, ePAD.Y], [eACT.FSHOT1, eACT.FSHOT2], true, eReach.FollowGround },
        { "air slash out of the air cross", [ePAD.Y, ePAD.X], [eACT.FSHOT1, eACT.FATTACK1], true, eReach.Air },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_follows_its_path_of_keys_hits_what_it_reaches_and_ends(string move, ePAD[] keys, eACT[] acts, bool jump, eReach reach) =>
        PlayMove(CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, move, keys, acts, jump, reach);

    [Fact]
    public void The_running_slash_comes_out_of_a_dash()
    {
        PlayDashAttack(CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, "running cut");
    }

    [Fact]
    public void The_left_cut_turns_shots_aside_while_it_is_held_up()
    {
        Press(ePAD.Y);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        // Masked because other posture flags may be set at the same time.
        Assert.NotEqual((ACT_FLAG)0, Warden.m_ActFlag & ACT_FLAG.SHOTGUARD);
    }

    [Fact]
    public void The_dive_stays_hidden_and_running_until_it_lands_and_takes_a_cancel_only_after_forty_frames()
    {
        // Starts high so that the dive is still falling when the body has vanished.
        Airborne(12f);
        Press(ePAD.Y);
        // FSHOT2 follows FSHOT1 on a fresh Y, and the frame that accepts it is not known
        // beforehand, so Y is tapped until it comes. StepLimit ends the loop if it never does, and
        // the assertion below then fails.
        for (int n = 0; n < StepLimit && Warden.m_ActNo != eACT.FSHOT2; n++)
        {
            Release();
            Press(ePAD.Y);
        }

        Assert.Equal(eACT.FSHOT2, Warden.m_ActNo);
        CMotGfx2Probe body = new(Warden);
        // The waits run in the order of the dive: hidden first, then landed, then drawn again. The
        // probe reads the figure anew each time, so one probe serves for both states.
        Assert.True(FramesUntil(() => !body.Drawn, 60), "the body never vanished into the dive");
        Assert.True(FramesUntil(() => Warden.tstPRGFLG(PRG_FLAG.FLOAT) == 0, 200), "the dive never landed");
        Assert.Equal(eACT.FSHOT2, Warden.m_ActNo);
        Assert.True(body.Drawn, "the body stayed hidden after the landing");
        float landed = Warden.m_ActionTime;
        Assert.True(FramesUntil(() => Warden.tstATKFLG(ATK_FLAG.CANCEL) != 0, 80), "the recovery never took a cancel");
        // Time is counted from the landing, so the length of the fall does not matter. The bound
        // is 39 to leave one frame of slack on the forty.
        Assert.True(Warden.m_ActionTime >= landed + 39f, $"the cancel came {Warden.m_ActionTime - landed} frames after the landing");
    }

    [Fact]
    public void A_wave_of_the_left_sword_leaves_its_blade_wherever_the_Warden_stands()
    {
        // Changes the kind on the sword already in the left hand, so the rest of the armed setup
        // stays as it was.
        Warden.GetMotGfx(eMOTGFXTYPE.WEAPON_L)!.GetComponent<CWeapon>()!.m_WeaponType = (int)CEquipParamData.eWEAPONTYPE.SWORDSONIC;
        // Far from the origin on purpose: a wave started near x = 0 would fall outside the range
        // of 28 to 36 checked below.
        Warden.Transform.Position = new Vector3(30f, 0f, 0f);
        Release();
        Press(ePAD.Y);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        Assert.True(FramesUntil(() => Shots.m_InstanceList.Count > 0, 60), "the left sword threw no wave");
        float x = Shots.m_InstanceList[0].Transform.Position.X;
        Assert.InRange(x, 28f, 36f);
    }

    [Fact]
    public void Every_tenth_hit_with_two_swords_raises_attack_and_the_next_ten_extend_it()
    {
        CChara target = Target(Reach);
        for (int i = 0; i < 9; i++)
        {
            Warden.AddHit(1f, target, false);
        }

        // Nine hits must leave the effect slot empty. The tenth fills it and sets the hit count
        // back to 0, so the next ten are counted afresh.
        Assert.Equal(CEquipData.eADDEFF.NONE, Warden.m_AddEffectDescArray[1].m_DamageAddEffect);
        Warden.AddHit(1f, target, false);
        Assert.Equal(CEquipData.eADDEFF.DUALATKUP, Warden.m_AddEffectDescArray[1].m_DamageAddEffect);
        Assert.Equal(0f, Warden.m_DualSwordHit);
        // Run down to 5 by hand, so that the 600 found after ten more hits can only come from a
        // renewal.
        Warden.m_AddEffectDescArray[1].m_DamageAddEffectCounter = 5f;
        for (int i = 0; i < 10; i++)
        {
            Warden.AddHit(1f, target, false);
        }

        Assert.Equal(600f, Warden.m_AddEffectDescArray[1].m_DamageAddEffectCounter);
    }

    /// <summary>Whether the body figure is drawn.</summary>
    private readonly struct CMotGfx2Probe(CChara c)
    {
        /// <summary>
        /// Looks the figure up on every read, so the answer follows the current frame and not the
        /// moment the probe was made.
        /// </summary>
        public bool Drawn => c.GetMotGfx(eMOTGFXTYPE.BODY)!.m_bDraw;
    }
}
