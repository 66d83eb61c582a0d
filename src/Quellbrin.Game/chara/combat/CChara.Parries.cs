using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Contacts that are no hit: a parry cancels both attacks with a spark, a reflect stance throws the attacker back.</summary>
public partial class CChara
{
    /// <summary>Frames of hit-stop that a parry of two plain melee attacks gives both sides.</summary>
    private const float OffsetSleep = 3f;

    /// <summary>A parried attack costs an enemy a sixth of its power, at least 1.</summary>
    private const int OffsetChipDivisor = 6;

    private bool IsVersus(CChara t) => IsAddEffConf() || t.m_No != m_No;

    /// <summary>t parries this character's attack.</summary>
    public bool CheckOffset(CChara t)
    {
        if (!IsVersus(t) || (m_AtkFlag & (ATK_FLAG.NOFFSET | ATK_FLAG.BLAST)) != 0 || (t.m_AtkFlag & ATK_FLAG.BLAST) != 0)
        {
            return false;
        }

        bool shot = m_AtkType == eATKTYPE.SHOT;
        bool parrying = (shot && t.IsShotGuard())
            || (t.tstACTFLG(ACT_FLAG.ATTACK) != 0 && (t.m_AtkFlag & ATK_FLAG.OFFSET) != 0 && t.tstPRGFLG(PRG_FLAG.ATTACKEND) == 0);
        if (!parrying || t.tstPRGFLG(PRG_FLAG.DAMAGE) != 0 || t.tstNOTFLG(NOT_FLAG.DAMAGE) != 0)
        {
            return false;
        }

        return !t.IsAttackId(m_AttackId);
    }

    /// <summary>t's reflect stance turns this character's melee attack back on it.</summary>
    public bool CheckAttackReflect(CChara t) =>
        t.tstPRGFLG(PRG_FLAG.REFLECT) != 0 && m_AtkType != eATKTYPE.SHOT && IsVersus(t)
        && (m_AtkFlag & (ATK_FLAG.BLAST | ATK_FLAG.SONIC)) == 0 && t.tstPRGFLG(PRG_FLAG.DAMAGE) == 0
        && !t.IsAttackId(m_AttackId) && (m_bDirFix || t.IsFront(this));

    /// <summary>This character's swing throws a reflectable shot back while its first window is set and not ended.</summary>
    public bool CheckReflect(CShotInstance shot) =>
        shot.m_bReflect && tstACTFLG(ACT_FLAG.ATTACK) != 0 && (m_AtkFlag & (ATK_FLAG.SHOT | ATK_FLAG.SONIC)) == 0
        && m_AttackTime != NoAttackTime && m_AttackTimeEnd != NoAttackTime && tstPRGFLG(PRG_FLAG.ATTACKEND) == 0;

    /// <summary>This character parries shots: a shot-guard posture, or a dash with the reflecting-dash skill.</summary>
    public bool IsShotGuard() =>
        tstACTFLG(ACT_FLAG.SHOTGUARD) != 0 || (m_ActNo == eACT.DASH && IsValidSkillType(CSkillParamData.eTYPE.REFDASH));

    /// <summary>This character's attack was parried by t: an enemy takes chip damage, or the full hit when the chip would kill it.</summary>
    public void SetOffsetResult(sAttackResultDesc desc, CChara t, Vector3 HitPos, Vector3 AtkBasePos)
    {
        if (t.m_No == EnemySide)
        {
            int chip = desc.m_AtkPow < OffsetChipDivisor ? -1 : -(desc.m_AtkPow / OffsetChipDivisor);
            if (t.IsDead() || (!t.m_bBoss && t.m_Life + t.m_AddLife + t.m_JointAddLife + chip <= 0))
            {
                SetAttackResult(desc, this, t, HitPos);
                return;
            }

            t.AddLife(chip, true, true, HitPos, Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
            t.AddSuperArmDmg(desc.m_SpaPow < OffsetChipDivisor ? 1 : desc.m_SpaPow / OffsetChipDivisor);
        }

        CSoundManager.SetSeInstanceVolume(HitDuck);
        t.SetAttackId(m_AttackId);
        ShowOffset(HitPos, AtkBasePos);
        IncCountTbl(CCharaData.eCOUNTLIST.OFFSETNUM);
        t.IncCountTbl(CCharaData.eCOUNTLIST.OFFSETNUM);
        if (m_Id == 0 || t.m_Id == 0)
        {
            CCombatEvalManager.EnableOffset();
        }

        if (m_AtkType == eATKTYPE.NORMAL && t.m_AtkType == eATKTYPE.NORMAL)
        {
            m_SleepRev = OffsetSleep;
            t.m_SleepRev = OffsetSleep;
        }
    }

    /// <summary>This character parried a shot.</summary>
    public void SetShotOffsetResult(CShotInstance shot, Vector3 HitPos, Vector3 AtkBasePos)
    {
        CSoundManager.SetSeInstanceVolume(HitDuck);
        SetAttackId(shot.m_AttackId);
        ShowOffset(HitPos, AtkBasePos);
        IncCountTbl(CCharaData.eCOUNTLIST.OFFSETNUM);
        if (m_Id == 0)
        {
            CCombatEvalManager.EnableOffset();
        }
    }

    /// <summary>t reflected this character's melee; an armoured attacker that is no boss is knocked back.</summary>
    public void SetAttackReflectResult(CChara t, Vector3 HitPos, Vector3 AtkBasePos)
    {
        t.SetAttackId(m_AttackId);
        CSoundManager.PlaySE(CSoundManager.eID.REFLECT, HitPos);
        CEffectManager.Create(CEffectManager.eEFTID.HIT_OFFSET, HitPos, OffsetRotation(HitPos, AtkBasePos));
        if (m_bBoss || m_SuperArmMaxDmg < 1)
        {
            return;
        }

        t.orPRGFLG(PRG_FLAG.GHIT);
        m_DmgFlag = DMG_FLAG.REFLECT;
        orPRGFLG(PRG_FLAG.DAMAGE);
        m_DmgAngle = 0f;
        m_DmgDir = t.Transform.EulerAngles.Y + 180f;
    }

    private static void ShowOffset(Vector3 HitPos, Vector3 AtkBasePos)
    {
        CSoundManager.PlaySE(CSoundManager.eID.OFFSET, HitPos);
        CEffectManager.Create(CEffectManager.eEFTID.HIT_OFFSET, HitPos, OffsetRotation(HitPos, AtkBasePos));
    }

    /// <summary>The spark turns about z toward the line from the attack's base to the contact.</summary>
    private static Quaternion OffsetRotation(Vector3 HitPos, Vector3 AtkBasePos)
    {
        Vector3 d = (HitPos - AtkBasePos).Normalized;
        return Quaternion.Euler(0f, 0f, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
    }
}
