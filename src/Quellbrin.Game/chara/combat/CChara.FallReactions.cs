using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Reactions in the air and on the floor: flying, bouncing, lying, waking, the air recovery and the two active defences.</summary>
public partial class CChara
{
    /// <summary>The lying pivot of the knock-down clips, above the floor.</summary>
    private const float LyingOffset = 0.31f;

    /// <summary>A wall bounce of a butt hit: its speeds.</summary>
    private const float WallBounceX = 0.0452933f, WallBounceY = 0.169037f;

    /// <summary>The ground bounce and the slam: their rise and gravity; the slam keeps a tenth of its flight.</summary>
    private const float BounceY = 0.045f, BounceGravity = 0.00876f, SlamY = 0.165f, SlamKeep = 0.1f;

    /// <summary>The air recovery: a hop back, then the fall away with a moment of invulnerability.</summary>
    private const float UkemiX = -0.045f, UkemiY = 0.145f, UkemiMuteki = 20f;

    /// <summary>The reflect stance's lunge, the frames at which it lunges and ends, and the guard's slide.</summary>
    private const float ReflectLunge = 0.125f, ReflectBrake = -0.0175f, ReflectLungeTime = 3f, ReflectEndTime = 14f;

    /// <summary>A snake grab pulls its victim toward a point 4.5 above the grabber, stopping 3.5 short of it.</summary>
    private const float SnakeHoldHeight = 4.5f, SnakeFromHeight = 0.5f, SnakePullSpd = 0.85f, SnakeStopShort = 3.5f;

    private const float SnakeReleaseX = 0.15f, SnakeReleaseXAcc = -0.005f, SnakeReleaseY = 0.2f, SnakeReleaseYAcc = -0.01f, SnakeHangTime = 20f;

    protected const int SnakePullStep = 100, SnakeWaitStep = 101, SnakeDoneStep = 102;

    /// <summary>Frames that a "damage" stands in for a missing "reflectdamage" clip on its held key.</summary>
    private const float ReflectDamageFallbackStun = 40f;

    /// <summary>The player lies down for a while before waking invulnerable.</summary>
    private const float WakeUpMuteki = 120f;

    protected virtual bool ActReflectDamage()
    {
        if (m_ActStep == 0 && !HasAnim("reflectdamage"))
        {
            m_DmgAddKeyframeTimeIndex = 1;
            m_DmgAddKeyframeTime = ReflectDamageFallbackStun;
            return StandingReaction(DamageClip);
        }

        return StandingReaction("reflectdamage");
    }

    protected virtual bool ActFReflectDamage() => ActFDamage();

    /// <summary>Flies from the hit until the landing ends it; a butt hit bounces once off a wall, a snake grab reels it in.</summary>
    protected virtual bool ActFDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
                PlayAnim(FdamageClip);
                SetWeaponDefaultAnim();
                SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
                m_ActTakeOnRev = tstDMGFLG(DMG_FLAG.TATAB) != 0 ? eACT.TATADOWNB : eACT.NONE;
                if (IsAddEffFreeze())
                {
                    SetTakeOnOffsetY(FOOT_OFFSET, false);
                }
                else if (tstPRGFLG(PRG_FLAG.FLOAT) == 0)
                {
                    SetTakeOnOffset(FOOT_OFFSET, false);
                    SetTakeOnOffsetY(LyingOffset, true);
                }

                SetFloat();
                AddActStep();
                goto case 1;
            case 1:
                if (!CheckActFDamageSnake() && tstDMGFLG(DMG_FLAG.BUTT) != 0 && tstPRGFLG(PRG_FLAG.KABE | PRG_FLAG.CAMKABE) != 0)
                {
                    PlayAnim(FdamageClip);
                    SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
                    m_XSpd = WallBounceX;
                    m_XAcc = 0f;
                    m_YSpd = WallBounceY;
                    m_YAcc = -FlightGravity;
                    Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                    PlaySE(CSoundManager.eID.DOWN, false);
                    m_ActStep = 2;
                }

                break;
            case SnakePullStep:
                UpdateActFDamage_SNAKE_PULL_MAIN();
                break;
            case SnakeWaitStep:
                UpdateActFDamage_SNAKE_PULL_WAIT();
                break;
        }

        return true;
    }

    /// <summary>Starts the pull of a snake grab's victim toward its grabber; false when there is none.</summary>
    public bool CheckActFDamageSnake()
    {
        if (tstDMGFLG(DMG_FLAG.SNAKE) == 0 || tstDMGFLG(DMG_FLAG.SNAKE_STEP2) == 0)
        {
            return false;
        }

        clrDMGFLG(DMG_FLAG.SNAKE | DMG_FLAG.SNAKE_STEP2);
        CChara? grabber = GetObjectFromUniqueId(m_AttackSnakeUniqueId);
        if (grabber == null)
        {
            return false;
        }

        orNOTFLG(NOT_FLAG.TAKEON | NOT_FLAG.NOUPDATESPDXYZROLL);
        Vector3 target = grabber.GetFootPos() + grabber.CalcVectorFromRollZ(new Vector3(0f, SnakeHoldHeight, 0f));
        Vector3 own = GetFootPos() + CalcVectorFromRollZ(new Vector3(0f, SnakeFromHeight, 0f));
        Vector3 d = target - own;
        Vector3 n = d.Normalized;
        m_XSpd = SnakePullSpd * (IsRev() ? -n.X : n.X);
        m_XAcc = 0f;
        m_YSpd = SnakePullSpd * n.Y;
        m_YAcc = 0f;
        m_FloatDirXSpd = 1f;
        m_ScripteFTmp[0] = m_ActionTime + MathF.Max(d.Magnitude - SnakeStopShort, 0f) / SnakePullSpd;
        m_ScripteFTmp[1] = n.X;
        m_ScripteFTmp[2] = n.Y;
        m_ActStep = SnakePullStep;
        return true;
    }

    /// <summary>On arrival the victim is let go with a small toss.</summary>
    public void UpdateActFDamage_SNAKE_PULL_MAIN()
    {
        if (m_ActionTime < m_ScripteFTmp[0])
        {
            return;
        }

        float nx = IsRev() ? -m_ScripteFTmp[1] : m_ScripteFTmp[1], ny = m_ScripteFTmp[2];
        m_XSpd = SnakeReleaseX * nx;
        m_XAcc = SnakeReleaseXAcc * nx;
        m_YSpd = SnakeReleaseY * ny;
        m_YAcc = SnakeReleaseYAcc * ny;
        m_FloatDirXSpd = 1f;
        m_ScripteFTmp[0] = m_ActionTime;
        m_ActStep = SnakeWaitStep;
    }

    /// <summary>After hanging a moment the victim falls as any airborne hit.</summary>
    public void UpdateActFDamage_SNAKE_PULL_WAIT()
    {
        if (m_ActionTime < m_ScripteFTmp[0] + SnakeHangTime)
        {
            return;
        }

        m_YSpd = 0f;
        m_YAcc = -Gravity;
        clrNOTFLG(NOT_FLAG.TAKEON | NOT_FLAG.NOUPDATESPDXYZROLL);
        m_ActStep = SnakeDoneStep;
    }

    /// <summary>Bounces once off the floor and lands lying.</summary>
    protected virtual bool ActDownB()
    {
        if (m_ActStep == 0)
        {
            Effect(CEffectManager.eEFTID.SMOKE_DOWN);
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DOWNB);
            SetFloat();
            PlayAnim(DownboundClip);
            SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
            m_FloatDirXSpd = 1f;
            m_XSpd = m_XAcc = 0f;
            m_YSpd = BounceY;
            m_YAcc = -BounceGravity;
            LandLying(eACT.DOWN);
        }

        return true;
    }

    /// <summary>Slammed into the floor: breaks it, rises a little and bounces.</summary>
    protected virtual bool ActTataDownB()
    {
        if (m_ActStep == 0)
        {
            CEffectManager.Create(CEffectManager.eEFTID.GROUND_BREAK, Transform.Position, Quaternion.Identity);
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
            SetFloat();
            PlayAnim(DownboundClip);
            SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
            m_YSpd = SlamY;
            m_YAcc = -FlightGravity;
            m_XSpd *= SlamKeep;
            m_XAcc *= SlamKeep;
            LandLying(eACT.DOWNB);
        }

        return true;
    }

    private void LandLying(eACT landing)
    {
        SetTakeOnOffset(LyingOffset, true);
        m_ActTakeOnRev = landing;
        if (m_ControlMode == eCONTROLMODE.PAD)
        {
            SHAKE_S();
        }

        AddActStep();
    }

    /// <summary>The air recovery: a hop back, then falling away briefly invulnerable.</summary>
    protected virtual bool ActUkemi()
    {
        switch (m_ActStep)
        {
            case 0:
                m_AtkFlag = 0;
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                orNOTFLG(NOT_FLAG.DAMAGE);
                PlayAnim(UkemiClip);
                SetWeaponDefaultAnim();
                SetHeadAnim(eHEADANIMTYPE.DEFAULT, false);
                m_FloatDirXSpd = 1f;
                m_XSpd = UkemiX;
                m_XAcc = 0f;
                m_YSpd = UkemiY;
                m_YAcc = -Gravity;
                SetTakeOnOffsetY(FOOT_OFFSET, false);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT);
                m_Muteki = UkemiMuteki;
                m_XSpd = -UkemiX;
                m_XAcc = 0f;
                m_FloatDirXSpd = -1f;
                clrNOTFLG(NOT_FLAG.DAMAGE);
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>Lies down; a dead AI dies, the dead player revives once with the skill or waits to respawn.</summary>
    protected virtual bool ActDown()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DOWN);
                PlayAnim(DownClip);
                SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
                m_FloatDirXSpd = 1f;
                m_XSpd = m_XAcc = m_YSpd = m_YAcc = 0f;
                m_ScripteTmp[0] = 0;
                AddActStep();
                if (IsDead())
                {
                    return DownDead();
                }

                break;
            case 1 when IsAnimEnd() && m_ScripteTmp[0] != 1:
                if (m_No == 0)
                {
                    m_Muteki = WakeUpMuteki;
                }

                NextAction(eACT.WAKEUP);
                return false;
        }

        return true;
    }

    private bool DownDead()
    {
        if (m_ControlMode == eCONTROLMODE.AI)
        {
            NextAction(eACT.DEAD);
            return false;
        }

        if (IsValidSkillType(CSkillParamData.eTYPE.ALIVE) && tstFLG(FLAG.ALIVE) == 0)
        {
            InitLife(true);
            return true;
        }

        // Lying dead she is out of the fight, as after "dead": a chasing blow would fling her up again and start her
        // wait to respawn over, and an enemy that kept at her would hold her on the ground with no continue offer.
        m_ScripteTmp[0] = 1;
        orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
        SetRespawnTime();
        return true;
    }

    protected virtual bool ActWakeUp()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND | ACT_FLAG.WAKEUP);
            PlayAnim(WakeupClip);
            AddActStep();
            return true;
        }

        return !IsAnimEnd();
    }

    /// <summary>The reflect stance: a short lunge during which melee from the front is thrown back.</summary>
    protected virtual bool ActReflect()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                m_AtkFlag = ATK_FLAG.POW_W;
                orPRGFLG(PRG_FLAG.REFLECT);
                PlayAnim(ReflectClip);
                SetWeaponDefaultAnim();
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                m_FloatDirXSpd = 1f;
                m_XSpd = m_XAcc = m_YSpd = m_YAcc = 0f;
                AddActStep();
                break;
            case 1 when IsActionTime(ReflectLungeTime):
                m_XSpd = ReflectLunge;
                m_XAcc = ReflectBrake;
                m_FloatDirXSpd = 1f;
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                AddActStep();
                break;
            case 2 when IsActionTime(ReflectEndTime):
                clrPRGFLG(PRG_FLAG.REFLECT);
                if (tstPRGFLG(PRG_FLAG.GHIT) != 0)
                {
                    PlayAnim(Reflect1Clip);
                }

                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>A guarded hit: a slide back behind the guard.</summary>
    protected virtual bool ActGuard()
    {
        switch (m_ActStep)
        {
            case 0:
                m_AtkFlag = 0;
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.GUARD);
                PlayAnim(Guard3Clip);
                SetWeaponDefaultAnim();
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                m_XSpd = -PushStrong;
                m_XAcc = PushBrake;
                m_FloatDirXSpd = 1f;
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
