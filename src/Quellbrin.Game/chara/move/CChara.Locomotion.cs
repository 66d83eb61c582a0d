/*
 * Drives the basic movement actions as small state machines: m_ActStep picks the phase, and step 0
 * sets posture, clip and speeds. A handler returns true to go on, or false through Restart or
 * EndToKamae after calling NextAction. Jumps and falls have no landing step of their own; the
 * floor pass detects the landing, and m_ActTakeOnRev tells which action follows. Posture flags
 * outlast the action that set them, so the next one can read how the character was moving before
 * it replaces them.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Standing, walking, running, dashing, turning, jumping, falling and landing.</summary>
public partial class CChara
{
    /// <summary>The pull of gravity, units per frame unit squared.</summary>
    public const float Gravity = 0.00786f;

    /// <summary>
    /// A run starts at 0.05 and gains 0.005 per frame unit, so it needs 10 units to reach RunSpeed;
    /// Stride sets the full speed when the start clip ends, however far the gain has come.
    /// </summary>
    public const float WalkSpeed = 0.065f, RunStartSpeed = 0.05f, RunStartAcc = 0.005f, RunSpeed = 0.1f, RunEndSpeed = 0.015f;
    /// <summary>
    /// DashSlideBrake is an acceleration against the slide: it uses up 0.1425 in about 18 frame
    /// units and 0.1725 in about 22.
    /// </summary>
    public const float DashSpeed = 0.1425f, HiDashSpeed = 0.1725f, DashStartAcc = 0.0065f, DashSlideBrake = -0.008f;

    /// <summary>Rise of a held jump, of a tapped one, and of the air jump.</summary>
    public const float HighJumpSpeed = 0.215f, LowJumpSpeed = 0.145f, AirJumpSpeed = 0.185f;

    public const float JumpForwardSpeed = 0.1f, TakeOnCreepSpeed = 0.05f;

    /// <summary>Frame units between two puffs of dust of a run or a dash.</summary>
    private const float DustInterval = 13f;

    /// <summary>The scratch slot of the dust timer.</summary>
    private const int DustSlot = 0;

    /// <summary>The jump voice plays on draws of 1 to 5 out of 1 to 10.</summary>
    private const int VoiceDrawMax = 10, VoiceDrawHit = 5;

    /// <summary>
    /// Backward speeds are negative, so the positive landing brake slows the slide, from -0.175 to
    /// zero in 35 frame units. The hop has a stronger gravity than other jumps: it is back at
    /// take-off height after 2 * 0.145 / 0.01986, about 14.6 frame units, having covered about 2.6
    /// units of ground.
    /// </summary>
    private const float BackStepSpeed = -0.175f, BackStepRise = 0.145f, BackStepGravity = -0.01986f, BackStepLandBrake = 0.005f;

    protected virtual bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                // Must run before setACTFLG below, because it chooses the clip and speed from the
                // posture that the previous action left.
                PlayKamaeEntry();
                SetYSpd(0f, 0f);
                SetHeadAnim(eHEADANIMTYPE.DEFAULT, false);
                SetWeaponDefaultAnim();
                setACTFLG(ACT_FLAG.STAND);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                // The posture is plain STAND by now, so after a slide or creep the restart finds
                // no FORWARD flag and goes on with the standing clip at zero speed.
                return Restart();
        }

        return true;
    }

    /// <summary>A dash slides out, a run creeps out, anything else stands.</summary>
    private void PlayKamaeEntry()
    {
        if (tstACTFLG(ACT_FLAG.FORWARD) == 0)
        {
            PlayAnim(StandClip);
            SetXSpd(0f, 0f);
        }
        else if (tstACTFLG(ACT_FLAG.DASH) != 0)
        {
            PlayAnim(HasAnim("dash_end") ? "dash_end" : RunEndClip);
            SetXSpd(DashTopSpeed(), DashSlideBrake);
            Effect(CEffectManager.eEFTID.SMOKE_DOWN);
        }
        else
        {
            PlayAnim(RunEndClip);
            SetXSpd(RunEndSpeed, 0f);
        }
    }

    /// <summary>
    /// Used for the steady dash and for the slide that ends it. The slide starts from this speed
    /// even when the dash was cut short during its start clip, since the DASH posture is set from
    /// step 0.
    /// </summary>
    private float DashTopSpeed() => IsValidSkillType(CSkillParamData.eTYPE.HIDASH) ? HiDashSpeed : DashSpeed;

    protected virtual bool ActWalk() => Cyclic(ACT_FLAG.STAND | ACT_FLAG.WALK, WalkClip, WalkSpeed);

    protected virtual bool ActBack() => Cyclic(ACT_FLAG.STAND | ACT_FLAG.BACK, BackClip, -WalkSpeed);

    /// <summary>An action that plays one animation at a constant speed and restarts when it ends.</summary>
    private bool Cyclic(ACT_FLAG posture, string anim, float speed)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(posture);
                PlayAnim(anim);
                SetWeaponDefaultAnim();
                SetXSpd(speed, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                // The restart goes through step 0 again, so posture, clip and speed are set afresh
                // for each cycle.
                return Restart();
        }

        return true;
    }

    /// <summary>The facing turns through the root motion of "turn", folded in by the next animation.</summary>
    protected virtual bool ActTurn()
    {
        // There is no step guard here: speed and posture are set again on each call, and
        // DefaultAction alone follows the clip.
        SetXSpd(0f, 0f);
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.TURN);
        return DefaultAction(TurnClip);
    }

    protected virtual bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStride(ACT_FLAG.STAND_FORWARD, RunStartAcc, CEffectManager.eEFTID.SMOKE_FOOT);
                break;
            case 1 when IsAnimEnd():
                Stride(ACT_FLAG.STAND_FORWARD, RunClip, RunSpeed, CEffectManager.eEFTID.SMOKE_FOOT);
                break;
            // Nothing in this step ends the run; it goes on until another action replaces it.
            case 2:
                KeepStriding(RunClip, CEffectManager.eEFTID.SMOKE_FOOT, keepRemainder: true);
                break;
        }

        return true;
    }

    protected virtual bool ActDash()
    {
        // The DASH flag is what PlayKamaeEntry later reads to slide out instead of creeping, and
        // ActGetDown to keep the speed.
        const ACT_FLAG dashPosture = ACT_FLAG.STAND | ACT_FLAG.FORWARD | ACT_FLAG.DASH;
        switch (m_ActStep)
        {
            case 0:
                // A null m_Param fails this comparison, so the block can use it unchecked. The
                // slot moves the target by two: slot 0 gives WEAPON_R itself, slot 1 gives
                // WEAPON_R + 2.
                if (m_Param?.m_EquipWeaponType == CCharaData.eEQUIPWEAPONTYPE.SHURIKEN)
                {
                    PlayMotGfxAnim(eMOTGFXTYPE.WEAPON_R + 2 * m_Param.m_CurrentWeaponSlot, "run_start", 0f, false);
                }

                BeginStride(dashPosture, DashStartAcc, CEffectManager.eEFTID.SMOKE_DOWN);
                break;
            case 1 when IsAnimEnd():
                Stride(dashPosture, DashClip, DashTopSpeed(), CEffectManager.eEFTID.SMOKE_DOWN);
                break;
            case 2:
                KeepStriding(DashClip, CEffectManager.eEFTID.SMOKE_DOWN, keepRemainder: false);
                break;
        }

        return true;
    }

    private void BeginStride(ACT_FLAG posture, float acc, CEffectManager.eEFTID dust)
    {
        setACTFLG(posture);
        PlayAnim(RunStartClip);
        SetWeaponDefaultAnim();
        SetXSpd(RunStartSpeed, acc);
        Effect(dust);
        PadFootSE();
        AddActStep();
    }

    private void Stride(ACT_FLAG posture, string anim, float speed, CEffectManager.eEFTID dust)
    {
        setACTFLG(posture);
        PlayAnim(anim);
        SetXSpd(speed, 0f);
        Effect(dust);
        PadFootSE();
        // The slot is scratch space that other actions write too, so the timer has to be cleared
        // before KeepStriding adds to it.
        m_ScripteFTmp[DustSlot] = 0f;
        AddActStep();
    }

    private void KeepStriding(string anim, CEffectManager.eEFTID dust, bool keepRemainder)
    {
        m_ScripteFTmp[DustSlot] += libdef.GetDeltaTimeCount();
        if (m_ScripteFTmp[DustSlot] >= DustInterval)
        {
            Effect(dust);
            // If the timer reaches 13.4, a run carries 0.4 into the next interval and keeps its
            // average rhythm, while a dash starts again from 0. One call gives one puff at most,
            // however long the frame was.
            m_ScripteFTmp[DustSlot] = keepRemainder ? m_ScripteFTmp[DustSlot] - DustInterval : 0f;
        }

        // The clip is replayed without leaving the step, so speed and dust timer run on across its
        // loops.
        if (IsAnimEnd())
        {
            PlayAnim(anim);
            PadFootSE();
        }
    }

    private void PadFootSE()
    {
        if (m_ControlMode == eCONTROLMODE.PAD)
        {
            PlayFootSE();
        }
    }

    /// <summary>JUMP from standing drifts only as the lever steers it; FJUMP carries forward.</summary>
    protected virtual bool ActJump()
    {
        // JUMP and FJUMP share this handler; the action number alone tells them apart, here and in
        // LeaveGround.
        bool forward = m_ActNo == eACT.FJUMP;
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.JUMP);
                PlayAnim(forward && HasAnim("fjumpsit") ? "fjumpsit" : JumpsitClip);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                // Replaces whatever an earlier action chose for its landing; with NONE the landing
                // picks TAKEON or DOWNB.
                m_ActTakeOnRev = eACT.NONE;
                MaybeJumpVoice();
                SetWeaponDefaultAnim();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                LeaveGround(forward);
                AddActStep();
                break;
            // The last change of this action: the fall clip then plays until the landing or
            // another action takes over.
            case 2 when IsAnimEnd():
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    private void LeaveGround(bool forward)
    {
        Effect(CEffectManager.eEFTID.SMOKE_JUMP);
        // Squad members under AI control jump without the sound; their dust still shows.
        if (!(m_ControlMode == eCONTROLMODE.AI && IsSquad()))
        {
            PlaySE(CSoundManager.eID.JUMP, false);
        }

        setACTFLG(ACT_FLAG.FLOAT);
        SetFloat();
        // The button is read as the crouch ends, not when the jump was asked for, so letting go
        // during the crouch gives the low jump. With ms_bControl off, the jump counts as held.
        // Under Gravity the high jump rises about 0.215² / (2 * 0.00786) = 2.9 units, the low one
        // about 1.3.
        bool held = (m_Pad.normal & ePAD.A) != 0 || !ms_bControl;
        SetYSpd(held ? HighJumpSpeed : LowJumpSpeed, -Gravity);
        SetXSpd(JumpForwardSpeed, 0f);
        if (forward)
        {
            PlayAnim(HasAnim("fjump") ? "fjump" : JumpClip);
        }
        else
        {
            PlayAnim(JumpClip);
            // Clears the steering left by an earlier jump, so that a standing jump does not drift
            // until the lever moves it.
            m_FloatDirXSpd = 0f;
        }

        SetTakeOnOffset(FOOT_OFFSET, false);
    }

    private void MaybeJumpVoice()
    {
        if (GameObject.World.Random.Range(1, VoiceDrawMax + 1) <= VoiceDrawHit)
        {
            PlayVoice(eVOICEID.JUMP);
        }
    }

    protected virtual bool ActFloatJump()
    {
        switch (m_ActStep)
        {
            case 0:
                // There is no crouch and no SetFloat or take-on offset here, unlike LeaveGround:
                // the action relies on the character being in the air already. Setting the Y speed
                // anew discards any fall speed, so the rise is the same at any point of the fall.
                setACTFLG(ACT_FLAG.FLOAT);
                PlayAnim(JumpClip);
                m_ActTakeOnRev = eACT.NONE;
                SetXSpd(JumpForwardSpeed, 0f);
                m_FloatDirXSpd = m_ActNo == eACT.FLOATFJUMP ? 1f : 0f;
                SetYSpd(AirJumpSpeed, -Gravity);
                MaybeJumpVoice();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    protected virtual bool ActFall() => BeginFall(FallClip, false);

    protected virtual bool ActRunFall() => BeginFall(HasAnim("runfall") ? "runfall" : FallClip, true);

    /// <summary>Falls on until the landing ends the action; the X pair keeps what the walk-off left.</summary>
    private bool BeginFall(string anim, bool weaponsToRest)
    {
        // All the work is done on the first call; later calls just keep the action alive.
        if (m_ActStep != 0)
        {
            return true;
        }

        setACTFLG(ACT_FLAG.FLOAT);
        PlayAnim(anim);
        if (weaponsToRest)
        {
            SetWeaponDefaultAnim();
        }

        // The fall starts from rest and gains speed through gravity. The X pair is left alone, so
        // a walk-off keeps the speed that FitOrLeaveFloor capped at 0.075.
        SetYSpd(0f, -Gravity);
        SetTakeOnOffset(FOOT_OFFSET, false);
        // A fall that directly follows the action recorded in m_TakeOnActionId first moves the
        // character up by half the foot offset, 0.675.
        if (m_PrevActionId == m_TakeOnActionId)
        {
            AddPos(new Vector3(0f, FOOT_OFFSET / 2f, 0f), true, false);
        }

        m_ActTakeOnRev = eACT.NONE;
        AddActStep();
        return true;
    }

    protected virtual bool ActTakeOn()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.SIT | ACT_FLAG.JUMP);
            PlayAnim(TakeonClip);
            m_ScripteTmp[0] = 0;
            Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
            SetXSpd(0f, 0f);
            SetYSpd(0f, 0f);
            AddActStep();
        }

        bool right = (m_Pad.normal & ePAD.RIGHT) != 0, left = (m_Pad.normal & ePAD.LEFT) != 0;
        // Runs on each call, so the creep follows the lever throughout the landing clip; right
        // wins when both directions are held.
        m_XSpd = right ? TakeOnCreepSpeed : left ? -TakeOnCreepSpeed : 0f;
        // EndToKamae is reached only once the clip has ended, and its false then becomes the
        // result.
        return !IsAnimEnd() || EndToKamae();
    }

    /// <summary>A hop backwards that keeps its action across the landing.</summary>
    protected virtual bool ActBackStep()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAnim(JumpsitClip);
                SetWeaponDefaultAnim();
                // Naming the action itself keeps the landing from switching to TAKEON, which would
                // cut off the slide in steps 2 and 3.
                m_ActTakeOnRev = eACT.BACKSTEP;
                AddActStep();
                // A crouch clip that is already over hops in the same call. Hop adds a step of its
                // own, so the action goes from step 0 straight to 2.
                if (IsAnimEnd())
                {
                    Hop();
                }

                break;
            case 1 when IsAnimEnd():
                Hop();
                break;
            // Waits for the floor rather than the clip, so the slide begins on landing however
            // long the hop lasted.
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(Backstep1Clip);
                SetXSpd(BackStepSpeed, BackStepLandBrake);
                SetYSpd(0f, 0f);
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void Hop()
    {
        PlayAnim(BackstepClip);
        Effect(CEffectManager.eEFTID.SMOKE_FOOT);
        setACTFLG(ACT_FLAG.FLOAT_ATTACK);
        // While the FLOAT program flag is clear, UpdateTakeOn snaps the character onto a floor
        // within m_FitDist, which would undo the hop's rise.
        SetFloat();
        SetTakeOnOffset(FOOT_OFFSET, false);
        SetXSpd(BackStepSpeed, 0f);
        SetYSpd(BackStepRise, BackStepGravity);
        AddActStep();
    }

    /// <summary>Starts the current action again from step 0 in this frame.</summary>
    protected bool Restart()
    {
        NextAction(m_ActNo);
        return false;
    }

    protected bool EndToKamae()
    {
        // Returns false like Restart, so a handler can end with a single return statement.
        NextAction(eACT.KAMAE);
        return false;
    }
}
