/*
 * Plays finishers as step machines that are called over and over while their action runs. A
 * handler's m_ActStep picks the phase; step 0 raises the guard, stops the character and starts the
 * clip, and later steps wait for a frame, the end of a clip, the fall or the floor. A result of
 * true keeps the action going, while the ground endings hand back the result of EndDestroyAttack.
 * Finishers that end in the air move on to a step that does nothing and leave the rest to the
 * landing. The camera close-ups find the victim through m_DestroyAttackTargetId, which the trigger
 * sets before the action starts.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The finishers that leave the ground: dives, leaps, a hop and slam, and the air finishers.</summary>
public partial class CChara
{
    /// <summary>The phase mark of a finisher: the frame its current phase began.</summary>
    private const int DestroyMarkScratch = 0;

    /// <summary>
    /// Holds a meaningful frame only after MarkDestroyPhase has run in the same finisher, so a step
    /// that reads it must come after one that marks. With a mark at frame 40, a wait for
    /// DestroyMark + 44 ends at frame 84. The slot belongs to the shared m_ScripteFTmp array, so
    /// writing index 0 during a finisher shifts its timing.
    /// </summary>
    private float DestroyMark => m_ScripteFTmp[DestroyMarkScratch];

    private void MarkDestroyPhase() => m_ScripteFTmp[DestroyMarkScratch] = m_ActionTime;

    private const float FollowCounter = 99999f;

    /// <summary>The camera follows the victim and looks at one of its nodes from an offset.</summary>
    private void LookAtVictimNode(string node, Vector3 offset)
    {
        // The victim is looked up by id at the moment of the shot; if it is gone, the shot is
        // skipped and the finisher plays on.
        if (GetObjectFromId(m_DestroyAttackTargetId) is { } victim)
        {
            LookAtNode(victim, node, offset, FollowCounter, CCamera.FLAG.WARP, true);
        }
    }

    /// <summary>Ends a finisher that the camera closed in on: the camera lets go of the victim, then the finisher ends.</summary>
    private bool EndCloseUpDestroyAttack()
    {
        CCamera.GetCamera()?.ClearPGCamera();
        // Done even when there is no camera object, so the follow id does not outlive the finisher
        // that set it.
        CCameraHelper.SetFollowId(-1);
        return EndDestroyAttack();
    }

    /// <summary>An effect at the hip, turned about the depth axis by an angle on top of the facing.</summary>
    private CEffectInstance? HipEffect(CEffectManager.eEFTID id, float rollZ) =>
        CEffectManager.Create(id, GetNodePos(HipNode), Quaternion.Euler(0f, Transform.EulerAngles.Y, rollZ));

    /// <summary>Ends a finisher in the air: a moment of invincibility and a fall that the landing ends.</summary>
    private void FallOutOfDestroyAttack(float xSpd, float ySpd)
    {
        SetDestroyAttackEndMuteki();
        // FLOAT alone takes ATTACK and THROW away, and with m_ActTakeOnRev at NONE the landing no
        // longer names the finisher. The caller must advance its step afterwards, or the next clip
        // end would start the fall again.
        m_ActFlag = ACT_FLAG.FLOAT;
        m_ActTakeOnRev = eACT.NONE;
        SetXSpd(xSpd, 0f);
        SetYSpd(ySpd, FallAcc);
        m_FloatDirXSpd = 0f;
        PlayAnim("fall");
    }

    /// <summary>
    /// Turns an air phase into the strike on the floor: the stance flags come back and the leftover
    /// fall and travel speeds are cleared. With playerShakeOnly the screen shakes just for a
    /// pad-controlled attacker; without it, for whoever lands. The caller picks the clip and the
    /// next step.
    /// </summary>
    private void LandDestroyAttack(bool playerShakeOnly, CEffectManager.eEFTID dust)
    {
        m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        if (!playerShakeOnly || m_ControlMode == eCONTROLMODE.PAD)
        {
            SHAKE_S();
        }

        Effect(dust);
    }

    /// <summary>Steps of the air dive: its drop, its hover, the air phase, the landing strike and the plain fall.</summary>
    private const int Dive3Drop = 1, Dive3Hover = 2, Dive3Air = 3, Dive3Landed = 4, Dive3Falling = 5;

    /// <summary>A dive from the air: it hovers, then drops onto the foe; landing late, it falls like any jump.</summary>
    protected virtual bool ActDestroyAttack3()
    {
        if (m_ActStep == 0)
        {
            BeginDestroyAttack("destroyattack3", true);
            // Naming this same action as the landing's follow-up keeps the finisher running when
            // it touches the floor, so that the landing branch below can play the strike.
            m_ActTakeOnRev = eACT.DESTROYATTACK3;
            DestroyCamera(30f);
            PlayAttackVoice(ATK_FLAG.POW_S, false);
            m_ActStep = Dive3Drop;
        }

        // Has to come before the floor test below: a landed character is no longer floating, so
        // without this return the landing clip, sound and dust would start afresh on every call.
        if (m_ActStep == Dive3Landed)
        {
            return !IsAnimEnd() || EndDestroyAttack();
        }

        // Nothing is left to do but fall. Going on would restart the fall at the end of its clip,
        // or play the landing strike for a dive that had already run out.
        if (m_ActStep == Dive3Falling)
        {
            return true;
        }

        if (m_ActStep == Dive3Drop && IsActionTime(10f))
        {
            // Only the speed is written here, so the zero acceleration from step 0 stays and the
            // character sinks evenly until the stop at frame 32.
            m_YSpd = -0.08f;
            m_ActStep = Dive3Hover;
        }

        if (m_ActStep == Dive3Hover && IsActionTime(32f))
        {
            SetYSpd(0f, 0f);
            m_ActStep = Dive3Air;
        }

        // The float test leaves a dive that has just touched down to its landing strike. After a
        // successful cancel the method must return at once, since the code below would otherwise
        // write flags and speeds over the next action.
        if (IsActionTime(41f) && IsFloatState() && CheckExceed2())
        {
            return true;
        }

        // Tested before the end of the clip, so a landing on the clip's last frame still gives the
        // strike and not the plain fall. It applies in the drop, hover and air steps alike.
        if (!IsFloatState())
        {
            LandDestroyAttack(true, CEffectManager.eEFTID.SMOKE_DOWN);
            PlaySE(CSoundManager.eID.DOWN, false);
            PlayAnim("fdownattack1_2");
            m_ActStep = Dive3Landed;
        }
        else if (IsAnimEnd())
        {
            // Handing over the current m_YSpd lets the fall go on from the speed the dive has now,
            // which is zero once the stop at frame 32 has run.
            FallOutOfDestroyAttack(AirFallXSpd, m_YSpd);
            m_ActStep = Dive3Falling;
        }

        return true;
    }

    /// <summary>A cut and a leap away.</summary>
    protected virtual bool ActDestroyAttack6()
    {
        // One case at most runs per call, and a case whose condition fails falls through to the
        // final return, which simply keeps the action.
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyAttack("destroyattack6", false);
                DestroyCamera(30f);
                AddActStep();
                break;
            case 1 when IsActionTime(24f):
                PlayerShake();
                AddActStep();
                break;
            case 2 when IsActionTime(87f):
                PlayAttackVoice(ATK_FLAG.POW_S, false);
                PlayerShake();
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK;
                SetFloat();
                SetXSpd(-0.02f, 0f);
                SetYSpd(0.215f, FallAcc);
                m_ActTakeOnRev = eACT.NONE;
                // The hip height is read before the jump clip starts, so it comes from the
                // finisher's last pose: a hip at height 4.2 over a position at 3 gives 1.2.
                SetTakeOnOffset(GetNodePos(HipNode).Y - Transform.Position.Y, false);
                SetTakeOnOffsetY(FOOT_OFFSET, false);
                PlayAnim("jump");
                AddActStep();
                break;
            // The exceed cancel gets a single chance, in the call that first sees the fall: the
            // step moves on whatever the answer, so B must already be held.
            case 4 when tstPRGFLG(PRG_FLAG.FALL) != 0:
                if (CheckExceed2())
                {
                    return true;
                }

                m_ActFlag = ACT_FLAG.FLOAT;
                AddActStep();
                break;
            // There is no case after this one; the handler keeps returning true through the fall,
            // and m_ActTakeOnRev, cleared at the leap, names no finisher for the landing.
            case 5 when IsAnimEnd():
                SetDestroyAttackEndMuteki();
                PlayAnim("fall");
                AddActStep();
                break;
        }

        return true;
    }

    private void PlayerShake()
    {
        if (m_ControlMode == eCONTROLMODE.PAD)
        {
            SHAKE_S();
        }
    }

    private static readonly Vector3 VictimCloseUp = new(0f, 0f, -35f), VictimCloseUpNear = new(0f, 0f, -30f);

    private static readonly Vector3 DiveScale = new(2f, 2f, 2f), LeapUp = new(0f, 5f, 0f);

    /// <summary>A jump, a hover high over the foe, and a dive onto it.</summary>
    protected virtual bool ActDestroyAttack9()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyAttack("destroyattack9", false);
                // Set while still on the ground, so that the landing after the dive comes back to
                // this handler and reaches step 4.
                m_ActTakeOnRev = eACT.DESTROYATTACK9;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                HipEffect(CEffectManager.eEFTID.BOOST, 90f);
                m_ActFlag = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
                SetFloat();
                PlayAnim("destroyattack9_1");
                AddPos(CalcVectorFromRollZ(LeapUp), false, false);
                // The rise brakes itself: 44 frames at 0.00136 take off 0.05984 of the 0.06, so
                // the full stop at mark + 44 causes no visible jerk. Change the speed, the braking
                // and that frame together.
                SetYSpd(0.06f, -0.00136f);
                DestroyCamera(50f);
                MarkDestroyPhase();
                PlaySE(CSoundManager.eID.BOOST, false);
                AddActStep();
                break;
            case 2 when IsActionTime(DestroyMark + 44f):
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            // Counts from the same mark as the stop before it, so the hover lasts 74 - 44 = 30
            // frames. The camera shot of 50 frames begun at the leap has run out by now, and the
            // close-up takes its place.
            case 3 when IsActionTime(DestroyMark + 74f):
                SetXSpd(0.45f, 0f);
                SetYSpd(-0.37f, 0f);
                if (HipEffect(CEffectManager.eEFTID.EXCEED_THRUST, -30f) is { } thrust)
                {
                    thrust.Transform.LocalScale = DiveScale;
                }

                LookAtVictimNode(BodyNode, VictimCloseUp);
                PlayAttackVoice(ATK_FLAG.POW_S, false);
                PlaySE(CSoundManager.eID.SLASH2, false);
                AddActStep();
                break;
            case 4 when !IsFloatState():
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
                PlayAnim("destroyattack9_2");
                // The landing is written out here because LandDestroyAttack would clear the
                // forward speed, and this strike slides on until ComboBrake has used it up.
                SetXSpd(0.15f, ComboBrake);
                SetYSpd(0f, 0f);
                SHAKE_S();
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                return EndCloseUpDestroyAttack();
        }

        return true;
    }

    /// <summary>An air finisher that springs up and away at its end.</summary>
    protected virtual bool ActDestroyAttack10()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyAttack("destroyattack10", true);
                m_ActTakeOnRev = eACT.DESTROYATTACK10;
                DestroyCamera(70f);
                AddActStep();
                break;
            case 1 when IsActionTime(33f):
                PlayAttackVoice(ATK_FLAG.POW_S, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                // The positive vertical speed makes this fall begin with a spring upward, where
                // the air dive just passes on the speed it has.
                FallOutOfDestroyAttack(AirFallXSpd, 0.215f);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>A rising thrust that carries the attacker up past the foe, and a landing.</summary>
    protected virtual bool ActDestroyAttack11()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyAttack("destroyattack11", false);
                m_ActTakeOnRev = eACT.DESTROYATTACK11;
                LookAtVictimNode(BodyNode, VictimCloseUpNear);
                AddActStep();
                break;
            case 1 when IsActionTime(42f):
                // DestroyCamera sets no follow id itself, so the close-up from step 0 has to let
                // go of the victim here before the wide shot starts.
                CCameraHelper.SetFollowId(-1);
                DestroyCamera(999f);
                AddActStep();
                break;
            case 2 when IsActionTime(57f):
                PlaySE(CSoundManager.eID.JUMP, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                HipEffect(CEffectManager.eEFTID.EXCEED_THRUST, 30f);
                m_ActFlag = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
                SetFloat();
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetXSpd(0.2f, -0.0015f);
                SetYSpd(0.2f, FallAcc);
                PlayAttackVoice(ATK_FLAG.POW_S, false);
                PlayAnim("destroyattack11_1");
                LookAtVictimNode(BodyNode, VictimCloseUp);
                AddActStep();
                break;
            case 4 when !IsFloatState():
                // Passing false shakes the screen under any control mode, unlike the landings of
                // the air dive and the hop and slam.
                LandDestroyAttack(false, CEffectManager.eEFTID.SMOKE_TAKEON);
                PlayAnim("destroyattack11_2");
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                return EndCloseUpDestroyAttack();
        }

        return true;
    }

    /// <summary>A step back, then a hop and slam with a window of its own on landing.</summary>
    protected virtual bool ActDestroyAttack15()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyAttack("destroyattack15", false);
                SetWeaponDefaultAnim();
                AddActStep();
                break;
            case 1 when IsActionTime(47f):
                DestroyCamera(43f);
                // The step back spends itself in about 43 frames (0.25 / 0.0058), as long as the
                // camera shot, so it is over near frame 90. Step 2 then clears speed and
                // acceleration before the slam begins.
                SetXSpd(-0.25f, 0.0058f);
                AddActStep();
                break;
            case 2 when IsActionTime(100f):
                SetXSpd(0f, 0f);
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
                PlayAnim("downattack1");
                m_ActTakeOnRev = eACT.DESTROYATTACK15;
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                PlayAnim("downattack1_1");
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                m_ActFlag = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
                LeaveFloor();
                SetXSpd(0.085f, 0f);
                // The hop reaches its top after about 23 frames (0.345 / 0.01486); the voice waits
                // for the fall flag and not for a frame, so it follows a changed hop by itself.
                SetYSpd(0.345f, -0.01486f);
                AddActStep();
                break;
            case 4 when tstPRGFLG(PRG_FLAG.FALL) != 0:
                PlayAttackVoice(ATK_FLAG.POW_S, true);
                AddActStep();
                break;
            case 5 when !IsFloatState():
                // Measured from the action time at touchdown, so the window opens on the landing
                // however long the hop took.
                SetAttackTime(m_ActionTime, m_ActionTime + SlamWindow);
                LandDestroyAttack(true, CEffectManager.eEFTID.SMOKE_DOWN);
                PlaySE(CSoundManager.eID.DOWN, false);
                PlayAnim("destroyattack15_1");
                AddActStep();
                break;
            case 6 when IsAnimEnd():
                return EndDestroyAttack();
        }

        return true;
    }

    /// <summary>Snaps onto the floor without counting the floor as hit, as a staged finisher stands its ground.</summary>
    private void SnapToFloorQuietly()
    {
        // The flag is up only around the snap. It is down afterwards whatever it was before, so a
        // caller that needs it must raise it again.
        orNOTFLG(NOT_FLAG.FLOATFLOORHIT);
        ForceTakeOn(false);
        clrNOTFLG(NOT_FLAG.FLOATFLOORHIT);
    }

    /// <summary>The field where the last boss's finisher plays at the origin.</summary>
    private const string RootField = "field_008_005";

    /// <summary>A leap over the foe: boost up and over, turn in the air, fall, strike from behind, and jump clear.</summary>
    protected virtual bool ActDestroyAttack18()
    {
        switch (m_ActStep)
        {
            case 0:
                SnapToFloorQuietly();
                BeginStagedDestroyAttack("destroyattack18", foldTravel: false);
                DestroyCamera(170f);
                AddActStep();
                break;
            case 1 when IsActionTime(25f):
                m_ActFlag = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
                SetFloat();
                PlayAnim("boost");
                SetTakeOnOffset(FOOT_OFFSET, false);
                m_ActTakeOnRev = eACT.NONE;
                MarkDestroyPhase();
                AddActStep();
                break;
            // For the four frames up to mark + 12 the body is hidden while the character shoots
            // upward. Step 3 is what draws it again, so a new way out of step 2 must also restore
            // the drawing.
            case 2 when IsActionTime(DestroyMark + 8f):
                orNOTFLG(NOT_FLAG.BODY);
                PlaySE(CSoundManager.eID.BOOST, false);
                SetForceUpdate();
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(false);
                SetXSpd(0.27176f, -0.0174703f);
                SetYSpd(1.014222f, -0.0652f);
                HipEffect(CEffectManager.eEFTID.BOOST, 75f);
                AddActStep();
                break;
            case 3 when IsActionTime(DestroyMark + 12f):
                // Also lowers the BODY guard that step 0 raised; the DAMAGE guard stays up.
                clrNOTFLG(NOT_FLAG.BODY);
                // Both speeds run out together after about 28.5 frames (0.0168232 / 0.000590107
                // and 0.06278518 / 0.0022023108), which keeps the path straight. Scale the speeds
                // and their braking alike.
                SetXSpd(0.0168232f, -0.000590107f);
                SetYSpd(0.06278518f, -0.0022023108f);
                SetRoll(GetRoll() + HalfTurn);
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(true);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                PlayAnim("fall");
                SetXSpd(0f, 0f);
                SetYSpd(0f, FallAcc);
                // Moves the mark to the start of the fall, so the 16 frames of the next step count
                // from here and not from the boost.
                MarkDestroyPhase();
                AddActStep();
                break;
            case 5 when IsActionTime(DestroyMark + 16f):
                PlayAnim("destroyattack18_1");
                MarkDestroyPhase();
                StopEverySpeed();
                // Must follow StopEverySpeed, which sets this value to 1.
                m_FloatDirXSpd = 0f;
                AddActStep();
                break;
            case 6 when IsActionTime(DestroyMark + 60f):
                PlayAttackVoice(ATK_FLAG.POW_S, true);
                AddActStep();
                break;
            case 7 when IsAnimEnd():
                PlayAnim("jump");
                SetXSpd(-0.02f, 0f);
                SetYSpd(0.195f, FallAcc);
                m_ActTakeOnRev = eACT.NONE;
                SetDestroyAttackEndMuteki();
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>
    /// The first step of the finishers that set no attack of their own: guard, still, weapons at rest, the clip, which takes
    /// in the travel of the clip it cuts unless told not to.
    /// </summary>
    private void BeginStagedDestroyAttack(string anim, bool foldTravel = true)
    {
        // Unlike BeginDestroyAttack, this leaves m_AtkFlag, the power rate and the attack angle as
        // the interrupted action had them; a finisher that needs its own must set them after this
        // call.
        m_LastDestroyAttackActionId = m_ActionId;
        orNOTFLG(DestroyGuard);
        StopEverySpeed();
        m_FloatDirXSpd = 0f;
        m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
        SetWeaponDefaultAnim();
        if (foldTravel)
        {
            PlayAnim(anim);
        }
        else
        {
            PlayAnimNotBaseMtxUpdate(anim);
        }

        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
    }

    /// <summary>The last boss's finisher: a long scene played where it stands, or at the origin of its own field.</summary>
    protected virtual bool ActDestroyAttack23()
    {
        switch (m_ActStep)
        {
            case 0:
                SnapToFloorQuietly();
                BeginStagedDestroyAttack("destroyattack23");
                // Without a scene manager the comparison is false, and the scene plays where the
                // attacker stands.
                if (Flow.CSceneManager.TryGetInstance()?.m_FieldName == RootField)
                {
                    Transform.Position = Vector3.Zero;
                    // The earlier snap found the floor at the old place, so the character is put
                    // down again after the move to the origin.
                    ForceTakeOn(true);
                }

                DestroyCamera(30f);
                PlayAttackVoice(ATK_FLAG.POW_S, true);
                AddActStep();
                break;
            case 1 when IsActionTime(400f):
                DestroyCamera(160f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                // The plain ending is enough, since this finisher uses only timed shots and never
                // sets the camera to follow the victim.
                return EndDestroyAttack();
        }

        return true;
    }
}
