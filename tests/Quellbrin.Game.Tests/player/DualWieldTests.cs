/*
 * Tests a gun in the right hand beside the left one: which action each button starts, how the two
 * guns chain, and how the right gun aims, holds its fire and charges. The constructor only adds
 * the four skills, and a test arms the right gun it needs with ArmGun before it presses anything.
 * Table rows then go to the inherited PlayMove. The other tests read the action, the body clip,
 * the aim in m_ScripteFTmp[0] or the target's life between presses.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>
/// A gun in each hand, on the dual wield's own bank of body clips: the attack button fires the right gun by its kind,
/// the shot button the left, each hands over to the other through the combo table, and a charging right gun charges.
/// </summary>
public sealed class DualWieldTests : MovesetTest
{
    /// <summary>
    /// One action for each hand on the ground and one in the air; the kind of gun changes the clip
    /// and not the action.
    /// </summary>
    private static readonly eACT[] DualWieldMoves = [eACT.ATTACK1, eACT.FATTACK1, eACT.SHOT1, eACT.FSHOT1];

    public DualWieldTests()
    {
        foreach (eACT act in DualWieldMoves)
        {
            Warden.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = act, m_EquipType = CSkillParamData.eEQUIPTYPE.DUALWIELD });
        }
    }

    /// <summary>
    /// The columns after the name are the right gun's id, kind and magazine, then keys, expected
    /// actions and whether the move starts in the air. X twice gives ATTACK1 twice, since the right
    /// gun chains into itself, while X then Y passes to the left gun's SHOT1, or FSHOT1 in the air.
    /// </summary>
    public static TheoryData<string, int, CEquipParamData.eWEAPONTYPE, int, ePAD[], eACT[], bool> Moves => new()
    {
        { "right gun", 10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, [ePAD.X], [eACT.ATTACK1], false },
        { "right gun, then the left", 10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, [ePAD.X, ePAD.Y], [eACT.ATTACK1, eACT.SHOT1], false },
        { "left gun, then the right", 10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, [ePAD.Y, ePAD.X], [eACT.SHOT1, eACT.ATTACK1], false },
        { "right gun again", 10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, [ePAD.X, ePAD.X], [eACT.ATTACK1, eACT.ATTACK1], false },
        { "right gun, straight ahead", 10603, CEquipParamData.eWEAPONTYPE.EXPLOSION, 6, [ePAD.X], [eACT.ATTACK1], false },
        { "right gun, careful aim", 10606, CEquipParamData.eWEAPONTYPE.SNIPE, 4, [ePAD.X], [eACT.ATTACK1], false },
        { "right pile strike", 10620, CEquipParamData.eWEAPONTYPE.SWORD, 6, [ePAD.X], [eACT.ATTACK1], false },
        { "air right gun", 10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, [ePAD.X], [eACT.FATTACK1], true },
        { "air right gun, then the left", 10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, [ePAD.X, ePAD.Y], [eACT.FATTACK1, eACT.FSHOT1], true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_gun_fires_from_its_key_hits_what_it_reaches_and_ends(string move, int id, CEquipParamData.eWEAPONTYPE kind, int magazine, ePAD[] keys, eACT[] acts, bool jump)
    {
        ArmGun(id, kind, magazine, eWEAPONHANDTYPE.RIGHT);
        // The reach follows from the jump column, so a row in the air needs a target in the air.
        PlayMove(CCharaData.eEQUIPWEAPONTYPE.DUALWIELD, move, keys, acts, jump, jump ? eReach.Air : eReach.Ground);
    }

    [Fact]
    public void Held_fire_keeps_the_right_gun_firing_while_L2_alone_is_held()
    {
        ArmGun(10608, CEquipParamData.eWEAPONTYPE.RAPID, 45, eWEAPONHANDTYPE.RIGHT);
        Press(ePAD.X, 10);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        // X is no longer down here, so L2 alone has to carry the fire for 40 frames. The clip is
        // matched by its beginning only, which accepts any stage of the rapid fire.
        Press(ePAD.L2, 40);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        Assert.StartsWith("attackrapid", Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), "the held fire never closed");
    }

    [Fact]
    public void The_lever_aims_the_right_gun_by_the_left_guns_rule()
    {
        ArmGun(10600, CEquipParamData.eWEAPONTYPE.BULLET, 24, eWEAPONHANDTYPE.RIGHT);
        // UP with RIGHT aims at 30 with clip attack2, and UP alone at 90 with attack3.
        Press(ePAD.UP | ePAD.RIGHT | ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        Assert.Equal("attack2", Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        Assert.Equal(30f, Warden.m_ScripteFTmp[0]);
        // The second shot must start from rest, or it would chain out of the first, so the test
        // waits for KAMAE and ten more frames.
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit));
        Release(10);
        Press(ePAD.UP | ePAD.X);
        Assert.Equal("attack3", Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        Assert.Equal(90f, Warden.m_ScripteFTmp[0]);
    }

    [Fact]
    public void A_charging_right_gun_held_on_X_and_let_go_fires_its_charged_shot_into_the_enemy_ahead()
    {
        ArmGun(10615, CEquipParamData.eWEAPONTYPE.CHARGE, 20, eWEAPONHANDTYPE.RIGHT);
        CChara target = Target(Reach);
        Press(ePAD.X, 95);
        // Read after the hold, so life the target lost while X was down does not pass for the
        // charged shot's hit.
        int life = target.m_Life;
        Release();
        Assert.Equal(eACT.CHARGEATTACK, Warden.m_ActNo);
        Assert.True(FramesUntil(() => target.m_Life < life, MoveEndLimit), "the charged shot never hit");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, MoveEndLimit), "the charged shot never gave control back");
    }

    [Fact]
    public void Every_tenth_hit_with_two_guns_raises_technique()
    {
        ArmGun(10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, eWEAPONHANDTYPE.RIGHT);
        CChara target = Target(Reach);
        for (int i = 0; i < 10; i++)
        {
            // The last argument is true here and false in the sword test, and the hits are counted
            // in m_DualGunHit. The tenth raises the effect and sets that count back to 0.
            Warden.AddHit(1f, target, true);
        }

        Assert.Equal(CEquipData.eADDEFF.DUALTECUP, Warden.m_AddEffectDescArray[1].m_DamageAddEffect);
        Assert.Equal(0f, Warden.m_DualGunHit);
    }
}
