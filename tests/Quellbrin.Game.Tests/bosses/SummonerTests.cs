using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Enemies;
using Quellbrin.Game.Tests.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The veiled summoner on its real rig against the Warden, with three shades of the content waiting as ids 200 to 202:
/// its attacks reach the Warden, unseen it cannot be hit, a dying shade shows it, its mask breaks at 65 per cent, and the
/// Warden's finisher ends it and its shades.
/// </summary>
public sealed class SummonerTests : EnemyClassTest
{
    private static readonly int[] ShadeIds = [200, 201, 202];

    public SummonerTests()
        : base("boss005", CChara_Enemy012.CODE_ENEMY012A)
    {
    }

    private CChara_Boss005 Summoner(float gap)
    {
        CChara_Boss005 b = Enemy<CChara_Boss005>("boss005a", gap);
        b.m_Param!.m_Hp = 5000;
        b.m_Life = 5000;

        SeenEveryLesson();
        return b;
    }

    /// <summary>Three shades waiting out of play, as the dark arena keeps them until they are called.</summary>
    private List<CChara_Enemy012> WaitingShades()
    {
        var shades = new List<CChara_Enemy012>();
        for (int i = 0; i < ShadeIds.Length; i++)
        {
            CChara_Enemy012 s = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, 4f + i);
            s.m_Id = ShadeIds[i];
            s.m_bDeadNotDestory = true;
            CCharaHelper.SetActive(ShadeIds[i], false);
            shades.Add(s);
        }

        return shades;
    }

    /// <summary>Each attack, asked for as its AI's pad bits ask, takes life off a Warden standing where it reaches.</summary>
    [Theory]
    [InlineData(eACT.ATTACK1, 4f)]
    [InlineData(eACT.SHOT1, 6f)]
    [InlineData(eACT.FSHOT1, 2.5f)]
    [InlineData(eACT.FSHOT2, 4f)]
    public void Each_attack_hits_the_Warden_where_it_reaches(eACT attack, float gap)
    {
        StillEnemies();
        CChara_Boss005 b = Summoner(gap);
        b.m_AIType = eAITYPE.TYPE2;
        int life = Warden.m_Life;
        b.ActNoReq(attack);
        Assert.True(FramesUntil(() => b.m_ActNo == attack, 5));
        bool hit = false;
        for (int i = 0; i < 400 && !hit; i++)
        {
            // A geyser rises where its mark stood: the Warden stands on the first.
            Warden.Transform.Position = attack == eACT.FSHOT2 && FirstGeyser() is { } g ? new Vector3(g.X, 0f, 0f) : Vector3.Zero;
            Frames(1);
            hit = Warden.m_Life < life;
        }

        Assert.True(hit, $"{attack} never reached the Warden {gap} ahead; it is in {b.m_ActNo}");
    }

    private Vector3? FirstGeyser()
    {
        var shots = new List<CShotInstance>();
        World.FindComponents(shots);
        return shots.Count > 0 ? shots[0].Transform.Position : null;
    }

    /// <summary>Alone in the first phase it calls its shades, the middle one first, and vanishes once the call has played.</summary>
    [Fact]
    public void Alone_it_calls_its_shades_and_vanishes()
    {
        List<CChara_Enemy012> shades = WaitingShades();
        CChara_Boss005 b = Summoner(6f);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.ATTACK2, 400), $"it never called; it is in {b.m_ActNo}");
        Assert.True(FramesUntil(() => shades[1].m_bActive, 90), "the middle shade never came");
        Assert.False(shades[0].m_bActive || shades[2].m_bActive, "the other two came with the first");
        Assert.True(FramesUntil(() => shades[0].m_bActive && shades[2].m_bActive, 20), "the other two never came");
        Assert.Equal(eACT.STARTUP2, shades[0].m_ActNo);
        Assert.True(FramesUntil(() => b.m_bBoss005_InvisibleMode, 200), $"it never vanished; it is in {b.m_ActNo}");
        Assert.False(b.m_TorchLigthRateEnabel);
    }

    /// <summary>Unseen, the Warden's cuts pass through it; a shade's death makes it flinch, and then they land.</summary>
    [Fact]
    public void Unseen_it_cannot_be_hit_until_a_dying_shade_shows_it()
    {
        StillEnemies();
        CChara_Boss005 b = Summoner(1.6f);
        CChara_Enemy012 shade = Enemy<CChara_Enemy012>(CChara_Enemy012.CODE_ENEMY012A, -4f);
        b.ActNoReq(eACT.ATTACK3);
        Assert.True(FramesUntil(() => b.m_bBoss005_InvisibleMode, 200), "it never vanished");
        int life = b.m_Life;
        for (int i = 0; i < 6; i++)
        {
            Press(ePAD.X, 2);
            Release(12);
        }

        Assert.Equal(life, b.m_Life);
        shade.m_Life = 1;
        shade.AddLife(-5, false, false, shade.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.DAMAGE, 60), $"the shade's death never showed it; it is in {b.m_ActNo}");
        Assert.False(b.m_bBoss005_InvisibleMode);
        Assert.True(b.m_TorchLigthRateEnabel);
        Warden.Transform.Position = new Vector3(b.Transform.Position.X - 1.6f, 0f, 0f);
        Assert.True(ComboUntil(() => b.m_Life < life), "seen again, it still took no cut");
    }

    private bool ComboUntil(Func<bool> done)
    {
        for (int i = 0; i < 10; i++)
        {
            Press(ePAD.X, 2);
            Release(10);
            if (done())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>At 65 per cent of its life the mask breaks off, it reels, and the second phase begins.</summary>
    [Fact]
    public void At_sixty_five_per_cent_its_mask_breaks_and_the_second_phase_begins()
    {
        StillEnemies();
        CChara_Boss005 b = Summoner(3f);
        HashSet<CCharaBreak> debris = Debris();
        b.AddLife(-(int)(b.GetTotalHp() * 0.36f), false, false, b.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_AIType == eAITYPE.TYPE2, 5), "the mask never broke");
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.DAMAGE, 5), "it never reeled");
        Assert.True(NewDebris(debris) >= 1, "the mask did not break off");
    }

    /// <summary>
    /// The Warden's finisher from its trigger: he is set down at the arena's spot, the summoner at its own, every shade
    /// still out is told to die, both play to their ends, and the Warden stands again.
    /// </summary>
    [Fact]
    public void The_finisher_ends_it_and_its_shades_and_the_Warden_stands_again()
    {
        StillEnemies();
        List<CChara_Enemy012> shades = WaitingShades();
        CCharaHelper.SetActive(200, true);
        CSceneManager.GetInstance()!.m_FieldName = "field_002_001";
        CChara_Boss005 b = Summoner(1.6f);

        // It glides where it goes, so only a Warden in the air may take it.
        b.m_Life = 2;
        b.AddLife(-1, false, false, b.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Press(ePAD.A, 2);
        Release(8);
        Press(ePAD.X);
        Release();
        Assert.Equal(eACT.DESTROYATTACK19, Warden.m_ActNo);
        Assert.Equal(eACT.DESTROYDAMAGE, b.m_ActNo);
        Frames(1);
        Assert.InRange(b.Transform.Position.X, -93.7f, -93.6f);
        Assert.True(FramesUntil(() => shades[0].m_ActNo == eACT.DEAD || Gone(shades[0]), 200), "the shade that was out never died");
        Assert.False(shades[1].m_bActive, "a shade that was never out came back to die");
        Assert.True(FramesUntil(() => Gone(b), 400), $"the finished summoner never left; it is in {b.m_ActNo} at {b.m_ActionTime}");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 400), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    /// <summary>Its life stops at 1: the Warden's cuts alone never kill it.</summary>
    [Fact]
    public void Cuts_alone_never_kill_it()
    {
        StillEnemies();
        CChara_Boss005 b = Summoner(1.6f);
        b.m_AIType = eAITYPE.TYPE2;
        b.m_Life = 3;
        ComboUntil(() => false);
        Assert.Equal(1, b.m_Life);
        Assert.False(Gone(b));
    }
}
