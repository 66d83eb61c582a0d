using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The spitter on its real rig against the Warden: each attack reaches him where it is meant to, it wakes and flings
/// the young waiting under the ids after its own, its phases follow its life, and the staged finisher ends it and the
/// young with it.
/// </summary>
public sealed class SpitterTests : EnemyClassTest
{
    private const string Code = "boss010a", YoungCode = "enemy002a";

    /// <summary>The ids a field gives the spitter; its young follow.</summary>
    private const int SpitterId = 90;

    /// <summary>The pull on a young flung out of its mouth, a unit a frame squared.</summary>
    private const float SpitPull = -0.00686f;

    /// <summary>It stands here, facing +x, as its arena places it: the geysers' marks lie ahead of it.</summary>
    private const float StandX = 1f;

    public SpitterTests()
        : base(Code, YoungCode)
    {
        foreach (CGameManager.eFLAG found in (ReadOnlySpan<CGameManager.eFLAG>)[CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_MONEY, CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3])
        {
            CGameManager.GameData.SetFlag(found, true);
        }

        AuthoredShots.Into(World, Shots);
    }

    private CChara_Boss010 Spitter()
    {
        CChara_Boss010 boss = Enemy<CChara_Boss010>(Code, 8f);
        boss.m_Id = SpitterId;
        boss.Transform.SetPositionAndRotation(new Vector3(StandX, 0f, 0f), Quaternion.Identity);
        Frames(2);
        return boss;
    }

    /// <summary>
    /// The Warden pinned where he stands, frame by frame, until he is hit (a blow too light to cost life still staggers
    /// him) or the limit passes; the boss's action time when the blow landed.
    /// </summary>
    private bool HitWhilePinned(CChara boss, Vector3 at, int limit, out int hitAt)
    {
        int life = Warden.m_Life;
        for (int i = 0; i < limit; i++)
        {
            Warden.Transform.Position = at;
            Frames(1);
            hitAt = (int)boss.m_ActionTime;
            if (Warden.m_Life < life || Warden.IsDamageAction())
            {
                return true;
            }
        }

        hitAt = -1;
        return false;
    }

    /// <summary>Each attack, pressed as its AI presses it, hits a Warden standing where it is meant to reach, in its window (by its action time).</summary>
    [Theory]
    [InlineData("slam", CChara_Boss010.PAD_ARMATK, eACT.ATTACK2, 6f, 141, 160)]
    [InlineData("sweep", CChara_Boss010.PAD_SIDEATK, eACT.ATTACK3, 10f, 92, 104)]
    [InlineData("first geyser", CChara_Boss010.PAD_UPATK, eACT.ATTACK4, 15.9f, 87, 140)]
    [InlineData("last geyser", CChara_Boss010.PAD_UPATK, eACT.ATTACK4, 21.5f, 218, 260)]
    [InlineData("mouth laser", CChara_Boss010.PAD_LASER, eACT.ATTACK1, 8f, 121, 240)]
    [InlineData("missiles", CChara_Boss010.PAD_SPITMECH, eACT.ATTACK6, 12f, 82, 400)]
    [InlineData("mines", CChara_Boss010.PAD_SPITMINE, eACT.ATTACK7, 9f, 82, 300)]
    public void Each_attack_hits_the_Warden_where_it_reaches(string move, ePAD pad, eACT act, float x, int earliest, int latest)
    {
        StillEnemies();
        CChara_Boss010 boss = Spitter();
        Assert.Equal(act, ActOfPad(boss, pad));
        boss.ActNoReq(act);
        Assert.True(FramesUntil(() => boss.m_ActNo == act, 5));
        Assert.True(HitWhilePinned(boss, new Vector3(x, 0f, 0f), latest + 10, out int hitAt), $"the {move} never hit the Warden at x {x}; it is in {boss.m_ActNo} at {boss.m_ActionTime}");
        Assert.InRange(hitAt, earliest, latest);
    }

    /// <summary>The Warden's combo, X pressed in its rhythm, until one of its presses starts his finisher on the boss.</summary>
    private bool ComboUntilFinisher(CChara boss, int presses)
    {
        for (int i = 0; i < presses; i++)
        {
            Press(ePAD.X, 2);
            Release();
            if (FramesUntil(() => Warden.m_ActNo == (eACT)boss.m_DestroyAttack, 9))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The howl harms no one but throws a Warden near its head away.</summary>
    [Fact]
    public void The_howl_blows_a_near_Warden_away_unharmed()
    {
        StillEnemies();
        CChara_Boss010 boss = Spitter();
        Warden.Transform.Position = new Vector3(7f, 0f, 0f);
        int life = Warden.m_Life;
        boss.ActNoReq(eACT.STARTUP1);
        Assert.True(FramesUntil(() => Warden.Transform.Position.X > 8.5f, 110), $"the howl never moved the Warden; he is at {Warden.Transform.Position}");
        Assert.Equal(life, Warden.m_Life);
    }

    /// <summary>
    /// With the Warden lingering within 13 along x, its third choice at the latest is the howl; early on it
    /// only uses its tentacles and its missiles.
    /// </summary>
    [Fact]
    public void A_Warden_who_lingers_close_for_three_choices_is_howled_away()
    {
        CChara_Boss010 boss = Spitter();
        var chosen = new List<eACT>();
        eACT last = eACT.NONE;
        Assert.True(FramesUntil(() =>
        {
            Warden.Transform.Position = new Vector3(12f, 0f, 0f);
            if (boss.m_ActNo != last && boss.m_ActNo is >= eACT.ATTACK1 and <= eACT.ATTACK7 or eACT.STARTUP1)
            {
                chosen.Add(boss.m_ActNo);
            }

            last = boss.m_ActNo;
            return boss.m_ActNo == eACT.STARTUP1;
        }, 2000), $"it never howled; it chose {string.Join(", ", chosen)}");
        // A choice of its own may howl sooner (one draw in eleven), never later.
        Assert.InRange(chosen.Count, 1, 3);
        Assert.All(chosen.GetRange(0, chosen.Count - 1), a => Assert.True(a is eACT.ATTACK2 or eACT.ATTACK3 or eACT.ATTACK6, $"the early phase chose {a}"));
    }

    /// <summary>
    /// The spit wakes only its own waiting young, in id order, and flings each out of the mouth to fall into the field;
    /// with all of them about it spits nothing, and its third phase spits again once none is about.
    /// </summary>
    [Fact]
    public void It_spits_its_waiting_young_in_id_order_and_only_those()
    {
        StillEnemies();
        CChara_Boss010 boss = Spitter();
        var young = new List<CChara_Enemy002>();
        for (int i = 1; i <= 6; i++)
        {
            CChara_Enemy002 y = Enemy<CChara_Enemy002>(YoungCode, 14f + i);
            y.m_Id = SpitterId + i;
            CCharaHelper.SetActive(y.m_Id, false);
            young.Add(y);
        }

        Frames(2);
        // The scene manager wakes a spat character in its next update, so the beats of a spit come frames apart.
        boss.SpitEnemy();
        float flungY = young[0].m_YSpd;
        Frames(1);

        // Woken, it keeps the flight it was flung on: its own speed and its own slow pull, not a drop from rest.
        Assert.Equal(SpitPull, young[0].m_YAcc, 5);
        Assert.InRange(young[0].m_YSpd, flungY + 3f * SpitPull, flungY);
        boss.SpitEnemy();
        Frames(1);
        Assert.True(young[0].m_bActive && young[1].m_bActive, "the first two were not woken");
        Assert.False(young[2].m_bActive);
        Assert.Equal(eACT.EVENT3, young[0].m_ActNo);
        Assert.True(boss.IsMySpitEnemy());
        Assert.True(FramesUntil(() => young[0].tstPRGFLG(PRG_FLAG.FLOAT) == 0 && young[0].Transform.Position.Y < 0.5f, 300), "the spat young never landed");

        for (int i = 0; i < 4; i++)
        {
            boss.SpitEnemy();
            Frames(1);
        }

        Assert.False(young[5].m_bActive, "a character past its five was spat");
    }

    /// <summary>
    /// At 0.7 of its life it enters its second phase with a stagger and a break, and chooses the geysers first; at 0.4
    /// its third; with none of its young about in the third it chooses to spit them.
    /// </summary>
    [Fact]
    public void Its_phases_follow_its_life_and_the_third_spits_its_young_again()
    {
        CChara_Boss010 boss = Spitter();
        Warden.Transform.Position = new Vector3(20f, 0f, 0f);
        int pickups = Pickups();
        boss.AddLife(-(int)(boss.m_Life * 0.31f), false, false, boss.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => boss.m_ActNo == eACT.DAMAGE, 5), $"no stagger; it is in {boss.m_ActNo}");
        Assert.Equal(eAITYPE.TYPE2, boss.m_AIType);
        Assert.True(FramesUntil(() => Pickups() > pickups, 60), "the break dropped nothing");
        Assert.True(FramesUntil(() => boss.m_ActNo is >= eACT.ATTACK1 and <= eACT.ATTACK7 or eACT.STARTUP1, 900), $"it never attacked after the stagger; it is in {boss.m_ActNo}");
        Assert.Equal(eACT.ATTACK4, boss.m_ActNo);

        boss.AddLife(-(int)(boss.m_Life * 0.5f), false, false, boss.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => boss.m_AIType == eAITYPE.TYPE3, 5));
        Assert.True(FramesUntil(() => boss.m_ActNo == eACT.ATTACK5, 1500), $"it never spat in its third phase; it is in {boss.m_ActNo}");
    }

    /// <summary>
    /// The phase edges, its life share taken in double precision: exactly 0.7 enters the second phase, but exactly 0.4
    /// (as a float, a little over 0.4) does not yet enter the third; a point of life either side decides.
    /// </summary>
    [Theory]
    [InlineData(eAITYPE.TYPE1, 700, 0, eAITYPE.TYPE2)]
    [InlineData(eAITYPE.TYPE1, 700, 1, eAITYPE.TYPE1)]
    [InlineData(eAITYPE.TYPE2, 400, 0, eAITYPE.TYPE2)]
    [InlineData(eAITYPE.TYPE2, 400, -1, eAITYPE.TYPE3)]
    public void Its_phases_switch_at_their_shares_of_its_life(eAITYPE from, int perMille, int more, eAITYPE to)
    {
        StillEnemies();
        CChara_Boss010 boss = Spitter();
        boss.m_AIType = from;
        int total = boss.GetTotalHp();
        Assert.Equal(0, total * perMille % 1000);
        boss.AddLife(total * perMille / 1000 + more - boss.m_Life, false, false, boss.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.Equal(to, boss.m_AIType);
    }

    /// <summary>
    /// With the fight's interface up it has both its gauges, and both hang from its figure's "gauge" node above the
    /// great head, not from its feet; the gauge over it follows that node.
    /// </summary>
    [Fact]
    public void Its_gauges_hang_from_its_gauge_node()
    {
        StillEnemies();
        World.Scenes.LoadAdditive("ind_common");
        Frames(3);
        CChara_Boss010 boss = Spitter();
        int node = boss.GetMotGfx(eMOTGFXTYPE.BODY)!.GetNodeIndexFromName(CChara_Boss010.NODE_GAUGE, 0);
        Assert.True(node >= 0, "its figure has no gauge node");
        Assert.NotNull(boss.m_EnemyGauge);
        Assert.NotNull(boss.m_EnemyGaugeOffScreen);
        Assert.Equal(node, boss.m_EnemyGauge.GaugeNodeIndex);
        Assert.Equal(node, boss.m_EnemyGaugeOffScreen.GaugeNodeIndex);
        Assert.True(boss.GetNodePos(CChara_Boss010.NODE_GAUGE).Y - boss.Transform.Position.Y > 3f, "its gauge node is not above its head");
    }

    /// <summary>
    /// Its life stops at 1 under the combo; the staged finisher, from the Warden's own press, stands him on its
    /// locator before the mouth, plays his leap and its death to their ends, switches its young off and gives control back.
    /// </summary>
    [Fact]
    public void The_staged_finisher_ends_it_and_its_young_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Boss010 boss = Spitter();
        CChara_Enemy002 y = Enemy<CChara_Enemy002>(YoungCode, 14f);
        y.m_Id = SpitterId + 1;
        y.m_bDeadNotDestory = true;
        var start = new GameObject("Locator_" + SpitterId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.Transform.Position = new Vector3(9f, 0f, 0f);
        start.AddComponent<CFieldLocator>();
        var landing = new GameObject("Locator_100");
        landing.Transform.Position = new Vector3(14f, 0f, 0f);
        landing.AddComponent<CFieldLocator>();
        Frames(1);
        new GameObject(CField.RootName).AddComponent<CField>();
        Frames(2);

        Warden.Transform.Position = new Vector3(StandX + 6f, 0f, 0f);
        Warden.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);

        // Past its phases, so no stagger takes the place of the finisher's reaction.
        boss.m_AIType = eAITYPE.TYPE3;
        boss.m_Life = 30;
        Assert.True(ComboUntilFinisher(boss, 20), $"the combo never opened the finisher; the boss has {boss.m_Life} life");
        Assert.Equal(1, boss.m_Life);
        Assert.Equal(eACT.DESTROYDAMAGE, boss.m_ActNo);
        Frames(2);
        Assert.Equal(9f, Warden.Transform.Position.X, 2);
        Assert.True(FramesUntil(() => Gone(boss), 500), $"the finished spitter never burst; it is in {boss.m_ActNo} at {boss.m_ActionTime}");
        Assert.False(y.m_bActive, "its young stayed in the field");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 400), $"the finisher left the Warden in {Warden.m_ActNo}");
        Assert.Equal(14f, Warden.Transform.Position.X, 1);
    }
}
