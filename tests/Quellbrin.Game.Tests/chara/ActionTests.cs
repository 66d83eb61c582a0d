/*
 * Drives one character through its action, condition, damage and movement code and checks the
 * fields it leaves behind. Most tests take a settled character from Standing(), write its fields
 * by hand, and then either call a single step such as UpdateCondition or MoveProc or run whole
 * frames. A direct call keeps the rest of a frame from touching the values under test. Only the
 * combo limit is computed without a character.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>Action changes, the flag words that they reset, and the death tests.</summary>
public sealed class ActionTests : CharaTest
{
    [Fact]
    public void A_request_for_the_current_action_restarts_it_and_a_choice_of_it_does_not()
    {
        CChara c = Standing();
        c.ActNoReq(CChara.eACT.WALK);
        Frames(5);
        uint id = c.m_ActionId;
        // Neither value is what a fresh action starts with, so the zeros checked below prove that
        // the repeated request reset them.
        c.m_ActionTime = 30f;
        c.m_NotFlag = CChara.NOT_FLAG.DAMAGE;
        c.ActNoReq(CChara.eACT.WALK);
        c.UpdateAction();
        Assert.Equal(0f, c.m_ActionTime);
        Assert.NotEqual(id, c.m_ActionId);
        Assert.Equal((CChara.NOT_FLAG)0, c.m_NotFlag);

        id = c.m_ActionId;
        // Writing m_ActNo directly bypasses ActNoReq, so UpdateAction finds no request and the
        // action keeps its id.
        c.m_ActNo = CChara.eACT.WALK;
        c.UpdateAction();
        Assert.Equal(id, c.m_ActionId);
    }

    [Fact]
    public void An_action_change_keeps_exactly_the_lasting_progress_bits()
    {
        CChara c = Standing();
        // Minus one sets every bit, so the equality below catches both a lasting bit that is lost
        // and a passing bit that survives.
        c.m_PrgFlag = (CChara.PRG_FLAG)(-1);
        c.ActNoReq(CChara.eACT.BACK);
        c.UpdateAction();
        const CChara.PRG_FLAG kept = CChara.PRG_FLAG.DEFAULT | CChara.PRG_FLAG.ACTIVE | CChara.PRG_FLAG.FLOAT | CChara.PRG_FLAG.DAMAGE
            | CChara.PRG_FLAG.GUARD | CChara.PRG_FLAG.FALL | CChara.PRG_FLAG.TAKEONREV | CChara.PRG_FLAG.FALLREV | CChara.PRG_FLAG.NEARKABE
            | CChara.PRG_FLAG.GROUNDHIT | CChara.PRG_FLAG.KABE | CChara.PRG_FLAG.BACKKABE | CChara.PRG_FLAG.CAMKABE | CChara.PRG_FLAG.EXCEED
            | CChara.PRG_FLAG.EXCEED2 | CChara.PRG_FLAG.COLLIDERKABE | CChara.PRG_FLAG.AUTOMOVE | CChara.PRG_FLAG.ZFLOORROLLFIX
            | (CChara.PRG_FLAG)int.MinValue;
        Assert.Equal(kept, c.m_PrgFlag);
    }

    [Fact]
    public void A_handler_that_hands_over_and_ends_leaves_the_character_in_its_successor_in_the_same_frame()
    {
        CChara c = Standing();
        c.ActNoReq(CChara.eACT.TAKEON);
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.KAMAE, 20));
        // FramesUntil stops at the first frame that shows KAMAE, so step 1 here means that the
        // successor already ran in the frame of the change.
        Assert.Equal(1, c.m_ActStep);
        Assert.Equal(0, (int)(c.m_Flag & CChara.FLAG.REACT));
    }

    [Theory]
    [InlineData(CChara.ACT_FLAG.DASH, true)]
    [InlineData(CChara.ACT_FLAG.WALK, true)]
    [InlineData(CChara.ACT_FLAG.FLOAT, true)]
    [InlineData(CChara.ACT_FLAG.ATTACK, false)]
    [InlineData(CChara.ACT_FLAG.STAND | CChara.ACT_FLAG.TURN, false)]
    public void Postures_without_a_busy_bit_count_as_default(CChara.ACT_FLAG posture, bool isDefault)
    {
        CChara c = Standing();
        c.m_ActFlag = posture;
        // No frame runs between setting the posture and this call, so no action handler can
        // replace it. DEFAULT and ACTIVE must come out as opposites.
        c.UpdateCondition();
        Assert.Equal(isDefault, c.tstPRGFLG(CChara.PRG_FLAG.DEFAULT) != 0);
        Assert.Equal(!isDefault, c.tstPRGFLG(CChara.PRG_FLAG.ACTIVE) != 0);
    }

    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(0.5f, 0.5f)]
    public void A_character_held_in_the_air_for_ten_frames_is_nudged_off_unless_it_moves_along(float xSpd, float expected)
    {
        CChara c = Standing();
        c.m_ActFlag = CChara.ACT_FLAG.FLOAT;
        c.m_PrgFlag = CChara.PRG_FLAG.FLOAT;
        c.m_YSpd = -1f;
        c.m_XSpd = xSpd;
        c.m_FloatDirXSpd = 1f;
        // With the old position equal to the present one, a falling speed of -1 brings no
        // movement, which counts as being held. At rest the tenth call gives 0.01 toward
        // m_FloatDirXSpd; a speed of 0.5 is left alone.
        c.m_OldPos = c.Transform.Position;
        for (int i = 0; i < 10; i++)
        {
            c.UpdateCondition();
        }

        Assert.Equal(expected, c.m_XSpd);
        Assert.True(c.tstPRGFLG(CChara.PRG_FLAG.FALL) != 0);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_boss_with_life_left_is_not_dead_though_its_pending_loss_is_larger(bool boss, bool dead)
    {
        CChara c = Standing();
        c.m_bBoss = boss;
        c.m_Life = 1;
        // The pending loss would take life to 1 - 5 = -4, which is death for an ordinary
        // character, while a boss is judged by the 1 it still has.
        c.m_AddLife = -5;
        Assert.Equal(dead, c.IsDead());
    }

    [Theory]
    [InlineData(300, 299, false)]
    [InlineData(300, 300, true)]
    [InlineData(CChara.SuperArmEndless, 5000, false)]
    [InlineData(0, 0, true)]
    public void Super_armour_holds_a_reaction_off_until_its_damage_limit(int max, int now, bool stunned)
    {
        CChara c = Standing();
        c.m_Life = 100;
        c.orPRGFLG(CChara.PRG_FLAG.DAMAGE);
        // The limit itself breaks the armour: 299 of 300 holds, 300 of 300 does not. A limit of 0
        // gives no protection even at 0 damage.
        c.m_SuperArmMaxDmg = max;
        c.m_SuperArmNowDmg = now;
        Assert.Equal(stunned, c.IsDamageAction());
    }

    [Fact]
    public void A_speed_that_brakes_through_zero_stops_there()
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(2);
        c.m_ActFlag = CChara.ACT_FLAG.STAND;
        c.m_DSpd = 0.2f;
        c.m_DAcc = -0.06f;
        float x0 = c.Transform.Position.X;
        c.MoveProc();
        c.MoveProc();
        c.MoveProc();
        c.MoveProc();
        // Each call moves by the speed before braking it: 0.2 + 0.14 + 0.08 + 0.02 = 0.44. The
        // fourth would leave -0.04, so speed and brake are both cleared instead of driving the
        // character backwards.
        Assert.Equal(0.44f, c.Transform.Position.X - x0, 3);
        Assert.Equal(0f, c.m_DSpd);
        Assert.Equal(0f, c.m_DAcc);
    }

    /// <summary>
    /// Between 100 and 200 hits the limit falls by 0.6 frames a hit, so 150 gives 180 - 30 = 150;
    /// outside that range it stays at 180 or 120.
    /// </summary>
    [Theory]
    [InlineData(99f, 180f)]
    [InlineData(100f, 180f)]
    [InlineData(150f, 150f)]
    [InlineData(200f, 120f)]
    [InlineData(300f, 120f)]
    public void The_combo_resets_after_fewer_frames_the_longer_it_is(float hit, float frames) =>
        Assert.Equal(frames, CChara.HitResetLimit(hit), 3);

    [Fact]
    public void Hit_stop_freezes_action_and_movement_until_it_runs_out()
    {
        CChara c = Standing();
        Hold(c, WalkPad);
        Frames(2);
        c.m_SleepRev = 5f;
        Frames(1);
        // The position is read one frame into the stop, so only movement after that frame counts.
        float x = c.Transform.Position.X;
        Frames(5);
        Assert.Equal(x, c.Transform.Position.X, 4);
        Frames(3);
        Assert.True(c.Transform.Position.X > x);
    }
}
