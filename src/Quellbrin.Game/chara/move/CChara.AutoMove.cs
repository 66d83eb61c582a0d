/*
 * Drives the AUTOMOVE action as two step machines, one for a current and one for a lift, chosen by
 * m_AutoMoveType. Each call of ActAutoMove runs the step in m_ActStep: the first takes the
 * character off the floor, the middle ones carry it, and the last hands it back to falling. Both
 * machines watch PRG_FLAG.AUTOMOVE, whose clearing lets the ride end. They keep their state in the
 * shared scratch arrays m_ScripteFTmp and m_ScripteTmp, so the values must be set again on each
 * entry.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The field's auto-move boxes: a current that carries the character along, or a lift that floats it up.</summary>
public partial class CChara
{
    /// <summary>Where the box that started the move stands, what it does, and its angle in degrees.</summary>
    public Vector3 m_AutoMoveBoxPos;
    /// <summary>
    /// FLOAT selects the lift; any other value runs the current.
    /// </summary>
    public CFieldAutoMoveBox.eTYPE m_AutoMoveType;
    public float m_AutoMoveAngle;

    private const float AutoMoveRise = 0.05f, AutoMoveRiseBrake = 0.001f;

    /// <summary>The carried move: when the current takes hold, its speed bounds and how fast the lever changes it.</summary>
    private const float CurrentGripTime = 32f, CurrentSpeed = 0.125f, CurrentMinSpeed = 0.1f, CurrentMaxSpeed = 0.2f;
    private const float CurrentSpeedChange = 0.01f, CurrentLift = 0.045f, CurrentLeaveTime = 16f, CurrentExitBrake = 0.002f;

    /// <summary>
    /// Indices into m_ScripteFTmp, filled when the current takes hold in step 1.
    /// </summary>
    private const int CurrentSpeedSlot = 0, CurrentChangeSlot = 1, CurrentTimeSlot = 2;

    /// <summary>The floated move: drift towards the box, how close counts as over it, the lift, and the hang after leaving.</summary>
    private const float LiftDrift = 0.0175f, LiftBrake = 0.001f, LiftCatch = 0.1f, LiftRise = 0.075f, LiftHangTime = 30f, LiftExitSpeed = 0.1f;

    /// <summary>
    /// The braking mark lies in the integer array m_ScripteTmp and the other two in m_ScripteFTmp,
    /// so the two zeros do not collide.
    /// </summary>
    private const int LiftBrakingSlot = 0, LiftTimeSlot = 0, LiftBrakeSlot = 1;

    protected virtual bool ActAutoMove()
    {
        if (m_AutoMoveType == CFieldAutoMoveBox.eTYPE.FLOAT)
        {
            ActAutoMove_FLOAT();
        }
        else
        {
            ActAutoMove_MOVE();
        }

        return true;
    }

    /// <summary>
    /// The foot offset is set only when the character was not floating yet, which is why the flag
    /// is tested before SetFloat. NOT_FLAG.TAKEON, set here, stays on for the ride until the last
    /// step of either machine clears it.
    /// </summary>
    private void BeginAutoMove(string anim)
    {
        if (tstPRGFLG(PRG_FLAG.FLOAT) == 0)
        {
            SetTakeOnOffset(FOOT_OFFSET, false);
        }

        SetFloat();
        setACTFLG(ACT_FLAG.FLOAT_ATTACK);
        orNOTFLG(NOT_FLAG.TAKEON);
        setATKFLG(0);
        SetWeaponDefaultAnim();
        PlayAnim(anim);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
    }

    private void ActAutoMove_MOVE()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginAutoMove("automove");
                SetXSpd(0f, 0f);
                SetYSpd(AutoMoveRise, -AutoMoveRiseBrake);
                m_ActTakeOnRev = eACT.AUTOMOVE;
                AddActStep();
                break;
            // Until the grip time is reached no case matches, and the character goes on with the
            // rise begun in step 0.
            case 1 when IsActionTime(CurrentGripTime):
                SetBaseRot(CurrentAngle());
                m_ScripteFTmp[CurrentSpeedSlot] = CurrentSpeed;
                m_ScripteFTmp[CurrentChangeSlot] = 0f;
                m_ScripteFTmp[CurrentTimeSlot] = 0f;
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                // Rides in the same update, as the speeds have just been zeroed and would
                // otherwise leave the character standing for a frame.
                RideCurrent();
                break;
            case 2:
                RideCurrent();
                break;
            case 3 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT);
                clrNOTFLG(NOT_FLAG.TAKEON);
                SetYSpd(0f, -Gravity);
                m_FloatDirXSpd = 1f;
                PlayAnim("fall");
                AddActStep();
                break;
        }
    }

    /// <summary>The box's angle as the figure leans: mirrored when the character faces the other way.</summary>
    private float CurrentAngle() => MathF.Abs(Transform.EulerAngles.Y) > 90f ? -m_AutoMoveAngle : m_AutoMoveAngle;

    private void RideCurrent()
    {
        // The time counts from the grip, not from leaving the box, so a very short box still
        // carries the character for more than 16 units. The forward speed is kept and braked from
        // here.
        if (m_ScripteFTmp[CurrentTimeSlot] > CurrentLeaveTime && tstPRGFLG(PRG_FLAG.AUTOMOVE) == 0)
        {
            PlayAnim("automove_1");
            SetBaseRot(GetFloorRoll(false));
            m_XAcc = -CurrentExitBrake;
            SetYSpd(0f, 0f);
            AddActStep();
            return;
        }

        ref float speed = ref m_ScripteFTmp[CurrentSpeedSlot];
        ref float change = ref m_ScripteFTmp[CurrentChangeSlot];
        // Only LEFT slows the ride; with no lever the speed grows by 0.01 a call, so from 0.125 it
        // reaches the 0.2 bound on the eighth.
        change = (m_Pad.normal & ePAD.LEFT) != 0 ? -CurrentSpeedChange : CurrentSpeedChange;
        if (speed <= CurrentMinSpeed || speed >= CurrentMaxSpeed)
        {
            speed = Math.Clamp(speed, CurrentMinSpeed, CurrentMaxSpeed);
            if ((speed <= CurrentMinSpeed && change < 0f) || (speed >= CurrentMaxSpeed && change > 0f))
            {
                change = 0f;
            }
        }

        // At 30 degrees and speed 0.125 this gives about 0.108 forward and 0.0625 up; holding UP
        // then makes the rise 0.1075. UP wins when both levers are held.
        float a = CurrentAngle() * MathF.PI / 180f;
        m_XSpd = MathF.Cos(a) * speed;
        m_YSpd = MathF.Sin(a) * speed;
        // Applied after the speeds are taken, so the lever's change shows from the next call.
        speed = Math.Clamp(speed + change, CurrentMinSpeed, CurrentMaxSpeed);
        if ((m_Pad.normal & ePAD.UP) != 0)
        {
            m_YSpd += CurrentLift;
        }
        else if ((m_Pad.normal & ePAD.DOWN) != 0)
        {
            m_YSpd -= CurrentLift;
        }

        m_ScripteFTmp[CurrentTimeSlot] += libdef.GetDeltaTimeCount();
    }

    private void ActAutoMove_FLOAT()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginAutoMove("automove_float");
                m_ScripteTmp[LiftBrakingSlot] = 0;
                m_ScripteFTmp[LiftTimeSlot] = 0f;
                // X speed runs along the facing, so a box behind gives -0.0175, and the brake
                // stored for FloatToBox gets the opposite sign, here +0.001.
                float toward = IsAhead(m_AutoMoveBoxPos.X) ? 1f : -1f;
                SetXSpd(toward * LiftDrift, 0f);
                m_ScripteFTmp[LiftBrakeSlot] = -toward * LiftBrake;
                SetYSpd(LiftRise, 0f);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1:
                FloatToBox();
                break;
            // Hangs on for 30 time units after the box is left before the fall begins.
            case 2:
                if (IsAnimEnd())
                {
                    PlayAnim("automove_float_1");
                }

                m_ScripteFTmp[LiftTimeSlot] += libdef.GetDeltaTimeCount();
                if (m_ScripteFTmp[LiftTimeSlot] >= LiftHangTime)
                {
                    AddActStep();
                }

                break;
            case 3:
                LeaveLift();
                AddActStep();
                break;
        }
    }

    /// <summary>Whether a point on the x axis lies ahead of the character in its facing.</summary>
    private bool IsAhead(float x) => (x - Transform.Position.X) * (MathF.Abs(Transform.EulerAngles.Y) > 90f ? -1f : 1f) >= 0f;

    private void FloatToBox()
    {
        // The mark lets the brake be applied once, on first coming within 0.1 of the box's x
        // position. Leaving the step depends on the AUTOMOVE flag alone, whether or not the brake
        // was reached.
        if (m_ScripteTmp[LiftBrakingSlot] == 0 && MathF.Abs(Transform.Position.X - m_AutoMoveBoxPos.X) <= LiftCatch)
        {
            m_ScripteTmp[LiftBrakingSlot] = 1;
            m_XAcc = m_ScripteFTmp[LiftBrakeSlot];
        }

        if (IsAnimEnd())
        {
            PlayAnim("automove_float_1");
        }

        if (tstPRGFLG(PRG_FLAG.AUTOMOVE) == 0)
        {
            AddActStep();
        }
    }

    /// <summary>
    /// Brings back the gravity that the lift had replaced with zero acceleration, and gives a
    /// forward speed of 0.1. The action is set to FALL directly, in both the current and the old
    /// number, and the count of jumps in the air starts again from 0.
    /// </summary>
    private void LeaveLift()
    {
        setACTFLG(ACT_FLAG.FLOAT);
        clrNOTFLG(NOT_FLAG.TAKEON);
        m_ActNo = m_ActNoOld = eACT.FALL;
        m_YAcc = -Gravity;
        SetXSpd(LiftExitSpeed, 0f);
        PlayAnim("fall");
        m_FloatJumpNum = 0;
    }
}
