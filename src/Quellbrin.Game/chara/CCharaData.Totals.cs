/*
 * Adds up a character's effective stats and resistances from the base values, the equipment and
 * the skill data. Each stat total joins the base value, the worn entries, the accessory boost and
 * the bonuses of added-parameter items, while resistances come from the worn entries alone. The
 * hand weapons are those of the current set, but the added-parameter bonuses come from both sets.
 * The sums are computed anew on each call and store nothing, so a change of equipment shows at
 * once; the equipment entries must exist beforehand.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

public sealed partial class CCharaData
{
    /// <summary>The item ids of added-parameter items are this plus the byte in the equipment.</summary>
    private const int AddParamStartId = 6000;

    /// <summary>
    /// A share per level of the boost skill, so level 3 adds 30 %.
    /// </summary>
    private const double AccBoostPerLevel = 0.1;

    /// <summary>
    /// The array must exist and the current slot must be a valid index; switching the set therefore
    /// changes the totals at once.
    /// </summary>
    private CEquipData Left => m_WeaponL![m_CurrentWeaponSlot];

    private CEquipData Right => m_WeaponR![m_CurrentWeaponSlot];

    /// <summary>The accessory boost of a stat: 10 % of both accessories' value per level of the boost skill.</summary>
    private int Boost(CSkillData? skill, int num, int acces1, int acces2)
    {
        // Without skill data there is no boost, even when the caller passes a level in num.
        if (skill is null)
        {
            return 0;
        }

        // A num of -1 asks for the learned level; another value is taken as the level itself,
        // which lets a caller try out a level.
        int n = num == -1 ? skill.GetTotalParam(CSkillParamData.eTYPE.ACCBOOST) : num;
        // The fraction is dropped: level 2 with accessories of 13 and 10 gives 2 * 0.1 * 23 = 4.6,
        // so 4.
        return n > 0 ? (int)(n * AccBoostPerLevel * (acces1 + acces2)) : 0;
    }

    /// <summary>
    /// The accessories enter twice, once with their plain value and once through the boost, which
    /// is a bonus on top.
    /// </summary>
    public int GetTotalHp(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Hp, m_Acces2!.m_Hp) + m_Hp + Left.m_Hp + Right.m_Hp + m_Armor!.m_Hp + m_Acces1.m_Hp + m_Acces2.m_Hp
        + GetEquipWeaponParam(CItemParamData.eADDPARAM.HP);

    /// <summary>
    /// Leaves out the hand weapons' own attack, unlike GetTotalAtk, but still counts the
    /// added-parameter bonuses set into the weapons. GetTec and GetLuc follow the same split.
    /// </summary>
    public int GetAtk(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Atk, m_Acces2!.m_Atk) + m_Atk + m_Armor!.m_Atk + m_Acces1.m_Atk + m_Acces2.m_Atk
        + GetEquipWeaponParam(CItemParamData.eADDPARAM.ATK);

    public int GetTec(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Tec, m_Acces2!.m_Tec) + m_Tec + m_Armor!.m_Tec + m_Acces1.m_Tec + m_Acces2.m_Tec
        + GetEquipWeaponParam(CItemParamData.eADDPARAM.TEC);

    public int GetLuc(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Luc, m_Acces2!.m_Luc) + m_Luc + m_Armor!.m_Luc + m_Acces1.m_Luc + m_Acces2.m_Luc
        + GetEquipWeaponParam(CItemParamData.eADDPARAM.LUC);

    /// <summary>
    /// The weapons are asked through their GetAtk method, whereas armor and accessories give their
    /// plain field; GetTotalTec does likewise, while the other totals read fields throughout.
    /// </summary>
    public int GetTotalAtk(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Atk, m_Acces2!.m_Atk) + m_Atk + Left.GetAtk() + Right.GetAtk()
        + m_Armor!.m_Atk + m_Acces1.m_Atk + m_Acces2.m_Atk + GetEquipWeaponParam(CItemParamData.eADDPARAM.ATK);

    public int GetTotalTec(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Tec, m_Acces2!.m_Tec) + m_Tec + Left.GetTec() + Right.GetTec()
        + m_Armor!.m_Tec + m_Acces1.m_Tec + m_Acces2.m_Tec + GetEquipWeaponParam(CItemParamData.eADDPARAM.TEC);

    public int GetTotalDef(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Def, m_Acces2!.m_Def) + m_Def + Left.m_Def + Right.m_Def
        + m_Armor!.m_Def + m_Acces1.m_Def + m_Acces2.m_Def + GetEquipWeaponParam(CItemParamData.eADDPARAM.DEF);

    public int GetTotalLuc(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Luc, m_Acces2!.m_Luc) + m_Luc + Left.m_Luc + Right.m_Luc
        + m_Armor!.m_Luc + m_Acces1.m_Luc + m_Acces2.m_Luc + GetEquipWeaponParam(CItemParamData.eADDPARAM.LUC);

    /// <summary>The only total that counts the exceed part.</summary>
    public int GetTotalMin(CSkillData? skill, int num) =>
        Boost(skill, num, m_Acces1!.m_Min, m_Acces2!.m_Min) + m_Min + Left.m_Min + Right.m_Min
        + m_Armor!.m_Min + m_Acces1.m_Min + m_Acces2.m_Min + GetEquipWeaponParam(CItemParamData.eADDPARAM.MIN) + m_Exceed!.m_Min;

    /// <summary>
    /// Sums the two current hand weapons, the armor and both accessories. Waist weapons, the exceed
    /// part and skills do not count, and the sum has no cap; the panel applies its own limit.
    /// </summary>
    private int SumResist(Func<CEquipData, int> of) => of(Left) + of(Right) + of(m_Armor!) + of(m_Acces1!) + of(m_Acces2!);

    public int GetTotalAntiFight() => SumResist(static e => e.GetAntiFight());
    public int GetTotalAntiShot() => SumResist(static e => e.GetAntiShot());
    public int GetTotalAntiMin() => SumResist(static e => e.GetAntiMin());
    public int GetTotalAntiFire() => SumResist(static e => e.GetAntiFire());
    /// <summary>
    /// Ice reads GetAntiFrozen, the element, and must not be confused with GetTotalAntiFreeze
    /// below, which reads GetAntiFreeze.
    /// </summary>
    public int GetTotalAntiIce() => SumResist(static e => e.GetAntiFrozen());
    public int GetTotalAntiElectric() => SumResist(static e => e.GetAntiElectric());
    public int GetTotalAntiShine() => SumResist(static e => e.GetAntiShine());
    public int GetTotalAntiBurn() => SumResist(static e => e.GetAntiBurn());
    public int GetTotalAntiFreeze() => SumResist(static e => e.GetAntiFreeze());
    public int GetTotalAntiParalysis() => SumResist(static e => e.GetAntiParalysis());
    public int GetTotalAntiPoison() => SumResist(static e => e.GetAntiPoison());
    public int GetTotalAntiDeath() => SumResist(static e => e.GetAntiDeath());
    public int GetTotalAntiBlindness() => SumResist(static e => e.GetAntiBlindness());
    public int GetTotalAntiSleep() => SumResist(static e => e.GetAntiSleep());
    public int GetTotalAntiConf() => SumResist(static e => e.GetAntiConf());
    public int GetTotalAntiVampire() => SumResist(static e => e.GetAntiVampire());
    public int GetTotalAntiAtkDown() => SumResist(static e => e.GetAntiAtkDown());
    public int GetTotalAntiTecDown() => SumResist(static e => e.GetAntiTecDown());
    public int GetTotalAntiDefDown() => SumResist(static e => e.GetAntiDefDown());

    /// <summary>The factor of an accessory effect: 10 % per boost level, and 10 % for each accessory of the kind.</summary>
    public float CalcAcssItemParam(CSkillData? skill, CEquipParamData.eWEAPONTYPE type)
    {
        // The parts add up and do not multiply: boost level 3 with two accessories of the kind
        // gives 1 + 0.3 + 0.1 + 0.1 = 1.5.
        float f = 1f;
        if (skill is not null)
        {
            int b = skill.GetTotalParam(CSkillParamData.eTYPE.ACCBOOST);
            if (b > 0)
            {
                f = 1f + 0.1f * b;
            }
        }

        if (m_Acces1!.GetWeaponType() == type)
        {
            f += 0.1f;
        }

        if (m_Acces2!.GetWeaponType() == type)
        {
            f += 0.1f;
        }

        return f;
    }

    /// <summary>
    /// Gives 0, 1 or 2, as both accessories may be of the same kind.
    /// </summary>
    public int GetAcssItemNum(CEquipParamData.eWEAPONTYPE type) =>
        (m_Acces1!.GetWeaponType() == type ? 1 : 0) + (m_Acces2!.GetWeaponType() == type ? 1 : 0);

    /// <summary>
    /// The same rule as Boost for a single value that the caller supplies: level 3 on 25 gives 7.5,
    /// cut to 7.
    /// </summary>
    public int CalcAcssBoost(CSkillData? skill, int param, int num)
    {
        if (skill is null)
        {
            return 0;
        }

        int n = num == -1 ? skill.GetTotalParam(CSkillParamData.eTYPE.ACCBOOST) : num;
        return n > 0 ? (int)(n * AccBoostPerLevel * param) : 0;
    }

    /// <summary>The added-parameter bonus of one entry for one stat.</summary>
    public int _GetEquipWeaponParam(CEquipData entry, CItemParamData.eADDPARAM kind)
    {
        int sum = 0;
        for (int i = 0; i < CEquipData.AddParamMax; i++)
        {
            int id = entry.GetAddParam(i);
            // Zero or less marks a place without an added parameter; gaps are skipped, so later
            // places still count.
            if (id <= 0)
            {
                continue;
            }

            // The stored number is only an offset, so 12 looks up item 6012. An id without a row
            // adds nothing.
            CItemParamData? row = CGameManager.ItemParam.Find(AddParamStartId + id);
            // In these rows m_TypeParam2 tells which stat is raised and m_TypeParam by how much.
            if (row is not null && row.m_TypeParam2 == (int)kind)
            {
                sum += row.m_TypeParam;
            }
        }

        return sum;
    }

    /// <summary>The added-parameter bonus of all four weapons, the set not in use included.</summary>
    public int GetEquipWeaponParam(CItemParamData.eADDPARAM kind) =>
        _GetEquipWeaponParam(m_WeaponL![0], kind) + _GetEquipWeaponParam(m_WeaponR![0], kind)
        + _GetEquipWeaponParam(m_WeaponL[1], kind) + _GetEquipWeaponParam(m_WeaponR[1], kind);
}
