using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Chara;

namespace Quellbrin.Game.Tests.Flow;

public sealed class FallOutReturnTests : CharaTest
{
    /// <summary>Where a character that never falls stands on the ledge.</summary>
    private const float BystanderX = 30f;

    /// <summary>A pit's far side: a floor from x 14 on, its top at y 0, and a fall-out volume far below.</summary>
    private void Pit()
    {
        Box("ledge", new Vector3(29.5f, -1.5f, 0f), new Vector3(31f, 3f, 12f));
        var fallOut = new GameObject("fall_out");
        fallOut.Transform.Position = new Vector3(0f, -8f, 0f);
        fallOut.AddComponent<BoxCollider>().Size = new Vector3(100f, 4f, 12f);
        fallOut.GetComponent<BoxCollider>()!.IsTrigger = true;
        fallOut.AddComponent<CFieldReturnLastTakeOnPos>();
    }

    [Theory]
    [InlineData(180f, 16f)]
    [InlineData(0f, 42f)]
    public void A_character_that_walks_off_a_ledge_into_the_pit_is_put_back_where_it_stands(float heading, float startX)
    {
        Pit();

        // One that shares the faller's id and stands on the ledge, made first so that a search by id would find it.
        CChara bystander = Spawn(new Vector3(BystanderX, 0.3f, 0f));
        CChara c = Spawn(new Vector3(startX, 0.3f, 0f));
        bystander.m_Id = c.m_Id;
        Frames(3);
        c.SetRoll(heading);
        Hold(c, WalkPad);
        Assert.True(FramesUntil(() => c.Transform.Position.Y < -2f, 600), "never fell");
        Hold(c, ePAD.NONE);

        Assert.True(FramesUntil(() => c.Transform.Position.Y > -1f && c.tstPRGFLG(CChara.PRG_FLAG.FLOAT) == 0, 600), "never came back");
        Frames(120);
        Assert.True(c.Transform.Position.Y > -0.1f, $"fell again from {c.m_LastTakeOnPos} to {c.Transform.Position}");
        Assert.True(c.tstPRGFLG(CChara.PRG_FLAG.FLOAT) == 0, "still in the air");
        Assert.InRange(c.Transform.Position.X, 14f, 45f);
        Assert.InRange(bystander.Transform.Position.X, BystanderX - 0.5f, BystanderX + 0.5f);
    }

}
