/*
 * Checks the scoring of fights, then two small helpers: collision tests and a point that moves
 * over time. The report methods are static and act on the manager component in the scene, so the
 * constructor creates that component and clears its counts before each test. A test then reports
 * attacks, hits, damage or kills and reads back a score, bonus or rank. Without the manager the
 * same calls must do nothing.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.lib;
using static Quellbrin.Game.Foundation.CCombatEvalManager;

namespace Quellbrin.Game.Tests.Foundation;

public class CombatEvalTests : FoundationTest
{
    private readonly CCombatEvalManager _eval;

    public CombatEvalTests()
    {
        _eval = new GameObject("ind_common").AddComponent<CCombatEvalManager>();
        _eval.m_Param = CMissionBonusParam.Load(new ContentTables());
        Clear();
    }

    [Fact]
    public void An_area_scores_combo_time_finishers_and_hit_rate_less_damage()
    {
        _eval.m_AreaTime = 1800f;
        _eval.m_AreaComboMax = 20f;
        AddDANum();
        AddDANum();
        for (int i = 0; i < 10; i++)
        {
            AddAttackNum();
        }

        for (int i = 0; i < 8; i++)
        {
            AddHitNum();
        }

        AddAreaDamageNum();

        Assert.Equal(2250, CalcAreaScore());
    }

    /// <summary>
    /// Two hits from one attack would be a rate of 200 percent, and 25 reports of damage would cost
    /// more than the limit of 2000. With both capped the score is 2000.
    /// </summary>
    [Fact]
    public void Damage_and_hit_rate_are_capped()
    {
        _eval.m_AreaTime = 3600f;
        for (int i = 0; i < 25; i++)
        {
            AddAreaDamageNum();
        }

        _eval.m_AreaComboMax = 100f;
        AddAttackNum();
        AddHitNum();
        AddHitNum();
        Assert.Equal(2500 + 1500 - 2000, CalcAreaScore());
    }

    /// <summary>
    /// A fifth of 1500 is 300, so A starts at 1500, B at 1200 and C at 900, and 599 falls just
    /// below D. The lower bound of each rank is inclusive.
    /// </summary>
    [Theory]
    [InlineData(2250, eRANK.S)]
    [InlineData(1500, eRANK.A)]
    [InlineData(1200, eRANK.B)]
    [InlineData(1199, eRANK.C)]
    [InlineData(599, eRANK.E)]
    public void Ranks_step_down_by_a_fifth_of_the_base(int score, eRANK rank) => Assert.Equal(rank, CalcRankType(score, 1500));

    [Fact]
    public void A_mission_with_no_finished_area_earns_the_combat_bonus_and_ranks_S()
    {
        _eval.m_AreaComboMax = 4f;
        EnableDamge();
        CalcMissionBonus();

        Assert.Equal(eBONUSTYPE.COMBATTEEVAL, GetMissionBonusType(0));
        Assert.Equal(100, GetMissionBonusScore(0));
        Assert.Equal(eRANK.S, CalcMissionRankType());
        Assert.Null(GetRankString((eRANK)6));
    }

    /// <summary>
    /// m_No 0 is the players' side and 1 the enemies. Of three kills only the first counts: the
    /// second is on the players' side and the third has a respawn time. The enemy's combo of 40 is
    /// ignored, so 12 remains the best.
    /// </summary>
    [Fact]
    public void Kills_count_for_enemies_only_and_combos_for_the_players_side()
    {
        AddDestroyEnemyNum(new CChara { m_No = 1 });
        AddDestroyEnemyNum(new CChara { m_No = 0, m_Id = 3 });
        AddDestroyEnemyNum(new CChara { m_No = 1, m_RePopTimeMax = 5f });
        UpdateMaxCombo(new CChara { m_No = 0, m_Id = 3, m_Hit = 12f });
        UpdateMaxCombo(new CChara { m_No = 1, m_Hit = 40f });
        // Action numbers 146 and -1 must neither throw nor change a counter.
        EnableAttackActNo((CChara.eACT)146);
        EnableAttackActNo((CChara.eACT)(-1));

        Assert.Equal(1, _eval.m_DestroyEnemyNum);
        Assert.Equal(12f, _eval.m_ComboMax);
        Assert.All(_eval.m_ActUseCountTbl, c => Assert.Equal(0, c));
    }

    [Fact]
    public void Reports_do_nothing_in_a_scene_without_the_manager()
    {
        _eval.GameObject.Destroy();
        // Lets a frame pass so that the destroyed manager is gone before the static calls are
        // made.
        World.Frame();
        AddDANum();
        EnableDamge();
        CalcMissionBonus();
        Assert.Equal(0, GetMissionBonusNum());
        Assert.Equal(0, CalcAreaScore());
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// Two spheres of radius 1 that just touch at distance 2 do not hit, but at 1.99 they do. A
    /// capsule and sphere touching at distance 1 do hit, unless the capsule's two ends coincide.
    /// </summary>
    [Fact]
    public void Sphere_tests_are_strict_and_capsule_tests_are_not()
    {
        Assert.False(Collision.SphereCheckSphere(Vector3.Zero, new Vector3(2, 0, 0), 1, 1, out _));
        Assert.True(Collision.SphereCheckSphere(Vector3.Zero, new Vector3(1.99f, 0, 0), 1, 1, out Vector3 hit));
        Assert.Equal(new Vector3(-0.995f, 0, 0), hit);
        Assert.True(Collision.CapsuleCheckSphere(new Vector3(5, 1, 0), Vector3.Zero, new Vector3(10, 0, 0), 0.5f, 0.5f, out hit));
        Assert.Equal(new Vector3(5, -0.5f, 0), hit);
        Assert.False(Collision.CapsuleCheckSphere(new Vector3(2, 0, 0), Vector3.Zero, Vector3.Zero, 1, 1, out _));
    }

    [Fact]
    public void A_timed_point_moves_by_frames_and_an_unscaled_one_keeps_moving_in_a_pause()
    {
        var point = new CPoint3F();
        point.SetMove(CPoint3F.eTYPE.NOR, Vector3.Zero, new Vector3(10, 0, 0), 4);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            World.Frame();
            // Update is still true on the frame that reaches the end and turns false only on the
            // next one. The even steps are 10 / 4 = 2.5.
            Assert.True(point.Update());
            seen.Add(point.GetPoint().X);
        }

        Assert.Equal([2.5f, 5f, 7.5f, 10f], seen);
        Assert.False(point.Update());

        var paused = new CPoint3F();
        var unscaled = new CPoint3F();
        unscaled.SetDeltaType(CPoint3F.eDELTATYPE.UNSCALE);
        paused.SetMove(CPoint3F.eTYPE.BRK, Vector3.Zero, new Vector3(8, 0, 0), 8);
        unscaled.SetMove(CPoint3F.eTYPE.BRK, Vector3.Zero, new Vector3(8, 0, 0), 8);
        // With time stopped only the unscaled point advances. After 4 of 8 frames the braking
        // curve has covered three quarters of the way, 1 - 0.5 * 0.5, which is 6 of 8.
        Quellbrin.Engine.Time.GameTime.Scale = 0f;
        for (int i = 0; i < 4; i++)
        {
            World.Frame();
            paused.Update();
            unscaled.Update();
        }

        Assert.Equal(0f, paused.GetPoint().X);
        Assert.Equal(6f, unscaled.GetPoint().X, 4);
    }
}
