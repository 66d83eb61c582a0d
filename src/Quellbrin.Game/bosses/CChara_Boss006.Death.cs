/*
 * Plays the walker's defeat as a step machine: each call of ActDestroyDamage runs at most one case
 * for m_ActStep, whose guard waits for the clip's end or for a point in the action's time.
 * ShortDefeat staggers, throws and bursts; LongDefeat moves through fixed positions and camera
 * offsets, then splits at the cut into a limp-off, for VariantA, or GlowAndBurst. The long path
 * times its later steps from a mark kept in the scratch array, so MarkNow has to run before any
 * step that reads Mark.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The defeat. The short one: it staggers, is thrown back and bursts. The long one, for the first two kinds: high above
/// the works it roars, is thrown down out of sight, then charges the waiting Warden and is cut through; the first kind
/// limps off alive, the second bursts after a last glow.
/// </summary>
public partial class CChara_Boss006
{
    [FigureClip] private const string CLIP_DESTROYDAMAGE_1 = "destroydamage_1";
    [FigureClip] private const string CLIP_DESTROYDAMAGE_2 = "destroydamage_2";
    [FigureClip] private const string CLIP_DESTROYDAMAGE_3 = "destroydamage_3";
    [FigureClip] private const string CLIP_DESTROYDAMAGE2 = "destroydamage2";
    [FigureClip] private const string CLIP_DESTROYDAMAGE2_1 = "destroydamage2_1";

    /// <summary>The character id the defeat's camera follows: the walker's own, as its field requests it.</summary>
    private const int FightId = 100;

    /// <summary>The short defeat's throw back.</summary>
    private const float ThrowBackX = -0.065f, ThrowBackY = 0.215f, ThrowBackGravity = -0.00686f;

    private static readonly Vector3 BlastRise = new(0f, 0.5f, 0f);

    private static readonly Vector3 BurstShake = new(0f, 0.525f, 0f), BurstShakeStep = new(0f, 45f, 0f), BurstShakeDecay = new(0f, 0.95f, 0f);

    private const float BurstShakeTime = 90f;

    /// <summary>Where the long defeat begins, high over the works, and where the charge at the Warden begins.</summary>
    private static readonly Vector3 HighPerch = new(34f, 22f, 0f), ChargeStart = new(5.5f, 11.7f, 0f);

    /// <summary>The camera's offsets through the long defeat.</summary>
    private static readonly Vector3 PerchLook = new(0f, 0f, -35f), RoarLook = new(0f, 0f, -55f), ThrownLook = new(0f, 0f, -37f),
        ChargeLook = new(-5f, 0f, -55f), GlowLook = new(0f, 0f, -80f);

    /// <summary>
    /// ChargeLookFrames is far longer than the scene needs: the burst comes 190 frames after this
    /// look is set (71 to 261), so the framing does not run out first.
    /// </summary>
    private const float PerchLookFrames = 360f, ChargeLookFrames = 9999f;

    /// <summary>Thrown down: its speeds and their gains.</summary>
    private const float ThrownX = 0.09f, ThrownXGain = 0.005f, ThrownY = -0.09f, ThrownYGain = -0.005f;

    /// <summary>Frames after the throw: it stops, is set at the charge, is cut, glows, is framed and bursts; the first kind turns away.</summary>
    private const float ThrownStop = 60f, ChargeSet = 60f, ChargeCut = 71f, GlowStart = 101f, GlowFrame = 260f, GlowBurst = 261f, TurnAway = 160f;

    private const float ChargeSpeed = 0.3f, LimpSpeed = 0.25f, GlowTime = 100f;

    /// <summary>Steps of the long defeat's two endings.</summary>
    private const int LimpOffStep = 999, LimpOutStep = 1000, LimpGoneStep = 1001;

    /// <summary>
    /// The walk's footfall timer uses this same scratch slot, so Mark means nothing in this action
    /// until step 3 of the long defeat writes it.
    /// </summary>
    private const int MarkScratch = 0;

    private float Mark => m_ScripteFTmp[MarkScratch];

    /// <summary>
    /// Neither branch returns false, so the defeat never hands the body back to another action by
    /// ending itself.
    /// </summary>
    protected override bool ActDestroyDamage() => IsBreakingKind ? LongDefeat() : ShortDefeat();

    private bool ShortDefeat()
    {
        switch (m_ActStep)
        {
            case 0:
                CEffectManager.ClearCharaUniqueIdInstance(m_UniqueId);
                CShotManager.ClearCharaUniqueIdInstance(m_UniqueId);
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
                orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
                PlayAnimNotBaseMtxUpdate(CLIP_DESTROYDAMAGE2);
                ResetSpdAll();
                AddActStep();
                break;
            // The throw starts only once the stagger clip is over. At 0.215 up and 0.00686 gravity
            // a frame it would peak after about 31 frames, some 3.4 units higher.
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
                SetFloat();
                PlayAnim(CLIP_DESTROYDAMAGE2_1);
                SetXSpd(ThrowBackX, 0f);
                SetYSpd(ThrowBackY, ThrowBackGravity);
                m_ActTakeOnRev = eACT.DESTROYDAMAGE;
                AddActStep();
                break;
            // The burst waits for the thrown clip to end, not for a landing. The step then moves
            // to 3, which has no case, so the blast and the two drops happen once.
            case 2 when IsAnimEnd():
                // Zero fade frames cut the gathering sound at once, where the rising entrance lets
                // it fade over 40.
                STOP_CONVERGE(0f);
                CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, GetNodePos(NODE_HIP) + BlastRise, Quaternion.Identity);
                Burst();
                DirectDropItem(Vector3.Zero);
                DirectDropItem(Vector3.Zero);
                orFLG(FLAG.DESTROY);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The gauge and the camera jolted, and the ducked explosion.</summary>
    private void Burst()
    {
        CGIndPlayerGauge.SetShake();
        CCameraHelper.SetShake(BurstShake, Vector3.Zero, BurstShakeStep, BurstShakeDecay, BurstShakeTime);
        PlayDuckedSE(CSoundManager.eID.EXPLOSION2);
    }

    /// <summary>
    /// Steps 0 to 6 are common to both kinds. Step 6 then jumps to 999 for VariantA or goes on to
    /// 7, and the wide gap keeps the two endings from running into each other.
    /// </summary>
    private bool LongDefeat()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginLongDefeat();
                AddActStep();
                break;
            case 1 when IsActionTime(HowlFrame):
                Howl();
                CCameraHelper.SetPGCameraParamVec(RoarLook);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_DESTROYDAMAGE_1);
                AddActStep();
                break;
            // The downward speed starts at 0.09 and gains 0.005 a frame, so it nears 0.39 by the
            // time step 4 stops it 60 frames later.
            case 3 when IsAnimEnd():
                PlayAnim(CLIP_DESTROYDAMAGE_2);
                CCameraHelper.SetPGCameraParamVec(ThrownLook);
                SetXSpd(ThrownX, ThrownXGain);
                SetYSpd(ThrownY, ThrownYGain);
                MarkNow();
                AddActStep();
                break;
            // The mark is moved here, so each later wait counts from the stop and not from the
            // throw: the charge is set 60 frames after it and the cut falls at 71.
            case 4 when IsActionTime(Mark + ThrownStop):
                ResetSpdAll();
                MarkNow();
                AddActStep();
                break;
            // The walker is moved to the charge only after standing still for 60 frames. It then
            // has 11 frames at 0.3, about 3.3 units, before the cut.
            case 5 when IsActionTime(Mark + ChargeSet):
                Transform.Position = ChargeStart;
                SetXSpd(ChargeSpeed, 0f);
                AddActStep();
                break;
            // The charge speed is left as it is, so the walker keeps moving through the cut and
            // into either ending.
            case 6 when IsActionTime(Mark + ChargeCut):
                LookAtHip(ChargeLook, ChargeLookFrames);
                PlayAnim(CLIP_DMG_RUN);
                CEffectManager.Create(CEffectManager.eEFTID.HIT_OFFSET, GetNodePos(NODE_HIP), Transform.Rotation);
                CSoundManager.PlaySE(CSoundManager.eID.OFFSET, GetNodePos(NODE_HIP), 1f, false);
                // VariantA drops its item now because its ending has no burst; the other kind
                // drops its own in GlowAndBurst.
                if (m_CodeTypeIndex == VariantA)
                {
                    DirectDropItem(Vector3.Zero);
                    m_ActStep = LimpOffStep;
                }
                else
                {
                    AddActStep();
                }

                break;
            case >= 7 and <= 9:
                return GlowAndBurst();
            case LimpOffStep:
                // This runs before the time check so that, when the run clip ends on the very
                // frame of the turn, the turning clip is the one started last.
                KeepRunning();
                if (IsActionTime(Mark + TurnAway))
                {
                    PlayAnim(CLIP_DESTROYDAMAGE_3);
                    Howl();
                    SetXSpd(LimpSpeed, 0f);
                    m_ActStep = LimpOutStep;
                }

                break;
            case LimpOutStep when IsAnimEnd():
                orNOTFLG(NOT_FLAG.AREANUM);
                PlayAnim(CLIP_DMG_RUN);
                m_ActStep = LimpGoneStep;
                break;
            // The last step of the limp has no exit: it repeats the run clip and does not raise
            // the DESTROY flag, so removal must come from elsewhere.
            case LimpGoneStep:
                KeepRunning();
                break;
        }

        return true;
    }

    /// <summary>
    /// Old effects and shots are cleared before the scene makes new ones. Unlike the short defeat,
    /// this also sets NOT_FLAG.TAKEON, as it names no action for a landing.
    /// </summary>
    private void BeginLongDefeat()
    {
        CEffectManager.ClearCharaUniqueIdInstance(m_UniqueId);
        CShotManager.ClearCharaUniqueIdInstance(m_UniqueId);
        CShotManager.ClearFromTargetCharaUniqueId(m_UniqueId);
        m_RollZ = 0f;
        setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
        SetFloat();
        orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE | NOT_FLAG.TAKEON);
        PlayAnimNotBaseMtxUpdate(DestroyDamageAnim);
        ResetSpdAll();
        Transform.Position = HighPerch;
        SetRoll(180f);
        LookAtHip(PerchLook, PerchLookFrames);
    }

    /// <summary>The camera follows the walker and frames its hip from an offset.</summary>
    private void LookAtHip(Vector3 offset, float frames)
    {
        // The follow target is the fixed id 100, not m_UniqueId, so the walker must be registered
        // under that id for the shot to find it.
        CCameraHelper.SetFollowId(FightId);
        CCameraHelper.SetPGCameraType(CCamera.ePGCAMTYPE.LOOCKNODE, frames);
        // Without a body figure the node index falls back to 0.
        CCameraHelper.SetPGCameraParam(GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodeIndexFromName(NODE_HIP, 0) ?? 0, 0);
        CCameraHelper.SetPGCameraParamVec(offset);
        CCameraHelper.orFLG(CCamera.FLAG.WARP);
    }

    /// <summary>
    /// Called for steps 7 to 9 only. Once the burst moves the step to 10, LongDefeat no longer
    /// comes here, so the run clip is not renewed and nothing bursts twice.
    /// </summary>
    private bool GlowAndBurst()
    {
        KeepRunning();
        switch (m_ActStep)
        {
            case 7 when IsActionTime(Mark + GlowStart):
                // The glow is linked to the hip node because the walker is still running. If no
                // effect is created, the step advances all the same and the burst keeps its time.
                if (CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(NODE_HIP), Transform.Rotation) is { } glow)
                {
                    glow.SetTime(GlowTime, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
                    glow.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_HIP, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
                }

                AddActStep();
                break;
            // The wide view is set one frame ahead of the burst. As a call advances one step at
            // most, the view still comes first when a long frame passes both times.
            case 8 when IsActionTime(Mark + GlowFrame):
                CCameraHelper.SetPGCameraParamVec(GlowLook);
                CCameraHelper.orFLG(CCamera.FLAG.WARP);
                AddActStep();
                break;
            case 9 when IsActionTime(Mark + GlowBurst):
                CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, GetNodePos(NODE_HIP), Quaternion.Identity);
                Burst();
                DirectDropItem(Vector3.Zero);
                orFLG(FLAG.DESTROY);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>
    /// Replays the run clip only at its end, so calling it every frame does not restart it midway.
    /// </summary>
    private void KeepRunning()
    {
        if (IsAnimEnd())
        {
            PlayAnim(CLIP_DMG_RUN);
        }
    }

    private void MarkNow() => m_ScripteFTmp[MarkScratch] = m_ActionTime;
}
