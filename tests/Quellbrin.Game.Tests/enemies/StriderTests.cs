using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The slag strider against the Warden: its AI's attacks land where they are meant to reach, its counters pace them, and it dies, breaks and is finished.</summary>
public sealed class StriderTests : EnemyClassTest
{
    public StriderTests()
        : base("enemy006")
    {
    }

    public enum eDue
    {
        Nothing,
        Jump,
        Breath,
        Beams,
    }

    /// <summary>
    /// The AI left to itself with the Warden standing still, its counters set as a fight would have left them: the bite
    /// up close, the clawing jump once two bites are done, the breath and the beams when they are due. Each attack,
    /// once started, takes life off the Warden where it stands.
    /// </summary>
    [Theory]
    [InlineData(CChara_Enemy006.CODE_ENEMY006A, 2.3f, eDue.Nothing, eACT.ATTACK1)]
    [InlineData(CChara_Enemy006.CODE_ENEMY006A, 5.3f, eDue.Jump, eACT.UPATTACK1)]
    [InlineData(CChara_Enemy006.CODE_ENEMY006A, 5.3f, eDue.Breath, eACT.SHOT1)]
    [InlineData(CChara_Enemy006.CODE_ENEMY006B, 5.3f, eDue.Breath, eACT.SHOT1)]
    [InlineData(CChara_Enemy006.CODE_ENEMY006A, 5.3f, eDue.Beams, eACT.ATTACK3)]
    public void Each_attack_its_AI_chooses_hits_the_Warden_where_it_stands(string code, float gap, eDue due, eACT attack)
    {
        CChara_Enemy006 strider = Enemy<CChara_Enemy006>(code, gap);
        Due(strider, due);
        Assert.True(FramesUntil(() => strider.m_ActNo == attack, 900), $"{code} never chose {attack}; it is in {strider.m_ActNo}");
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 200), $"{attack} of {code} never reached the Warden, {strider.Transform.Position.X - Warden.Transform.Position.X:0.00} away");
        Assert.Equal(attack, strider.m_ActNo);
    }

    private static void Due(CChara_Enemy006 strider, eDue due)
    {
        switch (due)
        {
            case eDue.Jump:
                strider.m_AIEnemy006JumpAttackCount = 2;
                break;
            case eDue.Breath:
                strider.m_AIEnemy006BreathCount = 3;
                break;
            case eDue.Beams:
                strider.m_AIEnemy006LaserCount = 5;
                break;
        }
    }

    /// <summary>The beams come as a pair: forward first, and upward only once the forward beam's action has ended.</summary>
    [Fact]
    public void The_beams_fire_forward_then_upward()
    {
        CChara_Enemy006 strider = Enemy<CChara_Enemy006>(CChara_Enemy006.CODE_ENEMY006A, 5.3f);
        strider.m_AIEnemy006LaserCount = 5;
        Assert.True(FramesUntil(() => strider.m_ActNo == eACT.ATTACK3, 600), $"it never fired forward; it is in {strider.m_ActNo}");
        Assert.True(FramesUntil(() => strider.m_ActNo != eACT.ATTACK3, 200));
        Assert.True(FramesUntil(() => strider.m_ActNo == eACT.ATTACK4, 120), $"the upward beam never followed; it is in {strider.m_ActNo}");
        Assert.Equal(0, strider.m_AIEnemy006LaserCount);
    }

    /// <summary>
    /// Denied a turn because another holds an attack slot, it howls at range and leaps away from a Warden on top of it;
    /// each refusal brings the breath nearer, and the breath, due after three, does not wait for the slot.
    /// </summary>
    [Theory]
    [InlineData(2.6f, eACT.STARTUP1)]
    [InlineData(1.4f, eACT.ESCAPE)]
    public void Denied_a_turn_it_howls_or_leaps_away_and_then_breathes(float gap, eACT refusal)
    {
        ms_AIAttackChara[0] = Warden;
        CChara_Enemy006 strider = Enemy<CChara_Enemy006>(CChara_Enemy006.CODE_ENEMY006A, gap);
        strider.m_AIEnemy006JumpAttackCount = 0;
        Assert.True(FramesUntil(() => strider.m_ActNo is eACT.STARTUP1 or eACT.ESCAPE or eACT.ATTACK1 or eACT.UPATTACK1, 600), $"it did nothing; it is in {strider.m_ActNo}");
        if (strider.m_ActNo != refusal)
        {
            // A clawing jump's approach from the middle band refuses with a howl as well; only the bite's distance decides.
            Assert.Equal(eACT.STARTUP1, strider.m_ActNo);
        }

        Assert.DoesNotContain(strider.m_ActNo, new[] { eACT.ATTACK1, eACT.UPATTACK1 });
        Assert.True(FramesUntil(() => strider.m_ActNo == eACT.SHOT1, 1500), $"the breath never came; it is in {strider.m_ActNo}, breath count {strider.m_AIEnemy006BreathCount}");
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_it_breaks_apart_drops_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy006 strider = Enemy<CChara_Enemy006>(CChara_Enemy006.CODE_ENEMY006A, 1.8f);
        var area = AreaWait();
        Assert.False(AreaCleared(area));
        strider.m_Life = 40;
        HashSet<CCharaBreak> debris = Debris();

        Assert.True(ComboUntilDead(strider, 20), $"the combo never felled it; it has {strider.m_Life} life");
        AssertLeftBrokenAndCleared(strider, "strider", debris, 3, "its haunch, neck and head", area);
    }

    [Fact]
    public void Finished_it_loses_its_head_then_bursts_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy006 strider = Enemy<CChara_Enemy006>(CChara_Enemy006.CODE_ENEMY006A, 1.6f);
        Finish(strider);
        HashSet<CCharaBreak> debris = Debris();
        Assert.True(FramesUntil(() => strider.m_ActionTime >= 95f, 140));
        Assert.Equal(1, NewDebris(debris));
        Assert.False(strider.IsAnimEnd(), "the reaction ran out with the head cut");
        Assert.True(FramesUntil(() => Gone(strider), 60), "the finished strider never left");
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "the finished strider dropped nothing");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    [Fact]
    public void The_lobby_s_strider_staggers_in_place_and_leaves_at_once_when_cut_down()
    {
        StillEnemies();
        AssertLobbyDeath(LobbyEnemy<CChara_Enemy006_Lobby>("enemy006_lobby", 1.8f), onGround: true);
    }
}
