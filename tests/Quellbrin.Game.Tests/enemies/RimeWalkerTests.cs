using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The rime walker beside the Warden: nothing strikes it, its event poses loop, hold or take it away, it waits for him to come near, and left alone it paces.</summary>
public sealed class RimeWalkerTests : EnemyClassTest
{
    public RimeWalkerTests()
        : base("enemy015")
    {
    }

    private CChara_Enemy015 Walker(float gap)
    {
        StillEnemies();
        CChara_Enemy015 e = Enemy<CChara_Enemy015>(CChara_Enemy015.CODE_ENEMY015A, gap);
        e.m_bEventChara = false;
        return e;
    }

    private static string? Clip(CChara c) => c.GetMotGfx(eMOTGFXTYPE.BODY)?.GetPlayAnimName(0);

    [Fact]
    public void The_Warden_s_combo_passes_through_it_and_it_stays()
    {
        CChara_Enemy015 e = Walker(1.5f);
        int life = e.m_Life;
        Assert.Empty(e.m_DamageCollision);
        for (int i = 0; i < 8; i++)
        {
            Press(ePAD.X, 2);
            Release(10);
        }

        Assert.Equal(life, e.m_Life);
        Assert.Equal(0, (int)e.tstFLG(FLAG.DEAD | FLAG.DESTROY));
        Assert.False(Gone(e));
    }

    /// <summary>The looping poses start their action again at each end of their clip; the reach sways on in its second clip.</summary>
    [Theory]
    [InlineData(eACT.EVENT2, "event2")]
    [InlineData(eACT.EVENT5, "event5")]
    public void A_looping_pose_begins_again_at_each_end_of_its_clip(eACT act, string clip)
    {
        CChara_Enemy015 e = Walker(6f);
        e.ActNoReq(act);
        Assert.True(FramesUntil(() => e.m_ActNo == act && e.m_ActionTime > 10f, 20));
        Assert.True(FramesUntil(() => e.m_ActionTime < 2f, 200), "it never began again");
        Assert.Equal(act, e.m_ActNo);
        Assert.Equal(clip, Clip(e));
    }

    /// <summary>The reach for the light sways on in its second clip; the look back ends in the pointing, held until a script asks for something else.</summary>
    [Theory]
    [InlineData(eACT.EVENT1, "event1_2")]
    [InlineData(eACT.EVENT3, "event3_1")]
    public void A_held_pose_stays_in_its_last_clip(eACT act, string held)
    {
        CChara_Enemy015 e = Walker(6f);
        e.ActNoReq(act);
        Assert.True(FramesUntil(() => Clip(e) == held, 120), $"it plays {Clip(e)}");
        Frames(240);
        Assert.Equal(act, e.m_ActNo);
        Assert.Equal(held, Clip(e));
    }

    /// <summary>The leaving pose fades from frame 180 of its action over 30 frames and then removes the figure.</summary>
    [Fact]
    public void Leaving_it_fades_at_frame_180_and_is_gone_30_frames_later()
    {
        CChara_Enemy015 e = Walker(6f);
        float shown = e.m_ColorAnim[(int)eCOLORANIM.NORMAL].m_Color.A;
        e.ActNoReq(eACT.EVENT4);
        Assert.True(FramesUntil(() => e.m_ActNo == eACT.EVENT4 && e.m_ActionTime >= 175f, 200));
        Assert.Equal(shown, e.m_ColorAnim[(int)eCOLORANIM.NORMAL].m_Color.A);
        Assert.True(FramesUntil(() => e.m_ActionTime >= 195f, 30));
        Assert.InRange(e.m_ColorAnim[(int)eCOLORANIM.NORMAL].m_Color.A, 0.05f, 0.45f);
        Assert.False(Gone(e));
        Assert.True(FramesUntil(() => Gone(e), 30), "it was never removed");
        Assert.True(e.m_ActionTime <= 212f, $"removed at {e.m_ActionTime}");
    }

    /// <summary>It waits in its stance while the Warden is far or out of control, and points the moment he is within 4.</summary>
    [Fact]
    public void Waiting_it_points_once_the_Warden_comes_within_four()
    {
        CChara_Enemy015 e = Walker(7f);
        e.ActNoReq(eACT.EVENT7);
        Frames(150);
        Assert.Equal("stand", Clip(e));
        ms_bControl = false;
        Warden.Transform.Position = new Vector3(4f, 0f, 0f);
        Frames(100);
        Assert.Equal("stand", Clip(e));
        ms_bControl = true;
        Assert.True(FramesUntil(() => Clip(e) == "event3_1", 3), $"it plays {Clip(e)}");
        Warden.Transform.Position = new Vector3(-6f, 0f, 0f);
        Frames(100);
        Assert.Equal(eACT.EVENT7, e.m_ActNo);
        Assert.Equal("event3_1", Clip(e));
    }

    /// <summary>Startled, it turns to the Warden standing behind it and points.</summary>
    [Fact]
    public void Startled_it_turns_to_face_the_Warden_and_points()
    {
        CChara_Enemy015 e = Walker(3f);
        e.Transform.Rotation = Quaternion.Euler(0f, 0f, 0f);
        Frames(1);
        Assert.False(e.IsFront(Warden));
        e.ActNoReq(eACT.EVENT6);
        Assert.True(FramesUntil(() => Clip(e) == "event3_1", 120), $"it plays {Clip(e)}");
        Assert.True(FramesUntil(() => e.IsFront(Warden), 60), "it never turned to the Warden");
    }

    /// <summary>Left to itself, right of its home centre it walks to the left edge, and from there back to the right one.</summary>
    [Fact]
    public void Pacing_it_walks_its_home_area_edge_to_edge()
    {
        CChara_Enemy015 e = Enemy<CChara_Enemy015>(CChara_Enemy015.CODE_ENEMY015A, 8f);
        e.m_DefaultArrangementPos = new Vector3(7f, 0f, 0f);
        e.m_ActiveRangeRadius = 3f;
        Assert.True(FramesUntil(() => e.Transform.Position.X < 4.6f, 900), $"it never reached the left edge; it is at {e.Transform.Position}");
        Assert.Equal(new Vector3(4f, 0f, 0f), e.m_AIEnemy015_AITargetPos);
        Assert.True(FramesUntil(() => e.m_AIEnemy015_AITargetPos.X > 9.9f, 600), "it never made for the right edge");
        Assert.True(FramesUntil(() => e.Transform.Position.X > 7.5f, 600), $"it never walked back past the centre; it is at {e.Transform.Position}");
    }
}
