using Quellbrin.Game.Flow;
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// One owned piece of equipment: its base row by id (0 is empty), its current stats, level and experience, an element
/// and an added effect, and up to five added-parameter bytes packed into the upper bytes of the two effect words.
/// </summary>
public sealed partial class CEquipData
{
    /// <summary>The bytes of an added-parameter slot hold item id minus this.</summary>
    public const int AddParamBase = 6000;
    public const int AddParamMax = 5;
    private const int ExpPerLevelSquared = 50;
    private const int EffectCapBonus = 5;

    /// <summary>One byte of a packed word: a kind or an added parameter.</summary>
    private const int ByteMask = 0xFF;
    private const int BitsPerByte = 8;

    /// <summary>Added parameters 0 to 2 sit in the element word, the rest in the added-effect word.</summary>
    private const int ElementWordParams = 3;

    public int m_BaseEquipId;
    public int m_Hp;
    public int m_Atk;
    public int m_Def;
    public int m_Tec;
    public int m_Luc;
    public int m_Min;

    /// <summary>Element kind in the low byte, added parameters 0 to 2 in bytes 1 to 3.</summary>
    public int m_Element;

    /// <summary>Added-effect kind in the low byte, added parameters 3 and 4 in bytes 1 and 2.</summary>
    public int m_AddEffect;
    public int m_Lv = 1;
    public int m_Exp;
    public bool m_New;

    public void Clear()
    {
        m_BaseEquipId = 0;
        m_Hp = m_Atk = m_Def = m_Tec = m_Luc = m_Min = 0;
        m_Element = 0;
        m_AddEffect = 0;
        m_Lv = 1;
        m_Exp = 0;
        m_New = false;
    }

    /// <summary>Copies everything but the new mark, which it clears.</summary>
    public void Copy(CEquipData src)
    {
        m_BaseEquipId = src.m_BaseEquipId;
        m_Hp = src.m_Hp;
        m_Atk = src.m_Atk;
        m_Def = src.m_Def;
        m_Tec = src.m_Tec;
        m_Luc = src.m_Luc;
        m_Min = src.m_Min;
        m_Element = src.m_Element;
        m_AddEffect = src.m_AddEffect;
        m_Lv = src.m_Lv;
        m_Exp = src.m_Exp;
        m_New = false;
    }

    private CEquipParamData Row => CGameManager.EquipParam.Find(m_BaseEquipId);

    public CEquipParamData.eEQUIPTYEP GetEquipType() => (CEquipParamData.eEQUIPTYEP)Row.m_Type;

    public CEquipParamData.eWEAPONTYPE GetWeaponType() => (CEquipParamData.eWEAPONTYPE)Row.m_WeaponType;

    public int GetBulletNum() => Row.m_BulletNum;

    public string GetComment() => CGameManager.EquipParam.GetComment(m_BaseEquipId);

    public int GetAntiFight() => Row.m_AntiFight;
    public int GetAntiShot() => Row.m_AntiShot;
    public int GetAntiMin() => Row.m_AntiMin;
    public int GetAntiFire() => Row.m_AntiFire;
    public int GetAntiFrozen() => Row.m_AntiFrozen;
    public int GetAntiElectric() => Row.m_AntiElectric;
    public int GetAntiShine() => Row.m_AntiShine;
    public int GetAntiBurn() => Row.m_AntiBurn;
    public int GetAntiFreeze() => Row.m_AntiFreeze;
    public int GetAntiParalysis() => Row.m_AntiParalysis;
    public int GetAntiPoison() => Row.m_AntiPoison;
    public int GetAntiDeath() => Row.m_AntiDeath;
    public int GetAntiBlindness() => Row.m_AntiBlindness;
    public int GetAntiSleep() => Row.m_AntiSleep;
    public int GetAntiConf() => Row.m_AntiConf;
    public int GetAntiVampire() => Row.m_AntiVampire;
    public int GetAntiAtkDown() => Row.m_AntiAtkDown;
    public int GetAntiTecDown() => Row.m_AntiTecDown;
    public int GetAntiDefDown() => Row.m_AntiDefDown;

    public bool IsWeapon() => GetEquipType() is CEquipParamData.eEQUIPTYEP.SWORD or CEquipParamData.eEQUIPTYEP.GUN
        or CEquipParamData.eEQUIPTYEP.LONGSWORD or CEquipParamData.eEQUIPTYEP.ARROW or CEquipParamData.eEQUIPTYEP.SHURIKEN;

    /// <summary>The table's cap, 5 higher for an element and 5 higher for an added effect.</summary>
    public int GetLvMax() => Row.m_LvMax + (GetElement() != 0 ? EffectCapBonus : 0) + (GetAddEffect() != 0 ? EffectCapBonus : 0);

    public bool IsLvMax() => m_Lv == GetLvMax();

    public int GetRank() => Row.m_BaseRank + (GetElement() != 0 ? 1 : 0) + (GetAddEffect() != 0 ? 1 : 0);

    public int CalcNextExp() => m_Lv * m_Lv * ExpPerLevelSquared;

    /// <summary>Spends experience on levels up to the cap, where the rest is dropped, and recomputes the stats.</summary>
    public void UpdateLvUp()
    {
        CEquipParamData row = Row;
        int max = GetLvMax();
        if (m_Lv == max)
        {
            return;
        }

        // Below the cap only: a level past it (from a damaged save) would otherwise climb until the cost overflows.
        while (m_Lv < max && m_Exp >= m_Lv * m_Lv * ExpPerLevelSquared)
        {
            m_Exp -= m_Lv * m_Lv * ExpPerLevelSquared;
            m_Lv++;
        }

        if (m_Lv == max)
        {
            m_Exp = 0;
        }

        int n = m_Lv - 1;
        m_Hp = row.m_Hp + row.m_LvUpAddHp * n;
        m_Atk = row.m_Atk + row.m_LvUpAddAtk * n / 100;
        m_Def = row.m_Def + row.m_LvUpAddDef * n / 100;
        m_Tec = row.m_Tec + row.m_LvUpAddTec * n / 100;
        m_Luc = row.m_Luc + row.m_LvUpAddLuc * n / 100;
        m_Min = row.m_Min + row.m_LvUpAddMin * n / 100;
    }

    public int GetElement() => m_Element & ByteMask;

    public int GetAddEffect() => m_AddEffect & ByteMask;

    public void SetElement(int element) => m_Element = (m_Element & ~ByteMask) | element;

    public void SetAddEffect(int addeff) => m_AddEffect = (m_AddEffect & ~ByteMask) | addeff;

    public int GetAddParam(int idx) => idx switch
    {
        >= 0 and < ElementWordParams => (m_Element >> ParamShift(idx)) & ByteMask,
        >= ElementWordParams and < AddParamMax => (m_AddEffect >> ParamShift(idx - ElementWordParams)) & ByteMask,
        _ => 0,
    };

    /// <summary>Where the added parameter of this place in its word starts: the byte above the kind's low byte, and so on.</summary>
    private static int ParamShift(int placeInWord) => (placeInWord + 1) * BitsPerByte;

    private static int WithParam(int word, int placeInWord, int id)
    {
        int shift = ParamShift(placeInWord);
        return (word & ~(ByteMask << shift)) | (id << shift);
    }

    /// <summary>Stores an added-parameter number, 0 to 255, in its byte; a value outside that range would spill into the next byte, so it is ignored.</summary>
    public void SetAddParam(int idx, int id)
    {
        if (id < 0 || id > ByteMask)
        {
            return;
        }

        if (idx >= 0 && idx < ElementWordParams)
        {
            m_Element = WithParam(m_Element, idx, id);
        }
        else if (idx >= ElementWordParams && idx < AddParamMax)
        {
            m_AddEffect = WithParam(m_AddEffect, idx - ElementWordParams, id);
        }
    }

    /// <summary>Element, added effect and added parameters in use: at most 5.</summary>
    public int GetAddEffectNum()
    {
        int count = (GetElement() != 0 ? 1 : 0) + (GetAddEffect() != 0 ? 1 : 0);
        for (int i = 0; i < AddParamMax; i++)
        {
            if (GetAddParam(i) != 0)
            {
                count++;
            }
        }

        return count;
    }

    public bool IsAddEffectMax() => GetAddEffectNum() == AddParamMax;

    /// <summary>The equipment effect of an item variant: none for the plain and element variants.</summary>
    public static eADDEFF ItemElement2EquipAddEff(CItemInvntory.eITEMELEMENT element) =>
        (int)element < (int)CItemInvntory.eITEMELEMENT.ADDEFFSTART ? eADDEFF.NONE : (eADDEFF)((int)element - 4);

    public void SaveReadorWrite(CMemoryStream stream, CMemoryStream.eTYPE type)
    {
        stream.ReadorWrite(ref m_BaseEquipId, type);
        stream.ReadorWrite(ref m_Hp, type);
        stream.ReadorWrite(ref m_Atk, type);
        stream.ReadorWrite(ref m_Def, type);
        stream.ReadorWrite(ref m_Tec, type);
        stream.ReadorWrite(ref m_Luc, type);
        stream.ReadorWrite(ref m_Min, type);
        stream.ReadorWrite(ref m_Element, type);
        stream.ReadorWrite(ref m_AddEffect, type);
        stream.ReadorWrite(ref m_Lv, type);
        stream.ReadorWrite(ref m_Exp, type);
        stream.ReadorWrite(ref m_New, type);
    }
}
