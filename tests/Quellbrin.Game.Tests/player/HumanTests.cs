using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;
using Quellbrin.Game.Tests.Chara;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The human class: its landing and the squad ally that keeps up with the player.</summary>
public sealed class HumanTests : CharaTest
{
    [Theory]
    [InlineData(40f, true)]
    [InlineData(4f, false)]
    public void A_squad_ally_left_far_behind_reappears_at_the_player(float gap, bool warps)
    {
        Ground();
        CChara player = Spawn(Vector3.Zero, side: 0, pad: true);
        var ally = Spawn<CChara_Human001>(new Vector3(-gap, 0f, 0f), 0, 0f, false, CCharaParamData.ManResCode);
        ally.m_Id = 1;
        ally.m_AIType = eAITYPE.SQUAD;
        Frames(3);
        Assert.Equal(warps, MathF.Abs(ally.Transform.Position.X - player.Transform.Position.X) < 1f);
    }
}
