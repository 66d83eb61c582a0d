using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>
/// The husks' rows against the Warden's, through the damage formula, at the levels that the first two missions meet:
/// a still Warden dies of many blows, never of a few, and even the first husks' blows count.
/// </summary>
public sealed class HuskBlowTests : FoundationTest
{
    /// <summary>The husks' blade slam, their heaviest blow; a critical doubles what lands.</summary>
    private const float SlamRate = 1.5f;
    private const int Critical = 2;

    private sealed class Target : CChara
    {
    }

    private static CChara Warden(int lv)
    {
        CCharaParamData row = CGameManager.CharaParam.m_Param.First(r => r.m_Code == "human001");
        var data = new CCharaData();
        row.SetupCharaData(data, true, lv);
        CChara t = new GameObject("warden").AddComponent<Target>();
        t.m_Param = data;
        t.m_BaseParam = row;
        t.m_No = 0;
        t.m_Life = t.GetTotalHp();
        return t;
    }

    private static int Atk(string code, int lv)
    {
        var data = new CCharaData();
        CGameManager.CharaParam.m_Param.First(r => r.m_Code == code).SetupCharaData(data, false, lv);
        return data.m_Atk;
    }

    /// <summary>The heaviest a slam lands over many rolls of its spread, from behind when asked.</summary>
    private static int Slam(string code, int lv, CChara t, bool back)
    {
        int most = 0;
        for (int i = 0; i < 200; i++)
        {
            most = Math.Max(most, CChara.CalcAttackPow(CChara.eATKTYPE.NORMAL, Atk(code, lv), 0, 0, 0, 0, SlamRate, CEquipData.eELEMENT.NONE, 1f, 0, back, t));
        }

        return most;
    }

    [Theory]
    [InlineData("enemy001a")]
    [InlineData("enemy001b")]
    [InlineData("enemy001c")]
    [InlineData("enemy001d")]
    public void A_pier_husks_worst_blow_leaves_a_new_warden_standing_through_five_more(string code)
    {
        CChara warden = Warden(2);
        int worst = Critical * Slam(code, 3, warden, back: true);
        Assert.True(6 * worst <= warden.GetTotalHp(), $"{code} at level 3 lands {worst} of {warden.GetTotalHp()} at worst");
    }

    [Fact]
    public void The_first_husks_slam_takes_a_share_of_a_fresh_wardens_life()
    {
        CChara warden = Warden(1);
        int slam = Slam("enemy001a", 1, warden, back: false);
        Assert.True(slam * 50 >= warden.GetTotalHp(), $"a level 1 gunner's slam lands {slam} of {warden.GetTotalHp()}");
    }
}
