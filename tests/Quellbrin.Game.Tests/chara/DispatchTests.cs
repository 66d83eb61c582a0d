using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>The base attack handlers hand over to the moveset of the weapon type in hand, through the overridable handlers where the moveset may be specialised.</summary>
public sealed class DispatchTests : CharaTest
{
    /// <summary>Records which moveset handler the dispatch reached and holds the action there.</summary>
    private sealed class Recorder : CChara
    {
        public string? Reached;

        protected override void UpdateAI()
        {
        }

        public override bool ActShot3_DUALSWORD() => Reach(nameof(ActShot3_DUALSWORD));

        public override bool ActUpAttack1_GUNSWORD() => Reach(nameof(ActUpAttack1_GUNSWORD));

        private bool Reach(string name)
        {
            Reached = name;
            return true;
        }
    }

    [Theory]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, CChara.eACT.SHOT3, "ActShot3_DUALSWORD")]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, CChara.eACT.SHOT3, null)]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.DUALWIELD, CChara.eACT.SHOT3, null)]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, CChara.eACT.UPATTACK1, "ActUpAttack1_GUNSWORD")]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, CChara.eACT.UPATTACK1, "ActUpAttack1_GUNSWORD")]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.NONE, CChara.eACT.UPATTACK1, null)]
    public void An_attack_action_reaches_the_moveset_of_the_weapon_type_in_hand_or_ends_at_once(
        CCharaData.eEQUIPWEAPONTYPE type, CChara.eACT act, string? reached)
    {
        Ground();
        Recorder c = Spawn<Recorder>(Vector3.Zero, 0, 0f, false, EnemyCode);
        Assert.True(FramesUntil(() => c.m_Step == CChara.eSTEP.MAIN && c.m_ActNo == CChara.eACT.KAMAE, 30));
        c.m_Param!.m_EquipWeaponType = type;
        c.ActNoReq(act);
        Frames(1);

        Assert.Equal(reached, c.Reached);
        if (reached == null)
        {
            Assert.Equal(CChara.eACT.KAMAE, c.m_ActNo);
        }
    }

    /// <summary>The dual sword's launch and the dual wield's charged air shot are their own; the gun-and-sword ends them at once.</summary>
    [Theory]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, CChara.eACT.SHOT2)]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, CChara.eACT.CHARGEFATTACK)]
    public void A_row_whose_moves_are_not_in_hand_never_holds_the_character(CCharaData.eEQUIPWEAPONTYPE type, CChara.eACT act)
    {
        Ground();
        Recorder c = Spawn<Recorder>(Vector3.Zero, 0, 0f, false, EnemyCode);
        Assert.True(FramesUntil(() => c.m_Step == CChara.eSTEP.MAIN && c.m_ActNo == CChara.eACT.KAMAE, 30));
        c.m_Param!.m_EquipWeaponType = type;
        c.ActNoReq(act);
        Frames(2);

        Assert.Equal(CChara.eACT.KAMAE, c.m_ActNo);
    }
}
