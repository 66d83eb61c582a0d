using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The bulwark against the Warden: its missiles, counters and slam land where they reach; its shield counts, flashes and drops; it dies and is finished.</summary>
public sealed class BulwarkTests : EnemyClassTest
{
    public BulwarkTests()
        : base("enemy005")
    {
    }

    /// <summary>Each missile, asked for as its AI's pad bits ask, takes life off a Warden standing where it flies.</summary>
    [Theory]
    [InlineData(eACT.SHOT1, 8f)]
    [InlineData(eACT.ATTACK4, 8f)]
    [InlineData(eACT.ATTACK5, 18f)]
    public void Each_missile_hits_the_Warden_where_it_flies(eACT launch, float gap)
    {
        StillEnemies();
        CChara_Enemy005 e = Enemy<CChara_Enemy005>(CChara_Enemy005.CODE_ENEMY005A, gap);
        Assert.True(HitsWhileStanding(() => e.ActNoReq(launch), 300), $"the {launch} missile never reached the Warden {gap} ahead");
    }

    /// <summary>Behind the shield: the shotgun and the burst counters reach a Warden at arm's length, and the slam one beside it.</summary>
    [Theory]
    [InlineData(CChara_Enemy005.CODE_ENEMY005A, eACT.SHOT1, 2.5f)]
    [InlineData("enemy005b", eACT.SHOT1, 4f)]
    [InlineData(CChara_Enemy005.CODE_ENEMY005A, eACT.ATTACK1, 1.6f)]
    public void Behind_the_shield_each_answer_hits_the_Warden(string code, eACT answer, float gap)
    {
        StillEnemies();
        CChara_Enemy005 e = Enemy<CChara_Enemy005>(code, gap);
        e.m_bEnemy005_GuardMode = true;
        Assert.True(HitsWhileStanding(() => e.ActNoReq(answer), 200), $"{answer} of {code} never reached the Warden {gap} ahead; it is in {e.m_ActNo}");
        Assert.Equal(answer == eACT.SHOT1, e.m_bEnemy005_GuardMode);
    }

    /// <summary>Every bullet of the burst has its own attack id, so a Warden in its line takes many hits.</summary>
    [Fact]
    public void Every_bullet_of_the_burst_can_hit()
    {
        StillEnemies();
        CChara_Enemy005 e = Enemy<CChara_Enemy005>("enemy005b", 4f);
        e.m_bEnemy005_GuardMode = true;
        int hits = 0, life = Warden.m_Life;
        e.ActNoReq(eACT.SHOT1);
        for (int i = 0; i < 100; i++)
        {
            Warden.Transform.Position = Vector3.Zero;
            Frames(1);
            if (Warden.m_Life < life)
            {
                hits++;
                life = Warden.m_Life;
            }
        }

        Assert.True(hits >= 4, $"the burst hit {hits} times");
    }

    /// <summary>
    /// The cycle left to its AI: missiles while the Warden keeps close, then the shield once more than seven have gone;
    /// each absorbed hit glows redder, the eighth brings the counter, and the twentieth the slam that drops the shield.
    /// </summary>
    [Fact]
    public void Its_shield_rises_after_the_missiles_counts_hits_counters_and_slams()
    {
        CChara_Enemy005 e = Enemy<CChara_Enemy005>(CChara_Enemy005.CODE_ENEMY005A, 3f);
        e.m_Param!.m_Hp = 100000;
        e.m_Life = 100000;
        // The muzzle blasts push the Warden off; he walks back in, as a player pressing the attack does.
        Assert.True(FramesUntil(() =>
        {
            Warden.Transform.Position = Vector3.Zero;
            return e.m_bEnemy005_GuardMode;
        }, 4000), $"the shield never rose; {e.m_Enemy005_MainShotNum} missiles");
        Assert.True(e.m_Enemy005_MainShotNum > 7);

        Assert.True(FramesUntil(() => e.m_ActNo == eACT.KAMAE, 60));
        Assert.True(HitUntil(e, () => e.m_Enemy005_GuardNum >= 1), "no hit was absorbed");
        Assert.Equal(0.5625f, e.m_ColorAnim[1].m_EColor.R, 3);
        Assert.True(HitUntil(e, () => e.m_ActNo == eACT.SHOT1), $"no counter came; {e.m_Enemy005_ClearGuardNum} hits since the last");
        Assert.True(e.m_Enemy005_GuardNum >= 8);
        Assert.Equal(0, e.m_Enemy005_ClearGuardNum);
        Assert.True(HitUntil(e, () => e.m_ActNo == eACT.ATTACK1), $"no slam came; {e.m_Enemy005_GuardNum} hits absorbed");
        Assert.False(e.m_bEnemy005_GuardMode);
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.KAMAE, 200));
        Assert.Equal(0, e.m_Enemy005_GuardNum + e.m_Enemy005_MainShotNum + e.m_Enemy005_ClearDamageNum);
    }

    /// <summary>A Warden behind it is faced at once in the open; behind the shield it never turns.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Behind_the_shield_it_never_turns(bool shielded)
    {
        CChara_Enemy005 e = Enemy<CChara_Enemy005>(CChara_Enemy005.CODE_ENEMY005A, -3f);
        e.m_bEnemy005_GuardMode = shielded;
        e.m_Enemy005_GuardCounter = -100000f;
        Assert.Equal(!shielded, FramesUntil(() => e.IsFront(Warden), 200));
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_it_breaks_apart_drops_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy005 e = Enemy<CChara_Enemy005>(CChara_Enemy005.CODE_ENEMY005A, 1.8f);
        var area = AreaWait();
        e.m_Life = 40;
        e.m_SuperArmMaxDmg = 0;
        HashSet<CCharaBreak> debris = Debris();
        Assert.True(ComboUntilDead(e, 20), $"the combo never felled it; it has {e.m_Life} life");
        AssertLeftBrokenAndCleared(e, "bulwark", debris, 5, "its head, hands and cannons", area);
    }

    [Fact]
    public void Finished_it_plays_its_reaction_to_the_end_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy005 e = Enemy<CChara_Enemy005>(CChara_Enemy005.CODE_ENEMY005A, 1.8f);
        Finish(e);
        Assert.True(FramesUntil(() => e.m_ActionTime >= 85f, 120));
        Assert.False(e.IsAnimEnd(), "the reaction ran out before the burst");
        Assert.True(FramesUntil(() => Gone(e), 30), "the finished bulwark never left");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    /// <summary>Asks for something, then holds the Warden where he stands until he is hit or the frames run out.</summary>
    private bool HitsWhileStanding(Action start, int frames)
    {
        int life = Warden.m_Life;
        start();
        return PinnedUntilHit(Vector3.Zero, life, frames);
    }

    /// <summary>The Warden's cuts, one press at a time, until the condition holds; false when it never does.</summary>
    private bool HitUntil(CChara e, Func<bool> done)
    {
        for (int i = 0; i < 60; i++)
        {
            Warden.Transform.Position = new Vector3(e.Transform.Position.X - 1.6f, 0f, 0f);
            Press(ePAD.X, 2);
            for (int k = 0; k < 12; k++)
            {
                Release(1);
                if (done())
                {
                    return true;
                }
            }
        }

        return false;
    }
}
