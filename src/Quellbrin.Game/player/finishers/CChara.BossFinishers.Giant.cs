/*
 * Stages the giant's finisher as a step machine in ActDestroyAttack24: the opening shots, the
 * leap, an air phase run on every call, and the landing. A GiantStage supplies the positions and
 * angles for the usual or the mirrored arena. The air phase keeps its state in the scratch arrays
 * m_ScripteTmp and m_ScripteFTmp, which BeginGiantFinisher must prepare first. There GiantAirCues
 * has to run before GiantKicks, because the kick cue primes the counter that GiantKicks spends.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The giant's finisher: a leap to its head, a storm of kicks, and a landing; staged mirrored in one mission.</summary>
public partial class CChara
{
    /// <summary>The mission whose arena is the mirror of the giant's usual one.</summary>
    private const int MirroredGiantMission = 185;

    /// <summary>The giant of the finisher, whose head the camera watches first.</summary>
    private const int GiantId = 100;

    /// <summary>One staging of the giant's finisher: facing, start, the kicks' base angle, the spot in the air, and the landing.</summary>
    private sealed record GiantStage(float Roll, Vector3 Start, float KickAngle, Vector3 Air, Vector3 LandLook, Vector3 LandFromHip, float LandRoll);

    private static readonly GiantStage GiantUsual = new(0f, new(-42.81924f, 0.09838188f, 0f), -140f, new(-29.81924f, 15f, 0f),
        new(4f, 1f, -30f), new(-2.5f, 0f, 0f), 180f);

    /// <summary>
    /// Mirrors the usual staging about x = 5.04: the two starts and the two air spots each add up
    /// to x = 10.08136. Kick angles mirror about -90, so -140 becomes -40. Change both stagings
    /// together.
    /// </summary>
    private static readonly GiantStage GiantMirrored = new(180f, new(52.9006f, 0.09838188f, 0f), -40f, new(39.9006f, 15f, 0f),
        new(-4f, 1f, -30f), new(2.5f, 0f, 0f), 0f);

    private static readonly Vector3 GiantHeadLook = new(0f, -3f, -80f), GiantHipLook = new(0f, 0f, -30f), GiantAirLook = new(-5f, -3f, -30f), GiantKickLook = new(0f, -1f, -24f);

    private const float GiantLookFrames = 450f, GiantHipLookAt = 65f, GiantBoostTilt = 45f;

    /// <summary>Frames of the air phase: the second burst, the first kick, the close look, the stamp, and the end of the kicks.</summary>
    private const float GiantBurstAt = 134f, GiantKicksAt = 145f, GiantCloseAt = 194f, GiantStampAt = 203f, GiantKicksEnd = 319f;

    /// <summary>Frames between kicks and between stamps, and the spread of the kicks' angle.</summary>
    private const float GiantKickEvery = 8f, GiantStampEvery = 15f;

    private const int GiantKickSpread = 10;

    private const float GiantSlideSpd = 0.2f, GiantSlideBrake = -0.00875f;

    private const string LeftFootNode = "l_foot";

    /// <summary>Scratch slots: the kicks' base angle, and the cues of the air phase already played.</summary>
    private const int GiantAngleScratch = 2, GiantCueScratch = 0;

    /// <summary>
    /// One bit per cue, so they combine in a single slot: 3 means that the burst and the first kick
    /// have played.
    /// </summary>
    private const int GiantCueBurst = 1, GiantCueKicks = 2, GiantCueClose = 4, GiantCueStamp = 8;

    /// <summary>
    /// Without a scene manager the mission compares as null, which is not equal to 185, so the
    /// usual staging is chosen.
    /// </summary>
    private static GiantStage CurrentGiantStage() =>
        CSceneManager.TryGetInstance()?.m_MissionId == MirroredGiantMission ? GiantMirrored : GiantUsual;

    protected virtual bool ActDestroyAttack24()
    {
        GiantStage stage = CurrentGiantStage();
        switch (m_ActStep)
        {
            case 0:
                BeginGiantFinisher(stage);
                AddActStep();
                break;
            case 1 when IsActionTime(GiantHipLookAt):
                CCameraHelper.SetFollowId(-1);
                LookAtNode(this, HipNode, GiantHipLook, GiantLookFrames, StageShotFlags, false);
                CCameraHelper.ClearTiltShiftHdr();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                GiantLeap(stage);
                AddActStep();
                break;
            // Has no time guard, unlike the other waiting steps, so cues and kicks are served on
            // every call until the clip ends; the landing then follows in that same call.
            case 3:
                GiantAirCues();
                GiantKicks();
                if (IsAnimEnd())
                {
                    GiantLand(stage);
                    AddActStep();
                }

                break;
            case 4 when IsAnimEnd():
                return EndDestroyAttack();
        }

        return true;
    }

    private void BeginGiantFinisher(GiantStage stage)
    {
        if (CCamera.GetCamera() is { } cam)
        {
            cam.m_Flag |= CCamera.FLAG.WARP;
        }

        // The shared setup comes first, and the stage's own roll and position are laid over it.
        BeginStagedDestroyAttack("destroyattack24");
        SetRoll(stage.Roll);
        Transform.Position = stage.Start;
        // Kept in scratch because GiantKicks is not handed the stage.
        m_ScripteFTmp[GiantAngleScratch] = stage.KickAngle;
        ForceTakeOn(true);
        m_ActTakeOnRev = eACT.NONE;
        // With no giant to be found only this opening shot is skipped; the finisher still plays.
        if (GetObjectFromId(GiantId) is { } giant)
        {
            LookAtNode(giant, HeadNode, GiantHeadLook, GiantLookFrames, StageShotFlags, true);
            CCameraHelper.ClearTiltShiftHdr();
        }

        // Resets the stamp counter and the cue bits, or a second finisher could skip its cues. The
        // kick counter needs no reset here, as its cue sets it.
        m_ScripteFTmp[DestroyTimerScratch] = 0f;
        m_ScripteTmp[GiantCueScratch] = 0;
    }

    private void GiantLeap(GiantStage stage)
    {
        // The ground breaks at the take-off point, so this must come before the jump to stage.Air;
        // the boost effect below belongs to the new spot.
        EFT_GroundBreak(Transform.Position, false);
        CSoundManager.PlaySE(CSoundManager.eID.DOWN, Transform.Position);
        PlaySE(CSoundManager.eID.BOOST, false);
        m_ActFlag = AirThrow;
        PlayAnim("destroyattack24_1");
        SetFloat();
        Transform.Position = stage.Air;
        // This offset is flipped by call, while the landing's offset already carries its sign in
        // the stage.
        SetShotOffset(CalcXFlipVector(GiantAirLook));
        CEffectManager.Create(CEffectManager.eEFTID.BOOST, Transform.Position, Quaternion.Euler(0f, 0f, GiantBoostTilt));
        PlayVoice(eVOICEID.JUMP);
    }

    /// <summary>The timed cues of the air phase, each played once.</summary>
    private void GiantAirCues()
    {
        // IsActionTime stays true once its frame has passed, so the bits are what keep a cue from
        // repeating. A long frame that passes several cues plays them all in one call, in order.
        int done = m_ScripteTmp[GiantCueScratch];
        if ((done & GiantCueBurst) == 0 && IsActionTime(GiantBurstAt))
        {
            CEffectManager.Create(CEffectManager.eEFTID.BOOST, Transform.Position, Quaternion.Euler(0f, 0f, GiantBoostTilt));
            PlaySE(CSoundManager.eID.BOOST, false);
            PlayAttackVoice(ATK_FLAG.POW_S, true);
            done |= GiantCueBurst;
        }

        if ((done & GiantCueKicks) == 0 && IsActionTime(GiantKicksAt))
        {
            CEffectManager.Create(CEffectManager.eEFTID.HIT_CRITICAL, GetNodePos(LeftFootNode), Transform.Rotation);
            SHAKE_L();
            // Fills the counter so that the first kick lands in this same call: with a step of 1
            // it reaches 9, fires, and keeps 1 towards the next.
            m_ScripteFTmp[DestroyMarkScratch] = GiantKickEvery;
            done |= GiantCueKicks;
        }

        if ((done & GiantCueClose) == 0 && IsActionTime(GiantCloseAt))
        {
            SetShotOffset(GiantKickLook);
            done |= GiantCueClose;
        }

        if ((done & GiantCueStamp) == 0 && IsActionTime(GiantStampAt))
        {
            Vector3 ground = GetNodeGroundPos(LeftFootNode);
            CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, ground, Transform.Rotation);
            CSoundManager.PlaySE(CSoundManager.eID.BOSSTAKEON, ground);
            SHAKE_L();
            done |= GiantCueStamp;
        }

        m_ScripteTmp[GiantCueScratch] = done;
    }

    /// <summary>Kicks at the foot from the first kick to the end, and stamps that break the ground from the stamp on.</summary>
    private void GiantKicks()
    {
        if (!IsActionTime(GiantKicksAt) || IsActionTime(GiantKicksEnd))
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        Vector3 foot = GetNodePos(LeftFootNode);
        m_ScripteFTmp[DestroyMarkScratch] += dt;
        // Subtracting the interval instead of zeroing the counter keeps the rhythm at any frame
        // rate; a step of 20 frames gives two or three kicks at once.
        while (m_ScripteFTmp[DestroyMarkScratch] >= GiantKickEvery)
        {
            float angle = m_ScripteFTmp[GiantAngleScratch];
            // Each effect draws its own random offset, so the pair spreads around the base angle
            // instead of lining up.
            CEffectManager.Create(CEffectManager.eEFTID.HIT_OFFSET, foot, Quaternion.Euler(0f, 0f, angle + Random.Range(-GiantKickSpread, GiantKickSpread)));
            CEffectManager.Create(CEffectManager.eEFTID.EXCEED_THRUST, foot, Quaternion.Euler(0f, 0f, angle + Random.Range(-GiantKickSpread, GiantKickSpread)));
            CSoundManager.PlaySE(CSoundManager.eID.OFFSET, foot);
            m_ScripteFTmp[DestroyMarkScratch] -= GiantKickEvery;
        }

        if (!IsActionTime(GiantStampAt))
        {
            return;
        }

        // Starts from 0, so the first ground break comes about 15 frames after the stamp cue,
        // which has its own smoke and sound.
        m_ScripteFTmp[DestroyTimerScratch] += dt;
        while (m_ScripteFTmp[DestroyTimerScratch] >= GiantStampEvery)
        {
            EFT_GroundBreak(foot, false);
            CSoundManager.PlaySE(CSoundManager.eID.SLASH1, foot);
            CSoundManager.PlaySE(CSoundManager.eID.DOWN, foot);
            SHAKE_L();
            m_ScripteFTmp[DestroyTimerScratch] -= GiantStampEvery;
        }
    }

    private void GiantLand(GiantStage stage)
    {
        SetShotOffset(stage.LandLook);
        // Reads the hip before the new roll and clip change the pose, so the landing is placed
        // from where the body was last seen in the air.
        Transform.Position = GetNodePos(HipNode) + stage.LandFromHip;
        SetRoll(stage.LandRoll);
        ForceTakeOn(true);
        EFT_GroundBreak(Transform.Position, false);
        CSoundManager.PlaySE(CSoundManager.eID.DOWN, GetNodePos(LeftFootNode));
        SHAKE_L();
        PlayAnim("destroyattack24_2");
        // At this brake the slide lasts about 0.2 / 0.00875 = 23 frames.
        SetXSpd(GiantSlideSpd, GiantSlideBrake);
    }
}
