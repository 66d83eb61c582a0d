using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The parameters of the attack that the current action makes.</summary>
public partial class CChara
{
    public enum eATKTYPE
    {
        NORMAL = 0,
        SHOT = 1,
        EXCEED = 2,
    }

    public eATKTYPE m_AtkType;
    public float m_AtkPowRate, m_TecPowRate;

    /// <summary>Knock-back angle and direction, degrees.</summary>
    public float m_AtkAngle, m_AtkDir;

    /// <summary>Combo count that one hit adds.</summary>
    public float m_AtkHitRev = 1f;

    public CSoundManager.eID m_AtkHitSeRev = CSoundManager.eID.SLASH2;
    public float m_AtkStiffGap;
    public CEffectManager.eEFTID m_AtkHitEftRev = CEffectManager.eEFTID.NONE;
    public int m_WeaponAtk, m_WeaponTec;
    public CEquipData.eELEMENT m_WeaponElement;
    public CEquipData.eADDEFF m_WeaponAddEff;
    public int m_SkillAddAtk, m_SkillAddTec;
    public bool m_bUsedBulletAttack;

    /// <summary>The attack parameters of a new action: the weapon's and skill bonuses cleared, the row's element and effect.</summary>
    private void ResetActionAttackParams()
    {
        m_WeaponAtk = m_WeaponTec = 0;
        m_bUsedBulletAttack = false;
        m_AtkHitRev = 1f;
        m_AtkStiffGap = 0f;
        m_WeaponElement = (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;
        m_WeaponAddEff = (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;
        GetSkillAddActParam(m_ActNo, out m_SkillAddAtk, out m_SkillAddTec);
    }
}
