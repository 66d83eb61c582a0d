/*
 * Plays two boss finishers as step machines that are called again and again while they run. Each
 * call runs at most one case of m_ActStep: its guard waits for an action time, a clip's end or a
 * change in flight, and AddActStep opens the next. Returning true keeps the finisher going, while
 * EndDestroyAttack supplies the closing result. MarkDestroyPhase sets the origin for later times,
 * which are tested as DestroyMark plus an offset. Both finishers keep small state in the shared
 * m_ScripteTmp slots, so each must write its slots at step 0 before reading them.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The finishers of the boss of three shells, and of the boss that is finished from a stand-off or from behind its head.</summary>
public partial class CChara
{
    /// <summary>The three shells of the boss, each ended with the finisher.</summary>
    private static readonly int[] ShellIds = [200, 201, 202];

    /// <summary>Where the shell boss is finished, in the two fields that hold it, and anywhere else.</summary>
    private const string ShellFieldA = "field_002_001", ShellFieldB = "field_007_002";

    private static readonly Vector3 ShellSpotA = new(-95.29699f, 30.17083f, 0f), ShellSpotB = new(-8f, -1.624374f, 0f), ShellSpotOther = new(36.5934f, 19.18036f, 0f);

    private static readonly Vector3 ShellHeadLook = new(2f, 2.85f, -32f), ShellStrikeLook = new(5f, -2.5f, -50f), ShellFallLook = new(0f, -2f, -34f);

    private static readonly Vector3 ShellStrikeOffset = new(1f, -4f, 0f);

    /// <summary>
    /// The look's end and the step back count from the start of the action, the strike and the
    /// shells' end from the mark set at the leap, and the fall's look from the mark set when the
    /// fall begins.
    /// </summary>
    private const float ShellHeadLookFrames = 60f, ShellLookEnd = 45f, ShellStepBackAt = 57f, ShellStrikeAt = 77f, ShellEndAt = 82f, ShellFallLookAt = 10f;

    /// <summary>
    /// The brake opposes the speed: 0.25 / 0.0058 is about 43, so the step back fades out roughly
    /// 43 frames after it starts.
    /// </summary>
    private const float ShellStepBack = -0.25f, ShellStepBackBrake = 0.0058f;

    /// <summary>
    /// The rise lasts about 0.425 / 0.01986 = 21 frames, well before the strike at 77, so the rest
    /// of that wait is spent hovering.
    /// </summary>
    private const float ShellLeapX = 0.07f, ShellLeapY = 0.425f, ShellLeapGravity = -0.01986f, ConvergeFrames = 30f;

    /// <summary>Outside the special mission the Warden stands a little longer after the shells fall.</summary>
    private const int ShellStandLoops = 2;

    /// <summary>The scratch counter of the stand loops, and the mark that the fall's look was taken.</summary>
    private const int ShellLoopScratch = 0, ShellLookScratch = 1;

    /// <summary>
    /// With no scene manager the field name is null, which matches neither field and gives
    /// ShellSpotOther.
    /// </summary>
    private static Vector3 ShellSpot() => CSceneManager.TryGetInstance()?.m_FieldName switch
    {
        ShellFieldA => ShellSpotA,
        ShellFieldB => ShellSpotB,
        _ => ShellSpotOther,
    };

    /// <summary>The finisher of the boss of three shells: a step back, a leap, a hovering strike that ends them all, and a fall.</summary>
    protected virtual bool ActDestroyAttack19()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStagedDestroyAttack("destroyattack19", foldTravel: false);
                SetRoll(0f);
                Transform.Position = ShellSpot();
                ForceTakeOn(true);
                ClearDamageAddEffect();
                LookAtNode(this, HeadNode, ShellHeadLook, ShellHeadLookFrames, CCamera.FLAG.NONE, false);
                // The slots may still hold another finisher's values. A leftover 1 here would cost
                // one stand loop, and a leftover 1 in the next slot would suppress the look during
                // the fall.
                m_ScripteTmp[ShellLoopScratch] = 0;
                m_ScripteTmp[ShellLookScratch] = 0;
                AddActStep();
                break;
            case 1 when IsActionTime(ShellLookEnd):
                // The look was requested for 60 frames but is dropped at 45, ahead of the step
                // back at 57.
                CCamera.GetCamera()?.ClearPGCamera();
                if (CCamera.GetCamera() is { } cam)
                {
                    cam.m_Flag |= CCamera.FLAG.WARP;
                }

                AddActStep();
                break;
            case 2 when IsActionTime(ShellStepBackAt):
                SetXSpd(ShellStepBack, ShellStepBackBrake);
                m_FloatDirXSpd = 1f;
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                PlayAnim("destroyattack19_1");
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                Airborne(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetXSpd(ShellLeapX, 0f);
                // The forward speed counts in the air only while this share is on; step 4 sets it
                // back to 0 once the leap is over.
                m_FloatDirXSpd = 1f;
                SetYSpd(ShellLeapY, ShellLeapGravity);
                MarkDestroyPhase();
                AddActStep();
                break;
            // Waits for the fall flag rather than a time, so the hover starts where the leap turns
            // downward. Stopping every speed also removes the leap's gravity, which is what holds
            // the body up through steps 5 to 7.
            case 4 when tstPRGFLG(PRG_FLAG.FALL) != 0:
                ConvergeAtBody();
                StopEverySpeed();
                m_FloatDirXSpd = 0f;
                AddActStep();
                break;
            case 5 when IsActionTime(DestroyMark + ShellStrikeAt):
                LookAtNode(this, HipNode, ShellStrikeLook, FollowCounter, CCamera.FLAG.NONE, true);
                CEffectManager.Create(CEffectManager.eEFTID.BOSS5_ATTACK, GetNodePos(HipNode) + ShellStrikeOffset, Transform.Rotation);
                PlaySE(CSoundManager.eID.SLASH2, false);
                PlayAttackVoice(ATK_FLAG.POW_S, true);
                AddActStep();
                break;
            // Five frames after the strike effect, so the shells die under the blow and not before
            // it.
            case 6 when IsActionTime(DestroyMark + ShellEndAt):
                EndShells();
                AddActStep();
                break;
            case 7 when IsAnimEnd():
                m_ActFlag = AirThrow;
                PlayAnim("destroyattack19_2");
                // The hover left no vertical speed or gravity, so the drop has to be started here,
                // from rest. Without it the body would stay in the air and step 8 would never see
                // a landing.
                SetYSpd(0f, -Gravity);
                m_ActTakeOnRev = eACT.DESTROYATTACK19;
                MarkDestroyPhase();
                AddActStep();
                break;
            case 8:
                ShellFall();
                break;
            case 9 when IsAnimEnd():
                return ShellStand();
        }

        return true;
    }

    private void ConvergeAtBody()
    {
        // The effect may not be created, in which case there is nothing to set up. Otherwise it is
        // linked to this character's body node instead of staying where it appeared.
        if (CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(BodyNode), Transform.Rotation) is { } e)
        {
            e.SetTime(ConvergeFrames, CEffectInstance.eTIMEENDTYPE.NONE);
            e.SetParticleLoopAll(false);
            e.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, BodyNode, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        }
    }

    /// <summary>Each shell still standing, or about to act, is told to die.</summary>
    private static void EndShells()
    {
        foreach (int id in ShellIds)
        {
            // A shell that is not active still qualifies if an action request is waiting for it,
            // so it cannot come in after the others have died. One that is neither active nor
            // requested is left alone.
            if (GetObjectFromId(id) is { GameObject.ActiveSelf: true } || CSceneManager.IsAddCharaActReq(id))
            {
                CSceneManager.AddCharaActReq(id, eACT.DEAD);
            }
        }
    }

    /// <summary>The fall onto the shells' wreck: the camera turns to the victim, and the landing strikes.</summary>
    private void ShellFall()
    {
        // Landing is tested first and returns, so a fall that ends before frame 10 goes straight
        // to the landing clip and skips the look.
        if (!IsFloatState())
        {
            m_ActFlag = GroundThrow;
            PlayAnim("destroyattack19_3");
            StopEverySpeed();
            AddActStep();
            return;
        }

        // The step stays at 8 for the whole fall, so the scratch mark, not the step, limits the
        // look to one try. The mark is set even when the victim is gone.
        if (m_ScripteTmp[ShellLookScratch] == 0 && IsActionTime(DestroyMark + ShellFallLookAt))
        {
            m_ScripteTmp[ShellLookScratch] = 1;
            if (GetObjectFromId(m_DestroyAttackTargetId) is { } victim)
            {
                LookAtNode(victim, BodyNode, ShellFallLook, FollowCounter, CCamera.FLAG.WARP, true);
            }
        }
    }

    /// <summary>The end, after standing twice outside the special mission.</summary>
    private bool ShellStand()
    {
        // Reached only when a clip ends. Outside the special mission the counter goes 0, 1, 2: the
        // landing clip's end and the first stand's end each start a stand, and the third end
        // finishes. In the special mission the landing clip's end finishes at once.
        if (IsSpecialMission || m_ScripteTmp[ShellLoopScratch] >= ShellStandLoops)
        {
            ReleaseShot();
            return EndDestroyAttack();
        }

        m_ScripteTmp[ShellLoopScratch]++;
        PlayAnim("stand");
        return true;
    }

    /// <summary>Victim variants of the head finisher that take the strike from behind.</summary>
    private const int FromBehindFirst = 2, FromBehindLast = 4;

    /// <summary>
    /// Shares slot 0 with the shell finisher's loop counter; it holds 1 for the strike from behind
    /// and 0 for the stand-off.
    /// </summary>
    private const int HeadFormScratch = 0;

    private static readonly Vector3 StandOffSpot = new(-4.938942f, 10.64883f, 0f);

    /// <summary>
    /// StandOffUntil counts from the start of the action, while the fade, voice, thrust, charge and
    /// release times count from the mark set then. The charge at 80 thus comes near action frame
    /// 305.
    /// </summary>
    private const float StandOffUntil = 225f, StandOffCamera = 60f, StandOffFadeAt = 60f, StandOffFade = 20f, StandOffVoiceAt = 68f;

    /// <summary>
    /// The charge brakes to nothing in about 0.62 / 0.0636 = 10 frames, covering roughly 3 units.
    /// </summary>
    private const float StandOffThrustAt = 78f, StandOffChargeAt = 80f, StandOffChargeSpd = 0.62f, StandOffChargeBrake = -0.0636f, StandOffReleaseAt = 380f;

    private static readonly Vector3 BehindHeadLook = new(0f, 0f, -35f), BehindStrikeLook = new(0f, 2f, -42f);

    private const string BackHeadNode = "back_head_top";

    private const float BehindUnfollowAt = 40f, BehindCamera = 43f, BehindStrikeAt = 65f, BehindLeapAfter = 100f;

    /// <summary>
    /// Both speeds and both brakes keep the same X to Y ratio, about 1.73, so the leap follows a
    /// straight line some 30 degrees above level.
    /// </summary>
    private const float BehindLeapX = 0.9370395f, BehindLeapXBrake = -0.09353074f, BehindLeapY = 0.541f, BehindLeapYBrake = -0.054f;

    /// <summary>
    /// The drift takes over where the leap has braked to: after 9 frames X is 0.937 - 9 * 0.0935 =
    /// 0.095 and Y is 0.541 - 9 * 0.054 = 0.055. Changing one set alone would make the speed jump.
    /// The drift then runs out after about 22 frames.
    /// </summary>
    private const float BehindDriftAt = 9f, BehindDriftX = 0.09353074f, BehindDriftXBrake = -0.004330127f, BehindDriftY = 0.054f, BehindDriftYBrake = -0.0025f;

    private const float BehindFallRise = 0.1f;

    /// <summary>Whether the head finisher strikes from behind: for the shelled variants, or in the special mission; with no victim, the mission alone decides.</summary>
    private bool IsFromBehind() =>
        GetObjectFromId(m_DestroyAttackTargetId) is { m_CodeTypeIndex: >= FromBehindFirst and <= FromBehindLast } || IsSpecialMission;

    /// <summary>The head finisher: a long stand-off and a charge, or a strike from behind the head and a leap clear.</summary>
    protected virtual bool ActDestroyAttack20()
    {
        // The form is chosen once and kept, because both forms use the same step numbers. Testing
        // the victim again later could switch forms midway and enter the other one at an unrelated
        // step.
        if (m_ActStep == 0)
        {
            m_ScripteTmp[HeadFormScratch] = IsFromBehind() ? 1 : 0;
        }

        return m_ScripteTmp[HeadFormScratch] == 1 ? StrikeFromBehind() : StandOffCharge();
    }

    private bool StandOffCharge()
    {
        switch (m_ActStep)
        {
            case 0:
                // Holds the plain stand clip through the stand-off; the finisher's own clip starts
                // only at step 1.
                BeginStagedDestroyAttack("stand", foldTravel: false);
                SetRoll(0f);
                Transform.Position = StandOffSpot;
                ForceTakeOn(true);
                AddActStep();
                break;
            case 1 when IsActionTime(StandOffUntil):
                ReleaseShot();
                DestroyCamera(StandOffCamera);
                PlayAnim("destroyattack20");
                MarkDestroyPhase();
                AddActStep();
                break;
            case 2 when IsActionTime(DestroyMark + StandOffFadeAt):
                STOP_CONVERGE(StandOffFade);
                AddActStep();
                break;
            case 3 when IsActionTime(DestroyMark + StandOffVoiceAt):
                PlayAttackVoice(ATK_FLAG.POW_S, true);
                AddActStep();
                break;
            case 4 when IsActionTime(DestroyMark + StandOffThrustAt):
                if (HipEffect(CEffectManager.eEFTID.EXCEED_THRUST, 0f) is { } thrust)
                {
                    thrust.Transform.LocalScale = ThrustScale;
                }

                AddActStep();
                break;
            case 5 when IsActionTime(DestroyMark + StandOffChargeAt):
                SetXSpd(StandOffChargeSpd, StandOffChargeBrake);
                m_FloatDirXSpd = 1f;
                AddActStep();
                break;
            // Steps run strictly in order, so the clip's end is not tested until this release has
            // happened, even if the clip finishes earlier.
            case 6 when IsActionTime(DestroyMark + StandOffReleaseAt):
                ReleaseShot();
                if (CCamera.GetCamera() is { } cam)
                {
                    cam.m_State = CCamera.eSTATE.FIELD;
                }

                AddActStep();
                break;
            case 7 when IsAnimEnd():
                return EndDestroyAttack();
        }

        return true;
    }

    private bool StrikeFromBehind()
    {
        switch (m_ActStep)
        {
            case 0:
                SnapToFloorQuietly();
                BeginStagedDestroyAttack("destroyattack20_2", foldTravel: false);
                // Without a victim only the look is skipped; the strike and the leap still play.
                if (GetObjectFromId(m_DestroyAttackTargetId) is { } victim)
                {
                    LookAtNode(victim, BackHeadNode, BehindHeadLook, FollowCounter, CCamera.FLAG.WARP, true);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(BehindUnfollowAt):
                UnfollowToDestroyCamera(BehindCamera);
                AddActStep();
                break;
            case 2 when IsActionTime(BehindStrikeAt):
                LookAtNode(this, HipNode, BehindStrikeLook, FollowCounter, CCamera.FLAG.NONE, true);
                SHAKE_S();
                EFT_GroundBreak(Transform.Position, false);
                CEffectManager.Create(CEffectManager.eEFTID.HIT_CRITICAL, GetNodePos(RightWeaponNode), Transform.Rotation);
                // Turns down the sounds already playing, so it must come before the blow's own
                // sound for that one to stand out.
                CSoundManager.SetSeInstanceVolume(FinisherDuck);
                PlaySE(CSoundManager.eID.REFLECT, false);
                AddActStep();
                break;
            // Both conditions must hold: a short clip still waits for frame 100, and a long one is
            // not cut off.
            case 3 when IsAnimEnd() && IsActionTime(BehindLeapAfter):
                PlayAnim("destroyattack20_2_1");
                Airborne(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetXSpd(BehindLeapX, BehindLeapXBrake);
                SetYSpd(BehindLeapY, BehindLeapYBrake);
                PlayAttackVoice(ATK_FLAG.POW_S, true);
                ReleaseShot();
                m_ActTakeOnRev = eACT.NONE;
                MarkDestroyPhase();
                AddActStep();
                break;
            case 4 when IsActionTime(DestroyMark + BehindDriftAt):
                SetXSpd(BehindDriftX, BehindDriftXBrake);
                SetYSpd(BehindDriftY, BehindDriftYBrake);
                AddActStep();
                break;
            // The drift's brake takes the vertical speed below zero about 31 frames after the
            // leap, 9 plus 22, and that starts the fall.
            case 5 when m_YSpd < 0f:
                m_ActFlag = ACT_FLAG.FLOAT;
                PlayAnim("fall");
                // Starts with a slight upward speed under normal gravity, so the body eases over
                // the top before dropping.
                SetYSpd(BehindFallRise, -Gravity);
                SetDestroyAttackEndMuteki();
                AddActStep();
                break;
        }

        // No step here calls EndDestroyAttack. After step 5 no case matches, and the method goes
        // on returning true while the body falls.
        return true;
    }
}
