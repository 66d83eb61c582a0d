using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>An AI tells whether its target stands on its own floor, on a floating floor above, or elsewhere.</summary>
public sealed class DifferFloorTests : CharaTest
{
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, -1)]
    public void The_target_floor_is_told_apart(bool raised, bool dropThrough, int expected)
    {
        Ground();
        if (raised)
        {
            Box("ledge", new Vector3(6f, 1.75f, 0f), new Vector3(4f, 0.5f, 20f), dropThrough: dropThrough);
        }

        CChara self = Spawn(Vector3.Zero);
        CChara target = Spawn(new Vector3(6f, raised ? 3f : 0f, 0f), side: 0);
        Frames(30);

        Assert.NotNull(target.m_FloorTransform);
        Assert.Equal(expected, self.CheckDifferCollision(target));
    }
}
