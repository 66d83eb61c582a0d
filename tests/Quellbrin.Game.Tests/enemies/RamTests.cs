using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The furnace ram against the Warden: the charge and the leap land, its plating turns blows outside its attacks, it patrols, dies and is finished.</summary>
public sealed class RamTests : EnemyClassTest
{
    public RamTests()
        : base("enemy007")
    {
    }

    private const string Code = "enemy007a";

    /// <summary>
    /// The AI left to itself with the Warden standing still: up close it charges, and once its patrol legs are used up
    /// it leaps onto the Warden from the middle distance. Each attack takes life off the Warden where it stands.
    /// </summary>
    [Theory]
    [InlineData(2.8f, false, eACT.ATTACK1)]
    [InlineData(2.2f, false, eACT.ATTACK1)]
    [InlineData(5.5f, true, eACT.UPATTACK1)]
    [InlineData(7.5f, true, eACT.UPATTACK1)]
    public void Each_attack_its_AI_chooses_hits_the_Warden_where_it_stands(float gap, bool leapDue, eACT attack)
    {
        CChara_Enemy007 ram = Enemy<CChara_Enemy007>(Code, gap);
        ram.Transform.Position = new Vector3(Warden.Transform.Position.X + gap, 0f, 0f);
        ram.m_Enemy007_AIAttackCounterMax = leapDue ? 0 : 1000;
        if (!leapDue)
        {
            // The one time in two that a close Warden draws the charge rather than a patrol leg, as its choice leaves it.
            ram.m_AI.m_Act = CCharaAI.eACT.ACTION;
            ram.m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
            ram.m_AI.m_TimeOut = 180f;
        }

        Assert.True(FramesUntil(() => ram.m_ActNo == attack, 900), $"it never chose {attack}; it is in {ram.m_ActNo}");
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 120), $"{attack} never reached the Warden, {ram.Transform.Position.X - Warden.Transform.Position.X:0.00} away");
        Assert.Equal(attack, ram.m_ActNo);
    }

    /// <summary>A leap covers the distance to the Warden, but never more than 7.5.</summary>
    [Theory]
    [InlineData(3f, 7.5f)]
    [InlineData(20f, 7.5f)]
    public void The_leap_carries_it_to_the_Warden_or_at_most_seven_and_a_half(float gap, float travel)
    {
        StillEnemies();
        CChara_Enemy007 ram = Enemy<CChara_Enemy007>(Code, gap);
        float start = ram.Transform.Position.X;
        Assert.InRange(start - Warden.Transform.Position.X, gap, gap + 1.5f);
        travel = MathF.Min(start - Warden.Transform.Position.X, travel);
        ram.ActNoReq(eACT.UPATTACK1);
        float landed = start;
        Assert.True(FramesUntil(() =>
        {
            if (ram.m_ActStep == 2)
            {
                landed = ram.Transform.Position.X;
            }

            return ram.m_ActNo == eACT.UPATTACK1 && ram.m_ActStep == 3;
        }, 120), $"it never landed; step {ram.m_ActStep}");
        Assert.InRange(start - landed, travel - 0.3f, travel + 0.3f);
    }

    /// <summary>Standing its blows glance off; in its charge they land.</summary>
    [Fact]
    public void Its_plating_turns_blows_while_it_stands_but_not_while_it_charges()
    {
        StillEnemies();
        CChara_Enemy007 ram = Enemy<CChara_Enemy007>(Code, 1.6f);
        int life = ram.m_Life;
        Press(ePAD.X, 2);
        Release(20);
        Assert.Equal(life, ram.m_Life);
        ram.ActNoReq(eACT.ATTACK1);
        Frames(2);
        Press(ePAD.X, 2);
        Release(20);
        Assert.True(ram.m_Life < life, "the charge was as hard to hurt as the stance");
    }

    /// <summary>Far from the Warden and without a lock, it runs legs from five to the left of its place to five to the right and back.</summary>
    [Fact]
    public void It_patrols_from_end_to_end_of_its_ground()
    {
        CChara_Enemy007 ram = Enemy<CChara_Enemy007>(Code, 7f);
        ram.m_Enemy007_AIAttackCounterMax = 1000;
        float home = ram.m_DefaultArrangementPos.X;
        Assert.True(FramesUntil(() => ram.Transform.Position.X > home + 3f, 400), $"it never reached the right end; it is at {ram.Transform.Position.X - home:0.00}");
        Assert.True(FramesUntil(() => ram.Transform.Position.X < home - 3f, 600), $"it never came back to the left end; it is at {ram.Transform.Position.X - home:0.00}");
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_it_breaks_apart_drops_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy007 ram = Enemy<CChara_Enemy007>(Code, 1.6f);
        var area = AreaWait();
        ram.m_Life = 1;
        HashSet<CCharaBreak> debris = Debris();

        // Caught in its charge, the time it stands open.
        ram.ActNoReq(eACT.ATTACK1);
        Frames(1);
        Assert.True(ComboUntilDead(ram, 3), $"the combo never felled it; it is in {ram.m_ActNo}");
        AssertLeftBrokenAndCleared(ram, "ram", debris, 3, "its body and heads", area);
    }

    [Fact]
    public void Finished_it_is_tossed_and_blown_apart_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy007 ram = Enemy<CChara_Enemy007>(Code, 1.6f);
        Finish(ram);
        Assert.True(FramesUntil(() => ram.tstACTFLG(ACT_FLAG.FLOAT) != 0, 80), "it was never tossed");
        Assert.True(FramesUntil(() => Gone(ram), 40), "the finished ram never left");
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "the finished ram dropped nothing");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }
}
