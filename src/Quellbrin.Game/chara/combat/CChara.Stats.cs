using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Effective stats: the record, the skills and the status effects that scale them.</summary>
public partial class CChara
{
    public int m_SkillAddHp, m_SkillAddDef, m_SkillAddLuc, m_SkillAddMin, m_SkillAcssBoostNum;
    public int m_SkillGroundJumpNum, m_SkillFloatJumpNum, m_SkillBoostMax, m_SkillAutoRecoverLv, m_SkillGutsLv;

    /// <summary>Status effects scale a stat down to 70 % or up to 120 % for each slot that holds one.</summary>
    private const float StatDownRate = 0.7f, StatUpRate = 1.2f;

    /// <summary>Attack and technique gained per learned point of a weapon mastery.</summary>
    private const float MasteryRatePerLevel = 0.065f;

    /// <summary>Finds the row, and builds the record: the game's own for the player, a fresh one at the request's level for others.</summary>
    private void InitParam()
    {
        m_BaseParam = CGameManager.CharaParam.Get(Name);
        if (m_ControlMode == eCONTROLMODE.AI)
        {
            m_Param = new CCharaData();
            m_BaseParam.SetupCharaData(m_Param, true, m_TmpLv);
            m_SkillGroundJumpNum = 1;
        }
        else
        {
            InitPlayerParam();
        }

        m_Param!.m_CurrentWeaponSlot = 0;
        m_Param.UpdateEquipWeaponType();
    }

    /// <summary>The player's record, skill totals, attack skills and control type.</summary>
    private void InitPlayerParam()
    {
        m_Param = CGameManager.CharaData;
        m_SkillData = CGameManager.SkillData;
        m_SkillAddHp = GetSkillTotalParam(CSkillParamData.eTYPE.HPPLUS);
        m_SkillAddDef = GetSkillTotalParam(CSkillParamData.eTYPE.DEFPLUS);
        m_SkillAddLuc = GetSkillTotalParam(CSkillParamData.eTYPE.LUCPLUS);
        m_SkillAddMin = GetSkillTotalParam(CSkillParamData.eTYPE.MINPLUS);
        m_SkillAcssBoostNum = GetSkillTotalParam(CSkillParamData.eTYPE.ACCBOOST);
        m_SkillBoostMax = GetSkillTotalParam(CSkillParamData.eTYPE.BOOST);
        m_SkillAutoRecoverLv = GetSkillTotalParam(CSkillParamData.eTYPE.AUTORECOVERY);
        m_SkillGutsLv = GetSkillTotalParam(CSkillParamData.eTYPE.GUTS);
        int jumps = GetSkillTotalParam(CSkillParamData.eTYPE.JUMP);
        m_SkillGroundJumpNum = jumps >= 2 ? 1 : jumps;
        m_SkillFloatJumpNum = jumps >= 2 ? jumps - 1 : 0;
        SetupSkillAddActList();
        m_ControlType = CGameManager.GameData.m_ControlType;
    }

    /// <summary>One entry for every learned attack skill, with the bonuses of the skills linked to it.</summary>
    private void SetupSkillAddActList()
    {
        m_SkillAddActList.Clear();
        if (m_SkillData == null)
        {
            return;
        }

        CSkillParamData[] rows = CGameManager.SkillParam.m_Param;
        for (int i = 0; i < rows.Length; i++)
        {
            CSkillParamData row = rows[i];
            if (row.m_Type != (int)CSkillParamData.eTYPE.ATTACK || !m_SkillData.IsValidFromIdx(row.m_Idx))
            {
                continue;
            }

            var entry = new CSkillAddActParam { m_EquipType = (CSkillParamData.eEQUIPTYPE)row.m_EquipType, m_ActNo = (eACT)row.m_TypeParam };
            AddLinkedBonuses(entry, row.m_Id, rows);
            m_SkillAddActList.Add(entry);
        }
    }

    private void AddLinkedBonuses(CSkillAddActParam entry, int skillId, CSkillParamData[] rows)
    {
        int[] links = m_SkillData!.m_LinkSkillId;
        for (int j = 0; j < links.Length && j < rows.Length; j++)
        {
            if (links[j] != skillId || !m_SkillData.IsValidFromIdx(j))
            {
                continue;
            }

            if (rows[j].m_Type == (int)CSkillParamData.eTYPE.TECPLUS)
            {
                entry.m_Tec += rows[j].m_TypeParam;
            }
            else if (rows[j].m_Type == (int)CSkillParamData.eTYPE.ATKPLUS)
            {
                entry.m_Atk += rows[j].m_TypeParam;
            }
        }

        if (entry.m_Atk != 0)
        {
            Log.Info(entry.m_ActNo + ":ATK=" + entry.m_Atk);
        }

        if (entry.m_Tec != 0)
        {
            Log.Info(entry.m_ActNo + ":TEC=" + entry.m_Tec);
        }
    }

    public virtual int GetTotalHp() => m_SkillAddHp + (m_Param?.GetTotalHp(m_SkillData, m_SkillAcssBoostNum) ?? m_BaseParam.m_Hp);

    public int GetTotalDef() => (int)(GetDefRate() * (m_SkillAddDef + (m_Param?.GetTotalDef(m_SkillData, m_SkillAcssBoostNum) ?? 0)));

    public int GetTotalMinDef() => (int)(GetDefRate() * (m_SkillAddMin + (m_Param?.GetTotalMin(m_SkillData, m_SkillAcssBoostNum) ?? 0)));

    public int GetTotalLuc() => m_SkillAddLuc + (m_Param?.GetTotalLuc(m_SkillData, m_SkillAcssBoostNum) ?? 0);

    public float GetAtkRate() => SlotRate(CEquipData.eADDEFF.ATKDOWN, CEquipData.eADDEFF.ATKUP, CEquipData.eADDEFF.DUALATKUP);

    public float GetTecRate() => SlotRate(CEquipData.eADDEFF.TECDOWN, CEquipData.eADDEFF.TECUP, CEquipData.eADDEFF.DUALTECUP);

    public float GetDefRate() => SlotRate(CEquipData.eADDEFF.DEFDOWN, CEquipData.eADDEFF.DEFUP, CEquipData.eADDEFF.DEFUP);

    private float SlotRate(CEquipData.eADDEFF down, CEquipData.eADDEFF up, CEquipData.eADDEFF up2)
    {
        float rate = 1f;
        for (int i = 0; i < AddEffSlotNum; i++)
        {
            CEquipData.eADDEFF e = GetAddEffSlot(i);
            if (e == down)
            {
                rate *= StatDownRate;
            }
            else if (e == up || e == up2)
            {
                rate *= StatUpRate;
            }
        }

        return rate;
    }

    /// <summary>Raises attack and technique by a weapon-mastery level; level 0 leaves both as they are.</summary>
    public static void _CalcSkillWeaponMasteryLevel(int lv, ref int atk, ref int tec) => ScaleAtkAndTec(1f + MasteryRatePerLevel * lv, ref atk, ref tec);

    /// <summary>Multiplies attack and technique by a mastery's factor, each rounded down.</summary>
    public static void ScaleAtkAndTec(float x, ref int atk, ref int tec)
    {
        atk = (int)(x * atk);
        tec = (int)(x * tec);
    }

    /// <summary>The mastery skill that raises a weapon kind by its level; NONE for kinds without one.</summary>
    public static CSkillParamData.eTYPE MasterySkillOf(CEquipParamData.eEQUIPTYEP equipType) => equipType switch
    {
        CEquipParamData.eEQUIPTYEP.SWORD => CSkillParamData.eTYPE.SWORDMST,
        CEquipParamData.eEQUIPTYEP.GUN => CSkillParamData.eTYPE.GUNMST,
        CEquipParamData.eEQUIPTYEP.LONGSWORD => CSkillParamData.eTYPE.LONGSWORDMST,
        CEquipParamData.eEQUIPTYEP.ARROW => CSkillParamData.eTYPE.ARROWMST,
        _ => CSkillParamData.eTYPE.NONE,
    };

    public int GetSkillTotalParam(CSkillParamData.eTYPE type) => m_SkillData?.GetTotalParam(type) ?? 0;

    public bool IsValidSkillType(CSkillParamData.eTYPE type) =>
        m_SkillData != null && m_Param != null && m_SkillData.IsValidSkillType(type, m_Param.m_EquipWeaponType);

    /// <summary>One learned attack skill: the action it enables for which weapon types, with its bonuses.</summary>
    public sealed class CSkillAddActParam
    {
        public CSkillParamData.eEQUIPTYPE m_EquipType;
        public eACT m_ActNo = eACT.NONE;
        public int m_Atk;
        public int m_Tec;
    }

    /// <summary>Actions enabled by learned attack skills.</summary>
    public readonly List<CSkillAddActParam> m_SkillAddActList = [];

    /// <summary>The saved control type, as an integer of <see cref="CGameData.eCONTROLTYPE"/>.</summary>
    public int m_ControlType;

    public bool IsSkillValidAttackAct(eACT act) => FindSkillAddAct(act) != null;

    /// <summary>The bonuses of the first learned attack skill that enables the action for the equipped weapon; 0 and 0 for none.</summary>
    public void GetSkillAddActParam(eACT act, out int atk, out int tec)
    {
        CSkillAddActParam? p = FindSkillAddAct(act);
        atk = p?.m_Atk ?? 0;
        tec = p?.m_Tec ?? 0;
    }

    /// <summary>The first learned attack skill that enables the action for the equipped weapon; null for none.</summary>
    private CSkillAddActParam? FindSkillAddAct(eACT act)
    {
        foreach (CSkillAddActParam p in m_SkillAddActList)
        {
            if (p.m_ActNo == act && m_Param != null && CSkillParamData.IsEquipType(p.m_EquipType, m_Param.m_EquipWeaponType))
            {
                return p;
            }
        }

        return null;
    }

    private static RandomSource Random => World.Current.Random;
}
