using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Chara;

public sealed class DropTests : CharaTest
{
    private CChara Dropper(int group)
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(2);
        c.m_BaseParam.m_ItemRnd = group;
        c.m_BaseParam.m_ItemRndDrop = 10;
        c.m_BaseParam.m_ItemNoneDrop = 0;
        return c;
    }

    [Fact]
    public void Every_member_of_a_random_group_drops_and_an_empty_group_drops_nothing()
    {
        CChara c = Dropper(0);
        // The game manager complains that the fixture gives it no tables; only its groups are used here.
        CGameManager gm = new GameObject("GameManager").AddComponent<CGameManager>();
        TakeErrors();
        gm.m_RandomItemGroupList = [[7001, 7002], []];
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            seen.Add(c.CalcDropItem(c, false));
        }

        Assert.Equal([7001, 7002], seen.Order());
        c.m_BaseParam.m_ItemRnd = 1;
        Assert.Equal(0, c.CalcDropItem(c, false));
    }

    /// <summary>
    /// Item weight 1 against nothing 13, less 5 on NORMAL: about one in nine. The weight of a random slot without a group
    /// still counts, and gives nothing: then about one in nineteen.
    /// </summary>
    [Theory]
    [InlineData(0, 80, 170)]
    [InlineData(10, 25, 90)]
    public void A_named_item_drops_by_its_weight_against_nothing(int groupWeight, int least, int most)
    {
        CChara c = Dropper(-1);
        c.m_BaseParam.m_ItemRndDrop = groupWeight;
        c.m_BaseParam.m_Item1 = 6100;
        c.m_BaseParam.m_Item1Drop = 1;
        c.m_BaseParam.m_ItemNoneDrop = 13;
        int drops = 0;
        for (int i = 0; i < 1000; i++)
        {
            int item = c.CalcDropItem(c, false);
            Assert.True(item is 0 or 6100, $"dropped {item}");
            drops += item == 6100 ? 1 : 0;
        }

        Assert.InRange(drops, least, most);
    }
}
