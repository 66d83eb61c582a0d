using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>
/// The lance knight against the Warden: every attack its AI presses reaches him where it is meant to, the half-life
/// switch brings the volley, the broken shield brings the spin, and only the finisher takes it.
/// </summary>
public sealed class LanceKnightTests : EnemyClassTest
{
    private const string Code = "enemy011a";

    public LanceKnightTests()
        : base(Code)
    {
        // A Warden this far along has found every kind of pickup and finished a boss before, so no first-find page opens.
        foreach (CGameManager.eFLAG found in (ReadOnlySpan<CGameManager.eFLAG>)[CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_MONEY, CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3])
        {
            CGameManager.GameData.SetFlag(found, true);
        }
    }

    /// <summary>Each attack of its operator table, by the action its AI's buttons request, and where a Warden is hit.</summary>
    public static TheoryData<string, eACT, float, int> Attacks => new()
    {
        { "thrust", eACT.ATTACK1, 4f, 70 },
        { "low sweep", eACT.ATTACK2, 4f, 70 },
        { "high sweep", eACT.ATTACK3, 4f, 70 },
        { "lunge", eACT.UPATTACK1, 7f, 90 },
        { "charge", eACT.ATTACK4, 9f, 200 },
        { "turn", eACT.ATTACK5, -3f, 60 },
        { "spin", eACT.ATTACK6, 4f, 120 },
        { "geysers", eACT.SHOT2, 5f, 160 },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_its_AI_presses_hits_the_Warden_where_it_reaches(string move, eACT act, float gap, int limit)
    {
        StillEnemies();
        CChara_Enemy011 knight = Enemy<CChara_Enemy011>(Code, MathF.Abs(gap));
        if (gap < 0f)
        {
            knight.Transform.Rotation = Quaternion.Identity;
        }

        knight.ActNoReq(act);
        Assert.True(FramesUntil(() => knight.m_ActNo == act, 5));
        Assert.True(PinnedUntilHit(Vector3.Zero, limit), $"the {move} never hit the Warden {gap} away; it is in {knight.m_ActNo} at {knight.m_ActionTime}");
        Assert.True(FramesUntil(() => knight.m_ActNo == eACT.KAMAE, 400), $"the {move} never ended; it is in {knight.m_ActNo}");
    }

    /// <summary>The leap comes down some 19 ahead and its crash strikes a Warden standing where it lands.</summary>
    [Fact]
    public void The_leap_crashes_down_on_a_Warden_where_it_lands()
    {
        StillEnemies();
        CChara_Enemy011 knight = Enemy<CChara_Enemy011>(Code, 19.2f);
        knight.ActNoReq(eACT.JUMP);
        Assert.True(FramesUntil(() => knight.m_ActNo == eACT.JUMP, 5));
        Assert.False(PinnedUntilHit(Vector3.Zero, 60), "the leap struck before it landed");
        Assert.True(PinnedUntilHit(Vector3.Zero, 60), $"the crash never hit; it landed at {knight.Transform.Position}");
        Assert.Equal(eACT.JUMP, knight.m_ActNo);
    }

    /// <summary>The volley: the thrown lance and twenty that fall one after another every 4 frames, each under a mark; one hits a Warden where it falls.</summary>
    [Fact]
    public void The_volley_rains_twenty_lances_in_turn_and_one_strikes_the_Warden_under_it()
    {
        StillEnemies();
        CChara_Enemy011 knight = Enemy<CChara_Enemy011>(Code, 8f);
        knight.ActNoReq(eACT.SHOT1);
        Assert.True(FramesUntil(() => knight.m_ActNo == eACT.SHOT1, 5));
        Assert.True(FramesUntil(() => knight.m_ActionTime > 52f, 60));
        var shots = new List<CShotInstance>();
        World.FindComponents(shots);
        List<CShotInstance> rain = shots.FindAll(s => s.m_Spd.Y < 0f);
        Assert.Equal(20, rain.Count);
        rain.Sort((a, b) => a.m_Delay.CompareTo(b.m_Delay));
        for (int k = 1; k < rain.Count; k++)
        {
            Assert.Equal(4f, rain[k].m_Delay - rain[k - 1].m_Delay, 2);
        }

        CShotInstance last = rain[^1];
        Assert.True(PinnedUntilHit(new Vector3(last.Transform.Position.X, 0f, 0f), 260), "the last lance never struck the Warden under it");
    }

    /// <summary>At half life it staggers once into the second phase, and its next choice is the lance volley.</summary>
    [Fact]
    public void At_half_life_it_staggers_into_its_second_phase_and_throws_the_volley_next()
    {
        CChara_Enemy011 knight = Enemy<CChara_Enemy011>(Code, 3f);
        knight.AddLife(-(knight.m_Life / 2 + 1), false, false, knight.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => knight.m_ActNo == eACT.DAMAGE, 5), $"no stagger; it is in {knight.m_ActNo}");
        Assert.Equal(eAITYPE.TYPE2, knight.m_AIType);
        Assert.True(FramesUntil(() => knight.m_ActNo == eACT.WAKEUP, 200), $"the stagger never ended; it is in {knight.m_ActNo}");
        Assert.True(FramesUntil(() => knight.m_ActNo is not (eACT.WAKEUP or eACT.KAMAE or eACT.TURN or eACT.RUN), 600), "it never acted");
        Assert.Equal(eACT.SHOT1, knight.m_ActNo);
    }

    /// <summary>Its shield takes 35 per cent of its life and breaks off; its very next close attack is the spin.</summary>
    [Fact]
    public void Its_broken_shield_brings_the_spin_as_its_next_close_attack()
    {
        CChara_Enemy011 knight = Enemy<CChara_Enemy011>(Code, 3f);
        CCollision shield = knight.m_DamageCollision.Find(c => c.m_LifeMax > 0)!;
        Assert.Equal((int)(knight.GetTotalHp() * 0.35f), shield.m_LifeMax);
        HashSet<CCharaBreak> debris = Debris();
        shield.m_Life = 0;
        knight.AddLife(-1, false, false, knight.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.True(knight.m_ShieldBreak);
        Assert.False(shield.m_bEnable);
        Assert.Equal(1, NewDebris(debris));
        Assert.True(FramesUntil(() => knight.m_ActNo is eACT.ATTACK1 or eACT.ATTACK2 or eACT.ATTACK3 or eACT.ATTACK6 or eACT.SHOT2, 600), $"it never attacked; it is in {knight.m_ActNo}");
        Assert.Equal(eACT.ATTACK6, knight.m_ActNo);
    }

    /// <summary>It attacks even while others hold every attack slot.</summary>
    [Fact]
    public void It_attacks_while_others_hold_every_slot()
    {
        for (int i = 0; i < ms_AIAttackChara.Length; i++)
        {
            ms_AIAttackChara[i] = Warden;
        }

        CChara_Enemy011 knight = Enemy<CChara_Enemy011>(Code, 3f);
        knight.m_Enemy011_JumpCounter = 3;
        Assert.True(FramesUntil(() => knight.m_ActNo is eACT.ATTACK1 or eACT.ATTACK2 or eACT.ATTACK3 or eACT.SHOT2, 600), $"it waited for a slot; it is in {knight.m_ActNo}");
    }

    /// <summary>
    /// The combo stops its life at 1; the finisher plays its reaction to the end, the knight's lance kept over the floor
    /// as it buckles and slumps, and the Warden stands again.
    /// </summary>
    [Fact]
    public void Only_the_finisher_takes_it_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy011 knight = Enemy<CChara_Enemy011>(Code, 2f);
        var area = AreaWait();
        knight.m_Life = 30;
        Assert.False(ComboUntilDead(knight, 12), "the combo killed a knight that only the finisher should take");
        Assert.Equal(1, knight.m_Life);
        Finish(knight);
        float floor = knight.Transform.Position.Y, lowestTip = float.MaxValue;
        bool ReactionPlayed()
        {
            lowestTip = MathF.Min(lowestTip, knight.GetNodePos(CChara_Enemy011.NODE_L_WEAPON_TOP).Y);
            return knight.m_ActionTime >= 140f;
        }

        Assert.True(FramesUntil(ReactionPlayed, 160));
        Assert.True(lowestTip >= floor, $"the lance's head went {floor - lowestTip:0.00} under the floor");
        Assert.False(Gone(knight), "it burst before its reaction ended");
        Assert.True(FramesUntil(() => Gone(knight), 80), "the finished knight never burst");
        Assert.True(AreaCleared(area), "the fight's wait never saw it gone");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }
}
