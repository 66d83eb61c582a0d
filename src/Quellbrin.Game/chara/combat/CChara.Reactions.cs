using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The reaction to the frame's hits, and the standing reactions and death.</summary>
public partial class CChara
{
    /// <summary>Each hit in the air flattens the knock-back angle, down to 35 %.</summary>
    private const float AirHitAngleFloor = 0.35f, AirHitAngleSteps = 10f;

    /// <summary>Knock-back along the floor by power class, and its brake.</summary>
    private const float PushWeak = 0.08f, PushMiddle = 0.11f, PushStrong = 0.16f, PushBrake = 0.0065f, BackPushWeak = 0.09f;

    /// <summary>A knock-back into the air: its own gravity.</summary>
    private const float FlightGravity = 0.00686f;

    /// <summary>Horizontal and vertical speeds of the air knock-backs by kind.</summary>
    private static readonly (DMG_FLAG kind, float x, float e)[] FlightTable =
    [
        (DMG_FLAG.FOIUCHI, 0.115f, 0.115f),
        (DMG_FLAG.UKI, 0.125f, 0.195f),
        (DMG_FLAG.KIRI, 0.125f, 0.225f),
        (DMG_FLAG.KIRI2, 0.225f, 0.225f),
        (DMG_FLAG.DMGFLOORUKI, 0.15f, 0.3f),
        (DMG_FLAG.BUTT | DMG_FLAG.TATAB | DMG_FLAG.TATA, 0.45f, 0.45f),
    ];

    /// <summary>Extra frames of hit stun after an armour break: longer for enemies.</summary>
    private const float EnemyArmourBreakStun = 180f, ArmourBreakStun = 120f;

    /// <summary>The character's own shake of a hit that makes no reaction: x only.</summary>
    private static readonly Vector3 HitShakeAmp = new(0.15f, 0f, 0f), HitShakeStep = new(60f, 0f, 0f), HitShakeDecay = new(0.95f, 0f, 0f);

    private const float HitShakeTime = 6f;

    /// <summary>A frozen character still reels from the hit that froze it: its flight in the air.</summary>
    private const float FrozenFlightX = -0.0459619f, FrozenFlightY = 0.13789f;

    /// <summary>Picks the reaction to the frame's hits, or NONE, and sets the knock-back speeds.</summary>
    public eACT CheckDamage()
    {
        eACT act = !IsDead() && IsAddEffFreeze() ? CheckFrozenDamage() : CheckHitDamage();
        if (act != eACT.NONE)
        {
            m_DamageCounter = 0f;
            m_ComboActNo = eACT.NONE;
            ClearCommand();
            DelayEffectClearAll();
            PlayDamageVoice(act);
            clrPRGFLG(PRG_FLAG.COLLIDERTAKEON | PRG_FLAG.TAKEONREV | PRG_FLAG.FALLREV);
        }

        return act;
    }

    private eACT CheckFrozenDamage()
    {
        DelayEffectClearAll();
        eACT act = eACT.NONE;
        if (m_bFreezeDamage)
        {
            if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
            {
                m_XSpd = FrozenFlightX;
                m_XAcc = 0f;
                m_YSpd = FrozenFlightY;
                m_YAcc = -FlightGravity;
                act = eACT.FDAMAGE;
            }
            else
            {
                m_XSpd = m_XAcc = m_DSpd = m_DAcc = 0f;
                act = eACT.DAMAGE;
            }
        }

        m_bFreezeDamage = false;
        ClerarDmgAddKeyframe();
        clrPRGFLG(PRG_FLAG.DAMAGE | PRG_FLAG.GUARD);
        if (act != eACT.NONE)
        {
            m_ActNoOld = eACT.NONE;
        }

        return act;
    }

    private eACT CheckHitDamage()
    {
        if (tstPRGFLG(PRG_FLAG.DAMAGE) == 0)
        {
            return eACT.NONE;
        }

        PRG_FLAG old = m_PrgFlag;
        clrPRGFLG(PRG_FLAG.DAMAGE | PRG_FLAG.GUARD);
        CheckDamageCallback();
        bool dead = IsDead();
        if (!dead && (m_bRide || !IsHitLettingThrough()))
        {
            if (m_bRide || tstPRGFLG(PRG_FLAG.ATKSPARM) != 0)
            {
                HitShake();
            }

            return eACT.NONE;
        }

        eACT act = (old & PRG_FLAG.GUARD) != 0 ? eACT.GUARD
            : dead && m_No == EnemySide ? eACT.DEAD
            : tstDMGFLG(DMG_FLAG.DMGREV) != 0 ? TakeDmgRev()
            : ReactionByKind(dead);
        if (tstDMGFLG(DMG_FLAG.NBACK) != 0)
        {
            m_XSpd = m_DSpd = m_DAcc = 0f;
        }

        EndReaction(act);
        return act;
    }

    /// <summary>Whether this hit makes a reaction: grazes only juggle, super armour holds until it breaks.</summary>
    private bool IsHitLettingThrough()
    {
        if (tstDMGFLG(DMG_FLAG.DMGREV | DMG_FLAG.REFLECT) != 0)
        {
            return true;
        }

        if (tstDMGFLG(DMG_FLAG.GRAZE) != 0)
        {
            return tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB) != 0 && tstPRGFLG(PRG_FLAG.FLOAT) != 0
                && tstPRGFLG(PRG_FLAG.ATKSPARM) == 0 && IsArmourLettingThrough();
        }

        return IsArmourLettingThrough();
    }

    private void HitShake()
    {
        m_Shake.SetShake(HitShakeAmp, Vector3.Zero, HitShakeStep, HitShakeDecay, HitShakeTime);
        ClerarDmgAddKeyframe();
    }

    public void ClerarDmgAddKeyframe()
    {
        m_DmgAddKeyframeTimeIndex = -1;
        m_DmgAddKeyframeTime = 0f;
    }

    /// <summary>Whether super armour lets this hit make a reaction; a broken armour is reset.</summary>
    private bool IsArmourLettingThrough()
    {
        if (tstPRGFLG(PRG_FLAG.ATKSPARM) != 0)
        {
            return false;
        }

        int max = m_SuperArmMaxDmg;
        if (tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB) != 0 || max == 0)
        {
            return max != SuperArmEndless;
        }

        if (m_SuperArmNowDmg < max || max == SuperArmEndless)
        {
            return false;
        }

        m_SuperArmNowDmg = 0;
        m_SuperArmCounter = 0f;
        m_DmgAddKeyframeTimeIndex = 1;
        m_DmgAddKeyframeTime = m_No == EnemySide ? EnemyArmourBreakStun : ArmourBreakStun;
        return true;
    }

    private eACT TakeDmgRev()
    {
        eACT act = m_AtkTDmgActRev;
        m_AtkTDmgActRev = eACT.NONE;
        return act;
    }

    private eACT ReactionByKind(bool dead)
    {
        float angle = m_DmgAngle;
        if (tstDMGFLG(DMG_FLAG.SONIC) == 0)
        {
            angle *= Math.Clamp((AirHitAngleSteps - m_DmgFHit) / AirHitAngleSteps, AirHitAngleFloor, 1f);
        }

        float a = angle * Mathf.Deg2Rad;
        foreach ((DMG_FLAG kind, float x, float e) in FlightTable)
        {
            if (tstDMGFLG(kind) != 0)
            {
                m_XSpd = -x * MathF.Cos(a);
                m_XAcc = 0f;
                m_YSpd = e * MathF.Sin(a);
                m_YAcc = -FlightGravity;
                return eACT.FDAMAGE;
            }
        }

        if (tstDMGFLG(DMG_FLAG.REFLECT) != 0)
        {
            return ReflectedReaction();
        }

        if (dead)
        {
            m_XSpd = 0f;
            return eACT.DEAD;
        }

        bool back = tstDMGFLG(DMG_FLAG.BACK) != 0;
        float push = tstDMGFLG(DMG_FLAG.POW_W) != 0 ? (back ? BackPushWeak : PushWeak)
            : tstDMGFLG(DMG_FLAG.POW_M) != 0 ? PushMiddle
            : tstDMGFLG(DMG_FLAG.POW_S) != 0 ? PushStrong
            : float.NaN;
        m_XSpd = 0f;
        if (!float.IsNaN(push))
        {
            m_DSpd = back ? push : -push;
            m_DAcc = back ? -PushBrake : PushBrake;
        }

        return back ? eACT.BDAMAGE : eACT.DAMAGE;
    }

    /// <summary>Thrown back by a reflect stance: a short hop in the air, a slide on the ground.</summary>
    private eACT ReflectedReaction()
    {
        if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            m_XSpd = ReflectedFlightX;
            m_XAcc = 0f;
            m_YSpd = FrozenFlightY;
            m_YAcc = -FlightGravity;
            return eACT.FREFLECTDAMAGE;
        }

        m_XSpd = 0f;
        m_DSpd = -PushStrong;
        m_DAcc = PushBrake;
        return eACT.REFLECTDAMAGE;
    }

    private const float ReflectedFlightX = -0.0883883f;

    /// <summary>Turns the character to the hit unless it guarded or was hit from behind, and clears its plans.</summary>
    private void EndReaction(eACT act)
    {
        if (act == eACT.NONE)
        {
            return;
        }

        m_ActNoOld = eACT.NONE;
        if (act is eACT.FDAMAGE or eACT.FREFLECTDAMAGE)
        {
            ClerarDmgAddKeyframe();
        }

        if (tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB | ACT_FLAG.WAKEUP) == 0)
        {
            m_bOiuchiDamage = false;
        }

        if (act != eACT.GUARD && act != eACT.BDAMAGE && !m_bDirFix)
        {
            Transform.Rotation = IsSideRoll() ? Quaternion.Euler(m_DmgDir, 0f, m_RollZ) : Quaternion.Euler(0f, m_DmgDir, m_RollZ);
        }
    }

    protected virtual void CheckDamageCallback()
    {
    }

    protected virtual bool ActDamage() => StandingReaction("damage");

    protected virtual bool ActBDamage() => StandingReaction("bdamage");

    private bool StandingReaction(string anim)
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE);
            PlayAnim(anim);
            SetWeaponDefaultAnim();
            SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
            Effect(CEffectManager.eEFTID.SMOKE_FOOT);
            AddActStep();
            return true;
        }

        return !IsAnimEnd();
    }

    /// <summary>
    /// Falls dead; the player may revive once with the skill. An enemy raises DESTROY when "dead" has played out,
    /// so that its death path runs and its area can clear.
    /// </summary>
    protected virtual bool ActDead()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE);
                orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
                PlayAnim("dead");
                SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
                SetWeaponDefaultAnim();
                m_FloatDirXSpd = 1f;
                m_DSpd = m_DAcc = m_BSpd = m_BAcc = 0f;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DOWN);
                AddActStep();
                AfterDeathAnim();
                break;
        }

        return true;
    }

    private void AfterDeathAnim()
    {
        if (m_No != 0)
        {
            orFLG(FLAG.DESTROY);
            return;
        }

        if (IsValidSkillType(CSkillParamData.eTYPE.ALIVE) && tstFLG(FLAG.ALIVE) == 0)
        {
            InitLife(true);
            m_Muteki = ReviveMuteki;
            NextAction(eACT.WAKEUP);
            return;
        }

        SetRespawnTime();
    }

    /// <summary>Frames of invulnerability after a revive.</summary>
    private const float ReviveMuteki = 120f;

}
