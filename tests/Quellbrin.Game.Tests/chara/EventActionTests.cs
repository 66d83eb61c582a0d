/*
 * Requests one scripted action on a standing character and polls m_ActNo until it has begun and
 * until it has ended or taken effect. Timing is read from m_ActionTime at the moment the effect
 * shows, so each polling loop must stop on that very frame.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Chara;

public sealed class EventActionTests : CharaTest
{
    [Theory]
    [InlineData(true, 45f)]
    [InlineData(false, 87f)]
    public void A_crystal_break_strikes_the_touched_box_sooner_in_exceed_mode(bool exceed, float strikeAt)
    {
        CChara c = Standing();
        var other = new GameObject("crystal_other").AddComponent<CFieldCrystalBreakBox>();
        var touched = new GameObject("crystal").AddComponent<CFieldCrystalBreakBox>();
        // The box with the other id is created first, so a strike that took the first box found
        // instead of matching m_TouchCystalBreakBoxId would fail.
        other.m_Id = 1;
        touched.m_Id = 2;
        c.m_TouchCystalBreakBoxId = 2;
        if (exceed)
        {
            c.orPRGFLG(CChara.PRG_FLAG.EXCEED);
        }

        c.ActNoReq(CChara.eACT.CRYSTALBREAK);
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.CRYSTALBREAK, 5));
        Assert.True(FramesUntil(() => !touched.GameObject.ActiveSelf, 200));
        Assert.InRange(c.m_ActionTime, strikeAt, strikeAt + 2f);
        Assert.True(other.GameObject.ActiveSelf);
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.KAMAE, 40));
    }

    [Fact]
    public void The_leaving_event_fades_the_character_out_and_removes_it_after_210_frame_units()
    {
        CChara c = Standing();
        c.ActNoReq(CChara.eACT.EVENT6);
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.EVENT6, 5));
        // Either sign of removal ends the wait, since the character may be flagged or already
        // inactive when it is checked.
        Assert.True(FramesUntil(() => c.tstFLG(CChara.FLAG.DESTROY) != 0 || !c.m_bActive, 300));
        Assert.InRange(c.m_ActionTime, 209f, 212f);
        Assert.True(c.m_ColorAnim[(int)CChara.eCOLORANIM.NORMAL].m_Color.A < 0.1f);
    }

    [Fact]
    public void A_revival_lies_down_wakes_up_and_leaves_the_character_invulnerable()
    {
        CChara c = Standing();
        c.ActNoReq(CChara.eACT.RESPAWN);
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.RESPAWN, 5));
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.KAMAE, 200));
        // A small action time shows the stance has only just begun, so m_Muteki is read before it
        // has run down far.
        Assert.True(c.m_ActionTime < 5f);
        Assert.InRange(c.m_Muteki, 110f, 120f);
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_RESPAWN));
    }
}
