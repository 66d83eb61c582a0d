/*
 * Spawns one AI-driven human whose active range reaches 4 units either side of x = 20, then runs
 * frames until it has been seen near the right end and after that near the left.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The scripted human on patrol, with the real body whose turn clip turns it round.</summary>
public sealed class PatrolTests : MovesetTest
{
    [Fact]
    public void A_scripted_human_patrols_from_one_edge_of_its_range_to_the_other()
    {
        Vector3 home = new(20f, 0f, 0f);
        var guard = Spawn<CChara_Human001>(home, 0, 0f, false, CCharaParamData.ManResCode, RealFigure("human000"));
        guard.m_Id = 1;
        guard.m_AIType = eAITYPE.NPCTYPE1;
        guard.m_DefaultArrangementPos = home;
        guard.m_ActiveRangeRadius = 4f;
        // The waits run in order, so the guard must pass x = 23 first and x = 17 afterwards, one
        // unit inside each edge.
        Assert.True(FramesUntil(() => guard.Transform.Position.X > home.X + 3f, 600), $"never reached the far edge; at {guard.Transform.Position}");
        Assert.True(FramesUntil(() => guard.Transform.Position.X < home.X - 3f, 900), $"never turned back to the near edge; at {guard.Transform.Position}");
    }
}
