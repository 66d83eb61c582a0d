using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The glass giant, played by requests as its scripts play it: each stomp strikes a Warden where its foot comes down,
/// inside its window; its warnings show once a mission; its shadow sinks to 12 and no lower; it never shows a gauge.
/// </summary>
public sealed class GiantTests : EnemyClassTest
{
    private const string Code = "boss007a";

    /// <summary>The right foot lands this far along the giant's own +x.</summary>
    private const float RightFootX = 2000f / 176.5f;

    public GiantTests()
        : base(Code)
    {
        StillEnemies();
        foreach (CGameManager.eFLAG shown in (ReadOnlySpan<CGameManager.eFLAG>)[CGameManager.eFLAG.MISSION_TMP80, CGameManager.eFLAG.MISSION_TMP81, CGameManager.eFLAG.MISSION_TMP82, CGameManager.eFLAG.MISSION_TMP83])
        {
            CGameManager.GameData.SetFlag(shown, false);
        }
    }

    private CChara_Boss007 Giant(float x)
    {
        CChara_Boss007 giant = Enemy<CChara_Boss007>(Code, x);
        giant.Transform.Rotation = Quaternion.Identity;
        giant.m_bAI = false;
        Frames(1);
        return giant;
    }

    /// <summary>The frame of the action at which the Warden, pinned where the foot lands, is first hit; -1 when never.</summary>
    private float FirstHitFrame(CChara_Boss007 giant, eACT act, Vector3 at, int limit)
    {
        giant.ActNoReq(act);
        Assert.True(FramesUntil(() => giant.m_ActNo == act, 5));
        int life = Warden.m_Life;
        for (int i = 0; i < limit; i++)
        {
            Warden.Transform.Position = at;
            Frames(1);
            if (Warden.m_Life < life)
            {
                return giant.m_ActionTime;
            }
        }

        return -1f;
    }

    /// <summary>Each stomp strikes a Warden standing where the foot comes down, inside its window and not before.</summary>
    [Theory]
    [InlineData(eACT.ATTACK3, true, 74f, 86f)]
    [InlineData(eACT.ATTACK4, false, 74f, 86f)]
    [InlineData(eACT.ATTACK7, false, 74f, 86f)]
    public void Each_stomp_strikes_where_its_foot_comes_down_inside_its_window(eACT stomp, bool right, float from, float to)
    {
        CChara_Boss007 giant = Giant(-4f);
        Vector3 at = new(giant.Transform.Position.X + (right ? RightFootX : -1f), 0f, 0f);
        float hit = FirstHitFrame(giant, stomp, at, 200);
        Assert.InRange(hit, from, to);
        Assert.NotEqual(0, (int)giant.tstNOTFLG(NOT_FLAG.GAUGE | NOT_FLAG.AREANUM));
    }

    /// <summary>
    /// The hunting stomp moves the giant over the Warden and lands on him, then comes round again: not before the
    /// Warden it knocked down is back on his feet and has had some seconds to walk out from under the next one.
    /// </summary>
    [Fact]
    public void The_hunting_stomp_lands_on_the_Warden_and_comes_round_again()
    {
        CChara_Boss007 giant = Giant(-12f);
        float first = FirstHitFrame(giant, eACT.ATTACK2, Vector3.Zero, 200);
        Assert.InRange(first, 95f, 101f);
        Assert.InRange(giant.Transform.Position.X, -1.01f, 1.01f);
        int life = Warden.m_Life;
        bool again = false;
        int standing = -1, frame = 0;
        for (; frame < 700 && !again; frame++)
        {
            Warden.Transform.Position = new Vector3(6f, 0f, 0f);
            Frames(1);
            again = Warden.m_Life < life;
            if (standing < 0 && Warden.m_ActNo == eACT.KAMAE)
            {
                standing = frame;
            }
        }

        Assert.True(again, "the next stomp never came down on the Warden where he had gone");
        Assert.InRange(standing, 1, frame);
        Assert.True(frame - standing >= 240, $"the Warden stood only {frame - standing} frames before the next stomp");
        Assert.InRange(giant.Transform.Position.X, 4.99f, 7.01f);
        Assert.Equal(3, giant.m_AttackCollision.Count);
    }

    /// <summary>A fixed stomp's warning shows once a mission, but a second still strikes in the same window.</summary>
    [Fact]
    public void A_second_fixed_stomp_warns_no_more_but_still_strikes()
    {
        CChara_Boss007 giant = Giant(-4f);
        Vector3 at = new(giant.Transform.Position.X + RightFootX, 0f, 0f);
        Assert.InRange(FirstHitFrame(giant, eACT.ATTACK3, at, 200), 74f, 86f);
        Frames(5);
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.MISSION_TMP83), "the first stomp's warning left no mark");
        giant.ActNoReq(eACT.KAMAE);
        Frames(200);
        Assert.InRange(FirstHitFrame(giant, eACT.ATTACK3, at, 200), 74f, 86f);
    }

    /// <summary>The shadow sinks toward 12 and stops there; raised, it has no limit; without one, the stomp still strikes.</summary>
    [Fact]
    public void Its_shadow_sinks_no_lower_than_12_and_without_one_the_stomps_still_strike()
    {
        CChara_Boss007 giant = Giant(-4f);
        Transform shadow = giant.Transform.Find(CChara_Boss007.EventShadowProjectorName)!;
        giant.InitEventShadowProjector(2f);
        Assert.True(shadow.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(2f, 15f, shadow.LocalPosition.Z), shadow.LocalPosition);
        for (int i = 0; i < 400; i++)
        {
            giant.UpdateEventShadowProjector(-2f);
        }

        Assert.Equal(12f, shadow.LocalPosition.Y, 3);
        for (int i = 0; i < 400; i++)
        {
            giant.UpdateEventShadowProjector(2f);
        }

        Assert.True(shadow.LocalPosition.Y > 20f, $"the raised shadow stopped at {shadow.LocalPosition.Y}");

        shadow.GameObject.Destroy();
        Frames(1);
        Assert.InRange(FirstHitFrame(giant, eACT.ATTACK7, new Vector3(giant.Transform.Position.X - 1f, 0f, 0f), 200), 74f, 86f);
    }
}
