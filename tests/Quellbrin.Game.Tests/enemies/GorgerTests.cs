using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>
/// The coil gorger against the Warden: each attack reaches him where it is meant to, its AI's rotation turns at the
/// half-life break, its life stops at 1 until the finisher takes it, and it takes its root lashes with it.
/// </summary>
public sealed class GorgerTests : EnemyClassTest
{
    private const string Code = "enemy009a";

    public GorgerTests()
        : base(Code, "enemy014a")
    {
        // A Warden this far along has found every kind of pickup and finished a boss before, so no first-find page opens.
        foreach (CGameManager.eFLAG found in (ReadOnlySpan<CGameManager.eFLAG>)[CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_MONEY, CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3])
        {
            CGameManager.GameData.SetFlag(found, true);
        }
    }

    /// <summary>Each attack of its operator table, requested as its AI's buttons request it, hits a Warden where it reaches.</summary>
    [Theory]
    [InlineData("stabs", eACT.ATTACK1, 2.5f, 90)]
    [InlineData("level lasers", eACT.SHOT1, 6f, 220)]
    [InlineData("crossed lasers", eACT.SHOT2, 2.2f, 200)]
    [InlineData("breath", eACT.SHOT4, 3.5f, 200)]
    public void Each_attack_hits_the_Warden_where_it_reaches(string move, eACT act, float gap, int limit)
    {
        StillEnemies();
        CChara_Enemy009 gorger = Enemy<CChara_Enemy009>(Code, gap);
        gorger.ActNoReq(act);
        Assert.True(FramesUntil(() => gorger.m_ActNo == act, 5));
        Assert.True(PinnedUntilHit(Vector3.Zero, limit), $"the {move} never hit the Warden {gap} ahead; it is in {gorger.m_ActNo} at {gorger.m_ActionTime}");
        Assert.True(FramesUntil(() => gorger.m_ActNo == eACT.KAMAE, 300), $"the {move} never ended");
    }

    /// <summary>The back lash catches a Warden standing behind it and knocks him away behind it.</summary>
    [Fact]
    public void The_back_lash_hits_a_Warden_behind_it()
    {
        StillEnemies();
        CChara_Enemy009 gorger = Enemy<CChara_Enemy009>(Code, -2.5f);
        gorger.ActNoReq(eACT.ATTACK2);
        Assert.True(FramesUntil(() => gorger.m_ActNo == eACT.ATTACK2, 5));
        Assert.True(PinnedUntilHit(Vector3.Zero, 40), "the lash never reached the Warden behind it");
        Assert.InRange(gorger.m_ActionTime, 19f, 24f);
    }

    /// <summary>A pillar rises at its drawn offset, measured from where the gorger stands when it fires.</summary>
    [Fact]
    public void A_pillar_rises_at_its_offset_from_where_the_gorger_then_stands()
    {
        StillEnemies();
        CChara_Enemy009 gorger = Enemy<CChara_Enemy009>(Code, 12f);
        gorger.ActNoReq(eACT.SHOT3);
        Assert.True(FramesUntil(() => gorger.m_ActNo == eACT.SHOT3 && gorger.m_ActionTime > 51f, 60));
        gorger.Transform.Position += new Vector3(1f, 0f, 0f);
        Vector3 first = new(gorger.Transform.Position.X + gorger.m_ScripteFTmp[0], 0f, 0f);
        Assert.False(PinnedUntilHit(first, 60), "a pillar hit before its frame");
        Assert.True(PinnedUntilHit(first, 20), "the first pillar never rose under the Warden");
        Assert.InRange(gorger.m_ActionTime, 119f, 125f);
    }

    /// <summary>
    /// At half life it breaks: the second AI type, a stagger with crystals and an item, and a double laser as its next
    /// choice; its life then stops at 1 under the Warden's combo.
    /// </summary>
    [Fact]
    public void At_half_life_it_breaks_and_its_next_choice_is_a_double_laser()
    {
        CChara_Enemy009 gorger = Enemy<CChara_Enemy009>(Code, 7f);
        int pickups = Pickups();
        gorger.AddLife(-(gorger.m_Life / 2 + 1), false, false, gorger.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => gorger.m_ActNo == eACT.DAMAGE, 5), $"no stagger; it is in {gorger.m_ActNo}");
        Assert.Equal(eAITYPE.TYPE2, gorger.m_AIType);
        Assert.True(FramesUntil(() => Pickups() > pickups, 60), "the break dropped nothing");
        Assert.True(FramesUntil(() => gorger.m_ActNo is eACT.SHOT1 or eACT.SHOT2 or eACT.ATTACK1 or eACT.SHOT3 or eACT.SHOT4, 900),
            $"it never attacked after the break; it is in {gorger.m_ActNo}");
        Assert.True(gorger.m_ActNo is eACT.SHOT1 or eACT.SHOT2, $"its first choice after the break was {gorger.m_ActNo}");
        Assert.Equal(0, gorger.m_Enemy009_DoubleLaserCount);
    }

    /// <summary>Five attacks after the last pillars, the pillars come again whatever the distance.</summary>
    [Fact]
    public void Five_attacks_after_the_last_pillars_its_AI_raises_them_again()
    {
        CChara_Enemy009 gorger = Enemy<CChara_Enemy009>(Code, 2.5f);
        gorger.m_Enemy009_GroundLaserCount = 5;
        Assert.True(FramesUntil(() => gorger.m_ActNo == eACT.SHOT3, 400), $"it never raised the pillars; it is in {gorger.m_ActNo}");
        Assert.Equal(0, gorger.m_Enemy009_GroundLaserCount);
    }

    /// <summary>A Warden who keeps slipping behind it is lashed once it has had to turn twice.</summary>
    [Fact]
    public void A_Warden_behind_it_twice_draws_the_back_lash()
    {
        CChara_Enemy009 gorger = Enemy<CChara_Enemy009>(Code, 2.5f);
        gorger.m_Enemy009_TurnCount = ENEMY009_TURNCOUNT_MAX;
        gorger.Transform.Rotation = Quaternion.Identity;
        Assert.True(FramesUntil(() => gorger.m_ActNo is eACT.ATTACK2 or eACT.ATTACK1, 400), $"it never lashed; it is in {gorger.m_ActNo}");
        Assert.Equal(eACT.ATTACK2, gorger.m_ActNo);
    }

    private const int ENEMY009_TURNCOUNT_MAX = CChara_Enemy009.ENEMY009_TURNCOUNT_MAX;

    /// <summary>Sunk into the floor its stabs harm nothing; risen again they hit.</summary>
    [Fact]
    public void Sunk_into_the_floor_its_stabs_harm_nothing_until_it_rises()
    {
        StillEnemies();
        CChara_Enemy009 gorger = Enemy<CChara_Enemy009>(Code, 2.5f);
        gorger.ActNoReq(eACT.ATTACK3);
        Assert.True(FramesUntil(() => gorger.m_bEnemy009_GroundMode, 100), "it never sank");
        Frames(2);
        gorger.ActNoReq(eACT.ATTACK1);
        Assert.False(PinnedUntilHit(Vector3.Zero, 80), "a stab from under the floor hit");
        Assert.True(FramesUntil(() => gorger.m_ActNo == eACT.KAMAE, 60));
        gorger.ActNoReq(eACT.ATTACK3);
        Assert.True(FramesUntil(() => !gorger.m_bEnemy009_GroundMode, 100), "it never rose");
        Frames(2);
        gorger.ActNoReq(eACT.ATTACK1);
        Assert.True(PinnedUntilHit(Vector3.Zero, 80), "the risen stabs never hit");
    }

    /// <summary>
    /// The combo stops its life at 1; the finisher plays its reaction to the end, takes its companions (the live one
    /// dies, the one not yet in the field is put away, neither comes back), bursts, drops and gives the Warden back control.
    /// </summary>
    [Fact]
    public void Finished_it_takes_its_companions_bursts_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy009 gorger = Enemy<CChara_Enemy009>(Code, 1.5f);
        CChara_Enemy014 live = Enemy<CChara_Enemy014>("enemy014a", 9f);
        CChara_Enemy014 waiting = Enemy<CChara_Enemy014>("enemy014a", 11f);
        gorger.m_Id = 60;
        live.m_Id = 61;
        waiting.m_Id = 63;
        live.m_RePopTimeMax = waiting.m_RePopTimeMax = 100f;
        waiting.m_bDeadNotDestory = true;
        CCharaHelper.SetActive(63, false);
        gorger.m_Life = 30;
        Assert.False(ComboUntilDead(gorger, 12), "the combo killed a gorger that only the finisher should take");
        Assert.Equal(1, gorger.m_Life);

        Finish(gorger);
        Assert.True(FramesUntil(() => gorger.m_ActionTime >= 113f, 130));
        Assert.True(FramesUntil(() => live.m_ActNo == eACT.DEAD || Gone(live), 5), $"the live root lash was not taken; it is in {live.m_ActNo}");
        Assert.False(waiting.m_bActive);
        Assert.False(waiting.m_bDeadNotDestory);
        Assert.Equal(0f, waiting.m_RePopTimeMax);
        Assert.False(Gone(gorger), "it burst before its reaction ended");
        Assert.True(FramesUntil(() => Gone(gorger), 80), "the finished gorger never burst");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }
}
