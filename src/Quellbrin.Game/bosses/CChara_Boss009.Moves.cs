using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>Standing, the run, the step back, landings, the phase-change stagger and its stomp, the intros and the event moves.</summary>
public partial class CChara_Boss009
{
    private const float StriderRunEndSpeed = 0.035f, StriderRunStartSpeed = 0.07f, StriderRunStartAcc = 0.005f, StriderRunSpeed = 0.15f, BackSpeed = -0.115f;

    /// <summary>Frames between the dust puffs and thuds of the run.</summary>
    private const float RunThudEvery = 30f;

    /// <summary>The stagger's thud, then the stomp it rises into.</summary>
    private const float DamageThudFrame = 80f, WakeUpThudFrame = 116f;

    private const ATK_FLAG StompFlags = ATK_FLAG.NOFFSET | ATK_FLAG.TATAB | ATK_FLAG.POW_S;
    private const float WakeUpPow = 1.5f, WakeUpAngle = -45f, WakeUpWindowStart = 114f, WakeUpWindowEnd = 117f, StompRadius = 2f;

    private static readonly string[] StompNodes = [NODE_L_FOOT, NODE_L_LEG, NODE_R_FOOT, NODE_R_LEG, NODE_MOVE];

    /// <summary>The howl of the intros and the wind-ups.</summary>
    private const float HowlFrame = 48f;

    /// <summary>The endless intro: the hum fades in, stops, and the crackle follows.</summary>
    private const float IntroHumFadeIn = 220f, IntroHumStopFrame = 360f, IntroHumFadeOut = 30f, IntroCrackleFrame = 370f;

    /// <summary>The jump to the middle: climb, gravity, and the frames its flight takes across the distance.</summary>
    private const float CentreJumpRise = 0.595f, JumpGravity = -0.01286f, CentreJumpFrames = 92f;

    /// <summary>The harmless leap toward the player of its entrances.</summary>
    private const float LeapMeasureFrame = 54f, LeapStartFrame = 64f, LeapLandFrame = 91f, LeapFrames = 26f, EventLeapStop = 7f;

    private const float FallGravity = -0.00786f;

    /// <summary>The small vertical jolt of each claw and step: amplitude, phase step, decay and length.</summary>
    private static readonly Vector3 LightShakeAmp = new(0f, 0.225f, 0f), LightShakeStep = new(0f, 45f, 0f), LightShakeDecay = new(0f, 0.9f, 0f);

    private const float LightShakeTime = 60f;

    protected override bool ActKamae() => StandKamaeAfterRun(CLIP_STAND, CLIP_RUN_END, StriderRunEndSpeed);

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                PlayAnim(CLIP_RUN_START);
                SetXSpd(StriderRunStartSpeed, StriderRunStartAcc);
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                PlayAnim(CLIP_RUN);
                SetXSpd(StriderRunSpeed, 0f);
                m_ScripteFTmp[0] = RunThudEvery;
                AddActStep();
                break;
            case 2:
                m_ScripteFTmp[0] += libdef.GetDeltaTimeCount();
                if (m_ScripteFTmp[0] >= RunThudEvery)
                {
                    Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                    PlaySE(CSoundManager.eID.DOWN, false);
                    m_ScripteFTmp[0] = 0f;
                }

                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_RUN);
                }

                break;
        }

        return true;
    }

    protected override bool ActBack()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.BACK);
                PlayAnim(CLIP_BACK);
                SetXSpd(BackSpeed, 0f);
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.BACK);
                return false;
        }

        return true;
    }

    protected override bool ActTakeOn()
    {
        bool going = LandInPlace(CLIP_SJUMP_TAKEON, out bool touchdown);
        if (touchdown)
        {
            Effect(CEffectManager.eEFTID.SMOKE_BOSS);
            PlaySE(CSoundManager.eID.BOSSTAKEON, false);
            SHAKE_L();
        }

        return going;
    }

    /// <summary>The stagger of a phase change: it sinks, thuds down, and rises into a stomp.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStagger(CLIP_DAMAGE, CSoundManager.eID.ENEMYVOICE4);
                break;
            case 1 when IsActionTime(DamageThudFrame):
                ThudAt(NODE_HIP);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                NextAction(eACT.WAKEUP);
                return true;
        }

        return true;
    }

    /// <summary>The stomp it rises with after the stagger; the core picks what follows.</summary>
    protected override bool ActWakeUp()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                BeginAttack(StompFlags, WakeUpPow, WakeUpAngle, WakeUpWindowStart, WakeUpWindowEnd);
                AddSpheres(StompNodes, StompRadius);
                SetExclamation();
                PlayAnim(CLIP_WAKEUP);
                AddActStep();
                break;
            case 1 when IsActionTime(WakeUpThudFrame):
                ThudAt(NODE_HIP);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return false;
        }

        return true;
    }

    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                ForceTakeOn(true);
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP1);
                ResetSpdAll();
                AddActStep();
                break;
            case 1 when IsActionTime(HowlFrame):
                Howl();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The endless intro pose: the core hums up and crackles, and it holds until a script moves it on.</summary>
    protected override bool ActStartup2()
    {
        switch (m_ActStep)
        {
            case 0:
                ForceTakeOn(true);
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP2);
                ResetSpdAll();
                CEffectManager.Create(CEffectManager.eEFTID.BOSS9_STARTUP, Transform.Position, Quaternion.Identity);
                if (CSoundManager.PlaySE(CSoundManager.eID.CONVERGE, Transform.Position, 1f, true) is { } hum)
                {
                    hum.SetFade(CSoundSeInstance.eFADETYPE.FADEIN, IntroHumFadeIn);
                    hum.m_CharaUniqueId = m_UniqueId;
                }

                AddActStep();
                break;
            case 1 when IsActionTime(IntroHumStopFrame):
                STOP_CONVERGE(IntroHumFadeOut);
                AddActStep();
                break;
            case 2 when IsActionTime(IntroCrackleFrame):
                PlaySE(CSoundManager.eID.PARALYSIS, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                PlayAnim(CLIP_STARTUP2);
                break;
        }

        return true;
    }

    /// <summary>The jump to the middle of the arena that its scripts call for.</summary>
    protected override bool ActEvent1() => CentreJump(CLIP_JUMPSIT2, eACT.EVENT1);

    /// <summary>A crouch, the high jump that lands it on the middle of the arena, and the heavy landing.</summary>
    private bool CentreJump(string sit, eACT self)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(sit);
                ResetSpdAll();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                m_ActTakeOnRev = self;
                JumpTowardCentre();
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                HeavyLanding(CLIP_SJUMP_TAKEON);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>A leap toward the player that deals no harm: the entrance of its arena.</summary>
    protected override bool ActEvent2()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            SetXSpd(0f, 0f);
            PlayAnim(CLIP_ATTACK2);
            AddActStep();
            return true;
        }

        return LeapSteps(EventLeapSpeed);
    }

    /// <summary>Units a frame that carry it to seven short of a player ahead.</summary>
    private float EventLeapSpeed() => GetControlChara() is { } p && IsFront(p)
        ? MathF.Max(MathF.Abs(p.Transform.Position.X - Transform.Position.X) - EventLeapStop, 0f) / LeapFrames
        : 0f;

    /// <summary>The leap after its crouch: its speed measured, kept, spent, and the thud of its landing.</summary>
    private bool LeapSteps(Func<float> speed)
    {
        switch (m_ActStep)
        {
            case 1 when IsActionTime(LeapMeasureFrame):
                m_ScripteFTmp[0] = speed();
                AddActStep();
                break;
            case 2 when IsActionTime(LeapStartFrame):
                SetXSpd(m_ScripteFTmp[0], 0f);
                AddActStep();
                break;
            case 3 when IsActionTime(LeapLandFrame):
                SetXSpd(0f, 0f);
                ThudAt(NODE_HIP);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The drop from above into its arena.</summary>
    protected override bool ActEvent3()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT);
                SetFloat();
                PlayAnim(CLIP_FALL);
                SetYSpd(0f, FallGravity);
                m_ActTakeOnRev = eACT.EVENT3;
                AddActStep();
                break;
            case 1 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_TAKEON);
                ResetSpdAll();
                SHAKE_L();
                Effect(CEffectManager.eEFTID.SMOKE_BOSS);
                PlaySE(CSoundManager.eID.BOSSTAKEON, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Airborne on a high arc whose length lands it on x 0, whichever way it faces.</summary>
    private void JumpTowardCentre()
    {
        Takeoff(CentreJumpRise);
        Effect(CEffectManager.eEFTID.SMOKE_JUMP);
        float x = Transform.Position.X;
        float speed = MathF.Abs(x) / CentreJumpFrames;
        bool rev = IsRev();
        if ((x >= 0f && !rev) || (x < 0f && rev))
        {
            speed = -speed;
        }

        SetXSpd(speed, 0f);
    }

    /// <summary>Airborne with the jump clip, the pivot lifted for the air, climbing at the given speed.</summary>
    private void Takeoff(float rise)
    {
        setACTFLG(ACT_FLAG.FLOAT_ATTACK);
        SetFloat();
        PlayAnim(CLIP_JUMP);
        SetTakeOnOffset(FOOT_OFFSET, false);
        SetYSpd(rise, JumpGravity);
    }

    /// <summary>Down from a jump: still, the landing clip, the dust ring and the thud.</summary>
    private void HeavyLanding(string clip)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        SetYSpd(0f, 0f);
        SetXSpd(0f, 0f);
        PlayAnim(clip);
        Effect(CEffectManager.eEFTID.SMOKE_BOSS);
        PlaySE(CSoundManager.eID.BOSSTAKEON, false);
    }

    /// <summary>The whole weight coming down at a node: the gauge and the camera shake, dust on the floor below it, the thud.</summary>
    private void ThudAt(string node)
    {
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, GetNodeGroundPos(node), Transform.Rotation);
        PlaySE(CSoundManager.eID.BOSSTAKEON, false);
    }

    private static void LightShake() =>
        CCamera.GetCamera()?.m_Shake.SetShake(LightShakeAmp, Vector3.Zero, LightShakeStep, LightShakeDecay, LightShakeTime);

    private void Howl() => EFT_Howling(NODE_HEAD, Vector3.Zero, CSoundManager.eID.ENEMYVOICE4);

    private void GroundBreakAt(string node) => EFT_GroundBreak(GetNodePos(node), true);

    private static void Zoom(Vector3 offset, float time) => CCamera.GetCamera()?.SetFieldCameraZoom2(offset, time);

    /// <summary>The light gathering on a node, following it for a time.</summary>
    private void GatherOn(string node, float time)
    {
        if (CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(node), Transform.Rotation) is { } glow)
        {
            glow.SetTime(time, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
            glow.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, node, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        }
    }

    /// <summary>The attack's flags, power, angle and window, with no stiffness gap.</summary>
    private void BeginAttack(ATK_FLAG flags, float pow, float elevation, float start, float end, float direction = 0f)
    {
        setATKFLG(flags);
        SetAtkPowRate(pow, 1f, eATKTYPE.NORMAL);
        SetAttackAngle(direction, elevation);
        SetAttackTime(start, end);
        m_AtkStiffGap = 0f;
    }

    private void AddSpheres(string[] nodes, float radius)
    {
        foreach (string node in nodes)
        {
            SetAttackCollision(node, radius, Vector3.Zero);
        }
    }
}
