/*
 * Plays the long sword's moves on a Warden rearmed from the base's gun and sword. The constructor
 * grants the actions and then arms the sword, so each test starts with a full magazine of Loads.
 * The Moves table feeds PlayMove, which walks a path of keys and then holds an enemy in reach
 * until the last action ends. The other tests press keys themselves to follow the magazine, the
 * reload, the guard and the whirlwind's windows.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>
/// Every move of the long sword from its keys, on the long sword's own bank of body clips: each step of the path starts
/// the action that the tables give, the last one hits an enemy where it reaches, and ends; and the magazine's part in it.
/// </summary>
public sealed class LongSwordTests : MovesetTest
{
    private static readonly eACT[] LongSwordMoves =
    [
        eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.UPATTACK1, eACT.DOWNATTACK1, eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3,
        eACT.FUPATTACK1, eACT.FDOWNATTACK1, eACT.ATTACKSKILL1, eACT.ATTACKSKILL2, eACT.DASHATTACK,
    ];

    /// <summary>
    /// The magazine test depends on this number: the cleave takes 3 to 2 and the double cleave's
    /// two windows take 2 to 0, which leaves the last swing without a bullet.
    /// </summary>
    private const int Loads = 3;

    public LongSwordTests()
    {
        // The grants come before ArmLongSword because its ChangeWeaponSlot call is what takes up
        // the changed setup.
        foreach (eACT act in LongSwordMoves)
        {
            Warden.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = act, m_EquipType = CSkillParamData.eEQUIPTYPE.LONGSWORD });
        }

        ArmLongSword(CEquipParamData.eWEAPONTYPE.ATKUP, Loads);
    }

    /// <summary>
    /// Keys and actions pair up by index, so both arrays need the same length, and the last action
    /// must be a real one because PlayMove waits for it to hit and end. NONE marks a command key
    /// that is pressed once and not checked: the stamp is right, neutral, right, then X, and only X
    /// must start ATTACKSKILL1.
    /// </summary>
    public static TheoryData<string, ePAD[], eACT[], bool, eReach> Moves => new()
    {
        { "cleave", [ePAD.X], [eACT.ATTACK1], false, eReach.Ground },
        { "rising sweep", [ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2], false, eReach.Ground },
        { "heavy cleave", [ePAD.X, ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3], false, eReach.Ground },
        { "leap slam after the heavy cleave", [ePAD.X, ePAD.X, ePAD.X, ePAD.UP | ePAD.X], [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.UPATTACK1], false, eReach.FollowGround },
        { "leap slam", [ePAD.UP | ePAD.X], [eACT.UPATTACK1], false, eReach.FollowGround },
        { "double cleave", [ePAD.DOWN | ePAD.X], [eACT.DOWNATTACK1], false, eReach.Ground },
        { "stamp", [ePAD.RIGHT, ePAD.NONE, ePAD.RIGHT, ePAD.X], [eACT.NONE, eACT.NONE, eACT.NONE, eACT.ATTACKSKILL1], false, eReach.Ground },
        { "whirlwind", [ePAD.DOWN, ePAD.NONE, ePAD.DOWN, ePAD.X], [eACT.NONE, eACT.NONE, eACT.NONE, eACT.ATTACKSKILL2], false, eReach.Follow },
        { "air cleave", [ePAD.X], [eACT.FATTACK1], true, eReach.Air },
        { "air sweep", [ePAD.X, ePAD.X], [eACT.FATTACK1, eACT.FATTACK2], true, eReach.Air },
        { "plunging drop", [ePAD.X, ePAD.X, ePAD.X], [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3], true, eReach.FollowGround },
        { "sky slam", [ePAD.UP | ePAD.X], [eACT.FUPATTACK1], true, eReach.FollowGround },
        { "air double cleave", [ePAD.DOWN | ePAD.X], [eACT.FDOWNATTACK1], true, eReach.Air },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_follows_its_path_of_keys_hits_what_it_reaches_and_ends(string move, ePAD[] keys, eACT[] acts, bool jump, eReach reach) =>
        PlayMove(CCharaData.eEQUIPWEAPONTYPE.LONGSWORD, move, keys, acts, jump, reach);

    [Fact]
    public void The_running_cleave_comes_out_of_a_dash_and_bodies_push_again_after_it()
    {
        PlayDashAttack(CCharaData.eEQUIPWEAPONTYPE.LONGSWORD, "running cleave");
        // PlayDashAttack returns once DASHATTACK is over, so this reads the flag just after the
        // move.
        Assert.Equal((NOT_FLAG)0, Warden.tstNOTFLG(NOT_FLAG.BODY));
    }

    [Fact]
    public void A_loaded_powered_sword_spends_a_bullet_a_blow_for_the_raised_rate_and_carries_super_armour_until_it_is_empty()
    {
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        Assert.Equal(1.5f, Warden.m_AtkPowRate);
        Assert.Equal(Loads - 1, Warden.m_RWeaponBulletNum[0]);
        Assert.NotEqual((PRG_FLAG)0, Warden.tstPRGFLG(PRG_FLAG.ATKSPARM));
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit));

        // The double cleave spends one a window.
        Release(10);
        Press(ePAD.DOWN | ePAD.X);
        Assert.Equal(eACT.DOWNATTACK1, Warden.m_ActNo);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit));
        Assert.Equal(0, Warden.m_RWeaponBulletNum[0]);

        Release(10);
        Press(ePAD.X);
        Assert.Equal(1f, Warden.m_AtkPowRate);
        Assert.Equal((PRG_FLAG)0, Warden.tstPRGFLG(PRG_FLAG.ATKSPARM));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shot_key_reloads_the_magazine_on_the_ground_and_in_the_air(bool air)
    {
        // The magazine is emptied first, since a full one would meet the wait for Loads at once.
        Warden.m_RWeaponBulletNum[0] = 0;
        if (air)
        {
            // Twice the default height gives the air reload a longer fall before the ground.
            Airborne(8f);
        }

        Press(ePAD.Y);
        Assert.Equal(air ? eACT.FSHOT1 : eACT.SHOT1, Warden.m_ActNo);
        Assert.True(FramesUntil(() => Warden.m_RWeaponBulletNum[0] == Loads, 30), "the reload never filled the magazine");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), $"the reload left the Warden in {Warden.m_ActNo}");
    }

    [Fact]
    public void Holding_attack_with_the_guard_learned_raises_the_guard_until_it_is_let_go()
    {
        Learn(CSkillParamData.eTYPE.LONGSWORDGUARD);
        // This appends a second row with the id the constructor already added. The two rows hold
        // the same values, so it does not matter which one a lookup finds.
        ArmLongSword(CEquipParamData.eWEAPONTYPE.ATKUP, Loads);
        Press(ePAD.X, 20);
        Assert.Equal(eACT.SHOTGUARD, Warden.m_ActNo);
        Assert.NotEqual((ACT_FLAG)0, Warden.m_ActFlag & ACT_FLAG.GUARD);
        // X is not let go between the two calls, so the key is held for 80 frames in a row.
        Press(ePAD.X, 60);
        Assert.Equal(eACT.SHOTGUARD, Warden.m_ActNo);
        Release();
        // One frame after the release the action may still be running, so the clip name shows that
        // the guard is being lowered.
        Assert.Equal("guard_2", Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), "the guard never came down");
    }

    [Fact]
    public void The_whirlwind_reopens_its_window_each_time_one_ends_and_knocks_to_alternate_sides()
    {
        foreach (ePAD k in new[] { ePAD.DOWN, ePAD.NONE, ePAD.DOWN, ePAD.X })
        {
            Press(k);
        }

        Assert.Equal(eACT.ATTACKSKILL2, Warden.m_ActNo);
        var dirs = new HashSet<float>();
        int windows = 0;
        // A change in m_AttackTime marks a new window. Starting from the current value leaves out
        // a window that is already open, so the count covers only those opened during the loop.
        float last = Warden.m_AttackTime;
        for (int i = 0; i < 140 && Warden.m_ActNo == eACT.ATTACKSKILL2; i++)
        {
            Release();
            if (Warden.m_AttackTime != last)
            {
                windows++;
                last = Warden.m_AttackTime;
                dirs.Add(Warden.m_AtkDir);
            }
        }

        Assert.True(windows >= 10, $"only {windows} windows opened in the spin");
        // The set must hold exactly 0 and 180: both sides have to occur, and any third direction
        // fails.
        Assert.Equal(new HashSet<float> { 0f, 180f }, dirs);
    }
}
