using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The root lash against the Warden: its slams reach him where he stands, it only turns and strikes, and it sinks when cut down.</summary>
public sealed class RootLashTests : EnemyClassTest
{
    private const string Code = "enemy014a";

    public RootLashTests()
        : base(Code)
    {
    }

    /// <summary>Each slam, near the root and at the end of its reach, takes life off the Warden once for each blow.</summary>
    [Theory]
    [InlineData(eACT.ATTACK1, 1.4f, 1)]
    [InlineData(eACT.ATTACK1, 3.2f, 1)]
    [InlineData(eACT.ATTACK2, 1.4f, 2)]
    [InlineData(eACT.ATTACK2, 3.2f, 2)]
    public void Each_slam_hits_the_Warden_within_its_reach_once_a_blow(eACT slam, float gap, int blows)
    {
        StillEnemies();
        Warden.m_BaseParam.m_Weight = ImmovableWeight;
        CChara_Enemy014 lash = Enemy<CChara_Enemy014>(Code, gap);
        int hits = 0, life = Warden.m_Life;
        lash.ActNoReq(slam);
        Assert.True(FramesUntil(() => lash.m_ActNo == slam, 5));
        for (int i = 0; i < 120 && lash.m_ActNo == slam; i++)
        {
            Warden.Transform.Position = Vector3.Zero;
            Frames(1);
            if (Warden.m_Life < life)
            {
                hits++;
                life = Warden.m_Life;
            }
        }

        Assert.Equal(blows, hits);
        Assert.Equal(eACT.KAMAE, lash.m_ActNo);
    }

    /// <summary>Heavy enough that the blows do not carry the Warden out of reach between them.</summary>
    private const int ImmovableWeight = 1000;

    /// <summary>Its AI slams a Warden within 4 along x, and the slam it chose lands.</summary>
    [Fact]
    public void Its_AI_slams_a_Warden_within_reach()
    {
        CChara_Enemy014 lash = Enemy<CChara_Enemy014>(Code, 2.5f);
        Assert.True(FramesUntil(() => lash.m_ActNo is eACT.ATTACK1 or eACT.ATTACK2, 600), $"it never slammed; it is in {lash.m_ActNo}");
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 60), $"{lash.m_ActNo} never reached the Warden");
    }

    /// <summary>A Warden beyond 4 along x draws no slam, however near he stands in depth.</summary>
    [Fact]
    public void Its_AI_leaves_a_Warden_beyond_reach_alone()
    {
        CChara_Enemy014 lash = Enemy<CChara_Enemy014>(Code, 4.3f);
        for (int i = 0; i < 600; i++)
        {
            Warden.Transform.Position = Vector3.Zero;
            Frames(1);
            Assert.False(lash.m_ActNo is eACT.ATTACK1 or eACT.ATTACK2, "it slammed at a Warden out of reach");
        }
    }

    /// <summary>Rooted, it turns to a Warden behind it where it stands, and slams him there.</summary>
    [Fact]
    public void It_turns_on_the_spot_to_a_Warden_behind_it()
    {
        CChara_Enemy014 lash = Enemy<CChara_Enemy014>(Code, 2f);
        lash.Transform.Rotation = Quaternion.Identity;
        float x = lash.Transform.Position.X;
        Assert.True(FramesUntil(() => lash.m_ActNo is eACT.ATTACK1 or eACT.ATTACK2, 600), $"it never turned and slammed; it is in {lash.m_ActNo}");
        Assert.True(lash.IsFront(Warden), "it slams facing away from the Warden");
        Assert.Equal(x, lash.Transform.Position.X, 2);
    }

    /// <summary>It bursts up through the floor and stands.</summary>
    [Fact]
    public void It_comes_up_out_of_the_floor_and_stands()
    {
        StillEnemies();
        CChara_Enemy014 lash = Enemy<CChara_Enemy014>(Code, 3f);
        lash.ActNoReq(eACT.REPOP);
        Assert.True(FramesUntil(() => lash.m_ActNo == eACT.REPOP, 5));
        Assert.True(FramesUntil(() => lash.m_ActNo == eACT.KAMAE, 100), $"it never stood; it is in {lash.m_ActNo}");
    }

    /// <summary>Cut down, it plays the whole of its sinking before it goes, drops at its root and clears its area.</summary>
    [Fact]
    public void The_Warden_s_combo_kills_it_it_sinks_whole_drops_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy014 lash = Enemy<CChara_Enemy014>(Code, 1.5f);
        var area = AreaWait();
        lash.m_Life = 30;
        HashSet<CCharaBreak> debris = Debris();

        Assert.True(ComboUntilDead(lash, 20), $"the combo never felled it; it has {lash.m_Life} life");
        Assert.False(Warden.IsDestroyAttack(), "a finisher took a creature that none fits");
        Assert.True(FramesUntil(() => lash.m_ActNo == eACT.DEAD, 30), $"it never died; it is in {lash.m_ActNo}");
        Assert.False(FramesUntil(() => Gone(lash), 50), "it left before it had sunk");
        Assert.True(FramesUntil(() => Gone(lash), 100), "it never left");
        Assert.Equal(0, NewDebris(debris));
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "it dropped nothing");
        Assert.True(AreaCleared(area), "the fight's wait never saw it gone");
    }
}
