using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>
/// The bosses' finishers on a Warden whose bank lacks their clips and in a field with none of their walls, locators or
/// shells: each still plays its timed steps through and gives control back, and the last boss's never lets go.
/// </summary>
public sealed class StagedFinisherTests : MovesetTest
{
    private const int PlayLimit = 1200;

    private static readonly Vector3 Ahead = new(1.2f, 0f, 0f);

    private CChara WeakFoe(eACT finisher)
    {
        CChara foe = Target(Ahead);
        foe.m_DestroyAttack = (int)finisher;
        foe.m_DestroyAttackAlways = true;
        foe.m_Life = 1;
        foe.orFLG(FLAG.DESTROYATKCHANCE);
        return foe;
    }

    [Theory]
    [InlineData(eACT.DESTROYATTACK16)]
    [InlineData(eACT.DESTROYATTACK17)]
    [InlineData(eACT.DESTROYATTACK19)]
    [InlineData(eACT.DESTROYATTACK20)]
    [InlineData(eACT.DESTROYATTACK21)]
    [InlineData(eACT.DESTROYATTACK24)]
    public void A_staged_finisher_without_its_clips_or_its_field_plays_out_and_gives_control_back(eACT finisher)
    {
        CChara foe = WeakFoe(finisher);
        Press(ePAD.X);
        Assert.Equal(finisher, Warden.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo != finisher, PlayLimit), $"{finisher} never ended");

        // The plain test foe keeps its reaction for good; a boss's own reaction ends in its destruction.
        foe.DestroyObject();
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, PlayLimit), $"{finisher} left the Warden in {Warden.m_ActNo}");
        Assert.True(Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetDraw(), $"{finisher} left the body hidden");
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
    }

    [Fact]
    public void The_last_bosss_finisher_signals_its_break_and_never_lets_go()
    {
        WeakFoe(eACT.DESTROYATTACK22);
        Press(ePAD.X);
        Assert.Equal(eACT.DESTROYATTACK22, Warden.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => Warden.m_ScripteTmp[0] == 1, PlayLimit), "the break was never signalled");
        Release(PlayLimit);
        Assert.Equal(eACT.DESTROYATTACK22, Warden.m_ActNo);
    }

    [Fact]
    public void The_fifteen_dashes_shrink_the_victim_at_every_cut()
    {
        CChara foe = WeakFoe(eACT.DESTROYATTACK17);
        Press(ePAD.X);
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo != eACT.DESTROYATTACK17, PlayLimit), "the dashes never ended");
        Assert.Equal(1f - 15 * 0.04f, foe.Transform.LocalScale.X, 3);
    }

    /// <summary>Each staged rush, step back or leap (seen by its speed, less a frame's braking) sets the facing's full share of that speed with it.</summary>
    [Theory]
    [InlineData(eACT.DESTROYATTACK16, 0.35f)]
    [InlineData(eACT.DESTROYATTACK19, -0.25f)]
    [InlineData(eACT.DESTROYATTACK21, 0.325f)]
    public void A_staged_rush_or_leap_keeps_the_facing_s_share_of_its_forward_speed(eACT finisher, float speed)
    {
        WeakFoe(finisher);
        Press(ePAD.X);
        Release();
        Assert.True(FramesUntil(() => Warden.m_XSpd * speed > speed * speed * 0.9f || Warden.m_ActNo != finisher, PlayLimit), $"{finisher} never moved the Warden at {speed}");
        Assert.Equal(finisher, Warden.m_ActNo);
        Assert.Equal(1f, Warden.m_FloatDirXSpd);
    }
}
