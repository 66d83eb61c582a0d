using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>What an attack handler sets of its attack: the weapon's stats, rates, knock-back, sounds and stiffness.</summary>
public partial class CChara
{
    /// <summary>The shuriken mastery's gain at a full count.</summary>
    public const float ShurikenMasteryRate = 0.325f;

    /// <summary>Frames after an enemy's attack window in which a back attack stiffens it.</summary>
    private const float BackStabStiffFrames = 25f;

    /// <summary>The knock-back that a blast attack forces: speed and deceleration.</summary>
    public float m_AtkBSpdRev, m_AtkBAccRev;

    /// <summary>Clears the spheres, rates and windows of the attack, as every action start does.</summary>
    public void ResetAttackParam()
    {
        ClearAttackCollision();
        ClearAttackRates();
        clrPRGFLG(PRG_FLAG.NATTACK | PRG_FLAG.NATTACK2);
    }

    /// <summary>Takes the stats of a hand's weapon for the attack; enableHand names the hand told to the evaluation.</summary>
    public void SetWeaponAtkParam(eWEAPONHANDTYPE weaponHandType, eWEAPONHANDTYPE weaponHandTypeEnable)
    {
        CEquipParamData.eEQUIPTYEP kind = CEquipParamData.eEQUIPTYEP.NONE;
        if (HandEquip(weaponHandType) is { } e)
        {
            m_WeaponAtk = e.m_Atk;
            m_WeaponTec = e.m_Tec;
            m_WeaponElement = (CEquipData.eELEMENT)e.GetElement();
            m_WeaponAddEff = (CEquipData.eADDEFF)e.GetAddEffect();
            kind = e.GetEquipType();
        }

        eWEAPONHANDTYPE told = weaponHandTypeEnable != eWEAPONHANDTYPE.NONE ? weaponHandTypeEnable : weaponHandType;
        if (told == eWEAPONHANDTYPE.RIGHT)
        {
            CCombatEvalManager.EnableRightHandAttack();
        }
        else if (told == eWEAPONHANDTYPE.LEFT)
        {
            CCombatEvalManager.EnableLeftHandAttack();
        }

        CalcSkillWeaponMasteryLevel(kind, ref m_WeaponAtk, ref m_WeaponTec);
    }

    /// <summary>Raises a weapon's attack and technique by the mastery of its kind: the learned level, or the shuriken's throw count.</summary>
    public void CalcSkillWeaponMasteryLevel(CEquipParamData.eEQUIPTYEP equipType, ref int atk, ref int tec)
    {
        CSkillParamData.eTYPE mastery = MasterySkillOf(equipType);
        if (mastery != CSkillParamData.eTYPE.NONE)
        {
            _CalcSkillWeaponMasteryLevel(GetSkillTotalParam(mastery), ref atk, ref tec);
        }
        else if (equipType == CEquipParamData.eEQUIPTYEP.SHURIKEN && GetSkillTotalParam(CSkillParamData.eTYPE.SHRIKENMST) > 0)
        {
            ScaleAtkAndTec(1f + ShurikenMasteryRate * CGameManager.GameData.GetVal(CGameManager.eVAL.SHURIKENMST) / CGameManager.SHURIKENMST_NUM, ref atk, ref tec);
        }
    }

    public void SetAtkPowRate(float pow, float tec, eATKTYPE type)
    {
        m_AtkPowRate = pow;
        m_TecPowRate = tec;
        m_AtkType = type;
    }

    public void SetAttackAngle(float dir, float angle)
    {
        m_AtkDir = dir;
        m_AtkAngle = angle;
    }

    public void SetRangeAttack(float dist, float angle)
    {
        m_AtkRangeDist = dist;
        m_AtkRangeAngle = angle;
    }

    /// <summary>A strong attack alone whooshes and slashes heavier.</summary>
    public void SetDefaultAttackSe()
    {
        bool strongOnly = tstATKFLG(ATK_FLAG.POW_S | ATK_FLAG.POW_W | ATK_FLAG.POW_M) == ATK_FLAG.POW_S;
        m_AtkSwingSeRev = (int)(strongOnly ? CSoundManager.eID.WIND2 : CSoundManager.eID.WIND1);
        m_AtkHitSeRev = strongOnly ? CSoundManager.eID.SLASH2 : CSoundManager.eID.SLASH1;
    }

    public void SetBackStabStiff()
    {
        orPRGFLG(PRG_FLAG.ATTACKEND);
        clrPRGFLG(PRG_FLAG.NATTACK);
        m_AttackTimeEnd = m_ActionTime;
    }

    public bool IsBackStabSitff() =>
        m_No == EnemySide && m_SuperArmMaxDmg > 0
        && tstPRGFLG(PRG_FLAG.ATTACK | PRG_FLAG.ATTACKEND) != 0
        && tstNOTFLG(NOT_FLAG.BACKSTAB) == 0
        && m_ActionTime <= m_AttackTimeEnd + BackStabStiffFrames
        && m_PrevDmgCounter == 0f;

    public void SetAttackHitSERev(CSoundManager.eID hit, CSoundManager.eID swing)
    {
        m_AtkHitSeRev = hit;
        m_AtkSwingSeRev = (int)swing;
    }

    public void SetAttackHitEffectRev(CEffectManager.eEFTID eftId) => m_AtkHitEftRev = eftId;

    public void SetAttackStiff(float gap) => m_AtkStiffGap = gap;

    public void SetAttackHitRev(float hit) => m_AtkHitRev = hit;

    public void SetAtkBSpdRev(float spd, float acc)
    {
        m_AtkBSpdRev = spd;
        m_AtkBAccRev = acc;
        orATKFLG(ATK_FLAG.BLAST);
    }

    public void SetAtkDmgActRev(eACT act)
    {
        m_AtkDmgActRev = act;
        orATKFLG(ATK_FLAG.DMGREV);
    }
}
