using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The burrower against the Warden: its swings and its three weapons land where they reach, it hides and bursts out, dies, breaks and is finished.</summary>
public sealed class BurrowerTests : EnemyClassTest
{
    public BurrowerTests()
        : base("enemy004")
    {
    }

    /// <summary>Each swing and weapon, asked for as its AI's pad bits ask, takes life off a Warden standing where it reaches.</summary>
    [Theory]
    [InlineData(eACT.ATTACK1, 0, 2.4f)]
    [InlineData(eACT.ATTACK2, 0, 2.4f)]
    [InlineData(eACT.DOWNATTACK1, 0, 2f)]
    [InlineData(eACT.UPATTACK1, 0, 2f)]
    [InlineData(eACT.FDOWNATTACK1, 0, 1.8f)]
    [InlineData(eACT.SHOT1, 0, 3f)]
    [InlineData(eACT.SHOT1, 1, 17f)]
    [InlineData(eACT.SHOT1, 2, 5f)]
    public void Each_attack_hits_the_Warden_where_it_reaches(eACT attack, int weapon, float gap)
    {
        StillEnemies();
        CChara_Enemy004 e = Enemy<CChara_Enemy004>(CChara_Enemy004.CODE_ENEMY004B, gap, attack == eACT.FDOWNATTACK1 ? 1.2f : 0f);
        e.m_Enemy004_Shot1WeaponCount = weapon;
        int life = Warden.m_Life;
        e.ActNoReq(attack);
        Assert.True(FramesUntil(() => e.m_ActNo == attack, 5), $"it never began {attack}; it is in {e.m_ActNo}");
        bool hit = false;
        for (int i = 0; i < 300 && !hit; i++)
        {
            // The mines hang where they arm, a trap in the air: the Warden steps under the lowest.
            Warden.Transform.Position = attack == eACT.SHOT1 && weapon == 0 && LowestArmedMine() is { } mine
                ? new Vector3(mine.X, 0f, 0f) : Vector3.Zero;
            Frames(1);
            hit = Warden.m_Life < life;
        }

        Assert.True(hit, $"{attack} (weapon {weapon}) never reached the Warden {gap} ahead; it is in {e.m_ActNo} at {e.Transform.Position}");
    }

    private Vector3? LowestArmedMine()
    {
        var shots = new List<CShotInstance>();
        World.FindComponents(shots);
        CShotInstance? low = null;
        foreach (CShotInstance s in shots)
        {
            if (s.m_MoveType == CShotInstance.eMOVTYPE.FMINE && s.m_bHitCheck && (low == null || s.Transform.Position.Y < low.Transform.Position.Y))
            {
                low = s;
            }
        }

        return low?.Transform.Position;
    }

    /// <summary>Left to itself at close range, the plain kind rakes, and the rake takes life off the Warden.</summary>
    [Fact]
    public void Its_AI_closes_in_and_rakes()
    {
        CChara_Enemy004 e = Enemy<CChara_Enemy004>(CChara_Enemy004.CODE_ENEMY004A, 2.2f);
        Assert.True(FramesUntil(() => e.m_ActNo is eACT.ATTACK1 or eACT.UPATTACK1 or eACT.SHOT1, 1200), $"it never attacked; it is in {e.m_ActNo}");
        Assert.Equal(eACT.ATTACK1, e.m_ActNo);
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 60), "the rake never reached the Warden");
    }

    /// <summary>An armed kind fires at its first choice: the mines first, then the threshold drops to two and the missile is next.</summary>
    [Fact]
    public void An_armed_kind_fires_its_mines_first()
    {
        CChara_Enemy004 e = Enemy<CChara_Enemy004>(CChara_Enemy004.CODE_ENEMY004C, 4f);
        Assert.True(FramesUntil(() => e.m_ActNo is eACT.ATTACK1 or eACT.UPATTACK1 or eACT.DOWNATTACK1 or eACT.SHOT1, 600), $"it never attacked; it is in {e.m_ActNo}");
        Assert.Equal(eACT.SHOT1, e.m_ActNo);
        Assert.True(FramesUntil(() => LowestArmedMine() != null, 120), "no mine ever armed");
        Assert.Equal(1, e.m_Enemy004_Shot1WeaponCount);
        Assert.Equal(2, e.m_Enemy004_Shot1AttackNextCount);
        Assert.Equal(0, e.m_Enemy004_Shot1AttackCount);
    }

    /// <summary>The combo: every rake that lands lets the AI press the next; the plain kind stops after its second.</summary>
    [Fact]
    public void The_plain_kind_rakes_twice_in_a_combo()
    {
        Warden.m_BaseParam.m_Weight = 1000;
        CChara_Enemy004 e = Enemy<CChara_Enemy004>(CChara_Enemy004.CODE_ENEMY004A, 2.2f);
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.ATTACK1, 1200), $"it never raked; it is in {e.m_ActNo}");
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.ATTACK2, 60), $"the combo never went on; it is in {e.m_ActNo}");
    }

    /// <summary>Hidden, it cannot be hit and shows no shadow; a Warden within two units wakes it, and it bursts out and stands.</summary>
    [Fact]
    public void Hidden_it_waits_until_the_Warden_comes_close_then_bursts_out()
    {
        StillEnemies();
        CChara_Enemy004 e = Enemy<CChara_Enemy004>(CChara_Enemy004.CODE_ENEMY004A, 4f);
        e.ActNoReq(eACT.EVENT3);
        Frames(30);
        Assert.Equal(eACT.EVENT3, e.m_ActNo);
        Assert.NotEqual(0, (int)e.tstNOTFLG(NOT_FLAG.DAMAGE));
        e.Transform.Position = new Vector3(1.5f, 0f, 0f);
        Assert.True(FramesUntil(() => e.m_bEnemy004_HideEnd, 5), "the Warden close by never woke it");
        Assert.Equal(0, (int)e.tstNOTFLG(NOT_FLAG.DAMAGE));
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.KAMAE, 200), $"it never stood after bursting out; it is in {e.m_ActNo}");
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_it_breaks_apart_drops_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy004 e = Enemy<CChara_Enemy004>(CChara_Enemy004.CODE_ENEMY004A, 1.5f);
        var area = AreaWait();
        e.m_Life = 40;
        HashSet<CCharaBreak> debris = Debris();
        Assert.True(ComboUntilDead(e, 20), $"the combo never felled it; it has {e.m_Life} life");
        AssertLeftBrokenAndCleared(e, "burrower", debris, 3, "its body, head and arm", area);
    }

    [Fact]
    public void Finished_it_loses_tongue_head_and_arm_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy004 e = Enemy<CChara_Enemy004>(CChara_Enemy004.CODE_ENEMY004A, 1.2f);
        HashSet<CCharaBreak> debris = Debris();
        Finish(e);
        Assert.True(FramesUntil(() => e.m_ActionTime >= 118f, 160));
        Assert.False(e.IsAnimEnd(), "the reaction ran out before the burst");
        Assert.True(NewDebris(debris) >= 2, "the tongue and head cuts broke nothing off");
        Assert.True(FramesUntil(() => Gone(e), 30), "the finished burrower never left");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    [Fact]
    public void The_lobby_s_burrower_staggers_in_place_and_leaves_at_once_when_cut_down()
    {
        StillEnemies();
        AssertLobbyDeath(LobbyEnemy<CChara_Enemy004_Lobby>("enemy004_lobby", 1.5f), onGround: true);
    }

    /// <summary>
    /// Dying, the field's burrower blurs the picture out from its explosion, half a unit over its body; the lobby's
    /// blurs it out from the body itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Its_death_blurs_the_picture_out_from_the_explosion_in_the_field_and_from_the_body_in_the_lobby(bool lobby)
    {
        StillEnemies();
        World.Scenes.LoadAdditive("camerarig");
        Frames(3);
        CCamera cam = CCamera.GetCamera()!;
        CChara e = lobby ? LobbyEnemy<CChara_Enemy004_Lobby>("enemy004_lobby", 1.5f) : Enemy<CChara_Enemy004>(CChara_Enemy004.CODE_ENEMY004A, 1.5f);
        e.ActNoReq(eACT.DEAD);
        Assert.True(FramesUntil(() => cam.m_RadialBulur!.m_Step != CRadialBlur.eSTEP.NONE, 5), "its death blurred nothing");
        float body = cam.m_Camera!.WorldToScreenPoint(e.GetNodePos(CChara_Enemy004.NODE_BODY)).Y;
        float explosion = cam.m_Camera.WorldToScreenPoint(e.GetNodePos(CChara_Enemy004.NODE_BODY) + new Vector3(0f, 0.5f, 0f)).Y;
        float centre = cam.m_RadialBulur!.m_CenterY;
        Assert.Equal(lobby, MathF.Abs(centre - body) < MathF.Abs(centre - explosion));
    }
}
