using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The dive, the tail swipe and the four shots: missiles, breath, grenade shower and homing shots.</summary>
public partial class CChara_Enemy010
{
    /// <summary>The dive: its roar, the lunge window after the wind-up, then down and forward into the floor.</summary>
    private const float DiveLungeFrom = 49f, DiveLungeTo = 60f, DiveLunge = 0.2f, DiveFall = -0.2f, DiveBrake = -0.00625f;
    private const float DiveAngle = 80f, DiveLandAngle = -90f, DiveLandWindow = 5f;

    /// <summary>The swipe's window in its clip, and the angle it throws the target at.</summary>
    private const float SwipeFrom = 49f, SwipeTo = 60f, SwipeDirection = 180f, SwipeAngle = 10f;

    /// <summary>The scratch slot of the dive's lunge frame.</summary>
    private const int DiveMarkSlot = 0;

    /// <summary>The missile volley: its frames, the angle the missiles leave at and their top speed.</summary>
    private const float MissileFirst = 25f, MissileSecond = 45f, MissileThird = 65f, MissileAngle = 90f, MissileTop = 0.125f;

    /// <summary>The missile of the far wing is drawn this much behind the body.</summary>
    private const int BehindBody = 2;

    /// <summary>The breath: converge, rise, pour until 290, a fresh id every 10 frames and a sweep of 2.5 degrees a puff.</summary>
    private const float BreathGlowTime = 40f, BreathRiseFrame = 30f, BreathRise = 0.215f, BreathPourFrame = 56f, BreathEnd = 290f;
    private const float BreathIdFrames = 10f, BreathSweepStep = 2.5f, BreathDrift = 0.3f, BreathFall = -0.15f, BreathPow = 0.5f;
    private const int BreathRefCount = 1;

    /// <summary>The scratch values of the breath.</summary>
    private const int BreathIdSlot = 1, EmitSlot = 0, IdTimerSlot = 1, SweepSlot = 2;

    /// <summary>The grenade shower: ten throws, one every 3 frames from 58, thrown down and to either side.</summary>
    private const float ShowerFrom = 58f, ShowerEvery = 3f, ShowerSide = 10f, ShowerDownMin = -10f, ShowerDownMax = -5f, GrenadeScale = 1.5f;
    private const int ShowerThrows = 10;

    /// <summary>The homing shots: six, one every 6 frames from 55 until 91, curling 2.5 degrees a frame for 120 frames.</summary>
    private const float HomingFrom = 55f, HomingUntil = 91f, HomingEvery = 6f, HomingSpeed = 0.125f, HomingCurl = 2.5f, HomingLife = 120f;

    /// <summary>Scratch slots of a shower's or a volley's count and timer.</summary>
    private const int CountSlot = 0, TimerSlot = 0;

    /// <summary>A dive that only an action request starts: a roar, a lunge, and down into the floor.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                PlayAnim(CLIP_STARTUP1);
                AddActStep();
                break;
            case 1 when IsActionTime(HowlFrame):
                Howl();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                BeginDive();
                AddActStep();
                break;
            case 3 when IsActionTime(m_ScripteFTmp[DiveMarkSlot] + DiveLungeFrom):
                SetXSpd(DiveLunge, 0f);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                SetYSpd(DiveFall, 0f);
                SetXSpd(DiveLunge, DiveBrake);
                AddActStep();
                break;
            case 5 when tstPRGFLG(PRG_FLAG.GROUNDHIT) != 0:
                PlayAnim(CLIP_ATTACK1_1);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET);
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, DiveLandAngle);
                SetAttackTime(m_ActionTime, m_ActionTime + DiveLandWindow);
                Effect(CEffectManager.eEFTID.SMOKE_BOSS);
                PlaySE(CSoundManager.eID.BOSSTAKEON, false);
                AddActStep();
                break;
            case 6 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void BeginDive()
    {
        setACTFLG(ACT_FLAG.FLOAT_ATTACK);
        setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.NOFFSET);
        SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
        SetAttackAngle(0f, DiveAngle);
        SetAttackTime(m_ActionTime + DiveLungeFrom, m_ActionTime + DiveLungeTo);
        PlayAnim(CLIP_ATTACK1);
        SetXSpd(0f, 0f);
        foreach ((string node, float radius, Vector3 offset) in BodySpheres)
        {
            SetAttackCollision(node, radius, offset);
        }

        SetExclamation();
        m_ScripteFTmp[DiveMarkSlot] = m_ActionTime;
    }

    /// <summary>The tail swept forward under the body and through, behind it.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.BUTT);
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(SwipeDirection, SwipeAngle);
                SetAttackTime(SwipeFrom, SwipeTo);
                PlayAnim(CLIP_ATTACK2);
                foreach (string node in TailNodes)
                {
                    SetAttackCollision(node, TailRadius, Vector3.Zero);
                }

                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Three pairs of missiles from the scales of its flank and its far wing.</summary>
    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginShot(CLIP_SHOT1);
                AddActStep();
                break;
            case 1 when IsActionTime(MissileFirst):
                Missile(NODE_SCALE1);
                if (Missile(NODE_BWING1) is { } behind && GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
                {
                    libdef.SetRenderQueueAll(behind.Transform, body.GetMaterialRenderQueue(0) - BehindBody);
                }

                PlaySE(CSoundManager.eID.MISSILE, false);
                AddActStep();
                break;
            case 2 when IsActionTime(MissileSecond):
                Missile(NODE_SCALE2);
                PlaySE(CSoundManager.eID.MISSILE, false);
                AddActStep();
                break;
            case 3 when IsActionTime(MissileThird):
                Missile(NODE_SCALE3);
                PlaySE(CSoundManager.eID.MISSILE, false);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void BeginShot(string clip)
    {
        setACTFLG(ACT_FLAG.FLOAT_ATTACK);
        PlayAnim(clip);
        SetXSpd(0f, 0f);
        SetForceUpdate();
    }

    private CShotInstance? Missile(string node)
    {
        CShotInstance? missile = CShotManager.CreateInductorMech(this, DefElement, DefAddEff, GetNodePos(node), MissileAngle, MissileTop);
        if (missile != null)
        {
            missile.m_bReflect = true;
        }

        return missile;
    }

    /// <summary>It rises, then pours its breath down from the mouth, sweeping it to and fro, until frame 290.</summary>
    protected override bool ActShot2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginShot(CLIP_SHOT2);
                m_ScripteTmp[BreathIdSlot] = unchecked((int)GetAttackId());
                m_ScripteFTmp[EmitSlot] = BreathInterval;
                m_ScripteFTmp[IdTimerSlot] = m_ScripteFTmp[SweepSlot] = 0f;
                ConvergeAt(NODE_MOUTH, BreathGlowTime);
                AddActStep();
                break;
            case 1 when IsActionTime(BreathRiseFrame):
                SetYSpd(BreathRise, -Gravity);
                AddActStep();
                break;
            case 2 when IsActionTime(BreathPourFrame):
                STOP_CONVERGE(0f);
                CSoundManager.PlaySE(CSoundManager.eID.ICEBREATH, GetNodePos(NODE_MOUTH), 1f, false, false, true);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 3 when m_ActionTime < BreathEnd:
                Pour();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private static float BreathInterval => CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;

    private void Pour()
    {
        float[] t = m_ScripteFTmp;
        if (t[IdTimerSlot] >= BreathIdFrames)
        {
            m_ScripteTmp[BreathIdSlot] = unchecked((int)GetAttackId());
            t[IdTimerSlot] = 0f;
        }

        if (t[EmitSlot] >= BreathInterval)
        {
            var speed = new Vector3(BreathDrift * MathF.Sin(t[SweepSlot] * MathF.PI / 180f), BreathFall, 0f);
            CShotManager.CreateBREATH(this, DefElement, eWEAPONHANDTYPE.NONE, GetNodePos(NODE_MOUTH), speed, 0f, BreathPow,
                Transform.EulerAngles.Y + 180f, unchecked((uint)m_ScripteTmp[BreathIdSlot]), BreathRefCount);
            t[EmitSlot] -= BreathInterval;
            t[SweepSlot] += BreathSweepStep;
        }

        float dt = libdef.GetDeltaTimeCount();
        t[EmitSlot] += dt;
        t[IdTimerSlot] += dt;
    }

    /// <summary>Ten grenades shaken from the tail's tip, one every 3 frames from 58 to 85.</summary>
    protected override bool ActShot3()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginShot(CLIP_SHOT3);
                m_ScripteTmp[CountSlot] = 0;
                m_ScripteFTmp[TimerSlot] = ShowerEvery;
                AddActStep();
                break;
            case 1 when IsActionTime(ShowerFrom):
                if (m_ScripteFTmp[TimerSlot] >= ShowerEvery)
                {
                    ThrowGrenade();
                    m_ScripteFTmp[TimerSlot] -= ShowerEvery;
                    if (++m_ScripteTmp[CountSlot] >= ShowerThrows)
                    {
                        AddActStep();
                    }
                }

                m_ScripteFTmp[TimerSlot] += libdef.GetDeltaTimeCount();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void ThrowGrenade()
    {
        Vector3 tip = GetNodePos(NODE_TAIL_TOP);
        if (CShotManager.CreateGrenadePhysic(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, new Vector3(tip.X, tip.Y, 0f), false) is not { } grenade)
        {
            return;
        }

        if (grenade.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.AddImpulse(new Vector3(DrawBetween(-ShowerSide, ShowerSide), DrawBetween(ShowerDownMin, ShowerDownMax), 0f));
        }

        grenade.Transform.LocalScale = new Vector3(GrenadeScale, GrenadeScale, GrenadeScale);
    }

    /// <summary>Six homing shots from the tail's tip, at 55, 61 ... 85, the sound on every second.</summary>
    protected override bool ActShot4()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginShot(CLIP_SHOT4);
                AddActStep();
                break;
            case 1 when IsActionTime(HomingFrom):
                m_ScripteFTmp[TimerSlot] = HomingEvery;
                m_ScripteTmp[CountSlot] = 0;
                AddActStep();
                HomingVolley();
                break;
            case 2:
                HomingVolley();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void HomingVolley()
    {
        if (IsActionTime(HomingUntil))
        {
            AddActStep();
            return;
        }

        if (m_ScripteFTmp[TimerSlot] >= HomingEvery)
        {
            if (CShotManager.CreateInductor(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, GetNodePos(NODE_TAIL_TOP), 0f, HomingSpeed) is { } shot)
            {
                shot.m_AddMoveAngle = HomingCurl;
                shot.m_TimeMax = HomingLife;
            }

            if (m_ScripteTmp[CountSlot] % 2 == 0)
            {
                PlaySE(CSoundManager.eID.ENGUN, false);
            }

            m_ScripteTmp[CountSlot]++;
            m_ScripteFTmp[TimerSlot] -= HomingEvery;
        }

        m_ScripteFTmp[TimerSlot] += libdef.GetDeltaTimeCount();
    }
}
