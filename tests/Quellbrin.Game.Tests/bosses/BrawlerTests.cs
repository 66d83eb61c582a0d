using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Player;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The brawler on its real rig against the Warden at the keys: each attack that its AI presses reaches the Warden where
/// it is meant to, its phases turn at 70 and 30 per cent, the Warden's cuts bring it to 1 and the finisher takes it.
/// </summary>
public sealed class BrawlerTests : MovesetTest
{
    private const int BrawlerHp = 3000;

    /// <summary>The brawler with the pad bits of one frame pressed from outside, where its AI would press them.</summary>
    private sealed class PressedBrawler : CChara_Boss004
    {
        public ePAD Pressed;

        protected override void UpdateAI()
        {
            m_Pad.normal |= Pressed;
            Pressed = ePAD.NONE;
        }
    }

    public BrawlerTests()
    {
        CGameManager.CharaParam = new CCharaParam
        {
            m_Param = [.. CGameManager.CharaParam.m_Param, new CCharaParamData { m_Code = CChara_Boss004.CODE_BOSS004A, m_ResCode = "boss004a", m_Hp = BrawlerHp, m_Atk = 30, m_Def = 4, m_Weight = 30, m_Spa = -1 }],
        };
    }

    /// <summary>The brawler standing this far behind the Warden, facing its back, settled.</summary>
    private PressedBrawler Brawler(float behind)
    {
        PressedBrawler b = Spawn<PressedBrawler>(new Vector3(-behind, 0f, 0f), 1, 0f, false, CChara_Boss004.CODE_BOSS004A, RealFigure("boss004a"));
        b.m_bBoss = true;
        b.m_DestroyAttack = (int)eACT.DESTROYATTACK18;
        Frames(2);
        b.m_bAI = true;
        return b;
    }

    public static TheoryData<string, ePAD, eACT, float> Attacks => new()
    {
        { "straight", ePAD.X, eACT.ATTACK1, 3f },
        { "upper", ePAD.X | ePAD.UP, eACT.ATTACK2, 2.5f },
        { "slam", ePAD.X | ePAD.DOWN, eACT.ATTACK3, 3f },
        { "double lariat", ePAD.X | ePAD.FORWARD, eACT.ATTACK4, 3f },
        { "jump slam", ePAD.Y | ePAD.UP, eACT.UPATTACK1, 7f },
        { "geyser rows", ePAD.Y | ePAD.DOWN, eACT.DOWNATTACK1, 4.7f },
        { "mech salvo", ePAD.Y, eACT.SHOT1, 6f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_its_AI_presses_hits_the_Warden_standing_where_it_reaches(string move, ePAD bits, eACT act, float distance)
    {
        PressedBrawler b = Brawler(distance);
        int life = Warden.m_Life;
        b.Pressed = bits;
        Frames(1);
        Assert.Equal(act, b.m_ActNo);
        bool hit = PinnedUntilHit(Vector3.Zero, life, 400);

        Assert.True(hit, $"the {move} never hit the Warden {distance} ahead; the brawler at {b.Transform.Position} in {b.m_ActNo}");
        Assert.True(FramesUntil(() => b.m_ActNo is eACT.KAMAE or eACT.STARTUP1, 400), $"the {move} never ended");
    }

    /// <summary>
    /// Each mech of the salvo leaves along its launcher as drawn, whichever way the brawler faces: a launcher on its
    /// back that points up and back sends its mech up and back, not down and mirrored a second time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_mech_of_the_salvo_leaves_along_its_launcher_facing_either_way(bool facingLeft)
    {
        PressedBrawler b = Brawler(facingLeft ? -6f : 6f);
        if (facingLeft)
        {
            b.SetRoll(180f);
            Frames(2);
        }

        b.Pressed = ePAD.Y;
        Frames(1);
        Assert.Equal(eACT.SHOT1, b.m_ActNo);
        AssertShotsLeaveAlong(b, CShotManager.eTYPE.MECH, ["bullet_0", "bullet_1", "bullet_2", "bullet_3", "bullet_4"], 60, 5);
    }

    [Fact]
    public void The_roar_hurts_nobody_but_blows_the_Warden_back()
    {
        PressedBrawler b = Brawler(1.5f);
        int life = Warden.m_Life;
        b.ActNoReq(eACT.STARTUP1);
        Assert.True(FramesUntil(() => Warden.Transform.Position.X > 1f, 80), "the roar never pushed the Warden");
        Assert.Equal(life, Warden.m_Life);
    }

    [Fact]
    public void The_leap_lands_on_the_lock_areas_centre_and_roars()
    {
        PressedBrawler b = Brawler(8f);
        CSceneManager scene = CSceneManager.Instance!;
        scene.m_LockAreaMin = new Vector3(-14f, 0f, 0f);
        scene.m_LockAreaMax = new Vector3(6f, 10f, 0f);
        b.Pressed = ePAD.B;
        Frames(1);
        Assert.Equal(eACT.ESCAPE, b.m_ActNo);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.STARTUP1, 200), "the leap never came down to the roar");
        Assert.InRange(b.Transform.Position.X, -4.6f, -3.4f);
    }

    [Theory]
    [InlineData(0.69f, eAITYPE.TYPE2, 0)]
    [InlineData(0.29f, eAITYPE.TYPE3, CChara_Boss004.MECHCOUNT_MAX)]
    public void A_life_below_each_threshold_turns_the_phase_with_the_long_flinch(float share, eAITYPE phase, int mechCount)
    {
        PressedBrawler b = Brawler(6f);
        b.m_AIType = phase == eAITYPE.TYPE3 ? eAITYPE.TYPE2 : eAITYPE.TYPE1;
        b.m_Boss004_AIAttackCount = 2;
        b.AddLife(-(int)(BrawlerHp * (1f - share)), false, false, Vector3.Zero, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.DAMAGE, 5), "no flinch");
        Assert.Equal(phase, b.m_AIType);
        Assert.Equal(0, b.m_Boss004_AIAttackCount);
        Assert.Equal(mechCount, b.m_Boss004_MechCount);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.STARTUP1, 300), "the flinch never ended in the roar");
    }

    [Fact]
    public void The_Wardens_cuts_stop_at_one_and_the_finisher_takes_its_head_and_gives_the_Warden_back_control()
    {
        // A Warden who has seen the finisher's lesson, so that no page opens over the fight.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3, true);
        PressedBrawler b = Brawler(1.6f);
        b.m_Life = 40;
        Press(ePAD.LEFT, 2);
        for (int i = 0; i < 40 && b.m_Life > 1; i++)
        {
            Press(ePAD.X, 2);
            Release(8);
        }

        Assert.Equal(1, b.m_Life);
        Release(60);
        Assert.True(b.tstFLG(FLAG.DESTROYATKCHANCE) != 0, "no finisher chance at life 1");
        Press(ePAD.X);
        Release();
        Assert.Equal(eACT.DESTROYATTACK18, Warden.m_ActNo);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.DESTROYDAMAGE, 5));
        Assert.True(FramesUntil(() => b.GetMotGfx(eMOTGFXTYPE.BODY)?.IsNodeVisibilityFromName(CChara_Boss004.NODE_HEAD) == false, 200), "the head stayed on");
        Assert.True(FramesUntil(() => !b.GameObject.IsAlive || !m_ObjectList.Contains(b), 300), "the brawler never left after its finisher");
        Assert.True(FramesUntil(() => ms_bControl && !Warden.IsDestroyAttack(), 300), "the Warden never got control back");
    }

    [Fact]
    public void Without_the_boss_mark_a_plain_death_takes_it_off_the_field()
    {
        PressedBrawler b = Brawler(1.6f);
        b.m_bBoss = false;
        b.m_Life = 5;
        Press(ePAD.LEFT, 2);
        for (int i = 0; i < 30 && m_ObjectList.Contains(b); i++)
        {
            Press(ePAD.X, 2);
            Release(8);
        }

        Assert.True(FramesUntil(() => !m_ObjectList.Contains(b), 200), "the brawler never left the field");
    }

    public enum Setting
    {
        /// <summary>Phase one, the Warden out of reach, the combo not begun.</summary>
        FarAtComboStart,
        /// <summary>Phase one, the Warden in reach, the combo at each of its three moves.</summary>
        NearCombo0,
        NearCombo1,
        NearCombo2,
        /// <summary>Phase one after two turns.</summary>
        TwoTurns,
        /// <summary>Phase two at each step of its pattern.</summary>
        Standing0,
        Standing1,
        Standing3,
        /// <summary>Phase three with the mech count full.</summary>
        MechTurn,
        /// <summary>Phase three with the jump count full.</summary>
        JumpTurn,
    }

    [Theory]
    [InlineData(Setting.FarAtComboStart, eACT.ESCAPE)]
    [InlineData(Setting.NearCombo0, eACT.ATTACK2)]
    [InlineData(Setting.NearCombo1, eACT.ATTACK3)]
    [InlineData(Setting.NearCombo2, eACT.ATTACK1)]
    [InlineData(Setting.TwoTurns, eACT.ATTACK4)]
    [InlineData(Setting.Standing0, eACT.ESCAPE)]
    [InlineData(Setting.Standing1, eACT.DOWNATTACK1)]
    [InlineData(Setting.Standing3, eACT.UPATTACK1)]
    [InlineData(Setting.MechTurn, eACT.SHOT1)]
    [InlineData(Setting.JumpTurn, eACT.UPATTACK1)]
    public void The_AI_picks_the_move_its_phase_and_counters_call_for(Setting setting, eACT expected)
    {
        bool far = setting == Setting.FarAtComboStart;
        CChara_Boss004 b = Spawn<CChara_Boss004>(new Vector3(far ? -8f : -2f, 0f, 0f), 1, 0f, false, CChara_Boss004.CODE_BOSS004A, RealFigure("boss004a"));
        b.m_bBoss = true;
        Frames(2);
        b.m_AIType = setting switch
        {
            Setting.Standing0 or Setting.Standing1 or Setting.Standing3 => eAITYPE.TYPE2,
            Setting.MechTurn or Setting.JumpTurn => eAITYPE.TYPE3,
            _ => eAITYPE.TYPE1,
        };
        b.m_Boss004_AIAttackCount = setting switch
        {
            Setting.NearCombo1 or Setting.Standing1 => 1,
            Setting.NearCombo2 => 2,
            Setting.Standing3 => 3,
            _ => 0,
        };
        b.m_Boss004_TurnCount = setting == Setting.TwoTurns ? CChara_Boss004.TURNCOUNT_MAX : 0;
        b.m_Boss004_MechCount = setting == Setting.MechTurn ? CChara_Boss004.MECHCOUNT_MAX : 0;
        b.m_Boss004_AIJumpAttackCount = setting == Setting.JumpTurn ? CChara_Boss004.JUMPATTACKCOUNT_MAX : 0;

        Assert.True(FramesUntil(() => b.m_ActNo != eACT.KAMAE && b.m_ActNo != eACT.RUN, 240), $"the AI chose nothing in {setting}");
        Assert.Equal(expected, b.m_ActNo);
    }
}
