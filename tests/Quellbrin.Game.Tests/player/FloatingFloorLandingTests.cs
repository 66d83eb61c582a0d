using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Player;

/// <summary>
/// The Warden's jump lifts its pivot to the middle of the body and its air clips lower the hip to match; landing must
/// not fold that back as travel, or a floor that the capsule passes through is left behind at once.
/// </summary>
public sealed class FloatingFloorLandingTests : MovesetTest
{
    [Fact]
    public void A_double_jump_lands_on_a_drop_through_floor_above_and_stands_there()
    {
        var shelf = Box("shelf", new Vector3(0f, 3.4f, 0f), new Vector3(6f, 0.2f, 20f), dropThrough: true);
        Press(ePAD.A, 16);
        Release(8);
        Press(ePAD.A, 16);
        Assert.True(FramesUntil(() => Warden.m_ActNo == CChara.eACT.TAKEON, 120), $"the Warden never landed; it is in {Warden.m_ActNo} at {Warden.Transform.Position}");
        Release(40);
        Assert.Same(shelf.Transform, Warden.m_FloorTransform);
        Assert.Equal(3.5f, Warden.Transform.Position.Y, 2);
    }
}
