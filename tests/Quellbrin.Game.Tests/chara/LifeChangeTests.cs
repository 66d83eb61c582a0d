/*
 * Checks what the frame update does with life, SP and boosts once a change has been asked for.
 * Calls such as RecoverLifeRate and AddSp only record a change, so each test runs frames before
 * reading the result. Some tests add a scene manager that is disabled, to give a clear flag or to
 * keep queued tutorials readable. Hints also depend on flags in the static game data, which is
 * what limits them to once.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>Life changes by a share of the total, as pickups and the fall-out volume give them, committed by the post step.</summary>
public sealed class LifeChangeTests : CharaTest
{
    /// <summary>
    /// Half life leaves room on both sides, so a gain of 30 or a loss of 25 percent meets neither
    /// the full total nor zero. Life is set only after MAIN is reached.
    /// </summary>
    private CChara StandingAtHalfLife()
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Assert.True(FramesUntil(() => c.m_Step == CChara.eSTEP.MAIN, 30));
        c.m_Life = c.GetTotalHp() / 2;
        return c;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-25)]
    public void A_share_of_the_total_life_is_gained_or_lost_once(int percent)
    {
        CChara c = StandingAtHalfLife();
        // Multiplying before dividing keeps the whole-number share; percent / 100 would be 0.
        int before = c.m_Life, change = percent * c.GetTotalHp() / 100;
        if (percent > 0)
        {
            c.RecoverLifeRate(percent);
        }
        else
        {
            c.DamageLifeRate(-percent, c.Transform.Position);
        }

        // The second frame would show a change applied twice; m_AddLife back at 0 shows it was
        // used up.
        Frames(2);
        Assert.Equal(before + change, c.m_Life);
        Assert.Equal(0, c.m_AddLife);
    }

    [Fact]
    public void Once_the_mission_is_cleared_no_change_takes_hold()
    {
        CChara c = StandingAtHalfLife();
        // Only its clear flag is wanted: the manager itself does not run.
        var holder = new GameObject("SceneManager");
        // The holder is inactive while the component is added, so the manager is already disabled
        // when the object becomes active.
        holder.SetActive(false);
        CSceneManager scene = holder.AddComponent<CSceneManager>();
        scene.Enabled = false;
        holder.SetActive(true);
        scene.m_bMissionClear = true;
        int before = c.m_Life;
        c.RecoverLifeRate(30);
        c.DamageLifeRate(25, c.Transform.Position);
        Frames(2);
        Assert.Equal(before, c.m_Life);
    }

    /// <summary>A scene manager that holds the tutorial queue but does not run, so that what is queued stays to be read.</summary>
    private static CSceneManager IdleScene()
    {
        var holder = new GameObject("SceneManager");
        holder.SetActive(false);
        CSceneManager scene = holder.AddComponent<CSceneManager>();
        scene.Enabled = false;
        holder.SetActive(true);
        return scene;
    }

    [Fact]
    public void The_players_first_fall_below_half_life_queues_the_recovery_hint_once_a_save()
    {
        CSceneManager scene = IdleScene();
        Ground();
        CChara c = Spawn(Vector3.Zero, side: 0, pad: true);
        Assert.True(FramesUntil(() => c.m_Step == CChara.eSTEP.MAIN, 30));
        // From 60 percent, a loss of 20 leaves 40, so this one change crosses the half.
        c.m_Life = c.GetTotalHp() * 3 / 5;
        c.DamageLifeRate(20, c.Transform.Position);
        Frames(2);
        Assert.Equal([(int)CStringParam.eSTRING.TUTORIAL_TITLE_LIFERECOVER], scene.m_TutorialList);
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_LIFERECOVER));

        scene.ClearTutorial();
        // The queue is empty again but the saved flag remains, so an identical crossing must add
        // nothing.
        c.m_Life = c.GetTotalHp() * 3 / 5;
        c.DamageLifeRate(20, c.Transform.Position);
        Frames(2);
        Assert.Empty(scene.m_TutorialList);
    }

    /// <summary>The first boss held at its last point of life offers its destroy attack, and calls up the hint unless the first mission is cleared.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boss_first_offering_its_destroy_attack_queues_the_hint_once(bool firstMissionCleared)
    {
        CSceneManager scene = IdleScene();
        CMissionParam missions = CGameManager.MissionParam;
        // The mission table is static and shared with other tests, so it is swapped for a single
        // mission and put back in the finally block even when a step throws.
        CGameManager.MissionParam = new CMissionParam { m_Param = [new CMissionParamData { m_Id = 1 }] };
        CChara boss;
        try
        {
            CGameManager.MissionScoreBoard.Init();
            if (firstMissionCleared)
            {
                CGameManager.MissionScoreBoard.SetMissionParam(CGameManager.GameData.m_Difficult, 1, 100, 0);
            }

            boss = StandingAtHalfLife();
            boss.m_bBoss = true;
            boss.m_DestroyAttack = 1;
            // A loss of half the total far exceeds 2, so only the hold for the destroy attack can
            // leave the boss at 1.
            boss.m_Life = 2;
            boss.DamageLifeRate(50, boss.Transform.Position);
            Frames(2);
        }
        finally
        {
            CGameManager.MissionParam = missions;
        }

        Assert.Equal(1, boss.m_Life);
        Assert.True(boss.tstFLG(CChara.FLAG.DESTROYATKCHANCE) != 0);
        Assert.Equal(firstMissionCleared ? [] : [(int)CStringParam.eSTRING.TUTORIAL_TITLE_DESTROYATTACK_3], scene.m_TutorialList);
        // The flag is set in both cases, even when the cleared mission keeps the hint out of the
        // queue.
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3));
    }

    [Fact]
    public void A_second_SP_gain_in_one_frame_replaces_the_first()
    {
        CChara c = StandingAtHalfLife();
        c.AddSp(50);
        c.AddSp(30);
        Frames(2);
        // The result is 30, not 80: a pending gain is overwritten, not added to.
        Assert.Equal(30f, c.m_Sp);
    }

    [Fact]
    public void The_regeneration_skill_heals_its_level_each_second_below_full_life()
    {
        CChara c = StandingAtHalfLife();
        c.m_SkillAutoRecoverLv = 3;
        int before = c.m_Life;
        // 55 frames fall short of a second and 65 go past it, so exactly one tick of 3 is seen.
        Frames(55);
        Assert.Equal(before, c.m_Life);
        Frames(10);
        Assert.Equal(before + 3, c.m_Life);
    }

    [Fact]
    public void Spent_boosts_return_two_seconds_after_the_character_stands()
    {
        CChara c = StandingAtHalfLife();
        c.m_SkillBoostMax = 2;
        c.m_BoostNum = 0;
        // Two seconds are 120 frames; the checks at 115 and 125 stand on either side.
        Frames(115);
        Assert.Equal(0, c.m_BoostNum);
        Frames(10);
        Assert.Equal(2, c.m_BoostNum);
    }

    [Fact]
    public void Exceed_mode_drains_the_gauge_a_point_a_frame_and_ends_when_it_is_empty()
    {
        CChara c = StandingAtHalfLife();
        c.m_Sp = 100f;
        c.orPRGFLG(CChara.PRG_FLAG.EXCEED | CChara.PRG_FLAG.EXCEED2);
        Frames(90);
        // 90 frames should leave about 10 of the 100; the range allows a few frames either way.
        // Another 15 pass the empty point, where the gauge must stop at 0.
        Assert.InRange(c.m_Sp, 5f, 15f);
        Assert.Equal(CChara.PRG_FLAG.EXCEED, c.tstPRGFLG(CChara.PRG_FLAG.EXCEED));
        Frames(15);
        Assert.Equal(0f, c.m_Sp);
        Assert.Equal((CChara.PRG_FLAG)0, c.tstPRGFLG(CChara.PRG_FLAG.EXCEED | CChara.PRG_FLAG.EXCEED2));
    }
}
