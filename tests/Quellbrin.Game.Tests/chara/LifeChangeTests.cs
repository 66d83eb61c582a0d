using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>Life changes by a share of the total, as pickups and the fall-out volume give them, committed by the post step.</summary>
public sealed class LifeChangeTests : CharaTest
{
    private CChara Standing()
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
        CChara c = Standing();
        int before = c.m_Life, change = percent * c.GetTotalHp() / 100;
        if (percent > 0)
        {
            c.RecoverLifeRate(percent);
        }
        else
        {
            c.DamageLifeRate(-percent, c.Transform.Position);
        }

        Frames(2);
        Assert.Equal(before + change, c.m_Life);
        Assert.Equal(0, c.m_AddLife);
    }

    [Fact]
    public void Once_the_mission_is_cleared_no_change_takes_hold()
    {
        CChara c = Standing();
        // Only its clear flag is wanted: the manager itself does not run.
        var holder = new GameObject("SceneManager");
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

    [Fact]
    public void A_second_SP_gain_in_one_frame_replaces_the_first()
    {
        CChara c = Standing();
        c.AddSp(50);
        c.AddSp(30);
        Frames(2);
        Assert.Equal(30f, c.m_Sp);
    }

    [Fact]
    public void The_regeneration_skill_heals_its_level_each_second_below_full_life()
    {
        CChara c = Standing();
        c.m_SkillAutoRecoverLv = 3;
        int before = c.m_Life;
        Frames(55);
        Assert.Equal(before, c.m_Life);
        Frames(10);
        Assert.Equal(before + 3, c.m_Life);
    }

    [Fact]
    public void Spent_boosts_return_two_seconds_after_the_character_stands()
    {
        CChara c = Standing();
        c.m_SkillBoostMax = 2;
        c.m_BoostNum = 0;
        Frames(115);
        Assert.Equal(0, c.m_BoostNum);
        Frames(10);
        Assert.Equal(2, c.m_BoostNum);
    }

    [Fact]
    public void Exceed_mode_drains_the_gauge_a_point_a_frame_and_ends_when_it_is_empty()
    {
        CChara c = Standing();
        c.m_Sp = 100f;
        c.orPRGFLG(CChara.PRG_FLAG.EXCEED | CChara.PRG_FLAG.EXCEED2);
        Frames(90);
        Assert.InRange(c.m_Sp, 5f, 15f);
        Assert.Equal(CChara.PRG_FLAG.EXCEED, c.tstPRGFLG(CChara.PRG_FLAG.EXCEED));
        Frames(15);
        Assert.Equal(0f, c.m_Sp);
        Assert.Equal((CChara.PRG_FLAG)0, c.tstPRGFLG(CChara.PRG_FLAG.EXCEED | CChara.PRG_FLAG.EXCEED2));
    }
}
