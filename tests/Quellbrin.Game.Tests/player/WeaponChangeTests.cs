/*
 * Gives the Warden a second weapon set, a sword in each hand in slot 1, and checks the two skills
 * that work with any set. In these tests the weapon change is pressed as R and the reflect as L2.
 * Each skill is tried with and without a call to Learn, since the button alone must do nothing.
 * The set in use is read from the slot, the weapon type and the body's animation bank, which have
 * to change together.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The two skills of the base tree that every weapon set has: the weapon change on W and the reflect on D.</summary>
public sealed class WeaponChangeTests : MovesetTest
{
    private const int EndLimit = 200;

    public WeaponChangeTests()
    {
        // The position in this array matters: the tests expect bank 0 with the gun and sword and
        // bank 1 with the two swords, and compare them by reference.
        Manager.m_human000 = [RealFigure("human000"), RealFigure("human000_dualsword")];
        CGameManager.CharaData.m_WeaponL![1] = new CEquipData { m_BaseEquipId = SwordId };
        CGameManager.CharaData.m_WeaponR![1] = new CEquipData { m_BaseEquipId = SwordId };
        Hand(Warden, eWEAPONHANDTYPE.LEFT, "weapon_sword10000", "sword10000", 1);
        Hand(Warden, eWEAPONHANDTYPE.RIGHT, "weapon_sword10000", "sword10000", 1);
        // Y on the dual-sword set starts SHOT1, so that act gets an entry for this equipment type.
        Warden.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = eACT.SHOT1, m_EquipType = CSkillParamData.eEQUIPTYPE.DUALSWORD });
    }

    [Fact]
    public void Without_the_skill_W_changes_nothing()
    {
        Press(ePAD.R);
        // The idle frames cover the whole time a change is allowed to take, so one that starts
        // late would still be seen in the slot.
        Release(EndLimit);
        Assert.Equal(0, Warden.m_Param!.m_CurrentWeaponSlot);
    }

    [Fact]
    public void With_the_skill_W_swaps_to_the_second_set_and_back_and_each_set_plays_its_own_moves()
    {
        Learn(CSkillParamData.eTYPE.DUALWEAPON);
        Press(ePAD.R);
        Assert.Equal(eACT.WEAPONCHANGE, Warden.m_ActNo);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), "the change never gave control back");
        Assert.Equal(1, Warden.m_Param!.m_CurrentWeaponSlot);
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, Warden.m_Param.m_EquipWeaponType);
        Assert.Same(Manager.m_human000[1], Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.m_AnimData);

        Press(ePAD.Y);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        Assert.Equal("shot1", Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        // The act number is the same one the shuriken's shot uses, so the clip name and this flag
        // are what show that the dual-sword version was played.
        Assert.NotEqual((ACT_FLAG)0, Warden.m_ActFlag & ACT_FLAG.SHOTGUARD);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), "the left cut never ended");

        // The second press starts from slot 1, so returning to slot 0 shows that the change wraps
        // round between the two sets.
        Press(ePAD.R);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), "the change back never gave control back");
        Assert.Equal(0, Warden.m_Param.m_CurrentWeaponSlot);
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, Warden.m_Param.m_EquipWeaponType);
        Assert.Same(Manager.m_human000[0], Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.m_AnimData);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void D_raises_the_reflect_stance_only_with_its_skill_and_the_stance_gives_control_back(bool learned)
    {
        if (learned)
        {
            Learn(CSkillParamData.eTYPE.REFLECT);
        }

        Press(ePAD.L2);
        // The same press is made in both cases. Without the skill the act must stay KAMAE and the
        // reflect flag must stay clear.
        Assert.Equal(learned ? eACT.REFLECT : eACT.KAMAE, Warden.m_ActNo);
        Assert.Equal(learned, Warden.tstPRGFLG(PRG_FLAG.REFLECT) != 0);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), "the reflect never gave control back");
        // The flag is kept apart from the act, so it is checked again once the act is over: a
        // stance that ended without clearing it would go on reflecting.
        Assert.Equal((PRG_FLAG)0, Warden.tstPRGFLG(PRG_FLAG.REFLECT));
    }
}
