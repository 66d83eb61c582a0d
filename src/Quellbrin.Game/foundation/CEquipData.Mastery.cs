/*
 * Works out a piece's effective attack and technique from its stored stats and the player's
 * skills, and builds its display name. GetAtk and GetTec hand local copies of the stats to
 * GetAtkAndTec, so the bonus is worked out on each call and is not written back to the record or
 * its save data.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CEquipData
{
    /// <summary>Attack and technique raised by the player's mastery skill of this weapon's kind.</summary>
    public void GetAtkAndTec(ref int atk, ref int tec)
    {
        CSkillParamData.eTYPE mastery = CChara.MasterySkillOf(GetEquipType());
        if (mastery != CSkillParamData.eTYPE.NONE)
        {
            CChara._CalcSkillWeaponMasteryLevel(CGameManager.SkillData.GetTotalParam(mastery), ref atk, ref tec);
            return;
        }

        // Reached only when the type has no mastery skill from MasterySkillOf; anything but a
        // shuriken with SHRIKENMST valid keeps the values passed in.
        if (GetEquipType() != CEquipParamData.eEQUIPTYEP.SHURIKEN
            || !CGameManager.SkillData.IsValidSkillType(CSkillParamData.eTYPE.SHRIKENMST, CCharaData.eEQUIPWEAPONTYPE.NONE))
        {
            return;
        }

        float v = CGameManager.GameData.GetVal((int)CGameManager.eVAL.SHURIKENMST);
        // With v at 0 the factor is 1; at SHURIKENMST_NUM it is 1 plus ShurikenMasteryRate.
        CChara.ScaleAtkAndTec(1f + CChara.ShurikenMasteryRate * (v / CGameManager.SHURIKENMST_NUM), ref atk, ref tec);
    }

    public int GetAtk()
    {
        int atk = m_Atk;
        int tec = m_Tec;
        GetAtkAndTec(ref atk, ref tec);
        return atk;
    }

    public int GetTec()
    {
        int atk = m_Atk;
        int tec = m_Tec;
        GetAtkAndTec(ref atk, ref tec);
        return tec;
    }

    /// <summary>The display name: added effect, then element, then the base name; a line feed before a long base name.</summary>
    public string GetName(bool bForce, bool bEnter)
    {
        string name = CGameManager.EquipParam.GetName(m_BaseEquipId, false, false);
        bool jp = CGameManager.ConfigData.m_Language == CConfigData.eLANGUAGE.JP;
        string prefix = "";
        int k = GetAddEffect();
        if (k != 0)
        {
            // Kinds start at 1, so POISON (4) reads the string three after EQUIP_ADDEFF_1.
            prefix += CGameManager.StringParam.GetString((int)CStringParam.eSTRING.EQUIP_ADDEFF_1 - 1 + k) + (jp ? "" : " ");
        }

        int e = GetElement();
        if (e != 0)
        {
            prefix += CGameManager.StringParam.GetString((int)CStringParam.eSTRING.EQUIP_ELEMENT_1 - 1 + e) + (jp ? "" : " ");
        }

        // The prefix length includes its trailing space: 12 + 20 characters stay on one line, 12 +
        // 21 break.
        if (bEnter && (k != 0 || e != 0) && !name.Contains('\n') && prefix.Length + name.Length > NameLineLength)
        {
            prefix += "\n";
        }

        return prefix + name;
    }

    /// <summary>Characters that a name box holds on one line.</summary>
    private const int NameLineLength = 32;
}
