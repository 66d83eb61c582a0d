using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The slag roller against the Warden: the ball shields it and rolls over the Warden; broken, the bare beetle fires; it dies and is finished.</summary>
public sealed class RollerTests : EnemyClassTest
{
    public RollerTests()
        : base("enemy008")
    {
    }

    private const string Code = "enemy008a";

    private CChara_Enemy008 Roller(float gap)
    {
        CChara_Enemy008 roller = Enemy<CChara_Enemy008>(Code, gap);
        roller.Transform.Position = new Vector3(Warden.Transform.Position.X + gap, 0f, 0f);
        Frames(1);
        return roller;
    }

    private static CCollision Ball(CChara_Enemy008 roller) => roller.m_DamageCollision.Find(d => d.m_LifeMax != 0)!;

    /// <summary>Breaks the ball as the Warden's blows would: its life spent, then a blow that lands.</summary>
    private void BreakBall(CChara_Enemy008 roller)
    {
        Ball(roller).m_Life = 1;
        roller.m_Life = roller.GetTotalHp();
        Assert.True(FramesUntil(() =>
        {
            Press(ePAD.X, 2);
            Release(8);
            return roller.m_bEnemy008_DungBreak;
        }, 200), "the Warden's blows never broke the ball");
    }

    /// <summary>
    /// The AI left to itself with the Warden standing still: behind its ball it rolls it at the Warden; bare, it keeps
    /// its distance and fires its beam. Each attack takes life off the Warden where it stands.
    /// </summary>
    [Theory]
    [InlineData(6.2f, false, eACT.ATTACK1)]
    [InlineData(3.5f, false, eACT.ATTACK1)]
    [InlineData(5.8f, true, eACT.ATTACK1)]
    public void Each_attack_its_AI_chooses_hits_the_Warden_where_it_stands(float gap, bool broken, eACT attack)
    {
        CChara_Enemy008 roller = Roller(broken ? 1.8f : gap);
        if (broken)
        {
            BreakBall(roller);
            Assert.True(FramesUntil(() => roller.m_ActNo == eACT.KAMAE, 200), $"it never stood after the break; it is in {roller.m_ActNo}");
        }

        Warden.m_BaseParam.m_Weight = ImmovableWeight;
        Assert.True(FramesUntil(() => roller.m_ActNo == attack, 900), $"it never chose {attack}; it is in {roller.m_ActNo}");
        if (broken)
        {
            Assert.InRange(roller.Transform.Position.X - Warden.Transform.Position.X, 4.5f, 7.2f);
        }

        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 260), $"{attack} never reached the Warden, {roller.Transform.Position.X - Warden.Transform.Position.X:0.00} away");
        Assert.Equal(attack, roller.m_ActNo);
    }

    private const int ImmovableWeight = 1000;

    /// <summary>
    /// A Warden behind it is turned to, ball and all or bare: its turn carries it round, so it never stands pressed
    /// against a wall with its back to him, pressing to turn for ever.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_turns_round_to_a_Warden_behind_it(bool broken)
    {
        CChara_Enemy008 roller = Roller(1.8f);
        if (broken)
        {
            BreakBall(roller);
            Assert.True(FramesUntil(() => roller.m_ActNo == eACT.KAMAE, 200), $"it never stood after the break; it is in {roller.m_ActNo}");
        }

        roller.Transform.SetPositionAndRotation(new Vector3(Warden.Transform.Position.X - 3f, 0f, 0f), Quaternion.Euler(0f, 180f, 0f));
        Assert.False(roller.IsFront(Warden));
        Assert.True(FramesUntil(() => roller.IsFront(Warden), 300), $"it never turned round; it is in {roller.m_ActNo}");
    }

    /// <summary>The missile from its back homes on the Warden; with the ball whole the same action does nothing.</summary>
    [Fact]
    public void Bare_it_fires_a_homing_missile_but_not_behind_its_ball()
    {
        StillEnemies();
        CChara_Enemy008 roller = Roller(1.8f);
        roller.ActNoReq(eACT.ATTACK2);
        Frames(2);
        Assert.Equal(eACT.KAMAE, roller.m_ActNo);

        BreakBall(roller);
        Assert.True(FramesUntil(() => roller.m_ActNo == eACT.KAMAE, 200));
        roller.Transform.Position = new Vector3(Warden.Transform.Position.X + 5.5f, 0f, 0f);
        roller.ActNoReq(eACT.ATTACK2);
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 300), "the missile never reached the Warden");
    }

    /// <summary>
    /// Behind its whole ball no blow staggers it, and the blows wear the ball down; when the ball's own life is gone it
    /// breaks once: the roller is blown back into the air, the ball is gone from the figure, and blows stagger it now.
    /// </summary>
    [Fact]
    public void Its_ball_shields_it_until_it_breaks_and_then_it_staggers()
    {
        StillEnemies();
        CChara_Enemy008 roller = Roller(1.8f);
        CCollision ball = Ball(roller);
        Assert.Equal(roller.GetTotalHp() / 2, ball.m_LifeMax);
        roller.m_Param!.m_Hp = WardenLife;
        roller.m_Life = WardenLife;
        int ballLife = ball.m_Life;
        for (int i = 0; i < 4; i++)
        {
            Press(ePAD.X, 2);
            Release(8);
            Assert.NotEqual(eACT.DAMAGE, roller.m_ActNo);
        }

        Assert.True(ball.m_Life < ballLife, "the blows never wore the ball");

        BreakBall(roller);
        Assert.True(FramesUntil(() => roller.m_ActNo == eACT.FDAMAGE, 5), $"the break never blew it up; it is in {roller.m_ActNo}");
        Assert.Equal(eAITYPE.TYPE2, roller.m_AIType);
        Assert.Equal(180, roller.m_SuperArmMaxDmg);
        Assert.False(roller.GetMotGfx(eMOTGFXTYPE.BODY)!.IsNodeVisibilityFromName(roller.NODE_DUNG));
        Assert.False(ball.m_bEnable);
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_it_breaks_apart_drops_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy008 roller = Roller(1.8f);
        var area = AreaWait();
        BreakBall(roller);
        Assert.True(FramesUntil(() => roller.m_ActNo is eACT.KAMAE or eACT.WAKEUP, 200));
        roller.m_Life = 20;
        HashSet<CCharaBreak> debris = Debris();
        Assert.True(ComboUntilDead(roller, 20), $"the combo never felled it; it has {roller.m_Life} life");
        AssertLeftBrokenAndCleared(roller, "roller", debris, 3, "its body and hind legs", area);
    }

    [Fact]
    public void Finished_its_ball_splits_it_is_thrown_down_and_bursts_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy008 roller = Roller(1.8f);
        Finish(roller);
        Assert.True(FramesUntil(() => roller.m_ActionTime >= 20f, 30));
        Assert.False(roller.GetMotGfx(eMOTGFXTYPE.BODY)!.IsNodeVisibilityFromName(roller.NODE_DUNG), "the ball never split");
        Assert.True(FramesUntil(() => roller.m_ActionTime >= 110f, 100));
        Assert.False(roller.IsAnimEnd(), "the reaction ran out before the burst");
        Assert.True(FramesUntil(() => Gone(roller), 20), "the finished roller never left");
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "the finished roller dropped nothing");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    [Fact]
    public void The_lobby_s_roller_leaves_at_once_when_cut_down()
    {
        StillEnemies();
        AssertLobbyDeath(LobbyEnemy<CChara_Enemy008_Lobby>("enemy008_lobby", 1.8f), onGround: false);
    }
}
