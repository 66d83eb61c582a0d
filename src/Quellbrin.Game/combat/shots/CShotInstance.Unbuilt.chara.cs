/*
 * Feeds the attack, armour, critical and added-effect formulas of `CChara` with figures stored on
 * the shot, so the results rest on those copies and the target passed in.
 */
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Combat;

/// <summary>The shot's side of the damage formulas: the character's formulas, taken with the shot's copies of its owner's figures.</summary>
public sealed partial class CShotInstance
{
    /// <summary>
    /// The back-attack argument is true only if the target does not have `m_OldPos` in front of it
    /// and its `m_bDirFix` is off.
    /// </summary>
    [Unbuilt]
    public int CalcAttackPow(CChara tChara) =>
        CChara.CalcAttackPow(CChara.eATKTYPE.SHOT, m_BaseAtk, m_WeaponAtk, m_SkillAddAtk, 0, 0, m_AtkRate, m_WeaponElement, m_AtkPowRate,
            m_UserCharaExceed, !tChara.IsFrontVector(m_OldPos) && !tChara.m_bDirFix, tChara);

    [Unbuilt]
    public int CalcArmorAttackPow(CChara tChara) =>
        CChara.CalcArmorAttackPow(CChara.eATKTYPE.SHOT, m_WeaponElement, m_BaseTec, m_WeaponTec, m_SkillAddTec, m_TecRate, m_TecPowRate, tChara);

    [Unbuilt]
    public bool CalcCritical(CChara tChara) =>
        CChara.CalcCritical(CChara.eATKTYPE.SHOT, m_BaseTec, m_WeaponTec, m_SkillAddTec, m_TecRate, m_AcssCrtRate, tChara);

    [Unbuilt]
    public CChara.eCALCADDEFFRESULT CalcAddEffect(CChara tChara) => CChara.CalcAddEffect(m_WeaponAddEff, m_TotalLuc, tChara, false);
}
