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
}
