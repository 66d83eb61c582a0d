/*
 * Sets a spawned character's pad, flags and pending commands by hand, then calls CheckAttack,
 * CheckKamae or CheckJump directly and compares the act each returns. The constructor prepares the
 * same character for each test. After that no frames are played, so the values a test sets are
 * what the check reads.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Chara;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The action choice of the main pass read against a pad set by hand, with the player's operator table.</summary>
public sealed class ActionChoiceTests : CharaTest
{
    private readonly CChara _c;

    public ActionChoiceTests()
    {
        Ground();
        _c = Spawn(Vector3.Zero, side: 0, pad: true);
        Frames(2);
        // These are the acts the table test expects to get back; they are in the skill list before
        // the weapon slot is chosen.
        foreach (eACT act in new[] { eACT.ATTACK1, eACT.UPATTACK1, eACT.DOWNATTACK1, eACT.FATTACK1, eACT.SHOT1 })
        {
            _c.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = act });
        }

        _c.ChangeWeaponSlot(0);
    }

    /// <summary>
    /// Replaces both pad fields: normal holds the buttons that are down, trigger those newly
    /// pressed. A button held from before is in the first only.
    /// </summary>
    private void Pad(ePAD held, ePAD fresh)
    {
        _c.m_Pad.normal = held;
        _c.m_Pad.trigger = fresh;
    }

    /// <summary>
    /// X with UP also satisfies the plain X row, yet UPATTACK1 wins as the later match. The same
    /// pad in FLOAT gives FATTACK1, and X held without a fresh press gives nothing.
    /// </summary>
    [Theory]
    [InlineData(ePAD.X, ePAD.X, ACT_FLAG.STAND, eACT.ATTACK1)]
    [InlineData(ePAD.X | ePAD.UP, ePAD.X, ACT_FLAG.STAND, eACT.UPATTACK1)]
    [InlineData(ePAD.X | ePAD.DOWN, ePAD.X, ACT_FLAG.STAND, eACT.DOWNATTACK1)]
    [InlineData(ePAD.X | ePAD.UP, ePAD.X, ACT_FLAG.FLOAT, eACT.FATTACK1)]
    [InlineData(ePAD.Y, ePAD.Y, ACT_FLAG.STAND, eACT.SHOT1)]
    [InlineData(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.NONE)]
    public void The_last_valid_row_of_the_table_wins(ePAD held, ePAD fresh, ACT_FLAG posture, eACT expected)
    {
        _c.m_ActFlag = posture;
        Pad(held, fresh);
        Assert.Equal(expected, _c.CheckAttack());
    }

    [Fact]
    public void Touching_a_chest_X_does_not_attack()
    {
        _c.m_ActFlag = ACT_FLAG.STAND;
        // The same pad and posture give ATTACK1 in the table test, so the box id alone turns the
        // attack off.
        _c.m_TouchTreasureBoxId = 3;
        Pad(ePAD.X, ePAD.X);
        Assert.Equal(eACT.NONE, _c.CheckAttack());
    }

    [Fact]
    public void A_dash_command_is_left_to_locomotion_on_the_ground()
    {
        _c.m_ActFlag = ACT_FLAG.STAND;
        _c.m_CommandActNo = eACT.DASH;
        Pad(ePAD.FORWARD, ePAD.NONE);
        // The order matters: CheckAttack must leave the command in place, because CheckKamae then
        // returns it and clears it to NONE.
        Assert.Equal(eACT.NONE, _c.CheckAttack());
        Assert.Equal(eACT.DASH, _c.CheckKamae());
        Assert.Equal(eACT.NONE, _c.m_CommandActNo);
    }

    /// <summary>
    /// DIRLOCK turns RUN into WALK and TURN into BACK. The current act counts too: FORWARD keeps a
    /// DASH going but starts a RUN from KAMAE.
    /// </summary>
    [Theory]
    [InlineData(ePAD.FORWARD | ePAD.DIRLOCK, eACT.KAMAE, eACT.WALK)]
    [InlineData(ePAD.FORWARD, eACT.KAMAE, eACT.RUN)]
    [InlineData(ePAD.FORWARD, eACT.DASH, eACT.DASH)]
    [InlineData(ePAD.BACK, eACT.KAMAE, eACT.TURN)]
    [InlineData(ePAD.BACK | ePAD.DIRLOCK, eACT.KAMAE, eACT.BACK)]
    [InlineData(ePAD.NONE, eACT.RUN, eACT.KAMAE)]
    public void Locomotion_follows_the_held_lever(ePAD held, eACT current, eACT expected)
    {
        _c.m_ActNo = current;
        Pad(held, ePAD.NONE);
        Assert.Equal(expected, _c.CheckKamae());
    }

    [Fact]
    public void Air_jumps_stop_at_the_skill_count_until_the_landing()
    {
        // Each successful check uses up one of the two jumps, with or without FORWARD, so the
        // third returns NONE on an unchanged pad.
        _c.m_SkillFloatJumpNum = 2;
        _c.orPRGFLG(PRG_FLAG.FLOAT);
        Pad(ePAD.A | ePAD.FORWARD, ePAD.A);
        Assert.Equal(eACT.FLOATFJUMP, _c.CheckJump());
        Pad(ePAD.A, ePAD.A);
        Assert.Equal(eACT.FLOATJUMP, _c.CheckJump());
        Assert.Equal(eACT.NONE, _c.CheckJump());
    }

    [Fact]
    public void A_boost_cancellable_attack_ignores_other_commands_but_takes_its_combo_in_the_window()
    {
        _c.m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK;
        _c.m_AtkFlag = ATK_FLAG.BCANCEL | ATK_FLAG.CANCEL;
        _c.orPRGFLG(PRG_FLAG.ATTACKEND);
        // A command and a combo are pending together. The combo must be returned, and the command
        // must still be there afterwards, not consumed.
        _c.m_CommandActNo = eACT.ATTACK2;
        _c.m_bCommandBoost = false;
        _c.m_ComboActNo = eACT.ATTACK3;
        _c.m_ComboCancel = -1;
        _c.m_ComboDelay = -1;
        Pad(ePAD.NONE, ePAD.NONE);
        Assert.Equal(eACT.ATTACK3, _c.CheckAttack());
        Assert.Equal(eACT.ATTACK2, _c.m_CommandActNo);
    }

    [Fact]
    public void A_second_weapon_change_cancel_in_one_chain_is_refused()
    {
        CAttackOperator change = _c.AddAttackOperator(ePAD.R, ePAD.NONE, ACT_FLAG.STAND, eACT.WEAPONCHANGE, true);
        change.cancelweaponchange = true;
        _c.m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK;
        _c.m_AtkFlag = ATK_FLAG.ALWAYCANCEL;
        Pad(ePAD.R, ePAD.R);
        Assert.Equal(eACT.WEAPONCHANGE, _c.CheckAttack());
        // Set by hand in place of playing a first change. Pad and flags stay as they were, so the
        // count is what refuses the second one.
        _c.m_CancelWeaponChangeNum = 1;
        Assert.Equal(eACT.NONE, _c.CheckAttack());
    }
}
