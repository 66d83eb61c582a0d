using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The owner's attack figures as they were when the shot was made, and the damage formulas taken with them, so that
/// a shot hits as hard after its owner has changed weapon, lost a buff or died.
/// </summary>
public sealed partial class CShotInstance
{
    /// <summary>Takes the owner's figures and, for a hand, its weapon's, raised by the owner's mastery of that weapon.</summary>
    public void SetWeaponAtkParam(CChara.eWEAPONHANDTYPE hand, CChara chara)
    {
        CCharaData? data = chara.m_Param;
        m_BaseAtk = data?.GetAtk(chara.m_SkillData, chara.m_SkillAcssBoostNum) ?? 0;
        m_BaseTec = data?.GetTec(chara.m_SkillData, chara.m_SkillAcssBoostNum) ?? 0;
        m_TotalLuc = chara.GetTotalLuc();
        m_AtkRate = chara.GetAtkRate();
        m_TecRate = chara.GetTecRate();
        m_AcssCrtRate = data?.CalcAcssItemParam(chara.m_SkillData, CEquipParamData.eWEAPONTYPE.ACSS_CRTUPPER) ?? 1f;
        chara.GetSkillAddActParam(chara.m_ActNo, out m_SkillAddAtk, out m_SkillAddTec);
        CEquipParamData.eEQUIPTYEP type = CEquipParamData.eEQUIPTYEP.NONE;
        if (HandWeapon(hand, chara) is { } weapon)
        {
            m_WeaponAtk = weapon.m_Atk;
            m_WeaponTec = weapon.m_Tec;
            m_WeaponElement = (CEquipData.eELEMENT)weapon.GetElement();
            m_WeaponAddEff = (CEquipData.eADDEFF)weapon.GetAddEffect();
            type = weapon.GetEquipType();
        }

        chara.CalcSkillWeaponMasteryLevel(type, ref m_WeaponAtk, ref m_WeaponTec);
    }

    private static CEquipData? HandWeapon(CChara.eWEAPONHANDTYPE hand, CChara chara)
    {
        CEquipData[]? slots = hand switch
        {
            CChara.eWEAPONHANDTYPE.LEFT => chara.m_Param?.m_WeaponL,
            CChara.eWEAPONHANDTYPE.RIGHT => chara.m_Param?.m_WeaponR,
            _ => null,
        };
        return slots?[chara.m_Param!.m_CurrentWeaponSlot];
    }

    public bool CalcCritical(CChara tChara) =>
        CChara.CalcCritical(CChara.eATKTYPE.SHOT, m_BaseTec, m_WeaponTec, m_SkillAddTec, m_TecRate, m_AcssCrtRate, tChara);

    /// <summary>The damage against the target; from behind when the target does not face where the shot came from.</summary>
    public int CalcAttackPow(CChara tChara) =>
        CChara.CalcAttackPow(CChara.eATKTYPE.SHOT, m_BaseAtk, m_WeaponAtk, m_SkillAddAtk, 0, 0, m_AtkRate, m_WeaponElement, m_AtkPowRate,
            m_UserCharaExceed, !tChara.IsFrontVector(m_OldPos) && !tChara.m_bDirFix, tChara);

    public int CalcArmorAttackPow(CChara tChara) =>
        CChara.CalcArmorAttackPow(CChara.eATKTYPE.SHOT, m_WeaponElement, m_BaseTec, m_WeaponTec, m_SkillAddTec, m_TecRate, m_TecPowRate, tChara);

    public CChara.eCALCADDEFFRESULT CalcAddEffect(CChara tChara) =>
        CChara.CalcAddEffect(m_WeaponAddEff, m_TotalLuc, tChara, (m_AtkFlag2 & CChara.ATK_FLAG2.CALCFORCEADDEFF) != 0);
}
