/*
 * Drives the Warden's exceed part through the B key and checks the action, flags, gauge and life
 * that result. EquipPart puts a part in the record and fills the gauge, and RunToStanding waits
 * for an action to end in the stance KAMAE. The gauge test calls CalcAddSp directly, and the
 * second-stage test requests EXCEED2 without a key. The tests share the Warden and the static
 * equipment table that MovesetTest sets up and puts back on Dispose.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The exceed part from its key: the transformation, the part's attack, and control coming back after each.</summary>
public sealed class ExceedTests : MovesetTest
{
    private void EquipPart(int id)
    {
        // The part goes into the record before ChangeWeaponSlot, the call the base's helpers also
        // make after they change equipment.
        Warden.m_Param!.m_Exceed = new CEquipData { m_BaseEquipId = id };
        Warden.ChangeWeaponSlot(0);
        Warden.m_Sp = SP_MAX;
    }

    private void RunToStanding(eACT act, int limit = 300)
    {
        // The wait also succeeds if the action is already over, so callers first assert that it is
        // running.
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo != act, limit), $"{act} never ended");
        Release(2);
        Assert.Equal(eACT.KAMAE, Warden.m_ActNo);
    }

    [Fact]
    public void B_with_a_full_gauge_transforms_and_B_again_sweeps_the_enemy_in_reach()
    {
        EquipPart(SweepPartId);
        CChara target = Target(new Vector3(3f, 0f, 0f));
        Press(ePAD.B);
        Assert.Equal(eACT.EXCEED, Warden.m_ActNo);
        RunToStanding(eACT.EXCEED);
        Assert.NotEqual(0, (int)Warden.tstPRGFLG(PRG_FLAG.EXCEED));
        Assert.True(Warden.m_bExceedFull);

        // Both presses of B start EXCEED, so the action alone cannot tell the sweep from the
        // transformation. Life is read after the transformation so that only the second press can
        // account for the loss.
        int life = target.m_Life;
        Press(ePAD.B);
        Assert.Equal(eACT.EXCEED, Warden.m_ActNo);
        RunToStanding(eACT.EXCEED);
        Assert.True(target.m_Life < life, "the sweep never reached the enemy");
        Assert.True(Warden.m_Sp < SP_MAX, "the sweep cost no gauge");
    }

    [Fact]
    public void A_part_without_an_attack_cut_into_from_a_swing_gives_control_back_at_once()
    {
        EquipPart(EmptyPartId);
        // Setting the flag directly skips the transformation, so the later B goes to the part's
        // attack.
        Warden.orPRGFLG(PRG_FLAG.EXCEED);
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        Release(16);
        Press(ePAD.B);
        Release(2);
        Assert.Equal(eACT.KAMAE, Warden.m_ActNo);
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
    }

    [Theory]
    [InlineData(31, false, 0, 25)]
    [InlineData(29, false, 0, 25)]
    [InlineData(29, true, 0, 37)]
    [InlineData(29, false, 1, 27)]
    [InlineData(29, true, 2, 45)]
    [InlineData(31, true, 2, 25)]
    public void At_low_life_the_boost_skill_and_its_accessories_raise_the_gauge_a_hit_gives(int lifePercent, bool boostSkill, int accessories, int sp)
    {
        // The expected values fit factors of 1.5 for the skill and 0.1 per accessory, multiplied
        // together and with the fraction dropped: 25 × 1.5 = 37.5 gives 37, and 25 × 1.5 × 1.2
        // gives 45, where adding them would give 42.
        const int boostAccessoryId = 60040;
        CGameManager.EquipParam.m_Param =
        [
            .. CGameManager.EquipParam.m_Param,
            new CEquipParamData { m_Id = boostAccessoryId, m_Type = (int)CEquipParamData.eEQUIPTYEP.ACCES, m_WeaponType = (int)CEquipParamData.eWEAPONTYPE.ACSS_EXCEEDBOOST },
        ];
        if (boostSkill)
        {
            Learn(CSkillParamData.eTYPE.EXCEEDBOOST);
        }

        CCharaData record = Warden.m_Param!;
        record.m_Acces1 = new CEquipData { m_BaseEquipId = accessories >= 1 ? boostAccessoryId : 0 };
        record.m_Acces2 = new CEquipData { m_BaseEquipId = accessories >= 2 ? boostAccessoryId : 0 };
        // Multiplying before dividing matters in whole numbers, as 29 / 100 alone would be 0.
        Warden.m_Life = Warden.GetTotalHp() * lifePercent / 100;
        Warden.m_AddLife = 0;

        Assert.Equal(sp, Warden.CalcAddSp(25));
    }

    [Fact]
    public void The_second_stage_draws_in_the_debris_of_the_last_finisher()
    {
        EquipPart(SweepPartId);
        const uint finisherId = 77;
        // The debris is created with this same id, which ties it to the Warden's last finisher.
        Warden.m_LastDestroyAttackActionId = finisherId;
        CCharaBreak debris = CCharaBreak.Create(0, 0, null, Vector2.One, Vector2.Zero, new Vector2[4], Matrix4x4.Translate(new Vector3(60f, 1f, 0f)), finisherId, false);
        Warden.ActNoReq(eACT.EXCEED2);
        Release(25);
        Assert.Equal(eACT.EXCEED2, Warden.m_ActNo);
        Assert.Equal(CCharaBreak.eSTEP.MOVE, debris.m_Step);
        RunToStanding(eACT.EXCEED2);
        Assert.NotEqual(0, (int)Warden.tstPRGFLG(PRG_FLAG.EXCEED2));
    }
}
