/*
 * Drives characters through jumps from the back lane, drops through floating floors, and currents
 * and lifts. Each test builds its floor from boxes, requests the action with ActNoReq and steps
 * frames while reading speed, flags and position. No auto-move box is present: its type, position
 * and per-frame mark are written straight onto the character.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Chara;

public sealed class FieldMoveTests : CharaTest
{
    private static bool OnFloor(CChara c) => c.tstPRGFLG(CChara.PRG_FLAG.FLOAT) == 0;

    /// <summary>A character whose first event action is the jump in from the back lane.</summary>
    private sealed class LaneJumper : CChara
    {
        /// <summary>
        /// Routing EVENT1 to ActZJumpMove lets the test start the jump with a plain action request.
        /// </summary>
        protected override bool ActEvent1() => ActZJumpMove(CSoundManager.eID.FOOT1);
    }

    [Fact]
    public void A_back_lane_character_jumps_forward_and_lands_on_the_play_plane()
    {
        // Two units high and centred at -1, the box has its top at 0, the height the landing is
        // checked against.
        Box("ground", new Vector3(0f, -1f, 0f), new Vector3(200f, 2f, 60f));
        LaneJumper c = Spawn<LaneJumper>(new Vector3(0f, 0f, CChara.BackLaneDepth), 1, 0f, false, EnemyCode);
        Frames(2);
        c.m_bBack = c.m_bNotZFix = true;
        c.ActNoReq(CChara.eACT.EVENT1);
        Assert.True(FramesUntil(() => !OnFloor(c), 40));
        Assert.True(c.m_bForceNumCount);
        Assert.True(FramesUntil(() => OnFloor(c), 300));
        Assert.Equal(0f, c.Transform.Position.Z, 1);
        Assert.Equal(0f, c.Transform.Position.Y, 2);
        Assert.False(c.m_bBack);
        Assert.False(c.m_bForceNumCount);
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.KAMAE, 40));
    }

    [Theory]
    [InlineData(0.2f, CChara.HiDashSpeed)]
    [InlineData(0.05f, 0.05f)]
    public void A_drop_keeps_at_most_a_high_dash_and_passes_the_floating_floor_for_a_while(float speed, float kept)
    {
        Ground();
        Box("shelf", new Vector3(0f, 2.5f, 0f), new Vector3(40f, 0.2f, 20f), dropThrough: true);
        CChara c = Spawn(new Vector3(0f, 2.6f, 0f));
        Frames(3);
        Assert.True(OnFloor(c));
        // The dash state and speed must be in place before the request, because the drop works
        // from the speed it finds: 0.2 is cut to HiDashSpeed, while 0.05 is below it and stays.
        c.setACTFLG(CChara.ACT_FLAG.STAND_FORWARD | CChara.ACT_FLAG.DASH);
        c.m_XSpd = speed;
        c.ActNoReq(CChara.eACT.GETDOWN);
        Frames(1);
        Assert.Equal(kept, c.m_XSpd, 4);
        Assert.NotEqual(0, (int)c.tstNOTFLG(CChara.NOT_FLAG.FLOATFLOORHIT));
        // While this flag is up the shelf does not stop the fall. It has to clear by itself, and
        // the ground below must still catch the character.
        Assert.True(FramesUntil(() => c.tstNOTFLG(CChara.NOT_FLAG.FLOATFLOORHIT) == 0, 30));
        Assert.True(FramesUntil(() => OnFloor(c), 200));
        Frames(2);
        Assert.Equal(0f, c.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(ePAD.LEFT, 0.1f)]
    [InlineData(ePAD.NONE, 0.2f)]
    public void A_current_is_slowed_by_holding_back_and_speeds_up_when_let_go(ePAD held, float top)
    {
        Ground();
        CChara c = Spawn(new Vector3(0f, 0f, 0f));
        Frames(2);
        c.m_AutoMoveType = CFieldAutoMoveBox.eTYPE.MOVE;
        c.m_AutoMoveAngle = 0f;
        c.ActNoReq(CChara.eACT.AUTOMOVE);
        Hold(c, held);
        Assert.True(FramesUntil(() => c.m_ActStep == 2, 60));
        for (int i = 0; i < 10; i++)
        {
            // The mark is renewed before each frame, as a box would do while the character is
            // inside it.
            c.orPRGFLG(CChara.PRG_FLAG.AUTOMOVE);
            Frames(1);
        }

        Assert.Equal(top, c.m_XSpd, 3);
        Assert.Equal(0f, c.m_YSpd, 3);
    }

    [Fact]
    public void A_lift_brakes_over_its_box_and_lets_the_character_fall_once_it_has_hung_a_while()
    {
        Ground();
        CChara c = Spawn(new Vector3(0f, 0f, 0f));
        Frames(2);
        c.m_AutoMoveType = CFieldAutoMoveBox.eTYPE.FLOAT;
        // The box centre is 0.05 to the side, inside the 0.1 within which the sideways
        // acceleration turns to braking, and 3 above, so the lift still rises.
        c.m_AutoMoveBoxPos = new Vector3(0.05f, 3f, 0f);
        c.ActNoReq(CChara.eACT.AUTOMOVE);
        c.orPRGFLG(CChara.PRG_FLAG.AUTOMOVE);
        Frames(1);
        c.orPRGFLG(CChara.PRG_FLAG.AUTOMOVE);
        Frames(1);
        Assert.True(c.m_YSpd > 0f);
        Assert.True(c.m_XAcc < 0f, "braking within 0.1 of the box");

        // Out of the box: the box no longer marks the character.
        c.clrPRGFLG(CChara.PRG_FLAG.AUTOMOVE);
        Frames(20);
        // Losing the mark does not end the action at once: it must outlast 20 frames and give way
        // to FALL within the next 60.
        Assert.Equal(CChara.eACT.AUTOMOVE, c.m_ActNo);
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.FALL, 60));
        Assert.True(FramesUntil(() => OnFloor(c), 300));
    }
}
