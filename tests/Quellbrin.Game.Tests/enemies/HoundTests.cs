using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The crust hound against the Warden: its AI's attacks land where they are meant to reach, and it dies, breaks and is finished.</summary>
public sealed class HoundTests : EnemyClassTest
{
    public HoundTests()
        : base("enemy002")
    {
    }

    /// <summary>
    /// The AI left to itself with the Warden standing still: the plain hound claws at close range; the pack kinds also
    /// back off to the middle band and breathe. Each attack, once started, takes life off the Warden where it stands.
    /// </summary>
    [Theory]
    [InlineData(CChara_Enemy002.CODE_ENEMY002A, 2.5f, eACT.ATTACK1, 0f, 3.5f)]
    [InlineData(CChara_Enemy002.CODE_ENEMY002D, 2.5f, eACT.ATTACK1, 0f, 3.5f)]
    [InlineData(CChara_Enemy002.CODE_ENEMY002B, 5.2f, eACT.SHOT1, 4.5f, 6f)]
    [InlineData(CChara_Enemy002.CODE_ENEMY002E, 5.2f, eACT.SHOT1, 4.5f, 6f)]
    public void Each_attack_its_AI_chooses_hits_the_Warden_where_it_stands(string code, float gap, eACT attack, float nearest, float farthest)
    {
        CChara_Enemy002 hound = Enemy<CChara_Enemy002>(code, gap);
        Assert.True(FramesUntil(() => hound.m_ActNo == attack, 1200), $"{code} never chose {attack}; it is in {hound.m_ActNo}");
        Assert.InRange(hound.Transform.Position.X - Warden.Transform.Position.X, nearest, farthest);
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 120), $"{attack} of {code} never reached the Warden");
        Assert.Equal(attack, hound.m_ActNo);
    }

    [Fact]
    public void The_claw_lands_inside_its_window_after_a_long_crouch()
    {
        CChara_Enemy002 hound = Enemy<CChara_Enemy002>(CChara_Enemy002.CODE_ENEMY002A, 2.5f);
        Assert.True(FramesUntil(() => hound.m_ActNo == eACT.ATTACK1, 600));
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 80));
        Assert.InRange(hound.m_ActionTime, 40f, 50f);

        // The claw's trail follows the figure's sixth node: it must be the near claw.
        Assert.Equal(5, hound.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!.GetNodeIndexFromName(CChara_Enemy002.NODE_LEFT_HAND, 0));
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_it_breaks_apart_drops_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy002 hound = Enemy<CChara_Enemy002>(CChara_Enemy002.CODE_ENEMY002A, 1.5f);
        var area = AreaWait();
        Assert.False(AreaCleared(area));
        hound.m_Life = 40;
        HashSet<CCharaBreak> debris = Debris();

        Assert.True(ComboUntilDead(hound, 20), $"the combo never felled it; it has {hound.m_Life} life");
        AssertLeftBrokenAndCleared(hound, "hound", debris, 4, "its body, tail and far arm", area);
    }

    [Fact]
    public void Finished_it_plays_its_reaction_to_the_end_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy002 hound = Enemy<CChara_Enemy002>(CChara_Enemy002.CODE_ENEMY002A, 1.2f);
        Finish(hound);
        Assert.True(FramesUntil(() => hound.m_ActionTime >= 85f, 120));
        Assert.False(hound.IsAnimEnd(), "the reaction ran out before the burst");
        Assert.False(Gone(hound));
        Assert.True(FramesUntil(() => Gone(hound), 30), "the finished hound never left");
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "the finished hound dropped nothing");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
        Assert.Equal(eACT.KAMAE, Warden.m_ActNo);
    }

    [Fact]
    public void The_lobby_s_hound_staggers_in_place_and_leaves_at_once_when_cut_down()
    {
        StillEnemies();
        AssertLobbyDeath(LobbyEnemy<CChara_Enemy002_Lobby>("enemy002_lobby", 1.5f), onGround: true);
    }

    /// <summary>The scripted drops from above and through the floating floors land it on its feet, and it stands.</summary>
    [Theory]
    [InlineData(eACT.EVENT3)]
    [InlineData(eACT.EVENT4)]
    public void Dropped_in_by_a_script_it_lands_and_stands(eACT entry)
    {
        StillEnemies();
        CChara_Enemy002 hound = Enemy<CChara_Enemy002>(CChara_Enemy002.CODE_ENEMY002A, 3f);
        hound.Transform.Position = new Vector3(3f, 4f, 0f);
        hound.ActNoReq(entry);
        Assert.True(FramesUntil(() => hound.m_ActNo == eACT.TAKEON, 200), $"it never landed; it is in {hound.m_ActNo} at {hound.Transform.Position}");
        Assert.True(FramesUntil(() => hound.m_ActNo == eACT.KAMAE, 100), $"it never stood; it is in {hound.m_ActNo}");
        Assert.InRange(hound.Transform.Position.Y, -0.1f, 0.1f);
    }

    /// <summary>A hound denied the claw, here because another holds an attack slot, bares its teeth instead.</summary>
    [Fact]
    public void A_hound_denied_the_claw_threatens()
    {
        ms_AIAttackChara[0] = Warden;
        CChara_Enemy002 hound = Enemy<CChara_Enemy002>(CChara_Enemy002.CODE_ENEMY002A, 2.6f);
        Assert.True(FramesUntil(() => hound.m_ActNo is eACT.ATTACK1 or eACT.ESCAPE or eACT.STARTUP1, 300), $"it did nothing; it is in {hound.m_ActNo}");
        Assert.Equal(eACT.STARTUP1, hound.m_ActNo);
    }

    /// <summary>Two plain hounds at a Warden who stands his ground: the nearer claws, and the other does not while it does.</summary>
    [Fact]
    public void Of_two_plain_hounds_the_nearer_claws_and_the_other_waits_its_turn()
    {
        Warden.m_BaseParam.m_Weight = ImmovableWeight;
        CChara_Enemy002 near = Enemy<CChara_Enemy002>(CChara_Enemy002.CODE_ENEMY002A, 2.2f);
        CChara_Enemy002 far = Enemy<CChara_Enemy002>(CChara_Enemy002.CODE_ENEMY002A, -3.3f);
        far.Transform.Rotation = Quaternion.Identity;
        Assert.True(FramesUntil(() => near.m_ActNo == eACT.ATTACK1 || far.m_ActNo == eACT.ATTACK1, 300), "neither clawed");
        Assert.Equal(eACT.ATTACK1, near.m_ActNo);
        Assert.False(FramesUntil(() => far.m_ActNo == eACT.ATTACK1, (int)(80 - near.m_ActionTime)), "both clawed at once");
    }

    /// <summary>Heavy enough that the hounds' bodies do not shove the Warden about.</summary>
    private const int ImmovableWeight = 1000;

    /// <summary>The fast kinds' rake cannot be parried; its warning mark stands over the head through the crouch.</summary>
    [Fact]
    public void A_fierce_hound_s_rake_shows_its_mark_over_the_head()
    {
        StillEnemies();
        CChara_Enemy002 hound = Enemy<CChara_Enemy002>(CChara_Enemy002.CODE_ENEMY002D, 3f);
        hound.ActNoReq(eACT.ATTACK1);
        Assert.True(FramesUntil(() => hound.m_ActNo == eACT.ATTACK1, 5));
        Frames(15);
        Vector3 mark = hound.GetNodePos("exclamation"), head = hound.GetNodePos("head");
        Assert.True(mark.Y > head.Y + 0.5f, $"the mark's node stands at {mark.Y:0.00}, the head at {head.Y:0.00}");
    }
}
