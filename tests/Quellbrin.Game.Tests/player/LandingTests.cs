using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The Warden's landings with its real clips, whose air poses hang the figure from the capsule's middle.</summary>
public sealed class LandingTests : MovesetTest
{
    /// <summary>A floor that is jumped through from below and stood on from above, as gantries and decks are.</summary>
    private static GameObject Gantry(float top)
    {
        var gantry = new GameObject("gantry") { Layer = (int)CGameManager.eGOBJLAYER.FIELDFLOAT };
        gantry.Transform.Position = new Vector3(0f, top, 0f);
        BoxCollider box = gantry.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 0.4f, 6f);
        box.Center = new Vector3(0f, -0.2f, 0f);
        gantry.AddComponent<CFieldFloatColl>();
        return gantry;
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2.4f)]
    public void A_jump_up_through_a_floating_floor_lands_on_it_and_stays(float top)
    {
        GameObject gantry = Gantry(top);
        Frames(2);
        Press(ePAD.A, 20);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.TAKEON, 90), $"the Warden never landed; it is in {Warden.m_ActNo}");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 90));
        Release(30);
        Assert.Same(gantry.Transform, Warden.m_FloorTransform);
        Assert.Equal(top, Warden.Transform.Position.Y, 0.02f);
    }
}
