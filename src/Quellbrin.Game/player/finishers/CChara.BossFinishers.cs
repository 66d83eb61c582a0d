using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The finishers of the bosses that play at fixed places of their fields: the three-part boss, the fifteen dashes and
/// the boss of three shells. A clip the body lacks simply ends, so each runs through to its end whatever the bank holds.
/// </summary>
public partial class CChara
{
    /// <summary>The look of the finisher shots that neither clip the camera nor turn it with the facing.</summary>
    private const CCamera.FLAG StageShotFlags = CCamera.FLAG.WARP | CCamera.FLAG.NCLIP | CCamera.FLAG.NDIROFFSET;

    /// <summary>Playing sounds are turned down to this under a finishing blow.</summary>
    private const float FinisherDuck = 0.35f;

    /// <summary>The second scratch timer of a finisher's rapid hits, beside the phase mark.</summary>
    private const int DestroyTimerScratch = 1;

    private void FinisherBlowSound()
    {
        CSoundManager.SetSeInstanceVolume(FinisherDuck);
        PlaySE(CSoundManager.eID.SLASH2, false);
    }

    private static void SetLockWall(int side, int no, bool show, bool camclip) =>
        CSceneManager.TryGetInstance()?.SetEnableFieldLockCollision(side, no, show, camclip);

    private void Airborne(ACT_FLAG posture)
    {
        m_ActFlag = posture;
        SetFloat();
    }

    private const ACT_FLAG AirThrow = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK | ACT_FLAG.THROW, GroundThrow = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.THROW;

    /// <summary>Where the three-part boss is finished: the start on its ledge, and the landing across the hall.</summary>
    private static readonly Vector3 TripleStart = new(27f, 3.250385f, 0f), TripleLanding = new(-25.71342f, 3.160448f, 0f);

    private static readonly Vector3 TripleStartLook = new(0f, 1f, -24f), TripleRushLook = new(-3f, 0f, -38f);

    private const float TripleLookFrames = 720f, TripleRushSpd = 0.35f, TripleReturnSpd = 0.325f;

    /// <summary>Frames of the three-part finisher: the burst of power, the stamp, the blow, the end of the rain of hits, the landing.</summary>
    private const float TripleBurstAt = 60f, TripleStampAt = 120f, TripleBlowAt = 195f, TripleRainEnd = 337f, TripleLandAt = 417f;

    /// <summary>The rain of hits: frames between sparks and between shakes, and the scatter of the sparks around the head.</summary>
    private const float RainSparkEvery = 6f, RainShakeEvery = 8f, RainScatter = 0.5f, RainSparkTilt = 30f;

    private const float ExceedFadeFrames = 30f;

    /// <summary>The lock walls that the special mission shows again once its boss is down.</summary>
    private const int TripleLeftWall = 2, TripleRightWall = 3;

    private const string TripleColl0 = "coll0", TripleColl1 = "coll1";

    /// <summary>The finisher of the three-part boss: power gathered on the ledge, a rush into a rain of hits, and a landing across the hall.</summary>
    protected virtual bool ActDestroyAttack16()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStagedDestroyAttack("destroyattack16", foldTravel: false);
                SetRoll(HalfTurn);
                Transform.Position = TripleStart;
                ForceTakeOn(true);
                SetLockWall(0, 0, false, false);
                SetLockWall(1, 1, false, false);
                CField.SetObjectEnable(TripleColl0, false);
                CField.SetObjectEnable(TripleColl1, false);
                CCameraHelper.SetFollowId(-1);
                LookAtNode(this, HipNode, TripleStartLook, TripleLookFrames, StageShotFlags, false);
                AddActStep();
                break;
            case 1 when IsActionTime(TripleBurstAt):
                ExceedBurstShow();
                PlaySE(CSoundManager.eID.EXCEEDSTART, false);
                AddActStep();
                break;
            case 2 when IsActionTime(TripleStampAt):
                EFT_GroundBreak(Transform.Position, false);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                Airborne(AirThrow);
                PlayAnim("destroyattack16_1");
                SetTakeOnOffsetY(FOOT_OFFSET, false);
                AddPos(new Vector3(0f, GetNodePos(HipNode).Y - Transform.Position.Y, 0f), true, false);
                SetXSpd(TripleRushSpd, 0f);
                m_FloatDirXSpd = 1f;
                SetShotOffset(TripleRushLook);
                AddActStep();
                break;
            case 4 when IsActionTime(TripleBlowAt):
                TripleBlow();
                AddActStep();
                return TripleRain();
            case 5:
                return TripleRain();
            case 6 when IsActionTime(TripleLandAt):
                TripleLand();
                AddActStep();
                break;
            case 7 when IsAnimEnd():
                if (IsSpecialMission)
                {
                    SetLockWall(0, TripleLeftWall, true, true);
                    SetLockWall(1, TripleRightWall, true, true);
                }

                return EndDestroyAttack();
        }

        return true;
    }

    private void TripleBlow()
    {
        SetXSpd(0f, 0f);
        CEffectManager.Create(CEffectManager.eEFTID.HIT_CRITICAL, GetNodePos(HeadNode), Transform.Rotation);
        FinisherBlowSound();
        SHAKE_L();
        m_ScripteFTmp[DestroyMarkScratch] = RainSparkEvery;
        m_ScripteFTmp[DestroyTimerScratch] = 0f;
        PlayAttackVoice(ATK_FLAG.POW_S, true);
    }

    /// <summary>Sparks about the head and small shakes until the rain ends, then the rush back.</summary>
    private bool TripleRain()
    {
        if (IsActionTime(TripleRainEnd))
        {
            SetShotOffset(TripleRushLook);
            SetXSpd(TripleReturnSpd, 0f);
            m_FloatDirXSpd = 1f;
            AddActStep();
            return true;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_ScripteFTmp[DestroyMarkScratch] += dt;
        m_ScripteFTmp[DestroyTimerScratch] += dt;
        while (m_ScripteFTmp[DestroyMarkScratch] >= RainSparkEvery)
        {
            float r = Random.Range(-RainScatter, RainScatter);
            Vector3 p = GetNodePos(HeadNode) + new Vector3(r, r, r);
            CEffectManager.Create(CEffectManager.eEFTID.HIT_OFFSET, p, Quaternion.Euler(0f, 0f, Random.Range(-RainSparkTilt, RainSparkTilt)));
            CEffectManager.Create(CEffectManager.eEFTID.EXCEED_THRUST, p, Quaternion.Euler(0f, 0f, HalfTurn));
            CSoundManager.PlaySE(CSoundManager.eID.OFFSET, GetNodePos(HipNode));
            m_ScripteFTmp[DestroyMarkScratch] -= RainSparkEvery;
        }

        while (m_ScripteFTmp[DestroyTimerScratch] >= RainShakeEvery)
        {
            SHAKE_S();
            m_ScripteFTmp[DestroyTimerScratch] -= RainShakeEvery;
        }

        return true;
    }

    private void TripleLand()
    {
        m_ActFlag = GroundThrow;
        PlayAnim("destroyattack16_2");
        Transform.Position = TripleLanding;
        m_OldPos = TripleLanding;
        SetXSpd(0f, 0f);
        if (IsSpecialMission && tstPRGFLG(PRG_FLAG.EXCEED) == 0)
        {
            PlayMotGfxAnim(eMOTGFXTYPE.EXCEED, "off", 0f, false);
            if (m_ColorAnim.Length > (int)eCOLORANIM.EXCEED)
            {
                CColorAnim glow = m_ColorAnim[(int)eCOLORANIM.EXCEED];
                glow.SetAnim(CColorAnim.eTYPE.NORMAL, glow.m_Color, Neutral, ExceedFadeFrames, 0f, true);
            }

            BodyLinkedEffect(CEffectManager.eEFTID.EXCEEDEND);
        }

        ForceTakeOn(true);
    }

    /// <summary>One dash of the fifteen: its angle of flight, and the way the attacker faces.</summary>
    private readonly record struct DashCut(float RollZ, float RollY);

    private static readonly DashCut[] DashCuts =
    [
        new(10f, 0f), new(10f, 180f), new(-15f, 0f), new(5f, 180f), new(-10f, 0f), new(20f, 180f), new(0f, 0f), new(-15f, 180f),
        new(10f, 0f), new(5f, 180f), new(-10f, 0f), new(10f, 180f), new(0f, 0f), new(-15f, 180f), new(15f, 0f),
    ];

    private static readonly Vector3 DashesStart = new(-8f, 5.812109f, 0f);

    private const float DashesCamera = 160f;

    /// <summary>Each dash bursts, then slows to a drift when its cut lands: a few frames later, the last a little later still.</summary>
    private const float DashesBurst = 1.05f, DashesBurstBrake = 0.0675f, DashDrift = 0.065f, LastDashDrift = 0.105f, DashDriftBrake = 0.00228f;

    private const float DashCutAt = 4f, LastDashCutAt = 7f;

    /// <summary>Each cut shrinks the victim by this much of its scale.</summary>
    private const float DashShrink = 0.04f;

    private static readonly Vector3 ThrustScale = new(2f, 2f, 2f);

    /// <summary>Steps of the dashes: two to a dash after the first, then the last clip and the fall.</summary>
    private const int DashesFirstStep = 1, DashesEndStep = DashesFirstStep + 2 * 15, DashesFallStep = DashesEndStep + 1;

    /// <summary>Fifteen dashes through a foe in the air, each cut shrinking it, then a fall.</summary>
    protected virtual bool ActDestroyAttack17()
    {
        if (m_ActStep == 0)
        {
            m_LastDestroyAttackActionId = m_ActionId;
            orNOTFLG(DestroyGuard);
            StopEverySpeed();
            m_FloatDirXSpd = 0f;
            Airborne(AirThrow);
            m_AtkFlag = ATK_FLAG.POW_W;
            PlayAnimNotBaseMtxUpdate("destroyattack17");
            SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
            m_ActTakeOnRev = eACT.NONE;
            SetRoll(0f);
            Transform.Position = DashesStart;
            DestroyCamera(DashesCamera);
            PlayAttackVoice(ATK_FLAG.POW_S, true);
            AddActStep();
            return true;
        }

        if (m_ActStep < DashesEndStep)
        {
            int dash = (m_ActStep - DashesFirstStep) / 2;
            bool cut = (m_ActStep - DashesFirstStep) % 2 == 1;
            return cut ? DashCutStep(DashCuts[dash], dash == DashCuts.Length - 1) : DashBurstStep(DashCuts[dash]);
        }

        if (m_ActStep == DashesEndStep && IsAnimEnd())
        {
            PlayAnim("destroyattack17_2");
            AddActStep();
        }
        else if (m_ActStep == DashesFallStep && IsAnimEnd())
        {
            FallOutOfDestroyAttack(JumpForwardSpeed, 0f);
            m_ActFlag = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK;
            AddActStep();
        }

        return true;
    }

    private bool DashBurstStep(in DashCut d)
    {
        if (!IsAnimEnd())
        {
            return true;
        }

        PlayAnim("destroyattack17_1");
        SetForceUpdate();
        GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(false);
        SetSpdFromRot(DashesBurst, DashesBurstBrake, d.RollZ);
        HipEffect(CEffectManager.eEFTID.BOOST, d.RollZ);
        SetBaseRot(d.RollZ);
        SetRoll(d.RollY);
        MarkDestroyPhase();
        AddActStep();
        return true;
    }

    private bool DashCutStep(in DashCut d, bool last)
    {
        if (!IsActionTime(DestroyMark + (last ? LastDashCutAt : DashCutAt)))
        {
            return true;
        }

        if (GetObjectFromUniqueId(m_LastAtkUniqueId) is { } victim)
        {
            // The cuts wear it down to nothing and no further: past zero the scale would turn it inside out.
            float s = MathF.Max(victim.Transform.LocalScale.X - DashShrink, 0f);
            victim.Transform.LocalScale = new Vector3(s, s, s);
            Vector3 hip = victim.GetNodePos(HipNode);
            CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, hip, Transform.Rotation);
            if (CEffectManager.Create(CEffectManager.eEFTID.EXCEED_THRUST, hip, Quaternion.Euler(0f, Transform.EulerAngles.Y, d.RollZ)) is { } thrust)
            {
                thrust.Transform.LocalScale = ThrustScale;
            }

            FinisherBlowSound();
        }

        GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(true);
        SetSpdFromRot(last ? LastDashDrift : DashDrift, DashDriftBrake, d.RollZ);
        AddActStep();
        return true;
    }
}
