using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The summoner's shade against the Warden: it grabs and holds, fires its arm weapon, shares its turns, makes the summoner flinch, paces, dies and is finished.</summary>
public sealed class ShadeTests : EnemyClassTest
{
    public ShadeTests()
        : base("enemy012")
    {
    }

    /// <summary>The lunge catches a Warden in its reach and turns into the hold at once; the burst hits from the middle band.</summary>
    [Theory]
    [InlineData(eACT.ATTACK1, 2.6f, eACT.ATTACK2)]
    [InlineData(eACT.SHOT1, 5.5f, eACT.SHOT1)]
    public void Each_attack_hits_the_Warden_where_it_reaches(eACT attack, float gap, eACT hitIn)
    {
        StillEnemies();
        CChara_Enemy012 e = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, gap);
        int life = Warden.m_Life;
        e.ActNoReq(attack);
        Assert.True(FramesUntil(() => Warden.m_Life < life, 120), $"{attack} never reached the Warden {gap} ahead; it is in {e.m_ActNo}");
        Assert.True(FramesUntil(() => e.m_ActNo == hitIn, 3), $"the hit left it in {e.m_ActNo}");
    }

    /// <summary>The hold lasts while the Warden is caught; once he is free it lets go, hops back and stands.</summary>
    [Fact]
    public void The_hold_lets_go_once_the_Warden_is_free()
    {
        StillEnemies();
        CChara_Enemy012 e = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 2.6f);
        e.ActNoReq(eACT.ATTACK1);
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.ATTACK2, 120), $"the lunge caught nothing; it is in {e.m_ActNo}");
        Assert.True(FramesUntil(() => Warden.tstDMGFLG(DMG_FLAG.DMGREV) == 0, 600), "the Warden was never let go");
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.KAMAE, 120), $"the hold never ended; it is in {e.m_ActNo}");
    }

    /// <summary>A pack at the Warden: the nearest lunges, the next fires, a third only taunts.</summary>
    [Fact]
    public void Of_three_shades_the_nearest_lunges_the_next_fires_and_the_third_taunts()
    {
        Warden.m_BaseParam.m_Weight = 1000;
        CChara_Enemy012 near = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 2.4f);
        CChara_Enemy012 next = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 3.6f);
        CChara_Enemy012 far = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 4.6f);
        var seen = new HashSet<(CChara_Enemy012, eACT)>();
        FramesUntil(() =>
        {
            foreach (CChara_Enemy012 s in new[] { near, next, far })
            {
                if (s.m_ActNo is eACT.ATTACK1 or eACT.SHOT1 or eACT.STARTUP1)
                {
                    seen.Add((s, s.m_ActNo));
                }
            }

            return seen.Contains((near, eACT.ATTACK1)) && seen.Contains((next, eACT.SHOT1)) && seen.Contains((far, eACT.STARTUP1));
        }, 900);
        Assert.Contains((near, eACT.ATTACK1), seen);
        Assert.Contains((next, eACT.SHOT1), seen);
        Assert.Contains((far, eACT.STARTUP1), seen);
        Assert.DoesNotContain((far, eACT.ATTACK1), seen);
    }

    /// <summary>
    /// A dying shade makes a summoner flinch, but never one that is being finished or is about to be. The summoner here
    /// is a stand-in with a summoner's code.
    /// </summary>
    [Theory]
    [InlineData(false, eACT.DAMAGE)]
    [InlineData(true, eACT.DESTROYDAMAGE)]
    public void A_dying_shade_makes_the_summoner_flinch_unless_it_is_being_finished(bool finishing, eACT expected)
    {
        StillEnemies();
        CChara_Enemy012 shade = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 2f);
        CChara_Enemy012 summoner = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012B, 6f);
        summoner.m_BaseParam = new CCharaParamData { m_Code = "boss005b", m_ResCode = "boss005b", m_Hp = 1000 };
        if (finishing)
        {
            summoner.ActNoReq(eACT.DESTROYDAMAGE);
        }

        shade.m_Life = 1;
        Assert.True(ComboUntilDead(shade, 10), "the shade never fell");
        Assert.True(FramesUntil(() => summoner.m_ActNo == expected, 30), $"the summoner is in {summoner.m_ActNo}");
    }

    /// <summary>Set to pace, a shade right of its home centre walks to the left edge; from the left it makes for the right edge.</summary>
    [Fact]
    public void A_pacing_shade_walks_its_home_area_edge_to_edge()
    {
        CChara_Enemy012 e = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 8f);
        e.m_AIType = eAITYPE.NPCTYPE1;
        e.m_DefaultArrangementPos = new Vector3(7f, 0f, 0f);
        e.m_ActiveRangeRadius = 3f;
        Assert.True(FramesUntil(() => e.Transform.Position.X < 4.6f, 900), $"it never reached the left edge; it is at {e.Transform.Position}");
        Assert.Equal(new Vector3(4f, 0f, 0f), e.m_AIEnemy012_AITargetPos);
        Assert.True(FramesUntil(() => e.m_AIEnemy012_AITargetPos.X > 9.9f, 600), "it never made for the right edge");
        Assert.True(FramesUntil(() => e.Transform.Position.X > 7.5f, 600), $"it never walked back past the centre; it is at {e.Transform.Position}");
    }

    [Fact]
    public void Rising_out_of_the_ground_it_stands_and_fights()
    {
        StillEnemies();
        CChara_Enemy012 e = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 3f);
        e.ActNoReq(eACT.STARTUP2);
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.STARTUP2, 3));
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.KAMAE, 200), $"it never stood; it is in {e.m_ActNo}");
        Assert.True(e.m_ActionTime < 5f);
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_its_weapon_breaks_off_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy012 e = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 1.5f);
        var area = AreaWait();
        e.m_Life = 40;
        HashSet<CCharaBreak> debris = Debris();
        Assert.True(ComboUntilDead(e, 20), $"the combo never felled it; it has {e.m_Life} life");
        AssertLeftBrokenAndCleared(e, "shade", debris, 1, "its weapon", area);
    }

    [Fact]
    public void Finished_it_plays_its_reaction_to_the_end_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy012 e = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 1.5f);
        Finish(e);
        Assert.True(FramesUntil(() => e.m_ActionTime >= 76f, 100));
        Assert.False(Gone(e));
        Assert.True(FramesUntil(() => Gone(e), 60), "the finished shade never left");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    [Fact]
    public void The_lobby_s_shade_staggers_in_place_and_leaves_at_once_when_cut_down()
    {
        StillEnemies();
        AssertLobbyDeath(LobbyEnemy<CChara_Enemy012_Lobby>("enemy012_lobby", 1.5f), onGround: true);
    }
}
