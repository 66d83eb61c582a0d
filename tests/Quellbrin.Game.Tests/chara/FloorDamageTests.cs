/*
 * Stands a player on a floating shelf with absorption on or off and compares life over two
 * seconds. The shelf's top is at 2.6, the spawn height.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Chara;

public sealed class FloorDamageTests : CharaTest
{
    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void An_absorbing_floor_takes_a_hundredth_of_the_players_life_each_second(bool absorbs, int lost)
    {
        Ground();
        var shelf = Box("shelf", new Vector3(0f, 2.5f, 0f), new Vector3(40f, 0.2f, 20f), dropThrough: true);
        shelf.GetComponent<CFieldFloatColl>()!.m_AbsorbDamage = absorbs;
        CChara c = Spawn(new Vector3(0f, 2.6f, 0f), side: 0, pad: true);
        c.m_Id = 0;
        Frames(5);
        Assert.Same(shelf.Transform, c.m_FloorTransform);
        int before = c.m_Life;
        // 120 frames are two seconds, so losing 10 means 5 a second, a hundredth of 500.
        Frames(2 * 60);
        Assert.Equal(before - lost, c.m_Life);
        Assert.Equal(absorbs, c.m_bFloorAbsorbDamage);
    }
}
