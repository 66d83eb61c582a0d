/*
 * Brings the roller into the field by one of two entrance actions, both ending in EndToKamae.
 * ActEvent1 moves it along Z until it crosses 0, timing its change of clip from the starting
 * distance and shedding crumbs on the way. ActEvent2 drops it from the air with body and damage
 * switched off by flags, then plays the landing. The roll in keeps its side, laps and timers in
 * the same scratch arrays as the attacks, so step 0 must set them afresh.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The entrances: rolling in from a depth lane to the front, and dropping in from above.</summary>
public partial class CChara_Enemy008
{
    [FigureClip] private const string CLIP_EVENT1 = "event1";
    [FigureClip] private const string CLIP_EVENT2 = "event2";
    [FigureClip] private const string CLIP_EVENT2_1 = "event2_1";

    /// <summary>The depth speed of the roll in, and the frames before arrival at which it starts to brake.</summary>
    private const float LaneSpeed = 0.4f, BrakeAhead = 45f, LaneBrake = -0.0025f;

    /// <summary>Scratch slots of the roll in: the side it comes from, the laps of its clip, and the braking time.</summary>
    private const int LaneSideSlot = 0, LapSlot = 1, BrakeTimeSlot = 0, LaneCrumbSlot = 1;

    private const float DropSpeed = -0.225f, DropPull = -0.00786f;

    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.FORWARD | ACT_FLAG.ATTACK);
                orPRGFLG(PRG_FLAG.FITFLOOR);
                PlayAnim(CLIP_RUN);
                m_bForceNumCount = true;
                float z = Transform.Position.Z;
                // Remembers the side because the crossing test in step 2 depends on it. A start at
                // exactly 0 counts as side 1.
                m_ScripteTmp[LaneSideSlot] = z > 0f ? 0 : 1;
                SetZSpd(z > 0f ? -LaneSpeed : LaneSpeed, 0f);
                // Travel time less 45 frames: from z 40 it is 40 / 0.4 - 45 = 55. Nearer than 18
                // the result is negative, and the change of clip comes at once.
                m_ScripteFTmp[BrakeTimeSlot] = (MathF.Abs(z) / LaneSpeed) - BrakeAhead;
                m_ScripteTmp[LapSlot] = 0;
                m_ScripteFTmp[LaneCrumbSlot] = 0f;
                SetYSpd(0f, 0f);
                AddActStep();
                // Falls into step 1 in the same call, so a braking time already past is acted on
                // without losing a frame.
                goto case 1;
            case 1:
                if (m_ActionTime >= m_ScripteFTmp[BrakeTimeSlot])
                {
                    m_XAcc = LaneBrake;
                    PlayAnim(CLIP_EVENT1);
                    AddActStep();
                }
                else if (IsAnimEnd())
                {
                    PlayAnim(CLIP_RUN);
                }

                break;
            case 2:
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_RUN);
                    // A lap here means that the event1 clip has played out; step 3 then need not
                    // wait for a clip to end.
                    m_ScripteTmp[LapSlot]++;
                }

                // Looks one frame ahead: at z 0.3 with speed -0.4 the next place is -0.1, so the
                // crossing is noticed before it happens.
                float next = Transform.Position.Z + m_ZSpd;
                if (m_ScripteTmp[LaneSideSlot] == 1 ? next >= 0f : next <= 0f)
                {
                    AddActStep();
                }

                break;
            case 3 when IsAnimEnd() || m_ScripteTmp[LapSlot] != 0:
                Vector3 p = Transform.Position;
                // Steps of 0.4 need not land on 0, so the depth is set to exactly 0 before the
                // speed is cleared.
                Transform.Position = new Vector3(p.X, p.Y, 0f);
                SetZSpd(0f, 0f);
                ClearBackCharaSeetting();
                return EndToKamae();
        }

        Crumbs(LaneCrumbSlot, CrumbEvery);
        return true;
    }

    protected override bool ActEvent2()
    {
        switch (m_ActStep)
        {
            case 0:
                Log.Info("dung event2");
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
                SetFloat();
                SetYSpd(DropSpeed, DropPull);
                PlayAnim(CLIP_EVENT2);
                Log.Info("ActEvent2 TakeOn:" + m_ActNo);
                // Names this same action as the one for the landing; step 1 relies on ActEvent2
                // still running when the floating ends.
                m_ActTakeOnRev = m_ActNo;
                AddActStep();
                break;
            // The landing is recognised by the end of the float state, not by a frame, so the drop
            // may start from different heights.
            case 1 when !IsFloatState():
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_EVENT2_1);
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                // Clears what is left of the fall speed and its pull before the landing clip plays
                // out.
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
